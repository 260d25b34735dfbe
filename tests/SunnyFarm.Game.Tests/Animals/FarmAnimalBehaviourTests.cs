/*
 * Checks how single farm animals behave over time: comforting taps, pacing, feeding, dung, and
 * walks to the middle, home and off the stage. Each test shows an animal on its own AnimalStage,
 * calls the animal directly, runs the world for a set number of seconds and then reads flags,
 * position, scale and animation. The run lengths carry the meaning: many tests look shortly before
 * and shortly after a moment, so a changed duration in the animal's coroutines shows up here as a
 * failure.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Animals;

public sealed class FarmAnimalBehaviourTests
{
    /// <summary>
    /// Presses the animal at its own position by calling f_Down directly, with no touch input in
    /// between.
    /// </summary>
    private static void Tap(A_FarmAnimal a) => a.f_Down(a.Transform.Position.XY());

    [Theory]
    [InlineData(E_AnimalKind.Cow)]
    [InlineData(E_AnimalKind.Sheep)]
    [InlineData(E_AnimalKind.Horse)]
    public void Two_taps_comfort_a_sad_animal_and_each_reports_to_the_level(E_AnimalKind kind)
    {
        using var stage = new AnimalStage();
        var a = stage.Show(kind);
        Assert.True(a.m_sad && a.m_eat && a.m_drink && a.m_start);
        Assert.True(a.mc_collider!.Enabled);

        Tap(a);
        Assert.False(a.mc_collider.Enabled);
        // 3.6 s is 216 frames, enough for the happy sequence to end, send its report and switch
        // the collider back on.
        stage.Run(3.6f);
        Assert.Equal([0], stage.Level.Reports);
        Assert.True(a.m_sad, "one tap is not enough");
        Assert.True(a.mc_collider.Enabled, "at stage 0 the animal may be tapped again");

        Tap(a);
        stage.Run(3.6f);
        Assert.Equal([0, 0], stage.Level.Reports);
        Assert.False(a.m_sad);

        // Comforted, a further happy sequence reports nothing.
        Tap(a);
        // m_sad is already false here, so the list must still hold just the two reports.
        stage.Run(3.6f);
        Assert.Equal([0, 0], stage.Level.Reports);
    }

    [Fact]
    public void Pacing_starts_with_a_normal_walk_turns_sad_and_goes_back_and_forth_in_the_pen()
    {
        using var stage = new AnimalStage();
        var cow = stage.Show(E_AnimalKind.Cow);
        Assert.Equal(nameof(E_Animation.Walk), AnimalStage.State(cow));
        // The normal walk opens the pacing and is over by 2.6 s, when m_start has been cleared and
        // the sad walk has taken over.
        stage.Run(2.6f);
        Assert.Equal(nameof(E_Animation.WalkSad), AnimalStage.State(cow));
        Assert.False(cow.m_start);

        var xs = new List<float>();
        // 1500 frames are 25 s of pacing, long enough to reach both ends of the pen.
        for (var i = 0; i < 25 * 60; i++)
        {
            stage.World.Step(AnimalStage.Frame);
            xs.Add(cow.Transform.LocalPosition.X);
        }

        // The pen of AnimalStage.Place runs from -0.8 to 0.8. Each range proves two things: the
        // cow gets within 0.01 of the end, and it never oversteps it by more than 0.001.
        Assert.InRange(xs.Min(), -0.801f, -0.79f);
        Assert.InRange(xs.Max(), 0.79f, 0.801f);
        Assert.Equal(-0.5f, cow.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_sad_animal_whose_tap_area_is_off_shows_no_bubble()
    {
        using var stage = new AnimalStage();
        var cow = stage.Show(E_AnimalKind.Cow);
        Tap(cow);
        // The tap has just switched the collider off, so this request for a bubble must come to
        // nothing.
        cow.f_ActivBubble(0);
        stage.Run(0.5f);
        Assert.False(cow.c_bubbleIcon!.GameObject.ActiveSelf);

        // 3.7 s after the tap the happy sequence is over and the collider is on again, so the same
        // request now shows the bubble.
        stage.Run(3.2f);
        cow.f_ActivBubble(0);
        stage.Run(0.5f);
        Assert.True(cow.c_bubbleIcon.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_level_command_given_with_the_report_wins_over_walking_on()
    {
        using var stage = new AnimalStage();
        var cow = (C_Cow)stage.Show(E_AnimalKind.Cow);
        stage.Level.m_idStep = C_MG_Cow.StepToMilking;
        // The command is given from inside f_Clik, while the cow is still reporting. Whatever the
        // cow does after its report must not start the pacing coroutine again, or it would pull
        // the cow away from the middle.
        stage.Level.OnReport = _ => cow.f_MuveCow(true);
        Tap(cow);
        // 3.6 s for the happy sequence with its report, then 3.5 s for the walk to the middle.
        stage.Run(3.6f + 3.5f);
        Assert.Equal(0, cow.Transform.LocalPosition.X, 0.001f);
        Assert.Equal(nameof(E_Animation.Idle), AnimalStage.State(cow));
        Assert.False(cow.IsCoroutineRunning(nameof(A_FarmAnimal.IEMuveIdle)));
    }

    [Theory]
    [InlineData(E_AnimalKind.Cow, 3.2f)]
    [InlineData(E_AnimalKind.Sheep, 3.2f)]
    [InlineData(E_AnimalKind.Pig, 2.8f)]
    [InlineData(E_AnimalKind.Horse, 3.2f)]
    public void The_first_feeding_is_a_pause_deaf_to_tools_whichever_comes_first(E_AnimalKind kind, float pause)
    {
        using var stage = new AnimalStage();
        var a = stage.Show(kind);
        // The bubble is opened first so that the last assertion, that feeding hides it, has
        // something to hide.
        a.c_bubbleIcon!.f_Activ(2);
        stage.Run(0.5f);

        // The first feeding clears m_eat whichever food it is, and m_eatWork stays true for as
        // long as the pause lasts.
        a.f_SetAnimation(E_Animation.DrinkWater);
        Assert.False(a.m_eat, "water first still counts as the first feeding");
        Assert.True(a.m_drink);
        Assert.True(a.m_eatWork);
        Assert.Equal(nameof(E_Animation.DrinkWater), AnimalStage.State(a));

        // Hovering tools and their leaving are ignored while it eats; the last hover state is kept.
        a.f_ReactCharacter(true, E_Animation.OpenMouth);
        Assert.False(a.m_react);
        Assert.Equal(nameof(E_Animation.DrinkWater), AnimalStage.State(a));

        // Brackets the end of the pause. For the pig, with 2.8 s, m_eatWork is still true at 2.7 s
        // and false at 2.9 s.
        stage.Run(pause - 0.1f);
        Assert.True(a.m_eatWork);
        stage.Run(0.2f);
        Assert.False(a.m_eatWork);
        Assert.Contains(AnimalStage.State(a), new[] { nameof(E_Animation.Walk), nameof(E_Animation.WalkSad) });

        // The second feeding clears m_drink even though the food is Eat, and it starts no pause,
        // so m_eatWork stays false.
        a.f_SetAnimation(E_Animation.Eat);
        Assert.False(a.m_drink);
        Assert.False(a.m_eatWork);
        stage.Run(0.5f);
        Assert.False(a.c_bubbleIcon.GameObject.ActiveSelf, "feeding hides the bubble");
    }

    [Theory]
    [InlineData(E_AnimalKind.Cow)]
    [InlineData(E_AnimalKind.Sheep)]
    [InlineData(E_AnimalKind.Pig)]
    [InlineData(E_AnimalKind.Horse)]
    public void Water_held_over_a_thirsty_animal_counts_and_when_the_tool_leaves_it_stands_sad(E_AnimalKind kind)
    {
        using var stage = new AnimalStage();
        var a = stage.Show(kind);
        a.f_SetAnimation(E_Animation.Eat);
        // Outlasts the longest feeding pause, 3.2 s, because a tool held over an animal that is
        // still eating is ignored.
        stage.Run(3.5f);

        a.f_ReactCharacter(true, E_Animation.DrinkWater);
        // The repeated call stands for a tool that stays over the animal; it must leave the
        // reaction and the animation as they are.
        a.f_ReactCharacter(true, E_Animation.DrinkWater);
        Assert.True(a.m_react);
        Assert.False(a.m_drink, "the drink is counted");
        Assert.Equal(nameof(E_Animation.DrinkWater), AnimalStage.State(a));

        // Fed and watered: when the tool leaves it stands sad.
        a.f_ReactCharacter(false, E_Animation.DrinkWater);
        Assert.Equal(nameof(E_Animation.IdleSad), AnimalStage.State(a));
    }

    [Fact]
    public void Dung_drops_behind_the_animal_stays_on_the_floor_and_can_be_cleaned_once_grown()
    {
        using var stage = new AnimalStage();
        var sheep = stage.Show(E_AnimalKind.Sheep);
        sheep.c_bubbleIcon!.f_Activ(1);
        stage.Run(0.5f);
        sheep.f_SetPoo();
        Assert.Equal(nameof(E_Animation.Poo), AnimalStage.State(sheep));
        var dung = sheep.c_targetPoop!;
        Assert.True(dung.GameObject.ActiveSelf);
        // The dung hangs on the floor and not on the sheep, which is why it stays in place when
        // the sheep walks on.
        Assert.Same(stage.Floor, dung.Transform.Parent);
        Assert.False(dung.mc_collider!.Enabled);
        // The collider is off when the dung drops and on by 1.1 s, so it can't be cleaned before
        // then.
        stage.Run(1.1f);
        Assert.True(dung.mc_collider.Enabled);
        var at = dung.Transform.Position;
        stage.Run(1.2f);
        Assert.Contains(AnimalStage.State(sheep), new[] { nameof(E_Animation.Walk), nameof(E_Animation.WalkSad) });
        // With the 1.2 s before, the sheep has had 4.2 s to move since the position was noted, and
        // the dung must not have followed.
        stage.Run(3f);
        Assert.Equal(at, dung.Transform.Position);
        Assert.False(sheep.c_bubbleIcon.GameObject.ActiveSelf, "the sheep hides its bubble first");
    }

    [Theory]
    [InlineData(E_AnimalKind.Cow, 9, nameof(E_Animation.IdleSad), 3.4f)]
    [InlineData(E_AnimalKind.Cow, 10, nameof(E_Animation.Idle), 3.4f)]
    [InlineData(E_AnimalKind.Sheep, 0, nameof(E_Animation.Idle), 3.4f)]
    [InlineData(E_AnimalKind.Pig, 10, nameof(E_Animation.IdleSad), 3.4f)]
    [InlineData(E_AnimalKind.Horse, 10, nameof(E_Animation.IdleSad), 1.05f)]
    public void Walking_to_the_middle_it_stands_there_drawn_larger_facing_the_other_way(E_AnimalKind kind, int step, string state, float seconds)
    {
        using var stage = new AnimalStage();
        var a = stage.Show(kind);
        // Set before the walk because the pose on arrival can depend on the level's step: the cow
        // stands sad at step 9 but plain idle at step 10.
        stage.Level.m_idStep = step;
        Centre(a, true);
        stage.Run(seconds);
        Assert.Equal(0, a.Transform.LocalPosition.X, 0.001f);
        // The negative X scale mirrors the animal, while the size of 1.5 on both axes makes it
        // larger.
        Assert.Equal(-1.5f, a.Transform.LocalScale.X, 0.001f);
        Assert.Equal(1.5f, a.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(state, AnimalStage.State(a));
        Assert.True(a.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(E_AnimalKind.Cow)]
    [InlineData(E_AnimalKind.Horse)]
    public void Leaving_the_stage_hides_the_animal_beyond_the_right_edge(E_AnimalKind kind)
    {
        using var stage = new AnimalStage();
        var a = stage.Show(kind);
        Centre(a, false);
        stage.Run(3.2f);
        Assert.True(a.GameObject.ActiveSelf);
        // The view is taken to reach 16/9, about 1.78, to the right of the centre. The animal must
        // be past that while still active, so that it doesn't vanish in plain sight.
        Assert.True(a.Transform.Position.X > 16f / 9f, "beyond the right edge before it hides");
        stage.Run(0.3f);
        Assert.False(a.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_cow_walks_home_from_the_middle_getting_muddy_and_shrinking_back()
    {
        using var stage = new AnimalStage();
        var cow = (C_Cow)stage.Show(E_AnimalKind.Cow);
        Assert.All(cow.ms_muud, m => Assert.Equal(0, m.Color.A));
        cow.f_MuveCow(true);
        stage.Run(3.5f);
        cow.f_ReturnCow();
        // About halfway through a walk home of roughly 2 s: mud near 0.5 alpha, and scale near
        // 1.25 on its way from 1.5 to 1. The scale is positive, so the cow has already turned
        // round from the mirrored pose.
        stage.Run(1f);
        Assert.InRange(cow.ms_muud[0].Color.A, 0.4f, 0.6f);
        Assert.InRange(cow.Transform.LocalScale.X, 1.05f, 1.45f);
        stage.Run(1.05f);
        // Compared without tolerance: the walk has to end exactly on the position from
        // AnimalStage.Place and on a scale of one, not merely close to them.
        Assert.Equal(new Vector3(0.5f, -0.5f, 0), cow.Transform.LocalPosition);
        Assert.Equal(Vector3.One, cow.Transform.LocalScale);
        Assert.All(cow.ms_muud, m => Assert.Equal(1, m.Color.A));
        Assert.Equal(nameof(E_Animation.IdleSad), AnimalStage.State(cow));

        // Shown again it is clean.
        cow.f_Activ(false);
        cow.f_Activ(true);
        Assert.All(cow.ms_muud, m => Assert.Equal(0, m.Color.A));
    }

    [Fact]
    public void Done_the_cow_cheers_walks_away_shrinking_and_is_hidden()
    {
        using var stage = new AnimalStage();
        var cow = (C_Cow)stage.Show(E_AnimalKind.Cow);
        cow.f_MuveCow(true);
        stage.Run(3.5f);
        cow.f_Done();
        // The cheer may be any of these three animations, so the test accepts each of them.
        Assert.Contains(AnimalStage.State(cow), new[] { nameof(E_Animation.Happy), nameof(E_Animation.Happy_2), nameof(E_Animation.Speak) });
        // 3.5 s for the cheer and 3.2 s of walking. The cow is then still active but far to the
        // left, and 0.3 s later it is hidden.
        stage.Run(3.5f + 3.2f);
        Assert.True(cow.GameObject.ActiveSelf);
        Assert.True(cow.Transform.LocalPosition.X < -1.2f);
        stage.Run(0.3f);
        Assert.False(cow.GameObject.ActiveSelf);
        Assert.Same(cow.ma_rac[1], cow.ma_anim!.Controller);
    }

    /// <summary>
    /// Sends the animal to the middle (true) or off the stage (false) through the method of its own
    /// class, as the names differ; the horse's is called f_MuveCow like the cow's. An animal of
    /// another class would be left where it is.
    /// </summary>
    private static void Centre(A_FarmAnimal a, bool centre)
    {
        switch (a)
        {
            case C_Cow c:
                c.f_MuveCow(centre);
                break;
            case C_Sheep s:
                s.f_MuveSheep(centre);
                break;
            case C_Pig p:
                p.f_MuvePig(centre);
                break;
            case C_Horse h:
                h.f_MuveCow(centre);
                break;
        }
    }
}
