using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the magnifier tool: the glass resting at the tools' place, its big round window with the fur, the
/// fleas and the jar, the dark overlay behind it, the marked spot and the flea bites on the animal, and the
/// plaster that is handed out for the bites once the fleas are caught.
/// </summary>
public static class LupaKit
{
    /// <summary>Sorting orders: the overlay, then the window's fur, the jar's back, the window's rim, the fleas, the jar's front.</summary>
    public const int OrderFader = 300;
    public const int OrderFur = 302;
    public const int OrderJarBack = 318;
    public const int OrderRim = 322;
    public const int OrderFlea = 326;
    public const int OrderJarFront = 340;

    /// <summary>The voice line said when the flea game opens, and the one that comes with the plaster.</summary>
    public const int VoiceFleas = VoiceId.CatchTheFleas;
    public const int VoicePlaster = VoiceId.StickABandage;

    /// <summary>Where the open window sits (world), with the jar beside it on the right.</summary>
    public static readonly Vector2 WorkPos = new(-0.35f, 0.02f);

    /// <summary>Where the jar stands in the window's space.</summary>
    public static readonly Vector3 JarAt = new(1.0f, -0.12f, -0.05f);

    /// <summary>How far the jar's picture stands above the jar's own point.</summary>
    public const float JarLift = 0.16f;

    /// <summary>The lid: closed, half-way, open (in the jar's space).</summary>
    public static readonly Vector2[] LidPos = [new(0, 0.27f + JarLift), new(0.14f, 0.46f + JarLift), new(0.42f, 0.16f + JarLift)];

    /// <summary>The spots in the fur where fleas sit (the window's space, inside its round mask).</summary>
    public static readonly Vector3[] FurSpots =
    [
        new(-0.3f, 0.22f, -0.02f),
        new(0.06f, 0.34f, -0.02f),
        new(0.34f, 0.1f, -0.02f),
        new(-0.36f, -0.18f, -0.02f),
        new(0.0f, -0.04f, -0.02f),
        new(0.26f, -0.32f, -0.02f),
    ];

    /// <summary>The marked spot and the bites, in the space of a cow's body part.</summary>
    public static readonly Vector3 SpotAt = new(-0.1f, 0.08f, -0.06f);

    /// <remarks>The bites stand apart by at least their size, so a plaster let go on one never lands on another.</remarks>
    public static readonly Vector3[] BitesAt = [new(-0.24f, 0.1f, -0.06f), new(0.02f, 0.12f, -0.06f), new(-0.1f, -0.12f, -0.06f)];

    /// <summary>Height of the lens above the finger while the glass is carried.</summary>
    public static readonly Vector2 GlassOffset = new(0, 0.12f);

    /// <summary>
    /// The magnifier and everything it works with. The glass and the plaster rest at <paramref name="place"/> in
    /// <paramref name="tools"/>; the marked spot and the bites go on <paramref name="body"/> (drawn from
    /// <paramref name="spotOrder"/> up), and <paramref name="animal"/> cheers when a bite is covered.
    /// </summary>
    public static LupaSet Build(Transform tools, Vector3 place, Transform body, A_Animation? animal, int spotOrder, int fleas = 6, Vector3[]? bitesAt = null, Vector3? spotAt = null)
    {
        var spot = ScanSpot(body, spotAt ?? SpotAt, spotOrder);
        var bites = Bites(body, bitesAt ?? BitesAt, animal, spotOrder);
        var plaster = InstrumentKit.Plaster(tools, place, bites, VoicePlaster);
        plaster.GameObject.Name = "LupaPlaster";

        var lupa = Glass(tools, place, spot);
        lupa.c_targets = bites;
        lupa.c_plaster = plaster;
        lupa.c_scanerGame = Game(lupa.mg_big.Transform, lupa, fleas);
        return new LupaSet
        {
            Lupa = lupa,
            Game = (C_LupaBlohiGame)lupa.c_scanerGame,
            Jar = ((C_LupaBlohiGame)lupa.c_scanerGame).c_banka!,
            Fleas = ((C_LupaBlohiGame)lupa.c_scanerGame).c_blohi,
            Spot = spot,
            Bites = bites,
            Plaster = plaster,
        };
    }

