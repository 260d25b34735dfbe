using SunnyFarm.Engine;

namespace SunnyFarm.Bot.Soak;

/// <summary>How long and on what a soak plays.</summary>
public sealed record SoakOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Game seconds of the tour from the start screen, through the map and the fair.</summary>
    public double TourSeconds { get; init; } = 1800;

    /// <summary>Game seconds of random play at each level started directly (as <c>--level</c> does).</summary>
    public double LevelSeconds { get; init; } = 60;

    /// <summary>Plays with the voice button on "no voice" (every line takes no time).</summary>
    public bool NoVoice { get; init; }

    /// <summary>The bot's turns are played by the clumsy child (see <see cref="Clumsy.ClumsyHand"/>) rather than the precise bot.</summary>
    public bool Clumsy { get; init; }

    /// <summary>The game's assets.</summary>
    /// <summary>
    /// Whether the memory after each round of the map's places must stay near the first round's. Only a process of
    /// its own can say so: tests running beside a soak in one process change its memory.
    /// </summary>
    public bool CheckMemory { get; init; } = true;

    public required IAssetSource Assets { get; init; }

    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;

    /// <summary>Gets each line of progress as it happens (map visits, rounds, levels); null for none.</summary>
    public Action<string>? Progress { get; init; }
}
