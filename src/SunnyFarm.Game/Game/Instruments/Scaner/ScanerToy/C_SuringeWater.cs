using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The toy tank's big syringe: carried to the water it docks at the tank, and while a finger is held on it, it
/// sucks the murky water out (the fill bar grows, the plunger comes out). Full, it glides home and goes.
/// </summary>
public sealed class C_SuringeWater : C_MuveObj
{
    /// <summary>Where the docked syringe's tip sits (world).</summary>
    public static readonly Vector2 DockPos = new(0, -0.3f);

    /// <summary>The tilt while carried and docked.</summary>
    public const float TiltAngle = 45;

    public Transform? mt_progress;
    public Transform? mt_porchen;
    public AnimationCurve? ac_progress;
    public AnimationCurve? ac_porchen;
    public float m_step;
    public bool m_work;

    public override void f_Init()
    {
        StopAllCoroutines();

        // It docks when let go over the water; carried, it stays tilted.
        m_rayDrag = false;
        Transform.LocalAngle = 0;
        ac_porchen = C_Curve.f_GetCurve(-0.2f, 0.2f);
        ac_progress = C_Curve.f_GetCurve(0, 1);
        m_step = 0;
        m_work = false;
        f_Work();
        Transform.LocalPosition = m_startPos;
        base.f_Init();
    }

    /// <summary>The fill bar and the plunger show how full it is.</summary>
    public void f_Work()
    {
        if (mt_progress is not null && ac_progress is not null)
        {
            var s = mt_progress.LocalScale;
            mt_progress.LocalScale = new Vector3(ac_progress.Evaluate(m_step), s.Y, s.Z);
        }

        if (mt_porchen is not null && ac_porchen is not null)
        {
            var p = mt_porchen.LocalPosition;
            mt_porchen.LocalPosition = new Vector3(ac_porchen.Evaluate(m_step), p.Y, p.Z);
        }
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        if (m_work)
        {
            C_Sound.f_SetLoop(LoopId.SyringeSucks);
            return this;
        }

        Transform.LocalAngle = TiltAngle;
        return base.f_Down(_pos);
    }

    public override void f_RayWork(C_Target _target)
    {
        if (m_work)
        {
            return;
        }

        m_work = true;
        _target.f_ActivCollider(false);
        StartCoroutine(nameof(IEWork), IEWork());
    }

    /// <summary>Docks at the tank.</summary>
    public IEnumerator IEWork()
    {
        C_Sound.f_Clik(EffectId.WaterPlop);
        var start = Transform.Position;
        var x = C_Curve.f_GetCurve(start.X, DockPos.X);
        var y = C_Curve.f_GetCurve(start.Y, DockPos.Y);
        yield return Tween.Move(Transform, x, y, 3);

        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        C_Help.f_Help(new S_HelpClik(Transform));
        f_ActivCollider(true);
    }

    public override void f_Drag(Vector2 _pos)
    {
        if (!m_work)
        {
            base.f_Drag(_pos);
            return;
        }

        // Every frame the finger stays down, moving or not.
        if (m_step >= 1)
        {
            return;
        }

        m_step = MathF.Min(1, m_step + (Time.DeltaTime * 0.3f));
        f_Work();
        if (c_target.Length > 0)
        {
            c_target[0].f_Used();
        }

        if (m_step < 1)
        {
            return;
        }

        C_Sound.f_StopLoop();
        C_Particle.f_Clik(Transform.Position.XY());
        Transform.LocalAngle = 0;
        var q = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(q.X, q.Y, m_startPos.Z);
        f_ActivCollider(false);
        C_TouchController.f_DoneTouch(false);
        StopCoroutine(nameof(IEWork));
        f_StartReturn();
    }

    public override void f_Up(Vector2 _pos)
    {
        if (m_work)
        {
            C_Sound.f_StopLoop();
            return;
        }

        base.f_Up(_pos);
    }

    public override void f_RayNotWork()
    {
        Transform.LocalAngle = 0;
        base.f_RayNotWork();
    }

    public override void f_DoneReturn()
    {
        if (m_step >= 1)
        {
            C_TouchController.f_DoneTouch(true);
            f_Activ(false);
        }
        else
        {
            f_ActivCollider(true);
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (!_activ)
        {
            f_Report();
        }
    }
}
