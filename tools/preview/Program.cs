using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Tools.Preview;

/// <summary>
/// Draws the guides as the game assembles them: builds each figure in a headless world, plays a state to a
/// moment, and writes the draw list as one SVG that places every part's own SVG where the rig puts it.
/// Usage: RigPreview &lt;sprites folder&gt; &lt;out.svg&gt; [State@seconds ...]
/// </summary>
internal static partial class Program
{
    private const float CellWidth = 1.3f;
    private const float CellHeight = 1.5f;
    private static readonly float PixelsPerUnit =
        float.TryParse(Environment.GetEnvironmentVariable("PREVIEW_SCALE"), CultureInfo.InvariantCulture, out var s) ? s : 300f;

    private static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: RigPreview <sprites folder> <out.svg> [State@seconds ...]");
            return 2;
        }

        var assets = new SvgAssets(args[0]);
        string[] poses = args.Length > 2 ? args[2..] : ["Idle@0"];
        var sb = new StringBuilder();
        var width = poses.Length * CellWidth * PixelsPerUnit;
        var height = GuideFigures.Count * CellHeight * PixelsPerUnit;
        sb.Append(Inv($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">\n"));
        sb.Append("<rect width=\"100%\" height=\"100%\" fill=\"#c9efff\"/>\n");
        for (var g = 0; g < GuideFigures.Count; g++)
        {
            for (var p = 0; p < poses.Length; p++)
            {
                var (state, time) = ParsePose(poses[p]);
                var ox = (p + 0.5f) * CellWidth;
                var oy = ((g + 1) * CellHeight) - 0.1f;
                sb.Append(Inv($"<rect x=\"{(ox - 0.55f) * PixelsPerUnit}\" y=\"{oy * PixelsPerUnit}\" width=\"{1.1f * PixelsPerUnit}\" height=\"{0.06f * PixelsPerUnit}\" rx=\"8\" fill=\"#8fd14f\"/>\n"));
                sb.Append(Inv($"<text x=\"{(ox - 0.6f) * PixelsPerUnit}\" y=\"{(oy - 1.35f) * PixelsPerUnit}\" font-family=\"sans-serif\" font-size=\"{PixelsPerUnit * 0.07f}\" fill=\"#3b2a20\">{GuideFigures.Keys[g]} {state} {time:0.##}s</text>\n"));
                Pose(sb, assets, g, state, time, ox, oy);
            }
        }

        sb.Append("</svg>\n");
        File.WriteAllText(args[1], sb.ToString());
        return 0;
    }

    private static (string State, float Time) ParsePose(string pose)
    {
        var at = pose.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? (pose, 0f) : (pose[..at], float.Parse(pose[(at + 1)..], CultureInfo.InvariantCulture));
    }

    private static void Pose(StringBuilder sb, SvgAssets assets, int guide, string state, float time, float ox, float oy)
    {
        var world = new World(new WorldOptions { Assets = assets });
        var stage = new GameObject("stage", null, world);
        var figure = GuideFigures.Build(guide, stage.Transform, 0);
        figure.Animator.SetTrigger(state);
        for (var t = 0f; t < time - 1e-4f; t += 1f / 60f)
        {
            world.Step(MathF.Min(1f / 60f, time - t));
        }

        Span<Vector2> c = stackalloc Vector2[4];
        foreach (var r in world.Renderers.BuildDrawList())
        {
            if (r is not SpriteRenderer { Sprite: { } sprite } sr)
            {
                continue;
            }

            RendererRegistry.GetQuad(sr, c);
            var (w, h) = assets.PixelSize(sprite.Name);

            // Sprite pixels (u right, v down) to picture pixels: top-left corner plus the two edges.
            Vector2 P(Vector2 v) => new((ox + v.X) * PixelsPerUnit, (oy - v.Y) * PixelsPerUnit);
            var topLeft = P(c[3]);
            var du = (P(c[2]) - topLeft) / w;
            var dv = (P(c[0]) - topLeft) / h;
            var alpha = sr.Color.A < 0.999f ? Inv($" opacity=\"{sr.Color.A}\"") : string.Empty;
            sb.Append(Inv($"<g transform=\"matrix({du.X} {du.Y} {dv.X} {dv.Y} {topLeft.X} {topLeft.Y})\"{alpha}>"));
            sb.Append(assets.Inner(sprite.Name));
            sb.Append("</g>\n");
        }
    }

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("<svg[^>]*>(?<inner>.*)</svg>", RegexOptions.Singleline)]
    private static partial Regex Body();

    [GeneratedRegex("(?<name>viewBox|data-pivot)=\"(?<value>[^\"]*)\"")]
    private static partial Regex Attribute();

    /// <summary>Sprites read from the SVG files: size from the viewBox, pivot from data-pivot.</summary>
    private sealed class SvgAssets(string folder) : IAssetSource
    {
        private readonly Dictionary<string, (Sprite Sprite, float W, float H, string Inner)> _cache = [];

        public Sprite GetSprite(string name) => Load(name).Sprite;

        public bool HasSprite(string name) => File.Exists(PathOf(name));

        public (float W, float H) PixelSize(string name) => (Load(name).W, Load(name).H);

        public string Inner(string name) => Load(name).Inner;

        public AudioClip? GetClip(string name) => null;

        public string? GetText(string name) => null;

        public IReadOnlyList<string> ListSprites(string folder) => [];

        private string PathOf(string name) => Path.Combine(folder, name + ".svg");

        private (Sprite Sprite, float W, float H, string Inner) Load(string name)
        {
            if (_cache.TryGetValue(name, out var hit))
            {
                return hit;
            }

            var text = File.ReadAllText(PathOf(name));
            var root = text[..(text.IndexOf('>', StringComparison.Ordinal) + 1)];
            var attrs = Attribute().Matches(root).ToDictionary(m => m.Groups["name"].Value, m => m.Groups["value"].Value);
            var box = attrs["viewBox"].Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            var pivot = attrs.TryGetValue("data-pivot", out var pv)
                ? pv.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray()
                : [0.5f, 0.5f];
            var sprite = new Sprite(name, new Vector2(box[2], box[3]) / 500f, new Vector2(pivot[0], pivot[1]));
            var entry = (sprite, box[2], box[3], Body().Match(text).Groups["inner"].Value);
            _cache[name] = entry;
            return entry;
        }
    }
}
