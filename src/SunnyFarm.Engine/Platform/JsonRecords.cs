using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SunnyFarm.Engine;

public static class JsonRecords
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    /// <summary>
    /// Fills a record from JSON by field name, with the reading code a <c>JsonSerializerContext</c> wrote at build
    /// time (so it works in a native build); null when the text is not such a record.
    /// </summary>
    public static T? Read<T>(string json, JsonTypeInfo<T> type) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Fills a record from JSON by field name, found by reflection; null when the text is not such a record.</summary>
    [RequiresUnreferencedCode("Reads the record's fields by reflection: a trimmed or native build reads it with Read(json, type).")]
    [RequiresDynamicCode("Reads the record's fields by reflection: a native build reads it with Read(json, type).")]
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
