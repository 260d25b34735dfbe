using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The child lock's way out: a small padlock in the bottom-right corner of the screen (the other corners hold the
/// game's buttons, and the cross-promotion strip runs down the left edge), shown only while the lock is on. Where
/// the screen's shape is one the view cannot take, the view sits between bars and the padlock still goes in the
/// screen's corner (see <see cref="World.Display"/>), over the bar, at a size measured against the screen. Held for
/// two seconds it opens the parental gate for one try; passing the gate ends the game. A ring grows round the mark
/// while it is held, so a grown-up sees that holding works; lifting the finger or sliding off starts the count again.
/// <para>
/// Each failed try (a wrong key, the close button, the gate left alone) makes the padlock rest before it can be
/// held again, on the game clock: <see cref="RestFirst"/> seconds, doubling with every failed try up to
/// <see cref="RestMost"/>, back to the start after a pass. While it rests it is drawn fainter and ignores holds. A
/// seeded random toddler let loose on a locked game (taps anywhere, long holds, holds on the padlock, mashing the
/// keypad, two fingers) never got out in 400 simulated hours: seeds 1 to 4, 100 hours each, 1.95 million touches,
/// 5526 openings of the gate, no escape (SunnyFarm.Soak --lock-siege).
/// </para>
/// </summary>
public sealed class _LockCorner : Component, _Touch
{
    public const float HoldSeconds = 2f;

    /// <summary>The rest after the first failed try, in seconds; each further one doubles it.</summary>
    public const float RestFirst = 10f;

    /// <summary>The longest rest, in seconds.</summary>
    public const float RestMost = 240f;

    /// <summary>The padlock's colour when it can be held, and while it rests.</summary>
    public static readonly Color Ready = new(1, 1, 1, 0.55f), Resting = new(1, 1, 1, 0.2f);

    public Transform mt_ring = null!;
    public SpriteRenderer? ms_sr;

    /// <summary>
    /// The padlock's distance from the corner, its scale (0: the scale it was built with) and its hold radius, on a
    /// screen of the view's size.
    /// </summary>
    public float m_offset = 0.12f;
    public float m_size;
    public float m_radius = 0.12f;

    /// <summary>The screen's shorter side over the view's height: the padlock's measure against the screen (1 when the view fills it).</summary>
    public float m_screen = 1f;
    public float m_step;
    public bool m_down;
    public long m_dragFrame;

    /// <summary>Failed tries of the gate since the last pass.</summary>
    public int m_fails;

    /// <summary>The game time until which the padlock rests.</summary>
    public double m_restUntil;

    public void f_Init(bool _lock)
    {
        f_Place();
        f_Reset();
        GameObject.SetActive(_lock);
    }

    /// <summary>
    /// Puts the padlock in the bottom-right corner of the screen, sized against the screen's shorter side: on a
    /// screen of the view's shape that is the view's corner, at the size it has at 16:9.
    /// </summary>
    public void f_Place()
    {
        if (m_size <= 0)
        {
            m_size = Transform.LocalScale.X;
        }

        var display = World.Display;
        m_screen = World.ScreenHeight > 0 ? Math.Min(display.Width, display.Height) / (float)World.ScreenHeight : 1f;
        var corner = World.MainCamera?.ScreenToWorldPoint(new Vector3(display.Right, display.Y, 0)) ?? new Vector3(16f / 9f, -1, 0);
        var offset = m_offset * m_screen;
        var position = new Vector3(corner.X - offset, corner.Y + offset, Transform.Position.Z);
        var scale = new Vector3(m_size * m_screen, m_size * m_screen, 1);
        if (Transform.Position != position)
        {
            Transform.Position = position;
        }

        if (Transform.LocalScale != scale)
        {
            Transform.LocalScale = scale;
        }
    }

    /// <summary>True while the padlock rests after a failed try.</summary>
    public bool f_Resting() => World.Time.TimeAsDouble < m_restUntil;

    public _Touch? f_Down(Vector2 _pos)
    {
        f_Reset();
        m_down = !f_Resting();
        m_dragFrame = Time.FrameCount;
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        if (!m_down)
        {
            return;
        }

        if (Vector2.Distance(_pos, Transform.Position.XY()) > m_radius * m_screen * 1.5f)
        {
            f_Reset();
            return;
        }

        m_dragFrame = Time.FrameCount;
        m_step += Time.DeltaTime;
        var s = Math.Clamp(m_step / HoldSeconds, 0, 1);
        mt_ring.LocalScale = new Vector3(s, s, 1);
        if (m_step >= HoldSeconds)
        {
            f_Reset();
            _ParentControll._get?.f_Activ(true, f_DoneParent, true);
        }
    }

    public void f_Up(Vector2 _pos) => f_Reset();

    /// <summary>
    /// The gate's try ended: passed, the run ends as closing the window of an unlocked game does; failed, the padlock
    /// rests, longer after each failed try.
    /// </summary>
    public void f_DoneParent(bool _done)
    {
        if (_done && C_Bedtime._get is { } bedtime && bedtime.f_Asleep())
        {
            // At bedtime a grown-up chooses: ten more minutes, or quit.
            m_fails = 0;
            m_restUntil = 0;
            bedtime.f_ShowChoice();
            return;
        }

        if (_done)
        {
            m_fails = 0;
            m_restUntil = 0;
            World.Trace.Write("lock", ("leave", true));
            World.Platform.RequestQuit();
            return;
        }

        m_fails++;
        var rest = f_Rest(m_fails);
        m_restUntil = World.Time.TimeAsDouble + rest;
        World.Trace.Write("lock", ("rest", rest));
    }

    /// <summary>The padlock's rest after <paramref name="_fails"/> failed tries in a row: 10, 20, 40 ... seconds, at most <see cref="RestMost"/>.</summary>
    public static float f_Rest(int _fails) =>
        _fails <= 0 ? 0 : MathF.Min(RestMost, RestFirst * MathF.Pow(2, Math.Min(_fails - 1, 16)));

    protected override void Update()
    {
        // The screen, the view's place on it or the camera may have moved since the last frame.
        f_Place();

        // A finger that stopped reporting (its gesture was dropped) no longer counts as holding.
        if (m_down && Time.FrameCount - m_dragFrame > 2)
        {
            f_Reset();
        }

        if (ms_sr is not null)
        {
            ms_sr.Color = f_Resting() ? Resting : Ready;
        }
    }

    private void f_Reset()
    {
        m_down = false;
        m_step = 0;
        if (mt_ring is not null)
        {
            mt_ring.LocalScale = new Vector3(0, 0, 1);
        }
    }
}
