using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The horse level (its game is still to come).</summary>
public sealed class C_MG_Horse : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Horse>(parent, E_Levels.horse, Color.FromHex("#e0483a"), E_Button.backMap);
}
