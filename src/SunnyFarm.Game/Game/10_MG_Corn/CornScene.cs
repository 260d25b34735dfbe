using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The corn field's scene: the field under the sky, with two rows for the plough (front and back), three grain plants
/// on each, the patches the rain and the plant food go to and the puddles between them; the plough tractor and the
/// harvester on their rows, the rain cloud above, the crows' perches, the scarecrow puzzle board, the sheaves, the
/// guides beyond the right edge and the tools at it.
/// </summary>
public static class CornScene
{
    /// <summary>Sorting orders of the level, back to front.</summary>
    public const int OrderGround = -100;
    public const int OrderSheaves = -1;
    public const int OrderFurrowBack = 10;
    public const int OrderFurrowFront = 20;
    public const int OrderPlants = 40;
    public const int OrderCrows = 120;
    public const int OrderMachines = 100;
    public const int OrderCloud = 140;
    public const int OrderGuides = 150;
    public const int OrderSheafCarried = 300;
    public const int OrderBoard = 400;

    /// <summary>The ground of the two rows: the front row, ploughed first, and the back row.</summary>
    public const float RowFront = -0.8f;
    public const float RowBack = -0.4f;

    /// <summary>The machines' rows: their holders sit where the tractor's second pass and the harvester's run.</summary>
    public const float MachinesY = -0.2f;

    /// <summary>
    /// The field's three columns, each a front and a back plant with their patches for the rain and the plant food;
    /// in the furrows (the plough turns the ground from x −1 to 1), spread as far as they reach left of the guide's
    /// place, within these bounds.
    /// </summary>
    public const float FirstColumn = -0.9f;
    public const float MinSpacing = 0.36f;
    public const float MaxSpacing = 0.85f;
    public const float BackOffset = -0.12f;
    public const float FrontOffset = 0.05f;

    /// <summary>A plant's object sits this far below its row, so that its ear lands on the row's ground.</summary>
    public const float PlantDrop = 0.15f;

    public const float PerchY = -0.97f;
    public static readonly Vector3[] SheafInBasket = [new(-0.17f, -0.08f, -0.01f), new(0.0f, -0.06f, -0.02f), new(0.17f, -0.08f, -0.03f)];

    public const float GuideY = -0.98f;
    public static readonly Vector3 ToolPlace = new(0, -0.3f, 0);
    public static readonly Vector3 SunPlace = new(0, 0.6f, 0);

    /// <summary>The ploughed width of a furrow (from where the plough starts to where it ends).</summary>
    public const float FurrowLength = 2.3f;

