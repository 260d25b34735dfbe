using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>
/// The small tractor game's scene, seen from above: a plain meadow backdrop that stays with the camera, four
/// meadow tiles (each with tufts and flowers, fences, ponds, trees or bushes, things to collect, groups of sheep or
/// hens and a strolling cow or hen), the three small tractors, drifting clouds with their shadows, and the wheel
/// in the screen's bottom right corner.
/// </summary>
/// <remarks>
/// A tile is <see cref="Tile"/> units square around its middle. What stands on it keeps clear of its corners, where
/// the tractors start, and of its edges, so that a tile coming round never shows anything popping in. The tiles'
/// contents are laid out once, from a fixed seed, when the scene is built. Only the tractors carry bodies: they
/// meet everything else through their own contacts, and are held outside only what is solid for them.
/// </remarks>
public static class TractorScene
{
    public const float Tile = 5;

    /// <summary>The drawn size of the tractors, the animals of each kind, and the flying things' sparkle.</summary>
    public const float TractorScale = 0.85f;
    public const float SheepScale = 0.5f;
    public const float ChickenScale = 0.45f;
    public const float CowScale = 0.6f;
    public const float CloudScale = 0.75f;

    /// <summary>Mown paths on each tile, the things lying along each, and the things lying loose besides.</summary>
    public const int PathsPerTile = 2;
    public const int ThingsPerPath = 7;
    public const int LooseThings = 6;

    /// <summary>Things to collect on each tile.</summary>
    public const int ItemsPerTile = (PathsPerTile * ThingsPerPath) + LooseThings;

    /// <summary>A path's length from its first thing to its last, and its width.</summary>
    public const float PathLength = 2.6f;
    public const float PathWidth = 0.42f;

    /// <summary>The square a tractor touches to pick a thing up: a little larger than its picture, for a wandering drive.</summary>
    public const float ThingBox = 0.44f;

    /// <summary>The ways a path may run.</summary>
    private static readonly float[] PathAngles = [0, 45, 90, 135];

    /// <summary>Where the wheel stands: this far in from the screen's right edge, at this height.</summary>
    public const float HelmInset = 0.5f;
    public const float HelmY = -0.52f;

    private const int OrderDecor = 2;
    private const int OrderGround = 10;
    private const int OrderItems = 20;
    private const int OrderAnimals = 30;
    private const int OrderTractors = 60;
    private const int OrderShadows = 150;
    private const int OrderClouds = 200;

    /// <summary>What a tile holds besides its things: its obstacles, its groups and its stroller.</summary>
    private sealed record TileKind(string[] Obstacles, string[] Groups, string Stroller);

    private static readonly TileKind[] Kinds =
    [
        new(["tree", "fence"], [TopViewFigures.Sheep], TopViewFigures.Cow),
        new(["pond", "bush"], [TopViewFigures.Chicken, TopViewFigures.Sheep], TopViewFigures.Chicken),
        new(["fence_v", "tree"], [TopViewFigures.Sheep], TopViewFigures.Cow),
        new(["pond", "tree"], [TopViewFigures.Sheep, TopViewFigures.Chicken], TopViewFigures.Chicken),
    ];

    private static readonly string[] ItemSprites = ["tractor/item_apple", "tractor/item_carrot", "tractor/item_star", "tractor/item_flower"];

