using SunnyFarm.Bot.Soak;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// The short soak: the monkey and the bot through every level from the start screen, the map and the fair, then
/// every level started directly (the long one is <c>src/SunnyFarm.Soak</c>).
/// </summary>
[Collection(SoakCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds => [5, 17];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void An_hour_of_play_over_the_whole_farm_keeps_the_game_alive_and_nothing_builds_up(int seed)
    {
        var report = SoakRun.Run(new SoakOptions
        {
            Seed = seed,
            TourSeconds = 3600,
            LevelSeconds = 45,
            Assets = TestAssets.Shared,
        });
        output.WriteLine(report.ToString());
        foreach (var visit in report.MapVisits)
        {
            output.WriteLine(visit.ToString());
        }

        Assert.True(report.Passed, string.Join(Environment.NewLine, report.Failures));
        Assert.Equal(Enum.GetValues<E_Levels>(), report.Started);
        Assert.Contains(E_Levels.road, report.Toured);
        Assert.NotEmpty(report.RoundMemory);
    }
}
