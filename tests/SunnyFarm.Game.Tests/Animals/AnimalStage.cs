/*
 * Builds a small world by hand for the animal tests and moves it forward in fixed frames. The
 * constructor makes the world current before it adds objects, then sets up a manager whose used
 * level is a RecordingLevel, so what animals report can be read back from a list. Tests get an
 * animal from Show, advance time with Run and read the playing animation through State. Dispose
 * clears the current world, so each stage has to be disposed by its user.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests.Animals;

/// <summary>A world with the game's assets, a game manager whose active level is a <see cref="RecordingLevel"/>, and animals built by the kit.</summary>
public sealed class AnimalStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public AnimalStage(int seed = 3)
    {
        World = new World(new WorldOptions { Seed = seed, Assets = TestAssets.Shared });
        World.MakeCurrent();
        var manager = new GameObject("manager", null, World).AddComponent<C_GameMananger>();
        C_GameMananger._get = manager;
        Level = new GameObject("level", null, World).AddComponent<RecordingLevel>();
        manager.a_usedLevel = Level;
        Floor = new GameObject("floor", null, World).Transform;
    }

    public World World { get; }

    public RecordingLevel Level { get; }

    public Transform Floor { get; }

    public static AnimalPlace Place => new(new Vector3(0.5f, -0.5f, 0), new Vector2(-0.8f, 0.8f), 100);

    public A_FarmAnimal Make(E_AnimalKind kind, AnimalPlace? place = null)
    {
        var p = (place ?? Place) with { Floor = Floor };
        A_FarmAnimal animal = kind switch
        {
            E_AnimalKind.Cow => AnimalKit.Cow(Floor, p),
            E_AnimalKind.Sheep => AnimalKit.Sheep(Floor, p),
            E_AnimalKind.Pig => AnimalKit.Pig(Floor, p),
            E_AnimalKind.Horse => AnimalKit.Horse(Floor, p),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        return animal;
    }

    /// <summary>Shows the animal as a level's entry does.</summary>
    public A_FarmAnimal Show(E_AnimalKind kind, AnimalPlace? place = null)
    {
        var a = Make(kind, place);
        a.f_Activ(true);
        return a;
    }

    public void Run(float seconds)
    {
        // Rounds up to whole frames, but first takes off a thousandth of a frame so that float
        // noise adds none: 0.5 s stays 30 frames even if the division gives 30.000002.
        var frames = (int)MathF.Ceiling((seconds / Frame) - 1e-3f);
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    public static string? State(A_Animation a) => a.ma_anim?.CurrentState;

    public void Dispose() => World.ClearCurrent();
}
