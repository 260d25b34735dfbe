/*
 * Plays both scanners by touch from the first scan to the report, and checks what happens when a
 * scan is broken off. The tests enter ScanerTestLevel with scanner 0 (germs) or 1 (toy) and use
 * ScanerPlay to find grips, follow the hint hand and open the screen. Each full game then goes
 * through its own tools, after which the scanner closes, leaves and reports to the level. The
 * checks rely on that order: the win first, then the closing, and the report last with touches on
 * again.
 */
using System.Numerics;
using SunnyFarm.Engine;
using static SunnyFarm.Game.Tests.ScanerPlay;

namespace SunnyFarm.Game.Tests;

public sealed class ScanerTests
{
    private static int Alive(C_BakteriaMuve handle) => handle.c_enemy.Count(g => g.m_work || (g.GameObject.ActiveSelf && g.m_activ && g.mc_collider!.Enabled));

    [Fact]
    public void The_germ_scanner_is_played_by_touch_to_its_end_and_gives_touches_back_when_it_has_left()
    {
        using var h = new GameHarness();
        var level = ScanerTestLevel.Enter(h, 0);
        var scaner = level.Germs;
        var window = (C_BakteriaWindow)scaner.c_scanerGame;
        var handle = window.c_bakteria;
        var voices = h.Events("voice").Count;

        ScanAndOpen(h, scaner);
        Assert.False(scaner.mg_small.ActiveSelf);
        Assert.True(Vector2.Distance(ScanerKit.WorkPos, scaner.Transform.Position.XY()) < 1e-3f);
        Assert.Equal(C_Scaner.FaderAlpha, scaner.ms_fader.Color.A, 3);
        // Germs come alive over a short time after the screen opens, so the full number is waited
        // for.
        Assert.True(h.RunUntil(() => handle.c_enemy.Count(g => g.m_work) == C_BakteriaMuve.MaxAlive, 1));
        SceneSnapshot.Take(h.World, "scaner_germs_open");
        // The germs not yet let in wait in l_idBacteria, so that list starts with all but MaxAlive
        // of them.
        Assert.Equal(handle.c_enemy.Length - C_BakteriaMuve.MaxAlive, handle.l_idBacteria.Count);
        Assert.Contains(h.Events("voice").Skip(voices), e => e.GetProperty("id").GetInt32() == ScanerKit.VoiceGerms);

        // Each swallow lets a waiting germ in: five stay alive until the reserve is used up.
        var swallowed = 0;
        while (handle.l_idBacteria.Count > 0)
        {
            var before = handle.l_idBacteria.Count;
            SwallowOne(h, handle);
            swallowed++;

            // A germ that happens to lie on the eater's way is swallowed too.
            Assert.InRange(handle.l_idBacteria.Count, 0, before - 1);
            // Gives the replacement time to come alive before the living are counted.
            h.Run(0.4f);
            var alive = handle.c_enemy.Count(g => g.m_work);
            // While some still wait, each gap must have been filled. Once the reserve is empty
            // nothing replaces a swallowed germ, so any number from one to MaxAlive is right.
            Assert.True(handle.l_idBacteria.Count > 0 ? alive == C_BakteriaMuve.MaxAlive : alive is > 0 and <= C_BakteriaMuve.MaxAlive, $"{alive} germs alive");
        }

        // Each pass takes at least one germ from the reserve, so there can be no more passes than
        // it held, and fewer when one pass takes several.
        Assert.InRange(swallowed, 1, handle.c_enemy.Length - C_BakteriaMuve.MaxAlive);
        SwallowAll(h, handle, scaner);
        Assert.True(scaner.m_done);
        // Touches stay off from the win until the scanner has left.
        Assert.False(h.InputEnabled);

        // It closes in the middle of the picture, then goes home and slides out before the level hears of it.
        Assert.True(h.RunUntil(() => scaner.mg_small.ActiveSelf, 3));
        Assert.True(scaner.Transform.Position.XY().Length() < 1e-3f);
        Assert.Empty(level.Reports);
        Assert.True(h.RunUntil(() => level.Reports.Count > 0, 4));
        Assert.False(scaner.GameObject.ActiveSelf);
        Assert.Equal([(1, true)], level.Reports);
        Assert.True(h.InputEnabled);
        Assert.Contains(h.Events("voice").Skip(voices), e => e.GetProperty("id").GetInt32() == ScanerKit.VoiceWon);
        // Runs on to show that the report does not come twice.
        h.Run(2);
        Assert.Single(level.Reports);
    }

