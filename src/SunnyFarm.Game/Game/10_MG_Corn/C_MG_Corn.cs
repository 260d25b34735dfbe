using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The corn level (its game is still to come).</summary>
public sealed class C_MG_Corn : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Corn>(parent, E_Levels.corn, Color.FromHex("#ffd23f"), E_Button.backMap);
}
