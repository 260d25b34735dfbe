using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>A furrow the plough draws behind the tractor: a strip of turned soil that grows as the tractor drives.</summary>
public sealed class C_GriadkaCorn : Component
{
    public SpriteRenderer ms_sr = null!;
    public AnimationCurve ac_work = new();
    public float m_step;

    public void f_Init()
    {
        m_step = 0;
        f_SetSprite();
    }

    /// <summary>One frame of ploughing.</summary>
    public void f_Work()
    {
        m_step = MathF.Min(1, m_step + (Time.DeltaTime * 0.3f));
        f_SetSprite();
    }

    public void f_SetSprite() => ms_sr.Size = new Vector2(ac_work.Evaluate(m_step), ms_sr.Size.Y);

    public void f_Done()
    {
        m_step = 1;
        f_SetSprite();
    }
}
