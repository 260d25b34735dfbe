using System.Numerics;
using SunnyFarm.Bot.Soak;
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

        Hold(h, at);
        ShellPlay.WaitUntilOpen(h);
        Assert.True(ShellPlay.Gate.m_strict);
        ShellPlay.Pass(h);
        Assert.True(h.World.Platform.QuitRequested);
    }

    [Fact]
    public void Each_failed_try_closes_the_gate_and_rests_the_padlock_longer_until_a_pass()
    {
        using var h = new GameHarness(start: new GameStart { Lock = true });
        h.Boot();
        var mark = h.Find<_LockCorner>();
        var at = mark.Transform.Position.XY();
        var gate = ShellPlay.Gate;

        // Four ways a try fails: a wrong key after a right one, a touch on the board, the close button, and the
        // gate left alone. Each rest is twice the one before; a hold just before its end opens nothing.
        var fails = new Action[]
        {
            () =>
            {
                ShellPlay.TapKey(h, gate.m_idUsed[0]);
                ShellPlay.TapKey(h, ShellPlay.WrongKey());
            },
            () => h.Tap(new Vector2(0, 0.55f)),
            () => h.Tap(gate.c_close.Transform.Position.XY()),
            () => h.Run(_ParentControll.StrictSeconds + 0.1f),
        };
        var rest = _LockCorner.RestFirst;
        foreach (var fail in fails)
        {
            Hold(h, at);
            ShellPlay.WaitUntilOpen(h);
            fail();
            ShellPlay.WaitUntilClosed(h);
            Assert.False(h.World.Platform.QuitRequested);
            Assert.True(h.InputEnabled);
            Assert.Equal(_LockCorner.Resting, mark.ms_sr!.Color);

            h.Run(rest - _LockCorner.HoldSeconds - 1f);
            Hold(h, at);
            Assert.False(gate.m_open);
            h.Run(1.2f);
            rest *= 2;
        }

        Assert.Equal([10, 20, 40, 80], h.Events("lock").Select(e => e.GetProperty("rest").GetSingle()));
        Assert.Equal(_LockCorner.RestMost, _LockCorner.f_Rest(30));

        // A pass (here by a grown-up) starts the rests again from the first.
        Hold(h, at);
        ShellPlay.WaitUntilOpen(h);
        ShellPlay.Pass(h);
        Assert.True(h.World.Platform.QuitRequested);
        Assert.Equal(0, mark.m_fails);
        Assert.False(mark.f_Resting());
    }

    [Fact]
    public void The_gate_of_the_cross_promotion_strip_keeps_its_rule_under_the_lock()
    {
        using var h = new GameHarness(start: new GameStart { Lock = true });
        h.Boot();
        var passes = new List<bool>();
        ShellPlay.Open(h, passes.Add);
        ShellPlay.TapKey(h, ShellPlay.WrongKey());
        h.Tap(new Vector2(0, 0.55f));
        Assert.True(ShellPlay.Gate.m_open);
        Assert.Empty(passes);
        h.Run(0.5f);
        ShellPlay.Pass(h);
        Assert.Equal([true], passes);
    }

    [Fact]
    public void A_toddler_at_a_locked_game_does_not_get_out()
    {
        // The long figure (100 hours a seed) comes from SunnyFarm.Soak --lock-siege; this is a short stretch of it.
        var report = LockSiege.Run(TestAssets.Shared, 5, 0.25);
        Assert.Equal(0, report.Errors);
        Assert.Equal(0, report.Escapes);
        Assert.True(report.GateOpenings > 0, report.ToString());
    }

    [Fact]
    public void Without_the_lock_there_is_no_corner_mark()
    {
        using var h = new GameHarness();
        h.Boot();
        Assert.False(h.Find<_LockCorner>().GameObject.ActiveInHierarchy);
    }

    private static void Hold(GameHarness h, Vector2 at)
    {
        h.Touches.Drag([at, at], 1f / 60f, hold: _LockCorner.HoldSeconds + 0.2f);
        h.PlayGestures();
    }
}
