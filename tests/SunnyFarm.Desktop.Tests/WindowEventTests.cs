using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// What the window system sends, played into a real window under Xvfb: taps and keys as quick as a child's tap or
/// a touchpad's tap-to-click reach the game every time, whether it draws at the full rate or rests at a few frames
/// a second; a window uncovered is drawn again whole at once.
/// </summary>
[RunsLong]
public sealed class WindowEventTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-quick-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string Trace => Path.Combine(_folder, "trace.jsonl");

    [SkippableFact]
    public void A_press_and_release_with_no_time_between_reach_the_start_screen_at_full_rate_and_at_rest()
    {
        using var x = OpenDisplay();
        using var game = Start(x);
        try
        {
            var (window, toPixel) = WaitForStartScreen(x);
            var sound = toPixel(ButtonAt(E_Button.sound));

            // At the full rate: one tap as soon as the button takes the next (it holds the input while it squashes).
            for (var i = 0; i < 8; i++)
            {
                Assert.True(QuickTap(x, sound, "sound"), $"Quick tap {i + 1} of 8 at the full rate did not reach the sound button.");
            }

            // At rest (no touch for longer than the frame pacer's doze: a few frames a second).
            for (var i = 0; i < 2; i++)
            {
                Thread.Sleep(TimeSpan.FromSeconds(13));
                Assert.True(QuickTap(x, sound, "sound"), $"Quick tap {i + 1} at rest did not reach the sound button.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(13));
            Assert.True(QuickTap(x, toPixel(ButtonAt(E_Button.play)), "play"), "A quick tap at rest did not reach the play button.");
            Assert.True(WaitFor(() => Events().Any(e => Is(e, "level") && e.GetProperty("level").GetString() == "map"), TimeSpan.FromSeconds(20)), "The play button did not open the map.");

            x.Focus(window);
            x.QuickChord(TimeSpan.FromMilliseconds(12), "Control_L", "q");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "Ctrl+Q did not quit.");
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            Stop(game);
        }
    }

    [SkippableFact]
    public void A_quick_ctrl_q_quits_every_time()
    {
        using var x = OpenDisplay();
        for (var run = 0; run < 3; run++)
        {
            File.Delete(Trace);
            using var game = Start(x);
            try
            {
                var (window, _) = WaitForStartScreen(x);
                x.Focus(window);
                x.QuickChord(TimeSpan.FromMilliseconds(12), "Control_L", "q");
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), $"Ctrl+Q did not quit (run {run + 1}).");
                Assert.Equal(0, game.ExitCode);
            }
            finally
            {
                Stop(game);
            }
        }
    }

    [SkippableFact]
    public void Leaving_full_screen_under_a_window_manager_draws_the_window_whole_at_once()
    {
        Skip.If(!File.Exists("/usr/bin/openbox"), "needs a window manager (openbox)");
        using var x = OpenDisplay();
        var openbox = new ProcessStartInfo("openbox") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        x.Use(openbox);
        using var manager = Process.Start(openbox)!;
        using var game = Start(x);
        try
        {
            var (window, _) = WaitForStartScreen(x);
            x.Focus(window);
            x.Chord("F11");
            Thread.Sleep(TimeSpan.FromSeconds(3));

            // At rest (only what moves is drawn again), back to the window the manager puts in place.
            Thread.Sleep(TimeSpan.FromSeconds(13));
            x.Chord("F11");
            Thread.Sleep(300);

            var (wx, wy, w, h) = x.Geometry(window);
            var share = x.BlackShare(wx, wy, w, h);
            Assert.True(share < 0.05, $"{share:P0} of the window was black just after leaving full screen.");
        }
        finally
        {
            Stop(game);
            Stop(manager);
        }
    }

    private static XDisplay OpenDisplay()
    {
        var x = XDisplay.OpenOwn();
        Skip.If(x is null, "No screen of the test's own (Xvfb is missing, or it has no XTEST extension).");
        return x!;
    }

    /// <summary>Waits until the start screen takes touches; the game's window and how world points map to screen pixels.</summary>
    private (ulong Window, Func<System.Numerics.Vector2, (int X, int Y)> ToPixel) WaitForStartScreen(XDisplay x)
    {
        Assert.True(WaitFor(() => Events().Any(e => Is(e, "touch") && e.GetProperty("enabled").GetBoolean()), TimeSpan.FromMinutes(2)), "The start screen did not take touches.");
        var window = x.FindWindow("Sunny Farm");
        Assert.NotEqual(0ul, window);
        var view = Events().Last(e => Is(e, "view"));
        var (wx, wy, _, _) = x.Geometry(window);
        var (vx, vy) = (view.GetProperty("x").GetInt32(), view.GetProperty("y").GetInt32());
        var (w, h) = (view.GetProperty("width").GetInt32(), view.GetProperty("height").GetInt32());
        return (window, p => (wx + vx + (int)(((p.X * h / w) + 1) / 2 * w), wy + vy + (int)((1 - p.Y) / 2 * h)));
    }

    /// <summary>Where a button of the start screen stands in world points (the view's height is 2): the game's own scene, built headless.</summary>
    private static System.Numerics.Vector2 ButtonAt(E_Button button)
    {
        var settings = Directory.CreateTempSubdirectory("sunnyfarm-quick-layout-").FullName;
        try
        {
            var world = new World(new WorldOptions { ScreenWidth = 1280, ScreenHeight = 720, Assets = SunnyFarm.Content.GameAssets.Load(), Settings = new SettingsStore(settings) });
            world.MakeCurrent();
            GameScene.Build(world, new GameStart());
            // Past the logo, until the start screen's buttons are up.
            for (var i = 0; i < 60 * 20 && C_TouchController._get is not { m_clik: true }; i++)
            {
                world.Step(1f / 60f);
            }

            return C_UI._get!.c_buttons[(int)button].Transform.Position.XY();
        }
        finally
        {
            World.ClearCurrent();
            Directory.Delete(settings, true);
        }
    }

    /// <summary>Waits until the game takes touches, taps with no time between press and release, and waits for the game to see it.</summary>
    private bool QuickTap(XDisplay x, (int X, int Y) at, string receiver)
    {
        WaitFor(() => Events().LastOrDefault(e => Is(e, "touch")) is { ValueKind: JsonValueKind.Object } t && t.GetProperty("enabled").GetBoolean(), TimeSpan.FromSeconds(10));
        Thread.Sleep(100);
        var seen = Downs(receiver);
        x.QuickClick(at.X, at.Y);
        return WaitFor(() => Downs(receiver) > seen, TimeSpan.FromSeconds(5));
    }

    private int Downs(string receiver) => Events().Count(e =>
        Is(e, "gesture") && e.GetProperty("kind").GetString() == "down"
        && e.GetProperty("receiver").ValueKind == JsonValueKind.String
        && e.GetProperty("receiver").GetString()!.Contains(receiver, StringComparison.OrdinalIgnoreCase));

    private static bool Is(JsonElement e, string kind) => WindowedGame.Is(e, kind);

    private List<JsonElement> Events() => WindowedGame.Events(Trace);

    private static bool WaitFor(Func<bool> condition, TimeSpan limit) => WindowedGame.WaitFor(condition, limit);

    private Process Start(XDisplay x) => WindowedGame.Start(_folder, ["--window", "1280x720", "--mute", "--seed", "5", "--lang", "en",
        "--data-dir", Path.Combine(_folder, "data"), "--trace", Trace], x);

    private static void Stop(Process game) => WindowedGame.Stop(game);
}
