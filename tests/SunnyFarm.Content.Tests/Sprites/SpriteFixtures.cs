using System.Globalization;
using System.Text;

namespace SunnyFarm.Content.Tests.Sprites;

/// <summary>A scratch folder of sprite files (and a cache folder beside them), deleted at the end of a test.</summary>
public sealed class SpriteFixtures : IDisposable
{
    public SpriteFixtures()
    {
        Root = Path.Combine(Path.GetTempPath(), "sunny-farm-tests-" + Guid.NewGuid().ToString("N"));
        SpritesFolder = Path.Combine(Root, "sprites");
        CacheFolder = Path.Combine(Root, "cache");
        Directory.CreateDirectory(SpritesFolder);
    }

    public string Root { get; }

    public string SpritesFolder { get; }

    public string CacheFolder { get; }

    /// <summary>Writes <c>sprites/&lt;name&gt;.svg</c> (name such as "ui/button") and returns its path.</summary>
    public string Write(string name, string svg)
    {
        var path = Path.Combine(SpritesFolder, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, svg);
        return path;
    }

    /// <summary>A sprite of one colour filling its whole viewBox.</summary>
    public static string Solid(int width, int height, string colour, string rootAttributes = "") =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {width} {height}\" {rootAttributes}><rect width=\"{width}\" height=\"{height}\" fill=\"{colour}\"/></svg>";

    /// <summary>
    /// Writes <paramref name="count"/> sprites of the kind the game has: a few tens of shapes each (gradients,
    /// strokes, curves, groups), sizes from a small icon to a half-screen prop.
    /// </summary>
    public void WriteTypicalSet(int count)
    {
        var random = new Random(7);
        string F(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        for (var n = 0; n < count; n++)
        {
            var w = random.Next(80, 900);
            var h = random.Next(80, 900);
            var svg = new StringBuilder();
            svg.Append(CultureInfo.InvariantCulture, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\">");
            svg.Append("<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#ffd54a\"/><stop offset=\"1\" stop-color=\"#e07b24\"/></linearGradient></defs>");
            svg.Append(CultureInfo.InvariantCulture, $"<ellipse cx=\"{w / 2}\" cy=\"{h / 2}\" rx=\"{w * 0.45}\" ry=\"{h * 0.45}\" fill=\"url(#g)\" stroke=\"#5a3a1a\" stroke-width=\"6\"/>");
            for (var k = 0; k < 30; k++)
            {
                double x = random.Next(w), y = random.Next(h), r = random.Next(4, 40);
                var colour = $"#{random.Next(0x1000000):x6}";
                var shape = (k % 3) switch
                {
                    0 => $"<circle cx=\"{F(x)}\" cy=\"{F(y)}\" r=\"{F(r)}\" fill=\"{colour}\" opacity=\"0.8\"/>",
                    1 => $"<path d=\"M{F(x)} {F(y)} q{F(r)} {F(-r)} {F(2 * r)} 0 t{F(2 * r)} 0\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"5\" stroke-linecap=\"round\"/>",
                    _ => $"<g transform=\"rotate({random.Next(360)} {F(x)} {F(y)})\"><rect x=\"{F(x - r)}\" y=\"{F(y - (r / 2))}\" width=\"{F(2 * r)}\" height=\"{F(r)}\" rx=\"{F(r / 4)}\" fill=\"{colour}\"/></g>",
                };
                svg.Append(shape);
            }

            svg.Append("</svg>");
            Write($"set/item_{n}", svg.ToString());
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // a scratch folder left behind in the temporary folder is harmless
        }
    }
}
