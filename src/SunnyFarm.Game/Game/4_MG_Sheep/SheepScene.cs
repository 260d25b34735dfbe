using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Sheep;

/// <summary>
/// The sheep meadow's scene: the meadow behind a zoomable root (the sky, the shed, the white fence, bushes), the
/// three sheep in their pen with their fleece, the guides waiting beyond the right edge, the seven tools at the
/// right edge, and the tufts of wool waiting to be cut.
/// </summary>
public static class SheepScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderMeadow = 0;
    public const int OrderSheep = 30;
    public const int OrderSheepStride = 40;
    public const int OrderGuides = 150;

    /// <summary>Above the guide: the sheep's wishes, then the tufts on the grass, then the sheep in the middle.</summary>
    public const int OrderBubble = 162;
    public const int OrderWool = 163;
    public const int OrderFront = 165;

    /// <summary>
    /// Where the sheep stand at home (feet), back to front, and the stretch of the pen each one paces: the stretches
    /// overlap little, so that the flock does not pile up in one place, and the front one keeps left of the guide.
    /// </summary>
    public static readonly Vector3[] SheepHome =
    [
        new(0.3f, 0.14f, 0.3f),
        new(-0.5f, -0.14f, 0.2f),
        new(0.05f, -0.44f, 0.1f),
    ];

    public static readonly Vector2[] SheepPen =
    [
        new(-0.4f, 0.75f),
        new(-1.05f, -0.35f),
        new(-0.8f, -0.05f),
    ];

    /// <summary>The height of the sheep's floor in the level.</summary>
    public const float SheepFloor = -0.2f;

    /// <summary>The guides stand on this line (their parent's y).</summary>
    public const float GuideY = -0.98f;

    /// <summary>Where the tools rest, in the tools' holder (0.4 inside the right edge).</summary>
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);

    /// <summary>The sheep's wishes: a tap, grass, water.</summary>
    public static readonly string[] BubbleIcons = ["common/bubble_heart", "common/bubble_grass", "common/bubble_water"];

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.sheep, parent);
        var level = go.AddComponent<C_MG_Sheep>();

        var bg = SceneKit.Obj("ScaleBG", go.Transform, new Vector3(0, 0, 1)).Transform;
        level.mt_scaleBG = bg;
        BuildMeadow(bg);

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        // The floor sits a little low, so that the sheep in the middle, drawn half as large again, keeps its ears in view.
        var flock = SceneKit.Obj("Sheep", go.Transform, new Vector3(0, SheepFloor, 0)).Transform;
        level.c_sheep = new C_Sheep[SheepHome.Length];
        level.m_orderSheep = new int[SheepHome.Length];
        var spots = new CareSpots[SheepHome.Length];
        var fleece = new C_SheepTarget[SheepHome.Length][];
        for (var i = 0; i < SheepHome.Length; i++)
        {
            var order = OrderSheep + (i * OrderSheepStride);
            var place = new AnimalPlace(SheepHome[i], SheepPen[i], order) { Floor = flock, BubbleIcons = BubbleIcons };
            var sheep = AnimalKit.Sheep(flock, place, shorn: true);
            sheep.GameObject.Name = "Sheep" + i;
            level.c_sheep[i] = sheep;
            spots[i] = SheepTools.Spots(sheep, order);
            fleece[i] = SheepTools.Fleece(sheep, order);

            // A wish shows over every sheep and the guide; the sheep shorn in the middle comes in front of the guide.
            CareSpotKit.Lift(sheep.c_bubbleIcon, OrderBubble + (i * 2));
            level.m_orderSheep[i] = CareSpotKit.Lowest(sheep);
        }

        level.m_orderFront = OrderFront;

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        SheepTools.Build(level, tools, spots, fleece, ToolPlace);

        var wool = SceneKit.Obj("Wool", go.Transform, new Vector3(0, 0, -0.6f)).Transform;
        level.c_wool = SheepTools.Wool(wool, fleece, OrderWool);
        return level;
    }

    /// <summary>The meadow, drawn wide enough to stay edge-free from 4:3 to 2.2:1 at both zooms.</summary>
    private static void BuildMeadow(Transform bg)
    {
        SceneKit.SpriteObj("Meadow", bg, "sheep/meadow", new Vector3(0, 0, 0.5f), OrderMeadow);

        // The meadow paints its own sky: the sun and the clouds come in front of it, the shared backdrop is not needed.
        var sky = SceneryKit.Sky(bg, OrderMeadow + 1, new Vector3(1.5f, 0.78f, 0), 0.42f, [0.6f, 0.45f, 0.5f], cloudBase: 0.32f);
        sky.Transform.Find("Backdrop")?.GameObject.SetActive(false);

        var shed = SceneKit.SpriteObj("Shed", bg, "sheep/shed", new Vector3(-1.55f, -0.06f, 0.3f), OrderMeadow + 8);
        shed.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        SceneKit.SpriteObj("FenceBack", bg, "sheep/fence", new Vector3(0.55f, 0.0f, 0.28f), OrderMeadow + 10);
        // The far fence goes on from the near one post on post: it stands a whole number of post gaps further.
        SceneKit.SpriteObj("FenceFar", bg, "sheep/fence", new Vector3(2.25f, 0.0f, 0.28f), OrderMeadow + 10);
        var bush = SceneKit.SpriteObj("Bush", bg, "sheep/bush", new Vector3(1.55f, -0.12f, 0.26f), OrderMeadow + 12);
        bush.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
    }
}
