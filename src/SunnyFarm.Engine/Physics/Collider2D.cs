using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>A collider found by point queries and ray casts while enabled and active in the hierarchy.</summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>False keeps the collider out of point queries and ray casts (it still makes contacts).</summary>
    public bool Queryable { get; set; } = true;

    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The four world corners of the collider's oriented box.</summary>
    public abstract void GetCorners(Span<Vector2> corners);
}
