/*
 * Tests the fruit-cutting game from its opening to the podium. One test lets the bot play it
 * whole, and the others use Quiet to stop the thrower and empty the air, then set up exact scenes
 * with Free and Hover before swiping through them. Results are read from the score, from
 * m_countLife, which counts lives lost, and from the throwables' own state. Free finds inactive
 * throwables and Hover activates them, so asking Free again after a Hover gives a different one.
 */
using System.Numerics;
using SunnyFarm.Bot;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class FruitTests
{
    private static C_MG_FruitNinza Game(GameHarness h) => (C_MG_FruitNinza)h.Manager.a_levels[(int)E_Levels.fruitNinza];

    /// <summary>The game up and taking swipes, with the thrower stopped and every throwable back in the pool.</summary>
    private static C_MG_FruitNinza Quiet(GameHarness h)
    {
        h.ReachLevel(E_Levels.fruitNinza);
        var game = Game(h);
        // Without this the thrower would go on sending up fruit in its own time, and a stroke
        // could hit something the test did not place.
        game.StopCoroutine(nameof(C_MG_FruitNinza.IEWork));
        foreach (var f in game.c_fruit)
        {
            // Also brings back what was thrown before the thrower stopped, so Free has the whole
            // set to choose from.
            f.f_Init();
        }

        return game;
    }

    /// <summary>Throws one and holds it still at a world point, as if at the top of its flight.</summary>
    private static C_FruitsWork Hover(C_FruitsWork f, Vector2 at)
    {
        f.f_Activ();
        // Ends the flight that f_Activ started but leaves the throwable active and open to a cut.
        // The depth is kept below, because only the position on the screen matters here.
        f.StopCoroutine(nameof(C_FruitsWork.IEWork));
        f.mt_trans.Position = new Vector3(at, f.mt_trans.Position.Z);
        return f;
    }

    /// <summary>
    /// First throws when nothing suitable is left, so a test cannot go on with a missing throwable.
    /// </summary>
    private static C_FruitsWork Free(C_MG_FruitNinza game, bool bomb, int skip = 0) =>
        game.c_fruit.Where(f => f.m_bomb == bomb && !f.GameObject.ActiveSelf).Skip(skip).First();

    private static int Score() => C_Score._get!.m_countWork;

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(33)]
    public void The_bot_cuts_fruit_then_three_bombs_and_the_podium_crowns_the_guide_and_goes_back_to_the_fair(int seed)
    {
        using var h = new GameHarness(E_Levels.fruitNinza, seed);
        var bot = new Autoplayer(h.World, h.Touches, [E_Levels.fruitNinza]);
        var final = (C_MG_Final)h.Manager.a_levels[(int)E_Levels.final];
        var crowned = false;
        // At 60 frames a second this allows 200 seconds of play, and it ends as soon as a third
        // level has been entered.
        for (var i = 0; i < 200 * 60 && h.Levels().Count < 3; i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
            // Looked at on each frame, because the guide's place at the front would no longer be
            // there to read once the game has gone back to the fair.
            if (h.Level == final && final.c_character[C_MG_Final.GuideSet].a_character[(int)E_Character.Zaza].Transform.LocalPosition == final.m_posWin[0])
            {
                crowned = true;
            }
        }

        Assert.Equal(["fruitNinza", "final", "fair"], h.Levels());
        // The default of -1 tells a stored 0 from a setting that was never written.
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
        Assert.Equal(C_MG_Final.GuideSet, final.m_idlevels);
        Assert.True(crowned, "the chosen guide stood in front");
        Assert.True(Score() >= FruitPlanFruit, $"the bot cut {Score()} fruit");
        Assert.Contains(E_Levels.fruitNinza, bot.Played);
        // m_countLife counts up as bombs are cut, so 3 means that the last life is gone.
        Assert.Equal(3, Game(h).m_countLife);
    }

    private const int FruitPlanFruit = SunnyFarm.Bot.Plans.FruitPlan.FruitFirst;

    [Fact]
    public void The_opening_speaks_shows_the_lives_and_the_fruit_score_and_then_the_thrower_starts()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 2);
        // Stops as soon as the level is current, before touch is given, since the checks that
        // follow describe the opening itself.
        Assert.True(h.RunUntil(() => h.Level is C_MG_FruitNinza, 10));
        var game = Game(h);
        Assert.Contains(123, h.Voices());
        Assert.False(h.InputEnabled);
        Assert.All(game.c_life, l => Assert.False(l.GameObject.ActiveSelf));
        // The screen's left edge in world units. The right-hand marker is expected at its mirror
        // image, which holds for a camera centred on x 0.
        var left = h.World.MainCamera!.ScreenToWorldPoint(Vector3.Zero).X;
        Assert.Equal(left, game.mt_left.Position.X, 4);
        Assert.Equal(-left, game.mt_right.Position.X, 4);

        // Runs on to the point where the game takes swipes; by then the hearts and the score must
        // have appeared.
        h.ReachLevel(E_Levels.fruitNinza);
        Assert.All(game.c_life, l => Assert.True(l.GameObject.ActiveSelf));
        Assert.True(HubPlay.ButtonShown(E_Button.backFair));
        var score = C_Score._get!;
        Assert.Equal(string.Empty, score.mt_textNeed.Text);
        Assert.Same(score.ms_sprite[3], score.ms_sr!.Sprite);
        Assert.NotNull(score.ms_sprite[3]);
        Assert.True(h.RunUntil(() => game.c_fruit.Any(f => f.m_flying), 2.5f));
        Assert.Equal(C_MG_Final.GuideSet, C_MG_Final._get!.m_idlevels);
        Assert.Equal((int)E_Character.Zaza, C_MG_Final._get.m_idCharacter);
    }

    [Fact]
    public void One_stroke_across_two_fruits_and_a_bomb_counts_both_fruits_and_takes_a_life()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 3);
        var game = Quiet(h);
        // The three stand within 0.05 of the line y = 0, so one straight stroke passes through
        // them.
        var a = Hover(Free(game, false), new Vector2(-0.8f, 0));
        var b = Hover(Free(game, false), new Vector2(0, 0.05f));
        var bomb = Hover(Free(game, true), new Vector2(0.8f, -0.05f));
        // Taken just before the stroke, so that Skip leaves only the sounds the stroke made.
        var effects = h.Effects().Count;

        h.Drag(new Vector2(-1.2f, 0), new Vector2(1.2f, 0), 0.3f);
        Assert.Equal(2, Score());
        Assert.Equal(1, game.m_countLife);
        // Switching the collider off at the cut is what keeps the second stroke below from
        // counting the same things again.
        Assert.All(new[] { a, b, bomb }, f => Assert.False(f.mc_collider.Enabled));
        Assert.False(a.mg_obj.ActiveSelf);
        Assert.All(a.mt_transWork, half => Assert.True(half.GameObject.ActiveSelf));
        Assert.True(bomb.mg_particle!.ActiveSelf);
        var sounds = h.Effects().Skip(effects).ToList();
        Assert.Contains(56, sounds);
        // One sound from 59 to 61 for each of the two fruits, but a single 57 or 58 for the stroke
        // as a whole.
        Assert.Equal(2, sounds.Count(s => s is >= 59 and <= 61));
        Assert.Single(sounds, s => s is 57 or 58);

        // The tent shakes, and the first heart drops and fades.
        Assert.True(game.IsCoroutineRunning(nameof(C_MG_FruitNinza.IEBomb)));
        Assert.True(game.mt_bg.LocalScale.X > 1);
        // Long enough for both the shake and the fading heart to finish, so the final values can
        // be compared.
        h.Run(1.1f);
        Assert.Equal(Vector3.One, game.mt_bg.LocalScale);
        Assert.Equal(0, game.c_life[0].ms_sr.Color.A, 3);
        // The second heart is untouched: one bomb costs one heart, starting from index 0.
        Assert.Equal(1, game.c_life[1].ms_sr.Color.A, 3);

        // The same place cut again: the halves and the juice are not cut, nothing is counted twice.
        h.Drag(new Vector2(-1.2f, 0), new Vector2(1.2f, 0), 0.3f);
        Assert.Equal(2, Score());
        Assert.Equal(1, game.m_countLife);

        // The cut fruit is free again once its juice has faded; the bomb a second after its puff.
        Assert.False(bomb.GameObject.ActiveSelf);
        Assert.True(a.GameObject.ActiveSelf);
        h.Run(3);
        Assert.False(a.GameObject.ActiveSelf);
        // Back in the pool the fruit must be whole and open to cuts again, or its next flight
        // could not be cut.
        Assert.True(a.mc_collider.Enabled);
        Assert.True(a.mg_obj.ActiveSelf);
    }

    [Fact]
    public void The_hint_hand_swipes_across_the_highest_fruit_in_the_air_never_a_bomb_and_across_the_middle_when_none_flies()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 5);
        var game = Quiet(h);
        // With nothing in the air the hint falls back on fixed constants and still reports that it
        // has something to show.
        Assert.True(game.f_IdleHint());
        var middle = C_Help._get!.f_GetRequest()!.Value;
        Assert.Equal(new Vector2(-C_MG_FruitNinza.HintReach, C_MG_FruitNinza.HintHeight), middle.m_start);

        Hover(Free(game, false), new Vector2(-0.5f, -0.2f));
        Hover(Free(game, false), new Vector2(0.4f, 0.3f));
        // The bomb is the highest thing in the air, so a hint that looked at height alone would
        // choose it instead of the fruit at 0.3.
        Hover(Free(game, true), new Vector2(0, 0.5f));
        Assert.True(game.f_IdleHint());
        var shown = C_Help._get!.f_GetRequest()!.Value;
        // The swipe is centred on the fruit: the mean of its ends is the fruit's x, and both ends
        // lie at its height.
        Assert.Equal(0.4f, (shown.m_start.X + shown.m_end.X) / 2, 3);
        Assert.Equal(0.3f, shown.m_start.Y, 3);
        Assert.Equal(0.3f, shown.m_end.Y, 3);
    }

    [Fact]
    public void A_swipe_too_fast_for_a_frame_to_land_on_the_fruit_still_cuts_it()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 4);
        var game = Quiet(h);
        // The finger goes from -0.5 to 0.5 in two frames and so is seen at -0.5, 0 and 0.5. The
        // fruit lies midway between the first two, so the cut has to come from the path between
        // them.
        Hover(Free(game, false), new Vector2(-0.25f, 0.2f));

        // Down on one side of the fruit, half a unit further on the next frame (past it), then up.
        h.Touches.Drag([new Vector2(-0.5f, 0.2f), new Vector2(0.5f, 0.2f)], 2f / 60f);
        h.PlayGestures();
        Assert.Equal(1, Score());
    }

    [Fact]
    public void The_third_bomb_ends_the_game_at_once_even_with_fruit_in_the_air_and_more_bombs_in_the_stroke()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 5);
        var game = Quiet(h);
        var bombs = game.c_fruit.Where(f => f.m_bomb).ToList();
        Hover(bombs[0], new Vector2(-0.6f, 0));
        h.Drag(new Vector2(-0.9f, 0), new Vector2(-0.3f, 0), 0.2f);
        Assert.Equal(1, game.m_countLife);
        // Lets the first bomb finish before the next stroke, which then starts with one life lost.
        h.Run(1.2f);

        // A fourth bomb is needed for this stroke: borrow a fruit's object as one.
        var extra = Free(game, false);
        extra.m_bomb = true;
        // Chosen after extra was marked as a bomb, so Free cannot return that object again. It
        // hangs at 0.5, clear of the stroke along y = 0.
        var flying = Hover(Free(game, false), new Vector2(0.9f, 0.5f));
        Hover(bombs[1], new Vector2(-0.6f, 0));
        Hover(bombs[2], new Vector2(0, 0));
        Hover(extra, new Vector2(0.6f, 0));
        h.Drag(new Vector2(-0.9f, 0), new Vector2(0.9f, 0), 0.3f);

        // One life was lost before and the stroke crosses three more bombs, which would make 4;
        // the count must stop at 3.
        Assert.Equal(3, game.m_countLife);
        Assert.False(h.InputEnabled);
        Assert.True(h.Manager.m_switching);
        Assert.False(game.IsCoroutineRunning(nameof(C_MG_FruitNinza.IEWork)));
        // Ending the game does not take down what is already flying.
        Assert.True(flying.m_flying);
        Assert.True(C_Score._get!.GameObject.ActiveSelf);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Final, 4));
        Assert.Equal(["fruitNinza", "final"], h.Levels());
        extra.m_bomb = false;
    }

    [Fact]
    public void With_every_throwable_in_the_air_the_thrower_waits_and_throws_again_once_one_lands()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 6);
        var game = Quiet(h);
        foreach (var f in game.c_fruit)
        {
            // Active but with their flights stopped, they cannot land by themselves, and the
            // thrower finds the pool empty.
            Hover(f, new Vector2(0, -2));
        }

        game.StartCoroutine(nameof(C_MG_FruitNinza.IEWork), game.IEWork());
        h.Run(4);
        // A throw would have moved something, so unchanged heights show that the thrower took
        // nothing already in the air.
        Assert.All(game.c_fruit, f => Assert.Equal(-2, f.mt_trans.Position.Y, 3));

        var landed = game.c_fruit[4];
        // Returns a single throwable to the pool, which makes it the one the thrower can use next.
        landed.f_Init();
        Assert.True(h.RunUntil(() => landed.m_flying, 3));
    }

    [Fact]
    public void While_touch_is_blocked_the_blade_neither_moves_nor_cuts()
    {
        using var h = new GameHarness(E_Levels.fruitNinza, 7);
        var game = Quiet(h);
        Hover(Free(game, false), new Vector2(0, 0));
        var blade = game.c_finger.mt_trans.Position;
        // Blocks touch the way the game does, through the static controller, and the second half
        // of the test gives it back.
        C_TouchController.f_DoneTouch(false);
        h.Drag(new Vector2(-0.5f, 0), new Vector2(0.5f, 0), 0.3f);
        Assert.Equal(0, Score());
        Assert.Equal(blade, game.c_finger.mt_trans.Position);
        Assert.DoesNotContain(h.Effects(), e => e is 57 or 58);

        // A finger already down when touch comes back cuts from where it is, not from where the blade was.
        Assert.Equal(Vector2.Zero, blade.XY());
        // This fruit lies between the resting blade at 0 and the finger at -0.8. A blade sweeping
        // over from its old place would cut it.
        Hover(Free(game, false), new Vector2(-0.4f, 0));
        h.Touches.Drag([new Vector2(-0.8f, 0), new Vector2(-0.8f, 0)], 0.5f, hold: 0.5f);
        // These frames put the finger down while touch is still blocked; the rest of the hold runs
        // after touch is back.
        h.Step(3);
        C_TouchController.f_DoneTouch(true);
        h.PlayGestures();
        Assert.Equal(0, Score());
        Assert.True(Vector2.Distance(new Vector2(-0.8f, 0), game.c_finger.mt_trans.Position.XY()) < 1e-4f);
    }
}
