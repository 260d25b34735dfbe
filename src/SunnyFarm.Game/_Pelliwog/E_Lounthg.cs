namespace SunnyFarm.Game;

/// <summary>The languages of the written texts; the value indexes every per-language table.</summary>
public enum E_Lounthg
{
    eng = 0,
    ukr = 1,
    rus = 2,
    spa = 3,
    pol = 4,
}
