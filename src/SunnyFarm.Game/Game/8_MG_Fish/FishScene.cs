using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>
/// The fish pond's scene: the sky and the pond with its banks, the fish (waiting in the bag), the bag, the four
/// decorations, the net with the fallen leaves and its bin, the fish food, the guides beyond the right edge, and
/// the fishers with their rods, the hook, the line and the basket.
/// </summary>
public static class FishScene
{
    /// <summary>Sorting orders, back to front: the sky, the pond, the fishers, (decorations at 0, fish about 0–20), the hook, the guides, the tools.</summary>
    public const int OrderSky = -100;
    public const int OrderPond = -90;
    public const int OrderFisher = -40;
    public const int OrderHook = 30;
    public const int OrderGuides = 150;
    public const int OrderTools = OverlayKit.ToolOrder;

    public const int FishCount = 6;

    /// <summary>The fish's own sprite orders (tail, body, fin, eye, mouth); in the bag they are drawn 101 higher.</summary>
    public static readonly int[] FishOrder = [100, 101, 102, 103, 103];

    /// <summary>The heights the bag is poured at, one per fish (the fish swims at that depth).</summary>
    public static readonly float[] PourHeights = [-0.26f, -0.36f, -0.46f, -0.54f, -0.62f, -0.7f];

    /// <summary>The guides stand on this line (their parent's y); the fishers on the pond's bank (<see cref="C_Rod.FeetAt"/>).</summary>
    public const float GuideY = -0.98f;

    /// <summary>The fishers are drawn a little smaller than the guides, so that they and their rods stay in view on the bank.</summary>
    public const float FisherScale = 0.85f;

    /// <summary>Each fisher stands this far left of the fishers' place, so that the basket set down beside it leaves its legs in view.</summary>
    public const float FisherAside = 0.3f;

    /// <summary>Where the tools rest, in the tools' holder (0.3 inside the right edge).</summary>
    public static readonly Vector3 ToolPlace = new(0, -0.35f, 0);

    /// <summary>The fallen leaves on the water, and the bin on the bank they go into (in the pond's space).</summary>
    public static readonly Vector3[] LeafAt = [new(-0.55f, -0.32f, -0.2f), new(0.15f, -0.66f, -0.2f), new(0.62f, -0.42f, -0.2f)];
    public static readonly Vector3 BinAt = new(-1.02f, 0.16f, -0.3f);

    /// <summary>The decorations: picture, its size, and the splash under it.</summary>
    private static readonly (string Name, float Width)[] Decor = [("decor_lily", 0.42f), ("decor_stone", 0.42f), ("decor_castle", 0.46f), ("decor_weed", 0.36f)];

