using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// A patch of the field for the rain or the plant food: worked on for a while (3.3 s) it is done. Its pictures (the
/// dark of wet soil, the plant food on the ground) come in as it is worked.
/// </summary>
public sealed class C_TargetGround : C_Target
{
    public float m_step;
    public SpriteRenderer[] ms_sr = [];

    public override void f_Init()
    {
        m_step = 0;
        f_Show(0);
        base.f_Init();
    }

    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_step += Time.DeltaTime * 0.3f;
        f_Show(m_step);
        if (m_step > 1)
        {
            m_used = true;
            f_ActivCollider(false);
            Sparkle(Transform);
        }
    }

    private void f_Show(float _alpha)
    {
        foreach (var sr in ms_sr)
        {
            SetAlpha(sr, Math.Clamp(_alpha, 0, 1));
        }
    }
}
