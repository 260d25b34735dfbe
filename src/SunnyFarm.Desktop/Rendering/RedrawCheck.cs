using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// The check of <c>--check-redraw</c>: a frame drawn again only where it changed (the rest kept from the frame before)
/// is read back, drawn a second time whole over itself, read back again, and the two are compared pixel by pixel (a
/// channel may differ by one level of rounding, <see cref="RoundingSlack"/>). At a difference
/// both pictures and their difference are saved as PNG files in a folder, and the check says where.
/// </summary>
public sealed class RedrawCheck(GraphicsDevice device, string folder, TextWriter errors)
{
    private Microsoft.Xna.Framework.Color[] _partialPixels = [];
    private Microsoft.Xna.Framework.Color[] _wholePixels = [];

    /// <summary>Frames compared so far.</summary>
    public long FramesChecked { get; private set; }

    /// <summary>
    /// Called right after <paramref name="renderer"/> drew the world's frame of this many pixels into the current
    /// target (the window's view, or a render target) only where it changed. Draws the frame whole in its place and
    /// compares; null when the two agree, else what differs and where the pictures were saved.
    /// </summary>
    public string? Compare(SceneRenderer renderer, World world, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(world);
        var count = width * height;
        if (_partialPixels.Length != count)
        {
            _partialPixels = new Microsoft.Xna.Framework.Color[count];
            _wholePixels = new Microsoft.Xna.Framework.Color[count];
        }

        // The whole frame is drawn over the partial one in the same target: a window and an off-screen target may
        // round a quad's edge that falls on a pixel's centre differently.
        Read(_partialPixels, width, height);
        renderer.Draw(world, width, height);
        Read(_wholePixels, width, height);
        FramesChecked++;

        var differing = 0;
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var i = 0; i < count; i++)
        {
            if (!SameColour(_partialPixels[i], _wholePixels[i]))
            {
                differing++;
                int x = i % width, y = i / width;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }

        if (differing == 0)
        {
            return null;
        }

        var time = world.Time.TimeAsDouble.ToString("0.000", CultureInfo.InvariantCulture);
        var stem = Path.Combine(folder, $"redraw-{time}");
        Save(_partialPixels, width, height, stem + "-partial.png");
        Save(_wholePixels, width, height, stem + "-whole.png");
        Save(Difference(_partialPixels, _wholePixels), width, height, stem + "-difference.png");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"A frame drawn again only where it changed differs from the same frame drawn whole at {time} s of game time: {differing} pixels of {width}x{height}, within x {minX}-{maxX}, y {minY}-{maxY}. Saved {stem}-partial.png, -whole.png and -difference.png.");
    }

    /// <summary>Reads the current target's pixels of the view: a render target's, or the window's back buffer's within the viewport.</summary>
    private void Read(Microsoft.Xna.Framework.Color[] pixels, int width, int height)
    {
        var bindings = device.GetRenderTargets();
        var viewport = device.Viewport;
        if (bindings.Length > 0 && bindings[0].RenderTarget is RenderTarget2D target)
        {
            device.SetRenderTarget(null);
            target.GetData(pixels);
            device.SetRenderTargets(bindings);
            device.Viewport = viewport;
        }
        else
        {
            device.GetBackBufferData(new Rectangle(viewport.X, viewport.Y, width, height), pixels, 0, width * height);
        }
    }

    /// <summary>The window's own colour channels: a window's back buffer may have no alpha of its own to compare.</summary>
    /// <summary>
    /// The same colour, but for one level of rounding in a channel: a software renderer blending a see-through
    /// picture (a glow, a cloud's shadow) inside a clipped rectangle now and then rounds a channel the other way
    /// than over the whole target. A part drawn stale or missing differs by far more.
    /// </summary>
    internal static bool SameColour(Microsoft.Xna.Framework.Color a, Microsoft.Xna.Framework.Color b) =>
        Math.Abs(a.R - b.R) <= RoundingSlack && Math.Abs(a.G - b.G) <= RoundingSlack && Math.Abs(a.B - b.B) <= RoundingSlack;

    /// <summary>The levels a channel may differ by through rounding alone.</summary>
    public const int RoundingSlack = 1;

    /// <summary>The difference of two pictures: where they differ, white to red by how much; where they agree, the whole picture dimmed.</summary>
    private static Microsoft.Xna.Framework.Color[] Difference(Microsoft.Xna.Framework.Color[] a, Microsoft.Xna.Framework.Color[] b)
    {
        var d = new Microsoft.Xna.Framework.Color[a.Length];
        for (var i = 0; i < a.Length; i++)
        {
            var most = Math.Max(Math.Abs(a[i].R - b[i].R), Math.Max(Math.Abs(a[i].G - b[i].G), Math.Abs(a[i].B - b[i].B)));
            d[i] = most == 0
                ? new Microsoft.Xna.Framework.Color(b[i].R / 4, b[i].G / 4, b[i].B / 4, 255)
                : new Microsoft.Xna.Framework.Color(255, 255 - most, 255 - most, 255);
        }

        return d;
    }

    private void Save(Microsoft.Xna.Framework.Color[] pixels, int width, int height, string path)
    {
        using var picture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        var opaque = new Microsoft.Xna.Framework.Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            opaque[i] = new Microsoft.Xna.Framework.Color(pixels[i].R, pixels[i].G, pixels[i].B, (byte)255);
        }

        picture.SetData(opaque);
        Screenshots.Save(picture, path, errors);
    }
}
