/*
 * Starts the built soak program with dotnet in a fresh temporary folder, waits for it, and turns
 * the JSON report it leaves there into a SoakReport. A timeout, an unexpected exit code, a missing
 * report or a report on other than one seed ends in an exception. The folder is deleted on each of
 * these paths.
 */
using System.Diagnostics;
using System.Globalization;
using SunnyFarm.Bot.Soak;

namespace SunnyFarm.Game.Tests;

/// <summary>Runs the soak program (<c>src/SunnyFarm.Soak</c>, built beside the tests) for one seed and reads back its report.</summary>
public static class SoakProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);

    public static SoakReport Run(int seed, double tourHours, double levelMinutes)
    {
        var folder = Directory.CreateTempSubdirectory("sunny-farm-soak-report-").FullName;
        try
        {
            var reportPath = Path.Combine(folder, "report.json");
            var psi = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                WorkingDirectory = folder,
            };
            psi.ArgumentList.Add(BuiltProgram.Find("SunnyFarm.Soak"));
            // The seed goes through Text as a double, which prints a whole number without a
            // decimal point: 5 becomes "5".
            foreach (var a in new[] { "--seed", Text(seed), "--hours", Text(tourHours), "--level-minutes", Text(levelMinutes), "--report", reportPath })
            {
                psi.ArgumentList.Add(a);
            }

            using var process = Process.Start(psi)!;
            // Both streams are read from the start, because a child that fills an unread pipe
            // would block and run into the limit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                // Passing true kills the child processes too.
                process.Kill(true);
                throw new TimeoutException($"The soak of seed {seed} did not end within {Limit.TotalMinutes:0} minutes.");
            }

            // Exit 1 is a soak that found faults: its report says which.
            if (process.ExitCode is not (0 or 1) || !File.Exists(reportPath))
            {
                throw new InvalidOperationException($"The soak of seed {seed} ended with exit {process.ExitCode} and no report; stdout: {output.Result}; stderr: {errors.Result}");
            }

            return SoakReport.Read(File.ReadAllText(reportPath)) is [var report]
                ? report
                : throw new InvalidOperationException($"The soak of seed {seed} did not report on exactly that one seed.");
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.5 is sent as "0.5" even where the system
    /// writes "0,5".
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
