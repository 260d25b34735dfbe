using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The fruitNinza level (its game is still to come).</summary>
public sealed class C_MG_FruitNinza : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_FruitNinza>(parent, E_Levels.fruitNinza, Color.FromHex("#f5b82e"), E_Button.backFair);
}
