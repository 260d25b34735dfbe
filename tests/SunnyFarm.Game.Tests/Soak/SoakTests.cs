using SunnyFarm.Bot.Soak;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// The short soak: the monkey and the bot through every level from the start screen, the map and the fair, then
/// every level started directly. It runs as the long one does (<c>src/SunnyFarm.Soak</c>), in a process of its
/// own: it measures that process's memory, which the tests running beside it leave alone. The seeds' processes
/// all start together (<see cref="SoakRuns"/>), and each test reads its seed's report.
/// </summary>
[RunsLong]
public sealed class SoakTests(SoakRuns runs, ITestOutputHelper output) : IClassFixture<SoakRuns>
{
    public const double TourHours = 2;

    public const double LevelMinutes = 0.5;

    public static TheoryData<int> Seeds => [5, 17];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Two_hours_of_play_over_the_whole_farm_keep_the_game_alive_and_nothing_builds_up(int seed)
    {
        var report = runs.Report(seed);
        output.WriteLine(report.ToString());
        foreach (var visit in report.MapVisits)
        {
            output.WriteLine(visit.ToString());
        }

        Assert.True(report.Passed, string.Join(Environment.NewLine, report.Failures));
        Assert.Equal(Enum.GetValues<E_Levels>(), report.Started);
        Assert.Contains(E_Levels.road, report.Toured);
        Assert.True(report.RoundMemory.Count >= 2, "fewer than two rounds of the map's places to compare the memory of");
    }
}
