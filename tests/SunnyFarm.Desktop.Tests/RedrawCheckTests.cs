using System.Diagnostics;
using System.Text.RegularExpressions;
using SunnyFarm.Desktop.Rendering;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// Under a software renderer a frame is drawn again only where it changed. These runs play every level in a window
/// with <c>--check-redraw</c>, which draws each such frame a second time whole and stops at the first pixel that
/// differs: a fault in the damaged rectangles (a text growing in, a figure moving, a scene scrolling) fails here
/// with the pictures of the two frames and their difference.
/// </summary>
[RunsLong]
public sealed partial class RedrawCheckTests : IDisposable
{
    /// <summary>Game seconds a level is played: past its opening, and for the horse race past its countdown.</summary>
    private const double LevelSeconds = 12;

    private const double RaceSeconds = 16;

    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-redraw-").FullName;
    private bool _keep;

    public void Dispose()
    {
        // A failed run's pictures stay for the developer to look at: the message names them.
        if (!_keep)
        {
            Directory.Delete(_folder, true);
        }
    }

    [SkippableFact]
    public async Task Every_level_drawn_again_only_where_it_changed_matches_the_same_frames_drawn_whole()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display (DISPLAY is not set): run the tests under xvfb-run to start the game in a window.");

        // 16:9 drawn straight into the window; 4:3 drawn into a smaller target scaled up to the window.
        var runs = (from size in new[] { "1280x720", "1024x768" }
                    from level in Enum.GetNames<Game.E_Levels>()
                    select (Level: level, Size: size)).ToList();
        using var slots = new SemaphoreSlim(Math.Clamp(Environment.ProcessorCount / 2, 2, 8));
        var results = await Task.WhenAll(runs.Select(async r =>
        {
            await slots.WaitAsync();
            try
            {
                return (r.Level, r.Size, Result: await PlayAsync(r.Level, r.Size));
            }
            finally
            {
                slots.Release();
            }
        }));

        var faults = new List<string>();
        var checkedAtSize = new Dictionary<string, int>();
        var software = false;
        foreach (var (level, size, (code, output, errors)) in results)
        {
            var checkedFrames = CheckedFrames().Match(output) is { Success: true } m ? int.Parse(m.Groups["n"].Value, System.Globalization.CultureInfo.InvariantCulture) : -1;
            software |= GlRenderer.IsSoftware(Renderer().Match(output).Groups["name"].Value);
            checkedAtSize[size] = checkedAtSize.GetValueOrDefault(size) + Math.Max(0, checkedFrames);
            if (code != 0 || checkedFrames < 0)
            {
                faults.Add($"{level} at {size}: exit code {code}, {checkedFrames} frames checked; {errors.Trim()}");
            }
        }

        // A level whose frames draw the sprite mask (the stable) is drawn whole every frame: the others are checked.
        foreach (var (size, frames) in checkedAtSize)
        {
            if (software && frames == 0)
            {
                faults.Add($"At {size} no frame was drawn again only where it changed: nothing was checked.");
            }
        }

        _keep = faults.Count > 0;
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private async Task<(int Code, string Output, string Errors)> PlayAsync(string level, string size)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = _folder,
        };

        // One sprite cache for every run (its files are written whole, then moved into place).
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache");
        var seconds = level == nameof(Game.E_Levels.horseRun) ? RaceSeconds : LevelSeconds;
        foreach (var a in new[]
                 {
                     WindowRunTests.FindExecutable(), "--level", level, "--autoplay", "--check-redraw", "--mute", "--window", size,
                     "--seconds", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(_folder, $"{level}-{size}"),
                 })
        {
            psi.ArgumentList.Add(a);
        }

        using var process = Process.Start(psi)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(true);
            return (-1, await output, $"The game did not stop within three minutes. {await errors}");
        }

        return (process.ExitCode, await output, await errors);
    }

    [GeneratedRegex(@"Checked (?<n>\d+) frames drawn again")]
    private static partial Regex CheckedFrames();

    [GeneratedRegex(@"renderer (?<name>[^;)]*)")]
    private static partial Regex Renderer();
}
