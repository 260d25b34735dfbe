/*
 * Checks how a finger reaches objects in the scene, how an object pops in and out, and how buttons
 * hold input back. Each test boots its own GameHarness, puts a SpyReceiver or a real button under
 * a known point, queues gestures and then advances frames, so timing is counted in simulated
 * frames rather than real time. The spy's collider makes it hittable and its list keeps the order
 * of what it was sent. Tests that look for a sound effect count the events first and skip that
 * many afterwards, so what came earlier does not disturb them.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>A receiver that writes down what it was sent.</summary>
public sealed class SpyReceiver : Component, I_Touch
{
    /// <summary>
    /// Kept in order of arrival, because tests compare the whole list or look at its first and last
    /// entries.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Zero until the first up, so a test that expects a release at the origin must also check that
    /// "up" was recorded.
    /// </summary>
    public Vector2 LastUp { get; private set; }

    public I_Touch? f_Down(Vector2 _pos)
    {
        Calls.Add("down");
        return this;
    }

    public void f_Drag(Vector2 _pos) => Calls.Add("drag");

    public void f_Up(Vector2 _pos)
    {
        Calls.Add("up");
        LastUp = _pos;
    }

    /// <summary>
    /// The size is the side of a square collider centred on the point. A smaller z lies nearer the
    /// camera and is hit first, which the stacking test relies on.
    /// </summary>
    public static SpyReceiver At(Vector2 p, float z = 0, float size = 0.3f)
    {
        var go = new GameObject("Spy");
        go.Transform.Position = new Vector3(p, z);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size);
        return go.AddComponent<SpyReceiver>();
    }
}

public sealed class TouchTests
{
    /// <summary>
    /// The two points are 1.6 apart, far more than the default 0.3 box, so a finger on one cannot
    /// touch a spy on the other.
    /// </summary>
    private static readonly Vector2 A = new(-0.8f, 0.1f);
    private static readonly Vector2 B = new(0.8f, 0.1f);

    [Fact]
    public void Two_fingers_landing_together_the_first_wins_and_the_second_is_ignored_to_its_lift()
    {
        using var h = new GameHarness();
        h.Boot();
        var a = SpyReceiver.At(A);
        var b = SpyReceiver.At(B);
        // Both gestures are queued before a frame runs, so the fingers land together. The second
        // lifts after 0.2 s while the first is down until 0.3 s, which shows that its lift is
        // ignored too.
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
        var back = SpyReceiver.At(A, z: 0);
        var front = SpyReceiver.At(A, z: -1);
        h.Tap(A);
        Assert.Equal(["down", "up"], front.Calls);
        Assert.Empty(back.Calls);

        // The panel has a collider but no receiver and lies in front of both spies. The tap ends
        // there, so the front list keeps its two entries instead of growing to four.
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
        // Five frames are about 0.08 s of a 0.5 s gesture: the finger is still down when touches
        // are allowed again, yet it must not be picked up halfway.
        h.Step(5);
        C_TouchController.f_DoneTouch(true);
        h.PlayGestures();
        Assert.Empty(spy.Calls);

        h.Touches.Drag([A, A], 0.5f);
        h.Step(3);
        C_TouchController.f_DoneTouch(false);
        // Counted after the block begins, so only a call made during the block could change it.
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
        // Ten frames into a one second drag the finger is between the two points, so a release at
        // zero cannot be its real position.
        h.Touches.Drag([A, B], 1f);
        h.Step(10);
        h.World.SendApplicationFocus(false);
        Assert.Equal("up", spy.Calls[^1]);
        Assert.Equal(Vector2.Zero, spy.LastUp);
        // Plays the rest of the gesture, whose real lift must not produce a second "up".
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
        Assert.DoesNotContain("up", spy.Calls);
        // One frame with no finger down is enough to clear the held receiver. The tap that follows
        // then gives the second "down"; the first came from the cancelled touch.
        h.Step();
        Assert.Null(C_TouchController._get!.c_touch);
        h.Tap(A);
        Assert.Equal(2, spy.Calls.Count(c => c == "down"));
    }
}

public sealed class ActivObjAndButtonTests
{
    /// <summary>
    /// The collider is switched off before setup, so a test that later finds it on knows that
    /// showing the object did it.
    /// </summary>
    private static A_ActivObj MakeObject(out BoxCollider2D box)
    {
        var go = new GameObject("Thing");
        box = go.AddComponent<BoxCollider2D>();
        box.Enabled = false;
        var obj = go.AddComponent<A_ActivObj>().f_Setup();
        obj.f_Init();
        return obj;
    }

    [Fact]
    public void Showing_pops_in_for_a_third_of_a_second_with_the_peak_at_seventy_percent_and_the_collider_at_the_end()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(1);
        var obj = MakeObject(out var box);
        var effects = h.Events("effect").Count;
        obj.f_Activ(true);
        var scales = new List<float>();
        // Takes one scale per frame until the coroutine ends, so the number of samples is also the
        // duration: about 20 frames at 60 a second is a third of a second.
        while (obj.IsCoroutineRunning(nameof(A_ActivObj.IEActiv)))
        {
            Assert.False(box.Enabled);
            h.Step();
            scales.Add(obj.mt_trans.LocalScale.X);
        }

        Assert.InRange(scales.Count, 19, 21);
        Assert.Equal(1f, scales[^1], 4);
        Assert.InRange(scales.Max(), 1.09f, 1.1001f);
        // The position of the peak as a share of the samples: with 20 of them, index 14 gives 0.7.
        Assert.InRange(scales.IndexOf(scales.Max()) / (float)scales.Count, 0.6f, 0.8f);
        Assert.True(box.Enabled);
        Assert.Equal(4, h.Events("effect").Skip(effects).Single().GetProperty("id").GetInt32());
    }

    [Fact]
    public void Hiding_while_growing_shrinks_from_the_current_size_and_a_show_while_shrinking_is_ignored()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(1);
        var obj = MakeObject(out var box);
        obj.f_Activ(true);
        // Eight of about twenty frames leave the object still growing, and three more after the
        // hide leave it shrinking when the second show arrives. The single effect 5 proves that
        // this show played nothing.
        h.Step(8);
        var effects = h.Events("effect").Count;
        obj.f_Activ(false);
        h.Step(3);
        obj.f_Activ(true);
        h.Run(0.6f);
        Assert.False(obj.GameObject.ActiveSelf);
        Assert.False(box.Enabled);
        Assert.Equal([5], h.Events("effect").Skip(effects).Select(e => e.GetProperty("id").GetInt32()));

        // Hiding an object that is already hidden must not play the effect again.
        effects = h.Events("effect").Count;
        obj.f_Activ(false);
        Assert.Equal(effects, h.Events("effect").Count);
    }

    [Fact]
    public void A_back_button_needs_a_second_tap_within_two_and_a_half_seconds()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.Boot();
        h.Run(0.5f);
        var back = (C_ButtonBack)C_UI._get!.c_buttons[(int)E_Button.backMap];
        var at = back.Transform.Position.XY();

        h.Tap(at);
        h.Run(0.4f);
        Assert.True(back.m_work);
        Assert.True(h.InputEnabled);
        // The two waits bracket the end of the window: the button is still armed 2.7 s after the
        // tap and no longer at 2.9 s.
        h.Run(2.3f);
        Assert.True(back.m_work);
        h.Run(0.2f);
        Assert.False(back.m_work);
        // The window has lapsed, so this tap counts as a first one and the level stays. The next,
        // 0.4 s later, is the second and leaves for the map.
        h.Tap(at);
        h.Run(0.4f);
        Assert.Same(h.Manager.a_levels[(int)E_Levels.cow], h.Level);

        h.Tap(at);
        h.Run(0.4f);
        Assert.False(h.InputEnabled);
        h.Run(3);
        Assert.Same(h.Manager.a_levels[(int)E_Levels.map], h.Level);
    }

    [Theory]
    [InlineData(E_Button.sound, true)]
    [InlineData(E_Button.voice, true)]
    [InlineData(E_Button.play, false)]
    public void Switch_buttons_leave_input_enabled_and_a_level_button_leaves_it_blocked(E_Button button, bool enabledAfter)
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(0.5f);
        var b = C_UI._get!.c_buttons[(int)button];
        h.Tap(b.Transform.Position.XY());
        // Input is blocked right after either kind of tap; only what happens within the next 0.4 s
        // tells a switch from a level button.
        Assert.False(h.InputEnabled);
        h.Run(0.4f);
        Assert.Equal(enabledAfter, h.InputEnabled);
    }

    [Fact]
    public void A_breathing_button_stops_breathing_at_once_when_pressed()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(0.8f);
        var play = (C_ButtonAnim)C_UI._get!.c_buttons[(int)E_Button.play];
        Assert.True(play.IsCoroutineRunning(nameof(C_ButtonAnim.IEWait)));
        // Called directly with no frame stepped afterwards, so the stop and the return to full
        // scale must happen inside the call itself.
        play.f_Down(Vector2.Zero);
        Assert.False(play.IsCoroutineRunning(nameof(C_ButtonAnim.IEWait)));
        Assert.Equal(Vector3.One, play.mt_anim.LocalScale);
    }

    [Fact]
    public void The_UI_rides_the_camera_two_units_in_front_and_its_anchors_sit_at_the_screen_edges()
    {
        using var h = new GameHarness();
        h.Boot();
        var ui = C_UI._get!;
        // Two units in front of a camera at z -10.
        Assert.Equal(-8f, ui.Transform.Position.Z, 4);
        var half = h.World.MainCamera!.HalfWidth;
        Assert.Equal(-half, ui.mt_left.Position.X, 3);
        Assert.Equal(half, ui.mt_right.Position.X, 3);
    }
}