    /// <summary>
    /// Drags until fewer germs are alive than at the start, choosing the target afresh for each
    /// stroke. The eater moves by as much as the finger does, so the press point is free and only
    /// the offset to the germ matters. At least one germ must be alive on entry. After 20 s it
    /// gives up without failing, and the caller notices because the reserve has not shrunk.
    /// </summary>
    private static void SwallowOne(GameHarness h, C_BakteriaMuve handle)
    {
        var alive = handle.c_enemy.Count(g => g.m_work);
        var end = h.Time + 20;
        while (handle.c_enemy.Count(g => g.m_work) >= alive && h.Time < end)
        {
            var germ = handle.c_enemy.First(g => g.m_work);
            var press = new Vector2(-0.2f, -0.3f);
            h.Touches.Drag([press, press + (At(germ) - handle.mt_bakteria.Position.XY())], 0.3f, hold: 0.1f);
            h.PlayGestures();
        }
    }

    [Fact]
    public void The_toy_tank_is_cleaned_by_touch_with_tweezers_syringe_and_spray_and_the_scanner_reports_once()
    {
        using var h = new GameHarness();
        var level = ScanerTestLevel.Enter(h, 1);
        var scaner = level.Toy;
        var game = (C_ScanerToyGame)scaner.c_scanerGame;
        ScanAndOpen(h, scaner);

        // Tweezers: each thing is taken and carried into the bin in one stroke.
        var tweezers = game.c_pincet;
        // The tweezers take touches again only some time after a stroke, so each round waits for
        // their collider before gripping them.
        foreach (var thing in tweezers.c_target)
        {
            Assert.True(h.RunUntil(() => tweezers.mc_collider!.Enabled, 3), "tweezers not ready");
            h.Touches.Drag([Grip(tweezers), At(thing), At(tweezers.c_trash)], 1.2f, hold: 0.2f);
            h.PlayGestures();
            Assert.True(thing.m_used);
        }

        SceneSnapshot.Take(h.World, "scaner_toy_tweezers_done");

        // Syringe: carried to the water it docks; a finger held still on it sucks the tank empty.
        var syringe = game.c_suringe;
        Assert.True(h.RunUntil(() => syringe.GameObject.ActiveSelf && syringe.mc_collider!.Enabled, 4), "syringe not shown");
        Assert.False(tweezers.GameObject.ActiveSelf);
        // No hold is needed, since reaching the water is enough for the syringe to dock.
        FollowHint(h, 0);
        Assert.True(h.RunUntil(() => syringe.m_work && syringe.mc_collider!.Enabled, 2), "syringe did not dock");
        Assert.Equal(C_SuringeWater.DockPos, At(syringe));
        // Once docked, the hint changes from a drag to a press on one point.
        var tap = C_Help._get!.f_GetRequest();
        Assert.True(tap is { m_clik: true });
        // A path of one point is a finger held still, here for 1.5 s.
        h.Touches.Drag([tap!.Value.m_start], 1.5f);
        h.PlayGestures();
        SceneSnapshot.Take(h.World, "scaner_toy_sucking");
        Assert.InRange(syringe.m_step, 0.4f, 0.5f);
        Assert.False(game.c_water.m_used);
        // Progress is kept between presses. The first 1.5 s gave 0.4 to 0.5, so at that rate 2.2 s
        // more adds about 0.6 to 0.7 and fills it, while starting again from zero would fall
        // short.
        h.Touches.Drag([At(syringe)], 2.2f);
        h.PlayGestures();
        Assert.True(game.c_water.m_used);
        Assert.Equal(1, syringe.m_step);

        // Spray: the spots fade under it, one after another.
        var spray = game.c_spray;
        Assert.True(h.RunUntil(() => spray.GameObject.ActiveSelf && spray.mc_collider!.Enabled, 4), "spray not shown");
        Assert.True(h.InputEnabled);
        foreach (var spot in spray.c_target)
        {
            Assert.True(h.RunUntil(() => spray.mc_collider!.Enabled, 3));
            // The hold keeps the spray over the spot long enough for it to fade completely.
            h.Touches.Drag([Grip(spray), At(spot)], 0.3f, hold: 1.2f);
            h.PlayGestures();
            Assert.True(spot.m_used);
        }

        // Clean water flows in; the screen closes; the scanner leaves and reports.
        Assert.True(h.RunUntil(() => level.Reports.Count > 0, 12));
        Assert.Equal([(1, true)], level.Reports);
        Assert.False(scaner.GameObject.ActiveSelf);
        h.Run(2);
        Assert.Single(level.Reports);
    }

