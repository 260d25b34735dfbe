using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// The pig sty's scene: the sty behind a zoomable root (the sky, the pig house, the wooden fence), six mud
/// puddles on the ground, the three pigs in their pen, the guides waiting beyond the right edge, and the tools at
/// the right edge.
/// </summary>
public static class PigScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderSty = 0;
    public const int OrderPuddles = 20;
    public const int OrderPigs = 30;
    public const int OrderPigStride = 40;
    public const int OrderGuides = 150;

    /// <summary>Above the guide: the pigs' wishes, then the pig in the middle.</summary>
    public const int OrderBubble = 162;
    public const int OrderFront = 165;

    /// <summary>Where the pigs stand at home (feet: y and z), back to front; their x is set by the screen.</summary>
    public static readonly Vector3[] PigHome =
    [
        new(0.3f, 0.12f, 0.3f),
        new(-0.55f, -0.14f, 0.2f),
        new(0.0f, -0.56f, 0.1f),
    ];

    /// <summary>
    /// The stretch each pig paces, as shares of the yard between the screen's left edge and the guide: the back pig
    /// on the right, the middle one on the left, the front one between, so that no pig hides another.
    /// </summary>
    public static readonly Vector2[] PigPenShare =
    [
        new(0.84f, 1f),
        new(0f, 0.08f),
        new(0.52f, 0.64f),
    ];

    /// <summary>
    /// The mud puddles, one for each jump of each pig: pig 0's two, pig 1's, pig 2's, each in its pig's own row a
    /// little in front of its feet and on either side of its stretch (the puddle's x from the stretch's middle, its y
    /// and z in the pigs' floor space), so that the nearest puddle of a pig is one of its own and a pig splashing
    /// stands where it paces, not on another pig.
    /// </summary>
    public static readonly Vector3[] PuddleAt =
    [
        new(-0.2f, 0.08f, 0.05f),
        new(0.3f, 0.08f, 0.05f),
        new(-0.2f, -0.18f, 0.05f),
        new(0.3f, -0.18f, 0.05f),
        new(-0.25f, -0.6f, 0.04f),
        new(0.3f, -0.6f, 0.04f),
    ];

    /// <summary>The pig whose row each puddle lies in.</summary>
    public static readonly int[] PuddlePig = [0, 0, 1, 1, 2, 2];

    /// <summary>Room left of the yard for a pig's head and its wish's bubble, and right of it for its tail before the guide.</summary>
    public const float YardLeftRoom = 0.72f;
    public const float YardRightRoom = 0.8f;

    /// <summary>The guide stands no further left than this (world x), beside the pigs on a narrow screen.</summary>
    public const float GuideNearest = 0.95f;

    public const float PuddleScale = 0.6f;

    /// <summary>The height of the pigs' floor in the level.</summary>
    public const float PigFloor = -0.2f;

    /// <summary>The guides stand on this line (their parent's y).</summary>
    public const float GuideY = -0.98f;

    /// <summary>Where the tools rest, in the tools' holder (0.4 inside the right edge).</summary>
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);

    /// <summary>The pigs' wishes: a tap, an apple, water.</summary>
    public static readonly string[] BubbleIcons = ["common/bubble_heart", "common/bubble_apple", "common/bubble_water"];

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.pig, parent);
        var level = go.AddComponent<C_MG_Pig>();

        var bg = SceneKit.Obj("ScaleBG", go.Transform, new Vector3(0, 0, 1)).Transform;
        level.mt_scaleBG = bg;
        BuildSty(bg);

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        var floor = SceneKit.Obj("Pigs", go.Transform, new Vector3(0, PigFloor, 0)).Transform;
        var puddles = new Transform[PuddleAt.Length];
        for (var i = 0; i < PuddleAt.Length; i++)
        {
            // The pig shrinks the puddle's own scale as it splashes it away; the picture is drawn smaller inside.
            puddles[i] = SceneKit.Obj("Puddle" + i, floor, PuddleAt[i]).Transform;
            OverlayKit.Scaled(SceneKit.SpriteObj("Image", puddles[i], AnimalKit.PuddleSprite, Vector3.Zero, OrderPuddles), PuddleScale);
        }

        level.c_pig = new C_Pig[PigHome.Length];
        level.m_orderPig = new int[PigHome.Length];
        var spots = new CareSpots[PigHome.Length];
        for (var i = 0; i < PigHome.Length; i++)
        {
            var order = OrderPigs + (i * OrderPigStride);
            var place = new AnimalPlace(PigHome[i], PigPen(i, -16f / 9f, 0.8f), order) { Floor = floor, Puddles = puddles, BubbleIcons = BubbleIcons };
            var pig = AnimalKit.Pig(floor, place);
            pig.GameObject.Name = "Pig" + i;
            level.c_pig[i] = pig;
            spots[i] = PigTools.Spots(pig, order);
        }

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        PigTools.Build(level, tools, spots, ToolPlace, OrderPigs);

        // A wish shows over every pig and the guide; the pig cared for in the middle comes in front of the guide.
        for (var i = 0; i < PigHome.Length; i++)
        {
            CareSpotKit.Lift(level.c_pig[i].c_bubbleIcon, OrderBubble + (i * 2));
            level.m_orderPig[i] = CareSpotKit.Lowest(level.c_pig[i]);
        }

        level.m_orderFront = OrderFront;
        return level;
    }

    /// <summary>The stretch pig <paramref name="_id"/> paces (local x), for a screen's left edge and the guide's place.</summary>
    public static Vector2 PigPen(int _id, float _left, float _guide)
    {
        var (from, to) = Yard(_left + YardLeftRoom, _guide - YardRightRoom);
        var share = PigPenShare[_id];
        return new Vector2(from + ((to - from) * share.X), from + ((to - from) * share.Y));
    }

    /// <summary>Where puddle <paramref name="_id"/> lies (local x), for a screen's left edge and the guide's place.</summary>
    public static float PuddleX(int _id, float _left, float _guide)
    {
        var pen = PigPen(PuddlePig[_id], _left, _guide);
        return ((pen.X + pen.Y) / 2) + PuddleAt[_id].X;
    }

    private static (float From, float To) Yard(float _from, float _to) => (_from, MathF.Max(_from, _to));

    /// <summary>Spreads the pigs and their puddles over the yard of this screen: each pig's pen and its home in its middle.</summary>
    public static void f_PlacePigs(C_Pig[] _pigs, float _left, float _guide)
    {
        for (var i = 0; i < _pigs.Length && i < PigPenShare.Length; i++)
        {
            var pen = PigPen(i, _left, _guide);
            _pigs[i].m_muveIdle = pen;
            _pigs[i].m_startPos = _pigs[i].m_startPos with { X = (pen.X + pen.Y) / 2 };
        }

        var puddles = _pigs.Length > 0 ? _pigs[0].mt_puddles : [];
        for (var i = 0; i < puddles.Length && i < PuddlePig.Length; i++)
        {
            var p = puddles[i].LocalPosition;
            puddles[i].LocalPosition = p with { X = PuddleX(i, _left, _guide) };
        }
    }

    /// <summary>The sty, drawn wide enough to stay edge-free from 4:3 to 2.2:1 at both zooms.</summary>
    private static void BuildSty(Transform bg)
    {
        SceneKit.SpriteObj("Sty", bg, "pig/sty", new Vector3(0, 0, 0.5f), OrderSty);

        // The sty paints its own sky: the sun and the clouds come in front of it, the shared backdrop is not needed.
        var sky = SceneryKit.Sky(bg, OrderSty + 1, new Vector3(1.5f, 0.78f, 0), 0.42f, [0.5f, 0.6f, 0.45f], cloudBase: 0.32f);
        sky.Transform.Find("Backdrop")?.GameObject.SetActive(false);

        var house = SceneKit.SpriteObj("House", bg, "pig/house", new Vector3(-1.6f, -0.04f, 0.3f), OrderSty + 8);
        house.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        SceneKit.SpriteObj("FenceBack", bg, "pig/fence", new Vector3(0.45f, 0.0f, 0.28f), OrderSty + 10);
        // The far fence goes on from the near one post on post: it stands a whole number of post gaps further.
        SceneKit.SpriteObj("FenceFar", bg, "pig/fence", new Vector3(2.34f, 0.0f, 0.28f), OrderSty + 10);
    }
}
