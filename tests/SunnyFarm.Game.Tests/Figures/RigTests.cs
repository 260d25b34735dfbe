/*
 * Checks the rig toolkit that turns a description of named parts into game objects and plays clips
 * on them. The tests describe a small puppet, build it under a stage object, give its animator a
 * controller made from clips, and step the world to compare poses with hand-computed values. Clips
 * and controllers are tied to the description they were made for, so one description object has to
 * serve the rig, its clips and its controller.
 */
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Tests.Figures;

public sealed class RigTests
{
    /// <summary>
    /// A chain of body, arm and flag plus a joint without a sprite. Part orders add to the base of
    /// 10, so the arm draws at 12 and the flag at 13. The flag is mirrored by its scale of -1,
    /// which lets tests see whether animation keeps the sign.
    /// </summary>
    private static RigDescription Arm() =>
        new RigDescription("puppet", 10, "toys/")
            .Part("body", "body", null, 0, 0.5f)
            .Part("arm", "arm", "body", 0.2f, 0.1f, 30, order: 2, z: -0.01f)
            .Add(new RigPart("flag", "flag", "arm", new Vector2(0, -0.3f), 0, 3) { Scale = new Vector2(-1, 1) })
            .Part("joint", null, "body", 0, 0);

    private static (World World, Rig Rig) Build(RigDescription d, IAssetSource? assets = null)
    {
        var world = new World(new WorldOptions { Assets = assets });
        var stage = new GameObject("stage", null, world);
        return (world, Rig.Build(d, stage.Transform));
    }

    [Fact]
    public void A_description_builds_parts_at_rest_in_depth()
    {
        var (_, rig) = Build(Arm());
        var arm = rig.Part("arm");
        Assert.Equal("puppet", rig.Root.Name);
        Assert.Same(rig.Root.GetComponent<Animator>(), rig.Animator);
        Assert.Equal("body/arm/flag", rig.Description.PathOf("flag"));
        Assert.Same(rig.Part("flag"), rig.Root.Transform.Find("body/arm/flag"));
        Assert.Equal(new Vector3(0.2f, 0.1f, -0.01f), arm.LocalPosition);
        Assert.Equal(30, arm.LocalAngle);
        Assert.Equal(-1, rig.Part("flag").LocalScale.X);
        Assert.Equal("toys/arm", rig.Renderer("arm")!.Sprite!.Name);
        // A part described without a sprite gets a transform but no renderer.
        Assert.Null(rig.Renderer("joint"));
        Assert.Equal(12, rig.Renderer("arm")!.SortingOrder);

        // Only the base changes: the flag keeps its own 3 and moves from 13 to 303.
        rig.SetBaseOrder(300);
        Assert.Equal(300, rig.Renderer("body")!.SortingOrder);
        Assert.Equal(303, rig.Renderer("flag")!.SortingOrder);
    }

