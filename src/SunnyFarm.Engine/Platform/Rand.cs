namespace SunnyFarm.Engine;

/// <summary>
/// The game's one source of random numbers. Integers are drawn from [min, max) (the upper bound is never
/// drawn; an empty range gives min), reals from [min, max] with both ends reachable.
/// </summary>
public sealed class Rand
{
    private const int RealSteps = 1 << 24;
    private System.Random _random;

    public Rand(int? seed = null)
    {
        Seed = seed ?? Environment.TickCount;
        _random = new System.Random(Seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new System.Random(seed);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        var u = _random.Next(0, RealSteps + 1) / (float)RealSteps;
        return minInclusive + ((maxInclusive - minInclusive) * u);
    }

    public bool Chance(float probability) => Range(0f, 1f) < probability;
}
