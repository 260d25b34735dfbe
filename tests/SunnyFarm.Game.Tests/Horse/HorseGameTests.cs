/*
 * Plays complete stable visits with the bot and checks what they leave behind. Each test picks the
 * close-up variant by setting the level's history to the preceding variant before the first frame,
 * since the visit itself moves on to the next one. The first test records stages through
 * LevelPlayer and compares them, the voice lines and the final scene with what that variant should
 * give. The second drives an Autoplayer directly until the map has awarded the medal. The static
 * helpers Horse and VoiceCount also serve the other horse tests.
 */
using SunnyFarm.Bot;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The stable played through by touch, as the autoplay bot plays it, for each close-up variant and several screens.</summary>
public sealed class HorseGameTests
{
    public static C_MG_Horse Horse(GameHarness h) => (C_MG_Horse)h.Manager.a_levels[(int)E_Levels.horse];

    /// <summary>
    /// Voice events that carry no id are skipped rather than failing the count.
    /// </summary>
    public static int VoiceCount(GameHarness h, int id) =>
        h.Events("voice").Count(e => e.TryGetProperty("id", out var v) && v.GetInt32() == id);

    /// <summary>The stages of a visit, by variant (stage 5 of the chains is passed through within one report).</summary>
    public static TheoryData<int, int, int, int> Visits => new()
    {
        { C_MG_Horse.VariantShoe, 1, 1920, 1080 },
        { C_MG_Horse.VariantShoe, 4, 1440, 1080 },
        { C_MG_Horse.VariantSplinter, 2, 1920, 1080 },
        { C_MG_Horse.VariantSplinter, 5, 1440, 1080 },
        { C_MG_Horse.VariantMedicine, 3, 2376, 1080 },
        { C_MG_Horse.VariantMedicine, 6, 1440, 1080 },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Played_by_touch_the_stable_goes_through_every_stage_of_its_variant_to_the_celebration_and_the_road(int variant, int seed, int width, int height)
    {
        using var h = new GameHarness(E_Levels.horse, seed);
        h.World.ScreenWidth = width;
        h.World.ScreenHeight = height;
        var level = Horse(h);
        // The variant before the wanted one: the cycle wraps, so the shoe (3) follows the medicine
        // (5), while the splinter (4) follows 3 and the medicine follows 4.
        level.m_randomHistory = variant == C_MG_Horse.VariantShoe ? C_MG_Horse.VariantMedicine : variant - 1;
        var player = new LevelPlayer(h, E_Levels.horse)
        {
            OnStage = step => SceneSnapshot.Take(h.World, $"horse_v{variant}_seed{seed}_step{step}", width / (float)height),
        };

        Assert.True(player.PlayUntil(() => C_Final._get?.m_work == true, 400), player.Why());
        // Confirms that the visit advanced the history by exactly the step prepared above.
        Assert.Equal(variant, level.m_randomHistory);

        // Only horse 0 came back; the leaves are in the bin and the sponge took the mud off.
        Assert.True(level.c_horse[0].GameObject.ActiveSelf);
        Assert.All(level.c_horse.Skip(1), horse => Assert.False(horse.GameObject.ActiveSelf));
        Assert.All(level.c_muud!.c_leavs, leaf => Assert.False(leaf.GameObject.ActiveSelf));
        Assert.All(level.c_horse[0].ms_muud, mud => Assert.Equal(0, mud.Color.A, 3));
        Assert.True(h.RunUntil(() => h.Levels().Contains("road"), 10));
        // Only the last two entries matter here: the road must directly follow the stable.
        Assert.Equal(["horse", "road"], h.Levels()[^2..]);
        Assert.Equal(E_Levels.horse, h.Manager.e_lastLevel);

        // The stages between 4 and 6 differ by variant. The player samples the stage once per
        // frame, so one that is entered and left within a frame is not listed; the splinter thus
        // reads 4, 12, 13, 14, 6.
        int[] chain = variant switch
        {
            C_MG_Horse.VariantShoe => [5],
            C_MG_Horse.VariantSplinter => [12, 13, 14],
            _ => [10, 11, 5],
        };
        int[] expected = [0, 1, 2, 3, 4, .. chain, 6, 7, 8, 9];
        // Drops the −1 entries, which stand for the time when another level or none was up.
        Assert.Equal(expected, player.Stages.Select(s => s.Step).Where(s => s >= 0));

        int[] lines = variant switch
        {
            C_MG_Horse.VariantShoe => [VoiceId.OldShoeIntoTheBin, VoiceId.PutOnTheNewShoe, VoiceId.NailInEveryHole, VoiceId.HammerTheNails],
            C_MG_Horse.VariantSplinter => [VoiceId.PullOutTheSplinter, VoiceId.LookWithTheScanner, VoiceId.PutThePictureTogether, VoiceId.BandageTheSoreLeg],
            _ => [VoiceId.FeverGiveTheSyringe, VoiceId.GiveTheHorseAPill, VoiceId.LookWithTheScanner],
        };
        foreach (var line in new[] { VoiceId.WelcomeToTheStable, VoiceId.TapTheSadAnimals, VoiceId.GiveEachTheFoodItWants, VoiceId.GiveThemWater, VoiceId.CleanUpTheMess, VoiceId.LeavesIntoTheBin, VoiceId.ScrubTheHorse, VoiceId.RinseWithTheShower, VoiceId.DryTheHorseWithTheTowel }.Concat(lines))
        {
            // At least once, so a line that is repeated while the bot works still passes.
            Assert.True(VoiceCount(h, line) >= 1, $"voice line {line} was not said");
        }

    }

    [Theory]
    [InlineData(1, C_MG_Horse.VariantShoe)]
    [InlineData(7, C_MG_Horse.VariantSplinter)]
    [InlineData(42, C_MG_Horse.VariantMedicine)]
    public void The_bot_wins_the_stable_drives_home_and_the_map_awards_the_horse_medal(int seed, int variant)
    {
        using var h = new GameHarness(E_Levels.horse, seed);
        var level = Horse(h);
        level.m_randomHistory = variant == C_MG_Horse.VariantShoe ? C_MG_Horse.VariantMedicine : variant - 1;
        var bot = new Autoplayer(h.World, h.Touches, [E_Levels.horse]);
        // At most 36,000 frames, which is 600 s of game time. The medal key alone is not enough to
        // stop: the map must also be up and taking touches.
        for (var i = 0; i < 600 * 60 && !(h.Settings.HasKey("horse") && h.Level is C_MG_Map && h.InputEnabled); i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
        }

        Assert.True(h.Settings.HasKey("horse"), "no horse medal; the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        // The default of −1 tells a stored 0 from a missing value.
        Assert.Equal(0, h.Settings.GetInt("horse", -1));
        Assert.Equal(["horse", "road", "map"], h.Levels().Take(3));
        Assert.Contains(E_Levels.horse, bot.Played);
    }
}
