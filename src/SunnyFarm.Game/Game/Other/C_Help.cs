using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The hint hand that shows the pending gesture.</summary>
public sealed class C_Help : Component
{
    public static C_Help? _get;

    static C_Help() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        GameObject.SetActive(false);
    }
}
