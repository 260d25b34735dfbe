/*
 * Plays the stable and the pond by autoplay with chosen seeds, then checks the exit code, the way
 * home in the trace and the medal in the settings. The seed replaces the 7 from Options and picks
 * the variant.
 */
using System.Text.Json;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

/// <summary>Headless autoplay through the stable in each of its variants and the fish pond.</summary>
[RunsLong]
public sealed class HeadlessStableAndPondTests : HostRunTests
{
    /// <summary>
    /// The last number is the id of a voice line that must turn up in the trace. For the stable it
    /// tells the variants apart: seed 10 gives 66, seed 2 gives 70 and seed 1 gives 73. Both pond
    /// seeds expect 80.
    /// </summary>
    [Theory]
    [InlineData("horse", 10, 66)]
    [InlineData("horse", 2, 70)]
    [InlineData("horse", 1, 73)]
    [InlineData("fish", 1, 80)]
    [InlineData("fish", 5, 80)]
    public void Headless_autoplay_wins_the_stable_in_each_variant_and_the_pond_drives_home_and_stores_the_medal(string level, int seed, int line)
    {
        var errors = new StringWriter();
        var options = Options(900) with { Autoplay = true, Level = level, Language = "en", Seed = seed };
        var code = HeadlessRun.Run(options, errors);

        Assert.True(code == 0, errors.ToString());
        var trace = Trace();
        var levels = trace.Where(e => e.GetProperty("event").GetString() == "level").Select(e => e.GetProperty("level").GetString()).ToList();
        Assert.Equal([level, "road", "map"], levels.Take(3));
        Assert.Contains(trace, e => e.GetProperty("event").GetString() == "voice" && e.GetProperty("id").GetInt32() == line);
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, "data", SettingsStore.FileName)));
        Assert.InRange(settings.RootElement.GetProperty(level).GetInt32(), 0, 2);
        Assert.Equal("seconds", trace[^1].GetProperty("reason").GetString());
    }
}
