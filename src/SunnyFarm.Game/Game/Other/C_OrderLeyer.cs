/*
 * Moves a whole set of renderers by one shared amount, so their order among themselves survives.
 * f_Add records the base orders; f_Init and f_SetOrderY both write from that base, so repeated
 * calls do not pile up and the later one wins.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Keeps the sprites of a multi-sprite object together in depth: the object drawn over those behind it.</summary>
public sealed class C_OrderLeyer : Component
{
    public List<SpriteRenderer> ms_sr = [];
    public int[] m_oderUsed = [];
    public int m_offset;

    /// <summary>Collects every renderer of the object and its children with its current order as the base.</summary>
    public void f_Add()
    {
        ms_sr = GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        m_oderUsed = new int[ms_sr.Count];
        for (var i = 0; i < ms_sr.Count; i++)
        {
            m_oderUsed[i] = ms_sr[i].SortingOrder;
        }
    }

    public void f_Init(float[] _zOther)
    {
        var n = Math.Min(ms_sr.Count, m_oderUsed.Length);
        for (var i = 0; i < n; i++)
        {
            // Back to the base first, because the shift below adds to the current order.
            ms_sr[i].SortingOrder = m_oderUsed[i];
        }

        var z = Transform.Position.Z;
        var k = 0;
        foreach (var other in _zOther)
        {
            if (other > z)
            {
                k++;
            }
        }

        if (k == 0)
        {
            return;
        }

        // Each depth greater than this one lifts the set by a full block: two of them, 3 sprites
        // and an offset of 1 give 2 * (3 + 1) = 8, so base 5 becomes 13.
        var add = k * (ms_sr.Count + m_offset);
        for (var i = 0; i < n; i++)
        {
            ms_sr[i].SortingOrder += add;
        }
    }

    public int f_GetMaxOrder()
    {
        // Starting at 0 makes 0 the result for an empty list or only negative orders.
        var max = 0;
        foreach (var sr in ms_sr)
        {
            max = Math.Max(max, sr.SortingOrder);
        }

        return max;
    }

    public void f_SetOrderY(int _minOrder)
    {
        var n = Math.Min(ms_sr.Count, m_oderUsed.Length);
        for (var i = 0; i < n; i++)
        {
            ms_sr[i].SortingOrder = _minOrder + m_oderUsed[i];
        }
    }

    public void f_SetOrderYFish(int _minOrder) => f_SetOrderY(_minOrder - 200);
}
