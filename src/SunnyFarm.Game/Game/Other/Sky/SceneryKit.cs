using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// Places the idle scenery in any level: the sky with its sun and clouds, a windmill, butterflies and the
/// peeking mouse with its hole. Each piece runs by itself once it is in an active scene.
/// </summary>
public static class SceneryKit
{
    private const float Px = 1f / 500f;

    /// <summary>
    /// The sky below <paramref name="parent"/>: an optional backdrop, the sun at <paramref name="sun"/> (scaled by
    /// <paramref name="sunScale"/>) and one drifting cloud per scale in <paramref name="clouds"/>, all from the
    /// base sorting order up. Clouds drift between y 0.2 and 0.8 above <paramref name="cloudBase"/>; the backdrop
    /// is centred on y <paramref name="backdropY"/>.
    /// </summary>
    /// <remarks>
    /// With <paramref name="drawNow"/> false the sun draws its first sway when the sky first runs (as it does again
    /// then anyway), so building the sky takes no random numbers from the game.
    /// </remarks>
    public static C_Sky Sky(Transform parent, int order, Vector3 sun, float sunScale = 0.55f, float[]? clouds = null, float cloudBase = 0, float backdropY = 0, bool drawNow = true)
    {
        var go = SceneKit.Obj("Sky", parent, new Vector3(0, cloudBase, 0.5f));
        var sky = go.AddComponent<C_Sky>();
        SceneKit.SpriteObj("Backdrop", go.Transform, "common/sky", new Vector3(0, backdropY - cloudBase, 0.1f), order);

        var sunRoot = SceneKit.Obj("Sun", go.Transform, sun - new Vector3(0, cloudBase, 0));
        sunRoot.Transform.LocalScale = new Vector3(sunScale, sunScale, 1);
        var c = sunRoot.AddComponent<C_Sun>();
        c.mt_bg = SceneKit.SpriteObj("Halo", sunRoot.Transform, "common/sun_rays", Vector3.Zero, order + 1).Transform;
        c.mt_work = SceneKit.SpriteObj("Face", sunRoot.Transform, "common/sun_face", new Vector3(0, 0, -0.01f), order + 2).Transform;
        if (drawNow)
        {
            c.f_Reset();
        }

        sky.c_sun = c;
        sky.m_sunX = sunRoot.Transform.LocalPosition.X;

        clouds ??= [0.7f, 0.55f, 0.7f];
        sky.c_cloud = new C_Cloud[clouds.Length];
        for (var i = 0; i < clouds.Length; i++)
        {
            var sr = SceneKit.SpriteObj("Cloud" + i, go.Transform, "common/cloud_" + (i % 4), new Vector3(0, 0.5f, -0.03f), order + 3);
            sr.Transform.LocalScale = new Vector3(clouds[i], clouds[i], 1);
            var cloud = sr.GameObject.AddComponent<C_Cloud>();
            cloud.mt_trans = sr.Transform;
            sky.c_cloud[i] = cloud;
        }

        return sky;
    }

    /// <summary>A windmill standing on its foot at <paramref name="position"/>; returns the turning sails.</summary>
    public static C_Melnica Windmill(Transform parent, Vector3 position, float scale, int order)
    {
        var tower = SceneKit.SpriteObj("Windmill", parent, "common/windmill_tower", position, order);
        tower.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sails = SceneKit.SpriteObj("Sails", tower.Transform, "common/windmill_blades", new Vector3(0, 0.547f, -0.01f), order + 1);
        sails.Transform.LocalAngle = 20;
        return sails.GameObject.AddComponent<C_Melnica>();
    }

    /// <summary>A butterfly of colour <paramref name="variant"/> (0 yellow, 1 blue) flapping at world depth <paramref name="z"/>.</summary>
    public static C_Butterfly Butterfly(Transform parent, int variant, int order, float size = 0.4f, float z = -0.3f)
    {
        var root = SceneKit.Obj("Butterfly" + variant, parent, new Vector3(0, 0, z));
        var d = new RigDescription("butterfly", order, "common/")
            .Part("body", "butterfly_body", null, 0, 0, order: 1)
            .Add(new RigPart("wing_l", "butterfly_wing_" + (variant & 1), "body", new Vector2(-6 * Px, 4 * Px)) { Scale = new Vector2(-1, 1) })
            .Part("wing_r", "butterfly_wing_" + (variant & 1), "body", 6 * Px, 4 * Px);
        var rig = Rig.Build(d, root.Transform);
        rig.Root.Transform.LocalScale = new Vector3(size, size, 1);
        var flap = new RigClip(d, "flap", 0.4f)
            .Motion("wing_l", AnimProperty.ScaleX, t => -0.7f * Flap(t / 0.4f), 0, 0.1f, 0.2f, 0.3f, 0.4f)
            .Motion("wing_r", AnimProperty.ScaleX, t => -0.7f * Flap((t / 0.4f) + 0.05f), 0, 0.1f, 0.2f, 0.3f, 0.4f)
            .Oscillate("body", AnimProperty.PositionY, 6 * Px, 0.4f);
        rig.Animator.Controller = new RigControllerBuilder(d, "butterfly", "Idle").Loop("Idle", flap).Build(rig);
        var b = root.AddComponent<C_Butterfly>();
        b.mt_trans = root.Transform;
        return b;

        static float Flap(float u) => 0.5f - (0.5f * MathF.Cos(u * 2 * MathF.PI));
    }

