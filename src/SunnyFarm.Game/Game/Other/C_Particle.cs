using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The tap sparkle played wherever a step succeeds.</summary>
public sealed class C_Particle : Component
{
    public static C_Particle? _get;

    static C_Particle() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        GameObject.SetActive(false);
    }
}
