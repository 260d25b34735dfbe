namespace SunnyFarm.Tests;

/// <summary>The built programs the tests start (the game, the soak): beside the tests when they can run from there, else in their own build output.</summary>
public static class BuiltProgram
{
    private const string SolutionFileName = "SunnyFarm.slnx";

    /// <summary>The main assembly of the project <c>src/<paramref name="name"/></c>, to run with <c>dotnet</c>.</summary>
    public static string Find(string name)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, name + ".dll");
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
        {
            return beside;
        }

        var root = RepositoryRoot() ?? throw new InvalidOperationException("The source tree was not found.");
        var built = Directory.EnumerateFiles(Path.Combine(root, "src", name, "bin"), name + ".dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .FirstOrDefault();
        return built ?? throw new InvalidOperationException($"{name}.dll was not found: build src/{name} first.");
    }

    private static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFileName)))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
