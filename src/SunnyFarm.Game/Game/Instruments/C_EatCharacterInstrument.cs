using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Food that characters watch: they start their reaction at pick-up and end it when the food goes back.</summary>
public sealed class C_EatCharacterInstrument : C_EatInstrument
{
    public C_ReactCharacter[] c_reactCharacter = [];

    public override I_Touch? f_Down(Vector2 _pos)
    {
        foreach (var c in c_reactCharacter)
        {
            c.f_React(0);
        }

        return base.f_Down(_pos);
    }

    public override void f_RayNotWork()
    {
        foreach (var c in c_reactCharacter)
        {
            c.f_React(2);
        }

        base.f_RayNotWork();
    }
}
