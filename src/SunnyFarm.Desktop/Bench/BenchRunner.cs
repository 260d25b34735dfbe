/*
 * Writes one line to the caller's writer, left open, and returns 0; null throws first.
 */
namespace SunnyFarm.Desktop.Bench;

/// <summary>The frame-cost benchmark of <c>--bench</c>.</summary>
public static class BenchRunner
{
    public static int Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        output.WriteLine("no benchmark yet");
        return 0;
    }
}
