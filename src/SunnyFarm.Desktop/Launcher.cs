using System.Diagnostics;
using System.Reflection;
using SunnyFarm.Content;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop;

/// <summary>The executable's entry: reads the command line and runs the window, a headless run or the benchmark.</summary>
public static class Launcher
{
    /// <summary>The game's version (Directory.Build.props), without the build's source revision.</summary>
    public static string Version { get; } =
        typeof(Launcher).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        if (args.Contains("--version"))
        {
            output.WriteLine("sunny-farm " + Version);
            return 0;
        }

        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            return BadCommandLine(e, errors);
        }

        if (options.Help)
        {
            output.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        QuitSignal.Listen();
        try
        {
            if (options.Bench)
            {
                return StartBench(output, errors);
            }

            if (options.Headless)
            {
                return HeadlessRun.Run(options, errors);
            }

            using var game = new DesktopGame(options, output, errors);
            game.Run();
            return game.ExitCode;
        }
        catch (LaunchOptionsException e)
        {
            return BadCommandLine(e, errors);
        }
    }

    /// <summary>
    /// The benchmarks live in a program of their own (so the game carries none of their packages): <c>--bench</c>
    /// starts it from the source tree's build, or says how to build it.
    /// </summary>
    private static int StartBench(TextWriter output, TextWriter errors)
    {
        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory);
        var bench = root is null
            ? null
            : new[] { "Release", "Debug" }
                .Select(c => Path.Combine(root, "src", "SunnyFarm.Bench", "bin", c, "net10.0", "SunnyFarm.Bench.dll"))
                .FirstOrDefault(File.Exists);
        if (bench is null)
        {
            errors.WriteLine("The benchmarks are a program of their own: dotnet run -c Release --project src/SunnyFarm.Bench");
            return LaunchOptions.BadCommandLineExitCode;
        }

        output.WriteLine($"running {bench}");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        psi.ArgumentList.Add(bench);
        using var process = Process.Start(psi)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    private static int BadCommandLine(LaunchOptionsException e, TextWriter errors)
    {
        errors.WriteLine(e.Message);
        errors.WriteLine();
        errors.WriteLine(LaunchOptions.Usage);
        return LaunchOptions.BadCommandLineExitCode;
    }
}
