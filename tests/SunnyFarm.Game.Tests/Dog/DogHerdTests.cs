using System.Collections.Concurrent;
using SunnyFarm.Bot;

namespace SunnyFarm.Game.Tests;

/// <summary>The bot herds the twelve with each dog and herd, to the podium.</summary>
[RunsLong]
public sealed class DogHerdTests
{
    private static C_MG_Dog Game(GameHarness h) => DogTests.Game(h);

    private static C_DogWork Dog(GameHarness h) => DogTests.Dog(h);

    /// <summary>The dog and the herd each seed's run draws (null: no dog came up), found once for all the cases.</summary>
    private static readonly ConcurrentDictionary<int, (int Dog, int Herd)?> Draws = new();

    /// <summary>The first seed whose run draws this dog and this herd (the draws depend on all the game does before).</summary>
    private static int SeedFor(int dogIndex, int herd)
    {
        for (var seed = 1; seed < 200; seed++)
        {
            if (Draws.GetOrAdd(seed, DrawOf) == (dogIndex, herd))
            {
                return seed;
            }
        }

        throw new InvalidOperationException($"no seed draws dog {dogIndex} with herd {herd}");
    }

    private static (int Dog, int Herd)? DrawOf(int seed)
    {
        using var h = new GameHarness(E_Levels.dog, seed);
        return h.RunUntil(() => h.Level is C_MG_Dog && Array.Find(Game(h).c_dog, d => d.GameObject.ActiveSelf) is not null, 8)
            ? (Array.IndexOf(Game(h).c_dog, Dog(h)), Dog(h).m_idAnimals)
            : null;
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    public void The_bot_herds_twelve_into_the_pen_and_the_podium_crowns_the_dog(int dogIndex, int herd)
    {
        using var h = new GameHarness(E_Levels.dog, SeedFor(dogIndex, herd));
        var bot = new Autoplayer(h.World, h.Touches, [E_Levels.dog]);
        var final = (C_MG_Final)h.Manager.a_levels[(int)E_Levels.final];
        var crowned = false;
        C_DogWork? dog = null;
        for (var i = 0; i < 600 * 60 && h.Levels().Count < 3; i++)
        {
            bot.Tick(GameHarness.Frame);
            h.Step();
            if (dog is null && h.Level is C_MG_Dog && h.InputEnabled)
            {
                dog = Dog(h);
                Assert.Equal(dogIndex, Array.IndexOf(Game(h).c_dog, dog));
                Assert.Equal(herd, dog.m_idAnimals);
            }

            crowned |= h.Level == final && final.c_character[0].a_character[dogIndex].Transform.LocalPosition == final.m_posWin[0];
        }

        Assert.Equal(["dog", "final", "fair"], h.Levels());
        Assert.Equal(0, h.Settings.GetInt("fair", -1));
        Assert.Equal(C_MG_Dog.Herd, Game(h).m_idStep);
        Assert.Equal(C_MG_Dog.Herd, C_Score._get!.m_countWork);
        Assert.Equal(0, final.m_idlevels);
        Assert.True(crowned, "the dog of the game stood in front");
        Assert.Contains(E_Levels.dog, bot.Played);
    }
}
