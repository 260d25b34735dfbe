/*
 * Chooses one of four outcomes from the command line: usage text, the benchmark, a headless run or
 * the game window. A LaunchOptionsException, whether from parsing or from the chosen run, ends in
 * the same usage message and exit code, while other exceptions pass to the caller.
 */
using SunnyFarm.Desktop.Bench;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop;

/// <summary>The executable's entry: reads the command line and runs the window, a headless run or the benchmark.</summary>
public static class Launcher
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(errors);
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            return BadCommandLine(e, errors);
        }

        // Help is tested first, so it wins over the other modes; likewise the benchmark wins when
        // both it and headless are set.
        if (options.Help)
        {
            output.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        try
        {
            if (options.Bench)
            {
                return BenchRunner.Run(output);
            }

            if (options.Headless)
            {
                return HeadlessRun.Run(options, errors);
            }

            using var game = new DesktopGame(options, output, errors);
            game.Run();
            // The exit code is read before the using declaration disposes the game.
            return game.ExitCode;
        }
        catch (LaunchOptionsException e)
        {
            return BadCommandLine(e, errors);
        }
    }

    private static int BadCommandLine(LaunchOptionsException e, TextWriter errors)
    {
        errors.WriteLine(e.Message);
        errors.WriteLine();
        errors.WriteLine(LaunchOptions.Usage);
        return LaunchOptions.BadCommandLineExitCode;
    }
}
