using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Plays the cow barn by touch only, as a child who follows the hint hand would: it taps what the hand taps,
/// drags a shown tool from where it rests onto the spots still waiting for it (holding there while the tool
/// works) and taps a cow that can be tapped, the milking machine on the cow and the bottles into the basket.
/// </summary>
public sealed class CowPlayer(GameHarness h)
{
    public C_MG_Cow Level => (C_MG_Cow)h.Manager.a_levels[(int)E_Levels.cow];

    /// <summary>The stages seen, in order, with the time each began.</summary>
    public List<(int Step, float Time)> Stages { get; } = [];

    public Action<int>? OnStage { get; set; }

    /// <summary>Called once per stage in the middle of its first held gesture (the tool on its spot).</summary>
    public Action<int>? OnWork { get; set; }

    private int _workSeen = -1;

    /// <summary>Plays until the condition holds; false when it did not within the time.</summary>
    public bool PlayUntil(Func<bool> done, float maxSeconds)
    {
        var end = h.Time + maxSeconds;
        while (h.Time < end)
        {
            Watch();
            if (done())
            {
                return true;
            }

            if (!h.InputEnabled || !Act())
            {
                Frames(12);
            }
        }

        return done();
    }

    private void Watch()
    {
        var step = h.Manager.a_usedLevel == Level ? Level.m_idStep : -1;
        if (Stages.Count == 0 || Stages[^1].Step != step)
        {
            Stages.Add((step, h.Time));
            OnStage?.Invoke(step);
        }
    }

    /// <summary>One gesture, if there is one to make.</summary>
    private bool Act()
    {
        foreach (var tool in Tools())
        {
            if (tool is C_MilkApparat { m_muve: false } machine)
            {
                Tap(ColliderCentre(machine.GameObject));
                return true;
            }

            var pending = tool.c_target.Where(t => Pending(tool, t)).ToList();
            var spot = pending.Count > 0 ? pending[0].Transform.Position.XY() : HintEnd();
            if (spot is null)
            {
                continue;
            }

            // Hold the tool so that its probe sits on the spot; the tool rides at the finger plus its offset.
            var from = ColliderCentre(tool.GameObject);
            var probe = tool.mt_ray.Position.XY() - tool.Transform.Position.XY();
            var to = spot.Value - tool.m_offsetDrag - probe;
            h.Touches.Drag([from, (from + to) / 2, to], 0.3f, hold: HoldFor(tool));
            Gestures();
            return true;
        }

        if (C_Help._get?.f_GetShown() is { m_clik: true } tap)
        {
            Tap(tap.m_start);
            return true;
        }

        foreach (var cow in Level.c_cow)
        {
            if (cow.GameObject.ActiveInHierarchy && cow.mc_collider is { Enabled: true } c)
            {
                Tap(ColliderCentre(c.GameObject));
                return true;
            }
        }

        return false;
    }

    private void Tap(Vector2 at)
    {
        h.Touches.Tap(at);
        Gestures();
    }

    /// <summary>Plays the scripted fingers to their lift, watching the stages frame by frame.</summary>
    private void Gestures()
    {
        for (var frame = 0; !h.Touches.IsIdle; frame++)
        {
            h.Step();
            Watch();
            if (frame == 40 && Level.m_idStep != _workSeen)
            {
                _workSeen = Level.m_idStep;
                OnWork?.Invoke(_workSeen);
            }
        }
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            h.Step();
            Watch();
        }
    }

    private Vector2? HintEnd() => C_Help._get?.f_GetShown() is { m_clik: false } drag ? drag.m_end : null;

    /// <summary>Tools that are shown, at rest and ready to be picked up.</summary>
    private IEnumerable<C_MuveObj> Tools()
    {
        IEnumerable<C_MuveObj?> all = Level.c_instrument;
        if (Level.c_instrument.Length > 11 && Level.c_instrument[11] is C_MilkApparat m)
        {
            all = all.Concat(m.c_buttle);
        }

        foreach (var tool in all)
        {
            if (tool is { } t && t.GameObject.ActiveInHierarchy && t.mc_collider is { Enabled: true } && !t.IsCoroutineRunning(nameof(C_MuveObj.IEReturn)))
            {
                yield return t;
            }
        }
    }

    /// <summary>
    /// A spot still waiting for its tool: not done, and on a shown animal (mouths and udders show only while
    /// offered, dung only once dropped). Foam waits for the shower until its drop of water is on.
    /// </summary>
    private bool Pending(C_MuveObj tool, C_Target t)
    {
        if (t is C_TargetPoop)
        {
            return t.GameObject.ActiveInHierarchy;
        }

        if (tool is C_Shower shower)
        {
            foreach (var c in shower.c_drop)
            {
                var i = Array.IndexOf(c.c_foam, t);
                if (i >= 0)
                {
                    return !c.c_drop[i].GameObject.ActiveSelf && t.Transform.Parent!.GameObject.ActiveInHierarchy;
                }
            }
        }

        return !t.m_used && (t.GameObject.ActiveInHierarchy || t.Transform.Parent?.GameObject.ActiveInHierarchy == true);
    }

    private static float HoldFor(C_MuveObj tool) => tool.m_rayDrag ? 3.2f : 0.1f;

    public static Vector2 ColliderCentre(GameObject go)
    {
        var col = go.GetComponent<BoxCollider2D>();
        return col is null ? go.Transform.Position.XY() : go.Transform.TransformPoint(new Vector3(col.Offset, 0)).XY();
    }
}
