/*
 * Drives pop-in objects, interface buttons and the interface's anchors through a booted harness,
 * checking them frame by frame or after set stretches of game time. MakeObject builds a bare
 * A_ActivObj, while the button tests take theirs from C_UI by E_Button index, after Boot. Sounds
 * are checked through the harness's event log: a test notes the count first and then looks at what
 * was added.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class ActivObjAndButtonTests
{
    private static A_ActivObj MakeObject(out BoxCollider2D box)
    {
        var go = new GameObject("Thing");
        box = go.AddComponent<BoxCollider2D>();
        // The collider starts disabled, so a test that finds it enabled knows that f_Activ did it.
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
        // The coroutine's own running state ends the loop, so scales holds one sample for each
        // frame of the pop.
        while (obj.IsCoroutineRunning(nameof(A_ActivObj.IEActiv)))
        {
            Assert.False(box.Enabled);
            h.Step();
            scales.Add(obj.mt_trans.LocalScale.X);
        }

        // A third of a second at 60 frames a second is 20 frames; one either way is allowed.
        Assert.InRange(scales.Count, 19, 21);
        Assert.Equal(1f, scales[^1], 4);
        Assert.InRange(scales.Max(), 1.09f, 1.1001f);
        // With 20 samples the peak may lie at index 12 to 16, which is 0.6 to 0.8 of the way.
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
        h.Step(8);
        var effects = h.Events("effect").Count;
        obj.f_Activ(false);
        h.Step(3);
        // The object is still shrinking here. Had this show counted, it would end active and log a
        // second effect after the 5.
        obj.f_Activ(true);
        h.Run(0.6f);
        Assert.False(obj.GameObject.ActiveSelf);
        Assert.False(box.Enabled);
        Assert.Equal([5], h.Events("effect").Skip(effects).Select(e => e.GetProperty("id").GetInt32()));

        effects = h.Events("effect").Count;
        // Hiding what is already hidden adds no effect.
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
        // The checks fall 2.7 and 2.9 seconds after the tap returns, on either side of the moment
        // m_work drops. The next tap therefore counts as a first one and the cow level stays.
        h.Run(2.3f);
        Assert.True(back.m_work);
        h.Run(0.2f);
        Assert.False(back.m_work);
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
        Assert.False(h.InputEnabled);
        // The tap itself blocks input for both kinds of button; by 0.4 seconds a switch button has
        // given it back, while a level button keeps it blocked for the level change.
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
        play.f_Down(Vector2.Zero);
        Assert.False(play.IsCoroutineRunning(nameof(C_ButtonAnim.IEWait)));
        // The scale must be back at one in the same frame, with no step between the press and this
        // check.
        Assert.Equal(Vector3.One, play.mt_anim.LocalScale);
    }

    [Fact]
    public void The_UI_rides_the_camera_two_units_in_front_and_its_anchors_sit_at_the_screen_edges()
    {
        using var h = new GameHarness();
        h.Boot();
        var ui = C_UI._get!;
        Assert.Equal(-8f, ui.Transform.Position.Z, 4);
        var half = h.World.MainCamera!.HalfWidth;
        Assert.Equal(-half, ui.mt_left.Position.X, 3);
        Assert.Equal(half, ui.mt_right.Position.X, 3);
    }
}
