using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Clumsy;

/// <summary>
/// Plays the bot's actions as a small child would: a tap lands near what it aims at (and one in five anywhere), a
/// drag wobbles, goes slower or faster and is often let go before its end, and between actions the child waits
/// (now and then long enough for the hint hand to come). Now and then a finger is held still, a tap is doubled or
/// a second finger comes down. It never aims at the back or map button. Seeded: a seed plays the same child.
/// </summary>
public sealed class ClumsyHand(int seed)
{
    /// <summary>How far from its aim a tap may land, as a share of the screen's height.</summary>
    public const float TapReach = 0.08f;

    /// <summary>How far a drag wanders off its line, as a share of the screen's height.</summary>
    public const float Wobble = 0.03f;

    /// <summary>The shares of taps that land anywhere and of drags let go before their end.</summary>
    public const double AnywhereTap = 0.2;
    public const double ShortDrag = 0.25;

    /// <summary>The shares of actions played with a held finger, a double tap or a second finger.</summary>
    public const double HeldStill = 0.06;
    public const double DoubleTap = 0.08;
    public const double SecondFinger = 0.05;

    /// <summary>The child's wait between actions, in seconds, and the share of waits long enough for a hint.</summary>
    public const float WaitShortest = 1f;
    public const float WaitLongest = 8f;
    public const double LongWait = 0.1;
    public const float LongWaitLongest = 14f;

    private readonly System.Random _random = new(seed);

    /// <summary>The actions played so far.</summary>
    public int Played { get; private set; }

    /// <summary>Plays <paramref name="action"/> on <paramref name="touches"/>; answers the seconds the child then waits before the next one.</summary>
    public float Play(BotAction action, TouchDriver touches)
    {
        var cam = World.Current?.MainCamera;
        var height = cam is null ? 2f : cam.OrthographicSize * 2;
        var half = new Vector2(cam?.HalfWidth ?? 1.78f, height / 2);
        var centre = cam is null ? Vector2.Zero : cam.Transform.Position.XY();
        Played++;

        if (IsTap(action))
        {
            var aim = action.Path[0];
            var at = _random.NextDouble() < AnywhereTap
                ? centre + new Vector2(Between(-half.X, half.X), Between(-half.Y, half.Y))
                : aim + InDisc(TapReach * height);
            if (_random.NextDouble() < HeldStill)
            {
                touches.Drag([at, at], 1f / 60f, hold: Between(0.8f, 2.5f));
            }
            else
            {
                touches.Tap(at);
                if (_random.NextDouble() < DoubleTap)
                {
                    var again = at + InDisc(0.02f * height);
                    touches.Drag([again, again], 1f / 60f, delay: Between(0.12f, 0.3f));
                }
            }
        }
        else
        {
            var still = action.Path.All(p => p == action.Path[0]);
            var path = still ? [action.Path[0] + InDisc(TapReach * height * 0.5f)] : Wander(action.Path, Wobble * height);
            if (_random.NextDouble() < ShortDrag)
            {
                path = Cut(path, Between(0.55f, 0.9f));
            }

            var seconds = action.Seconds * Between(0.6f, 1.8f);
            var hold = _random.NextDouble() < HeldStill ? action.Hold + Between(0.8f, 2f) : action.Hold;
            touches.Drag(path, seconds, hold: hold);
        }

        if (_random.NextDouble() < SecondFinger)
        {
            var other = centre + new Vector2(Between(-half.X, half.X), Between(-half.Y, half.Y));
            touches.Drag([other, other], 1f / 60f, fingerId: 1, delay: Between(0, 0.3f), hold: Between(0.1f, 1f));
        }

        var wait = _random.NextDouble() < LongWait ? Between(WaitLongest, LongWaitLongest) : Between(WaitShortest, WaitLongest);
        return MathF.Max(wait, action.After);
    }

    /// <summary>True when <paramref name="action"/> aims at the back or map button: the child does not press those on purpose.</summary>
    public static bool AimsAtExit(BotAction action) => IsTap(action) && NearExit(action.Path[0], 0.05f);

    /// <summary>True when <paramref name="at"/> lies within <paramref name="reach"/> of a shown back or map button.</summary>
    public static bool NearExit(Vector2 at, float reach)
    {
        foreach (var b in new[] { E_Button.backStart, E_Button.backMap, E_Button.backFair })
        {
            if (Autoplayer.Button(b) is { } button && Vector2.Distance(button, at) < reach)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tap: one point, pressed and let go at once (a press held still is played as a drag that does not move).</summary>
    private static bool IsTap(BotAction action) =>
        action.Path.Count <= 2 && action.Path[0] == action.Path[^1] && action.Seconds + action.Hold < 0.1f;

    /// <summary>The path with points every 0.1 or so, each pushed off the line by up to <paramref name="reach"/>; the ends wobble less.</summary>
    private Vector2[] Wander(IReadOnlyList<Vector2> path, float reach)
    {
        var points = new List<Vector2> { path[0] + InDisc(reach * 0.5f) };
        for (var i = 1; i < path.Count; i++)
        {
            var from = path[i - 1];
            var to = path[i];
            var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / 0.1f));
            for (var k = 1; k <= n; k++)
            {
                var p = Vector2.Lerp(from, to, k / (float)n);
                points.Add(p + InDisc(i == path.Count - 1 && k == n ? reach * 0.5f : reach));
            }
        }

        return [.. points];
    }

    /// <summary>The first <paramref name="share"/> of the path's length.</summary>
    private static Vector2[] Cut(Vector2[] path, float share)
    {
        var total = 0f;
        for (var i = 1; i < path.Length; i++)
        {
            total += Vector2.Distance(path[i - 1], path[i]);
        }

        var left = total * share;
        var cut = new List<Vector2> { path[0] };
        for (var i = 1; i < path.Length; i++)
        {
            var seg = Vector2.Distance(path[i - 1], path[i]);
            if (seg >= left)
            {
                cut.Add(seg > 0 ? Vector2.Lerp(path[i - 1], path[i], left / seg) : path[i]);
                break;
            }

            cut.Add(path[i]);
            left -= seg;
        }

        return [.. cut];
    }

    private Vector2 InDisc(float radius)
    {
        var a = _random.NextDouble() * Math.PI * 2;
        var r = radius * MathF.Sqrt((float)_random.NextDouble());
        return new Vector2(r * MathF.Cos((float)a), r * MathF.Sin((float)a));
    }

    private float Between(float a, float b) => a + ((b - a) * (float)_random.NextDouble());
}
