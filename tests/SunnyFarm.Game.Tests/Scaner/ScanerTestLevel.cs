/*
 * Puts two scanners at the same place over one figure and runs them through the game's own level
 * manager, so tests meet them as in play. Enter boots the game, builds the level, puts it in the
 * cow's slot and waits until the chosen scanner takes touches. Both scanners are initialised, but
 * only the one picked by Show is activated when the level starts. When a scanner finishes, the
 * level's f_Clik records the step and whether touches were on.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>A small level hosting a germ scanner and a toy scanner over a figure; it shows the one asked for.</summary>
public sealed class ScanerTestLevel : A_Level
{
    public static readonly Vector3 ToolPlace = new(1.5f, -0.3f, 0);

    public C_Scaner Germs = null!;
    public C_Scaner Toy = null!;
    public int Show;
    public List<(int Step, bool Input)> Reports { get; } = [];

    public static ScanerTestLevel Build(Transform parent)
    {
        var go = SceneKit.Obj("ScanerTestLevel", parent);
        var level = go.AddComponent<ScanerTestLevel>();
        var figure = SceneKit.Obj("Figure", go.Transform, new Vector3(-0.4f, 0, 0));
        OverlayKit.Shadow(figure.Transform, new Vector3(0, -0.3f, 0), 0.8f, 10);
        var tools = SceneKit.Obj("Tools", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.Germs = ScanerKit.Germs(tools, ToolPlace, figure.Transform, new Vector3(0.1f, 0.1f, -0.1f));
        level.Toy = ScanerKit.Toy(tools, ToolPlace, figure.Transform, new Vector3(-0.1f, 0.1f, -0.1f));
        level.f_Init();
        return level;
    }

    /// <summary>
    /// Zero picks the germs; any other value picks the toy.
    /// </summary>
    public C_Scaner Shown => Show == 0 ? Germs : Toy;

    public override void f_Init()
    {
        m_idStep = 0;
        Germs.f_Init();
        Toy.f_Init();
        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        Shown.f_Activ(true);
        C_TouchController.f_DoneTouch(true);
        yield break;
    }

    /// <summary>
    /// Only a call that f_IsUsed accepts moves the step on. The input flag is read at that moment,
    /// so a first report of (1, true) means touches were already back; a missing touch controller
    /// counts as false.
    /// </summary>
    public override void f_Clik()
    {
        if (f_IsUsed())
        {
            m_idStep++;
            Reports.Add((m_idStep, C_TouchController._get?.m_clik == true));
        }
    }

    /// <summary>Boots the game and enters the level in the cow's slot with scanner <paramref name="show"/> (0 germs, 1 toy).</summary>
    public static ScanerTestLevel Enter(GameHarness h, int show)
    {
        h.Boot();
        var level = Build(SceneKit.Obj("TestLevels", null).Transform);
        // Must be set before the level is chosen, because activation reads it to decide which
        // scanner appears.
        level.Show = show;
        h.Manager.a_levels[(int)E_Levels.cow] = level;
        h.Manager.f_ChoiseLevel(E_Levels.cow);
        if (!h.RunUntil(() => h.Level == level && h.InputEnabled && level.Shown.mc_collider!.Enabled, 8))
        {
            throw new InvalidOperationException("The scanner test level did not come up.");
        }

        return level;
    }
}
