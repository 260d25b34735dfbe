using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds a scanner for a level in one call: the hand-held device resting at the tools' place (parked above the
/// picture until handed out), its cable and blinking lights, the marked spot it scans on an animal, the dark
/// overlay, and the big screen with its game — the germ chamber or the toy tank.
/// </summary>
public static class ScanerKit
{
    /// <summary>Sorting orders: the device as carried, then the overlay, the screen's back, its content, its frame.</summary>
    public const int OrderDevice = OverlayKit.ToolOrder + 4;
    public const int OrderFader = 300;
    public const int OrderScreen = 302;
    public const int OrderContent = 306;
    public const int OrderFrame = 340;

    /// <summary>Voice lines: the game is won (said by the scanner), the germ game opens, the toy tank's three tools.</summary>
    public const int VoiceWon = VoiceId.AllBetter;
    public const int VoiceGerms = VoiceId.GermEaterGobbles;
    public const int VoiceTweezers = VoiceId.PickOutWithTweezers;
    public const int VoiceSyringe = VoiceId.HoldTheSyringeInTheWater;
    public const int VoiceSpray = VoiceId.SprayItClean;

    /// <summary>Where the open screen sits (world): the middle of the picture.</summary>
    public static readonly Vector2 WorkPos = Vector2.Zero;

    /// <summary>The scanned spot on a cow's body part (its tummy).</summary>
    public static readonly Vector3 CowSpotAt = new(0.02f, -0.06f, -0.06f);

    /// <summary>The device's probe sits at the finger; the device is drawn just above it.</summary>
    public static readonly Vector2 DeviceOffset = new(0, 0.14f);

    /// <summary>Where the germs drift, each between its two ends (the window's space, inside the chamber, clear of where the eater comes in).</summary>
    public static readonly (Vector3 From, Vector3 To)[] GermPaths =
    [
        (new(-0.7f, 0.05f, -0.05f), new(-0.2f, -0.5f, -0.05f)),
        (new(-0.3f, 0.15f, -0.05f), new(0.1f, -0.1f, -0.05f)),
        (new(0.1f, -0.55f, -0.05f), new(0.8f, -0.35f, -0.05f)),
        (new(-0.8f, -0.3f, -0.05f), new(-0.1f, -0.2f, -0.05f)),
        (new(0.3f, -0.45f, -0.05f), new(-0.4f, -0.05f, -0.05f)),
        (new(0.8f, -0.25f, -0.05f), new(0.2f, -0.5f, -0.05f)),
        (new(-0.55f, -0.55f, -0.05f), new(0.05f, 0.1f, -0.05f)),
        (new(0.6f, -0.35f, -0.05f), new(0.85f, -0.58f, -0.05f)),
    ];

    /// <summary>
    /// A scanner whose screen opens on the germ chamber: the child steers the germ-eater to swallow
    /// <paramref name="germs"/> germs (five at a time). The device rests at <paramref name="place"/> in
    /// <paramref name="tools"/>; the spot goes on <paramref name="body"/> at <paramref name="spotAt"/>.
    /// </summary>
    public static C_Scaner Germs(Transform tools, Vector3 place, Transform body, Vector3 spotAt, int spotOrder = TargetKit.SpotOrder, int germs = 8)
    {
        var scaner = Device("GermScaner", tools, place, body, spotAt, spotOrder);
        var window = SceneKit.Obj("GermWindow", scaner.mg_big.Transform);
        var game = window.AddComponent<C_BakteriaWindow>();
        game.m_idVoice = VoiceGerms;

        // Germs and the eater show only inside the screen's glass.
        SceneKit.Obj("Mask", window.Transform).AddComponent<SpriteMask>().Sprite = SceneKit.GetSprite("scaner/scaner_mask");
        Masked(SceneKit.SpriteObj("Chamber", window.Transform, "scaner/germ_chamber", new Vector3(0, 0, 0.05f), OrderContent));
        var paths = Enumerable.Range(0, germs).Select(i => GermPaths[i % GermPaths.Length]).ToArray();
        game.c_bakteria = Handle(window.Transform, scaner, paths, new Vector3(BakteriaStart, -0.1f), true);
        scaner.c_scanerGame = game;
        return scaner;
    }

