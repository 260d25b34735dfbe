using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fair;

/// <summary>
/// The fair's scene: the sky (it stays), the scrolling panorama (hills, a turning big wheel, a big top, the ground,
/// bunting between poles and the five stalls with their figures), the marker that limits the scroll, the guides
/// who walk in at the left and the second guide who serves at the fruit stall.
/// </summary>
/// <remarks>
/// Panorama coordinates: local x 0 is its left end (in view at the left edge of the screen when the fair is
/// scrolled to the left); the marker <see cref="Target"/> is the x that stands at the screen's centre when it is
/// scrolled to the right. The ground the stalls stand on is at world y <see cref="Ground"/>.
/// </remarks>
public static class FairScene
{
    /// <summary>One stall: the game it opens, its awning, back wall (with its game's prizes) and sign pictures, and who stands in front of it.</summary>
    public sealed record Stall(E_Levels Level, string Awning, string Back, string Sign, Func<Transform, int, A_Animation[]> Figures);

    /// <summary>
    /// THE STALLS, from left to right. A stall names only the level it opens: a game built later replaces its
    /// placeholder level and its stall opens it as it is. To give a stall other figures, change its builder here.
    /// </summary>
    public static readonly Stall[] Stalls =
    [
        new(E_Levels.dog, "fair/awning_0", "fair/booth_back_0", "fair/sign_dog", DogStall),
        new(E_Levels.duckSwim, "fair/awning_1", "fair/booth_back_1", "fair/sign_duck", DuckStall),
        new(E_Levels.horseRun, "fair/awning_2", "fair/booth_back_2", "fair/sign_horse", HorseStall),
        new(E_Levels.tractor, "fair/awning_3", "fair/booth_back_3", "fair/sign_tractor", TractorStall),
        new(E_Levels.fruitNinza, "fair/awning_4", "fair/booth_back_4", "fair/sign_fruit", FruitStall),
    ];

    /// <summary>The stalls' places along the panorama (local x of their middle).</summary>
    public const float FirstStall = 1.35f;
    public const float StallStep = 1.65f;

    /// <summary>The panorama's x that stands at the screen's centre at the right end: the last stall.</summary>
    public const float Target = FirstStall + (4 * StallStep);

    /// <summary>How far the panorama is drawn: past the target by the widest half screen.</summary>
    public const float Length = Target + (SceneKit.FullWidth / 2) + 0.15f;

    public const float Ground = -0.5f;

    /// <summary>Where the far grass meets the hills: the big wheel and the big top stand there.</summary>
    public const float Horizon = -0.34f;

    /// <summary>Where the guides stand: this far inside the left edge, on this line.</summary>
    public const float GuideInset = 0.42f;
    public const float GuideY = -0.97f;
    public const float GuideScale = 0.72f;

    private const int OrderHills = 20;
    private const int OrderGround = 30;
    private const int OrderBunting = 36;
    private const int OrderStalls = 50;
    private const int OrderStallStride = 40;
    private const int OrderGuides = 300;

    /// <summary>A tile of the panorama's long pictures (hills, ground), in world units.</summary>
    private const float Tile = 3.5f;

    private const float TileOverlap = 0.02f;

