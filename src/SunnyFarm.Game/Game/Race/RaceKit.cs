using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The scene parts the two races share: the sky, the scrolling layers of tiles, the countdown sign, the task
/// board with its buttons and frame, the arrow, the finish line, the starters with their flags and the racers'
/// lanes. The board fits a 4:3 screen beside the back button; the racers keep below it.
/// </summary>
public static class RaceKit
{
    public const int OrderSky = -100;
    public const int OrderFar = -90;
    public const int OrderGround = -80;
    public const int OrderDetail = -76;
    public const int OrderBank = -70;
    public const int OrderStart = -62;
    public const int OrderStarter = -58;
    public const int OrderFinish = -40;

    /// <summary>The racers' lowest base order; a racer lower on the screen is drawn in front (a hundred a unit).</summary>
    public const int OrderRacers = 10;
    public const int OrderSparkle = 110;
    public const int OrderFront = 120;
    public const int OrderArrow = 130;
    public const int OrderBoard = 150;

    /// <summary>A tile of the scrolling layers is 4 units wide; a piece is five of them.</summary>
    public const float Tile = 4f;
    public const int TilesPerPiece = 5;

    /// <summary>
    /// Where a piece's tiles begin, from the piece's position: a piece spans [−5, 15] about it. Pieces at 0 and 20
    /// then cover the screen from the start, and a piece that goes round (below −30, back to 10) meets the other
    /// edge to edge, before the other's far end comes into view.
    /// </summary>
    public const float PieceStart = -5f;

    /// <summary>Where the racers come from (local x, off the widest screen).</summary>
    public const float EnterX = -2.8f;

    /// <summary>The board's middle; its buttons' spacing and size; the task picture's box.</summary>
    public static readonly Vector3 BoardAt = new(0.05f, 0.64f, -3);
    public const float ButtonSize = 0.35f;
    public const float FaceScale = 0.8f;
    public const float PictureBox = 0.36f;
    public const float AnswerBox = 0.27f;
    public static readonly float[] ButtonX = [-0.07f, 0.335f, 0.74f];
    public const float SlotX = -0.64f;

    /// <summary>One row of a scrolling layer: the tile sprites taken in turn, its height, its order.</summary>
    public readonly record struct Row(string[] Tiles, float Y, int Order);

    /// <summary>The sky, full screen behind everything.</summary>
    public static void Sky(Transform parent) =>
        SceneKit.FullScreen("Sky", parent, "common/sky", Color.White, OrderSky, Layers.World);

    /// <summary>A static ground (the water, the track) whose top edge is at <paramref name="top"/>.</summary>
    public static SpriteRenderer Ground(Transform parent, string sprite, float top)
    {
        var sr = SceneKit.SpriteObj("Ground", parent, sprite, new Vector3(0, top, 4), OrderGround);
        var fit = SceneKit.FullWidth / MathF.Max(0.01f, sr.Size.X);
        sr.Transform.LocalScale = new Vector3(MathF.Max(1, fit), 1, 1);
        return sr;
    }

    /// <summary>
    /// A scrolling layer: its two pieces, 20 units wide (see <see cref="PieceStart"/>), side by side under a holder
    /// at world x 0, so that a piece that goes round meets the other without a gap. Each row puts its tiles in turn.
    /// </summary>
    public static Transform[] Layer(Transform parent, string name, float z, params Row[] rows)
    {
        var holder = SceneKit.Obj(name, parent, new Vector3(0, 0, z)).Transform;
        var pieces = new Transform[2];
        for (var p = 0; p < pieces.Length; p++)
        {
            var piece = SceneKit.Obj(name + "_" + p, holder, new Vector3(p * A_MG_Race.PieceWidth, 0, 0)).Transform;
            foreach (var row in rows)
            {
                for (var i = 0; i < TilesPerPiece; i++)
                {
                    var x = PieceStart + ((i + 0.5f) * Tile);
                    var sprite = row.Tiles[((p * TilesPerPiece) + i) % row.Tiles.Length];

                    // Tiles overlap a little so that no seam shows between them.
                    var sr = SceneKit.SpriteObj("Tile" + i, piece, sprite, new Vector3(x, row.Y, 0), row.Order);
                    sr.Transform.LocalScale = new Vector3(1.01f, 1, 1);
                }
            }

            pieces[p] = piece;
        }

        return pieces;
    }

