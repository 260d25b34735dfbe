/*
 * Drives the soaping of the ducks: a touch halts those still to be soaped, each probe that finds a
 * C_Target is offered to the foam controllers, and letting go sets the ducks swimming again.
 * Progress is read from the controllers' m_done flags. Once all of them are set, the sponge
 * deactivates itself at the end of its return, and the level is told when that deactivation
 * finishes.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>The sponge of the pond: held over a swimming duck it raises foam; a duck foamed all over shakes itself clean.</summary>
public sealed class C_DuckSponge : C_MuveObjParticle
{
    /// <summary>
    /// Paired by index with c_duck: the m_done of entry i decides whether duck i is halted on
    /// touch.
    /// </summary>
    public S_FoamcControllerDuck[] s_foam = [];
    public C_Duck[] c_duck = [];

    public override void f_Init()
    {
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_Init();
        }

        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_SetWash(true);
            if (!s_foam[i].m_done && i < c_duck.Length)
            {
                c_duck[i].f_SetMuveIdle(false);
            }
        }

        return base.f_Down(_pos);
    }

    public override void f_Ray()
    {
        if (f_Probe()?.GameObject.GetComponent<C_Target>() is { } target)
        {
            f_RayWork(target);
        }
        else
        {
            f_ActivParticle(false);
            f_RayNotWork();
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_SetLoop(LoopId.Scrubbing);
        f_ActivParticle(true);
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_Work(_target);
            if (s_foam[i].f_Check())
            {
                C_Particle.f_Clik(Transform.Position.XY());
            }
        }
    }

    public override void f_Up(Vector2 _pos)
    {
        C_Sound.f_StopLoop();
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].a_duck?.f_SetAnimation(E_Animation.Idle);
        }

        // Must follow the Idle loop: f_SetMuveIdle(true) sets the Swim animation and restarts the
        // wandering, so in the other order a duck reached by both loops would glide about in its
        // Idle pose.
        foreach (var duck in c_duck)
        {
            duck.f_SetMuveIdle(true);
        }

        base.f_Up(_pos);
    }

    public override void f_DoneReturn()
    {
        if (f_AllDone())
        {
            f_Activ(false);
        }

        f_ActivCollider(true);
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (!_activ)
        {
            f_Level()?.f_Clik();
        }
    }

    /// <summary>A drag hint from the sponge to a foam spot of a duck not yet soaped.</summary>
    public override void f_SetHelp()
    {
        // The length test keeps c_foam[0] below in range.
        var open = s_foam.Where(f => !f.m_done && f.c_foam is { Length: > 0 }).ToList();
        if (open.Count > 0)
        {
            C_Help.f_Help(new S_HelpDirection(Transform, 0, open[Random.Range(0, open.Count)].c_foam[0].Transform, 0));
        }
    }

    public override void f_ActivsTarget(bool _activ)
    {
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_ActivCollider(_activ);
        }
    }

    /// <summary>
    /// Also true when s_foam is empty.
    /// </summary>
    public bool f_AllDone() => s_foam.All(f => f.m_done);
}
