/*
 * Tests points in local space but gives corners in world space, where PhysicsWorld casts rays and
 * separates boxes.
 */
using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>A box of <see cref="Size"/> at <see cref="Offset"/> in the object's local space, oriented by its world matrix.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public override bool OverlapPoint(Vector2 world)
    {
        var m = Transform.WorldMatrix;
        // A world scale of zero leaves no inverse, so no point is inside.
        if (!Matrix3x2.Invert(m, out var inv))
        {
            return false;
        }

        var p = Vector2.Transform(world, inv) - Offset;
        var hx = MathF.Abs(Size.X) * 0.5f;
        var hy = MathF.Abs(Size.Y) * 0.5f;
        // Edges count as inside: Size (2, 1) accepts X from -1 to 1 around Offset; a zero side
        // accepts nothing.
        return hx > 0 && hy > 0 && p.X >= -hx && p.X <= hx && p.Y >= -hy && p.Y <= hy;
    }

    public override void GetCorners(Span<Vector2> corners)
    {
        var m = Transform.WorldMatrix;
        var hx = Size.X * 0.5f;
        var hy = Size.Y * 0.5f;
        // Corners must follow the perimeter: PhysicsWorld takes neighbours as edges and 0-2, 1-3
        // as diagonals.
        corners[0] = Vector2.Transform(Offset + new Vector2(-hx, -hy), m);
        corners[1] = Vector2.Transform(Offset + new Vector2(hx, -hy), m);
        corners[2] = Vector2.Transform(Offset + new Vector2(hx, hy), m);
        corners[3] = Vector2.Transform(Offset + new Vector2(-hx, hy), m);
    }
}
