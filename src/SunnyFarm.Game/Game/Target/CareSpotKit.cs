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

    /// <summary>The spots' pictures are drawn this far above the animal's own base order (over its body, under its bubble).</summary>
    public const int SpotLift = 16;

    /// <summary>
    /// The care spots of one animal whose parts start at <paramref name="order"/>: its mouth at
    /// <paramref name="mouthAt"/> and the lather at <paramref name="foamAt"/> (its body part's space), its drinking
    /// place (as <see cref="Drink"/>, the trough drawn at half size) and the puddle under its feet.
    /// </summary>
    public static CareSpots Spots(A_FarmAnimal animal, int order, Vector3 mouthAt, float mouthSize, Vector3 drinkAt, Vector2 drinkSize, Vector3 troughAt, Vector3[] foamAt, float foamSize)
    {
        ArgumentNullException.ThrowIfNull(animal);
        ArgumentNullException.ThrowIfNull(foamAt);
        var body = animal.Transform.Find("figure/body") ?? animal.Transform;
        var mouth = TargetKit.Mouth(body, mouthAt, animal, E_Animation.Eat, animal.c_bubbleIcon, mouthSize);
        var drink = Drink(animal, drinkAt, drinkSize, troughAt, 0.5f, order);
        var foam = foamAt.Select(at => TargetKit.Foam(body, at, foamSize)).ToArray();
        var drops = TargetKit.DropsFor(foam);
        var puddle = TargetKit.Puddle(animal.Transform, new Vector3(0.02f, 0, 0.02f), 0.7f);
        foreach (var spot in new Component?[] { mouth }.Concat(foam).Concat(drops))
        {
            Lift(spot, order + SpotLift);
        }

        Lift(puddle, order - 3);
        return new CareSpots { Animal = animal, Mouth = mouth, Drink = drink, Foam = foam, Drops = drops, Puddles = [puddle] };
    }

    /// <summary>What the sponge works on, animal by animal: the lather, the mud it washes off and a sparkle at <paramref name="sparkleAt"/>.</summary>
    public static S_FoamcController[] Lather(IEnumerable<CareSpots> spots, Vector3 sparkleAt) =>
        [.. spots.Select(s => TargetKit.FoamController(s.Animal, s.Foam, s.Animal.ms_muud, Sparkle(s.Animal.Transform, sparkleAt)))];

    /// <summary>What the shower works on, animal by animal: the lather it rinses into drops and puddles, dripping at <paramref name="dripAt"/>.</summary>
    public static S_DropController[] Rinse(IEnumerable<CareSpots> spots, Vector3 dripAt) =>
        [.. spots.Select(s => TargetKit.DropController(s.Animal, s.Foam, s.Drops, s.Puddles, Drip(s.Animal.Transform, dripAt)))];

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