    /// <summary>
    /// A scanner whose screen opens on a winding passage inside the animal: the child leads the germ-eater along it
    /// to the door at its end, gobbling the few germs on the way if it likes. <paramref name="points"/> run along
    /// the passage from where the eater comes up (the screen's space, y up); the door stands at the last one.
    /// </summary>
    public static C_Scaner Passage(Transform tools, Vector3 place, Transform body, Vector3 spotAt, string picture, Vector2[] points, int spotOrder = TargetKit.SpotOrder, int germs = 3)
    {
        ArgumentNullException.ThrowIfNull(points);
        var scaner = Device("PassageScaner", tools, place, body, spotAt, spotOrder);
        var window = SceneKit.Obj("PassageWindow", scaner.mg_big.Transform);
        var game = window.AddComponent<C_BakteriaWindow>();
        game.m_idVoice = VoicePassage;
        SceneKit.Obj("Mask", window.Transform).AddComponent<SpriteMask>().Sprite = SceneKit.GetSprite("scaner/scaner_mask");
        Masked(SceneKit.SpriteObj("Passage", window.Transform, picture, new Vector3(0, 0, 0.05f), OrderContent));

        // The germs drift along short stretches of the passage, spread out between its start and its end.
        var paths = Enumerable.Range(1, germs)
            .Select(k => points.Length * k / (germs + 1))
            .Select(i => (new Vector3(points[i], -0.05f), new Vector3(points[Math.Min(i + 2, points.Length - 1)], -0.05f)))
            .ToArray();
        var start = new Vector3(points[0].X, PassageBelow, -0.1f);
        var handle = Handle(window.Transform, scaner, paths, start, false);
        var line = SceneKit.Obj("Points", window.Transform).Transform;
        handle.mt_points = [.. points.Select((p, i) => SceneKit.Obj("Point" + i, line, new Vector3(p, -0.1f)).Transform)];

        var end = points[^1];
        var door = SceneKit.Obj(C_BakteriaDetect.EndName, window.Transform, new Vector3(end, -0.04f));
        var box = SceneKit.AddBox(door, new Vector2(0.2f, 0.3f));
        box.Queryable = false;
        Masked(SceneKit.SpriteObj("Door", door.Transform, "scaner/germ_door", new Vector3(0.06f, -0.16f, 0), OrderContent + 3));
        game.c_bakteria = handle;
        scaner.c_scanerGame = game;
        return scaner;
    }

    /// <summary>The voice line said when the passage opens.</summary>
    public const int VoicePassage = VoiceId.GermEaterThroughTheTunnel;

    /// <summary>Where the eater waits, below the screen, before it comes up into the passage.</summary>
    public const float PassageBelow = -0.9f;

    /// <summary>A scanner whose screen opens on the toy tank: tweezers, big syringe and spray clean it.</summary>
    public static C_Scaner Toy(Transform tools, Vector3 place, Transform body, Vector3 spotAt, int spotOrder = TargetKit.SpotOrder)
    {
        var scaner = Device("ToyScaner", tools, place, body, spotAt, spotOrder);
        var window = SceneKit.Obj("ToyWindow", scaner.mg_big.Transform);
        var game = window.AddComponent<C_ScanerToyGame>();
        game.c_scaner = scaner;
        ToyTank(window.Transform, game);
        scaner.c_scanerGame = game;
        return scaner;
    }

    /// <summary>
    /// The device, its cable and lights, the scanned spot, the overlay and the empty big screen, for a level that
    /// puts a game of its own in the screen (<see cref="C_Scaner.mg_big"/>) and sets <see cref="C_Scaner.c_scanerGame"/>.
    /// </summary>
    public static C_Scaner Device(string name, Transform tools, Vector3 place, Transform body, Vector3 spotAt, int spotOrder)
    {
        var spot = ScanSpot(body, spotAt, spotOrder);
        var go = SceneKit.Obj(name, tools, place);
        var box = SceneKit.AddBox(go, new Vector2(0.46f, 0.46f), DeviceOffset);
        box.Enabled = false;
        var scaner = go.AddComponent<C_Scaner>();
        scaner.f_Setup(go.Transform, box);
        scaner.m_startPos = place;
        scaner.m_offsetDrag = DeviceOffset;
        scaner.m_rayDrag = true;
        scaner.c_target = [spot];
        scaner.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(-DeviceOffset, 0)).Transform;
        scaner.m_workPos = WorkPos;
        scaner.m_idVoice = VoiceWon;

