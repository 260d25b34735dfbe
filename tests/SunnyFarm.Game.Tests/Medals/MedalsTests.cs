/*
 * Tests the medals from the stored grade to the pictures on screen. f_SetGift raises and stores a
 * level's grade and marks the award as pending; f_AddMedal then takes up that award and plays the
 * show on the map, so it has to come second. f_Activ opens the window that lists the grades,
 * numbered 0 to 2 with −1 for none. C_WindowMedals holds both the show and the list, and the tests
 * also check that it gives touch and the map's buttons back when either ends.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

[RunsLong]
public sealed class MedalsTests
{
    private static C_WindowMedals Window => C_WindowMedals._get!;

    private static int Effects(GameHarness h, int id) => h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == id);

    /// <summary>Boots on the map and waits until it is the child's.</summary>
    private static GameHarness OnMap()
    {
        // Input alone is not enough: the medals button has to be visible too before a test may tap
        // it. The caller disposes of the harness.
        var h = new GameHarness(E_Levels.map);
        h.Boot();
        Assert.True(h.RunUntil(() => h.InputEnabled && h.Object("Button_medals").ActiveSelf, 5));
        return h;
    }

    /// <summary>
    /// Reading limits the stored number to −1 to 2, and a finish writes one more than was read, up
    /// to 2. So −5 reads as −1 and becomes 0, while 7 reads as 2 and stays 2. int.MaxValue shows
    /// that the limit comes before the addition, which would otherwise overflow.
    /// </summary>
    [Theory]
    [InlineData(null, -1, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(1, 1, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(7, 2, 2)]
    [InlineData(int.MaxValue, 2, 2)]
    [InlineData(-1, -1, 0)]
    [InlineData(-5, -1, 0)]
    [InlineData(int.MinValue, -1, 0)]
    public void A_stored_grade_is_read_within_the_grades_and_each_finish_raises_it_to_at_most_gold(int? stored, int read, int written)
    {
        using var h = OnMap();
        // With null the key stays absent, the state before a first finish.
        if (stored is { } v)
        {
            h.Settings.SetInt("chiken", v);
        }

        Assert.Equal(read, C_WindowMedals.f_GetMedal(E_Levels.chiken));

        // The window shows what was read: the empty place or that grade's medal, never a picture past the last.
        Window.f_Activ(true);
        var slot = h.Object("Slot_chiken").GetComponent<C_MedalsIcon>()!;
        Assert.Equal(read < 0, slot.ms_bg.Enabled);
        Assert.Equal(read >= 0, slot.ms_medal.GameObject.ActiveSelf);
        if (read >= 0)
        {
            Assert.Equal("medals/medal_small_" + read, slot.ms_medal.Sprite!.Name);
        }

        Window.f_SetGift(E_Levels.chiken);
        Assert.Equal(written, h.Settings.GetInt("chiken"));
        // False means that the award is now pending.
        Assert.False(Window.f_Check());
    }

    /// <summary>
    /// The casts try numbers such as −3. A medal's place is the level's number minus 2, so that one
    /// would point to place −5.
    /// </summary>
    [Theory]
    [InlineData(E_Levels.start)]
    [InlineData(E_Levels.road)]
    [InlineData(E_Levels.dog)]
    [InlineData(E_Levels.final)]
    [InlineData((E_Levels)(-3))]
    [InlineData((E_Levels)40)]
    public void A_level_without_a_medal_stores_nothing_and_leaves_the_pending_award_alone(E_Levels level)
    {
        using var h = new GameHarness();
        var window = h.Manager.c_medals!;
        // This harness is never booted, so the window has to be initialised by hand.
        window.f_Init();
        window.f_SetGift(E_Levels.pig);
        // ToDictionary makes a copy; the live values would only be compared with themselves.
        var before = h.Settings.Values.ToDictionary();

        window.f_SetGift(level);
        Assert.Equal(before, h.Settings.Values);
        Assert.Equal(E_Levels.pig, window.e_levels);

        // The start screen drops the award; the grade stays.
        window.f_SetGift(E_Levels.map);
        Assert.True(window.f_Check());
        Assert.Equal(0, h.Settings.GetInt("pig", -1));
    }

    [Fact]
    public void The_award_dims_the_map_springs_up_the_medal_of_the_new_grade_and_flies_it_to_the_medals_button()
    {
        using var h = OnMap();
        // From grade 0 the award raises the horse to 1, which is why medal_1 is expected below.
        h.Settings.SetInt("horse", 0);
        Window.f_SetGift(E_Levels.horse);
        // As the map enters with an award waiting: its buttons and touch stay off.
        C_TouchController.f_DoneTouch(false);
        C_UI.f_ActivButton(E_Button.medals, false);
        C_UI.f_ActivButton(E_Button.backStart, false);
        h.Run(0.4f);

        var start = h.Time;
        Window.f_AddMedal();
        h.Run(0.4f);
        // The time limit keeps out an effect 4 played before the show began.
        Assert.Contains(h.Events("effect"), e => e.GetProperty("id").GetInt32() == 4 && e.GetProperty("t").GetDouble() >= start - 0.01);
        Assert.Equal(0.5f, Window.ms_sr.Color.A);
        Assert.Contains(h.Events("voice"), e => e.GetProperty("id").GetInt32() == 125);
        // The award is used up when the show starts, not when it ends, so it cannot be shown
        // twice.
        Assert.True(Window.f_Check());

        var medal = Window.c_medals;
        Assert.True(medal.GameObject.ActiveSelf);
        Assert.Equal("medals/medal_1", medal.ms_sr.Sprite!.Name);
        // Icons are counted from the first level with a medal, number 2, hence the subtraction.
        Assert.Equal(MedalsScene.IconSprite((int)E_Levels.horse - 2), medal.ms_icon.Sprite!.Name);
        Assert.True(h.RunUntil(() => medal.Transform.LocalScale.X >= 0.99f && Effects(h, 187) == 1, 1));
        Assert.True(medal.a_light!.GameObject.ActiveSelf);

        // Nothing is given back before the medal has flown: no buttons, no touch.
        var target = h.Object("Button_medals").Transform;
        var last = Vector3.Zero;
        // The condition does more than wait: while the medal is visible it notes the latest
        // position and checks that touch and the back button are still off. The noted position is
        // then the end of the flight.
        Assert.True(h.RunUntil(
            () =>
            {
                if (medal.GameObject.ActiveSelf)
                {
                    last = medal.Transform.Position;
                    Assert.False(h.InputEnabled);
                    Assert.False(h.Object("Button_backStart").ActiveSelf);
                }

                return !medal.GameObject.ActiveSelf;
            },
            4));
        // The medal ends within 0.15 of the button in the plane, shrunk to 0.3 of its size; depth
        // is ignored.
        Assert.InRange(Vector2.Distance(last.XY(), target.Position.XY()), 0, 0.15f);
        Assert.Equal(0.3f, medal.Transform.LocalScale.X, 2);
        Assert.True(h.InputEnabled);
        Assert.True(h.Object("Button_medals").ActiveSelf);
        Assert.True(h.Object("Button_backStart").ActiveSelf);

        // The dimming fades out after touch has been given back, so its end is checked separately.
        h.Run(0.4f);
        Assert.False(Window.ms_sr.GameObject.ActiveSelf);
        Assert.False(Window.mc_collider!.Enabled);
        Assert.Equal(1, h.Settings.GetInt("horse"));
    }

    [Fact]
    public void The_medals_button_opens_the_window_without_the_map_buttons_and_a_tap_anywhere_closes_it()
    {
        using var h = OnMap();
        h.Settings.SetInt("pig", 1);
        // Values outside the grades: 9 must show as gold, 2, and the cow's −4 as an empty place.
        h.Settings.SetInt("fair", 9);
        h.Settings.SetInt("cow", -4);

        h.Tap("Button_medals");
        Assert.True(h.RunUntil(() => h.InputEnabled && Window.a_window.GameObject.ActiveSelf, 2));
        Assert.False(h.Object("Button_medals").ActiveSelf);
        Assert.False(h.Object("Button_backStart").ActiveSelf);
        Assert.Equal(0.5f, Window.ms_sr.Color.A);
        for (var i = 0; i < Window.c_medalsIcon.Length; i++)
        {
            // Slot 0 belongs to level 2, the first with a medal, and the slots follow the order of
            // the levels.
            var level = (E_Levels)(i + 2);
            var slot = Window.c_medalsIcon[i];
            var expected = level switch { E_Levels.pig => 1, E_Levels.fair => 2, _ => -1 };
            Assert.Equal(expected < 0, slot.ms_bg.Enabled);
            Assert.Equal(expected >= 0, slot.ms_medal.GameObject.ActiveSelf);
        }

        Assert.Equal("medals/medal_small_2", h.Object("Slot_fair").GetComponent<C_MedalsIcon>()!.ms_medal.Sprite!.Name);

        var corner = new Vector2(1.55f, -0.85f);
        h.Tap(corner);
        Assert.Equal(1, Effects(h, 9));
        Assert.True(h.RunUntil(() => h.InputEnabled, 2));
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.True(h.Object("Button_medals").ActiveSelf);
        Assert.True(h.Object("Button_backStart").ActiveSelf);

        // The closed window catches no taps meant for the map.
        var later = h.Time;
        h.Tap(corner);
        Assert.Equal(1, Effects(h, 9));
        // The log still holds the tap that closed the window, so only gestures from the second tap
        // onwards count.
        Assert.DoesNotContain(h.Events("gesture"), e => e.GetProperty("receiver").GetString() == "Medals" && e.GetProperty("t").GetDouble() >= later);
    }

    [Fact]
    public void A_level_change_mid_award_drops_the_show_but_keeps_the_grade()
    {
        using var h = OnMap();
        Window.f_SetGift(E_Levels.corn);
        Window.f_AddMedal();
        // The medal shines for at least a second before it flies, so 0.8 s falls within the show.
        h.Run(0.8f);
        h.Manager.f_ChoiseLevel(E_Levels.start);
        h.Run(2.5f);
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.False(Window.c_medals.GameObject.ActiveSelf);
        Assert.Equal(0f, Window.ms_sr.Color.A);
        // f_SetGift had stored the grade before the show began, so breaking off the show cannot
        // lose it.
        Assert.Equal(0, h.Settings.GetInt("corn", -1));
    }
}
