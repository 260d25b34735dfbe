using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The birds as cut-out figures standing on their feet at the root's origin and facing +x when unflipped: a hen
/// (about 0.6 units tall, with a comb, a wattle and raised tail feathers, in three colourings), a duck, a mother
/// duck (larger, with a bonnet) and a duckling. Their parts are in the sprite folders of the hen house and the
/// duck pond.
/// </summary>
public static class BirdFigures
{
    private const float Px = 1f / 500f;
    private static readonly Color Far = new(0.8f, 0.8f, 0.84f);

    public static readonly BirdLook HenLook = BirdLook.Of("chicken", "hen");

    public static string ColourKey(E_HenColour colour) => colour switch
    {
        E_HenColour.Brown => "brown",
        E_HenColour.Gold => "gold",
        _ => "white",
    };

    /// <summary>A hen below <paramref name="parent"/> at a base sorting order (its parts span about 12 above it).</summary>
    public static AnimalFigure Hen(Transform? parent, int baseOrder = 0, E_HenColour colour = E_HenColour.White)
    {
        var d = DescribeHen(baseOrder, colour);
        return Build(E_AnimalKind.Chicken, d, HenLook, parent, duck: false, new Vector2(0.46f, 0.52f), new Vector2(0.04f, 0.27f));
    }

    public static RigDescription DescribeHen(int baseOrder = 0, E_HenColour colour = E_HenColour.White)
    {
        var c = ColourKey(colour);
        var d = new RigDescription("hen_" + c, baseOrder);
        d.Add(new RigPart(BirdStates.Figure, null, null, Vector2.Zero) { Scale = new Vector2(0.72f) })
            .Add(new RigPart(BirdStates.LegL, "chicken/hen_leg", BirdStates.Figure, new Vector2(30 * Px, 96 * Px), 0, 1) { Tint = Far })
            .Part(BirdStates.LegR, "chicken/hen_leg", BirdStates.Figure, -18 * Px, 96 * Px, order: 2)
            .Part(BirdStates.Body, $"chicken/hen_body_{c}", BirdStates.Figure, 0, 170 * Px, order: 4)
            .Add(new RigPart(BirdStates.Tail, $"chicken/hen_tail_{c}", BirdStates.Body, new Vector2(-78 * Px, 20 * Px), 0, 3) { Scale = new Vector2(0.85f) })
            .Part(BirdStates.Wing, $"chicken/hen_wing_{c}", BirdStates.Body, 24 * Px, 14 * Px, order: 6)
            .Part(BirdStates.Head, $"chicken/hen_head_{c}", BirdStates.Body, 80 * Px, 52 * Px, order: 8)
            .Part("comb", "chicken/hen_comb", BirdStates.Head, 0, 122 * Px, order: 7)
            .Part(BirdStates.Eyes, HenLook.Eyes, BirdStates.Head, 0, 74 * Px, order: 9)
            .Part(BirdStates.Brows, HenLook.Brows, BirdStates.Head, 0, 108 * Px, order: 10)
            .Part(BirdStates.Beak, HenLook.Beak, BirdStates.Head, 0, 50 * Px, order: 10);
        return d;
    }

    public static readonly BirdLook DuckLook = BirdLook.Of("duck", "duck");
    public static readonly BirdLook DucklingLook = BirdLook.Of("duck", "duckling");

    /// <summary>A duck (a mother duck, larger and in her bonnet, when <paramref name="mother"/>) facing +x.</summary>
    public static AnimalFigure Duck(Transform? parent, int baseOrder = 0, bool mother = false)
    {
        var d = DescribeDuck(baseOrder, mother);
        var size = (mother ? MotherScale : DuckScale) / DuckScale;
        return Build(E_AnimalKind.Duck, d, DuckLook, parent, duck: true, new Vector2(0.6f, 0.58f) * size, new Vector2(0.05f, 0.29f) * size);
    }

    /// <summary>The drawn size of a duck and of a mother duck (a duck is about 0.6 units tall).</summary>
    public const float DuckScale = 0.9f;
    public const float MotherScale = 0.85f;

    public static RigDescription DescribeDuck(int baseOrder = 0, bool mother = false)
    {
        var d = new RigDescription(mother ? "mother_duck" : "duck", baseOrder);
        d.Add(new RigPart(BirdStates.Figure, null, null, Vector2.Zero) { Scale = new Vector2(mother ? MotherScale : DuckScale) });
        Waddler(d, "duck/duck", DuckLook, 150);
        if (mother)
        {
            d.Part("bonnet", "duck/bonnet", BirdStates.Head, 0, 92 * Px, order: 11);
        }

        return d;
    }

    /// <summary>A duckling: a small bright yellow duck with a tuft.</summary>
    public static AnimalFigure Duckling(Transform? parent, int baseOrder = 0)
    {
        var d = new RigDescription("duckling", baseOrder);
        d.Add(new RigPart(BirdStates.Figure, null, null, Vector2.Zero) { Scale = new Vector2(0.5f) });
        Waddler(d, "duck/duckling", DucklingLook, 140);
        return Build(E_AnimalKind.Duck, d, DucklingLook, parent, duck: true, new Vector2(0.32f, 0.34f), new Vector2(0.02f, 0.17f));
    }

    /// <summary>The parts every duck shares, from sprites named <paramref name="prefix"/>_body and so on.</summary>
    private static void Waddler(RigDescription d, string prefix, BirdLook look, float bodyY)
    {
        d.Add(new RigPart(BirdStates.LegL, prefix + "_leg", BirdStates.Figure, new Vector2(28 * Px, 92 * Px), 0, 1) { Tint = Far })
            .Part(BirdStates.LegR, prefix + "_leg", BirdStates.Figure, -14 * Px, 92 * Px, order: 2)
            .Part(BirdStates.Body, prefix + "_body", BirdStates.Figure, 0, bodyY * Px, order: 4)
            .Part(BirdStates.Tail, prefix + "_tail", BirdStates.Body, -106 * Px, 30 * Px, order: 3)
            .Part(BirdStates.Wing, prefix + "_wing", BirdStates.Body, 20 * Px, 12 * Px, order: 6)
            .Part(BirdStates.Head, prefix + "_head", BirdStates.Body, 86 * Px, 40 * Px, order: 8)
            .Part(BirdStates.Eyes, look.Eyes, BirdStates.Head, 0, 80 * Px, order: 9)
            .Part(BirdStates.Brows, look.Brows, BirdStates.Head, 0, 112 * Px, order: 10)
            .Part(BirdStates.Beak, look.Beak, BirdStates.Head, 0, 56 * Px, order: 10);
    }

    /// <summary>Builds a described bird with its two controllers, the shown one installed.</summary>
    public static AnimalFigure Build(E_AnimalKind kind, RigDescription d, BirdLook look, Transform? parent, bool duck, Vector2 tapSize, Vector2 tapOffset)
    {
        ArgumentNullException.ThrowIfNull(d);
        var rig = Rig.Build(d, parent);
        var shown = BirdStates.Shown(d, look, duck).Build(rig);
        var hidden = BirdStates.Hidden(d, look).Build(rig);
        rig.Animator.Controller = shown;
        return new AnimalFigure(kind, rig, shown, hidden, [], tapSize, tapOffset);
    }
}
