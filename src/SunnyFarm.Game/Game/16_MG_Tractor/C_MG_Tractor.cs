using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The tractor level (its game is still to come).</summary>
public sealed class C_MG_Tractor : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Tractor>(parent, E_Levels.tractor, Color.FromHex("#6fb83a"), E_Button.backFair);
}
