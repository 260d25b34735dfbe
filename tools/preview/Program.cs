/*
 * Lays out a grid with a row for each guide and a column for each pose and saves it as a single
 * SVG. Main reads the arguments and, for each cell, writes a ground strip and a caption and then
 * calls Pose for the figure. Pose builds a new world every time, so no pose carries over into the
 * next. The text gathers in one StringBuilder and reaches the disk only after the last cell, so a
 * bad pose stops the run before the output is written.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Tools.Preview;

/// <summary>
/// Draws the guides as the game assembles them: builds each figure in a headless world, plays a state to a
/// moment, and writes the draw list as one SVG that places every part's own SVG where the rig puts it.
/// Usage: RigPreview &lt;sprites folder&gt; &lt;out.svg&gt; [State@seconds ...]
/// </summary>
internal static class Program
{
    private const float CellWidth = 1.3f;
    private const float CellHeight = 1.5f;
    /// <summary>
    /// Falls back to 300 when PREVIEW_SCALE is missing or not a number. A cell then measures 390 by
    /// 450 pixels.
    /// </summary>
    private static readonly float PixelsPerUnit =
        float.TryParse(Environment.GetEnvironmentVariable("PREVIEW_SCALE"), CultureInfo.InvariantCulture, out var s) ? s : 300f;

    private static int Main(string[] args)
    {
        if (args.Length < 2)
        {
            Console.Error.WriteLine("usage: RigPreview <sprites folder> <out.svg> [State@seconds ...]");
            return 2;
        }

        var assets = new SpriteAssets(new SpriteCatalog(args[0]));
        var writer = new DrawListSvg(assets.Catalog);
        string[] poses = args.Length > 2 ? args[2..] : ["Idle@0"];
        var sb = new StringBuilder();
        var width = poses.Length * CellWidth * PixelsPerUnit;
        var height = GuideFigures.Count * CellHeight * PixelsPerUnit;
        DrawListSvg.Open(sb, width, height, "#c9efff");
        for (var g = 0; g < GuideFigures.Count; g++)
        {
            for (var p = 0; p < poses.Length; p++)
            {
                var (state, time) = ParsePose(poses[p]);
                // Cell positions are kept in world units and scaled on output. The figure stands
                // in the middle of its column, 0.1 above the bottom of its row: the second pose of
                // the first guide stands at (1.95, 1.4).
                var ox = (p + 0.5f) * CellWidth;
                var oy = ((g + 1) * CellHeight) - 0.1f;
                // SVG paints in document order, so the strip and caption come first and the figure
                // is drawn over them.
                sb.Append(Inv($"<rect x=\"{(ox - 0.55f) * PixelsPerUnit}\" y=\"{oy * PixelsPerUnit}\" width=\"{1.1f * PixelsPerUnit}\" height=\"{0.06f * PixelsPerUnit}\" rx=\"8\" fill=\"#8fd14f\"/>\n"));
                sb.Append(Inv($"<text x=\"{(ox - 0.6f) * PixelsPerUnit}\" y=\"{(oy - 1.35f) * PixelsPerUnit}\" font-family=\"sans-serif\" font-size=\"{PixelsPerUnit * 0.07f}\" fill=\"#3b2a20\">{GuideFigures.Keys[g]} {state} {time:0.##}s</text>\n"));
                Pose(sb, assets, writer, g, state, time, ox, oy);
            }
        }

        DrawListSvg.Close(sb);
        File.WriteAllText(args[1], sb.ToString());
        return 0;
    }

    private static (string State, float Time) ParsePose(string pose)
    {
        var at = pose.IndexOf('@', StringComparison.Ordinal);
        return at < 0 ? (pose, 0f) : (pose[..at], float.Parse(pose[(at + 1)..], CultureInfo.InvariantCulture));
    }

    private static void Pose(StringBuilder sb, SpriteAssets assets, DrawListSvg writer, int guide, string state, float time, float ox, float oy)
    {
        var world = new World(new WorldOptions { Assets = assets });
        var stage = new GameObject("stage", null, world);
        var figure = GuideFigures.Build(guide, stage.Transform, 0);
        figure.Animator.SetTrigger(state);
        // Runs in frames of 1/60 and shortens the last one to land on the asked time: 0.04 seconds
        // take two full steps and one of about 0.0067. The margin of 1e-4 keeps rounding from
        // adding a tiny extra step. At time 0 the world is not stepped at all.
        for (var t = 0f; t < time - 1e-4f; t += 1f / 60f)
        {
            world.Step(MathF.Min(1f / 60f, time - t));
        }

        // World y points up and SVG y points down, so y is subtracted from the ground line while x
        // is added.
        writer.Append(sb, world.Renderers.BuildDrawList(), v => new((ox + v.X) * PixelsPerUnit, (oy - v.Y) * PixelsPerUnit));
    }

    /// <summary>
    /// SVG needs a point as decimal separator, which the system's own culture might replace with a
    /// comma.
    /// </summary>
    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
