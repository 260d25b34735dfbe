using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Food carried to a mouth (hay, a pill, a bucket of water to a trough): each portion eaten hides at once and a
/// new one pops up at the start place until every mouth is served.
/// </summary>
public class C_EatInstrument : C_MuveObj
{
    public int m_idStep;
    public bool m_bint;

    /// <summary>In single-spot mode, the spot offered: the first one not yet served.</summary>
    public C_Target? f_BintTarget()
    {
        foreach (var target in c_target)
        {
            if (!target.m_used)
            {
                return target;
            }
        }

        return null;
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        C_Sound.f_Clik(EffectId.PickUp);
        f_ActivCollider(false);
        if (m_bint)
        {
            if (f_BintTarget() is { } target)
            {
                target.f_SetHelp(true);
                target.f_Activ(true);
            }
        }
        else
        {
            f_ActivsTarget(true);
        }

        return this;
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Particle.f_Clik(Transform.Position.XY());
        _target.f_Used();
        f_Level()?.f_Clik(m_idStep);

        // This portion is eaten: it goes at once, and a new one pops up while any mouth is left.
        m_activ = false;
        GameObject.SetActive(false);
        Transform.LocalPosition = m_startPos;
        if (f_AnyNotUsed())
        {
            f_Activ(true);
        }
        else
        {
            f_Level()?.f_Clik();
        }
    }

    public override void f_RayNotWork()
    {
        var target = m_bint ? f_BintTarget() : null;
        base.f_RayNotWork();
        if (target is not null)
        {
            target.f_SetHelp(false);
            target.f_Init();
        }
    }

    public override void f_DoneReturn() => f_ActivCollider(true);

    public override void f_SetHelp()
    {
        var target = m_bint ? f_BintTarget() : c_target.Length > 0 ? c_target[Random.Range(0, c_target.Length)] : null;
        if (target is not null)
        {
            C_Help.f_Help(new S_HelpDirection(Transform, 0, target.Transform, 0));
        }
    }
}
