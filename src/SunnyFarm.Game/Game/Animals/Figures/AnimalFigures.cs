using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The farm animals as cut-out figures standing on their feet at the root's origin and facing +x when
/// unflipped: a cow (about 1.1 units long, white with brown patches or all brown), a sheep (woolly or shorn),
/// a pig, a horse (the tallest), and a hen and a duck for the hub screens.
/// </summary>
public static class AnimalFigures
{
    private const float Px = 1f / 500f;

    /// <summary>Parts the figures' clips move, by name.</summary>
    public const string Body = "body";
    public const string Head = "head";
    public const string Eyes = "eyes";
    public const string Mouth = "mouth";

    public const int MudCount = 4;

    // ---------------------------------------------------------------- building

    public static AnimalFigure Cow(Transform? parent, int baseOrder = 0, bool brown = false) => Build(E_AnimalKind.Cow, parent, baseOrder, brown);

    /// <summary>A sheep; <paramref name="shorn"/> shows the body without its fleece.</summary>
    public static AnimalFigure Sheep(Transform? parent, int baseOrder = 0, bool shorn = false) => Build(E_AnimalKind.Sheep, parent, baseOrder, shorn);

    public static AnimalFigure Pig(Transform? parent, int baseOrder = 0) => Build(E_AnimalKind.Pig, parent, baseOrder);

    public static AnimalFigure Horse(Transform? parent, int baseOrder = 0) => Build(E_AnimalKind.Horse, parent, baseOrder);

    public static AnimalFigure Chicken(Transform? parent, int baseOrder = 0) => Build(E_AnimalKind.Chicken, parent, baseOrder);

    public static AnimalFigure Duck(Transform? parent, int baseOrder = 0) => Build(E_AnimalKind.Duck, parent, baseOrder);

    /// <summary>
    /// Builds an animal below <paramref name="parent"/> at a base sorting order (its parts span about 20 orders
    /// above it), with the shown controller installed. <paramref name="variant"/> is the cow's brown colouring
    /// or the sheep's shorn body; the others ignore it.
    /// </summary>
    public static AnimalFigure Build(E_AnimalKind kind, Transform? parent, int baseOrder = 0, bool variant = false)
    {
        // The hen and the duck are the fuller figures of the hen house and the duck pond.
        switch (kind)
        {
            case E_AnimalKind.Chicken:
                return BirdFigures.Hen(parent, baseOrder);
            case E_AnimalKind.Duck:
                return BirdFigures.Duck(parent, baseOrder);
        }

        var d = Describe(kind, baseOrder, variant);
        var rig = Rig.Build(d, parent);
        var shown = Shown(d, kind).Build(rig);
        var hidden = new RigControllerBuilder(d, d.Name + "_hidden", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), IsBird(kind) ? BirdClips.Idle(d) : FourLegClips.Idle(d))
            .Build(rig);
        rig.Animator.Controller = shown;
        var mud = new List<SpriteRenderer>();
        for (var i = 0; i < MudCount; i++)
        {
            if (d.Has("mud_" + i) && rig.Renderer("mud_" + i) is { } sr)
            {
                mud.Add(sr);
            }
        }

