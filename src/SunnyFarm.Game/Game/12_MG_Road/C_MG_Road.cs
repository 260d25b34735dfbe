using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The road level (its game is still to come).</summary>
public sealed class C_MG_Road : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Road>(parent, E_Levels.road, Color.FromHex("#6e4121"), E_Button.backMap);
}
