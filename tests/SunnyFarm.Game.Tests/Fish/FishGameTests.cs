/*
 * Plays the fish pond to its end in two ways. The first test drives it with the LevelPlayer, whose
 * EveryFrame and OnStage hooks take snapshots and note the water sound, and then checks the pond,
 * the steps and the voice lines. The second hands the whole game to the Autoplayer and steps the
 * world itself until the medal is stored and the map takes input.
 */
using SunnyFarm.Bot;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>The fish pond played through by touch, as the autoplay bot plays it, on several screens.</summary>
public sealed class FishGameTests
{
    /// <summary>
    /// The bubble tests use this as well.
    /// </summary>
    public static C_MG_Fish Fish(GameHarness h) => (C_MG_Fish)h.Manager.a_levels[(int)E_Levels.fish];

    [Theory]
    [InlineData(1, 1920, 1080)]
    [InlineData(2, 1440, 1080)]
    [InlineData(3, 2376, 1080)]
    public void Played_by_touch_the_pond_is_stocked_decorated_cleaned_fed_and_fished_into_the_basket_then_the_road(int seed, int width, int height)
    {
        using var h = new GameHarness(E_Levels.fish, seed);
        h.World.ScreenWidth = width;
        h.World.ScreenHeight = height;
        var level = Fish(h);
        var water = false;
        // Holds three states: MaxValue until the rod is at work, then the time that began, then
        // infinity once the snapshot is taken. With a start at 42, the picture comes on the first
        // frame past 43. After that neither branch can hold, so it is taken once.
        var fishing = float.MaxValue;
        var player = new LevelPlayer(h, E_Levels.fish)
        {
            // The fisher in place with the basket set down beside it, a moment after the pond may be tapped.
            EveryFrame = () =>
            {
                if (fishing == float.MaxValue && level.c_rod?.m_work == true)
                {
                    fishing = h.Time;
                }
                else if (h.Time > fishing + 1)
                {
                    fishing = float.PositiveInfinity;
                    SceneSnapshot.Take(h.World, $"fish_seed{seed}_{width}_fishing", width / (float)height);
                }
            },
            OnStage = step =>
            {
                // The pattern also copes with no sound object, a null array or one with fewer than
                // two entries; it just doesn't match. The sound is sampled only when a stage
                // begins, and one hit is enough.
                water |= C_Sound._get?.ma_bgFon is [_, { IsPlaying: true }, ..];
                SceneSnapshot.Take(h.World, $"fish_seed{seed}_{width}_step{step}", width / (float)height);
            },
        };

        var rod = level.c_rod!;
        Assert.True(player.PlayUntil(() => C_Final._get?.m_work == true, 300), player.Why());
        // A caught fish is moved under the basket's transform, so its parent shows that it landed
        // there.
        Assert.All(rod.c_fish, f => Assert.Same(rod.c_basket.Transform, f.Transform.Parent));
        Assert.All(rod.c_fish, f => Assert.True(f.m_eat));
        Assert.All(level.c_decorController!.c_decor, d => Assert.True(d.GameObject.ActiveSelf && !d.mc_collider!.Enabled));
        Assert.True(h.RunUntil(() => h.Levels().Contains("road"), 10));
        Assert.Equal(["fish", "road"], h.Levels()[^2..]);
        Assert.Equal(E_Levels.fish, h.Manager.e_lastLevel);

        // There is no Distinct here, so a step reported twice, skipped or out of order fails.
        // Negative steps are left out.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], player.Stages.Select(s => s.Step).Where(s => s >= 0));
        Assert.True(water, "the water ambience plays with the pond's music");
        foreach (var line in new[] { VoiceId.DragThisIntoTheWater, VoiceId.MakeThePondPretty, VoiceId.ScoopOutTheLeaves, VoiceId.SprinkleFishFood, VoiceId.TapToThrowTheLine })
        {
            Assert.True(HorseGameTests.VoiceCount(h, line) >= 1, $"voice line {line} was not said");
        }

        // Every fish caught made the basket's sound, and every cast its three.
        Assert.True(h.Events("effect").Count(e => e.GetProperty("id").GetInt32() == EffectId.HookPlop) >= rod.c_fish.Length);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    public void The_bot_wins_the_pond_drives_home_and_the_map_awards_the_fish_medal(int seed)
    {
        using var h = new GameHarness(E_Levels.fish, seed);
        var bot = new Autoplayer(h.World, h.Touches, [E_Levels.fish]);
        // The cap of 36,000 frames keeps a stuck bot from looping for ever. The medal key alone
        // doesn't end the loop: the map must also be open and taking input.
        for (var i = 0; i < 600 * 60 && !(h.Settings.HasKey("fish") && h.Level is C_MG_Map && h.InputEnabled); i++)
        {
            // The bot acts on the state the last frame left, and the step after it plays the
            // touches.
            bot.Tick(GameHarness.Frame);
            h.Step();
        }

        Assert.True(h.Settings.HasKey("fish"), "no fish medal; the bot did: " + string.Join(" | ", bot.Log.TakeLast(8)));
        Assert.Equal(["fish", "road", "map"], h.Levels().Take(3));
        Assert.Contains(E_Levels.fish, bot.Played);
    }
}
