using System.Diagnostics;
using System.Globalization;
using SunnyFarm.Bot.Soak;
using SunnyFarm.Content;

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
            psi.ArgumentList.Add(FindProgram());
            foreach (var a in new[] { "--seed", Text(seed), "--hours", Text(tourHours), "--level-minutes", Text(levelMinutes), "--report", reportPath })
            {
                psi.ArgumentList.Add(a);
            }

            using var process = Process.Start(psi)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(true);
                throw new TimeoutException($"The soak of seed {seed} did not end within {Limit.TotalMinutes:0} minutes.");
            }

            // Exit 1 is a soak that found faults: its report says which.
            if (process.ExitCode is not (0 or 1) || !File.Exists(reportPath))
            {
                throw new InvalidOperationException($"The soak of seed {seed} ended with exit {process.ExitCode} and no report; stdout: {output.Result}; stderr: {errors.Result}");
            }

            return Assert.Single(SoakReport.Read(File.ReadAllText(reportPath)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The built soak program: beside the tests when it can run from there, else in its own build output.</summary>
    private static string FindProgram()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "SunnyFarm.Soak.dll");
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
        {
            return beside;
        }

        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("The source tree was not found.");
        var built = Directory.EnumerateFiles(Path.Combine(root, "src", "SunnyFarm.Soak", "bin"), "SunnyFarm.Soak.dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc)
            .FirstOrDefault();
        return built ?? throw new InvalidOperationException("SunnyFarm.Soak.dll was not found: build src/SunnyFarm.Soak first.");
    }
}
