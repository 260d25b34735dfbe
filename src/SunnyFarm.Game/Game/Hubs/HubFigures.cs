using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The figures of the start screen and the map: the three guides, the farm animals, and simple one-piece figures
/// (scarecrow, flag) that breathe and cheer.
/// </summary>
public static class HubFigures
{
    /// <summary>Happy-sound ranges of each figure kind, for its Happy and Happy_2 cheers (none for the rest).</summary>
    public static Vector2[] Sounds(string kind) => kind switch
    {
        "cow" => [new(EffectId.CowMoos, EffectId.CowMoos + 2), new(EffectId.CowMoos + 2, EffectId.CowMoosEnd)],
        "sheep" => [new(EffectId.SheepBaas, EffectId.SheepBaas + 3), new(EffectId.SheepBaas + 3, EffectId.SheepBaasEnd)],
        "pig" => [new(EffectId.PigOinks, EffectId.PigOinks + 2), new(EffectId.PigOinks + 1, EffectId.PigOinksEnd)],
        "horse" => [new(EffectId.HorseWhinnies, EffectId.HorseWhinnies + 2), new(EffectId.HorseWhinnies + 1, EffectId.HorseWhinniesEnd)],
        "duck" => [new(EffectId.DuckQuacksOnLand, EffectId.DuckQuacksOnLandEnd), new(EffectId.DuckQuacksInWater, EffectId.DuckQuacksInWaterEnd)],
        "chicken" => [new(EffectId.ChickenClucks, EffectId.ChickenClucks + 3), new(EffectId.ChickenClucks + 3, EffectId.ChickenClucksEnd)],
        "guide" => [new(EffectId.ChildrenCheer, EffectId.ChildrenCheer + 2), new(EffectId.ChildrenCheer + 1, EffectId.ChildrenCheerEnd)],
        _ => [],
    };

    /// <summary>
    /// A farm figure of <paramref name="kind"/> standing at <paramref name="position"/>, facing left (a negative
    /// scale turns it right), with a collider over it. The farm animals are their own cut-out figures, the scale
    /// given for the size of their one-piece stand-ins; any other kind is a one-piece figure of
    /// <paramref name="sprite"/> (by default "common/x_" + kind) that breathes and cheers.
    /// </summary>
    public static T Farm<T>(Transform parent, string kind, Vector3 position, float scale, int order, string? sprite = null)
        where T : A_Animation, new()
    {
        if (sprite is null && Animal(kind) is { } animal)
        {
            var a = AnimalFigures.Build(animal.Kind, parent, order);
            var s = scale * animal.Size;
            var t = a.Root.Transform;
            t.LocalPosition = position;
            t.LocalScale = new Vector3(-s, MathF.Abs(s), 1);
            var f = a.Root.AddComponent<T>();
            f.f_Setup(a.Animator, a.Shown, a.Hidden);
            f.m_randomSound = Sounds(kind);
            SceneKit.AddBox(a.Root, a.TapSize, a.TapOffset);
            return f;
        }

        var d = new RigDescription(kind, order)
            .Part("figure", null, null, 0, 0)
            .Part("body", sprite ?? "common/x_" + kind, "figure", 0, 0);
        var rig = Rig.Build(d, parent);
        rig.Root.Transform.LocalPosition = position;
        rig.Root.Transform.LocalScale = new Vector3(scale, MathF.Abs(scale), 1);
        var shown = new RigControllerBuilder(d, kind + "_shown", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), Idle(d))
            .Once(nameof(E_Animation.Happy), new RigClip(d, kind + "_happy", 1.2f)
                .Jump("figure", 0, 0.6f, 0.08f, "body", 0.12f)
                .Jump("figure", 0.6f, 0.6f, 0.06f)
                .Keys("body", AnimProperty.Angle, (0, 0), (0.3f, 6), (0.6f, 0), (0.9f, -6), (1.2f, 0)))
            .Once(nameof(E_Animation.Happy_2), new RigClip(d, kind + "_happy2", 1.0f)
                .Keys("body", AnimProperty.ScaleY, (0, 1), (0.15f, 0.88f), (0.35f, 1.1f), (0.55f, 0.95f), (0.75f, 1.04f), (1, 1))
                .Keys("body", AnimProperty.ScaleX, (0, 1), (0.15f, 1.08f), (0.35f, 0.94f), (0.55f, 1.03f), (1, 1))
                .Oscillate("body", AnimProperty.Angle, 8, 0.25f, 0, 0.2f, 0.95f))
            .Build(rig);
        var hidden = new RigControllerBuilder(d, kind + "_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), Idle(d)).Build(rig);
        rig.Animator.Controller = shown;
        var figure = rig.Root.AddComponent<T>();
        figure.f_Setup(rig.Animator, shown, hidden);
        figure.m_randomSound = Sounds(kind);
        var size = rig.Renderer("body")?.Sprite?.Size ?? new Vector2(0.5f, 0.5f);
        SceneKit.AddBox(rig.Root, size, new Vector2(0, size.Y / 2));
        return figure;
    }

    /// <summary>The animal figure of a kind, with the factor from its stand-in's size to its own.</summary>
    private static (E_AnimalKind Kind, float Size)? Animal(string kind) => kind switch
    {
        "cow" => (E_AnimalKind.Cow, 0.68f),
        "sheep" => (E_AnimalKind.Sheep, 0.67f),
        "pig" => (E_AnimalKind.Pig, 0.7f),
        "horse" => (E_AnimalKind.Horse, 0.55f),
        "chicken" => (E_AnimalKind.Chicken, 0.8f),
        "duck" => (E_AnimalKind.Duck, 0.85f),
        _ => null,
    };

    /// <summary>Guide <paramref name="character"/> standing at <paramref name="position"/>, with a collider over the figure.</summary>
    public static T Guide<T>(Transform parent, int character, Vector3 position, float scale, int order)
        where T : A_Animation, new()
    {
        var g = GuideFigures.Build(character, parent, order);
        var t = g.Root.Transform;
        t.LocalPosition = position;
        t.LocalScale = new Vector3(scale, MathF.Abs(scale), 1);
        var figure = g.Root.AddComponent<T>();
        figure.f_Setup(g.Animator, g.Shown, g.Hidden);
        figure.m_randomSound = Sounds("guide");
        SceneKit.AddBox(g.Root, new Vector2(0.5f, 1f), new Vector2(0, 0.5f));
        return figure;
    }

    private static RigClip Idle(RigDescription d) =>
        new RigClip(d, d.Name + "_idle", 2.4f).Breathe("body", 0.025f, 2.4f);
}
