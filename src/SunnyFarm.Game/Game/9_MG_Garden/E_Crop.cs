namespace SunnyFarm.Game.Levels.Garden;

/// <summary>The garden's crops, in bed order.</summary>
public enum E_Crop
{
    Carrot = 0,
    Tomato = 1,
    Cabbage = 2,
}
