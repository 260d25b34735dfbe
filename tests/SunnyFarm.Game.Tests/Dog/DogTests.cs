/*
 * Checks the rules of the dog level: its opening, how animals flee, graze and enter the pen, how
 * the count ends the game, and the drawing order on the meadow. Most tests start with Ready, which
 * waits until the game takes drags and clears the herd into a corner, then use Place to set chosen
 * animals and HoldDogAt to bring the dog near them. Others call the level's or an animal's methods
 * directly to reach a case that play would rarely give. Game and Dog are also used by the herding
 * tests.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class DogTests
{
    internal static C_MG_Dog Game(GameHarness h) => (C_MG_Dog)h.Manager.a_levels[(int)E_Levels.dog];

    /// <summary>
    /// Yields null, despite the annotation, until a dog has been activated, so call it only once
    /// the level has brought one up.
    /// </summary>
    internal static C_DogWork Dog(GameHarness h) => Array.Find(Game(h).c_dog, d => d.GameObject.ActiveSelf)!;

    /// <summary>The game up and taking drags, with every animal of the herd far away in a corner, grazing.</summary>
    private static C_DogWork Ready(GameHarness h)
    {
        h.ReachLevel(E_Levels.dog);
        var dog = Dog(h);
        // With the herd out of the way, only the animals a test places itself can react to the
        // dog.
        foreach (var a in dog.f_Herd())
        {
            a.mt_trans.LocalPosition = new Vector3(-3.8f, -2.9f, -1);
        }

        return dog;
    }

    private static Vector2 At(Component c) => c.Transform.Position.XY();

    /// <summary>Puts an animal at a world point.</summary>
    private static C_AnimalsDog Place(C_AnimalsDog a, Vector2 at)
    {
        // Z is kept, so the animal's depth does not change with the move.
        a.mt_trans.Position = new Vector3(at, a.mt_trans.Position.Z);
        return a;
    }

    /// <summary>Grabs the dog and holds it at a world point for a while (it runs there first).</summary>
    private static void HoldDogAt(GameHarness h, C_DogWork dog, Vector2 at, float seconds)
    {
        var grip = dog.Transform.TransformPoint(new Vector3(dog.mc_collider.Offset, 0)).XY();
        // The dog is gripped at its collider's centre, which may lie away from its position.
        // Adding the same offset to the target makes the dog's own position, the one distances are
        // measured from, end up at the given point.
        var offset = grip - At(dog);
        // This only queues the gesture; it plays as the caller steps the game, which lets a test
        // act in the middle of the hold.
        h.Touches.Drag([grip, at + offset], 0.05f, hold: seconds);
    }

    [Fact]
    public void The_opening_brings_a_dog_and_a_herd_of_fourteen_with_its_count_and_then_the_arrow()
    {
        using var h = new GameHarness(E_Levels.dog, 3);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Dog, 10));
        Assert.Contains(98, h.Voices());
        var game = Game(h);
        var dog = Dog(h);
        Assert.Single(game.c_dog, d => d.GameObject.ActiveSelf);
        // Fourteen animals are out though twelve are needed, so two are to spare.
        Assert.Equal(14, dog.f_Herd().Count(a => a.GameObject.ActiveSelf));
        Assert.All(dog.c_animals.Where((_, i) => i != dog.m_idAnimals).SelectMany(x => x.c_animals), a => Assert.False(a.GameObject.ActiveSelf));
        // The final level already knows which game and which dog to show, before any animal has
        // been penned.
        Assert.Equal(0, C_MG_Final._get!.m_idlevels);
        Assert.Equal(Array.IndexOf(game.c_dog, dog), C_MG_Final._get.m_idCharacter);
        var score = C_Score._get!;
        Assert.Equal(" / 12", score.mt_textNeed.Text);
        Assert.Same(score.ms_sprite[dog.m_idAnimals], score.ms_sr!.Sprite);
        Assert.False(h.InputEnabled);

        h.ReachLevel(E_Levels.dog);
        Assert.True(game.a_arrow.GameObject.ActiveSelf);
        Assert.True(HubPlay.ButtonShown(E_Button.backFair));
        Assert.Contains(h.Events("music"), e => e.GetProperty("id").GetInt32() is 6 or 7);
    }

    [Fact]
    public void An_animal_the_dog_keeps_close_to_by_the_pen_walks_in_once_and_is_counted_once()
    {
        using var h = new GameHarness(E_Levels.dog, 4);
        var dog = Ready(h);
        // The sheep stands 0.35 left of the gate and the dog 0.15 further left, so running away
        // from the dog takes it towards the gate.
        var sheep = Place(dog.f_Herd()[0], DogScene.Gate - new Vector2(0.35f, 0));

        // The dog stands right behind it and stays there, long after the animal has started into the pen.
        HoldDogAt(h, dog, At(sheep) - new Vector2(0.15f, 0), 6);
        Assert.True(h.RunUntil(() => sheep.m_work, 3));
        // The rest of the six-second hold plays out with the dog still there, which would expose a
        // second count if the animal could report twice.
        h.PlayGestures();
        h.Run(2);

        Assert.False(sheep.GameObject.ActiveSelf);
        Assert.Equal(1, Game(h).m_idStep);
        Assert.Equal(1, C_Score._get!.m_countWork);
        Assert.Single(h.Effects(), e => e == 2);
    }

    [Fact]
    public void Let_go_every_animal_of_the_herd_stops_running_and_grazes_again()
    {
        using var h = new GameHarness(E_Levels.dog, 5);
        var dog = Ready(h);
        var herd = dog.f_Herd();
        var a = Place(herd[0], new Vector2(-0.3f, -0.5f));
        var b = Place(herd[1], new Vector2(-0.1f, -0.45f));
        HoldDogAt(h, dog, new Vector2(-0.5f, -0.5f), 1.5f);
        // The animal must be seen running first; otherwise the check that it stops after release
        // would pass without the dog having scared anything.
        Assert.True(h.RunUntil(() => a.m_muve, 1.5f));
        h.PlayGestures();

        Assert.All(herd, x => Assert.False(x.m_muve));
        Assert.True(a.IsCoroutineRunning(nameof(C_AnimalsDog.IEIdle)));
        Assert.True(b.IsCoroutineRunning(nameof(C_AnimalsDog.IEIdle)));
        Assert.Contains(dog.ma_anim!.CurrentState, new[] { "Happy", "Happy_2" });
        Assert.True(dog.mc_collider.Enabled);
    }

    [Fact]
    public void A_chased_animal_runs_for_the_point_a_unit_from_the_middle_away_from_the_dog_and_stops_once_out_of_reach()
    {
        using var h = new GameHarness(E_Levels.dog, 6);
        var dog = Ready(h);
        HoldDogAt(h, dog, new Vector2(0, 0.05f), 12);
        // The dog needs time to run to its place, so the goose is set down only after it has
        // arrived and is standing still.
        h.Run(3);
        var goose = Place(dog.f_Herd()[3], new Vector2(-0.15f, 0.05f));
        var path = new List<Vector2>();
        // The first frame is let through unconditionally because m_muve is not set until the goose
        // has noticed the dog. After that the loop ends when it stops, or after 120 frames.
        for (var i = 0; i < 120 && (path.Count == 0 || goose.m_muve); i++)
        {
            h.Step();
            path.Add(At(goose));
        }

        // While the dog was close the goose ran left along the middle line, towards (-1, 0), facing the way it ran.
        Assert.True(path.Count > 10, "it was chased");
        // Each position is compared with the one before: x may never grow, apart from a rounding
        // allowance of 0.0001.
        Assert.All(path.Zip(path.Skip(1)), p => Assert.True(p.Second.X <= p.First.X + 1e-4f));
        Assert.All(path, p => Assert.InRange(p.Y, -0.1f, 0.2f));
        Assert.True(goose.Transform.LocalScale.X < 0);

        // Out of the dog's reach it runs on a moment and stops, to graze again.
        h.Run(0.5f);
        Assert.False(goose.m_muve);
        // It stops just beyond the scare distance: nearer would mean it gave up too early, and
        // more than 0.2 past it that it ran on too long.
        Assert.InRange(Vector2.Distance(At(goose), At(dog)), C_DogWork.Scare, C_DogWork.Scare + 0.2f);
        Assert.True(goose.IsCoroutineRunning(nameof(C_AnimalsDog.IEIdle)));
        Assert.False(goose.m_work);
    }

    [Fact]
    public void The_dog_right_on_top_of_an_animal_moves_nothing_to_nowhere()
    {
        using var h = new GameHarness(E_Levels.dog, 7);
        var dog = Ready(h);
        // With both at the same point the direction away from the dog has zero length, and
        // normalising that gives NaN, which would then spread into the position.
        var a = Place(dog.f_Herd()[0], At(dog));
        a.m_muve = true;
        a.f_Muve(dog.Transform);
        Assert.Equal(At(dog), At(a));
        Assert.True(float.IsFinite(a.Transform.Position.X) && float.IsFinite(a.Transform.Position.Y));
    }

    /// <summary>
    /// f_StepRate returns a rate per second, so its inverse is the duration. The expected values
    /// fit 1 / (1 - length) held at 10: 0.5 gives 2, 0.95 would give 20 and is cut to 10, and
    /// lengths of 1 or more stay at 10 too.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1.11f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0.95f, 10f)]
    [InlineData(1f, 10f)]
    [InlineData(1.4f, 10f)]
    public void A_grazing_step_never_takes_longer_than_ten_seconds(float length, float seconds) =>
        Assert.Equal(seconds, 1 / C_AnimalsDog.f_StepRate(length), 2);

    /// <summary>
    /// A null expectation leaves that axis unchecked: past the right edge only x is bound to be -1,
    /// and y may take any value.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0f, -1f, null)]
    [InlineData(-4.5f, 0f, 1f, null)]
    [InlineData(0f, 2f, null, -1f)]
    [InlineData(0f, -3.5f, null, 1f)]
    public void Past_the_meadow_s_edges_a_grazing_step_turns_back(float x, float y, float? dx, float? dy)
    {
        using var h = new GameHarness(E_Levels.dog, 8);
        var dog = Ready(h);
        var a = dog.f_Herd()[0];
        a.mt_trans.LocalPosition = new Vector3(x, y, -1);
        // Repeating the call keeps a direction that is right only by chance from passing.
        for (var i = 0; i < 20; i++)
        {
            var d = a.f_GetDirection();
            if (dx is { } ex)
            {
                Assert.Equal(ex, d.X);
            }

            if (dy is { } ey)
            {
                Assert.Equal(ey, d.Y);
            }
        }
    }

    [Fact]
    public void The_twelfth_animal_ends_the_game_at_once_and_a_late_report_counts_nothing()
    {
        using var h = new GameHarness(E_Levels.dog, 9);
        Ready(h);
        var game = Game(h);
        // The reports are made directly and no frame runs between them, so the switch seen after
        // the twelfth must come from that very call.
        for (var i = 0; i < C_MG_Dog.Herd - 1; i++)
        {
            game.f_Clik();
        }

        Assert.False(h.Manager.m_switching);
        game.f_Clik();
        Assert.True(h.Manager.m_switching);
        Assert.False(h.InputEnabled);
        // A thirteenth report arrives while the switch is under way, and both the stage and the
        // score must stay at twelve.
        game.f_Clik();
        Assert.Equal(C_MG_Dog.Herd, game.m_idStep);
        Assert.Equal(C_MG_Dog.Herd, C_Score._get!.m_countWork);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Final, 4));
    }

    [Fact]
    public void Whatever_stands_lower_on_the_meadow_is_drawn_in_front()
    {
        using var h = new GameHarness(E_Levels.dog, 10);
        var dog = Ready(h);
        var back = Place(dog.f_Herd()[0], new Vector2(0.2f, 0.3f));
        var front = Place(dog.f_Herd()[1], new Vector2(0.25f, 0.1f));
        // The sorting orders follow the new positions only once a frame has run.
        h.Step();
        var backMax = back.GetComponent<C_OrderLeyer>()!.f_GetMaxOrder();
        // The lowest order in the front animal is compared with the highest in the back one, so
        // their sprites cannot interleave.
        var frontMin = front.GetComponent<C_OrderLeyer>()!.ms_sr.Min(s => s.SortingOrder);
        Assert.True(frontMin > backMax, $"{frontMin} <= {backMax}");

        // Orders stay in their band however long the game runs.
        h.Run(20);
        Assert.All(Game(h).c_order, o => Assert.InRange(o.f_GetMaxOrder(), 0, 2000));
    }
}
