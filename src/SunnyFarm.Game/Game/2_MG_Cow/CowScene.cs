using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Cow;

/// <summary>
/// The cow barn's scene: the yard behind a zoomable root (the barn, the pen's fence, hay, a trough, the sky), the
/// three cows in their pen, the guides waiting beyond the right edge, the twelve tools at the right edge, the
/// milking machine's bottles and the milk effect.
/// </summary>
public static class CowScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderYard = 0;
    public const int OrderCows = 30;
    public const int OrderCowStride = 40;
    public const int OrderGuides = 150;
    public const int OrderTools = OverlayKit.ToolOrder;
    public const int OrderBottles = 460;

    /// <summary>Where the cows stand at home (feet: y and z): the middle row, the back, the front; their x is set by the screen.</summary>
    public static readonly Vector3[] CowHome =
    [
        new(-0.9f, -0.08f, 0.2f),
        new(0.2f, 0.05f, 0.3f),
        new(-0.3f, -0.66f, 0.1f),
    ];

    /// <summary>
    /// The stretch each cow paces, as shares of the yard between the screen's left edge and the guide: the back cow
    /// on the right, the middle one on the left, the front one between, so that no cow hides another. Cow 0, the one
    /// that comes close, lives on the left: walking home from the middle she crosses no cow coming in from the right.
    /// </summary>
    public static readonly Vector2[] CowPenShare =
    [
        new(0.03f, 0.1f),
        new(0.84f, 1f),
        new(0.62f, 0.72f),
    ];

    /// <summary>Room left of the yard for a cow's head, and right of it for her tail before the guide.</summary>
    public const float YardLeftRoom = 0.62f;
    public const float YardRightRoom = 0.4f;

    /// <summary>The guide stands no further left than this (world x), beside the cow up close on a narrow screen.</summary>
    public const float GuideNearest = 0.8f;

    /// <summary>The height of the cows' floor in the level.</summary>
    public const float CowFloor = -0.2f;

    /// <summary>The guides stand on this line (their parent's y).</summary>
    public const float GuideY = -0.98f;

    /// <summary>Where the tools rest, in the tools' holder (0.4 inside the right edge).</summary>
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.cow, parent);
        var level = go.AddComponent<C_MG_Cow>();

        var bg = SceneKit.Obj("ScaleBG", go.Transform, new Vector3(0, 0, 1)).Transform;
        level.mt_scaleBG = bg;
        BuildYard(bg);

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        // The cows' floor sits a little low, so that the close-up cow, drawn half as large again, keeps its ears in view.
        var cows = SceneKit.Obj("Cows", go.Transform, new Vector3(0, CowFloor, 0)).Transform;
        level.c_cow = new C_Cow[CowHome.Length];
        var spots = new CowSpots[CowHome.Length];
        for (var i = 0; i < CowHome.Length; i++)
        {
            var order = OrderCows + (i * OrderCowStride);
            var cow = AnimalKit.Cow(cows, new AnimalPlace(CowHome[i], CowPen(i, -16f / 9f, 0.7f), order) { Floor = cows }, brown: i == 1);
            cow.GameObject.Name = "Cow" + i;
            level.c_cow[i] = cow;
            spots[i] = CowTools.Spots(cow, i == 0, order);
        }

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        CowTools.Build(level, tools, spots, ToolPlace);
        var machine = MilkScene.Build(tools, go.Transform, ToolPlace, OrderTools + 20, OrderBottles);
        machine.c_target = [spots[0].Udder];
        level.c_instrument[C_MG_Cow.ToolMilker] = machine;
        return level;
    }

    /// <summary>The stretch cow <paramref name="_id"/> paces (local x), for a screen's left edge and the guide's place.</summary>
    public static Vector2 CowPen(int _id, float _left, float _guide)
    {
        var from = _left + YardLeftRoom;
        var to = MathF.Max(from, _guide - YardRightRoom);
        var share = CowPenShare[_id];
        return new Vector2(from + ((to - from) * share.X), from + ((to - from) * share.Y));
    }

    /// <summary>Spreads the cows over the yard of this screen: each one's pen, and her home in its middle.</summary>
    public static void f_PlaceCows(C_Cow[] _cows, float _left, float _guide)
    {
        for (var i = 0; i < _cows.Length && i < CowPenShare.Length; i++)
        {
            var pen = CowPen(i, _left, _guide);
            _cows[i].m_muveIdle = pen;
            _cows[i].m_startPos = _cows[i].m_startPos with { X = (pen.X + pen.Y) / 2 };
        }
    }

    /// <summary>The yard, drawn wide enough to stay edge-free from 4:3 to 2.2:1 at both zooms.</summary>
    private static void BuildYard(Transform bg)
    {
        SceneKit.SpriteObj("Yard", bg, "cow/yard", new Vector3(0, 0, 0.5f), OrderYard);
        // The yard paints its own sky: the shared backdrop stays behind it, the sun and clouds come in front.
        var sky = SceneryKit.Sky(bg, OrderYard - 10, new Vector3(1.55f, 0.8f, 0), 0.42f, [0.55f, 0.45f], cloudBase: 0.35f);
        foreach (var sr in sky.GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (sr.GameObject.Name != "Backdrop")
            {
                sr.SortingOrder += 11;
            }
        }

        SceneKit.SpriteObj("FenceBack", bg, "cow/fence", new Vector3(0.55f, -0.02f, 0.3f), OrderYard + 10);
        SceneKit.SpriteObj("FenceFar", bg, "cow/fence", new Vector3(2.35f, -0.02f, 0.3f), OrderYard + 10);
        SceneKit.SpriteObj("Trough", bg, "cow/trough", new Vector3(1.25f, -0.06f, 0.28f), OrderYard + 12);
        SceneKit.SpriteObj("TroughWater", bg, "cow/trough_water", new Vector3(1.25f, 0.13f, 0.279f), OrderYard + 11)
            .Transform.LocalScale = new Vector3(1.03f, 1, 1);

        var barn = SceneKit.SpriteObj("Barn", bg, "cow/barn", new Vector3(-1.3f, -0.14f, 0.25f), OrderYard + 14);
        barn.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var hay = SceneKit.SpriteObj("Hay", bg, "cow/hay", new Vector3(-0.6f, -0.1f, 0.2f), OrderYard + 16);
        hay.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
    }
}
