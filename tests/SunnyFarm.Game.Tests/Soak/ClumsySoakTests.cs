using SunnyFarm.Bot.Soak;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// The short soak again with no voice, the monkey taking turns with the clumsy child rather than the precise bot.
/// It runs beside the other tests, so it asks whether the game stays alive, not what its memory does (the soaks of
/// <see cref="SoakTests"/> measure that in processes of their own).
/// </summary>
public sealed class ClumsySoakTests(ITestOutputHelper output)
{
    [Fact]
    public void An_hour_of_the_monkey_and_the_clumsy_child_with_no_voice_keeps_the_game_alive()
    {
        var report = SoakRun.Run(new SoakOptions
        {
            Seed = 9,
            TourSeconds = 3600,
            LevelSeconds = 20,
            NoVoice = true,
            Clumsy = true,
            CheckMemory = false,
            Assets = TestAssets.Shared,
        });
        output.WriteLine(report.ToString());
        Assert.True(report.Passed, string.Join(Environment.NewLine, report.Failures));
        Assert.Equal(Enum.GetValues<E_Levels>(), report.Started);
        Assert.Contains(E_Levels.road, report.Toured);
    }
}
