using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>What lies on one tile of the meadow: strolling animals, groups of animals and things to collect.</summary>
public sealed class C_GrassTractor : Component
{
    public A_Animation[] a_anim = [];
    public C_TractorDetect[] c_detect = [];
    public C_ItemsTractor[] c_items = [];

    /// <summary>The tile fresh again; <paramref name="_resetItems"/> when it came round (things in flight then count at once).</summary>
    public void f_Reset(bool _resetItems)
    {
        foreach (var a in a_anim)
        {
            a.f_Init();
        }

        foreach (var d in c_detect)
        {
            d.f_Init();
        }

        foreach (var i in c_items)
        {
            if (_resetItems)
            {
                i.f_Reset();
            }
            else
            {
                i.f_Init();
            }
        }
    }
}
