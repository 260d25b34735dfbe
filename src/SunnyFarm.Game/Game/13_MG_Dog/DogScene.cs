using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>
/// The dog game's scene: the meadow, the pen with its shed to the right (its open door is where the animals go
/// in), the bobbing arrow above it, the three dogs and the two herds of fourteen (sheep, geese).
/// </summary>
/// <remarks>
/// The figures move in the meadow's own space (dogs within x ±3.9, y −3…1.6; animals a little further), which is
/// scaled to fit the screen. The animals run towards points a world unit from the middle, so the pen's door stands
/// about a unit to the right of the middle: an animal chased from its left runs straight to it.
/// </remarks>
public static class DogScene
{
    public const int AnimalsPerHerd = 14;

    /// <summary>The pen's door, in the world.</summary>
    public static readonly Vector2 Gate = new(0.92f, -0.02f);

    /// <summary>The figures' sizes in the world (their scale on the meadow is this divided by the meadow's).</summary>
    public const float DogSize = 0.44f;
    public const float SheepSize = 0.38f;
    public const float GooseSize = 0.36f;

    /// <summary>The count's board, at the top in the middle (in the world).</summary>
    public static readonly Vector3 TallyAt = new(0, 0.8f, -3);

    /// <summary>The pen's size (its picture's scale) and how high above its door the arrow bobs.</summary>
    public const float PenScale = 0.87f;
    public const float ArrowAbove = 0.62f;

    public static C_MG_Dog Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.dog, parent);
        var root = go.Transform;
        var level = go.AddComponent<C_MG_Dog>();
        SceneKit.SpriteObj("Grass", root, "dog/meadow", new Vector3(0, 0, 5), 0);
        var pen = SceneKit.SpriteObj("Pen", root, "dog/pen", new Vector3(Gate, 2), 10);
        pen.Transform.LocalScale = new Vector3(PenScale, PenScale, 1);
        var gate = SceneKit.Obj("Gate", root, new Vector3(Gate, 0)).Transform;
        level.a_arrow = Arrow(root, new Vector3(Gate.X, Gate.Y + ArrowAbove, -2));
        level.c_tally = C_PenTally.Build(root, TallyAt, C_MG_Dog.Herd, [SceneKit.GetSprite("common/score_icon_0"), SceneKit.GetSprite("common/score_icon_1")]);

        var meadow = SceneKit.Obj("Meadow", root).Transform;
        var fit = MeadowScale();
        meadow.LocalScale = new Vector3(fit, fit, 1);

        level.c_dog = new C_DogWork[DogFigures.Count];
        for (var i = 0; i < level.c_dog.Length; i++)
        {
            level.c_dog[i] = Dog(meadow, i, fit);
        }

        var dogs = level.c_dog.Select(d => d.Transform).ToArray();
        S_Animals[] herds =
        [
            Herd(meadow, "Sheep", true, fit, dogs, gate),
            Herd(meadow, "Goose", false, fit, dogs, gate),
        ];
        foreach (var d in level.c_dog)
        {
            d.c_animals = herds;
        }

        level.c_order = [.. level.c_dog.Select(d => d.GetComponent<C_OrderLeyer>()!), .. herds.SelectMany(h => h.c_animals).Select(a => a.GetComponent<C_OrderLeyer>()!)];
        foreach (var d in level.c_dog)
        {
            d.f_Init();
        }

        // Off until it is entered: the scene stays still (and draws no random number) while the game starts up.
        go.SetActive(false);
        return level;
    }

    /// <summary>
    /// The meadow's scale: the dog's range fills the height and keeps clear of the sides on narrow screens, its touch
    /// area (reaching 0.3 either side of its feet) inside the view.
    /// </summary>
    public static float MeadowScale() => MathF.Min(1f / 3, (-SceneKit.LeftEdge() - 0.3f) / 3.9f);

    private static C_DogWork Dog(Transform meadow, int breed, float fit)
    {
        var holder = SceneKit.Obj("Dog" + breed + "_" + DogFigures.Breeds[breed], meadow, new Vector3(0, 0, -1));
        var f = DogFigures.Build(breed, holder.Transform, 1);
        Figure(f.Root.Transform, holder.Transform, DogSize / fit, 0.9f);
        var dog = holder.AddComponent<C_DogWork>();
        dog.f_Setup(f.Animator, f.Shown, f.Hidden, holder.Transform);
        dog.m_randomSound = DogFigures.Sounds;
        dog.mc_collider = SceneKit.AddBox(holder, new Vector2(0.6f, 0.5f) / fit, new Vector2(0, 0.2f) / fit);
        holder.AddComponent<C_OrderLeyer>().f_Add();
        return dog;
    }

    private static S_Animals Herd(Transform meadow, string kind, bool sheep, float fit, Transform[] dogs, Transform gate)
    {
        var animals = new C_AnimalsDog[AnimalsPerHerd];
        for (var i = 0; i < animals.Length; i++)
        {
            var holder = SceneKit.Obj(kind + i, meadow, new Vector3(0, 0, -1));
            Rig rig;
            AnimatorController shown;
            AnimatorController hidden;
            if (sheep)
            {
                var a = AnimalFigures.Sheep(holder.Transform, 1);
                (rig, shown, hidden) = (a.Rig, a.Shown, a.Hidden);
            }
            else
            {
                var g = GooseFigures.Build(holder.Transform, 1);
                (rig, shown, hidden) = (g.Rig, g.Shown, g.Hidden);
            }

            Figure(rig.Root.Transform, holder.Transform, (sheep ? SheepSize : GooseSize) / fit, sheep ? 0.85f : 0.5f);
            var animal = holder.AddComponent<C_AnimalsDog>();
            animal.f_Setup(rig.Animator, shown, hidden, holder.Transform);
            animal.m_randomSound = sheep ? HubFigures.Sounds("sheep") : GooseFigures.Sounds;
            animal.m_sheep = sheep;
            animal.mt_dog = dogs;
            animal.mt_target = gate;
            holder.AddComponent<C_OrderLeyer>().f_Add();
            animals[i] = animal;
        }

        var herd = animals.Select(a => a.Transform).ToArray();
        foreach (var a in animals)
        {
            a.mt_other = herd;
        }

        return new S_Animals(animals);
    }

    /// <summary>A figure standing in its holder at a size, on a soft shadow (in the holder's scaled space).</summary>
    private static void Figure(Transform figure, Transform holder, float scale, float shadow)
    {
        figure.LocalScale = new Vector3(scale, scale, 1);
        OverlayKit.Shadow(holder, new Vector3(0, 0, 0.01f), shadow * scale, 0);
    }

    /// <summary>The yellow arrow over the pen: it pops in and bobs.</summary>
    private static A_ActivObj Arrow(Transform root, Vector3 position)
    {
        var holder = SceneKit.Obj("Arrow", root, position);
        var d = new RigDescription("arrow", 600, "dog/").Part("arrow", "arrow", null, 0, 0);
        var rig = Rig.Build(d, holder.Transform);
        rig.Root.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var bob = new RigClip(d, "bob", 0.9f).Oscillate("arrow", AnimProperty.PositionY, 0.06f, 0.9f);
        rig.Animator.Controller = new RigControllerBuilder(d, "arrow", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), bob).Build(rig);
        return holder.AddComponent<A_ActivObj>().f_Setup(holder.Transform, null);
    }
}
