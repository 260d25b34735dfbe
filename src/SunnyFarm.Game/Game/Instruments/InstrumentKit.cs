using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the care tools with their pictures, colliders, probe, resting place and targets. Every tool's probe
/// sits at the finger (the tool is drawn beside the finger by its drag offset), so dragging the finger onto a
/// spot puts the tool's working tip on it.
/// </summary>
public static class InstrumentKit
{
    private const int Order = OverlayKit.ToolOrder;

    /// <summary>
    /// The skeleton every tool shares: the object with its collider (off until shown), a "Body" child that pops
    /// in and wobbles, and the probe at minus the drag offset.
    /// </summary>
    public static T Tool<T>(string name, Transform parent, Vector3 start, Vector2 size, Vector2 offsetDrag, bool rayDrag, C_Target[] targets, int voice = 0, Vector2 colliderOffset = default)
        where T : C_MuveObj, new()
    {
        var go = SceneKit.Obj(name, parent, start);
        var box = SceneKit.AddBox(go, size, colliderOffset);
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var tool = go.AddComponent<T>();
        tool.f_Setup(body.Transform, box);
        tool.c_react = body.AddComponent<C_ReactObj>();
        tool.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(-offsetDrag, 0)).Transform;
        tool.c_target = targets;
        tool.m_offsetDrag = offsetDrag;
        tool.m_rayDrag = rayDrag;
        tool.m_startPos = start;
        tool.m_idVoice = voice;
        return tool;
    }

    public static SpriteRenderer Image(Transform body, string sprite, Vector3 position, int order = Order, float scale = 1) =>
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", body, "common/" + sprite, position, order), scale);

    /// <summary>The sponge (scrubbing as it works): it raises the foam of every animal record.</summary>
    public static C_Sponge Sponge(Transform parent, Vector3 start, S_FoamcController[] foam, int voice = 0)
    {
        var targets = foam.SelectMany(f => f.c_foam ?? []).ToArray();
        var tool = Tool<C_Sponge>("Sponge", parent, start, new Vector2(0.44f, 0.3f), new Vector2(0, 0.1f), true, targets, voice);
        Image(Body(tool), "tool_sponge", Vector3.Zero);
        var bubbles = SceneKit.Obj("Bubbles", tool.Transform, new Vector3(0, -0.1f, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(bubbles, "common/fx_bubble", Order + 2, 8, new Vector2(0.04f, 0.08f), 90, 120, new Vector2(0.2f, 0.4f), Vector2.Zero);
        tool.s_foam = foam;
        return tool;
    }

    /// <summary>The shower head on its hose (running water): water runs while it is held and rinses the foam off.</summary>
    public static C_Shower Shower(Transform parent, Vector3 start, S_DropController[] drops, int voice = 0)
    {
        var targets = drops.SelectMany(d => d.c_foam ?? []).ToArray();
        var tool = Tool<C_Shower>("Shower", parent, start, new Vector2(0.4f, 0.4f), new Vector2(0.1f, 0.16f), true, targets, voice);
        Image(Body(tool), "tool_shower", Vector3.Zero);
        var water = SceneKit.Obj("Water", tool.Transform, new Vector3(-0.09f, -0.07f, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(water, "common/fx_water", Order + 2, 40, new Vector2(0.03f, 0.05f), 260, 40, new Vector2(0.6f, 1f), new Vector2(0, -3));
        var hose = SceneKit.Obj("Hose", tool.Transform, new Vector3(0.17f, 0.16f, 0.02f));
        var line = hose.AddComponent<LineRenderer>();
        line.Texture = SceneKit.GetSprite("common/tool_hose");
        line.StartWidth = line.EndWidth = 0.06f;
        line.SortingOrder = Order - 1;
        tool.ml_line = line;
        tool.ac_bez = new AnimationCurve(new Keyframe(0, 0.02f), new Keyframe(4, 0.3f), new Keyframe(9, 0));
        tool.c_drop = drops;
        return tool;
    }

    /// <summary>The towel (rubbing): it rubs the drops dry.</summary>
    public static C_Towel Towel(Transform parent, Vector3 start, C_Target[] drops, S_GetDropp[] groups, int voice = 0)
    {
        var tool = Tool<C_Towel>("Towel", parent, start, new Vector2(0.48f, 0.34f), new Vector2(0, 0.1f), true, drops, voice);
        tool.mt_towel = Image(Body(tool), "tool_towel", Vector3.Zero).Transform;
        tool.mg_dropp = groups;
        return tool;
    }

    /// <summary>The fan (its whirr): its propeller spins while carried and the air dries the drops.</summary>
    public static C_Fan Fan(Transform parent, Vector3 start, S_SheepInfo[] animals, C_Target[] drops, S_GetDropp[] groups, int voice = 0)
    {
        var tool = Tool<C_Fan>("Fan", parent, start, new Vector2(0.36f, 0.5f), new Vector2(0, 0.3f), true, drops, voice, new Vector2(0, -0.06f));
        var body = Body(tool);
        Image(body, "tool_fan_body", Vector3.Zero);
        tool.mt_propeller = Image(body, "tool_fan_propeller", new Vector3(0, 0, -0.01f), Order + 1).Transform;
        var air = SceneKit.Obj("Air", tool.Transform, new Vector3(0, -0.1f, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(air, "common/fx_air", Order + 2, 14, new Vector2(0.08f, 0.12f), 270, 30, new Vector2(0.6f, 0.9f), Vector2.Zero);
        tool.c_sheep = animals;
        tool.mg_dropp = groups;
        return tool;
    }

    /// <summary>The broom (scraping): its head rocks and a dust puff shows while it sweeps a heap away.</summary>
    public static C_CleanInstrument Broom(Transform parent, Vector3 start, C_Target[] heaps, int voice = 0)
    {
        var tool = Tool<C_CleanInstrument>("Broom", parent, start, new Vector2(0.42f, 0.6f), new Vector2(0, 0.3f), true, heaps, voice, new Vector2(0, 0.05f));
        var body = Body(tool);
        Image(body, "tool_broom_handle", new Vector3(0, 0, 0.01f), Order - 1);
        var head = SceneKit.Obj("Head", body);
        Image(head.Transform, "tool_broom_head", Vector3.Zero);
        tool.mt_cleanTop = head.Transform;
        var puff = SceneKit.SpriteObj("Dust", tool.Transform, "common/fx_dust", new Vector3(0, -0.3f, -0.03f), Order + 3);
        tool.c_clean = puff.GameObject.AddComponent<A_ActivObj>().f_Setup();
        var dust = SceneKit.Obj("DustParticles", tool.Transform, new Vector3(0, -0.3f, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(dust, "common/fx_dust", Order + 2, 10, new Vector2(0.06f, 0.1f), 90, 140, new Vector2(0.2f, 0.5f), Vector2.Zero);
        return tool;
    }

    /// <summary>
    /// Food carried to a mouth or a trough, let go on it: <paramref name="sprite"/> is "tool_hay", "tool_bucket",
    /// "tool_pill" … Each serving reports <paramref name="idStep"/> to the level; in single-spot mode
    /// (<paramref name="bint"/>) only the first spot not yet served is offered, and it blinks.
    /// </summary>
    public static C_EatInstrument Food(Transform parent, Vector3 start, string sprite, C_Target[] mouths, int idStep, bool bint = false, int voice = 0, float scale = 1) =>
        Food<C_EatInstrument>(parent, start, sprite, mouths, idStep, bint, voice, scale);

    public static T Food<T>(Transform parent, Vector3 start, string sprite, C_Target[] mouths, int idStep, bool bint = false, int voice = 0, float scale = 1)
        where T : C_EatInstrument, new()
    {
        var size = SceneKit.GetSprite("common/" + sprite).Size * scale;
        var tool = Tool<T>("Food", parent, start, size, new Vector2(0, 0.08f), false, mouths, voice);
        Image(Body(tool), sprite, Vector3.Zero, Order, scale);
        tool.m_idStep = idStep;
        tool.m_bint = bint;
        return tool;
    }

    /// <summary>The syringe: held on its spot it empties, the liquid bar shortening as the plunger goes in.</summary>
    public static C_Suringe Syringe(Transform parent, Vector3 start, C_Target[] spots, int voice = 0)
    {
        var tool = Tool<C_Suringe>("Syringe", parent, start, new Vector2(0.66f, 0.24f), new Vector2(0.24f, 0), true, spots, voice, new Vector2(0.12f, 0));
        var body = Body(tool);
        Image(body, "tool_syringe", new Vector3(0.11f, 0, 0));
        var liquid = SceneKit.SpriteObj("Liquid", body, "common/tool_syringe_liquid", new Vector3(-0.06f, 0, 0.01f), Order - 1);
        liquid.DrawMode = SpriteDrawMode.Sliced;
        liquid.Transform.LocalScale = new Vector3(0.41f, 1, 1);
        liquid.Size = new Vector2(1, 0.1f);
        tool.ms_progress = liquid;
        tool.mt_suringe = Image(body, "tool_syringe_plunger", new Vector3(0.35f, 0, 0.1f), Order - 2).Transform;
        tool.mt_ray.LocalPosition = new Vector3(-0.24f, 0, 0);
        return tool;
    }

    /// <summary>The iodine bottle (dabbing): the bottle stays, its applicator is carried and dabs the spots.</summary>
    public static C_Yod Iodine(Transform parent, Vector3 start, C_Target[] spots, int voice = 0)
    {
        var tool = Tool<C_Yod>("Iodine", parent, start, new Vector2(0.34f, 0.5f), new Vector2(0.2f, -0.17f), true, spots, voice, new Vector2(0, 0.1f));
        var body = Body(tool);
        Image(body, "tool_iodine_bottle", Vector3.Zero);
        var applicator = SceneKit.Obj("Applicator", body, C_Yod.HomePos);
        Image(applicator.Transform, "tool_iodine_brush", Vector3.Zero, Order - 1);
        tool.mt_yod = applicator.Transform;
        tool.mt_ray.SetParent(applicator.Transform, false);
        tool.mt_ray.LocalPosition = new Vector3(0, -0.26f, 0);
        var drops = SceneKit.Obj("Drops", tool.mt_ray);
        tool.mp_particle = OverlayKit.Emitter(drops, "common/fx_water", Order + 2, 6, new Vector2(0.02f, 0.03f), 270, 60, new Vector2(0.1f, 0.2f), new Vector2(0, -1));
        tool.mp_particle.StartColor = Color.FromHex("#f08a24");
        return tool;
    }

    /// <summary>The plaster, let go on a sore spot.</summary>
    public static C_Plaster Plaster(Transform parent, Vector3 start, C_Target[] spots, int voice = 0)
    {
        var tool = Tool<C_Plaster>("Plaster", parent, start, new Vector2(0.46f, 0.22f), new Vector2(0, 0.1f), false, spots, voice);
        Image(Body(tool), "tool_plaster", Vector3.Zero);
        return tool;
    }

    /// <summary>The bin things are dropped into, with its front rim drawn over what falls in.</summary>
    public static C_TrashBox Bin(Transform parent, Vector3 position, int order = 100)
    {
        var go = SceneKit.Obj("Bin", parent, position);
        var box = SceneKit.AddBox(go, new Vector2(0.5f, 0.5f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        SceneKit.SpriteObj("Back", body.Transform, "common/tool_bin", Vector3.Zero, order);
        SceneKit.SpriteObj("Front", body.Transform, "common/tool_bin_front", new Vector3(0, 0.16f, -0.5f), order + 10);
        var bin = go.AddComponent<C_TrashBox>();
        bin.f_Setup(body.Transform, box);
        bin.c_react = body.AddComponent<C_ReactObj>();
        return bin;
    }

    /// <summary>The tweezers: jaws that take a thing off and drop it into <paramref name="bin"/>.</summary>
    public static C_Pincet Tweezers(Transform parent, Vector3 start, C_Target[] things, C_TrashBox bin, int voice = 0) =>
        Tweezers<C_Pincet>(parent, start, things, bin, voice);

    /// <summary>Tweezers of a kind of their own (<paramref name="bin"/> may be missing when they put things elsewhere).</summary>
    public static T Tweezers<T>(Transform parent, Vector3 start, C_Target[] things, C_TrashBox? bin, int voice = 0)
        where T : C_Pincet, new()
    {
        var tool = Tool<T>("Tweezers", parent, start, new Vector2(0.72f, 0.18f), new Vector2(0.6f, 0), true, things, voice, new Vector2(-0.3f, 0));
        var body = Body(tool);
        tool.mt_pincetTop = Image(body, "tool_tweezers_top", new Vector3(0, 0.025f, 0)).Transform;
        tool.mt_pincetBottom = Image(body, "tool_tweezers_bottom", new Vector3(0, -0.025f, 0.01f), Order - 1).Transform;
        tool.c_trash = bin!;
        return tool;
    }

    /// <summary>The net: it scoops a thing out of the water and empties it into <paramref name="bin"/>.</summary>
    public static C_Sachok Net(Transform parent, Vector3 start, C_Target[] things, C_TrashBox bin, bool rayDrag = true, int voice = 0)
    {
        var tool = Tool<C_Sachok>("Net", parent, start, new Vector2(0.4f, 0.7f), new Vector2(0, -0.2f), rayDrag, things, voice);
        Image(Body(tool), "tool_net", Vector3.Zero);
        tool.c_trash = bin;
        return tool;
    }

    /// <summary>A piece of mud, a leaf or a burr on an animal, picked off by hand into <paramref name="bin"/>.</summary>
    public static C_MudInCharacter Mud(Transform animal, Vector3 position, string sprite, float size, C_TrashBox bin)
    {
        var go = SceneKit.Obj("Mud", animal, position);
        var box = SceneKit.AddBox(go, new Vector2(size));
        box.Enabled = false;
        var skin = SceneKit.Obj("Skin", go.Transform);
        var sr = SceneKit.AddSprite(skin, sprite, TargetKit.SpotOrder + 5);
        var mud = go.AddComponent<C_MudInCharacter>();
        mud.f_Setup(skin.Transform, box);
        mud.a_skin = (A_ActivBodyObj)skin.AddComponent<A_ActivBodyObj>().f_Setup();
        mud.c_react = skin.AddComponent<C_ReactObj>();
        mud.mt_ray = go.Transform;
        mud.mt_startParent = animal;
        mud.m_startPos = position;
        mud.c_trash = bin;
        mud.ms_sr = sr;
        return mud;
    }

    /// <summary>
    /// The scissors: two blades crossed at their screw (the tool's point) that open and snip shut over a piece,
    /// and wool fluff that flies while they cut. <paramref name="pieces"/> are the pieces of each animal in turn.
    /// </summary>
    public static C_Scissors Scissors(Transform parent, Vector3 start, C_Target[][] pieces, string fluff, int voice = 0)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        var all = pieces.SelectMany(p => p).ToArray();
        var tool = Tool<C_Scissors>("Scissors", parent, start, new Vector2(0.56f, 0.3f), ScissorsOffset, true, all, voice, new Vector2(-0.02f, 0));
        var body = Body(tool);
        var blades = new Transform[2];
        for (var i = 0; i < 2; i++)
        {
            var blade = SceneKit.SpriteObj("Blade" + i, body, "common/tool_scissors_blade", new Vector3(0, 0, i * 0.01f), Order + 1 - i);
            blade.Transform.LocalScale = new Vector3(ScissorsScale, i == 0 ? ScissorsScale : -ScissorsScale, 1);
            blades[i] = blade.Transform;
        }

        tool.mt_scissors = blades;
        tool.c_targets = [.. pieces.Select(p => new S_Targets { c_target = p })];
        var jaws = SceneKit.Obj("Fluff", tool.Transform, new Vector3(-ScissorsOffset.X, 0, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(jaws, fluff, Order + 2, 22, new Vector2(0.05f, 0.09f), 90, 170, new Vector2(0.3f, 0.7f), new Vector2(0, -1.2f));
        return tool;
    }

    /// <summary>The scissors are drawn this far from the finger, the jaws just above it.</summary>
    public static readonly Vector2 ScissorsOffset = new(0.2f, 0.1f);

    public const float ScissorsScale = 0.75f;

    private static Transform Body(C_MuveObj tool) => tool.mt_trans;
}
