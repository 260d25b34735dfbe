namespace SunnyFarm.Engine;

/// <summary>Random numbers of the current world: integers from [min, max), reals from [min, max].</summary>
public static class Random
{
    public static int Range(int minInclusive, int maxExclusive) => Current.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Current.Range(minInclusive, maxInclusive);

    private static Rand Current => World.Current?.Random ?? throw new InvalidOperationException("No world.");
}
