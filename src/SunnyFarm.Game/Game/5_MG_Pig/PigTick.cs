using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// Builds the magnifier of the tick game: the glass resting at the tools' place, held over the marked spot on
/// the pig's back, and in its round window the pig's skin with the tick biting it, the bite under it, and beside
/// the window the spray, the tweezers with their jar and the iodine, each coming in turn.
/// </summary>
public static class PigTick
{
    /// <summary>Sorting orders inside the window: the bite and the dab on the skin, the tick, the tools over the jar.</summary>
    public const int OrderBite = LupaKit.OrderFur + 1;
    public const int OrderTick = LupaKit.OrderFlea;
    public const int OrderTools = LupaKit.OrderJarFront + 6;

    /// <summary>The voice lines of the spray, the tweezers and the iodine.</summary>
    public const int VoiceSpray = VoiceId.SprayTheTick;
    public const int VoiceTweezers = VoiceId.TickIntoTheJar;
    public const int VoiceIodine = VoiceId.DabOnMedicine;

    /// <summary>Where the tick bites, in the window's space, and how high above its head the tweezers grip it.</summary>
    public static readonly Vector3 TickAt = new(0.02f, -0.08f, -0.05f);
    public const float GripHeight = 0.09f;

    /// <summary>Where the tools wait beside the window (its space).</summary>
    public static readonly Vector3 SprayAt = new(0.98f, 0.36f, -0.2f);
    public static readonly Vector3 TweezersAt = new(1.3f, 0.32f, -0.2f);
    public static readonly Vector3 IodineAt = new(0.98f, 0.28f, -0.2f);

    public const float TickScale = 0.55f;

    public static C_Lupa Build(Transform tools, Vector3 place, Transform body, int spotOrder)
    {
        var spot = LupaKit.ScanSpot(body, PigTools.TickSpotAt, spotOrder);
        var lupa = LupaKit.Glass(tools, place, spot);
        lupa.GameObject.Name = "TickLupa";
        lupa.c_targets = [];
        var big = lupa.mg_big.Transform;
        LupaKit.Lens(big, "pig/skin");

        var game = big.GameObject.AddComponent<C_LupaKlishch>();
        game.c_lupa = lupa;
        lupa.c_scanerGame = game;

        var bite = SceneKit.SpriteObj("Bite", big, "scaner/flea_bite", TickAt + new Vector3(0, 0.02f, 0.02f), OrderBite);
        bite.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var dab = TargetKit.Spot<C_TargetAlphaActiv>("Dab", big, TickAt + new Vector3(0, 0.03f, 0.01f), new Vector2(0.24f));
        dab.ms_sr = SceneKit.SpriteObj("Image", dab.Transform, "pig/iodine_dab", Vector3.Zero, OrderBite + 1);
        dab.ms_sr.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        dab.m_speedWork = 1.2f;

        var jar = LupaKit.Jar<C_Banka>(big);
        var tick = Tick(big, jar);
        game.c_spray = Spray(big, tick, game);

        // The tweezers move in a holder placed so that the start of their pull box has their jaws on the tick's grip.
        var grip = new Vector2(TickAt.X, TickAt.Y + GripHeight);
        var jawsToTool = -new Vector2(-0.6f, 0);
        var holder = SceneKit.Obj("Pull", big, new Vector3(grip + jawsToTool - C_PincetKlishch.PullStart, -0.2f)).Transform;
        var tweezers = InstrumentKit.Tweezers<C_PincetKlishch>(holder, TweezersAt - holder.LocalPosition, [tick], null, VoiceTweezers);
        tweezers.GameObject.Name = "TickTweezers";
        CareSpotKit.Lift(tweezers, OrderTools);
        tweezers.c_lupa = game;
        tweezers.c_klish = tick;
        tweezers.mt_parent = holder;
        tweezers.c_banka = jar;
        game.c_pincet = tweezers;

        var iodine = InstrumentKit.Iodine(big, IodineAt, [dab], VoiceIodine);
        CareSpotKit.Lift(iodine, OrderTools);
        game.c_yod = iodine;
        return lupa;
    }

    /// <summary>The tick on the skin: its body stretches from its head (its pivot) when pulled; its legs wave, and kick once sprayed.</summary>
    private static C_TargetSprayKlishch Tick(Transform big, C_Banka jar)
    {
        var tick = TargetKit.Spot<C_TargetSprayKlishch>("Tick", big, TickAt, new Vector2(0.18f, 0.22f));
        tick.mt_trans = tick.Transform;
        tick.mt_startParent = big;
        tick.m_startPos = TickAt;
        tick.c_banka = jar;
        tick.s_box =
        [
            new S_InfoBox { m_offset = new Vector2(0, 0.1f), m_size = new Vector2(0.18f, 0.22f) },
            new S_InfoBox { m_offset = new Vector2(0, 0.1f), m_size = new Vector2(0.28f, 0.3f) },
        ];
        var stretch = SceneKit.Obj("Stretch", tick.Transform);
        tick.mt_tick = stretch.Transform;
        var figure = SceneKit.Obj("Figure", stretch.Transform);
        figure.Transform.LocalScale = new Vector3(TickScale, TickScale, 1);
        SceneKit.SpriteObj("legs_l", figure.Transform, "pig/tick_legs", new Vector3(-0.08f, 0.17f, 0.01f), OrderTick);
        var right = SceneKit.SpriteObj("legs_r", figure.Transform, "pig/tick_legs", new Vector3(0.08f, 0.17f, 0.01f), OrderTick);
        right.Transform.LocalScale = new Vector3(-1, 1, 1);
        SceneKit.SpriteObj("body", figure.Transform, "pig/tick_body", Vector3.Zero, OrderTick + 1);
        var anim = figure.AddComponent<A_Animation>();
        var controller = TickController();
        anim.f_Setup(figure.AddComponent<Animator>(), controller, controller);
        tick.a_anim = anim;
        return tick;
    }

    private static C_SparayKlishch Spray(Transform big, C_TargetSprayKlishch tick, C_LupaKlishch game)
    {
        var spray = ScanerKit.Spray<C_SparayKlishch>(big, SprayAt, [tick], VoiceSpray, OrderTools);
        spray.GameObject.Name = "TickSpray";
        spray.c_lupa = game;
        return spray;
    }

    /// <summary>The tick's two moods: its legs waving slowly as it bites, and kicking wildly once it lets go.</summary>
    private static AnimatorController TickController()
    {
        var idle = new AnimationClip(
            "Idle",
            1.6f,
            new AnimTrack("legs_l", AnimProperty.Angle, ScanerKit.Wave(1.6f, -4, 6)),
            new AnimTrack("legs_r", AnimProperty.Angle, ScanerKit.Wave(1.6f, 4, -6)),
            new AnimTrack("body", AnimProperty.ScaleY, ScanerKit.Wave(1.6f, 1, 1.04f)));
        var work = new AnimationClip(
            "Work",
            0.3f,
            new AnimTrack("legs_l", AnimProperty.Angle, ScanerKit.Wave(0.3f, -25, 20)),
            new AnimTrack("legs_r", AnimProperty.Angle, ScanerKit.Wave(0.3f, 25, -20)),
            new AnimTrack("body", AnimProperty.Angle, ScanerKit.Wave(0.3f, -5, 5)));
        return new AnimatorController("Tick", "Idle")
            .Add(new AnimState("Idle", idle))
            .Add(new AnimState("Work", work));
    }
}
