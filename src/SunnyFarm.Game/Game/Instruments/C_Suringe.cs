using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The syringe: held on the injection spot it empties (the liquid bar shortens, the plunger moves in).</summary>
public sealed class C_Suringe : C_MuveObj
{
    public SpriteRenderer? ms_progress;
    public Transform? mt_suringe;
    public AnimationCurve? ac_work;
    public float m_step;

    public override void f_Init()
    {
        ac_work = C_Curve.f_GetCurve(0.11f, 0.35f);
        m_step = 1;
        f_Work(1);
        base.f_Init();
    }

    public void f_Work(float _work)
    {
        if (ms_progress is not null)
        {
            ms_progress.Size = new Vector2(_work, ms_progress.Size.Y);
        }

        if (mt_suringe is not null && ac_work is not null)
        {
            mt_suringe.LocalPosition = new Vector3(ac_work.Evaluate(_work), 0, 0.1f);
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        m_step = MathF.Max(0, m_step - (Time.DeltaTime * 0.6f));
        f_Work(m_step);
        _target.f_Used();
    }

    public override void f_DoneReturn()
    {
        if (c_target.Length > 0 && c_target[0].m_used)
        {
            f_Activ(false);
        }
        else
        {
            f_ActivCollider(true);
        }
    }

    /// <summary>A real hide reports to the level at once, before the hide animation.</summary>
    public override void f_Activ(bool _activ)
    {
        if (!_activ && GameObject.ActiveSelf && m_activ)
        {
            f_Level()?.f_Clik();
        }

        base.f_Activ(_activ);
    }
}
