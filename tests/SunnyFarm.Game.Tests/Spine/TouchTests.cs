/*
 * Checks the life of one touch from landing to release, with spies recording the calls they get.
 * Gestures are queued on the harness and play out as frames advance, so a test can block touches,
 * drop focus or cancel at a chosen moment in the middle. Blocking goes through the static
 * C_TouchController.f_DoneTouch, where false blocks and true allows.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class TouchTests
{
    private static readonly Vector2 A = new(-0.8f, 0.1f);
    private static readonly Vector2 B = new(0.8f, 0.1f);

    [Fact]
    public void Two_fingers_landing_together_the_first_wins_and_the_second_is_ignored_to_its_lift()
    {
        using var h = new GameHarness();
        h.Boot();
        var a = SpyReceiver.At(A);
        var b = SpyReceiver.At(B);
        // The winner is held longer than the loser, so the first spy's final "up" comes after the
        // second finger has already gone.
        h.Touches.Drag([A, A], 0.3f, fingerId: 0);
        h.Touches.Drag([B, B], 0.2f, fingerId: 1);
        h.PlayGestures();
        Assert.Equal("down", a.Calls[0]);
        Assert.Equal("up", a.Calls[^1]);
        Assert.Contains("drag", a.Calls);
        Assert.Empty(b.Calls);
    }

    [Fact]
    public void The_first_hit_alone_is_considered_and_a_hit_without_a_receiver_swallows_the_touch()
    {
        using var h = new GameHarness();
        h.Boot();
        // Both spies share one point and differ only in depth; the one at z -1 takes the tap and
        // the one behind hears nothing.
        var back = SpyReceiver.At(A, z: 0);
        var front = SpyReceiver.At(A, z: -1);
        h.Tap(A);
        Assert.Equal(["down", "up"], front.Calls);
        Assert.Empty(back.Calls);

        var panel = new GameObject("Panel");
        panel.Transform.Position = new Vector3(A, -2);
        panel.AddComponent<BoxCollider2D>().Size = Vector2.One;
        h.Tap(A);
        Assert.Equal(["down", "up"], front.Calls);
    }

    [Fact]
    public void Touches_that_begin_while_blocked_are_lost_and_a_blocked_gesture_gets_no_drag_or_up()
    {
        using var h = new GameHarness();
        h.Boot();
        var spy = SpyReceiver.At(A);
        C_TouchController.f_DoneTouch(false);
        h.Touches.Drag([A, A], 0.5f);
        h.Step(5);
        C_TouchController.f_DoneTouch(true);
        // Lets the finger that landed during the block finish its gesture with touches allowed;
        // the spy must still have heard nothing.
        h.PlayGestures();
        Assert.Empty(spy.Calls);

        h.Touches.Drag([A, A], 0.5f);
        // The block falls three frames into the gesture, and the remaining frames must add neither
        // a drag nor an up.
        h.Step(3);
        C_TouchController.f_DoneTouch(false);
        var calls = spy.Calls.Count;
        h.PlayGestures();
        Assert.Equal(calls, spy.Calls.Count);
        Assert.DoesNotContain("up", spy.Calls);
    }

    [Fact]
    public void Losing_focus_during_a_drag_releases_the_object_at_the_origin()
    {
        using var h = new GameHarness();
        h.Boot();
        var spy = SpyReceiver.At(A);
        h.Touches.Drag([A, B], 1f);
        h.Step(10);
        h.World.SendApplicationFocus(false);
        Assert.Equal("up", spy.Calls[^1]);
        // An up at zero shows that the focus loss sent it, since the drag runs from x -0.8 to 0.8
        // at a height of 0.1.
        Assert.Equal(Vector2.Zero, spy.LastUp);
        h.PlayGestures();
        Assert.Single(spy.Calls, "up");
    }

    [Fact]
    public void A_cancelled_touch_leaves_the_receiver_until_the_idle_reset_then_a_new_gesture_can_start()
    {
        using var h = new GameHarness();
        h.Boot();
        var spy = SpyReceiver.At(A);
        h.Touches.Drag([A, A], 0.2f, cancel: true);
        h.PlayGestures();
        // Cancelling sends no "up", so the receiver is let go only by the idle frame stepped next.
        Assert.DoesNotContain("up", spy.Calls);
        h.Step();
        Assert.Null(C_TouchController._get!.c_touch);
        h.Tap(A);
        Assert.Equal(2, spy.Calls.Count(c => c == "down"));
    }
}
