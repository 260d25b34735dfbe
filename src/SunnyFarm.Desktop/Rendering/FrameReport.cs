using System.Diagnostics;
using System.Globalization;
using SunnyFarm.Desktop.Audio;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// What a windowed run of a given length prints at its end: how long the load took, how many frames were drawn and
/// what one cost (CPU, draw calls, quads, overdraw), and the memory the process, the managed heap and the atlas
/// pages hold.
/// </summary>
public sealed class FrameReport
{
    private readonly Stopwatch _drawClock = new();
    private readonly Stopwatch _loadClock = new();
    private readonly Stopwatch _runClock = new();
    private TimeSpan _cpuAtStart;
    private long _framesDrawn;
    private long _drawCalls;
    private long _quads;
    private long _opaqueQuads;
    private double _overdraw;
    private double _drawMilliseconds;

    /// <summary>The OpenGL renderer's name, as the report gives it.</summary>
    public string? RendererName { get; set; }

    /// <summary>The assets start loading.</summary>
    public void LoadStarted() => _loadClock.Start();

    /// <summary>The assets are loaded (or failed to).</summary>
    public void LoadEnded() => _loadClock.Stop();

    /// <summary>The game starts running: frames and CPU time are counted from here.</summary>
    public void RunStarted()
    {
        _runClock.Start();
        _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    }

    /// <summary>A frame of the game starts being drawn.</summary>
    public void FrameStarted() => _drawClock.Restart();

    /// <summary>The frame started last is drawn, at this cost.</summary>
    public void FrameDrawn(FrameStats stats)
    {
        _drawClock.Stop();
        _framesDrawn++;
        _drawCalls += stats.DrawCalls;
        _quads += stats.Quads;
        _opaqueQuads += stats.OpaqueQuads;
        _overdraw += stats.Overdraw;
        _drawMilliseconds += _drawClock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Prints the report of the frames drawn at this size (nothing when none was drawn).</summary>
    public void Write(TextWriter output, (int Width, int Height) drawSize, SpriteAreas? areas, AudioOutput? audio)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (_framesDrawn == 0)
        {
            return;
        }

        var (dw, dh) = drawSize;
        var seconds = Math.Max(1e-3, _runClock.Elapsed.TotalSeconds);
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        output.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Loaded in {_loadClock.Elapsed.TotalSeconds:0.00} s. Drew {_framesDrawn} frames of {dw}x{dh} ({_framesDrawn / seconds:0.0} a second; renderer {RendererName ?? "unknown"}): {_drawMilliseconds / _framesDrawn:0.000} ms to draw a frame (CPU), {_drawCalls / (double)_framesDrawn:0.0} draw calls and {_quads / (double)_framesDrawn:0} quads a frame ({_opaqueQuads / (double)_framesDrawn:0.0} opaque), overdraw {_overdraw / _framesDrawn:0.00}; {cpu / _framesDrawn:0.00} ms of CPU a frame (every thread, the renderer's too). Resident {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:0} MiB, of which the managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MiB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MiB committed) and the atlas pages {(areas?.ResidentBytes ?? 0) / 1048576.0:0} MiB (at most {(areas?.PeakBytes ?? 0) / 1048576.0:0}; {string.Join(", ", areas?.LoadedSizes ?? [])}). {(audio is { Available: true } a ? $"{a.Started} sounds started" : "No sound device")}."));
    }
}
