using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The pieces the care games put on their farm animals beside the shared spots: the drinking place at the
/// animal's front feet, the sparkle once it is lathered all over, the water dripping off it, and the draw-order
/// lift that puts a spot's pictures just above the animal's own parts.
/// </summary>
public static class CareSpotKit
{
    /// <summary>
    /// The animal's drinking place: a trough that pops in at its front feet when the bucket is let go there, while
    /// the animal drinks; the animal hides it when it walks on. <paramref name="at"/> and <paramref name="size"/>
    /// are the drop area in the animal's space, <paramref name="troughAt"/> the trough in the area's space.
    /// </summary>
    public static C_TargetWaterDrink Drink(A_FarmAnimal animal, Vector3 at, Vector2 size, Vector3 troughAt, float scale, int order, float wait = 3.2f)
    {
        ArgumentNullException.ThrowIfNull(animal);
        var drink = TargetKit.Spot<C_TargetWaterDrink>("Drink", animal.Transform, at, size, animal);
        drink.e_enum = E_Animation.DrinkWater;
        drink.e_react = E_Animation.DrinkWater;
        drink.m_timeWait = wait;
        var water = SceneKit.Obj("trough", drink.Transform, troughAt);
        OverlayKit.Scaled(SceneKit.SpriteObj("box", water.Transform, "common/target_trough", Vector3.Zero, order + 23), scale);
        OverlayKit.Scaled(SceneKit.SpriteObj("water", water.Transform, "common/target_water", new Vector3(0, 0.03f, -0.01f), order + 22), scale);
        drink.mg_water = water;
        animal.mg_water = water;
        return drink;
    }

    /// <summary>The sparkle over an animal once the sponge has foamed it all over.</summary>
    public static ParticleSystem Sparkle(Transform animal, Vector3 at) =>
        OverlayKit.Emitter(SceneKit.Obj("Sparkle", animal, at), "common/fx_star", OverlayKit.ToolOrder - 1, 14,
            new Vector2(0.04f, 0.08f), 90, 160, new Vector2(0.3f, 0.6f), new Vector2(0, -0.5f));

    /// <summary>Water dripping off a rinsed animal.</summary>
    public static ParticleSystem Drip(Transform animal, Vector3 at) =>
        OverlayKit.Emitter(SceneKit.Obj("Drip", animal, at), "common/fx_water", OverlayKit.ToolOrder - 2, 8,
            new Vector2(0.02f, 0.04f), 270, 60, new Vector2(0.1f, 0.3f), new Vector2(0, -2));

    /// <summary>The lowest sorting order among the pictures of an animal and what it carries.</summary>
    public static int Lowest(Component animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        var renderers = animal.GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        return renderers.Count == 0 ? 0 : renderers.Min(r => r.SortingOrder);
    }

    /// <summary>Sets the pictures of a spot to <paramref name="order"/> and up, keeping their order among themselves.</summary>
    public static void Lift(Component? spot, int order)
    {
        if (spot is null)
        {
            return;
        }

        var renderers = spot.GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        var lowest = renderers.Count == 0 ? 0 : renderers.Min(r => r.SortingOrder);
        foreach (var r in renderers)
        {
            r.SortingOrder = order + (r.SortingOrder - lowest);
        }
    }
}
