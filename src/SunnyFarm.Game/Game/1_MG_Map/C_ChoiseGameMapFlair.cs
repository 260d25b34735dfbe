using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Map;

/// <summary>A place with an extra effect that bursts out when it is tapped.</summary>
public sealed class C_ChoiseGameMapFlair : C_ChoiseGameMap
{
    public GameObject? mg_particle;

    public override void f_Activ(bool _activ)
    {
        mg_particle?.SetActive(false);
        base.f_Activ(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        mg_particle?.SetActive(true);
        return base.f_Down(_pos);
    }
}