    /// <summary>
    /// What every race has besides its scenery and board: the finish line, the arrow (at <paramref name="arrowAt"/>
    /// on the child's racer), the countdown and the start places in <paramref name="lanes"/>, the first for the child.
    /// </summary>
    public static void Frame(A_MG_Race level, Transform root, float[] lanes, Vector3 arrowAt)
    {
        level.mt_finish = Finish(root, -1.0f);
        (level.a_arrow, level.mt_arrowParent) = Arrow(root, 0.5f);
        level.m_arrowPos = arrowAt;
        (level.c_counter, level.c_desk) = Counter(root);
        level.m_startPos = [.. lanes.Select(y => new Vector3(EnterX, y, -1))];
    }

    /// <summary>
    /// Racer <paramref name="number"/> of <paramref name="kind"/> as a <typeparamref name="T"/>: the figure at
    /// <paramref name="scale"/> in a holder off the screen, coming in to <paramref name="startX"/>, with its sparkle
    /// around its body.
    /// </summary>
    public static T Racer<T>(Transform root, E_AnimalKind kind, int number, float scale, float startX, Vector2 sounds)
        where T : A_Racer, new()
    {
        var holder = SceneKit.Obj(kind + number.ToString(System.Globalization.CultureInfo.InvariantCulture), root, new Vector3(EnterX, 0, -1));
        var f = RacerFigures.Build(kind, number, holder.Transform, OrderRacers);
        f.Root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var racer = holder.AddComponent<T>();
        racer.f_Setup(f.Animator, f.Shown, f.Hidden, holder.Transform);
        racer.m_rig = f.Rig;
        racer.m_randomSound = [sounds];
        racer.m_startX = startX;
        racer.m_front = f.TapSize.X * scale / 2;
        var half = f.TapSize.Y * scale / 2;
        racer.mg_winParticle = Sparkle(holder.Transform, new Vector3(0, half, -0.1f), half);
        return racer;
    }

    /// <summary>The countdown: a round sign in the middle and the number text on it.</summary>
    public static (C_CounerDuck Counter, A_ActivObj Desk) Counter(Transform parent)
    {
        var at = new Vector3(0, 0.5f, -3);
        var desk = SceneKit.Obj("Desk", parent, at);
        var sign = SceneKit.SpriteObj("Sign", desk.Transform, "race/desk", Vector3.Zero, OrderBoard);
        sign.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1);
        var deskObj = desk.AddComponent<A_ActivObj>().f_Setup(desk.Transform, null);

