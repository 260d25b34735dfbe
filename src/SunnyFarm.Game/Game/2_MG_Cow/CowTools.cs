using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The spots that the barn's tools work on, on one cow.</summary>
public sealed class CowSpots
{
    public required C_Cow Cow { get; init; }

    public required C_TargetEat Mouth { get; init; }

    public required C_TargetWaterDrink Drink { get; init; }

    public required C_Target[] Foam { get; init; }

    public required C_Target[] Drops { get; init; }

    public required C_WaterDropShower[] Puddles { get; init; }

    public required C_TargetEmpty Udder { get; init; }

    /// <summary>The close-up spots, used on the cow that comes close (cow 0).</summary>
    public C_TargetSuringe? Injection { get; init; }

    public C_TargetEat? PillMouth { get; init; }
}

/// <summary>
/// Builds the barn's care spots on each cow and its tools: hay, water bucket, broom, syringe, vitamin pill,
/// sponge, shower and towel, each resting at the tools' place at the right edge until the guide hands it over.
/// </summary>
public static class CowTools
{
    private const float Px = 1f / 500f;

    // Where the cow's parts are, in its body part's space (the body sits 0.45 above the feet).
    private static readonly Vector2 MouthAt = new(0.37f, 0.17f);
    private static readonly Vector2 UdderAt = new(-0.08f, -0.2f);
    private static readonly Vector2 ShoulderAt = new(0.16f, 0.02f);
    private static readonly Vector2[] FoamAt = [new(-0.2f, 0.06f), new(0.12f, -0.08f), new(-0.02f, 0.15f)];

    public static CowSpots Spots(C_Cow cow, bool closeUp, int order)
    {
        var body = cow.Transform.Find("figure/body") ?? cow.Transform;

        var mouth = Spot<C_TargetEat>(cow, body, "mouth_spot", MouthAt, new Vector2(0.34f, 0.3f));
        mouth.e_enum = E_Animation.Eat;
        mouth.e_react = E_Animation.OpenMouth;
        mouth.c_bubble = cow.c_bubbleIcon;

        // The drinking trough pops in at the cow's front feet while it drinks; the cow hides it when it walks on.
        var drinkGo = SceneKit.Obj("drink_spot", cow.Transform, new Vector3(0.44f, 0, -0.02f));
        var drink = drinkGo.AddComponent<C_TargetWaterDrink>();
        drink.f_Setup(cow, SceneKit.AddBox(drinkGo, new Vector2(0.5f, 0.7f), new Vector2(-0.02f, 0.35f)));
        drink.e_enum = E_Animation.DrinkWater;
        drink.e_react = E_Animation.DrinkWater;
        drink.m_timeWait = 3.2f;
        var water = SceneKit.Obj("trough", drinkGo.Transform, new Vector3(0.04f, 0.06f, -0.01f));
        SceneKit.SpriteObj("box", water.Transform, "common/target_trough", Vector3.Zero, order + 23).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        SceneKit.SpriteObj("water", water.Transform, "common/target_water", new Vector3(0, 0.03f, -0.01f), order + 22).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        drink.mg_water = water;
        cow.mg_water = water;

        var foam = new C_Target[FoamAt.Length];
        var drops = new C_Target[FoamAt.Length];
        for (var i = 0; i < FoamAt.Length; i++)
        {
            var f = Spot<C_TargetFoam>(cow, body, "foam_" + i, FoamAt[i], new Vector2(0.26f, 0.22f));
            f.mt_foam = SceneKit.Obj("foam", f.Transform).Transform;
            SceneKit.SpriteObj("blob", f.mt_foam, "common/target_foam", new Vector3(0, 0, -0.01f), order + 16).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            foam[i] = f;

            var d = Spot<C_TargetAlpha>(cow, body, "drop_" + i, FoamAt[i], new Vector2(0.22f, 0.22f));
            d.ms_sr = SceneKit.SpriteObj("drop", d.Transform, "common/target_drop", new Vector3(0, 0, -0.01f), order + 17);
            d.ms_sr.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
            d.m_speedWork = 1.6f;
            drops[i] = d;
        }

        var puddle = SceneKit.Obj("puddle", cow.Transform, new Vector3(0.02f, 0.0f, 0.02f));
        SceneKit.AddSprite(puddle, "common/target_puddle", order - 2);
        var shower = puddle.AddComponent<C_WaterDropShower>();
        shower.mt_trans = puddle.Transform;

        var udder = Spot<C_TargetEmpty>(cow, body, "udder_spot", UdderAt, new Vector2(0.3f, 0.22f));
        udder.a_anim = null;

        C_TargetSuringe? injection = null;
        C_TargetEat? pill = null;
        if (closeUp)
        {
            injection = Spot<C_TargetSuringe>(cow, body, "injection_spot", ShoulderAt, new Vector2(0.26f, 0.26f));
            injection.ms_sr = SceneKit.SpriteObj("ring", injection.Transform, "common/target_spot", new Vector3(0, 0, -0.01f), order + 18);
            injection.ms_sr.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);

            pill = Spot<C_TargetEat>(cow, body, "pill_spot", MouthAt, new Vector2(0.34f, 0.3f));
            pill.e_enum = E_Animation.Pill;
            pill.e_react = E_Animation.OpenMouth;
        }

