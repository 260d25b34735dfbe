using System.Text;
using System.Text.Json;

namespace SunnyFarm.Content;

/// <summary>
/// The text files of <c>assets/data</c> (the shell's texts, the cross-promotion list, the voice script) as the start
/// checks them: each must be readable and valid UTF-8, and a JSON file must hold a JSON object with something in
/// it. A file that is cut, empty, random or unreadable stops the start with a <see cref="ContentException"/>
/// naming it, instead of a game whose grown-ups' gate has no words.
/// </summary>
public static class DataFiles
{
    public const string FolderName = "data";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Checks every file below the data folder of <paramref name="assetsRoot"/> (a missing one is the list of shipped files' to name).</summary>
    public static void Check(string assetsRoot)
    {
        var folder = Path.Combine(assetsRoot, FolderName);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var path in Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // A folder that stands where a data file belongs (a name with an extension) is a file that cannot be read.
            if (!Directory.Exists(path) || Path.HasExtension(path))
            {
                CheckFile(path);
            }
        }
    }

    private static void CheckFile(string path)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The game's file '{path}' cannot be read: {e.Message}", path, e);
        }
        catch (DecoderFallbackException e)
        {
            throw new ContentException($"The game's file '{path}' is damaged: it is not UTF-8 text.", path, e);
        }

        if (!path.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.EnumerateObject().Any())
            {
                throw new ContentException($"The game's file '{path}' is damaged: it holds no JSON object with anything in it.", path);
            }
        }
        catch (JsonException e)
        {
            throw new ContentException($"The game's file '{path}' is damaged: {e.Message}", path, e);
        }
    }
}
