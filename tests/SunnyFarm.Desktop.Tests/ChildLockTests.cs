using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using SunnyFarm.Content;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// The child lock in a real window under Xvfb: what a window manager and a toddler's keys send leaves the game
/// running; a grown-up holding the corner mark and tapping the gate's three numbers ends it cleanly.
/// </summary>
[RunsLong]
public sealed class ChildLockTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-lock-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void A_locked_game_ignores_close_requests_and_quit_keys_and_a_grown_up_leaves_through_the_corner_and_the_gate()
    {
        using var x = XDisplay.OpenOwn();
        Skip.If(x is null, "No screen of the test's own (Xvfb is missing, or it has no XTEST extension): keys and the mouse cannot be played into it.");

        // Settings a child earned before: they must come through the lock and the quit untouched.
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"Character\": 2, \"cow\": 1, \"Voice\": 0 }");
        var trace = Path.Combine(_folder, "trace.jsonl");
        var language = Environment.GetEnvironmentVariable("SUNNYFARM_LOCK_LANG") ?? "en";
        var args = new List<string> { "--lock", "--data-dir", data, "--trace", trace, "--mute", "--lang", language, "--seed", "5" };
        var shots = Environment.GetEnvironmentVariable("SUNNYFARM_SHOTS");
        if (!string.IsNullOrEmpty(shots))
        {
            args.AddRange(["--screenshot", Path.Combine(shots, $"lock-{language}.png"), "--screenshot-every", "0.5"]);
        }

        using var game = Start(args, x);
        try
        {
            Assert.True(WaitFor(() => Events(trace).Any(e => Is(e, "touch") && e.GetProperty("enabled").GetBoolean()), TimeSpan.FromMinutes(2)), "The start screen did not take touches.");
            var window = x.FindWindow("Sunny Farm");
            Assert.NotEqual(0ul, window);
            x.Focus(window);
            Thread.Sleep(300);
            Assert.Equal((x.ScreenWidth, x.ScreenHeight), (x.Geometry(window).Width, x.Geometry(window).Height));

            // What a window manager sends for the close button and for Alt+F4, then the keys that leave other programs.
            x.RequestClose(window);
            string[][] chords = [["Alt_L", "F4"], ["Escape"], ["F11"], ["Alt_L", "Return"], ["Control_L", "q"], ["Control_L", "w"]];
            foreach (var chord in chords)
            {
                x.Chord(chord);
            }

            x.RequestClose(window);
            Thread.Sleep(2000);
            Assert.False(game.HasExited, "The locked game ended on a close request or a quit key.");
            Assert.DoesNotContain(Events(trace), e => Is(e, "end"));
            Assert.Equal((x.ScreenWidth, x.ScreenHeight), (x.Geometry(window).Width, x.Geometry(window).Height));

            var view = Events(trace).Last(e => Is(e, "view"));
            var screen = new ScreenMap(view, x.Geometry(window));
            var layout = GateLayout.Of(screen.Width, screen.Height, language);

            // A short press on the mark does nothing; held for two seconds (of the game's time, which a busy
            // machine slows down) it opens the gate. Each press is held until the game has seen it.
            var corner = screen.ToPixel(layout.Corner);
            x.Press(corner.X, corner.Y, TimeSpan.FromMilliseconds(400));
            Thread.Sleep(1500);
            Assert.DoesNotContain(Events(trace), e => Is(e, "gate"));
            Assert.True(HoldUntil(x, corner, () => Events(trace).Any(e => Is(e, "gate") && e.TryGetProperty("task", out _))), "Holding the corner mark did not open the gate.");
            Thread.Sleep(1000);
            var task = Events(trace).Last(e => Is(e, "gate") && e.TryGetProperty("task", out _)).GetProperty("task").GetString()!;
            foreach (var number in task.Split(',').Select(int.Parse))
            {
                var seen = Events(trace).Count(e => IsDown(e, "Key_" + number));
                Assert.True(HoldUntil(x, screen.ToPixel(layout.Keys[number]), () => Events(trace).Count(e => IsDown(e, "Key_" + number)) > seen), $"The gate's key {number} did not take the tap.");
                Thread.Sleep(200);
            }

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "Passing the gate did not end the locked game.");
            Assert.Equal(0, game.ExitCode);
            Assert.Contains("\"reason\":\"quit\"", File.ReadAllLines(trace)[^1], StringComparison.Ordinal);
            var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))).RootElement;
            Assert.Equal(2, settings.GetProperty("Character").GetInt32());
            Assert.Equal(1, settings.GetProperty("cow").GetInt32());
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(true);
            }

            if (!string.IsNullOrEmpty(shots) && File.Exists(trace))
            {
                File.Copy(trace, Path.Combine(shots, $"lock-{language}.jsonl"), true);
            }
        }
    }

    /// <summary>Keys a toddler's hands find on a keyboard, with the chords that leave other programs.</summary>
    private static readonly string[] ToddlerKeys =
    [
        "1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "a", "q", "w", "z", "space", "Return", "Escape", "Tab", "BackSpace", "Delete",
        "F1", "F4", "F11", "Super_L", "alt+F4", "ctrl+q", "ctrl+w", "alt+Tab", "alt+Return", "ctrl+alt+Delete", "alt+F2",
    ];

    [SkippableFact]
    public void Two_minutes_of_random_keys_clicks_and_holds_on_the_padlock_do_not_end_a_locked_window()
    {
        using var x = XDisplay.OpenOwn();
        Skip.If(x is null, "No screen of the test's own (Xvfb is missing, or it has no XTEST extension): keys and the mouse cannot be played into it.");
        Skip.If(!File.Exists("/usr/bin/xdotool") && !File.Exists("/usr/local/bin/xdotool"), "xdotool is not installed.");

        var trace = Path.Combine(_folder, "trace.jsonl");
        using var game = Start(["--lock", "--data-dir", Path.Combine(_folder, "data"), "--trace", trace, "--mute", "--lang", "en", "--seed", "9", "--level", "map"], x);
        try
        {
            Assert.True(WaitFor(() => Events(trace).Any(e => Is(e, "touch") && e.GetProperty("enabled").GetBoolean()), TimeSpan.FromMinutes(2)), "The game did not take touches.");
            var window = x.FindWindow("Sunny Farm");
            Assert.NotEqual(0ul, window);
            x.Focus(window);
            Thread.Sleep(300);
            var screen = new ScreenMap(Events(trace).Last(e => Is(e, "view")), x.Geometry(window));
            var layout = GateLayout.Of(screen.Width, screen.Height, "en");
            var padlock = screen.ToPixel(layout.Corner);
            var keys = layout.Keys.Values.Select(screen.ToPixel).ToArray();
            var rand = new System.Random(17);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(120) && !game.HasExited)
            {
                switch (rand.Next(10))
                {
                    case < 3:
                        XdoTool(x, "key", "--delay", "30", ToddlerKeys[rand.Next(ToddlerKeys.Length)], ToddlerKeys[rand.Next(ToddlerKeys.Length)]);
                        break;
                    case < 5:
                        x.Press(rand.Next(x.ScreenWidth), rand.Next(x.ScreenHeight), TimeSpan.FromMilliseconds(rand.Next(20, 300)));
                        break;
                    case < 7:
                        // On the padlock, more or less, for half a second to four seconds.
                        x.Press(padlock.X + rand.Next(-12, 13), padlock.Y + rand.Next(-12, 13), TimeSpan.FromMilliseconds(rand.Next(500, 4000)));
                        break;
                    case < 9:
                        // Mashing where the gate's keys are, shown or not.
                        for (var i = rand.Next(3, 10); i > 0; i--)
                        {
                            var key = keys[rand.Next(keys.Length)];
                            XdoTool(x, "mousemove", (key.X + rand.Next(-40, 41)).ToString(System.Globalization.CultureInfo.InvariantCulture), (key.Y + rand.Next(-40, 41)).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
                        }

                        break;
                    default:
                        x.MoveTo(rand.Next(x.ScreenWidth), rand.Next(x.ScreenHeight));
                        x.Button(true);
                        x.MoveTo(rand.Next(x.ScreenWidth), rand.Next(x.ScreenHeight));
                        Thread.Sleep(rand.Next(100, 1500));
                        x.Button(false);
                        break;
                }

                x.RequestClose(window);
            }

            Thread.Sleep(1000);
            Assert.False(game.HasExited, $"The locked game ended (exit code {(game.HasExited ? game.ExitCode : 0)}).");
            var events = Events(trace);
            Assert.DoesNotContain(events, e => Is(e, "end"));
            Assert.DoesNotContain(events, e => Is(e, "lock") && e.TryGetProperty("leave", out _));

            // The holds did reach the padlock: the gate opened, and failed tries rested it.
            Assert.Contains(events, e => Is(e, "gate") && e.TryGetProperty("open", out var open) && open.GetBoolean());
            Assert.Contains(events, e => Is(e, "lock") && e.TryGetProperty("rest", out _));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(true);
            }
        }
    }

    private static void XdoTool(XDisplay x, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        x.Use(psi);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        p.WaitForExit(5000);
    }

    private static bool Is(JsonElement e, string kind) => e.GetProperty("event").GetString() == kind;

    private static bool IsDown(JsonElement e, string receiver) =>
        Is(e, "shell") && e.GetProperty("kind").GetString() == "down" && e.GetProperty("receiver").GetString() == receiver;

    /// <summary>Presses at a pixel and holds until the condition holds (at most 15 s), then lifts.</summary>
    private static bool HoldUntil(XDisplay x, (int X, int Y) at, Func<bool> condition)
    {
        x.MoveTo(at.X, at.Y);
        Thread.Sleep(100);
        x.Button(true);
        try
        {
            return WaitFor(condition, TimeSpan.FromSeconds(15));
        }
        finally
        {
            x.Button(false);
        }
    }

    private static List<JsonElement> Events(string trace) => WindowedGame.Events(trace);

    private static bool WaitFor(Func<bool> condition, TimeSpan limit) => WindowedGame.WaitFor(condition, limit);

    private Process Start(IEnumerable<string> args, XDisplay x) => WindowedGame.Start(_folder, args, x);

    /// <summary>World points of the game's view to screen pixels: the view's place in the window, the window's on the screen.</summary>
    private sealed class ScreenMap(JsonElement view, (int X, int Y, int Width, int Height) window)
    {
        public int Width { get; } = view.GetProperty("width").GetInt32();

        public int Height { get; } = view.GetProperty("height").GetInt32();

        public (int X, int Y) ToPixel(Vector2 world)
        {
            var halfWidth = Width / (float)Height;
            var vx = ((world.X / halfWidth) + 1) / 2 * Width;
            var vy = (1 - world.Y) / 2 * Height;
            return (window.X + view.GetProperty("x").GetInt32() + (int)vx, window.Y + view.GetProperty("y").GetInt32() + (int)vy);
        }
    }

    /// <summary>Where the lock mark and the gate's keys are on a view of this size: the game's own scene, built headless.</summary>
    private sealed record GateLayout(Vector2 Corner, Dictionary<int, Vector2> Keys)
    {
        public static GateLayout Of(int width, int height, string language)
        {
            var settings = Directory.CreateTempSubdirectory("sunnyfarm-layout-").FullName;
            try
            {
                var world = new World(new WorldOptions
                {
                    ScreenWidth = width,
                    ScreenHeight = height,
                    Assets = GameAssets.Load(),
                    Settings = new SettingsStore(settings),
                    Platform = new PlatformServices { SystemLanguage = language },
                });
                world.MakeCurrent();
                GameScene.Build(world, new GameStart { Lock = true });
                world.Step(1f / 60f);
                var gate = _ParentControll._get ?? throw new InvalidOperationException("No gate.");
                gate.f_Activ(true, null);
                for (var i = 0; i < 60; i++)
                {
                    world.Step(1f / 60f);
                }

                var corner = world.FindObjectOfType<_LockCorner>(true)!.Transform.Position;
                var keys = gate.c_buttons.ToDictionary(b => b.m_id, b => b.Transform.Position.XY());
                return new GateLayout(corner.XY(), keys);
            }
            finally
            {
                World.ClearCurrent();
                Directory.Delete(settings, true);
            }
        }
    }
}
