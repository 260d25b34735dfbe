using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Gives the sprites under its object a fixed front-to-back order: the first in hierarchy order in front.</summary>
public sealed class C_OrderChangeSort : Component
{
    public List<SpriteRenderer> ms_sr = [];

    protected override void Start()
    {
        ms_sr = GameObject.GetComponentsInChildren<SpriteRenderer>();
        var n = ms_sr.Count;
        for (var i = 0; i < n; i++)
        {
            ms_sr[i].SortingOrder = n - i;
        }
    }
}
