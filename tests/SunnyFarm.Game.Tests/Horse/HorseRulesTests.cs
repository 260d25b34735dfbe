/*
 * Checks single rules of the stable by letting the bot play up to the interesting moment and then
 * acting by hand. PlayTo prepares the variant, boots through play and hands over a harness with no
 * finger down; the tests then use Drag for their own gestures and may give control back to the
 * player for the rest. Most waits look for an enabled collider, which is how a piece shows that it
 * can be picked up. The last test calls the level's methods directly, to see that reports at the
 * wrong time have no effect.
 */
using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The stable's rules played by touch: the variant cycle, the horseshoe work, the puzzle and the leaves.</summary>
public sealed class HorseRulesTests
{
    private static C_MG_Horse Horse(GameHarness h) => HorseGameTests.Horse(h);

    private static Vector2 Centre(Component c) => CareMoves.Centre(c.GameObject);

    /// <summary>Boots the stable for <paramref name="variant"/> and lets the bot play until <paramref name="ready"/> holds.</summary>
    private static (GameHarness H, C_MG_Horse Level, LevelPlayer Player) PlayTo(int variant, Func<C_MG_Horse, bool> ready, int seed = 5)
    {
        // The caller takes over the harness and has to dispose it, which the tests do with a using
        // declaration on the returned value.
        var h = new GameHarness(E_Levels.horse, seed);
        var level = Horse(h);
        level.m_randomHistory = variant == C_MG_Horse.VariantShoe ? C_MG_Horse.VariantMedicine : variant - 1;
        var player = new LevelPlayer(h, E_Levels.horse);
        // The level object exists before it is the one played, so its state counts only once it is
        // also the current level.
        Assert.True(player.PlayUntil(() => h.Level == level && ready(level), 240), player.Why());

        // What the bot was still doing with its finger ends first.
        h.PlayGestures();
        return (h, level, player);
    }

    /// <summary>Drags along a path, holds, lets go, and gives the glide home time to end.</summary>
    private static void Drag(GameHarness h, Vector2[] path, float seconds = 0.6f, float hold = 0.1f, float after = 0.5f)
    {
        // The defaults leave half a second after letting go; a caller passes a longer time when
        // more than the glide has to finish, or 0 to watch what follows from its start.
        h.Touches.Drag(path, seconds, hold: hold);
        h.PlayGestures();
        h.Run(after);
    }

    private static C_PodkovaController Frame(C_MG_Horse level) => (C_PodkovaController)level.c_instrument[C_MG_Horse.VariantShoe]!;

    /// <summary>
    /// True once the shoe work can start: the frame is active, its entry coroutine has ended and
    /// the old shoe can be grabbed. Testing m_activ alone would let a drag begin while the frame is
    /// still arriving.
    /// </summary>
    private static bool FrameIn(C_MG_Horse level) =>
        Frame(level) is { m_activ: true } f && !f.IsCoroutineRunning(nameof(C_PodkovaController.IEActiv)) && f.c_podkovaBroken.mc_collider!.Enabled;

    /// <summary>
    /// The cycle runs 3, 4, 5 and back to 3. The values 0 and 7 lie outside it and both lead to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 3)]
    [InlineData(7, 3)]
    public void A_visit_takes_the_close_up_variant_after_the_last_one_in_the_cycle(int before, int after) =>
        Assert.Equal(after, C_MG_Horse.f_NextVariant(before));

    [Fact]
    public void Visits_without_the_start_screen_take_the_variants_in_turn()
    {
        using var h = new GameHarness(E_Levels.horse, 8);
        var level = Horse(h);
        // With 4 as the last variant, the first visit after boot takes 5, and the three returns
        // take 3, 4 and 5.
        level.m_randomHistory = C_MG_Horse.VariantSplinter;
        h.Boot();
        var seen = new List<int> { level.m_randomHistory };
        for (var k = 0; k < 3; k++)
        {
            // Each round leaves for the map and waits until it is up, so that the next choice is a
            // real new entry into the stable.
            h.Manager.f_ChoiseLevel(E_Levels.map);
            Assert.True(h.RunUntil(() => h.Level is C_MG_Map, 6));
            h.Manager.f_ChoiseLevel(E_Levels.horse);
            Assert.True(h.RunUntil(() => h.Level == level, 8));
            seen.Add(level.m_randomHistory);
        }

        Assert.Equal([5, 3, 4, 5], seen);
    }

