using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SunnyFarm.Bench;

/// <summary>
/// The draw side of the benchmark: the game itself in a window, one run a level, left alone for a fixed time;
/// the game reports the frames it drew a second and the CPU time (every thread, the renderer's too) per frame.
/// Needs a display (under <c>xvfb-run</c> the window is drawn by Mesa's software renderer).
/// </summary>
public static partial class DrawBench
{
    /// <summary>The levels run windowed, with the seconds of each run.</summary>
    public static readonly (string Level, double Seconds)[] Runs = [("start", 20), ("map", 20), ("cow", 20), ("chiken", 20), ("duck", 20), ("road", 20)];

    public static int Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("draw: skipped, no display (run under xvfb-run -a for the windowed figures)");
            return 0;
        }

        var game = Path.Combine(AppContext.BaseDirectory, "SunnyFarm.Desktop.dll");
        var data = Directory.CreateTempSubdirectory("sunnyfarm-bench-").FullName;
        try
        {
            foreach (var (level, seconds) in Runs)
            {
                output.WriteLine(Measure(game, level, seconds, data));
            }
        }
        finally
        {
            Directory.Delete(data, true);
        }

        return 0;
    }

    private static string Measure(string game, string level, double seconds, string data)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { game, "--level", level, "--seconds", seconds.ToString(CultureInfo.InvariantCulture), "--mute", "--data-dir", data, "--window", "1280x720" })
        {
            psi.ArgumentList.Add(a);
        }

        using var process = Process.Start(psi)!;
        var text = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds + 60)))
        {
            process.Kill(true);
            return $"draw {level}: did not stop";
        }

        var m = ReportPattern().Match(text.Result);
        return m.Success
            ? string.Create(CultureInfo.InvariantCulture, $"draw {level}: {m.Groups["fps"].Value} frames a second at {m.Groups["size"].Value}, {m.Groups["cpu"].Value} ms of CPU a drawn frame (every thread), overdraw {m.Groups["over"].Value} ({m.Groups["renderer"].Value})")
            : $"draw {level}: no report (exit {process.ExitCode})";
    }

    [GeneratedRegex(@"frames of (?<size>\d+x\d+) \((?<fps>[\d.]+) a second; renderer (?<renderer>.*?)\): .*overdraw (?<over>[\d.]+); (?<cpu>[\d.]+) ms of CPU a frame")]
    private static partial Regex ReportPattern();
}
