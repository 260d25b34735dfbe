using System.Globalization;
using System.Numerics;
using System.Xml;

namespace SunnyFarm.Content.Sprites;

/// <summary>
/// What the engine needs to know of a sprite file without drawing it, read from the root <c>&lt;svg&gt;</c>
/// element (the rest is only checked to be well-formed XML): the <c>viewBox</c> (pixels at <see cref="PixelsPerUnit"/> per world unit), the pivot
/// (<c>data-pivot="x y"</c>, fractions with the origin bottom-left, else the centre) and the 9-slice borders
/// (<c>data-slice="left bottom right top"</c> in viewBox pixels) and the detail (<c>data-detail="0.125"</c>: a
/// drawing as smooth as a plain gradient is drawn into that fraction of the pixels and stretched to its size, since
/// the card's filtering gives back the same picture from far fewer pixels; 1 when not given).
/// </summary>
public sealed record SvgInfo(Vector4 ViewBox, Vector2 Pivot, Vector4 Slice, float Detail = 1f)
{
    /// <summary>Sprites are drawn at this many viewBox pixels per world unit.</summary>
    public const float PixelsPerUnit = 500f;

    /// <summary>The viewBox's width and height in pixels.</summary>
    public Vector2 PixelSize => new(ViewBox.Z, ViewBox.W);

    /// <summary>The size in world units.</summary>
    public Vector2 Size => PixelSize / PixelsPerUnit;

    /// <summary>The slicing borders in world units (left, bottom, right, top), as the engine's sprites take them.</summary>
    public Vector4 Border => Slice / PixelsPerUnit;

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Ignore,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>Reads a sprite file's root element; any fault is a <see cref="ContentException"/> naming the file.</summary>
    public static SvgInfo Read(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            return Read(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The sprite file '{path}' could not be read: {e.Message}", path, e);
        }
    }

    /// <summary>Reads the root element of SVG text; <paramref name="fileName"/> is the name used in error messages.</summary>
    public static SvgInfo Read(Stream stream, string fileName)
    {
        try
        {
            using var reader = XmlReader.Create(stream, ReaderSettings);
            if (reader.MoveToContent() != XmlNodeType.Element)
            {
                throw Fault(fileName, "it has no root element");
            }

            if (reader.LocalName != "svg")
            {
                throw Fault(fileName, $"its root element is <{reader.Name}>, not <svg>");
            }

            var info = FromAttributes(
                fileName,
                reader.GetAttribute("viewBox"),
                reader.GetAttribute("data-pivot"),
                reader.GetAttribute("data-slice"),
                reader.GetAttribute("data-detail"));

            // Run through the rest without building anything, so a file cut short or mangled is caught
            // here too, in a headless run that never draws it.
            while (reader.Read())
            {
            }

            return info;
        }
        catch (XmlException e)
        {
            throw new ContentException($"The sprite file '{fileName}' is not valid XML: {e.Message}", fileName, e);
        }
    }

    private static SvgInfo FromAttributes(string fileName, string? viewBox, string? pivotText, string? sliceText, string? detailText)
    {
        if (viewBox == null)
        {
            throw Fault(fileName, "its root <svg> has no viewBox");
        }

        var box = Numbers(viewBox, 4)
            ?? throw Fault(fileName, $"its viewBox \"{viewBox}\" is not four numbers");
        if (box[2] <= 0 || box[3] <= 0)
        {
            throw Fault(fileName, $"its viewBox \"{viewBox}\" has no area");
        }

        var pivot = new Vector2(0.5f, 0.5f);
        if (pivotText != null)
        {
            var p = Numbers(pivotText, 2)
                ?? throw Fault(fileName, $"its data-pivot \"{pivotText}\" is not two numbers (x y)");
            pivot = new Vector2(p[0], p[1]);
        }

        var slice = Vector4.Zero;
        if (sliceText != null)
        {
            var s = Numbers(sliceText, 4)
                ?? throw Fault(fileName, $"its data-slice \"{sliceText}\" is not four numbers (left bottom right top)");
            if (s.Any(v => v < 0) || s[0] + s[2] > box[2] || s[1] + s[3] > box[3])
            {
                throw Fault(fileName, $"its data-slice \"{sliceText}\" does not fit inside the viewBox {box[2]}×{box[3]}");
            }

            slice = new Vector4(s[0], s[1], s[2], s[3]);
        }

        var detail = 1f;
        if (detailText != null)
        {
            var d = Numbers(detailText, 1);
            if (d is not [> 0 and <= 1])
            {
                throw Fault(fileName, $"its data-detail \"{detailText}\" is not a number above 0 and at most 1");
            }

            detail = d[0];
        }

        return new SvgInfo(new Vector4(box[0], box[1], box[2], box[3]), pivot, slice, detail);
    }

    /// <summary>Exactly <paramref name="count"/> finite numbers separated by spaces and/or commas, else null.</summary>
    private static float[]? Numbers(string text, int count)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count)
        {
            return null;
        }

        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i]))
            {
                return null;
            }
        }

        return values;
    }

    private static ContentException Fault(string fileName, string what) =>
        new($"The sprite file '{fileName}' cannot be used: {what}.", fileName);
}
