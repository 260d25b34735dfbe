using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>An animal figure that writes down the animations it is asked for.</summary>
public sealed class SpyAnimal : A_Animation
{
    public List<E_Animation> Played { get; } = [];

    public override void f_SetAnimation(E_Animation _enum)
    {
        if (GameObject.ActiveSelf)
        {
            Played.Add(_enum);
        }

        base.f_SetAnimation(_enum);
    }
}