    public static C_MG_Fair Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.fair, parent);
        var root = go.Transform;
        var level = go.AddComponent<C_MG_Fair>();

        SceneryKit.Sky(root, 0, new Vector3(1.25f, 0.78f, 0), 0.4f, [0.5f, 0.4f, 0.45f], cloudBase: 0.35f, drawNow: false);

        var pano = SceneKit.Obj("Panorama", root, new Vector3(0, 0, 0.3f)).Transform;
        level.mt_scaleBG = pano;
        Scenery(pano);

        level.c_choise = new C_ChoiseGameFair[Stalls.Length];
        for (var i = 0; i < Stalls.Length; i++)
        {
            level.c_choise[i] = BuildStall(pano, Stalls[i], FirstStall + (i * StallStep), OrderStalls + (i * OrderStallStride));
        }

        // The second guide serves at the fruit stall, behind its counter.
        var fruit = level.c_choise[^1].Transform;
        level.a_animCharacterFruit = new A_Animation[GuideFigures.Count];
        for (var i = 0; i < GuideFigures.Count; i++)
        {
            var seller = HubFigures.Guide<A_Animation>(fruit, i, new Vector3(-0.18f, 0.12f, 0.01f), 0.62f, OrderStalls + (4 * OrderStallStride) + 2);
            seller.GameObject.GetComponent<BoxCollider2D>()!.Enabled = false;
            seller.f_Init();
            level.a_animCharacterFruit[i] = seller;
        }

        // The marker stands in the level itself, not on the moving panorama, so that the scroll's limits come out
        // the same at every entry whatever the scroll was left at.
        level.mt_target = SceneKit.Obj("Target", root, new Vector3(Target, 0, 0)).Transform;

        // The drag surface covers the whole view; the stalls stand behind it (and take touches only while it is off).
        level.mc_collider = SceneKit.AddBox(go, new Vector2(SceneKit.FullWidth, 2.2f));
        level.mc_collider.Enabled = false;

        var guides = SceneKit.Obj("Guides", root, new Vector3(SceneKit.LeftEdge() + GuideInset, GuideY, -0.5f)).Transform;
        guides.LocalScale = new Vector3(GuideScale, GuideScale, 1);
        level.c_character = new C_CharacterFair[GuideFigures.Count];
        for (var i = 0; i < GuideFigures.Count; i++)
        {
            var g = GuideFigures.Build(i, guides, OrderGuides);
            var c = g.Root.AddComponent<C_CharacterFair>();
            c.f_Setup(g.Animator, g.Shown, g.Hidden);
            c.m_randomSound = HubFigures.Sounds("guide");
            c.f_Init();
            level.c_character[i] = c;
        }

        // Off until it is entered: the scene stays still (and draws no random number) while the game starts up.
        go.SetActive(false);
        return level;
    }

    /// <summary>Hills, the big wheel and the big top far behind, the ground, and bunting strung between poles.</summary>
    private static void Scenery(Transform pano)
    {
        // Neighbouring tiles overlap a little, so that no seam of soft edge pixels shows between them.
        const float step = Tile - TileOverlap;
        var tiles = (int)MathF.Ceiling((Length + 0.3f) / step);
        for (var i = 0; i < tiles; i++)
        {
            var x = -0.15f + (Tile / 2) + (i * step);
            SceneKit.SpriteObj("Hills" + i, pano, "fair/hills", new Vector3(x, -0.1f, 0.3f), OrderHills);
            SceneKit.SpriteObj("Ground" + i, pano, "fair/ground", new Vector3(x, -0.69f, 0.2f), OrderGround);
        }

        var wheel = SceneKit.SpriteObj("BigWheel", pano, "fair/wheel_stand", new Vector3(FirstStall + (2.5f * StallStep), Horizon, 0.28f), OrderHills + 4);
        var spin = SceneKit.SpriteObj("Wheel", wheel.Transform, "fair/wheel", new Vector3(0, 0.62f, -0.01f), OrderHills + 5);
        spin.GameObject.AddComponent<C_Melnica>().m_speed = 12;
        SceneKit.SpriteObj("BigTop", pano, "fair/bigtop", new Vector3(FirstStall + (0.5f * StallStep), Horizon, 0.27f), OrderHills + 6);
        SceneKit.SpriteObj("BigTopFar", pano, "fair/bigtop", new Vector3(Target + 1.35f, Horizon, 0.27f), OrderHills + 6)
            .Transform.LocalScale = new Vector3(-0.8f, 0.8f, 1);

        for (var i = 0; i <= Stalls.Length; i++)
        {
            var x = FirstStall + ((i - 0.5f) * StallStep);
            SceneKit.SpriteObj("Pole" + i, pano, "fair/pole", new Vector3(x, Ground - 0.02f, 0.15f), OrderBunting + 1);
            if (i < Stalls.Length)
            {
                SceneKit.SpriteObj("Bunting" + i, pano, "fair/bunting", new Vector3(x + (StallStep / 2), 0.67f, 0.16f), OrderBunting);
            }
        }
    }

    /// <summary>A stall standing on the ground at <paramref name="x"/>: booth, counter, awning, sign and figures, with its collider.</summary>
    private static C_ChoiseGameFair BuildStall(Transform pano, Stall stall, float x, int order)
    {
        var go = SceneKit.Obj("Stall_" + stall.Level, pano, new Vector3(x, Ground, 0.1f));
        var t = go.Transform;
        var back = SceneKit.SpriteObj("Booth", t, stall.Back, new Vector3(0, 0, 0.02f), order);
        var front = SceneKit.SpriteObj("Counter", t, "fair/booth_front", new Vector3(0, 0, -0.01f), order + 20);
        var awning = SceneKit.SpriteObj("Awning", t, stall.Awning, new Vector3(0, 0.98f, -0.02f), order + 22);
        var sign = SceneKit.SpriteObj("Sign", t, stall.Sign, new Vector3(0, 1.24f, -0.03f), order + 24);
        sign.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        var choise = go.AddComponent<C_ChoiseGameFair>();
        choise.f_Setup(t, SceneKit.AddBox(go, new Vector2(1.45f, 1.3f), new Vector2(0, 0.62f)));
        choise.e_enum = stall.Level;
        choise.ms_sr = [back, front, awning, sign];
        choise.a_anim = stall.Figures(t, order + 30);
        foreach (var a in choise.a_anim)
        {
            // The stall takes the taps; its figures' own boxes only measured them.
            if (a.GameObject.GetComponent<BoxCollider2D>() is { } box)
            {
                box.Enabled = false;
            }
        }

        choise.f_Init();
        return choise;
    }

    private static A_Animation[] DogStall(Transform stall, int order)
    {
        var dog = DogFigures.Figure<A_Animation>(stall, 0, new Vector3(-0.4f, -0.03f, -0.06f), -0.5f, order);
        var sheep = HubFigures.Farm<A_Animation>(stall, "sheep", new Vector3(0.38f, -0.04f, -0.05f), 0.72f, order + 25);
        return [dog, sheep];
    }

    private static A_Animation[] DuckStall(Transform stall, int order)
    {
        SceneKit.SpriteObj("Tub", stall, "fair/tub", new Vector3(0.5f, 0.06f, -0.04f), order);
        return [HubFigures.Farm<A_Animation>(stall, "duck", new Vector3(0.08f, -0.04f, -0.06f), -0.9f, order + 2)];
    }

    private static A_Animation[] HorseStall(Transform stall, int order) =>
        [HubFigures.Farm<A_Animation>(stall, "horse", new Vector3(-0.36f, -0.03f, -0.05f), 0.54f, order)];

    private static A_Animation[] TractorStall(Transform stall, int order) =>
        [HubFigures.Farm<A_Animation>(stall, "tractor", new Vector3(0.36f, -0.03f, -0.05f), 0.75f, order, "fair/x_tractor")];

    private static A_Animation[] FruitStall(Transform stall, int order) =>
        [HubFigures.Farm<A_Animation>(stall, "apple", new Vector3(0.42f, -0.03f, -0.05f), 0.63f, order, "fair/x_apple")];
}
