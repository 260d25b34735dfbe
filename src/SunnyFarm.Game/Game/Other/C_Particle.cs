using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The one tap sparkle played wherever a step succeeds. Its particle effect plays when the object is switched
/// on and switches the object off when it is over, so the next call plays again.
/// </summary>
public sealed class C_Particle : Component
{
    [ThreadStatic]
    public static C_Particle? _get;

    static C_Particle() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        GameObject.SetActive(false);
    }

    public static void f_Clik(Vector2 _pos)
    {
        C_Sound.f_Clik(EffectId.Sparkle);
        if (_get is not { } p)
        {
            return;
        }

        p.Transform.Position = new Vector3(_pos, p.Transform.Position.Z);

        // A sparkle still playing starts over at the new place.
        p.GameObject.SetActive(false);
        p.GameObject.SetActive(true);
    }
}
