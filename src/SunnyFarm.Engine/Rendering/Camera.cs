using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// The orthographic camera: it looks towards +z, shows <see cref="OrthographicSize"/> world units above and below
/// its centre, and converts screen pixels (origin bottom-left, y up) to world points with its current transform.
/// </summary>
public sealed class Camera : Behaviour
{
    public float OrthographicSize { get; set; } = 1f;

    public Color BackgroundColor { get; set; } = new(0.56f, 0.85f, 1f);

    public float Aspect => World.ScreenHeight <= 0 ? 16f / 9f : World.ScreenWidth / (float)World.ScreenHeight;

    public float HalfWidth => OrthographicSize * Aspect;

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = Math.Max(1, World.ScreenWidth);
        var h = Math.Max(1, World.ScreenHeight);
        var c = Transform.Position;
        var x = c.X + (((screen.X / w) * 2f) - 1f) * HalfWidth;
        var y = c.Y + (((screen.Y / h) * 2f) - 1f) * OrthographicSize;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var w = Math.Max(1, World.ScreenWidth);
        var h = Math.Max(1, World.ScreenHeight);
        var c = Transform.Position;
        var sx = (((world.X - c.X) / HalfWidth) + 1f) * 0.5f * w;
        var sy = (((world.Y - c.Y) / OrthographicSize) + 1f) * 0.5f * h;
        return new Vector2(sx, sy);
    }
}
