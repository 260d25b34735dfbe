/*
 * Checks how an Animator moves between states and poses the parts of a small figure. The tests
 * make a fresh TestWorld, build a Figure on a controller, then fire triggers or set floats and
 * advance time in frames, 60 to the second. Most clips hold the body at an x of their own, so the
 * position shows which state is really posing it, beside the state name the animator reports.
 * Triggers and controller changes act at once, whereas playing time moves on with the world's
 * steps.
 */
using System.Numerics;

namespace SunnyFarm.Engine.Tests;

public class AnimatorTests
{
    private static readonly Sprite Open = new("open", Vector2.One, new Vector2(0.5f));
    private static readonly Sprite Shut = new("shut", Vector2.One, new Vector2(0.5f));

    /// <summary>A figure: root with the animator, a "body" part with a sprite and a "body/mouth" part.</summary>
    private sealed class Figure
    {
        /// <summary>
        /// The parts are made before the controller is assigned, because assigning it already poses
        /// them: one test reads the body's sprite straight after this constructor. Clip paths such
        /// as "body/mouth" follow the names given here, relative to the root.
        /// </summary>
        public Figure(AnimatorController controller)
        {
            Root = TestWorld.Obj("figure");
            Body = TestWorld.Obj("body", Root.Transform);
            BodyRenderer = Body.AddComponent<SpriteRenderer>();
            Mouth = TestWorld.Obj("mouth", Body.Transform);
            Animator = Root.AddComponent<Animator>();
            Animator.Controller = controller;
        }

        public GameObject Root { get; }

        public GameObject Body { get; }

        public SpriteRenderer BodyRenderer { get; }

        public GameObject Mouth { get; }

        public Animator Animator { get; }

        public float BodyX => Body.Transform.LocalPosition.X;
    }

    /// <summary>
    /// The constant curve makes x a label for the state: 0 for Idle, 2 for Walk, 1 for Happy and -1
    /// for Sleep.
    /// </summary>
    private static AnimationClip Pose(string name, float length, float x) =>
        new(name, length, new AnimTrack("body", AnimProperty.PositionX, AnimationCurve.Constant(x)));

    /// <summary>
    /// Happy is the one-shot: it lasts 0.5 seconds, or 30 frames, then goes to happyNext, or back
    /// to the entry state Idle when that is null. Triggers name the state they enter.
    /// </summary>
    private static AnimatorController Controller(string name = "c", string? happyNext = null) =>
        new AnimatorController(name, "Idle")
            .Add(new AnimState("Idle", Pose("idle", 1, 0)))
            .Add(new AnimState("Walk", Pose("walk", 1, 2)))
            .Add(new AnimState("Happy", Pose("happy", 0.5f, 1), loop: false, next: happyNext))
            .Add(new AnimState("Grow", new AnimationClip("grow", 2, new AnimTrack("body", AnimProperty.ScaleY, AnimationCurve.Linear(0, 0, 2, 1))))
            {
                // Grow takes its time from the float "Work" instead of the clock. Work is a
                // fraction of the clip: 0.25 means 0.5 of its 2 seconds, which gives a scale of
                // 0.25.
                ScrubParameter = "Work",
            });

    [Theory]
    [InlineData(null, "Idle", 0f)]
    [InlineData("Walk", "Walk", 2f)]
    public void A_trigger_enters_its_state_and_a_one_shot_goes_on_to_its_next_state_at_its_end(string? next, string after, float afterX)
    {
        var w = TestWorld.New();
        var f = new Figure(Controller(happyNext: next));
        w.Steps(3);
        Assert.Equal("Idle", f.Animator.CurrentState);

        f.Animator.SetTrigger("Happy");
        Assert.Equal("Happy", f.Animator.CurrentState);
        Assert.Equal(1f, f.BodyX);
        // Happy ends at frame 30. The checks stand at 29 and 31 steps, which leaves a frame on
        // each side for rounding in the summed time.
        w.Steps(29);
        Assert.Equal("Happy", f.Animator.CurrentState);
        w.Steps(2);
        Assert.Equal(after, f.Animator.CurrentState);
        Assert.Equal(afterX, f.BodyX);

        // A trigger that names no state is ignored: it neither throws nor disturbs the playing
        // state.
        f.Animator.SetTrigger("NoSuchState");
        Assert.Equal(after, f.Animator.CurrentState);
    }

    /// <summary>
    /// In the "parent" row the figure itself stays switched on and is hidden through its parent,
    /// which must have the same effect.
    /// </summary>
    [Theory]
    [InlineData("figure")]
    [InlineData("parent")]
    public void Triggers_fired_while_hidden_are_lost_and_showing_restarts_from_the_entry_state(string hidden)
    {
        var w = TestWorld.New();
        var f = new Figure(Controller());
        var parent = TestWorld.Obj("parent");
        f.Root.Transform.SetParent(parent.Transform, false);
        // Walk moves the figure away from its entry state first, so finding Idle afterwards proves
        // a restart and not a resumed state.
        f.Animator.SetTrigger("Walk");
        w.Steps(10);
        var off = hidden == "figure" ? f.Root : parent;

        off.SetActive(false);
        f.Animator.SetTrigger("Happy");
        off.SetActive(true);

        Assert.Equal("Idle", f.Animator.CurrentState);
        Assert.Equal(0f, f.Animator.StateTime);
        Assert.Equal(0f, f.BodyX);
        w.Steps(40);
        Assert.Equal("Idle", f.Animator.CurrentState);
    }

