using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The final level (its game is still to come).</summary>
public sealed class C_MG_Final : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Final>(parent, E_Levels.final, Color.FromHex("#c9efff"), E_Button.backFair);
}
