using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The dog level (its game is still to come).</summary>
public sealed class C_MG_Dog : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Dog>(parent, E_Levels.dog, Color.FromHex("#8fd14f"), E_Button.backFair);
}
