using System.Diagnostics;
using System.Numerics;
using System.Text;
using SunnyFarm.Content;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Draws what the camera sees into an SVG made of the sprites' own drawings, and a PNG beside it when the SVG
/// renderer is installed: a way to look at any moment of a played level without a window. Only runs when the
/// environment variable SUNNY_SNAPSHOTS names an output folder.
/// </summary>
public static class SceneSnapshot
{
    private static DrawListSvg? _writer;

    public static string? Folder => Environment.GetEnvironmentVariable("SUNNY_SNAPSHOTS");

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
        var sb = new StringBuilder();
        DrawListSvg.Open(sb, 2 * halfW * pixelsPerUnit, 2 * halfH * pixelsPerUnit, "#202020");
        _writer ??= new DrawListSvg(((GameAssets)TestAssets.Shared).Sprites);
        _writer.Append(sb, world.Renderers.BuildDrawList(), v => new((v.X - centre.X + halfW) * pixelsPerUnit, (halfH - (v.Y - centre.Y)) * pixelsPerUnit));
        DrawListSvg.Close(sb);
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
}
