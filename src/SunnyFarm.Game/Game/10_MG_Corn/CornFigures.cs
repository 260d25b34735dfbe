using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The corn field's figures: the grain plant (it comes up green when shown and turns golden, <c>Happy</c>, when
/// ripe), the rain cloud's face (<c>Work</c> while it rains), the crow (flying is its <c>Idle</c>, pecking its
/// <c>Work</c>) and the scarecrow (<c>Idle</c>, a cheering <c>Happy</c>), whose parts are the puzzle's pieces.
/// </summary>
public static class CornFigures
{
    /// <summary>The scarecrow's parts: sprite, place on the figure (feet at the origin), mirrored, and order.</summary>
    public static readonly (string Part, string Sprite, Vector2 At, bool Mirror, int Order)[] ScarecrowParts =
    [
        ("body", "scarecrow_body", new(0, 0.756f), false, 1),
        ("arm_l", "scarecrow_arm", new(-0.09f, 0.7f), true, 0),
        ("arm_r", "scarecrow_arm", new(0.09f, 0.7f), false, 0),
        ("head", "scarecrow_head", new(0, 0.766f), false, 2),
        ("hat", "scarecrow_hat", new(0, 1.09f), false, 3),
    ];

    /// <summary>The scarecrow's drawn size (its parts are drawn at 500 px a unit).</summary>
    public const float ScarecrowSize = 0.45f;

    /// <summary>A grain plant standing at the root's origin, about 0.3 tall.</summary>
    public static (Rig Rig, A_Animation Actor) Plant(Transform parent, int baseOrder)
    {
        var d = new RigDescription("grain", baseOrder, "corn/")
            .Part("sway", null, null, 0, 0)
            .Add(new RigPart("stalks", "plant", "sway", Vector2.Zero) { Scale = new Vector2(0.62f, 0.62f) });
        var rig = Rig.Build(d, parent);
        var sprout = new RigClip(d, "grain_sprout", 1.2f)
            .Keys("sway", AnimProperty.ScaleX, (0, 0.3f), (0.8f, 1.05f), (1.2f, 1))
            .Keys("sway", AnimProperty.ScaleY, (0, 0.2f), (0.8f, 1.08f), (1.2f, 1));
        var green = new RigClip(d, "grain_green", 2.4f).Oscillate("sway", AnimProperty.Angle, 3, 2.4f);
        var ripe = new RigClip(d, "grain_ripe", 2.4f)
            .Sprites("stalks", (0, "plant_ripe"))
            .Oscillate("sway", AnimProperty.Angle, 5, 2.4f)
            .Oscillate("sway", AnimProperty.ScaleY, 0.02f, 1.2f);
        var shown = new RigControllerBuilder(d, "grain", nameof(E_Animation.Idle))
            .Once(nameof(E_Animation.Idle), sprout, "Grown")
            .Loop("Grown", green)
            .Loop(nameof(E_Animation.Happy), ripe)
            .Build(rig);
        var hidden = new RigControllerBuilder(d, "grain_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), green).Build(rig);
        rig.Animator.Controller = shown;
        var actor = rig.Root.AddComponent<A_Animation>();
        actor.f_Setup(rig.Animator, shown, hidden);
        return (rig, actor);
    }

    /// <summary>The rain cloud's face: smiling, and with closed eyes and an open mouth while it rains.</summary>
    public static A_Animation CloudFace(Transform parent, int baseOrder)
    {
        var d = new RigDescription("cloud_face", baseOrder, "corn/")
            .Add(new RigPart("face", "cloud_face_0", null, Vector2.Zero) { Scale = new Vector2(0.8f, 0.8f) });
        var rig = Rig.Build(d, parent);
        var idle = new RigClip(d, "cloud_smile", 2.4f).Oscillate("face", AnimProperty.PositionY, 0.01f, 2.4f);
        var rain = new RigClip(d, "cloud_rain", 0.6f).Sprites("face", (0, "cloud_face_1"))
            .Oscillate("face", AnimProperty.ScaleY, 0.05f, 0.6f);
        var shown = new RigControllerBuilder(d, "cloud_face", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), idle)
            .Loop(nameof(E_Animation.Work), rain)
            .Build(rig);
        rig.Animator.Controller = shown;
        var actor = rig.Root.AddComponent<A_Animation>();
        actor.f_Setup(rig.Animator, shown, shown);
        return actor;
    }

