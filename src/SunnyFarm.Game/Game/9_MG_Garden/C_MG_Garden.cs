using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The garden level (its game is still to come).</summary>
public sealed class C_MG_Garden : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Garden>(parent, E_Levels.garden, Color.FromHex("#4e9a2a"), E_Button.backMap);
}
