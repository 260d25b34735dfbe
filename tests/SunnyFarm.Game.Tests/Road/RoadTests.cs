/*
 * Checks the tractor drive that follows a game: the cargo, the choice of tractor and paint, the
 * throttle, the roadside groups and the medal at the end. AfterGame boots at a game and then
 * switches to the road, because the cargo and the medal depend on the game played last. The tests
 * then tap the arrows or hold the tractor with a drag, whose forward offset is the throttle.
 * Driving shows as mt_scaleBG moving towards negative x.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class RoadTests
{
    /// <summary>Boots at a game, then takes the road as the end of that game does.</summary>
    private static GameHarness AfterGame(E_Levels game, int seed = 1)
    {
        var h = new GameHarness(game, seed);
        h.Boot();
        h.Manager.f_ChoiseLevel(E_Levels.road);
        Assert.True(h.RunUntil(() => h.Level is C_MG_Road && h.InputEnabled, 6));
        return h;
    }

    /// <summary>
    /// Looked up on each use, as the instance exists only once the harness has built the game.
    /// </summary>
    private static C_MG_Road Road => C_MG_Road._get!;

    /// <summary>
    /// Follows m_idTractor, so after an arrow tap the same name gives the newly chosen tractor.
    /// </summary>
    private static C_TractorRoad Tractor => Road.c_tractors[Road.m_idTractor];

    /// <summary>Holds the tractor and pushes the finger forward by <paramref name="push"/> for a while.</summary>
    private static void Drive(GameHarness h, float push, float seconds)
    {
        var at = Tractor.Transform.TransformPoint(new Vector3(0.05f, 0.3f, 0)).XY();
        h.Touches.Drag([at, at + new Vector2(push, 0)], 0.2f, hold: seconds);
        h.PlayGestures();
    }

    [Theory]
    [InlineData(E_Levels.cow, 0)]
    [InlineData(E_Levels.sheep, 2)]
    [InlineData(E_Levels.corn, 8)]
    public void The_tractor_carries_the_produce_of_the_game_just_played(E_Levels game, int cargo)
    {
        using var h = AfterGame(game);
        // The same number indexes mg_game, where only that load may be visible: after the corn
        // game, entry 8.
        Assert.Equal(cargo, Tractor.m_idGame);
        Assert.True(Tractor.mg_game[cargo].ActiveSelf);
        Assert.Single(Tractor.mg_game, g => g.ActiveSelf);
        Assert.Equal(game, h.Manager.e_lastLevel);
    }

    [Fact]
    public void The_arrows_wrap_round_and_the_chosen_paint_stays_on_a_new_tractor()
    {
        using var h = AfterGame(E_Levels.cow);
        var last = Road.c_tractors.Length - 1;
        // Calls the paint button's handler directly, so this test does not depend on where the
        // panel stands. Button 3 goes with entry 3 of the paints.
        Road.c_panel.mt_button[3].GameObject.GetComponent<C_ChoiseColor>()!.f_Down(Vector2.Zero);
        h.Run(0.5f);
        var paint = TractorKit.Paints[3];

        h.Tap(Road.c_arrow[0].Transform.Position.XY());
        h.Run(0.5f);
        // The choice starts at 0, so one step back lands on the last tractor, and the step forward
        // below returns to 0.
        Assert.Equal(last, Road.m_idTractor);
        Assert.True(Tractor.GameObject.ActiveSelf);
        Assert.Equal(paint, Tractor.s_sprite.ms_sr[0].Color);

        h.Tap(Road.c_arrow[1].Transform.Position.XY());
        h.Run(0.5f);
        Assert.Equal(0, Road.m_idTractor);
        Assert.Single(Road.c_tractors, t => t.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_throttle_keeps_the_road_still_and_reversing_stops_at_the_start()
    {
        using var h = AfterGame(E_Levels.cow);
        var start = Road.mt_scaleBG!.Position.X;
        var wheel = Tractor.c_whell[0].Transform.LocalAngle;
        // The finger holds the tractor without moving away from it, so neither the road nor the
        // wheels may turn.
        Drive(h, 0, 1);
        Assert.Equal(start, Road.mt_scaleBG!.Position.X, 4);
        Assert.Equal(wheel, Tractor.c_whell[0].Transform.LocalAngle, 3);

        // A backward push at the very start has nowhere to go, so the road must stay at its first
        // position.
        Drive(h, -1.2f, 1);
        Assert.Equal(start, Road.mt_scaleBG!.Position.X, 4);

        Drive(h, 0.6f, 1);
        Assert.True(Road.mt_scaleBG!.Position.X < start - 1);
        // Once the tractor has driven off, it can no longer be swapped.
        Assert.All(Road.c_arrow, a => Assert.False(a.GameObject.ActiveSelf));
    }

    [Fact]
    public void Driving_to_the_end_records_the_medal_cheers_and_returns_to_the_map()
    {
        using var h = AfterGame(E_Levels.cow);
        var at = Tractor.Transform.TransformPoint(new Vector3(0.05f, 0.3f, 0)).XY();
        // The hold of 40 s outlasts the 30 s allowed below, so the finger is not lifted before the
        // end of the road.
        h.Touches.Drag([at, at + new Vector2(1.2f, 0)], 0.2f, hold: 40);
        Assert.True(h.RunUntil(() => Road.m_done, 30));
        // The medal is saved under the game's name as soon as the drive is done, before the road
        // is left.
        Assert.True(h.Settings.HasKey("cow"));
        Assert.False(h.InputEnabled);
        Assert.True(h.RunUntil(() => h.Level is not C_MG_Road, 10));
        // The background is either back at 0 or no further than its end at -75, with a little room
        // for rounding.
        Assert.True(Road.mt_scaleBG!.LocalPosition.X == 0 || Road.mt_scaleBG.LocalPosition.X >= -75.01f);
        h.Run(2.5f);
        Assert.Equal(["cow", "road", "map"], h.Levels());
        Assert.True(h.Settings.HasKey("cow"));
    }

    [Fact]
    public void A_roadside_group_cheers_once_and_a_tap_makes_it_cheer_earlier()
    {
        using var h = AfterGame(E_Levels.cow);
        var first = Road.c_bgCharacter[0];
        var second = Road.c_bgCharacter[1];
        Assert.False(second.m_work);
        // Called directly while the group is still ahead, to show that a tap works before the
        // tractor gets there.
        second.f_Down(Vector2.Zero);
        Assert.True(second.m_work);

        Drive(h, 1.2f, 1.5f);
        Assert.True(first.m_work);
        // The short drive reaches the first group only; the second was set off by the tap, and the
        // groups from the third on must still be waiting.
        Assert.DoesNotContain(Road.c_bgCharacter.Skip(2), g => g.m_work);
    }
}
