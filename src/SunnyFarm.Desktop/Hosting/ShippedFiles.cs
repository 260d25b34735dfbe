using SunnyFarm.Content;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// The list of the files of the assets folder the game was built with (written into the executable at build
/// time), so that a start can tell a missing file before the first frame instead of when a level first asks for it.
/// </summary>
public static class ShippedFiles
{
    private const string ResourceName = "SunnyFarm.Desktop.assets.list";

    /// <summary>The shipped files, relative to the assets folder with '/' between folders; empty when the list is not built in.</summary>
    public static IReadOnlyList<string> List { get; } = Read();

    /// <summary>Every shipped file is present below <paramref name="assetsRoot"/>; else a <see cref="ContentException"/> naming the missing ones.</summary>
    public static void Check(string assetsRoot)
    {
        var missing = List.Where(f => !File.Exists(Path.Combine(assetsRoot, f.Replace('/', Path.DirectorySeparatorChar)))).ToList();
        if (missing.Count == 0)
        {
            return;
        }

        var full = missing.ConvertAll(f => Path.Combine(assetsRoot, f.Replace('/', Path.DirectorySeparatorChar)));
        var shown = string.Join(", ", full.Take(8)) + (full.Count > 8 ? $" and {full.Count - 8} more" : string.Empty);
        throw new ContentException($"{missing.Count} of the game's files are missing: {shown}.", full[0]);
    }

    private static List<string> Read()
    {
        using var stream = typeof(ShippedFiles).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            return [];
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Replace('\\', '/'))
            .ToList();
    }
}
