using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.DuckSwim;

/// <summary>
/// The duck race's scene: sky, hills far behind, the water with its far bank, ripples and lily pads, reeds along
/// the near shore in front of the ducks, the start jetty with the starters, the finish line, the three ducks in
/// their lanes and the three boards (shadows, fruit halves, numbers).
/// </summary>
public static class DuckSwimScene
{
    /// <summary>The lanes (local y of a duck's water line): the child's duck swims in the far one, under the board.</summary>
    public static readonly float[] Lanes = [-0.1f, -0.44f, -0.78f];

    public const float DuckScale = 0.75f;
    public const float StartX = -1.1f;
    public const float WaterTop = 0.12f;

    /// <summary>How high the water stands on a duck, over its lane's y.</summary>
    public const float Waterline = 0.07f;

    /// <summary>The water's colours from its top edge down (as the water is drawn: top, middle, bottom) and its depth.</summary>
    private static readonly Color[] WaterShades = [Color.FromHex("#5ec3ef"), Color.FromHex("#3fa9e0"), Color.FromHex("#2f8fcc")];
    private const float WaterDepth = 1.24f;

    /// <summary>The water's colour at local height <paramref name="y"/>: a duck's waterline takes it, and reads as the water itself.</summary>
    public static Color WaterAt(float y)
    {
        var t = Math.Clamp((WaterTop - y) / WaterDepth, 0, 1) * (WaterShades.Length - 1);
        var i = Math.Min((int)t, WaterShades.Length - 2);
        return Color.Lerp(WaterShades[i], WaterShades[i + 1], t - i);
    }

    /// <summary>The silhouettes' colour on the shadow board.</summary>
    public static readonly Color Shadow = Color.FromHex("#2b3a5c");

    /// <summary>The shadow board's animals, in the order of their names' voice lines.</summary>
    public static readonly string[] Animals = ["common/x_cow", "common/x_pig", "common/x_sheep", "common/x_horse", "common/x_chicken"];

    /// <summary>The fruit board's fruit, in the order of their names' voice lines.</summary>
    public static readonly string[] Fruit = ["apple", "pear", "banana", "strawberry", "orange"];

    public static C_MG_DuckSwim Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.duckSwim, parent);
        var root = go.Transform;
        var level = go.AddComponent<C_MG_DuckSwim>();
        RaceKit.Sky(root);
        level.mt_bg_back = RaceKit.Layer(root, "Far", 4.5f, new RaceKit.Row(["race/hills_0", "race/hills_1"], -0.06f, RaceKit.OrderFar));
        var water = RaceKit.Ground(root, "race/water", WaterTop);
        level.mt_bg_front = RaceKit.Layer(
            root,
            "Near",
            3,
            new RaceKit.Row(["race/bank_0", "race/bank_1"], 0.05f, RaceKit.OrderBank),
            new RaceKit.Row(["race/ripples_0", "race/ripples_1"], 0.0f, RaceKit.OrderDetail),
            new RaceKit.Row(["race/reeds_0", "race/reeds_1"], -1.08f, RaceKit.OrderFront));

        // The start: a jetty at the screen's left edge on the first near piece, with the starters on it.
        level.mt_bg_0 = SceneKit.Obj("Start", level.mt_bg_front[0], new Vector3(0, 0.02f, -0.5f)).Transform;
        SceneKit.SpriteObj("Jetty", level.mt_bg_0, "race/jetty", Vector3.Zero, RaceKit.OrderStart).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        level.a_acharacter = RaceKit.Starters(level.mt_bg_0, new Vector3(0.2f, 0.06f, -0.1f), 0.38f);

        RaceKit.Frame(level, root, Lanes, new Vector3(0.04f, 0.34f, -0.2f));
        level.c_duck = new C_DuckSwim[RacerFigures.Count];
        for (var i = 0; i < level.c_duck.Length; i++)
        {
            level.c_duck[i] = Duck(root, i, water);
        }

        level.c_tusk =
        [
            Shadows(root),
            Halves(root),
            Numbers(root),
        ];
        return level;
    }

    private static C_DuckSwim Duck(Transform root, int number, SpriteRenderer water)
    {
        var duck = RaceKit.Racer<C_DuckSwim>(root, E_AnimalKind.Duck, number, DuckScale, StartX, new(EffectId.DuckQuacksInWater, EffectId.DuckQuacksInWaterEnd));
        duck.ms_water = water;

        // The water over the duck's belly: it swims in the water, not on it.
        duck.ms_waterline = SceneKit.SpriteObj("Waterline", duck.Transform, "race/waterline", new Vector3(0.02f, Waterline, -0.05f), RaceKit.OrderRacers + C_DuckSwim.WaterlineOver);
        duck.ms_waterline.Transform.LocalScale = new Vector3(0.8f, 1, 1);
        duck.ms_ripple = SceneKit.SpriteObj("Ripple", duck.Transform, "race/waterline_top", new Vector3(0.02f, Waterline, -0.06f), RaceKit.OrderRacers + C_DuckSwim.WaterlineOver + 1);
        duck.ms_ripple.Transform.LocalScale = new Vector3(0.8f, 1, 1);

        var wake = SceneKit.Obj("Wake", duck.Transform, new Vector3(-0.2f, -0.02f, 0.05f));
        var ps = OverlayKit.Emitter(wake, "race/foam", RaceKit.OrderSparkle - 1, 24, new Vector2(0.03f, 0.07f), 180, 40, new Vector2(0.15f, 0.35f), Vector2.Zero);
        ps.StartLifetime = new Vector2(0.5f, 0.9f);
        ps.EndSizeFactor = 1.8f;
        duck.mp_particle = ps;
        duck.mp_render = ps;
        return duck;
    }

    private static C_TuskDuck Shadows(Transform root)
    {
        var board = RaceKit.Board<C_TuskDuck>(root, "BoardShadows", true, VoiceId.WhoIsHiding, [.. Enumerable.Range(VoiceId.TheCow, 5)]);
        board.ms_srSprite = [.. Animals.Select(SceneKit.GetSprite)];
        board.ms_srTusk = board.ms_srSprite;
        board.ms_sr!.Color = Shadow;
        return board;
    }

    private static C_TuskDuck Halves(Transform root)
    {
        var board = RaceKit.Board<C_TuskDuck>(root, "BoardHalves", true, VoiceId.WhichFruit, [.. Enumerable.Range(VoiceId.AnApple, 5)]);
        board.ms_srSprite = [.. Fruit.Select(f => SceneKit.GetSprite("fruitninza/" + f + "_half_1"))];
        board.ms_srTusk = [.. Fruit.Select(f => SceneKit.GetSprite("fruitninza/" + f))];
        return board;
    }

    private static C_TuskDuck Numbers(Transform root)
    {
        var board = RaceKit.Board<C_TuskDuck>(root, "BoardNumbers", false, VoiceId.FindThisMany, [VoiceId.One, VoiceId.Two, VoiceId.Three, VoiceId.Four, VoiceId.Five]);
        board.ms_srTusk = [.. Enumerable.Range(1, 5).Select(n => SceneKit.GetSprite("race/dots_" + n))];
        return board;
    }
}
