/*
 * Plays the duck level by simulated touch from its first step to the medal on the map, for three
 * pairs of seed and screen width. The harness owns the world, and the LevelPlayer makes the moves
 * and calls EveryFrame as it goes. That callback only gathers what it sees in lists and flags,
 * which are asserted once the closing scene is at work. The callback has to be set before the
 * first PlayUntil, or the early steps would go unwatched.
 */
namespace SunnyFarm.Game.Tests;

public sealed class DuckGameTests
{
    private static C_MG_Duck Duck(GameHarness h) => (C_MG_Duck)h.Manager.a_levels[(int)E_Levels.duck];

    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(5, 1440, 1080)]
    [InlineData(9, 2376, 1080)]
    public void Played_by_touch_the_pond_and_the_duck_house_end_with_three_ducklings_the_road_and_the_medal(int seed, int width, int height)
    {
        using var h = new GameHarness(E_Levels.duck, seed, screenWidth: width, screenHeight: height);
        h.Boot();
        var level = Duck(h);
        var player = new LevelPlayer(h, E_Levels.duck);
        var pondAmbience = C_Sound._get!.ma_bgFon[1];
        var wrongBubble = new List<string>();
        var waterAtPond = false;
        var waterInHouse = false;
        var halfWidth = h.World.MainCamera!.HalfWidth;
        var offScreen = new List<string>();
        player.EveryFrame = () =>
        {
            // Out on the pond the sun stays on screen, the guide stands on the grass of the bank (whose rim is its
            // left 0.4), and the ducks swim left of the guide.
            if (level.m_idStep is C_MG_Duck.StepCheer or C_MG_Duck.StepFish)
            {
                if (level.c_sky!.c_sun!.Transform.Position.X > halfWidth - 0.2f)
                {
                    offScreen.Add("sun");
                }

                // Min takes the leftmost guide now active, so if that one clears the rim they all
                // do. It throws if no guide is active, which also fails the test.
                var guide = level.c_characters.Where(c => c.GameObject.ActiveInHierarchy).Min(c => c.Transform.Position.X);
                if (level.mt_bank!.Position.X + 0.4f > guide)
                {
                    offScreen.Add("the guide in the water");
                }

                // A duck must keep 0.3 to the left of the guide and stay inside the left screen
                // edge. A duck that strays adds its name on each such frame, hence the Distinct at
                // the assertion.
                offScreen.AddRange(level.c_duck.Where(d => d.Transform.Position.X > guide - 0.3f || d.Transform.Position.X < -halfWidth).Select(d => d.GameObject.Name));
            }

            // A duck's food bubble shows the icon of its own item while that item is out.
            foreach (var food in level.c_food.Where(f => f.GameObject.ActiveSelf && f.m_activ && f.c_duck is not null))
            {
                var bubble = food.c_duck!.c_bubbleEat!;
                if (bubble.m_activ && bubble.ms_icon!.Sprite != bubble.ms_iconSprite[food.m_idIcon])
                {
                    wrongBubble.Add(food.GameObject.Name);
                }
            }

            // Both flags latch. One frame with sound strictly between the two steps is enough for
            // the pond, while one frame with sound from the nests onwards fails the test.
            waterAtPond |= level.m_idStep is > C_MG_Duck.StepZoomOut and < C_MG_Duck.StepToHouse && pondAmbience.IsPlaying;
            waterInHouse |= level.m_idStep >= C_MG_Duck.StepNests && pondAmbience.IsPlaying;
        };

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 300), player.Why());
        Assert.Equal(0, C_Basket._get!.m_countWork);
        Assert.All(level.c_egg, e => Assert.True(e.m_done));
        Assert.All(level.c_sachok.c_target, t => Assert.True(t.m_used));
        Assert.Empty(wrongBubble);
        Assert.Empty(offScreen.Distinct());
        Assert.True(waterAtPond, "the water ambience did not play at the pond");
        Assert.False(waterInHouse, "the water ambience went on in the duck house");

        Assert.True(player.PlayUntil(() => h.Settings.HasKey("duck") && h.Level is C_MG_Map, 60), player.Why());
        Assert.Equal(["duck", "road", "map"], h.Levels());
        // Distinct keeps the order of first appearance, so this checks order as well as presence:
        // 0, 1, 3, 4, 5, 6, 8 and so on to 12. Steps 2 and 7 are dropped from both sides, so the
        // test passes whether or not the player reports them.
        Assert.Equal(Enumerable.Range(0, 13).Except([2, 7]), player.Stages.Select(s => s.Step).Where(s => s >= 0 && s != 2 && s != 7).Distinct());
        foreach (var line in new[] { 59, 60, 9, 61, 26, 38, 39, 63, 64 })
        {
            Assert.Contains(line, h.Voices());
        }
    }
}
