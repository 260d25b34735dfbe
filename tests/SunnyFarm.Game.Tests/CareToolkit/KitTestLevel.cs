/*
 * Builds in code a level that holds the fan, iodine, net and mud together, and lets a test play
 * one of them at a time. Enter boots the harness, calls Build, puts the level in the cow slot and
 * waits until it takes input. On the way IEActiv activates the tool named by First, so First has
 * to be set before the level is chosen. Finished work shows up in Reports, written by f_Clik under
 * the name in First, or by a callback of its own for each piece of mud.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// A small level of the kit's tools that no game hands out yet: the fan over a wet animal, the iodine on a sore
/// spot, the net over two things in a pond, and two pieces of mud on the animal to pick into a bin.
/// </summary>
public sealed class KitTestLevel : A_Level
{
    public SpyAnimal Animal = null!;
    public C_Target[] Drops = [];
    public C_TargetAlpha Sore = null!;
    public C_TargetMuve[] Litter = [];
    public C_MudInCharacter[] Mud = [];
    public C_TrashBox Bin = null!;
    public C_Fan Fan = null!;
    public C_Yod Iodine = null!;
    public C_Sachok Net = null!;
    public List<string> Reports { get; } = [];

    /// <summary>Which tool <see cref="IEActiv"/> hands out.</summary>
    public string First { get; set; } = "fan";

    /// <summary>
    /// The order counts: targets and bin are made before the tools that receive them, and f_Init
    /// runs last because it walks over the fields filled here.
    /// </summary>
    public static KitTestLevel Build(Transform parent)
    {
        var go = SceneKit.Obj("KitTestLevel", parent);
        var level = go.AddComponent<KitTestLevel>();
        var t = go.Transform;
        var body = SceneKit.Obj("Animal", t, new Vector3(-0.6f, 0.2f, 0));
        level.Animal = body.AddComponent<SpyAnimal>();
        level.Animal.f_Setup(null, null, null);
        level.Drops = [TargetKit.Drop(body.Transform, new Vector3(-0.2f, 0.1f, -0.2f)), TargetKit.Drop(body.Transform, new Vector3(0.2f, 0.1f, -0.2f))];
        level.Sore = TargetKit.Fading(body.Transform, new Vector3(0, -0.25f, -0.2f), "common/target_sore", 0.22f);
        var pond = SceneKit.Obj("Pond", t, new Vector3(0.8f, 0.3f, 0));
        level.Litter = [TargetKit.Thing(pond.Transform, new Vector3(-0.2f, 0, -0.2f), "common/tool_plaster", 0.2f), TargetKit.Thing(pond.Transform, new Vector3(0.2f, 0, -0.2f), "common/tool_plaster", 0.2f)];
        level.Bin = InstrumentKit.Bin(t, new Vector3(1.3f, -0.5f, -0.1f));
        level.Mud = [
            InstrumentKit.Mud(body.Transform, new Vector3(-0.25f, -0.1f, -0.3f), "common/target_sore", 0.2f, level.Bin),
            InstrumentKit.Mud(body.Transform, new Vector3(0.25f, -0.1f, -0.3f), "common/target_sore", 0.2f, level.Bin),
        ];
        // The fan receives the one Drops array three times, so its sheep info, its own list and
        // its drop group all refer to the same two drops.
        level.Fan = InstrumentKit.Fan(t, new Vector3(-1.2f, -0.7f, -1), [new S_SheepInfo { mg_drop = level.Drops, ma_anim = level.Animal }], level.Drops, [new S_GetDropp { c_target = level.Drops }]);
        level.Iodine = InstrumentKit.Iodine(t, new Vector3(-0.5f, -0.7f, -1), [level.Sore]);
        level.Net = InstrumentKit.Net(t, new Vector3(0.3f, -0.7f, -1), level.Litter, level.Bin);
        level.f_Init();
        return level;
    }

    public override void f_Init()
    {
        Fan.f_Init();
        Iodine.f_Init();
        Net.f_Init();
        foreach (var mud in Mud)
        {
            mud.f_Init();
        }

        // The drops the shower would have left.
        foreach (var drop in Drops)
        {
            drop.f_Init();
            drop.GameObject.SetActive(true);
        }

        // The sore spot is shown from the start for every tool, not only when the iodine is handed
        // out.
        Sore.f_Activ(true);
        Animal.f_Init();
        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        Animal.f_Activ(true);
        switch (First)
        {
            case "fan":
                Fan.f_Activ(true);
                break;
            case "iodine":
                Iodine.f_Activ(true);
                break;
            case "net":
                Net.f_Activ(true);
                break;
            case "mud":
                Bin.f_Activ(true);
                foreach (var mud in Mud)
                {
                    // Each piece reports for itself, so two pieces in the bin give two entries,
                    // where the other tools give one through f_Clik.
                    mud.f_Activ(() => Reports.Add("mud"));
                }

                break;
        }

        C_TouchController.f_DoneTouch(true);
        yield break;
    }

    /// <summary>
    /// Adds an entry only while f_IsUsed holds; a call before that leaves Reports as it was.
    /// </summary>
    public override void f_Clik()
    {
        if (f_IsUsed())
        {
            Reports.Add(First);
        }
    }

    /// <summary>Boots the game and enters the level in the cow's slot with <paramref name="first"/> handed out.</summary>
    public static KitTestLevel Enter(GameHarness h, string first)
    {
        h.Boot();
        var level = Build(SceneKit.Obj("TestLevels", null).Transform);
        level.First = first;
        // Has to come after Boot, which brings up the manager, and before f_ChoiseLevel, which is
        // asked for the level by this same slot.
        h.Manager.a_levels[(int)E_Levels.cow] = level;
        h.Manager.f_ChoiseLevel(E_Levels.cow);
        // Both conditions are needed: a gesture made while another level is up or input is off
        // would miss the tool. Throwing after 6 seconds makes a failed start show here and not as
        // a puzzling assert later.
        if (!h.RunUntil(() => h.Level == level && h.InputEnabled, 6))
        {
            throw new InvalidOperationException("The kit test level did not come up.");
        }

        h.Run(0.5f);
        return level;
    }
}
