using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The moves of a care game, read from what is on screen: a tool that is out and at rest is carried to the spots
/// still waiting for it (and held there while it works); a figure that waits for a tap is tapped.
/// </summary>
public static class CareMoves
{
    /// <summary>Tools that are shown, at rest and ready to be picked up.</summary>
    public static IEnumerable<C_MuveObj> Ready(IEnumerable<C_MuveObj?> tools)
    {
        foreach (var tool in tools)
        {
            if (tool is { } t && t.GameObject.ActiveInHierarchy && t.mc_collider is { Enabled: true } && !t.IsCoroutineRunning(nameof(C_MuveObj.IEReturn)))
            {
                yield return t;
            }
        }
    }

    /// <summary>Carries the tool so that its probe rests on the first spot still waiting for it (or where the hint points).</summary>
    public static BotAction? Carry(C_MuveObj tool)
    {
        var pending = tool.c_target.Where(t => t is not null && Pending(tool, t)).ToList();
        Vector2? spot = pending.Count > 0
            ? pending[0].Transform.Position.XY()
            : C_Help._get?.f_GetShown() is { m_clik: false } drag ? drag.m_end : null;
        if (spot is null)
        {
            return null;
        }

        var from = Centre(tool.GameObject);
        var probe = tool.mt_ray is null ? Vector2.Zero : tool.mt_ray.Position.XY() - tool.Transform.Position.XY();
        var to = spot.Value - tool.m_offsetDrag - probe;
        return new BotAction([from, (from + to) / 2, to], 0.3f, tool.m_rayDrag ? 3.2f : 0.1f, "carry " + tool.GameObject.Name);
    }

    /// <summary>
    /// A spot still waiting for its tool: not done, and on a shown figure (mouths and udders show only while
    /// offered, dung only once dropped). Foam waits for the shower until its drop of water is on.
    /// </summary>
    public static bool Pending(C_MuveObj tool, C_Target t)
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

    /// <summary>The first of the figures that waits for a tap (its collider is on).</summary>
    public static BotAction? TapWaiting(IEnumerable<Component?> figures, string why)
    {
        foreach (var f in figures)
        {
            if (f is { } c && c.GameObject.ActiveInHierarchy && c.GetComponent<Collider2D>() is { Enabled: true })
            {
                return BotAction.Tap(Centre(c.GameObject), why);
            }
        }

        return null;
    }

    public static Vector2 Centre(GameObject go)
    {
        var col = go.GetComponent<BoxCollider2D>();
        return col is null ? go.Transform.Position.XY() : go.Transform.TransformPoint(new Vector3(col.Offset, 0)).XY();
    }
}
