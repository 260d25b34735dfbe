using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class LockCornerTests
{
    [Fact]
    public void Held_two_seconds_the_corner_mark_opens_the_gate_and_a_pass_asks_to_quit()
    {
        using var h = new GameHarness(start: new GameStart { Lock = true });
        h.Boot();
        var mark = h.Find<_LockCorner>();
        Assert.True(mark.GameObject.ActiveInHierarchy);
        var at = mark.Transform.Position.XY();

        // A tap, a hold that slides off, and a short hold open nothing; the game behind never hears of them.
        h.Tap(at);
        h.Drag(at, at - new Vector2(0.6f, 0), 2.5f);
        h.Touches.Drag([at, at], 1f / 60f, hold: 1.5f);
        h.PlayGestures();
        Assert.False(ShellPlay.Gate.m_open);
        Assert.DoesNotContain(h.Events("gesture"), e => e.GetProperty("kind").GetString() == "down" && MathF.Abs(e.GetProperty("x").GetSingle() - at.X) < 0.2f);

        h.Touches.Drag([at, at], 1f / 60f, hold: 2.2f);
        h.PlayGestures();
        ShellPlay.WaitUntilOpen(h);

        // Closing the gate leaves the game running; passing it asks the host to end the run.
        h.Tap(ShellPlay.Gate.c_close.Transform.Position.XY());
        ShellPlay.WaitUntilClosed(h);
        Assert.False(h.World.Platform.QuitRequested);
        h.Touches.Drag([at, at], 1f / 60f, hold: 2.2f);
        h.PlayGestures();
        ShellPlay.WaitUntilOpen(h);
        ShellPlay.Pass(h);
        Assert.True(h.World.Platform.QuitRequested);
    }

    [Fact]
    public void Without_the_lock_there_is_no_corner_mark()
    {
        using var h = new GameHarness();
        h.Boot();
        Assert.False(h.Find<_LockCorner>().GameObject.ActiveInHierarchy);
    }
}
