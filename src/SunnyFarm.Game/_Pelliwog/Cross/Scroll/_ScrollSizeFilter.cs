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

    /// <summary>The drawn size of an icon, in the filter's space.</summary>
    protected static Vector2 f_SizeOf(_ScrollButton _button) =>
        _button.GetComponent<SpriteRenderer>() is { } sr ? sr.Size * _button.Transform.LocalScale.XY() : Vector2.Zero;

    /// <summary>Bounds in order: a strip whose icons all fit does not scroll.</summary>
    protected static Vector2 f_Ordered(float _lower, float _upper) => new(MathF.Min(_lower, _upper), _upper);
}
