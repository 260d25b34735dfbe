/*
 * Plays the whole chicken game by touch, from the yard to the medal on the map, for three seeds
 * and screen widths. LevelPlayer drives the game and calls EveryFrame as it goes, which gathers
 * what must hold all along, such as places and eggs shown; the asserts after each PlayUntil then
 * judge those findings together with the end state.
 */
namespace SunnyFarm.Game.Tests;

public sealed class ChickenGameTests
{
    private static C_MG_Chicken Chicken(GameHarness h) => (C_MG_Chicken)h.Manager.a_levels[(int)E_Levels.chiken];

    /// <summary>
    /// The widths give aspect ratios of about 1.78, 1.33 and 2.2, so the view limits below are
    /// tried on narrow and wide screens.
    /// </summary>
    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(5, 1440, 1080)]
    [InlineData(9, 2376, 1080)]
    public void Played_by_touch_the_yard_and_the_henhouse_end_with_nine_eggs_the_road_and_the_medal(int seed, int width, int height)
    {
        using var h = new GameHarness(E_Levels.chiken, seed, screenWidth: width, screenHeight: height);
        h.Boot();
        var level = Chicken(h);
        var player = new LevelPlayer(h, E_Levels.chiken);
        var mostEggsShown = 0;
        var outsideView = new List<string>();
        var halfWidth = h.World.MainCamera!.HalfWidth;
        player.EveryFrame = () =>
        {
            // A hen lays her next egg only once the one before is in the basket.
            foreach (var hen in level.c_chickenEgg)
            {
                // An egg counts while it is shown and still under its first parent, that is, not
                // yet in the basket. The highest count for a single hen is kept over all frames
                // and must end as exactly 1.
                mostEggsShown = Math.Max(mostEggsShown, hen.c_egg.Count(e => e.GameObject.ActiveSelf && e.Transform.Parent == e.mt_startParent));
            }

            // The chickens stay in view, left of where the guide stands.
            foreach (var c in level.c_chickenMuve.Where(c => c.GameObject.ActiveSelf && !c.m_muve))
            {
                // The right margin is wider, 1.2 against 0.1, to leave room for the guide.
                // Chickens with m_muve set are not checked.
                var x = c.Transform.Position.X;
                if (x < -halfWidth + 0.1f || x > halfWidth - 1.2f)
                {
                    outsideView.Add($"{c.GameObject.Name} at {x:0.00} in stage {level.m_idStep}");
                }
            }

            if (level.mg_bg[0].ActiveSelf && level.c_sky!.c_sun!.Transform.Position.X > halfWidth - 0.2f)
            {
                outsideView.Add($"the sun in stage {level.m_idStep}");
            }
        };

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 300), player.Why());
        Assert.Equal(0, C_Basket._get!.m_countWork);
        Assert.Equal(9, level.c_chickenEgg.Sum(hen => hen.c_egg.Count(e => e.Transform.Parent != e.mt_startParent)));
        Assert.Equal(1, mostEggsShown);
        // At most three findings are compared, which keeps the failure message short when a
        // chicken is outside for many frames.
        Assert.Empty(outsideView.Take(3));

        Assert.True(player.PlayUntil(() => h.Settings.HasKey("chiken") && h.Level is C_MG_Map, 60), player.Why());
        Assert.Equal(["chiken", "road", "map"], h.Levels());
        // Negative steps are dropped and repeats removed, so this demands steps 0 to 7, each first
        // seen in rising order.
        Assert.Equal(Enumerable.Range(0, 8), player.Stages.Select(s => s.Step).Where(s => s >= 0).Distinct());
        foreach (var line in new[] { 34, 9, 35, 36, 11, 12, 37, 38, 39, 40 })
        {
            Assert.Contains(line, h.Voices());
        }

        // The water line once; later thirsty chickens only bring the bowl back. The dung once for each chicken.
        Assert.Equal(1, h.Voices().Count(v => v == 11));
        Assert.Equal(1, h.Voices().Count(v => v == 12));
        Assert.Equal(3, h.Events("effect").Count(e => e.GetProperty("id").GetInt32() is >= 6 and <= 8));
    }
}
