using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Sheep;

/// <summary>
/// Puts the meadow's care spots and the fleece on each sheep and builds the tools from the shared kits: grass,
/// water bucket, broom, sponge, shower, fan and scissors, each resting at the tools' place at the right edge until
/// the guide hands it over; and the tufts of wool the pieces become.
/// </summary>
public static class SheepTools
{
    // Where the sheep's parts are, in its body part's space (the body sits 0.4 above the feet).
    private static readonly Vector3 MouthAt = new(0.35f, 0.15f, -0.05f);
    private static readonly Vector3[] FoamAt = [new(-0.2f, 0.07f, -0.05f), new(0.1f, -0.08f, -0.05f), new(0.0f, 0.17f, -0.05f)];

    /// <summary>The fleece pieces over the body: where, which drawing, how large, how turned; their fluff colour.</summary>
    public static readonly (Vector2 At, int Look, float Scale, float Angle, string Color)[] FleeceAt =
    [
        (new(-0.2f, -0.14f), 0, 0.82f, 8, "#f7f0de"),
        (new(-0.03f, -0.15f), 1, 0.86f, -4, "#fbf6ea"),
        (new(0.14f, -0.14f), 2, 0.82f, 6, "#f7f0de"),
        (new(-0.29f, 0.0f), 3, 0.8f, -10, "#fbf6ea"),
        (new(-0.12f, 0.01f), 0, 0.86f, 4, "#ffffff"),
        (new(0.05f, -0.01f), 1, 0.86f, 10, "#fbf6ea"),
        (new(0.22f, 0.0f), 2, 0.8f, -6, "#f7f0de"),
        (new(-0.22f, 0.14f), 1, 0.8f, -8, "#ffffff"),
        (new(-0.07f, 0.17f), 3, 0.84f, 2, "#fbf6ea"),
        (new(0.08f, 0.16f), 0, 0.82f, -4, "#ffffff"),
        (new(0.22f, 0.13f), 3, 0.76f, 12, "#f7f0de"),
    ];

    /// <summary>A piece takes a cut within this box around its middle (in the body's space).</summary>
    public static readonly Vector2 PieceSize = new(0.22f, 0.19f);

    /// <summary>The pieces are drawn at the body's order, in front of it; the mud and the foam come over them.</summary>
    public const int FleeceLift = 4;

    /// <summary>The trough stands on the ground under the sheep's muzzle, in front of its front feet (in the drop area's space).</summary>
    public static readonly Vector3 TroughAt = new(-0.07f, -0.31f, -0.01f);

    public static CareSpots Spots(C_Sheep sheep, int order) =>
        CareSpotKit.Spots(sheep, order, MouthAt, 0.32f, new Vector3(0.38f, 0.3f, -0.02f), new Vector2(0.46f, 0.6f), TroughAt, FoamAt, 0.26f);

    /// <summary>The eleven pieces of fleece over the shorn body, the later ones in front of the earlier.</summary>
    public static C_SheepTarget[] Fleece(C_Sheep sheep, int order)
    {
        ArgumentNullException.ThrowIfNull(sheep);
        var body = sheep.Transform.Find("figure/body") ?? sheep.Transform;
        var holder = SceneKit.Obj("Fleece", body, new Vector3(0, 0, -0.01f)).Transform;
        var pieces = new C_SheepTarget[FleeceAt.Length];
        for (var i = 0; i < FleeceAt.Length; i++)
        {
            var (at, look, scale, angle, color) = FleeceAt[i];
            var position = new Vector3(at, -0.001f * i);
            var piece = TargetKit.Spot<C_SheepTarget>("Piece" + i, holder, position, PieceSize, sheep);
            var react = SceneKit.Obj("Wobble", piece.Transform);
            piece.c_react = react.AddComponent<C_ReactObj>();
            var sr = SceneKit.SpriteObj("Image", react.Transform, "sheep/fleece_" + look, Vector3.Zero, order + FleeceLift);
            sr.Transform.LocalScale = new Vector3(scale, scale, 1);
            sr.Transform.LocalAngle = angle;
            piece.ms_sr = sr;
            piece.mt_trans = piece.Transform;
            piece.mt_startParent = holder;
            piece.m_posStart = position;
            piece.mc_color = Color.FromHex(color);
            pieces[i] = piece;
        }

        return pieces;
    }

