using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The game's touch dispatcher: one gesture at a time, from the first collider under a new finger to its lift.
/// It can be blocked as a whole; a blocked or re-enabled dispatcher drops the gesture without an up.
/// </summary>
public sealed class C_TouchController : Component
{
    public I_Touch? c_touch;
    public bool m_clik;
    public float m_time;
    public int m_fingerId = -1;

    /// <summary>
    /// True while a break (the app paused, losing focus or quitting) hands the held receiver its release at the
    /// world origin: receivers that act on where a finger lifts (a stall of the fair) must not take it for a tap.
    /// </summary>
    public bool m_breack;

    [ThreadStatic]
    public static C_TouchController? _get;

    static C_TouchController() => StaticReset.Register(() => _get = null);

    public void f_Init()
    {
        _get ??= this;
        m_clik = false;
        TraceTouch(false);
    }

    public static void f_DoneTouch(bool _clik)
    {
        var t = _get;
        if (t is null)
        {
            return;
        }

        t.c_touch = null;
        var changed = t.m_clik != _clik;
        t.m_clik = _clik;
        t.m_fingerId = -1;
        if (changed)
        {
            t.TraceTouch(_clik);
        }
    }

    public void f_Breack()
    {
        if (c_touch is null)
        {
            return;
        }

        var receiver = c_touch;
        c_touch = null;
        m_breack = true;
        try
        {
            receiver.f_Up(Vector2.Zero);
        }
        finally
        {
            m_breack = false;
        }

        TraceGesture("up", Vector2.Zero, receiver);
    }

    public bool f_CheckPlatform() => true;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            f_Breack();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            f_Breack();
        }
    }

    protected override void OnApplicationQuit() => f_Breack();

    protected override void Update()
    {
        if (!m_clik)
        {
            return;
        }

        var input = World.Input;
        var touches = input.Touches;
        for (var i = 0; i < touches.Count && m_clik; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    if (f_DownStep(touch.Position))
                    {
                        m_fingerId = touch.FingerId;
                    }

                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when touch.FingerId == m_fingerId:
                    if (c_touch is { } dragged)
                    {
                        dragged.f_Drag(ToWorld(touch.Position));
                    }

                    break;
                case TouchPhase.Ended when touch.FingerId == m_fingerId:
                    m_time = 1;
                    f_UpStep(touch.Position);
                    m_fingerId = -1;
                    break;
            }
        }

        if (input.TouchCount > 0)
        {
            return;
        }

        if (m_time > 0)
        {
            m_time -= 0.5f * Time.DeltaTime;
        }

        if (m_time <= 0)
        {
            f_DoneTouch(true);
        }
    }

    private bool f_DownStep(Vector2 screen)
    {
        var p = ToWorld(screen);
        var hit = World.Physics.OverlapPoint(p);
        if (c_touch is not null || hit is null || hit.GameObject.GetComponent<I_Touch>() is not { } receiver)
        {
            return false;
        }

        c_touch = receiver.f_Down(p);
        TraceGesture("down", p, receiver);
        return true;
    }

    private void f_UpStep(Vector2 screen)
    {
        if (c_touch is not { } receiver)
        {
            return;
        }

        var p = ToWorld(screen);
        c_touch = null;
        receiver.f_Up(p);
        TraceGesture("up", p, receiver);
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        var cam = World.MainCamera;
        return cam is null ? screen : cam.ScreenToWorldPoint(new Vector3(screen, 0)).XY();
    }

    private void TraceTouch(bool enabled) => World.Trace.Write("touch", ("enabled", enabled));

    private void TraceGesture(string kind, Vector2 p, I_Touch receiver) =>
        World.Trace.Write("gesture", ("kind", kind), ("x", p.X), ("y", p.Y), ("receiver", (receiver as Component)?.GameObject.Name));
}
