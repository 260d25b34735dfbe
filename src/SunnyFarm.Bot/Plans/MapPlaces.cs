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
            if (receiver is Component c && LevelOf(c) == level && c.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } col)
            {
                return col is BoxCollider2D box ? c.Transform.TransformPoint(new System.Numerics.Vector3(box.Offset, 0)).XY() : c.Transform.Position.XY();
            }
        }

        return null;
    }

    /// <summary>The level a map place opens, read from its public field of the level's type.</summary>
    private static E_Levels? LevelOf(Component place)
    {
        foreach (var f in place.GetType().GetFields())
        {
            if (f.FieldType == typeof(E_Levels))
            {
                return (E_Levels?)f.GetValue(place);
            }
        }

        return null;
    }
}
