using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// Puts the stable's care spots on the horses and builds the tools from the shared kits: carrots, water bucket and
/// broom for all three; for the close-up horse the syringe, the vitamin pill and the toy scanner (medicine), the
/// tweezers, the puzzle scanner and the bandage (splinter), and the sponge, shower and towel for its mud. Each tool
/// rests at the tools' place at the right edge until the guide hands it over.
/// </summary>
public static class HorseTools
{
    /// <summary>The bin of the splinter and the leaves: a carried leaf (drawn at 303) falls in between its back and front.</summary>
    public const int OrderBin = 298;

    // Where the horse's parts are: the mouth in the head's space, the rest in the body's or the near front leg's.
    private static readonly Vector3 MouthAt = new(0.05f, -0.12f, -0.05f);
    private static readonly Vector3 ShoulderAt = new(0.22f, 0.12f, -0.05f);
    private static readonly Vector3 TummyAt = new(-0.02f, -0.02f, -0.06f);
    private static readonly Vector3 SplinterAt = new(0.0f, -0.24f, -0.05f);
    private static readonly Vector3 LegScanAt = new(0.0f, -0.2f, -0.06f);
    private static readonly Vector3[] FoamAt = [new(-0.22f, 0.1f, -0.05f), new(0.16f, 0.02f, -0.05f), new(-0.02f, 0.26f, -0.05f)];

    /// <summary>
    /// The touch areas of the spots a small child aims at, in their own space: a mouth, a dung heap (both wider than
    /// the picture, so that a tool let go beside it still counts) and the splinter.
    /// </summary>
    public const float MouthSize = 0.46f;
    public static readonly Vector2 DungSize = new(0.62f, 0.46f);
    public static readonly Vector2 DungCentre = new(0, 0.14f);
    public const float SplinterSize = 0.3f;

    public static void Build(C_MG_Horse level, Transform tools, Vector3 place, C_TrashBox bin)
    {
        var i = level.c_instrument;
        var horses = level.c_horse;
        var mouths = new C_Target[horses.Length];
        var drinks = new C_Target[horses.Length];
        for (var h = 0; h < horses.Length; h++)
        {
            var order = HorseScene.HorseOrder(h);
            var head = horses[h].Transform.Find("figure/body/head") ?? horses[h].Transform;
            mouths[h] = TargetKit.Mouth(head, MouthAt, horses[h], E_Animation.Eat, horses[h].c_bubbleIcon, MouthSize);
            if (horses[h].c_targetPoop?.mc_collider is BoxCollider2D dung)
            {
                dung.Size = DungSize;
                dung.Offset = DungCentre;
            }

            drinks[h] = CareSpotKit.Drink(horses[h], new Vector3(0.5f, 0.5f, -0.02f), new Vector2(0.55f, 0.9f), new Vector3(0.06f, -0.44f, -0.01f), 0.6f, order);
        }

        i[C_MG_Horse.ToolFood] = Named(InstrumentKit.Food(tools, place, "tool_carrots", mouths, FarmHerd.WishFood, scale: 0.8f), "Carrots");
        i[C_MG_Horse.ToolWater] = Named(InstrumentKit.Food(tools, place, "tool_bucket", drinks, FarmHerd.WishWater, scale: 0.75f), "Bucket");
        i[C_MG_Horse.ToolDung] = InstrumentKit.Broom(tools, place, [.. horses.Select(h => (C_Target)h.c_targetPoop!)]);
        CloseUp(level, tools, place, bin);
    }

