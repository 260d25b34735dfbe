using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Icons in a row from the left; the strip scrolls until the last icon sits as far from the right edge as the first from the left.</summary>
public sealed class _ScrollSizeFilterHorizontal : _ScrollSizeFilter
{
    /// <summary>The strip the row scrolls on (its left end is where the first icon sits).</summary>
    public Transform? mt_strip;

    public override Vector2 f_SetNewSize()
    {
        var x = f_Lay(v => v.X, a => new Vector3(a, 0, 0), 1);
        var cam = World.MainCamera;
        var left = cam?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;
        var stripX = mt_strip?.Position.X ?? left;
        var right = -left - (stripX - left) - stripX;
        var f = Transform.LocalPosition.X;
        return f_Ordered(right - x - f, f);
    }
}
