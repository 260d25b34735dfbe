using System.Text.Json;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

public sealed class GameHostTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-host-").FullName;

    public void Dispose()
    {
        World.ClearCurrent();
        Directory.Delete(_folder, true);
    }

    private LaunchOptions Options(double seconds) => new()
    {
        Headless = true,
        Seconds = seconds,
        DataDir = Path.Combine(_folder, "data"),
        Trace = Path.Combine(_folder, "trace.jsonl"),
        Seed = 7,
        Language = "ru",
    };

    private List<JsonElement> Trace() =>
        File.ReadAllLines(Path.Combine(_folder, "trace.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();

    [Fact]
    public void A_run_stops_after_its_seconds_and_traces_why_and_every_setting()
    {
        var errors = new StringWriter();
        using (var host = GameHost.Start(Options(0.5), new EmptyAssetSource(), errors))
        {
            Assert.Equal("ru", host.World.Platform.SystemLanguage);
            Assert.Equal(7, host.World.Random.Seed);
            Assert.NotNull(host.World.MainCamera);
            host.World.Settings.SetInt("voice", 1);
            var frames = 0;
            while (host.Step(1f / 60f))
            {
                frames++;
            }

            Assert.Equal(29, frames);
            Assert.Equal("seconds", host.EndReason);
            Assert.Equal(0, host.ExitCode);
            Assert.False(host.Step(1f / 60f));
        }

        var trace = Trace();
        Assert.Equal(["setting", "end"], trace.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal("voice", trace[0].GetProperty("key").GetString());
        Assert.Equal(1, trace[0].GetProperty("value").GetInt32());
        Assert.Equal("seconds", trace[1].GetProperty("reason").GetString());
        Assert.Equal(30, trace[1].GetProperty("frame").GetInt32());
        Assert.Equal(1, File.ReadAllText(Path.Combine(_folder, "data", SettingsStore.FileName)).Split("\"voice\"").Length - 1);
        Assert.Equal(string.Empty, errors.ToString());
    }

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
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "data", SettingsStore.FileName)));
        Assert.InRange(settings.RootElement.GetProperty(level).GetInt32(), 0, 2);
        Assert.Equal("seconds", Trace()[^1].GetProperty("reason").GetString());
    }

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
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "data", SettingsStore.FileName)));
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
        Assert.Equal(["fair", "dog"], levels.Take(2));
        Assert.Contains(trace, e => e.GetProperty("event").GetString() == "gesture" && e.GetProperty("receiver").GetString() == "Level_fair");
        Assert.Equal("seconds", trace[^1].GetProperty("reason").GetString());
    }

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
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "data", SettingsStore.FileName)));
        Assert.InRange(settings.RootElement.GetProperty(level).GetInt32(), 0, 2);
        Assert.Equal("seconds", trace[^1].GetProperty("reason").GetString());
    }

    [Fact]
    public void An_error_in_a_frame_ends_the_run_as_an_error_instead_of_escaping()
    {
        var errors = new StringWriter();
        using (var host = GameHost.Start(Options(5), new EmptyAssetSource(), errors))
        {
            Assert.True(host.Step(1f / 60f));
            new GameObject("Faulty").AddComponent<Faulty>();

            Assert.False(host.Step(1f / 60f));
            Assert.Equal(GameHost.ErrorExitCode, host.ExitCode);
            Assert.Equal("error", host.EndReason);
            host.Quit();
        }

        var end = Assert.Single(Trace());
        Assert.Equal("error", end.GetProperty("reason").GetString());
        Assert.Equal("InvalidOperationException: the barn door is stuck", end.GetProperty("message").GetString());
        Assert.Contains("the barn door is stuck", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Under_the_lock_an_error_while_playing_starts_the_game_again_at_the_map_with_the_medals_kept()
    {
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"cow\": 1, \"Voice\": 2 }");
        var errors = new StringWriter();
        using (var host = GameHost.Start(Options(60) with { Lock = ChildLockMode.Once, Level = "cow" }, new EmptyAssetSource(), errors))
        {
            while (Game.C_GameMananger._get?.a_usedLevel is null && host.Step(1f / 60f))
            {
            }

            host.Step(1f / 60f);
            var level = Game.C_GameMananger._get!.a_usedLevel!;
            new GameObject("Faulty", level.Transform).AddComponent<Faulty>().Times = 1;
            for (var i = 0; i < 5 * 60; i++)
            {
                Assert.True(host.Step(1f / 60f), "the locked run ended on the error");
            }

            Assert.Contains("starts again at the map", errors.ToString(), StringComparison.Ordinal);
            Assert.True(Game.C_TouchController._get?.m_clik, "the map did not take touches after the restart");

            // An error that keeps coming back still ends the run, after a few restarts.
            new GameObject("Faulty").AddComponent<Faulty>();
            var frames = 0;
            while (host.Step(1f / 60f))
            {
                Assert.True(++frames < 60, "an error in every frame did not end the run");
            }

            Assert.Equal("error", host.EndReason);
        }

        // Each restart (five within the minute, the first of them for the one-off error) brings up the map.
        var trace = Trace();
        var restarts = trace.Where(e => e.GetProperty("event").GetString() == "restart").ToList();
        Assert.Equal(GameHost.MaxRestarts, restarts.Count);
        Assert.Equal(["cow", .. Enumerable.Repeat("map", restarts.Count)], trace.Where(e => e.GetProperty("event").GetString() == "level").Select(e => e.GetProperty("level").GetString()));
        Assert.Equal("InvalidOperationException: the barn door is stuck", restarts[0].GetProperty("message").GetString());
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))).RootElement.GetProperty("cow").GetInt32());
    }

    [Fact]
    public void Closing_the_window_tells_the_game_and_ends_as_quit()
    {
        using (var host = GameHost.Start(Options(5) with { Headless = false }, new EmptyAssetSource(), TextWriter.Null))
        {
            var listener = new GameObject("Listener").AddComponent<QuitListener>();
            host.Step(1f / 60f);
            host.Quit();
            Assert.True(listener.Heard);
            Assert.True(host.World.Platform.AllowOpeningBrowser);
        }

        Assert.Equal("quit", Assert.Single(Trace()).GetProperty("reason").GetString());
    }

    [Fact]
    public void A_damaged_settings_file_is_noted_once_on_stderr()
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, SettingsStore.FileName), "{ not json");
        var errors = new StringWriter();
        using (var host = GameHost.Start(Options(0.1), new EmptyAssetSource(), errors))
        {
            while (host.Step(1f / 60f))
            {
            }
        }

        var lines = errors.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.StartsWith("Note: The settings file", Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_trace_file_that_cannot_be_written_is_a_wrong_command_line()
    {
        var options = Options(1) with { Trace = Path.Combine(_folder, "missing", "folder", "trace.jsonl") };
        var e = Assert.Throws<LaunchOptionsException>(() => GameHost.CreateWorld(options, new EmptyAssetSource()));
        Assert.Contains("--trace", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_asset_stops_a_headless_start_with_exit_1_and_a_message_naming_the_file()
    {
        var root = Path.Combine(_folder, "assets");
        Directory.CreateDirectory(Path.Combine(root, "sprites", "demo"));
        Directory.CreateDirectory(Path.Combine(root, "voice", "0"));
        Directory.CreateDirectory(Path.Combine(root, "voice", "1"));
        File.WriteAllText(Path.Combine(root, "sprites", "demo", "block.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10");
        var errors = new StringWriter();

        var code = HeadlessRun.Run(Options(1), errors, root);

        Assert.Equal(GameHost.AssetsExitCode, code);
        Assert.Contains(Path.Combine("demo", "block.svg"), errors.ToString(), StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(_folder, "trace.jsonl")));
    }

    [Fact]
    public void Mute_silences_the_players()
    {
        var world = GameHost.CreateWorld(Options(1) with { Trace = null, Mute = true }, new EmptyAssetSource());
        Assert.True(world.Audio.MasterMute);
    }

    private sealed class Faulty : Component
    {
        /// <summary>How many frames it throws in (all of them when not set).</summary>
        public int Times { get; set; } = int.MaxValue;

        protected override void Update()
        {
            if (Times-- > 0)
            {
                throw new InvalidOperationException("the barn door is stuck");
            }
        }
    }

    private sealed class QuitListener : Component
    {
        public bool Heard { get; private set; }

        protected override void OnApplicationQuit() => Heard = true;
    }
}
