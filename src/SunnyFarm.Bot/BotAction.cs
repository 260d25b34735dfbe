using System.Numerics;

namespace SunnyFarm.Bot;

/// <summary>What the bot does next: a tap, or a finger drawn along a path and held at its end.</summary>
public sealed record BotAction(IReadOnlyList<Vector2> Path, float Seconds, float Hold = 0, string Why = "")
{
    /// <summary>Seconds to wait after the gesture before the next one (for what the gesture sets moving).</summary>
    public float After { get; init; }

    public static BotAction Tap(Vector2 at, string why = "") => new([at, at], 1f / 60f, 0, why);

    public static BotAction Drag(Vector2 from, Vector2 to, float seconds, float hold = 0, string why = "") =>
        new([from, to], seconds, hold, why);

    /// <summary>Carries something to a place and rubs it there, as a child scrubs with a sponge.</summary>
    public static BotAction Scrub(Vector2 from, Vector2 to, float seconds, string why = "")
    {
        var wiggle = new List<Vector2> { from, to };
        for (var i = 0; i < 6; i++)
        {
            var a = i * 1.7f;
            wiggle.Add(to + new Vector2(MathF.Cos(a) * 0.07f, MathF.Sin(a) * 0.05f));
        }

        wiggle.Add(to);
        return new(wiggle, seconds, 0.2f, why);
    }
}
