using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Builds the farm animals of the care games with everything they carry, wired and hidden, in one call each:
/// the figure and its two controllers, the tap area, the mud patches, the thought bubble, the dung heap, and for
/// the pig its mud splashes and splash effect; the animals built under one parent are drawn in the order of their
/// feet (<see cref="C_HerdOrder"/>). Levels then drive them through their operations.
/// </summary>
public static class AnimalKit
{
    public const string DungSprite = "characters/dung_heap";
    public const string PuddleSprite = "characters/mud_puddle";

    public static C_Cow Cow(Transform parent, AnimalPlace place, bool brown = false) => Build<C_Cow>(E_AnimalKind.Cow, parent, place, brown).Animal;

    public static C_Sheep Sheep(Transform parent, AnimalPlace place, bool shorn = false) => Build<C_Sheep>(E_AnimalKind.Sheep, parent, place, shorn).Animal;

    public static C_Pig Pig(Transform parent, AnimalPlace place)
    {
        var (pig, figure) = Build<C_Pig>(E_AnimalKind.Pig, parent, place, false);
        pig.mt_puddles = place.Puddles;
        pig.c_dirt = Splashes(figure);
        pig.mg_particle = SplashEffect(figure);
        return pig;
    }

    public static C_Horse Horse(Transform parent, AnimalPlace place) => Build<C_Horse>(E_AnimalKind.Horse, parent, place, false).Animal;

    /// <summary>A puddle for a pig's pen, lying on the ground at <paramref name="position"/>.</summary>
    public static Transform Puddle(Transform parent, Vector3 position, int order)
    {
        var sr = SceneKit.SpriteObj("puddle", parent, PuddleSprite, position, order);
        return sr.Transform;
    }

    /// <summary>
    /// A figure that only plays its states (the cheering animals of the start screen, the map and the road):
    /// an <see cref="A_Animation"/> on the figure with its controllers and happy sounds, shown.
    /// </summary>
    public static A_Animation Figure(E_AnimalKind kind, Transform parent, Vector3 position, int baseOrder, bool variant = false, float scale = 1f)
    {
        var figure = AnimalFigures.Build(kind, parent, baseOrder, variant);
        figure.Root.Transform.LocalPosition = position;
        figure.Root.Transform.LocalScale = new Vector3(scale, MathF.Abs(scale), 1);
        var anim = figure.Root.AddComponent<A_Animation>();
        anim.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        anim.m_randomSound = HappySounds(kind);
        return anim;
    }

    /// <summary>The happy-sound ranges of each animal: [first, end) per cheer (the cow's third is its moo).</summary>
    public static Vector2[] HappySounds(E_AnimalKind kind) => kind switch
    {
        E_AnimalKind.Cow => [new(EffectId.CowMoos, EffectId.CowMoos + 2), new(EffectId.CowMoos + 2, EffectId.CowMoosEnd), new(EffectId.CowSpeaks, EffectId.CowSpeaks + 1)],
        E_AnimalKind.Sheep => [new(EffectId.SheepBaas, EffectId.SheepBaas + 3), new(EffectId.SheepBaas + 3, EffectId.SheepBaasEnd)],
        E_AnimalKind.Pig => [new(EffectId.PigOinks, EffectId.PigOinks + 2), new(EffectId.PigOinks + 1, EffectId.PigOinksEnd)],
        E_AnimalKind.Horse => [new(EffectId.HorseWhinnies, EffectId.HorseWhinnies + 2), new(EffectId.HorseWhinnies + 1, EffectId.HorseWhinniesEnd)],
        E_AnimalKind.Chicken => [new(EffectId.ChickenClucks, EffectId.ChickenClucks + 3), new(EffectId.ChickenClucks + 3, EffectId.ChickenClucksEnd)],
        E_AnimalKind.Duck => [new(EffectId.DuckQuacksOnLand, EffectId.DuckQuacksOnLandEnd), new(EffectId.DuckQuacksInWater, EffectId.DuckQuacksInWaterEnd)],
        _ => [],
    };

