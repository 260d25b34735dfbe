using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Left to the bot for 1,500 s from any game's first line, with the voice on and with no voice, the game keeps
/// moving: the level changes at least every 400 s (a step that waits on something that never comes stalls it).
/// The runs are shared out over four classes (the farm's care games and the field and fair games, each with the
/// voice and without), so that they run side by side.
/// </summary>
public static class KeepsMoving
{
    private const float RunSeconds = 1500;
    private const float LongestStay = 400;

    private static readonly E_Levels[] CareGames =
        [E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.horse, E_Levels.fish];

    private static readonly E_Levels[] FieldAndFairGames =
        [E_Levels.garden, E_Levels.corn, E_Levels.dog, E_Levels.duckSwim, E_Levels.horseRun, E_Levels.tractor, E_Levels.fruitNinza];

    /// <summary>The runs of the care games or the others, with the voice or without: each game its own seed.</summary>
    public static TheoryData<E_Levels, int, bool> Runs(bool care, bool voice)
    {
        var runs = new TheoryData<E_Levels, int, bool>();
        var games = care ? CareGames : FieldAndFairGames;
        for (var i = 0; i < games.Length; i++)
        {
            var index = (care ? 0 : CareGames.Length) + i;
            runs.Add(games[i], (voice ? 20 : 40) + index, voice);
        }

        return runs;
    }

    public static void Play(E_Levels game, int seed, bool voice)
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
