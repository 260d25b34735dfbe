using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The fair level (its game is still to come).</summary>
public sealed class C_MG_Fair : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Fair>(parent, E_Levels.fair, Color.FromHex("#b5322a"), E_Button.backMap);
}
