using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The start level (its game is still to come).</summary>
public sealed class C_MG_Start : C_LevelPlaceholder
{
    public static A_Level Build(Transform parent) =>
        Build<C_MG_Start>(parent, E_Levels.start, Color.FromHex("#8fd8ff"), E_Button.play, E_Button.sound, E_Button.voice);
}
