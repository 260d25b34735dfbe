using System.Diagnostics;
using System.Text.Json;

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

    /// <summary>On a wide screen the view fills it; on a square one it sits between bars, and the padlock on the bottom one.</summary>
    [SkippableTheory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    public void A_locked_game_ignores_close_requests_and_quit_keys_and_a_grown_up_leaves_through_the_corner_and_the_gate(int screenWidth, int screenHeight)
    {
        using var x = XDisplay.OpenOwn(screenWidth, screenHeight);
        Skip.If(x is null, "No screen of the test's own (Xvfb is missing, or it has no XTEST extension): keys and the mouse cannot be played into it.");

        // Settings a child earned before: they must come through the lock and the quit untouched.
        var data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ \"Character\": 2, \"cow\": 1, \"Voice\": 0 }");
        var trace = Path.Combine(_folder, "trace.jsonl");
        var language = Environment.GetEnvironmentVariable("SUNNYFARM_LOCK_LANG") ?? "en";
        var args = new List<string> { "--lock", "--data-dir", data, "--trace", trace, "--mute", "--lang", language, "--seed", "5" };
        // The last frame is looked at: the whole screen, the padlock on it. SUNNYFARM_SHOTS keeps a series too.
        var shots = Environment.GetEnvironmentVariable("SUNNYFARM_SHOTS");
        var shot = Path.Combine(string.IsNullOrEmpty(shots) ? _folder : shots, $"lock-{language}-{screenWidth}x{screenHeight}.png");
        args.AddRange(["--screenshot", shot]);
        if (!string.IsNullOrEmpty(shots))
        {
            args.AddRange(["--screenshot-every", "0.5"]);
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
            var geometry = x.Geometry(window);
            var screen = new LockedWindow.ScreenMap(view, geometry);
            var layout = LockedWindow.GateLayout.Of(screen, language);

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
                Assert.True(
                    TapUntil(x, screen.ToPixel(layout.Keys[number]), () => Events(trace).Count(e => IsDown(e, "Key_" + number)) > seen),
                    $"The gate's key {number} did not take the tap; the gate's and the shell's last events: {string.Join(" ", Events(trace).Where(e => Is(e, "gate") || Is(e, "shell")).TakeLast(6))}");
                Thread.Sleep(200);
            }

            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "Passing the gate did not end the locked game.");
            Assert.Equal(0, game.ExitCode);
            Assert.Contains("\"reason\":\"quit\"", File.ReadAllLines(trace)[^1], StringComparison.Ordinal);
            var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json"))).RootElement;
            Assert.Equal(2, settings.GetProperty("Character").GetInt32());
            Assert.Equal(1, settings.GetProperty("cow").GetInt32());
            AssertPadlockDrawn(shot, corner, screen.Window, geometry);
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(true);
            }

            if (!string.IsNullOrEmpty(shots) && File.Exists(trace))
            {
                File.Copy(trace, Path.Combine(shots, $"lock-{language}-{screenWidth}x{screenHeight}.jsonl"), true);
            }
        }
    }

    /// <summary>
    /// The picture is the whole screen, and the padlock is drawn at its place in it (over a bar where there is
    /// one), while the bar beside it stays black.
    /// </summary>
    private static void AssertPadlockDrawn(string shot, (int X, int Y) padlock, SunnyFarm.Engine.PixelArea screen, (int X, int Y, int Width, int Height) window)
    {
        // Where the view fills the screen the picture is the view, drawn smaller under a software renderer.
        var image = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(shot), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        var scale = image.Width / (float)window.Width;
        Assert.Equal(window.Height * scale, image.Height, 1.5f);
        var half = (int)(Math.Min(image.Width, image.Height) * 0.03f);
        int Brightest(float screenX, float screenY)
        {
            var (cx, cy) = ((int)(screenX * scale), (int)(screenY * scale));
            var most = 0;
            for (var y = Math.Max(0, cy - half); y < Math.Min(image.Height, cy + half); y++)
            {
                for (var x = Math.Max(0, cx - half); x < Math.Min(image.Width, cx + half); x++)
                {
                    var i = ((y * image.Width) + x) * 4;
                    most = Math.Max(most, Math.Max(image.Data[i], Math.Max(image.Data[i + 1], image.Data[i + 2])));
                }
            }

            return most;
        }

        var (px, py) = (padlock.X - window.X, padlock.Y - window.Y);
        Assert.True(Brightest(px, py) > 80, $"No padlock drawn at ({px}, {py}) of the screen.");
        if (screen.Y < 0)
        {
            // The bottom bar, halfway across: nothing but black.
            Assert.True(Brightest(window.Width / 2f, window.Height - (0.04f * Math.Min(window.Width, window.Height))) < 8, "The bottom bar is not black.");
        }
    }

    private static bool Is(JsonElement e, string kind) => WindowedGame.Is(e, kind);

    private static bool IsDown(JsonElement e, string receiver) =>
        Is(e, "shell") && e.GetProperty("kind").GetString() == "down" && e.GetProperty("receiver").GetString() == receiver;

    /// <summary>
    /// Taps at a pixel until the condition holds (at most 15 s): a press the game did not see (it came while the
    /// gate was still fading in, on a machine slowed down) is lifted after a few seconds and made again.
    /// </summary>
    private static bool TapUntil(XDisplay x, (int X, int Y) at, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(15))
        {
            x.MoveTo(at.X, at.Y);
            Thread.Sleep(100);
            x.Button(true);
            try
            {
                if (WaitFor(condition, TimeSpan.FromSeconds(3)))
                {
                    return true;
                }
            }
            finally
            {
                x.Button(false);
            }

            Thread.Sleep(200);
        }

        return condition();
    }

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
}
