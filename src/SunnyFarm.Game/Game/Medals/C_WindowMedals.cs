using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The medals window with its ten slots.</summary>
public sealed class C_WindowMedals : Component
{
    public static C_WindowMedals? _get;

    static C_WindowMedals() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        GameObject.SetActive(false);
    }

    public void f_Activ(bool _activ) => GameObject.SetActive(_activ);
}
