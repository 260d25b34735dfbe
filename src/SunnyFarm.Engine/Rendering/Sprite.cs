using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// A picture: its size in world units, its pivot (fractions of the box, origin bottom-left) and, for sliced
/// drawing, the border widths in world units (left, bottom, right, top). The host attaches its texture region.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Vector2 size, Vector2 pivot, Vector4 border = default)
    {
        Name = name;
        Size = size;
        Pivot = pivot;
        Border = border;
    }

    public string Name { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot as fractions of the box, origin bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Slicing borders in world units: left, bottom, right, top.</summary>
    public Vector4 Border { get; set; }

    /// <summary>The host's texture region for this sprite (null when headless).</summary>
    public object? RenderData { get; set; }

    /// <summary>A sprite made from a whole texture at a pixel density (pivot at the centre).</summary>
    public static Sprite FromPixels(string name, int width, int height, float pixelsPerUnit) =>
        new(name, new Vector2(width / pixelsPerUnit, height / pixelsPerUnit), new Vector2(0.5f, 0.5f));

    public override string ToString() => Name;
}
