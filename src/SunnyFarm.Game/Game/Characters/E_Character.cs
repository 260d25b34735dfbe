using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The selectable guides; the value also indexes every level's array of guides.</summary>
public enum E_Character
{
    Nuru = 0,
    Zaza = 1,
    Lulo = 2,
}
