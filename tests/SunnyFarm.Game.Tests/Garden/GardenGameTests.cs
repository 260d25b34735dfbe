/*
 * Plays the garden level with a bot and by hand, and checks its tools, its stages and its reset. A
 * test usually lets a FieldPlayer play until the stage or tool it needs is waiting, then performs
 * one gesture itself and reads the garden's objects. To look at a tool at work, a test queues a
 * drag with a hold, runs part of it, checks, and lets PlayGestures finish with the release. The
 * same player can then carry on with the level, as some tests do to show that it can still be won.
 * The player's log goes into many failure messages, since a failure often means that the bot got
 * stuck.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The garden played through, by the bot and by hand, and the rules of its tools and stages.</summary>
[RunsLong]
public sealed class GardenGameTests
{
    private static C_MG_Garden Garden(GameHarness h) => (C_MG_Garden)h.Manager.a_levels[(int)E_Levels.garden];

    private static bool LoopPlaying(int id) => FieldPlayer.LoopPlaying(id);

    private static GameHarness Start(int seed = 1) => FieldPlayer.Start(E_Levels.garden, seed);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void The_bot_weeds_sows_grows_harvests_and_sorts_the_garden_and_brings_its_medal_home(int seed)
    {
        using var h = Start(seed);
        var player = new FieldPlayer(h, E_Levels.garden);
        Assert.True(player.PlayToTheMap(), "no garden medal; the bot did: " + player.Log);
        // A default of -1 separates a stored 0 from a missing entry.
        Assert.Equal(0, h.Settings.GetInt("garden", -1));
        Assert.Equal(["garden", "road", "map"], h.Levels().Take(3));

        // Every stage spoke its line, in order, and the road carried the garden's produce.
        var voices = h.Events("voice").Select(e => e.GetProperty("id").GetInt32()).Where(id => id is >= 81 and <= 88).ToList();
        // Distinct drops repeats, so a line spoken twice does no harm; what is compared is the
        // order in which the lines were first heard.
        Assert.Equal([81, 82, 83, 84, 85, 86, 87, 88], voices.Distinct());
    }

    [Theory]
    [InlineData("rake", LoopId.Raking)]
    [InlineData("seed bag", LoopId.SeedsRattle)]
    [InlineData("watering can", LoopId.RunningWater)]
    [InlineData("sun", LoopId.SunShimmer)]
    public void A_tool_let_go_in_the_middle_of_its_work_falls_silent_and_glides_home_to_be_picked_up_again(string name, int loop)
    {
        using var h = Start();
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        // Looked up afresh on each call, because the seed bag in question is whichever one is
        // waiting at that moment; until one waits the result is null.
        C_MuveObj? Tool() => name switch
        {
            "rake" => garden.c_grabli,
            "seed bag" => garden.c_seed.FirstOrDefault(FieldMovesWaiting),
            "watering can" => garden.c_leika,
            _ => garden.c_sun,
        };

        Assert.True(player.PlayUntil(() => Tool() is { } t && FieldMovesWaiting(t), 200), "the " + name + " never came; " + player.Log);
        var tool = Tool()!;
        // Prefers a plant and falls back on a bed for a tool that has no plants among its targets.
        // The cast gives both sequences a common type to be joined in.
        var target = tool.c_target.OfType<C_PlantGarden>().Cast<C_Target>().Concat(tool.c_target.OfType<C_GradkaGarden>()).First();
        var home = tool.Transform.Position;
        // The finger's point is worked out for this tool and is not simply the target's position,
        // because it is the tool's working end that has to be over the target.
        var finger = FieldPlayer.FingerFor(tool, target.Transform.Position.XY());
        h.Touches.Drag([FieldPlayer.CareMovesCentre(tool.GameObject), finger], 0.3f, hold: 0.7f);
        // The gesture takes 0.3 seconds to arrive and holds for 0.7. Stopping after 0.8 is thus
        // inside the hold, with about half a second of work done.
        h.Run(0.8f);
        Assert.True(LoopPlaying(loop), $"the {name} works silently");
        h.PlayGestures();

        // Checked straight after the release, before the glide home has had its time: the sound
        // must end with the work, not with the arrival.
        Assert.False(C_Sound._get!.ma_loop.IsPlaying, $"the {name}'s sound outlasts it");
        // The work has to be unfinished, or the tool would have a reason not to come home for
        // another go.
        Assert.False(target.m_used, $"half a second of the {name} did the whole job");
        // Only a bed has soil to check here; for a plant this step is passed over.
        if (target is C_GradkaGarden bed)
        {
            Assert.False(bed.me_emmision!.EmissionEnabled, "the soil flies on after the rake has gone");
        }

        h.Run(0.5f);
        // Compared exactly, without a tolerance: the glide must end on the starting point itself.
        Assert.Equal(home.XY(), tool.Transform.Position.XY());
        Assert.True(tool.mc_collider!.Enabled, $"the {name} cannot be picked up again");
        Assert.True(tool.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_watering_can_pours_from_pick_up_to_release_over_a_bed_or_not()
    {
        using var h = Start();
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        var can = garden.c_leika!;
        Assert.True(player.PlayUntil(() => FieldMovesWaiting(can), 200), player.Log);
        // This end point is over the grass and away from the beds, so what pours here does not
        // depend on a target.
        h.Touches.Drag([FieldPlayer.CareMovesCentre(can.GameObject), new Vector2(-1.2f, 0.6f)], 0.3f, hold: 1);
        // Twice the 0.3 seconds of travel, so the can is at rest under the finger and well inside
        // its hold.
        h.Run(0.6f);
        Assert.True(LoopPlaying(2));
        Assert.True(can.me_emmision!.EmissionEnabled, "no water over the grass");
        Assert.Equal(C_Leika.PourAngle, can.mt_trans.LocalAngle, 3);
        h.PlayGestures();
        // Water and tilt must be gone as soon as the gesture ends, with no further time run.
        Assert.False(can.me_emmision.EmissionEnabled);
        Assert.Equal(0, can.mt_trans.LocalAngle, 3);
    }

    [Fact]
    public void The_rake_asks_for_two_hints_and_the_hand_shows_one_path_the_latest()
    {
        using var h = Start();
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        var rake = garden.c_grabli!;
        Assert.True(player.PlayUntil(() => FieldMovesWaiting(rake), 120), player.Log);

        // The second request (the tool's own, from the rake to a bed) replaced the first (from its teeth).
        var request = C_Help._get!.f_GetRequest()!.Value;
        // The start tells the two requests apart: the rake's own position belongs to the later
        // one, its teeth to the earlier.
        Assert.Equal(rake.Transform.Position.XY(), request.m_start);
        Assert.Contains(rake.c_gradka, b => b.Transform.Position.XY() == request.m_end);

        // The hand, once it shows, moves along that one path only.
        h.Run(C_Help.Wait + 2.2f);
        var hand = C_Help._get.c_finger!.Transform;
        // A full second of frames, so that the hand is followed over a stretch of its path and not
        // at a single spot.
        for (var i = 0; i < 60; i++)
        {
            h.Step();
            var p = hand.Position.XY();
            // Projects the hand onto the path's direction; off is then its distance from the
            // nearest point of that line. For a path from (0, 0) to (2, 0) and a hand at (1,
            // 0.02), along is 1 and off is 0.02, which would fail.
            var along = Vector2.Dot(p - request.m_start, Vector2.Normalize(request.m_end - request.m_start));
            var off = Vector2.Distance(p, request.m_start + (Vector2.Normalize(request.m_end - request.m_start) * along));
            Assert.True(off < 0.01f, $"the hand left its path by {off:0.000}");
        }
    }

    [Fact]
    public void A_seed_bag_over_a_bed_already_sown_sows_nothing_there_and_goes_home()
    {
        using var h = Start(3);
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        // Both halves are needed: one bed is sown, and the bag for another is out and ready to be
        // misplaced.
        Assert.True(player.PlayUntil(() => garden.c_plant.Count(p => p.m_step > C_PlantGarden.StepSeed) == 1 && garden.c_seed.Any(FieldMovesWaiting), 200), player.Log);
        var sown = garden.c_plant.Single(p => p.m_step > C_PlantGarden.StepSeed);
        var bag = garden.c_seed.Single(FieldMovesWaiting);
        var own = bag.c_target.OfType<C_PlantGarden>().Single();
        // Makes sure that the bag is being taken to a bed which is not its own, without which the
        // test would be empty.
        Assert.NotSame(sown, own);

        // Held for four seconds, so that a sowing which merely takes a while would have time to
        // show.
        h.Touches.Drag([FieldPlayer.CareMovesCentre(bag.GameObject), FieldPlayer.FingerFor(bag, sown.Transform.Position.XY())], 0.3f, hold: 4);
        h.PlayGestures();
        h.Run(0.5f);
        Assert.Equal(C_PlantGarden.StepWater, sown.m_step);
        // The step alone could hide a partial effect, so the water counter is checked as well.
        Assert.Equal(0, sown.m_water);
        Assert.Equal(C_PlantGarden.StepSeed, own.m_step);
        Assert.True(FieldMovesWaiting(bag), "the bag did not come back to be used on its own bed");
        Assert.Equal(C_MG_Garden.StepBeds, garden.m_idStep);
    }

    [Fact]
    public void A_weed_let_go_beside_the_bin_goes_back_into_the_ground_and_the_bin_stays_until_the_last_weed()
    {
        using var h = Start();
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        Assert.True(player.PlayUntil(() => h.InputEnabled, 30));
        var weed = garden.c_badPlant[0];
        var home = weed.Transform.Position;
        // Lets go beside the bin and not on it, which has to count as a miss.
        h.Drag(FieldPlayer.CareMovesCentre(weed.GameObject), new Vector2(0.8f, 0.6f), 0.4f);
        h.Run(0.5f);
        Assert.Equal(home.XY(), weed.Transform.Position.XY());
        Assert.True(weed.mc_collider!.Enabled, "the weed cannot be pulled again");
        Assert.True(garden.c_trashBox!.GameObject.ActiveSelf, "the bin went away with weeds still in the ground");

        // Stops with a single weed left, the last moment at which the bin must still be there.
        Assert.True(player.PlayUntil(() => garden.c_badPlant.Count(w => w.GameObject.ActiveSelf) == 1, 60), player.Log);
        Assert.True(garden.c_trashBox.GameObject.ActiveSelf);
        Assert.True(player.PlayUntil(() => garden.m_idStep == C_MG_Garden.StepBeds, 30), player.Log);
        // The stage changes first and the bin leaves after it, so it gets half a second to go.
        h.Run(0.5f);
        Assert.False(garden.c_trashBox.GameObject.ActiveSelf, "the bin stays after the last weed");
    }

    [Fact]
    public void A_piece_let_go_on_another_crops_basket_goes_back_to_its_place_on_the_ground()
    {
        using var h = Start(5);
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        var pieces = garden.c_plant.SelectMany(p => p.c_plod).ToList();
        // Waits until the cart is gone and the pieces are ready for work; before that their places
        // on the ground are not final.
        Assert.True(player.PlayUntil(() => !garden.c_trashBoxGarden!.GameObject.ActiveSelf && pieces.All(p => p.m_work), 300), player.Log);

        // On the ground, every piece lies where the cart tipped it, out of the hidden garden (the bot may just have
        // put one away).
        Assert.False(garden.mg_ogorod!.ActiveSelf);
        // Two states are accepted, because the bot may have sorted a piece in the same moment:
        // still under the ground's parent, or already in its basket.
        Assert.All(pieces, p => Assert.True(p.GameObject.ActiveInHierarchy && (p.Transform.Parent == p.mt_workParent || p.f_Check(true))));
        // Any piece still lying (which crops the bot has sorted by now depends on the draw), and another crop's basket.
        var piece = pieces.First(p => p.Transform.Parent == p.mt_workParent);
        // c_tarshBox is the basket the piece belongs in, so one that differs from it is a wrong
        // one.
        var other = garden.c_basket.First(b => b != piece.c_tarshBox);
        var lying = piece.Transform.Position;
        h.Drag(FieldPlayer.CareMovesCentre(piece.GameObject), other.Transform.Position.XY() + new Vector2(0, 0.05f), 0.5f);
        // Longer than the other waits, as the piece has to travel back over the ground before its
        // position can be compared.
        h.Run(1.2f);
        Assert.Equal(lying.X, piece.Transform.Position.X, 3);
        Assert.Equal(lying.Y, piece.Transform.Position.Y, 3);
        Assert.False(piece.f_Check(true));
        Assert.True(piece.mc_collider!.Enabled);

        // The same drop, a little above the basket's position, now succeeds, so it was the choice
        // of basket that made the first one fail.
        h.Drag(FieldPlayer.CareMovesCentre(piece.GameObject), piece.c_tarshBox.Transform.Position.XY() + new Vector2(0, 0.05f), 0.5f);
        h.Run(0.8f);
        Assert.True(piece.f_Check(true), "the piece did not go into its own basket");
    }

    [Fact]
    public void With_two_beetles_only_the_third_beetle_is_not_drawn_and_the_garden_is_still_won()
    {
        using var h = new GameHarness(E_Levels.garden, 9);
        var garden = Garden(h);
        // Shortened before Boot, so that the game starts with two beetles and does not lose one
        // halfway.
        garden.c_beetles = garden.c_beetles[..2];
        // The sprayer keeps its own list of targets, which has to match the shortened one or it
        // would still refer to the third beetle.
        garden.c_spray!.c_target = [.. garden.c_beetles];
        h.Boot();
        var player = new FieldPlayer(h, E_Levels.garden);
        Assert.True(player.PlayUntil(() => garden.m_idStep >= C_MG_Garden.StepBeetles, 250), player.Log);
        // An empty list means that the draw has used up the beetles there are and is not waiting
        // for one more.
        Assert.Empty(garden.l_idBeetles);
        // A beetle counts if it is on show or already dealt with, since the bot may have sprayed
        // one before the test looks.
        Assert.Equal(2, garden.c_beetles.Count(b => b.GameObject.ActiveSelf || b.m_used));
        Assert.True(player.PlayToTheMap(), player.Log);
    }

    [Fact]
    public void The_sprayer_sprays_with_the_beetles_buzzing_and_leaves_their_buzz_alone()
    {
        using var h = Start(4);
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        var spray = garden.c_spray!;
        // A beetle within 1.5 of the middle is asked for, so that the sprayer can be brought to
        // it.
        Assert.True(player.PlayUntil(() => FieldMovesWaiting(spray) && garden.c_beetles.Any(b => b.GameObject.ActiveSelf && MathF.Abs(b.Transform.Position.X) < 1.5f), 250), player.Log);
        Assert.True(LoopPlaying(13), "the beetles do not buzz");
        var beetle = garden.c_beetles.First(b => b.GameObject.ActiveSelf && MathF.Abs(b.Transform.Position.X) < 1.5f);
        h.Touches.Drag([FieldPlayer.CareMovesCentre(spray.GameObject), FieldPlayer.FingerFor(spray, beetle.Transform.Position.XY())], 0.3f, hold: 0.3f);
        h.Run(0.5f);
        // Either sign will do: the beetle may have reacted by this frame, with the spray already
        // off again.
        Assert.True(spray.me_emmision!.EmissionEnabled || beetle.m_step > 0, "no spray on the beetle");
        h.PlayGestures();
        // The buzz and the tools' sounds are loops as well, so a release that stopped whatever
        // loop is playing would silence the beetles.
        Assert.True(LoopPlaying(13), "the sprayer silenced the beetles");
        Assert.Equal(1, spray.mt_work!.LocalScale.X, 3);
    }

    [Fact]
    public void Leaving_for_the_map_in_the_middle_and_coming_back_starts_the_garden_again_from_the_weeds()
    {
        using var h = Start(2);
        var garden = Garden(h);
        var player = new FieldPlayer(h, E_Levels.garden);
        // Leaves late on purpose, when beds, plants and beetles have changed and there is
        // something for the restart to undo.
        Assert.True(player.PlayUntil(() => garden.m_idStep == C_MG_Garden.StepBeetles && garden.c_beetles.Any(b => b.GameObject.ActiveSelf), 250), player.Log);
        h.Manager.f_ChoiseLevel(E_Levels.map);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Map && h.InputEnabled, 10));
        h.Manager.f_ChoiseLevel(E_Levels.garden);
        Assert.True(h.RunUntil(() => h.Level == garden, 10));
        // A moment for the level's start to run before its state is read.
        h.Run(0.2f);

        Assert.Equal(C_MG_Garden.StepWeeds, garden.m_idStep);
        Assert.All(garden.c_badPlant, w => Assert.True(w.GameObject.ActiveSelf));
        Assert.All(garden.c_grabli!.c_gradka, b => Assert.False(b.m_gradka));
        Assert.All(garden.c_plant, p => Assert.Equal(C_PlantGarden.StepSeed, p.m_step));
        Assert.All(garden.c_plant, p => Assert.False(p.a_anim!.GameObject.ActiveSelf));
        Assert.All(garden.c_beetles, b => Assert.False(b.GameObject.ActiveSelf));
        // The beetles' buzz was part of the stage that was left, so it must not carry over into
        // the new start.
        Assert.False(C_Sound._get!.ma_loop.IsPlaying);
        // The reset garden is also played to its end, which would show leftovers that the checks
        // above do not look at.
        Assert.True(player.PlayToTheMap(), player.Log);
    }

    /// <summary>
    /// Uses the bot's own idea of a tool being ready, so test and bot agree on when a tool may be
    /// taken.
    /// </summary>
    private static bool FieldMovesWaiting(C_MuveObj t) => SunnyFarm.Bot.Plans.FieldMoves.Waiting(t);
}
