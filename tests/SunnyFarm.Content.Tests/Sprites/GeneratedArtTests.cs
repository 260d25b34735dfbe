/*
 * Runs the repository's Python art build in its check mode and fails when a drawing no longer
 * matches what its script produces. The test depends on both the exit code and the printed summary
 * line.
 */
using System.Diagnostics;

namespace SunnyFarm.Content.Tests.Sprites;

/// <summary>The drawings made by the art scripts are what the scripts make now (needs python3).</summary>
public sealed class GeneratedArtTests
{
    [Fact]
    public async Task Every_generated_drawing_is_what_its_script_makes()
    {
        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException($"No folder holding {AssetPaths.SolutionFileName} above {AppContext.BaseDirectory}.");
        var start = new ProcessStartInfo("python3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = root,
        };
        start.ArgumentList.Add(Path.Combine(root, "tools", "art", "build.py"));
        start.ArgumentList.Add("--check");

        using var python = Process.Start(start) ?? throw new InvalidOperationException("python3 could not be started.");
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        // Both pipes are being drained before the exit is awaited: a child that fills an unread
        // pipe stops at its next write and would not exit.
        var output = python.StandardOutput.ReadToEndAsync(limit.Token);
        var errors = python.StandardError.ReadToEndAsync(limit.Token);
        await python.WaitForExitAsync(limit.Token);

        Assert.True(python.ExitCode == 0,
            $"The generated drawings are out of date: run tools/art/build.py and commit them.\n{await output}{await errors}");
        // An exit code of zero is not enough: a count of 0 drawings does not match, so a check
        // that found nothing fails.
        Assert.Matches(@"[1-9]\d* generated drawings checked, 0 out of date", await output);
    }
}
