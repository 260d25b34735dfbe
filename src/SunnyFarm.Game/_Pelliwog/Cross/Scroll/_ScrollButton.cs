using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One icon of the strip; its object is named after its program.</summary>
public sealed class _ScrollButton : Component
{
    public BoxCollider2D mc_collider = null!;

    public void f_Clik() => _Cross._get?.f_ClikCross(GameObject.Name);
}
