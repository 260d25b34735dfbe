/*
 * Tests the start screen from its opening to the choice of a guide. Boot runs the opening to its
 * end, and BootStart waits a little longer for the chooser's arrows, so tests that tap an arrow
 * need the latter. A chosen guide has to agree in several places: the stored setting, the
 * character controller, the visible figure and the chooser's icon. Tests that need stored settings
 * use a folder of their own, which a second harness can open to play a restart.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class StartScreenTests
{
    /// <summary>
    /// Returns the visible guide and at the same time fails unless exactly one is active. The index
    /// serves as the enum value, so the figures must stand in the order of E_Character.
    /// </summary>
    private static E_Character Shown(C_MG_Start start) =>
        (E_Character)Assert.Single(Enumerable.Range(0, start.c_choiseCharacter.Length), i => start.c_choiseCharacter[i].GameObject.ActiveSelf);

    [Fact]
    public void The_opening_rises_greets_and_hands_the_screen_to_the_child_after_the_last_button()
    {
        using var h = new GameHarness();
        h.Boot();
        var start = h.Start();

        // Rooster, rise, music and greeting, then the buttons one after another; the logo is gone at the end.
        Assert.Equal([6], h.Voices());
        Assert.Equal(0, h.Effects()[0]);
        Assert.Equal(0, Assert.Single(h.Events("music")).GetProperty("id").GetInt32());
        Assert.Equal(C_MG_Start.SceneHigh, start.mt_trans.LocalPosition.Y, 3);
        Assert.Equal(C_MG_Start.CloudLow, start.mt_cloud.LocalPosition.Y, 3);
        Assert.False(start.a_logo.GameObject.ActiveSelf);
        Assert.All([E_Button.play, E_Button.sound, E_Button.voice], b => Assert.True(HubPlay.ButtonShown(b)));
        Assert.False(HubPlay.ButtonShown(E_Button.backStart));
        Assert.Equal(E_Character.Zaza, Shown(start));
        Assert.True(C_MG_Map._get!.m_start);

        // Touch came on only with the voice button, 5.3 s after the level was entered.
        var entered = h.Events("level")[0].GetProperty("t").GetDouble();
        // Takes the last time touch was switched on, as an earlier one would not mark the end of
        // the opening.
        var enabled = h.Events("touch").Last(e => e.GetProperty("enabled").GetBoolean()).GetProperty("t").GetDouble();
        Assert.InRange(enabled - entered, 5.2, 5.5);
    }

    /// <summary>
    /// The guides form a ring: next leads from Zaza to Lulo to Nuru and back to Zaza. The two Zaza
    /// cases cover the wrap, one in each direction.
    /// </summary>
    [Theory]
    [InlineData(E_Character.Lulo, "ArrowNext", E_Character.Nuru)]
    [InlineData(E_Character.Nuru, "ArrowBack", E_Character.Lulo)]
    [InlineData(E_Character.Zaza, "ArrowNext", E_Character.Lulo)]
    [InlineData(E_Character.Zaza, "ArrowBack", E_Character.Nuru)]
    public void An_arrow_steps_round_the_guides_stores_the_choice_at_once_and_the_new_guide_cheers(E_Character from, string arrow, E_Character to)
    {
        var dir = Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        try
        {
            // Written before the harness exists, so that the game finds the choice when it boots.
            // The doubled braces give single ones in the JSON.
            File.WriteAllText(Path.Combine(dir, "settings.json"), $"{{\"Character\": {(int)from}}}");
            using (var h = new GameHarness(dataDir: dir))
            {
                h.BootStart();
                var start = h.Start();
                Assert.Equal(from, Shown(start));
                h.Tap(arrow);

                // Squash (1/3 s, input blocked), swell (1/6 s), switch.
                Assert.True(h.RunUntil(() => h.Settings.GetInt(C_CharacterController.Key, -1) == (int)to, 1));
                Assert.Equal(to, C_CharacterController._get!.e_character);
                Assert.Equal(to, Shown(start));
                Assert.Equal("Happy", start.c_choiseCharacter[(int)to].ma_anim!.CurrentState);
                Assert.Same(start.c_choise.ms_sprite[(int)to], start.c_choise.ms_icon.Sprite);
                Assert.True(h.InputEnabled);
                // Gives the chooser time to settle back to its normal size.
                h.Run(0.3f);
                Assert.Equal(1f, start.c_choise.mt_trans.LocalScale.X, 3);
            }

            // A restart on the same folder must show the stored guide in both the figure and the
            // icon.
            using (var again = new GameHarness(dataDir: dir))
            {
                again.Boot();
                Assert.Equal(to, Shown(again.Start()));
                Assert.Same(again.Start().c_choise.ms_sprite[(int)to], again.Start().c_choise.ms_icon.Sprite);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_press_during_the_swell_restarts_it_from_the_current_scale_and_only_the_completed_press_steps()
    {
        using var h = new GameHarness();
        h.Boot();
        var choise = h.Start().c_choise;
        // Calls the chooser directly, because a tap would not get through while the first press
        // blocks input.
        choise.f_Clik(true);
        h.Step(4);
        var mid = choise.mt_trans.LocalScale.X;
        // Strictly between 1 and 1.1, the top of the swell, which proves that the second press
        // arrives midway.
        Assert.InRange(mid, 1.001f, 1.099f);
        choise.f_Clik(true);
        h.Step();
        // A restart from scale 1 would fall below mid here.
        Assert.InRange(choise.mt_trans.LocalScale.X, mid, 1.1f);
        h.Run(0.5f);
        // Two completed presses would have gone on from Zaza past Lulo to Nuru.
        Assert.Equal(E_Character.Lulo, C_CharacterController._get!.e_character);
        Assert.Equal((int)E_Character.Lulo, choise.m_idSprite);
    }

    [Fact]
    public void The_chooser_keeps_the_wide_margin_until_it_is_shown_without_the_cross_promotion_strip()
    {
        using var h = new GameHarness();
        // Screen point zero lies on the left edge; negating its x gives the right edge for a
        // camera centred on x = 0.
        var right = -h.World.MainCamera!.ScreenToWorldPoint(System.Numerics.Vector3.Zero).X;
        // Stops within the 5.3 s opening, before the chooser is shown, to catch the wide margin.
        h.Run(3.5f);
        var choise = h.Start().c_choise;
        Assert.Equal(right - C_ChoiseCharacter.MarginCross, choise.Transform.Position.X, 3);
        h.BootStart();
        Assert.Equal(right - C_ChoiseCharacter.Margin, choise.Transform.Position.X, 3);
        Assert.All(choise.c_arrow, a => Assert.True(a.GameObject.ActiveSelf));
    }

    [Fact]
    public void Tapping_a_figure_on_the_start_screen_only_makes_it_cheer()
    {
        using var h = new GameHarness();
        h.Boot();
        var start = h.Start();
        var cow = start.c_character[^1];
        h.Run(2.5f);
        h.Tap(h.PositionOf(cow.GameObject.Name));
        Assert.Contains(cow.ma_anim!.CurrentState, new[] { "Happy", "Happy_2" });
        // A place on the map opens its game one second after the tap, so 1.5 s is enough to show
        // that a figure here opens nothing.
        h.Run(1.5f);
        Assert.Same(start, h.Level);
        Assert.True(h.InputEnabled);
        Assert.Equal(E_Character.Zaza, C_CharacterController._get!.e_character);
    }

    [Fact]
    public void With_the_voice_off_the_opening_still_ends_with_the_child_in_charge_and_says_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"Voice\": 2}");
        using (var h = new GameHarness(dataDir: dir))
        {
            h.Boot();
            // Passes both greetings, 6 on the start screen and 7 on the map. ReachLevel throws if
            // input never comes back, so a silent opening that got stuck would fail here.
            h.PlayToMap();
            Assert.Empty(h.Voices());
        }

        Directory.Delete(dir, true);
    }
}
