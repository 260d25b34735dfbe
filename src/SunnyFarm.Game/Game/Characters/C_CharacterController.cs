using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The chosen guide, kept under the "Character" key.</summary>
public sealed class C_CharacterController : Component
{
    public static C_CharacterController? _get;

    static C_CharacterController() => StaticReset.Register(() => _get = null);

    public void f_Init() => _get ??= this;
}