    /// <summary>
    /// Each bad part is added to a description that already holds 'body', so the second row is a
    /// duplicate. The message must name the mistake, and it comes from Part itself, before anything
    /// is built.
    /// </summary>
    [Theory]
    [InlineData("arm", "nobody", "names the parent 'nobody'")]
    [InlineData("body", null, "two parts named 'body'")]
    [InlineData("a/b", null, "without '/'")]
    public void Bad_descriptions_say_what_is_wrong(string name, string? parent, string message)
    {
        var d = new RigDescription("puppet").Part("body", "body", null, 0, 0);
        var e = Assert.Throws<ArgumentException>(() => d.Part(name, "x", parent, 0, 0));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.Contains("no part named 'leg'", Assert.Throws<ArgumentException>(() => new RigClip(d, "c", 1).Keys("leg", AnimProperty.Angle, (0, 1))).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_sprite_leaves_its_part_blank()
    {
        // The source throws for every name but toys/body, so the build has to survive the
        // exception, and the step afterwards must cope with the blank arm.
        var (world, rig) = Build(Arm(), new OnlySome("toys/body"));
        Assert.NotNull(rig.Renderer("body")!.Sprite);
        Assert.Null(rig.Renderer("arm")!.Sprite);
        world.Step(0.1f);
    }

    [Fact]
    public void Keys_are_relative_to_the_rest_pose_and_motions_add_up()
    {
        var d = Arm();
        var (world, rig) = Build(d);
        // The sine has amplitude 10, a period of 2 seconds and a phase of a quarter turn, so it
        // gives +10 at 0 seconds, -10 at 1 and +10 again at 2.
        var clip = new RigClip(d, "wave", 2)
            .Keys("arm", AnimProperty.Angle, (0, 0), (1, 90), (2, 0))
            .Oscillate("arm", AnimProperty.Angle, 10, 2, 0.25f)
            .Keys("flag", AnimProperty.ScaleX, (0, 2))
            .Keys("arm", AnimProperty.PositionY, (0, 0.05f));
        // Setting the controller must pose the rig at once, since the first checks come before any
        // step.
        rig.Animator.Controller = new RigControllerBuilder(d, "c", "wave").Loop("wave", clip).Build(rig);

        Assert.Equal(30 + 10, rig.Part("arm").LocalAngle, 0.01f);      // rest 30, keys 0, sine at its top
        Assert.Equal(-2, rig.Part("flag").LocalScale.X, 0.001f);       // a factor keeps the mirrored rest
        // Position keys add to the rest value, 0.1 + 0.05, whereas scale keys multiply it.
        Assert.Equal(0.15f, rig.Part("arm").LocalPosition.Y, 0.0001f);

        Run(world, 1);
        Assert.Equal(30 + 90 - 10, rig.Part("arm").LocalAngle, 0.05f);
        Run(world, 1);
        Assert.Equal(30 + 10, rig.Part("arm").LocalAngle, 0.05f);      // seamless loop
    }

    [Fact]
    public void Each_state_resets_what_only_the_others_move()
    {
        var d = Arm();
        var (world, rig) = Build(d);
        // Only 'wave' touches the arm's angle, the flag's sprite and the body's visibility. When
        // 'rest' takes over it has to restore all three, or the puppet would stay in the waving
        // pose.
        var controller = new RigControllerBuilder(d, "c", "rest")
            .Loop("rest", new RigClip(d, "rest", 1).Breathe("body"))
            .Once("wave", new RigClip(d, "wave", 0.5f).Keys("arm", AnimProperty.Angle, (0, 80)).Sprites("flag", (0, "flag_up")).Shown("body", (0, false)))
            .Build(rig);
        rig.Animator.Controller = controller;
        rig.Animator.SetTrigger("wave");
        // The rest angle of 30 plus the key of 80.
        Assert.Equal(110, rig.Part("arm").LocalAngle, 0.01f);
        Assert.Equal("toys/flag_up", rig.Renderer("flag")!.Sprite!.Name);
        Assert.False(rig.Renderer("body")!.Enabled);

        Run(world, 0.6f); // the one-shot ends and the entry state takes over
        Assert.Equal("rest", rig.Animator.CurrentState);
        Assert.Equal(30, rig.Part("arm").LocalAngle, 0.01f);
        Assert.Equal("toys/flag", rig.Renderer("flag")!.Sprite!.Name);
        Assert.True(rig.Renderer("body")!.Enabled);
    }

    [Fact]
    public void Controllers_refuse_states_that_lead_nowhere()
    {
        var d = Arm();
        var idle = new RigClip(d, "idle", 1);
        // Here the entry state 'Idle' was never added; in the next line the one-shot leads on to
        // an unknown 'Fly'. Both come to light only in Build.
        Assert.Throws<InvalidOperationException>(() => new RigControllerBuilder(d, "c", "Idle").Loop("Walk", idle).Build(new EmptyAssetSource()));
        Assert.Throws<InvalidOperationException>(() => new RigControllerBuilder(d, "c", "Idle").Loop("Idle", idle).Once("Jump", idle, "Fly").Build(new EmptyAssetSource()));
        // Arm() makes a new description, and a clip tied to another object is refused even though
        // the parts are the same. Loop itself throws, so Build is not needed.
        Assert.Throws<ArgumentException>(() => new RigControllerBuilder(d, "c", "Idle").Loop("Idle", new RigClip(Arm(), "other", 1)));
    }

    [Fact]
    public void Blinks_are_short_irregular_and_inside_the_loop()
    {
        var d = new RigDescription("face").Part("eyes", "eyes", null, 0, 0);
        var track = new RigClip(d, "idle", 12).Blink("eyes", "eyes_shut", seed: 3).Build(new EmptyAssetSource()).Tracks.Single();
        var keys = track.Curve.Keys;
        // A key of value 1 marks the moment the eyes shut.
        var closes = keys.Where(k => k.Value == 1).Select(k => k.Time).ToList();
        Assert.True(closes.Count >= 3, "several blinks in twelve seconds");
        var gaps = closes.Zip(closes.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Max() - gaps.Min() > 0.2f, "the gaps differ");
        // The eyes must be open at the loop's end, so that a blink is not cut off at the seam. The
        // next two lines bound a blink's length: still shut after 0.06 seconds, open again by
        // 0.13.
        Assert.Equal(0, track.Sample(12f));
        Assert.Equal(1, track.Sample(closes[0] + 0.06f));
        Assert.Equal(0, track.Sample(closes[0] + 0.13f));
    }

    private static void Run(World world, float seconds)
    {
        // Rounding keeps a quotient just below a whole number from losing a step: 0.6 seconds must
        // give 12 steps, enough to pass the 0.5 second wave.
        for (var i = 0; i < (int)MathF.Round(seconds / 0.05f); i++)
        {
            world.Step(0.05f);
        }
    }

    /// <summary>
    /// Knows just the listed sprites and throws for any other name, which lets a test build a rig
    /// with part of its artwork absent.
    /// </summary>
    private sealed class OnlySome(params string[] names) : IAssetSource
    {
        private readonly EmptyAssetSource _inner = new();

        public Sprite GetSprite(string name) => names.Contains(name) ? _inner.GetSprite(name) : throw new KeyNotFoundException(name);

        public bool HasSprite(string name) => names.Contains(name);

        public AudioClip? GetClip(string name) => null;

        public string? GetText(string name) => null;

        public IReadOnlyList<string> ListSprites(string folder) => [];
    }
}
