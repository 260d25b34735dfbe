using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace SunnyFarm.Engine;

/// <summary>
/// The persistent store of integer keys: one JSON object in one file, written through at every change,
/// atomically (a temporary file beside it, flushed, then renamed over it). It never throws, and it never loses
/// what the file holds:
/// <list type="bullet">
/// <item>a damaged file (not JSON, not an object, text that is not valid UTF-8, lone surrogates, more than
/// <see cref="SettingsFile.MaxBytes"/>) is moved aside whole (<c>settings.json.bad</c>, then <c>.bad.2</c> … a
/// few at most; a symlink is renamed, its target left alone); every key and value that can still be read from it
/// is kept and written back at once;</item>
/// <item>values that are not whole 32-bit numbers are read as the number they mean ("2", 2.0) or clamped to the
/// 32-bit range, and the original file is kept aside before the first write that changes it;</item>
/// <item>a file that exists but cannot be read (permissions, a pipe or a device in its place) is never
/// overwritten: the store plays on in memory and writes nothing until it can read the file again;</item>
/// <item>a write that fails leaves the stored file whole and no temporary file behind;</item>
/// <item>two games on one folder lose nothing of each other: every write reads the file again while it holds the
/// folder, keeps the other game's keys, and for a key that only rises (<see cref="KeepsHighest"/>: the medals)
/// keeps the higher of the two values.</item>
/// </list>
/// With no file (tests, a missing folder that cannot be made) it keeps its keys in memory.
/// </summary>
public sealed partial class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>How many damaged or changed originals are kept aside at most.</summary>
    public const int KeptAside = 5;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly string? _path;
    private byte[]? _originalToKeep;
    private bool _unreadable;

    public SettingsStore(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        _path = Path.Combine(folder, FileName);
        SettingsFile.RemoveStrayTemporaries(_path);
        using (SettingsFile.LockFolder(_path))
        {
            Load(initial: true);
        }
    }

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath => _path;

    /// <summary>
    /// The keys whose value only ever rises (the medal grades): when another game on the same folder wrote a higher
    /// value meanwhile, that value is kept. Every other key keeps the value this game set last.
    /// </summary>
    public Func<string, bool>? KeepsHighest { get; init; }

    /// <summary>The name of a write's temporary file beside the settings file (tests put an obstacle in its way).</summary>
    internal Func<string, string> TemporaryName { get; init; } = SettingsFile.TemporaryName;

    /// <summary>Called after every write with the key and value (the trace's "setting" event).</summary>
    public event Action<string, int>? Written;

    /// <summary>Problems met while loading or writing, for the host to report once.</summary>
    public string? LastProblem { get; private set; }

    /// <summary>True while the file exists but cannot be read: nothing is written.</summary>
    public bool IsHeldBack => _unreadable;

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        _changed.Add(key);
        Save();
        Written?.Invoke(key, value);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _changed.Add(key);
            Save();
        }
    }

    /// <summary>
    /// The default user folder: $XDG_CONFIG_HOME/sunny-farm, else ~/.config/sunny-farm. A relative
    /// XDG_CONFIG_HOME is ignored, as the XDG rules say.
    /// </summary>
    public static string DefaultFolder(Func<string, string?>? environment = null)
    {
        var xdg = (environment ?? Environment.GetEnvironmentVariable)("XDG_CONFIG_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".config");
        return Path.Combine(baseDir, "sunny-farm");
    }

    /// <summary>
    /// Reads the file (the folder is held) and takes what it holds: all of it at the start; later (before a write)
    /// the keys this game has not set itself, and the higher value of a key that only rises.
    /// </summary>
    private void Load(bool initial)
    {
        var read = SettingsFile.Read(_path!);
        if (read.Missing)
        {
            _unreadable = false;
            return;
        }

        if (read.TooBig)
        {
            SetDamaged($"larger than {SettingsFile.MaxBytes / (1024 * 1024)} MiB", salvaged: false);
            return;
        }

        if (read.Bytes is not { } bytes)
        {
            if (!_unreadable || initial)
            {
                LastProblem = $"The settings file {_path} cannot be read ({read.Problem}): the game plays with its defaults and saves nothing until it can read the file again.";
            }

            _unreadable = true;
            return;
        }

        _unreadable = false;
        var (fromFile, adjusted, damage) = Parse(bytes);
        foreach (var (key, value) in fromFile)
        {
            var held = _values.TryGetValue(key, out var mine);
            if (!initial && held && KeepsHighest?.Invoke(key) == true)
            {
                // A medal never goes down, whoever wrote the lower grade.
                _values[key] = Math.Max(mine, value);
            }
            else if (initial || !_changed.Contains(key))
            {
                _values[key] = value;
            }
        }

        if (damage is not null)
        {
            SetDamaged(damage, salvaged: fromFile.Count > 0);
            return;
        }

        if (adjusted.Count > 0)
        {
            _originalToKeep = bytes;
            LastProblem = $"The settings file {_path} holds values that are not whole numbers ({string.Join(", ", adjusted)}): they are read as the numbers they mean, and the original is kept aside before it is next written.";
        }
    }

    /// <summary>
    /// A damaged file is moved aside whole; what could be read from it is written back at once. One that cannot be
    /// moved is left as it is and nothing is written over it.
    /// </summary>
    private void SetDamaged(string damage, bool salvaged)
    {
        var aside = SettingsFile.MoveAside(_path!, KeptAside);
        var kept = salvaged ? "what could still be read from it is kept" : "the game starts from its defaults";
        if (aside is null)
        {
            _unreadable = true;
            LastProblem = $"The settings file {_path} is damaged ({damage}) and could not be moved aside: it is left as it is, {kept}, and nothing is saved.";
            return;
        }

        _unreadable = false;
        _originalToKeep = null;
        LastProblem = $"The settings file {_path} is damaged ({damage}); it was kept as {Path.GetFileName(aside)} and {kept}.";
        if (salvaged)
        {
            WriteFile();
        }
    }

    /// <summary>
    /// The keys and values of a file: from its JSON object, or, when the file is damaged, every key and value that
    /// can still be read from its text (a key that is not valid text is dropped).
    /// </summary>
    private static (SortedDictionary<string, int> Values, List<string> Adjusted, string? Damage) Parse(byte[] bytes)
    {
        var values = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var adjusted = new List<string>();
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsMemory(ByteOrderMark.Length) : bytes;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return (values, adjusted, "the settings are not a JSON object");
            }

            string? damage = null;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                try
                {
                    Take(values, adjusted, p.Name, p.Value);
                }
                catch (InvalidOperationException)
                {
                    damage = "a key or a value is not valid text";
                }
            }

            return (values, adjusted, damage);
        }
        catch (JsonException e)
        {
            Salvage(json.Span, values, adjusted);
            return (values, adjusted, e.Message);
        }
    }

    private static void Take(SortedDictionary<string, int> values, List<string> adjusted, string key, JsonElement value)
    {
        if (ReadValue(value, out var v, out var exact))
        {
            values[key] = v;
        }

        if (!exact)
        {
            adjusted.Add(key);
        }
    }

    /// <summary>Every <c>"key": value</c> pair of a damaged text whose key is valid text and whose value is a number or a text.</summary>
    private static void Salvage(ReadOnlySpan<byte> bytes, SortedDictionary<string, int> values, List<string> adjusted)
    {
        var text = Encoding.UTF8.GetString(bytes);
        foreach (Match m in PairPattern().Matches(text))
        {
            if (m.Groups[1].Value.Contains('\uFFFD', StringComparison.Ordinal))
            {
                continue;
            }

            try
            {
                using var pair = JsonDocument.Parse("{\"" + m.Groups[1].Value + "\":" + m.Groups[2].Value + "}");
                foreach (var p in pair.RootElement.EnumerateObject())
                {
                    Take(values, adjusted, p.Name, p.Value);
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                // this pair is unreadable too
            }
        }
    }

    [GeneratedRegex("""
        "((?:[^"\\\r\n]|\\.)*)"\s*:\s*(-?[0-9][0-9.eE+-]*|"(?:[^"\\\r\n]|\\.)*")
        """, RegexOptions.CultureInvariant)]
    private static partial Regex PairPattern();

    /// <summary>
    /// A value as a whole 32-bit number: a number with no fraction (2.0 is 2), a text holding one ("2"), clamped to
    /// the 32-bit range; <paramref name="exact"/> is false when the file's value was not already such a number.
    /// </summary>
    private static bool ReadValue(JsonElement e, out int value, out bool exact)
    {
        exact = false;
        value = 0;
        double d;
        switch (e.ValueKind)
        {
            case JsonValueKind.Number when e.TryGetInt32(out value):
                exact = true;
                return true;
            case JsonValueKind.Number when e.TryGetDouble(out d):
                break;
            case JsonValueKind.String when double.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out d):
                break;
            default:
                return false;
        }

        if (!double.IsFinite(d))
        {
            value = d > 0 ? int.MaxValue : int.MinValue;
            return !double.IsNaN(d);
        }

        value = (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue);
        return true;
    }

    private void Save()
    {
        if (_path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastProblem = $"The settings could not be written to {_path}: {e.Message}";
            return;
        }

        using (SettingsFile.LockFolder(_path))
        {
            // Another game on this folder may have written since: its keys are taken in, and a damaged or
            // unreadable file is handled as at the start.
            Load(initial: false);
            if (_unreadable)
            {
                return;
            }

            if (_originalToKeep is { } original)
            {
                if (SettingsFile.CopyAside(_path, original, KeptAside) is null)
                {
                    LastProblem = $"The settings file {_path} could not be kept aside before it was rewritten; it is left as it is.";
                    return;
                }

                _originalToKeep = null;
            }

            WriteFile();
        }
    }

    /// <summary>Writes every key to a temporary file of this game's own, flushed, then renamed over the file.</summary>
    private void WriteFile()
    {
        var tmp = TemporaryName(_path!);
        try
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(_values, SettingsJson.Default.SortedDictionaryStringInt32);
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }

            File.Move(tmp, _path!, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastProblem = $"The settings could not be written to {_path}: {e.Message}";
            SettingsFile.TryDelete(tmp);
        }
    }
}

[System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class SettingsJson : System.Text.Json.Serialization.JsonSerializerContext;
