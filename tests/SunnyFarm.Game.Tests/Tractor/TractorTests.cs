/*
 * Plays the tractor level from its opening to the podium and the fair, and checks its driving,
 * pickups, animal groups and endless meadow. Most tests first call Quiet, which reaches the level
 * and empties the meadow, then put back just the fence, thing or group they need and drive with
 * Steer. A pickup is counted twice over: the level's m_count rises when the tractor takes the
 * thing, the counter's m_countWork when the thing lands there. The camera follows the player's
 * tractor, so the wheel's world position must be read afresh after driving.
 */
using System.Numerics;
using SunnyFarm.Bot;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

[RunsLong]
public sealed class TractorTests
{
    /// <summary>
    /// Taken from the manager's table rather than from the current level, so it can also be read
    /// while the podium or the fair is showing.
    /// </summary>
    private static C_MG_Tractor Game(GameHarness h) => (C_MG_Tractor)h.Manager.a_levels[(int)E_Levels.tractor];

    private static C_TractorSmall Player(GameHarness h) => Game(h).f_Player()!;

    /// <summary>
    /// Runs through the tiles in order and through the things of each, so an index names the same
    /// thing for as long as the arrays stay as they are.
    /// </summary>
    private static IEnumerable<C_ItemsTractor> Things(C_MG_Tractor game) => game.c_grass.SelectMany(g => g.c_items);

    private static Vector2 At(Component c) => c.Transform.Position.XY();

    /// <summary>
    /// The wheel moves with the camera, so a value kept from before a drive no longer points at it.
    /// </summary>
    private static Vector2 Wheel(GameHarness h) => Game(h).c_helm.mt_helm.Position.XY();

    /// <summary>The game up and taking touches, with the meadow emptied around the tractors and the other two parked far away.</summary>
    private static C_MG_Tractor Quiet(GameHarness h, int seed = 1)
    {
        h.ReachLevel(E_Levels.tractor);
        var game = Game(h);
        foreach (var t in game.c_tractor.Where(t => !t.m_player))
        {
            // The opening sets m_avtomat on the other tractors after a wait, so the waiting
            // coroutine is stopped as well as the flag cleared.
            t.StopCoroutine(nameof(C_TractorSmall.IEWait));
            t.m_avtomat = false;
            // Multiplying x keeps the two on their own sides: a tractor near x 1 goes to about 40
            // and one near -1 to about -40.
            t.mt_trans.Position = new Vector3(t.mt_trans.Position.X * 40, 40, 0);
        }

        foreach (var tile in game.mt_grass)
        {
            // Children with this name are what a tractor bumps into. A test that wants an obstacle
            // must add it after this has run.
            foreach (var child in tile.Children.Where(c => c.Name == C_TractorSmall.Ground).ToList())
            {
                child.GameObject.SetActive(false);
            }
        }

        foreach (var g in game.c_grass)
        {
            foreach (var d in g.c_detect)
            {
                // Only the collider goes off, so the groups stay in place but do not react.
                // Calling f_Init on a group brings it back.
                d.mc_collider.Enabled = false;
            }
        }

        foreach (var i in Things(game))
        {
            i.GameObject.SetActive(false);
        }

        return game;
    }

    /// <summary>Holds the wheel and turns it towards <paramref name="direction"/> for a while, then lets go.</summary>
    private static void Steer(GameHarness h, Vector2 direction, float seconds)
    {
        // The finger goes 0.24 from the wheel's centre whatever the length of the direction, but a
        // zero direction cannot be normalized and gives no usable point. The turn takes 0.05 s,
        // the hold follows, and the finger has lifted when the method returns.
        var wheel = Wheel(h);
        h.Touches.Drag([wheel, wheel + (Vector2.Normalize(direction) * 0.24f)], 0.05f, hold: seconds);
        h.PlayGestures();
    }

    /// <summary>Lays a thing of the meadow at a world point, ready to be picked up.</summary>
    private static C_ItemsTractor Lay(C_MG_Tractor game, int index, Vector2 at)
    {
        // Undoes what Quiet did to this one thing, then moves it and keeps its depth. Two things
        // in one test need different indexes, or the second call just moves the first.
        var item = Things(game).ElementAt(index);
        item.f_Init();
        item.Transform.Position = new Vector3(at, item.Transform.Position.Z);
        return item;
    }