    /// <summary>The tools 0–6 of the meadow, in the tools' holder, all resting at <paramref name="place"/>.</summary>
    public static void Build(C_MG_Sheep level, Transform tools, CareSpots[] spots, C_SheepTarget[][] fleece, Vector3 place)
    {
        ArgumentNullException.ThrowIfNull(level);
        var i = level.c_instrument;
        i[C_MG_Sheep.ToolFood] = InstrumentKit.Food(tools, place, "tool_grass", [.. spots.Select(s => (C_Target)s.Mouth)], FarmHerd.WishFood, scale: 0.75f);
        i[C_MG_Sheep.ToolWater] = InstrumentKit.Food(tools, place, "tool_bucket", [.. spots.Select(s => (C_Target)s.Drink)], FarmHerd.WishWater, scale: 0.75f);
        i[C_MG_Sheep.ToolDung] = InstrumentKit.Broom(tools, place, [.. spots.Select(s => (C_Target)s.Animal.c_targetPoop!)]);
        i[C_MG_Sheep.ToolSponge] = InstrumentKit.Sponge(tools, place, CareSpotKit.Lather(spots, new Vector3(0, 0.45f, -0.1f)));
        i[C_MG_Sheep.ToolShower] = InstrumentKit.Shower(tools, place, CareSpotKit.Rinse(spots, new Vector3(0, 0.28f, -0.1f)));
        var drops = spots.SelectMany(s => s.Drops).ToArray();
        i[C_MG_Sheep.ToolFan] = InstrumentKit.Fan(tools, place, [.. spots.Select(s => new S_SheepInfo { mg_drop = s.Drops, ma_anim = s.Animal })], drops, [.. spots.Select(s => new S_GetDropp { c_target = s.Drops })]);
        i[C_MG_Sheep.ToolScissors] = InstrumentKit.Scissors(tools, place, [.. fleece.Select(f => f.Cast<C_Target>().ToArray())], "sheep/fx_fluff");
        foreach (var (tool, name) in new[] { (i[C_MG_Sheep.ToolFood], "Grass"), (i[C_MG_Sheep.ToolWater], "Bucket") })
        {
            tool!.GameObject.Name = name;
        }
    }

    /// <summary>
    /// Where the tufts settle on the grass (in the tufts' holder): on a strip below the sheep and left of the guide,
    /// never over her feet; the six that go to the basket stand apart.
    /// </summary>
    public static Vector3 RestPlace(int index)
    {
        var carried = Array.IndexOf(C_MG_Sheep.m_basketWool, index);
        if (carried >= 0)
        {
            return new Vector3(-1.05f + (carried * 0.22f), carried % 2 == 0 ? -0.8f : -0.89f, -0.02f);
        }

        // The others pile up around them, a little behind.
        var k = index % 11;
        var row = index / 11;
        return new Vector3(-1.1f + (k * 0.11f) + (row * 0.04f), -0.74f - (((k + row) % 3) * 0.07f), 0);
    }

    /// <summary>The tuft each piece of fleece becomes, numbered sheep after sheep, piece after piece.</summary>
    public static C_WoolMuve[] Wool(Transform parent, C_SheepTarget[][] fleece, int order)
    {
        var all = fleece.SelectMany(f => f).ToArray();
        var wool = new C_WoolMuve[all.Length];
        for (var i = 0; i < all.Length; i++)
        {
            var place = RestPlace(i) + new Vector3(0, 0, -0.0005f * i);
            var go = SceneKit.Obj("Tuft" + i, parent, place);
            var tuft = go.AddComponent<C_WoolMuve>();
            tuft.mt_startParent = parent;
            tuft.m_startPos = place;
            tuft.m_rayDrag = false;
            tuft.m_offsetDrag = new Vector2(0, 0.05f);
            tuft.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
            var carried = Array.IndexOf(C_MG_Sheep.m_basketWool, i);
            tuft.m_restOrder = order + (carried >= 0 ? 1 : 0);
            tuft.ms_sr = SceneKit.SpriteObj("Image", tuft.c_react.Transform, "sheep/tuft", Vector3.Zero, tuft.m_restOrder);
            tuft.ms_sr.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
            tuft.m_workPos = BasketPlace(Math.Max(carried, 0));
            tuft.m_basketOrder = 41 + Math.Max(carried, 0);
            tuft.mt_ray = go.Transform;
            tuft.f_Setup(go.Transform, SceneKit.AddBox(go, new Vector2(0.24f, 0.2f)));
            all[i].c_wool = tuft;
            wool[i] = tuft;
        }

        return wool;
    }

    /// <summary>Where each of the six tufts settles inside the basket's drop spot: three in front, three behind.</summary>
    private static Vector3 BasketPlace(int carried) =>
        new(-0.2f + (carried % 3 * 0.2f), carried < 3 ? -0.08f : -0.16f, -0.01f * (carried + 1));
}
