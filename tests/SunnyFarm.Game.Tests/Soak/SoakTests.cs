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
    public void Two_hours_of_play_over_the_whole_farm_keep_the_game_alive_and_nothing_builds_up(int seed)
    {
        var report = SoakRun.Run(new SoakOptions
        {
            Seed = seed,
            TourSeconds = 7200,
            LevelSeconds = 30,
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
        Assert.True(report.RoundMemory.Count >= 2, "fewer than two rounds of the map's places to compare the memory of");
    }
}
