using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The stable's scene: the stable behind a zoomable root, the close-up background of the horseshoe work, the
/// three horses in their stalls (horse 0 in front), the guides waiting beyond the right edge, the tools at the
/// right edge, the leaves and mud of the close-up horse, and the horseshoe frame parked above the view.
/// </summary>
public static class HorseScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderStable = 0;
    public const int OrderHorses = 30;
    public const int OrderHorseStride = 40;
    public const int OrderGuides = 150;
    public const int OrderCloseUp = 180;
    public const int OrderTools = OverlayKit.ToolOrder;

    /// <summary>Horse 0, the one that comes close, stands in front: it has the highest base order.</summary>
    public static int HorseOrder(int _horse) => OrderHorses + ((HorseHome.Length - 1 - _horse) * OrderHorseStride);

    /// <summary>Where the horses stand at home (feet: y and z, in the horses' holder), front to back; their x is set by the screen.</summary>
    public static readonly Vector3[] HorseHome =
    [
        new(0.0f, -0.58f, 0.1f),
        new(-0.4f, -0.24f, 0.2f),
        new(0.6f, 0.02f, 0.3f),
    ];

    /// <summary>
    /// The stretch each horse paces, as shares of the stable floor between the screen's left edge and the guide:
    /// the middle horse on the left, the front one on the right, the back one between and above them, so that none
    /// hides another.
    /// </summary>
    public static readonly Vector2[] HorsePenShare =
    [
        new(0.88f, 1f),
        new(0f, 0.1f),
        new(0.45f, 0.55f),
    ];

    /// <summary>Room (world) left of the floor for a horse's head, and right of it for its tail before the guide (its dung falls on its left).</summary>
    public const float FloorLeftRoom = 0.55f;
    public const float FloorRightRoom = 0.55f;

    /// <summary>The guide stands no further left than this (world x), beside the horse up close on a narrow screen.</summary>
    public const float GuideNearest = 0.8f;

    /// <summary>
    /// The horses' holder: a little low and left, and drawn smaller than life, so that the close-up horse, half as
    /// large again, stands wholly in view with its ears and clear of the guide even at 4:3.
    /// </summary>
    public const float HorseLeft = -0.25f;
    public const float HorseFloor = -0.28f;
    public const float HorseScale = 0.78f;

    /// <summary>The guides stand on this line (their parent's y).</summary>
    public const float GuideY = -0.98f;

    /// <summary>Where the tools rest, in the tools' holder (0.4 inside the right edge).</summary>
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);

    /// <summary>The bin the splinter and the leaves go into, on the floor left of the close-up horse.</summary>
    public static readonly Vector3 BinPlace = new(-1.08f, -0.7f, -0.3f);

    /// <summary>The bin's touch area, in its own space: half as wide again as its picture.</summary>
    public static readonly Vector2 BinTouch = new(0.8f, 0.75f);

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.horse, parent);
        var level = go.AddComponent<C_MG_Horse>();

        var bg = SceneKit.Obj("ScaleBG", go.Transform, new Vector3(0, 0, 1)).Transform;
        level.mt_scaleBG = bg;
        level.mg_bg[0] = SceneKit.SpriteObj("Stable", bg, "horse/stable", new Vector3(0, 0, 0.5f), OrderStable).GameObject;

        // The close-up background covers the whole stable (horses included) while the horseshoe is done.
        var closeUp = SceneKit.SpriteObj("CloseUp", go.Transform, "horse/closeup", new Vector3(0, 0, -0.6f), OrderCloseUp);
        closeUp.GameObject.SetActive(false);
        level.mg_bg[1] = closeUp.GameObject;

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        var horses = SceneKit.Obj("Horses", go.Transform, new Vector3(HorseLeft, HorseFloor, 0)).Transform;
        horses.LocalScale = new Vector3(HorseScale, HorseScale, 1);
        level.c_horse = new C_Horse[HorseHome.Length];
        for (var i = 0; i < HorseHome.Length; i++)
        {
            var place = new AnimalPlace(HorseHome[i], HorsePen(i, -16f / 9f, 0.7f), HorseOrder(i))
            {
                Floor = horses,
                Bubble = "common/bubble",
                BubbleIcons = ["common/bubble_heart", "horse/bubble_carrot", "common/bubble_water"],
            };
            var horse = AnimalKit.Horse(horses, place);
            horse.GameObject.Name = "Horse" + i;
            level.c_horse[i] = horse;
        }

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        var bin = InstrumentKit.Bin(go.Transform, BinPlace, HorseTools.OrderBin);
        bin.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        bin.GameObject.Name = "HorseBin";
        if (bin.GetComponent<BoxCollider2D>() is { } mouth)
        {
            // A leaf or the splinter let go over the bin's rim, or just beside it, still drops in.
            mouth.Size = BinTouch;
        }

        HorseTools.Build(level, tools, ToolPlace, bin);
        level.c_muud = Leaves(go.Transform, level.c_horse[0], bin);
        level.c_instrument[C_MG_Horse.VariantShoe] = PodkovaScene.Build(go.Transform, OrderCloseUp + 10);
        return level;
    }

    /// <summary>
    /// The stretch horse <paramref name="_id"/> paces, in the horses' holder, for a screen's left edge and the
    /// guide's place (both world x).
    /// </summary>
    public static Vector2 HorsePen(int _id, float _left, float _guide)
    {
        var from = _left + FloorLeftRoom;
        var width = MathF.Max(0, _guide - FloorRightRoom - from);
        var share = HorsePenShare[_id];
        return (new Vector2(from + (width * share.X), from + (width * share.Y)) - new Vector2(HorseLeft)) / HorseScale;
    }

    /// <summary>Spreads the horses over the stable floor of this screen: each one's pen, and its home in the middle of it.</summary>
    public static void f_PlaceHorses(C_Horse[] _horses, float _left, float _guide)
    {
        for (var i = 0; i < _horses.Length && i < HorsePenShare.Length; i++)
        {
            var pen = HorsePen(i, _left, _guide);
            _horses[i].m_muveIdle = pen;
            _horses[i].m_startPos = _horses[i].m_startPos with { X = (pen.X + pen.Y) / 2 };
        }
    }

    /// <summary>The leaves stuck on the close-up horse and its mud, with the bin they go into.</summary>
    private static C_MuudHorseController Leaves(Transform level, C_Horse horse, C_TrashBox bin)
    {
        var controller = SceneKit.Obj("Leaves", level).AddComponent<C_MuudHorseController>();
        var body = horse.Transform.Find("figure/body") ?? horse.Transform;
        var head = horse.Transform.Find("figure/body/head") ?? body;
        var order = HorseOrder(0) + CareSpotKit.SpotLift;
        (Transform Part, Vector3 At, int Look, float Angle)[] leaves =
        [
            (body, new(-0.26f, 0.2f, -0.06f), 0, 20),
            (body, new(0.16f, 0.3f, -0.06f), 1, -35),
            (body, new(0.3f, -0.06f, -0.06f), 0, 110),
            (body, new(-0.08f, -0.1f, -0.06f), 1, 60),
            (head, new(0.02f, 0.06f, -0.06f), 0, -70),
        ];
        controller.c_leavs = new C_MudInCharacter[leaves.Length];
        for (var i = 0; i < leaves.Length; i++)
        {
            var (part, at, look, angle) = leaves[i];
            var leaf = InstrumentKit.Mud(part, at, "common/leaf_" + look, 0.24f, bin);
            leaf.GameObject.Name = "Leaf" + i;
            if (leaf.ms_sr is { } sr)
            {
                sr.SortingOrder = order + 4;
                sr.Transform.LocalAngle = angle;
            }

            controller.c_leavs[i] = leaf;
        }

        controller.ms_muud = horse.ms_muud;
        controller.mg_muud = [.. horse.ms_muud.Select(m => m.GameObject)];
        controller.c_trash = bin;
        return controller;
    }
}
