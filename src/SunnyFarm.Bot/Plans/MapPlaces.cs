using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Plans;

/// <summary>Where each game's place is on the map, read from the map's tappable places.</summary>
public static class MapPlaces
{
    public static System.Numerics.Vector2? Find(E_Levels level)
    {
        var map = C_GameMananger._get?.a_levels[(int)E_Levels.map];
        if (map is null)
        {
            return null;
        }

        foreach (var receiver in map.GameObject.GetComponentsInChildren<I_Touch>())
        {
            if (receiver is Component c && Opens(c) == level && c.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } col)
            {
                return col is BoxCollider2D box ? c.Transform.TransformPoint(new System.Numerics.Vector3(box.Offset, 0)).XY() : c.Transform.Position.XY();
            }
        }

        return null;
    }

    /// <summary>
    /// The levels a hub opens (the map's places, the fair's stalls), read from every object of the hub with a
    /// level to open; empty while the hub is still to come.
    /// </summary>
    public static List<E_Levels> Levels(E_Levels hub)
    {
        var levels = new List<E_Levels>();
        if (C_GameMananger._get?.a_levels[(int)hub] is not { } level)
        {
            return levels;
        }

        foreach (var c in level.GameObject.GetComponentsInChildren<Component>(true))
        {
            if (Opens(c) is { } opens && opens != hub && !levels.Contains(opens))
            {
                levels.Add(opens);
            }
        }

        return levels;
    }

    /// <summary>The level a map place or a fair stall opens; null for anything else.</summary>
    private static E_Levels? Opens(Component c) => c switch
    {
        C_ChoiseGameMap place => place.e_enum,
        C_ChoiseGameFair stall => stall.e_enum,
        _ => null,
    };
}
