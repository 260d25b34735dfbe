using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>One look of the fish: its object, its pictures and each picture's own sorting order.</summary>
public struct S_FishInfo
{
    public GameObject mg_fish;
    public List<SpriteRenderer> ms_sr;
    public List<int> m_order;

    public readonly void f_Activ(bool _activ)
    {
        mg_fish.SetActive(_activ);
        f_SetColor(0);
    }

    public readonly void f_SetColor(float _color)
    {
        foreach (var sr in ms_sr ?? [])
        {
            sr.Color = sr.Color.WithAlpha(_color);
        }
    }

    public readonly void f_SetOrder(int _order)
    {
        var list = ms_sr ?? [];
        for (var i = 0; i < list.Count && i < (m_order?.Count ?? 0); i++)
        {
            list[i].SortingOrder = _order + m_order![i];
        }
    }

    /// <summary>Captures every picture of the look with its own sorting order.</summary>
    public void f_AddOrder()
    {
        ms_sr = mg_fish.GetComponentsInChildren<SpriteRenderer>(true);
        m_order = [.. ms_sr.Select(sr => sr.SortingOrder)];
    }
}
