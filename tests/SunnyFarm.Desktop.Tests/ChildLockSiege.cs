using System.Diagnostics;
using System.Text.Json;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// A toddler at a locked window: two minutes of random keys, clicks, drags and holds on the padlock, with the close
/// request after each, on a screen of the test's own; the game stays, and the holds did reach the gate. Each screen
/// shape is a class of its own (<see cref="ChildLockSiegeWideTests"/>, <see cref="ChildLockSiegePortraitTests"/>), so
/// the two sieges, two minutes of real time each, run side by side.
/// </summary>
public abstract class ChildLockSiege(int screenWidth, int screenHeight) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-siege-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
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
        using var x = XDisplay.OpenOwn(screenWidth, screenHeight);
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
            var screen = new LockedWindow.ScreenMap(Events(trace).Last(e => Is(e, "view")), x.Geometry(window));
            var layout = LockedWindow.GateLayout.Of(screen, "en");
            var padlock = screen.ToPixel(layout.Corner);
            var keys = layout.Keys.Values.Select(screen.ToPixel).ToArray();
            var rand = new System.Random(17);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(120) && !game.HasExited)
            {
                switch (rand.Next(10))
                {
                    case < 3:
                        x.Tool("key", "--delay", "30", ToddlerKeys[rand.Next(ToddlerKeys.Length)], ToddlerKeys[rand.Next(ToddlerKeys.Length)]);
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
                            x.Tool("mousemove", (key.X + rand.Next(-40, 41)).ToString(System.Globalization.CultureInfo.InvariantCulture), (key.Y + rand.Next(-40, 41)).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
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

    private static bool Is(JsonElement e, string kind) => WindowedGame.Is(e, kind);

    private static List<JsonElement> Events(string trace) => WindowedGame.Events(trace);

    private static bool WaitFor(Func<bool> condition, TimeSpan limit) => WindowedGame.WaitFor(condition, limit);

    private Process Start(IEnumerable<string> args, XDisplay x) => WindowedGame.Start(_folder, args, x);
}
