using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The small counter display.</summary>
public sealed class C_Score : Component
{
    public static C_Score? _get;

    static C_Score() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        GameObject.SetActive(false);
    }
}
