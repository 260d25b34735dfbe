/*
 * Checks how the bot chooses where to go next, first on Tour alone and then on a whole Autoplayer
 * run. The first two tests feed Tour a made-up history through Seen and ask for its next place or
 * stall, so no frame is played. The last test lets the bot walk from the start screen and compares
 * the levels it entered. Medals are written to the harness's settings before a choice is asked
 * for, because Tour is given none directly.
 */
using SunnyFarm.Bot;
using SunnyFarm.Bot.Plans;

namespace SunnyFarm.Game.Tests;

/// <summary>The bot's tour of the farm: the lowest medal first, the fair as one place, at the fair the game played least.</summary>
public sealed class TourTests
{
    /// <summary>
    /// The order matters: places level on medal and visits are expected to be taken from the front,
    /// so chiken wins when it ties with sheep.
    /// </summary>
    private static readonly E_Levels[] Places =
        [E_Levels.cow, E_Levels.chiken, E_Levels.sheep, E_Levels.pig, E_Levels.duck, E_Levels.horse, E_Levels.fish, E_Levels.garden, E_Levels.corn, E_Levels.fair];

    private static readonly E_Levels[] Stalls = [E_Levels.dog, E_Levels.duckSwim, E_Levels.horseRun, E_Levels.tractor, E_Levels.fruitNinza];

    /// <summary>
    /// A visit can outweigh a medal. In the row where cow to corn have grade 0 and the fair has
    /// none, the fair was just visited, so cow is expected although the fair has the lower medal.
    /// With grade 1 everywhere and one visit to cow, chiken comes next.
    /// </summary>
    public static TheoryData<string, E_Levels[], E_Levels> Cases => new()
    {
        // medals as "key=grade", the levels the run went through, the place chosen next
        { "", [], E_Levels.cow },
        { "cow=0", [], E_Levels.chiken },
        { "cow=2 chiken=1 sheep=1 pig=1 duck=1 horse=1 fish=1 garden=1 corn=1 fair=1", [], E_Levels.chiken },
        { "cow=2 chiken=2 sheep=2 pig=2 duck=2 horse=2 fish=2 garden=2 corn=2 fair=0", [], E_Levels.fair },
        { "cow=0 chiken=0 sheep=0 pig=0 duck=0 horse=0 fish=0 garden=0 corn=0", [E_Levels.map, E_Levels.fair, E_Levels.map], E_Levels.cow },
        { "", [E_Levels.map, E_Levels.cow, E_Levels.map], E_Levels.chiken },
        { "cow=0", [E_Levels.map, E_Levels.cow, E_Levels.road, E_Levels.map], E_Levels.chiken },
        { "cow=0 chiken=0", [E_Levels.map, E_Levels.cow, E_Levels.road, E_Levels.map, E_Levels.chiken, E_Levels.road, E_Levels.map], E_Levels.sheep },
        { "cow=1 chiken=1 sheep=1 pig=1 duck=1 horse=1 fish=1 garden=1 corn=1 fair=1", [E_Levels.map, E_Levels.cow, E_Levels.road, E_Levels.map], E_Levels.chiken },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void At_the_map_the_bot_picks_the_place_with_the_lowest_medal_then_the_one_visited_least(string medals, E_Levels[] run, E_Levels next)
    {
        using var h = new GameHarness(E_Levels.start);
        foreach (var m in medals.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "cow=2" becomes the settings key "cow" with grade 2; a pair without "=" would fail
            // on kv[1].
            var kv = m.Split('=');
            h.Settings.SetInt(kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        var tour = new Tour();
        foreach (var level in run)
        {
            tour.Seen(level);
        }

        Assert.Equal(next, tour.NextPlace(Places, []));
    }

    [Fact]
    public void At_the_fair_one_game_a_visit_the_one_played_least_and_a_game_left_unfinished_waits()
    {
        using var h = new GameHarness(E_Levels.start);
        var tour = new Tour();
        tour.Seen(E_Levels.map);
        tour.Seen(E_Levels.fair);
        Assert.False(tour.PlayedAtFair);
        Assert.Equal(E_Levels.dog, tour.NextStall(Stalls));
        // The final screen between the stall and the fair is what marks dog as finished; duckSwim
        // below goes straight back to the fair and counts as unfinished.
        tour.Seen(E_Levels.dog);
        tour.Seen(E_Levels.final);
        tour.Seen(E_Levels.fair);
        Assert.True(tour.PlayedAtFair);
        Assert.Equal(E_Levels.duckSwim, tour.NextStall(Stalls));

        // Back to the map, and to the fair again: the race is left by its back button, unfinished.
        tour.Seen(E_Levels.map);
        tour.Seen(E_Levels.fair);
        Assert.False(tour.PlayedAtFair);
        tour.Seen(E_Levels.duckSwim);
        tour.Seen(E_Levels.fair);
        Assert.Equal(1, tour.Unfinished(E_Levels.duckSwim));
        Assert.Equal(E_Levels.horseRun, tour.NextStall(Stalls));
        Assert.Equal(1, tour.Trips(E_Levels.dog));
        // The fair was seen four times, but the two returns from a stall belong to the visit
        // already under way, so two trips remain.
        Assert.Equal(2, tour.Trips(E_Levels.fair));
    }

    [Theory]
    [InlineData("", "cow", null)]
    [InlineData("cow=2 chiken=2 sheep=2 pig=2 duck=2 horse=2 fish=1 garden=2 corn=2 fair=2", "fish", null)]
    [InlineData("cow=2 chiken=2 sheep=2 pig=2 duck=2 horse=2 fish=2 garden=2 corn=2 fair=1", "fair", "dog")]
    public void From_the_start_screen_the_bot_opens_the_place_with_the_lowest_medal(string medals, string place, string? stall)
    {
        using var h = new GameHarness(E_Levels.start, 4);
        foreach (var m in medals.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var kv = m.Split('=');
            h.Settings.SetInt(kv[0], int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }

        var bot = new Autoplayer(h.World, h.Touches);
        h.Boot();
        // Sorting both sides compares the contents only, so a place on the map that is missing
        // from Places fails here.
        Assert.Equal(Places.Order(), MapPlaces.Levels(E_Levels.map).Order());
        string[] expected = stall is null ? ["start", "map", place] : ["start", "map", place, stall];
        var frames = (int)(120 / GameHarness.Frame);
        // Stops as soon as enough levels were entered, or after 120 s of game time, when the
        // comparison below shows how far the bot came.
        for (var i = 0; i < frames && h.Levels().Count < expected.Length; i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
        }

        Assert.Equal(expected, h.Levels());
    }
}
