/*
 * Checks how S_FinalInfo.f_SetUsedCharacter shares out figures among podium places, for a full set
 * of three and for odd sizes and winners. Each run makes a seeded World current before it builds
 * the figures, and clears it at the end. The result is read back from the figures by matching
 * their positions against Places.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class PodiumPlacesTests
{
    private static readonly Vector3[] Places = [new(0, 1, 0), new(-1, 0.5f, 0), new(1, 0.2f, 0)];

    private static A_Animation[] Figures(int count)
    {
        var all = new A_Animation[count];
        for (var i = 0; i < count; i++)
        {
            all[i] = new GameObject("c" + i).AddComponent<A_Animation>().f_Setup(null, null, null);
            all[i].f_Init();
        }

        return all;
    }

    /// <summary>
    /// Vector3 equality is exact, so the figure must stand precisely on a place. Both a hidden
    /// figure and one standing elsewhere give -1.
    /// </summary>
    private static int PlaceOf(A_Animation a) =>
        a.GameObject.ActiveSelf ? Array.IndexOf(Places, a.Transform.LocalPosition) : -1;

    [Fact]
    public void The_winner_always_stands_in_front_and_the_other_two_take_second_and_third_in_either_order()
    {
        var orders = new HashSet<string>();
        // One seed shows one order only; thirty let both turn up. Figure 0 on place 1 and figure 2
        // on place 2 record "12".
        for (var seed = 1; seed <= 30; seed++)
        {
            var world = new World(new WorldOptions { Seed = seed });
            world.MakeCurrent();
            var set = new S_FinalInfo(Figures(3));
            set.f_SetUsedCharacter(Places, 1);
            Assert.Equal(0, PlaceOf(set.a_character[1]));
            orders.Add($"{PlaceOf(set.a_character[0])}{PlaceOf(set.a_character[2])}");
            World.ClearCurrent();
        }

        Assert.Equal(["12", "21"], orders.Order());
    }

    /// <summary>
    /// A winner out of range counts as the nearest figure: 7 of three becomes figure 2, and -2
    /// becomes figure 0. An expected winner of -1 skips that check, as there is no figure to look
    /// at.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 7, 2, 3)]
    [InlineData(3, 3, -2, 0, 3)]
    [InlineData(2, 3, 1, 1, 2)]
    [InlineData(1, 3, 0, 0, 1)]
    [InlineData(3, 1, 0, 0, 1)]
    [InlineData(0, 3, 0, -1, 0)]
    public void A_damaged_winner_or_a_set_or_podium_of_another_size_places_only_what_exists(int figures, int places, int winner, int expectedWinner, int placed)
    {
        var world = new World(new WorldOptions { Seed = 3 });
        world.MakeCurrent();
        var set = new S_FinalInfo(Figures(figures));
        set.f_SetUsedCharacter(Places[..places], winner);
        var got = set.a_character.Select(PlaceOf).Where(p => p >= 0).Order();
        // The places taken must run from 0 without a gap or a double: two figures give 0, 1.
        Assert.Equal(Enumerable.Range(0, placed), got);
        if (expectedWinner >= 0)
        {
            Assert.Equal(0, PlaceOf(set.a_character[expectedWinner]));
        }

        // Nothing is asserted after this call; it only has to get through the same odd sets
        // without throwing.
        set.f_SetHappy();
        World.ClearCurrent();
    }
}
