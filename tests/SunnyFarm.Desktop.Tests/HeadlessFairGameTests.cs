/*
 * Lets autoplay play at the fair in headless runs and judges them by exit code, trace and stored
 * settings. One test starts inside a game and expects the podium level "final" and then the fair.
 * The other starts at the fair itself and expects autoplay to find its own way into a game.
 */
using System.Text.Json;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

/// <summary>Headless autoplay at the fair and through its games, to the podium.</summary>
[RunsLong]
public sealed class HeadlessFairGameTests : HostRunTests
{
    [Theory]
    [InlineData("fruitNinza")]
    [InlineData("dog")]
    [InlineData("tractor")]
    [InlineData("duckSwim")]
    [InlineData("horseRun")]
    public void Headless_autoplay_wins_a_fair_game_stands_on_the_podium_and_stores_the_fair_medal(string level)
    {
        var errors = new StringWriter();
        var options = Options(600) with { Autoplay = true, Level = level, Language = "en" };
        var code = HeadlessRun.Run(options, errors);

        Assert.True(code == 0, errors.ToString());
        var levels = Trace().Where(e => e.GetProperty("event").GetString() == "level").Select(e => e.GetProperty("level").GetString()).ToList();
        Assert.Equal([level, "final", "fair"], levels.Take(3));
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "data", SettingsStore.FileName)));
        // The medal is stored under "fair", whichever of the games was played, not under the
        // level's name as with the care games.
        Assert.InRange(settings.RootElement.GetProperty("fair").GetInt32(), 0, 2);
        Assert.Equal("seconds", Trace()[^1].GetProperty("reason").GetString());
    }

    [Fact]
    public void Headless_autoplay_at_the_fair_scrolls_to_a_stall_and_plays_its_game()
    {
        var errors = new StringWriter();
        var code = HeadlessRun.Run(Options(120) with { Autoplay = true, Level = "fair", Language = "en" }, errors);

        Assert.True(code == 0, errors.ToString());
        var trace = Trace();
        var levels = trace.Where(e => e.GetProperty("event").GetString() == "level").Select(e => e.GetProperty("level").GetString()).ToList();
        // Which stall comes first depends on the seed, 7 from Options, so another seed may lead to
        // another game than "dog".
        Assert.Equal(["fair", "dog"], levels.Take(2));
        // A gesture received by the fair level shows that it was moved by touch on the way to the
        // stall.
        Assert.Contains(trace, e => e.GetProperty("event").GetString() == "gesture" && e.GetProperty("receiver").GetString() == "Level_fair");
        Assert.Equal("seconds", trace[^1].GetProperty("reason").GetString());
    }
}