    [Fact]
    public void Floats_set_while_hidden_persist_and_drive_a_scrubbed_state()
    {
        var w = TestWorld.New();
        var f = new Figure(Controller());
        f.Animator.SetTrigger("Grow");
        w.Step(TestWorld.Frame);

        f.Root.SetActive(false);
        f.Animator.SetFloat("Work", 0.25f);
        f.Root.SetActive(true);
        Assert.Equal(0.25f, f.Animator.GetFloat("Work"));

        // Hiding dropped the Grow state, so it has to be triggered again, while the float set in
        // the meantime is still there.
        f.Animator.SetTrigger("Grow");
        // 120 steps are 2 seconds, the whole length of Grow, yet the scale stays at 0.25 because
        // the clock does not drive a scrubbed state.
        w.Steps(120);
        Assert.Equal(0.25f, f.Body.Transform.LocalScale.Y, 4);
        // A value above 1 is held at the end of the clip, where the scale is 1.
        f.Animator.SetFloat("Work", 3);
        w.Step(TestWorld.Frame);
        Assert.Equal(1f, f.Body.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void Blend_layers_are_sampled_at_their_parameter_over_the_playing_state()
    {
        var w = TestWorld.New();
        var controller = Controller();
        // The layer's parameter shares its name with the Happy state, but setting a float does not
        // fire a trigger, so Idle keeps playing. At 0.5 the angle is half of 90 degrees.
        controller.ScrubLayers.Add(("Happy", new AnimationClip("sun", 1, new AnimTrack("body/mouth", AnimProperty.Angle, AnimationCurve.Linear(0, 0, 1, 90)))));
        var f = new Figure(controller);
        f.Animator.SetFloat("Happy", 0.5f);
        w.Step(TestWorld.Frame);

        Assert.Equal(45f, f.Mouth.Transform.LocalAngle, 3);
        Assert.Equal("Idle", f.Animator.CurrentState);
    }

    [Fact]
    public void Swapping_the_controller_starts_its_entry_state()
    {
        var w = TestWorld.New();
        var f = new Figure(Controller("shown"));
        f.Animator.SetTrigger("Walk");
        w.Steps(5);
        var hidden = new AnimatorController("hidden", "Sleep").Add(new AnimState("Sleep", Pose("sleep", 1, -1)));

        // No step follows the assignment: the new entry state and its pose apply at once. Going
        // back to a controller named "shown" does not bring back Walk, as the earlier state is not
        // remembered.
        f.Animator.Controller = hidden;
        Assert.Equal("Sleep", f.Animator.CurrentState);
        Assert.Equal(-1f, f.BodyX);

        f.Animator.Controller = Controller("shown");
        Assert.Equal("Idle", f.Animator.CurrentState);
        Assert.Equal(0f, f.Animator.StateTime);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        var w = TestWorld.New();
        var f = new Figure(Controller());
        f.Animator.SetTrigger("Happy");
        w.Steps(5);
        f.Animator.Enabled = false;
        // Happy has 25 frames left here, so 60 steps would have taken a running animator on to
        // Idle with x at 0.
        w.Steps(60);

        Assert.Equal("Happy", f.Animator.CurrentState);
        Assert.Equal(1f, f.BodyX);
    }

    [Fact]
    public void Clips_switch_parts_sprites_and_renderers_by_time()
    {
        var w = TestWorld.New();
        var steps = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1));
        // On/off tracks read 1 as on and 0 as off, and the sprite track's value is an index into
        // its list: 0 is Shut, 1 is Open.
        var clip = new AnimationClip("eat", 1,
            new AnimTrack("body/mouth", AnimProperty.Active, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.5f, 0))),
            new AnimTrack("body", AnimProperty.Sprite, steps, [Shut, Open]),
            new AnimTrack("body", AnimProperty.RendererEnabled, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.75f, 0))),
            new AnimTrack("body", AnimProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0)));
        var f = new Figure(new AnimatorController("c", "Eat").Add(new AnimState("Eat", clip)));

        Assert.True(f.Mouth.ActiveSelf);
        Assert.Same(Shut, f.BodyRenderer.Sprite);
        // 36 frames are 0.6 seconds: past the switch at 0.5, before the one at 0.75, with alpha at
        // 1 - 0.6 = 0.4. Twelve more reach 0.8, where the renderer is off.
        w.Steps(36);
        Assert.False(f.Mouth.ActiveSelf);
        Assert.Same(Open, f.BodyRenderer.Sprite);
        Assert.True(f.BodyRenderer.Enabled);
        Assert.Equal(0.4f, f.BodyRenderer.Color.A, 2);
        w.Steps(12);
        Assert.False(f.BodyRenderer.Enabled);
        // 78 frames in all are 1.3 seconds. The state loops, so the clip is back at 0.3 and the
        // parts it switched off must come on again.
        w.Steps(30);
        Assert.True(f.Mouth.ActiveSelf);
        Assert.True(f.BodyRenderer.Enabled);
    }
}
