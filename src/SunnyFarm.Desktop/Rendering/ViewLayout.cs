namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// The game's view inside the window: its aspect is fixed when the game starts (clamped to 4:3 … 2.17:1), and the
/// view is scaled to fit the window with bars where the window's aspect differs.
/// </summary>
public readonly record struct ViewLayout(int X, int Y, int Width, int Height)
{
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 2.17f;

    /// <summary>The view's aspect for a window of this size at start.</summary>
    public static float AspectFor(int windowWidth, int windowHeight) =>
        windowWidth <= 0 || windowHeight <= 0 ? 16f / 9f : Math.Clamp(windowWidth / (float)windowHeight, MinAspect, MaxAspect);

    /// <summary>The largest rectangle of <paramref name="aspect"/> centred in the window.</summary>
    public static ViewLayout Fit(int windowWidth, int windowHeight, float aspect)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int w, h;
        if (windowWidth >= windowHeight * aspect)
        {
            h = windowHeight;
            w = Math.Clamp((int)MathF.Round(h * aspect), 1, windowWidth);
        }
        else
        {
            w = windowWidth;
            h = Math.Clamp((int)MathF.Round(w / aspect), 1, windowHeight);
        }

        return new ViewLayout((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>
    /// A window point (pixels, origin top-left) in view pixels with the origin bottom-left, as the engine takes
    /// touches; null when the point lies on a bar.
    /// </summary>
    public System.Numerics.Vector2? ToView(float windowX, float windowY)
    {
        var x = windowX - X;
        var y = windowY - Y;
        if (x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return null;
        }

        return new System.Numerics.Vector2(x, Height - y);
    }

    /// <summary>A window point in view pixels wherever it lies: on a bar it is beyond the view's edge (below 0 or past its size).</summary>
    public System.Numerics.Vector2 ToViewAnywhere(float windowX, float windowY) => new(windowX - X, Height - (windowY - Y));

    /// <summary>The whole window in view pixels (origin the view's bottom-left, y up): the view and its bars.</summary>
    public Engine.PixelArea Window(int windowWidth, int windowHeight) =>
        new(-X, (Y + Height) - windowHeight, windowWidth, windowHeight);

    /// <summary>True when the view leaves no bar in a window of this size.</summary>
    public bool Fills(int windowWidth, int windowHeight) => X <= 0 && Y <= 0 && Width >= windowWidth && Height >= windowHeight;

    /// <summary>As <see cref="ToView"/>, but a point on a bar is moved to the view's nearest edge (a drag that leaves the view).</summary>
    public System.Numerics.Vector2 ToViewClamped(float windowX, float windowY)
    {
        var x = Math.Clamp(windowX - X, 0, Width);
        var y = Math.Clamp(windowY - Y, 0, Height);
        return new System.Numerics.Vector2(x, Height - y);
    }
}
