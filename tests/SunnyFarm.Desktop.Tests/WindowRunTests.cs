using System.Diagnostics;
using System.Numerics;
using SunnyFarm.Desktop.Demo;
using StbImageSharp;
using EColor = SunnyFarm.Engine.Color;

namespace SunnyFarm.Desktop.Tests;

/// <summary>Starts the real executable in a window (needs a display: run under xvfb-run) and looks at what it drew.</summary>
public sealed class WindowRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own folder for
    /// screenshot, trace and game data, and Dispose removes it with everything inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_demo_scene_is_drawn_where_it_stands_and_saved_when_the_run_stops()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (DISPLAY is not set): run the tests under xvfb-run to start the game in a window.");
        var shot = Path.Combine(_folder, "demo.png");
        var trace = Path.Combine(_folder, "trace.jsonl");

        var (code, output, errors) = RunGame("--demo", "--seconds", "2", "--screenshot", shot, "--trace", trace, "--data-dir", Path.Combine(_folder, "data"), "--window", "1280x720");

        Assert.True(code == 0, $"exit code {code}; stdout: {output}; stderr: {errors}");
        Assert.Contains("\"reason\":\"seconds\"", File.ReadAllLines(trace)[^1], StringComparison.Ordinal);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // The blocks sit where the scene puts them, right side up; the sky shows where nothing is drawn. The red
        // block is looked at low down: the star bursts fly over its upper half.
        AssertColour(image, DemoScene.RedBlockCentre - new Vector2(0, DemoScene.BlockSize * 0.35f), DemoScene.Red);
        AssertColour(image, DemoScene.BlueBlockCentre, DemoScene.Blue);
        AssertColour(image, DemoScene.YellowBlockCentre, DemoScene.Yellow);
        AssertColour(image, DemoScene.RedBlockCentre - new Vector2(0, DemoScene.BlockSize), DemoScene.Sky);
        AssertColour(image, new Vector2(1.7f, 0.95f), DemoScene.Sky);
        AssertColour(image, new Vector2(-1.7f, -0.95f), DemoScene.Sky);
    }

    [SkippableFact]
    public void The_game_opens_on_its_logo()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (DISPLAY is not set): run the tests under xvfb-run to start the game in a window.");
        var shot = Path.Combine(_folder, "logo.png");
        var (code, output, errors) = RunGame("--seconds", "1.5", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"), "--window", "1280x720", "--mute");

        Assert.True(code == 0, $"exit code {code}; stdout: {output}; stderr: {errors}");

        // Without a sound card only the game's own note is seen, not the sound library's attempts.
        Assert.DoesNotContain("ALSA lib", errors, StringComparison.Ordinal);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);

        // The preloader's cream screen fills the corners; the grown logo covers the middle.
        var cream = EColor.FromHex("#fff6df");
        AssertColour(image, new Vector2(-1.7f, 0.95f), cream);
        AssertColour(image, new Vector2(1.7f, -0.95f), cream);
        Assert.Throws<Xunit.Sdk.TrueException>(() => AssertColour(image, new Vector2(0, 0.1f), cream));
    }

    [SkippableFact]
    public void A_level_holds_the_shared_drawings_and_its_own_and_not_those_of_the_others()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (DISPLAY is not set): run the tests under xvfb-run to start the game in a window.");
        var (code, output, errors) = RunGame("--level", "map", "--seconds", "8", "--data-dir", Path.Combine(_folder, "data"), "--window", "1280x720", "--mute");

        Assert.True(code == 0, $"exit code {code}; stdout: {output}; stderr: {errors}");
        // "map/barn 0.2, map/ground 4.7, ui/home 0.1": each area held with its size.
        var held = System.Text.RegularExpressions.Regex.Match(output, @"atlas pages \d+ MiB \(at most \d+; (?<areas>[^)]*)\)").Groups["areas"].Value
            .Split(", ").Select(a => a.Split(' ')[0]).ToList();
        var folders = held.Select(a => a.Split('/')[0]).ToList();
        Assert.Contains("map/ground", held);
        Assert.Contains("map", folders);
        Assert.Contains("ui", folders);
        Assert.DoesNotContain("cow", folders);
        Assert.DoesNotContain("road", folders);
    }

    [SkippableFact]
    public void A_level_plays_its_sounds_on_a_sound_device()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (DISPLAY is not set): run the tests under xvfb-run to start the game in a window.");

        // The sound library's silent device: everything a sound card gets, nothing heard.
        var (code, output, errors) = RunGame(
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null" },
            "--level", "cow", "--seconds", "9", "--data-dir", Path.Combine(_folder, "data"), "--window", "640x360");

        Assert.True(code == 0, $"exit code {code}; stdout: {output}; stderr: {errors}");
        Assert.DoesNotContain("Note:", errors, StringComparison.Ordinal);

        // The logo's jingle, the barn's music and its first voice lines and effects, each made when first played.
        var started = System.Text.RegularExpressions.Regex.Match(output, @"(\d+) sounds started");
        Assert.True(started.Success, output);
        Assert.InRange(int.Parse(started.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 3, 1000);
    }

    /// <summary>The pixel of a world point (camera at the origin, 2 world units tall) has this colour, give or take a little.</summary>
    private static void AssertColour(ImageResult image, Vector2 world, EColor expected)
    {
        // The view is 2 units high, so half the image height is one unit. At 1280x720 that is 360
        // pixels, and world (1.7, 0.95) lands on pixel (640 + 612, 360 - 342) = (1252, 18). Y is
        // subtracted because image rows run downwards.
        var pixelsPerUnit = image.Height / 2f;
        var x = (int)((image.Width / 2f) + (world.X * pixelsPerUnit));
        var y = (int)((image.Height / 2f) - (world.Y * pixelsPerUnit));
        // Rows follow one another from the top with four bytes per pixel, which relies on the
        // image having been decoded as RGBA. Points must lie inside the picture, since nothing is
        // clamped here.
        var i = ((y * image.Width) + x) * 4;
        var actual = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        // Adding 0.5 before the cast, which cuts off the fraction, rounds to the nearest byte.
        // Alpha is left out of the comparison.
        var wanted = ((byte)(expected.R * 255 + 0.5f), (byte)(expected.G * 255 + 0.5f), (byte)(expected.B * 255 + 0.5f));
        Assert.True(
            Math.Abs(actual.Item1 - wanted.Item1) <= 6 && Math.Abs(actual.Item2 - wanted.Item2) <= 6 && Math.Abs(actual.Item3 - wanted.Item3) <= 6,
            $"At world ({world.X}, {world.Y}) = pixel ({x}, {y}) the colour is {actual}, expected {wanted}.");
    }

    private (int Code, string Output, string Errors) RunGame(params string[] args) => RunGame(new Dictionary<string, string>(), args);

    private (int Code, string Output, string Errors) RunGame(Dictionary<string, string> environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _folder,
        };

        // The drawn sprites are cached in the test's own folder, not the user's.
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache");
        foreach (var (name, value) in environment)
        {
            psi.Environment[name] = value;
        }

        psi.ArgumentList.Add(FindExecutable());
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var process = Process.Start(psi)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(true);
            throw new TimeoutException("The game did not stop within three minutes.");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The built game: beside the tests when it can run from there, else in its own build output.</summary>
    internal static string FindExecutable() => BuiltProgram.Find("SunnyFarm.Desktop");
}
