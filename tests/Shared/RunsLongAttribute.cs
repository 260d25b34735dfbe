namespace SunnyFarm.Tests;

/// <summary>
/// Marks a test class (or a collection's definition) that takes long, far longer than most: it is started among the
/// first, so that the run does not end waiting for it alone (see <see cref="LongFirstOrderer"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute : Attribute
{
}