        var small = SceneKit.Obj("Small", go.Transform);
        var device = SceneKit.Obj("Device", small.Transform, new Vector3(DeviceOffset, 0));
        scaner.c_react = device.AddComponent<C_ReactObj>();
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", device.Transform, "scaner/scaner_device", Vector3.Zero, OrderDevice), 0.9f);
        Light(device.Transform, "scaner/scaner_light_0", new Vector3(0.088f, 0.047f, -0.01f));
        Light(device.Transform, "scaner/scaner_light_1", new Vector3(0.088f, -0.021f, -0.01f));
        var cable = SceneKit.Obj("Cable", device.Transform, new Vector3(0.05f, 0.1f, 0.01f));
        var line = cable.AddComponent<LineRenderer>();
        line.Texture = SceneKit.GetSprite("scaner/scaner_cable");
        line.StartWidth = line.EndWidth = 0.035f;
        line.SortingOrder = OrderDevice - 2;
        scaner.ml_line = line;
        scaner.mg_small = small;

        var fader = SceneKit.FullScreen("Fader", go.Transform, "ui/white", Color.Black.WithAlpha(0), OrderFader, Layers.World, 3f);
        fader.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        scaner.ms_fader = fader;

        var big = SceneKit.Obj("Big", go.Transform, new Vector3(0, 0, -0.5f));
        SceneKit.SpriteObj("Back", big.Transform, "scaner/scaner_screen_back", new Vector3(0, 0, 0.1f), OrderScreen);
        SceneKit.SpriteObj("Frame", big.Transform, "scaner/scaner_screen_frame", new Vector3(0, 0, -0.2f), OrderFrame);
        scaner.mg_big = big;
        return scaner;
    }

    /// <summary>The glowing spot the scanner is held over; it grows in spurts while scanned.</summary>
    public static C_TargetScale ScanSpot(Transform body, Vector3 at, int order, float size = 0.3f)
    {
        var spot = TargetKit.Spot<C_TargetScale>("ScanSpot", body, at, new Vector2(size));
        var image = SceneKit.Obj("Glow", spot.Transform, new Vector3(0, 0, -0.01f));
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", image.Transform, "scaner/scan_spot", Vector3.Zero, order + 3), size / 0.32f);
        spot.mt_target = image.Transform;
        spot.f_Init();
        return spot;
    }

    private static void Light(Transform device, string sprite, Vector3 at)
    {
        var sr = SceneKit.SpriteObj("Light", device, sprite, at, OrderDevice + 1);
        sr.GameObject.AddComponent<C_RandomLightWork>().ms_sr = sr;
    }

    /// <summary>The eater (waiting at <paramref name="start"/>), a germ on each of <paramref name="paths"/>, and the handle that steers it.</summary>
    private static C_BakteriaMuve Handle(Transform window, C_Scaner scaner, (Vector3 From, Vector3 To)[] paths, Vector3 start, bool check)
    {
        // The handle takes a touch anywhere in the chamber; it sits in front of everything in the window.
        var go = SceneKit.Obj("GermHandle", window, new Vector3(0, 0, -0.3f));
        var box = SceneKit.AddBox(go, new Vector2(2.2f, 1.5f));
        box.Enabled = false;
        var handle = go.AddComponent<C_BakteriaMuve>();
        handle.f_Setup(go.Transform, box);
        handle.c_scaner = scaner;
        handle.mt_ray = go.Transform;
        handle.m_startPos = start;

        var eater = SceneKit.Obj("Eater", window, handle.m_startPos);
        var mouth = SceneKit.AddBox(eater, new Vector2(0.26f, 0.22f), new Vector2(0.04f, 0));
        mouth.IsTrigger = true;
        mouth.Queryable = false;
        var figure = SceneKit.Obj("Figure", eater.Transform);
        Masked(SceneKit.SpriteObj("Body", figure.Transform, "scaner/eater_body", Vector3.Zero, OrderContent + 12));
        var open = Masked(SceneKit.SpriteObj("Mouth", figure.Transform, "scaner/eater_mouth", new Vector3(0.084f, -0.05f, -0.01f), OrderContent + 13));
        open.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var detect = eater.AddComponent<C_BakteriaDetect>();
        var controller = EaterController();
        detect.f_Setup(eater.AddComponent<Animator>(), controller, controller);
        detect.c_bakteria = handle;
        detect.m_check = check;
        handle.mt_bakteria = eater.Transform;
        handle.a_anim = detect;
        handle.mg_mountch = open.GameObject;

        handle.c_enemy = new C_EnemyBakteria[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            handle.c_enemy[i] = Germ(window, i, paths[i]);
        }

        return handle;
    }

    /// <summary>Where the eater waits, below the chamber, before it swims in.</summary>
    private static readonly Vector2 BakteriaStart = new(0.43f, -0.9f);

    private static C_EnemyBakteria Germ(Transform window, int index, (Vector3 From, Vector3 To) path)
    {
        var (from, to) = path;
        var go = SceneKit.Obj("Germ" + index, window, from);
        var box = SceneKit.AddBox(go, new Vector2(0.16f, 0.16f));
        box.Enabled = false;
        box.Queryable = false;
        var germ = go.AddComponent<C_EnemyBakteria>();
        germ.f_Setup(go.Transform, box);
        germ.m_startPos = from;
        germ.m_donePos = to;
        var figure = SceneKit.Obj("Figure", go.Transform);
        var sr = Masked(SceneKit.SpriteObj("Image", figure.Transform, "scaner/germ_" + (index % 3), Vector3.Zero, OrderContent + 4 + index));
        sr.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        var anim = figure.AddComponent<A_Animation>();
        var controller = GermController(index);
        anim.f_Setup(figure.AddComponent<Animator>(), controller, controller);
        germ.ma_anim = anim;
        return germ;
    }

    /// <summary>A loop of <paramref name="length"/> seconds from <paramref name="a"/> to <paramref name="b"/> and back: the wiggles of the small creatures in the screens.</summary>
    public static AnimationCurve Wave(float length, float a, float b) =>
        new(new Keyframe(0, a), new Keyframe(length / 2, b), new Keyframe(length, a));

    /// <summary>The germ's jelly wobble, and its dizzy spin as it is swallowed.</summary>
    private static AnimatorController GermController(int index)
    {
        var length = 0.9f + (0.15f * (index % 3));
        var idle = new AnimationClip(
            "Idle",
            length,
            new AnimTrack("Image", AnimProperty.ScaleX, Wave(length, 0.9f, 0.98f)),
            new AnimTrack("Image", AnimProperty.ScaleY, Wave(length, 0.9f, 0.83f)),
            new AnimTrack("Image", AnimProperty.Angle, Wave(length, -6, 6)));
        var work = new AnimationClip(
            "Work",
            2f,
            new AnimTrack("Image", AnimProperty.Angle, new AnimationCurve(new Keyframe(0, 0), new Keyframe(2, 720))),
            new AnimTrack("Image", AnimProperty.ScaleX, new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(2, 0.3f))),
            new AnimTrack("Image", AnimProperty.ScaleY, new AnimationCurve(new Keyframe(0, 0.9f), new Keyframe(2, 0.3f))));
        return new AnimatorController("Germ", "Idle")
            .Add(new AnimState("Idle", idle))
            .Add(new AnimState("Work", work, loop: false));
    }

    /// <summary>The eater swims with a bob, and every so often opens its mouth wide.</summary>
    private static AnimatorController EaterController()
    {
        var swim = new AnimationClip(
            "Idle",
            2f,
            new AnimTrack("Figure", AnimProperty.PositionY, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 0.02f), new Keyframe(1, 0), new Keyframe(1.5f, 0.02f), new Keyframe(2, 0))),
            new AnimTrack("Figure", AnimProperty.Angle, Wave(2, -4, 4)),
            new AnimTrack("Figure/Mouth", AnimProperty.Active, new AnimationCurve(new Keyframe(0, 0), new Keyframe(1.1f, 1), new Keyframe(1.9f, 0))));
        return new AnimatorController("Eater", "Idle").Add(new AnimState("Idle", swim));
    }

    /// <summary>The toy tank with its water, the things to pick out, the spots to spray and the three tools.</summary>
    private static void ToyTank(Transform window, C_ScanerToyGame game)
    {
        var tank = SceneKit.Obj("Tank", window, new Vector3(0, -0.25f, 0));
        SceneKit.SpriteObj("Back", tank.Transform, "scaner/toy_tank", new Vector3(0, 0, 0.05f), OrderContent);
        SceneKit.SpriteObj("Front", tank.Transform, "scaner/toy_tank_front", new Vector3(0, 0, -0.1f), OrderContent + 20);
        SceneKit.Obj("TankMask", tank.Transform).AddComponent<SpriteMask>().Sprite = SceneKit.GetSprite("scaner/toy_mask");

        // The water target covers the tank; its body hangs from the surface, 0.8 below the water's root.
        var waterGo = SceneKit.Obj("Water", tank.Transform, new Vector3(0, 0, -0.02f));
        var box = SceneKit.AddBox(waterGo, new Vector2(1.3f, 0.85f));
        box.Enabled = false;
        var water = waterGo.AddComponent<C_ScanerWater>();
        water.f_Setup(null, box);
        water.c_scaner = game;
        var root = SceneKit.Obj("Level", waterGo.Transform, new Vector3(0, 1.15f, 0));
        var body = SceneKit.Obj("Body", root.Transform, new Vector3(0, C_ScanerWater.Full, 0));
        water.mt_trans = body.Transform;
        var back = Masked(SceneKit.SpriteObj("WaveBack", body.Transform, "scaner/toy_water_1", new Vector3(0, 0.03f, 0.01f), OrderContent + 2));
        back.Color = Color.White.WithAlpha(0.6f);
        var front = Masked(SceneKit.SpriteObj("WaveFront", body.Transform, "scaner/toy_water_1", Vector3.Zero, OrderContent + 10));
        back.Transform.LocalScale = front.Transform.LocalScale = new Vector3(1.6f, 1, 1);
        water.mt_water = [back.Transform, front.Transform];
        water.ms_water = [back, front];
        water.ms_waterSprite = [SceneKit.GetSprite("scaner/toy_water_0"), SceneKit.GetSprite("scaner/toy_water_1")];
        var clean = SceneKit.Obj("Clean", tank.Transform, new Vector3(0, 0, -0.3f));
        var stars = OverlayKit.Emitter(clean, "common/fx_star", OrderFrame - 2, 18, new Vector2(0.05f, 0.1f), 90, 160, new Vector2(0.3f, 0.7f), new Vector2(0, -0.4f));
        stars.EmissionEnabled = true;
        water.mg_particle = clean;
        game.c_water = water;

        // Tools and their targets live in the window's space (the world's, once the screen is open).
        var things = new[] { ("toy_pebble", new Vector3(-0.38f, -0.47f, -0.05f)), ("toy_leaf", new Vector3(0.1f, -0.2f, -0.05f)), ("toy_duck", new Vector3(0.42f, -0.05f, -0.05f)) };
        var targets = things.Select(t => (C_Target)Lifted(TargetKit.Thing(window, t.Item2, "scaner/" + t.Item1, 0.2f), OrderContent + 6)).ToArray();
        var bin = Lifted(InstrumentKit.Bin(window, new Vector3(0.92f, -0.5f, -0.1f)), OrderFrame + 2);
        bin.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        game.c_pincet = Lifted(InstrumentKit.Tweezers(window, new Vector3(-0.25f, 0.6f, -0.2f), targets, bin, VoiceTweezers), OrderFrame + 20);
        game.c_suringe = Syringe(window, water);
        var spots = new[] { new Vector3(-0.45f, -0.1f, -0.04f), new Vector3(0.05f, -0.48f, -0.04f), new Vector3(0.45f, -0.32f, -0.04f) }
            .Select(p => (C_Target)Lifted(TargetKit.Fading(window, p, "scaner/toy_spot", 0.24f, 0.9f), OrderContent + 18)).ToArray();
        game.c_spray = Spray<C_Spray>(window, new Vector3(-0.92f, 0.35f, -0.2f), spots, VoiceSpray, OrderFrame + 12);
    }

    private static C_SuringeWater Syringe(Transform window, C_ScanerWater water)
    {
        var tool = InstrumentKit.Tool<C_SuringeWater>("BigSyringe", window, new Vector3(-0.6f, 0.55f, -0.2f), new Vector2(0.62f, 0.26f), Vector2.Zero, false, [water], VoiceSyringe, new Vector2(0.26f, 0));
        var body = tool.mt_trans;
        SceneKit.SpriteObj("Barrel", body, "scaner/toy_syringe", Vector3.Zero, OrderFrame + 12);
        var fill = SceneKit.SpriteObj("Fill", body, "scaner/toy_syringe_fill", new Vector3(0.2f, 0, 0.01f), OrderFrame + 11);
        fill.Transform.LocalScale = new Vector3(0, 1, 1);
        tool.mt_progress = fill.Transform;
        var plunger = SceneKit.Obj("Plunger", body, new Vector3(0, 0, 0.02f));
        SceneKit.SpriteObj("Image", plunger.Transform, "scaner/toy_syringe_plunger", new Vector3(0.78f, 0, 0), OrderFrame + 10);
        tool.mt_porchen = plunger.Transform;
        return tool;
    }

    /// <summary>
    /// A spray bottle of the kind <typeparamref name="T"/> resting at <paramref name="start"/> in a window, drawn
    /// from <paramref name="order"/> up; carried right of the finger, its nozzle points down-left at the spot
    /// under the finger.
    /// </summary>
    public static T Spray<T>(Transform window, Vector3 start, C_Target[] spots, int voice, int order)
        where T : C_Spray, new()
    {
        var tool = InstrumentKit.Tool<T>("Spray", window, start, new Vector2(0.3f, 0.56f), new Vector2(0.25f, -0.12f), true, spots, voice);
        var body = tool.mt_trans;
        SceneKit.SpriteObj("Bottle", body, "scaner/toy_spray", Vector3.Zero, order);

        // The cap moves between 0.5 (at rest) and 0.46 (pressed) above this point, on the bottle's neck.
        var neck = SceneKit.Obj("Neck", body, new Vector3(0, -0.26f, 0));
        var cap = SceneKit.SpriteObj("Cap", neck.Transform, "scaner/toy_spray_cap", new Vector3(0, 0.5f, 0.01f), order + 1);
        cap.Transform.LocalScale = new Vector3(-0.9f, 0.9f, 1);
        tool.mt_top = cap.Transform;
        var mist = SceneKit.Obj("Mist", tool.Transform, new Vector3(-0.13f, 0.25f, -0.02f));
        tool.mp_particle = OverlayKit.Emitter(mist, "common/fx_water", order + 2, 40, new Vector2(0.03f, 0.06f), 215, 40, new Vector2(0.5f, 0.8f), Vector2.Zero);
        tool.mp_particle.StartColor = Color.FromHex("#dff3ff");
        return tool;
    }

    private static SpriteRenderer Masked(SpriteRenderer sr)
    {
        sr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        return sr;
    }

    /// <summary>Draws what the shared kits built from <paramref name="order"/> up (inside the open screen), keeping its own layering.</summary>
    private static T Lifted<T>(T part, int order) where T : Component
    {
        var renderers = part.GameObject.GetComponentsInChildren<Renderer>(true);
        var lowest = renderers.Count == 0 ? 0 : renderers.Min(r => r.SortingOrder);
        foreach (var r in renderers)
        {
            r.SortingOrder += order - lowest;
        }

        return part;
    }
}