    private static (T Animal, AnimalFigure Figure) Build<T>(E_AnimalKind kind, Transform parent, AnimalPlace place, bool variant)
        where T : A_FarmAnimal, new()
    {
        ArgumentNullException.ThrowIfNull(place);
        var figure = AnimalFigures.Build(kind, parent, place.BaseOrder, variant);
        var root = figure.Root;
        root.Transform.LocalPosition = place.Home;
        var animal = root.AddComponent(new T());
        animal.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        animal.m_randomSound = HappySounds(kind);
        animal.mc_collider = SceneKit.AddBox(root, figure.TapSize, figure.TapOffset);
        animal.ms_muud = figure.Mud;
        animal.m_startPos = place.Home;
        animal.m_muveIdle = place.Pen;
        animal.mg_water = place.Water;
        animal.c_bubbleIcon = Bubble(figure, place);
        animal.c_targetPoop = Dung(figure, animal, place.Floor ?? parent);
        if ((figure.Rig.Renderer(AnimalFigures.Body) ?? root.GetComponentInChildren<SpriteRenderer>()) is { } reference)
        {
            C_HerdOrder.f_For(parent).f_Add(root.Transform, reference, place.BaseOrder);
        }

        animal.f_Activ(false);
        return (animal, figure);
    }

    private static C_BubbleIcon Bubble(AnimalFigure figure, AnimalPlace place)
    {
        // The holder keeps the bubble the right way round when the animal turns.
        var head = figure.Rig.Part(AnimalFigures.Head).Position - figure.Root.Transform.Position;
        var holder = SceneKit.Obj("bubble_holder", figure.Root.Transform, new Vector3(head.X + 0.05f, head.Y + 0.42f, -0.1f));
        holder.AddComponent<C_FaceUp>();
        var go = SceneKit.Obj("bubble", holder.Transform);
        var bubble = go.AddComponent<C_BubbleIcon>();
        bubble.f_Setup();
        var back = go.AddComponent<SpriteRenderer>();
        back.Sprite = LoadSprite(place.Bubble);
        back.SortingOrder = place.BaseOrder + 30;
        var icon = SceneKit.Obj("icon", go.Transform, new Vector3(0, 0.02f, -0.01f)).AddComponent<SpriteRenderer>();
        icon.SortingOrder = place.BaseOrder + 31;
        bubble.ms_icon = icon;
        bubble.ms_iconSprite = [.. place.BubbleIcons.Select(LoadSprite)];
        bubble.f_Init();
        return bubble;
    }

    private static C_TargetPoop Dung(AnimalFigure figure, A_FarmAnimal animal, Transform floor)
    {
        var root = figure.Root.Transform;
        var back = -(figure.TapSize.X * 0.5f) - 0.02f;
        var go = SceneKit.Obj("dung", root, new Vector3(back, 0.01f, 0));
        var heap = SceneKit.SpriteObj("heap", go.Transform, DungSprite, Vector3.Zero, figure.Rig.BaseOrder - 1);
        var poop = go.AddComponent<C_TargetPoop>();
        poop.f_Setup(animal, SceneKit.AddBox(go, new Vector2(0.36f, 0.26f), new Vector2(0, 0.12f)));
        poop.mt_trans = go.Transform;
        poop.mt_poop = heap.Transform;
        poop.mt_startParent = root;
        poop.mt_workParent = floor;
        poop.m_pos = go.Transform.LocalPosition;
        poop.f_Init();
        return poop;
    }

    private static C_DirtMonitor[] Splashes(AnimalFigure figure)
    {
        // Spans the pig's body: −1…1 across its length and −0.7…0.7 up and down.
        var area = SceneKit.Obj("dirt", figure.Rig.Part(AnimalFigures.Body), new Vector3(0, 0, -0.02f));
        area.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        var spots = new C_DirtMonitor[4];
        for (var i = 0; i < spots.Length; i++)
        {
            var go = SceneKit.Obj("dirt_" + i, area.Transform);
            var sr = SceneKit.SpriteObj("splash", go.Transform, "characters/mud_splash_" + (i % 3), Vector3.Zero, figure.Rig.BaseOrder + 7);
            sr.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1);
            var spot = go.AddComponent<C_DirtMonitor>();
            spot.f_Setup();
            spot.ms_sr = sr;
            spot.f_Init();
            spots[i] = spot;
        }

        return spots;
    }

    private static GameObject SplashEffect(AnimalFigure figure)
    {
        var go = SceneKit.Obj("splash", figure.Root.Transform, new Vector3(0.05f, 0.04f, -0.05f));
        var splash = go.AddComponent<C_MudSplash>();
        splash.f_Build(figure.Rig.BaseOrder + 25);
        go.SetActive(false);
        return go;
    }

    private static Sprite? LoadSprite(string name)
    {
        var assets = SceneKit.World.Assets;
        return assets.HasSprite(name) ? assets.GetSprite(name) : null;
    }
}
