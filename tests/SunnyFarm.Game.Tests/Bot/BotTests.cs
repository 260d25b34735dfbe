/*
 * Lets the Autoplayer play the real game through the harness's touches and checks where it gets
 * to. Play alternates bot and world frame by frame until a condition holds or time runs out; the
 * tests then compare the stored medal, the levels visited and the bot's log.
 */
using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>The autoplay bot wins the games by touch alone, as the executable's --autoplay does.</summary>
[RunsLong]
public sealed class BotTests
{
    /// <summary>
    /// The bot ticks before the world steps, so its touches count in the same frame. Running out of
    /// time raises no error here, so callers must check the result themselves.
    /// </summary>
    private static Autoplayer Play(GameHarness h, E_Levels[] goals, Func<bool> done, float maxSeconds)
    {
        var bot = new Autoplayer(h.World, h.Touches, goals);
        var frames = (int)(maxSeconds / GameHarness.Frame);
        for (var i = 0; i < frames && !done(); i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
        }

        return bot;
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(7, 6)]
    [InlineData(42, 7)]
    [InlineData(3, 6)]
    public void The_bot_wins_the_cow_game_drives_home_and_the_map_awards_the_medal(int seed, int variant)
    {
        using var h = new GameHarness(E_Levels.cow, seed);

        // The visit takes the variant after the one the level holds.
        var cow = (C_MG_Cow)h.Manager.a_levels[(int)E_Levels.cow];
        // Variants run from 5 to 7 and wrap round: to get 5 the level must hold 7, and to get 6 it
        // must hold 5.
        cow.m_randomHistory = variant == 5 ? 7 : variant - 1;
        var bot = Play(h, [E_Levels.cow], () => h.Settings.HasKey("cow") && h.Level is C_MG_Map && h.InputEnabled, 600);
        Assert.True(h.Settings.HasKey("cow"), "no cow medal; the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        // A medal of 0 is a valid value, so the default of -1 tells it apart from a missing one.
        Assert.Equal(0, h.Settings.GetInt("cow", -1));
        Assert.Equal(["cow", "road", "map"], h.Levels().Take(3));
        Assert.Contains(E_Levels.cow, bot.Played);
        Assert.Equal(variant, cow.m_randomHistory);
    }

    [Fact]
    public void From_the_start_screen_the_bot_presses_play_and_opens_its_game_on_the_map()
    {
        using var h = new GameHarness(E_Levels.start, 3);
        Play(h, [E_Levels.cow], () => h.Level is C_MG_Cow, 60);
        Assert.Equal(["start", "map", "cow"], h.Levels());
    }

    [Theory]
    [InlineData(E_Levels.fair, E_Levels.dog, 1)]
    [InlineData(E_Levels.fair, E_Levels.fruitNinza, 5)]
    [InlineData(E_Levels.fair, E_Levels.dog, 9)]
    [InlineData(E_Levels.map, E_Levels.fruitNinza, 2)]
    [InlineData(E_Levels.map, E_Levels.dog, 8)]
    public void The_bot_goes_through_the_fair_scrolls_to_the_stall_of_its_game_and_taps_it(E_Levels from, E_Levels game, int seed)
    {
        using var h = new GameHarness(from, seed);
        var bot = Play(h, [game], () => h.Level == h.Manager.a_levels[(int)game], 120);
        Assert.True(h.Level == h.Manager.a_levels[(int)game], "the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        // Starting on the map puts one more level in front; from there the way to the stall must
        // lead through the fair.
        Assert.Equal(from == E_Levels.map ? ["map", "fair", game.ToString()] : ["fair", game.ToString()], h.Levels());
    }
}
