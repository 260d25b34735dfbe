namespace SunnyFarm.Desktop.Hosting;

/// <summary>What <c>--time-limit</c> asked for: nothing, a bedtime for this run, one remembered for later starts, or forgetting it.</summary>
public enum TimeLimitMode
{
    None,
    Once,
    Always,
    Off,
}
