using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>
/// The meadow's animals as the small tractor game sees them, from above and facing +x unflipped: a sheep, a hen
/// and a cow, each a body with a head. A strolling animal walks by default and cheers (<c>Happy</c>) on its rests;
/// an animal of a group stands (<c>Idle</c>) until a tractor scatters it (<c>Run</c>).
/// </summary>
public static class TopViewFigures
{
    public const string Sheep = "sheep";
    public const string Chicken = "chicken";
    public const string Cow = "cow";

    private const float Px = 1f / 500f;

    /// <summary>Where the head sits on the body, in pixels of the body's picture from its middle.</summary>
    private static Vector2 HeadAt(string kind) => kind switch
    {
        Sheep => new Vector2(100, 0),
        Chicken => new Vector2(62, 0),
        _ => new Vector2(122, 0),
    };

    /// <summary>Builds an animal of <paramref name="kind"/>; <paramref name="stroller"/> chooses the walking controller.</summary>
    public static BuiltFigure Build(string kind, Transform parent, int order, bool stroller)
    {
        var head = HeadAt(kind);
        var d = new RigDescription("top_" + kind, order, "tractor/")
            .Part("figure", null, null, 0, 0)
            .Part("body", kind + "_body", "figure", 0, 0, order: 1)
            .Part("head", kind + "_head", "body", head.X * Px, head.Y * Px, order: 2);
        var rig = Rig.Build(d, parent);
        var entry = stroller ? nameof(E_Animation.Walk) : nameof(E_Animation.Idle);
        var shown = new RigControllerBuilder(d, d.Name + (stroller ? "_stroll" : "_group"), entry)
            .Loop(nameof(E_Animation.Idle), Idle(d))
            .Loop(nameof(E_Animation.Walk), Walk(d, 0.6f, 4, "_walk"))
            .Loop(nameof(E_Animation.Run), Walk(d, 0.3f, 8, "_run"))
            .Once(nameof(E_Animation.Happy), Happy(d), stroller ? nameof(E_Animation.Walk) : nameof(E_Animation.Idle))
            .Build(rig);
        var hidden = new RigControllerBuilder(d, d.Name + "_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), Idle(d)).Build(rig);
        rig.Animator.Controller = shown;
        var size = rig.Renderer("body")?.Sprite?.Size ?? new Vector2(0.4f, 0.3f);
        return new BuiltFigure(rig, shown, hidden, size, Vector2.Zero);
    }

    private static RigClip Idle(RigDescription d) =>
        new RigClip(d, d.Name + "_idle", 2.4f)
            .Breathe("body", 0.03f, 2.4f)
            .Oscillate("head", AnimProperty.Angle, 8, 2.4f);

    /// <summary>The body rocks from side to side and the head nods, once a <paramref name="period"/>.</summary>
    private static RigClip Walk(RigDescription d, float period, float rock, string suffix) =>
        new RigClip(d, d.Name + suffix, period * 2)
            .Oscillate("body", AnimProperty.Angle, rock, period)
            .Oscillate("head", AnimProperty.Angle, rock * 1.5f, period, 0.5f)
            .Oscillate("head", AnimProperty.PositionX, 6 * Px, period / 2);

    /// <summary>A little hop: seen from above the animal swells, settles and swells again, wagging its head.</summary>
    private static RigClip Happy(RigDescription d) =>
        new RigClip(d, d.Name + "_happy", 1.0f)
            .Keys("figure", AnimProperty.ScaleX, (0, 1), (0.2f, 1.16f), (0.4f, 0.96f), (0.6f, 1.12f), (0.8f, 0.98f), (1, 1))
            .Keys("figure", AnimProperty.ScaleY, (0, 1), (0.2f, 1.16f), (0.4f, 0.96f), (0.6f, 1.12f), (0.8f, 0.98f), (1, 1))
            .Oscillate("head", AnimProperty.Angle, 14, 0.25f);
}