    public static C_MG_Tractor Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.tractor, parent);
        var root = go.Transform;
        var level = go.AddComponent<C_MG_Tractor>();

        var backdrop = SceneKit.SpriteObj("Backdrop", root, "tractor/meadow", new Vector3(0, 0, C_MG_Tractor.BackdropZ), 0);
        var cell = backdrop.Sprite?.Size.X ?? 0.128f;
        backdrop.Transform.LocalScale = new Vector3(SceneKit.FullWidth * 1.1f / cell, 2.4f / cell, 1);
        level.mt_grassempty = backdrop.Transform;

        var meadow = SceneKit.Obj("Meadow", root, new Vector3(0, 0, 5)).Transform;
        level.mt_grass = new Transform[C_MG_Tractor.TilePlaces.Length];
        level.c_grass = new C_GrassTractor[level.mt_grass.Length];
        for (var i = 0; i < level.mt_grass.Length; i++)
        {
            var tile = SceneKit.Obj("Tile" + i, meadow, C_MG_Tractor.TilePlaces[i]);
            level.mt_grass[i] = tile.Transform;
            level.c_grass[i] = BuildTile(tile, Kinds[i % Kinds.Length], new System.Random(17 + i));
        }

        var tractors = SceneKit.Obj("Tractors", root, new Vector3(0, 0, 0)).Transform;
        level.c_tractor = new C_TractorSmall[GuideFigures.Count];
        for (var i = 0; i < level.c_tractor.Length; i++)
        {
            level.c_tractor[i] = Tractor(tractors, i);
        }

        var clouds = SceneKit.Obj("Clouds", root, new Vector3(0, 0, -2)).Transform;
        for (var i = 0; i < 3; i++)
        {
            Cloud(clouds, i);
        }

        level.mt_screen = SceneKit.Obj("Screen", root, new Vector3(0, 0, -3)).Transform;
        level.c_helm = Helm(level, level.mt_screen);
        level.mt_camera = SceneKit.World.MainCamera?.Transform ?? root;
        level.f_Init();
        return level;
    }

    private static C_TractorSmall Tractor(Transform parent, int character)
    {
        var go = SceneKit.Obj("Tractor_" + (E_Character)character, parent);
        var picture = SceneKit.SpriteObj("Body", go.Transform, "tractor/tractor_" + character, Vector3.Zero, OrderTractors + (character * 2));
        picture.Transform.LocalScale = new Vector3(TractorScale, TractorScale, 1);
        var box = SceneKit.AddBox(go, new Vector2(0.3f, 0.4f));
        box.Queryable = false;
        go.AddComponent<Rigidbody2D>().Solid = C_TractorSmall.f_IsSolid;
        var t = go.AddComponent<C_TractorSmall>();
        t.mt_trans = go.Transform;
        return t;
    }

    private static C_HelmTractor Helm(C_MG_Tractor level, Transform screen)
    {
        var go = SceneKit.Obj("Helm", screen, new Vector3(-SceneKit.LeftEdge() - HelmInset, HelmY, 0));
        SceneKit.SpriteObj("Base", go.Transform, "tractor/helm_base", new Vector3(0, 0, 0.01f), 20, Layers.UI);
        var wheel = SceneKit.SpriteObj("Wheel", go.Transform, "tractor/helm", Vector3.Zero, 21, Layers.UI);
        var box = SceneKit.AddBox(go, new Vector2(0.72f, 0.72f));
        var helm = go.AddComponent<C_HelmTractor>();
        helm.f_Setup(go.Transform, box);
        helm.c_mg_tractor = level;
        helm.mt_helm = wheel.Transform;
        return helm;
    }

    private static void Cloud(Transform parent, int i)
    {
        var go = SceneKit.Obj("Cloud" + i, parent);
        var c = go.AddComponent<C_CloudsTractors>();
        c.mt_trans = go.Transform;
        c.ms_sprite = [SceneKit.GetSprite("tractor/cloud_0"), SceneKit.GetSprite("tractor/cloud_1")];
        c.ms_spriteShadow = [SceneKit.GetSprite("tractor/cloud_shadow_0"), SceneKit.GetSprite("tractor/cloud_shadow_1")];
        c.ms_srShadow = SceneKit.SpriteObj("Shadow", go.Transform, "tractor/cloud_shadow_0", new Vector3(0.35f, -0.5f, 1.5f), OrderShadows + i);
        c.ms_srShadow.Color = Color.White.WithAlpha(0.16f);
        c.ms_sr = SceneKit.SpriteObj("Puff", go.Transform, "tractor/cloud_0", Vector3.Zero, OrderClouds + i);
        c.ms_sr.Color = Color.White.WithAlpha(0.72f);
        go.Transform.LocalScale = new Vector3(CloudScale, CloudScale, 1);
    }

    private static C_GrassTractor BuildTile(GameObject tile, TileKind kind, System.Random rnd)
    {
        var t = tile.Transform;
        var grass = tile.AddComponent<C_GrassTractor>();
        var half = Tile / 2;
        float R(float a, float b) => a + ((b - a) * (float)rnd.NextDouble());

        for (var i = 0; i < 30; i++)
        {
            var sprite = i < 3 ? "tractor/patch" : i < 11 ? "tractor/flowers" : "tractor/tuft_" + (i % 3);
            var decor = SceneKit.SpriteObj("Decor" + i, t, sprite, new Vector3(R(-half + 0.3f, half - 0.3f), R(-half + 0.3f, half - 0.3f), 0.1f), i < 3 ? OrderDecor : OrderDecor + 1);
            var size = i < 3 ? R(0.9f, 1.4f) : R(0.9f, 1.5f);
            decor.Transform.LocalScale = new Vector3(size, size, 1);
        }

        // The mown paths come first, each with a row of things along it: a tractor driven down a path picks up
        // the whole row, even one that wanders a little.
        var blocked = new List<(Vector2 At, Vector2 Half)>();
        var items = new List<C_ItemsTractor>();
        for (var p = 0; p < PathsPerTile; p++)
        {
            var angle = PathAngles[rnd.Next(PathAngles.Length)];
            var along = new Vector2(MathF.Cos(angle * MathF.PI / 180), MathF.Sin(angle * MathF.PI / 180));
            var reach = (half - 0.4f) - (MathF.Max(MathF.Abs(along.X), MathF.Abs(along.Y)) * PathLength / 2);
            var mid = Vector2.Zero;
            for (var tries = 0; tries < 40; tries++)
            {
                mid = new Vector2(R(-reach, reach), R(-reach, reach));
                if (PathClear(blocked, mid, along))
                {
                    break;
                }
            }

            var stripe = SceneKit.SpriteObj("Path" + p, t, "tractor/path", new Vector3(mid, 0.08f), OrderDecor + 2);
            var cell = stripe.Sprite?.Size ?? new Vector2(1.6f, 0.34f);
            stripe.Transform.LocalScale = new Vector3((PathLength + 0.5f) / cell.X, PathWidth / cell.Y, 1);
            stripe.Transform.LocalAngle = angle;
            for (var k = 0; k < ThingsPerPath; k++)
            {
                var at = mid + (along * ((k - ((ThingsPerPath - 1) / 2f)) * (PathLength / (ThingsPerPath - 1))));
                blocked.Add((at, new Vector2(ThingBox / 2)));
                items.Add(Item(t, at, items.Count));
            }
        }

        var stones = SceneKit.SpriteObj("Stones", t, "tractor/stones", new Vector3(R(-half + 0.4f, half - 0.4f), R(-half + 0.4f, half - 0.4f), 0.09f), OrderDecor + 1);
        stones.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);

        // Obstacles keep to the tile's middle: away from its corners, where the tractors start, and from its edges.
        var solid = new List<(Vector2 At, Vector2 Half)>();
        foreach (var name in kind.Obstacles)
        {
            var (sprite, size, angle) = name switch
            {
                "tree" => ("tractor/tree", new Vector2(0.5f, 0.5f), 0f),
                "pond" => ("tractor/pond", new Vector2(0.86f, 0.56f), 0f),
                "bush" => ("tractor/bush", new Vector2(0.4f, 0.26f), 0f),
                "fence_v" => ("tractor/fence", new Vector2(0.12f, 1.2f), 90f),
                _ => ("tractor/fence", new Vector2(1.2f, 0.12f), 0f),
            };
            var at = Free(blocked, size / 2, 1.15f, 0.35f, () => new Vector2(R(-1.15f, 1.15f), R(-1.15f, 1.15f)));
            blocked.Add((at, size / 2));
            solid.Add((at, size / 2));
            var o = SceneKit.Obj(C_TractorSmall.Ground, t, new Vector3(at, 0));
            var sr = SceneKit.SpriteObj("Picture", o.Transform, sprite, Vector3.Zero, OrderGround);
            sr.Transform.LocalAngle = angle;
            SceneKit.AddBox(o, size).Queryable = false;
        }

        var groups = new List<C_TractorDetect>();
        var herds = new List<(Vector2 At, Vector2 Half)>();
        for (var g = 0; g < kind.Groups.Length; g++)
        {
            var at = Free(blocked, new Vector2(0.45f, 0.4f), 1.6f, 0.25f, () => new Vector2(R(-1.6f, 1.6f), R(-1.6f, 1.6f)));
            blocked.Add((at, new Vector2(0.45f, 0.4f)));
            herds.Add((at, new Vector2(0.45f + C_AnimalsTractor.RunFarthest, 0.4f + C_AnimalsTractor.RunFarthest)));
            groups.Add(Group(t, kind.Groups[g], at, OrderAnimals + (g * 8), rnd));
        }

        grass.c_detect = [.. groups];

        // The stroller's lane keeps as far as it can from where the groups scatter to.
        var strollY = Lane(solid, herds);
        blocked.Add((strollY, new Vector2(1f, 0.2f)));
        grass.a_anim = [Stroller(t, kind.Stroller, strollY.Y, OrderAnimals + 20)];

        for (var i = 0; i < LooseThings; i++)
        {
            var at = Free(blocked, new Vector2(ThingBox / 2), half - 0.35f, 0.12f, () => new Vector2(R(-half + 0.35f, half - 0.35f), R(-half + 0.35f, half - 0.35f)));
            blocked.Add((at, new Vector2(ThingBox / 2)));
            items.Add(Item(t, at, items.Count));
        }

        grass.c_items = [.. items];
        return grass;
    }

    /// <summary>The height of the stroller's lane: clear of the obstacles, and the farthest it can be from the groups' ground.</summary>
    private static Vector2 Lane(List<(Vector2 At, Vector2 Half)> solid, List<(Vector2 At, Vector2 Half)> herds)
    {
        var lane = new Vector2(1f, 0.2f);
        var best = Vector2.Zero;
        var bestScore = float.MinValue;
        for (var y = -1.6f; y <= 1.6f; y += 0.05f)
        {
            var score = 0f;
            foreach (var (b, h) in solid)
            {
                score -= MathF.Abs(b.X) < lane.X + h.X && MathF.Abs(y - b.Y) < lane.Y + h.Y ? 10 : 0;
            }

            var gap = 9f;
            foreach (var (b, h) in herds)
            {
                gap = MathF.Min(gap, MathF.Abs(b.X) < lane.X + h.X ? MathF.Abs(y - b.Y) - h.Y - lane.Y : 9);
            }

            score += MathF.Min(gap, 0.3f);
            if (score > bestScore)
            {
                bestScore = score;
                best = new Vector2(0, y);
            }
        }

        return best;
    }

    /// <summary>True when a path through <paramref name="mid"/> along <paramref name="along"/> keeps clear of the paths laid already.</summary>
    private static bool PathClear(List<(Vector2 At, Vector2 Half)> blocked, Vector2 mid, Vector2 along)
    {
        for (var k = -1f; k <= 1f; k += 0.25f)
        {
            var at = mid + (along * (k * PathLength / 2));
            foreach (var (b, _) in blocked)
            {
                if (Vector2.Distance(at, b) < PathWidth + ThingBox)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// A place from <paramref name="draw"/> whose box of <paramref name="half"/> size stays inside the tile's middle of
    /// <paramref name="reach"/> and <paramref name="gap"/> away from every box laid already (the last draw when none fits).
    /// </summary>
    private static Vector2 Free(List<(Vector2 At, Vector2 Half)> blocked, Vector2 half, float reach, float gap, Func<Vector2> draw)
    {
        var at = draw();
        for (var tries = 0; tries < 60; tries++, at = draw())
        {
            var clear = MathF.Abs(at.X) + half.X <= Tile / 2 - 0.3f && MathF.Abs(at.Y) + half.Y <= Tile / 2 - 0.3f
                && MathF.Abs(at.X) <= reach + half.X && MathF.Abs(at.Y) <= reach + half.Y;
            foreach (var (b, h) in blocked)
            {
                clear &= MathF.Abs(at.X - b.X) >= half.X + h.X + gap || MathF.Abs(at.Y - b.Y) >= half.Y + h.Y + gap;
            }

            if (clear)
            {
                return at;
            }
        }

        return at;
    }

    private static C_TractorDetect Group(Transform tile, string kind, Vector2 at, int order, System.Random rnd)
    {
        var go = SceneKit.Obj(kind == TopViewFigures.Sheep ? C_TractorSmall.Sheep : "Hens", tile, new Vector3(at, -0.1f));
        var box = SceneKit.AddBox(go, new Vector2(0.6f, 0.5f));
        box.Queryable = false;
        var d = go.AddComponent<C_TractorDetect>();
        d.mc_collider = box;
        var scale = kind == TopViewFigures.Sheep ? SheepScale : ChickenScale;
        Vector2[] places = [new(-0.19f, 0.1f), new(0.19f, 0.12f), new(0, -0.15f)];
        d.a_anim = new C_AnimalsTractor[places.Length];
        for (var i = 0; i < places.Length; i++)
        {
            var f = TopViewFigures.Build(kind, go.Transform, order + (i * 2), false);
            var a = f.AddFigure<C_AnimalsTractor>(HubFigures.Sounds(kind));
            a.m_size = scale;
            a.m_startPos = new Vector3(places[i] + new Vector2(((float)rnd.NextDouble() - 0.5f) * 0.06f, 0), 0);
            a.mt_trans.LocalPosition = a.m_startPos;
            a.mt_trans.LocalScale = new Vector3(scale, scale, 1);
            a.f_Activ(true);
            d.a_anim[i] = a;
        }

        var puff = SceneKit.Obj("Puff", go.Transform, new Vector3(0, 0, -0.05f));
        OverlayKit.Puff(puff, "common/fx_dust", order + 7, 8, 0.8f, new Vector2(0.4f, 0.8f), new Vector2(0.3f, 0.7f), new Vector2(0.08f, 0.16f), endSize: 1.6f);
        puff.SetActive(false);
        d.mg_particle = puff;
        return d;
    }

    private static C_AnimalsTractorIdle Stroller(Transform tile, string kind, float y, int order)
    {
        var f = TopViewFigures.Build(kind, tile, order, true);
        var a = f.AddFigure<C_AnimalsTractorIdle>(HubFigures.Sounds(kind));
        var scale = kind == TopViewFigures.Cow ? CowScale : ChickenScale;
        a.m_size = scale;
        a.m_posMuve = new Vector2(-0.9f, 0.9f);
        a.m_timeWait = 1.5f;
        a.mt_trans.LocalPosition = new Vector3(0, y, -0.1f);
        a.mt_trans.LocalScale = new Vector3(scale, scale, 1);
        a.ma_anim!.Controller = a.ma_rac[0];
        return a;
    }

    private static C_ItemsTractor Item(Transform tile, Vector2 at, int index)
    {
        var go = SceneKit.Obj("Thing" + index, tile, new Vector3(at, -0.05f));
        var box = SceneKit.AddBox(go, new Vector2(ThingBox, ThingBox));
        box.Queryable = false;
        var glow = SceneKit.SpriteObj("Glow", go.Transform, "tractor/item_glow", new Vector3(0, 0, 0.02f), OrderItems - 1);
        glow.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1);
        glow.Color = Color.White.WithAlpha(0.8f);
        var item = go.AddComponent<C_ItemsTractor>();
        item.mg_glow = glow.GameObject;
        item.mc_collider = box;
        item.m_order = OrderItems;
        item.ms_sprite = [.. ItemSprites.Select(SceneKit.GetSprite)];
        item.ms_sr = SceneKit.SpriteObj("Picture", go.Transform, ItemSprites[index % ItemSprites.Length], Vector3.Zero, OrderItems);
        item.mt_trans = item.ms_sr.Transform;
        item.mt_trans.LocalScale = C_ItemsTractor.Small;

        var sparkle = SceneKit.Obj("Sparkle", item.mt_trans, new Vector3(0, 0, 0.01f));
        var ps = sparkle.AddComponent<ParticleSystem>();
        ps.Sprite = SceneKit.GetSprite("common/fx_star");
        ps.SortingOrder = C_ItemsTractor.FlyingOrder - 1;
        ps.Looping = true;
        ps.RateOverTime = 24;
        ps.StartLifetime = new Vector2(0.3f, 0.6f);
        ps.StartSpeed = new Vector2(0.05f, 0.25f);
        ps.StartSize = new Vector2(0.04f, 0.08f);
        ps.StartSpin = new Vector2(-180, 180);
        ps.EndAlpha = 0;
        sparkle.SetActive(false);
        item.mg_particle = sparkle;
        return item;
    }
}