    /// <summary>Where each fish sits in the basket (x, y) and how far its sprites are drawn from their own orders (z).</summary>
    private static readonly Vector3[] BasketPlaces =
    [
        new(-0.2f, 0.02f, -59), new(0.02f, 0.05f, -55), new(0.22f, 0.01f, -51),
        new(-0.1f, -0.04f, -47), new(0.12f, -0.05f, -43), new(0, -0.1f, -39),
    ];

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.fish, parent);
        var level = go.AddComponent<C_MG_Fish>();

        var bg = SceneKit.Obj("Pond", go.Transform, new Vector3(0, 0, 1)).Transform;
        SceneryKit.Sky(bg, OrderSky, new Vector3(1.02f, 0.74f, 0), 0.42f, [0.6f, 0.45f, 0.55f], cloudBase: 0.15f);
        SceneKit.SpriteObj("Meadow", bg, "fish/meadow", new Vector3(0, 0, 0.4f), OrderPond - 1);
        SceneryKit.Butterfly(bg, 0, OrderGuides - 5);

        // The pond and everything in it: fitted left of the guide (C_MG_Fish.f_FitPond).
        var pond = SceneKit.Obj("PondSpace", go.Transform, Vector3.Zero).Transform;
        level.mt_pond = pond;
        SceneKit.SpriteObj("Banks", pond, "fish/pond", new Vector3(0, 0, 1.4f), OrderPond);

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        var swim = SceneKit.Obj("Swim", pond, Vector3.Zero).Transform;
        var fish = new C_Fish[FishCount];
        var bag = Bag(tools, swim, fish);
        level.c_instrument[C_MG_Fish.SlotBag] = bag;

        var decor = SceneKit.Obj("Decorations", go.Transform).AddComponent<C_DecorController>();
        decor.c_decor = [.. Decor.Select((d, k) => Decoration(tools, decor, d.Name, d.Width, k))];
        level.c_decorController = decor;

        var bin = InstrumentKit.Bin(go.Transform, BinAt, TargetKit.SpotOrder - 6);
        bin.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        level.mt_bin = bin.Transform;
        // The leaves keep their size (a child must be able to reach them) and are set on the pond by C_MG_Fish.f_FitPond.
        level.c_leaves = [.. LeafAt.Select((at, k) => TargetKit.Thing(go.Transform, at, "common/leaf_" + (k % 2), 0.22f))];
        var leaves = level.c_leaves.Select(l => (C_Target)l).ToArray();
        var net = InstrumentKit.Net(tools, ToolPlace, leaves, bin);
        net.GameObject.Name = "Net";
        level.c_instrument[C_MG_Fish.SlotNet] = net;
        level.c_instrument[C_MG_Fish.SlotFood] = Food(tools, fish);
        level.c_rod = Rod(go.Transform, fish, level);
        return level;
    }

    /// <summary>The bag of little fish, the fish in it and the pond they swim in.</summary>
    private static C_FishPackage Bag(Transform tools, Transform swim, C_Fish[] fish)
    {
        var target = TargetKit.Spot<C_TargetEmpty>("PondSpot", swim, new Vector3(C_MG_Fish.PondMiddle, 0), new Vector2(0.6f, 0.4f));
        var bag = InstrumentKit.Tool<C_FishPackage>("FishBag", tools, ToolPlace + new Vector3(0, -0.2f, 0), new Vector2(0.42f, 0.56f), new Vector2(0, -0.05f), false, [target],
            colliderOffset: new Vector2(0, 0.27f));
        var inside = SceneKit.Obj("Inside", bag.mt_trans).Transform;
        bag.ms_sr = SceneKit.SpriteObj("Image", bag.mt_trans, "fish/bag_0", new Vector3(0, 0, -0.05f), OrderTools + 20);
        bag.ms_sprite = [SceneKit.GetSprite("fish/bag_0"), SceneKit.GetSprite("fish/bag_1")];
        bag.mg_water = SceneKit.SpriteObj("Splash", bag.Transform, "fish/splash", new Vector3(-0.37f, -0.46f, -0.06f), OrderTools + 21).GameObject;
        bag.m_yPos = PourHeights;
        bag.c_order = new C_OrderLeyer[fish.Length];
        for (var i = 0; i < fish.Length; i++)
        {
            fish[i] = Fish(inside, swim, i);
            bag.c_order[i] = fish[i].GetComponent<C_OrderLeyer>()!;
        }

        bag.c_fish = fish;
        return bag;
    }

    /// <summary>One fish of look <c>index % 3</c>: a small cut-out figure that swims, eats and wriggles.</summary>
    private static C_Fish Fish(Transform bag, Transform swim, int index)
    {
        var look = index % 3;
        var d = new RigDescription("Fish" + index, 0, "fish/");
        d.Part("figure", null, null, 0, 0)
            .Part("tail", "fish_tail_" + look, "figure", -0.15f, 0, order: 0)
            .Part("body", "fish_body_" + look, "figure", 0, 0, order: 1)
            .Part("fin", "fish_fin_" + look, "body", -0.01f, 0.07f, order: 2)
            .Part("eye", "fish_eye", "body", 0.09f, 0.03f, order: 3)
            .Part("mouth", "fish_mouth", "body", 0.19f, -0.03f, order: 3);
        var rig = Rig.Build(d, bag);
        var controller = FishStates(d).Build(rig);
        var c = rig.Root.AddComponent<C_Fish>();
        c.f_Setup(rig.Animator, controller, controller);
        c.mc_collider = SceneKit.AddBox(rig.Root, new Vector2(0.6f, 0.6f));
        c.mc_collider.Enabled = false;
        c.mt_startParent = bag;
        c.mt_workParent = swim;
        c.ms_sr = [.. new[] { "tail", "body", "fin", "eye", "mouth" }.Select(p => rig.Renderer(p)!)];
        c.m_idOrder = FishOrder;
        // The depth orders of the pond are counted from the fish's orders as they are here, before it goes in the bag.
        c.f_SetOrders(C_Fish.PondOrderBase);
        rig.Root.AddComponent<C_OrderLeyer>().f_Add();
        c.m_posBasket = BasketPlaces[index % BasketPlaces.Length];

        var bubble = OverlayKit.Bubble(swim, Vector3.Zero, [SceneKit.GetSprite("fish/bubble_food")], OrderGuides - 10);
        bubble.mt_trans.LocalPosition = new Vector3(0.05f, 0.12f, 0);
        bubble.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        bubble.GameObject.Name = "FishBubble" + index;
        c.c_bubble = bubble;
        c.f_Init();
        return c;
    }

    /// <summary>The fish's states: swimming (Idle), eating under the food, wriggling on the hook.</summary>
    private static RigControllerBuilder FishStates(RigDescription d)
    {
        var swim = new RigClip(d, "swim", 1.2f)
            .Oscillate("tail", AnimProperty.Angle, 22, 0.6f)
            .Oscillate("fin", AnimProperty.Angle, 14, 0.6f, 0.3f)
            .Oscillate("figure", AnimProperty.PositionY, 0.012f, 1.2f)
            .Blink("eye", "fish_eye_closed", 0.12f, 0.9f);
        var eat = new RigClip(d, "eat", 0.8f)
            .Sprites("mouth", (0, "fish_mouth_open"), (0.2f, "fish_mouth"), (0.4f, "fish_mouth_open"), (0.6f, "fish_mouth"))
            .Oscillate("tail", AnimProperty.Angle, 10, 0.8f)
            .Oscillate("figure", AnimProperty.Angle, 4, 0.4f)
            .Sprites("eye", (0, "fish_eye_happy"));
        var work = new RigClip(d, "wriggle", 0.5f)
            .Oscillate("figure", AnimProperty.Angle, 22, 0.25f)
            .Oscillate("tail", AnimProperty.Angle, 35, 0.25f, 0.5f)
            .Oscillate("fin", AnimProperty.Angle, 25, 0.25f)
            .Sprites("mouth", (0, "fish_mouth_open"));
        return new RigControllerBuilder(d, d.Name + "_states", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), swim)
            .Loop(nameof(E_Animation.Eat), eat)
            .Loop(nameof(E_Animation.Work), work);
    }

    /// <summary>A decoration waiting at the tools' place, with its splash.</summary>
    private static C_DecorFish Decoration(Transform tools, C_DecorController controller, string sprite, float width, int index)
    {
        var decor = InstrumentKit.Tool<C_DecorFish>("Decor" + index, tools, ToolPlace, new Vector2(width, width), Vector2.Zero, false, []);
        var picture = SceneKit.Obj("Picture", decor.mt_trans).Transform;
        SceneKit.SpriteObj("Image", picture, "fish/" + sprite, Vector3.Zero, C_DecorFish.CarriedOrder);
        decor.mt_decor = picture;
        decor.mg_water = SceneKit.SpriteObj("Splash", decor.Transform, "fish/splash", new Vector3(0, -0.12f, -0.01f), 1).GameObject;
        decor.c_controller = controller;
        return decor;
    }

    /// <summary>
    /// The fish food: a shaker drawn up and right of the finger; tipped over to pour, its mouth is then straight
    /// above the finger, and the probe (turned with it) under the finger.
    /// </summary>
    private static C_CornFish Food(Transform tools, C_Fish[] fish)
    {
        var offset = new Vector2(0.1f, 0.2f);
        var food = InstrumentKit.Tool<C_CornFish>("FishFood", tools, ToolPlace, new Vector2(0.26f, 0.36f), offset, true, []);
        var shake = SceneKit.Obj("Shake", food.mt_trans).Transform;
        SceneKit.SpriteObj("Image", shake, "fish/food", Vector3.Zero, OrderTools);
        food.mt_work = shake;
        var tip = C_CornFish.TipAngle * MathF.PI / 180;
        var back = new Vector2((MathF.Cos(-tip) * -offset.X) - (MathF.Sin(-tip) * -offset.Y), (MathF.Sin(-tip) * -offset.X) + (MathF.Cos(-tip) * -offset.Y));
        food.mt_ray.LocalPosition = new Vector3(back, 0);
        var flakes = SceneKit.Obj("Flakes", shake, new Vector3(0, 0.13f, -0.02f));
        food.mp_particle = OverlayKit.Emitter(flakes, "fish/flake", OrderTools + 2, 24, new Vector2(0.025f, 0.045f), 270 - C_CornFish.TipAngle, 50, new Vector2(0.2f, 0.5f), new Vector2(0, -1.2f));
        food.c_fish = fish;
        foreach (var f in fish)
        {
            f.c_corn = food;
        }

        return food;
    }

    /// <summary>The fishers (one per guide) with their rods, the hook, the line and the basket.</summary>
    private static C_Rod Rod(Transform parent, C_Fish[] fish, C_MG_Fish level)
    {
        var go = SceneKit.Obj("Rod", parent, Vector3.Zero);
        var rod = go.AddComponent<C_Rod>();
        rod.c_pond = level;
        var group = SceneKit.Obj("Fishers", go.Transform, new Vector3(C_Rod.StartX, C_Rod.FeetAt.Y, -0.3f)).Transform;
        rod.mt_trans = group;
        var count = GuideFigures.Count;
        rod.c_character = new A_Animation[count];
        rod.ms_rod = new SpriteRenderer?[count];
        rod.mt_targetRod = new Transform[count];
        for (var i = 0; i < count; i++)
        {
            var figure = GuideFigures.BuildFisher(i, group, OrderFisher);
            figure.Root.Transform.LocalScale = new Vector3(-FisherScale, FisherScale, 1);
            figure.Root.Transform.LocalPosition = new Vector3(-FisherAside, 0, 0);
            var actor = figure.Root.AddComponent<A_Animation>();
            actor.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
            rod.c_character[i] = actor;
            rod.ms_rod[i] = figure.Rig.Renderer(GuideFigures.Rod);
            rod.mt_targetRod[i] = figure.Rig.Part(GuideFigures.RodTip);
        }

        var hook = SceneKit.Obj("Hook", go.Transform, new Vector3(0, 0, -0.4f));
        SceneKit.SpriteObj("Float", hook.Transform, "fish/hook", Vector3.Zero, OrderHook + 1);
        rod.mt_hock = hook.Transform;
        rod.mt_targetFish = SceneKit.Obj("Catch", hook.Transform, new Vector3(0, -0.1f, 0)).Transform;
        var line = SceneKit.Obj("Line", go.Transform).AddComponent<LineRenderer>();
        line.Texture = SceneKit.GetSprite("fish/line");
        line.StartWidth = line.EndWidth = 0.014f;
        line.SortingOrder = OrderHook;
        rod.ml_line = line;

        var basket = OverlayKit.Basket<C_BasketFish>(go.Transform, 70);
        basket.Transform.LocalPosition = new Vector3(C_BasketFish.Place, -1);
        basket.c_rod = rod;
        rod.c_basket = basket;
        rod.c_fish = fish;
        go.SetActive(false);
        return rod;
    }
}
