namespace SunnyFarm.Desktop.Tests;

/// <summary>The tests that drive the X display's keyboard and mouse: one at a time, since they share both.</summary>
[CollectionDefinition("X display", DisableParallelization = true)]
public sealed class XDisplayCollection;
