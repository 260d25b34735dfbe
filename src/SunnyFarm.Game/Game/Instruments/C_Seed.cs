using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A bag of seeds, or of plant food (its rattle loop): carried, it tips over, and while its opening is over a target it
/// shakes sideways three times a second and the seeds fall. Its first target blinks to show where to sow.
/// </summary>
public sealed class C_Seed : C_MuveObjParticle
{
    /// <summary>How far the bag tips over while it is carried.</summary>
    public const float TipAngle = 90;

    public Transform? mt_work;
    public AnimationCurve? ac_work;
    public float m_step;

    public override void f_Init()
    {
        m_rayDrag = true;
        ac_work = C_Curve.f_GetCurve([0, 0.02f, -0.02f, 0]);
        m_step = 0;
        mt_trans.LocalAngle = 0;
        base.f_Init();
    }

    public override void f_ActivParticle(bool _activ)
    {
        if (_activ)
        {
            m_step = m_step + (Time.DeltaTime * 3) > 1 ? 0 : m_step + (Time.DeltaTime * 3);
            C_Sound.f_SetLoop(LoopId.SeedsRattle);
        }
        else
        {
            m_step = 0;
            C_Sound.f_StopLoop();
        }

        if (mt_work is not null && ac_work is not null)
        {
            mt_work.LocalPosition = new Vector3(ac_work.Evaluate(m_step), 0, mt_work.LocalPosition.Z);
        }

        base.f_ActivParticle(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        mt_trans.LocalAngle = TipAngle;
        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        m_step = 0;
        mt_trans.LocalAngle = 0;
        base.f_Up(_pos);
    }

    public override void f_DoneReturn() => f_ColliderOrHide();

    /// <summary>Shown: ready, with its hint. Put away: the level goes on.</summary>
    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            f_ActivCollider(true);
            f_SetHelp();
        }
        else
        {
            f_Level()?.f_Clik();
        }
    }

    /// <summary>The first target is offered (it blinks where to sow) and the hand drags the bag to it.</summary>
    public override void f_SetHelp()
    {
        if (c_target.Length == 0)
        {
            return;
        }

        var first = c_target[0];
        first.f_Activ(true);
        C_Help.f_Help(new S_HelpDirection(Transform, 0, first.Transform, 0));
    }
}
