/*
 * Checks how a medal still waiting to be shown changes the next visit to the map. Both tests award
 * it in the cow game through f_SetGift, which stores the grade and leaves the award pending. One
 * then goes straight to the map, where the medal's show delays touch and buttons; the other passes
 * the start screen first, which drops the award, so the map opens as usual.
 */
namespace SunnyFarm.Game.Tests;

public sealed class MapMedalTests
{
    [Fact]
    public void With_a_medal_waiting_the_map_keeps_its_buttons_and_touch_until_the_medal_has_flown_and_asks_no_review()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.ReachLevel(E_Levels.cow);
        C_WindowMedals._get!.f_SetGift(E_Levels.cow);
        h.Press(E_Button.backMap);
        // Waits for the level alone: ReachLevel would also wait for input, and the delay to be
        // checked would be over.
        Assert.True(h.RunUntil(() => h.Level == h.Map(), 3));

        // Fade in, dim, spring up, 1–2 s of shine, the flight: touch and the buttons stay off throughout.
        Assert.False(h.RunUntil(() => h.InputEnabled || HubPlay.ButtonShown(E_Button.backStart) || HubPlay.ButtonShown(E_Button.medals), 2.5f));
        Assert.True(h.RunUntil(() => h.InputEnabled, 4));
        Assert.True(HubPlay.ButtonShown(E_Button.backStart));
        Assert.True(HubPlay.ButtonShown(E_Button.medals));
        // f_Check is true when no award is pending.
        Assert.True(C_WindowMedals._get.f_Check());
        Assert.Equal(0, h.Settings.GetInt("cow", -1));
        Assert.Empty(h.Events("review"));
    }

    [Fact]
    public void The_start_screen_drops_a_waiting_award_and_keeps_the_grade()
    {
        using var h = new GameHarness(E_Levels.cow);
        h.ReachLevel(E_Levels.cow);
        C_WindowMedals._get!.f_SetGift(E_Levels.cow);
        h.Manager.f_ChoiseLevel(E_Levels.start);
        h.ReachLevel(E_Levels.start);
        h.Run(0.7f);
        h.PlayToMap();
        Assert.True(HubPlay.ButtonShown(E_Button.backStart));
        Assert.Equal(0, h.Settings.GetInt("cow", -1));
        Assert.Single(h.Events("review"));
    }
}