    public static A_Level Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.corn, parent);
        var level = go.AddComponent<C_MG_Corn>();
        Scenery(go.Transform);

        var columns = Columns(SceneKit.World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -SceneKit.FullWidth / 2);
        var spacing = columns[1] - columns[0];
        var field = SceneKit.Obj("Field", go.Transform).Transform;
        var furrows = new[] { Furrow(field, "FurrowFront", RowFront, 1, OrderFurrowFront), Furrow(field, "FurrowBack", RowBack, -1, OrderFurrowBack) };
        var plants = new List<C_Corn>();
        for (var i = 0; i < columns.Length; i++)
        {
            plants.Add(Plant(field, "Back" + i, new Vector3(columns[i] + BackOffset, RowBack - PlantDrop, 0.1f), OrderPlants + (i * 3)));
        }

        for (var i = 0; i < columns.Length; i++)
        {
            plants.Add(Plant(field, "Front" + i, new Vector3(columns[i] + FrontOffset, RowFront - PlantDrop, 0), OrderPlants + 20 + (i * 3)));
        }

        var rain = new C_TargetGround[columns.Length];
        var food = new C_TargetGround[columns.Length];
        var patchWidth = MathF.Min(0.5f, spacing - 0.14f);
        for (var i = 0; i < columns.Length; i++)
        {
            var column = new[] { plants[i], plants[i + columns.Length] };
            var x = columns[i] + ((BackOffset + FrontOffset) / 2);
            rain[i] = Patch(field, "Rain" + i, x, patchWidth, [.. column.Select(p => Damp(p))]);
            food[i] = Patch(field, "Food" + i, x, patchWidth, [.. column.Select(p => p.mg_udob!.GetComponent<SpriteRenderer>()!)]);
        }

        // The puddles lie between the columns (and right of the last), where the rain finds no patch.
        var puddles = Enumerable.Range(0, columns.Length).Select(i => Puddle(field, i, columns[i] + ((BackOffset + FrontOffset) / 2) + (spacing / 2), spacing - patchWidth - 0.04f)).ToArray();

        var machines = SceneKit.Obj("Machines", go.Transform, new Vector3(0, MachinesY, 0)).Transform;
        level.c_tractor = Tractor(machines, furrows);
        var sheaves = SceneKit.Obj("Sheaves", go.Transform).Transform;
        var sheaf = columns.Select((x, i) => Sheaf(sheaves, new Vector3(x, -0.1f - (0.02f * (i % 2)), -0.6f - (0.01f * i)), i)).ToArray();
        level.c_kosilka = Harvester(machines, [.. plants.Select(p => p.c_wheet!)], sheaf);

        level.c_crow = [.. columns.Select((x, i) => Crow(field, i, x - (spacing * 0.36f)))];
        level.c_window = Board(go.Transform, field, level.c_crow, new Vector3(columns[0] + (spacing / 2), -0.82f, -0.8f));

        var guides = SceneKit.Obj("Characters", go.Transform, new Vector3(0, GuideY, -0.5f)).Transform;
        level.mt_charactersParent = guides;
        level.c_characters = GuideKit.Guides(guides, OrderGuides);

        level.c_cloud = Cloud(go.Transform, rain, puddles);
        var tools = SceneKit.Obj("Instruments", go.Transform, new Vector3(0, 0, -1)).Transform;
        level.mt_instrument = tools;
        C_Target[] grain = [.. plants];
        level.c_seed = GardenToolKit.Seed(tools, ToolPlace, "garden/seed_bag", "corn/ear", Color.FromHex("#f5d99a"), grain, 0.45f);
        level.c_dobrevo = GardenToolKit.Seed(tools, ToolPlace, "corn/fertiliser_bag", null, Color.FromHex("#7a4a25"), food);
        level.c_dobrevo.GameObject.Name = "PlantFood";
        level.c_sun = GardenToolKit.Sun(tools, SunPlace, grain);
        level.c_cosa = Scythe(tools, grain);
        return level;
    }

    /// <summary>The middles of the field's three columns on a screen whose left edge is at <paramref name="left"/>.</summary>
    public static float[] Columns(float left)
    {
        // From the start of the furrows to just left of the guide, who stands 1.1 inside the right edge, and within
        // the furrows' far end.
        var last = MathF.Min(0.9f, -left - 1.6f);
        var spacing = Math.Clamp((last - FirstColumn) / 2, MinSpacing, MaxSpacing);
        return [FirstColumn, FirstColumn + spacing, FirstColumn + (2 * spacing)];
    }

    /// <summary>The sky (without its sun: the sun is a tool here), the field and two butterflies.</summary>
    private static void Scenery(Transform root)
    {
        var sky = SceneryKit.Sky(root, OrderGround - 100, new Vector3(1.5f, 0.75f, 0), 0.4f, [0.55f, 0.7f], cloudBase: 0.3f);
        if (sky.c_sun is { } sun)
        {
            sun.GameObject.SetActive(false);
            sky.c_sun = null;
        }

        SceneKit.SpriteObj("Meadow", root, "corn/bg", new Vector3(0, 0, 0.4f), OrderGround);
        SceneryKit.Butterfly(root, 0, 180, 0.35f, -0.3f);
        SceneryKit.Butterfly(root, 1, 181, 0.3f, -0.3f);
    }

    /// <summary>A furrow along a row, growing from where the plough starts in the way it goes (<paramref name="way"/> ±1).</summary>
    private static C_GriadkaCorn Furrow(Transform parent, string name, float row, int way, int order)
    {
        var sr = SceneKit.SpriteObj(name, parent, "corn/furrow", new Vector3(-way, row, 0.2f), order);
        sr.DrawMode = SpriteDrawMode.Sliced;
        sr.Size = new Vector2(0, 0.2f);
        sr.Transform.LocalScale = new Vector3(way, 1, 1);
        var furrow = sr.GameObject.AddComponent<C_GriadkaCorn>();
        furrow.ms_sr = sr;
        furrow.ac_work = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, FurrowLength));
        return furrow;
    }

    /// <summary>A grain plant: its figure, the stubble it leaves, the plant food at its foot and the ear it drops.</summary>
    private static C_Corn Plant(Transform parent, string name, Vector3 at, int order)
    {
        var corn = TargetKit.Spot<C_Corn>("Grain" + name, parent, at, new Vector2(0.3f, 0.42f));
        corn.mc_collider!.Offset = new Vector2(0, PlantDrop + 0.18f);
        var udob = SceneKit.SpriteObj("PlantFood", corn.Transform, "corn/udob", new Vector3(0, PlantDrop + 0.01f, 0.02f), order - 1);
        udob.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        corn.mg_udob = udob.GameObject;
        var obj = SceneKit.Obj("Plant", corn.Transform, new Vector3(0, PlantDrop, 0));
        corn.mg_obj = obj;
        var (_, actor) = CornFigures.Plant(obj.Transform, order);
        corn.a_anim = actor;
        var cut = SceneKit.SpriteObj("Stubble", corn.Transform, "corn/stubble", new Vector3(0, PlantDrop, 0), order);
        cut.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        corn.mg_cut = cut.GameObject;

        var ear = SceneKit.Obj("Ear", corn.Transform);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", ear.Transform, "corn/ear", Vector3.Zero, order + 2), 0.7f);
        var wheet = ear.AddComponent<C_Wheet>();
        wheet.mt_trans = ear.Transform;
        wheet.mc_collider = SceneKit.AddBox(ear, new Vector2(0.24f, 0.18f));
        corn.c_wheet = wheet;
        return corn;
    }

    /// <summary>The dark of wet soil at a plant's foot.</summary>
    private static SpriteRenderer Damp(C_Corn plant) =>
        OverlayKit.Scaled(SceneKit.SpriteObj("Damp", plant.Transform, "corn/damp", new Vector3(0, PlantDrop, 0.03f), OrderFurrowFront + 1), 0.5f);

    /// <summary>A column of the field (a front and a back plant) that the rain or the plant food goes to.</summary>
    private static C_TargetGround Patch(Transform parent, string name, float x, float width, SpriteRenderer[] pictures)
    {
        var patch = TargetKit.Spot<C_TargetGround>(name, parent, new Vector3(x, (RowFront + RowBack) / 2, -0.2f), new Vector2(width, 0.75f));
        patch.ms_sr = pictures;
        return patch;
    }

    private static C_PublesCloud Puddle(Transform parent, int i, float x, float width)
    {
        var go = SceneKit.Obj("Puddle" + i, parent, new Vector3(x, (RowFront + RowBack) / 2, -0.1f));
        var picture = SceneKit.Obj("Water", go.Transform);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", picture.Transform, "common/target_puddle", Vector3.Zero, OrderFurrowFront + 2), 0.7f);
        var puddle = go.AddComponent<C_PublesCloud>();
        puddle.mt_puple = picture.Transform;
        puddle.mc_collider = SceneKit.AddBox(go, new Vector2(Math.Max(0.06f, width), 0.75f));
        puddle.mc_collider.Enabled = false;
        return puddle;
    }

    /// <summary>The plough tractor (the road's tractor with a plough behind and its dust).</summary>
    private static C_TractorCorn Tractor(Transform parent, C_GriadkaCorn[] furrows)
    {
        var built = TractorKit.Build<C_TractorCorn>(parent, "PloughTractor", 0, OrderMachines);
        var tractor = built.Tractor;
        foreach (var painted in built.Painted)
        {
            painted.Color = TractorKit.Paints[0];
        }

        built.Cargo.GameObject.SetActive(false);
        var plough = SceneKit.SpriteObj("Plough", tractor.mt_kuzov, "corn/plough", new Vector3(-0.42f, -0.04f, 0.01f), OrderMachines + 18);
        plough.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        var dust = SceneKit.Obj("Dust", tractor.Transform, new Vector3(-0.62f, -0.18f, -0.05f));
        var ps = OverlayKit.Emitter(dust, "common/fx_dust", OrderMachines + 30, 18, new Vector2(0.05f, 0.1f), 110, 60, new Vector2(0.2f, 0.5f), new Vector2(0, -0.6f));
        ps.StartColor = Color.FromHex("#9a6132");
        tractor.mp_particleWork = ps;
        tractor.c_gradka = furrows;
        tractor.m_speed = (PassEnd() + 0.5f) * 0.3f;
        return tractor;

        static float PassEnd() => C_TractorCorn.PassEnd;
    }

    /// <summary>The harvester, facing right with its cutter at its root: body, reel, wheels, exhaust and a seat for each guide.</summary>
    private static C_Kosilka Harvester(Transform parent, C_Wheet[] ears, C_ButtleMilk[] sheaves)
    {
        var root = SceneKit.Obj("Harvester", parent);
        var kuzov = SceneKit.Obj("Body", root.Transform);
        var drivers = GuideActors.BuildAll<A_Animation>(kuzov.Transform, OrderMachines + 1, 0.36f);
        foreach (var d in drivers)
        {
            d.Transform.LocalPosition = new Vector3(-0.36f, 0.16f, 0.01f);
        }

        OverlayKit.Scaled(SceneKit.SpriteObj("Combine", kuzov.Transform, "corn/harvester_body", new Vector3(0, -0.02f, 0), OrderMachines + 20), 0.55f);
        var reel = OverlayKit.Scaled(SceneKit.SpriteObj("Reel", kuzov.Transform, "corn/harvester_reel", new Vector3(-0.08f, 0.13f, -0.02f), OrderMachines + 22), 0.5f);
        var big = TractorKit.Wheel(root.Transform, "road/wheel_big", new Vector3(-0.6f, 0.1f, -0.02f), 0.55f, OrderMachines + 24);
        var small = TractorKit.Wheel(root.Transform, "road/wheel_small", new Vector3(-0.2f, 0.07f, -0.02f), 0.5f, OrderMachines + 24);
        var exhaust = TractorKit.Exhaust(kuzov.Transform, new Vector3(-0.62f, 0.5f, 0), OrderMachines + 18, 8, 0.09f);

        var harvester = root.AddComponent<C_Kosilka>();
        harvester.c_characters = drivers;
        harvester.mt_trans = root.Transform;
        harvester.mt_kuzov = kuzov.Transform;
        harvester.c_whell = [big, small];
        harvester.mp_particle = exhaust;
        harvester.mt_reel = reel.Transform;
        harvester.c_gradka = ears;
        harvester.c_wheet = sheaves;
        harvester.ms_wheet = [.. sheaves.Select(s => s.Transform.Find("React/Visual/Sheaf")!.GameObject.GetComponent<SpriteRenderer>()!)];
        harvester.m_speed = 0.6f;
        return harvester;
    }

    /// <summary>A sheaf, standing in the field once the harvester has made it; then carried to the basket.</summary>
    internal static C_WheetMuve Sheaf(Transform parent, Vector3 at, int i)
    {
        var go = SceneKit.Obj("Sheaf" + i, parent, at);
        var sheaf = go.AddComponent<C_WheetMuve>();
        sheaf.mt_startParent = parent;
        sheaf.m_startPos = at;
        sheaf.m_workPos = SheafInBasket[i % SheafInBasket.Length];
        sheaf.m_basketOrder = 41 + (i * 2);
        sheaf.m_offsetDrag = new Vector2(0, 0.05f);
        sheaf.c_react = SceneKit.Obj("React", go.Transform).AddComponent<C_ReactObj>();
        var visual = SceneKit.Obj("Visual", sheaf.c_react.Transform);
        visual.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var shadow = OverlayKit.Shadow(visual.Transform, new Vector3(0, 0.01f, 0.01f), 0.34f, OrderSheaves - 1);
        sheaf.mg_shadow = shadow.GameObject;
        SceneKit.SpriteObj("Sheaf", visual.Transform, "corn/sheaf", Vector3.Zero, OrderSheafCarried);
        sheaf.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, 0.06f, 0)).Transform;
        sheaf.f_Setup(go.Transform, SceneKit.AddBox(go, new Vector2(0.22f, 0.28f), new Vector2(0, 0.13f)));
        return sheaf;
    }

    /// <summary>A crow on its perch: it lands just above it, among the plants.</summary>
    private static C_Crow Crow(Transform parent, int i, float x)
    {
        var perch = SceneKit.Obj("Perch" + i, parent, new Vector3(x, PerchY, -0.4f - (0.01f * i)));
        var (rig, shown, hidden) = CornFigures.Crow(perch.Transform, OrderCrows + (i * 5));
        rig.Root.Name = "Crow" + i;
        var anim = rig.Root.AddComponent<A_Animation>();
        anim.f_Setup(rig.Animator, shown, hidden);
        var box = SceneKit.AddBox(rig.Root, new Vector2(0.3f, 0.26f), new Vector2(0, 0.12f));
        box.Enabled = false;
        var crow = rig.Root.AddComponent<C_Crow>();
        crow.f_Setup(anim, box);
        crow.mt_trans = rig.Root.Transform;
        rig.Root.SetActive(false);
        return crow;
    }

    /// <summary>
    /// The scarecrow puzzle board: the dimming, the board with the scarecrow's outline (a slot per piece), the
    /// pieces in their places, and the whole scarecrow that jumps down into <paramref name="field"/> when done.
    /// </summary>
    private static C_WindowPugalo Board(Transform parent, Transform field, C_Crow[] crows, Vector3 stand)
    {
        var go = SceneKit.Obj("ScarecrowBoard", parent, new Vector3(0, 0.05f, -6));
        var dim = SceneKit.FullScreen("Dim", go.Transform, "ui/white", new Color(0, 0, 0, 0), OrderBoard, Layers.World);
        dim.Transform.LocalPosition = new Vector3(0, -0.05f, 0.1f);
        SceneKit.AddBox(go, new Vector2(SceneKit.FullWidth, 2.4f)).Enabled = false;
        var panel = SceneKit.Obj("Board", go.Transform);
        OverlayKit.Scaled(SceneKit.SpriteObj("Plank", panel.Transform, "corn/board", Vector3.Zero, OrderBoard + 1), 0.88f);
        var window = go.AddComponent<C_WindowPugalo>();
        window.f_Setup(panel.Transform, go.GetComponent<BoxCollider2D>());
        window.ms_fader = dim;

        // The scarecrow stands in the middle of the board, its feet here; the pieces are its parts, drawn at its size.
        var feet = new Vector3(0, -0.5f, -0.1f);
        var size = CornFigures.ScarecrowSize * C_Pugalo.BoardScale;
        window.c_pazzle = [.. CornFigures.ScarecrowParts.Select((p, i) => Piece(panel.Transform, window, p, feet, size, i))];
        window.m_workPos = [new(-0.58f, 0.42f, 0), new(-0.6f, -0.05f, 0), new(-0.56f, -0.5f, 0), new(0.58f, 0.34f, 0), new(0.58f, -0.36f, 0)];
        window.c_pugalo = Scarecrow(panel.Transform, field, feet, crows, stand);
        go.SetActive(false);
        return window;
    }

    /// <summary>A puzzle piece (one part of the scarecrow) and its slot in the outline.</summary>
    private static C_PugaloPazzl Piece(Transform board, C_WindowPugalo window, (string Part, string Sprite, Vector2 At, bool Mirror, int Order) part, Vector3 feet, float size, int i)
    {
        var sprite = SceneKit.GetSprite("corn/" + part.Sprite);
        var mirror = part.Mirror ? -1 : 1;

        // The middle of the part's drawing, from its pivot: the piece is held and fitted there.
        var centre = new Vector2((0.5f - sprite.Pivot.X) * sprite.Size.X * mirror, (0.5f - sprite.Pivot.Y) * sprite.Size.Y) * size;
        var at = feet + new Vector3((part.At * size) + centre, 0);
        var art = new Vector3(-centre, 0);

        var slotGo = SceneKit.Obj("Slot" + part.Part, board, at + new Vector3(0, 0, 0.05f));
        var slotBox = SceneKit.AddBox(slotGo, sprite.Size * size * 0.6f);
        slotBox.Enabled = false;
        var shape = SceneKit.SpriteObj("Outline", slotGo.Transform, "corn/" + part.Sprite, art, OrderBoard + 3);
        shape.Transform.LocalScale = new Vector3(size * mirror, size, 1);
        shape.Color = new Color(0.23f, 0.16f, 0.12f, 0.3f);
        var slot = slotGo.AddComponent<C_TargetActivObj>();
        slot.f_Setup(null, slotBox);
        slot.ms_sr = shape;

        var go = SceneKit.Obj("Piece" + part.Part, board, at + new Vector3(0, 0, -0.2f - (0.01f * i)));
        var box = SceneKit.AddBox(go, (sprite.Size * size) + new Vector2(0.04f, 0.04f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var image = SceneKit.SpriteObj("Image", body.Transform, "corn/" + part.Sprite, art, OrderBoard + 10 + part.Order);
        image.Transform.LocalScale = new Vector3(size * mirror, size, 1);
        var piece = go.AddComponent<C_PugaloPazzl>();
        piece.f_Setup(body.Transform, box);
        piece.c_react = body.AddComponent<C_ReactObj>();
        piece.mt_ray = go.Transform;
        piece.c_target = [slot];
        piece.m_startPos = go.Transform.LocalPosition;
        piece.c_window = window;
        return piece;
    }

    /// <summary>The whole scarecrow: on the board at first, then in the field, where it chases the crows.</summary>
    private static C_Pugalo Scarecrow(Transform board, Transform field, Vector3 feet, C_Crow[] crows, Vector3 stand)
    {
        var go = SceneKit.Obj("Scarecrow", board, feet + new Vector3(0, 0, -0.3f));
        var box = SceneKit.AddBox(go, new Vector2(0.42f, 0.6f), new Vector2(0, 0.3f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        var (_, actor) = CornFigures.Scarecrow(body.Transform, OrderBoard + 30);
        var scarecrow = go.AddComponent<C_Pugalo>();
        scarecrow.f_Setup(body.Transform, box);
        scarecrow.c_react = body.AddComponent<C_ReactObj>();
        scarecrow.a_anim = actor;
        scarecrow.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, 0.1f, 0)).Transform;
        scarecrow.m_offsetDrag = new Vector2(0, -0.1f);
        scarecrow.c_target = crows;
        scarecrow.mt_startParent = board;
        scarecrow.mt_workParent = field;
        scarecrow.m_startPos = go.Transform.LocalPosition;
        scarecrow.m_workPos = stand;
        return scarecrow;
    }

    /// <summary>The rain cloud, its face, its rain, and what its rain falls on.</summary>
    private static C_CloudCorn Cloud(Transform parent, C_TargetGround[] patches, C_PublesCloud[] puddles)
    {
        var start = new Vector3(0, 0.25f, -2);
        var go = SceneKit.Obj("RainCloud", parent, start);
        var box = SceneKit.AddBox(go, new Vector2(1.75f, 0.6f), new Vector2(0, 0.02f));
        box.Enabled = false;
        var body = SceneKit.Obj("Body", go.Transform);
        OverlayKit.Scaled(SceneKit.SpriteObj("Image", body.Transform, "corn/cloud", Vector3.Zero, OrderCloud), 0.9f);
        var face = CornFigures.CloudFace(body.Transform, OrderCloud + 1);
        face.Transform.LocalPosition = new Vector3(0.03f, 0.02f, -0.01f);
        var cloud = go.AddComponent<C_CloudCorn>();
        cloud.f_Setup(body.Transform, box);
        cloud.c_react = body.AddComponent<C_ReactObj>();
        cloud.mt_ray = SceneKit.Obj("Ray", go.Transform, new Vector3(0, -0.22f, 0)).Transform;
        var rain = SceneKit.Obj("Rain", go.Transform, new Vector3(0, -0.2f, -0.02f));
        var ps = OverlayKit.Emitter(rain, "common/fx_water", OrderCloud - 1, 90, new Vector2(0.04f, 0.07f), 270, 4, new Vector2(1.2f, 1.6f), new Vector2(0, -2));
        ps.ShapeRadius = 0.25f;
        ps.StartLifetime = new Vector2(0.35f, 0.5f);
        ps.StartColor = Color.FromHex("#4fb8f0");
        cloud.mp_particle = ps;
        cloud.ma_anim = face;
        cloud.c_target = patches;
        cloud.c_publes = puddles;
        cloud.m_startPos = start;
        return cloud;
    }

    /// <summary>The scythe: held by its handle, its blade swings at the finger.</summary>
    private static C_Cosa Scythe(Transform parent, C_Target[] plants)
    {
        var tool = InstrumentKit.Tool<C_Cosa>("Scythe", parent, ToolPlace, new Vector2(0.42f, 0.5f), new Vector2(0.12f, 0.04f), true, plants, 0, new Vector2(0.08f, 0.14f));
        var body = tool.mt_trans;
        var handle = OverlayKit.Scaled(SceneKit.SpriteObj("Handle", body, "corn/scythe_handle", new Vector3(0, -0.02f, 0.01f), OverlayKit.ToolOrder - 1), 0.8f);
        handle.Transform.LocalAngle = -28;
        var blade = SceneKit.Obj("Blade", body, new Vector3(0, 0, 0));
        var image = SceneKit.SpriteObj("Image", blade.Transform, "corn/scythe_blade", Vector3.Zero, OverlayKit.ToolOrder);
        image.Transform.LocalScale = new Vector3(-0.6f, 0.6f, 1);
        tool.mt_cosa = blade.Transform;
        tool.ac_work = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 28), new Keyframe(0.78f, -32), new Keyframe(1, 0));
        return tool;
    }
}
