using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the garden tools (watering can, seed and plant-food bags, the sun, the rake, the pump sprayer) with their
/// pictures, particles, probe and targets, on the shared tool skeleton. As with every tool the probe is at the finger
/// and the tool is drawn beside it, so what it pours, sows, warms or rakes lands under the finger.
/// </summary>
public static class GardenToolKit
{
    private const int Order = OverlayKit.ToolOrder;

    /// <summary>The watering can (the running water loop), drawn up and right of the finger; it tips forward to pour onto it.</summary>
    public static C_Leika Leika(Transform parent, Vector3 start, C_Target[] plants)
    {
        var tool = InstrumentKit.Tool<C_Leika>("Can", parent, start, new Vector2(0.5f, 0.4f), new Vector2(0.24f, 0.32f), true, plants);
        var body = tool.mt_trans;
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", body, "garden/can", Vector3.Zero, Order), 0.75f);

        // From the spout, falling in front of the tipped can onto the finger.
        var water = SceneKit.Obj("Water", body, new Vector3(-0.23f, 0.1f, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(water, "common/fx_water", Order + 2, 40, new Vector2(0.03f, 0.05f), 200, 24, new Vector2(0.3f, 0.5f), new Vector2(0, -3));
        return tool;
    }

    /// <summary>
    /// A bag (its rattle loop) of seeds or plant food: <paramref name="picture"/> on its front says what is in it; carried
    /// it tips over and pours <paramref name="color"/> grains from its opening onto the finger.
    /// </summary>
    public static C_Seed Seed(Transform parent, Vector3 start, string bag, string? picture, Color color, C_Target[] targets, float pictureScale = 0.5f)
    {
        var tool = InstrumentKit.Tool<C_Seed>("SeedBag", parent, start, new Vector2(0.36f, 0.44f), new Vector2(0.22f, 0.3f), true, targets);
        var shake = SceneKit.Obj("Shake", tool.mt_trans);
        tool.mt_work = shake.Transform;
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", shake.Transform, bag, Vector3.Zero, Order), 0.9f);
        if (picture is not null)
        {
            OverlayKit.Scaled(SceneKit.SpriteObj("Picture", shake.Transform, picture, new Vector3(0, 0.016f, -0.01f), Order + 1), pictureScale);
        }

        // The bag's opening: tipped over it points left, and the grains fall down from it.
        var grains = SceneKit.Obj("Grains", tool.mt_trans, new Vector3(0, 0.22f, -0.02f));
        var ps = OverlayKit.Emitter(grains, "common/fx_seed", Order + 2, 24, new Vector2(0.03f, 0.045f), 180, 40, new Vector2(0.15f, 0.35f), new Vector2(0, -2.5f));
        ps.StartColor = color;
        ps.StartSpin = new Vector2(-200, 200);
        tool.mp_particle = ps;
        return tool;
    }

    /// <summary>The sun (its shimmer loop): its face, and the halo and beam of light that shine while it warms a target.</summary>
    public static C_SunInstrument Sun(Transform parent, Vector3 start, C_Target[] targets)
    {
        var tool = InstrumentKit.Tool<C_SunInstrument>("SunTool", parent, start, new Vector2(0.46f, 0.46f), new Vector2(0.12f, 0.42f), true, targets);
        var body = tool.mt_trans;
        var light = SceneKit.Obj("Light", body, new Vector3(0, 0, 0.02f));
        OverlayKit.Scaled(SceneKit.SpriteObj("Halo", light.Transform, "common/sun_rays", Vector3.Zero, Order - 2), 0.75f);
        OverlayKit.Scaled(SceneKit.SpriteObj("Beam", light.Transform, "common/sun_beam", new Vector3(-0.1f, -0.05f, 0.01f), Order - 3), 1f)
            .Transform.LocalAngle = -15;
        tool.c_light = light.AddComponent<A_ActivObj>().f_Setup();
        OverlayKit.Scaled(SceneKit.SpriteObj("Face", body, "common/sun_face", Vector3.Zero, Order), 0.72f);
        var warmth = SceneKit.Obj("Warmth", tool.Transform, new Vector3(-0.06f, -0.2f, -0.03f));
        var ps = OverlayKit.Emitter(warmth, "common/fx_star", Order + 2, 16, new Vector2(0.03f, 0.06f), 258, 30, new Vector2(0.4f, 0.7f), Vector2.Zero);
        ps.StartColor = Color.FromHex("#ffd23f");
        ps.StartSpin = new Vector2(-180, 180);
        tool.mp_particle = ps;
        return tool;
    }

    /// <summary>
    /// The pump sprayer in its squeeze role, drawn right of the finger with its nozzle pointing at it; its mist
    /// is <paramref name="mist"/> (a fine white spray when null).
    /// </summary>
    public static C_Spray Sprayer(Transform parent, Vector3 start, C_Target[] targets, Color? mist = null)
    {
        var tool = InstrumentKit.Tool<C_Spray>("Sprayer", parent, start, new Vector2(0.36f, 0.5f), new Vector2(0.36f, -0.2f), true, targets);
        tool.m_squeeze = true;
        var tank = SceneKit.Obj("Tank", tool.mt_trans, new Vector3(0, -0.2f, 0));
        tool.mt_work = tank.Transform;
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", tank.Transform, "common/tool_spray", new Vector3(0, 0.2f, 0), Order), 0.7f);
        var cap = SceneKit.Obj("Cap", tool.mt_trans, new Vector3(0, 0.21f, -0.01f));
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", cap.Transform, "common/tool_spray_cap", Vector3.Zero, Order + 1), 0.7f);
        tool.mt_top = cap.Transform;
        var nozzle = SceneKit.Obj("Mist", cap.Transform, new Vector3(-0.13f, 0.05f, -0.02f));
        var ps = OverlayKit.Emitter(nozzle, "common/fx_water", Order + 2, 50, new Vector2(0.03f, 0.06f), 200, 34, new Vector2(0.5f, 0.8f), Vector2.Zero);
        ps.StartColor = mist ?? Color.FromHex("#e8f6ff");
        tool.mp_particle = ps;
        return tool;
    }
}
