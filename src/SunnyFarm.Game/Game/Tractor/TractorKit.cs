using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Builds tractors: a bobbing body with painted parts, turning wheels, an exhaust and a seat for each guide.</summary>
public static class TractorKit
{
    /// <summary>The paints of the road's tractors.</summary>
    public static readonly Color[] Paints =
    [
        Color.FromHex("#e0483a"),
        Color.FromHex("#4fb8f0"),
        Color.FromHex("#6fb83a"),
        Color.FromHex("#ffd23f"),
        Color.FromHex("#ff8fb1"),
    ];

    /// <summary>A tractor model: its size and the place of its big and small wheel.</summary>
    public sealed record Model(float Scale, float BigWheel, float SmallWheel, float Length);

    /// <summary>
    /// Scale applies to the whole root, so it multiplies the wheel factors too: the second model's
    /// big wheel ends at 0.9 * 1.1 * 1.05, about 1.04.
    /// </summary>
    public static readonly Model[] Models =
    [
        new(1f, 0.8f, 0.7f, 1f),
        new(1.05f, 0.9f, 0.6f, 1.1f),
        new(0.95f, 0.75f, 0.8f, 0.92f),
    ];

    /// <summary>A tractor just built: its component, its painted parts and the place its cargo rides.</summary>
    public sealed record Built<T>(T Tractor, SpriteRenderer[] Painted, Transform Cargo) where T : C_Tractor;

    /// <summary>Builds a tractor of a model under <paramref name="parent"/>; the drivers sit on it, one per guide.</summary>
    public static Built<T> Build<T>(Transform parent, string name, int model, int order) where T : C_Tractor, new()
    {
        var m = Models[Math.Clamp(model, 0, Models.Length - 1)];
        var root = SceneKit.Obj(name, parent);
        root.Transform.LocalScale = new Vector3(m.Scale, m.Scale, 1);
        var kuzov = SceneKit.Obj("Body", root.Transform);

        var drivers = GuideActors.BuildAll<A_Animation>(kuzov.Transform, order + 1, 0.5f);
        foreach (var d in drivers)
        {
            d.Transform.LocalPosition = new Vector3(-0.18f, 0.26f, 0);
        }

        var body = SceneKit.SpriteObj("Chassis", kuzov.Transform, "road/tractor_body", new Vector3(0.05f, 0.1f, 0), order + 20);
        body.Transform.LocalScale = new Vector3(m.Length, 1, 1);
        var fender = SceneKit.SpriteObj("Fender", kuzov.Transform, "road/tractor_fender", new Vector3(-0.25f, 0.2f, 0), order + 22);
        SceneKit.SpriteObj("Chimney", kuzov.Transform, "road/tractor_chimney", new Vector3(0.42f, 0.22f, 0), order + 19);

        var cargo = SceneKit.Obj("Cargo", kuzov.Transform, new Vector3(0.22f, 0.25f, 0));
        var exhaust = Exhaust(kuzov.Transform, new Vector3(0.42f, 0.6f, 0), order + 18);

        var big = Wheel(root.Transform, "road/wheel_big", new Vector3(-0.25f, 0.04f, 0), m.BigWheel * 1.1f, order + 24);
        var small = Wheel(root.Transform, "road/wheel_small", new Vector3(0.38f, -0.04f, 0), m.SmallWheel * 1.1f, order + 24);

        var tractor = root.AddComponent(new T());
        tractor.c_characters = drivers;
        tractor.mt_trans = root.Transform;
        tractor.mt_kuzov = kuzov.Transform;
        tractor.c_whell = [big, small];
        tractor.mp_particle = exhaust;
        return new Built<T>(tractor, [body, fender], cargo.Transform);
    }

    /// <summary>The grey puffs of a machine's chimney, off until it drives.</summary>
    public static ParticleSystem Exhaust(Transform parent, Vector3 at, int order, float rate = 6, float maxSize = 0.08f)
    {
        var exhaust = SceneKit.Obj("Exhaust", parent, at).AddComponent<ParticleSystem>();
        exhaust.Sprite = SceneKit.GetSprite("common/fx_dust");
        exhaust.Looping = true;
        exhaust.RateOverTime = rate;
        exhaust.StartLifetime = new Vector2(0.6f, 0.9f);
        exhaust.StartSpeed = new Vector2(0.15f, 0.3f);
        exhaust.StartSize = new Vector2(0.05f, maxSize);
        exhaust.Direction = 100;
        exhaust.Spread = 30;
        exhaust.StartColor = new Color(0.85f, 0.85f, 0.85f, 0.8f);
        exhaust.SortingOrder = order;
        return exhaust;
    }

    /// <summary>A wheel that turns as the machine drives.</summary>
    public static C_Whell Wheel(Transform parent, string sprite, Vector3 at, float scale, int order)
    {
        var sr = SceneKit.SpriteObj("Wheel", parent, sprite, at, order);
        sr.Transform.LocalScale = new Vector3(scale, scale, 1);
        var wheel = sr.GameObject.AddComponent<C_Whell>();
        wheel.mt_trans = sr.Transform;
        return wheel;
    }
}
