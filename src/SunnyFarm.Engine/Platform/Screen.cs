namespace SunnyFarm.Engine;

/// <summary>The screen of the current world, in pixels.</summary>
public static class Screen
{
    public static int Width => World.Current?.ScreenWidth ?? 1920;

    public static int Height => World.Current?.ScreenHeight ?? 1080;
}
