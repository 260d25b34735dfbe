using System.Globalization;
using System.Text.Json;

namespace SunnyFarm.Engine;

/// <summary>
/// The persistent store of integer keys: one JSON object in one file, written through at every change,
/// atomically (a temporary file beside it, flushed, then renamed over it). It never throws, and it never loses
/// what the file holds:
/// <list type="bullet">
/// <item>a damaged file is kept aside (<c>settings.json.bad</c>, then <c>.bad.2</c> … a few at most) and the store
/// starts from nothing;</item>
/// <item>values that are not whole 32-bit numbers are read as the number they mean ("2", 2.0) or clamped to the
/// 32-bit range, and the original file is kept aside before the first write that changes it;</item>
/// <item>a file that exists but cannot be read (permissions, a pipe or a device in its place) is never
/// overwritten: the store plays on in memory and writes nothing until it can read the file again;</item>
/// <item>a write that fails leaves the stored file whole and no temporary file behind.</item>
/// </list>
/// With no file (tests, a missing folder that cannot be made) it keeps its keys in memory.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>How many damaged or changed originals are kept aside at most.</summary>
    public const int KeptAside = 5;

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
        RemoveStrayTemporary();
        Load(initial: true);
    }

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath => _path;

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

    /// <summary>Reads the file; on a later call (the file was unreadable) keeps the keys written meanwhile.</summary>
    private void Load(bool initial)
    {
        var read = SettingsFile.Read(_path!);
        if (read.Missing)
        {
            _unreadable = false;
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
        var fromFile = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var adjusted = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the settings are not a JSON object");
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (ReadValue(p.Value, out var v, out var exact))
                {
                    fromFile[p.Name] = v;
                }

                if (!exact)
                {
                    adjusted.Add(p.Name);
                }
            }
        }
        catch (JsonException e)
        {
            var aside = KeepAside(bytes);
            LastProblem = aside is null
                ? $"The settings file {_path} is damaged ({e.Message}) and could not be kept aside; the game starts from its defaults."
                : $"The settings file {_path} is damaged ({e.Message}); it was kept as {Path.GetFileName(aside)} and the game starts from its defaults.";
            if (initial)
            {
                _values.Clear();
            }

            return;
        }

        foreach (var (key, value) in fromFile)
        {
            if (initial || !_changed.Contains(key))
            {
                _values[key] = value;
            }
        }

        if (adjusted.Count > 0)
        {
            _originalToKeep = bytes;
            LastProblem = $"The settings file {_path} holds values that are not whole numbers ({string.Join(", ", adjusted)}): they are read as the numbers they mean, and the original is kept aside before it is next written.";
        }
    }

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

    /// <summary>Copies what the file held to the first free of settings.json.bad, .bad.2 … (the oldest goes when all are taken).</summary>
    private string? KeepAside(byte[] bytes)
    {
        var names = Enumerable.Range(1, KeptAside).Select(i => _path + (i == 1 ? ".bad" : $".bad.{i}")).ToList();
        var target = names.FirstOrDefault(n => !File.Exists(n)) ?? names.OrderBy(File.GetLastWriteTimeUtc).First();
        try
        {
            File.WriteAllBytes(target, bytes);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Save()
    {
        if (_path is null)
        {
            return;
        }

        if (_unreadable)
        {
            // Perhaps it can be read by now; until then, the file is left as it is.
            Load(initial: false);
            if (_unreadable)
            {
                return;
            }
        }

        if (_originalToKeep is { } original)
        {
            if (KeepAside(original) is null)
            {
                LastProblem = $"The settings file {_path} could not be kept aside before it was rewritten; it is left as it is.";
                return;
            }

            _originalToKeep = null;
        }

        var tmp = _path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(_values, SettingsJson.Default.SortedDictionaryStringInt32);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }

            File.Move(tmp, _path, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LastProblem = $"The settings could not be written to {_path}: {e.Message}";
            RemoveStrayTemporary();
        }
    }

    private void RemoveStrayTemporary()
    {
        try
        {
            var tmp = _path + ".tmp";
            if (File.Exists(tmp))
            {
                File.Delete(tmp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stray temporary file is harmless: the next write replaces it
        }
    }
}

[System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class SettingsJson : System.Text.Json.Serialization.JsonSerializerContext;
