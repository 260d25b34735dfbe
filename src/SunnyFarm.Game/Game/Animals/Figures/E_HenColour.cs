namespace SunnyFarm.Game;

/// <summary>The colourings of the hens: each hen of the yard has its own, and its coop door shows it.</summary>
public enum E_HenColour
{
    White = 0,
    Brown = 1,
    Gold = 2,
}
