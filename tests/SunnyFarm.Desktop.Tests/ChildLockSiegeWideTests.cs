namespace SunnyFarm.Desktop.Tests;

/// <summary>The toddler's siege on a wide screen, the shape the locked view takes whole.</summary>
[RunsLong]
public sealed class ChildLockSiegeWideTests() : ChildLockSiege(1920, 1080);
