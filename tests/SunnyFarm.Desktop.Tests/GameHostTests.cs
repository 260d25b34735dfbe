/*
 * Drives the game host in the test process, frame by frame with steps of 1/60 second, and checks
 * how a run ends: when its time is up, on an error, on quitting, or before it has begun. A test
 * takes its options from Options, starts a host, calls Step and reads the trace with Trace only
 * after the host is disposed. Folder is new for each test, so no settings or trace carry over from
 * one to the next. Faulty and QuitListener are put into the running world to make a frame throw
 * and to record that the quit reached the game.
 */
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

public sealed class GameHostTests : HostRunTests
{
    /// <summary>
    /// Half a second at 60 frames a second is 30 frames. The 30th Step is the one that returns
    /// false, so the loop counts 29 while the end event carries frame 30.
    /// </summary>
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
            // A finished host answers false again, and the trace below still holds a single end
            // event.
            Assert.False(host.Step(1f / 60f));
        }

        var trace = Trace();
        Assert.Equal(["setting", "end"], trace.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal("voice", trace[0].GetProperty("key").GetString());
        Assert.Equal(1, trace[0].GetProperty("value").GetInt32());
        Assert.Equal("seconds", trace[1].GetProperty("reason").GetString());
        Assert.Equal(30, trace[1].GetProperty("frame").GetInt32());
        // Splitting at the quoted key gives one piece more than there are keys, so the length less
        // one is the number of times it was stored.
        Assert.Equal(1, File.ReadAllText(Path.Combine(Folder, "data", SettingsStore.FileName)).Split("\"voice\"").Length - 1);
        Assert.Equal(string.Empty, errors.ToString());
    }

    /// <summary>
    /// The first Step shows the run is sound before the faulty component joins. The next one must
    /// return false rather than throw, with the error in the exit code, the trace and the error
    /// output.
    /// </summary>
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
            // Quitting after the error must not replace the reason or add another end event, which
            // the Assert.Single on the trace checks.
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
        var data = Path.Combine(Folder, "data");
        Directory.CreateDirectory(data);
        // The medal is on disk before the host starts, so its value at the end shows whether the
        // restarts kept it.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"cow\": 1, \"Voice\": 2 }");
        var errors = new StringWriter();
        using (var host = GameHost.Start(Options(60) with { Lock = ChildLockMode.Once, Level = "cow" }, new EmptyAssetSource(), errors))
        {
            // Steps until the level is in use. The Step in the condition also ends the loop if the
            // run stops first, so a failed start cannot hang the test.
            while (Game.C_GameMananger._get?.a_usedLevel is null && host.Step(1f / 60f))
            {
            }

            host.Step(1f / 60f);
            var level = Game.C_GameMananger._get!.a_usedLevel!;
            // Hung under the level's own transform and limited to one throw: the run has to
            // survive this error and then play on for 300 frames, or five seconds.
            new GameObject("Faulty", level.Transform).AddComponent<Faulty>().Times = 1;
            for (var i = 0; i < 5 * 60; i++)
            {
                Assert.True(host.Step(1f / 60f), "the locked run ended on the error");
            }

            Assert.Contains("starts again at the map", errors.ToString(), StringComparison.Ordinal);
            Assert.True(Game.C_TouchController._get?.m_clik, "the map did not take touches after the restart");

            // An error that keeps coming back still ends the run, after a few restarts.
            new GameObject("Faulty").AddComponent<Faulty>();
            // With Times left at its default this one throws in frame after frame, so the restarts
            // run out. The limit of 60 frames keeps the loop from going on without end if they do
            // not.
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
        // One start in the cow level, then one map for each restart: five restarts give "cow" and
        // five times "map".
        Assert.Equal(["cow", .. Enumerable.Repeat("map", restarts.Count)], trace.Where(e => e.GetProperty("event").GetString() == "level").Select(e => e.GetProperty("level").GetString()));
        Assert.Equal("InvalidOperationException: the barn door is stuck", restarts[0].GetProperty("message").GetString());
        Assert.Equal(1, System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))).RootElement.GetProperty("cow").GetInt32());
    }

    /// <summary>
    /// Quit reaches the components at once: Heard is checked without another Step. Headless is
    /// switched off because the browser permission is checked for a run with a window.
    /// </summary>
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
        var data = Directory.CreateDirectory(Path.Combine(Folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, SettingsStore.FileName), "{ not json");
        var errors = new StringWriter();
        using (var host = GameHost.Start(Options(0.1), new EmptyAssetSource(), errors))
        {
            while (host.Step(1f / 60f))
            {
            }
        }

        // The final line break is cut off so that it does not count as a second, empty line. Empty
        // output would still give one empty piece, which then fails on the expected beginning.
        var lines = errors.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.StartsWith("Note: The settings file", Assert.Single(lines), StringComparison.Ordinal);
    }

    [Fact]
    public void A_trace_file_that_cannot_be_written_is_a_wrong_command_line()
    {
        // Neither "missing" nor "folder" exists, so the trace file cannot be created. The error
        // comes from CreateWorld, before there is a host to step.
        var options = Options(1) with { Trace = Path.Combine(Folder, "missing", "folder", "trace.jsonl") };
        var e = Assert.Throws<LaunchOptionsException>(() => GameHost.CreateWorld(options, new EmptyAssetSource()));
        Assert.Contains("--trace", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_broken_asset_stops_a_headless_start_with_exit_1_and_a_message_naming_the_file()
    {
        var root = Path.Combine(Folder, "assets");
        Directory.CreateDirectory(Path.Combine(root, "sprites", "demo"));
        Directory.CreateDirectory(Path.Combine(root, "voice", "0"));
        Directory.CreateDirectory(Path.Combine(root, "voice", "1"));
        // The markup breaks off inside the viewBox attribute, so it cannot be read as XML.
        File.WriteAllText(Path.Combine(root, "sprites", "demo", "block.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10");
        var errors = new StringWriter();

        var code = HeadlessRun.Run(Options(1), errors, root);

        Assert.Equal(GameHost.AssetsExitCode, code);
        Assert.Contains(Path.Combine("demo", "block.svg"), errors.ToString(), StringComparison.Ordinal);
        // The run has to stop before it leaves a trace file behind.
        Assert.False(File.Exists(Path.Combine(Folder, "trace.jsonl")));
    }

    [Fact]
    public void Mute_silences_the_players()
    {
        // Only the world is made here, without a host or a trace. Dispose of the base class clears
        // the current world afterwards.
        var world = GameHost.CreateWorld(Options(1) with { Trace = null, Mute = true }, new EmptyAssetSource());
        Assert.True(world.Audio.MasterMute);
    }

    private sealed class Faulty : Component
    {
        /// <summary>How many frames it throws in (all of them when not set).</summary>
        public int Times { get; set; } = int.MaxValue;

        protected override void Update()
        {
            // Times is compared first and lowered afterwards, also in a frame that throws. With
            // Times = 1 the first frame compares 1 and throws, and the next compares 0 and passes.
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
