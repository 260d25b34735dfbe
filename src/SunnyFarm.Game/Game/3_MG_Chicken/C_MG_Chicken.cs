using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The chiken level (its game is still to come).</summary>
public sealed class C_MG_Chicken : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Chicken>(parent, E_Levels.chiken, Color.FromHex("#f5b82e"), E_Button.backMap);
}
