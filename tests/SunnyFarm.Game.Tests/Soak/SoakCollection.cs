namespace SunnyFarm.Game.Tests;

/// <summary>The soaks measure the process's memory, so they run on their own, after the tests that run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoakCollection
{
    public const string Name = "Soak";
}
