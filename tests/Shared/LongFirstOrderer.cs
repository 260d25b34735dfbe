using Xunit.Abstractions;
using Xunit.Sdk;

namespace SunnyFarm.Tests;

/// <summary>
/// Starts the collections marked <see cref="RunsLongAttribute"/> first, the others after them in xunit's own order:
/// the tests run side by side on a few threads, and a long class started last would finish alone.
/// </summary>
public sealed class LongFirstOrderer : ITestCollectionOrderer
{
    private const string ClassCollectionPrefix = "Test collection for ";

    private readonly DefaultTestCollectionOrderer _default = new();

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        _default.OrderTestCollections(testCollections).OrderBy(c => RunsLong(c) ? 0 : 1);

    private static bool RunsLong(ITestCollection collection)
    {
        var type = collection.CollectionDefinition ?? ClassOf(collection);
        return type?.GetCustomAttributes(typeof(RunsLongAttribute)).Any() == true;
    }

    /// <summary>The class of a class's own collection (named "Test collection for Namespace.Class", perhaps with an id after it).</summary>
    private static ITypeInfo? ClassOf(ITestCollection collection)
    {
        var name = collection.DisplayName;
        if (!name.StartsWith(ClassCollectionPrefix, StringComparison.Ordinal))
        {
            return null;
        }

        name = name[ClassCollectionPrefix.Length..];
        var space = name.IndexOf(' ', StringComparison.Ordinal);
        return collection.TestAssembly.Assembly.GetType(space < 0 ? name : name[..space]);
    }
}
