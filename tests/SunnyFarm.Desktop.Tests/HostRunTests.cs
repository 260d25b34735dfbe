using System.Text.Json;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

/// <summary>Runs of the game host in a folder of their own: its options, and the trace it leaves there.</summary>
public abstract class HostRunTests : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("sunnyfarm-host-").FullName;

    public void Dispose()
    {
        World.ClearCurrent();
        Directory.Delete(Folder, true);
        GC.SuppressFinalize(this);
    }

    protected LaunchOptions Options(double seconds) => new()
    {
        Headless = true,
        Seconds = seconds,
        DataDir = Path.Combine(Folder, "data"),
        Trace = Path.Combine(Folder, "trace.jsonl"),
        Seed = 7,
        Language = "ru",
    };

    protected List<JsonElement> Trace() =>
        File.ReadAllLines(Path.Combine(Folder, "trace.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
}
