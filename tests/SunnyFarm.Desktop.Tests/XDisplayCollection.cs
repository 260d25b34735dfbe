namespace SunnyFarm.Desktop.Tests;

/// <summary>The tests that play keys and the mouse into the one X display: one at a time.</summary>
[CollectionDefinition("X display", DisableParallelization = true)]
public sealed class XDisplayCollection;
