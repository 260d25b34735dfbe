using SunnyFarm.Bot.Soak;

namespace SunnyFarm.Game.Tests;

/// <summary>The short soaks of every seed of <see cref="SoakTests"/>, each in a process of its own, all started at once.</summary>
public sealed class SoakRuns
{
    private readonly Dictionary<int, Task<SoakReport>> _runs;

    public SoakRuns()
    {
        _runs = ((IEnumerable<object[]>)SoakTests.Seeds).Select(row => (int)row[0]).ToDictionary(
            seed => seed,
            seed => Task.Run(() => SoakProcess.Run(seed, SoakTests.TourHours, SoakTests.LevelMinutes)));
    }

    /// <summary>The report of a seed's soak, once it has ended.</summary>
    public SoakReport Report(int seed) => _runs[seed].GetAwaiter().GetResult();
}
