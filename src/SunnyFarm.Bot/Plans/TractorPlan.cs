using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The small tractor game: hold the wheel and turn it towards the nearest thing the tractor can reach without
/// bumping into a fence, a pond, a tree or a bush, drive a little, and look again. With nothing in reach (or when
/// the last drive got nowhere) it drives off in a free direction to find more.
/// </summary>
public sealed class TractorPlan : ILevelPlan
{
    /// <summary>How far from the wheel's middle the finger turns it.</summary>
    public const float Grip = 0.24f;

    /// <summary>How far either side of the straight line the tractor needs room.</summary>
    public const float Room = 0.2f;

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

        Vector2? goal = null;
        if (_stuck < 2)
        {
            var best = float.MaxValue;
            foreach (var g in level.c_grass)
            {
                foreach (var item in g.c_items)
                {
                    if (!item.mc_collider.Enabled || !item.GameObject.ActiveInHierarchy)
                    {
                        continue;
                    }

                    var p = item.Transform.Position.XY();
                    var d = Vector2.Distance(at, p);
                    if (d < best && d < 2.4f && Clear(ground, at, p))
                    {
                        best = d;
                        goal = p;
                    }
                }
            }
        }

        Vector2 direction;
        float seconds;
        string why;
        if (goal is { } to)
        {
            direction = Vector2.Normalize(to - at);
            seconds = Math.Clamp(Vector2.Distance(at, to) / MathF.Max(player.m_speed, 0.5f), 0.25f, 1.2f);
            why = "drive to a thing";
        }
        else
        {
            // Off in a free direction, a different one each time it got stuck.
            _wander += _stuck > 0 ? 1 : 0;
            direction = Vector2.UnitY;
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

            seconds = 1f;
            why = "drive on to find more";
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
