namespace SunnyFarm.Game;

/// <summary>All written texts: the groups on screen and the loose words served by index, per language.</summary>
public struct _GlobalLocalization
{
    public _LocalLocalization[] s_local;
    public _CounterLocalization[] s_counter;
    public int m_idLoundh;

    public void f_Init(int _id)
    {
        m_idLoundh = _id;
        foreach (var group in s_local ?? [])
        {
            group.f_Init(_id);
        }
    }

    /// <summary>Loose word <paramref name="_id"/> of the language shown, or null when the table has none.</summary>
    public readonly string? f_GetCounter(int _id) =>
        s_counter is { } c && m_idLoundh >= 0 && m_idLoundh < c.Length ? c[m_idLoundh].f_Text(_id) : null;
}
