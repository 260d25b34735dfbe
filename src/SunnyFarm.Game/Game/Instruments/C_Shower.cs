/*
 * Rinses foam with running water and draws the hose behind the shower head. The spots to rinse are
 * held in the c_drop groups, so showing, pressing, rinsing and releasing are passed on to the
 * groups in loops. f_Down starts the wash, the sound and the particles, and f_Up ends all three.
 * f_Ray hands a target under the probe to f_RayWork, and f_DoneReturn reads the groups' m_done to
 * choose between another go and hiding. Update redraws the hose whether or not the shower is being
 * dragged.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The shower head on its hose: water runs from pick-up to release and rinses the foam off.</summary>
public sealed class C_Shower : C_MuveObjParticle
{
    public const int HosePoints = 12;
    public const float HoseZ = -3.1f;

    public LineRenderer? ml_line;
    public AnimationCurve? ac_bez;
    public Vector2 m_posLine;
    public S_DropController[] c_drop = [];

    public override void f_Init()
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_Init();
        }

        var left = World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -2f;
        // The hose's far end is the left edge's x mirrored about zero, plus 0.2. With left at -2
        // that gives x = 2.2, just past the right edge when the camera is centred on x = 0.
        m_posLine = new Vector2(0.2f - left, -0.8f);
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            for (var i = 0; i < c_drop.Length; i++)
            {
                c_drop[i].f_SetFoamWork();
            }
        }
        else
        {
            f_Level()?.f_Clik();
        }

        base.f_DoneActiv(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_SetWash(true);
        }

        C_Sound.f_SetLoop(LoopId.RunningWater);
        f_ActivParticle(true);
        return base.f_Down(_pos);
    }

    public override void f_ActivsTarget(bool _activ)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_ActivCollider(_activ);
        }
    }

    public override void f_Ray()
    {
        // The target is not matched to a group here; f_RayWork offers it to all of them.
        if (f_Probe()?.GameObject.GetComponent<C_Target>() is { } target)
        {
            f_RayWork(target);
        }
        else
        {
            f_RayNotWork();
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_SetWork(_target);
            if (c_drop[i].f_Check())
            {
                C_Particle.f_Clik(Transform.Position.XY());
            }
        }
    }

    /// <summary>Off every spot the water keeps running.</summary>
    public override void f_RayNotWork()
    {
    }

    public override void f_Up(Vector2 _pos)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_SetWash(false);
        }

        C_Sound.f_StopLoop();
        f_ActivParticle(false);
        base.f_Up(_pos);
    }

    public override void f_DoneReturn()
    {
        // One unfinished group is enough to keep the shower in play; with no groups it hides at
        // once.
        foreach (var c in c_drop)
        {
            if (!c.m_done)
            {
                f_ActivCollider(true);
                return;
            }
        }

        f_Activ(false);
    }

    protected override void Update()
    {
        base.Update();
        f_SetPoint();
    }

    /// <summary>The hose from the shower head to where it leaves the screen, sagging along the way.</summary>
    public void f_SetPoint()
    {
        if (ml_line is null)
        {
            return;
        }

        ml_line.PositionCount = HosePoints;
        var s = ml_line.Transform.Position.XY();
        var a = m_posLine;
        ml_line.SetPosition(0, new Vector3(s, HoseZ));
        for (var k = 0; k < 10; k++)
        {
            // Ten points at t = 0.1 to 1.0 fill indices 1 to 10. The sag curve is read at k, not
            // at t: k = 4 gives index 5, halfway along, lowered by the curve's value at 4.
            var t = Math.Clamp(0.1f * (k + 1), 0, 1);
            var p = s + (t * (a - s)) - new Vector2(0, ac_bez?.Evaluate(k) ?? 0);
            ml_line.SetPosition(k + 1, new Vector3(p, HoseZ));
        }

        ml_line.SetPosition(HosePoints - 1, new Vector3(a, HoseZ));
    }
}
