using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A wheel: it turns with the tractor's speed.</summary>
public sealed class C_Whell : Component
{
    public Transform mt_trans = null!;

    public void f_Work(float _speed) => mt_trans.Rotate(-100 * _speed * Time.DeltaTime);
}
