using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>
/// The duck game's scene: behind a zoomable root, the pond (sky, water, rubbish, the right bank, the fish) and the
/// picnic table with the three ducks and their food; the duck house with three nests, three mother ducks and
/// three eggs with their ducklings; the net, the bin and the sponge at the right edge; the guides.
/// </summary>
public static class DuckScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderPond = 0;
    public const int OrderBank = 6;
    public const int OrderFish = 14;
    public const int OrderTrash = 24;
    public const int OrderTable = 30;
    public const int OrderDucks = 40;
    public const int OrderDuckStride = 40;
    public const int OrderGuides = 150;

    /// <summary>A duck coming back past the guide to the bank is drawn in front of her.</summary>
    public const int OrderComing = 165;
    public const int OrderTools = OverlayKit.ToolOrder;
    public const int OrderBin = 100;
    public const int OrderMothers = 50;
    public const int OrderEgg = 210;
    public const int OrderDuckling = 220;

    /// <summary>The ducks' places on the table (in the table's space), their lanes and where they end their jump (in the pond's space).</summary>
    public static readonly Vector3[] DuckAtTable = [new(-0.55f, -0.3f, -0.01f), new(0, -0.3f, -0.02f), new(0.55f, -0.3f, -0.03f)];
    public static readonly Vector3[] DuckSwim = [new(0.3f, -0.17f, -0.01f), new(0f, -0.5f, -0.02f), new(-0.3f, -0.83f, -0.03f)];

    /// <summary>The food on the table, in front of each duck's feet; the kinds of the six items (bread, corn, lettuce).</summary>
    public static readonly Vector3[] FoodAt = [new(-0.55f, -0.4f, -0.1f), new(0, -0.4f, -0.1f), new(0.55f, -0.4f, -0.1f)];
    public static readonly int[] FoodKinds = [0, 1, 2, 2, 0, 1];

    /// <summary>The rubbish floating in the pond (the pond's space), and the bin on the far bank (world).</summary>
    public static readonly Vector3[] TrashAt = [new(-0.55f, -0.28f, -0.05f), new(-0.2f, -0.66f, -0.05f), new(0.2f, -0.3f, -0.05f), new(0.5f, -0.6f, -0.05f)];
    public static readonly Vector3 BinAt = new(-1.05f, 0.22f, -0.3f);

    /// <summary>The duck house: nests and where the mothers wait (world), and where the ducklings settle in the basket.</summary>
    /// <summary>
    /// The duck house's shelf stands lower than the hen house's, in the middle of the wall, with its nests further
    /// apart and drawn larger, so that the nests, not the bare floor, fill the room.
    /// </summary>
    public const float HouseShelfDrop = -0.22f;
    public const float HouseNestSpread = 1.1f;

    /// <summary>The middle nest's x: the row is centred on its eggs (an egg lies right of its nest's middle), so the outer eggs stay in a 4:3 view.</summary>
    public const float HouseRowX = -0.18f;
    public const float HouseNestLook = 1.2f;

    public static readonly Vector3[] BasketPlaces = [new(-0.17f, -0.22f, -0.03f), new(0, -0.2f, -0.02f), new(0.17f, -0.22f, -0.01f)];

    /// <summary>
    /// The tap areas of the fish and of an egg: larger than their drawings, so that a small child's tap that lands
    /// a finger's width off still counts (the nests stand far enough apart for the eggs' areas not to meet).
    /// </summary>
    public static readonly Vector2 FishTapSize = new(0.64f, 0.5f);
    public const float FishLowest = -0.68f;
    public static readonly Vector2 EggTapSize = new(0.52f, 0.56f);

    /// <summary>Where the net scoops a floating piece of rubbish: wider than the piece, for a net that wobbles.</summary>
    public static readonly Vector2 TrashScoopSize = new(0.44f, 0.42f);

    public const float GuideY = -0.98f;
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.duck, parent);
        var level = go.AddComponent<C_MG_Duck>();

        var bg = SceneKit.Obj("ScaleBG", go.Transform, new Vector3(0, 0, 1)).Transform;
        level.mt_scaleBG = bg;
        var pond = SceneKit.Obj("Pond", bg);
        var house = SceneKit.Obj("DuckHouse", go.Transform, new Vector3(0, 0, 1));
        level.mg_bg = [pond, house];

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;

        BuildPond(level, pond.Transform, tools);
        BuildHouse(level, house.Transform);
        return level;
    }

    private static void BuildPond(C_MG_Duck level, Transform pond, Transform tools)
    {
        SceneKit.SpriteObj("Ground", pond, "duck/pond", new Vector3(0, 0, 0.5f), OrderPond);
        var sky = SceneryKit.Sky(pond, OrderPond + 1, new Vector3(1.35f, 0.78f, 0), 0.4f, [0.5f, 0.4f], cloudBase: 0.3f, drawNow: false);
        sky.Transform.Find("Backdrop")?.GameObject.SetActive(false);
        level.c_sky = sky;
        var shine = SceneKit.SpriteObj("Shine", pond, "duck/water_shine", new Vector3(-0.65f, -0.45f, 0.45f), OrderPond + 2);
        level.mg_water = [shine.GameObject];
        var bank = SceneKit.SpriteObj("Bank", pond, "duck/bank", new Vector3(0.2f, 0, 0.4f), OrderBank).Transform;
        level.mt_bank = bank;

        var swim = SceneKit.Obj("Swim", pond, new Vector3(-0.6f, 0, 0)).Transform;
        level.mt_swim = swim;
        var table = SceneKit.Obj("TableSpot", pond, new Vector3(0, 0, -0.2f)).Transform;
        level.mt_table = table;
        var tableImage = SceneKit.SpriteObj("Table", table, "duck/table", new Vector3(0, -1, 0.05f), OrderTable);
        tableImage.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        level.c_table = tableImage.GameObject.AddComponent<C_TableDuck>();
        level.c_table.mt_trans = tableImage.Transform;

        level.c_duck = new C_Duck[DuckAtTable.Length];
        var foam = new S_FoamcControllerDuck[DuckAtTable.Length];
        for (var i = 0; i < DuckAtTable.Length; i++)
        {
            level.c_duck[i] = Duck(table, swim, i);
            foam[i] = new S_FoamcControllerDuck { a_duck = level.c_duck[i], c_foam = Foam(level.c_duck[i]) };
        }

        level.c_food = [.. FoodKinds.Select((kind, k) => Food(table, k, kind))];

        var bin = InstrumentKit.Bin(pond, BinAt, OrderBin);
        bin.mt_trans.LocalScale = Vector3.One;
        bin.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var trash = TrashAt.Select((at, k) => Trash(swim, k, at)).ToArray();
        level.c_sachok = InstrumentKit.Net(tools, ToolPlace, trash, bin);
        level.c_fish = Fish(swim, level.c_duck);

        var sponge = InstrumentKit.Tool<C_DuckSponge>("Sponge", tools, ToolPlace, new Vector2(0.44f, 0.3f), new Vector2(0, 0.1f), true, [.. foam.SelectMany(f => f.c_foam)]);
        // Smaller than the ducks it washes.
        InstrumentKit.Image(sponge.mt_trans, "tool_sponge", Vector3.Zero, scale: 0.75f);
        var bubbles = SceneKit.Obj("Bubbles", sponge.Transform, new Vector3(0, -0.1f, -0.02f));
        sponge.mp_particle = OverlayKit.Emitter(bubbles, "common/fx_bubble", OrderTools + 2, 8, new Vector2(0.04f, 0.08f), 90, 120, new Vector2(0.2f, 0.4f), Vector2.Zero);
        sponge.s_foam = foam;
        sponge.c_duck = level.c_duck;
        level.c_sponge = sponge;
    }

    /// <summary>A duck with its two bubbles, its mouth (the food's target), its ripple and its tap area.</summary>
    private static C_Duck Duck(Transform table, Transform swim, int i)
    {
        var order = OrderDucks + (i * OrderDuckStride);
        var figure = BirdFigures.Duck(table, order);
        var root = figure.Root;
        root.Name = "Duck" + i;
        var duck = root.AddComponent<C_Duck>();
        duck.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        duck.m_randomSound = AnimalKit.HappySounds(E_AnimalKind.Duck);
        duck.mc_collider = SceneKit.AddBox(root, figure.TapSize, figure.TapOffset);
        duck.m_startPos = DuckAtTable[i];
        duck.m_swimPos = DuckSwim[i];
        duck.m_orderComing = OrderComing;
        duck.mt_tableParent = table;
        duck.mt_swimParent = swim;
        duck.ma_racWater = BirdStates.Shown(figure.Rig.Description, BirdFigures.DuckLook, duck: true, water: true).Build(figure.Rig);

        var ripple = SceneKit.SpriteObj("Ripple", root.Transform, "duck/ripple", new Vector3(0, 0.01f, -0.04f), order + 14);
        duck.mg_ripple = ripple.GameObject;

        var holder = SceneKit.Obj("BubbleHolder", root.Transform, new Vector3(0.16f, 0.8f, -0.1f));
        holder.AddComponent<C_FaceUp>();
        var heart = SceneKit.GetSprite("duck/icon_heart");
        duck.c_bubble = OverlayKit.Bubble(holder.Transform, Vector3.Zero, [.. Enumerable.Repeat((Sprite?)heart, C_Duck.IconTap + 1)], order + 30);
        duck.c_bubbleEat = OverlayKit.Bubble(holder.Transform, Vector3.Zero, [.. Enumerable.Range(0, 3).Select(k => (Sprite?)SceneKit.GetSprite("duck/icon_food_" + k))], order + 32);
        foreach (var bubble in new[] { duck.c_bubble, duck.c_bubbleEat })
        {
            bubble.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        }

        // The food is taken anywhere over the duck, from its beak down to its breast: a child's drag that stops short still feeds it.
        var mouth = TargetKit.Spot<C_Target>("Mouth", root.Transform, new Vector3(0.05f, 0.22f, -0.05f), new Vector2(0.72f, 0.84f), duck);
        mouth.f_Init();
        duck.c_targetFood = mouth;
        duck.f_Init();
        duck.m_order = CareSpotKit.Lowest(duck);
        return duck;
    }

    /// <summary>Two foam spots on a duck's back and breast.</summary>
    private static C_Target[] Foam(C_Duck duck)
    {
        var foam = new[] { new Vector3(-0.1f, 0.24f, -0.06f), new Vector3(0.16f, 0.36f, -0.06f) }
            .Select(at => TargetKit.Foam(duck.Transform, at, 0.34f, duck))
            .ToArray();

        // Without the lather's idle wobble: its animator would pose the foam at full size whenever the duck is shown.
        foreach (var f in foam)
        {
            if (f.ma_anim is { } wobble)
            {
                wobble.Controller = null;
                f.ma_anim = null;
            }
        }

        var spots = foam.Cast<C_Target>().ToArray();
        foreach (var sr in spots.SelectMany(s => s.GameObject.GetComponentsInChildren<SpriteRenderer>(true)))
        {
            sr.SortingOrder = duck.c_bubble!.ms_icon!.SortingOrder - 14;
        }

        return spots;
    }

    private static C_FoodDuck Food(Transform table, int k, int kind)
    {
        var at = FoodAt[k % FoodAt.Length];
        var food = InstrumentKit.Tool<C_FoodDuck>("Food" + k, table, at, new Vector2(0.32f, 0.26f), new Vector2(0, 0.08f), false, [], colliderOffset: new Vector2(0, 0.1f));
        SceneKit.SpriteObj("Image", food.mt_trans, "duck/food_" + kind, Vector3.Zero, OrderTools);
        food.mg_scadow = OverlayKit.Shadow(food.Transform, new Vector3(0, 0.01f, 0.01f), 0.3f, OrderTools - 1).GameObject;
        food.m_idIcon = kind;
        return food;
    }

    private static C_TrashDuck Trash(Transform swim, int k, Vector3 at)
    {
        var trash = TargetKit.Spot<C_TrashDuck>("Trash" + k, swim, at, TrashScoopSize);
        trash.mt_trans = trash.Transform;
        trash.mt_startParent = swim;
        trash.m_startPos = at;
        var image = OverlayKit.Scaled(SceneKit.SpriteObj("Image", trash.Transform, "duck/trash_" + k, new Vector3(0, -0.03f, -0.01f), OrderTrash), 0.8f);
        trash.ms_sr = image;
        trash.m_order = OrderTrash;
        trash.m_orderBin = OrderBin + 5;
        trash.mg_shadow = OverlayKit.Shadow(trash.Transform, new Vector3(0, -0.08f, 0.01f), 0.3f, OrderTrash - 1).GameObject;
        var marker = SceneKit.SpriteObj("Marker", trash.Transform, "duck/marker", new Vector3(0, 0, 0.005f), OrderTrash - 2);
        trash.a_activ = marker.GameObject.AddComponent<A_ActivObj>().f_Setup();
        trash.mg_water = OverlayKit.Scaled(SceneKit.SpriteObj("Splash", trash.Transform, "duck/splash", Vector3.Zero, OrderTrash + 1), 0.7f).GameObject;
        trash.f_Init();
        return trash;
    }

    /// <summary>The fish with its three looks; each duck's zone is just in front of its lane.</summary>
    private static C_FishDuck Fish(Transform swim, C_Duck[] ducks)
    {
        var go = SceneKit.Obj("Fish", swim, new Vector3(0, -0.3f, -0.04f));
        var fish = go.AddComponent<C_FishDuck>();
        fish.mt_trans = go.Transform;
        // A tap a small finger lands beside the swimming fish still finds it.
        fish.mc_collider = SceneKit.AddBox(go, FishTapSize);
        fish.c_duck = ducks;
        fish.s_fish = new S_FishInfo[3];
        for (var k = 0; k < fish.s_fish.Length; k++)
        {
            var look = SceneKit.Obj("Look" + k, go.Transform);
            look.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
            SceneKit.SpriteObj("Body", look.Transform, $"duck/fish_{k}_body", Vector3.Zero, 2);
            var tail = SceneKit.Obj("Tail", look.Transform, new Vector3(-0.16f, 0, 0.01f));
            SceneKit.SpriteObj("Image", tail.Transform, $"duck/fish_{k}_tail", Vector3.Zero, 1);
            SceneKit.SpriteObj("Fin", look.Transform, $"duck/fish_{k}_fin", new Vector3(0, 0.08f, 0.01f), 0);
            var info = new S_FishInfo { mg_fish = look };
            info.f_AddOrder();
            fish.s_fish[k] = info;
        }

        // A fish swims just in front of its duck's lane, but never so low that its tap area leaves the view.
        fish.m_pos = [.. DuckSwim.Select((lane, i) => new Vector4(-0.6f, 0.6f, MathF.Max(lane.Y - 0.1f, FishLowest), OrderDucks + (i * OrderDuckStride) - 4))];
        fish.f_Init();
        return fish;
    }

    private static void BuildHouse(C_MG_Duck level, Transform house)
    {
        SceneKit.SpriteObj("Inside", house, "duck/house", new Vector3(0, 0, 0.5f), OrderPond);
        var nests = new C_TargetChicken[NestKit.NestAt.Length];
        var eggs = new List<C_EggDuck>();
        for (var i = 0; i < nests.Length; i++)
        {
            var at = NestKit.NestAt[i];
            nests[i] = NestKit.Nest(house, "Nest" + i, new Vector3(HouseRowX + ((at.X - NestKit.NestAt[1].X) * HouseNestSpread), at.Y + HouseShelfDrop, at.Z), 1, (spot, _) =>
            {
                var egg = Egg(spot, eggs.Count);
                eggs.Add(egg);
                return egg;
            });
        }

        foreach (var nest in nests)
        {
            if (nest.Transform.Find("Look") is { } look)
            {
                look.LocalScale = new Vector3(HouseNestLook, HouseNestLook, 1);
            }
        }

        level.c_egg = [.. eggs];
        var wait = SceneKit.Obj("MotherWait", house, NestKit.HenWait).Transform;
        level.c_duckEgg = new C_DuckEgg[nests.Length];
        for (var i = 0; i < nests.Length; i++)
        {
            level.c_duckEgg[i] = NestKit.NestBird<C_DuckEgg>(wait, "Mother" + i, i, nests, BirdFigures.Duck(null, OrderMothers, mother: true),
                AnimalKit.HappySounds(E_AnimalKind.Duck), new Vector2(0, -0.25f), 0.1f);
        }

        level.c_orderEgg = [.. level.c_duckEgg.Select(m => m.c_order!)];
        house.GameObject.SetActive(false);
    }

    /// <summary>A duck egg: the whole egg, the cracked egg with its five cracks, and the duckling in its shell.</summary>
    private static C_EggDuck Egg(Transform spot, int index)
    {
        spot.LocalPosition = new Vector3(0.02f, -0.06f, -0.05f);
        var egg = InstrumentKit.Tool<C_EggDuck>("DuckEgg" + index, spot, Vector3.Zero, EggTapSize, new Vector2(0, 0.05f), false, [], colliderOffset: new Vector2(0, 0.12f));
        var body = egg.mt_trans;
        egg.ms_srEgg = OverlayKit.Scaled(SceneKit.SpriteObj("Egg", body, "duck/egg", Vector3.Zero, OrderEgg), 0.8f);
        egg.ms_srEggBroken = OverlayKit.Scaled(SceneKit.SpriteObj("Cracked", body, "duck/egg_crack_0", Vector3.Zero, OrderEgg + 1), 0.8f);
        egg.ms_eggSprite = [.. Enumerable.Range(0, 5).Select(k => (Sprite?)SceneKit.GetSprite("duck/egg_crack_" + k))];

        var hatched = SceneKit.Obj("Duckling", body);
        var figure = BirdFigures.Duckling(hatched.Transform, OrderDuckling);
        var anim = figure.Root.AddComponent<A_Animation>();
        anim.f_Setup(figure.Animator, figure.Shown, figure.Hidden);
        anim.m_randomSound = [new(EffectId.DucklingsPeep, EffectId.DucklingsPeepEnd), new(EffectId.DucklingsPeep, EffectId.DucklingsPeepEnd)];
        egg.a_anim = anim;
        SceneKit.SpriteObj("Shell", hatched.Transform, "duck/egg_shell", new Vector3(0, -0.01f, -0.03f), OrderDuckling + 14)
            .Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        egg.ms_chicken = [.. hatched.GetComponentsInChildren<SpriteRenderer>(true)];
        egg.m_idOrder = [.. egg.ms_chicken.Select(sr => sr.SortingOrder)];
        egg.mg_egg = hatched;
        hatched.SetActive(false);
        egg.mt_startParent = spot;
        egg.m_workPos = BasketPlaces[index % BasketPlaces.Length];
        return egg;
    }
}
