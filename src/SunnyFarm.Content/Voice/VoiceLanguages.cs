namespace SunnyFarm.Content.Voice;

/// <summary>
/// The voice sets by number and the language each speaks: 0 English, 1 Portuguese, 2 is the voice setting's "no
/// voice" (no clips), then Spanish, Polish, Russian, Ukrainian, German, French and Italian. A language is named by
/// its two-letter code, the column of the voice script that holds its lines.
/// </summary>
public static class VoiceLanguages
{
    /// <summary>The voice setting that speaks nothing.</summary>
    public const int NoVoice = 2;

    private static readonly string?[] Codes = ["en", "pt", null, "es", "pl", "ru", "uk", "de", "fr", "it"];

    /// <summary>The number of voice set numbers, "no voice" included.</summary>
    public static int Count => Codes.Length;

    /// <summary>The sets that speak, ascending.</summary>
    public static IReadOnlyList<int> Spoken { get; } = [.. Enumerable.Range(0, Codes.Length).Where(s => Codes[s] is not null)];

    /// <summary>The language code of a set ("en", "pt" ...), or null for "no voice" and numbers past the sets.</summary>
    public static string? CodeOf(int set) => set >= 0 && set < Codes.Length ? Codes[set] : null;

    /// <summary>The set that speaks <paramref name="code"/>, or -1.</summary>
    public static int SetOf(string code) => Array.IndexOf(Codes, code);
}
