/*
 * Checks single rules of the cow level: when input opens, how taps count, which care variant comes
 * next, when the milk bottles appear, and what happens to a dropped bottle or a late report. Each
 * test builds its own GameHarness, so no game state passes from one to the next. Tests of later
 * stages let CowPlayer play up to the moment of interest, then take over with their own taps and
 * drags, or call the level directly. The private helpers find the level, read event times and pick
 * points where a tap lands on the intended cow.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class CowRulesTests
{
    private static C_MG_Cow Cow(GameHarness h) => (C_MG_Cow)h.Manager.a_levels[(int)E_Levels.cow];

    /// <summary>
    /// First throws when no event matches, so a missing event fails the test here instead of giving
    /// a false time.
    /// </summary>
    private static double FirstTime(GameHarness h, string kind, Func<System.Text.Json.JsonElement, bool> match) =>
        h.Events(kind).First(match).GetProperty("t").GetDouble();

    /// <summary>Taps every cow that can be tapped once, each where no other cow lies over it.</summary>
    private static void TapEachTappableCow(GameHarness h, C_MG_Cow level)
    {
        foreach (var cow in level.c_cow)
        {
            // A cow with a disabled collider, or one wholly covered by others, is skipped without
            // a failure; the callers' checks on all the cows are what reveal a missed tap.
            if (cow.mc_collider is { Enabled: true } c && FreePoint(h, c) is { } p)
            {
                h.Tap(p);
            }
        }
    }

    private static Vector2? FreePoint(GameHarness h, BoxCollider2D c)
    {
        // The scan stays within 0.4 of the size either side of the collider's centre, clear of the
        // edges. With a width of 2 and no offset, u = -0.4 gives x = -0.8, which is 0.2 inside the
        // left edge.
        for (var u = -0.4f; u <= 0.4f; u += 0.1f)
        {
            for (var v = -0.4f; v <= 0.4f; v += 0.1f)
            {
                var p = c.Transform.TransformPoint(new Vector3(c.Offset + (new Vector2(u, v) * c.Size), 0)).XY();
                // The point counts only if the physics query answers with this very collider;
                // where another cow lies on top, the tap would go to her.
                if (h.World.Physics.OverlapPoint(p) == c)
                {
                    return p;
                }
            }
        }

        return null;
    }

    [Fact]
    public void With_the_voice_off_the_greeting_ends_at_once_and_the_child_may_tap_in_the_first_frame()
    {
        using var h = new GameHarness(E_Levels.cow);
        // The setting has to be in place before Boot, because the greeting is already decided by
        // the time Boot returns.
        h.Settings.SetInt("Voice", 2);
        h.Boot();
        var level = Cow(h);
        Assert.Same(level, h.Level);
        var entered = FirstTime(h, "level", e => e.GetProperty("level").GetString() == "cow");
        // Only touch events from the moment of entry count, since input may have been enabled
        // earlier, before the cow level began.
        var touch = FirstTime(h, "touch", e => e.GetProperty("enabled").GetBoolean() && e.GetProperty("t").GetDouble() >= entered);
        Assert.Equal(entered, touch, 3);
        Assert.Equal(C_MG_Cow.StepCheer, level.m_idStep);
        Assert.Single(level.c_cow, c => c.c_bubbleIcon!.m_activ);
        Assert.Empty(h.Events("voice"));
    }

    [Fact]
    public void During_the_greeting_the_cows_cannot_be_tapped_and_the_tap_hint_starts_with_the_second_line()
    {
        using var h = new GameHarness(E_Levels.cow);
        var level = Cow(h);
        // Boot is not called here: the test stops at the first voice event, while the greeting is
        // still being spoken and input is closed.
        Assert.True(h.RunUntil(() => h.Events("voice").Count > 0, 10));
        Assert.False(h.InputEnabled);
        var cow = level.c_cow[1];
        h.Tap(CowPlayer.ColliderCentre(cow.GameObject));
        Assert.Equal(0, cow.m_countSad);
        Assert.Null(C_Help._get!.f_GetRequest());

        Assert.True(h.RunUntil(() => h.Events("voice").Any(e => e.GetProperty("id").GetInt32() == 9), 10));
        var hint = C_Help._get.f_GetRequest();
        Assert.NotNull(hint);
        Assert.True(hint.Value.m_clik);
        // The hint must start 0.2 above the position of one of the cows; which cow it picks is
        // left open.
        Assert.Contains(level.c_cow, c => Vector2.Distance(c.Transform.Position.XY() + new Vector2(0, 0.2f), hint.Value.m_start) < 0.01f);
        Assert.False(h.InputEnabled);
    }

    [Fact]
    public void One_tap_each_leaves_every_cow_sad_and_only_a_second_round_moves_on_to_the_hay()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.Boot();
        var level = Cow(h);
        Assert.True(h.RunUntil(() => h.InputEnabled, 20));

        // The first round raises each m_countSad to 1 but leaves m_sad set, so the stage stays at
        // StepCheer. The second round clears m_sad, and only then does the level move to StepHay
        // and switch the cows' colliders off.
        TapEachTappableCow(h, level);
        h.Run(4);
        Assert.All(level.c_cow, c => Assert.True(c.m_sad && c.m_countSad == 1));
        Assert.Equal(C_MG_Cow.StepCheer, level.m_idStep);

        TapEachTappableCow(h, level);
        h.Run(4);
        Assert.All(level.c_cow, c => Assert.False(c.m_sad));
        Assert.Equal(C_MG_Cow.StepHay, level.m_idStep);
        Assert.All(level.c_cow, c => Assert.False(c.mc_collider!.Enabled));
        Assert.True(h.RunUntil(() => level.c_instrument[C_MG_Cow.ToolHay]!.GameObject.ActiveSelf, 10));
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == 10);
    }

    /// <summary>
    /// The cases cover the plain step (5 to 6), the wrap (7 to 5), a gap in the list (5 to 7 when 6
    /// is absent), a single variant that repeats, a previous value that is not in the list (0 gives
    /// 7), and an empty list, which gives 0 whatever came before.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 6, 7 }, 5, 6)]
    [InlineData(new[] { 5, 6, 7 }, 6, 7)]
    [InlineData(new[] { 5, 6, 7 }, 7, 5)]
    [InlineData(new[] { 5, 7 }, 5, 7)]
    [InlineData(new[] { 5, 7 }, 7, 5)]
    [InlineData(new[] { 6 }, 6, 6)]
    [InlineData(new[] { 7 }, 0, 7)]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new int[0], 6, 0)]
    public void The_care_variant_of_a_visit_is_the_next_in_the_cycle_among_those_in_the_game(int[] variants, int before, int after) =>
        Assert.Equal(after, C_MG_Cow.f_NextVariant(before, variants));

    /// <summary>
    /// In each row, before is the variant that precedes variant in the cycle 5, 6, 7, so that
    /// entering the level must choose the one under test; line is the voice line expected during
    /// it.
    /// </summary>
    [Theory]
    [InlineData(5, 16, 7)]
    [InlineData(6, 19, 5)]
    [InlineData(7, 22, 6)]
    public void Each_care_variant_is_played_to_its_end_by_touch_and_the_next_visit_takes_the_next_variant(int variant, int line, int before)
    {
        using var h = new GameHarness(E_Levels.cow, variant);
        var level = Cow(h);
        // The history is set before Boot because entering the level reads it and overwrites it
        // with the variant chosen.
        level.m_randomHistory = before;
        h.Boot();
        Assert.Equal(variant, level.m_randomHistory);

        // The variant's tool and its small game, then home and muddy.
        var player = new CowPlayer(h);
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Cow.StepSponge, 240), "stages seen: " + string.Join(", ", player.Stages) + "; bot: " + string.Join(" | ", player.Log.TakeLast(6)));
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == line);
        Assert.True(h.InputEnabled || h.RunUntil(() => h.InputEnabled, 10));

        // Leaving for the map and coming back reuses the same level object, so the stored history
        // carries over and the second entry advances the cycle once more.
        h.Manager.f_ChoiseLevel(E_Levels.map);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Map, 6));
        h.Manager.f_ChoiseLevel(E_Levels.cow);
        Assert.True(h.RunUntil(() => h.Level == level, 8));
        Assert.Equal(C_MG_Cow.f_NextVariant(variant, C_MG_Cow.m_variants), level.m_randomHistory);
    }

    [Fact]
    public void Nine_milkings_move_the_cows_on_after_every_third_and_the_bottles_come_seven_seconds_after_the_ninth()
    {
        using var h = new GameHarness(E_Levels.cow, 3);
        h.Boot();
        var level = Cow(h);
        var machine = (C_MilkApparat)level.c_instrument[C_MG_Cow.ToolMilker]!;
        var player = new CowPlayer(h);
        Assert.True(player.PlayUntil(() => !machine.m_muve, 300));
        Assert.Equal(C_MG_Cow.StepMilking, level.m_idStep);

        var stepAfter = new List<int>();
        var ninth = 0f;
        // The time cap ends the loop if the machine stops responding; the list compared below is
        // then too short and the test fails instead of hanging.
        while (machine.m_step < 9 && h.Time < 600)
        {
            if (machine.mc_collider!.Enabled)
            {
                var before = machine.m_step;
                h.Tap(CowPlayer.ColliderCentre(machine.GameObject));
                // Waiting for m_step to rise makes sure the stage is read after the milking has
                // registered, not just after the tap was sent.
                Assert.True(h.RunUntil(() => machine.m_step > before, 3));
                stepAfter.Add(level.m_idStep);
                ninth = h.Time;
            }
            else
            {
                // Time has to move on while the collider is off, or the loop would spin without
                // ever seeing it enabled again.
                h.Step();
            }
        }

        // One entry per milking: the third raises the stage from 11 to 12 and the sixth to 13,
        // while the ninth leaves it at 13 because no cow follows.
        Assert.Equal([11, 11, 12, 12, 12, 13, 13, 13, 13], stepAfter);
        Assert.Equal(1f, machine.ms_milk.Size.Y, 3);
        // The two runs bracket the seven seconds: at 6.8 after the ninth milking no bottle may
        // show, and at 7.2 all of them must.
        h.Run(ninth + 6.8f - h.Time);
        Assert.All(machine.c_buttle, b => Assert.False(b.GameObject.ActiveSelf));
        h.Run(0.4f);
        Assert.All(machine.c_buttle, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.Equal(3, C_Basket._get!.m_countWork);
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == 31);
    }

    [Fact]
    public void A_bottle_let_go_beside_the_basket_glides_back_and_the_basket_is_its_own_size_again()
    {
        using var h = new GameHarness(E_Levels.cow, 4);
        h.Boot();
        var level = Cow(h);
        var machine = (C_MilkApparat)level.c_instrument[C_MG_Cow.ToolMilker]!;
        var player = new CowPlayer(h);
        Assert.True(player.PlayUntil(() => machine.c_buttle.All(b => b.GameObject.ActiveSelf && b.m_activ && b.mc_collider!.Enabled), 400));
        h.Run(0.5f);

        var bottle = machine.c_buttle[0];
        var basket = C_Basket._get!;
        var home = bottle.Transform.Position;
        var from = CowPlayer.ColliderCentre(bottle.GameObject);
        var probe = bottle.mt_ray.Position.XY() - bottle.Transform.Position.XY();
        // The finger point is worked backwards: a carried bottle sits at finger plus m_offsetDrag,
        // and its mt_ray lies a further probe away. Subtracting both from the basket's position
        // puts mt_ray, not the finger, over the basket.
        var over = basket.Transform.Position.XY() - bottle.m_offsetDrag - probe;
        var beside = new Vector2(0.9f, 0.4f);
        // Over the basket (it grows), on beside it, and let go there.
        h.Touches.Drag([from, over, beside], 1.2f);
        // The peak has to be caught frame by frame, because the basket is back at scale 1 by the
        // time the drag is over and the bottle is home.
        var grown = 0f;
        while (!h.Touches.IsIdle)
        {
            h.Step();
            grown = MathF.Max(grown, basket.mt_trans.LocalScale.X);
        }

        Assert.Equal(1.05f, grown, 3);
        h.Run(0.6f);

        Assert.Equal(1f, basket.mt_trans.LocalScale.X, 3);
        Assert.True(Vector2.Distance(home.XY(), bottle.Transform.Position.XY()) < 0.01f);
        Assert.True(bottle.mc_collider!.Enabled);
        Assert.Equal(3, basket.m_countWork);
    }

    [Fact]
    public void Reports_reaching_the_barn_after_the_child_left_it_change_nothing()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.Boot();
        var level = Cow(h);
        var player = new CowPlayer(h);
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Cow.StepHay, 60));
        h.Manager.f_ChoiseLevel(E_Levels.map);
        Assert.True(h.RunUntil(() => h.Level != level, 4));

        // These calls stand in for coroutines or animals that report after the level has closed.
        // None may advance the stage, wake the level or show a tool.
        level.f_Clik();
        level.f_Clik(FarmHerd.WishTap);
        level.f_ActivInstrument(C_MG_Cow.ToolWater);
        level.f_WaitStart(C_MG_Cow.HeardUnwell);
        h.Run(2);
        Assert.Equal(C_MG_Cow.StepHay, level.m_idStep);
        Assert.False(level.GameObject.ActiveSelf);
        // Empty tool slots are allowed and count as not shown.
        Assert.All(level.c_instrument, t => Assert.False(t?.GameObject.ActiveSelf ?? false));
    }
}
