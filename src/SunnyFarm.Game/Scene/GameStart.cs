using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>How a run of the game starts: the first level (after the preloader, as always).</summary>
public sealed record GameStart(E_Levels FirstLevel = E_Levels.start)
{
    /// <summary>The child lock is on: the corner mark and the gate are the only way out.</summary>
    public bool Lock { get; init; }

    /// <summary>Bedtime: the minutes of play after which the farm falls asleep; null for no limit.</summary>
    public int? TimeLimitMinutes { get; init; }

    /// <summary>The start screen shows the cross-promotion strip.</summary>
    public bool Cross { get; init; }
}
