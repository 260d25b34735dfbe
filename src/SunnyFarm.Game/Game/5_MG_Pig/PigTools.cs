using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// Puts the sty's care spots on each pig and builds its tools from the shared kits: apples, water bucket, broom,
/// sponge, shower and towel, and the close-up tools of pig 0 — the magnifier with the tick game, the burr game,
/// the pill, the medicine spoon and the scanner with its passage — each resting at the tools' place at the right
/// edge until the guide hands it over.
/// </summary>
public static class PigTools
{
    // Where the pig's parts are, in its body part's space (the body sits 0.3 above the feet).
    private static readonly Vector3 MouthAt = new(0.38f, 0.04f, -0.05f);
    private static readonly Vector3[] FoamAt = [new(-0.2f, 0.06f, -0.05f), new(0.08f, -0.08f, -0.05f), new(-0.02f, 0.14f, -0.05f)];

    /// <summary>The close-up spots on pig 0: the tick's spot on its back, the scanned spot on its tummy.</summary>
    public static readonly Vector3 TickSpotAt = new(-0.12f, 0.1f, -0.06f);
    public static readonly Vector3 ScanSpotAt = new(0.0f, -0.1f, -0.06f);

    /// <summary>The burrs and the leaves in pig 0's bristles, apart from each other.</summary>
    public static readonly Vector3[] BurrsAt = [new(-0.26f, 0.11f, -0.07f), new(-0.07f, 0.16f, -0.07f), new(0.11f, 0.1f, -0.07f), new(-0.17f, -0.1f, -0.07f), new(0.05f, -0.11f, -0.07f)];
    public static readonly Vector3[] LeavesAt = [new(-0.33f, -0.01f, -0.08f), new(-0.05f, 0.03f, -0.08f), new(0.2f, -0.03f, -0.08f)];

    /// <summary>Where the bin for the leaves and burrs stands, in the level's space.</summary>
    public static readonly Vector3 BinAt = new(-0.88f, -0.6f, -1.2f);

    /// <summary>Draw orders above the pig's own base order: the scanned spots, the plasters, burrs and leaves (the washing spots: <see cref="CareSpotKit.SpotLift"/>).</summary>
    public const int SpotLift = CareSpotKit.SpotLift;
    public const int ScanLift = 14;
    public const int SoreLift = 17;
    public const int BurrLift = 18;
    public const int LeafLift = 19;

    /// <summary>The bin and the tweezers that drop into it, above everything carried (what falls in, at 303, goes between the bin's back and front).</summary>
    public const int BinOrder = 300;
    public const int BurrTweezersOrder = 320;

    /// <summary>The voice lines of the tools handed out without the guide.</summary>
    public const int VoiceBurrTweezers = VoiceId.PullOutThePrickles;
    public const int VoicePlaster = VoiceId.StickABandage;

    /// <summary>The trough stands on the ground under the pig's snout, in front of its front feet (in the drop area's space).</summary>
    public static readonly Vector3 TroughAt = new(-0.09f, -0.25f, -0.01f);

    public static CareSpots Spots(C_Pig pig, int order) =>
        CareSpotKit.Spots(pig, order, MouthAt, 0.3f, new Vector3(0.4f, 0.24f, -0.02f), new Vector2(0.46f, 0.52f), TroughAt, FoamAt, 0.24f);

    public static void Build(C_MG_Pig level, Transform tools, CareSpots[] spots, Vector3 place, int closeOrder)
    {
        ArgumentNullException.ThrowIfNull(level);
        var i = level.c_instrument;
        var close = (C_Pig)spots[0].Animal;
        var body = close.Transform.Find("figure/body") ?? close.Transform;

        i[C_MG_Pig.ToolFood] = InstrumentKit.Food(tools, place, "tool_apples", [.. spots.Select(s => (C_Target)s.Mouth)], FarmHerd.WishFood, scale: 0.72f);
        i[C_MG_Pig.ToolWater] = InstrumentKit.Food(tools, place, "tool_bucket", [.. spots.Select(s => (C_Target)s.Drink)], FarmHerd.WishWater, scale: 0.75f);
        i[C_MG_Pig.ToolDung] = InstrumentKit.Broom(tools, place, [.. spots.Select(s => (C_Target)s.Animal.c_targetPoop!)]);

        // The close-up: the tick, the burrs, and the tummy ache's pill, medicine and scanner.
        i[C_MG_Pig.VariantTick] = PigTick.Build(tools, place, body, closeOrder + ScanLift);
        i[C_MG_Pig.VariantBurrs] = Burrs(tools, level.Transform, place, body, close, closeOrder);
        i[C_MG_Pig.ToolPill] = InstrumentKit.Food(tools, place, "tool_pill", [Medicine(body, close, closeOrder)], C_MG_Pig.ReportPill, scale: 0.8f);
        i[C_MG_Pig.ToolSpoon] = InstrumentKit.Food(tools, place, "tool_spoon", [Medicine(body, close, closeOrder)], C_MG_Pig.ReportSpoon, scale: 0.7f);
        i[C_MG_Pig.ToolScaner] = ScanerKit.Passage(tools, place, body, ScanSpotAt, "scaner/germ_passage", PassagePoints(), closeOrder + ScanLift);

        i[C_MG_Pig.ToolSponge] = InstrumentKit.Sponge(tools, place, CareSpotKit.Lather(spots, new Vector3(0, 0.4f, -0.1f)));
        i[C_MG_Pig.ToolShower] = InstrumentKit.Shower(tools, place, CareSpotKit.Rinse(spots, new Vector3(0, 0.24f, -0.1f)));
        var drops = spots.SelectMany(s => s.Drops).ToArray();
        i[C_MG_Pig.ToolTowel] = InstrumentKit.Towel(tools, place, drops, [.. spots.Select(s => new S_GetDropp { c_target = s.Drops })]);
        foreach (var (tool, name) in new[] { (i[C_MG_Pig.ToolFood], "Apples"), (i[C_MG_Pig.ToolWater], "Bucket"), (i[C_MG_Pig.ToolPill], "Pill"), (i[C_MG_Pig.ToolSpoon], "Spoon") })
        {
            tool!.GameObject.Name = name;
        }
    }

