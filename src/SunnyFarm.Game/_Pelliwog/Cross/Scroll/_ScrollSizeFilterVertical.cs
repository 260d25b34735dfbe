using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Icons in a column from the top; the strip scrolls until the last four icons are in view.</summary>
public sealed class _ScrollSizeFilterVertical : _ScrollSizeFilter
{
    public const int InView = 4;

    public override Vector2 f_SetNewSize()
    {
        f_Lay(v => v.Y, a => new Vector3(0, a, 0), -1);

        // With fewer icons than fit the view the first icon is the far bound: the column does not scroll.
        var k = Math.Max(0, c_buttons.Length - InView);
        var yk = c_buttons[k].Transform.LocalPosition.Y;
        var g = Transform.LocalPosition.Y;
        return f_Ordered(g, -yk - g);
    }
}
