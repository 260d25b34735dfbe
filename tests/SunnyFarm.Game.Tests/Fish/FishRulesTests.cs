/*
 * Plays the pond level through simulated touches and then reads the state of the level's own
 * objects. The bag tests build a harness directly and wait until the bag can be touched; the food
 * and rod tests start from PlayTo, where a bot plays up to the wanted stage. Gestures are queued
 * on h.Touches and take effect as the harness steps, so a test either plays them out or steps
 * frames itself to look at the middle of one. The seeds are fixed, and a test disposes the harness
 * it uses.
 */
using System.Numerics;
using SunnyFarm.Bot.Plans;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The pond's rules played by touch: the bag and its late hand-over, drops outside the pond, the food, the casts.</summary>
public sealed class FishRulesTests
{
    private static C_MG_Fish Fish(GameHarness h) => FishGameTests.Fish(h);

    private static Vector2 Centre(Component c) => CareMoves.Centre(c.GameObject);

    /// <summary>
    /// A world point off the water, where the bag test lets go and expects the bag to come home.
    /// </summary>
    private static readonly Vector2 Bank = new(0.3f, 0.6f);

    /// <summary>
    /// Counts over the whole event log, so a test that is after new effects takes the count first
    /// and compares with it.
    /// </summary>
    private static int Effects(GameHarness h, int id) => h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == id);

    /// <summary>
    /// Plays the gesture to its end and then runs `after` seconds, which gives a dropped thing time
    /// to glide home. Pass 0 when the frames right after the release are what the test wants to
    /// watch.
    /// </summary>
    private static void Drag(GameHarness h, Vector2[] path, float seconds = 0.5f, float hold = 0.1f, float after = 0.6f)
    {
        h.Touches.Drag(path, seconds, hold: hold);
        h.PlayGestures();
        h.Run(after);
    }

    /// <summary>
    /// Ownership of the harness passes to the caller, which has to dispose it. The condition is
    /// asked only while the pond is the current level, so it cannot be met by the level's objects
    /// before the level is up.
    /// </summary>
    private static (GameHarness H, C_MG_Fish Level, LevelPlayer Player) PlayTo(Func<C_MG_Fish, bool> ready, int seed = 6)
    {
        var h = new GameHarness(E_Levels.fish, seed);
        var level = Fish(h);
        var player = new LevelPlayer(h, E_Levels.fish);
        Assert.True(player.PlayUntil(() => h.Level == level && ready(level), 240), player.Why());

        // What the bot was still doing with its finger ends first.
        h.PlayGestures();
        return (h, level, player);
    }

    [Fact]
    public void The_bag_poured_while_the_guide_still_speaks_is_not_handed_out_again_and_the_pond_moves_on_once()
    {
        using var h = new GameHarness(E_Levels.fish, 2);
        var level = Fish(h);
        var bag = (C_FishPackage)level.c_instrument[C_MG_Fish.SlotBag]!;
        Assert.True(h.RunUntil(() => bag.mc_collider is { Enabled: true } && h.InputEnabled && h.Events("voice").Count > 0, 10));
        // Single also demands that the line was spoken exactly once up to here.
        var said = h.Events("voice").Single(e => e.GetProperty("id").GetInt32() == VoiceId.DragThisIntoTheWater).GetProperty("t").GetDouble();
        var lineEnd = said + C_Sound._get!.f_GetWait(60);
        // Guards the premise: if the guide had already finished, the pour could not overlap the
        // hand-over and the test would prove nothing.
        Assert.True(h.Time < lineEnd, "the bag is out before the guide has finished line 60");

        Drag(h, [Centre(bag), level.f_PondMiddle()], after: 0);
        var angles = new List<(float Time, float Angle)>();
        // The condition doubles as a recorder: it notes the bag's angle whenever it is asked,
        // until the bag hides itself at the end of the pour.
        Assert.True(h.RunUntil(() =>
        {
            angles.Add((h.Time, bag.Transform.LocalAngle));
            return !bag.GameObject.ActiveSelf;
        }, 30));
        // A bag still tipped by more than 1 in the half second after the line's end shows that the
        // pour was under way when the guide finished.
        Assert.True(angles.Any(a => a.Time > lineEnd && a.Time < lineEnd + 0.5f && a.Angle > 1), "the guide's hand-over came mid-pour");

        // Every fish poured once, the stage moved on once, and a hand-over that comes now shows nothing.
        Assert.All(bag.c_fish, f => Assert.True(f.f_InPond()));
        Assert.Equal(C_MG_Fish.StepDecor, level.m_idStep);
        // Asks for the bag again directly, now that the stage is at the decorations; the second
        // that follows gives a wrong reaction time to show.
        level.f_ActivInstrument(C_MG_Fish.ToolBag);
        h.Run(1);
        Assert.False(bag.GameObject.ActiveSelf);
        Assert.Equal(C_MG_Fish.StepDecor, level.m_idStep);
    }

    [Fact]
    public void The_bag_and_a_decoration_let_go_outside_the_pond_come_back_and_can_be_tried_again()
    {
        using var h = new GameHarness(E_Levels.fish, 3);
        var level = Fish(h);
        var bag = (C_FishPackage)level.c_instrument[C_MG_Fish.SlotBag]!;
        Assert.True(h.RunUntil(() => bag.mc_collider is { Enabled: true } && h.InputEnabled, 10));
        // Home is read only once the collider is on, when the bag is ready to be taken; an earlier
        // reading might catch it on its way in.
        var home = bag.Transform.Position.XY();
        Drag(h, [Centre(bag), Bank]);
        Assert.True(Vector2.Distance(home, bag.Transform.Position.XY()) < 0.01f);
        Assert.All(bag.c_fish, f => Assert.True(f.f_InBag()));
        Assert.True(bag.mc_collider!.Enabled);

        Drag(h, [Centre(bag), level.f_PondMiddle()], after: 0);
        Assert.True(h.RunUntil(() => level.m_idStep == C_MG_Fish.StepDecor && level.c_decorController!.c_decor.Any(d => d.mc_collider!.Enabled), 30));

        // Single states a rule of the stage: one decoration at a time can be picked up.
        var decor = level.c_decorController!.c_decor.Single(d => d.mc_collider!.Enabled);
        var start = decor.Transform.Position.XY();
        Drag(h, [Centre(decor), new Vector2(0.2f, 0.05f)]);
        Assert.True(Vector2.Distance(start, decor.Transform.Position.XY()) < 0.01f);
        Assert.True(decor.mc_collider!.Enabled);
        // A failed drop must not count as placed, or the next decoration would already be showing
        // beside this one.
        Assert.Single(level.c_decorController.c_decor, d => d.GameObject.ActiveSelf);

        // The point is given in the pond's own coordinates and mapped to the world, so it stays in
        // the water however the pond is fitted to the screen.
        Drag(h, [Centre(decor), level.f_ToWorld(new Vector2(-0.4f, -0.55f))]);
        Assert.False(decor.mc_collider.Enabled);
        Assert.Equal(C_DecorFish.PlacedScale * level.f_PondScale(), decor.mt_decor.LocalScale.X, 3);
        // The placed decoration stays visible, so the arrival of the next one makes two.
        Assert.True(h.RunUntil(() => level.c_decorController.c_decor.Count(d => d.GameObject.ActiveSelf) == 2, 2), "the next decoration comes");
    }

    [Fact]
    public void Pour_heights_are_used_again_when_there_are_fewer_than_fish()
    {
        using var h = new GameHarness(E_Levels.fish, 4);
        var level = Fish(h);
        var bag = (C_FishPackage)level.c_instrument[C_MG_Fish.SlotBag]!;
        // With two heights the third fish has none of its own, so the pour must go back into the
        // list instead of running off its end.
        bag.m_yPos = [-0.4f, -0.6f];
        Assert.True(h.RunUntil(() => bag.mc_collider is { Enabled: true } && h.InputEnabled, 10));
        Drag(h, [Centre(bag), level.f_PondMiddle()], after: 0);
        Assert.True(h.RunUntil(() => !bag.GameObject.ActiveSelf, 30));
        Assert.All(bag.c_fish, f => Assert.True(f.f_InPond()));
        Assert.Equal(C_MG_Fish.StepDecor, level.m_idStep);
    }

    [Fact]
    public void The_food_shows_the_first_hungry_fish_stops_the_fish_under_it_grows_it_and_lets_it_swim_on_when_let_go()
    {
        var (h, level, _) = PlayTo(l => l.c_instrument[C_MG_Fish.SlotFood] is C_CornFish { mc_collider.Enabled: true });
        // Takes over the harness that PlayTo handed out, so that it is disposed when the test
        // ends.
        using var __ = h;
        var food = (C_CornFish)level.c_instrument[C_MG_Fish.SlotFood]!;
        var fish = food.c_fish;
        Assert.Single(fish, f => f.c_bubble!.m_activ);
        Assert.True(fish[0].c_bubble!.m_activ);

        // The other fish are sent to the far side of the pond, so that none swims between the food and fish 0.
        var at = fish[0].Transform.Position.XY();
        foreach (var other in fish.Skip(1))
        {
            // The side is chosen against fish 0: with it at x 0.3 the others go to -0.8, with it
            // at -0.3 they go to 0.8. Their height and depth stay as they were.
            other.Transform.Position = new Vector3(at.X > 0 ? -0.8f : 0.8f, other.Transform.Position.Y, other.Transform.Position.Z);
            other.f_Reloaded();
        }

        // Held over fish 0 for a second: it stops, eats and grows, but is not yet full grown.
        h.Touches.Drag([Centre(food), at], 0.2f, hold: 1f);
        // The stop lasts only while the food is held there, so frames are stepped one by one and a
        // single frame at rest is remembered; a look after the release would miss it.
        var stopped = false;
        while (!h.Touches.IsIdle)
        {
            h.Step();
            stopped |= !fish[0].m_muve;
        }

        Assert.True(stopped);
        // The range and the unset m_eat together describe a half-fed fish, which the second
        // feeding below needs as its start.
        Assert.InRange(fish[0].m_scaleX, 0.55f, 0.8f);
        Assert.False(fish[0].m_eat);
        h.Run(0.5f);
        Assert.True(fish[0].m_muve, "let go, the fish swims on");

        // The first hungry fish is fed to its full size; the bubble goes on to the next one.
        h.Touches.Drag([Centre(food), fish[0].Transform.Position.XY()], 0.2f, hold: 2f);
        h.PlayGestures();
        h.Run(0.6f);
        Assert.True(fish[0].m_eat);
        Assert.Equal(C_Fish.GrownScale, fish[0].m_scaleX, 3);
        Assert.True(fish[1].c_bubble!.m_activ);
        Assert.False(fish[0].c_bubble!.m_activ);

        // A fed fish takes no more food.
        h.Touches.Drag([Centre(food), fish[0].Transform.Position.XY()], 0.2f, hold: 0.5f);
        h.PlayGestures();
        Assert.Equal(C_Fish.GrownScale, fish[0].m_scaleX, 3);
        Assert.True(h.RunUntil(() => food.mc_collider!.Enabled, 2));
        // One fed fish does not end the stage, since others are still hungry.
        Assert.Equal(C_MG_Fish.StepFood, level.m_idStep);
    }

    [Fact]
    public void A_tap_outside_the_water_or_during_a_cast_does_nothing_and_a_cast_on_empty_water_brings_the_hook_back_empty()
    {
        var (h, level, _) = PlayTo(l => l.c_rod is { m_work: true });
        using var __ = h;
        var rod = level.c_rod!;
        // Effect 188 serves as the count of casts. The baseline is needed because the bot may have
        // cast before the test took over.
        var casts = Effects(h, 188);

        // One tap is above the water, the other at the water's height but beyond its side.
        h.Tap(new Vector2(0, 0.5f));
        h.Tap(new Vector2(1.3f, -0.4f));
        h.Run(1);
        Assert.Equal(casts, Effects(h, 188));
        Assert.True(rod.m_work);

        // Where no fish is, then a second tap while the hook is out.
        h.Tap(EmptyWater(rod));
        h.Run(0.2f);
        h.Tap(new Vector2(0, -0.5f));
        Assert.True(h.RunUntil(() => rod.m_work, 3));
        // One more cast, not two: the tap made while the hook was out must not have been kept for
        // later.
        Assert.Equal(casts + 1, Effects(h, 188));
        Assert.Null(rod.c_fishCatch);
        // m_countWork goes down with a catch, so equality with the number of fish means that
        // nothing has been landed.
        Assert.Equal(rod.c_fish.Length, rod.c_basket.m_countWork);
        h.Run(0.5f);
        var hook = rod.mt_hock.Position.XY();
        // The tip depends on which character holds the rod, hence the lookup by m_idCharacter.
        var tip = rod.mt_targetRod[rod.m_idCharacter].Position.XY();
        Assert.True(Vector2.Distance(hook, tip - new Vector2(0, C_Rod.HookDrop)) < 0.03f, $"the hook hangs at the rod's tip again: hook {hook}, tip {tip}");
    }

    /// <summary>The point of the water (the pond as it is fitted) farthest from every fish, now and wherever its swim may take it in a second.</summary>
    private static Vector2 EmptyWater(C_Rod rod)
    {
        var best = Vector2.Zero;
        // The gap computed below cannot be less than -0.3, so starting from -1 lets the first
        // point be taken.
        var bestGap = -1f;
        for (var x = -0.9f; x <= 0.9f; x += 0.1f)
        {
            for (var y = -0.75f; y <= -0.05f; y += 0.05f)
            {
                // A fish 0.9 away sideways and 0.1 in height gives max(0.1 - 0.3, 0.9 - 0.7) =
                // 0.2, so being clear in one direction is enough. The nearest fish decides the gap
                // of a point.
                var p = rod.c_pond!.f_ToWorld(new Vector2(x, y));
                // Clear of a fish: above or below its hit area, or beyond where it can swim in a second.
                var gap = rod.c_fish.Min(f => MathF.Max(MathF.Abs(f.Transform.Position.Y - p.Y) - 0.3f, MathF.Abs(f.Transform.Position.X - p.X) - 0.7f));
                if (gap > bestGap)
                {
                    bestGap = gap;
                    best = p;
                }
            }
        }

        return best;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_fish_on_the_hook_goes_into_the_basket_whether_the_finger_lets_go_at_once_or_holds_on(float hold)
    {
        var (h, level, _) = PlayTo(l => l.c_rod is { m_work: true });
        using var __ = h;
        var rod = level.c_rod!;
        var left = rod.c_basket.m_countWork;

        // A fish held still under the tap, so that the hook lands on it (or on another fish swimming by).
        var fish = rod.c_fish.First(f => f.f_InPond() && level.f_InCast(f.Transform.Position.XY()));
        // Stopping the fish keeps it under the finger for the time the hook needs to come down.
        fish.f_ReactCharacter(false, E_Animation.Idle);
        // Both ends of the path are the same point, so this is a tap: one frame of movement on the
        // spot, then `hold` seconds with the finger down.
        h.Touches.Drag([fish.Transform.Position.XY(), fish.Transform.Position.XY()], 1f / 60f, hold: hold);
        Assert.True(h.RunUntil(() => rod.c_fishCatch is not null, 2));
        // The catch may be another fish than the one aimed at, so the checks from here on follow
        // what the rod reports.
        var caught = rod.c_fishCatch!;
        Assert.Same(rod.mt_targetFish, caught.Transform.Parent);
        // Waiting for the touches as well lets the two-second hold run out, so both cases are
        // compared after the release.
        Assert.True(h.RunUntil(() => rod.m_work && h.Touches.IsIdle, 4));
        // The basket's count gets its own wait, because it may change later than the rod becomes
        // ready.
        Assert.True(h.RunUntil(() => rod.c_basket.m_countWork == left - 1, 2));
        Assert.Same(rod.c_basket.Transform, caught.Transform.Parent);
    }
}
