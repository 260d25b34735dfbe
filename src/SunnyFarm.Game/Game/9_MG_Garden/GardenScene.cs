using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// The garden's scene: a meadow behind its fence under the sky; in the garden (hidden after the harvest) three beds
/// with their plants, the weeds, the bin and the harvest basket; the beetles, the cart and the three sorting baskets;
/// the guides beyond the right edge and the tools at it.
/// </summary>
public static class GardenScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderGround = -100;
    public const int OrderBeds = 10;
    public const int OrderWeeds = 40;
    public const int OrderHarvestBack = 56;
    public const int OrderPlants = 60;
    public const int OrderPlantStride = 10;
    public const int OrderHarvestFront = 92;
    public const int OrderBeetles = 120;
    public const int OrderBubbles = 140;
    public const int OrderGuides = 150;
    public const int OrderCart = 250;
    public const int OrderBin = 290;
    public const int OrderSortBack = 300;
    public const int OrderSortFront = 320;

    /// <summary>
    /// The garden's middle, halfway between the left edge and the guide's place whatever the screen's width; the
    /// garden is drawn for a 16:9 screen and shrinks (to no less than <see cref="MinScale"/>) where that is narrower.
    /// </summary>
    public const float Middle = -0.715f;
    public const float DesignWidth = 2.0f;
    public const float MinScale = 0.56f;

    /// <summary>The beds' height and how far apart they are, in the garden's own space.</summary>
    public const float BedY = -0.32f;
    public const float Spacing = 0.68f;

    /// <summary>The weeds, around the beds: bed, and offset from its middle.</summary>
    private static readonly (int Bed, Vector3 Offset)[] WeedAt =
    [
        (0, new(-0.14f, 0.02f, -0.1f)), (0, new(0.15f, -0.08f, -0.11f)), (1, new(0.06f, 0.05f, -0.1f)), (2, new(-0.14f, -0.1f, -0.11f)), (2, new(0.15f, 0.03f, -0.1f)),
    ];

    /// <summary>Where the cart's load lands on the meadow: bed, and offset from its middle.</summary>
    private static readonly (int Bed, Vector3 Offset)[] DropAt =
    [
        (0, new(-0.12f, 0.04f, 0)), (1, new(-0.05f, 0.27f, 0.01f)), (2, new(0.14f, 0.08f, 0.02f)),
        (2, new(-0.12f, -0.12f, 0.03f)), (0, new(0.2f, -0.14f, 0.04f)), (1, new(0.1f, 0.02f, 0.05f)),
    ];

    /// <summary>
    /// The bin, the harvest basket and the sorting baskets stand below the beds; the baskets (at their size) high
    /// enough for their bottom board to stay above the screen's bottom edge.
    /// </summary>
    public const float BinY = -0.8f;
    public const float BasketY = -0.72f;
    public const float BasketScale = 0.75f;

    public const float GuideY = -0.98f;

    /// <summary>Where the tools rest in the tools' holder (0.4 inside the right edge); the sun waits in the sky.</summary>
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);
    public static readonly Vector3 SunPlace = new(0, 0.6f, 0);

    public const int BeetleCount = 5;

    /// <summary>The beetles' holder: its scale keeps the beetles' hovering points inside the narrowest view.</summary>
    public const float BeetleSpace = 0.75f;
    public const float BeetleSize = 0.55f;

    /// <summary>On a screen wider than 16:9 the beds (and the baskets under them) spread out, up to this much farther apart.</summary>
    public const float MaxSpread = 1.45f;

    /// <summary>The garden's scale on a screen whose left edge is at <paramref name="left"/>: it fits between that edge and the guide.</summary>
    public static float GardenScale(float left) => Math.Clamp(Room(left) / DesignWidth, MinScale, 1f);

    /// <summary>How much farther apart the beds stand on a screen whose left edge is at <paramref name="left"/>: they fill a wide meadow.</summary>
    public static float GardenSpread(float left) => Math.Clamp(Room(left) / DesignWidth, 1f, MaxSpread);

    /// <summary>From just inside the left edge to just left of the guide, who stands 1.1 inside the right edge.</summary>
    private static float Room(float left) => (-left - 1.1f - 0.38f) - (left + 0.05f);

    private static readonly Color Soil = Color.FromHex("#9a6132");

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.garden, parent);
        var level = go.AddComponent<C_MG_Garden>();
        Scenery(go.Transform);
        var left = SceneKit.World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -SceneKit.FullWidth / 2;
        var garden = SceneKit.Obj("Garden", go.Transform, new Vector3(Middle, 0, 0));
        var scale = GardenScale(left);
        garden.Transform.LocalScale = new Vector3(scale, scale, 1);
        var spacing = Spacing * GardenSpread(left);
        float[] columns = [-spacing, 0, spacing];
        Vector3 BedAt(int i) => new(columns[i], BedY, 0.2f);

        var ogorod = SceneKit.Obj("Ogorod", garden.Transform);
        level.mg_ogorod = ogorod;
        var ground = SceneKit.Obj("Ground", garden.Transform, new Vector3(0, 0, -0.3f)).Transform;
        var sorting = SceneKit.Obj("SortingBaskets", garden.Transform, new Vector3(0, 0, -0.6f)).Transform;
        level.c_basket = [.. Enum.GetValues<E_Crop>().Select(c => SortingBasket(sorting, c, new Vector3(columns[(int)c], BasketY, 0.01f * (int)c)))];
        var harvest = Basket(ogorod.Transform, "HarvestBasket", new Vector3(0, BasketY, -0.4f), BasketScale, OrderHarvestBack, OrderHarvestFront);

        var crops = Enum.GetValues<E_Crop>();
        var beds = new C_GradkaGarden[crops.Length];
        var plants = new C_PlantGarden[crops.Length];
        var holes = new C_TargetMoreSpriteBlum[crops.Length];
        foreach (var crop in crops)
        {
            var i = (int)crop;
            beds[i] = Bed(ogorod.Transform, i, BedAt(i));
            plants[i] = Plant(ogorod.Transform, crop, BedAt(i), ground, harvest, level.c_basket[i]);
            holes[i] = Holes(ogorod.Transform, i, BedAt(i));
        }

        level.c_plant = plants;

        var bin = InstrumentKit.Bin(ogorod.Transform, new Vector3(0, BinY, -0.4f), OrderBin);
        level.c_trashBox = bin;
        var weeds = SceneKit.Obj("Weeds", ogorod.Transform).Transform;
        level.c_badPlant = [.. WeedAt.Select((w, i) => Weed(weeds, BedAt(w.Bed) + w.Offset, i, bin))];

        var beetles = SceneKit.Obj("Beetles", garden.Transform, new Vector3(0.1f, -0.55f, 0));
        beetles.Transform.LocalScale = new Vector3(BeetleSpace, BeetleSpace, 1);
        level.c_beetles = [.. Enumerable.Range(0, BeetleCount).Select(i => Beetle(beetles.Transform, i, plants[i % plants.Length]))];

        // The cart's load, one piece of each crop after another, lands around the beds' old places.
        C_PlodGarden[] load = [.. Enumerable.Range(0, 2).SelectMany(k => plants.Select(p => p.c_plod[k]))];
        level.c_trashBoxGarden = Cart(garden.Transform, load, [.. DropAt.Select(d => new Vector3(columns[d.Bed] + d.Offset.X, BedY + d.Offset.Y, d.Offset.Z))]);

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        level.c_grabli = Rake(tools, ToolPlace, beds);
        level.c_seed = new C_Seed[plants.Length];
        for (var i = 0; i < plants.Length; i++)
        {
            var bag = GardenToolKit.Seed(tools, ToolPlace, "garden/seed_bag", GardenFigures.Produce[i].Sprite, Color.FromHex("#f5d99a"), [holes[i], plants[i]], 0.55f);
            bag.GameObject.Name = "SeedBag" + (E_Crop)i;
            level.c_seed[i] = bag;
        }

        level.c_leika = GardenToolKit.Leika(tools, ToolPlace, plants);
        level.c_sun = GardenToolKit.Sun(tools, SunPlace, plants);
        level.c_spray = GardenToolKit.Sprayer(tools, ToolPlace, level.c_beetles);
        return level;
    }

    /// <summary>The sky (its own sun stays away: the sun is a tool here), the meadow and two butterflies.</summary>
    private static void Scenery(Transform root)
    {
        var sky = SceneryKit.Sky(root, OrderGround - 100, new Vector3(1.5f, 0.75f, 0), 0.4f, [0.6f, 0.45f, 0.55f], cloudBase: 0.25f);
        if (sky.c_sun is { } sun)
        {
            sun.GameObject.SetActive(false);
            sky.c_sun = null;
        }

        SceneKit.SpriteObj("Meadow", root, "garden/bg", new Vector3(0, 0, 0.4f), OrderGround);
        SceneryKit.Butterfly(root, 0, 180, 0.35f, -0.3f);
        SceneryKit.Butterfly(root, 1, 181, 0.3f, -0.3f);
    }

    /// <summary>A bed: lumpy soil to rake, its marker, and the soil the rake throws up.</summary>
    private static C_GradkaGarden Bed(Transform parent, int i, Vector3 at)
    {
        var bed = TargetKit.Spot<C_GradkaGarden>("Bed" + i, parent, at, new Vector2(0.56f, 0.32f));
        bed.ms_sr = SceneKit.SpriteObj("Image", bed.Transform, "garden/bed_0", new Vector3(0, 0, 0.01f), OrderBeds + i);
        bed.ms_sprite = [SceneKit.GetSprite("garden/bed_0"), SceneKit.GetSprite("garden/bed_1")];
        var plus = OverlayKit.Scaled(SceneKit.SpriteObj("Plus", bed.Transform, "garden/plus", new Vector3(0, 0.03f, -0.4f), OrderBubbles), 0.55f);
        bed.a_plus = plus.GameObject.AddComponent<A_ActivObj>().f_Setup();
        var soil = SceneKit.Obj("Soil", bed.Transform, new Vector3(0, 0, -0.3f));
        var ps = OverlayKit.Emitter(soil, "common/fx_dust", OrderBubbles - 2, 24, new Vector2(0.04f, 0.08f), 90, 120, new Vector2(0.3f, 0.6f), new Vector2(0, -1.5f));
        ps.StartColor = Soil;
        ps.ShapeRadius = 0.12f;
        bed.mp_particle = ps;
        return bed;
    }

    /// <summary>The three holes that blink on a bed to show where its seeds go.</summary>
    private static C_TargetMoreSpriteBlum Holes(Transform parent, int i, Vector3 at)
    {
        var holes = TargetKit.Spot<C_TargetMoreSpriteBlum>("Holes" + i, parent, at + new Vector3(0, 0, -0.08f), new Vector2(0.46f, 0.3f));
        holes.ms_sr = [.. new[] { -0.13f, 0, 0.13f }.Select((x, k) =>
            OverlayKit.Scaled(SceneKit.SpriteObj("Hole" + k, holes.Transform, "garden/hole", new Vector3(x, 0.01f * (k % 2), -0.01f), OrderBeds + 5), 0.8f))];
        return holes;
    }

    /// <summary>A plant of the bed's crop, its seed bubble, its two pieces of produce and the wobble they give it.</summary>
    private static C_PlantGarden Plant(Transform parent, E_Crop crop, Vector3 at, Transform ground, C_TrashBox harvest, C_TrashBox sorting)
    {
        var i = (int)crop;
        var plant = TargetKit.Spot<C_PlantGarden>("Plant" + crop, parent, at + new Vector3(0, 0, -0.05f), new Vector2(0.46f, 0.52f));
        plant.mc_collider!.Offset = new Vector2(0, 0.1f);
        var order = OrderPlants + (i * OrderPlantStride);
        var figure = GardenFigures.Plant(crop, plant.Transform, order);
        figure.Rig.Root.Transform.LocalPosition = new Vector3(0, -0.02f, 0);
        plant.a_anim = figure.Actor;
        var wobble = figure.Rig.Root.AddComponent<C_ReactObj>();
        plant.c_bubble = OverlayKit.Bubble(plant.Transform, new Vector3(0.17f, 0.34f, -0.2f), [SceneKit.GetSprite("garden/icon_seeds")], OrderBubbles);
        plant.c_bubble.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        plant.c_plod = [.. figure.Fruit.Select((joint, k) => Produce(crop, k, joint, order + GardenFigures.OrderProduce + k, ground, harvest, sorting, wobble))];
        return plant;
    }

    /// <summary>A piece of produce hanging on its plant: it sways there, and is picked, carried and sorted.</summary>
    private static C_PlodGarden Produce(E_Crop crop, int k, Transform joint, int order, Transform ground, C_TrashBox harvest, C_TrashBox sorting, C_ReactObj plant)
    {
        var (sprite, scale) = GardenFigures.Produce[(int)crop];
        var go = SceneKit.Obj(crop.ToString() + k, joint, new Vector3(0, 0, -0.01f));
        var size = SceneKit.GetSprite(sprite).Size * scale;
        var box = SceneKit.AddBox(go, size + new Vector2(0.06f, 0.04f));
        box.Enabled = false;
        var skin = SceneKit.Obj("Skin", go.Transform);
        var sway = SceneKit.Obj("Sway", skin.Transform);
        var image = OverlayKit.Scaled(SceneKit.SpriteObj("Image", sway.Transform, sprite, Vector3.Zero, order), scale);
        var animator = sway.AddComponent<Animator>();
        var swing = new AnimationClip("swing", 2f, new AnimTrack("Image", AnimProperty.Angle,
            new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 4 - k), new Keyframe(1.5f, k - 4), new Keyframe(2, 0))));
        animator.Controller = new AnimatorController("produce", "Idle").Add(new AnimState("Idle", swing));
        var piece = go.AddComponent<C_PlodGarden>();
        piece.f_Setup(skin.Transform, box);
        piece.c_react = skin.AddComponent<C_ReactObj>();
        piece.a_skin = sway.AddComponent<A_ActivBodyObj>();
        piece.a_skin.f_Setup();
        piece.a_skin.ms_skin = animator;
        piece.mt_ray = go.Transform;
        piece.c_reactPlant = plant;
        piece.ms_sr = image;
        piece.mt_startParent = joint;
        piece.mt_workParent = ground;
        piece.c_basket = harvest;
        piece.c_tarshBox = sorting;
        piece.m_startPos = go.Transform.LocalPosition;
        piece.m_donePos = k == 0 ? -0.12f : 0.12f;
        piece.m_idOrder = order;
        return piece;
    }

    /// <summary>A weed in the ground, with its clod, its shadow and the soil that flies when it is pulled.</summary>
    private static C_BadPlant Weed(Transform parent, Vector3 at, int i, C_TrashBox bin)
    {
        var go = SceneKit.Obj("Weed" + i, parent, at);
        var box = SceneKit.AddBox(go, new Vector2(0.26f, 0.32f), new Vector2(0, 0.13f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var order = OrderWeeds + (i * 2);
        var leaves = OverlayKit.Scaled(SceneKit.SpriteObj("Leaves", body.Transform, "garden/weed_" + (i % 3), Vector3.Zero, order), 0.85f);
        var clod = OverlayKit.Scaled(SceneKit.SpriteObj("Clod", body.Transform, "garden/weed_clod", new Vector3(0, 0.012f, -0.01f), order + 1), 0.7f);
        var shadow = OverlayKit.Shadow(go.Transform, new Vector3(0, -0.01f, 0.01f), 0.22f, OrderWeeds - 2);
        var soil = SceneKit.Obj("PulledSoil", go.Transform, new Vector3(0, 0, -0.05f));
        var burst = OverlayKit.Burst(soil, "common/fx_dust", OrderBubbles - 1);
        burst.StartColor = Soil;
        burst.Bursts = [new ParticleBurst(0, 14)];
        burst.Duration = 0.6f;
        burst.StartLifetime = new Vector2(0.3f, 0.6f);
        burst.StartSpeed = new Vector2(0.4f, 0.9f);
        burst.StartSize = new Vector2(0.04f, 0.08f);
        burst.Direction = 90;
        burst.Spread = 140;
        burst.Gravity = new Vector2(0, -2);
        soil.SetActive(false);

        var weed = go.AddComponent<C_BadPlant>();
        weed.f_Setup(body.Transform, box);
        weed.c_react = body.AddComponent<C_ReactObj>();
        weed.mt_ray = go.Transform;
        weed.mt_startParent = parent;
        weed.m_startPos = at;
        weed.mg_particle = soil;
        weed.mg_shadow = shadow.GameObject;
        weed.ms_sr = [leaves, clod];
        weed.m_idOrder = [order, order + 1];
        weed.c_trashBox = bin;
        weed.ms_trashBox = bin.Transform.Find("Body/Front")?.GameObject.GetComponent<SpriteRenderer>();
        return weed;
    }

    /// <summary>A beetle and the bitten leaf it leaves on <paramref name="plant"/>.</summary>
    private static C_Beetles Beetle(Transform parent, int i, C_PlantGarden plant)
    {
        var (rig, shown, hidden) = GardenFigures.Beetle(parent, OrderBeetles + (i * 5));
        rig.Root.Name = "Beetle" + i;
        var anim = rig.Root.AddComponent<A_Animation>();
        anim.f_Setup(rig.Animator, shown, hidden);
        var box = SceneKit.AddBox(rig.Root, new Vector2(0.5f, 0.44f));
        box.Enabled = false;
        var beetle = rig.Root.AddComponent<C_Beetles>();
        beetle.f_Setup(anim, box);
        beetle.m_size = BeetleSize / BeetleSpace;
        rig.Root.Transform.LocalScale = new Vector3(beetle.m_size, beetle.m_size, 1);

        // Bitten leaves on the plant, one per beetle, each in its own place.
        Vector3[] marks = [new(-0.12f, 0.16f, -0.15f), new(0.12f, 0.22f, -0.15f)];
        var mark = OverlayKit.Scaled(SceneKit.SpriteObj("Bitten" + i, plant.Transform, "garden/leaf_bitten", marks[i / 3 % marks.Length], OrderHarvestFront - 1), 0.45f);
        if (i % 2 == 1)
        {
            mark.Transform.LocalScale = new Vector3(-0.45f, 0.45f, 1);
        }

        beetle.a_activObj = mark.GameObject.AddComponent<A_ActivObj>().f_Setup();
        mark.GameObject.SetActive(false);
        rig.Root.SetActive(false);
        return beetle;
    }

    /// <summary>A basket (the shared basket's drawings) with a collider over its opening.</summary>
    private static C_TrashBox Basket(Transform parent, string name, Vector3 at, float scale, int back, int front) =>
        Basket<C_TrashBox>(parent, name, at, scale, back, front);

    private static T Basket<T>(Transform parent, string name, Vector3 at, float scale, int back, int front) where T : C_TrashBox, new()
    {
        var go = SceneKit.Obj(name, parent, at);
        var box = SceneKit.AddBox(go, new Vector2(0.82f, 0.5f) * scale, new Vector2(0, 0.06f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var art = SceneKit.Obj("Art", body.Transform);
        art.Transform.LocalScale = new Vector3(scale, scale, 1);
        SceneKit.SpriteObj("Back", art.Transform, "common/basket_back", Vector3.Zero, back);
        SceneKit.SpriteObj("Front", art.Transform, "common/basket_front", C_Basket.Front, front);
        var basket = go.AddComponent<T>();
        basket.f_Setup(body.Transform, box);
        basket.c_react = body.AddComponent<C_ReactObj>();
        go.SetActive(false);
        return basket;
    }

    /// <summary>A sorting basket with the tag that shows its crop.</summary>
    private static C_BasketGarden SortingBasket(Transform parent, E_Crop crop, Vector3 at)
    {
        var basket = Basket<C_BasketGarden>(parent, "Basket" + crop, at, BasketScale, OrderSortBack, OrderSortFront);
        basket.m_startPos = at;
        var art = basket.mt_trans.Find("Art")!;
        var tag = SceneKit.SpriteObj("Tag", art, "garden/tag", new Vector3(0, 0.02f, -0.4f), OrderSortFront + 1);
        tag.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var (sprite, _) = GardenFigures.Produce[(int)crop];
        OverlayKit.Scaled(SceneKit.SpriteObj("Picture", tag.Transform, sprite, new Vector3(0, -0.13f, -0.01f), OrderSortFront + 2), 0.38f);
        return basket;
    }

    /// <summary>The cart (a wheelbarrow) with its load and its wheel, that tips the harvest onto its places.</summary>
    private static C_TrashBoxGarden Cart(Transform parent, C_PlodGarden[] load, Vector3[] places)
    {
        var holder = SceneKit.Obj("Cart", parent, new Vector3(0, -0.45f, -0.7f));
        var cart = holder.AddComponent<C_TrashBoxGarden>();
        var wagon = SceneKit.Obj("Wagon", holder.Transform);
        cart.mt_trans = wagon.Transform;
        cart.m_startPos = new Vector3(-3, 0.2f, 0);
        OverlayKit.Scaled(SceneKit.SpriteObj("Barrow", wagon.Transform, "garden/cart", Vector3.Zero, OrderCart), 0.8f);
        var heap = OverlayKit.Scaled(SceneKit.SpriteObj("Load", wagon.Transform, "garden/cart_load", new Vector3(-0.2f, 0.25f, 0.01f), OrderCart - 1), 0.75f);
        cart.mg_load = heap.GameObject;
        cart.mt_load = SceneKit.Obj("Opening", wagon.Transform, new Vector3(-0.19f, 0.3f, 0)).Transform;
        cart.mt_whell = [OverlayKit.Scaled(SceneKit.SpriteObj("Wheel", wagon.Transform, "garden/cart_wheel", new Vector3(0, 0.08f, -0.01f), OrderCart + 2), 0.8f).Transform];
        cart.c_plod = load;
        cart.m_pos = places;
        holder.SetActive(false);
        return cart;
    }

    /// <summary>The rake (its raking loop): held by its handle, its teeth scrape at the finger; the beds are its targets.</summary>
    private static C_Grabli Rake(Transform parent, Vector3 start, C_GradkaGarden[] beds)
    {
        var tool = InstrumentKit.Tool<C_Grabli>("Rake", parent, start, new Vector2(0.46f, 0.52f), new Vector2(0, 0.06f), true, [.. beds], 0, new Vector2(0.12f, 0.18f));
        var body = tool.mt_trans;
        var handle = SceneKit.SpriteObj("Handle", body, "garden/rake_handle", new Vector3(0, -0.02f, 0.01f), OverlayKit.ToolOrder - 1);
        handle.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        handle.Transform.LocalAngle = -35;
        var place = SceneKit.Obj("HeadPlace", body, new Vector3(0, -0.02f, 0));
        var head = SceneKit.Obj("Head", place.Transform);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", head.Transform, "garden/rake_head", Vector3.Zero, OverlayKit.ToolOrder), 0.8f);
        tool.mt_grabli = head.Transform;
        tool.c_gradka = beds;
        tool.mt_startParent = parent;
        return tool;
    }
}
