using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// With the voice button on "no voice" every line takes no time, so whatever waited on a line's length comes at
/// once: each game must still be won, from its first line.
/// </summary>
public sealed class NoVoiceTests
{
    public static TheoryData<E_Levels, int> Games => new()
    {
        { E_Levels.cow, 1 }, { E_Levels.chiken, 2 }, { E_Levels.sheep, 3 }, { E_Levels.pig, 11 }, { E_Levels.pig, 4 },
        { E_Levels.duck, 5 }, { E_Levels.horse, 6 }, { E_Levels.fish, 7 }, { E_Levels.garden, 8 }, { E_Levels.corn, 9 },
        { E_Levels.dog, 10 }, { E_Levels.duckSwim, 11 }, { E_Levels.horseRun, 12 }, { E_Levels.tractor, 13 },
        { E_Levels.fruitNinza, 14 },
    };

    /// <summary>Plays <paramref name="game"/> with the bot and no voice until the bot has finished it; false when it did not in time.</summary>
    public static bool PlayWithoutVoice(GameHarness h, E_Levels game, float maxSeconds, out Autoplayer bot)
    {
        h.Settings.SetInt("Voice", 2);
        bot = new Autoplayer(h.World, h.Touches, [game]);
        var frames = (int)(maxSeconds / GameHarness.Frame);
        for (var i = 0; i < frames && !bot.Played.Contains(game); i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
        }

        return bot.Played.Contains(game);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void With_no_voice_the_bot_wins_every_game_from_its_first_line(E_Levels game, int seed)
    {
        using var h = new GameHarness(game, seed);
        Assert.True(PlayWithoutVoice(h, game, 600, out var bot), $"{game} not finished by {h.Time:0} s; the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        Assert.Empty(h.Events("voice"));
    }

    [Fact]
    public void With_no_voice_the_burr_close_up_waits_for_the_pig_to_stand_in_the_middle_and_every_leaf_counts()
    {
        // The pig walks off after the towel and comes back alone; with no voice the leaves used to be ready while it
        // was still walking off, and a leaf held then was lost when the pig went out of sight.
        using var h = new GameHarness(E_Levels.pig, 11);
        var pig = PigGameTests.Pig(h);
        pig.m_randomHistory = C_MG_Pig.VariantBurrs - 1;
        Assert.True(PlayWithoutVoice(h, E_Levels.pig, 400, out var bot), "the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        Assert.Equal(C_MG_Pig.VariantBurrs, pig.m_randomHistory);
        Assert.Equal(["pig", "road"], h.Levels());
    }
}
