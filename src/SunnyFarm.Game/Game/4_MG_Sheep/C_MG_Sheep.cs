using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The sheep level (its game is still to come).</summary>
public sealed class C_MG_Sheep : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Sheep>(parent, E_Levels.sheep, Color.FromHex("#6fb83a"), E_Button.backMap);
}
