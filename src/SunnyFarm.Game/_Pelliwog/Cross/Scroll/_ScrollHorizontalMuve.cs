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
    public override void f_Carusel() => f_Drift(-1f, false);

    protected override float f_Axis(Vector3 _v) => _v.X;

    protected override Vector3 f_WithAxis(Vector3 _v, float _a) => _v with { X = _a };
}
