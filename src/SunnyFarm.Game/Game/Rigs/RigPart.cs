using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Rigs;

/// <summary>
/// One part of a cut-out figure: its name (also its object's name, so clips find it by path), the sprite it
/// shows (null for an empty joint), its parent part (null for a child of the figure's root), its rest pose
/// (local position in world units, angle in degrees, scale) and its depth: a z offset and a sorting order
/// offset added to the figure's base order.
/// </summary>
public sealed record RigPart(string Name, string? Sprite, string? Parent, Vector2 Position, float Angle = 0, int Order = 0, float Z = 0)
{
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>A tint multiplied into the sprite (a back limb drawn a little darker, say).</summary>
    public Color Tint { get; init; } = Color.White;
}
