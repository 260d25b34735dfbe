using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.FruitNindza;

/// <summary>
/// The fruit game's scene: the tent (drawn a third larger than the widest screen, so that its shake never shows an
/// edge), curtains at the screen's edges, the pool of ten fruits and three bombs, the three hearts at the top right
/// and the blade with its streak.
/// </summary>
public static class FruitScene
{
    /// <summary>One kind of fruit: its pictures' name and the colour of its juice.</summary>
    public sealed record Kind(string Name, string Juice);

    public static readonly Kind[] Kinds =
    [
        new("apple", "#f5e35a"), new("orange", "#ffb347"), new("watermelon", "#f0505a"),
        new("pear", "#d6e68a"), new("banana", "#fff3a0"), new("strawberry", "#f0505a"),
    ];

    /// <summary>The pool: fruits by kind index, then the bombs.</summary>
    public static readonly int[] Fruits = [0, 1, 2, 3, 4, 5, 0, 1, 2, 5];

    public const int Bombs = 3;

    /// <summary>How far the throws reach sideways at the most (from the middle, with the fruit's own half width).</summary>
    public const float Reach = 1.75f;

    /// <summary>The pictures of the throwables are drawn this much larger than their files, big for small fingers.</summary>
    public const float ArtScale = 1.6f;

    private const int OrderTent = 0;
    private const int OrderCurtains = 10;
    private const int OrderSplash = 20;
    private const int OrderThrows = 100;
    private const int OrderThrowStride = 10;
    private const int OrderLives = 400;
    private const int OrderBlade = 500;

