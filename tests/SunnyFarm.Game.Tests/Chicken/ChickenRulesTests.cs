/*
 * Checks single rules of the chicken game that a smooth playthrough would not show: misses, wrong
 * targets, a far worm and a silent greeting. Most tests let LevelPlayer play up to the stage they
 * need, then stop calling it and make the decisive gesture or call themselves. They wait for a
 * collider to be enabled, since that marks when a thing can be taken, and afterwards check that
 * the miss left no trace.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class ChickenRulesTests
{
    private static C_MG_Chicken Chicken(GameHarness h) => (C_MG_Chicken)h.Manager.a_levels[(int)E_Levels.chiken];

    /// <summary>
    /// The rate is 3 minus the distance, held at 0.5 or more: 2 gives 1, 2.5 gives just 0.5, while
    /// 3 and 8 would give 0 and −5 and are raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(2f, 1f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(3f, 0.5f)]
    [InlineData(8f, 0.5f)]
    public void A_chicken_runs_to_a_worm_at_three_minus_its_distance_but_never_slower_than_half(float distance, float rate) =>
        Assert.Equal(rate, C_ChickenMuve.f_WormRate(distance), 3);

    [Fact]
    public void With_the_voice_off_the_greeting_ends_at_once_and_the_first_bubble_shows_in_the_first_frame()
    {
        using var h = new GameHarness(E_Levels.chiken);
        // Must be set before Boot, because the greeting starts with the level and would otherwise
        // speak.
        h.Settings.SetInt("Voice", 2);
        h.Boot();
        var level = Chicken(h);
        Assert.Same(level, h.Level);
        Assert.Equal(C_MG_Chicken.StepCheer, level.m_idStep);
        Assert.Single(level.c_chickenMuve, c => c.c_bubbleIcon!.m_activ);
        Assert.All(level.c_chickenMuve, c => Assert.True(c.m_sad && c.mc_collider!.Enabled));
        Assert.Empty(h.Events("voice"));
    }

    [Fact]
    public void A_worm_far_from_every_chicken_is_fetched_by_the_first_chicken_within_two_seconds_and_counts()
    {
        using var h = new GameHarness(E_Levels.chiken, 4);
        h.Boot();
        var level = Chicken(h);
        var player = new LevelPlayer(h, E_Levels.chiken);
        var worm = level.c_worm;
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Chicken.StepWorms && worm.mc_collider!.Enabled, 120), player.Why());

        // Every chicken is five units or more from the worm.
        worm.mt_trans.Position = new Vector3(worm.mt_trans.Position.X + 7, worm.mt_trans.Position.Y, worm.mt_trans.Position.Z);
        Assert.All(level.c_chickenMuve, c => Assert.True(Vector2.Distance(c.Transform.Position.XY(), worm.mt_trans.Position.XY()) >= C_WormChicken.NearDistance));
        // With no chicken near enough, f_Nearest falls back to the first in the array.
        Assert.Same(level.c_chickenMuve[0], worm.f_Nearest());
        var eaten = level.m_idWorm;
        // Called directly, because the worm has been moved by hand and the player is no longer
        // ticking.
        worm.f_Down(worm.mt_trans.Position.XY());
        // The worm vanishes first and the count rises later, so the two are awaited one after the
        // other; 2.1 is the two seconds plus a little slack.
        Assert.True(h.RunUntil(() => !worm.GameObject.ActiveSelf, 2.1f), "the chicken did not reach the far worm");
        Assert.True(h.RunUntil(() => level.m_idWorm == eaten + 1, 2.5f));
    }

    [Fact]
    public void Food_let_go_on_the_wrong_chicken_wiggles_back_and_the_right_chicken_opens_its_beak_under_it()
    {
        using var h = new GameHarness(E_Levels.chiken, 2);
        h.Boot();
        var level = Chicken(h);
        var player = new LevelPlayer(h, E_Levels.chiken);
        var food = level.s_food.c_food;
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Chicken.StepFood && food.All(f => f.GameObject.ActiveSelf && f.mc_collider!.Enabled), 90), player.Why());
        h.Run(0.5f);

        var item = food[0];
        var own = level.c_chickenMuve[0];
        var other = level.c_chickenMuve[1];
        var home = item.Transform.Position.XY();
        // Turns a wanted place of the food into a place for the finger. A dragged item sits at
        // finger plus m_offsetDrag, so the offset is taken away first.
        var at = (Vector2 p) => p - item.m_offsetDrag;

        // Held over its own chicken the beak opens; over the other one it shuts again.
        h.Touches.Drag([home, at(own.Transform.Position.XY() + new Vector2(0.05f, 0.3f)), at(other.Transform.Position.XY() + new Vector2(0.05f, 0.3f))], 1.2f, hold: 0.3f);
        // Drag only queues the gesture, so the beak can be caught open on the way; PlayGestures
        // then finishes the path over the other chicken.
        Assert.True(h.RunUntil(() => own.ma_anim!.CurrentState == nameof(E_Animation.OpenMouth), 1.2f));
        h.PlayGestures();
        Assert.NotEqual(nameof(E_Animation.OpenMouth), own.ma_anim!.CurrentState);

        // Let go on the other chicken: not eaten, a wiggle, back at its place, still there.
        Assert.True(h.RunUntil(() => item.mc_collider!.Enabled, 2));
        Assert.Contains(h.Events("effect"), e => e.GetProperty("id").GetInt32() == 193);
        Assert.True(item.GameObject.ActiveSelf);
        Assert.False(item.c_target[0].m_used);
        Assert.Equal(home, item.Transform.Position.XY());
        Assert.Equal(0, item.Transform.LocalAngle, 3);
    }

    [Fact]
    public void A_carried_chicken_let_go_away_from_its_door_glides_back_and_walks_on()
    {
        using var h = new GameHarness(E_Levels.chiken, 6);
        h.Boot();
        var level = Chicken(h);
        var player = new LevelPlayer(h, E_Levels.chiken);
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Chicken.StepToDoors, 200), player.Why());
        h.Run(0.5f);
        var chicken = level.c_chickenMuve[0];
        // Door 1 is not the door of chicken 0, and the point is raised by 0.15 to lie over it.
        var wrongDoor = level.c_doors[1].Transform.Position.XY() + new Vector2(0, 0.15f);
        var from = CowPlayer.ColliderCentre(chicken.GameObject);
        var picked = chicken.Transform.LocalPosition;
        h.Touches.Drag([from, wrongDoor], 0.5f);
        h.PlayGestures();
        Assert.True(chicken.GameObject.ActiveSelf);
        Assert.True(h.RunUntil(() => chicken.IsCoroutineRunning(nameof(C_ChickenMuve.IEMuveIdle)), 1));
        // Compared with a tolerance and not for equality, since the chicken is already walking
        // again and may have moved a little.
        Assert.True(Vector2.Distance(picked.XY(), chicken.Transform.LocalPosition.XY()) < 0.1f);
        Assert.True(chicken.mc_collider!.Enabled);
        Assert.Equal(C_MG_Chicken.StepToDoors, level.m_idStep);
    }

    [Fact]
    public void A_hen_let_go_on_a_nest_that_is_taken_goes_back_and_every_hen_still_lays_three_eggs()
    {
        using var h = new GameHarness(E_Levels.chiken, 8);
        h.Boot();
        var level = Chicken(h);
        var player = new LevelPlayer(h, E_Levels.chiken);
        var first = level.c_chickenEgg[0];
        var second = level.c_chickenEgg[1];
        // The second hen can be taken only after the first has been settled, so by now one nest is
        // occupied.
        Assert.True(player.PlayUntil(() => second.GameObject.ActiveSelf && second.mc_collider!.Enabled, 260), player.Why());

        // A settled hen is a child of her nest, so her parent leads to the taken target.
        var taken = first.Transform.Parent!.GameObject.GetComponent<C_TargetChicken>()!;
        Assert.True(taken.m_used);
        Assert.False(taken.mc_collider!.Enabled);
        var from = CowPlayer.ColliderCentre(second.GameObject);
        var probe = second.mt_ray.Position.XY() - second.Transform.Position.XY();
        // The nest is tested at the hen's mt_ray, not at her centre. Taking away both the drag
        // offset and the distance from centre to ray puts that ray point 0.1 above the nest's
        // position.
        h.Drag(from, taken.Transform.Position.XY() - second.m_offsetDrag - probe + new Vector2(0, 0.1f));
        Assert.True(h.RunUntil(() => second.mc_collider!.Enabled, 2));
        Assert.Same(second.mt_startParent, second.Transform.Parent);
        // A refused hen must not have begun to lay.
        Assert.Empty(second.c_egg);

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 120), player.Why());
        // The value −1 is where m_stepEgg stands once a hen has finished laying.
        Assert.All(level.c_chickenEgg, hen => Assert.Equal(-1, hen.m_stepEgg));
        // Three different parents mean that no two hens ended up on one nest, even after the
        // refused try.
        Assert.Equal(3, level.c_chickenEgg.Select(hen => hen.Transform.Parent).Distinct().Count());
    }
}
