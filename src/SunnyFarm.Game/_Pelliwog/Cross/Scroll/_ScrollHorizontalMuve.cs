using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The mover of a row of icons (portrait): along x, starting with the first icon in view.</summary>
public sealed class _ScrollHorizontalMuve : _ScrollMuve
{
    public override void f_Init()
    {
        mt_trans.LocalPosition = new Vector3(m_minMaxPos.Y, 0, -0.1f);
        base.f_Init();
    }

    /// <summary>Drifts left, then back right, turning 0.2 inside each bound.</summary>
    public override void f_Carusel()
    {
        if (!f_CanDrift)
        {
            return;
        }

        f_Shift((m_left ? -0.1f : 0.1f) * Time.DeltaTime);
        var x = mt_trans.LocalPosition.X;
        if (x <= m_minMaxPos.X + 0.2f)
        {
            m_left = false;
        }

        if (x >= m_minMaxPos.Y - 0.2f)
        {
            m_left = true;
        }
    }

    protected override float f_Axis(Vector3 _v) => _v.X;

    protected override Vector3 f_WithAxis(Vector3 _v, float _a) => _v with { X = _a };
}
