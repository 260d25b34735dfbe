using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>
/// The fruit game: short swipes across the fruit that float near the top of their flight, keeping the blade away
/// from the bombs; once a good handful of fruit is cut, the bombs too, since the third bomb ends the game.
/// </summary>
public sealed class FruitPlan : ILevelPlan
{
    /// <summary>Fruit to cut before the bot goes for the bombs.</summary>
    public const int FruitFirst = 8;

    private const float Swipe = 0.1f;
    private const float HalfStroke = 0.32f;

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
            if (!f.m_flying || (f.m_bomb && !bombsToo))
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
            var score = vy - (f.m_bomb ? 10 : 0);
            if (score < bestScore && Clear(level, f, p))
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
        return BotAction.Drag(at - new Vector2(HalfStroke, 0), at + new Vector2(HalfStroke, 0), Swipe, why: "cut " + best.GameObject.Name) with { After = 0.05f };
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

    /// <summary>True when the stroke through <paramref name="at"/> keeps clear of the bombs (when cutting a fruit) and of the back button.</summary>
    private static bool Clear(C_MG_FruitNinza level, C_FruitsWork target, Vector2 at)
    {
        foreach (var f in level.c_fruit)
        {
            if (target.m_bomb || !f.m_bomb || !f.m_flying)
            {
                continue;
            }

            for (var t = 0f; t <= Swipe + 0.05f; t += 0.025f)
            {
                var blade = new Vector2(at.X - HalfStroke + (2 * HalfStroke * Math.Clamp(t / Swipe, 0, 1)), at.Y);
                if (Vector2.Distance(At(f, t + (1f / 60f)), blade) < 0.3f)
                {
                    return false;
                }
            }
        }

        return Autoplayer.Button(E_Button.backFair) is not { } back || Vector2.Distance(back, at - new Vector2(HalfStroke, 0)) > 0.35f;
    }
}
