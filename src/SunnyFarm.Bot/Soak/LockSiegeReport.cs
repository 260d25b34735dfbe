using System.Globalization;

namespace SunnyFarm.Bot.Soak;

/// <summary>What a toddler did to a locked game, and how often it got out.</summary>
public sealed record LockSiegeReport(int Seed, double Hours, long Gestures, long KeyTaps, long GateOpenings, long Escapes, long Errors)
{
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"seed {Seed}: {Hours:0.#} game hours, {Gestures} touches, {GateOpenings} gate openings, {KeyTaps} taps on its keys, {Escapes} escapes, {Errors} errors");
}
