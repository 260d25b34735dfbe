using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using SunnyFarm.Content;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Draws what the camera sees into an SVG made of the sprites' own drawings, and a PNG beside it when the SVG
/// renderer is installed: a way to look at any moment of a played level without a window. Only runs when the
/// environment variable SUNNY_SNAPSHOTS names an output folder.
/// </summary>
public static partial class SceneSnapshot
{
    public static string? Folder => Environment.GetEnvironmentVariable("SUNNY_SNAPSHOTS");

    private static readonly Dictionary<string, (float W, float H, string Inner)> Cache = [];

    public static void Take(World world, string name, float aspect = 16f / 9f, float pixelsPerUnit = 300)
    {
        if (Folder is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        var cam = world.MainCamera;
        var centre = cam?.Transform.Position.XY() ?? Vector2.Zero;
        var halfH = cam?.OrthographicSize ?? 1f;
        var halfW = halfH * aspect;
        var width = 2 * halfW * pixelsPerUnit;
        var height = 2 * halfH * pixelsPerUnit;
        var sb = new StringBuilder();
        sb.Append(Inv($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n"));
        sb.Append("<rect width=\"100%\" height=\"100%\" fill=\"#202020\"/>\n");
        var root = AssetPaths.FindAssetsRoot();
        Span<Vector2> c = stackalloc Vector2[4];
        foreach (var r in world.Renderers.BuildDrawList())
        {
            if (r is not SpriteRenderer { Sprite: { } sprite } sr || sr.Color.A <= 0.001f)
            {
                continue;
            }

            var art = Load(root, sprite.Name);
            if (art is null)
            {
                continue;
            }

            RendererRegistry.GetQuad(sr, c);
            Vector2 P(Vector2 v) => new((v.X - centre.X + halfW) * pixelsPerUnit, (halfH - (v.Y - centre.Y)) * pixelsPerUnit);
            var topLeft = P(c[3]);
            var du = (P(c[2]) - topLeft) / art.Value.W;
            var dv = (P(c[0]) - topLeft) / art.Value.H;
            var alpha = sr.Color.A < 0.999f ? Inv($" opacity=\"{sr.Color.A}\"") : string.Empty;
            sb.Append(Inv($"<g transform=\"matrix({du.X} {du.Y} {dv.X} {dv.Y} {topLeft.X} {topLeft.Y})\"{alpha}>"));
            sb.Append(art.Value.Inner);
            sb.Append("</g>\n");
        }

        sb.Append("</svg>\n");
        var svg = Path.Combine(folder, name + ".svg");
        File.WriteAllText(svg, sb.ToString());
        try
        {
            using var p = Process.Start(new ProcessStartInfo("rsvg-convert", ["-o", Path.Combine(folder, name + ".png"), svg])
            {
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            p?.WaitForExit(30000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No SVG renderer here: the SVG alone is kept.
        }
    }

    private static (float W, float H, string Inner)? Load(string root, string name)
    {
        if (Cache.TryGetValue(name, out var hit))
        {
            return hit;
        }

        var path = Path.Combine(root, "sprites", name + ".svg");
        if (!File.Exists(path))
        {
            return null;
        }

        var text = File.ReadAllText(path);
        var head = text[..(text.IndexOf('>', StringComparison.Ordinal) + 1)];
        var box = ViewBox().Match(head).Groups["v"].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var entry = (box[2], box[3], Body().Match(text).Groups["inner"].Value);
        Cache[name] = entry;
        return entry;
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("<svg[^>]*>(?<inner>.*)</svg>", RegexOptions.Singleline)]
    private static partial Regex Body();

    [GeneratedRegex("viewBox=\"(?<v>[^\"]*)\"")]
    private static partial Regex ViewBox();
}
