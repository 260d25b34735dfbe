using System.Numerics;
using SunnyFarm.Content;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Desktop.Input;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// A locked game on screens of every shape, in-process, through the window's own layout and mouse: the padlock sits
/// in the screen's bottom-right corner at a size measured against the screen (on the bar where the view cannot take
/// the screen's shape), a press there is a touch that opens the gate when held, and the gate's keys lie on the
/// screen and let a grown-up out.
/// </summary>
public sealed class ChildLockCornerTests : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-corner-").FullName;

    public void Dispose()
    {
        World.ClearCurrent();
        Directory.Delete(_folder, true);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(720, 1280)]
    [InlineData(3200, 900)]
    public void The_padlock_sits_in_the_screen_s_corner_takes_its_hold_there_and_the_gate_works_on_the_screen(int width, int height)
    {
        var childLock = ChildLock.Resolve(new LaunchOptions { Lock = ChildLockMode.Once, DataDir = Path.Combine(_folder, "lock") });
        var view = ViewLayout.Fit(width, height, childLock.ViewAspect(width, height, width, height));
        var world = Boot(view, childLock.Display(view, width, height));
        bool OverBars(Vector2 at) => childLock.TakesBarTouch(world, at);

        // In the corner, a sixteenth of the screen's shorter side in, a fourteenth of it across.
        var mark = world.FindObjectOfType<_LockCorner>()!;
        var shorter = Math.Min(width, height);
        var centre = ToWindow(world, view, mark.Transform.Position.XY());
        Assert.Equal(width - (0.06f * shorter), centre.X, 1.5f);
        Assert.Equal(height - (0.06f * shorter), centre.Y, 1.5f);
        var sprite = mark.ms_sr!;
        var across = sprite.Size.X * sprite.Transform.WorldMatrix.M11 * view.Height / 2f;
        Assert.Equal(0.07f * shorter, MathF.Max(across, sprite.Size.Y * sprite.Transform.WorldMatrix.M22 * view.Height / 2f), 0.07f * shorter * 0.03f);

        // Its pictures go over the bars where there are bars; else the view draws them.
        Assert.Equal(!view.Fills(width, height), childLock.DrawnOverBars(world, view, width, height)?.Contains(sprite) == true);

        // Anywhere else on a bar a press is no touch; on the padlock it is one, and held it opens the gate.
        var finger = new MouseFinger();
        if (!view.Fills(width, height))
        {
            var bar = view.Y > 0 ? new Vector2(width / 2f, height - 2) : new Vector2(width - 2, height / 2f);
            Assert.Null(finger.Next(true, bar.X, bar.Y, view, OverBars));
            Assert.Null(finger.Next(false, bar.X, bar.Y, view, OverBars));
        }

        var gate = _ParentControll._get!;
        Assert.False(gate.m_open);
        Hold(world, finger, view, centre, _LockCorner.HoldSeconds + 0.2f, OverBars);
        Assert.True(gate.m_open, "Holding the padlock did not open the gate.");
        Run(world, 1f);

        // The gate's keys lie on the screen, and tapping the task's three numbers lets a grown-up out.
        foreach (var number in gate.m_idUsed.ToList())
        {
            var key = gate.c_buttons.Single(b => b.m_id == number);
            var at = ToWindow(world, view, key.Transform.Position.XY());
            Assert.InRange(at.X, 0, width);
            Assert.InRange(at.Y, 0, height);
            Hold(world, finger, view, at, 0.1f, OverBars);
            Run(world, 0.3f);
        }

        Assert.True(world.Platform.QuitRequested, "Passing the gate did not end the locked game.");
    }

    private World Boot(ViewLayout view, PixelArea display)
    {
        var world = new World(new WorldOptions
        {
            ScreenWidth = view.Width,
            ScreenHeight = view.Height,
            Assets = GameAssets.Load(),
            Settings = new SettingsStore(Path.Combine(_folder, "data")),
            Platform = new PlatformServices { SystemLanguage = "en" },
            Seed = 3,
        });
        world.Display = display;
        world.MakeCurrent();
        GameScene.Build(world, new GameStart { Lock = true });
        Run(world, 0.5f);
        return world;
    }

    /// <summary>A world point as a window pixel (origin top-left), through the view's place in the window.</summary>
    private static Vector2 ToWindow(World world, ViewLayout view, Vector2 point)
    {
        var p = world.MainCamera!.WorldToScreenPoint(new Vector3(point, 0));
        return new Vector2(view.X + p.X, view.Y + view.Height - p.Y);
    }

    /// <summary>The mouse pressed at a window pixel for this long, then lifted, the game stepping meanwhile.</summary>
    private static void Hold(World world, MouseFinger finger, ViewLayout view, Vector2 at, float seconds, Func<Vector2, bool> overBars)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            var touch = finger.Next(true, at.X, at.Y, view, overBars);
            Assert.NotNull(touch);
            world.Input.Feed(touch.Value);
            world.Step(Step);
        }

        world.Input.Feed(finger.Next(false, at.X, at.Y, view, overBars)!.Value);
        world.Step(Step);
    }

    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Step)
        {
            world.Step(Step);
        }
    }
}