        var (size, offset) = TapArea(kind);
        return new AnimalFigure(kind, rig, shown, hidden, [.. mud], size, offset);
    }

    /// <summary>The states of the shown controller of an animal, named after the animation values.</summary>
    public static IReadOnlyList<string> States(E_AnimalKind kind) => [.. Shown(Describe(kind, 0, false), kind).States];

    /// <summary>The controller of every state of an animal (the hidden one holds <c>Idle</c> only).</summary>
    public static RigControllerBuilder Shown(RigDescription d, E_AnimalKind kind)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsBird(kind) && d.Has(BirdStates.Beak))
        {
            return BirdStates.Shown(d, kind == E_AnimalKind.Duck ? BirdFigures.DuckLook : BirdFigures.HenLook, kind == E_AnimalKind.Duck);
        }

        var b = new RigControllerBuilder(d, d.Name + "_shown", nameof(E_Animation.Idle));
        if (IsBird(kind))
        {
            BirdClips.AddStates(b, d, kind == E_AnimalKind.Duck);
        }
        else
        {
            FourLegClips.AddStates(b, d, kind);
        }

        return b;
    }

    public static bool IsBird(E_AnimalKind kind) => kind is E_AnimalKind.Chicken or E_AnimalKind.Duck;

    /// <summary>The sprite name prefix of an animal ("cow", "sheep", ...).</summary>
    public static string Key(E_AnimalKind kind) => kind switch
    {
        E_AnimalKind.Cow => "cow",
        E_AnimalKind.Sheep => "sheep",
        E_AnimalKind.Pig => "pig",
        E_AnimalKind.Horse => "horse",
        E_AnimalKind.Chicken => "chicken",
        E_AnimalKind.Duck => "duck",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a farm animal with a figure."),
    };

    // ---------------------------------------------------------------- descriptions

    /// <summary>Where a four-legged animal's parts sit, in picture pixels (500 a unit).</summary>
    private sealed record FourLegLayout(
        float BodyY, float LegY, float BackX, float FrontX, float FarDx,
        Vector2 Tail, Vector2 HeadAt, Vector2 Ear, float EarAngle, float EyesY, float BrowsY, float MouthY,
        Vector2[] Mud);

    private static readonly Color Far = new(0.8f, 0.8f, 0.84f);

    private static FourLegLayout Layout(E_AnimalKind kind) => kind switch
    {
        E_AnimalKind.Cow => new(225, 160, -125, 120, 40, new(-196, 62), new(184, 96), new(97, 122), -8, 100, 146, -14,
            [new(-95, 35), new(85, -45), new(20, 70), new(-150, -40)]),
        E_AnimalKind.Sheep => new(200, 136, -110, 105, 36, new(-182, 40), new(164, 72), new(74, 66), -12, 76, 106, 6,
            [new(-90, 30), new(80, -40), new(20, 66), new(-140, -50)]),
        E_AnimalKind.Pig => new(155, 96, -105, 100, 36, new(-180, 32), new(160, 52), new(60, 156), 22, 118, 154, 14,
            [new(-90, 25), new(80, -35), new(15, 55), new(-135, -40)]),
        E_AnimalKind.Horse => new(290, 244, -140, 130, 40, new(-166, 90), new(184, 200), new(55, 170), 14, 100, 140, -62,
            [new(-90, 10), new(70, -40), new(0, 40), new(-150, -30)]),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Not a four-legged animal."),
    };

    /// <summary>The part hierarchy of an animal; sprites are in the "characters/" folder.</summary>
    public static RigDescription Describe(E_AnimalKind kind, int baseOrder = 0, bool variant = false) => kind switch
    {
        E_AnimalKind.Chicken => BirdFigures.DescribeHen(baseOrder),
        E_AnimalKind.Duck => BirdFigures.DescribeDuck(baseOrder),
        _ => DescribeFourLegs(kind, baseOrder, variant),
    };

    private static RigDescription DescribeFourLegs(E_AnimalKind kind, int baseOrder, bool variant)
    {
        var k = Key(kind);
        var l = Layout(kind);

        // The cow's brown colouring has its own body, head, legs, ears and tail; the faces are shared.
        var coat = kind == E_AnimalKind.Cow && variant ? "_brown" : string.Empty;
        var body = kind == E_AnimalKind.Sheep && variant ? "sheep_body_shorn" : k + "_body" + coat;
        var d = new RigDescription(k, baseOrder, "characters/");
        // The sheep and the pig are drawn at the cow's scale and shown a little smaller.
        var size = kind is E_AnimalKind.Sheep or E_AnimalKind.Pig ? 0.88f : 1f;
        d.Add(new RigPart("figure", null, null, Vector2.Zero) { Scale = new Vector2(size) })
            .Add(new RigPart("leg_bl", k + "_leg" + coat, "figure", new Vector2((l.BackX + l.FarDx) * Px, l.LegY * Px), 0, 1) { Tint = Far })
            .Add(new RigPart("leg_fl", k + "_leg" + coat, "figure", new Vector2((l.FrontX + l.FarDx) * Px, l.LegY * Px), 0, 1) { Tint = Far })
            .Part(Body, body, "figure", 0, l.BodyY * Px, order: 4)
            .Part("tail", k + "_tail" + coat, Body, l.Tail.X * Px, l.Tail.Y * Px, order: 2);
        if (kind == E_AnimalKind.Cow)
        {
            d.Part("udder", "cow_udder", Body, -40 * Px, -108 * Px, order: 3);
        }

        d.Part("leg_br", k + "_leg" + coat, "figure", l.BackX * Px, l.LegY * Px, order: 6)
            .Part("leg_fr", k + "_leg" + coat, "figure", l.FrontX * Px, l.LegY * Px, order: 6);
        for (var i = 0; i < MudCount; i++)
        {
            d.Add(new RigPart("mud_" + i, "mud_" + i, Body, l.Mud[i] * Px, i * 40 - 50, 5) { Tint = Color.White.WithAlpha(0), Scale = new Vector2(1 - (i * 0.1f)) });
        }

        if (kind == E_AnimalKind.Horse)
        {
            d.Part("mane", "horse_mane", Body, 150 * Px, 222 * Px, order: 8);
        }

        d.Part(Head, k + "_head" + coat, Body, l.HeadAt.X * Px, l.HeadAt.Y * Px, order: 10)
            .Add(new RigPart("ear_l", k + "_ear" + coat, Head, new Vector2(-l.Ear.X * Px, l.Ear.Y * Px), -l.EarAngle, 9) { Scale = new Vector2(-1, 1) })
            .Part("ear_r", k + "_ear" + coat, Head, l.Ear.X * Px, l.Ear.Y * Px, l.EarAngle, order: 9)
            .Part(Eyes, k + "_eyes", Head, 0, l.EyesY * Px, order: 11)
            .Part("brows", k + "_brows", Head, 0, l.BrowsY * Px, order: 12)
            .Part(Mouth, k + "_mouth", Head, 0, l.MouthY * Px, order: 12);
        if (kind == E_AnimalKind.Horse)
        {
            d.Part("forelock", "horse_forelock", Head, 0, 184 * Px, order: 14);
        }

        return d;
    }

    private static RigDescription DescribeBird(E_AnimalKind kind, int baseOrder)
    {
        var k = Key(kind);
        var duck = kind == E_AnimalKind.Duck;
        var d = new RigDescription(k, baseOrder, "characters/");
        d.Part("figure", null, null, 0, 0)
            .Add(new RigPart("leg_l", k + "_leg", "figure", new Vector2((duck ? 34 : 30) * Px, 92 * Px), 0, 1) { Tint = Far })
            .Part("leg_r", k + "_leg", "figure", (duck ? -12 : -18) * Px, 92 * Px, order: 2)
            .Part(Body, k + "_body", "figure", 0, (duck ? 150 : 168) * Px, order: 4)
            .Part("wing", k + "_wing", Body, (duck ? 10 : 0) * Px, (duck ? -6 : 0) * Px, order: 6)
            .Part(Head, k + "_head", Body, (duck ? 84 : 70) * Px, (duck ? 34 : 42) * Px, order: 8)
            .Part(Eyes, k + "_eyes", Head, 0, 76 * Px, order: 9);
        if (duck)
        {
            d.Part(Mouth, "duck_beak", Head, 0, 38 * Px, order: 10);
        }

        return d;
    }

    private static (Vector2 Size, Vector2 Offset) TapArea(E_AnimalKind kind) => kind switch
    {
        E_AnimalKind.Cow => (new(1.0f, 0.85f), new(0.06f, 0.5f)),
        E_AnimalKind.Sheep => (new(0.9f, 0.75f), new(0.05f, 0.42f)),
        E_AnimalKind.Pig => (new(0.85f, 0.6f), new(0.05f, 0.32f)),
        E_AnimalKind.Horse => (new(1.0f, 1.3f), new(0.05f, 0.68f)),
        E_AnimalKind.Chicken => (new(0.5f, 0.55f), new(0.04f, 0.3f)),
        _ => (new(0.52f, 0.5f), new(0.05f, 0.28f)),
    };
}
