/*
 * Builds animal figures on a test stage and checks their sprites, animation states, size and walk.
 * AnimalFigures.Build puts a figure under the stage's floor and returns its rig, animator and
 * controllers; tests then fire triggers by the name of an E_Animation value and step the stage's
 * world. State names and enum names therefore have to match exactly. Sizes are measured from the
 * quads the world would draw, not from the figure's description.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Animals;

public sealed class AnimalFigureTests
{
    /// <summary>
    /// The flag is handed to Build as its variant argument; only the cow and the sheep are tried
    /// both ways.
    /// </summary>
    public static TheoryData<E_AnimalKind, bool> Figures => new()
    {
        { E_AnimalKind.Cow, false }, { E_AnimalKind.Cow, true }, { E_AnimalKind.Sheep, false }, { E_AnimalKind.Sheep, true },
        { E_AnimalKind.Pig, false }, { E_AnimalKind.Horse, false }, { E_AnimalKind.Chicken, false }, { E_AnimalKind.Duck, false },
    };

    /// <summary>What the care games, their targets and tools and the hubs fire on each animal.</summary>
    public static TheoryData<E_AnimalKind, E_Animation[]> Fired => new()
    {
        { E_AnimalKind.Cow, [E_Animation.Walk, E_Animation.WalkSad, E_Animation.Idle, E_Animation.IdleSad, E_Animation.Happy, E_Animation.Happy_2, E_Animation.Speak, E_Animation.Eat, E_Animation.DrinkWater, E_Animation.Pill, E_Animation.Poo, E_Animation.OpenMouth, E_Animation.Wash, E_Animation.Happy_1] },
        { E_AnimalKind.Sheep, [E_Animation.Walk, E_Animation.WalkSad, E_Animation.Idle, E_Animation.IdleSad, E_Animation.Happy, E_Animation.Happy_2, E_Animation.Eat, E_Animation.DrinkWater, E_Animation.Poo, E_Animation.OpenMouth, E_Animation.Wash, E_Animation.Happy_1] },
        { E_AnimalKind.Pig, [E_Animation.Walk, E_Animation.WalkSad, E_Animation.Idle, E_Animation.IdleSad, E_Animation.Happy, E_Animation.Happy_2, E_Animation.Eat, E_Animation.DrinkWater, E_Animation.Pill, E_Animation.Poo, E_Animation.Run, E_Animation.Jump, E_Animation.OpenMouth, E_Animation.Wash, E_Animation.Happy_1] },
        { E_AnimalKind.Horse, [E_Animation.Walk, E_Animation.WalkSad, E_Animation.Idle, E_Animation.IdleSad, E_Animation.Happy, E_Animation.Happy_2, E_Animation.Eat, E_Animation.DrinkWater, E_Animation.Pill, E_Animation.Poo, E_Animation.Work, E_Animation.OpenMouth, E_Animation.Wash, E_Animation.Happy_1] },
        { E_AnimalKind.Chicken, [E_Animation.Idle, E_Animation.Happy, E_Animation.Happy_2, E_Animation.Walk, E_Animation.WalkSad, E_Animation.Run, E_Animation.Drink, E_Animation.Eat, E_Animation.Worm, E_Animation.Poo, E_Animation.OpenMouth, E_Animation.Work] },
        { E_AnimalKind.Duck, [E_Animation.Idle, E_Animation.Happy, E_Animation.Happy_1, E_Animation.Happy_2, E_Animation.Walk, E_Animation.WalkSad, E_Animation.Jump, E_Animation.Swim, E_Animation.Work, E_Animation.Speak, E_Animation.Wash, E_Animation.OpenMouth, E_Animation.Eat] },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Every_sprite_a_figure_names_is_a_game_asset(E_AnimalKind kind, bool variant)
    {
        using var stage = new AnimalStage();
        var trace = new List<string>();
        var figure = AnimalFigures.Build(kind, stage.Floor, 0, variant);
        // Parts without a sprite have nothing to look up. The others are checked by name through
        // the rig's own naming, so a failure says which part lacks its picture.
        foreach (var part in figure.Rig.Description.Parts.Where(p => p.Sprite is not null))
        {
            Assert.True(TestAssets.Shared.HasSprite(figure.Rig.Description.SpriteName(part.Sprite!)), $"{kind}: part {part.Name} shows {part.Sprite}, which is missing");
        }

        foreach (var controller in figure.Controllers)
        {
            foreach (var state in controller.States.Values)
            {
                // Clips can swap sprites that no part names at rest, so the sprite tracks are
                // checked apart from the parts; a null entry fails.
                foreach (var track in state.Clip.Tracks.Where(t => t.Property == AnimProperty.Sprite))
                {
                    Assert.All(track.Sprites!, s => Assert.NotNull(s));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Fired))]
    public void Every_state_the_game_fires_is_in_the_shown_controller_and_one_shots_come_back(E_AnimalKind kind, E_Animation[] fired)
    {
        using var stage = new AnimalStage();
        var figure = AnimalFigures.Build(kind, stage.Floor, 0);
        // The hidden controller has Idle and nothing else, which is why the fired states are
        // looked up in the shown one.
        Assert.Equal([nameof(E_Animation.Idle)], figure.Hidden.States.Keys);
        // All states are fired on the same figure, so each starts from where the last one ended: a
        // looping state is still playing when the next trigger comes, and must give way to it.
        foreach (var e in fired)
        {
            var name = e.ToString();
            Assert.True(figure.Shown.Get(name) is not null, $"{kind} has no state {name}");
            figure.Animator.SetTrigger(name);
            // Read with no step in between, so SetTrigger has to change the state at once.
            Assert.Equal(name, figure.Animator.CurrentState);
            stage.Run(4f);
            // A looping state must still be playing after the run, while a one-shot must have
            // fallen back to Idle. The run has to outlast the longest one-shot, or that state
            // would still be current and fail here.
            var expected = figure.Shown.Get(name)!.Loop ? name : nameof(E_Animation.Idle);
            Assert.Equal(expected, figure.Animator.CurrentState);
        }
    }

    [Fact]
    public void The_animals_stand_on_the_ground_the_sheep_and_pig_smaller_than_the_cow_the_horse_tallest()
    {
        var size = new Dictionary<E_AnimalKind, System.Numerics.Vector2>();
        foreach (var kind in new[] { E_AnimalKind.Cow, E_AnimalKind.Sheep, E_AnimalKind.Pig, E_AnimalKind.Horse })
        {
            // A fresh stage for each kind, since Bounds takes in everything drawn in the world and
            // a second animal would widen the box.
            using var stage = new AnimalStage();
            AnimalFigures.Build(kind, stage.Floor, 0);
            stage.Run(0.1f);
            var (min, max) = Bounds(stage.World);
            // The lowest drawn corner must lie within 0.03 of y = 0, so a figure that floats or
            // sinks fails before its size is compared.
            Assert.InRange(min.Y, -0.03f, 0.03f);
            size[kind] = max - min;
        }

        Assert.InRange(size[E_AnimalKind.Cow].X, 1.0f, 1.35f);
        Assert.True(size[E_AnimalKind.Sheep].X < size[E_AnimalKind.Cow].X);
        Assert.True(size[E_AnimalKind.Pig].X < size[E_AnimalKind.Cow].X);
        Assert.True(size[E_AnimalKind.Horse].Y > size[E_AnimalKind.Cow].Y + 0.3f);
    }

    [Fact]
    public void Walking_swings_the_legs_in_diagonal_pairs_and_sadness_changes_the_face()
    {
        using var stage = new AnimalStage();
        var cow = AnimalFigures.Cow(stage.Floor);
        cow.Animator.SetTrigger(nameof(E_Animation.Walk));
        var swing = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            stage.World.Step(AnimalStage.Frame);
            var fr = cow.Rig.Part("leg_fr").LocalAngle;
            // Front right and back left carry the same angle, and back right the opposite one:
            // with fr at 10 degrees, bl must be near 10 and br near -10, each within half a
            // degree.
            Assert.Equal(fr, cow.Rig.Part("leg_bl").LocalAngle, 0.5f);
            Assert.Equal(fr, -cow.Rig.Part("leg_br").LocalAngle, 0.5f);
            swing.Add(fr);
        }

        // Legs that never moved would pass the pair checks above with all angles at 0, so the
        // swing must also span more than 20 degrees.
        Assert.True(swing.Max() - swing.Min() > 20, "the legs swing");
        var mouth = cow.Rig.Renderer(AnimalFigures.Mouth)!;
        var brows = cow.Rig.Renderer("brows")!;
        cow.Animator.SetTrigger(nameof(E_Animation.WalkSad));
        // The trigger only selects the state; a step is needed for its clip to reach the renderers
        // before the sprites are read.
        stage.World.Step(AnimalStage.Frame);
        Assert.Equal("characters/cow_mouth_sad", mouth.Sprite?.Name);
        Assert.Equal("characters/cow_brows_sad", brows.Sprite?.Name);
        cow.Animator.SetTrigger(nameof(E_Animation.Idle));
        stage.World.Step(AnimalStage.Frame);
        Assert.Equal("characters/cow_mouth", mouth.Sprite?.Name);
        // Walking may leave the leg at an angle, so Idle must bring it back to rest rather than
        // keep the last pose.
        Assert.Equal(0, cow.Rig.Part("leg_fr").LocalAngle, 0.01f);
    }

    /// <summary>
    /// Gives the axis-aligned box around the visible sprites. The corners start at opposite
    /// extremes, so the first point replaces both; with nothing visible they come back unchanged,
    /// and a size taken from them is hugely negative.
    /// </summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(World world)
    {
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        // Allocated once outside the loop, because stack memory is freed only when the method
        // returns; each sprite overwrites the four corners.
        Span<System.Numerics.Vector2> quad = stackalloc System.Numerics.Vector2[4];
        foreach (var r in world.Renderers.BuildDrawList())
        {
            // Leaves out what should not count towards the animal's size: renderers without a
            // sprite, nearly transparent ones (alpha of 0.01 or less) and objects whose name
            // starts with "mud".
            if (r is SpriteRenderer { Sprite: not null } sr && sr.Color.A > 0.01f && !sr.GameObject.Name.StartsWith("mud", StringComparison.Ordinal))
            {
                RendererRegistry.GetQuad(sr, quad);
                foreach (var c in quad)
                {
                    // Min and Max work on x and y separately, so the corners of a turned sprite
                    // still give an upright box.
                    min = System.Numerics.Vector2.Min(min, c);
                    max = System.Numerics.Vector2.Max(max, c);
                }
            }
        }

        return (min, max);
    }
}
