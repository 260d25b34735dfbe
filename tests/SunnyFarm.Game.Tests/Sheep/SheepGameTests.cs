/*
 * Plays the whole sheep level by touch, from boot to the saved result, under several random seeds
 * and screen shapes. LevelPlayer makes the moves and notes the stages it passes, while the test
 * halts it at three points: the basket being ready, the celebration, and the map with the result
 * saved. In between it checks the fleece and the tufts, and at the end the order of levels and
 * stages and the voice lines and snips logged on the way.
 */
namespace SunnyFarm.Game.Tests;

public sealed class SheepGameTests
{
    public static C_MG_Sheep Sheep(GameHarness h) => (C_MG_Sheep)h.Manager.a_levels[(int)E_Levels.sheep];

    /// <summary>
    /// Voice events that carry no id are passed over instead of throwing.
    /// </summary>
    private static int VoiceCount(GameHarness h, int id) =>
        h.Events("voice").Count(e => e.TryGetProperty("id", out var v) && v.GetInt32() == id);

    /// <summary>
    /// The three sizes have aspect ratios of about 1.78, 1.33 and 2.2, so the touches must also
    /// work on narrow and wide screens.
    /// </summary>
    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(5, 1440, 1080)]
    [InlineData(9, 2376, 1080)]
    public void Played_by_touch_the_meadow_ends_with_six_tufts_in_the_basket_the_celebration_the_road_and_the_medal(int seed, int width, int height)
    {
        using var h = new GameHarness(E_Levels.sheep, seed);
        h.World.ScreenWidth = width;
        h.World.ScreenHeight = height;
        // The cast keeps the fraction; whole-number division would turn 1920 by 1080 into 1.
        var aspect = width / (float)height;
        h.Boot();
        var level = Sheep(h);
        var player = new LevelPlayer(h, E_Levels.sheep)
        {
            OnStage = step => SceneSnapshot.Take(h.World, $"sheep_seed{seed}_step{step}", aspect),
            OnWork = step => SceneSnapshot.Take(h.World, $"sheep_seed{seed}_work{step}", aspect),
        };

        var basket = C_Basket._get!;
        Assert.True(player.PlayUntil(() => basket.GameObject.ActiveSelf && basket.m_activ, 400), "stages seen: " + string.Join(", ", player.Stages) + "; bot: " + player.Last());
        Assert.Equal(6, basket.m_countWork);

        // Every piece of every sheep was cut, and only the six tufts of the basket are left on the grass.
        var scissors = (C_Scissors)level.c_instrument[C_MG_Sheep.ToolScissors]!;
        Assert.All(scissors.c_targets, s => Assert.True(s.f_Check()));
        // Compared in order, so m_basketWool has to list its indexes from low to high.
        Assert.Equal(C_MG_Sheep.m_basketWool, level.c_wool.Select((t, i) => (t, i)).Where(x => x.t.GameObject.ActiveSelf).Select(x => x.i));
        h.Run(0.5f);
        SceneSnapshot.Take(h.World, $"sheep_seed{seed}_wool", aspect);

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 40), "bot: " + player.Last());
        // A tuft that is in the basket has become a child of its own first target.
        Assert.All(C_MG_Sheep.m_basketWool, i => Assert.Same(level.c_wool[i].c_target[0].Transform, level.c_wool[i].Transform.Parent));
        h.Run(1);
        SceneSnapshot.Take(h.World, $"sheep_seed{seed}_celebration", aspect);
        Assert.True(player.PlayUntil(() => h.Settings.HasKey("sheep") && h.Level is C_MG_Map, 60));
        Assert.Equal(["sheep", "road", "map"], h.Levels().Take(3));
        // The stored value is 0, so the default of -1 tells a missing key from a saved one.
        Assert.Equal(0, h.Settings.GetInt("sheep", -1));

        // Every stage in turn, none skipped or repeated, while the meadow was the level.
        var steps = player.Stages.Select(s => s.Step).Where(s => s >= 0).ToList();
        Assert.Equal(Enumerable.Range(0, 8), steps);
        foreach (var line in new[] { 41, 9, 42, 11, 12, 26, 27, 43, 44, 45 })
        {
            Assert.True(VoiceCount(h, line) == 1, $"voice line {line} was said {VoiceCount(h, line)} times");
        }

        // Three cuts to a piece, each with its snip.
        Assert.True(h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == C_Scissors.SnipSound) >= 3 * level.c_wool.Length);
    }
}
