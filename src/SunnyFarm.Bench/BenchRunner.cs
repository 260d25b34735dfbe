using System.Diagnostics;
using System.Globalization;
using SunnyFarm.Engine;

namespace SunnyFarm.Bench;

/// <summary>
/// The frame-cost benchmark (the game's <c>--bench</c> starts it): for each scene, the time of one frame (a 1/60 s
/// world step plus building the draw list) over some thousand frames after a warm-up, and the bytes allocated per
/// frame then; then the draw side, the game in a window per level (<see cref="DrawBench"/>). With <c>--bdn</c>
/// (or SUNNYFARM_BDN=1) the BenchmarkDotNet version runs instead; <c>--no-draw</c> leaves out the windowed runs.
/// </summary>
public static class BenchRunner
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The scenes measured, in order; the game adds its levels here.</summary>
    public static List<IBenchScene> Scenes { get; } = [new EngineScene(), .. LevelScene.All()];

    public static int Run(TextWriter output, IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(args);
        if (args.Contains("--bdn") || Environment.GetEnvironmentVariable("SUNNYFARM_BDN") == "1")
        {
            return EngineFrameBenchmark.RunAll(output);
        }

        var code = Run(output, Scenes);
        return code != 0 || args.Contains("--no-draw") ? code : DrawBench.Run(output);
    }

    public static int Run(TextWriter output, IEnumerable<IBenchScene> scenes)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(scenes);
#if DEBUG
        output.WriteLine("note: a Debug build; measure with -c Release");
#endif
        try
        {
            foreach (var scene in scenes)
            {
                Report(output, scene, Measure(scene));
            }
        }
        finally
        {
            World.ClearCurrent();
        }

        return 0;
    }

    /// <summary>Runs one scene and returns its figures.</summary>
    public static BenchResult Measure(IBenchScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = scene.Create();
        for (var i = 0; i < scene.WarmupFrames; i++)
        {
            scene.BeforeFrame(FrameTime);
            Frame(world);
        }

        var ticks = new long[scene.MeasuredFrames];
        var drawTicks = new long[scene.MeasuredFrames];
        var gcBefore = GC.CollectionCount(0);
        var bytes = 0L;
        for (var i = 0; i < ticks.Length; i++)
        {
            // What feeds the frame (scripted touches) is neither timed nor counted.
            scene.BeforeFrame(FrameTime);
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            world.Step(FrameTime);
            var stepped = Stopwatch.GetTimestamp();
            world.Renderers.BuildDrawList();
            var end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            ticks[i] = end - start;
            drawTicks[i] = end - stepped;
        }

        var collections = GC.CollectionCount(0) - gcBefore;
        return BenchResult.From(ticks, drawTicks, bytes, collections, world.Renderers.BuildDrawList().Count, world.Sequences.Count);
    }

    /// <summary>One measured frame.</summary>
    public static void Frame(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Step(FrameTime);
        world.Renderers.BuildDrawList();
    }

    private static void Report(TextWriter output, IBenchScene scene, BenchResult r)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"scene {scene.Name}: {scene.Description}"));
        output.WriteLine(string.Create(c, $"  {r.Frames} frames after {scene.WarmupFrames} of warm-up; {r.Drawn} drawn, {r.Sequences} sequences running"));
        output.WriteLine(string.Create(c, $"  frame: mean {r.MeanMs:0.000} ms, median {r.MedianMs:0.000} ms, 99th percentile {r.P99Ms:0.000} ms, max {r.MaxMs:0.000} ms"));
        output.WriteLine(string.Create(c, $"  of which the draw list: mean {r.DrawListMeanMs:0.000} ms"));
        output.WriteLine(string.Create(c, $"  allocated: {r.BytesPerFrame:0.#} bytes per frame ({r.Bytes} bytes in all), {r.Gen0Collections} gen-0 collections"));
    }
}
