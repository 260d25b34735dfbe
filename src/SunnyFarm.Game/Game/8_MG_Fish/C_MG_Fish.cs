using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The fish level (its game is still to come).</summary>
public sealed class C_MG_Fish : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Fish>(parent, E_Levels.fish, Color.FromHex("#2e8fd0"), E_Button.backMap);
}