    [Theory]
    [InlineData(1, E_Character.Zaza)]
    [InlineData(2, E_Character.Nuru)]
    [InlineData(5, E_Character.Lulo)]
    public void The_bot_drives_fifty_things_in_and_the_podium_shows_the_three_guides_with_the_chosen_one_in_front(int seed, E_Character chosen)
    {
        using var h = new GameHarness(E_Levels.tractor, seed);
        // Stored before the first frame, so the choice is there when the level comes up.
        h.Settings.SetInt("Character", (int)chosen);
        var bot = new Autoplayer(h.World, h.Touches, [E_Levels.tractor]);
        var final = (C_MG_Final)h.Manager.a_levels[(int)E_Levels.final];
        var crowned = false;
        var picked = 0;
        // Allows up to 400 s of play at 60 frames a second and stops as soon as a third level is
        // logged: tractor, final, fair.
        for (var i = 0; i < 400 * 60 && h.Levels().Count < 3; i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
            // Both results are gathered along the way, because by the end the game has moved on to
            // the fair. The pickup count keeps its peak, and crowned stays true once the chosen
            // guide has been seen in the front place on the podium.
            picked = Math.Max(picked, Game(h).m_count);
            crowned |= h.Level == final && final.c_character[C_MG_Final.GuideSet].a_character[(int)chosen].Transform.LocalPosition == final.m_posWin[0];
        }

        Assert.True(h.Levels().Count >= 3, "the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        Assert.Equal(["tractor", "final", "fair"], h.Levels());
        // The default of -1 tells a missing entry from a stored zero.
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
        Assert.Equal(C_MG_Tractor.Goal, picked);
        Assert.Equal(C_MG_Final.GuideSet, final.m_idlevels);
        Assert.True(crowned, "the chosen guide stood in front");
        Assert.Contains(E_Levels.tractor, bot.Played);

        // The fair finds the camera where every level expects it.
        Assert.Equal(new Vector3(0, 0, C_MG_Tractor.CameraZ), h.World.MainCamera!.Transform.Position);
    }

    [Fact]
    public void The_opening_places_the_tractors_speaks_and_then_brings_the_wheel_the_counter_and_the_way_back()
    {
        using var h = new GameHarness(E_Levels.tractor, 3);
        h.Settings.SetInt("Character", (int)E_Character.Lulo);
        // Waits only for the level to appear, not for touches to be accepted, so that the opening
        // can be seen before the wheel and the buttons arrive. The ReachLevel call further down
        // then lets it finish.
        Assert.True(h.RunUntil(() => h.Level is C_MG_Tractor, 10));
        var game = Game(h);
        h.Step();
        Assert.Contains(VoiceId.TurnTheWheel, h.Voices());
        Assert.False(h.InputEnabled);
        Assert.False(game.c_helm.GameObject.ActiveSelf);
        Assert.Same(game.c_tractor[(int)E_Character.Lulo], Player(h));
        Assert.True(Player(h).m_player);
        Assert.Equal(Vector3.Zero, Player(h).mt_trans.LocalPosition);
        // The chosen guide's tractor takes the middle and the other two stand one unit to its
        // right and left.
        Assert.Equal(new Vector3(1, 0, 0), game.c_tractor[0].mt_trans.LocalPosition);
        Assert.Equal(new Vector3(-1, 0, 0), game.c_tractor[1].mt_trans.LocalPosition);
        Assert.All(game.c_tractor, t => Assert.Equal(0, t.mt_trans.LocalEulerAngles.Z, 3));

        h.ReachLevel(E_Levels.tractor);
        Assert.True(game.c_helm.GameObject.ActiveSelf);
        Assert.True(HubPlay.ButtonShown(E_Button.backFair));
        var score = C_Score._get!;
        Assert.Equal(" / 50", score.mt_textNeed.Text);
        Assert.Equal("0", score.mt_textWork.Text);
        Assert.NotNull(score.ms_sprite[2]);
        Assert.Same(score.ms_sprite[2], score.ms_sr!.Sprite);
        Assert.Equal(C_MG_Final.GuideSet, C_MG_Final._get!.m_idlevels);
        Assert.Equal((int)E_Character.Lulo, C_MG_Final._get.m_idCharacter);

        // The other two set off on their own; the child's stays until the wheel is held.
        h.Run(1.2f);
        Assert.All(game.c_tractor.Where(t => !t.m_player), t => Assert.True(t.m_avtomat));
        Assert.NotEqual(new Vector3(1, 0, 0), game.c_tractor[0].mt_trans.LocalPosition);
        Assert.Equal(Vector2.Zero, At(Player(h)));
    }

    [Fact]
    public void The_tractor_drives_only_while_the_wheel_is_held_heads_where_it_points_and_keeps_its_speed_for_the_next_hold()
    {
        using var h = new GameHarness(E_Levels.tractor, 2);
        var game = Quiet(h);
        var player = Player(h);
        var cam = h.World.MainCamera!;
        // Wheel and counter are noted in screen coordinates, since their world positions change
        // when the camera follows the tractor.
        var wheelOnScreen = cam.WorldToScreenPoint(new Vector3(Wheel(h), 0));
        var scoreOnScreen = cam.WorldToScreenPoint(C_Score._get!.Transform.Position);
        var effects = h.Effects().Count;

        Steer(h, Vector2.UnitX, 1.2f);
        var stop = At(player);
        Assert.True(stop.X > 0.4f, $"the tractor got to {stop}");
        Assert.InRange(stop.Y, -0.1f, 0.1f);
        // Angles grow anticlockwise from straight up, so driving right is -90. Measuring from 0
        // brings 270 to -90, which lets wheel and tractor be compared directly. The precision of 0
        // rounds to whole degrees.
        Assert.Equal(-90, C_HelmTractor.f_DeltaAngle(0, player.mt_trans.LocalEulerAngles.Z), 0);
        Assert.Equal(C_HelmTractor.f_DeltaAngle(0, game.c_helm.mt_helm.LocalEulerAngles.Z), C_HelmTractor.f_DeltaAngle(0, player.mt_trans.LocalEulerAngles.Z), 3);
        var sounds = h.Effects().Skip(effects).ToList();
        // The whole list is compared, so the order counts and a horn, start or stop played twice
        // would fail.
        Assert.Equal([EffectId.TractorHorn, EffectId.TractorStarts, EffectId.TractorStops], sounds);
        Assert.Contains(LoopId.TractorEngine, h.Events("loop").Select(e => e.GetProperty("id").GetInt32()));

        // Let go: it stops at once and keeps its speed for the next hold.
        var speed = player.m_speed;
        Assert.True(speed > 0.5f);
        h.Run(0.8f);
        Assert.Equal(stop, At(player));
        Assert.Equal(speed, player.m_speed);

        // The camera has come along; the wheel and the counter stay where they are on the screen.
        Assert.Equal(stop.X, cam.Transform.Position.X, 2);
        Assert.Equal(wheelOnScreen, cam.WorldToScreenPoint(new Vector3(Wheel(h), 0)));
        Assert.Equal(scoreOnScreen, cam.WorldToScreenPoint(C_Score._get!.Transform.Position));

        var before = At(player);
        Steer(h, Vector2.UnitY, 0.1f);
        // Holding for 0.1 s at the old speed covers about a tenth of it, and half of that is asked
        // for: at a speed of 0.6 the tractor must move more than 0.03.
        Assert.True(Vector2.Distance(before, At(player)) > speed * 0.05f, "the next hold starts at the speed reached");
    }

    [Fact]
    public void The_wheel_let_go_mid_turn_stays_where_it_was_and_the_tractor_heads_that_way()
    {
        using var h = new GameHarness(E_Levels.tractor, 4);
        var game = Quiet(h);
        var player = Player(h);
        var wheel = Wheel(h);
        // The finger moves left in one frame and holds for two, too short for the full quarter
        // turn. An angle between 5 and 85 shows that the wheel had started and not finished.
        h.Touches.Drag([wheel, wheel + new Vector2(-0.24f, 0)], 1f / 60f, hold: 2f / 60f);
        h.PlayGestures();
        var angle = C_HelmTractor.f_DeltaAngle(0, game.c_helm.mt_helm.LocalEulerAngles.Z);
        Assert.InRange(angle, 5, 85);
        Assert.Equal(angle, C_HelmTractor.f_DeltaAngle(0, player.mt_trans.LocalEulerAngles.Z), 3);
        var stop = At(player);
        // A second without a finger must change neither the wheel's angle nor the tractor's place.
        h.Run(1);
        Assert.Equal(angle, C_HelmTractor.f_DeltaAngle(0, game.c_helm.mt_helm.LocalEulerAngles.Z), 3);
        Assert.Equal(stop, At(player));
    }

    [Fact]
    public void A_tractor_driven_against_a_fence_stays_outside_bumps_and_drives_off_when_steered_away()
    {
        using var h = new GameHarness(E_Levels.tractor, 5);
        var game = Quiet(h);
        var player = Player(h);
        // Added under the name by which tractors find obstacles, and after Quiet, which would have
        // switched it off. The world position set next replaces the local one given here.
        var fence = SceneKit.Obj(C_TractorSmall.Ground, game.mt_grass[0], Vector3.Zero);
        fence.Transform.Position = new Vector3(0, 0.5f, 5);
        SceneKit.AddBox(fence, new Vector2(1.2f, 0.12f)).Queryable = false;
        var bumps = h.Effects().Count(e => e == EffectId.TractorBumps);

        var wheel = Wheel(h);
        h.Touches.Drag([wheel, wheel + new Vector2(0, 0.24f)], 0.05f, hold: 2.5f);
        var highest = float.MinValue;
        // Steps by hand to catch the highest point of any frame; the final position alone would
        // miss a brief push into the fence. The fence begins at 0.44 and half the tractor is 0.2,
        // so its centre may reach 0.24, with 0.02 allowed on top. Reaching at least 0.15 proves
        // that it did drive up to the fence.
        while (!h.Touches.IsIdle)
        {
            h.Step();
            highest = MathF.Max(highest, At(player).Y);
        }

        // Its box (0.4 long) never reaches into the fence's (from y 0.44).
        Assert.InRange(highest, 0.15f, 0.24f + 0.02f);
        Assert.True(h.Effects().Count(e => e == EffectId.TractorBumps) > bumps);

        // Steering down must free the tractor, so touching the fence does not leave it stuck.
        Steer(h, -Vector2.UnitY, 1);
        Assert.True(At(player).Y < highest - 0.3f);
    }

    [Fact]
    public void A_thing_picked_up_flies_into_the_counter_and_counts_as_it_lands_but_not_when_another_tractor_took_it()
    {
        using var h = new GameHarness(E_Levels.tractor, 6);
        var game = Quiet(h);
        var score = C_Score._get!;
        var thing = Lay(game, 0, new Vector2(0.6f, 0));
        Steer(h, Vector2.UnitX, 1.2f);
        Assert.False(thing.mc_collider.Enabled);
        Assert.Contains(EffectId.TractorCollects, h.Effects());
        Assert.Equal(1, game.m_count);
        // The level has already counted the thing; the counter follows when the flight ends,
        // within 1.1 s.
        Assert.True(h.RunUntil(() => score.m_countWork == 1, 1.1f));
        Assert.False(thing.GameObject.ActiveSelf);
        // In flight the picture hangs under the counter. After landing it belongs to its own thing
        // again, ready to be laid out once more.
        Assert.Same(thing.Transform, thing.mt_trans.Parent);

        // Another tractor drives over one: it flies to the counter all the same, and nothing is counted.
        var other = game.c_tractor.First(t => !t.m_player);
        var second = Lay(game, 1, At(other) + new Vector2(0, 0.05f));
        // The thing lies 0.05 from the parked tractor's centre, so they overlap at once and two
        // frames are enough for the pickup.
        h.Step(2);
        Assert.False(second.mc_collider.Enabled);
        Assert.Same(score.Transform, second.mt_trans.Parent);
        h.Run(1.2f);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(1, game.m_count);
        Assert.Equal(1, score.m_countWork);
    }

    [Fact]
    public void A_tile_fallen_five_units_behind_comes_round_fresh_and_a_thing_still_flying_then_counts_at_once()
    {
        using var h = new GameHarness(E_Levels.tractor, 7);
        var game = Quiet(h);
        var score = C_Score._get!;
        var thing = Lay(game, 0, new Vector2(0.5f, 0));
        Steer(h, Vector2.UnitX, 0.8f);
        Assert.Equal(1, game.m_count);
        // After 0.8 s the thing is taken but still in the air: 1 in the level, 0 at the counter.
        // The rest of the test needs this gap.
        Assert.Equal(0, score.m_countWork);

        // The tractor far up the meadow: every tile comes round past the camera, and the flying thing lands at once.
        Player(h).mt_trans.Position = new Vector3(0.5f, 12, 0);
        h.Step(3);
        Assert.Equal(1, score.m_countWork);
        Assert.Same(thing.Transform, thing.mt_trans.Parent);
        h.Run(1.5f);
        var camera = h.World.MainCamera!.Transform.Position;
        Assert.All(game.mt_grass, t => Assert.InRange(t.Position.Y, camera.Y - C_MG_Tractor.Recycle, camera.Y + C_MG_Tractor.Recycle));
        // Quiet had switched the things off, so finding them all active with colliders on shows
        // that their tiles were laid out anew.
        Assert.All(Things(game), i => Assert.True(i.GameObject.ActiveSelf && i.mc_collider.Enabled));
        // The flight was cut short and counted at once, and must not count again when its time
        // would have been up.
        Assert.Equal(1, score.m_countWork);
    }

    [Fact]
    public void A_group_scatters_apart_within_a_unit_walks_back_and_reacts_again_only_after_two_seconds()
    {
        using var h = new GameHarness(E_Levels.tractor, 8);
        var game = Quiet(h);
        var group = game.c_grass.SelectMany(g => g.c_detect).First(d => d.GameObject.Name == C_TractorSmall.Sheep);
        // Quiet turned this group's collider off; f_Init makes it react again and sets its animals
        // up.
        group.f_Init();
        // Startled sheep have several effect ids, from SheepStartled up to but not including
        // SheepStartledEnd, so the range is counted and not one id.
        var baas = h.Effects().Count(e => e is >= EffectId.SheepStartled and < EffectId.SheepStartledEnd);
        // Placed right on the group instead of driven there, so the moment of contact is known and
        // the waits below can be measured from it.
        Player(h).mt_trans.Position = new Vector3(At(group), 0);
        h.Step(2);
        Assert.False(group.mc_collider.Enabled);
        Assert.Equal(baas + 1, h.Effects().Count(e => e is >= EffectId.SheepStartled and < EffectId.SheepStartledEnd));
        h.Run(0.9f);
        // The limit holds for each axis on its own: an animal may end in the corner of the square,
        // at (1, 1), farther than one unit from the middle.
        Assert.All(group.a_anim, a => Assert.True(MathF.Abs(a.mt_trans.LocalPosition.X) <= 1 && MathF.Abs(a.mt_trans.LocalPosition.Y) <= 1));
        Assert.Contains(group.a_anim, a => a.mt_trans.LocalPosition != a.m_startPos);

        // Each runs out on its own side: the flock scatters apart, none onto another.
        var spots = group.a_anim.Select(a => a.mt_trans.LocalPosition.XY()).ToList();
        for (var i = 0; i < spots.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never an animal with itself.
            for (var k = i + 1; k < spots.Count; k++)
            {
                Assert.True(Vector2.Distance(spots[i], spots[k]) > 0.25f, $"animals {i} and {k} ran to {spots[i]} and {spots[k]}");
            }
        }

        // Still on the group: nothing more until its two seconds are up, then it scatters again.
        h.Run(0.9f);
        // Two frames and twice 0.9 s make about 1.83 s, still inside the two seconds. The next 0.4
        // s brings it to about 2.23 s, where the second scatter must have happened.
        Assert.False(group.mc_collider.Enabled);
        h.Run(0.4f);
        Assert.Equal(baas + 2, h.Effects().Count(e => e is >= EffectId.SheepStartled and < EffectId.SheepStartledEnd));

        // Moves the tractor 1.5 away so that the group is not startled again. The animals must
        // then come back to exactly where they began, not just near it.
        Player(h).mt_trans.Position = new Vector3(At(group) + new Vector2(0, 1.5f), 0);
        h.Run(6.5f);
        Assert.All(group.a_anim, a => Assert.Equal(a.m_startPos, a.mt_trans.LocalPosition));
    }

    [Fact]
    public void A_roaming_tractor_heading_under_the_wheel_turns_back_before_it_gets_there()
    {
        using var h = new GameHarness(E_Levels.tractor, 5);
        var game = Quiet(h);
        var other = game.c_tractor.First(t => !t.m_player);
        var wheel = Wheel(h);
        // Begins 0.3 outside the distance to be kept, left of the wheel. The heading of -90 set
        // below points right, straight at it.
        var start = wheel + new Vector2(-C_MG_Tractor.HelmKeepOff - 0.3f, 0);
        other.mt_trans.Position = new Vector3(start, other.mt_trans.Position.Z);
        other.f_Rotate(-90);
        other.m_speed = C_TractorSmall.MaxSpeed;
        other.m_timeRandom = 10;
        // Quiet had turned self-driving off. It goes on last, once place, heading and speed are
        // set.
        other.m_avtomat = true;

        var nearest = float.MaxValue;
        // Watches two seconds frame by frame, because a tractor that passed under the wheel and
        // came out again would look fine at the end.
        for (var i = 0; i < 120; i++)
        {
            h.Step(1);
            nearest = MathF.Min(nearest, Vector2.Distance(At(other), Wheel(h)));
        }

        // Allows 0.1 inside the limit for the ground covered while turning.
        Assert.True(nearest > C_MG_Tractor.HelmKeepOff - 0.1f, $"came within {nearest:0.00} of the wheel");
        // A negative product means that the tractor's front points away from the wheel.
        Assert.True(Vector2.Dot(other.mt_trans.Up, Wheel(h) - At(other)) < 0, "still heading for the wheel");
    }

    [Fact]
    public void The_fiftieth_pickup_ends_the_game_at_once_and_a_late_one_counts_nothing()
    {
        using var h = new GameHarness(E_Levels.tractor, 9);
        var game = Quiet(h);
        // Starts one short of the goal, so the first thing ends the game. The second lies 0.15
        // farther along the same path, where the tractor may still run over it, and the count must
        // stay at the goal.
        game.m_count = C_MG_Tractor.Goal - 1;
        Lay(game, 0, new Vector2(0.4f, 0));
        Lay(game, 1, new Vector2(0.55f, 0));
        Steer(h, Vector2.UnitX, 1.2f);
        Assert.Equal(C_MG_Tractor.Goal, game.m_count);
        // Input and the way back are already gone when the drive returns, well before the podium
        // appears.
        Assert.False(h.InputEnabled);
        Assert.False(HubPlay.ButtonShown(E_Button.backFair));
        Assert.True(h.RunUntil(() => h.Level is C_MG_Final, 4));
        Assert.Equal(["tractor", "final"], h.Levels());
    }

    [Fact]
    public void Leaving_for_the_fair_mid_flight_leaves_nothing_at_the_counter_and_the_camera_where_the_fair_expects_it()
    {
        using var h = new GameHarness(E_Levels.tractor, 10);
        var game = Quiet(h);
        var thing = Lay(game, 0, new Vector2(0.5f, 0));
        Steer(h, Vector2.UnitX, 0.9f);
        // Makes sure that the thing is still flying and hangs under the counter, or leaving now
        // would prove nothing.
        Assert.Same(C_Score._get!.Transform, thing.mt_trans.Parent);
        h.Press(E_Button.backFair);
        h.ReachLevel(E_Levels.fair, 15);
        // The camera had followed the tractor to the right and must be back in the middle for the
        // next level.
        Assert.Equal(new Vector3(0, 0, C_MG_Tractor.CameraZ), h.World.MainCamera!.Transform.Position);
        Assert.Same(thing.Transform, thing.mt_trans.Parent);
        // Looks at every child of the counter, so a picture left behind by some other thing would
        // be found as well.
        Assert.DoesNotContain(C_Score._get!.Transform.Children, c => c.GameObject.GetComponent<SpriteRenderer>()?.Sprite?.Name.Contains("item") == true);
    }
}
