using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the spots the care tools work on, with their pictures and colliders. Colliders are centred on the
/// spot's own position, so a hint or a tool aimed at the spot's position lands on it.
/// </summary>
public static class TargetKit
{
    public const int SpotOrder = 120;

    /// <summary>Any kind of spot: an object with a box collider (off until offered) and the target on it.</summary>
    public static T Spot<T>(string name, Transform parent, Vector3 position, Vector2 size, A_Animation? anim = null) where T : C_Target, new()
    {
        var go = SceneKit.Obj(name, parent, position);
        var box = SceneKit.AddBox(go, size);
        box.Enabled = false;
        var target = go.AddComponent<T>();
        target.f_Setup(anim, box);
        return target;
    }

    /// <summary>A foam spot the sponge raises and the shower rinses; it wobbles once grown, unless <paramref name="wobble"/> is false.</summary>
    public static C_TargetFoam Foam(Transform parent, Vector3 position, float size = 0.3f, A_Animation? anim = null, bool wobble = true)
    {
        var foam = Spot<C_TargetFoam>("Foam", parent, position, new Vector2(size), anim);
        var visual = SceneKit.Obj("Lather", foam.Transform, new Vector3(0, 0, -0.01f));
        var sr = SceneKit.AddSprite(SceneKit.Obj("Image", visual.Transform), "common/target_foam", SpotOrder + 2);
        OverlayKit.Scaled(sr, size / 0.36f);
        foam.mt_foam = visual.Transform;
        foam.ma_anim = wobble ? Wobble(visual) : null;
        return foam;
    }

    /// <summary>A dirt spot drawn on an animal; the sponge's controller clears it.</summary>
    public static SpriteRenderer Dirt(Transform parent, Vector3 position, float size = 0.3f) =>
        OverlayKit.Scaled(SceneKit.SpriteObj("Dirt", parent, "common/target_dirt", position, SpotOrder), size / 0.34f);

    /// <summary>A drop of water left by the shower (switched on by it) that a drying tool fades away.</summary>
    public static C_TargetAlpha Drop(Transform parent, Vector3 position, float size = 0.16f)
    {
        var drop = Spot<C_TargetAlpha>("Drop", parent, position, new Vector2(size * 1.6f));
        drop.ms_sr = OverlayKit.Scaled(SceneKit.SpriteObj("Image", drop.Transform, "common/target_drop", new Vector3(0, 0, -0.02f), SpotOrder + 3), size / 0.18f);
        drop.m_speedWork = 1.2f;
        drop.GameObject.SetActive(false);
        return drop;
    }

    /// <summary>A spot that fades while a tool works on it (iodine on a bite, a smudge).</summary>
    public static C_TargetAlpha Fading(Transform parent, Vector3 position, string sprite, float size, float speed = 1)
    {
        var spot = Spot<C_TargetAlpha>("Spot", parent, position, new Vector2(size));
        spot.ms_sr = SceneKit.SpriteObj("Image", spot.Transform, sprite, new Vector3(0, 0, -0.01f), SpotOrder + 1);
        spot.m_speedWork = speed;
        return spot;
    }

    /// <summary>A puddle under a rinsed animal.</summary>
    public static C_WaterDropShower Puddle(Transform parent, Vector3 position, float width = 0.6f)
    {
        var go = SceneKit.Obj("Puddle", parent, position);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", go.Transform, "common/target_puddle", Vector3.Zero, 5), width / 0.64f);
        var p = go.AddComponent<C_WaterDropShower>();
        p.mt_trans = go.Transform;
        p.f_Init();
        return p;
    }

    /// <summary>A dung heap an animal drops at its place; it stays on <paramref name="floor"/> when the animal moves.</summary>
    public static C_TargetPoop Poop(Transform animal, Vector3 position, Transform floor, float size = 0.28f)
    {
        var poop = Spot<C_TargetPoop>("Poop", animal, position, new Vector2(size, size * 0.8f));
        var heap = SceneKit.Obj("Heap", poop.Transform, new Vector3(0, -size * 0.4f, -0.01f));
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", heap.Transform, "common/target_poop", Vector3.Zero, SpotOrder), size / 0.34f);
        poop.mt_trans = poop.Transform;
        poop.mt_poop = heap.Transform;
        poop.mt_startParent = animal;
        poop.mt_workParent = floor;
        poop.m_pos = position;
        return poop;
    }

    /// <summary>An animal's mouth: hidden until food is carried; it plays <paramref name="eat"/> when fed.</summary>
    public static C_TargetEat Mouth(Transform parent, Vector3 position, A_Animation? anim, E_Animation eat = E_Animation.Eat, C_BubbleIcon? bubble = null, float size = 0.3f)
    {
        var mouth = Spot<C_TargetEat>("Mouth", parent, position, new Vector2(size), anim);
        mouth.e_enum = eat;
        mouth.e_react = E_Animation.OpenMouth;
        mouth.c_bubble = bubble;
        return mouth;
    }

