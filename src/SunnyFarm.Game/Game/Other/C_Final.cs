using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The end celebration of a care or field game.</summary>
public sealed class C_Final : Component
{
    public static C_Final? _get;

    static C_Final() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        GameObject.SetActive(false);
    }
}
