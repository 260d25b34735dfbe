using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>The farm animals that have a figure.</summary>
public enum E_AnimalKind
{
    Cow = 0,
    Sheep = 1,
    Pig = 2,
    Horse = 3,
    Chicken = 4,
    Duck = 5,
}
