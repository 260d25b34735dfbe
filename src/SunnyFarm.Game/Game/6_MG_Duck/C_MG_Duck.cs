using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The duck level (its game is still to come).</summary>
public sealed class C_MG_Duck : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Duck>(parent, E_Levels.duck, Color.FromHex("#4fb8f0"), E_Button.backMap);
}
