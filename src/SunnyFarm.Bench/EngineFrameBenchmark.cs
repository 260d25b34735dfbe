/*
 * Measures the engine scene's frame with BenchmarkDotNet: setup builds and warms one world, the
 * benchmark method keeps stepping that same world, and cleanup clears the current one.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using SunnyFarm.Engine;

namespace SunnyFarm.Bench;

/// <summary>The engine scene's frame under BenchmarkDotNet (run in process, with the memory diagnoser).</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private World? _world;

    [GlobalSetup]
    public void Setup()
    {
        _world = new EngineScene().Create();
        // Matches the default warm-up of the plain benchmark, so both start measuring after 600
        // frames.
        for (var i = 0; i < 600; i++)
        {
            BenchRunner.Frame(_world);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => World.ClearCurrent();

    [Benchmark]
    public void Frame() => BenchRunner.Frame(_world!);

    internal static int RunAll(TextWriter output)
    {
        var config = ManualConfig.Create(DefaultConfig.Instance)
            .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance))
            .WithOptions(ConfigOptions.DisableOptimizationsValidator)
            .WithArtifactsPath(Path.Combine(Path.GetTempPath(), "sunnyfarm-bench"));
        var summary = BenchmarkRunner.Run<EngineFrameBenchmark>(config);
        output.WriteLine(summary.ResultsDirectoryPath);
        // The reports' folder is printed either way; only critical validation errors make the exit
        // code 1.
        return summary.HasCriticalValidationErrors ? 1 : 0;
    }
}