    /// <summary>
    /// A mouse hole whose foot stands at <paramref name="position"/>, with its mouse: hidden, the mouse crouches
    /// behind the straw pile in front of the hole; peeking, its head and shoulders come out above the pile.
    /// </summary>
    public static C_Mouse Mouse(Transform parent, Vector3 position, float scale, int order)
    {
        var hole = SceneKit.Obj("MouseHole", parent, position);
        hole.Transform.LocalScale = new Vector3(scale, scale, 1);
        SceneKit.SpriteObj("Back", hole.Transform, "common/mouse_hole", new Vector3(0, 0, 0.02f), order);
        SceneKit.SpriteObj("Front", hole.Transform, "common/mouse_hole_front", new Vector3(0, 0, -0.02f), order + 8);

        // Built switched off, so that the mouse first wakes with its fields set.
        var holder = SceneKit.Obj("Mouse", hole.Transform);
        holder.SetActive(false);
        var d = MouseRig(order + 1);
        var rig = Rig.Build(d, holder.Transform);
        rig.Root.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        var shown = MouseStates(d).Build(rig);
        var hidden = new RigControllerBuilder(d, "mouse_hidden", "Idle").Loop("Idle", MouseIdle(d)).Build(rig);
        rig.Animator.Controller = shown;
        var mouse = holder.AddComponent<C_Mouse>();
        mouse.f_Setup(rig.Animator, shown, hidden);
        mouse.mc_collider = SceneKit.AddBox(holder, new Vector2(0.26f, 0.3f), new Vector2(0, 0.16f));
        mouse.m_posWork = new Vector3(0, 0.05f, 0);
        mouse.m_posStart = new Vector3(0, -0.24f, 0);
        holder.Transform.LocalPosition = mouse.m_posStart;
        holder.SetActive(true);
        return mouse;
    }

    /// <summary>The mouse's parts: body on its feet at the origin, tail behind, head on the neck, ears behind the head.</summary>
    public static RigDescription MouseRig(int baseOrder) =>
        new RigDescription("mouse", baseOrder, "common/")
            .Part("tail", "mouse_tail", null, 42 * Px, 17 * Px, 10, order: 0)
            .Part("body", "mouse_body", null, 0, 0, order: 1)
            .Part("head", "mouse_head", "body", 0, 100 * Px, order: 3)
            .Part("ear_l", "mouse_ear", "head", -55 * Px, 58 * Px, 20, order: 2)
            .Part("ear_r", "mouse_ear", "head", 55 * Px, 58 * Px, -20, order: 2);

    public static RigControllerBuilder MouseStates(RigDescription d) =>
        new RigControllerBuilder(d, "mouse_shown", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), MouseIdle(d))
            .Once(nameof(E_Animation.Happy), new RigClip(d, "mouse_happy", 1.2f)
                .Jump("body", 0, 0.6f, 0.06f, "body")
                .Jump("body", 0.6f, 0.6f, 0.05f)
                .Oscillate("ear_l", AnimProperty.Angle, 14, 0.3f, 0, 0, 1.2f)
                .Oscillate("ear_r", AnimProperty.Angle, 14, 0.3f, 0.5f, 0, 1.2f)
                .Oscillate("head", AnimProperty.Angle, 6, 0.6f, 0)
                .Oscillate("tail", AnimProperty.Angle, 20, 0.3f))
            .Once(nameof(E_Animation.Work), new RigClip(d, "mouse_squeak", 0.9f)
                .Keys("body", AnimProperty.ScaleY, (0, 1), (0.1f, 0.85f), (0.3f, 1.1f), (0.6f, 0.95f), (0.9f, 1))
                .Oscillate("head", AnimProperty.Angle, 10, 0.15f, 0, 0, 0.6f)
                .Keys("ear_l", AnimProperty.Angle, (0, 0), (0.1f, 30), (0.7f, 30), (0.9f, 0))
                .Keys("ear_r", AnimProperty.Angle, (0, 0), (0.1f, -30), (0.7f, -30), (0.9f, 0))
                .Keys("tail", AnimProperty.Angle, (0, 0), (0.1f, 40), (0.9f, 0)));

    private static RigClip MouseIdle(RigDescription d) =>
        new RigClip(d, "mouse_idle", 2.4f)
            .Breathe("body", 0.03f, 1.2f)
            .Oscillate("head", AnimProperty.Angle, 4, 2.4f)
            .Oscillate("ear_l", AnimProperty.Angle, 6, 0.8f, 0.25f)
            .Oscillate("ear_r", AnimProperty.Angle, 6, 1.2f, 0)
            .Oscillate("tail", AnimProperty.Angle, 12, 1.2f);
}
