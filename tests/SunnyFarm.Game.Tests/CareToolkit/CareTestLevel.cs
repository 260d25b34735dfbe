/*
 * Builds a scene of two animals and five tools and hands the tools out in a fixed order, for tests
 * to play by touch. Build makes the targets, then the tools that work on them, and ends with
 * f_Init; Enter puts the result into the running game. From then on f_Clik drives the level: each
 * call it accepts raises m_idStep, logs it and activates the tool at that index. Tests read the
 * two report lists and the public targets to see what happened.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// A small care level: two animals and the washing line (sponge, shower, towel), then hay for both and a
/// syringe for the first, handed out one after the other as each tool reports its job done.
/// </summary>
public sealed class CareTestLevel : A_Level
{
    /// <summary>
    /// Home positions by tool index, in the same order as Tools; the syringe alone is shifted, by
    /// 0.1 to the left.
    /// </summary>
    public static readonly Vector3[] Home = [new(-1.3f, -0.7f, -1), new(-0.65f, -0.7f, -1), new(0, -0.7f, -1), new(0.65f, -0.7f, -1), new(1.3f, -0.7f, -1)];

    /// <summary>
    /// The arrays start empty rather than null, so the loops in f_Init and IEActiv have nothing to
    /// do until Build fills them.
    /// </summary>
    public SpyAnimal[] Animals = [];
    public C_TargetFoam[] Foam = [];
    public C_Target[] Drops = [];
    public C_TargetEat[] Mouths = [];
    public C_TargetSuringe Spot = null!;
    public C_MuveObj[] Tools = [];
    public C_Sponge Sponge = null!;
    public C_Shower Shower = null!;
    public C_Towel Towel = null!;
    public C_EatInstrument Hay = null!;
    public C_Suringe Syringe = null!;
    /// <summary>
    /// Holds the step number after each finished job, so a full run gives 1 to 5 and a tool that
    /// reported twice would show as an extra entry.
    /// </summary>
    public List<int> Reports { get; } = [];
    /// <summary>
    /// Holds the numbers passed to f_Clik(int); the hay is built with 7 and is expected to add a 7
    /// for each mouth fed.
    /// </summary>
    public List<int> StepReports { get; } = [];

    /// <summary>Builds the level under <paramref name="parent"/>.</summary>
    public static CareTestLevel Build(Transform parent)
    {
        var go = SceneKit.Obj("CareTestLevel", parent);
        var level = go.AddComponent<CareTestLevel>();
        var t = go.Transform;
        level.Animals = new SpyAnimal[2];
        level.Foam = new C_TargetFoam[2];
        level.Mouths = new C_TargetEat[2];
        var dirt = new SpriteRenderer[2];
        for (var i = 0; i < 2; i++)
        {
            var body = SceneKit.Obj("Animal" + i, t, new Vector3(i == 0 ? -0.8f : 0.8f, 0.15f, 0));
            OverlayKit.Shadow(body.Transform, Vector3.Zero, 0.8f, 10);
            level.Animals[i] = body.AddComponent<SpyAnimal>();
            level.Animals[i].f_Setup(null, null, null);
            level.Foam[i] = TargetKit.Foam(body.Transform, new Vector3(0, 0, -0.2f));
            dirt[i] = TargetKit.Dirt(body.Transform, new Vector3(0, 0, -0.1f));
            level.Mouths[i] = TargetKit.Mouth(body.Transform, new Vector3(0.3f, 0.35f, -0.2f), level.Animals[i]);
        }

        // Needs the finished Foam array, and must come before the shower and the towel, which both
        // take these drops.
        level.Drops = TargetKit.DropsFor(level.Foam);
        var puddle = TargetKit.Puddle(t, new Vector3(0, -0.3f, 0.1f));
        level.Spot = TargetKit.InjectionSpot(level.Animals[0].Transform, new Vector3(-0.3f, 0.3f, -0.2f));

        level.Sponge = InstrumentKit.Sponge(t, Home[0], [
            TargetKit.FoamController(level.Animals[0], [level.Foam[0]], [dirt[0]]),
            TargetKit.FoamController(level.Animals[1], [level.Foam[1]], [dirt[1]]),
        ]);
        // The one puddle belongs to the first animal's controller; the second gets an empty list.
        level.Shower = InstrumentKit.Shower(t, Home[1], [
            TargetKit.DropController(level.Animals[0], [level.Foam[0]], [level.Drops[0]], [puddle]),
            TargetKit.DropController(level.Animals[1], [level.Foam[1]], [level.Drops[1]], []),
        ]);
        level.Towel = InstrumentKit.Towel(t, Home[2], level.Drops, [new S_GetDropp { c_target = [level.Drops[0]] }, new S_GetDropp { c_target = [level.Drops[1]] }]);
        level.Hay = InstrumentKit.Food(t, Home[3], "tool_hay", [level.Mouths[0], level.Mouths[1]], 7, scale: 0.8f);
        level.Syringe = InstrumentKit.Syringe(t, Home[4] + new Vector3(-0.1f, 0, 0), [level.Spot]);
        // The index here is the step at which a tool is handed out: after two reports m_idStep is
        // 2 and the towel comes.
        level.Tools = [level.Sponge, level.Shower, level.Towel, level.Hay, level.Syringe];
        // Comes last because f_Init loops over Tools and Animals, which must be filled by now.
        level.f_Init();
        return level;
    }

    public override void f_Init()
    {
        m_idStep = 0;
        foreach (var tool in Tools)
        {
            tool.f_Init();
        }

        foreach (var animal in Animals)
        {
            animal.f_Init();
        }

        base.f_Init();
    }

    /// <summary>
    /// Has no waits, so the animals, the sponge and the touch call are all dealt with in one go
    /// when the routine first runs.
    /// </summary>
    public override IEnumerator IEActiv()
    {
        foreach (var animal in Animals)
        {
            animal.f_Activ(true);
        }

        f_ActivInstrument(0);
        C_TouchController.f_DoneTouch(true);
        yield break;
    }

    public override void f_ActivInstrument(int _idInstrument)
    {
        // After the syringe's report the step is 5, equal to Tools.Length, so nothing more is
        // handed out.
        if (_idInstrument < Tools.Length)
        {
            Tools[_idInstrument].f_Activ(true);
        }
    }

    public override void f_Clik()
    {
        // A report that arrives while f_IsUsed is false changes neither the step nor Reports, and
        // brings no new tool.
        if (!f_IsUsed())
        {
            return;
        }

        m_idStep++;
        Reports.Add(m_idStep);
        f_ActivInstrument(m_idStep);
    }

    public override void f_Clik(int _step) => StepReports.Add(_step);

    /// <summary>Boots the game and enters the level in the cow's slot, as the manager enters any level.</summary>
    public static CareTestLevel Enter(GameHarness h)
    {
        h.Boot();
        var level = Build(SceneKit.Obj("TestLevels", null).Transform);
        // The level must be in the slot before f_ChoiseLevel, which is told only the slot's enum
        // value.
        h.Manager.a_levels[(int)E_Levels.cow] = level;
        h.Manager.f_ChoiseLevel(E_Levels.cow);
        // Being the current level is not enough: a drag needs input switched on and the sponge's
        // collider enabled, so all three are awaited for up to 6 s.
        if (!h.RunUntil(() => h.Level == level && h.InputEnabled && level.Sponge.mc_collider!.Enabled, 6))
        {
            throw new InvalidOperationException("The care test level did not come up.");
        }

        return level;
    }
}
