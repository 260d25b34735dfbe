using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The map level (its game is still to come).</summary>
public sealed class C_MG_Map : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Map>(parent, E_Levels.map, Color.FromHex("#8fd14f"), E_Button.backStart, E_Button.medals);
}
