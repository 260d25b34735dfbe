using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The hammer that drives the horseshoe's nails: held still on a nail it swings and strikes once every half
/// second, and each blow drives the nail one stage deeper. It is put away when every nail is fully in, and then
/// tells the horseshoe frame, not the level.
/// </summary>
public sealed class C_Hammer : C_MuveObj
{
    /// <summary>The swing of the head: from its strike on the nail (45°) up (90°) and down again.</summary>
    public const float StrikeAngle = 45;
    public const float RaisedAngle = 90;

    public Transform mt_hammer = null!;
    public C_PodkovaController? c_controller;
    public C_TargetNail[] c_targetNail = [];
    public AnimationCurve? ac_rotate;
    public float m_step;

    public override void f_Init()
    {
        // It strikes while dragged: the blows come from holding it on a nail.
        m_rayDrag = true;
        m_step = 0;
        ac_rotate = C_Curve.f_GetCurve(StrikeAngle, RaisedAngle, StrikeAngle, 0.5f);
        mt_hammer.LocalAngle = 0;
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        mt_hammer.LocalAngle = StrikeAngle;
        foreach (var nail in c_targetNail)
        {
            nail.f_ReactCharacter(true);
        }

        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        m_step = 0;
        mt_hammer.LocalAngle = 0;
        foreach (var nail in c_targetNail)
        {
            nail.f_ReactCharacter(false);
        }
    }

    public override void f_Ray()
    {
        var hit = f_Probe()?.GameObject.GetComponent<C_TargetNail>();
        if (hit is null || Array.IndexOf(c_targetNail, hit) < 0)
        {
            f_RayNotWork();
            return;
        }

        m_step += Time.DeltaTime * 2;
        if (m_step > 1)
        {
            C_Sound.f_Clik(Random.Range(EffectId.HammerBlow, EffectId.HammerBlowEnd));
            m_step = 0;
            hit.f_SetHammer();
        }

        mt_hammer.LocalAngle = ac_rotate?.Evaluate(m_step) ?? StrikeAngle;
    }

    public override void f_RayNotWork()
    {
        mt_hammer.LocalAngle = StrikeAngle;
        m_step = 0;
        base.f_RayNotWork();
    }

    /// <summary>The hammer only strikes: hovering tells the nails nothing.</summary>
    public override void f_RayReactCharacter()
    {
    }

    /// <summary>A drag hint from the hammer to a nail that is not yet fully in.</summary>
    public override void f_SetHelp()
    {
        foreach (var nail in c_targetNail)
        {
            if (!nail.f_Check())
            {
                C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), nail.Transform.Position.XY()));
                return;
            }
        }
    }

    public override void f_DoneReturn()
    {
        if (f_AnyNailOut())
        {
            f_SetHelp();
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (!_activ)
        {
            c_controller?.f_DoneHammer();
        }

        base.f_DoneActiv(_activ);
    }

    /// <summary>Whether a nail still stands out.</summary>
    public bool f_AnyNailOut()
    {
        foreach (var nail in c_targetNail)
        {
            if (!nail.f_Check())
            {
                return true;
            }
        }

        return false;
    }
}