    /// <summary>A trough before an animal: water shows when a bucket is let go on it, stays, and drains.</summary>
    public static C_TargetWaterDrink Trough(Transform parent, Vector3 position, A_Animation? anim, float wait = 3)
    {
        var trough = Spot<C_TargetWaterDrink>("Trough", parent, position, new Vector2(0.7f, 0.3f), anim);
        SceneKit.SpriteObj("Image", trough.Transform, "common/target_trough", Vector3.Zero, SpotOrder);
        var water = SceneKit.SpriteObj("Water", trough.Transform, "common/target_water", new Vector3(0, 0.08f, -0.01f), SpotOrder + 1);
        trough.mg_water = water.GameObject;
        trough.e_enum = E_Animation.DrinkWater;
        trough.e_react = E_Animation.DrinkWater;
        trough.m_timeWait = wait;
        return trough;
    }

    /// <summary>The blinking injection spot of the syringe.</summary>
    public static C_TargetSuringe InjectionSpot(Transform parent, Vector3 position, float size = 0.22f)
    {
        var spot = Spot<C_TargetSuringe>("InjectionSpot", parent, position, new Vector2(size));
        spot.ms_sr = OverlayKit.Scaled(SceneKit.SpriteObj("Image", spot.Transform, "common/target_spot", new Vector3(0, 0, -0.01f), SpotOrder + 1), size / 0.26f);
        return spot;
    }

    /// <summary>A sore spot that takes a plaster: the sore shows while offered, the plaster outline blinks and stays.</summary>
    public static C_TargetActivObj SoreSpot(Transform parent, Vector3 position, A_Animation? anim, float size = 0.22f)
    {
        var spot = Spot<C_TargetActivObj>("Sore", parent, position, new Vector2(size), anim);
        spot.ms_sr = OverlayKit.Scaled(SceneKit.SpriteObj("Sore", spot.Transform, "common/target_sore", new Vector3(0, 0, -0.01f), SpotOrder + 1), size / 0.24f);
        spot.ms_srHelp = OverlayKit.Scaled(SceneKit.SpriteObj("Plaster", spot.Transform, "common/tool_plaster", new Vector3(0, 0, -0.02f), SpotOrder + 2), size / 0.4f);
        return spot;
    }

    /// <summary>A thing stuck on an animal that tweezers or a net take away (a splinter, a tick, rubbish).</summary>
    public static C_TargetMuve Thing(Transform parent, Vector3 position, string sprite, float size)
    {
        var thing = Spot<C_TargetMuve>("Thing", parent, position, new Vector2(size));
        SceneKit.SpriteObj("Image", thing.Transform, sprite, new Vector3(0, 0, -0.01f), SpotOrder + 1);
        thing.mt_trans = thing.Transform;
        thing.mt_startParent = parent;
        thing.m_startPos = position;
        return thing;
    }

    /// <summary>The sponge's record of one animal: its foam spots and the dirt they clear.</summary>
    public static S_FoamcController FoamController(A_Animation? anim, C_Target[] foam, SpriteRenderer[] dirt, ParticleSystem? sparkle = null) =>
        new() { a_anim = anim, c_foam = foam, ms_muud = dirt, mp_particle = sparkle };

    /// <summary>The shower's record of one animal: the foam it rinses, one drop per foam spot, the puddles.</summary>
    public static S_DropController DropController(A_Animation? anim, C_Target[] foam, C_Target[] drops, C_WaterDropShower[] puddles, ParticleSystem? drip = null) =>
        new() { a_anim = anim, c_foam = foam, c_drop = drops, c_water = puddles, mp_particle = drip };

    /// <summary>The drops of one foam spot each, beside the foam (same parent, same place).</summary>
    public static C_Target[] DropsFor(C_TargetFoam[] foam)
    {
        var drops = new C_Target[foam.Length];
        for (var i = 0; i < foam.Length; i++)
        {
            drops[i] = Drop(foam[i].Transform.Parent!, foam[i].Transform.LocalPosition + new Vector3(0, 0, -0.01f));
        }

        return drops;
    }

    /// <summary>The foam's idle wobble: an animator looping a gentle squash.</summary>
    private static Animator Wobble(GameObject visual)
    {
        var anim = visual.AddComponent<Animator>();
        var clip = new AnimationClip(
            "Wobble",
            1.2f,
            new AnimTrack("", AnimProperty.ScaleX, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1.06f), new Keyframe(1.2f, 1))),
            new AnimTrack("", AnimProperty.ScaleY, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 0.95f), new Keyframe(1.2f, 1))));
        var controller = new AnimatorController("Foam", "Wobble").Add(new AnimState("Wobble", clip));
        anim.Controller = controller;
        anim.Enabled = false;
        return anim;
    }
}
