namespace SunnyFarm.Content;

/// <summary>Finds the game's <c>assets</c> folder.</summary>
public static class AssetPaths
{
    /// <summary>The file that marks the root of the source tree.</summary>
    public const string SolutionFileName = "SunnyFarm.slnx";

    public const string AssetsFolderName = "assets";

    /// <summary>
    /// The <c>assets</c> folder beside the executable (where the desktop build copies it), else the one at the
    /// root of the source tree found by walking up from the executable's folder (tests, tools).
    /// </summary>
    public static string FindAssetsRoot() => FindAssetsRoot(AppContext.BaseDirectory);

    /// <summary>As <see cref="FindAssetsRoot()"/>, starting from a given folder instead of the executable's.</summary>
    public static string FindAssetsRoot(string startDirectory)
    {
        var beside = Path.Combine(startDirectory, AssetsFolderName);
        if (Directory.Exists(beside))
        {
            return Path.GetFullPath(beside);
        }

        var root = FindRepositoryRoot(startDirectory);
        if (root != null)
        {
            var inTree = Path.Combine(root, AssetsFolderName);
            if (Directory.Exists(inTree))
            {
                return inTree;
            }
        }

        throw new ContentException(
            $"The game's '{AssetsFolderName}' folder was not found: looked beside '{Path.GetFullPath(startDirectory)}' and for a folder holding {SolutionFileName} above it.");
    }

    /// <summary>The nearest folder at or above <paramref name="startDirectory"/> that holds the solution file, or null.</summary>
    public static string? FindRepositoryRoot(string startDirectory)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDirectory)); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFileName)))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
