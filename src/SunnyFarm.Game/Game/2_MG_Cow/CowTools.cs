using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Cow;

/// <summary>
/// Puts the barn's care spots on each cow and builds its tools from the shared kits: hay, water bucket, broom,
/// syringe, vitamin pill, sponge, shower and towel, each resting at the tools' place at the right edge until the
/// guide hands it over.
/// </summary>
public static class CowTools
{
    // Where the cow's parts are, in its body part's space (the body sits 0.45 above the feet).
    private static readonly Vector3 MouthAt = new(0.37f, 0.17f, -0.05f);
    private static readonly Vector3 UdderAt = new(-0.08f, -0.2f, -0.05f);
    private static readonly Vector3 ShoulderAt = new(0.16f, 0.02f, -0.05f);
    private static readonly Vector3[] FoamAt = [new(-0.2f, 0.06f, -0.05f), new(0.12f, -0.08f, -0.05f), new(-0.02f, 0.15f, -0.05f)];

    /// <summary>
    /// The lather spots and the water drops left on them: large enough that a small child's wobbly sponge, shower
    /// and towel find them (about an eighth of the screen's height), now that the cows stand apart and a slip no
    /// longer lands on a neighbour's spot.
    /// </summary>
    public const float FoamSize = 0.34f;
    public const float DropSize = 0.2f;

    /// <summary>The spots' pictures are drawn this far above the cow's own base order (over its body, under its bubble).</summary>
    public const int SpotLift = 16;

    public static CowSpots Spots(C_Cow cow, bool closeUp, int order)
    {
        var body = cow.Transform.Find("figure/body") ?? cow.Transform;

        var mouth = TargetKit.Mouth(body, MouthAt, cow, E_Animation.Eat, cow.c_bubbleIcon, 0.34f);
        var drink = Drink(cow, order);
        var foam = new C_TargetFoam[FoamAt.Length];
        for (var i = 0; i < FoamAt.Length; i++)
        {
            foam[i] = TargetKit.Foam(body, FoamAt[i], FoamSize);

            // The foam's idle wobble would put the lather back at full size whenever the cow is shown, before any
            // sponge touched it (a switched-off animator still poses its object when the object comes on): the
            // barn's foam does without it.
            if (foam[i].ma_anim is { } wobble)
            {
                wobble.Controller = null;
                foam[i].ma_anim = null;
            }
        }

        var drops = foam.Select(f => (C_Target)TargetKit.Drop(body, f.Transform.LocalPosition + new Vector3(0, 0, -0.01f), DropSize)).ToArray();
        var puddle = TargetKit.Puddle(cow.Transform, new Vector3(0.02f, 0, 0.02f), 0.75f);
        var udder = TargetKit.Spot<C_TargetEmpty>("Udder", body, UdderAt, new Vector2(0.3f, 0.22f));
        var injection = closeUp ? TargetKit.InjectionSpot(body, ShoulderAt, 0.24f) : null;
        var pill = closeUp ? TargetKit.Mouth(body, MouthAt, cow, E_Animation.Pill, null, 0.34f) : null;

        // The kit draws spots at one order for every animal; on a cow they go just above its own parts.
        foreach (var spot in new Component?[] { mouth, injection, pill }.Concat(foam).Concat(drops))
        {
            f_Lift(spot, order + SpotLift);
        }

        f_Lift(puddle, order - 3);

        return new CowSpots
        {
            Cow = cow,
            Mouth = mouth,
            Drink = drink,
            Foam = foam,
            Drops = drops,
            Puddles = [puddle],
            Udder = udder,
            Injection = injection,
            PillMouth = pill,
        };
    }

    /// <summary>The tools 0–4 and 8–10 of the barn, in the tools' holder, all resting at <paramref name="place"/>.</summary>
    public static void Build(C_MG_Cow level, Transform tools, CowSpots[] spots, Vector3 place)
    {
        var i = level.c_instrument;
        var closeUp = spots[0];

        i[C_MG_Cow.ToolHay] = InstrumentKit.Food(tools, place, "tool_hay", [.. spots.Select(s => (C_Target)s.Mouth)], FarmHerd.WishFood, scale: 0.75f);
        i[C_MG_Cow.ToolWater] = InstrumentKit.Food(tools, place, "tool_bucket", [.. spots.Select(s => (C_Target)s.Drink)], FarmHerd.WishWater, scale: 0.75f);
        i[C_MG_Cow.ToolBroom] = InstrumentKit.Broom(tools, place, [.. spots.Select(s => (C_Target)s.Cow.c_targetPoop!)]);
        i[C_MG_Cow.ToolSyringe] = InstrumentKit.Syringe(tools, place, [closeUp.Injection!]);

        // The vitamin pill's one mouth is offered like the hay's: the single-spot mode would light the collider of
        // a mouth that is still hidden.
        i[C_MG_Cow.ToolPill] = InstrumentKit.Food(tools, place, "tool_pill", [closeUp.PillMouth!], C_MG_Cow.ReportPill, scale: 0.8f);

        // The care variants: the scanner with its germs, the magnifier with its fleas and plasters, the scanner with its toy.
        var body = closeUp.Cow.Transform.Find("figure/body") ?? closeUp.Cow.Transform;
        i[C_MG_Cow.ToolScaner] = ScanerKit.Germs(tools, place, body, ScanerKit.CowSpotAt);
        var lupa = LupaKit.Build(tools, place, body, closeUp.Cow, CowScene.OrderCows + SpotLift);
        i[C_MG_Cow.ToolLupa] = lupa.Lupa;
        level.c_ranka = lupa.Bites;
        i[C_MG_Cow.ToolToyScaner] = ScanerKit.Toy(tools, place, body, ScanerKit.CowSpotAt);

        i[C_MG_Cow.ToolSponge] = InstrumentKit.Sponge(tools, place, [.. spots.Select(s => TargetKit.FoamController(s.Cow, s.Foam, s.Cow.ms_muud, Sparkle(s.Cow)))]);
        i[C_MG_Cow.ToolShower] = InstrumentKit.Shower(tools, place, [.. spots.Select(s => TargetKit.DropController(s.Cow, s.Foam, s.Drops, s.Puddles, Drip(s.Cow)))]);
        var drops = spots.SelectMany(s => s.Drops).ToArray();
        i[C_MG_Cow.ToolTowel] = InstrumentKit.Towel(tools, place, drops, [.. spots.Select(s => new S_GetDropp { c_target = s.Drops })]);
        foreach (var (tool, name) in new[] { (i[C_MG_Cow.ToolHay], "Hay"), (i[C_MG_Cow.ToolWater], "Bucket"), (i[C_MG_Cow.ToolPill], "Pill") })
        {
            tool!.GameObject.Name = name;
        }
    }

    /// <summary>The cow's drinking place: a trough that pops in at its front feet while it drinks.</summary>
    private static C_TargetWaterDrink Drink(C_Cow cow, int order) =>
        CareSpotKit.Drink(cow, new Vector3(0.42f, 0.35f, -0.02f), new Vector2(0.5f, 0.7f), new Vector3(0.06f, -0.29f, -0.01f), 0.55f, order);

    private static ParticleSystem Sparkle(C_Cow cow) => CareSpotKit.Sparkle(cow.Transform, new Vector3(0, 0.5f, -0.1f));

    private static ParticleSystem Drip(C_Cow cow) => CareSpotKit.Drip(cow.Transform, new Vector3(0, 0.3f, -0.1f));

    private static void f_Lift(Component? _spot, int order) => CareSpotKit.Lift(_spot, order);
}
