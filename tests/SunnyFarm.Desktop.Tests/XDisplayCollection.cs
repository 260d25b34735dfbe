namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// The tests that start the game in a window on the X display: one at a time, since they find the game's window
/// by its title and play keys and the mouse into whatever has the focus. Every other test runs beside them.
/// </summary>
[CollectionDefinition(Name)]
[RunsLong]
public sealed class XDisplayCollection
{
    public const string Name = "X display";
}
