using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// What the window system sends, played into a real window under Xvfb: taps and keys as quick as a child's tap or
/// a touchpad's tap-to-click reach the game every time, whether it draws at the full rate or rests at a few frames
/// a second; a window uncovered is drawn again whole at once.
/// Each case is a class of its own (<see cref="QuickTapTests"/>, <see cref="QuickQuitTests"/>,
/// <see cref="FullScreenRedrawTests"/>), so that they run side by side, each on a screen of its own.
/// </summary>
public abstract class WindowEventTest : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-quick-").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    protected string Trace => Path.Combine(_folder, "trace.jsonl");

    protected static XDisplay OpenDisplay()
    {
        var x = XDisplay.OpenOwn();
        Skip.If(x is null, "No screen of the test's own (Xvfb is missing, or it has no XTEST extension).");
        return x!;
    }

    /// <summary>Waits until the start screen takes touches; the game's window and how world points map to screen pixels.</summary>
    protected (ulong Window, Func<System.Numerics.Vector2, (int X, int Y)> ToPixel) WaitForStartScreen(XDisplay x)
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
    protected static System.Numerics.Vector2 ButtonAt(E_Button button)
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
    protected bool QuickTap(XDisplay x, (int X, int Y) at, string receiver)
    {
        WaitFor(() => Events().LastOrDefault(e => Is(e, "touch")) is { ValueKind: JsonValueKind.Object } t && t.GetProperty("enabled").GetBoolean(), TimeSpan.FromSeconds(10));
        Thread.Sleep(100);
        var seen = Downs(receiver);
        x.QuickClick(at.X, at.Y);
        return WaitFor(() => Downs(receiver) > seen, TimeSpan.FromSeconds(5));
    }

    protected int Downs(string receiver) => Events().Count(e =>
        Is(e, "gesture") && e.GetProperty("kind").GetString() == "down"
        && e.GetProperty("receiver").ValueKind == JsonValueKind.String
        && e.GetProperty("receiver").GetString()!.Contains(receiver, StringComparison.OrdinalIgnoreCase));

    protected static bool Is(JsonElement e, string kind) => WindowedGame.Is(e, kind);

    protected List<JsonElement> Events() => WindowedGame.Events(Trace);

    protected static bool WaitFor(Func<bool> condition, TimeSpan limit) => WindowedGame.WaitFor(condition, limit);

    protected Process Start(XDisplay x) => WindowedGame.Start(_folder, ["--window", "1280x720", "--mute", "--seed", "5", "--lang", "en",
        "--data-dir", Path.Combine(_folder, "data"), "--trace", Trace], x);

    protected static void Stop(Process game) => WindowedGame.Stop(game);
}
