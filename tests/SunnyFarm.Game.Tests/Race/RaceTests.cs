/*
 * Drives the duck and horse races through simulated touches and checks the opening, scoring, order
 * of tasks, finish, feedback timing, way out and scrolling scenery. Most tests build a seeded
 * harness, call StartRace to get past the countdown, then call Answer, which waits for the three
 * buttons, taps a right or wrong one and runs 0.4 s more. The board's m_step ties the checks
 * together: it is -1 before the first answer and goes up by one for right and wrong answers alike.
 * Voices, effects and levels are read back from the harness's logs, so the checks on them depend
 * on the order of play.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class RaceTests
{
    /// <summary>
    /// Tolerance in world units for places added up in floating point; RaceBotTests uses it too.
    /// </summary>
    internal const float Eps = 1e-3f;

    [Theory]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    public void The_opening_speaks_counts_down_and_takes_taps_only_once_the_race_runs(E_Levels level)
    {
        using var h = new GameHarness(level, 5);
        var race = h.Race(level);
        var board = race.f_UsedTusk();

        // Taps all over the screen during the introduction and the countdown: nothing answers them.
        var texts = new List<string>();
        var t0 = h.Time;
        // Runs until input opens; the 30 s limit turns an opening that never ends into a failed
        // assertion below instead of a hang.
        while (!h.InputEnabled && h.Time - t0 < 30)
        {
            if (h.Level == race && h.Touches.IsIdle)
            {
                // The clock picks the point, so the taps wander over x from -1.5 to 1.5 and y from
                // -1 to 1 without a random source. At 1 s, 7 % 3 - 1.5 gives x = -0.5 and 3 % 2 -
                // 1 gives y = 0.
                h.Touches.Tap(new System.Numerics.Vector2(((h.Time * 7) % 3) - 1.5f, ((h.Time * 3) % 2) - 1));
            }

            h.Step();
            // A countdown text stays up for many frames; only a change from the last one noted is
            // added, so the list ends as the plain sequence 3, 2, 1, GO!.
            if (race.c_counter.mt_text.Text is { Length: > 0 } t && (texts.Count == 0 || texts[^1] != t))
            {
                texts.Add(t);
            }

            // C_UI may not exist in the first steps, hence the null check. The button may show as
            // soon as m_work is true, which can happen within the step just run.
            Assert.False(C_UI._get is not null && HubPlay.ButtonShown(E_Button.backFair) && !race.m_work, "a button showed during the opening");
        }

        Assert.True(race.m_work);
        Assert.Equal(["3", "2", "1", "GO!"], texts);
        var voices = h.Voices();
        int[] opening = [VoiceId.WelcomeToTheRace, VoiceId.RaceRules, VoiceId.Three, VoiceId.Two, VoiceId.One, VoiceId.Go];
        // Filtering keeps the order and the repeats, so this fails on a line spoken twice or out
        // of turn, while other voices in between are ignored.
        Assert.Equal(opening, voices.Where(opening.Contains));
        Assert.Contains(EffectId.RaceStarts, h.Effects());
        Assert.True(HubPlay.ButtonShown(E_Button.backFair));
        // Still -1: none of the early taps was taken as an answer.
        Assert.Equal(-1, board.m_step);
        Assert.DoesNotContain(EffectId.RightAnswer, h.Effects());

        // The arrow rides on the child's racer, in the far lane; the other two fill the other lanes.
        Assert.Same(race.f_Player().Transform, race.mt_arrowParent.Parent);
        Assert.True(race.a_arrow.GameObject.ActiveSelf);
        Assert.Equal(race.m_startPos[0].Y, race.f_Player().Transform.LocalPosition.Y);
        Assert.Equal(race.m_idCharacter, C_MG_Final._get!.m_idCharacter);
        Assert.Equal(C_MG_Final.f_GetSet(level), C_MG_Final._get.m_idlevels);
        // Either of two neighbouring tunes may play, so both ids are accepted.
        Assert.Contains(h.Events("music"), e => e.GetProperty("id").GetInt32() is MusicId.FairTune or MusicId.FairTune + 1);
    }

    [Theory]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    public void A_right_answer_moves_every_racer_the_childs_most_and_a_wrong_one_moves_none_and_names_the_right_answer(E_Levels level)
    {
        using var h = new GameHarness(level, 6);
        var race = h.StartRace(level);
        var board = race.f_UsedTusk();

        var before = RacePlay.Places(race);
        var tapped = h.Answer(race, right: false);
        // The horse race counts from 2 to 5 and its voices are stored from index 0, so a count of
        // 4 is named by entry 2. The duck board's ids index the array directly.
        var expected = board.m_voiceAnswer[level == E_Levels.horseRun ? board.m_answer - 2 : board.m_answer];
        Assert.Equal(C_TuskDuck.Wrong, board.ms_stroke.Color);
        Assert.Same(tapped.Transform, board.mt_stroke.Parent);
        // Three more seconds give a wrongly triggered move time to show, and let both feedback
        // voices reach the log.
        h.Run(3);
        Assert.Equal(before, RacePlay.Places(race));
        var voices = h.Voices();
        // Starts at the last correction phrase, so the two entries compared are the phrase and the
        // name that must directly follow it.
        Assert.Equal([VoiceId.OopsTheRightOneIs, expected], voices.Skip(voices.LastIndexOf(VoiceId.OopsTheRightOneIs)).Take(2));
        Assert.Contains(EffectId.WrongAnswer, h.Effects());

        var right = h.Answer(race, right: true);
        Assert.Equal(C_TuskDuck.Right, board.ms_stroke.Color);
        Assert.Equal(board.m_voiceAnswer[level == E_Levels.horseRun ? right.m_id - 2 : right.m_id], h.Voices()[^1]);
        h.Run(1);
        var after = RacePlay.Places(race);
        for (var i = 0; i < after.Length; i++)
        {
            var gain = after[i] - before[i];
            if (i == race.m_idCharacter)
            {
                Assert.Equal(A_Racer.StepPlayer, gain, 3);
                Assert.True(race.f_Player().mg_winParticle.ActiveSelf);
            }
            else
            {
                // Another racer either stays or makes one full StepOther; anything between would
                // mean a move cut short.
                Assert.True(MathF.Abs(gain) < Eps || MathF.Abs(gain - A_Racer.StepOther) < Eps, $"racer {i} moved {gain}");
            }
        }

        // The wrong answer took m_step from -1 to 0 and the right one to 1.
        Assert.Equal(1, board.m_step);
    }

    /// <summary>Wrong answers count: with three wrong, the seventh right (the tenth answer) wins; a wrong tenth waits for the next right one.</summary>
    [Theory]
    [InlineData(new[] { false, false, false, true, true, true, true, true, true, true }, 10)]
    [InlineData(new[] { true, true, true, true, true, true, true, true, true, false, true }, 11)]
    [InlineData(new[] { false, true, true, true, true, true, true, true, true, false, false, true }, 12)]
    public void The_duck_race_ends_at_the_first_right_answer_from_the_tenth_answer_on(bool[] answers, int total)
    {
        using var h = new GameHarness(E_Levels.duckSwim, 8);
        var race = h.StartRace(E_Levels.duckSwim);
        for (var i = 0; i < answers.Length; i++)
        {
            // Checked before each answer, the last included, so only the final entry of the array
            // can be the one that ends the race.
            Assert.False(race.m_finish, $"the race ended before answer {i + 1}");
            h.Answer(race, answers[i]);
        }

        Assert.True(race.m_finish);
        // m_step is zero-based: a race won with the eleventh answer ends at 10.
        Assert.Equal(total - 1, race.f_UsedTusk().m_step);

        // However many right answers it took, the line comes to rest just ahead of the child's duck, not behind it.
        Assert.True(h.RunUntil(() => !race.m_work, 4));
        var player = race.f_Player();
        var line = race.mt_finish.Find("Line")!.Position.X;
        // The duck's position is not its foremost point, so m_front is added before comparing it
        // with the line.
        var front = player.Transform.Position.X + player.m_front;
        Assert.InRange(line - front, 0, 0.1f);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Final, 8));
        Assert.Equal(1, C_MG_Final._get!.m_idlevels);
    }

    [Fact]
    public void A_duck_board_asks_its_question_once_and_its_five_tasks_in_the_order_drawn_from_the_second()
    {
        using var h = new GameHarness(E_Levels.duckSwim, 9);
        var race = h.StartRace(E_Levels.duckSwim);
        var board = race.f_UsedTusk();
        // A copy, so that the comparison at the end does not depend on what the board does with
        // its own list during play.
        var order = board.l_idTusk.ToList();
        Assert.Equal([0, 1, 2, 3, 4], order.Order());
        var asked = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            h.WaitForAnswers(race);
            asked.Add(board.m_answer);
            var offered = board.c_tusk.Select(b => b.m_id).ToList();
            Assert.Contains(board.m_answer, offered);
            Assert.Equal(3, offered.Distinct().Count());
            // Right and wrong answers alternate to show that the result of a task has no effect on
            // which one comes next.
            h.Answer(race, i % 2 == 0);
        }

        // The first task is the second entry drawn; the fifth wraps round to order[0] and the
        // sixth is order[1] again.
        Assert.Equal([order[1], order[2], order[3], order[4], order[0], order[1], order[2]], asked);
        Assert.Single(h.Voices(), v => v == board.m_idVoice);
    }

    [Fact]
    public void Eight_right_counts_win_the_horse_race_and_each_count_comes_twice_of_one_kind()
    {
        using var h = new GameHarness(E_Levels.horseRun, 10);
        var race = (C_MG_HorseRun)h.StartRace(E_Levels.horseRun);
        var board = (C_TuskHorse)race.f_UsedTusk();
        // Sorted before comparing, because the order is drawn at random and only the contents are
        // fixed: each count from 2 to 5 twice.
        Assert.Equal([2, 2, 3, 3, 4, 4, 5, 5], board.l_idTusk.Order());
        var kind = board.ms_work[0].Sprite;
        Assert.All(board.ms_work, sr => Assert.Same(kind, sr.Sprite));
        Assert.True(race.mg_start.ActiveSelf);

        var asked = new List<int>();
        for (var i = 0; i < C_MG_HorseRun.Answers; i++)
        {
            h.WaitForAnswers(race);
            // The start sign was up before the first task and must be gone once answers can be
            // tapped.
            Assert.False(race.mg_start.ActiveSelf);
            var shown = Array.FindIndex(board.mg_tuskObj, g => g.ActiveSelf);
            // The groups of pictures start at a count of 2, so an answer of 4 shows group 2, which
            // the next check expects to hold four sprites.
            Assert.Equal(board.m_answer - 2, shown);
            Assert.Equal(board.m_answer, board.mg_tuskObj[shown].GetComponentsInChildren<SpriteRenderer>().Count);
            Assert.All(board.c_tusk, b => Assert.Equal(b.m_id.ToString(System.Globalization.CultureInfo.InvariantCulture), b.mt_text.Text));
            asked.Add(board.m_answer);
            h.Answer(race, right: true);
        }

        Assert.Equal([2, 2, 3, 3, 4, 4, 5, 5], asked.Order());
        Assert.True(race.m_finish);
        // Lets the last move finish before the places are read.
        h.Run(1.2f);
        var places = RacePlay.Places(race);
        // Eight right answers carry the child's horse 1.6 in all, 0.2 each. The others can reach
        // at most half of that, 0.8.
        Assert.Equal(HorseRunScene.StartX + 1.6f, places[race.m_idCharacter], 3);
        Assert.All(places.Where((_, i) => i != race.m_idCharacter), x => Assert.InRange(x, HorseRunScene.StartX - Eps, HorseRunScene.StartX + 0.8f + Eps));
        Assert.True(h.RunUntil(() => h.Level is C_MG_Final, 8));
        Assert.Equal(2, C_MG_Final._get!.m_idlevels);
    }

    /// <summary>A wrong eighth answer leaves no task of the eight: a fresh round goes on, and the next right answer wins.</summary>
    [Fact]
    public void After_a_wrong_eighth_answer_the_horse_race_goes_on_with_new_counts_until_a_right_one()
    {
        using var h = new GameHarness(E_Levels.horseRun, 11);
        var race = h.StartRace(E_Levels.horseRun);
        var board = race.f_UsedTusk();
        for (var i = 0; i < 7; i++)
        {
            h.Answer(race, right: true);
        }

        // The eighth answer uses up the last count, but a race can only be won by a right one, so
        // it stays open with an empty list.
        h.Answer(race, right: false);
        Assert.Empty(board.l_idTusk);
        Assert.False(race.m_finish);

        h.Answer(race, right: false);
        // The empty list was refilled with eight counts and one was taken for this task, which
        // leaves seven.
        Assert.Equal(7, board.l_idTusk.Count);
        Assert.False(race.m_finish);
        h.Answer(race, right: true);
        Assert.True(race.m_finish);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Final, 8));
    }

    /// <summary>
    /// Feedback longer than the three seconds to the next task: the task waits for the feedback to close, and the
    /// closing never hides it.
    /// </summary>
    [Theory]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    public void A_task_due_during_a_long_feedback_comes_after_it_and_stays_up(E_Levels level)
    {
        using var h = new GameHarness(level, 12);
        var race = h.StartRace(level);
        var board = race.f_UsedTusk();

        // Every answer named with a long line: "it's…" and the name take well over three seconds.
        Array.Fill(board.m_voiceAnswer, VoiceId.RaceRules);
        // Checks the test's own premise: if the two voices were shorter than the delay to the next
        // task, the checks below would not exercise the overlap.
        Assert.True(C_Sound._get!.f_GetWait(VoiceId.OopsTheRightOneIs) + C_Sound._get.f_GetWait(VoiceId.RaceRules) > A_MG_Race.TaskDelay + 0.5f);
        h.Answer(race, right: false);
        // Taken after Answer has already run 0.4 s past the tap, so the time measured is a little
        // shorter than the real gap and the comparisons below are the stricter for it.
        var answered = h.Time;
        Assert.True(h.RunUntil(() => race.m_tusk, 10));
        Assert.False(board.m_feedback);
        Assert.True(h.Time - answered > C_Sound._get.f_GetWait(VoiceId.OopsTheRightOneIs) + C_Sound._get.f_GetWait(VoiceId.RaceRules));
        Assert.True(h.Time - answered > A_MG_Race.TaskDelay);

        h.WaitForAnswers(race);
        // One more second past the moment the answers are ready, so a late closing of the old
        // feedback would be caught hiding the new desk.
        h.Run(1);
        Assert.True(board.a_desk.GameObject.ActiveSelf);
        Assert.All(board.c_tusk, b => Assert.True(RacePlay.Ready(b)));
        h.Answer(race, right: true);
        Assert.Equal(1, board.m_step);
    }

    /// <summary>Taps on the other answers while the feedback runs, and on a button that is going away, answer nothing.</summary>
    [Theory]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    public void Taps_during_the_feedback_and_on_a_board_going_away_answer_nothing(E_Levels level)
    {
        using var h = new GameHarness(level, 13);
        var race = h.StartRace(level);
        var board = race.f_UsedTusk();
        var tapped = h.Answer(race, right: false);
        var others = board.c_tusk.Where(b => b != tapped).ToList();
        foreach (var b in others)
        {
            h.Tap(RacePlay.At(b));
        }

        // Only the first, wrong answer has been counted, taking m_step from -1 to 0.
        Assert.Equal(0, board.m_step);
        Assert.False(h.InputEnabled);

        // The moment input is back the buttons start to shrink: a tap on one is too late.
        Assert.True(h.RunUntil(() => h.InputEnabled, 5));
        // Shows that the button is still there to be hit; otherwise the tap below would prove
        // nothing.
        Assert.True(others[0].GameObject.ActiveSelf);
        h.Tap(RacePlay.At(others[0]));
        h.Run(0.5f);
        Assert.Equal(0, board.m_step);
        Assert.True(h.InputEnabled);
        Assert.All(board.c_tusk, b => Assert.False(b.GameObject.ActiveSelf));
        // One effect for the whole test: the wrong answer at the start. The later taps made no
        // sound of either kind.
        Assert.Single(h.Effects(), e => e is EffectId.RightAnswer or EffectId.WrongAnswer);
    }

    [Theory]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    public void Leaving_through_the_back_button_goes_to_the_fair_without_a_medal_and_the_next_race_starts_new(E_Levels level)
    {
        using var h = new GameHarness(level, 14);
        var race = h.StartRace(level);
        h.Answer(race, right: true);
        h.Answer(race, right: false);
        // Input is closed during the feedback, so the back button is pressed only after it opens
        // again.
        Assert.True(h.RunUntil(() => h.InputEnabled, 5));
        h.Press(E_Button.backFair);
        h.ReachLevel(E_Levels.fair, 10);
        Assert.False(h.Settings.HasKey("fair"));
        Assert.DoesNotContain("final", h.Levels());

        h.Manager.f_ChoiseLevel(level);
        h.ReachLevel(level, 30);
        // The same race object is used again, so what the first run left behind must be cleared on
        // entry: the step count, the win particles, the places and the finish line.
        Assert.Equal(-1, race.f_UsedTusk().m_step);
        Assert.All(race.f_Racers(), r => Assert.False(r.mg_winParticle.ActiveSelf));
        Assert.All(RacePlay.Places(race), x => Assert.Equal(race.f_Player().m_startX, x, 3));
        Assert.False(race.mt_finish.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(E_Levels.duckSwim)]
    [InlineData(E_Levels.horseRun)]
    public void The_scenery_pieces_go_round_edge_to_edge_and_put_the_starters_and_the_start_away(E_Levels level)
    {
        using var h = new GameHarness(level, 15);
        var race = h.StartRace(level);
        // Finding a starter that is visible now gives the check at the end its meaning; without
        // it, starters that never showed would pass.
        var starter = Array.Find(race.a_acharacter, c => c.GameObject.ActiveSelf);
        Assert.NotNull(starter);
        var front = race.mt_bg_front;
        var wrapped = false;
        for (var i = 0; i < 40 * 60; i++)
        {
            var before = front[0].LocalPosition.X;
            h.Step();
            // The pieces travel left, so x grows only in the step where a piece jumps back to the
            // right-hand end.
            wrapped |= front[0].LocalPosition.X > before;

            // The two near pieces stay one piece apart and together cover the screen.
            var gap = MathF.Abs(front[0].LocalPosition.X - front[1].LocalPosition.X);
            Assert.Equal(A_MG_Race.PieceWidth, gap, 2);
            var left = MathF.Min(front[0].LocalPosition.X, front[1].LocalPosition.X) + RaceKit.PieceStart;
            // The pair must reach from -2.2 to 2.2. Its left edge is the leftmost piece's x plus
            // PieceStart, and its right edge lies two piece widths further on.
            Assert.True(left <= -2.2f && left + (2 * A_MG_Race.PieceWidth) >= 2.2f, $"the near layer leaves the screen uncovered at {left}");
        }

        Assert.True(wrapped);
        Assert.All(race.a_acharacter, c => Assert.False(c.GameObject.ActiveSelf));

        // The start went by once: it does not come round with its piece.
        Assert.False(race.mt_bg_0.GameObject.ActiveInHierarchy);
    }
}
