/*
 * Checks the animated guide figures by building each in a bare World and stepping it at a fixed
 * rate, without booting the game. Triggers on the animator choose the state, world steps advance
 * it, and the tests read angles, positions, scales and sprites from the rig's parts. Movement is
 * judged by the range of values collected over many frames, so the exact phase of a swing or
 * breath does not matter.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Figures;

public sealed class GuideFigureTests
{
    private const float Frame = 1f / 30f;

    /// <summary>
    /// The figure hangs under a fresh stage object with base order 100, the number the depth test
    /// counts from. The world is returned too, because nothing moves until it is stepped.
    /// </summary>
    private static (World World, GuideFigure Guide) Make(int character)
    {
        var world = new World();
        var stage = new GameObject("stage", null, world);
        return (world, GuideFigures.Build(character, stage.Transform, 100));
    }

    /// <summary>
    /// Advances by whole frames until the time is reached, so it may overshoot by part of a frame.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            world.Step(Frame);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_state_plays_and_the_one_shots_come_back_to_idle(int character)
    {
        var (world, guide) = Make(character);
        Assert.Equal(nameof(E_Animation.Idle), guide.Animator.CurrentState);
        foreach (var state in GuideFigures.States)
        {
            guide.Animator.SetTrigger(state);
            // The trigger must take effect at once; no step lies between it and this check.
            Assert.Equal(state, guide.Animator.CurrentState);
            // Has to outlast the longest one-shot, or that state would not yet be back in Idle
            // below.
            Run(world, 2.5f);
            // A state without a clip does not match the pattern and is therefore expected to stay,
            // as a looping one does.
            var oneShot = guide.Shown.Get(state) is { Loop: false };
            Assert.Equal(oneShot ? nameof(E_Animation.Idle) : state, guide.Animator.CurrentState);
        }

        Assert.Equal([nameof(E_Animation.Idle)], guide.Hidden.States.Keys);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Walk_swings_legs_and_arms_and_bobs(int character)
    {
        var (world, guide) = Make(character);
        var legL = guide.Rig.Part("leg_l");
        var legR = guide.Rig.Part("leg_r");
        var arm = guide.Rig.Part("arm_l");
        var figure = guide.Rig.Part("figure");
        guide.Animator.SetTrigger(nameof(E_Animation.Walk));
        var legAngles = new List<float>();
        var heights = new List<float>();
        var armAngles = new List<float>();
        // Thirty frames make one second, which must hold enough of the walk cycle to show the full
        // ranges tested below.
        for (var i = 0; i < 30; i++)
        {
            world.Step(Frame);
            legAngles.Add(legL.LocalAngle);
            heights.Add(figure.LocalPosition.Y);
            armAngles.Add(arm.LocalAngle);

            // The legs swing against each other.
            Assert.Equal(legL.LocalAngle, -legR.LocalAngle, 0.5f);
        }

        Assert.True(legAngles.Max() - legAngles.Min() > 30, "the legs swing");
        Assert.True(armAngles.Max() - armAngles.Min() > 20, "the arms swing");
        Assert.True(heights.Max() - heights.Min() > 0.01f, "the body bobs");

        // Back to Idle, the walk's pose is gone: the legs stand straight again.
        guide.Animator.SetTrigger(nameof(E_Animation.Idle));
        world.Step(Frame);
        // Idle must put back what Walk moved, and a single frame has to be enough for that.
        Assert.Equal(0, legL.LocalAngle, 0.01f);
        Assert.Equal(0, figure.LocalPosition.Y, 0.0001f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Speaking_moves_the_mouth_and_idle_breathes_and_blinks(int character)
    {
        var (world, guide) = Make(character);
        var mouth = guide.Rig.Renderer("mouth")!;
        var eyes = guide.Rig.Renderer("eyes")!;
        var body = guide.Rig.Part("body");
        var restMouth = mouth.Sprite;
        var restEyes = eyes.Sprite;

        var eyeSprites = new HashSet<string?>();
        var scales = new List<float>();
        // Idle has to run long enough to include a blink, and the closed eyes need to be seen in
        // only one of the sampled frames.
        for (var t = 0f; t < 7.2f; t += Frame)
        {
            world.Step(Frame);
            eyeSprites.Add(eyes.Sprite?.Name);
            scales.Add(body.LocalScale.Y);
        }

        Assert.Contains("characters/guide_eyes_closed", eyeSprites);
        Assert.True(scales.Max() - scales.Min() > 0.02f, "the body breathes");
        // Breathing and blinking must leave the mouth alone.
        Assert.Same(restMouth, mouth.Sprite);

        guide.Animator.SetTrigger(nameof(E_Animation.Speak));
        var mouthSprites = new HashSet<string?>();
        for (var t = 0f; t < 1f; t += Frame)
        {
            world.Step(Frame);
            mouthSprites.Add(mouth.Sprite?.Name);
        }

        Assert.Contains("characters/guide_mouth_ah", mouthSprites);
        Assert.Contains("characters/guide_mouth_oh", mouthSprites);

        guide.Animator.SetTrigger(nameof(E_Animation.Happy));
        world.Step(Frame);
        Assert.Equal("characters/guide_mouth_happy", mouth.Sprite?.Name);
        // Two seconds must carry the figure past the happy face. The eyes are compared as well, so
        // a blink falling on this very frame would fail the test.
        Run(world, 2f);
        Assert.Same(restMouth, mouth.Sprite);
        Assert.Same(restEyes, eyes.Sprite);
    }

    [Fact]
    public void The_guides_stack_in_depth_from_their_base_order()
    {
        var (_, guide) = Make(1);
        // The head's own order is 8, added to the base of 100.
        Assert.Equal(100 + 8, guide.Rig.Renderer("head")!.SortingOrder);
        Assert.True(guide.Rig.Renderer("hair")!.SortingOrder > guide.Rig.Renderer("eyes")!.SortingOrder);
        Assert.True(guide.Rig.Renderer("pigtail_l")!.SortingOrder < guide.Rig.Renderer("head")!.SortingOrder);
        // Characters are numbered 0 to 2, so 3 is the first number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => GuideFigures.Describe(3));
    }
}
