namespace SunnyFarm.Game.Levels.Dog;

/// <summary>One herd of the dog game (the sheep, or the geese): its animals, at least twelve.</summary>
public struct S_Animals
{
    public C_AnimalsDog[] c_animals;

    public S_Animals(params C_AnimalsDog[] _animals) => c_animals = _animals;

    /// <summary>Every animal hidden.</summary>
    public readonly void f_Init()
    {
        foreach (var a in c_animals ?? [])
        {
            a.f_Init();
        }
    }

    /// <summary>Every animal shown, each at a place of its own on the meadow.</summary>
    public readonly void f_Activ()
    {
        foreach (var a in c_animals ?? [])
        {
            a.f_Activ(true);
        }
    }
}