    [Fact]
    public void Leaving_the_spot_starts_the_scan_over_and_a_scanner_let_go_off_the_spot_glides_home_to_be_picked_up_again()
    {
        using var h = new GameHarness();
        var level = ScanerTestLevel.Enter(h, 0);
        var scaner = level.Germs;
        var spot = (C_TargetScale)scaner.c_target[0];
        var grip = Grip(scaner);
        var on = At(spot);
        var off = on + new Vector2(0, 0.6f);

        // Half a scan, off the spot, back on: the progress starts from zero.
        var path = new List<Vector2> { grip, on };
        // Sixty moves of 0.01 keep the finger practically still on the spot while adding 0.6 to
        // the path, which at the speed used below is about one second of scanning.
        for (var i = 0; i < 30; i++)
        {
            path.Add(on + new Vector2(0.01f, 0));
            path.Add(on);
        }

        path.Add(off);
        path.Add(on);
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector2.Distance(path[i - 1], path[i]);
        }

        // The duration comes from the path length, giving an average of 0.6 units a second.
        // Leaving the spot and coming back are 0.6 each, so about a second either way.
        h.Touches.Drag(path, length / 0.6f, hold: 0.3f);
        var most = 0f;
        var left = false;
        while (!h.Touches.IsIdle)
        {
            h.Step();
            // The highest progress is recorded only until the first drop to zero, so the second
            // visit cannot raise it.
            most = left ? most : MathF.Max(most, spot.m_step);
            left |= most > 0 && spot.m_step == 0;
        }

        // The scan was well under way but not complete when the finger left, so the drop to zero
        // is a restart and not a finished scan.
        Assert.InRange(most, 0.3f, 0.95f);
        Assert.True(left);
        Assert.False(scaner.mg_big.ActiveSelf);

        // Let go before the scan is complete: home, the spot withdrawn; the next pick-up offers it afresh.
        Assert.True(h.RunUntil(() => scaner.mc_collider!.Enabled, 1));
        Assert.Equal(0, spot.m_step);
        // The scanner was built at ToolPlace under its parent, so its local position is the one to
        // compare.
        Assert.Equal(ScanerTestLevel.ToolPlace.XY(), scaner.Transform.LocalPosition.XY());
        Assert.False(spot.GameObject.ActiveSelf);
        h.Touches.Drag([Grip(scaner), on], 0.3f, hold: 0.3f);
        // The spot is checked partway through the drag, because letting go withdraws it again.
        h.Step(20);
        Assert.True(spot.GameObject.ActiveSelf);
        h.PlayGestures();
        Assert.Empty(level.Reports);
    }
}
