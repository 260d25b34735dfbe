/*
 * Plays the map screen through taps and reads the outcome from the level, the settings and the
 * logged events. The start screen arms the map's greeting through m_start, and entering the map
 * uses it up, while the review request is remembered in the settings and so outlasts a restart.
 * Places are tapped to follow the path into each game, and the pond's fish is timed against its
 * two swimming speeds.
 */
namespace SunnyFarm.Game.Tests;

[RunsLong]
public sealed class MapTests
{
    [Fact]
    public void Played_from_the_start_the_map_greets_once_gives_its_buttons_and_asks_for_the_review()
    {
        using var h = new GameHarness();
        h.BootStart();
        // One step on from the default guide Zaza is Lulo, so the last assertion shows that the
        // choice is carried to the map.
        h.Tap("ArrowNext");
        h.Run(0.6f);
        h.PlayToMap();

        Assert.Equal([6, 7], h.Voices());
        // The start screen sets m_start; false here means that the greeting has been used up.
        Assert.False(h.Map().m_start);
        Assert.True(HubPlay.ButtonShown(E_Button.backStart));
        Assert.True(HubPlay.ButtonShown(E_Button.medals));
        Assert.False(HubPlay.ButtonShown(E_Button.play));
        Assert.Equal(1, h.Settings.GetInt("Rate", 0));
        Assert.Single(h.Events("review"));
        Assert.Equal(E_Character.Lulo, C_CharacterController._get!.e_character);
    }

    [Theory]
    [InlineData(E_Levels.cow)]
    [InlineData(E_Levels.chiken)]
    [InlineData(E_Levels.sheep)]
    [InlineData(E_Levels.pig)]
    [InlineData(E_Levels.duck)]
    [InlineData(E_Levels.horse)]
    [InlineData(E_Levels.fish)]
    [InlineData(E_Levels.garden)]
    [InlineData(E_Levels.corn)]
    [InlineData(E_Levels.fair)]
    public void Each_place_cheers_sparkles_blocks_touch_and_opens_its_game_a_second_later(E_Levels level)
    {
        using var h = new GameHarness(E_Levels.map);
        h.ReachLevel(E_Levels.map);
        var choise = Assert.Single(h.Map().c_choise, c => c.e_enum == level);
        // Counted before the tap, so that Skip leaves only the effects the tap caused.
        var effects = h.Effects().Count;
        h.Tap(h.PlacePosition(level));

        Assert.False(h.InputEnabled);
        Assert.Contains(2, h.Effects().Skip(effects));
        // The fish is left out because a tap makes it dart instead of playing a cheer state.
        Assert.All(choise.ma_anim.Where(a => a is not C_FishMap), a => Assert.Contains(a.ma_anim!.CurrentState, new[] { "Happy", "Happy_2" }));

        // A second place tapped during that second changes nothing.
        var other = h.Map().c_choise.First(c => c != choise);
        h.Tap(h.PositionOf(other.GameObject.Name));
        h.ReachLevel(level);
        Assert.Equal(["map", level.ToString()], h.Levels());
    }

    [Fact]
    public void The_greeting_comes_only_on_the_first_map_entry_after_the_start_screen_and_the_review_only_once()
    {
        // Both harnesses share this folder, so the second one starts with the settings the first
        // one saved.
        var dir = Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        try
        {
            using (var h = new GameHarness(dataDir: dir))
            {
                h.BootStart();
                h.PlayToMap();
                h.Tap(h.PlacePosition(E_Levels.cow));
                h.ReachLevel(E_Levels.cow);
                h.Press(E_Button.backMap);
                h.ReachLevel(E_Levels.map);
                // The greetings of the start screen and the map, whatever the cow's guide said meanwhile.
                Assert.Equal([6, 7], h.Voices().Where(v => v is 6 or 7));

                h.Press(E_Button.backStart);
                h.ReachLevel(E_Levels.start);
                h.Run(0.7f);
                h.PlayToMap();
                Assert.Equal([6, 7, 6, 7], h.Voices().Where(v => v is 6 or 7));
                Assert.Equal(["start", "map", "cow", "map", "start", "map"], h.Levels());
                Assert.Single(h.Events("review"));
            }

            using (var again = new GameHarness(dataDir: dir))
            {
                again.BootStart();
                again.PlayToMap();
                Assert.Empty(again.Events("review"));
                Assert.True(_Pelliwog._get!.m_rate);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_fish_swims_from_end_to_end_and_darts_to_the_other_end_when_its_pond_is_tapped()
    {
        using var h = new GameHarness(E_Levels.map);
        h.ReachLevel(E_Levels.map);
        var pond = Assert.Single(h.Map().c_choise, c => c.e_enum == E_Levels.fish);
        var fish = (C_FishMap)pond.ma_anim[0];
        var t = fish.Transform;

        // A slow swim takes 5 to 10 s; the fish faces the way it swims and reaches an end.
        var ends = new[] { fish.m_pos.X, fish.m_pos.Y };
        // m_pos is not a point: its X and Y are the two ends of the swim along x. The limit is the
        // longest swim, 10 s, plus half a second.
        Assert.True(h.RunUntil(() => ends.Any(e => MathF.Abs(t.LocalPosition.X - e) < 1e-3f), 10.5f));
        var end = t.LocalPosition.X;
        // One step away from the end gives the new direction: a move to the right has sign 1 and
        // expects a scale of +Scale, a move to the left −Scale.
        h.Step();
        var heading = MathF.Sign(t.LocalPosition.X - end);
        Assert.Equal(heading * C_FishMap.Scale, t.LocalScale.X, 3);

        h.Run(1);
        var before = t.LocalPosition.X;
        h.Tap(h.PlacePosition(E_Levels.fish));
        // The expected end is m_pos.Y unless the fish is already at or past it; then it is
        // m_pos.X.
        var other = before < fish.m_pos.Y ? fish.m_pos.Y : fish.m_pos.X;
        var t0 = h.Time;
        Assert.True(h.RunUntil(() => MathF.Abs(t.LocalPosition.X - other) < 1e-3f, 2.1f));
        // The dart takes about 1 to 2 s, which sets it apart from a slow swim of at least 5 s.
        Assert.InRange(h.Time - t0, 0.9f, 2.1f);
    }
}
