using System.Text.Json;

namespace SunnyFarm.Engine;

/// <summary>
/// The persistent store of integer keys: one JSON object in one file, written through at every change,
/// atomically (a temporary file beside it, flushed, then renamed over it). A damaged file is kept aside as
/// "settings.json.bad" and the store starts from nothing; it never throws on a bad file or a failed write.
/// With no file (tests, a missing folder that cannot be made) it keeps its keys in memory.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly SortedDictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly string? _path;

    public SettingsStore(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        _path = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The file behind the store, or null when it lives in memory only.</summary>
    public string? FilePath => _path;

    /// <summary>Called after every write with the key and value (the trace's "setting" event).</summary>
    public event Action<string, int>? Written;

    /// <summary>Problems met while loading or writing, for the host to report once.</summary>
    public string? LastProblem { get; private set; }

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _values[key] = value;
        Save();
        Written?.Invoke(key, value);
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            Save();
        }
    }

    /// <summary>The default user folder: $XDG_CONFIG_HOME/sunny-farm, else ~/.config/sunny-farm.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
        {
            baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }

        return Path.Combine(baseDir, "sunny-farm");
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path))
        {
            return;
        }

        try
        {
            var text = File.ReadAllText(_path);
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The settings are not a JSON object.");
            }

            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v))
                {
                    _values[p.Name] = v;
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            LastProblem = $"The settings file {_path} could not be read ({e.Message}); it was kept as {FileName}.bad and the game starts from its defaults.";
            try
            {
                File.Copy(_path, _path + ".bad", true);
            }
            catch (Exception copy) when (copy is IOException or UnauthorizedAccessException)
            {
                LastProblem += $" Keeping it aside failed too: {copy.Message}";
            }
        }
    }

    private void Save()
    {
        if (_path is null)
        {
            return;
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
        }
    }

}

[System.Text.Json.Serialization.JsonSourceGenerationOptions(WriteIndented = true)]
[System.Text.Json.Serialization.JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class SettingsJson : System.Text.Json.Serialization.JsonSerializerContext;
