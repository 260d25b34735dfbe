using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The pig level (its game is still to come).</summary>
public sealed class C_MG_Pig : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Pig>(parent, E_Levels.pig, Color.FromHex("#9a6132"), E_Button.backMap);
}
