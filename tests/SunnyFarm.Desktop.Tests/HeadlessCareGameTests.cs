/*
 * Plays a care game by autoplay through HeadlessRun, then checks the exit code, the trace and the
 * settings file. The level events must begin with the game, the road and the map. The run lasts
 * 900 game seconds and has to end because they are over, so later levels may follow and only the
 * first three are compared.
 */
using System.Text.Json;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

/// <summary>Headless autoplay through a care game of the farm, home over the road.</summary>
[RunsLong]
public sealed class HeadlessCareGameTests : HostRunTests
{
    [Theory]
    [InlineData("cow")]
    [InlineData("chiken")]
    [InlineData("sheep")]
    [InlineData("pig")]
    [InlineData("duck")]
    public void Headless_autoplay_wins_a_care_game_drives_home_and_stores_the_medal(string level)
    {
        var errors = new StringWriter();
        var options = Options(900) with { Autoplay = true, Level = level, Language = "en" };
        var code = HeadlessRun.Run(options, errors);

        Assert.True(code == 0, errors.ToString());
        var levels = Trace().Where(e => e.GetProperty("event").GetString() == "level").Select(e => e.GetProperty("level").GetString()).ToList();
        Assert.Equal([level, "road", "map"], levels.Take(3));
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "data", SettingsStore.FileName)));
        // GetProperty throws when the key is missing, so this also proves that a medal was stored
        // under the level's name.
        Assert.InRange(settings.RootElement.GetProperty(level).GetInt32(), 0, 2);
        Assert.Equal("seconds", Trace()[^1].GetProperty("reason").GetString());
    }
}
