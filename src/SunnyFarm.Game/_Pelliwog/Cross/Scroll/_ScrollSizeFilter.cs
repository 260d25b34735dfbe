using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Lays the strip's icons out in a row or a column and returns the bounds the strip may scroll between.</summary>
public abstract class _ScrollSizeFilter : Component
{
    public _ScrollButton[] c_buttons = [];
    public float m_offset;

    public virtual Vector2 f_Init()
    {
        c_buttons = [.. GameObject.GetComponentsInChildren<_ScrollButton>(true)];
        return c_buttons.Length == 0 ? Vector2.Zero : f_SetNewSize();
    }

    public abstract Vector2 f_SetNewSize();

    /// <summary>
    /// Lays the icons out one after another from the first at the origin, each a gap beyond the last, along the
    /// axis picked by <paramref name="_along"/> in the direction <paramref name="_sign"/>; returns the last coordinate.
    /// </summary>
    protected float f_Lay(Func<Vector2, float> _along, Func<float, Vector3> _place, float _sign)
    {
        var a = 0f;
        var previous = _along(f_SizeOf(c_buttons[0]));
        c_buttons[0].Transform.LocalPosition = Vector3.Zero;
        for (var i = 1; i < c_buttons.Length; i++)
        {
            var size = _along(f_SizeOf(c_buttons[i]));
            a += _sign * ((previous / 2) + (size / 2) + m_offset);
            c_buttons[i].Transform.LocalPosition = _place(a);
            previous = size;
        }

        return a;
    }

    /// <summary>The drawn size of an icon, in the filter's space.</summary>
    protected static Vector2 f_SizeOf(_ScrollButton _button) =>
        _button.GetComponent<SpriteRenderer>() is { } sr ? sr.Size * _button.Transform.LocalScale.XY() : Vector2.Zero;

    /// <summary>Bounds in order: a strip whose icons all fit does not scroll.</summary>
    protected static Vector2 f_Ordered(float _lower, float _upper) => new(MathF.Min(_lower, _upper), _upper);
}
