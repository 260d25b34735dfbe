using System.Globalization;

namespace SunnyFarm.Content.Voice;

/// <summary>
/// The script of the voice lines, <c>assets/data/voice.tsv</c>: a header "id, name, en, pt" followed by the codes of
/// the other languages (see <see cref="VoiceLanguages"/>), one tab-separated row per id. The name is what the game's
/// code calls the line (the generated <c>VoiceId</c> constants).
/// </summary>
public sealed class VoiceScript
{
    public const string Header = "id\tname\ten\tpt";

    private readonly Dictionary<int, VoiceLine> _byId;

    private VoiceScript(List<VoiceLine> lines)
    {
        Lines = lines;
        _byId = lines.ToDictionary(l => l.Id);
    }

    /// <summary>The rows in file order.</summary>
    public IReadOnlyList<VoiceLine> Lines { get; }

    /// <summary>The script file below an assets folder.</summary>
    public static string FilePath(string assetsRoot) => Path.Combine(assetsRoot, "data", "voice.tsv");

    /// <summary>Reads the table; a missing file or a malformed row throws a <see cref="ContentException"/> naming the file and row.</summary>
    public static VoiceScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The voice script '{path}' could not be read: {e.Message}", path, e);
        }

        return Parse(text, path);
    }

    /// <summary>Parses the table's text; <paramref name="source"/> names it in error messages.</summary>
    public static VoiceScript Parse(string text, string source)
    {
        var rows = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (rows[0] != Header && !rows[0].StartsWith(Header + "\t", StringComparison.Ordinal))
        {
            throw new ContentException($"The voice script '{source}' must start with the header row \"id<TAB>name<TAB>en<TAB>pt\".", source);
        }

        var columns = rows[0].Split('\t');
        var sets = new int[columns.Length];
        for (var c = 4; c < columns.Length; c++)
        {
            sets[c] = VoiceLanguages.SetOf(columns[c]);
            if (sets[c] < 0 || Array.IndexOf(columns, columns[c]) != c)
            {
                throw new ContentException($"The voice script '{source}' has a column '{columns[c]}' that is not the code of another voice set.", source);
            }
        }

        var lines = new List<VoiceLine>();
        var seen = new HashSet<int>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 1; i < rows.Length; i++)
        {
            if (rows[i].Length == 0)
            {
                continue;
            }

            var cells = rows[i].Split('\t');
            var where = string.Create(CultureInfo.InvariantCulture, $"The voice script '{source}', line {i + 1}");
            if (cells.Length != columns.Length)
            {
                throw new ContentException($"{where}, has {cells.Length} columns instead of {columns.Length} ({string.Join(", ", columns)}).", source);
            }

            if (!int.TryParse(cells[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                throw new ContentException($"{where}, starts with '{cells[0]}', which is not a voice id.", source);
            }

            if (!seen.Add(id))
            {
                throw new ContentException($"{where}, repeats the id {id}.", source);
            }

            var others = new Dictionary<int, string>();
            for (var c = 4; c < columns.Length; c++)
            {
                others[sets[c]] = cells[c].Trim();
            }

            var line = new VoiceLine(id, cells[2].Trim(), cells[3].Trim(), cells[1].Trim(), others);
            if (line.Name.Length == 0 ? !line.IsUnused : !IsName(line.Name))
            {
                throw new ContentException($"{where}, needs a name of letters and digits that starts with a capital, got '{line.Name}'.", source);
            }

            if (line.Name.Length > 0 && !names.Add(line.Name))
            {
                throw new ContentException($"{where}, repeats the name {line.Name}.", source);
            }

            lines.Add(line);
        }

        return new VoiceScript(lines);
    }

    private static bool IsName(string name) =>
        char.IsAsciiLetterUpper(name[0]) && name.All(char.IsAsciiLetterOrDigit);

    /// <summary>The row of <paramref name="id"/>, or null.</summary>
    public VoiceLine? Get(int id) => _byId.GetValueOrDefault(id);
}
