using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.HorseRun;

/// <summary>
/// The horse race's scene: sky, hills far behind, the track with its white fence and tufts of grass, flowering
/// bushes in front of the horses, the starter's stand at the screen's left edge, the starting gate the horses
/// run through, the finish line, the three horses in their lanes and the counting board.
/// </summary>
public static class HorseRunScene
{
    /// <summary>The lanes (local y of a horse's hooves): the child's horse runs in the far one, under the board.</summary>
    public static readonly float[] Lanes = [-0.1f, -0.47f, -0.84f];

    public const float HorseScale = 0.28f;
    public const float StartX = -1f;
    public const float TrackTop = 0.12f;

    /// <summary>The kinds of thing to count: apples, carrots, horseshoes.</summary>
    public static readonly string[] Things = ["fruitninza/apple", "race/carrot", "race/horseshoe"];

    /// <summary>Where the things of each group stand on the board's slot (group n − 2 holds n things).</summary>
    public static readonly Vector2[][] Groups =
    [
        [new(-0.08f, 0), new(0.08f, 0)],
        [new(-0.1f, 0.08f), new(0.1f, 0.08f), new(0, -0.09f)],
        [new(-0.09f, 0.09f), new(0.09f, 0.09f), new(-0.09f, -0.09f), new(0.09f, -0.09f)],
        [new(-0.12f, 0.09f), new(0, 0.09f), new(0.12f, 0.09f), new(-0.065f, -0.09f), new(0.065f, -0.09f)],
    ];

    public const float ThingSize = 0.14f;

    /// <summary>An answer button's number above, its dots below (in the button's face).</summary>
    public const float NumberY = 0.1f;
    public const float NumberSize = 0.0021f;
    public const float DotsY = -0.06f;
    public const float DotsBox = 0.19f;

    public static C_MG_HorseRun Build(Transform parent)
    {
        var go = SceneKit.Obj("Level_" + E_Levels.horseRun, parent);
        var root = go.Transform;
        var level = go.AddComponent<C_MG_HorseRun>();
        RaceKit.Sky(root);
        level.mt_bg_back = RaceKit.Layer(root, "Far", 4.5f, new RaceKit.Row(["race/hills_1", "race/hills_0"], -0.06f, RaceKit.OrderFar));
        RaceKit.Ground(root, "race/turf", TrackTop);
        level.mt_bg_front = RaceKit.Layer(
            root,
            "Near",
            3,
            new RaceKit.Row(["race/fence"], 0.03f, RaceKit.OrderBank),
            new RaceKit.Row(["race/tufts_0", "race/tufts_1"], 0.0f, RaceKit.OrderDetail),
            new RaceKit.Row(["race/bushes_0", "race/bushes_1"], -1.17f, RaceKit.OrderFront));

        // The start: the starter's stand at the screen's left edge, and the gate just ahead of the horses.
        level.mt_bg_0 = SceneKit.Obj("Start", level.mt_bg_front[0], new Vector3(0, 0.02f, -0.5f)).Transform;
        SceneKit.SpriteObj("Stand", level.mt_bg_0, "race/stand", Vector3.Zero, RaceKit.OrderStart).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        level.a_acharacter = RaceKit.Starters(level.mt_bg_0, new Vector3(0.2f, 0.1f, -0.1f), 0.38f);
        level.mg_start = SceneKit.Obj("StartGate", level.mt_bg_front[0], new Vector3(-0.45f, -0.95f, -0.4f));
        SceneKit.SpriteObj("Gate", level.mg_start.Transform, "race/gate", Vector3.Zero, RaceKit.OrderStart + 1).Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);

        RaceKit.Frame(level, root, Lanes, new Vector3(-0.06f, 0.3f, -0.2f));
        level.c_horse = new C_HorseRun[RacerFigures.Count];
        for (var i = 0; i < level.c_horse.Length; i++)
        {
            var horse = RaceKit.Racer<C_HorseRun>(root, E_AnimalKind.Horse, i, HorseScale, StartX, new(EffectId.HorseWhinnies, EffectId.HorseWhinniesEnd));
            var dust = SceneKit.Obj("Dust", horse.Transform, new Vector3(-0.08f, 0.02f, 0.05f));
            horse.mp_dust = OverlayKit.Emitter(dust, "common/fx_dust", RaceKit.OrderDetail + 1, 14, new Vector2(0.05f, 0.1f), 160, 40, new Vector2(0.1f, 0.3f), new Vector2(0, 0.05f));
            level.c_horse[i] = horse;
        }

        level.c_tusk = Counting(root);
        return level;
    }

    /// <summary>Under each answer's number its dots, to count for a child who cannot read the number yet.</summary>
    private static void Dots(C_TuskHorse board)
    {
        Sprite?[] dots = [.. Enumerable.Range(1, 5).Select(n => SceneKit.GetSprite("race/dots_" + n))];
        foreach (var button in board.c_tusk)
        {
            var face = button.mt_text.Transform.Parent!;
            button.mt_text.Transform.LocalPosition = new Vector3(0, NumberY, button.mt_text.Transform.LocalPosition.Z);
            button.mt_text.CharacterSize = NumberSize;
            var holder = SceneKit.Obj("Dots", face, new Vector3(0, DotsY, -0.05f));
            button.ms_dotsSr = SceneKit.Obj("Sprite", holder.Transform).AddComponent<SpriteRenderer>();
            button.ms_dotsSr.SortingOrder = RaceKit.OrderBoard + 5;
            button.ms_dots = dots;
            button.m_dotsBox = DotsBox;
        }
    }

    private static C_TuskHorse Counting(Transform root)
    {
        var board = RaceKit.Board<C_TuskHorse>(root, "BoardCounting", false, VoiceId.HowManyCanYouCount, [VoiceId.Two, VoiceId.Three, VoiceId.Four, VoiceId.Five]);
        board.ms_srSprite = [.. Things.Select(SceneKit.GetSprite)];
        var slot = board.a_desk.Transform;
        var all = new List<SpriteRenderer>();
        board.mg_tuskObj = new GameObject[Groups.Length];
        for (var g = 0; g < Groups.Length; g++)
        {
            var group = SceneKit.Obj("Group" + (g + 2), slot, new Vector3(RaceKit.SlotX, 0, -0.1f));
            foreach (var at in Groups[g])
            {
                var holder = SceneKit.Obj("Thing", group.Transform, new Vector3(at, 0));
                var sr = SceneKit.AddSprite(SceneKit.Obj("Sprite", holder.Transform), Things[0], RaceKit.OrderBoard + 2);
                RaceKit.f_Fit(sr, sr.Sprite, ThingSize);
                board.m_thingBox = ThingSize;
                all.Add(sr);
            }

            board.mg_tuskObj[g] = group;
        }

        board.ms_work = [.. all];
        Dots(board);
        return board;
    }
}
