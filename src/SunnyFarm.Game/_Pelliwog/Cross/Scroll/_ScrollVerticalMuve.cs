using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The mover of a column of icons (wide screens): along y, starting with the first icon at the top.</summary>
public sealed class _ScrollVerticalMuve : _ScrollMuve
{
    public override void f_Init()
    {
        mt_trans.LocalPosition = new Vector3(0, m_minMaxPos.X, -0.1f);
        base.f_Init();
    }

    /// <summary>Drifts up (bringing the lower icons into view), then back down, turning 0.2 inside each bound.</summary>
    public override void f_Carusel() => f_Drift(1f, true);

    protected override float f_Axis(Vector3 _v) => _v.Y;

    protected override Vector3 f_WithAxis(Vector3 _v, float _a) => _v with { Y = _a };
}
