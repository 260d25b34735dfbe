using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One half of the gate's keypad: it sits halfway to its screen edge and shrinks (to 67 % at least) on narrow screens.</summary>
public sealed class _NumbersSceler : Component
{
    public Transform mt_trans = null!;
    public bool m_left;

    public void f_Init()
    {
        var left = World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;
        var x = m_left ? 0.5f * left : -0.5f * left;
        var p = mt_trans.LocalPosition;
        mt_trans.LocalPosition = new Vector3(x, p.Y, p.Z);
        var c = Math.Clamp(MathF.Abs(x), 0.67f, 1f);
        mt_trans.LocalScale = new Vector3(c, c, 1);
    }
}
