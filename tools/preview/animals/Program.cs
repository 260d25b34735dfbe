using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Tools.AnimalPreview;

/// <summary>
/// A contact sheet of the farm animals: one row per animal, one cell per pose (a state played to a moment),
/// each figure built in a headless world and its draw list written as one SVG of the parts' own drawings.
/// Usage: AnimalPreview &lt;sprites folder&gt; &lt;out.svg&gt; [State@seconds ...]; PREVIEW_MUD=0.8 shows the mud.
/// </summary>
internal static partial class Program
{
    private const float Cell = 1.7f;
    private const float Scale = 220f;

    private static readonly (string Label, E_AnimalKind Kind, bool Variant)[] Rows =
    [
        ("cow", E_AnimalKind.Cow, false), ("cow brown", E_AnimalKind.Cow, true), ("sheep", E_AnimalKind.Sheep, false),
        ("sheep shorn", E_AnimalKind.Sheep, true), ("pig", E_AnimalKind.Pig, false), ("horse", E_AnimalKind.Horse, false),
        ("hen", E_AnimalKind.Chicken, false), ("duck", E_AnimalKind.Duck, false),
    ];

    private static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: AnimalPreview <sprites folder> <out.svg> [State@seconds ...]");
            return 2;
        }

        var files = new PartFiles(args[0]);
        var poses = args.Length > 2 ? args[2..] : ["Idle@0"];
        var mud = float.TryParse(Environment.GetEnvironmentVariable("PREVIEW_MUD"), CultureInfo.InvariantCulture, out var m) ? m : 0f;
        var only = Environment.GetEnvironmentVariable("PREVIEW_ROWS")?.Split(',');
        var rows = Rows.Where(r => only is null || only.Contains(r.Label.Replace(' ', '_'))).ToArray();
        var w = poses.Length * Cell * Scale;
        var h = rows.Length * Cell * Scale;
        var svg = new StringBuilder();
        svg.Append(F($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{w}\" height=\"{h}\" viewBox=\"0 0 {w} {h}\">\n"));
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"#c9efff\"/>\n");
        for (var r = 0; r < rows.Length; r++)
        {
            for (var p = 0; p < poses.Length; p++)
            {
                var at = poses[p].Split('@');
                var state = at[0];
                var time = at.Length > 1 ? float.Parse(at[1], CultureInfo.InvariantCulture) : 0f;
                var origin = new Vector2((p + 0.5f) * Cell, (r + 1) * Cell - 0.15f);
                svg.Append(F($"<rect x=\"{(origin.X - Cell / 2 + 0.05f) * Scale}\" y=\"{origin.Y * Scale}\" width=\"{(Cell - 0.1f) * Scale}\" height=\"{0.1f * Scale}\" fill=\"#8fd14f\"/>\n"));
                svg.Append(F($"<text x=\"{(origin.X - Cell / 2 + 0.08f) * Scale}\" y=\"{(origin.Y - Cell + 0.3f) * Scale}\" font-family=\"sans-serif\" font-size=\"16\" fill=\"#3b2a20\">{rows[r].Label} {state} {time:0.##}s</text>\n"));
                Draw(svg, files, rows[r].Kind, rows[r].Variant, state, time, mud, origin);
            }
        }

        svg.Append("</svg>\n");
        File.WriteAllText(args[1], svg.ToString());
        return 0;
    }

    private static void Draw(StringBuilder svg, PartFiles files, E_AnimalKind kind, bool variant, string state, float time, float mud, Vector2 origin)
    {
        var world = new World(new WorldOptions { Assets = files });
        var figure = AnimalFigures.Build(kind, new GameObject("stage", null, world).Transform, 0, variant);
        foreach (var sr in figure.Mud)
        {
            sr.Color = Color.White.WithAlpha(mud);
        }

        figure.Animator.SetTrigger(state);
        for (var t = 0f; t < time - 1e-4f; t += 1f / 60f)
        {
            world.Step(MathF.Min(1f / 60f, time - t));
        }

        Span<Vector2> quad = stackalloc Vector2[4];
        foreach (var drawn in world.Renderers.BuildDrawList())
        {
            if (drawn is not SpriteRenderer { Sprite: { } sprite, Enabled: true } sr || sr.Color.A <= 0.001f)
            {
                continue;
            }

            RendererRegistry.GetQuad(sr, quad);
            var (pw, ph, inner) = files.Drawing(sprite.Name);
            Vector2 Px(Vector2 v) => new((origin.X + v.X) * Scale, (origin.Y - v.Y) * Scale);
            var corner = Px(quad[3]);
            var u = (Px(quad[2]) - corner) / pw;
            var v = (Px(quad[0]) - corner) / ph;
            var tint = sr.Color.R < 0.99f ? " style=\"filter:brightness(0.85)\"" : string.Empty;
            svg.Append(F($"<g transform=\"matrix({u.X} {u.Y} {v.X} {v.Y} {corner.X} {corner.Y})\" opacity=\"{sr.Color.A}\"{tint}>{inner}</g>\n"));
        }
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("viewBox=\"([^\"]*)\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("data-pivot=\"([^\"]*)\"")]
    private static partial Regex PivotAttr();

    /// <summary>The part drawings of the sprites folder, as the engine sizes them (viewBox / 500, pivot from data-pivot).</summary>
    private sealed class PartFiles(string root) : IAssetSource
    {
        private readonly Dictionary<string, (Sprite Sprite, float W, float H, string Inner)> _read = [];

        public Sprite GetSprite(string name) => Read(name).Sprite;

        public bool HasSprite(string name) => File.Exists(Path.Combine(root, name + ".svg"));

        public (float W, float H, string Inner) Drawing(string name)
        {
            var e = Read(name);
            return (e.W, e.H, e.Inner);
        }

        public AudioClip? GetClip(string name) => null;

        public string? GetText(string name) => null;

        public IReadOnlyList<string> ListSprites(string folder) => [];

        private (Sprite Sprite, float W, float H, string Inner) Read(string name)
        {
            if (!_read.TryGetValue(name, out var e))
            {
                var text = File.ReadAllText(Path.Combine(root, name + ".svg"));
                var head = text[..text.IndexOf('>', StringComparison.Ordinal)];
                var box = ViewBox().Match(head).Groups[1].Value.Split(' ').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
                var pm = PivotAttr().Match(head);
                var pivot = pm.Success ? pm.Groups[1].Value.Split(' ').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray() : [0.5f, 0.5f];
                var body = text[(text.IndexOf('>', StringComparison.Ordinal) + 1)..text.LastIndexOf("</svg>", StringComparison.Ordinal)];
                e = (new Sprite(name, new Vector2(box[2], box[3]) / 500f, new Vector2(pivot[0], pivot[1])), box[2], box[3], body);
                _read[name] = e;
            }

            return e;
        }
    }
}
