using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace SunnyFarm.Engine;

public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    /// <summary>Fills a record from JSON by field name; null when the text is not such a record.</summary>
    public static T? Read<T>(string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
