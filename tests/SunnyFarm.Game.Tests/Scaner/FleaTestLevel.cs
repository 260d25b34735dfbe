using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// A small level with one cow figure and the magnifier built for it, as a care level hands it out: the bites
/// show on the cow with their colliders off, the magnifier pops in, and the level writes down every report.
/// </summary>
public sealed class FleaTestLevel : A_Level
{
    public A_Animation Cow = null!;
    public LupaSet Set = null!;
    public List<int> Reports { get; } = [];

    public static FleaTestLevel Build(Transform parent, int fleas, bool plaster)
    {
        var go = SceneKit.Obj("FleaTestLevel", parent);
        var level = go.AddComponent<FleaTestLevel>();
        level.Cow = AnimalKit.Figure(E_AnimalKind.Cow, go.Transform, new Vector3(-0.3f, -0.5f, 0), 30, scale: 1.5f);
        var body = level.Cow.Transform.Find("figure/body") ?? level.Cow.Transform;
        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(1.3f, 0, -1)).Transform;
        level.Set = LupaKit.Build(tools, new Vector3(0, -0.3f, 0), body, level.Cow, 46, fleas);
        if (!plaster)
        {
            level.Set.Lupa.c_plaster = null;
        }

        level.f_Init();
        return level;
    }

    public override void f_Init()
    {
        Set.Lupa.f_Init();
        Cow.f_Init();
        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        Cow.f_Activ(true);
        foreach (var bite in Set.Bites)
        {
            bite.f_Activ(true);
            bite.f_ActivCollider(false);
        }

        Set.Lupa.f_Activ(true);
        C_TouchController.f_DoneTouch(true);
        yield break;
    }

    public override void f_Clik()
    {
        if (f_IsUsed())
        {
            Reports.Add(Reports.Count + 1);
        }
    }

    /// <summary>Boots the game and enters the level in the cow's slot.</summary>
    public static FleaTestLevel Enter(GameHarness h, int fleas = 6, bool plaster = true)
    {
        h.Boot();
        var level = Build(SceneKit.Obj("TestLevels", null).Transform, fleas, plaster);
        h.Manager.a_levels[(int)E_Levels.cow] = level;
        h.Manager.f_ChoiseLevel(E_Levels.cow);
        if (!h.RunUntil(() => h.Level == level && h.InputEnabled && level.Set.Lupa.mc_collider!.Enabled, 6))
        {
            throw new InvalidOperationException("The flea test level did not come up.");
        }

        return level;
    }
}
