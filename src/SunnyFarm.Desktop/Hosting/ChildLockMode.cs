
namespace SunnyFarm.Desktop.Hosting;

/// <summary>What <c>--lock</c> asked for: nothing, a locked run, a locked run remembered for later starts, or forgetting it.</summary>
public enum ChildLockMode
{
    None,
    Once,
    Always,
    Off,
}
