/*
 * Checks how a tapped pig picks a puddle, runs to it and splashes it away, and what that does to
 * its mud, its mood and its reports. Make lays the puddles on the stage's floor and hands them to
 * the pig through its place; the tests then tap the pig and step the world. Puddles can be shared
 * between pigs, and their LocalScale is the record of how much is left, so the tests read it to
 * follow the splashing.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Animals;

public sealed class PigPuddleTests
{
    /// <summary>
    /// The puddles must exist before the pig is shown, since the pig receives them with its place.
    /// The caller takes over the stage and has to dispose it.
    /// </summary>
    private static (AnimalStage Stage, C_Pig Pig, Transform[] Puddles) Make(params Vector3[] puddles)
    {
        var stage = new AnimalStage();
        var ps = puddles.Select(p => AnimalKit.Puddle(stage.Floor, p, 50)).ToArray();
        var pig = (C_Pig)stage.Show(E_AnimalKind.Pig, AnimalStage.Place with { Puddles = ps });
        return (stage, pig, ps);
    }

    private static void Tap(C_Pig pig) => pig.f_Down(pig.Transform.Position.XY());

    [Fact]
    public void Two_pigs_tapped_together_never_land_in_one_puddle()
    {
        var (stage, first, puddles) = Make(new Vector3(0.4f, -0.6f, 0), new Vector3(2f, -0.6f, 0));
        using var _ = stage;
        var second = (C_Pig)stage.Show(E_AnimalKind.Pig, AnimalStage.Place with { Puddles = puddles });
        // Along X the first pig is 0.1 from the puddle at 0.4, and the second is 0.5 from it but
        // 1.1 from the one at 2. Distance alone would therefore send both to the same puddle.
        first.Transform.LocalPosition = new Vector3(0.3f, -0.5f, 0);
        second.Transform.LocalPosition = new Vector3(0.9f, -0.5f, 0);
        Tap(first);
        Tap(second);
        stage.Run(0.1f);

        // Both are nearest the right puddle: the second pig, finding it taken, runs to the other one.
        Assert.Same(puddles[0], first.f_ChoosePuddle());
        var nearest = float.MaxValue;
        for (var i = 0; i < 3 * 60; i++)
        {
            stage.World.Step(AnimalStage.Frame);
            // Keeps the closest approach over 3 s, because the pig need not be at the puddle in
            // the last frame.
            nearest = MathF.Min(nearest, Vector2.Distance(second.Transform.Position.XY(), puddles[1].Position.XY()));
            Assert.True(Vector2.Distance(second.Transform.Position.XY(), puddles[0].Position.XY()) > 0.3f, "the second pig ran into the first one's puddle");
        }

        Assert.True(nearest < 0.01f, $"the second pig came no nearer than {nearest:0.00} to the free puddle");
    }

    [Fact]
    public void A_tap_sends_the_pig_to_the_nearest_puddle_which_it_splashes_away()
    {
        var (stage, pig, puddles) = Make(new Vector3(-1.5f, -0.6f, 0), new Vector3(1.2f, -0.6f, 0));
        using var _ = stage;
        // From 0.6 the puddle at 1.2 is 0.6 away and the one at -1.5 is 2.1 away, so puddles[1]
        // has to be chosen.
        pig.Transform.LocalPosition = new Vector3(0.6f, -0.5f, 0);
        Tap(pig);
        Assert.Equal(nameof(E_Animation.Run), AnimalStage.State(pig));

        var scales = new List<float>();
        var reached = false;
        for (var i = 0; i < 4 * 60; i++)
        {
            stage.World.Step(AnimalStage.Frame);
            reached |= Vector2.Distance(pig.Transform.Position.XY(), puddles[1].Position.XY()) < 0.01f;
            scales.Add(puddles[1].LocalScale.X);
        }

        Assert.True(reached);
        Assert.Equal(1, puddles[0].LocalScale.X);
        // Distinct keeps the order of first appearance, so this is the whole course of the
        // shrinking: cuts of 0.3 down to 0.1, then a fourth that stops at 0 instead of going to
        // -0.2. Rounding removes the float noise that would add extra values.
        Assert.Equal([1f, 0.7f, 0.4f, 0.1f, 0f], scales.Select(s => MathF.Round(s, 2)).Distinct());
        Assert.Equal(4, pig.c_dirt.Count(d => d.GameObject.ActiveSelf));
        Assert.Equal(0.8f, pig.ms_muud[0].Color.A, 0.001f);
        Assert.Equal(1, pig.m_jump);
        Assert.True(pig.mc_collider!.Enabled);
        Assert.True(pig.m_sad, "one puddle is not enough");
        Assert.Empty(stage.Level.Reports);

        // The second tap takes it to the other puddle; then it is happy and can no longer be tapped.
        Tap(pig);
        // The puddle used first is now at scale 0, so the pig has to pass it over for the one at
        // -1.5, a longer run that needs more time.
        stage.Run(6f);
        Assert.Equal(0, puddles[0].LocalScale.X);
        Assert.False(pig.m_sad);
        Assert.Equal([0], stage.Level.Reports);
        Assert.False(pig.mc_collider.Enabled);
        // Once the pig is happy, even a direct request to switch the collider on is refused.
        pig.f_ActivCollider(true);
        Assert.False(pig.mc_collider.Enabled);

        // The mud splashes fade away by themselves.
        stage.Run(3.5f);
        Assert.Equal(0, pig.c_dirt.Count(d => d.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_far_puddle_is_still_reached_and_a_used_up_one_never_shrinks_below_nothing()
    {
        var (stage, pig, puddles) = Make(new Vector3(3.9f, -0.5f, 0));
        using var _ = stage;
        pig.Transform.LocalPosition = new Vector3(-0.6f, -0.5f, 0);
        Tap(pig);
        // The puddle is 4.5 units away, yet the pig has to be there after about 2 s.
        stage.Run(2.05f);
        Assert.Equal(puddles[0].Position.X, pig.Transform.Position.X, 0.01f);
        stage.Run(2f);
        Assert.Equal(0, puddles[0].LocalScale.X);

        // No puddle left: the pig goes to the first one again and it stays at nothing.
        Tap(pig);
        stage.Run(4.5f);
        // UnitZ is a scale of 0 in X and Y and 1 in Z. The second visit counts in m_jump but must
        // not push the scale below zero.
        Assert.Equal(Vector3.UnitZ, puddles[0].LocalScale);
        Assert.Equal(2, pig.m_jump);
    }

    [Fact]
    public void While_it_eats_the_pig_ignores_every_request_and_showing_it_again_refills_the_puddles()
    {
        var (stage, pig, puddles) = Make(new Vector3(1f, -0.6f, 0));
        using var _ = stage;
        pig.f_SetAnimation(E_Animation.Eat);
        Assert.True(pig.m_eatWork);
        pig.f_SetAnimation(E_Animation.Happy_1);
        Assert.Equal(nameof(E_Animation.Eat), AnimalStage.State(pig));

        // Empties the puddle by hand. Hiding and showing the pig must then restore it, end the
        // feeding pause and set the count of visits back to 0.
        puddles[0].LocalScale = Vector3.UnitZ;
        pig.f_Activ(false);
        pig.f_Activ(true);
        Assert.Equal(Vector3.One, puddles[0].LocalScale);
        Assert.False(pig.m_eatWork);
        Assert.Equal(0, pig.m_jump);
    }
}
