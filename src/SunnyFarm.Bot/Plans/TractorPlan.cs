using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The small tractor game: hold the wheel and turn it the way the tractor picks up most for its time (down a mown
/// path with its row of things, where one is in sight) without bumping into a fence, a pond, a tree or a bush,
/// drive there, and look again. With nothing in reach (or when the last drive got nowhere) it drives off in a free
/// direction to find more.
/// </summary>
public sealed class TractorPlan : ILevelPlan
{
    /// <summary>How far from the wheel's middle the finger turns it.</summary>
    public const float Grip = 0.3f;

    /// <summary>How far either side of the straight line the tractor needs room.</summary>
    public const float Room = 0.2f;

    /// <summary>The headings looked along, all round, for the drive that picks up most.</summary>
    private const int Rays = 48;

    /// <summary>How far from the straight line a thing is still picked up (the tractor's half width, the thing's half box).</summary>
    private const float Reach = 0.3f;

    /// <summary>The longest straight drive looked at.</summary>
    private const float Longest = 4f;

    /// <summary>What a drive costs besides its driving: turning the wheel and looking again.</summary>
    private const float Pause = 0.6f;

    private static readonly float[] Headings = [0, 45, -45, 90, -90, 135, -135, 180];

    private Vector2 _lastAt;
    private int _stuck;
    private int _wander;

    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_Tractor level || context.LevelTime < 1.5f || !level.c_helm.GameObject.ActiveInHierarchy
            || level.c_helm.mc_collider?.Enabled != true || level.f_Player() is not { } player)
        {
            return null;
        }

        var at = player.mt_trans.Position.XY();
        _stuck = Vector2.Distance(at, _lastAt) < 0.05f ? _stuck + 1 : 0;
        _lastAt = at;
        var ground = Obstacles(level);

        var things = new List<Vector2>();
        foreach (var g in level.c_grass)
        {
            foreach (var item in g.c_items)
            {
                if (item.mc_collider.Enabled && item.GameObject.ActiveInHierarchy)
                {
                    things.Add(item.Transform.Position.XY());
                }
            }
        }

        // The straight drive that picks up the most for its time: down a row of things where there is one.
        var direction = Vector2.UnitY;
        var seconds = 1f;
        var why = "drive on to find more";
        var best = 0f;
        for (var i = 0; _stuck < 2 && i < Rays; i++)
        {
            var a = i * 2 * MathF.PI / Rays;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var free = FreeLength(ground, at, d);
            var count = 0;
            var last = 0f;
            foreach (var p in things)
            {
                var along = Vector2.Dot(p - at, d);
                var off = MathF.Abs((p - at).X * d.Y - ((p - at).Y * d.X));
                if (along > 0 && along < free && off < Reach)
                {
                    count++;
                    last = MathF.Max(last, along);
                }
            }

            if (count == 0)
            {
                continue;
            }

            var time = DriveTime(player, last + 0.15f);
            var score = count / (time + Pause);
            if (score > best)
            {
                best = score;
                direction = d;
                seconds = time;
                why = $"drive through {count}";
            }
        }

        if (best == 0)
        {
            // Off in a free direction, a different one each time it got stuck.
            _wander += _stuck > 0 ? 1 : 0;
            for (var i = 0; i < Headings.Length; i++)
            {
                var a = (Headings[(i + _wander) % Headings.Length] + 90) * MathF.PI / 180;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                if (Clear(ground, at, at + (d * 1.2f)))
                {
                    direction = d;
                    break;
                }
            }
        }

        var wheel = level.c_helm.mt_helm.Position.XY();
        return new BotAction([wheel, wheel + (direction * Grip)], 0.12f, seconds, why);
    }

    private static List<BoxCollider2D> Obstacles(C_MG_Tractor level)
    {
        var list = new List<BoxCollider2D>();
        foreach (var tile in level.mt_grass)
        {
            for (var i = 0; i < tile.ChildCount; i++)
            {
                var child = tile.GetChild(i).GameObject;
                if (child.Name == C_TractorSmall.Ground && child.GetComponent<BoxCollider2D>() is { } box)
                {
                    list.Add(box);
                }
            }
        }

        return list;
    }

    /// <summary>How far the tractor can drive straight from <paramref name="from"/> along <paramref name="d"/> (at most <see cref="Longest"/>).</summary>
    private static float FreeLength(List<BoxCollider2D> ground, Vector2 from, Vector2 d)
    {
        for (var t = 0.2f; t <= Longest; t += 0.2f)
        {
            if (!Clear(ground, from, from + (d * t)))
            {
                return t - 0.2f;
            }
        }

        return Longest;
    }

    /// <summary>Seconds the tractor takes to drive <paramref name="length"/>, speeding up from the speed it has.</summary>
    private static float DriveTime(C_TractorSmall player, float length)
    {
        var v = player.m_speed;
        var a = MathF.Max(player.m_speedWork, 0.1f);
        var rise = (C_TractorSmall.MaxSpeed - v) / a;
        var rising = (v * rise) + (0.5f * a * rise * rise);
        if (length <= rising)
        {
            return (-v + MathF.Sqrt((v * v) + (2 * a * length))) / a;
        }

        return rise + ((length - rising) / C_TractorSmall.MaxSpeed);
    }

    /// <summary>True when the tractor can drive straight from <paramref name="from"/> to <paramref name="to"/> without touching an obstacle.</summary>
    private static bool Clear(List<BoxCollider2D> ground, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-4f)
        {
            return true;
        }

        var side = new Vector2(-along.Y, along.X) / length * Room;
        for (var t = 0f; t <= length + 0.25f; t += 0.08f)
        {
            var p = from + (along / length * t);
            foreach (var box in ground)
            {
                if (box.OverlapPoint(p) || box.OverlapPoint(p + side) || box.OverlapPoint(p - side))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
