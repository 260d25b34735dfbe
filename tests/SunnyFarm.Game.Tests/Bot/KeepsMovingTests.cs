using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Left to the bot for 1,500 s from any game's first line, with the voice on and with no voice, the game keeps
/// moving: the level changes at least every 400 s (a step that waits on something that never comes stalls it).
/// </summary>
public sealed class KeepsMovingTests
{
    private const float RunSeconds = 1500;
    private const float LongestStay = 400;

    public static TheoryData<E_Levels, int, bool> Runs()
    {
        E_Levels[] games =
        [
            E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.horse, E_Levels.fish,
            E_Levels.garden, E_Levels.corn, E_Levels.dog, E_Levels.duckSwim, E_Levels.horseRun, E_Levels.tractor, E_Levels.fruitNinza,
        ];
        var runs = new TheoryData<E_Levels, int, bool>();
        for (var i = 0; i < games.Length; i++)
        {
            runs.Add(games[i], 20 + i, true);
            runs.Add(games[i], 40 + i, false);
        }

        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Played_by_the_bot_for_1500_s_the_level_changes_at_least_every_400_s(E_Levels game, int seed, bool voice)
    {
        using var h = new GameHarness(game, seed);
        if (!voice)
        {
            h.Settings.SetInt("Voice", 2);
        }

        var bot = new Autoplayer(h.World, h.Touches, [game]);
        var frames = (int)(RunSeconds / GameHarness.Frame);
        A_Level? level = null;
        var since = 0f;
        for (var i = 0; i < frames; i++)
        {
            if (h.Level != level)
            {
                level = h.Level;
                since = h.Time;
            }

            Assert.True(h.Time - since <= LongestStay, $"{level?.GetType().Name} since {since:0} s; the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
            bot.Tick(GameHarness.Frame);
            h.Step();
        }
    }
}
