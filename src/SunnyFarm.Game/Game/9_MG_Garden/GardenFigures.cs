using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// The garden's figures: the three crops, each coming up small when first watered and growing with the water
/// (float parameter <c>Work</c>), its produce ripening from nothing in the sun (<c>Happy</c>), swaying gently the
/// while; and the beetle, flapping while it flies and dizzy (<c>Work</c>) when sprayed.
/// </summary>
public static class GardenFigures
{
    /// <summary>The crops' produce: sprite and the scale it is drawn at.</summary>
    public static readonly (string Sprite, float Scale)[] Produce =
    [
        ("garden/carrot", 0.6f),
        ("garden/tomato", 0.55f),
        ("garden/cabbage", 0.6f),
    ];

    /// <summary>Sorting order offsets within a plant: its leaves, its produce, the soil or leaves in front of the produce.</summary>
    public const int OrderProduce = 4;

    /// <summary>A plant of <paramref name="crop"/> standing at its root's origin, hidden until it comes up.</summary>
    public static PlantFigure Plant(E_Crop crop, Transform parent, int baseOrder)
    {
        var d = new RigDescription("plant_" + crop.ToString().ToLowerInvariant(), baseOrder, "garden/")
            .Part("grow", null, null, 0, 0)
            .Part("sway", null, "grow", 0, 0);
        string[] fruit = ["fruit0", "fruit1"];
        switch (crop)
        {
            case E_Crop.Carrot:
                d.Add(new RigPart("leaves", "carrot_leaves", "sway", new Vector2(0, 0.05f)) { Scale = new Vector2(0.5f, 0.5f) })
                    .Part(fruit[0], null, "grow", -0.07f, 0.09f)
                    .Part(fruit[1], null, "grow", 0.075f, 0.085f)
                    .Add(new RigPart("front", "mound", "grow", new Vector2(0, -0.03f), 0, 7) { Scale = new Vector2(0.7f, 0.7f) });
                break;
            case E_Crop.Tomato:
                d.Add(new RigPart("leaves", "tomato_plant", "sway", new Vector2(0, -0.02f)) { Scale = new Vector2(0.62f, 0.62f) })
                    .Part(fruit[0], null, "sway", -0.075f, 0.2f)
                    .Part(fruit[1], null, "sway", 0.08f, 0.32f);
                break;
            default:
                d.Add(new RigPart("leaves", "cabbage_leaves", "sway", new Vector2(0, -0.01f)) { Scale = new Vector2(0.62f, 0.62f) })
                    .Part(fruit[0], null, "grow", -0.085f, 0.07f)
                    .Part(fruit[1], null, "grow", 0.09f, 0.065f)
                    .Add(new RigPart("front", "cabbage_front", "grow", new Vector2(0, -0.02f), 0, 7) { Scale = new Vector2(0.6f, 0.6f) });
                break;
        }

        var rig = Rig.Build(d, parent);
        var idle = new RigClip(d, "plant_idle", 2.4f).Oscillate("sway", AnimProperty.Angle, 3, 2.4f)
            .Oscillate("sway", AnimProperty.ScaleY, 0.015f, 1.2f);
        var shown = new RigControllerBuilder(d, d.Name, nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), idle).Build(rig);

        // Watered, the plant grows from a sprout (most of it by half way, when it is done); in the sun its produce ripens.
        var grow = new RigClip(d, "plant_grow", 1)
            .Keys("grow", AnimProperty.ScaleX, (0, 0.2f), (0.5f, 0.85f), (1, 1))
            .Keys("grow", AnimProperty.ScaleY, (0, 0.15f), (0.5f, 0.85f), (1, 1));
        var ripen = new RigClip(d, "plant_ripen", 1);
        foreach (var f in fruit)
        {
            ripen.Keys(f, AnimProperty.ScaleX, (0, 0), (0.5f, 0.8f), (1, 1)).Keys(f, AnimProperty.ScaleY, (0, 0), (0.5f, 0.8f), (1, 1));
        }

        var world = rig.Root.World;
        shown.ScrubLayers.Add((nameof(E_Animation.Work), grow.Build(world.Assets, world)));
        shown.ScrubLayers.Add((nameof(E_Animation.Happy), ripen.Build(world.Assets, world)));
        var hidden = new RigControllerBuilder(d, d.Name + "_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), idle).Build(rig);
        rig.Animator.Controller = shown;
        var actor = rig.Root.AddComponent<A_Animation>();
        actor.f_Setup(rig.Animator, shown, hidden);
        return new PlantFigure(actor, rig, [.. fruit.Select(rig.Part)]);
    }

    /// <summary>
    /// A beetle, facing +x, on its own root (the root carries the beetle itself): it flaps while it flies and gets
    /// dizzy when sprayed. Returns the rig and its shown and hidden controllers.
    /// </summary>
    public static (Rig Rig, AnimatorController Shown, AnimatorController Hidden) Beetle(Transform parent, int baseOrder)
    {
        var d = new RigDescription("beetle", baseOrder, "garden/")
            .Add(new RigPart("wing_back", "beetle_wing", null, new Vector2(-0.06f, 0.1f), 20, 0) { Tint = new Color(0.85f, 0.9f, 1f, 0.9f) })
            .Part("body", "beetle_body", null, 0, 0, order: 1)
            .Add(new RigPart("eyes", "beetle_eyes", "body", new Vector2(0.125f, 0.012f), 0, 2) { Scale = new Vector2(0.62f, 0.62f) })
            .Part("wing", "beetle_wing", null, -0.02f, 0.1f, -10, order: 3);
        var rig = Rig.Build(d, parent);
        var fly = new RigClip(d, "beetle_fly", 1.2f)
            .Oscillate("wing", AnimProperty.Angle, 22, 0.12f)
            .Oscillate("wing_back", AnimProperty.Angle, 22, 0.12f, 0.5f)
            .Oscillate("body", AnimProperty.PositionY, 0.015f, 0.6f)
            .Oscillate("body", AnimProperty.Angle, 3, 1.2f);
        var dizzy = new RigClip(d, "beetle_dizzy", 1.2f)
            .Sprites("eyes", (0, "beetle_eyes_dizzy"))
            .Keys("wing", AnimProperty.Angle, (0, -20))
            .Keys("wing_back", AnimProperty.Angle, (0, -10))
            .Oscillate("body", AnimProperty.Angle, 10, 0.6f);
        var shown = new RigControllerBuilder(d, "beetle", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), fly)
            .Loop(nameof(E_Animation.Work), dizzy)
            .Build(rig);
        var hidden = new RigControllerBuilder(d, "beetle_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), fly).Build(rig);
        rig.Animator.Controller = shown;
        return (rig, shown, hidden);
    }
}