    [Fact]
    public void In_the_horseshoe_work_the_stable_and_the_guide_are_gone_until_the_frame_has_left_and_the_screen_went_black_again()
    {
        // Stops with the frame in place and the old shoe still on, so the close-up background
        // (index 1) must be showing and the stable (index 0) hidden.
        var (h, level, player) = PlayTo(C_MG_Horse.VariantShoe, FrameIn);
        using var _ = h;
        Assert.False(level.mg_bg[0]!.ActiveSelf);
        Assert.True(level.mg_bg[1]!.ActiveSelf);
        Assert.All(level.c_characters, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(1, HorseGameTests.VoiceCount(h, VoiceId.OldShoeIntoTheBin));

        // The rest of the work, by the bot: the stable comes back only once the frame is gone and it was black again.
        var blackAgain = false;
        Assert.True(player.PlayUntil(() =>
        {
            // Runs once per frame and latches: one frame that is black while the frame is inactive
            // is enough. It has to be noted on the way, because the condition ends on the stage,
            // not on the black screen.
            blackAgain |= C_Fader._get!.m_spRen.Color.A > 0.99f && Frame(level).m_activ == false;
            return level.m_idStep == C_MG_Horse.StepLeaves;
        }, 120), player.Why());
        Assert.True(blackAgain);
        Assert.True(level.mg_bg[0]!.ActiveSelf);
        Assert.False(level.mg_bg[1]!.ActiveSelf);
        Assert.True(h.RunUntil(() => HorseGameTests.VoiceCount(h, VoiceId.LeavesIntoTheBin) == 1, 5));
        // Takes the time of each line's first utterance; the list must equal its own sorted copy,
        // which means that the lines started in this order.
        var order = new[] { 66, 67, 68, 69, 53 }.Select(id => h.Events("voice").First(e => e.GetProperty("id").GetInt32() == id).GetProperty("t").GetDouble()).ToList();
        Assert.Equal(order.OrderBy(t => t), order);
    }

    [Fact]
    public void The_old_shoe_let_go_beside_the_bin_goes_home_and_the_bin_stays_out_until_the_shoe_is_in_it()
    {
        var (h, level, _) = PlayTo(C_MG_Horse.VariantShoe, FrameIn);
        using var __ = h;
        var frame = Frame(level);
        var old = frame.c_podkovaBroken;
        var home = old.Transform.Position.XY();
        Assert.False(old.c_trashBox.GameObject.ActiveSelf);

        // A point away from the bin. The shoe must be back within 0.01 of where it began, while
        // the bin, hidden until this first drag, stays out.
        Drag(h, [Centre(old), new Vector2(0.5f, 0.6f)]);
        Assert.True(Vector2.Distance(home, old.Transform.Position.XY()) < 0.01f);
        Assert.True(old.c_trashBox.GameObject.ActiveSelf);
        Assert.Equal(1f, old.c_trashBox.mt_trans.LocalScale.X, 2);
        // The new shoe is not offered while the old one is still to be thrown away.
        Assert.False(frame.c_podkova.GameObject.ActiveSelf);

        // Waits a whole second, since the next checks need both the shoe and the bin to be gone.
        Drag(h, [Centre(old), old.c_trashBox.Transform.Position.XY()], after: 1);
        Assert.False(old.GameObject.ActiveSelf);
        Assert.False(old.c_trashBox.GameObject.ActiveSelf);
        Assert.True(h.RunUntil(() => frame.c_podkova.mc_collider!.Enabled, 2));
        Assert.Equal(1, HorseGameTests.VoiceCount(h, VoiceId.PutOnTheNewShoe));
    }

    [Fact]
    public void The_new_shoe_off_its_outline_goes_back_and_on_it_stays_on_the_hoof()
    {
        var (h, level, _) = PlayTo(C_MG_Horse.VariantShoe, l => Frame(l).c_podkova.mc_collider!.Enabled);
        using var __ = h;
        var shoe = Frame(level).c_podkova;
        var place = (C_TargetActivObj)shoe.c_target[0];
        var home = shoe.Transform.Position.XY();

        // The offset of 0.75 and 0.55 puts the shoe about 0.93 units from the outline's centre,
        // which must be too far to count.
        Drag(h, [Centre(shoe), Centre(place) + new Vector2(0.75f, 0.55f)]);
        Assert.True(Vector2.Distance(home, shoe.Transform.Position.XY()) < 0.01f);
        Assert.False(place.m_used);
        Assert.Equal(0, place.ms_srHelp!.Color.A, 3);
        Assert.Equal(1f, shoe.Transform.LocalScale.X, 3);

        Drag(h, [Centre(shoe), Centre(place)]);
        Assert.True(place.m_used);
        // The fitted shoe is shown by the target's own sprite, which goes from alpha 0 to 1 while
        // the carried shoe is switched off.
        Assert.Equal(1, place.ms_srHelp.Color.A, 3);
        Assert.False(shoe.GameObject.ActiveSelf);
        Assert.True(h.RunUntil(() => Frame(level).c_nail.mc_collider!.Enabled, 2));
    }

    [Fact]
    public void A_nail_let_go_on_a_hole_that_holds_one_goes_back_and_the_hammer_comes_only_when_every_hole_has_its_nail()
    {
        var (h, level, _) = PlayTo(C_MG_Horse.VariantShoe, l => Frame(l).c_nail.mc_collider!.Enabled);
        using var __ = h;
        var frame = Frame(level);
        var nail = frame.c_nail;
        var holes = nail.c_target.Cast<C_TargetNail>().ToArray();

        Drag(h, [Centre(nail), Centre(holes[0])]);
        Assert.True(holes[0].m_used);
        // One nail object serves every hole, so its collider coming back means that the next nail
        // is ready.
        Assert.True(h.RunUntil(() => nail.mc_collider!.Enabled, 2), "the nail shows again after a hole is filled");

        // The same hole again: still only one hole may be used, the nail must stay available, and
        // the hole's step count must not move, as a drop is not a blow.
        Drag(h, [Centre(nail), Centre(holes[0])]);
        Assert.Single(holes, x => x.m_used);
        Assert.True(nail.GameObject.ActiveSelf && nail.mc_collider!.Enabled);
        Assert.Equal(0, holes[0].m_step);

        foreach (var hole in holes.Skip(1))
        {
            // Checked before each remaining hole is filled, so the hammer is proven absent while
            // even one hole is empty.
            Assert.False(frame.c_hammer.GameObject.ActiveSelf);
            Assert.True(h.RunUntil(() => nail.mc_collider!.Enabled, 2));
            Drag(h, [Centre(nail), Centre(hole)]);
        }

        Assert.All(holes, x => Assert.True(x.m_used));
        Assert.True(h.RunUntil(() => frame.c_hammer.mc_collider!.Enabled, 2));
        Assert.Equal(1, HorseGameTests.VoiceCount(h, VoiceId.HammerTheNails));
    }

    [Fact]
    public void The_hammer_held_on_a_nail_strikes_every_half_second_the_fourth_blow_drives_it_in_and_the_frame_leaves_after_the_last()
    {
        var (h, level, player) = PlayTo(C_MG_Horse.VariantShoe, l => Frame(l).c_hammer.mc_collider!.Enabled);
        using var __ = h;
        var frame = Frame(level);
        var hammer = frame.c_hammer;
        var nails = hammer.c_targetNail;
        var blows = new List<float>();
        // Counts the effects with ids 35 to 37 in the whole trace; the count taken beforehand is
        // subtracted later, so only sounds from this hold matter.
        var blowSounds = () => h.Events("effect").Count(e => e.GetProperty("id").GetInt32() is >= 35 and <= 37);
        var before = blowSounds();

        // Held on nail 0 for three seconds: four blows half a second apart, then no more.
        h.Touches.Drag([Centre(hammer), Centre(nails[0])], 0.3f, hold: 3f);
        // Read before any frame has run. The loop then steps by hand instead of calling
        // PlayGestures, so that each change of the nail's step gets its own time.
        var step = nails[0].m_step;
        while (!h.Touches.IsIdle)
        {
            h.Step();
            if (nails[0].m_step != step)
            {
                step = nails[0].m_step;
                blows.Add(h.Time);
            }
        }

        // Four blows half a second apart span 1.5 s, so a hold of 3 s leaves room for a fifth,
        // which must not come.
        Assert.Equal(4, blows.Count);
        // Pairs each blow with the next, giving three gaps. Rounding to one decimal allows for
        // whole frames: 31 frames are 0.517 s and still count as 0.5.
        Assert.All(blows.Zip(blows.Skip(1)), p => Assert.Equal(0.5f, p.Second - p.First, 1));
        Assert.True(nails[0].f_Check());
        Assert.False(nails[0].mc_collider!.Enabled);
        Assert.Equal(4, blowSounds() - before);
        h.Run(0.6f);
        Assert.True(hammer.mc_collider!.Enabled, "nails are still out: the hammer is offered again");

        // The other nails, then the hammer goes away and the frame leaves.
        Assert.True(player.PlayUntil(() => !frame.m_activ, 60), player.Why());
        Assert.All(nails, n => Assert.True(n.f_Check()));
        Assert.False(hammer.GameObject.ActiveSelf);
        Assert.Equal(C_MG_Horse.StepCareEnd, level.m_idStep);
    }

    [Fact]
    public void The_puzzle_pieces_fly_from_their_places_and_the_picture_shines_only_after_the_last_one_then_the_scanner_closes()
    {
        // Shown whole at first: every piece on its place, then off to its start.
        var atPlaces = false;
        // The condition also takes the measurement: on the first check that finds piece 0 active
        // it compares all pieces with their targets and ends the wait, before they fly off.
        var (h, level, player) = PlayTo(C_MG_Horse.VariantSplinter, l =>
        {
            if (l.c_instrument[C_MG_Horse.VariantSplinter] is C_Scaner { c_scanerGame: C_ScanerBGBounts p } && p.c_puzzle[0].GameObject.ActiveInHierarchy)
            {
                atPlaces = p.c_puzzle.All(x => Vector2.Distance(x.Transform.Position.XY(), x.c_target[0].Transform.Position.XY()) < 0.1f);
                return true;
            }

            return false;
        });
        using var _ = h;
        var scaner = (C_Scaner)level.c_instrument[C_MG_Horse.VariantSplinter]!;
        var puzzle = (C_ScanerBGBounts)scaner.c_scanerGame;
        Assert.True(atPlaces);
        // Enabled colliders mark the end of the flight; only then are the pieces compared with
        // their start positions.
        Assert.True(h.RunUntil(() => puzzle.c_puzzle.All(p => p.mc_collider!.Enabled), 2));
        Assert.All(puzzle.c_puzzle, p => Assert.True(Vector2.Distance(p.Transform.LocalPosition.XY(), p.m_startPos.XY()) < 0.01f));
        Assert.Equal(1, HorseGameTests.VoiceCount(h, VoiceId.PutThePictureTogether));

        for (var k = 0; k < puzzle.c_puzzle.Length; k++)
        {
            var piece = puzzle.c_puzzle[k];
            var last = k == puzzle.c_puzzle.Length - 1;
            // No waiting after the last piece, because the picture's brightening and the time to
            // closing are measured from here.
            Drag(h, [Centre(piece), Centre(piece.c_target[0])], after: last ? 0 : 0.5f);
            Assert.False(piece.GameObject.ActiveSelf);
            if (!last)
            {
                Assert.Equal(0, puzzle.ms_sr!.Color.A, 3);
            }
        }

        Assert.True(h.RunUntil(() => puzzle.ms_sr!.Color.A >= 1, 1));
        var shone = h.Time;
        Assert.True(h.RunUntil(() => scaner.m_done, 2));
        // The scanner finishes about one second after the picture reaches full alpha, with 0.1 s
        // (six frames) of tolerance either way.
        Assert.InRange(h.Time - shone, 0.9f, 1.1f);
        Assert.True(player.PlayUntil(() => level.m_idStep == C_MG_Horse.StepBandage, 30), player.Why());
    }

    [Fact]
    public void Line_53_comes_without_a_tool_the_leaves_go_one_by_one_and_the_stage_moves_on_only_with_the_last_while_the_mud_stays()
    {
        var (h, level, _) = PlayTo(C_MG_Horse.VariantMedicine, l => l.m_idStep == C_MG_Horse.StepLeaves && l.c_muud!.c_leavs.All(x => x.mc_collider!.Enabled));
        using var __ = h;
        Assert.True(h.RunUntil(() => HorseGameTests.VoiceCount(h, VoiceId.LeavesIntoTheBin) == 1, 5));
        // Four more seconds after the line, so that a tool arriving late would be caught too.
        h.Run(4);
        // Empty slots pass, and the horseshoe frame is exempt; any other tool must be inactive.
        Assert.All(level.c_instrument, t => Assert.False(t is { } tool && tool.GameObject.ActiveInHierarchy && tool is not C_PodkovaController, "no tool comes with line 53"));
        var muud = level.c_muud!;
        Assert.All(muud.ms_muud, m => Assert.Equal(1, m.Color.A, 3));

        foreach (var leaf in muud.c_leavs)
        {
            // Checked before each leaf, the last included, so the stage cannot have moved on
            // early.
            Assert.Equal(C_MG_Horse.StepLeaves, level.m_idStep);
            Drag(h, [Centre(leaf), muud.c_trash.Transform.Position.XY()], 0.7f, after: 1);
            Assert.False(leaf.GameObject.ActiveSelf);
        }

        Assert.Equal(C_MG_Horse.StepSponge, level.m_idStep);
        // Passes if the bin is either switched off or no longer marked active.
        Assert.False(muud.c_trash.GameObject.ActiveSelf && muud.c_trash.m_activ);
        Assert.All(muud.ms_muud, m => Assert.Equal(1, m.Color.A, 3));
    }

    [Fact]
    public void A_report_during_the_zoom_and_the_close_up_opening_changes_nothing_and_reports_after_leaving_are_ignored()
    {
        var (h, level, _) = PlayTo(C_MG_Horse.VariantSplinter, l => l.m_idStep == C_MG_Horse.StepCloseUp);
        using var __ = h;
        // Called on the level directly, without a touch. The stage must stay put now and still
        // reach the tweezers by itself within 12 s.
        level.f_Clik();
        level.f_Clik(FarmHerd.WishFood);
        Assert.Equal(C_MG_Horse.StepCloseUp, level.m_idStep);
        Assert.True(h.RunUntil(() => level.m_idStep == C_MG_Horse.StepTweezers, 12));

        h.Manager.f_ChoiseLevel(E_Levels.map);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Map, 6));
        // The level is no longer the current one. Neither reports, nor a tool request, nor the end
        // of a fade may change its stage or switch anything on.
        level.f_Clik();
        level.f_Clik(FarmHerd.WishTap);
        level.f_ActivInstrument(C_MG_Horse.ToolBandage);
        level.f_DoneFader();
        // Two seconds of frames, so that anything these calls had started would show in the checks
        // below.
        h.Run(2);
        Assert.Equal(C_MG_Horse.StepTweezers, level.m_idStep);
        Assert.False(level.GameObject.ActiveSelf);
        Assert.False(level.c_instrument[C_MG_Horse.ToolBandage]!.GameObject.ActiveSelf);
        Assert.False(level.mg_bg[1]!.ActiveSelf);
    }
}
