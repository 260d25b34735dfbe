namespace SunnyFarm.Game;

/// <summary>The texts of one language for one group, with the font size of each (same index).</summary>
public struct _CounterLocalization
{
    public string ms_name;
    public string[] ms_string;
    public int[] m_scale;

    /// <summary>Text <paramref name="_id"/>, or null when this language has none there.</summary>
    public readonly string? f_Text(int _id) => ms_string is { } s && _id >= 0 && _id < s.Length ? s[_id] : null;

    /// <summary>The font size of text <paramref name="_id"/>, or null when none is given.</summary>
    public readonly int? f_Size(int _id) => m_scale is { } s && _id >= 0 && _id < s.Length && s[_id] > 0 ? s[_id] : null;
}
