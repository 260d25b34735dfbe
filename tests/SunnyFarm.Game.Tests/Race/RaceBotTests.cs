/*
 * Plays both races to the podium with an Autoplayer that shares the harness's world and touch
 * queue. The first test lets the bot alone drive, one Tick before each Step, then checks the level
 * order, the medal and the racers' final places. The second alternates six seconds of random
 * touches with six seconds of bot play until the "fair" key is saved. The seed goes to the harness
 * and, in the second test, also to the random taps, so a failing case can be run again.
 */
using SunnyFarm.Bot;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The races played through by the bot, on their own and with a child's taps between its answers.</summary>
[RunsLong]
public sealed class RaceBotTests
{
    private const float Eps = RaceTests.Eps;

    private static C_MG_Final Final(GameHarness h) => (C_MG_Final)h.Manager.a_levels[(int)E_Levels.final];

    /// <summary>Every board of the duck race (shadows, fruit halves, numbers) and the horse race's, for several seeds.</summary>
    [Theory]
    [InlineData(E_Levels.duckSwim, 2, 0)]
    [InlineData(E_Levels.duckSwim, 3, 1)]
    [InlineData(E_Levels.duckSwim, 1, 2)]
    [InlineData(E_Levels.duckSwim, 5, 0)]
    [InlineData(E_Levels.horseRun, 4, 0)]
    [InlineData(E_Levels.horseRun, 7, 0)]
    public void The_bot_reads_the_board_answers_every_task_and_the_podium_crowns_the_childs_racer(E_Levels level, int seed, int boardIndex)
    {
        using var h = new GameHarness(level, seed);
        var bot = new Autoplayer(h.World, h.Touches, [level]);
        var race = h.Race(level);
        var final = Final(h);
        var crowned = false;
        var wrong = 0;
        var chosen = false;
        // The loop ends once a third level is logged, which the assertion below expects to be the
        // fair after the podium. The cap of 18000 steps stops a stuck bot from hanging the test.
        for (var i = 0; i < 300 * 60 && h.Levels().Count < 3; i++)
        {
            // The board a race uses is drawn on entry; the test picks it before the first task.
            if (!chosen && h.Level == race && race is C_MG_DuckSwim entered)
            {
                entered.m_randomTusk = boardIndex;
                chosen = true;
            }

            bot.Tick(GameHarness.Frame);
            h.Step();
            // Effects are recounted from the whole log on each pass, so this is assigned and not
            // added up.
            wrong = h.Effects().Count(e => e == EffectId.WrongAnswer);
            if (h.Level == final)
            {
                var set = final.c_character[C_MG_Final.f_GetSet(level)];
                // The flag is kept with |= because the check runs on every podium frame and one
                // match is enough. The comparison is exact: the racer must stand on the winner's
                // spot itself.
                crowned |= set.a_character[race.m_idCharacter].Transform.LocalPosition == final.m_posWin[0];
            }
        }

        Assert.Equal([level.ToString(), "final", "fair"], h.Levels());
        Assert.Equal(0, wrong);
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
        Assert.True(crowned, "the child's racer stood in front");
        if (race is C_MG_DuckSwim duck)
        {
            Assert.Equal(boardIndex, duck.m_randomTusk);
        }

        // m_lastAnswer is the zero-based index of the last answer, so a value of 9 means ten
        // answers. m_step counts the same way, hence the minus one below.
        var answers = race.m_lastAnswer + 1;
        Assert.Equal(answers - 1, race.f_UsedTusk().m_step);
        var places = RacePlay.Places(race);
        var start = race.f_Player().m_startX;
        Assert.Equal(start + (answers * A_Racer.StepPlayer), places[race.m_idCharacter], 3);
        // The other racers gain either nothing or StepOther per answer, so their place can only be
        // bounded: from the start line up to a full set of steps.
        Assert.All(places.Where((_, i) => i != race.m_idCharacter), x => Assert.InRange(x, start - Eps, start + (answers * A_Racer.StepOther) + Eps));
        Assert.Contains(level, bot.Played);
    }

    /// <summary>A child taps at random (never on the way back) between the bot's answers: the race still reaches the podium.</summary>
    [Theory]
    [InlineData(E_Levels.duckSwim, 21)]
    [InlineData(E_Levels.duckSwim, 22)]
    [InlineData(E_Levels.horseRun, 23)]
    [InlineData(E_Levels.horseRun, 24)]
    public void Random_taps_between_the_bots_answers_never_keep_a_race_from_the_podium(E_Levels level, int seed)
    {
        using var h = new GameHarness(level, seed);
        var rand = new System.Random(seed);
        var bot = new Autoplayer(h.World, h.Touches, [level]);
        Assert.True(h.RunUntil(() => h.Level == h.Race(level), 10));
        // Read only after the race is reached, because the button's position comes from the live
        // C_UI instance. The taps below keep away from it.
        var back = C_UI._get!.c_buttons[(int)E_Button.backFair].Transform.Position.XY();
        var cam = h.World.MainCamera!;
        // NextDouble gives 0 to 1, which is stretched to -1 to 1 and scaled by half the camera's
        // width and height: 0.75 becomes 0.5, halfway from the centre to the edge.
        System.Numerics.Vector2 Anywhere() =>
            new((float)((rand.NextDouble() * 2) - 1) * cam.HalfWidth, (float)((rand.NextDouble() * 2) - 1) * cam.OrthographicSize);

        var end = h.Time + 600;
        while (!h.Settings.HasKey("fair") && h.Time < end)
        {
            for (var until = h.Time + 6; h.Time < until; h.Step())
            {
                // A new gesture starts only when the last has ended, and then in about one step
                // out of ten, so gestures do not pile up in the queue.
                if (h.Touches.IsIdle && rand.NextDouble() < 0.1)
                {
                    var colliders = h.World.Physics.Colliders.Where(c => c.IsActiveAndEnabled).Select(c => c.Transform.Position.XY()).ToList();
                    // About six taps in ten aim at an active collider, since purely random points
                    // would seldom hit a button.
                    var at = rand.NextDouble() < 0.6 && colliders.Count > 0 ? colliders[rand.Next(colliders.Count)] : Anywhere();
                    // A tap on the back button would leave for the fair without a medal, the key
                    // would not be saved and the loop would run to its time limit.
                    if (System.Numerics.Vector2.Distance(at, back) > 0.4f)
                    {
                        // The finger slides at most a tenth of the way to another random point and
                        // the gesture takes up to 0.4 s, so taps come both quick and slow, and
                        // slightly smeared.
                        h.Touches.Drag([at, at + ((Anywhere() - at) * (float)(rand.NextDouble() * 0.1))], (float)(rand.NextDouble() * 0.4));
                    }
                }
            }

            for (var until = h.Time + 6; h.Time < until && !h.Settings.HasKey("fair"); h.Step())
            {
                bot.Tick(GameHarness.Frame);
            }
        }

        Assert.True(h.Settings.HasKey("fair"), $"no podium after {h.Time:0} s; bot: {string.Join(" | ", bot.Log.TakeLast(3))}");
        Assert.Equal([level.ToString(), "final"], h.Levels().Take(2));
    }
}
