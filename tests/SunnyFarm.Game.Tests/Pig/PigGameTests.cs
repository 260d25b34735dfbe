namespace SunnyFarm.Game.Tests;

public sealed class PigGameTests
{
    public static C_MG_Pig Pig(GameHarness h) => (C_MG_Pig)h.Manager.a_levels[(int)E_Levels.pig];

    public static int VoiceCount(GameHarness h, int id) =>
        h.Events("voice").Count(e => e.TryGetProperty("id", out var v) && v.GetInt32() == id);

    /// <summary>The voice lines of each close-up variant, in the order they are said.</summary>
    public static int[] VariantLines(int variant) => variant switch
    {
        C_MG_Pig.VariantTick => [47, 48, 49, 50, 51],
        C_MG_Pig.VariantBurrs => [52, 53, 54, 21],
        _ => [55, 56, 16, 57, 18],
    };

    /// <summary>Enters the sty for a visit of <paramref name="variant"/> (the visit takes the one after the variant the level holds).</summary>
    public static C_MG_Pig Enter(GameHarness h, int variant)
    {
        var level = Pig(h);
        level.m_randomHistory = variant == C_MG_Pig.VariantFirst ? C_MG_Pig.VariantLast : variant - 1;
        h.Boot();
        Assert.Equal(variant, level.m_randomHistory);
        return level;
    }

    [Theory]
    [InlineData(1, 3, 1920, 1080)]
    [InlineData(2, 4, 1920, 1080)]
    [InlineData(3, 5, 1920, 1080)]
    [InlineData(4, 3, 1440, 1080)]
    [InlineData(5, 4, 1440, 1080)]
    [InlineData(6, 5, 2376, 1080)]
    public void Played_by_touch_each_close_up_ends_with_the_pig_cheering_the_celebration_the_road_and_the_medal(int seed, int variant, int width, int height)
    {
        using var h = new GameHarness(E_Levels.pig, seed);
        h.World.ScreenWidth = width;
        h.World.ScreenHeight = height;
        var aspect = width / (float)height;
        var level = Enter(h, variant);
        var player = new LevelPlayer(h, E_Levels.pig)
        {
            OnStage = step => SceneSnapshot.Take(h.World, $"pig{variant}_seed{seed}_step{step}", aspect),
            OnWork = step => SceneSnapshot.Take(h.World, $"pig{variant}_seed{seed}_work{step}", aspect),
        };

        Assert.True(player.PlayUntil(() => C_Final._get!.m_work, 400), "stages seen: " + string.Join(", ", player.Stages) + "; bot: " + player.Last());
        Assert.Equal(C_MG_Pig.StepCloseUpEnd, level.m_idStep);
        Assert.Equal(nameof(E_Animation.Happy), level.c_pig[0].ma_anim?.CurrentState);

        // A late report of a tool changes nothing: the celebration runs once.
        level.f_Clik();
        h.Run(1);
        SceneSnapshot.Take(h.World, $"pig{variant}_seed{seed}_celebration", aspect);
        Assert.True(player.PlayUntil(() => h.Settings.HasKey("pig") && h.Level is C_MG_Map, 60));
        Assert.Equal(1, h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == 70 && e.GetProperty("t").GetDouble() < h.Events("level")[1].GetProperty("t").GetDouble()));
        Assert.Equal(["pig", "road", "map"], h.Levels().Take(3));
        Assert.Equal(0, h.Settings.GetInt("pig", -1));

        // The stages in turn; the tummy ache passes through its own stage 20 (its stage 21 lasts no longer than
        // the medicine's report, which moves on to the last stage in the same frame).
        var steps = player.Stages.Select(s => s.Step).Where(s => s >= 0).ToList();
        Assert.Equal(variant == C_MG_Pig.VariantTummy ? [0, 1, 2, 3, 4, 5, 6, 20, 7] : [0, 1, 2, 3, 4, 5, 6, 7], steps);
        foreach (var line in new[] { 46, 35, 11, 12, 26, 27, 58 }.Concat(VariantLines(variant)))
        {
            Assert.True(VoiceCount(h, line) == 1, $"voice line {line} was said {VoiceCount(h, line)} times");
        }

        foreach (var other in new[] { 3, 4, 5 }.Where(v => v != variant))
        {
            Assert.DoesNotContain(VariantLines(other).Except(VariantLines(variant)), line => VoiceCount(h, line) > 0);
        }
    }
}
