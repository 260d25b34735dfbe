using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Icons in a column from the top; the strip scrolls until the last four icons are in view.</summary>
public sealed class _ScrollSizeFilterVertical : _ScrollSizeFilter
{
    public const int InView = 4;

    public override Vector2 f_SetNewSize()
    {
        var y = 0f;
        var previous = f_SizeOf(c_buttons[0]).Y;
        c_buttons[0].Transform.LocalPosition = Vector3.Zero;
        for (var i = 1; i < c_buttons.Length; i++)
        {
            var h = f_SizeOf(c_buttons[i]).Y;
            y -= m_offset + (previous / 2) + (h / 2);
            c_buttons[i].Transform.LocalPosition = new Vector3(0, y, 0);
            previous = h;
        }

        // With fewer icons than fit the view the first icon is the far bound: the column does not scroll.
        var k = Math.Max(0, c_buttons.Length - InView);
        var yk = c_buttons[k].Transform.LocalPosition.Y;
        var g = Transform.LocalPosition.Y;
        return f_Ordered(g, -yk - g);
    }
}
