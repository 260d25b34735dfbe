/*
 * Plays single moments of the pig level and checks its rules there, apart from the first test,
 * which only calls f_NextVariant. The others enter with a chosen variant through
 * PigGameTests.Enter, which has to set the held variant before the boot, and then let a
 * LevelPlayer bring the game to the moment in question. From there the test takes over with its
 * own touches and waits. Time passes only as the harness steps, so each wait has a limit in
 * simulated seconds.
 */
using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class PigRulesTests
{
    private static Vector2 Centre(Component c) => CareMoves.Centre(c.GameObject);

    /// <summary>
    /// The cycle is 3, 4, 5 and back to 3, so holding 4 gives 5, 3, 4. Held values outside it, such
    /// as 0 and 9, start again at 3.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 3, 4, 5 })]
    [InlineData(3, new[] { 4, 5, 3 })]
    [InlineData(4, new[] { 5, 3, 4 })]
    [InlineData(5, new[] { 3, 4, 5 })]
    [InlineData(9, new[] { 3, 4, 5 })]
    public void Visits_cycle_through_the_variants_from_the_one_after_the_variant_held(int held, int[] visits)
    {
        var v = held;
        foreach (var expected in visits)
        {
            v = C_MG_Pig.f_NextVariant(v);
            Assert.Equal(expected, v);
        }
    }

    [Theory]
    [InlineData(3, 4f)]
    [InlineData(4, 0f)]
    [InlineData(5, 4f)]
    public void After_the_zoom_the_burrs_are_told_at_once_and_the_other_troubles_after_four_seconds(int variant, float delay)
    {
        using var h = new GameHarness(E_Levels.pig, 11);
        var level = PigGameTests.Enter(h, variant);
        var player = new LevelPlayer(h, E_Levels.pig);
        // Two waits are needed: before the zoom has begun its coroutine is not running either, so
        // waiting only for it to stop would end at once and take the wrong time.
        Assert.True(player.PlayUntil(() => level.IsCoroutineRunning(nameof(A_Level.IEScaleBG)), 300), player.Last());
        Assert.True(player.PlayUntil(() => !level.IsCoroutineRunning(nameof(A_Level.IEScaleBG)), 3));
        var zoomed = h.Time;
        var first = PigGameTests.VariantLines(variant)[0];
        Assert.True(h.RunUntil(() => PigGameTests.VoiceCount(h, first) > 0, 6));
        var said = h.Events("voice").First(e => e.GetProperty("id").GetInt32() == first).GetProperty("t").GetDouble();
        Assert.InRange(said - zoomed, delay - 0.1, delay + 0.1);

        // The next visit takes the next variant.
        h.Manager.f_ChoiseLevel(E_Levels.map);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Map, 6));
        h.Manager.f_ChoiseLevel(E_Levels.pig);
        Assert.True(h.RunUntil(() => h.Level == level, 8));
        // The visit comes back to the same level object, which still holds the last variant; after
        // 5 it must hold 3.
        Assert.Equal(C_MG_Pig.f_NextVariant(variant), level.m_randomHistory);
    }

    /// <summary>
    /// With 6 no puddle is shrunk beforehand; with 1 five are, and the pigs must still make two
    /// jumps each.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(1)]
    public void Two_jumps_each_cheer_the_pigs_up_even_when_the_puddles_run_out_and_then_no_pig_can_be_tapped(int puddlesLeft)
    {
        using var h = new GameHarness(E_Levels.pig, 7);
        var level = PigGameTests.Enter(h, 4);
        var puddles = level.c_pig[0].mt_puddles;
        Assert.Equal(6, puddles.Length);
        foreach (var p in puddles.Skip(puddlesLeft))
        {
            p.LocalScale = new Vector3(0, 0, 1);
        }

        var player = new LevelPlayer(h, E_Levels.pig);
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Pig.StepFood, 60), player.Last());
        Assert.All(level.c_pig, p => Assert.Equal(2, p.m_jump));
        Assert.All(level.c_pig, p => Assert.False(p.m_sad));
        // A puddle jumped in again after it has run out must not shrink below zero, which would
        // draw it mirrored.
        Assert.All(puddles, p => Assert.InRange(p.LocalScale.X, 0f, 1f));
        Assert.All(level.c_pig, p => Assert.False(p.mc_collider!.Enabled));

        // A pig tapped now stays where it is.
        var pig = level.c_pig[1];
        h.Tap(Centre(pig));
        // A second is enough for a jump or run wrongly started by the tap to show.
        h.Run(1);
        Assert.Equal(2, pig.m_jump);
        Assert.NotEqual(nameof(E_Animation.Run), pig.ma_anim?.CurrentState);
    }

    [Fact]
    public void Let_go_while_pulling_the_tweezers_slide_back_and_the_tick_shrinks_and_a_pull_straight_up_never_frees_it()
    {
        using var h = new GameHarness(E_Levels.pig, 8);
        var level = PigGameTests.Enter(h, 3);
        // The instruments are indexed by variant number. The tick game hangs below its instrument
        // as c_scanerGame, while the burr test casts the instrument itself.
        var game = (C_LupaKlishch)((C_Lupa)level.c_instrument[C_MG_Pig.VariantTick]!).c_scanerGame;
        var tweezers = game.c_pincet;
        var tick = tweezers.c_klish;
        var player = new LevelPlayer(h, E_Levels.pig);
        // Waiting for idle touches keeps the bot's last gesture from running into the drags made
        // here.
        Assert.True(player.PlayUntil(() => tweezers.GameObject.ActiveSelf && tweezers.mc_collider!.Enabled && h.Touches.IsIdle, 300), player.Last());
        Assert.True(tick.m_used, "the spray came first");
        h.Run(0.5f);

        // Grip and pull straight up, and hold there: the tick stretches but stays on.
        var grip = tick.mt_trans.Position.XY() + new Vector2(0, PigTick.GripHeight);
        var stretch = 1f;
        // The path goes from the tweezers to the grip point above the tick, then 0.6 straight up.
        // Drag only starts the gesture; the loop below plays it frame by frame.
        h.Touches.Drag([Centre(tweezers), grip, grip + new Vector2(0, 0.6f)], 1f, hold: 2f);
        while (!h.Touches.IsIdle)
        {
            h.Step();
            // Despite its name, f_GetColor gives the stretch of the tick, 1 being its own size.
            // The largest value is kept because it falls back to 1 after the release.
            stretch = MathF.Max(stretch, tick.f_GetColor());
            Assert.False(tick.f_Check(), "the tick came off a pull straight up");
        }

        Assert.False(tweezers.m_muve);
        Assert.True(stretch > 1.2f, $"the tick stretched to {stretch}");

        // Let go: back to the start of the pull in a fifth of a second, the tick its own size again.
        h.Run(0.22f);
        Assert.Equal(C_PincetKlishch.PullStart.X, tweezers.Transform.LocalPosition.X, 3);
        Assert.Equal(C_PincetKlishch.PullStart.Y, tweezers.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, tick.f_GetColor(), 3);
        Assert.False(tick.f_Check());

        // Up and to the right it comes off; over the jar it drops in, the lid closes, the iodine comes.
        var at = Centre(tweezers);
        // The tweezers still grip the tick at the start of the pull, so no grip point is needed.
        // The rise of 0.6 is the same as before; only the 0.5 to the right is new, and that is
        // what frees the tick.
        h.Touches.Drag([at, at + new Vector2(0.5f, 0.6f)], 0.5f, hold: 1.5f);
        h.PlayGestures();
        Assert.True(tweezers.m_used);
        Assert.True(tick.f_Check());
        // The tweezers can be dragged on only when their collider is on again, so the drag to the
        // jar waits for it.
        Assert.True(h.RunUntil(() => tweezers.mc_collider!.Enabled, 2));
        h.Drag(Centre(tweezers), Centre(tweezers.c_banka), 0.6f);
        Assert.True(h.RunUntil(() => !tweezers.GameObject.ActiveSelf, 3));
        Assert.Same(tweezers.c_banka.Transform, tick.mt_trans.Parent);
        Assert.True(tweezers.c_banka.m_done);
        Assert.True(h.RunUntil(() => game.c_yod.GameObject.ActiveSelf, 2));
        Assert.True(h.InputEnabled);
    }

    [Fact]
    public void In_the_burr_game_the_tweezers_come_only_after_the_last_leaf_and_the_plaster_only_after_the_last_burr()
    {
        using var h = new GameHarness(E_Levels.pig, 9);
        var level = PigGameTests.Enter(h, 4);
        var game = (C_KoluchkiPig)level.c_instrument[C_MG_Pig.VariantBurrs]!;
        var player = new LevelPlayer(h, E_Levels.pig);
        Assert.True(player.PlayUntil(() => game.c_leavs.All(l => l.mc_collider!.Enabled) && h.Touches.IsIdle, 300), player.Last());
        // The pause would bring out burrs that are released by time alone instead of by the
        // leaves.
        h.Run(1.2f);
        Assert.All(game.c_pincet.c_target, b => Assert.False(b.mc_collider!.Enabled));

        // Each leaf into the bin; the tweezers wait for the last one.
        foreach (var leaf in game.c_leavs)
        {
            // Checked before each drag, the last included, so even a single leaf left over must
            // hold the tweezers back.
            Assert.False(game.c_pincet.GameObject.ActiveSelf);
            h.Drag(Centre(leaf), Centre(game.c_trashBox), 0.5f);
            Assert.True(h.RunUntil(() => !leaf.GameObject.ActiveSelf, 2), leaf.GameObject.Name + " did not go into the bin");
        }

        Assert.True(h.RunUntil(() => game.c_pincet.GameObject.ActiveSelf && game.c_pincet.mc_collider!.Enabled, 2));
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == PigTools.VoiceBurrTweezers);
        Assert.False(game.c_plaster.GameObject.ActiveSelf);
        Assert.NotEqual(C_MG_Pig.StepCloseUpEnd, level.m_idStep);

        // The burrs one by one; the plaster comes once the tweezers have gone, and the last stage begins.
        Assert.True(player.PlayUntil(() => game.c_pincet.c_target.All(b => !b.GameObject.ActiveSelf) || game.c_plaster.GameObject.ActiveSelf, 60), player.Last());
        // The bot no longer plays here, so the plaster has to appear by itself. Its play ended at
        // the last burr, or at the plaster if that showed first, which leaves the plaster's
        // targets untouched for the checks below.
        Assert.True(h.RunUntil(() => game.c_plaster.GameObject.ActiveSelf, 3));
        Assert.False(game.c_pincet.GameObject.ActiveSelf);
        Assert.Equal(C_MG_Pig.StepCloseUpEnd, level.m_idStep);
        Assert.All(game.c_plaster.c_target, s => Assert.True(s.GameObject.ActiveSelf));
        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 60), player.Last());
        // By the time the celebration starts each target must have been treated, so the level
        // cannot end with a sore left open.
        Assert.All(game.c_plaster.c_target, s => Assert.True(s.m_used));
    }
}