        return new CowSpots
        {
            Cow = cow,
            Mouth = mouth,
            Drink = drink,
            Foam = foam,
            Drops = drops,
            Puddles = [shower],
            Udder = udder,
            Injection = injection,
            PillMouth = pill,
        };
    }

    /// <summary>The tools 0–4 and 8–10 of the barn, in the tools' holder, all resting at <paramref name="place"/>.</summary>
    public static void Build(C_MG_Cow level, Transform tools, CowSpots[] spots, Vector3 place, int order)
    {
        var i = level.c_instrument;
        var all = spots.ToList();
        var closeUp = spots[0];

        var hay = Tool<C_EatInstrument>(tools, "Hay", place, order, "common/tool_hay", 0.7f, new Vector2(-0.1f, 0));
        hay.m_idStep = 1;
        hay.m_rayDrag = true;
        hay.c_target = [.. all.Select(s => (C_Target)s.Mouth)];
        i[0] = hay;

        var bucket = Tool<C_EatInstrument>(tools, "Bucket", place, order, "common/tool_bucket", 0.7f, new Vector2(-0.04f, -0.02f));
        bucket.m_idStep = 2;
        bucket.m_rayDrag = true;
        bucket.c_target = [.. all.Select(s => (C_Target)s.Drink)];
        i[1] = bucket;

        i[2] = Broom(tools, place, order, [.. all.Select(s => (C_Target)s.Cow.c_targetPoop!)]);
        i[3] = Syringe(tools, place, order, closeUp.Injection!);

        var pill = Tool<C_EatInstrument>(tools, "Pill", place, order, "common/tool_pill", 0.6f, new Vector2(-0.03f, 0));
        // One mouth, offered like the hay's: the single-spot mode would light a collider on a mouth that is hidden.
        pill.m_idStep = 50;
        pill.m_rayDrag = true;
        pill.c_target = [closeUp.PillMouth!];
        i[4] = pill;

        var sponge = Tool<C_Sponge>(tools, "Sponge", place, order, "common/tool_sponge", 0.65f, new Vector2(0, -0.03f));
        sponge.m_rayDrag = true;
        sponge.mp_particle = Particles(sponge.Transform, "Bubbles", "common/fx_bubble", order + 6, 0);
        sponge.s_foam = [.. all.Select(s => new S_FoamcController
        {
            a_anim = s.Cow,
            c_foam = s.Foam,
            ms_muud = s.Cow.ms_muud,
            mp_particle = Particles(s.Cow.Transform, "Sparkle", "common/fx_star", order + 7, 14, new Vector3(0, 0.5f, -0.1f)),
        })];
        sponge.c_target = [.. all.SelectMany(s => s.Foam)];
        i[8] = sponge;

        var shower = Tool<C_Shower>(tools, "Shower", place, order, "common/tool_shower", 0.6f, new Vector2(-0.06f, -0.06f));
        shower.m_rayDrag = true;
        shower.mp_particle = Particles(shower.mt_ray, "Water", "common/fx_water", order + 6, 30, Vector3.Zero, -120);
        var hose = SceneKit.Obj("Hose", shower.Transform, new Vector3(0.06f, 0.06f, 0)).AddComponent<LineRenderer>();
        hose.Texture = SceneKit.GetSprite("common/tool_hose");
        hose.StartWidth = hose.EndWidth = 0.05f;
        hose.SortingOrder = order - 1;
        shower.ml_line = hose;
        shower.ac_bez = C_Curve.f_GetCurve([0.02f, 0.08f, 0.14f, 0.18f, 0.2f, 0.2f, 0.18f, 0.14f, 0.08f, 0.03f]);
        shower.ac_bez = Stretch(shower.ac_bez, 9);
        shower.c_drop = [.. all.Select(s => new S_DropController
        {
            a_anim = s.Cow,
            c_foam = s.Foam,
            c_drop = s.Drops,
            c_water = s.Puddles,
            mp_particle = Particles(s.Cow.Transform, "Drip", "common/fx_water", order + 5, 8, new Vector3(0, 0.3f, -0.1f), -90),
        })];
        shower.c_target = [.. all.SelectMany(s => s.Foam)];
        i[9] = shower;

        var towel = Tool<C_Towel>(tools, "Towel", place, order, "common/tool_towel", 0.6f, new Vector2(0, -0.02f));
        towel.m_rayDrag = true;
        towel.mt_towel = towel.c_react!.Transform.GetChild(0);
        towel.mg_dropp = [.. all.Select(s => new S_GetDropp { c_target = s.Drops })];
        towel.c_target = [.. all.SelectMany(s => s.Drops)];
        i[10] = towel;
    }

    /// <summary>A spot on the cow's body (or head), with its tap box, owned by the cow.</summary>
    private static T Spot<T>(C_Cow cow, Transform parent, string name, Vector2 at, Vector2 size) where T : C_Target, new()
    {
        var go = SceneKit.Obj(name, parent, new Vector3(at, -0.05f));
        var spot = go.AddComponent<T>();
        spot.f_Setup(cow, SceneKit.AddBox(go, size));
        return spot;
    }

    /// <summary>A tool: its root (pop-in scale, collider, probe), a wobbling holder and the drawing below it.</summary>
    private static T Tool<T>(Transform tools, string name, Vector3 place, int order, string sprite, float scale, Vector2 probe)
        where T : C_MuveObj, new()
    {
        var go = SceneKit.Obj(name, tools, place);
        var tool = go.AddComponent<T>();
        tool.m_startPos = place;
        tool.m_offsetDrag = new Vector2(0, 0.1f);
        tool.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
        var art = SceneKit.SpriteObj("Art", tool.c_react.Transform, sprite, Vector3.Zero, order);
        art.Transform.LocalScale = new Vector3(scale, scale, 1);
        tool.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(probe, 0)).Transform;
        tool.f_Setup(go.Transform, SceneKit.AddBox(go, art.Size * scale));
        return tool;
    }

    private static C_CleanInstrument Broom(Transform tools, Vector3 place, int order, C_Target[] dung)
    {
        var go = SceneKit.Obj("Broom", tools, place);
        var broom = go.AddComponent<C_CleanInstrument>();
        broom.m_startPos = place;
        broom.m_rayDrag = true;
        broom.m_offsetDrag = new Vector2(0, 0.05f);
        broom.c_target = dung;
        broom.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
        var art = SceneKit.Obj("Art", broom.c_react.Transform, new Vector3(0, -0.05f, 0));
        art.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        SceneKit.SpriteObj("Handle", art.Transform, "common/tool_broom_handle", new Vector3(0, -0.05f, 0), order);
        var head = SceneKit.SpriteObj("Head", art.Transform, "common/tool_broom_head", new Vector3(0, 0, -0.01f), order + 1);
        broom.mt_cleanTop = head.Transform;
        var puff = SceneKit.SpriteObj("Dust", go.Transform, "common/fx_dust", new Vector3(0, -0.2f, -0.02f), order + 2);
        puff.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        broom.c_clean = puff.GameObject.AddComponent<A_ActivObj>().f_Setup();
        broom.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, -0.17f, 0)).Transform;
        broom.mp_particle = Particles(broom.mt_ray, "Dust", "common/fx_dust", order + 3, 10, Vector3.Zero, 90, 0.08f);
        broom.f_Setup(go.Transform, SceneKit.AddBox(go, new Vector2(0.26f, 0.5f), new Vector2(0, 0.05f)));
        return broom;
    }

    private static C_Suringe Syringe(Transform tools, Vector3 place, int order, C_Target spot)
    {
        var go = SceneKit.Obj("Syringe", tools, place);
        var syringe = go.AddComponent<C_Suringe>();
        syringe.m_startPos = place;
        syringe.m_rayDrag = true;
        syringe.m_offsetDrag = new Vector2(0.1f, 0.1f);
        syringe.c_target = [spot];
        syringe.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
        var art = SceneKit.Obj("Art", syringe.c_react.Transform);
        art.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);

        // The plunger's head runs from the flange (full) to the middle of the barrel (empty).
        var plungerRoot = SceneKit.Obj("PlungerRoot", art.Transform, new Vector3(-0.1f, 0, 0));
        syringe.mt_suringe = SceneKit.SpriteObj("Plunger", plungerRoot.Transform, "common/tool_syringe_plunger", new Vector3(0.35f, 0, 0.1f), order).Transform;
        SceneKit.SpriteObj("Barrel", art.Transform, "common/tool_syringe", Vector3.Zero, order + 1);
        var liquidRoot = SceneKit.Obj("LiquidRoot", art.Transform, new Vector3(18 * Px, -2 * Px, -0.01f));
        liquidRoot.Transform.LocalScale = new Vector3(0.4f, 1, 1);
        var liquid = SceneKit.SpriteObj("Liquid", liquidRoot.Transform, "common/tool_syringe_liquid", Vector3.Zero, order + 2);
        liquid.DrawMode = SpriteDrawMode.Sliced;
        liquid.Size = new Vector2(1, 0.1f);
        liquid.Color = new Color(1, 1, 1, 0.85f);
        syringe.ms_progress = liquid;
        syringe.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(-0.24f, 0, 0)).Transform;
        syringe.f_Setup(go.Transform, SceneKit.AddBox(go, new Vector2(0.52f, 0.2f), new Vector2(0.03f, 0)));
        return syringe;
    }

    /// <summary>A small emitter below <paramref name="parent"/>, switched off until its tool or spot turns it on.</summary>
    private static ParticleSystem Particles(Transform parent, string name, string sprite, int order, float rate, Vector3 at = default, float direction = 90, float size = 0.05f)
    {
        var go = SceneKit.Obj(name, parent, at);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Sprite = SceneKit.GetSprite(sprite);
        ps.SortingOrder = order;
        ps.Looping = true;
        ps.RateOverTime = rate;
        ps.EmissionEnabled = false;
        ps.StartLifetime = new Vector2(0.4f, 0.8f);
        ps.StartSpeed = new Vector2(0.3f, 0.7f);
        ps.StartSize = new Vector2(size * 0.7f, size * 1.3f);
        ps.Direction = direction;
        ps.Spread = 60;
        ps.Gravity = new Vector2(0, -1.2f);
        ps.EndAlpha = 0;
        ps.ShapeRadius = 0.06f;
        return ps;
    }

    /// <summary>The hose's sag read at whole numbers 0…n (the shower reads its curve at the point index).</summary>
    private static AnimationCurve Stretch(AnimationCurve c, int n)
    {
        var s = new AnimationCurve();
        for (var k = 0; k <= n; k++)
        {
            s.AddKey(k, c.Evaluate(k / (float)n));
        }

        return s;
    }
}
