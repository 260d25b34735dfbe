using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Cow;

/// <summary>The milking machine with its can, hose stream and shadow, the three milk bottles and the milk splash.</summary>
public static class MilkScene
{
    private const float Px = 1f / 500f;

    /// <summary>The drawn size of the machine and of a bottle against their drawings.</summary>
    public const float MachineScale = 0.55f;
    public const float BottleScale = 0.55f;

    /// <summary>The can's window in the machine's drawing (centre x, bottom y, inner width, inner height; pivot space).</summary>
    public static readonly Vector4 CanWindow = new(-4 * Px, -332 * Px, 88 * Px, 152 * Px);

    /// <summary>Where the bottles stand when the milking is done, in the level's space.</summary>
    public static readonly Vector3[] BottlePlaces =
    [
        new(-0.3f, -0.78f, -0.6f),
        new(-0.02f, -0.82f, -0.61f),
        new(0.26f, -0.78f, -0.62f),
    ];

    /// <summary>Where each bottle settles inside the basket's drop spot.</summary>
    public static readonly Vector3[] BasketPlaces =
    [
        new(-0.17f, -0.14f, -0.01f),
        new(0.0f, -0.12f, -0.02f),
        new(0.17f, -0.14f, -0.03f),
    ];

    /// <summary>Builds the machine in the tools' holder at <paramref name="place"/>; the bottles and splash go below <paramref name="level"/>.</summary>
    public static C_MilkApparat Build(Transform tools, Transform level, Vector3 place, int order, int bottleOrder)
    {
        var go = SceneKit.Obj("MilkApparat", tools, place);
        var machine = go.AddComponent<C_MilkApparat>();
        machine.m_startPos = place;
        machine.m_rayDrag = false;
        machine.m_offsetDrag = new Vector2(0, 0.12f);

        // The wobble sets the scale of its own object, so the drawing's size sits one level below it.
        machine.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
        var visual = SceneKit.Obj("Visual", machine.c_react.Transform);
        visual.Transform.LocalScale = new Vector3(MachineScale, MachineScale, 1);

        var shadow = SceneKit.SpriteObj("Shadow", visual.Transform, "common/shadow", new Vector3(0, -494 * Px, 0.02f), order);
        shadow.Transform.LocalScale = new Vector3(1.25f, 1.1f, 1);
        machine.mg_shadow = shadow.GameObject;
        var body = SceneKit.SpriteObj("Body", visual.Transform, "cow/milker_body", Vector3.Zero, order + 1);

        var holder = SceneKit.Obj("Can", visual.Transform, new Vector3(CanWindow.X, CanWindow.Y, -0.01f));
        holder.Transform.LocalScale = new Vector3(1, CanWindow.W, 1);
        var milk = SceneKit.SpriteObj("Milk", holder.Transform, "cow/milk_fill", Vector3.Zero, order + 2);
        milk.DrawMode = SpriteDrawMode.Sliced;
        milk.Size = new Vector2(CanWindow.Z, 0);
        machine.ms_milk = milk;
        SceneKit.SpriteObj("Glass", visual.Transform, "cow/milker_glass", new Vector3(CanWindow.X, CanWindow.Y + (CanWindow.W / 2), -0.02f), order + 3);

        // The squirt runs from the cups down the hose into the can.
        var stream = SceneKit.SpriteObj("MilkMuve", visual.Transform, "cow/milk_stream", Vector3.Zero, order + 4);
        machine.mt_milkMuve = stream.Transform;
        machine.ac_muveX = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.35f, 0.04f), new Keyframe(0.7f, 0.15f), new Keyframe(1, 0.18f));
        machine.ac_muveY = new AnimationCurve(new Keyframe(0, -0.04f), new Keyframe(0.35f, -0.16f), new Keyframe(0.7f, -0.26f), new Keyframe(1, -0.36f));

        machine.mt_ray = SceneKit.Obj("Ray", go.Transform).Transform;
        var size = body.Size * MachineScale;
        var pivot = body.Sprite?.Pivot ?? new Vector2(0.5f);
        var offset = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
        machine.f_Setup(go.Transform, SceneKit.AddBox(go, size, offset));

        machine.mg_particle = Splash(level, new Vector3(0, -0.25f, -1.5f), order + 10).GameObject;

        var bottles = SceneKit.Obj("Bottles", level, new Vector3(0, 0, -0.6f)).Transform;
        machine.c_buttle = new C_ButtleMilk[BottlePlaces.Length];
        for (var i = 0; i < BottlePlaces.Length; i++)
        {
            machine.c_buttle[i] = Bottle(bottles, i, new Vector3(BottlePlaces[i].X, BottlePlaces[i].Y, 0), bottleOrder + (i * 3));
        }

        return machine;
    }

    private static C_ButtleMilk Bottle(Transform parent, int index, Vector3 place, int order)
    {
        var go = SceneKit.Obj("Buttle" + index, parent, place);
        var bottle = go.AddComponent<C_ButtleMilk>();
        bottle.mt_startParent = parent;
        bottle.m_startPos = place;
        bottle.m_workPos = BasketPlaces[index % BasketPlaces.Length];
        bottle.m_basketOrder = 41 + (index * 2);
        bottle.m_rayDrag = false;
        bottle.m_offsetDrag = new Vector2(0, 0.05f);

        bottle.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
        var visual = SceneKit.Obj("Visual", bottle.c_react.Transform);
        visual.Transform.LocalScale = new Vector3(BottleScale, BottleScale, 1);
        var shadow = SceneKit.SpriteObj("Shadow", visual.Transform, "common/shadow", new Vector3(0, 4 * Px, 0.01f), order);
        shadow.Transform.LocalScale = new Vector3(0.75f, 0.7f, 1);
        bottle.mg_shadow = shadow.GameObject;
        SceneKit.SpriteObj("Bottle", visual.Transform, "cow/bottle", Vector3.Zero, order + 1);

        bottle.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, 0.12f, 0)).Transform;
        bottle.f_Setup(go.Transform, SceneKit.AddBox(go, new Vector2(0.22f, 0.34f), new Vector2(0, 0.16f)));
        return bottle;
    }

    /// <summary>A burst of milk drops that switches itself off when it has played.</summary>
    private static ParticleSystem Splash(Transform parent, Vector3 position, int order)
    {
        var go = SceneKit.Obj("MilkParticle", parent, position);
        var ps = OverlayKit.Burst(go, "cow/milk_drop", order);
        ps.Duration = 0.6f;
        ps.Bursts = [new ParticleBurst(0, 26)];
        ps.StartLifetime = new Vector2(0.6f, 1.1f);
        ps.StartSpeed = new Vector2(0.8f, 1.6f);
        ps.StartSize = new Vector2(0.04f, 0.09f);
        ps.Direction = 90;
        ps.Spread = 120;
        ps.Gravity = new Vector2(0, -3f);
        go.SetActive(false);
        return ps;
    }
}