    /// <summary>The pig's mouth for a dose of medicine: it opens while the medicine is carried and takes it as a pill.</summary>
    private static C_TargetEat Medicine(Transform body, C_Pig pig, int order)
    {
        var mouth = TargetKit.Mouth(body, MouthAt, pig, E_Animation.Pill, null, 0.3f);
        CareSpotKit.Lift(mouth, order + SpotLift);
        return mouth;
    }

    /// <summary>
    /// The burr game: burrs and leaves in the pig's bristles, the bin beside it, the tweezers for the burrs and
    /// the plaster for the spots they pricked.
    /// </summary>
    public static C_KoluchkiPig Burrs(Transform tools, Transform level, Vector3 place, Transform body, C_Pig pig, int order)
    {
        var go = SceneKit.Obj("Burrs", tools, place);
        var game = go.AddComponent<C_KoluchkiPig>();
        game.f_Setup(go.Transform, null);
        game.mt_ray = go.Transform;
        game.m_startPos = place;

        var bin = InstrumentKit.Bin(level, BinAt, BinOrder);
        bin.GameObject.Name = "BurrBin";
        game.c_trashBox = bin;

        var burrs = new C_KoluchkaTarget[BurrsAt.Length];
        var skins = new A_ActivObj[BurrsAt.Length];
        var sores = new C_Target[BurrsAt.Length];
        for (var k = 0; k < BurrsAt.Length; k++)
        {
            sores[k] = TargetKit.SoreSpot(body, BurrsAt[k] + new Vector3(0, 0, 0.01f), pig, 0.14f);
            CareSpotKit.Lift(sores[k], order + SoreLift);
            burrs[k] = Burr(body, BurrsAt[k], order + BurrLift);
            skins[k] = burrs[k].c_skin!;
        }

        game.a_obj = skins;
        game.c_leavs = new C_MudInCharacter[LeavesAt.Length];
        for (var k = 0; k < LeavesAt.Length; k++)
        {
            var leaf = InstrumentKit.Mud(body, LeavesAt[k], "pig/leaf_" + (k % 2), 0.17f, bin);
            leaf.GameObject.Name = "Leaf" + k;
            leaf.ms_sr!.Transform.LocalAngle = (k * 50) - 40;
            CareSpotKit.Lift(leaf, order + LeafLift);
            game.c_leavs[k] = leaf;
        }

        var tweezers = InstrumentKit.Tweezers(tools, place, burrs, bin, VoiceBurrTweezers);
        tweezers.GameObject.Name = "BurrTweezers";
        CareSpotKit.Lift(tweezers, BurrTweezersOrder);
        game.c_pincet = tweezers;
        game.c_plaster = InstrumentKit.Plaster(tools, place, sores, VoicePlaster);
        game.c_plaster.GameObject.Name = "BurrPlaster";
        return game;
    }

    /// <summary>One burr on the body: the tweezers' target, its prickly picture popping in on the pig.</summary>
    private static C_KoluchkaTarget Burr(Transform body, Vector3 at, int order)
    {
        var burr = TargetKit.Spot<C_KoluchkaTarget>("Burr", body, at, new Vector2(0.15f));
        burr.mt_trans = burr.Transform;
        burr.mt_startParent = body;
        burr.m_startPos = at;
        var skin = SceneKit.Obj("Skin", burr.Transform);
        burr.ms_sr = SceneKit.SpriteObj("Image", skin.Transform, "pig/burr", Vector3.Zero, order);
        burr.ms_sr.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);
        burr.c_skin = (A_ActivBodyObj)skin.AddComponent<A_ActivBodyObj>().f_Setup(skin.Transform, burr.mc_collider);
        return burr;
    }

    /// <summary>The passage's points in the screen's space (y up), every 0.06 along the line the picture is drawn on.</summary>
    public static Vector2[] PassagePoints()
    {
        // The passage as drawn, in the picture's pixels (1150 x 800, y down), from where the eater comes up.
        Vector2[] drawn =
        [
            new(215, 400), new(230, 250), new(330, 170), new(450, 200), new(500, 320), new(560, 480),
            new(680, 560), new(800, 520), new(850, 400), new(900, 290), new(985, 250),
        ];
        var line = drawn.Select(p => new Vector2((p.X - 575) / 500f, (400 - p.Y) / 500f)).ToArray();
        var points = new List<Vector2> { line[0] };
        for (var k = 1; k < line.Length; k++)
        {
            var n = (int)MathF.Ceiling(Vector2.Distance(line[k - 1], line[k]) / 0.06f);
            for (var j = 1; j <= n; j++)
            {
                points.Add(Vector2.Lerp(line[k - 1], line[k], j / (float)n));
            }
        }

        return [.. points];
    }
}