    /// <summary>
    /// The magnifier alone: the glass resting at <paramref name="place"/> in <paramref name="tools"/>, held over
    /// <paramref name="spot"/>, with its dark overlay and its big window, still empty (its game goes in
    /// <see cref="C_Scaner.mg_big"/>).
    /// </summary>
    public static C_Lupa Glass(Transform tools, Vector3 place, C_TargetScale spot)
    {
        var go = SceneKit.Obj("Lupa", tools, place);
        var box = SceneKit.AddBox(go, new Vector2(0.5f, 0.5f), new Vector2(0.04f, -0.04f));
        box.Enabled = false;
        var lupa = go.AddComponent<C_Lupa>();
        lupa.f_Setup(go.Transform, box);
        lupa.m_startPos = place;
        lupa.m_offsetDrag = GlassOffset;
        lupa.m_rayDrag = true;
        lupa.c_target = [spot];
        lupa.mt_ray = SceneKit.Obj("Ray", go.Transform).Transform;
        lupa.m_workPos = WorkPos;

        var small = SceneKit.Obj("Small", go.Transform);
        SceneKit.SpriteObj("Glass", small.Transform, "scaner/lupa_glass", Vector3.Zero, OverlayKit.ToolOrder);
        lupa.mg_small = small;
        lupa.c_react = small.AddComponent<C_ReactObj>();

        var fader = SceneKit.FullScreen("Fader", go.Transform, "ui/white", Color.Black.WithAlpha(0), OrderFader, Layers.World, 2.4f);
        fader.Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        lupa.ms_fader = fader;

        var big = SceneKit.Obj("Big", go.Transform, new Vector3(0, 0, -0.5f));
        lupa.mg_big = big;
        return lupa;
    }

    /// <summary>The round window's rim and, behind its round mask, the close-up <paramref name="content"/> it shows.</summary>
    public static void Lens(Transform big, string content)
    {
        SceneKit.SpriteObj("Rim", big, "scaner/lupa_rim", new Vector3(0, 0, -0.1f), OrderRim);
        var inside = SceneKit.SpriteObj("Fur", big, content, new Vector3(0, 0, 0.1f), OrderFur);
        inside.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        SceneKit.Obj("Mask", big, new Vector3(0, 0, 0.1f)).AddComponent<SpriteMask>().Sprite = SceneKit.GetSprite("scaner/lupa_mask");
    }

    /// <summary>The flea bites: the sore shows with the magnifier's result, the plaster's outline blinks and stays as the plaster.</summary>
    public static C_TargetActivObj[] Bites(Transform body, Vector3[] at, A_Animation? animal, int order, float size = 0.2f)
    {
        var bites = new C_TargetActivObj[at.Length];
        for (var i = 0; i < at.Length; i++)
        {
            var bite = TargetKit.Spot<C_TargetActivObj>("Bite" + i, body, at[i], new Vector2(size), animal);
            bite.ms_sr = OverlayKit.Scaled(SceneKit.SpriteObj("Sore", bite.Transform, "scaner/flea_bite", new Vector3(0, 0, -0.01f), order + 1), size / 0.24f);
            bite.ms_srHelp = OverlayKit.Scaled(SceneKit.SpriteObj("Outline", bite.Transform, "scaner/flea_bite_outline", new Vector3(0, 0, -0.02f), order + 2), size / 0.3f);
            bite.f_Init();
            bites[i] = bite;
        }

        return bites;
    }

    /// <summary>The glowing spot the magnifier is held over; it grows in spurts while looked at.</summary>
    public static C_TargetScale ScanSpot(Transform body, Vector3 at, int order, float size = 0.3f)
    {
        var spot = TargetKit.Spot<C_TargetScale>("LupaSpot", body, at, new Vector2(size));
        var image = SceneKit.Obj("Glow", spot.Transform, new Vector3(0, 0, -0.01f));
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", image.Transform, "scaner/lupa_spot", Vector3.Zero, order + 3), size / 0.32f);
        spot.mt_target = image.Transform;
        spot.f_Init();
        return spot;
    }

    /// <summary>The window: rim, fur behind the round mask, the spots, the fleas waiting to show, and the jar.</summary>
    private static C_LupaBlohiGame Game(Transform big, C_Scaner lupa, int fleaCount)
    {
        var game = big.GameObject.AddComponent<C_LupaBlohiGame>();
        game.c_scaner = lupa;
        game.m_idVoice = VoiceFleas;
        Lens(big, "scaner/lupa_fur");

        var spots = SceneKit.Obj("Spots", big).Transform;
        game.mt_parentBlohi = [.. FurSpots.Select((p, i) => SceneKit.Obj("Spot" + i, spots, p).Transform)];
        var waiting = SceneKit.Obj("Waiting", big, new Vector3(0, 0, 0.2f)).Transform;

        var jar = Jar<C_BankaBlohi>(big);
        jar.c_lupa = game;
        game.c_banka = jar;
        game.c_blohi = new C_Blohi[fleaCount];
        for (var i = 0; i < fleaCount; i++)
        {
            game.c_blohi[i] = Flea(waiting, jar, i);
        }

        jar.c_blohi = game.c_blohi;
        return game;
    }

