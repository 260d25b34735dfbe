/*
 * Tests the two endings of a game: the C_Final celebration, which dims the screen and then drives
 * home by the road level, and the C_MG_Final podium, which returns to the fair. Both end in a
 * timed level switch that a repeated start, an early exit or a button press could double or leave
 * behind. The tests therefore measure when the switch begins, then run past that time and compare
 * the whole list of visited levels.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class FinalTests
{
    /// <summary>
    /// Counts over the whole run so far, so a result of 1 also rules out a repeat.
    /// </summary>
    private static int Effects(GameHarness h, int id) => h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == id);

    [Fact]
    public void The_celebration_dims_cheers_and_drives_home_once_however_often_it_is_started()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.Boot();
        var final = C_Final._get!;
        var t0 = h.Time;
        final.f_Activ();
        // At 0.2 s the dimming is still under way and the balloons are hidden, so the second
        // f_Activ below lands in the middle of it.
        h.Run(0.2f);
        Assert.False(final.mg_ballon.ActiveSelf);
        final.f_Activ();

        Assert.True(h.RunUntil(() => final.mg_ballon.ActiveSelf, 0.3f));
        Assert.Equal(0.5f, final.ms_sr.Color.A);
        Assert.True(final.mt_leftParticle.GameObject.ActiveSelf);
        Assert.True(final.mt_rightParticle.GameObject.ActiveSelf);
        Assert.Equal(1, Effects(h, 70));
        Assert.True(final.mt_leftParticle.Position.X < -1.3f);
        Assert.Equal(-final.mt_leftParticle.Position.X, final.mt_rightParticle.Position.X, 4);

        // Three seconds after the dimming the switch to the road starts; a second start changed nothing.
        h.Run(2.8f);
        Assert.False(h.Manager.m_switching);
        Assert.True(h.RunUntil(() => h.Manager.m_switching, 0.5f));
        // Dimming of about a third of a second plus 3 s. Had the second start at 0.2 s begun
        // again, the switch would come at about 3.5 s.
        Assert.InRange(h.Time - t0, 3.3, 3.4);
        Assert.True(h.RunUntil(() => h.Level == h.Manager.a_levels[(int)E_Levels.road], 4));
        // Exactly one of the voices 0 to 5 is spoken, whichever it is.
        Assert.Single(h.Events("voice"), e => e.GetProperty("id").GetInt32() is >= 0 and <= 5);
        Assert.Equal(E_Levels.cow, h.Manager.e_lastLevel);
        Assert.False(final.GameObject.ActiveSelf);
        Assert.Equal(0f, final.ms_sr.Color.A);
        // The celebration by itself stores no grade.
        Assert.False(h.Settings.HasKey("cow"));

        h.Run(3);
        Assert.Equal(["cow", "road"], h.Levels());
    }

    [Fact]
    public void Leaving_for_the_map_during_the_celebration_ends_it_without_a_drive_home()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.Boot();
        C_Final._get!.f_Activ();
        h.Run(1);
        h.Manager.f_ChoiseLevel(E_Levels.map);
        // Well past the 3.4 s at which the drive home would have begun.
        h.Run(6);
        Assert.Equal(["cow", "map"], h.Levels());
        Assert.False(C_Final._get.GameObject.ActiveSelf);

        // The next game's celebration starts afresh.
        C_Final._get.f_Activ();
        Assert.True(C_Final._get.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Starts at the fair, opens the podium for the given game and winner, and returns once the
    /// podium is the active level. Input is still off then. The caller owns the harness and must
    /// dispose of it.
    /// </summary>
    private static GameHarness OnPodium(E_Levels game, int winner, out C_MG_Final final)
    {
        var h = new GameHarness(E_Levels.fair);
        h.Boot();
        C_MG_Final.f_ShowPodium(game, winner);
        final = C_MG_Final._get!;
        // A lambda cannot capture an out parameter, hence the local copy.
        var level = final;
        Assert.True(h.RunUntil(() => h.Level == level, 4));
        return h;
    }

    [Theory]
    [InlineData(E_Levels.tractor)]
    [InlineData(E_Levels.fruitNinza)]
    public void The_podium_records_the_fair_medal_puts_the_winner_in_front_and_goes_back_to_the_fair_after_five_seconds(E_Levels game)
    {
        using var h = OnPodium(game, 2, out var final);
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
        Assert.Equal(C_MG_Final.GuideSet, final.m_idlevels);
        var guides = final.c_character[C_MG_Final.GuideSet].a_character;
        // Place 0 is the winner's, and guide 2 won. The other two may share places 1 and 2 in
        // either order.
        Assert.Equal(final.m_posWin[0], guides[2].Transform.LocalPosition);
        var others = new[] { guides[0].Transform.LocalPosition, guides[1].Transform.LocalPosition };
        Assert.Contains(final.m_posWin[1], others);
        Assert.Contains(final.m_posWin[2], others);
        Assert.All(guides, g => Assert.True(g.GameObject.ActiveSelf));
        Assert.False(h.Object("Button_backFair").ActiveSelf);

        Assert.True(h.RunUntil(() => h.InputEnabled, 1.2f));
        var shown = h.Time;
        Assert.True(h.Object("Button_backFair").ActiveSelf);
        Assert.True(final.mg_ballon.ActiveSelf);
        Assert.Equal(1, Effects(h, 70));
        Assert.True(final.mt_leftFlag.Position.X < -1.3f);
        Assert.Equal(-final.mt_leftFlag.Position.X, final.mt_rightFlag.Position.X, 4);

        Assert.True(h.RunUntil(() => h.Manager.m_switching, 5.5f));
        // The five seconds count from the moment the button and input appear, not from the entry
        // of the level.
        Assert.InRange(h.Time - shown, 4.9, 5.1);
        h.Run(5);
        Assert.Equal(["fair", "final", "fair"], h.Levels());
        // Coming back to the fair does not raise the grade a second time.
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
    }

    [Fact]
    public void Pressing_back_to_the_fair_the_moment_it_shows_leaves_at_once_and_only_once()
    {
        using var h = OnPodium(E_Levels.horseRun, 1, out var final);
        // The horse race puts set 2 on the podium, where the games above use GuideSet.
        Assert.Equal(2, final.m_idlevels);
        Assert.True(h.RunUntil(() => h.InputEnabled, 1.2f));

        // A back button takes a second tap to act.
        h.Tap("Button_backFair");
        Assert.True(h.RunUntil(() => h.InputEnabled, 1));
        h.Tap("Button_backFair");
        Assert.True(h.RunUntil(() => h.Manager.m_switching, 1));
        // Runs past the five-second return, which would add another level to the list if the
        // button had not cancelled it.
        h.Run(8);
        Assert.Equal(["fair", "final", "fair"], h.Levels());
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
    }
}
