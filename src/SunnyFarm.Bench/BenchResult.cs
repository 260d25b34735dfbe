/*
 * Turns the raw stopwatch ticks of a measured run into milliseconds and summary figures, sorting
 * the frame times once so that median, percentile and maximum can be read by index.
 */
using System.Diagnostics;
using SunnyFarm.Engine;

namespace SunnyFarm.Bench;

/// <summary>The figures of one scene.</summary>
public sealed record BenchResult(
    int Frames, double MeanMs, double MedianMs, double P99Ms, double MaxMs, double DrawListMeanMs,
    long Bytes, int Gen0Collections, int Drawn, int Sequences)
{
    public double BytesPerFrame => Frames == 0 ? 0 : Bytes / (double)Frames;

    internal static BenchResult From(long[] ticks, long[] drawTicks, long bytes, int collections, int drawn, int sequences)
    {
        static double Ms(long t) => t * 1000.0 / Stopwatch.Frequency;
        var ms = ticks.Select(Ms).Order().ToArray();
        // Average throws on an empty sequence, so a run without frames returns zeros here.
        if (ms.Length == 0)
        {
            return new BenchResult(0, 0, 0, 0, 0, 0, bytes, collections, drawn, sequences);
        }

        var median = ms.Length % 2 == 1 ? ms[ms.Length / 2] : (ms[(ms.Length / 2) - 1] + ms[ms.Length / 2]) / 2;
        // Nearest rank: 3000 frames give index 2969, leaving 30 samples above it.
        var p99 = ms[Math.Min(ms.Length - 1, (int)Math.Ceiling(ms.Length * 0.99) - 1)];
        return new BenchResult(ms.Length, ms.Average(), median, p99, ms[^1], drawTicks.Select(Ms).Average(), bytes, collections, drawn, sequences);
    }
}
