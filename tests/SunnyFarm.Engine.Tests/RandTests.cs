/*
 * Checks the bounds, spread and repeatability of the random source. Ranges are sampled thousands
 * of times from fixed seeds, so a failure repeats in each run. Sequences from equal seeds are
 * compared number by number, including those drawn through the static Random of a seeded world.
 */
namespace SunnyFarm.Engine.Tests;

public class RandTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void Integers_come_from_min_up_to_but_never_max(int min, int max)
    {
        var rand = new Rand(11);
        var seen = new HashSet<int>();
        for (var i = 0; i < 5000; i++)
        {
            var v = rand.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // Each value from min to max - 1 must turn up: -2 to 2 gives the four values -2, -1, 0 and
        // 1.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void An_empty_range_gives_its_minimum()
    {
        var rand = new Rand(3);
        Assert.Equal(4, rand.Range(4, 4));
        // A maximum below the minimum counts as empty too and does not throw.
        Assert.Equal(4, rand.Range(4, 2));
        Assert.Equal(2.5f, rand.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Reals_stay_within_both_bounds_and_spread_over_the_range()
    {
        var rand = new Rand(5);
        var low = 0;
        for (var i = 0; i < 5000; i++)
        {
            var v = rand.Range(0.5f, 2.5f);
            Assert.InRange(v, 0.5f, 2.5f);
            low += v < 1.5f ? 1 : 0;
        }

        // 1.5 is the middle of the range, so about 2500 of 5000 draws should fall below it.
        Assert.InRange(low, 2200, 2800);
    }

    [Fact]
    public void A_seed_reproduces_the_numbers_also_through_the_worlds_source()
    {
        // Alternates integers and reals, so the comparison also covers how both kinds draw from
        // one shared stream.
        static List<float> Draw(Rand r) => [.. Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? r.Range(0, 100) : r.Range(0f, 1f))];

        Assert.Equal(Draw(new Rand(42)), Draw(new Rand(42)));
        Assert.NotEqual(Draw(new Rand(42)), Draw(new Rand(43)));

        var reseeded = new Rand(1);
        reseeded.Reseed(42);
        Assert.Equal(Draw(new Rand(42)), Draw(reseeded));

        TestWorld.New(seed: 42);
        var viaWorld = Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? Random.Range(0, 100) : Random.Range(0f, 1f)).ToList();
        Assert.Equal(Draw(new Rand(42)), viaWorld);
    }
}
