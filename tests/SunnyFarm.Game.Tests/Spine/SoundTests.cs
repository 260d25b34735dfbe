/*
 * Checks how the voice set is chosen, stored and cycled, and how the players for effects, loops,
 * ambience and music respond to calls on C_Sound. The tests boot a harness, call the sound object
 * directly, and read results from the settings, the players and the event log. Voice numbers index
 * the language sets, with 2 meaning no voice. Tests that need a stored setting write settings.json
 * before the harness is created.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class SoundTests
{
    [Theory]
    [InlineData("pt", 1)]
    [InlineData("en", 0)]
    [InlineData("es", 3)]
    [InlineData("pl", 4)]
    [InlineData("ru", 5)]
    [InlineData("uk", 6)]
    [InlineData("de", 7)]
    [InlineData("fr", 8)]
    [InlineData("it", 9)]
    [InlineData("ja", 0)]
    public void The_first_start_takes_the_voice_of_the_system_language_else_English(string language, int voice)
    {
        using var h = new GameHarness(language: language);
        h.Boot();
        // The default of -1 would show up here if the start had not stored a choice; "ja" has no
        // set of its own and gets 0.
        Assert.Equal(voice, h.Settings.GetInt("Voice", -1));
        Assert.Equal(voice, C_Sound._get!.m_voice);
    }

    [Theory]
    [InlineData("en", new[] { 1, 2, 0 })]
    [InlineData("pt", new[] { 0, 2, 1 })]
    [InlineData("pl", new[] { 0, 1, 2, 4 })]
    [InlineData("it", new[] { 0, 1, 2, 9 })]
    public void The_voice_button_cycles_through_the_system_language_English_Portuguese_and_no_voice(string language, int[] expected)
    {
        using var h = new GameHarness(language: language);
        h.Boot();
        var sound = C_Sound._get!;
        var before = h.Events("voice").Count;
        int[] seen = [];
        int[] icons = [];
        // The cycle starts from the voice chosen at boot, so expected ends with that voice: "pl"
        // boots on 4 and goes 0, 1, 2 and back to 4.
        for (var i = 0; i < expected.Length; i++)
        {
            sound.f_SetVoice(true);
            seen = [.. seen, h.Settings.GetInt("Voice", -1)];
            icons = [.. icons, Array.IndexOf(sound.ms_voiceSprite, sound.ms_voice!.Sprite)];
        }

        Assert.Equal(expected, seen);
        Assert.Equal(expected, icons);
        var voices = h.Events("voice").Skip(before).ToList();
        // The step to no voice is stored and changes the icon but logs no voice event, so it is
        // left out of the comparison.
        Assert.Equal(expected.Where(v => v != C_Sound.NoVoice), voices.Select(v => v.GetProperty("set").GetInt32()));
    }

    [Fact]
    public void A_stored_set_of_another_language_steps_into_the_cycle_at_its_start()
    {
        var dir = Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"Voice\": 5}");
        // The block ends before the folder is deleted, so the harness is disposed of first.
        using (var h = new GameHarness(language: "de", dataDir: dir))
        {
            h.Boot();
            Assert.Equal(5, C_Sound._get!.m_voice);
            C_Sound._get.f_SetVoice(true);
            // The stored 5 is kept at boot though it is not in the German cycle; the first press
            // then moves to 7, the system language.
            Assert.Equal(7, h.Settings.GetInt("Voice", -1));
        }

        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Sets run from 0 to 9, so 10, 12 and -1 are replaced by the language's voice, while 2 is a
    /// valid choice and stays.
    /// </summary>
    [Theory]
    [InlineData("{\"Voice\": 10}", "en", 0)]
    [InlineData("{\"Voice\": 12}", "pl", 4)]
    [InlineData("{\"Voice\": -1}", "pt", 1)]
    [InlineData("{\"Voice\": 2}", "pt", 2)]
    public void A_voice_key_outside_the_settings_falls_back_to_the_languages_voice_and_is_written_back(string file, string language, int voice)
    {
        var dir = Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), file);
        using (var h = new GameHarness(language: language, dataDir: dir))
        {
            h.Boot();
            Assert.Equal(voice, C_Sound._get!.m_voice);
            Assert.Equal(voice, h.Settings.GetInt("Voice", -1));
        }

        // A new store reads the file again, which proves that the value reached the disk and not
        // just the running game's settings.
        Assert.Equal(voice, new SettingsStore(dir).GetInt("Voice", -1));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void With_every_effect_player_busy_a_further_effect_is_dropped()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(1);
        var before = h.Events("effect").Count;
        for (var i = 0; i < C_Sound.PoolSize + 3; i++)
        {
            // Each request has a different number, since a repeat within one frame would be
            // dropped for that reason and not for want of a free player.
            C_Sound.f_Clik(2 + i);
        }

        Assert.Equal(C_Sound.PoolSize, h.Events("effect").Count - before);
        Assert.All(C_Sound._get!.ma_clik, p => Assert.True(p.IsPlaying));
    }

    [Fact]
    public void The_same_effect_started_again_in_one_frame_plays_once()
    {
        using var h = new GameHarness();
        h.Boot();
        h.Run(1);
        var before = h.Events("effect").Count;
        C_Sound.f_Clik(5);
        C_Sound.f_Clik(5);
        C_Sound.f_Clik(6);
        C_Sound.f_Clik(5);
        // Four calls give two effects, one 5 and one 6; the 6 in between does not let the 5 play
        // again.
        Assert.Equal(2, h.Events("effect").Count - before);

        // The next frame it plays again.
        h.Run(1f / 60f);
        C_Sound.f_Clik(5);
        Assert.Equal(3, h.Events("effect").Count - before);
    }

    [Fact]
    public void Sound_switches_music_tracks_loops_and_waits_behave_as_the_players_expect()
    {
        using var h = new GameHarness();
        h.Boot();
        var sound = C_Sound._get!;

        C_Sound.f_SetLoop(1);
        var first = sound.ma_loop.Clip;
        C_Sound.f_SetLoop(2);
        // A loop that is already playing is not replaced by a request for another.
        Assert.Same(first, sound.ma_loop.Clip);

        sound.f_SetBG(3, false);
        h.Run(0.2f);
        // The ambience player is stopped by hand, so that a repeated request for track 3 would
        // give itself away by restarting it or logging a music event.
        sound.ma_bgFon[0].Stop();
        var musicEvents = h.Events("music").Count;
        sound.f_SetBG(3, true);
        Assert.Equal(musicEvents, h.Events("music").Count);
        Assert.False(sound.ma_bgFon[0].IsPlaying);

        sound.m_voice = 2;
        // With no voice there is no line to time, and the wait is one second.
        Assert.Equal(1f, sound.f_GetWait(40));
        Assert.False(sound.f_CheckVoise());

        // Despite its argument, each call with true flips the sound: this one turns it off and the
        // second turns it on again.
        sound.f_SetSound(true);
        Assert.False(sound.ma_bg.IsPlaying);
        C_Sound.f_Clik(2);
        Assert.All(sound.ma_clik, p => Assert.False(p.IsPlaying));
        sound.f_SetSound(true);
        Assert.True(sound.ma_bg.IsPlaying);
        // Music returns on clip 0, although the last track asked for was 3.
        Assert.Same(sound.ma_bgClip[0], sound.ma_bg.Clip);
    }
}
