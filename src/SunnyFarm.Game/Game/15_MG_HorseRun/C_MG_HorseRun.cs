using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The horseRun level (its game is still to come).</summary>
public sealed class C_MG_HorseRun : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_HorseRun>(parent, E_Levels.horseRun, Color.FromHex("#c98b4f"), E_Button.backFair);
}
