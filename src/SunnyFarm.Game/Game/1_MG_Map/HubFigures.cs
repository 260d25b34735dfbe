using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The figures of the start screen and the map: the three guides, and simple one-piece farm figures (cow, pig,
/// sheep, chicken, duck, horse, scarecrow, balloons, fish) that breathe and cheer.
/// </summary>
public static class HubFigures
{
    /// <summary>Happy-sound ranges of each figure kind, for its Happy and Happy_2 cheers (none for the rest).</summary>
    public static Vector2[] Sounds(string kind) => kind switch
    {
        "cow" => [new(86, 88), new(88, 90)],
        "sheep" => [new(100, 103), new(103, 106)],
        "pig" => [new(115, 117), new(116, 118)],
        "horse" => [new(127, 129), new(128, 130)],
        "duck" => [new(135, 138), new(178, 181)],
        "chicken" => [new(151, 154), new(154, 157)],
        "guide" => [new(74, 76), new(75, 77)],
        _ => [],
    };

    /// <summary>
    /// A farm figure of <paramref name="kind"/> standing at <paramref name="position"/>, facing left (a negative
    /// scale turns it right), with its states Idle, Happy and Happy_2; the figure component is set up on its root.
    /// The picture is <paramref name="sprite"/>, by default the stand-in "common/x_" + kind.
    /// </summary>
    public static T Farm<T>(Transform parent, string kind, Vector3 position, float scale, int order, string? sprite = null)
        where T : A_Animation, new()
    {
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
        return figure;
    }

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

    /// <summary>A collider over a farm figure's picture.</summary>
    public static BoxCollider2D Collider(A_Animation figure)
    {
        var sr = figure.Transform.Find("figure/body")?.GameObject.GetComponent<SpriteRenderer>();
        var size = sr?.Sprite?.Size ?? new Vector2(0.5f, 0.5f);
        return SceneKit.AddBox(figure.GameObject, size, new Vector2(0, size.Y / 2));
    }

    private static RigClip Idle(RigDescription d) =>
        new RigClip(d, d.Name + "_idle", 2.4f).Breathe("body", 0.025f, 2.4f);
}
