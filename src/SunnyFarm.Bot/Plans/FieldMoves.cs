using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The moves of the field games: a tool carried over several spots and kept working on each for a while (a finger
/// that rubs gently in place), and a thing carried to a place and let go there.
/// </summary>
public static class FieldMoves
{
    /// <summary>How fast the finger travels between spots (world units a second).</summary>
    private const float Speed = 1.6f;

    /// <summary>The little rub that keeps a finger working in place.</summary>
    private static readonly Vector2 Rub = new(0.025f, 0.018f);

    /// <summary>
    /// Picks <paramref name="tool"/> up and takes its probe over each spot in turn, working <paramref name="dwell"/>
    /// seconds on each, then lets go. Null when there is no spot.
    /// </summary>
    public static BotAction? Sweep(C_MuveObj tool, IReadOnlyList<Vector2> spots, float dwell, string why)
    {
        if (spots.Count == 0)
        {
            return null;
        }

        var probe = tool.mt_ray is null ? Vector2.Zero : tool.mt_ray.Position.XY() - tool.Transform.Position.XY();
        var fingers = spots.Select(s => s - tool.m_offsetDrag - probe).ToList();
        return Dwell(CareMoves.Centre(tool.GameObject), fingers, dwell, why);
    }

    /// <summary>A finger down at <paramref name="from"/>, then over each point in turn, rubbing <paramref name="dwell"/> seconds at each.</summary>
    public static BotAction Dwell(Vector2 from, IReadOnlyList<Vector2> points, float dwell, string why)
    {
        var path = new List<Vector2> { from };
        var length = 0f;
        var rubs = Math.Max(1, (int)MathF.Ceiling(dwell * Speed / (2 * Rub.Length())));
        foreach (var p in points)
        {
            length += Vector2.Distance(path[^1], p);
            path.Add(p);
            for (var i = 0; i < rubs; i++)
            {
                path.Add(p + (i % 2 == 0 ? Rub : -Rub));
                length += 2 * Rub.Length();
            }

            path.Add(p);
        }

        return new BotAction(path, Math.Max(0.2f, length / Speed), 0.1f, why);
    }

    /// <summary>Carries the thing under <paramref name="from"/> to <paramref name="to"/> and lets it go there.</summary>
    public static BotAction Carry(Vector2 from, Vector2 to, string why) =>
        new([from, (from + to) / 2, to], 0.7f, 0.15f, why);

    /// <summary>Whether a draggable waits to be picked up: shown, its collider on, not gliding home.</summary>
    public static bool Waiting(C_MuveObj thing) =>
        thing.GameObject.ActiveInHierarchy && thing.mc_collider is { Enabled: true } && !thing.IsCoroutineRunning(nameof(C_MuveObj.IEReturn));
}
