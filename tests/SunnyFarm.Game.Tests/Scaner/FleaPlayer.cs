using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>Plays the magnifier and its flea game by touch only, as a child who follows the hint hand.</summary>
public sealed class FleaPlayer(GameHarness h, LupaSet set)
{
    /// <summary>Carries a tool so that its probe ends on <paramref name="spot"/>, and holds it there.</summary>
    public void Carry(C_MuveObj tool, Vector2 spot, float hold)
    {
        var from = Centre(tool);
        var probe = tool.mt_ray.Position.XY() - tool.Transform.Position.XY();
        var to = spot - tool.m_offsetDrag - probe;
        h.Touches.Drag([from, (from + to) / 2, to], 0.3f, hold: hold);
        h.PlayGestures();
    }

    /// <summary>The middle of the object's touch area.</summary>
    public static Vector2 Centre(Component c) =>
        c.GetComponent<BoxCollider2D>() is { } box ? c.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY() : c.Transform.Position.XY();

    /// <summary>Holds the glass over its spot until the window is open and the game has begun.</summary>
    public void Scan()
    {
        Carry(set.Lupa, set.Spot.Transform.Position.XY(), 2.4f);
        Assert.True(h.RunUntil(() => set.Game.m_activ && set.Game.f_Waiting().Any(f => f.mc_collider!.Enabled), 3), "the flea game did not open");
    }

    /// <summary>Drags the flea the hint hand points at into the jar; false when no hint points at a flea.</summary>
    public bool CatchHinted()
    {
        if (C_Help._get?.f_GetRequest() is not { m_clik: false } hint)
        {
            return false;
        }

        h.Drag(hint.m_start, hint.m_end, 0.4f);
        return true;
    }

    /// <summary>Without a hint: any flea resting on its spot, dragged into the jar.</summary>
    public bool CatchAny()
    {
        if (set.Game.f_Waiting().FirstOrDefault(f => f.mc_collider!.Enabled) is not { } flea)
        {
            return false;
        }

        h.Drag(Centre(flea), Centre(set.Jar), 0.4f);
        return true;
    }

    /// <summary>Catches fleas, the way the hand shows when it shows one, until the game is won.</summary>
    public int CatchAll(float maxSeconds = 30)
    {
        var caught = 0;
        var end = h.Time + maxSeconds;
        while (set.Game.m_count > 0 && h.Time < end)
        {
            Assert.True(h.RunUntil(() => set.Game.f_Waiting().Any(f => f.mc_collider!.Enabled), 2), "no flea to catch");
            var before = set.Game.m_count;
            // The hand shows a flea as the game opens and after each catch and miss; a press ends it, so while a
            // flea is still dropping into the jar there may be none.
            Assert.True(CatchHinted() || CatchAny(), "no flea to drag");
            h.RunUntil(() => set.Game.m_count < before, 2);
            caught += before - set.Game.m_count;
        }

        return caught;
    }

    /// <summary>Puts the plaster on every bite in turn.</summary>
    public void CoverBites()
    {
        foreach (var bite in set.Bites)
        {
            Assert.True(h.RunUntil(() => set.Plaster.GameObject.ActiveSelf && set.Plaster.mc_collider!.Enabled, 3), "no plaster to pick up");

            // The cow cheers after each plaster; its bites move with it until it stands still again.
            h.Run(1.5f);
            Carry(set.Plaster, bite.Transform.Position.XY(), 0.05f);
            Assert.True(bite.m_used, bite.GameObject.Name + " was not covered");
        }
    }
}
