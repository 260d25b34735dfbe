using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The duckSwim level (its game is still to come).</summary>
public sealed class C_MG_DuckSwim : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_DuckSwim>(parent, E_Levels.duckSwim, Color.FromHex("#4fb8f0"), E_Button.backFair);
}
