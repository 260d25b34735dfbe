namespace SunnyFarm.Game;

/// <summary>The 19 levels; the value indexes the manager's levels, value − 2 the per-game tables, the name is the medal key.</summary>
public enum E_Levels
{
    start = 0,
    map = 1,
    cow = 2,
    chiken = 3,
    sheep = 4,
    pig = 5,
    duck = 6,
    horse = 7,
    fish = 8,
    garden = 9,
    corn = 10,
    fair = 11,
    road = 12,
    dog = 13,
    duckSwim = 14,
    horseRun = 15,
    tractor = 16,
    fruitNinza = 17,
    final = 18,
}
