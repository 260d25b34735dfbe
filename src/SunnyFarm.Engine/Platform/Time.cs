/*
 * Reads the clock of World.Current on every access, and gives zero while there is no current
 * world.
 */
namespace SunnyFarm.Engine;

/// <summary>Game time of the current world.</summary>
public static class Time
{
    public static float DeltaTime => World.Current?.Time.DeltaTime ?? 0f;

    public static float TimeSinceStart => World.Current?.Time.Time ?? 0f;

    public static long FrameCount => World.Current?.Time.FrameCount ?? 0;
}
