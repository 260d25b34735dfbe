namespace SunnyFarm.Engine;

/// <summary>Game time of the current world.</summary>
public static class Time
{
    public static float DeltaTime => World.Current?.Time.DeltaTime ?? 0f;

    public static float TimeSinceStart => World.Current?.Time.Time ?? 0f;

    public static long FrameCount => World.Current?.Time.FrameCount ?? 0;
}

/// <summary>Random numbers of the current world: integers from [min, max), reals from [min, max].</summary>
public static class Random
{
    public static int Range(int minInclusive, int maxExclusive) => Current.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Current.Range(minInclusive, maxInclusive);

    private static Rand Current => World.Current?.Random ?? throw new InvalidOperationException("No world.");
}

/// <summary>The screen of the current world, in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current?.ScreenWidth ?? 1920;

    public static int Height => World.Current?.ScreenHeight ?? 1080;
}
