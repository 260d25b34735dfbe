using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SunnyFarm.Game;

/// <summary>Reads the shell's data files (JSON filled by field name); a missing or broken file gives empty tables.</summary>
public static class ShellData
{
    /// <summary>
    /// Fills a table of type <typeparamref name="T"/> (one of the types <see cref="ShellJson"/> is made for: the
    /// reading code is written at build time, so a native build reads them too).
    /// </summary>
    public static T f_Read<T>(string? _json) where T : struct
    {
        if (string.IsNullOrWhiteSpace(_json))
        {
            return default;
        }

        var type = ShellJson.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
            ?? throw new ArgumentException($"{typeof(T).Name} is not a shell data table.", nameof(T));
        try
        {
            return JsonSerializer.Deserialize(_json, type);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
