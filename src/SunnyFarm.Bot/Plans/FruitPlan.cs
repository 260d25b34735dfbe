using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The fruit game: swipes across the fruit that float near the top of their flight (on through the others floating
/// on the same line), keeping the blade away from the bombs; once a good handful of fruit is cut, the bombs, since
/// the third bomb ends the game.
/// </summary>
public sealed class FruitPlan : ILevelPlan
{
    /// <summary>Fruit to cut before the bot goes for the bombs.</summary>
    public const int FruitFirst = 8;

    private const float Swipe = 0.1f;
    private const float HalfStroke = 0.32f;

    /// <summary>The blade's speed in a swipe, world units per second.</summary>
    private const float Speed = 2 * HalfStroke / Swipe;

    /// <summary>How far sideways another fruit may float to be cut in the same swipe, and the longest swipe.</summary>
    private const float Sideways = 1.4f;
    private const float Longest = 3f;

    /// <summary>How far ahead the bot aims: a frame to start and half the swipe.</summary>
    private const float Ahead = (1f / 60f) + (Swipe / 2);

    public BotAction? Next(BotContext context)
    {
        if (context.Level is not C_MG_FruitNinza level || context.LevelTime < 1.5f || World.Current?.MainCamera is not { } cam)
        {
            return null;
        }

        var bombsToo = (C_Score._get?.m_countWork ?? 0) >= FruitFirst;
        var half = cam.HalfWidth - 0.1f;
        C_FruitsWork? best = null;
        var bestScore = float.MaxValue;
        foreach (var f in level.c_fruit)
        {
            // Once enough fruit is cut only the bombs are aimed at: each swipe is a wait for a small child.
            if (!f.m_flying || (f.m_bomb != bombsToo))
            {
                continue;
            }

            var p = At(f, Ahead);
            if (p.Y < -0.75f || p.Y > 0.7f || MathF.Abs(p.X) > half - HalfStroke)
            {
                continue;
            }

            // Near the top of the flight the fruit hardly moves up or down: the easiest to hit.
            var vy = MathF.Abs(At(f, Ahead + 0.05f).Y - p.Y) / 0.05f;
            var score = vy;
            if (score < bestScore && Clear(level, f, [p - new Vector2(HalfStroke, 0), p + new Vector2(HalfStroke, 0)]))
            {
                best = f;
                bestScore = score;
            }
        }

        if (best is null)
        {
            return null;
        }

        var at = At(best, Ahead);
        var path = Stroke(level, best, at);
        return new BotAction(path, Length(path) / Speed, 0, "cut " + best.GameObject.Name) { After = 0.05f };
    }

    /// <summary>
    /// The swipe through <paramref name="at"/>, bent on through the other fruit that float within reach (one swipe,
    /// more fruit), each added only while the whole swipe keeps clear of the bombs and the back button.
    /// </summary>
    private static IReadOnlyList<Vector2> Stroke(C_MG_FruitNinza level, C_FruitsWork target, Vector2 at)
    {
        var through = new List<C_FruitsWork> { target };
        var path = Path(through);
        if (target.m_bomb || World.Current?.MainCamera is not { } cam)
        {
            return path;
        }

        var half = cam.HalfWidth - 0.1f;
        var others = level.c_fruit.Where(f => f != target && !f.m_bomb && f.m_flying).OrderBy(f => Vector2.Distance(At(f, Ahead), at));
        foreach (var f in others)
        {
            var p = At(f, Ahead);
            if (p.Y < -0.75f || p.Y > 0.7f || MathF.Abs(p.X - at.X) > Sideways || MathF.Abs(p.X) > half - HalfStroke)
            {
                continue;
            }

            var wider = Path([.. through, f]);
            if (Length(wider) <= Longest && Clear(level, target, wider))
            {
                through.Add(f);
                path = wider;
            }
        }

        return path;
    }

    /// <summary>A swipe from left to right through where <paramref name="fruit"/> will be as the blade comes by.</summary>
    private static List<Vector2> Path(List<C_FruitsWork> fruit)
    {
        var at = fruit.Select(f => At(f, Ahead)).ToList();
        for (var round = 0; round < 2; round++)
        {
            var order = Enumerable.Range(0, fruit.Count).OrderBy(i => at[i].X).ToList();
            var trip = 0f;
            var last = at[order[0]] - new Vector2(HalfStroke, 0);
            foreach (var i in order)
            {
                trip += Vector2.Distance(last, at[i]);
                last = at[i];
                at[i] = At(fruit[i], (1f / 60f) + (trip / Speed));
            }
        }

        var sorted = at.OrderBy(p => p.X).ToList();
        return [sorted[0] - new Vector2(HalfStroke, 0), .. sorted, sorted[^1] + new Vector2(HalfStroke, 0)];
    }

    private static float Length(IReadOnlyList<Vector2> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            total += Vector2.Distance(path[i - 1], path[i]);
        }

        return total;
    }

    /// <summary>Where a throwable will be in <paramref name="seconds"/>, in the world (null curves: where it is).</summary>
    public static Vector2 At(C_FruitsWork f, float seconds)
    {
        if (f.ac_height is null || f.ac_across is null)
        {
            return f.Transform.Position.XY();
        }

        var step = MathF.Min(1, f.m_step + (f.m_speed * seconds));
        var local = new Vector3(f.ac_across.Evaluate(step), f.ac_height.Evaluate(step), 0);
        return f.Transform.Parent is { } parent ? parent.TransformPoint(local).XY() : local.XY();
    }

    /// <summary>True when the swipe along <paramref name="path"/> keeps clear of the bombs (when cutting a fruit) and of the back button.</summary>
    private static bool Clear(C_MG_FruitNinza level, C_FruitsWork target, IReadOnlyList<Vector2> path)
    {
        var seconds = Length(path) / Speed;
        foreach (var f in level.c_fruit)
        {
            if (target.m_bomb || !f.m_bomb || !f.m_flying)
            {
                continue;
            }

            for (var t = 0f; t <= seconds + 0.05f; t += 0.025f)
            {
                if (Vector2.Distance(At(f, t + (1f / 60f)), Along(path, t * Speed)) < 0.3f)
                {
                    return false;
                }
            }
        }

        return Autoplayer.Button(E_Button.backFair) is not { } back || Vector2.Distance(back, path[0]) > 0.35f;
    }

    /// <summary>The point <paramref name="distance"/> along <paramref name="path"/> (its end past it).</summary>
    private static Vector2 Along(IReadOnlyList<Vector2> path, float distance)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var seg = Vector2.Distance(path[i - 1], path[i]);
            if (distance <= seg && seg > 0)
            {
                return Vector2.Lerp(path[i - 1], path[i], distance / seg);
            }

            distance -= seg;
        }

        return path[^1];
    }
}
