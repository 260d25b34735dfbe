/*
 * Holds a raycast result whose null collider marks a miss.
 */
using System.Numerics;

namespace SunnyFarm.Engine;

public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, float Distance)
{
    /// <summary>
    /// Ignores Point and Distance, so a default value gives false.
    /// </summary>
    public bool Hit => Collider is not null;
}
