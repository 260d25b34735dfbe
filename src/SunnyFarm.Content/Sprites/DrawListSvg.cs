using System.Globalization;
using System.Numerics;
using System.Text;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Writes what a world draws as one SVG made of the sprites' own drawings, each placed by its renderer's quad: a
/// way to look at a moment of the game (a posed figure, a stage of a level) without a window. Tints other than
/// alpha and masks are not shown.
/// </summary>
public sealed class DrawListSvg(SpriteCatalog catalog)
{
    private readonly Dictionary<string, string> _bodies = new(StringComparer.Ordinal);

    /// <summary>The start of a picture of the given pixel size on a plain background.</summary>
    public static void Open(StringBuilder svg, float width, float height, string background)
    {
        svg.Append(Inv($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n"));
        svg.Append(Inv($"<rect width=\"100%\" height=\"100%\" fill=\"{background}\"/>\n"));
    }

    public static void Close(StringBuilder svg) => svg.Append("</svg>\n");

    /// <summary>Appends every shown sprite of the draw list, in draw order; <paramref name="toPicture"/> maps world points to picture pixels.</summary>
    public void Append(StringBuilder svg, IEnumerable<Renderer> drawList, Func<Vector2, Vector2> toPicture)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        foreach (var drawn in drawList)
        {
            if (drawn is not SpriteRenderer { Sprite: { } sprite } sr || sr.Color.A <= 0.001f || !catalog.HasSprite(sprite.Name))
            {
                continue;
            }

            var entry = catalog.GetEntry(sprite.Name);
            RendererRegistry.GetQuad(sr, quad);

            // Sprite pixels (u right, v down) to picture pixels: the top-left corner plus the two edges.
            var size = entry.Info.PixelSize;
            var corner = toPicture(quad[3]);
            var u = (toPicture(quad[2]) - corner) / size.X;
            var v = (toPicture(quad[0]) - corner) / size.Y;
            var alpha = sr.Color.A < 0.999f ? Inv($" opacity=\"{sr.Color.A}\"") : string.Empty;
            svg.Append(Inv($"<g transform=\"matrix({u.X} {u.Y} {v.X} {v.Y} {corner.X} {corner.Y})\"{alpha}>"));
            svg.Append(Body(entry.FilePath));
            svg.Append("</g>\n");
        }
    }

    private string Body(string path)
    {
        if (!_bodies.TryGetValue(path, out var body))
        {
            var text = File.ReadAllText(path);
            var start = text.IndexOf('>', text.IndexOf("<svg", StringComparison.Ordinal)) + 1;
            var end = text.LastIndexOf("</svg>", StringComparison.Ordinal);
            body = end > start ? text[start..end] : string.Empty;
            _bodies[path] = body;
        }

        return body;
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
