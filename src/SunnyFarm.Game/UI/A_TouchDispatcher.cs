using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// One gesture at a time, from the first collider under a new finger to its lift, for one kind of receiver. The
/// game's dispatcher and the shell's run the same rules side by side on the same touches: each takes a touch only
/// when the first collider under it carries its own kind of receiver, so a panel in front swallows the touches
/// of whatever lies behind it.
/// </summary>
public abstract class A_TouchDispatcher<TReceiver> : Component
    where TReceiver : class
{
    public TReceiver? c_touch;
    public bool m_clik;
    public float m_time;
    public int m_fingerId = -1;

    /// <summary>True while <see cref="f_Breack"/> is sending its up: that release was no lift of a finger.</summary>
    public bool m_breack;

    /// <summary>Drops the receiver without an up, forgets the finger and enables (true) or blocks (false) input.</summary>
    public void f_SetTouch(bool _clik)
    {
        c_touch = null;
        var changed = m_clik != _clik;
        m_clik = _clik;
        m_fingerId = -1;
        if (changed)
        {
            f_TouchChanged(_clik);
        }
    }

    /// <summary>Ends a held gesture with an up at the origin (the application paused, lost focus or quits).</summary>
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
            f_SendUp(receiver, Vector2.Zero);
        }
        finally
        {
            m_breack = false;
        }

        f_Gesture("up", Vector2.Zero, receiver);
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
                        f_SendDrag(dragged, ToWorld(touch.Position));
                    }

                    break;
                // A touch the system cancels ends as a lift where the finger last was, so that nothing the child
                // held (a tool, the fair's panorama) is left waiting for an up that never comes.
                case TouchPhase.Ended or TouchPhase.Canceled when touch.FingerId == m_fingerId:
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
            // A receiver still held with no finger left (one lost without a lift) gets its up before it is dropped.
            f_Breack();
            f_SetTouch(true);
        }
    }

    /// <summary>The receiver on a hit object, or none when that object carries no receiver of this dispatcher's kind.</summary>
    protected abstract TReceiver? f_ReceiverOf(GameObject _hit);

    protected abstract TReceiver? f_SendDown(TReceiver _receiver, Vector2 _pos);

    protected abstract void f_SendDrag(TReceiver _receiver, Vector2 _pos);

    protected abstract void f_SendUp(TReceiver _receiver, Vector2 _pos);

    /// <summary>Input was enabled or blocked.</summary>
    protected virtual void f_TouchChanged(bool _enabled)
    {
    }

    /// <summary>A down or an up was sent.</summary>
    protected virtual void f_Gesture(string _kind, Vector2 _pos, TReceiver _receiver)
    {
    }

    /// <summary>
    /// The least height and width, as a share of the screen's height, a small thing's touch area has: a finger that
    /// lands beside it, within that, still takes it.
    /// </summary>
    public const float MinTouch = 0.12f;

    /// <summary>Receivers whose touch area is never widened (the screen buttons: no one leaves a game by a near miss).</summary>
    protected virtual bool f_KeepsItsArea(TReceiver _receiver) => false;

    private bool f_DownStep(Vector2 screen)
    {
        var p = ToWorld(screen);
        var hit = World.Physics.OverlapPoint(p);
        var receiver = hit is null ? null : f_ReceiverOf(hit.GameObject);
        receiver ??= f_NearSmall(p);
        if (c_touch is not null || receiver is null)
        {
            return false;
        }

        c_touch = f_SendDown(receiver, p);
        f_Gesture("down", p, receiver);
        return true;
    }

    /// <summary>The nearest small receiver whose touch area, widened to <see cref="MinTouch"/>, holds <paramref name="_p"/>.</summary>
    private TReceiver? f_NearSmall(Vector2 _p)
    {
        var least = MinTouch * 2 * (World.MainCamera?.OrthographicSize ?? 1);
        Span<Vector2> corners = stackalloc Vector2[4];
        TReceiver? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in World.Physics.Colliders)
        {
            if (!c.Queryable || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.GetCorners(corners);
            var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
            var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
            var size = max - min;
            if (size.X >= least && size.Y >= least)
            {
                continue;
            }

            var centre = (min + max) / 2;
            var half = Vector2.Max(size, new Vector2(least)) / 2;
            var d = Vector2.Abs(_p - centre);
            if (d.X > half.X || d.Y > half.Y || Vector2.Distance(_p, centre) >= bestDistance
                || f_ReceiverOf(c.GameObject) is not { } receiver || f_KeepsItsArea(receiver))
            {
                continue;
            }

            best = receiver;
            bestDistance = Vector2.Distance(_p, centre);
        }

        return best;
    }

    private void f_UpStep(Vector2 screen)
    {
        if (c_touch is not { } receiver)
        {
            return;
        }

        var p = ToWorld(screen);
        c_touch = null;
        f_SendUp(receiver, p);
        f_Gesture("up", p, receiver);
    }

    private Vector2 ToWorld(Vector2 screen)
    {
        var cam = World.MainCamera;
        return cam is null ? screen : cam.ScreenToWorldPoint(new Vector3(screen, 0)).XY();
    }
}