    /// <summary>The tools and spots of the horse that comes close (horse 0).</summary>
    private static void CloseUp(C_MG_Horse level, Transform tools, Vector3 place, C_TrashBox bin)
    {
        var i = level.c_instrument;
        var horse = level.c_horse[0];
        var order = HorseScene.HorseOrder(0) + CareSpotKit.SpotLift;
        var body = horse.Transform.Find("figure/body") ?? horse.Transform;
        var head = horse.Transform.Find("figure/body/head") ?? body;
        var leg = horse.Transform.Find("figure/leg_fr") ?? body;

        // The medicine: the syringe in the shoulder, a vitamin pill, the toy scanner on the tummy.
        var injection = TargetKit.InjectionSpot(body, ShoulderAt, 0.26f);
        CareSpotKit.Lift(injection, order);
        i[C_MG_Horse.ToolSyringe] = InstrumentKit.Syringe(tools, place, [injection]);
        var pillMouth = TargetKit.Mouth(head, MouthAt, horse, E_Animation.Pill, null, MouthSize);
        i[C_MG_Horse.ToolPill] = Named(InstrumentKit.Food(tools, place, "tool_pill", [pillMouth], C_MG_Horse.ReportPill, scale: 0.8f), "Pill");
        i[C_MG_Horse.VariantMedicine] = ScanerKit.Toy(tools, place, body, TummyAt, order);

        // The splinter: in the sore front leg, shown while the horse limps; the tweezers take it to the bin, the
        // scanner's picture puzzle shows the leg inside, and the bandage goes round the sore.
        var spots = SceneKit.Obj("SplinterSpots", leg, Vector3.Zero);
        spots.SetActive(false);
        level.mg_variantSpots[C_MG_Horse.VariantSplinter - C_MG_Horse.VariantShoe] = spots;
        var sore = TargetKit.SoreSpot(spots.Transform, SplinterAt, horse, 0.2f);
        if (sore.ms_srHelp is { } wrap)
        {
            wrap.Sprite = SceneKit.GetSprite("horse/bandage");
            wrap.Transform.LocalScale = Vector3.One;
        }

        CareSpotKit.Lift(sore, order);
        var splinter = TargetKit.Thing(spots.Transform, SplinterAt + new Vector3(0.01f, 0.01f, -0.02f), "horse/splinter", SplinterSize);
        CareSpotKit.Lift(splinter, OrderBin + 2);
        i[C_MG_Horse.ToolTweezers] = InstrumentKit.Tweezers(tools, place, [splinter], bin);
        i[C_MG_Horse.VariantSplinter] = PuzzleScene.Build(tools, place, leg, LegScanAt, order);
        i[C_MG_Horse.ToolBandage] = Named(InstrumentKit.Plaster(tools, place, [sore]), "Bandage");
        if (i[C_MG_Horse.ToolBandage]!.mt_trans.Find("Image")?.GameObject.GetComponent<SpriteRenderer>() is { } bandage)
        {
            bandage.Sprite = SceneKit.GetSprite("horse/tool_bandage");
        }

        // The mud after the close-up: foam raised by the sponge takes it off, the shower rinses, the towel dries.
        var foam = new C_TargetFoam[FoamAt.Length];
        for (var f = 0; f < FoamAt.Length; f++)
        {
            foam[f] = TargetKit.Foam(body, FoamAt[f], 0.3f, wobble: false);
            CareSpotKit.Lift(foam[f], order + 2);
        }

        var drops = TargetKit.DropsFor(foam);
        foreach (var drop in drops)
        {
            CareSpotKit.Lift(drop, order + 5);
        }

        var puddle = TargetKit.Puddle(horse.Transform, new Vector3(0.02f, 0, 0.02f), 0.8f);
        CareSpotKit.Lift(puddle, HorseScene.HorseOrder(0) - 3);
        var sparkle = CareSpotKit.Sparkle(horse.Transform, new Vector3(0, 0.6f, -0.1f));
        var drip = CareSpotKit.Drip(horse.Transform, new Vector3(0, 0.4f, -0.1f));
        i[C_MG_Horse.ToolSponge] = InstrumentKit.Sponge(tools, place, [TargetKit.FoamController(horse, foam, horse.ms_muud, sparkle)]);
        i[C_MG_Horse.ToolShower] = InstrumentKit.Shower(tools, place, [TargetKit.DropController(horse, foam, drops, [puddle], drip)]);
        i[C_MG_Horse.ToolTowel] = InstrumentKit.Towel(tools, place, drops, [new S_GetDropp { c_target = drops }]);
    }

    private static T Named<T>(T tool, string name) where T : Component
    {
        tool.GameObject.Name = name;
        return tool;
    }
}
