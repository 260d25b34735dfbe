using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Moves the strip's container along one axis: it follows the finger smoothly, resists being pulled past a bound
/// (the harder the further, down to a tenth), coasts after a flick, springs back to a bound it was left beyond,
/// and drifts slowly back and forth when left alone.
/// </summary>
public abstract class _ScrollMuve : Component
{
    public Transform mt_trans = null!;

    /// <summary>x: the lower bound, y: the upper bound of the container's local coordinate along the axis.</summary>
    public Vector2 m_minMaxPos;
    public float m_distanceBorder = 0.5f;
    public AnimationCurve ac_elastick = new();
    public Vector2 m_clikStart;
    public Vector2 m_clikOffset;
    public Vector3 m_inertiaMuve;
    public float m_inertiaDistance;
    public bool m_inertia;
    public bool m_returnBorder;
    public bool m_clikButton;
    public float m_speed = 10f;
    public float m_currentSpeed = 1f;
    public bool m_left;

    /// <summary>The drift runs only on a strip with room to drift in.</summary>
    public const float MinDriftRange = 0.4f;

    public virtual void f_Init()
    {
        ac_elastick = new AnimationCurve();
        ac_elastick.AddKey(0, 1);
        ac_elastick.AddKey(m_distanceBorder, 0);
        m_inertia = false;
        m_returnBorder = false;
        m_left = true;
    }

    public virtual void f_Down(Vector2 _pos)
    {
        m_clikButton = true;
        m_inertia = false;
        m_returnBorder = false;
        m_clikStart = mt_trans.Position.XY();
        m_clikOffset = f_WithAxis(Vector3.Zero, f_Axis(_pos) - f_Axis(m_clikStart)).XY();
    }

    public virtual void f_Drag(Vector2 _pos)
    {
        var world = mt_trans.Position;
        var p = f_Axis(world);
        var t = f_Axis(_pos) - f_Axis(m_clikOffset);
        var k = Math.Clamp(f_Speed(t), 0, 1);
        var moved = Vector3.Lerp(world, f_WithAxis(world, t), k);
        mt_trans.Position = moved;
        f_SetInertia(p, f_Axis(moved));
        f_ClikButton();
    }

    public void f_ClikButton()
    {
        if (Vector2.Distance(mt_trans.Position.XY(), m_clikStart) > 0.05f)
        {
            m_clikButton = false;
        }
    }

    public virtual void f_Up(Vector2 _pos)
    {
        if (f_CheckBorder())
        {
            m_returnBorder = true;
        }
        else if (m_inertiaDistance > 0)
        {
            m_currentSpeed = m_inertiaDistance;
            m_inertia = true;
        }
    }

    /// <summary>One free frame: spring back, coast, or drift.</summary>
    public virtual void f_DoneMuve()
    {
        if (f_CheckBorder())
        {
            mt_trans.LocalPosition = Vector3.Lerp(mt_trans.LocalPosition, f_UpReturnBorder(), Math.Clamp(m_speed * Time.DeltaTime, 0, 1));
        }
        else if (!m_inertia)
        {
            f_Carusel();
        }
        else
        {
            var k = Math.Clamp(m_speed * f_CurentTimeInertia() * Time.DeltaTime, 0, 1);
            mt_trans.Position = Vector3.Lerp(mt_trans.Position, m_inertiaMuve, k);
        }
    }

    public virtual void f_Carusel()
    {
    }

    /// <summary>The coasting speed: it falls by 0.5 a second, and the coasting ends when it is spent.</summary>
    public virtual float f_CurentTimeInertia()
    {
        if (m_currentSpeed < 0)
        {
            m_currentSpeed = 0;
            m_inertia = false;
        }

        m_currentSpeed -= 0.5f * Time.DeltaTime;
        return m_currentSpeed;
    }

    /// <summary>The follow rate for a target coordinate: full inside the bounds, less the further it pulls out.</summary>
    public virtual float f_Speed(float _pos)
    {
        m_currentSpeed = 1;
        var local = f_Axis(mt_trans.LocalPosition);
        var world = f_Axis(mt_trans.Position);
        if (local > m_minMaxPos.Y && _pos > world)
        {
            m_currentSpeed = f_Elastic(local - m_minMaxPos.Y);
        }
        else if (local < m_minMaxPos.X && _pos < world)
        {
            m_currentSpeed = f_Elastic(m_minMaxPos.X - local);
        }

        return m_speed * m_currentSpeed * Time.DeltaTime;
    }

    /// <summary>The bound the container was left beyond, as a local position.</summary>
    public virtual Vector3 f_UpReturnBorder()
    {
        var local = mt_trans.LocalPosition;
        return f_WithAxis(local, f_Axis(local) < m_minMaxPos.X ? m_minMaxPos.X : m_minMaxPos.Y);
    }

    public virtual bool f_CheckBorder()
    {
        var a = f_Axis(mt_trans.LocalPosition);
        return a < m_minMaxPos.X || a > m_minMaxPos.Y;
    }

    /// <summary>The point to coast towards (a unit further in the last move's direction) and how hard the flick was.</summary>
    public virtual void f_SetInertia(float _previosPos, float _donePos)
    {
        var world = mt_trans.Position;
        m_inertiaMuve = _donePos == _previosPos ? world : f_WithAxis(world, f_Axis(world) + MathF.Sign(_donePos - _previosPos));
        m_inertiaDistance = 10 * MathF.Abs(_previosPos - _donePos);
    }

    /// <summary>The coordinate along this mover's axis.</summary>
    protected abstract float f_Axis(Vector3 _v);

    protected float f_Axis(Vector2 _v) => f_Axis(new Vector3(_v, 0));

    /// <summary>The vector with its coordinate along the axis replaced.</summary>
    protected abstract Vector3 f_WithAxis(Vector3 _v, float _a);

    /// <summary>Moves the container's local coordinate by <paramref name="_delta"/> along the axis.</summary>
    private void f_Shift(float _delta) =>
        mt_trans.LocalPosition = f_WithAxis(mt_trans.LocalPosition, f_Axis(mt_trans.LocalPosition) + _delta);

    /// <summary>
    /// The drift at 0.1 a second along the axis, <paramref name="_leftSign"/> giving its direction while
    /// <see cref="m_left"/>; it turns 0.2 inside each bound, <see cref="m_left"/> becoming <paramref name="_leftAtLower"/>
    /// at the lower one. A strip with no room to drift in stays still.
    /// </summary>
    protected void f_Drift(float _leftSign, bool _leftAtLower)
    {
        if (m_minMaxPos.Y - m_minMaxPos.X <= MinDriftRange)
        {
            return;
        }

        f_Shift((m_left ? _leftSign : -_leftSign) * 0.1f * Time.DeltaTime);
        var a = f_Axis(mt_trans.LocalPosition);
        if (a <= m_minMaxPos.X + 0.2f)
        {
            m_left = _leftAtLower;
        }

        if (a >= m_minMaxPos.Y - 0.2f)
        {
            m_left = !_leftAtLower;
        }
    }

    private float f_Elastic(float _distance)
    {
        var v = ac_elastick.Evaluate(_distance);
        return v <= 0 ? 0.1f : v;
    }
}