    /// <summary>The jar that stands beside the window, its lid closed, of the kind <typeparamref name="T"/>.</summary>
    public static T Jar<T>(Transform big)
        where T : C_Banka, new()
    {
        var go = SceneKit.Obj("Jar", big, JarAt);
        var box = SceneKit.AddBox(go, new Vector2(0.56f, 0.7f), new Vector2(0, JarLift));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        // The glass stands a little high on the jar's point, so that fleas dropped in land on the grass inside.
        SceneKit.SpriteObj("Back", body.Transform, "scaner/lupa_jar_back", new Vector3(0, JarLift, 0.6f), OrderJarBack);
        SceneKit.SpriteObj("Front", body.Transform, "scaner/lupa_jar_front", new Vector3(0, JarLift, -0.6f), OrderJarFront);
        var lid = SceneKit.SpriteObj("Lid", body.Transform, "scaner/lupa_jar_lid", new Vector3(LidPos[0], -0.7f), OrderJarFront + 1);
        var jar = go.AddComponent<T>();
        jar.f_Setup(body.Transform, box);
        jar.a_react = body.AddComponent<C_ReactObj>();
        jar.mt_krushka = lid.Transform;
        jar.m_pos = [.. LidPos];
        return jar;
    }

    private static C_Blohi Flea(Transform waiting, C_BankaBlohi jar, int index)
    {
        var go = SceneKit.Obj("Flea" + index, waiting);
        var box = SceneKit.AddBox(go, new Vector2(0.26f, 0.24f), new Vector2(0, 0.06f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var flea = go.AddComponent<C_Blohi>();
        flea.f_Setup(body.Transform, box);
        flea.c_react = body.AddComponent<C_ReactObj>();
        flea.mt_statParent = waiting;
        flea.c_banka = jar;
        flea.m_offsetDrag = new Vector2(0, C_Blohi.HoldAbove);
        flea.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, -C_Blohi.HoldAbove, 0)).Transform;

        var figure = SceneKit.Obj("Figure", body.Transform);
        figure.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        if (index % 2 == 1)
        {
            figure.Transform.LocalScale = new Vector3(-0.85f, 0.85f, 1);
        }

        var legs = new[] { new Vector3(-0.07f, 0.02f, 0.01f), new Vector3(-0.02f, 0.0f, 0.01f), new Vector3(0.04f, 0.01f, 0.01f) };
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < legs.Length; i++)
        {
            renderers.Add(SceneKit.SpriteObj("leg" + i, figure.Transform, "scaner/flea_leg", legs[i], OrderFlea));
        }

        renderers.Add(SceneKit.SpriteObj("body", figure.Transform, "scaner/flea_body", Vector3.Zero, OrderFlea + 1));
        flea.ms_sr = [.. renderers];
        var animator = figure.AddComponent<Animator>();
        var controller = FleaController();
        var anim = figure.AddComponent<A_Animation>();
        anim.f_Setup(animator, controller, controller);
        flea.a_anim = anim;

        var held = SceneKit.Obj("Held", go.Transform, new Vector3(0, 0.06f, -0.05f));
        var ps = OverlayKit.Emitter(held, "common/fx_star", OrderJarFront + 5, 10, new Vector2(0.03f, 0.06f), 90, 180, new Vector2(0.2f, 0.4f), Vector2.Zero);
        ps.EmissionEnabled = true;
        flea.mg_particle = held;
        return flea;
    }

    /// <summary>The flea's two moods: a happy bounce at rest, a wild kick of the legs while held.</summary>
    private static AnimatorController FleaController()
    {
        var idle = new AnimationClip(
            "Idle",
            0.8f,
            new AnimTrack("body", AnimProperty.ScaleY, ScanerKit.Wave(0.8f, 1, 0.93f)),
            new AnimTrack("body", AnimProperty.ScaleX, ScanerKit.Wave(0.8f, 1, 1.05f)),
            new AnimTrack("leg0", AnimProperty.Angle, ScanerKit.Wave(0.8f, 0, 8)),
            new AnimTrack("leg2", AnimProperty.Angle, ScanerKit.Wave(0.8f, 0, -8)));
        var work = new AnimationClip(
            "Work",
            0.24f,
            new AnimTrack("body", AnimProperty.Angle, ScanerKit.Wave(0.24f, -6, 6)),
            new AnimTrack("leg0", AnimProperty.Angle, ScanerKit.Wave(0.24f, -30, 25)),
            new AnimTrack("leg1", AnimProperty.Angle, ScanerKit.Wave(0.24f, 25, -30)),
            new AnimTrack("leg2", AnimProperty.Angle, ScanerKit.Wave(0.24f, -30, 25)));
        return new AnimatorController("Flea", "Idle")
            .Add(new AnimState("Idle", idle))
            .Add(new AnimState("Work", work));
    }
}
