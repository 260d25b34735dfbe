/*
 * Checks single rules of the duck level, each in its own run with a fixed seed. A test lets the
 * LevelPlayer play up to the step it needs, then takes over with its own taps and drags, or sets
 * the state by hand, and reads the level's fields. Gestures are queued on the harness and take
 * effect only as frames run, so the order of RunUntil, PlayGestures and the assertions matters.
 * The tests run in the order of the level's steps, from the table to the basket.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class DuckRulesTests
{
    private static C_MG_Duck Duck(GameHarness h) => (C_MG_Duck)h.Manager.a_levels[(int)E_Levels.duck];

    /// <summary>
    /// The harness is handed over undisposed and the caller owns it. A deconstructed variable can't
    /// be declared with using, so each test binds it once more to _h for disposal.
    /// </summary>
    private static (GameHarness H, C_MG_Duck Level, LevelPlayer Player) Start(int seed)
    {
        var h = new GameHarness(E_Levels.duck, seed);
        h.Boot();
        return (h, Duck(h), new LevelPlayer(h, E_Levels.duck));
    }

    [Fact]
    public void A_serving_comes_only_when_the_last_one_is_eaten_and_each_duck_gets_one_item()
    {
        var (h, level, _) = Start(3);
        using var _h = h;
        Assert.True(h.RunUntil(() => level.c_food.Count(f => f.GameObject.ActiveSelf) == 3, 10));
        var served = level.c_food.Where(f => f.GameObject.ActiveSelf).ToList();
        // The first serving is the first three entries of c_food, in array order.
        Assert.Equal([0, 1, 2], served.Select(f => Array.IndexOf(level.c_food, f)));
        Assert.Equal(3, served.Select(f => f.c_duck).Distinct().Count());

        // A report while food is out lays out nothing new.
        level.f_Clik();
        Assert.Equal(3, level.c_food.Count(f => f.GameObject.ActiveSelf));
        Assert.Equal(3, level.l_idFood.Count);
    }

    [Fact]
    public void Food_let_go_on_another_duck_wiggles_back_uneaten_and_its_own_duck_opens_its_beak_under_it()
    {
        var (h, level, _) = Start(5);
        using var _h = h;
        Assert.True(h.RunUntil(() => level.c_food.Count(f => f.GameObject.ActiveSelf && f.mc_collider!.Enabled) == 3, 10));
        // The item's place is read next and later compared exactly with where it returns to, so it
        // must have come to rest by then.
        h.Run(0.5f);

        var item = level.c_food[0];
        var own = item.c_duck!;
        var other = level.c_duck.First(d => d != own);
        var home = item.Transform.Position.XY();
        // What has to reach a mouth is the item's mt_ray point, not the finger. The item sits at
        // finger plus m_offsetDrag and the ray point at item plus probe, so At works backwards.
        // For a mouth at x 1.0, an offset of 0.1 and a probe of 0.2, the finger goes to 0.7, the
        // item to 0.8 and the ray point to 1.0.
        var probe = item.mt_ray.Position.XY() - item.Transform.Position.XY();
        Vector2 At(C_Duck duck) => duck.c_targetFood!.Transform.Position.XY() - item.m_offsetDrag - probe;

        // Held over its own duck's mouth the beak opens; over the other duck it shuts again.
        h.Touches.Drag([home, At(own), At(other)], 1.2f, hold: 0.3f);
        Assert.True(h.RunUntil(() => own.ma_anim!.CurrentState == nameof(E_Animation.OpenMouth), 1.2f));
        h.PlayGestures();
        Assert.NotEqual(nameof(E_Animation.OpenMouth), own.ma_anim!.CurrentState);

        // Let go on the other duck: nothing eaten, a wiggle, back at its place, and no new serving.
        Assert.True(h.RunUntil(() => item.mc_collider!.Enabled, 2));
        Assert.Contains(h.Events("effect"), e => e.GetProperty("id").GetInt32() == EffectId.WrongPlaceWobble);
        Assert.True(item.GameObject.ActiveSelf);
        Assert.False(own.c_targetFood!.m_used);
        Assert.Equal(home, item.Transform.Position.XY());
        Assert.Equal(0, item.Transform.LocalAngle, 3);
        Assert.Equal(3, level.l_idFood.Count);
        Assert.Equal(C_MG_Duck.StepTable, level.m_idStep);
    }

    [Fact]
    public void A_duck_still_walking_off_from_the_table_comes_back_to_the_pond_only_after_its_walk()
    {
        var (h, level, player) = Start(4);
        using var _h = h;
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Duck.StepZoomOut, 60), player.Why());

        // The ducks are walking off; the pond asks for the first one back at once.
        var first = level.c_duck[0];
        Assert.True(first.f_LeavingTable());
        // The step is set by hand while the duck is still leaving, and f_Clik makes the level ask
        // for it. The request must not be lost: f_Coming is false now but turns true once the walk
        // is over.
        level.m_idStep = C_MG_Duck.StepPond;
        level.f_Clik();
        Assert.False(first.f_Coming());
        Assert.True(h.RunUntil(() => first.f_Coming(), 8));
        Assert.False(first.f_LeavingTable());
        Assert.Same(first.mt_swimParent, first.Transform.Parent);
        // Being under the swim parent is not yet swimming: m_swem turns true later, when the duck
        // has come in.
        Assert.True(h.RunUntil(() => first.m_swem, 6));
    }

    [Fact]
    public void A_duck_back_in_the_pond_can_be_cheered_up_while_the_others_are_still_coming()
    {
        var (h, level, player) = Start(2);
        using var _h = h;
        var first = level.c_duck[0];
        Assert.True(player.PlayUntil(() => first.m_swem, 120), player.Why());
        Assert.True(h.RunUntil(() => first.mc_collider!.Enabled, 6));
        // This guards the setup: if all the ducks were already swimming, the test would no longer
        // cover the case in its name.
        Assert.Contains(level.c_duck, d => !d.m_swem);
        Assert.True(first.m_sad);

        h.Tap(CowPlayer.ColliderCentre(first.GameObject));
        Assert.False(first.m_sad);
        Assert.False(first.mc_collider!.Enabled);
        Assert.Equal(C_MG_Duck.StepPond, level.m_idStep);

        // The others still come one by one; once all swim and none is sad any more, the fish come.
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Duck.StepFish, 90), player.Why());
        Assert.All(level.c_duck, d => Assert.True(d.m_swem && !d.m_sad));
    }

    [Fact]
    public void A_fish_is_eaten_by_the_duck_of_its_zone_however_far_it_swam_and_a_happy_duck_ignores_taps()
    {
        var (h, level, player) = Start(6);
        using var _h = h;
        var fish = level.c_fish;
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Duck.StepFish && fish.mc_collider!.Enabled, 160), player.Why());

        // The fish's m_idRandom is the index of the duck that eats it. The remainder keeps the
        // neighbour inside the array: with three ducks, zone 2 gives duck 0.
        var zone = fish.m_idRandom;
        var duck = level.c_duck[zone];
        var other = level.c_duck[(zone + 1) % level.c_duck.Length];
        // With the fish placed under the other duck, a choice by distance would send the wrong
        // one. Only X changes, so the fish stays at its depth.
        fish.mt_trans.Position = new Vector3(other.Transform.Position.X, fish.mt_trans.Position.Y, fish.mt_trans.Position.Z);
        var eaten = level.m_countFish;
        h.Tap(CowPlayer.ColliderCentre(fish.GameObject));
        Assert.True(duck.IsCoroutineRunning(nameof(C_Duck.IEMuveFromFish)));
        Assert.False(other.IsCoroutineRunning(nameof(C_Duck.IEMuveFromFish)));
        Assert.True(h.RunUntil(() => !fish.GameObject.ActiveSelf, 1));
        Assert.Equal(fish.Transform.Position.X, duck.Transform.Position.X, 2);

        // The ducks were cheered up before the fish: a tap on one changes nothing.
        Assert.False(other.m_sad);
        var reports = level.m_countFish;
        // Calling f_Down directly gets past the collider, so it is the duck's own state that has
        // to turn the tap down.
        other.f_Down(other.Transform.Position.XY());
        Assert.Equal(reports, level.m_countFish);
        // Either outcome will do, as this fish may be the one that ends the step, and then the
        // level moves on to the sponge.
        Assert.True(h.RunUntil(() => level.m_countFish == eaten + 1 || level.m_idStep == C_MG_Duck.StepSponge, 4));
    }

    [Fact]
    public void Lifting_the_sponge_sets_every_duck_swimming_again_soaped_or_not()
    {
        var (h, level, player) = Start(7);
        using var _h = h;
        var sponge = level.c_sponge;
        // The bot stops as the sponge pops up, before it could take it.
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Duck.StepSponge && sponge.GameObject.ActiveSelf, 200), player.Why());
        // Plays out whatever the bot had already queued, so that the drag below starts with no
        // finger down.
        h.PlayGestures();
        Assert.True(h.RunUntil(() => sponge.mc_collider!.Enabled, 2));

        // A duck the sponge reaches without passing over another one (the ducks stopped wherever they were).
        var probe = sponge.mt_ray.Position.XY() - sponge.Transform.Position.XY();
        var from = sponge.mt_ray.Position.XY();
        var all = sponge.s_foam.SelectMany((f, i) => f.c_foam.Select(spot => (Duck: i, Spot: spot))).ToList();
        // Takes the first spot whose straight path from the sponge stays more than 0.35 from every
        // spot of the other ducks; one lying 0.3 off the path rules it out. Spots on the same duck
        // don't count. First throws if the seed leaves no such path.
        var (index, spot) = all.First(a => all.All(b => b.Duck == a.Duck
            || DistanceToSegment(b.Spot.Transform.Position.XY(), from, a.Spot.Transform.Position.XY()) > 0.35f));
        h.Touches.Drag([CowPlayer.ColliderCentre(sponge.GameObject), spot.Transform.Position.XY() - sponge.m_offsetDrag - probe], 0.4f, hold: 0.5f);
        h.PlayGestures();

        // That duck is foamed (its spots lie close together: one or both), the others are not; on release every duck
        // swims on, soaped or not.
        Assert.True(spot.m_used || sponge.s_foam[index].m_done);
        Assert.All(sponge.s_foam.Where((_, i) => i != index), f => Assert.False(f.m_done));
        Assert.All(level.c_duck, d => Assert.True(d.IsCoroutineRunning(nameof(C_Duck.IEMuveIdle))));
        Assert.All(level.c_duck, d => Assert.Equal(nameof(E_Animation.Swim), d.ma_anim!.CurrentState));
    }

    [Fact]
    public void Eggs_hatch_at_the_fifth_tap_the_game_waits_for_all_three_and_a_duckling_let_go_beside_the_basket_comes_back()
    {
        var (h, level, player) = Start(8);
        using var _h = h;
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Duck.StepHatching, 260), player.Why());
        Assert.True(h.RunUntil(() => h.InputEnabled, 3));

        var egg = level.c_egg[0];
        for (var tap = 1; tap <= 4; tap++)
        {
            // Tap n sets the count to n and shows crack sprite n - 1, so the third tap shows index
            // 2. The hatched duckling stays hidden through all four.
            h.Tap(CowPlayer.ColliderCentre(egg.GameObject));
            Assert.Equal(tap, egg.m_countSprite);
            Assert.False(egg.mg_egg!.ActiveSelf);
            Assert.Same(egg.ms_eggSprite[tap - 1], egg.ms_srEggBroken!.Sprite);
        }

        h.Tap(CowPlayer.ColliderCentre(egg.GameObject));
        Assert.True(egg.mg_egg!.ActiveSelf);
        Assert.False(egg.ms_srEgg!.Enabled || egg.ms_srEggBroken!.Enabled);
        Assert.Equal(C_MG_Duck.StepHatching, level.m_idStep);
        // A hatched duckling can't be carried yet: m_muve turns true for all three together, once
        // the last egg has opened.
        Assert.False(egg.m_muve);

        foreach (var other in level.c_egg.Skip(1))
        {
            for (var tap = 0; tap < C_EggDuck.Taps; tap++)
            {
                h.Tap(CowPlayer.ColliderCentre(other.GameObject));
            }
        }

        Assert.Equal(C_MG_Duck.StepBasket, level.m_idStep);
        Assert.All(level.c_egg, e => Assert.True(e.m_muve && e.mc_collider!.Enabled));
        Assert.True(h.RunUntil(() => C_Basket._get!.m_activ, 2));

        // Let go beside the basket: no hen to tell, the duckling simply comes back and can be carried again.
        var home = egg.Transform.Position.XY();
        var beside = C_Basket._get!.Transform.Position.XY() + new Vector2(0.9f, 0.3f);
        h.Drag(CowPlayer.ColliderCentre(egg.GameObject), beside);
        Assert.True(h.RunUntil(() => egg.mc_collider!.Enabled, 2));
        Assert.Equal(home, egg.Transform.Position.XY());
        Assert.False(egg.m_done);
        // The count falls only for ducklings that reach the basket, so a miss leaves it at three.
        // It has to be zero at the end.
        Assert.Equal(3, C_Basket._get.m_countWork);

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 30), player.Why());
        Assert.Equal(0, C_Basket._get.m_countWork);
    }

    /// <summary>
    /// Projects p on the line through a and b and clamps the result to the segment, so a point past
    /// an end is measured to that end. From (0,0) to (2,0), the point (3,1) gives t = 6/4, clamped
    /// to 1, and a distance of about 1.41. When a equals b, t is 0, which avoids dividing by zero.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(p, a + (t * ab));
    }
}
