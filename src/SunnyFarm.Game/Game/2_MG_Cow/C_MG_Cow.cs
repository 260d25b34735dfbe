using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The cow level (its game is still to come).</summary>
public sealed class C_MG_Cow : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Cow>(parent, E_Levels.cow, Color.FromHex("#c98b4f"), E_Button.backMap);
}
