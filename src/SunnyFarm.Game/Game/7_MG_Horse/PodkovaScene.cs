using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The horseshoe frame: the horse's lifted hoof with its worn-out shoe, the bin for it, the new shoe's place and
/// its nail holes, and a tray on which the new shoe, the nail and the hammer appear in turn. Positions are in the
/// frame's space, which sits one unit below its origin once it has slid in.
/// </summary>
public static class PodkovaScene
{
    /// <summary>The middle of the hoof's sole, where both shoes sit.</summary>
    public static readonly Vector3 ShoeAt = new(-0.1f, -1.12f, -0.02f);

    /// <summary>The nail holes of the new shoe, from the shoe's middle (three on each arm of the U).</summary>
    public static readonly Vector2[] HolesAt =
    [
        new(-0.25f, 0.14f), new(-0.29f, -0.04f), new(-0.2f, -0.2f),
        new(0.25f, 0.14f), new(0.29f, -0.04f), new(0.2f, -0.2f),
    ];

    /// <summary>Where the new shoe, the nail (its tip) and the hammer (its head) wait on the tray.</summary>
    public static readonly Vector3 TrayAt = new(0.92f, -1.5f, -0.01f);
    public static readonly Vector3 NewShoeAt = new(0.92f, -1.36f, -0.05f);
    public static readonly Vector3 NailAt = new(0.92f, -1.48f, -0.05f);

    /// <summary>
    /// The hammer, from its grip to the middle of its head, and its lean: at rest it leans this far left of hanging
    /// straight down, so that at its strike angle it presses straight down on the nail and swings out to the right.
    /// </summary>
    public const float HammerLength = 0.34f;
    public const float HammerLean = -C_Hammer.StrikeAngle;

    /// <summary>The hammer's grip on the tray: its head rests at the tray's middle.</summary>
    public static readonly Vector3 HammerAt = new(0.92f + (HammerLength * 0.7071f), -1.48f + (HammerLength * 0.7071f), -0.05f);
    public static readonly Vector3 BinAt = new(-1.0f, -1.58f, -0.03f);
    public const float BinScale = 1.45f;

    /// <summary>The nail's head in its hole after each blow, where that blow's flash shows.</summary>
    private static readonly Vector3[] FlashAt = [new(0.01f, 0.12f, -0.01f), new(-0.01f, 0.09f, -0.01f), new(0.01f, 0.06f, -0.01f), new(0, 0.02f, -0.01f)];

    public static C_PodkovaController Build(Transform level, int order)
    {
        var go = SceneKit.Obj("Horseshoe", level, new Vector3(0, C_PodkovaController.ParkedY, -1.5f));
        var frame = go.AddComponent<C_PodkovaController>();
        frame.f_Setup(go.Transform, null);
        frame.mt_ray = go.Transform;
        frame.m_startPos = go.Transform.LocalPosition;

        var hoof = SceneKit.SpriteObj("Hoof", go.Transform, "horse/hoof", ShoeAt + new Vector3(0, 0, 0.02f), order);
        hoof.Transform.LocalPosition = ShoeAt with { Z = 0.02f };
        SceneKit.SpriteObj("Tray", go.Transform, "horse/tray", TrayAt, order + 1);

        // The new shoe's place on the hoof: it blinks while the shoe is carried and is the shoe once set.
        var place = TargetKit.Spot<C_TargetActivObj>("ShoePlace", go.Transform, ShoeAt, new Vector2(0.7f, 0.7f));
        place.ms_srHelp = SceneKit.SpriteObj("Shoe", place.Transform, "horse/shoe_new", Vector3.Zero, order + 2);

        // The bin is wider than the old shoe, so that the shoe carried over it goes in rather than hanging round it.
        var binGo = InstrumentKit.Bin(go.Transform, BinAt, order + 10);
        binGo.Transform.LocalScale = new Vector3(BinScale, BinScale, 1);
        // Over the whole bin while carried; as it drops in it goes behind the bin's body (C_PodkovaBroken.IEWork).
        frame.c_podkovaBroken = Broken(go.Transform, frame, binGo, order + 25);
        frame.c_podkova = InstrumentKit.Tool<C_Podkova>("NewShoe", go.Transform, NewShoeAt, new Vector2(0.6f, 0.62f), new Vector2(0, 0.02f), false, [place]);
        SceneKit.SpriteObj("Image", frame.c_podkova.mt_trans, "horse/shoe_new", Vector3.Zero, order + 22);
        frame.c_podkova.c_controller = frame;

        var holes = new C_TargetNail[HolesAt.Length];
        for (var k = 0; k < holes.Length; k++)
        {
            holes[k] = Hole(go.Transform, k, order + 4);
        }

        frame.c_nail = InstrumentKit.Tool<C_Nail>("Nail", go.Transform, NailAt, new Vector2(0.2f, 0.3f), new Vector2(0, 0.04f), false, holes, colliderOffset: new Vector2(0, 0.1f));
        SceneKit.SpriteObj("Image", frame.c_nail.mt_trans, "horse/nail", Vector3.Zero, order + 24);
        frame.c_nail.c_controller = frame;

        frame.c_hammer = Hammer(go.Transform, frame, holes, order + 26);
        go.SetActive(false);
        return frame;
    }

