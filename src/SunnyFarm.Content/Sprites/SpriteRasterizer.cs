using SkiaSharp;
using Svg.Skia;

namespace SunnyFarm.Content.Sprites;

/// <summary>Draws sprite files into pixels with Svg.Skia. Safe to call from several threads at once.</summary>
public static class SpriteRasterizer
{
    /// <summary>
    /// The pixel size of a sprite at <paramref name="pixelsPerUnit"/> (pixels of the window per world unit, times
    /// the drawing's detail), at least 1×1, scaled down with its proportions kept when a side would pass <paramref name="maxSide"/>.
    /// </summary>
    public static (int Width, int Height, bool ScaledDown) PixelSize(SvgInfo info, float pixelsPerUnit, int maxSide)
    {
        var w = info.Size.X * pixelsPerUnit * info.Detail;
        var h = info.Size.Y * pixelsPerUnit * info.Detail;
        var fit = Math.Min(1f, Math.Min(maxSide / w, maxSide / h));
        var width = Math.Clamp((int)MathF.Round(w * fit), 1, maxSide);
        var height = Math.Clamp((int)MathF.Round(h * fit), 1, maxSide);
        return (width, height, fit < 1f);
    }

    /// <summary>Reads and draws a sprite file at a pixel density; any fault is a <see cref="ContentException"/> naming the file.</summary>
    public static SpriteRaster Rasterize(string path, float pixelsPerUnit)
    {
        var bytes = ReadFile(path);
        var info = SvgInfo.Read(new MemoryStream(bytes), path);
        var (w, h, _) = PixelSize(info, pixelsPerUnit, int.MaxValue);
        return Rasterize(bytes, path, w, h);
    }

    /// <summary>Draws SVG bytes into exactly <paramref name="width"/>×<paramref name="height"/> pixels, the whole viewBox filling them.</summary>
    public static SpriteRaster Rasterize(byte[] svgBytes, string fileName, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);

        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(new MemoryStream(svgBytes, writable: false));
        }
        catch (Exception e)
        {
            throw new ContentException($"The sprite file '{fileName}' could not be loaded as SVG: {e.Message}", fileName, e);
        }

        if (picture == null)
        {
            throw new ContentException($"The sprite file '{fileName}' could not be loaded as SVG.", fileName);
        }

        var bounds = picture.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0))
        {
            throw new ContentException($"The sprite file '{fileName}' draws nothing: its picture has no area.", fileName);
        }

        var imageInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(imageInfo);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }

        var rowBytes = width * 4;
        var pixels = new byte[rowBytes * height];
        var source = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes)
        {
            source[..pixels.Length].CopyTo(pixels);
        }
        else
        {
            for (var y = 0; y < height; y++)
            {
                source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(pixels.AsSpan(y * rowBytes, rowBytes));
            }
        }

        return new SpriteRaster(width, height, pixels);
    }

    internal static byte[] ReadFile(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The sprite file '{path}' could not be read: {e.Message}", path, e);
        }
    }
}
