using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// The rake (its raking loop): over a bed its head scrapes to and fro twice a second and the soil flies; a bed is raked
/// after two and a half seconds. The beds still to do show their marker while the rake is held.
/// </summary>
public sealed class C_Grabli : C_MuveObjParticle
{
    public Transform? mt_grabli;
    public AnimationCurve? ac_work;
    public float m_step;
    public C_GradkaGarden[] c_gradka = [];
    public Transform? mt_startParent;

    public override void f_Init()
    {
        m_rayDrag = true;
        ac_work = C_Curve.f_GetCurve([0, -0.05f, 0.05f, 0]);
        f_SetHead(0);
        if (mt_startParent is not null)
        {
            Transform.SetParent(mt_startParent, false);
        }

        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        m_step = 0;
        return base.f_Down(_pos);
    }

    /// <summary>Every bed shows or hides its marker; only the beds still to rake can be hit.</summary>
    public override void f_ActivsTarget(bool _activ)
    {
        foreach (var bed in c_gradka)
        {
            bed.f_Activ(_activ);
            bed.f_ActivCollider(_activ && !bed.m_gradka);
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_SetLoop(LoopId.Raking);
        m_step = m_step + (Time.DeltaTime * 2) > 1 ? 0 : m_step + (Time.DeltaTime * 2);
        f_SetHead(ac_work?.Evaluate(m_step) ?? 0);

        // Straight from one bed onto the next, the bed left behind stops throwing soil as well.
        foreach (var bed in c_gradka)
        {
            if (bed != _target)
            {
                bed.f_SetParticle();
            }
        }

        _target.f_Used();
    }

    public override void f_RayNotWork()
    {
        f_StopRake();
        base.f_RayNotWork();
    }

    /// <summary>Let go over a bed, the raking stops with it: soil, sound and head.</summary>
    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        f_StopRake();
    }

    public override void f_DoneReturn()
    {
        foreach (var bed in c_gradka)
        {
            if (!bed.m_gradka)
            {
                f_ActivCollider(true);
                return;
            }
        }

        f_Activ(false);
    }

    /// <summary>Shown: the hand drags from the rake's teeth to a bed (the base asks for its own hint after it). Put away: the level goes on.</summary>
    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            if (c_target.Length > 0)
            {
                var bed = c_target[Random.Range(0, c_target.Length)];
                C_Help.f_Help(new S_HelpDirectionEmpty(mt_ray.Position.XY(), bed.Transform.Position.XY()));
            }
        }
        else
        {
            f_Level()?.f_Clik();
        }

        base.f_DoneActiv(_activ);
    }

    private void f_StopRake()
    {
        foreach (var bed in c_gradka)
        {
            bed.f_SetParticle();
        }

        C_Sound.f_StopLoop();
        m_step = 0;
        f_SetHead(0);
    }

    private void f_SetHead(float _x)
    {
        if (mt_grabli is not null)
        {
            mt_grabli.LocalPosition = new Vector3(_x, 0, mt_grabli.LocalPosition.Z);
        }
    }
}
