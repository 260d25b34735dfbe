using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// The check of <c>--check-redraw</c>: a frame drawn again only where it changed (the rest kept from the frame before)
/// is drawn a second time whole into a target of its own, and the two are compared pixel by pixel. At a difference
/// both pictures and their difference are saved as PNG files in a folder, and the check says where.
/// </summary>
public sealed class RedrawCheck(GraphicsDevice device, string folder, TextWriter errors) : IDisposable
{
    private RenderTarget2D? _whole;
    private Microsoft.Xna.Framework.Color[] _partialPixels = [];
    private Microsoft.Xna.Framework.Color[] _wholePixels = [];

    /// <summary>Frames compared so far.</summary>
    public long FramesChecked { get; private set; }

    /// <summary>
    /// Called right after <paramref name="renderer"/> drew the world's frame of this many pixels into the current
    /// target (the window's view, or a render target) only where it changed. Draws the frame whole off screen and
    /// compares; null when the two agree, else what differs and where the pictures were saved. The current target
    /// and viewport are as they were afterwards.
    /// </summary>
    public string? Compare(SceneRenderer renderer, World world, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(world);
        var bindings = device.GetRenderTargets();
        var viewport = device.Viewport;
        var count = width * height;
        if (_partialPixels.Length != count)
        {
            _partialPixels = new Microsoft.Xna.Framework.Color[count];
            _wholePixels = new Microsoft.Xna.Framework.Color[count];
        }

        if (bindings.Length > 0 && bindings[0].RenderTarget is RenderTarget2D target)
        {
            device.SetRenderTarget(null);
            target.GetData(_partialPixels);
        }
        else
        {
            device.GetBackBufferData(new Rectangle(viewport.X, viewport.Y, width, height), _partialPixels, 0, count);
        }

        if (_whole is null || _whole.Width != width || _whole.Height != height)
        {
            _whole?.Dispose();
            _whole = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }

        device.SetRenderTarget(_whole);
        renderer.Draw(world, width, height);
        device.SetRenderTargets(bindings);
        device.Viewport = viewport;
        _whole.GetData(_wholePixels);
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

    /// <summary>The window's own colour channels: a window's back buffer may have no alpha of its own to compare.</summary>
    private static bool SameColour(Microsoft.Xna.Framework.Color a, Microsoft.Xna.Framework.Color b) =>
        a.R == b.R && a.G == b.G && a.B == b.B;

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

    public void Dispose() => _whole?.Dispose();
}
