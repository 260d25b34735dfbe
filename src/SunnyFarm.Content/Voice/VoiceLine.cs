using System.Globalization;

namespace SunnyFarm.Content.Voice;

/// <summary>
/// One row of the voice script: the id, the name the game calls it by, and its line in each voice set (name and
/// lines empty for an unused id).
/// </summary>
public sealed record VoiceLine(int Id, string English, string Portuguese, string Name = "")
{
    /// <summary>The line of voice set <paramref name="set"/> (0 English, 1 Portuguese).</summary>
    public string Text(int set) => set switch
    {
        0 => English,
        1 => Portuguese,
        _ => throw new ArgumentOutOfRangeException(nameof(set), set, "There are two voice sets, 0 and 1."),
    };

    /// <summary>An id the game never plays: no words in either set.</summary>
    public bool IsUnused => English.Length == 0 && Portuguese.Length == 0;
}
