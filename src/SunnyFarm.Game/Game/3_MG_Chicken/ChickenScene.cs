using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>
/// The chicken game's scene: the yard (sky, coop with its three doors, the three chickens, the food, the worm,
/// the water bowl and the broom) and the inside of the henhouse (three nests on a shelf, three hens, nine eggs),
/// with the guides waiting beyond the right edge.
/// </summary>
public static class ChickenScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderYard = 0;
    public const int OrderCoop = 8;
    public const int OrderWorm = 40;
    public const int OrderDung = 46;
    public const int OrderChickens = 60;
    public const int OrderChickenStride = 40;
    public const int OrderGuides = 150;
    public const int OrderTools = OverlayKit.ToolOrder;
    public const int OrderHens = 50;
    public const int OrderEgg = 210;

    /// <summary>
    /// The chickens' floor: their local y 0 is this world y (their feeding places are at local y 0.6). The level
    /// fits it into the part of the screen left of the guide (see <see cref="C_MG_Chicken.f_FitYard"/>).
    /// </summary>
    public const float ChickenFloor = -1.05f;

    /// <summary>Each chicken's line of the yard (local y, front one lowest), and the stretch it paces.</summary>
    public static readonly float[] ChickenLine = [0.5f, 0.35f, 0.2f];

    /// <summary>
    /// Each chicken paces its own stretch, in front of the place it runs to for its food (the first to the left, the
    /// second to the right, the third in the middle), so that the three never stand on or cross each other.
    /// </summary>
    public static readonly Vector2[] ChickenPen = [new(-0.7f, -0.48f), new(0.38f, 0.56f), new(-0.15f, 0.05f)];

    public static readonly E_HenColour[] Colours = [E_HenColour.White, E_HenColour.Brown, E_HenColour.Gold];

    /// <summary>The coop: its foot, its scale, and its doors (world x) on its floor.</summary>
    public static readonly Vector3 CoopAt = new(-0.5f, -0.26f, 0.4f);
    public const float CoopScale = 0.85f;
    public static readonly float[] DoorX = [-0.84f, -0.5f, -0.16f];
    public const float DoorY = -0.135f;

    /// <summary>Where the food of a serving lies, and where worms come up (on the chickens' floor).</summary>
    public static readonly Vector3[] FoodPlaces = [new(-0.55f, 0.2f, -0.2f), new(0.0f, 0.12f, -0.2f), new(0.55f, 0.2f, -0.2f)];

    /// <summary>Worms come up in the chickens' own stretches, near their lines, so that the one that runs to a worm crosses no other.</summary>
    public static readonly Vector2[] WormPlaces =
        [new(-0.62f, 0.52f), new(0.02f, 0.22f), new(0.6f, 0.32f), new(-0.52f, 0.46f), new(-0.06f, 0.16f), new(0.66f, 0.38f)];

    /// <summary>The food kinds' shadows: width (scale of the shadow) and x offset.</summary>
    public static readonly float[] FoodShadow = [1.0f, 0.95f, 0.9f, 1.0f, 0.8f, 0.9f];
    public static readonly float[] FoodShadowX = [0, 0, 0, 0.01f, 0, 0];

    /// <summary>The nests on the henhouse's shelf, and where the hens wait to be carried (world).</summary>

    /// <summary>The henhouse's nests stand a little closer together, left of the guide, so that she hides none of them.</summary>
    public const float HouseRowX = -0.3f;
    public const float HouseNestSpread = 0.85f;

    /// <summary>Where the eggs settle inside the basket's drop spot.</summary>
    public static readonly Vector3[] BasketPlaces =
    [
        new(-0.2f, -0.24f, -0.03f), new(-0.07f, -0.25f, -0.03f), new(0.07f, -0.25f, -0.03f), new(0.2f, -0.24f, -0.03f),
        new(-0.14f, -0.17f, -0.02f), new(0.0f, -0.16f, -0.02f), new(0.14f, -0.17f, -0.02f), new(-0.07f, -0.09f, -0.01f), new(0.07f, -0.09f, -0.01f),
    ];

    /// <summary>The eggs' order in the basket by place: the front row over the rows behind it, all under the basket's front.</summary>
    public static int BasketOrder(int _place) => _place < 4 ? 46 : _place < 7 ? 44 : 42;

    public const float GuideY = -0.98f;
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.chiken, parent);
        var level = go.AddComponent<C_MG_Chicken>();

        var yard = SceneKit.Obj("Yard", go.Transform, new Vector3(0, 0, 1));
        var house = SceneKit.Obj("Henhouse", go.Transform, new Vector3(0, 0, 1));
        level.mg_bg = [yard, house];

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;

        BuildYard(level, yard.Transform, tools);
        BuildHenhouse(level, house.Transform);
        return level;
    }

    private static void BuildYard(C_MG_Chicken level, Transform yard, Transform tools)
    {
        SceneKit.SpriteObj("Ground", yard, "chicken/yard", new Vector3(0, 0, 0.5f), OrderYard);
        var sky = SceneryKit.Sky(yard, OrderYard + 1, new Vector3(1.35f, 0.78f, 0), 0.4f, [0.5f, 0.4f], cloudBase: 0.3f, drawNow: false);
        sky.Transform.Find("Backdrop")?.GameObject.SetActive(false);
        level.c_sky = sky;

        var coop = SceneKit.SpriteObj("Coop", yard, "chicken/coop", CoopAt, OrderCoop);
        coop.Transform.LocalScale = new Vector3(CoopScale, CoopScale, 1);
        level.c_doors = new C_ReactObj[DoorX.Length];
        for (var i = 0; i < DoorX.Length; i++)
        {
            SceneKit.SpriteObj("Ramp" + i, yard, "chicken/ramp", new Vector3(DoorX[i], DoorY, 0.35f), OrderCoop + 1)
                .Transform.LocalScale = new Vector3(CoopScale, CoopScale, 1);
            var door = SceneKit.Obj("Door" + i, yard, new Vector3(DoorX[i], DoorY, 0.3f));
            var look = SceneKit.Obj("Look", door.Transform);
            SceneKit.AddBox(look, new Vector2(0.36f, 0.46f), new Vector2(0, 0.18f));
            SceneKit.SpriteObj("Image", look.Transform, "chicken/door_" + BirdFigures.ColourKey(Colours[i]), Vector3.Zero, OrderCoop + 2)
                .Transform.LocalScale = new Vector3(CoopScale, CoopScale, 1);
            level.c_doors[i] = look.AddComponent<C_ReactObj>();
        }

        // The doors' boxes are found by the carried chicken only (they take no touch of their own).
        var floor = SceneKit.Obj("Chickens", yard, new Vector3(0, ChickenFloor, 0)).Transform;
        level.mt_yard = floor;
        level.c_chickenMuve = new C_ChickenMuve[ChickenLine.Length];
        var water = new C_Target[ChickenLine.Length];
        var mouths = new C_Target[ChickenLine.Length];
        for (var i = 0; i < ChickenLine.Length; i++)
        {
            var chicken = Chicken(floor, i, level.c_doors[i]);
            level.c_chickenMuve[i] = chicken;
            mouths[i] = Beak(chicken, E_Animation.Eat, "Mouth");
            water[i] = Beak(chicken, E_Animation.Drink, "Drink");
        }

        level.c_worm = Worm(floor, level.c_chickenMuve);

        var foodSprites = Enumerable.Range(0, 6).Select(k => (Sprite?)SceneKit.GetSprite("chicken/food_" + k)).ToArray();
        level.s_food = new S_EatInfoChiken
        {
            c_food = [.. Enumerable.Range(0, ChickenLine.Length).Select(i => Food(floor, i, mouths[i]))],
            ms_sprite = foodSprites,
            m_scale = FoodShadow,
            m_posX = FoodShadowX,
            m_pos = FoodPlaces,
        };

        var bowl = InstrumentKit.Tool<C_EatInstrument>("WaterBowl", tools, ToolPlace, new Vector2(0.44f, 0.28f), new Vector2(0, 0.08f), false, water);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", bowl.mt_trans, "chicken/water_bowl", new Vector3(0, -0.1f, 0), OrderTools), 1f);
        bowl.m_idStep = C_MG_Chicken.StepWater;
        level.c_water = bowl;
        level.c_clean = InstrumentKit.Broom(tools, ToolPlace, [.. level.c_chickenMuve.Select(c => (C_Target)c.c_targetPoop!)]);
    }

    /// <summary>A chicken of the yard with its shadow, bubble, arrow, dung, water bowl and its door.</summary>
    private static C_ChickenMuve Chicken(Transform floor, int i, C_ReactObj door)
    {
        var order = OrderChickens + (i * OrderChickenStride);
        var figure = BirdFigures.Hen(floor, order, Colours[i]);
        var root = figure.Root;
        root.Name = "Chicken" + i;
        var home = new Vector3(0, ChickenLine[i], -0.01f * i);
        root.Transform.LocalPosition = home;
        var chicken = root.AddComponent<C_ChickenMuve>();
        chicken.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        chicken.m_randomSound = AnimalKit.HappySounds(E_AnimalKind.Chicken);
        chicken.mc_collider = SceneKit.AddBox(root, figure.TapSize, figure.TapOffset);
        chicken.m_startPos = home;
        chicken.m_muveIdle = ChickenPen[i];
        chicken.c_target = door;
        chicken.mg_shadow = OverlayKit.Shadow(root.Transform, new Vector3(0.02f, 0.01f, 0.02f), 0.42f, order - 2).GameObject;

        // The served bowl stands on the ground under the beak, large enough to read beside the chicken.
        var bowl = SceneKit.SpriteObj("WaterBowl", root.Transform, "chicken/water_bowl", new Vector3(0.24f, -0.03f, -0.03f), order + 12);
        OverlayKit.Scaled(bowl, 0.65f);
        chicken.mg_water = bowl.GameObject;

        var holder = SceneKit.Obj("BubbleHolder", root.Transform, new Vector3(0.12f, 0.82f, -0.1f));
        holder.AddComponent<C_FaceUp>();
        chicken.c_bubbleIcon = OverlayKit.Bubble(holder.Transform, Vector3.Zero, WishIcons(), order + 30);
        chicken.c_bubbleIcon.mt_trans.Parent!.LocalScale = new Vector3(0.8f, 0.8f, 1);

        var arrow = SceneKit.Obj("Arrow", root.Transform, new Vector3(0.25f, 0.3f, -0.1f));
        var arrowImage = SceneKit.SpriteObj("Image", arrow.Transform, "chicken/arrow", Vector3.Zero, order + 32);
        arrowImage.Transform.LocalScale = new Vector3(-0.8f, 0.8f, 1);
        chicken.c_arrow = (C_ArrowHelp)arrow.AddComponent<C_ArrowHelp>().f_Setup();
        chicken.c_arrow.f_Init();

        var poop = TargetKit.Poop(root.Transform, new Vector3(-0.24f, 0.04f, 0.01f), floor, 0.2f);
        poop.a_anim = chicken;
        foreach (var sr in poop.GameObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sr.SortingOrder = OrderDung;
        }

        poop.f_Init();
        chicken.c_targetPoop = poop;

        var layers = root.AddComponent<C_OrderLeyer>();
        layers.f_Add();
        chicken.c_order = layers;
        chicken.f_Activ(false);
        return chicken;
    }

    /// <summary>The wish icons: 0 tap me, 1–6 the food kinds, 7 water.</summary>
    private static Sprite?[] WishIcons() =>
        [SceneKit.GetSprite("chicken/icon_heart"), .. Enumerable.Range(0, 6).Select(k => (Sprite?)SceneKit.GetSprite("chicken/icon_food_" + k)), SceneKit.GetSprite("chicken/icon_water")];

    /// <summary>
    /// A spot over the whole chicken that food or water is let go on; it plays <paramref name="eat"/> when served.
    /// The food's spot opens the beak while food hovers (the food asks it to); the water's spot stops the chicken
    /// with its beak open while the bowl is held over it.
    /// </summary>
    private static C_TargetEmpty Beak(C_ChickenMuve chicken, E_Animation eat, string name)
    {
        var at = new Vector3(0.05f, 0.3f, -0.05f);
        var size = new Vector2(0.5f, 0.56f);
        C_TargetEmpty spot;
        if (eat == E_Animation.Drink)
        {
            spot = TargetKit.Spot<C_TargetEmpty>(name, chicken.Transform, at, size, chicken);
            spot.e_react = E_Animation.OpenMouth;
        }
        else
        {
            var mouth = TargetKit.Spot<C_TargetEat>(name, chicken.Transform, at, size, chicken);
            mouth.c_bubble = chicken.c_bubbleIcon;
            spot = mouth;
        }

        spot.e_enum = eat;
        spot.f_Init();
        return spot;
    }

    private static C_FoodChicken Food(Transform floor, int i, C_Target mouth)
    {
        var food = InstrumentKit.Tool<C_FoodChicken>("Food" + i, floor, FoodPlaces[i], new Vector2(0.36f, 0.26f), new Vector2(0, 0.08f), false, [mouth], colliderOffset: new Vector2(0, 0.1f));
        food.ms_sr = SceneKit.SpriteObj("Image", food.mt_trans, "chicken/food_0", Vector3.Zero, OrderTools);
        food.mg_shadow = OverlayKit.Shadow(food.Transform, new Vector3(0, 0.01f, 0.01f), 0.34f, OrderTools - 1).GameObject;
        return food;
    }

    private static C_WormChicken Worm(Transform floor, C_ChickenMuve[] chickens)
    {
        var go = SceneKit.Obj("Worm", floor, new Vector3(WormPlaces[0], -0.1f));
        var worm = go.AddComponent<C_WormChicken>();
        worm.mt_trans = go.Transform;
        worm.mc_collider = SceneKit.AddBox(go, new Vector2(0.3f, 0.34f), new Vector2(0, 0.12f));
        SceneKit.SpriteObj("Hole", go.Transform, "chicken/worm_hole", new Vector3(0, 0.01f, 0.01f), OrderWorm);
        var body = SceneKit.Obj("Body", go.Transform);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", body.Transform, "chicken/worm", Vector3.Zero, OrderWorm + 1), 0.9f);
        worm.mt_worm = body.Transform;
        var sparkle = SceneKit.Obj("Sparkle", go.Transform, new Vector3(0, 0.15f, -0.02f));
        var ps = OverlayKit.Emitter(sparkle, "common/fx_star", OrderWorm + 2, 6, new Vector2(0.04f, 0.07f), 90, 180, new Vector2(0.1f, 0.3f), Vector2.Zero);
        ps.EmissionEnabled = true;
        worm.mg_particle = sparkle;
        worm.c_chicken = chickens;
        worm.m_pos = WormPlaces;
        worm.f_Init();
        return worm;
    }

    private static void BuildHenhouse(C_MG_Chicken level, Transform house)
    {
        SceneKit.SpriteObj("Inside", house, "chicken/henhouse", new Vector3(0, 0, 0.5f), OrderYard);
        // The mouse peeks out on the far side of the basket from the guide, where she never stands in front of it.
        SceneryKit.Mouse(house, new Vector3(-1.12f, -0.5f, 0.3f), 0.7f, OrderYard + 4);

        var nests = new C_TargetChicken[NestKit.NestAt.Length];
        for (var i = 0; i < NestKit.NestAt.Length; i++)
        {
            var first = i * C_MG_Chicken.EggsPerHen;
            var at = NestKit.NestAt[i];
            nests[i] = NestKit.Nest(house, "Nest" + i, new Vector3(HouseRowX + ((at.X - NestKit.NestAt[1].X) * HouseNestSpread), at.Y, at.Z), C_MG_Chicken.EggsPerHen, (spot, k) => Egg(spot, first + k));
        }

        var wait = SceneKit.Obj("NestKit.HenWait", house, NestKit.HenWait).Transform;
        level.c_chickenEgg = new C_ChickenEgg[NestKit.NestAt.Length];
        level.c_orderEgg = new C_OrderLeyer[NestKit.NestAt.Length];
        for (var i = 0; i < NestKit.NestAt.Length; i++)
        {
            var hen = Hen(wait, i, nests);
            level.c_chickenEgg[i] = hen;
            level.c_orderEgg[i] = hen.c_order!;
        }

        house.GameObject.SetActive(false);
    }

    private static C_Egg Egg(Transform spot, int index)
    {
        var egg = InstrumentKit.Tool<C_Egg>("Egg" + index, spot, Vector3.Zero, new Vector2(0.2f, 0.24f), new Vector2(0, 0.05f), false, [], colliderOffset: new Vector2(0, 0.1f));
        egg.ms_sr = OverlayKit.Scaled(SceneKit.SpriteObj("Image", egg.mt_trans, "chicken/egg", Vector3.Zero, OrderEgg), 0.7f);
        egg.mt_startParent = spot;
        egg.m_order = OrderEgg;
        egg.m_workPos = BasketPlaces[index % BasketPlaces.Length];
        egg.m_basketOrder = BasketOrder(index % BasketPlaces.Length);
        return egg;
    }

    private static C_ChickenEgg Hen(Transform wait, int i, C_TargetChicken[] nests) =>
        NestKit.NestBird<C_ChickenEgg>(wait, "Hen" + i, i, nests, BirdFigures.Hen(null, OrderHens, Colours[i]), AnimalKit.HappySounds(E_AnimalKind.Chicken), new Vector2(0, -0.2f), 0.25f);
}
