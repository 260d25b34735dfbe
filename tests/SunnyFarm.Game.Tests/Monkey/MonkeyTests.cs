using System.Text.Json;
using Xunit.Abstractions;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Random taps and drags, short and long, on objects and anywhere, for many simulated minutes: the game must never
/// throw, never leave its input blocked while nothing is under way, and never leave a damaged settings file. The
/// pokes between the bot's moves are in the classes beside this one, a few games each, so that they run side by side.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    public static TheoryData<int> Seeds => [11, 23];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Minutes_of_random_play_in_every_level_keep_the_game_alive_and_its_settings_whole(int seed)
    {
        E_Levels[] tour = [E_Levels.start, E_Levels.map, E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.garden, E_Levels.corn, E_Levels.road, E_Levels.horse, E_Levels.fish, E_Levels.fair, E_Levels.dog, E_Levels.fruitNinza, E_Levels.tractor, E_Levels.duckSwim, E_Levels.horseRun];
        const float minutesPerLevel = 5f;
        using var h = new GameHarness(E_Levels.start, seed);
        var rand = new System.Random(seed);
        var badWrites = new List<string>();
        h.Settings.Written += (key, _) =>
        {
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(h.Settings.FilePath!));
            }
            catch (Exception e) when (e is JsonException or IOException)
            {
                badWrites.Add($"{key}: {e.Message}");
            }
        };

        try
        {
            h.Boot();
            var blocked = 0f;
            foreach (var level in tour)
            {
                if (h.Level != h.Manager.a_levels[(int)level])
                {
                    h.Manager.f_ChoiseLevel(level);
                }

                var end = h.Time + (minutesPerLevel * 60);
                while (h.Time < end)
                {
                    if (h.Touches.IsIdle && rand.NextDouble() < 0.08)
                    {
                        MonkeyPlay.Poke(h, rand);
                    }

                    h.Step();
                    blocked = MonkeyPlay.Busy(h) || h.InputEnabled ? 0 : blocked + GameHarness.Frame;
                    Assert.True(blocked < MonkeyPlay.MaxBlockedSeconds, $"input blocked for {MonkeyPlay.MaxBlockedSeconds} s in {h.Level?.GetType().Name} at t={h.Time:0.0} (seed {seed})");
                }
            }
        }
        catch
        {
            output.WriteLine($"monkey seed {seed} failed at t={h.Time:0.00} in {h.Level?.GetType().Name}");
            throw;
        }

        Assert.Empty(badWrites);
        using var final = JsonDocument.Parse(File.ReadAllText(h.Settings.FilePath!));
    }
}
