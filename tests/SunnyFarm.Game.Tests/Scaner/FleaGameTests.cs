/*
 * Plays the flea game behind the magnifier by touch and checks what the player would see and what
 * the level is told. Each test boots a new GameHarness, enters FleaTestLevel with a chosen number
 * of fleas, and lets FleaPlayer hold the glass over its spot until fleas can be picked up. From
 * there gestures are queued on the harness and game time is run forward, either to the end of a
 * gesture or to a moment inside it. The checks read the live set (fleas, jar, bites, glass), the
 * logged events and the level's list of reports.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class FleaGameTests
{
    /// <summary>
    /// Events accumulate from boot, so a test passes the count it took earlier as from and sees
    /// only what was logged after that moment.
    /// </summary>
    private static List<int> Ids(GameHarness h, string kind, int from = 0) =>
        [.. h.Events(kind).Skip(from).Select(e => e.GetProperty("id").GetInt32())];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_magnifier_opens_the_flea_game_and_after_the_last_flea_hands_out_the_plaster_or_ends_the_step(bool plaster)
    {
        using var h = new GameHarness();
        var level = FleaTestLevel.Enter(h, 6, plaster);
        var set = level.Set;
        var play = new FleaPlayer(h, set);
        // These counts are taken before the first touch; whatever booting and entering the level
        // logged is left out of the later checks.
        var loops = h.Events("loop").Count;
        var effects = h.Events("effect").Count;
        var voices = h.Events("voice").Count;

        SceneSnapshot.Take(h.World, "lupa_rest");
        play.Scan();
        h.Run(0.5f);
        SceneSnapshot.Take(h.World, "lupa_open");
        Assert.Equal(0.7f, set.Lupa.ms_fader.Color.A, 3);
        Assert.Contains(LupaKit.VoiceFleas, Ids(h, "voice", voices));
        // Half of the six fleas show at first; the other three wait until these are caught.
        Assert.Equal(3, set.Fleas.Count(f => f.GameObject.ActiveSelf));

        // The hand drags the first flea shown into the jar.
        Assert.Equal(new Vector2(set.Jar.Transform.Position.X, set.Jar.Transform.Position.Y), C_Help._get!.f_GetRequest()!.Value.m_end);
        var carried = set.Game.f_Waiting()[0];
        // Travel takes 0.4 s and the hold 0.2 s, so running 0.45 s stops inside the hold and the
        // picture shows the flea in the hand. CatchAll returning 6 afterwards also proves that
        // this drag caught nothing.
        h.Touches.Drag([FleaPlayer.Centre(carried), new Vector2(0.3f, 0.72f)], 0.4f, hold: 0.2f);
        h.Run(0.45f);
        SceneSnapshot.Take(h.World, "lupa_carry");
        h.PlayGestures();
        Assert.Equal(6, play.CatchAll());
        SceneSnapshot.Take(h.World, "lupa_caught");
        Assert.All(set.Fleas, f => Assert.Same(set.Jar.Transform, f.Transform.Parent));
        // Catching the last flea is not yet the end: the level hears nothing until the window has
        // closed.
        Assert.Empty(level.Reports);

        // The lid closes, the jar goes, the window closes at the middle and the glass goes home and pops out.
        Assert.True(h.RunUntil(() => !set.Lupa.GameObject.ActiveSelf, 6));
        Assert.False(set.Jar.GameObject.ActiveSelf);
        Assert.All(set.Fleas, f => Assert.False(f.GameObject.ActiveSelf));
        Assert.True(h.InputEnabled);

        // A plain glass: no hum, no scanning beeps, no power-up or zoom sounds.
        Assert.Equal(loops, h.Events("loop").Count);
        Assert.DoesNotContain(Ids(h, "effect", effects), id => id is 10 or 13);

        // With no plaster to hand out, the step has already been reported by the time the glass is
        // inactive. With one, the report has to wait for the bites.
        if (!plaster)
        {
            Assert.Equal([1], level.Reports);
            return;
        }

        Assert.Empty(level.Reports);
        Assert.All(set.Bites, b => Assert.True(b.mc_collider!.Enabled || b.m_used));
        // Counting again here means the plaster line must be spoken after the glass has gone.
        voices = h.Events("voice").Count;
        SceneSnapshot.Take(h.World, "lupa_plaster");
        play.CoverBites();
        h.Run(0.5f);
        SceneSnapshot.Take(h.World, "lupa_covered");
        Assert.Contains(LupaKit.VoicePlaster, Ids(h, "voice", voices));
        Assert.True(h.RunUntil(() => level.Reports.Count > 0, 2));
        // The extra second gives a second report time to arrive. The level numbers its reports
        // from 1, so a list of just 1 means exactly one.
        h.Run(1);
        Assert.Equal([1], level.Reports);
        Assert.True(h.InputEnabled);
    }

    /// <summary>
    /// Half is rounded down but is at least one: 8 gives 4, 7 gives 3 and 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(8, 4)]
    [InlineData(7, 3)]
    [InlineData(1, 1)]
    public void Half_of_the_fleas_show_first_and_the_rest_once_those_are_caught_whatever_their_number(int fleas, int first)
    {
        using var h = new GameHarness();
        var level = FleaTestLevel.Enter(h, fleas, plaster: false);
        var set = level.Set;
        var play = new FleaPlayer(h, set);
        play.Scan();

        // A caught flea may stay active as a child of the jar, so being active is not enough to
        // count as still to be caught.
        int Shown() => set.Fleas.Count(f => f.GameObject.ActiveSelf && f.Transform.Parent != set.Jar.Transform);
        Assert.Equal(first, Shown());
        // Stops one short of the first group, because its last catch brings in the rest. For 8
        // fleas the count goes 7, 6, 5 while 3, 2, 1 stay in view.
        for (var i = 1; i < first; i++)
        {
            Assert.True(play.CatchHinted());
            Assert.True(h.RunUntil(() => set.Game.m_count == fleas - i, 2));
            Assert.Equal(first - i, Shown());
        }

        // With 7 fleas the third catch leaves 4, and those 4 must show together. A single flea has
        // no second group, so CatchAll below catches it.
        if (fleas > first)
        {
            Assert.True(play.CatchHinted());
            Assert.True(h.RunUntil(() => set.Game.m_count == fleas - first, 2));
            Assert.Equal(fleas - first, Shown());
        }

        play.CatchAll();
        Assert.Equal(0, set.Game.m_count);
        Assert.True(set.Jar.m_done);
        Assert.True(h.RunUntil(() => level.Reports.Count == 1, 6), "the window never closed");
    }

    [Fact]
    public void A_flea_left_alone_hops_every_three_seconds_to_a_spot_with_no_flea_on_it()
    {
        using var h = new GameHarness();
        var set = FleaTestLevel.Enter(h).Set;
        new FleaPlayer(h, set).Scan();
        // A flea's spot is its parent transform, so comparing parents before and after tells who
        // hopped and where to.
        Dictionary<C_Blohi, Transform> Places() => set.Fleas.Where(f => f.f_Check()).ToDictionary(f => f, f => f.Transform.Parent!);
        var before = Places();

        // Just past one interval, so one hop has begun and a second is not yet due. The parent
        // changes when the hop starts, which is why the flea's position is checked only later.
        h.Run(C_LupaBlohiGame.HopEvery + 0.1f);
        var after = Places();
        var moved = after.Where(p => before[p.Key] != p.Value).ToList();
        Assert.Single(moved);
        Assert.DoesNotContain(moved[0].Value, before.Values);
        // Two fleas on one spot would show up as a second child.
        Assert.All(set.Game.mt_parentBlohi, s => Assert.True(s.ChildCount <= 1));

        // The hop ends at rest on the new spot.
        h.Run(0.6f);
        var flea = moved[0].Key;
        Assert.Equal(new Vector2(flea.m_startPos.X, flea.m_startPos.Y), new Vector2(flea.Transform.LocalPosition.X, flea.Transform.LocalPosition.Y));
    }

    [Fact]
    public void A_flea_carried_out_of_the_window_shows_outside_it_and_let_go_away_from_the_jar_hops_back_masked()
    {
        using var h = new GameHarness();
        var set = FleaTestLevel.Enter(h).Set;
        new FleaPlayer(h, set).Scan();
        var flea = set.Game.f_Waiting()[0];
        var spot = flea.Transform.Parent;
        Assert.All(flea.ms_sr, sr => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, sr.MaskInteraction));

        // Picked up in the middle of a hop, it stops hopping at once and kicks.
        flea.f_Remuve(set.Game.f_FreeSpots()[0]);
        // The hop has already put the flea under its new spot, so the parent is read again; this
        // is where it must return when let go.
        spot = flea.Transform.Parent;
        var from = FleaPlayer.Centre(flea);
        var outside = new Vector2(-1.2f, -0.8f);
        h.Touches.Drag([from, outside], 0.3f, hold: 0.3f);
        // Two steps are enough for the press to reach the flea, while the hop would otherwise
        // still be running.
        h.Step(2);
        Assert.False(flea.IsCoroutineRunning(nameof(C_Blohi.IERemuve)));
        // The gesture lasts 0.6 s in all, so the finger is still down outside the window during
        // the checks that follow.
        h.Run(0.5f);
        Assert.All(flea.ms_sr, sr => Assert.Equal(SpriteMaskInteraction.None, sr.MaskInteraction));
        Assert.True(flea.mg_particle!.ActiveSelf);
        Assert.Equal("Work", flea.a_anim!.ma_anim!.CurrentState);
        // Read back through its parents' transforms, so equal up to rounding.
        Assert.True(Vector2.Distance(outside + new Vector2(0, C_Blohi.HoldAbove), flea.Transform.Position.XY()) < 1e-4f);
        Assert.False(flea.f_Check());

        h.PlayGestures();
        Assert.True(h.RunUntil(() => flea.f_Check() && flea.mc_collider!.Enabled, 1));
        Assert.Same(spot, flea.Transform.Parent);
        Assert.All(flea.ms_sr, sr => Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, sr.MaskInteraction));
        Assert.Equal("Idle", flea.a_anim.ma_anim.CurrentState);
        // A flea dropped away from the jar is not counted as caught.
        Assert.Equal(6, set.Game.m_count);
    }
}
