namespace SunnyFarm.Content.Voice;

/// <summary>
/// One row of the voice script: the id, the name the game calls it by, and its line in each voice set (name and
/// lines empty for an unused id). <paramref name="Others"/> holds the lines of the sets after Portuguese, by set.
/// </summary>
public sealed record VoiceLine(int Id, string English, string Portuguese, string Name = "", IReadOnlyDictionary<int, string>? Others = null)
{
    /// <summary>The line of voice set <paramref name="set"/> (0 English, 1 Portuguese, 3 and on the other languages).</summary>
    public string Text(int set) => set switch
    {
        0 => English,
        1 => Portuguese,
        _ when VoiceLanguages.CodeOf(set) is not null => Others?.GetValueOrDefault(set) ?? string.Empty,
        _ => throw new ArgumentOutOfRangeException(nameof(set), set, "Not a voice set that speaks."),
    };

    /// <summary>An id the game never plays: no words in any set.</summary>
    public bool IsUnused => VoiceLanguages.Spoken.All(s => Text(s).Length == 0);
}
