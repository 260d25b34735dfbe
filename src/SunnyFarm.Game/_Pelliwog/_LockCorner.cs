using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The child lock's way out: a small padlock in the bottom-right corner (the other corners hold
/// the game's buttons, and the cross-promotion strip runs down the left edge), shown only while the lock is on. Held for two
/// seconds it opens the parental gate; passing the gate ends the game. A ring grows round the mark while it is
/// held, so a grown-up sees that holding works; lifting the finger or sliding off starts the count again.
/// </summary>
public sealed class _LockCorner : Component, _Touch
{
    public const float HoldSeconds = 2f;

    public Transform mt_ring = null!;
    public float m_offset = 0.12f;
    public float m_radius = 0.12f;
    public float m_step;
    public bool m_down;
    public long m_dragFrame;

    public void f_Init(bool _lock)
    {
        var cam = World.MainCamera;
        var corner = cam?.ScreenToWorldPoint(Vector3.Zero) ?? new Vector3(-16f / 9f, -1, 0);
        Transform.Position = new Vector3(-corner.X - m_offset, corner.Y + m_offset, Transform.Position.Z);
        f_Reset();
        GameObject.SetActive(_lock);
    }

    public _Touch? f_Down(Vector2 _pos)
    {
        f_Reset();
        m_down = true;
        m_dragFrame = Time.FrameCount;
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        if (!m_down)
        {
            return;
        }

        if (Vector2.Distance(_pos, Transform.Position.XY()) > m_radius * 1.5f)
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
            _ParentControll._get?.f_Activ(true, f_DoneParent);
        }
    }

    public void f_Up(Vector2 _pos) => f_Reset();

    /// <summary>The gate was passed: the run ends, as closing the window of an unlocked game does.</summary>
    public void f_DoneParent(bool _done)
    {
        if (_done)
        {
            World.Trace.Write("lock", ("leave", true));
            World.Platform.RequestQuit();
        }
    }

    protected override void Update()
    {
        // A finger that stopped reporting (its gesture was dropped) no longer counts as holding.
        if (m_down && Time.FrameCount - m_dragFrame > 2)
        {
            f_Reset();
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