        var go = SceneKit.Obj("Countdown", parent, at + new Vector3(0, 0, -0.1f));
        var text = Text(go, OrderBoard + 10, 0.0026f, "#e0483a");
        var counter = go.AddComponent<C_CounerDuck>();
        counter.mt_text = text;
        return (counter, deskObj);
    }

    /// <summary>
    /// A task board of type <typeparamref name="T"/>: the sign, the task's slot on its left (with the picture
    /// renderer when <paramref name="picture"/>, the number text otherwise), three answer buttons and the frame.
    /// </summary>
    public static T Board<T>(Transform parent, string name, bool picture, int question, int[] answers)
        where T : C_TuskDuck, new()
    {
        var go = SceneKit.Obj(name, parent, BoardAt);
        var board = go.AddComponent<T>();
        var panel = SceneKit.Obj("Panel", go.Transform);
        SceneKit.SpriteObj("Sign", panel.Transform, "race/board", Vector3.Zero, OrderBoard).Transform.LocalScale = new Vector3(0.95f, 0.92f, 1);
        var slot = SceneKit.SpriteObj("Slot", panel.Transform, "race/slot", new Vector3(SlotX, 0, -0.05f), OrderBoard + 1);
        slot.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        board.a_desk = panel.AddComponent<A_ActivObj>().f_Setup(panel.Transform, null);
        var taskText = SceneKit.Obj("Number", panel.Transform, new Vector3(SlotX, 0, -0.1f));
        board.mt_text = Text(taskText, OrderBoard + 3, 0.0034f, "#3b2a20");
        if (picture)
        {
            board.ms_sr = Picture(panel.Transform, "Task", new Vector3(SlotX, 0, -0.1f), OrderBoard + 2);
        }

        board.c_tusk = new C_Tusk[ButtonX.Length];
        for (var i = 0; i < ButtonX.Length; i++)
        {
            board.c_tusk[i] = Button(panel.Transform, i);
        }

        var home = SceneKit.Obj("FrameHome", go.Transform).Transform;
        var frame = SceneKit.Obj("Frame", home);
        board.ms_stroke = SceneKit.SpriteObj("Ring", frame.Transform, "race/frame", Vector3.Zero, OrderBoard + 8);
        board.ms_stroke.Transform.LocalScale = new Vector3(FaceScale, FaceScale, 1);
        board.mt_stroke = frame.Transform;
        board.mt_strokeHome = home;
        board.m_idVoice = question;
        board.m_voiceAnswer = answers;
        board.m_box = PictureBox;
        return board;
    }

    /// <summary>Shows <paramref name="sprite"/> on a picture renderer, fitted into a square box and centred on it.</summary>
    public static void f_Fit(SpriteRenderer _sr, Sprite? _sprite, float _box)
    {
        _sr.Sprite = _sprite;
        if (_sprite is null)
        {
            return;
        }

        var s = _box / MathF.Max(0.01f, MathF.Max(_sprite.Size.X, _sprite.Size.Y));
        _sr.Transform.LocalScale = new Vector3(s, s, 1);
        var offset = (_sprite.Pivot - new Vector2(0.5f, 0.5f)) * _sprite.Size * s;
        _sr.Transform.LocalPosition = new Vector3(offset, _sr.Transform.LocalPosition.Z);
    }

    /// <summary>The bobbing arrow that marks the child's racer, below its parent object.</summary>
    public static (A_ActivObj Arrow, Transform Parent) Arrow(Transform parent, float scale)
    {
        var holder = SceneKit.Obj("ArrowParent", parent).Transform;
        var arrow = SceneKit.Obj("Arrow", holder);
        var d = new RigDescription("race_arrow", OrderArrow, "race/").Part("arrow", "arrow", null, 0, 0);
        var rig = Rig.Build(d, arrow.Transform);
        rig.Root.Transform.LocalScale = new Vector3(scale, scale, 1);
        var bob = new RigClip(d, "bob", 0.8f).Oscillate("arrow", AnimProperty.PositionY, 0.04f, 0.8f);
        rig.Animator.Controller = new RigControllerBuilder(d, "race_arrow", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), bob).Build(rig);
        return (arrow.AddComponent<A_ActivObj>().f_Setup(arrow.Transform, null), holder);
    }

    /// <summary>
    /// The finish line: an upright chequered band across the lanes with a flag post, standing on
    /// <paramref name="bottom"/>. Its line is a child (<c>Line</c>) that the race sets where the child's racer will cross.
    /// </summary>
    public static Transform Finish(Transform parent, float bottom)
    {
        var go = SceneKit.Obj("Finish", parent, new Vector3(A_MG_Race.FinishFrom, bottom, -1));
        var sr = SceneKit.SpriteObj("Line", go.Transform, "race/finish", Vector3.Zero, OrderFinish);
        sr.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        return go.Transform;
    }

    /// <summary>The three guides as starters, each holding the chequered flag, standing at <paramref name="at"/>.</summary>
    public static A_Animation[] Starters(Transform parent, Vector3 at, float scale)
    {
        var all = new A_Animation[GuideFigures.Count];
        for (var i = 0; i < all.Length; i++)
        {
            var holder = SceneKit.Obj("Starter_" + GuideFigures.Keys[i], parent, at);
            var d = GuideFigures.Describe(i, OrderStarter);
            d.Part("flag", "starter_flag", "hand_r", 0, -0.04f, 0, 1);
            var rig = Rig.Build(d, holder.Transform);
            rig.Root.Transform.LocalScale = new Vector3(scale, scale, 1);
            var shown = new RigControllerBuilder(d, d.Name + "_starter", nameof(E_Animation.Idle))
                .Loop(nameof(E_Animation.Idle), GuideFigures.Idle(d, i, sad: false))
                .Loop(nameof(E_Animation.Work), Signal(d))
                .Build(rig);
            var hidden = new RigControllerBuilder(d, d.Name + "_starter_hidden", nameof(E_Animation.Idle))
                .Loop(nameof(E_Animation.Idle), GuideFigures.Idle(d, i, sad: false))
                .Build(rig);
            rig.Animator.Controller = shown;
            all[i] = holder.AddComponent<A_Animation>().f_Setup(rig.Animator, shown, hidden);
        }

        return all;
    }

    /// <summary>A racer's lane order: lower on the screen, further in front.</summary>
    public static int LaneOrder(float y) => OrderRacers + (int)MathF.Round((1 - y) * 50);

    /// <summary>The sparkle that follows the child's racer from its first advance.</summary>
    private static GameObject Sparkle(Transform racer, Vector3 at, float radius)
    {
        var go = SceneKit.Obj("WinSparkle", racer, at);
        var ps = OverlayKit.Emitter(go, "common/fx_star", OrderSparkle, 7, new Vector2(0.04f, 0.08f), 90, 360, new Vector2(0.05f, 0.15f), Vector2.Zero);
        ps.ShapeRadius = radius;
        ps.WorldSpace = false;
        ps.StartLifetime = new Vector2(0.5f, 0.9f);
        ps.StartColors = [Color.FromHex("#fff3a8"), Color.FromHex("#ffd23f"), Color.White];
        ps.EmissionEnabled = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>The starter's signal: the flag arm up and waving.</summary>
    private static RigClip Signal(RigDescription d) =>
        new RigClip(d, "signal", 0.8f)
            .Keys("arm_r", AnimProperty.Angle, (0, 150))
            .Oscillate("arm_r", AnimProperty.Angle, 16, 0.4f)
            .Oscillate("hand_r", AnimProperty.Angle, 20, 0.4f, 0.25f)
            .Keys("arm_l", AnimProperty.Angle, (0, -20))
            .Oscillate("figure", AnimProperty.PositionY, 0.01f, 0.4f)
            .Sprites("eyes", (0, "guide_eyes_happy"));

    private static C_Tusk Button(Transform panel, int i)
    {
        var go = SceneKit.Obj("Answer" + i, panel, new Vector3(ButtonX[i], 0, -0.1f));
        var visual = SceneKit.Obj("Visual", go.Transform);

        // The pop-in scales the visual to one; its face is drawn at the button's size below it.
        var face = SceneKit.Obj("Face", visual.Transform).Transform;
        face.LocalScale = new Vector3(FaceScale, FaceScale, 1);
        SceneKit.SpriteObj("Plate", face, "race/button", Vector3.Zero, OrderBoard + 4);
        var button = go.AddComponent<C_Tusk>();
        button.f_Setup(visual.Transform, SceneKit.AddBox(go, new Vector2(ButtonSize, ButtonSize), new Vector2(0, 0.01f)));
        button.ms_sr = Picture(face, "Picture", new Vector3(0, 0.02f, -0.05f), OrderBoard + 5);
        var number = SceneKit.Obj("Number", face, new Vector3(0, 0.02f, -0.06f));
        button.mt_text = Text(number, OrderBoard + 6, 0.0036f, "#3b2a20");
        button.mt_text.FontSize = 100;
        button.m_box = AnswerBox / FaceScale;
        return button;
    }

    private static SpriteRenderer Picture(Transform parent, string name, Vector3 at, int order)
    {
        var holder = SceneKit.Obj(name, parent, at);
        var go = SceneKit.Obj("Sprite", holder.Transform);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.SortingOrder = order;
        return sr;
    }

    private static TextMesh Text(GameObject go, int order, float characterSize, string color)
    {
        var t = go.AddComponent<TextMesh>();
        t.Anchor = TextAnchor.MiddleCenter;
        t.FontSize = 100;
        t.CharacterSize = characterSize;
        t.Color = Color.FromHex(color);
        t.OutlineColor = Color.White;
        t.SortingOrder = order;
        return t;
    }
}
