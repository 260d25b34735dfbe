using System.Text.Json;

namespace SunnyFarm.Game;

/// <summary>Reads the shell's data files (JSON filled by field name); a missing or broken file gives empty tables.</summary>
public static class ShellData
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T f_Read<T>(string? _json) where T : struct
    {
        if (string.IsNullOrWhiteSpace(_json))
        {
            return default;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(_json, Options);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