    /// <summary>
    /// A crow facing left at its root (the root's x-scale turns it round), feet at the origin: it flaps while it
    /// flies (<c>Idle</c>) and nods down to peck (<c>Work</c>). Returns the rig and its two controllers.
    /// </summary>
    public static (Rig Rig, AnimatorController Shown, AnimatorController Hidden) Crow(Transform parent, int baseOrder)
    {
        var d = new RigDescription("crow", baseOrder, "corn/")
            .Add(new RigPart("figure", null, null, Vector2.Zero) { Scale = new Vector2(0.5f, 0.5f) })
            .Part("body", "crow_body", "figure", 0, 0, order: 1)
            .Part("head", "crow_head", "body", -0.17f, 0.28f, order: 2)
            .Part("wing", "crow_wing", "body", -0.02f, 0.3f, -20, order: 3);
        var rig = Rig.Build(d, parent);
        var fly = new RigClip(d, "crow_fly", 0.8f)
            .Oscillate("wing", AnimProperty.Angle, 45, 0.4f)
            .Oscillate("body", AnimProperty.PositionY, 0.03f, 0.4f, 0.25f)
            .Keys("body", AnimProperty.Angle, (0, -8));
        var peck = new RigClip(d, "crow_peck", 1.2f)
            .Keys("head", AnimProperty.Angle, (0, 0), (0.3f, 0), (0.45f, 35), (0.6f, 0), (0.75f, 35), (0.9f, 0))
            .Keys("body", AnimProperty.Angle, (0, 0), (0.4f, 6), (0.9f, 0))
            .Oscillate("wing", AnimProperty.Angle, 3, 1.2f);
        var shown = new RigControllerBuilder(d, "crow", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), fly)
            .Loop(nameof(E_Animation.Work), peck)
            .Build(rig);
        var hidden = new RigControllerBuilder(d, "crow_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), fly).Build(rig);
        rig.Animator.Controller = shown;
        return (rig, shown, hidden);
    }

    /// <summary>The scarecrow, feet at the origin: it stands swaying a little, and cheers (<c>Happy</c>) with its arms up.</summary>
    public static (Rig Rig, A_Animation Actor) Scarecrow(Transform parent, int baseOrder)
    {
        var d = new RigDescription("scarecrow", baseOrder, "corn/")
            .Add(new RigPart("figure", null, null, Vector2.Zero) { Scale = new Vector2(ScarecrowSize, ScarecrowSize) });
        foreach (var (part, sprite, at, mirror, order) in ScarecrowParts)
        {
            d.Add(new RigPart(part, sprite, "figure", at, 0, order) { Scale = new Vector2(mirror ? -1 : 1, 1) });
        }

        var rig = Rig.Build(d, parent);
        var idle = new RigClip(d, "scarecrow_idle", 2.4f)
            .Oscillate("figure", AnimProperty.Angle, 2, 2.4f)
            .Oscillate("hat", AnimProperty.Angle, 3, 1.2f)
            .Oscillate("arm_l", AnimProperty.Angle, 3, 2.4f)
            .Oscillate("arm_r", AnimProperty.Angle, 3, 2.4f, 0.5f);
        var cheer = new RigClip(d, "scarecrow_cheer", 1.2f)
            .Keys("arm_l", AnimProperty.Angle, (0, 0), (0.2f, -30), (0.4f, -10), (0.6f, -30), (0.8f, -10), (1.2f, 0))
            .Keys("arm_r", AnimProperty.Angle, (0, 0), (0.2f, 30), (0.4f, 10), (0.6f, 30), (0.8f, 10), (1.2f, 0))
            .Jump("figure", 0, 0.6f, 0.05f)
            .Keys("hat", AnimProperty.PositionY, (0, 0), (0.3f, 0.06f), (0.6f, 0));
        var shown = new RigControllerBuilder(d, "scarecrow", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), idle)
            .Once(nameof(E_Animation.Happy), cheer)
            .Build(rig);
        rig.Animator.Controller = shown;
        var actor = rig.Root.AddComponent<A_Animation>();
        actor.f_Setup(rig.Animator, shown, shown);
        return (rig, actor);
    }
}