    public static C_MG_FruitNinza Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.fruitNinza, parent);
        var root = go.Transform;
        var level = go.AddComponent<C_MG_FruitNinza>();

        var bg = SceneKit.Obj("Tent", root, new Vector3(0, 0, 5)).Transform;
        SceneKit.SpriteObj("Picture", bg, "fruitninza/background", Vector3.Zero, OrderTent);
        level.mt_bg = bg;
        level.mt_left = Curtain(root, "EdgeLeft", 1);
        level.mt_right = Curtain(root, "EdgeRight", -1);

        // The throws keep clear of the edges on narrow screens.
        var half = -SceneKit.LeftEdge();
        var fit = Math.Min(1f, (half - 0.04f) / Reach);
        var throws = SceneKit.Obj("Throws", root, new Vector3(0, 0, 0)).Transform;
        throws.LocalScale = new Vector3(fit, fit, 1);
        var pool = new List<C_FruitsWork>();
        for (var i = 0; i < Fruits.Length; i++)
        {
            pool.Add(Fruit(throws, Kinds[Fruits[i]], i));
        }

        for (var i = 0; i < Bombs; i++)
        {
            pool.Add(Bomb(throws, Fruits.Length + i));
        }

        level.c_fruit = [.. pool];

        level.c_life = new C_LifeFruit[3];
        for (var i = 0; i < level.c_life.Length; i++)
        {
            level.c_life[i] = Life(root, new Vector3(half - 0.22f - ((level.c_life.Length - 1 - i) * 0.29f), 0.8f, -1));
        }

        var blade = SceneKit.Obj("Blade", root, new Vector3(0, 0, -6));
        var trail = blade.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        trail.Width = 0.07f;
        trail.MinVertexDistance = 0.015f;
        trail.Color = new Color(0.82f, 0.95f, 1f, 0.95f);
        trail.SortingOrder = OrderBlade;
        trail.Emitting = false;
        level.c_finger = blade.AddComponent<C_FingerKnife>();
        level.c_finger.mt_trans = blade.Transform;
        level.c_finger.mt_trail = trail;
        // Off until it is entered: the scene stays still (and draws no random number) while the game starts up.
        go.SetActive(false);
        return level;
    }

    private static Transform Curtain(Transform root, string name, float facing)
    {
        var edge = SceneKit.Obj(name, root, new Vector3(0, 0, 2)).Transform;
        var sr = SceneKit.SpriteObj("Curtain", edge, "fruitninza/curtain", Vector3.Zero, OrderCurtains);
        sr.Transform.LocalScale = new Vector3(0.5f * facing, 0.9f, 1);
        return edge;
    }

    private static C_FruitsWork Throwable(Transform throws, string name, string whole, int index, Vector2 box)
    {
        var go = SceneKit.Obj(name, throws, new Vector3(0, C_FruitsWork.Low, 0));
        var f = go.AddComponent<C_FruitsWork>();
        f.mt_trans = go.Transform;
        f.mc_collider = SceneKit.AddBox(go, box * ArtScale);
        var order = OrderThrows + (index * OrderThrowStride);
        f.mg_obj = Art(SceneKit.SpriteObj("Whole", go.Transform, whole, Vector3.Zero, order + 2)).GameObject;
        return f;
    }

    private static C_FruitsWork Fruit(Transform throws, Kind kind, int index)
    {
        var picture = "fruitninza/" + kind.Name;
        var size = SceneKit.GetSprite(picture).Size;
        var f = Throwable(throws, "Fruit" + index + "_" + kind.Name, picture, index, size * 0.85f);
        var order = OrderThrows + (index * OrderThrowStride);
        f.mt_transWork =
        [
            Art(SceneKit.SpriteObj("Half0", f.Transform, picture + "_half_0", Vector3.Zero, order + 3)).Transform,
            Art(SceneKit.SpriteObj("Half1", f.Transform, picture + "_half_1", Vector3.Zero, order + 4)).Transform,
        ];
        f.m_pos = [Vector3.Zero, Vector3.Zero];

        // The juice is drawn behind every throwable, on the tent.
        var splash = SceneKit.SpriteObj("Splash", f.Transform, "fruitninza/splash_0", new Vector3(0, 0, 0.5f), OrderSplash + index);
        splash.Color = Color.FromHex(kind.Juice).WithAlpha(1);
        f.ms_clacsa = splash;
        f.ms_clacsaSprite = [SceneKit.GetSprite("fruitninza/splash_0"), SceneKit.GetSprite("fruitninza/splash_1"), SceneKit.GetSprite("fruitninza/splash_2")];
        f.f_Rest();
        return f;
    }

    private static C_FruitsWork Bomb(Transform throws, int index)
    {
        var f = Throwable(throws, "Bomb" + index, "fruitninza/bomb", index, new Vector2(0.3f, 0.3f));
        f.m_bomb = true;
        var order = OrderThrows + (index * OrderThrowStride);
        var puff = SceneKit.Obj("Puff", f.Transform, new Vector3(0, 0, -0.05f));
        OverlayKit.Puff(puff, "fruitninza/puff", order + 5, 9, 1, new Vector2(0.5f, 0.9f), new Vector2(0.4f, 1.0f), new Vector2(0.14f, 0.3f),
            new Vector2(-90, 90), 1.6f);
        var stars = SceneKit.Obj("Stars", puff.Transform, new Vector3(0, 0, -0.01f));
        var st = OverlayKit.Puff(stars, "common/fx_star", order + 6, 10, 0.8f, new Vector2(0.4f, 0.8f), new Vector2(0.8f, 1.6f), new Vector2(0.05f, 0.1f),
            new Vector2(-180, 180));
        st.DisableWhenDone = false;
        f.mg_particle = puff;
        f.f_Rest();
        return f;
    }

    private static SpriteRenderer Art(SpriteRenderer sr)
    {
        sr.Transform.LocalScale = new Vector3(ArtScale, ArtScale, 1);
        return sr;
    }

    private static C_LifeFruit Life(Transform root, Vector3 position)
    {
        var go = SceneKit.Obj("Life", root, position);
        var picture = SceneKit.SpriteObj("Heart", go.Transform, "fruitninza/heart", new Vector3(0, 0, -0.1f), OrderLives);
        var life = go.AddComponent<C_LifeFruit>();
        life.f_Setup(go.Transform, null);
        life.mt_transLife = picture.Transform;
        life.ms_sr = picture;
        life.f_Init();
        return life;
    }
}
