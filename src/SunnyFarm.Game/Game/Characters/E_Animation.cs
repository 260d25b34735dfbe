namespace SunnyFarm.Game;

/// <summary>The animation states of every figure; each value's name is its animator trigger and float parameter.</summary>
public enum E_Animation
{
    Idle = 0,
    Happy = 1,
    Walk = 2,
    WalkSad = 3,
    Happy_1 = 4,
    Eat = 5,
    Poo = 6,
    IdleSad = 7,
    Pill = 8,
    OpenMouth = 9,
    Work = 10,
    Run = 11,
    Worm = 12,
    Drink = 13,
    Jump = 14,
    Swim = 15,
    Wash = 16,
    DrinkWater = 17,
    Speak = 18,
    Happy_2 = 19,
}
