/*
 * Builds a contact sheet as one SVG, with animals down the side and poses across the top. Main
 * settles the poses, the mud and the wanted rows first, because the picture's size depends on
 * them, and then fills the cells row by row. Draw gives each cell its own world, runs the
 * animation to the asked moment and appends the resulting draw list to the shared text. The file
 * is written only once all cells are done.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Tools.AnimalPreview;

/// <summary>
/// A contact sheet of the farm animals: one row per animal, one cell per pose (a state played to a moment),
/// each figure built in a headless world and its draw list written as one SVG of the parts' own drawings.
/// Usage: AnimalPreview &lt;sprites folder&gt; &lt;out.svg&gt; [State@seconds ...]; PREVIEW_MUD=0.8 shows the mud.
/// </summary>
internal static class Program
{
    private const float Cell = 1.7f;
    private const float Scale = 220f;

    /// <summary>
    /// A kind may appear twice, the second time with the variant flag that AnimalFigures.Build
    /// receives. The labels serve both as captions and as the names that PREVIEW_ROWS selects by.
    /// </summary>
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

        var files = new SpriteAssets(new SpriteCatalog(args[0]));
        var writer = new DrawListSvg(files.Catalog);
        var poses = args.Length > 2 ? args[2..] : ["Idle@0"];
        // A missing or unreadable value gives 0, which leaves the mud fully transparent.
        var mud = float.TryParse(Environment.GetEnvironmentVariable("PREVIEW_MUD"), CultureInfo.InvariantCulture, out var m) ? m : 0f;
        var only = Environment.GetEnvironmentVariable("PREVIEW_ROWS")?.Split(',');
        // Without PREVIEW_ROWS all rows stay. Otherwise labels are matched exactly, with an
        // underscore for each space: "cow_brown,pig" keeps two rows, in the order of the table and
        // not of the variable.
        var rows = Rows.Where(r => only is null || only.Contains(r.Label.Replace(' ', '_'))).ToArray();
        var w = poses.Length * Cell * Scale;
        // Uses the filtered rows, so the sheet shrinks with the selection: two rows make 2 * 1.7 *
        // 220 = 748 pixels.
        var h = rows.Length * Cell * Scale;
        var svg = new StringBuilder();
        DrawListSvg.Open(svg, w, h, "#c9efff");
        for (var r = 0; r < rows.Length; r++)
        {
            for (var p = 0; p < poses.Length; p++)
            {
                // The part before "@" is the state and the part after it the time in seconds;
                // without one the pose is taken at 0. A time that is not a number throws before
                // anything is saved.
                var at = poses[p].Split('@');
                var state = at[0];
                var time = at.Length > 1 ? float.Parse(at[1], CultureInfo.InvariantCulture) : 0f;
                // The point where the animal stands, in world units: the middle of the column and
                // 0.15 above the bottom of the row. For the first cell it is (0.85, 1.55), or
                // pixel (187, 341).
                var origin = new Vector2((p + 0.5f) * Cell, (r + 1) * Cell - 0.15f);
                // Strip and caption go in ahead of the figure, because later SVG elements cover
                // earlier ones.
                svg.Append(F($"<rect x=\"{(origin.X - Cell / 2 + 0.05f) * Scale}\" y=\"{origin.Y * Scale}\" width=\"{(Cell - 0.1f) * Scale}\" height=\"{0.1f * Scale}\" fill=\"#8fd14f\"/>\n"));
                svg.Append(F($"<text x=\"{(origin.X - Cell / 2 + 0.08f) * Scale}\" y=\"{(origin.Y - Cell + 0.3f) * Scale}\" font-family=\"sans-serif\" font-size=\"16\" fill=\"#3b2a20\">{rows[r].Label} {state} {time:0.##}s</text>\n"));
                Draw(svg, files, writer, rows[r].Kind, rows[r].Variant, state, time, mud, origin);
            }
        }

        DrawListSvg.Close(svg);
        File.WriteAllText(args[1], svg.ToString());
        return 0;
    }

    private static void Draw(StringBuilder svg, SpriteAssets files, DrawListSvg writer, E_AnimalKind kind, bool variant, string state, float time, float mud, Vector2 origin)
    {
        var world = new World(new WorldOptions { Assets = files });
        var figure = AnimalFigures.Build(kind, new GameObject("stage", null, world).Transform, 0, variant);
        foreach (var sr in figure.Mud)
        {
            // Mud sprites are part of every figure that has them, so their opacity alone decides
            // whether they show.
            sr.Color = Color.White.WithAlpha(mud);
        }

        figure.Animator.SetTrigger(state);
        // Advances in frames of 1/60 with a shorter last one, so the pose is taken at the asked
        // time and not at the next whole frame. The margin of 1e-4 absorbs the rounding that
        // builds up in t.
        for (var t = 0f; t < time - 1e-4f; t += 1f / 60f)
        {
            world.Step(MathF.Min(1f / 60f, time - t));
        }

        // Turns the figure's upward y into SVG's downward y around the standing point: with the
        // origin at 1.55, a part at height 1 is drawn at (1.55 - 1) * 220 = 121 pixels.
        writer.Append(svg, world.Renderers.BuildDrawList(), v => new((origin.X + v.X) * Scale, (origin.Y - v.Y) * Scale));
    }

    /// <summary>
    /// Keeps the decimal point whatever the system's language, since a comma would break the
    /// coordinates.
    /// </summary>
    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
