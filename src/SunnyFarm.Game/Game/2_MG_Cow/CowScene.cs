using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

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

    /// <summary>Where the cows stand at home (feet), back to front, and the stretch of the pen each one paces.</summary>
    public static readonly Vector3[] CowHome =
    [
        new(0.2f, 0.12f, 0.3f),
        new(-0.5f, -0.16f, 0.2f),
        new(-0.3f, -0.46f, 0.1f),
    ];

    public static readonly Vector2[] CowPen =
    [
        new(-0.5f, 0.5f),
        new(-1.0f, 0.05f),
        new(-0.85f, -0.1f),
    ];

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
            var cow = AnimalKit.Cow(cows, new AnimalPlace(CowHome[i], CowPen[i], order) { Floor = cows }, brown: i == 1);
            cow.GameObject.Name = "Cow" + i;
            level.c_cow[i] = cow;
            spots[i] = CowTools.Spots(cow, i == 0, order);
        }

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        CowTools.Build(level, tools, spots, ToolPlace);
        var machine = MilkScene.Build(tools, go.Transform, ToolPlace, OrderTools + 20, OrderBottles);
        machine.c_target = [spots[0].Udder];
        level.c_instrument[11] = machine;
        return level;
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
