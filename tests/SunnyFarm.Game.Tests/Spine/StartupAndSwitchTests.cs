/*
 * Follows the game from the logo to its first level and through level switches, checking timing,
 * input, sound and which level is active. Each test boots its own harness and then asks the
 * manager for a level or uses the fader directly. A switch takes about one second to close, one to
 * fade out and one to fade back; the level changes at the black frame between the fades, so the
 * waits in these tests are placed around that moment.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class StartupAndSwitchTests
{
    [Fact]
    public void The_logo_grows_for_a_second_holds_two_and_the_first_level_comes_up_without_a_fade()
    {
        using var h = new GameHarness();
        var logo = h.Object("Logo").Transform;
        h.Step();
        Assert.InRange(logo.LocalScale.X, 0f, 0.2f);
        // With the step before it, this passes the one second of growth but stays inside the
        // two-second hold, so no level exists yet.
        h.Run(1.05f);
        Assert.Equal(1f, logo.LocalScale.X, 3);
        Assert.Null(h.Level);

        h.Boot();
        var level = Assert.Single(h.Events("level"));
        Assert.Equal("start", level.GetProperty("level").GetString());
        // One second of growth and two of holding put the first level at about 3 seconds.
        Assert.InRange(level.GetProperty("t").GetDouble(), 2.95, 3.1);
        Assert.False(h.Find<C_Fader>().GameObject.ActiveSelf);
        Assert.Contains(h.Events("touch"), e => e.GetProperty("enabled").GetBoolean());
        Assert.False(h.Object("Preloader").ActiveSelf);
    }

    [Fact]
    public void Every_figure_of_every_level_finds_its_drawings()
    {
        using var h = new GameHarness();
        h.Step();
        // Both kinds of event are joined by sprite name, so a failure lists the drawings at fault.
        var missing = h.Events("rig_sprite_missing").Concat(h.Events("rig_sprite_error")).Select(e => e.GetProperty("sprite").GetString());
        Assert.Empty(missing);
    }

    [Fact]
    public void A_switch_closes_the_level_fades_out_and_in_and_leaves_only_the_new_level_active()
    {
        using var h = new GameHarness();
        h.Boot();
        var gm = h.Manager;
        var start = gm.a_levels[(int)E_Levels.start];
        var t0 = h.Time;
        gm.f_ChoiseLevel(E_Levels.map);
        Assert.False(h.InputEnabled);

        // One second of closing, then one second of fading in.
        h.Run(0.9f);
        Assert.Same(start, h.Level);
        Assert.True(h.RunUntil(() => h.Level != start, 1.5f));
        Assert.InRange(h.Time - t0, 1.95f, 2.1f);
        Assert.Same(gm.a_levels[(int)E_Levels.map], h.Level);
        foreach (var level in gm.a_levels)
        {
            // The comparison demands both directions: the current level is active and the others
            // are not.
            Assert.Equal(level == h.Level, level.GameObject.ActiveSelf);
        }

        // The fade back takes another second; the new level lets the child play.
        var fader = h.Find<C_Fader>();
        Assert.True(fader.GameObject.ActiveSelf);
        h.Run(1.1f);
        Assert.False(fader.GameObject.ActiveSelf);
        Assert.True(h.InputEnabled);
        Assert.Equal(["start", "map"], h.Levels());
    }

    [Theory]
    [InlineData(E_Levels.cow, E_Levels.cow)]
    [InlineData(E_Levels.road, E_Levels.start)]
    [InlineData(E_Levels.start, E_Levels.start)]
    public void The_last_level_remembers_every_choice_but_the_road(E_Levels chosen, E_Levels expected)
    {
        using var h = new GameHarness();
        h.Boot();
        h.Manager.f_ChoiseLevel(chosen);
        // This is read right after the request, before the switch has run. Choosing the road
        // leaves the start level remembered, though the road itself does come up below.
        Assert.Equal(expected, h.Manager.e_lastLevel);
        h.Run(3.5f);
        Assert.Same(h.Manager.a_levels[(int)chosen], h.Level);
    }

    [Fact]
    public void A_second_request_while_a_switch_runs_is_ignored()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Manager.f_ChoiseLevel(E_Levels.map);
        // Half a second in, the first switch is still closing its level, so the second request
        // meets a running one.
        h.Run(0.5f);
        h.Manager.f_ChoiseLevel(E_Levels.cow);
        // Long enough for the first switch to finish and for a wrongly queued second one to appear
        // in the level log.
        h.Run(4f);
        Assert.Same(h.Manager.a_levels[(int)E_Levels.map], h.Level);
        Assert.Equal(["start", "map"], h.Levels());
    }

    [Fact]
    public void Music_goes_on_across_a_switch_while_voice_effects_loop_and_ambience_stop_at_the_black_frame()
    {
        using var h = new GameHarness();
        h.Boot();
        var sound = C_Sound._get!;
        sound.f_SetBG(0, true);
        var music = sound.ma_bg.Clip;
        h.Manager.f_ChoiseLevel(E_Levels.map);
        // This lands in the fade-out, after the closing second and before the black frame at about
        // 2 seconds, so the sounds started next are playing when the level changes.
        h.Run(1.5f);
        sound.f_SetVoice(6);
        C_Sound.f_Clik(2);
        C_Sound.f_SetLoop(1);
        Assert.True(sound.ma_voice.IsPlaying);

        Assert.True(h.RunUntil(() => h.Level != h.Manager.a_levels[0], 2));
        Assert.True(sound.ma_bg.IsPlaying);
        Assert.Same(music, sound.ma_bg.Clip);
        // The line said before the switch was cut; what may play now is the new level's own greeting.
        Assert.NotSame(sound.c_voice[sound.m_voice].f_GetVoise(6), sound.ma_voice.Clip);
        Assert.False(sound.ma_loop.IsPlaying);
        // The clip is compared as well, because the new level may already be playing an effect of
        // its own.
        Assert.DoesNotContain(sound.ma_clik, p => p.IsPlaying && p.Clip == sound.ma_clikClip[2]);
        Assert.All(sound.ma_bgFon, p => Assert.False(p.IsPlaying));
    }

    [Fact]
    public void A_fade_with_no_callback_fades_back_out_instead_of_staying_black()
    {
        using var h = new GameHarness();
        h.Boot();
        var fader = C_Fader._get!;
        fader.f_Show(null!);
        // Covers a second of fading out and a second of fading back, with half a second to spare.
        h.Run(2.5f);
        Assert.False(fader.GameObject.ActiveSelf);
        Assert.Equal(0f, fader.m_spRen.Color.A);
    }

    [Fact]
    public void The_first_level_named_on_the_command_line_comes_up_after_the_preloader()
    {
        using var h = new GameHarness(E_Levels.fair);
        h.Boot();
        Assert.Equal(["fair"], h.Levels());
        Assert.Equal(E_Levels.fair, GameScene.ParseLevel("fair"));
        // Names must match in case, and a number is refused, though a plain enum parse would
        // accept "3".
        Assert.Null(GameScene.ParseLevel("Fair"));
        Assert.Null(GameScene.ParseLevel("3"));
    }
}
