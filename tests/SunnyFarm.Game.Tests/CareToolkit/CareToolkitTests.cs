/*
 * Plays the care tools by touch on a CareTestLevel, and checks the hint hand, the score and the
 * basket of the booted game. Tests that need tools start with CareTestLevel.Enter, which returns
 * once the sponge can be picked up; the others only call h.Boot. Gestures made with Rub, h.Drag or
 * h.Tap are then judged by target flags, the animals' played animations and the level's reports.
 * Many results are animated, so a test runs the harness a little further before it reads a final
 * position or size. C_Help, C_Score and C_Basket are reached through a static _get, after the
 * boot.
 */
using System.Numerics;
using SunnyFarm.Engine;
using static SunnyFarm.Game.Tests.CareGestures;

namespace SunnyFarm.Game.Tests;

public sealed class CareToolkitTests
{
    /// <summary>
    /// Follows one full run in the order of CareTestLevel.Tools. Each tool must finish its job
    /// before the next is shown, so a failure early on also stops the later stages.
    /// </summary>
    [Fact]
    public void A_child_washes_feeds_and_treats_two_animals_and_every_tool_reports_once_when_its_job_is_done()
    {
        using var h = new GameHarness();
        var level = CareTestLevel.Enter(h);

        // Sponge: foam grows under it on both animals; the animals are washed; the dirt goes.
        var effects = h.Events("effect").Count;
        Rub(h, level.Sponge, 0.3f, At(level.Foam[0]), At(level.Foam[1]));
        Assert.All(level.Foam, f => Assert.True(f.m_used));
        Assert.All(level.Animals, a => Assert.Contains(E_Animation.Wash, a.Played));
        // The sponge has moved on to the second animal by now, so the first must have stopped
        // washing and gone back to Idle.
        Assert.Equal(E_Animation.Idle, level.Animals[0].Played[^1]);
        Assert.Contains(h.Events("effect").Skip(effects), e => e.GetProperty("id").GetInt32() == 3);
        // The foam counts as used at the touch, but still has to grow; 0.4 s lets it reach full
        // size.
        h.Run(0.4f);
        Assert.True(level.Foam[0].mt_foam.LocalScale.X >= 0.99f);
        Assert.True(h.RunUntil(() => level.Reports.Count == 1, 2));
        Assert.False(level.Sponge.GameObject.ActiveSelf);

        // Shower: rinses the foam, leaves a drop per spot, the animals cheer.
        WaitShown(h, level.Shower);
        Rub(h, level.Shower, 0.2f, At(level.Foam[0]), At(level.Foam[1]));
        Assert.All(level.Drops, d => Assert.True(d.GameObject.ActiveSelf));
        Assert.All(level.Animals, a => Assert.Contains(a.Played, e => e is E_Animation.Happy or E_Animation.Happy_2));
        Assert.True(h.RunUntil(() => level.Reports.Count == 2, 2));
        // The report may come while the foam is still shrinking, so half a second passes before
        // its scale must be 0.
        h.Run(0.5f);
        Assert.All(level.Foam, f => Assert.Equal(0, f.mt_foam.LocalScale.X));

        // Towel: the drops fade away.
        WaitShown(h, level.Towel);
        Rub(h, level.Towel, 1.2f, At(level.Drops[0]), At(level.Drops[1]));
        Assert.All(level.Drops, d => Assert.True(d.m_used));
        Assert.True(h.RunUntil(() => level.Reports.Count == 3, 2));

        // Hay: one portion per mouth, each serving reported with its step, the whole job once.
        for (var i = 0; i < 2; i++)
        {
            // The hay has to be available again after the first portion, so it is awaited before
            // each drag.
            WaitShown(h, level.Hay);
            h.Drag(At(level.Hay), At(level.Mouths[i]));
            Assert.Contains(E_Animation.Eat, level.Animals[i].Played);
        }

        Assert.Equal([7, 7], level.StepReports);
        // Two servings gave two step reports but only one finished job, number 4.
        Assert.Equal([1, 2, 3, 4], level.Reports);

        // Syringe: held on the spot for about 1.7 s; it empties and goes.
        WaitShown(h, level.Syringe);
        // Rub lengthens the drag by the way from the tool to the spot, so at an even speed about
        // 2.15 s are spent on the spot itself, more than the 1.7 s needed.
        Rub(h, level.Syringe, 2.2f, At(level.Spot));
        Assert.True(level.Spot.m_used);
        Assert.True(level.Syringe.m_step < 0.05f);
        Assert.True(h.RunUntil(() => level.Reports.Count == 5, 2));
        // One more second would bring to light a late sixth report or a tool handed out again.
        h.Run(1);
        Assert.Equal([1, 2, 3, 4, 5], level.Reports);
        Assert.All(level.Tools, t => Assert.False(t.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Indexes into CareTestLevel.Tools, from the sponge at 0 to the syringe at 4.
    /// </summary>
    public static TheoryData<int> ToolIndexes => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(ToolIndexes))]
    public void A_tool_let_go_away_from_every_target_glides_home_in_a_third_of_a_second_and_can_be_picked_up_again(int index)
    {
        using var h = new GameHarness();
        var level = CareTestLevel.Enter(h);
        // Enter has already handed out the sponge, so for indexes 1 to 4 this resets it before the
        // tool under test is activated. For index 0 the loop does nothing.
        for (var i = 0; i < index; i++)
        {
            level.Tools[i].f_Init();
        }

        var tool = level.Tools[index];
        tool.f_Activ(true);
        WaitShown(h, tool);
        var home = tool.Transform.LocalPosition;
        h.Drag(At(tool), new Vector2(0, 0.8f), 0.4f);
        // Read straight after the release, while the tool is still on its way: it is drawn well to
        // the front and cannot be grabbed until it is home.
        Assert.True(tool.Transform.Position.Z <= -4.9f);
        Assert.False(tool.mc_collider!.Enabled);
        h.Run(0.4f);
        Assert.Equal(home.X, tool.Transform.LocalPosition.X, 3);
        Assert.Equal(home.Y, tool.Transform.LocalPosition.Y, 3);
        Assert.True(tool.mc_collider.Enabled);
        Assert.True(tool.GameObject.ActiveSelf);
        // Letting go away from the targets must not count as a finished job.
        Assert.Empty(level.Reports);

        h.Drag(At(tool), new Vector2(0.2f, 0.8f), 0.3f);
        Assert.True(h.Events("gesture").Count(e => e.GetProperty("receiver").GetString() == tool.GameObject.Name) >= 4);
    }

    [Fact]
    public void A_cancelled_touch_sends_the_tool_home_with_its_loop_stopped_and_it_can_be_picked_up_again()
    {
        using var h = new GameHarness();
        var level = CareTestLevel.Enter(h);
        // The path ends just past the centre of the first foam, so that spot is reached before the
        // touch is cancelled.
        h.Touches.Drag([At(level.Sponge), At(level.Foam[0]), At(level.Foam[0]) + new Vector2(0.05f, 0)], 0.6f, cancel: true);
        h.PlayGestures();
        h.Run(0.5f);
        Assert.Equal(CareTestLevel.Home[0].X, level.Sponge.Transform.LocalPosition.X, 3);
        Assert.True(level.Sponge.mc_collider!.Enabled);
        Assert.False(C_Sound._get!.ma_loop.IsPlaying);
        Assert.True(level.Foam[0].m_used);

        // The first foam kept its progress through the cancel, so rubbing the second alone
        // completes the job and brings the report.
        Rub(h, level.Sponge, 0.3f, At(level.Foam[1]));
        Assert.True(level.Foam[1].m_used);
        Assert.True(h.RunUntil(() => level.Reports.Count == 1, 2));
    }

    [Fact]
    public void The_hint_hand_shows_the_drag_from_the_tool_to_a_target_after_three_seconds_and_a_press_ends_it()
    {
        using var h = new GameHarness();
        var level = CareTestLevel.Enter(h);
        var help = C_Help._get!;
        // A request exists as soon as the level is up, but f_GetShown stays null until the wait
        // has passed.
        var request = help.f_GetRequest();
        Assert.NotNull(request);
        Assert.Null(help.f_GetShown());

        h.Run(C_Help.Wait + 0.5f);
        var shown = help.f_GetShown();
        Assert.NotNull(shown);
        Assert.False(shown.Value.m_clik);
        Assert.Equal(At(level.Sponge), shown.Value.m_start);
        // Either foam is a valid target, so the test accepts both and uses the one shown from here
        // on.
        Assert.Contains(shown.Value.m_end, level.Foam.Select(At));

        // The hand presses on the tool, then moves to the target.
        h.Run(1);
        Assert.Equal(shown.Value.m_start, help.c_finger!.Transform.Position.XY());
        Assert.Equal("common/hand_press", help.ms_sr!.Sprite!.Name);
        h.Run(1.5f);
        Assert.Equal(shown.Value.m_end.X, help.c_finger.Transform.Position.X, 2);

        // Playing the hint exactly as shown does the job.
        h.Drag(shown.Value.m_start, shown.Value.m_end, 0.5f);
        Assert.Null(help.f_GetShown());
        Assert.Contains(level.Foam, f => f.m_used);
        h.Run(1.2f);
        Assert.False(help.c_finger.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_during_the_wait_drops_the_hint_and_the_newest_request_is_the_one_shown()
    {
        using var h = new GameHarness();
        var level = CareTestLevel.Enter(h);
        var help = C_Help._get!;
        h.Run(1);
        // The tap lands far above the tools, whose homes are at y -0.7, so a press need not pick
        // anything up to drop the hint.
        h.Tap(new Vector2(0, 0.9f));
        Assert.Null(help.f_GetRequest());
        // Runs past a whole wait again, to show that the dropped request does not come back.
        h.Run(C_Help.Wait + 1);
        Assert.False(help.c_finger!.GameObject.ActiveSelf);

        // Both requests are made with no time between them; m_clik below tells that the click
        // replaced the drag.
        C_Help.f_Help(new S_HelpDirectionEmpty(new Vector2(1, 1), new Vector2(-1, -1)));
        C_Help.f_Help(new S_HelpClik(level.Animals[1].Transform, 0.2f));
        h.Run(C_Help.Wait + 1.5f);
        var shown = help.f_GetShown();
        Assert.NotNull(shown);
        Assert.True(shown.Value.m_clik);
        Assert.Equal(At(level.Animals[1]) + new Vector2(0, 0.2f), shown.Value.m_start);
        Assert.Equal(shown.Value.m_start, help.c_finger.Transform.Position.XY());
    }

    [Theory]
    [InlineData(5, 0.07f, " / 5")]
    [InlineData(0, -0.08f, "")]
    public void The_score_shows_the_count_needed_only_when_there_is_one(int need, float x, string needText)
    {
        using var h = new GameHarness();
        h.Boot();
        var score = C_Score._get!;
        score.f_Activ(0, need);
        score.f_AddCount();
        Assert.Equal(needText, score.mt_textNeed.Text);
        Assert.Equal("1", score.mt_textWork.Text);
        // With 5 needed the count stands at x -0.04, leaving room for " / 5"; with none needed it
        // stands at -0.08.
        Assert.Equal(need > 0 ? -0.04f : x, score.mt_textWork.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void The_basket_ends_the_game_once_on_its_last_item()
    {
        using var h = new GameHarness();
        h.Boot();
        var basket = C_Basket._get!;
        // A basket that needs one item, so the first f_SetUsed is already the last and must show
        // the final screen at once.
        basket.f_Activ(1);
        var items = h.Events("effect").Count;
        basket.f_SetUsed();
        Assert.True(C_Final._get!.GameObject.ActiveSelf);
        // The final screen is up immediately, but the basket takes time to slide to x 0, hence the
        // 0.6 s.
        h.Run(0.6f);
        Assert.Equal(0, basket.Transform.LocalPosition.X, 3);
        Assert.True(basket.a_light!.GameObject.ActiveSelf);
        basket.f_SetUsed();
        Assert.Equal(2, h.Events("effect").Skip(items).Count(e => e.GetProperty("id").GetInt32() == 23));
    }
}