    /// <summary>The worn-out shoe, loose on the hoof, with the bin it goes into.</summary>
    private static C_PodkovaBroken Broken(Transform frame, C_PodkovaController controller, C_TrashBox bin, int order)
    {
        var home = SceneKit.Obj("OldShoeHome", frame, Vector3.Zero).Transform;
        var shoe = InstrumentKit.Tool<C_PodkovaBroken>("OldShoe", home, ShoeAt, new Vector2(0.66f, 0.68f), new Vector2(0, 0.02f), false, []);
        var image = SceneKit.SpriteObj("Image", shoe.mt_trans, "horse/shoe_old", Vector3.Zero, order);
        image.Transform.LocalAngle = -8;
        shoe.c_controller = controller;
        shoe.mt_startParent = home;
        shoe.c_trashBox = bin;
        shoe.ms_image = image;
        shoe.m_order = order;
        return shoe;
    }

    /// <summary>A nail hole: the nail standing in it (five depths), and the flash of each blow.</summary>
    private static C_TargetNail Hole(Transform frame, int index, int order)
    {
        var at = new Vector3(ShoeAt.X + HolesAt[index].X, ShoeAt.Y + HolesAt[index].Y, -0.04f);
        var hole = TargetKit.Spot<C_TargetNail>("NailHole" + index, frame, at, new Vector2(0.16f, 0.2f));
        hole.mc_collider!.Offset = new Vector2(0, 0.04f);
        hole.ms_nail = [.. Enumerable.Range(0, C_TargetNail.Blows + 1).Select(s => (Sprite?)SceneKit.GetSprite("horse/nail_" + s))];
        hole.ms_srHelp = SceneKit.SpriteObj("Nail", hole.Transform, "horse/nail_0", Vector3.Zero, order + index);
        hole.ms_effect = SceneKit.SpriteObj("Flash", hole.Transform, "horse/flash_0", FlashAt[0], order + 8);
        hole.ms_effectSprite = [.. Enumerable.Range(0, 3).Select(s => (Sprite?)SceneKit.GetSprite("horse/flash_" + s))];
        hole.m_posEffect = FlashAt;
        return hole;
    }

    /// <summary>
    /// The hammer: carried, its grip sits straight above the finger, so that at its strike angle the head comes down
    /// on the nail under the finger; between blows it swings up to the right.
    /// </summary>
    private static C_Hammer Hammer(Transform frame, C_PodkovaController controller, C_TargetNail[] nails, int order)
    {
        var hammer = InstrumentKit.Tool<C_Hammer>("Hammer", frame, HammerAt, new Vector2(0.36f, 0.36f), new Vector2(0, HammerLength), true, [],
            colliderOffset: new Vector2(-0.14f, -0.14f));
        var lean = SceneKit.Obj("Lean", hammer.mt_trans).Transform;
        lean.LocalAngle = HammerLean;
        var swing = SceneKit.Obj("Swing", lean).Transform;
        SceneKit.SpriteObj("Image", swing, "horse/hammer", Vector3.Zero, order);
        hammer.mt_hammer = swing;
        hammer.c_controller = controller;
        hammer.c_targetNail = nails;
        return hammer;
    }
}
