namespace SunnyFarm.Engine;

/// <summary>
/// Class-wide instances register a reset here so a new world starts from nothing. The instances are kept per
/// thread (<see cref="ThreadStaticAttribute"/>), as the current world is, so a reset clears the calling thread's.
/// </summary>
public static class StaticReset
{
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Resets)
        {
            all = [.. Resets];
        }

        foreach (var r in all)
        {
            r();
        }
    }
}
