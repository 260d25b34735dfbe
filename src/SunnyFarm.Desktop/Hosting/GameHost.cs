using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// One run of the game, windowed or headless: the world made from the command line, its frames, and how the run
/// ends (written to the trace as <c>end</c> with the reason). An error in a frame ends the run instead of crashing.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The exit code of a run stopped by an unexpected error in a frame.</summary>
    public const int ErrorExitCode = 3;

    /// <summary>The exit code of a start stopped by a missing or broken asset.</summary>
    public const int AssetsExitCode = 1;

    private readonly TextWriter _errors;
    private readonly double? _seconds;
    private readonly bool _locked;
    private readonly Queue<double> _restarts = new();
    private SunnyFarm.Bot.Autoplayer? _bot;
    private readonly SunnyFarm.Bot.Layout.LayoutProbe? _layout;
    private readonly string? _layoutReport;
    private string? _reportedProblem;
    private bool _traceProblemReported;
    private double _flushedAt;

    public GameHost(World world, LaunchOptions options, TextWriter errors)
    {
        World = world;
        _errors = errors;
        _seconds = options.RunSeconds;
        _locked = options.Locked;
        if (options.LayoutReport is { } report)
        {
            _layoutReport = report;
            _layout = new SunnyFarm.Bot.Layout.LayoutProbe();
        }

        ReportSettingsProblem();
    }

    public World World { get; }

    /// <summary>True once the run has ended (its time is up, it was quit, or a frame failed).</summary>
    public bool Finished { get; private set; }

    /// <summary>0, or <see cref="ErrorExitCode"/> after an error in a frame.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The message of a start stopped by a missing asset (exit 1), already written to the error stream.</summary>
    public string? StartProblem { get; private set; }

    /// <summary>Why the run ended: "seconds", "quit" or "error"; null while it runs.</summary>
    public string? EndReason { get; private set; }

    /// <summary>
    /// Makes the world of a run: the settings store (in <c>--data-dir</c> or the user's folder, with its writes traced),
    /// the trace file, the seed, the language and the desktop's services; makes it current and builds the scene.
    /// </summary>
    public static World CreateWorld(LaunchOptions options, IAssetSource assets, int screenWidth = 1920, int screenHeight = 1080)
    {
        var world = CreateEmptyWorld(options, assets, screenWidth, screenHeight);
        _ = SceneFactory.Build(world, options);
        return world;
    }

    /// <summary>
    /// Starts a run: the world of <see cref="CreateWorld"/>, with an error while building the scene ending the run
    /// (traced and reported) instead of escaping.
    /// </summary>
    public static GameHost Start(LaunchOptions options, IAssetSource assets, TextWriter errors, int screenWidth = 1920, int screenHeight = 1080)
    {
        var host = new GameHost(CreateEmptyWorld(options, assets, screenWidth, screenHeight), options, errors);
        try
        {
            host._bot = SceneFactory.Build(host.World, options);
        }
        catch (SunnyFarm.Content.ContentException e)
        {
            // A file the game asks for is missing: the start stops before the first frame, naming it.
            host._errors.WriteLine(e.Message);
            host.StartProblem = e.Message;
            host.ExitCode = AssetsExitCode;
            host.End("error", e.Message);
        }
        catch (Exception e)
        {
            host.Fail(e);
        }

        return host;
    }

    private static World CreateEmptyWorld(LaunchOptions options, IAssetSource assets, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(options);
        var settings = new SettingsStore(options.DataDir ?? SettingsStore.DefaultFolder())
        {
            // A medal only rises: another window on the same folder never takes one down.
            KeepsHighest = key => Enum.TryParse<SunnyFarm.Game.E_Levels>(key, false, out var level)
                && key == level.ToString() && SunnyFarm.Game.C_WindowMedals.f_IsGame(level),
        };
        TraceSink trace = TraceSink.None;
        if (options.Trace is { } tracePath)
        {
            try
            {
                trace = new RecordingTrace(tracePath) { KeepInMemory = false };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                throw new LaunchOptionsException($"--trace: the file '{tracePath}' cannot be written ({e.Message}).", e);
            }
        }

        var world = new World(new WorldOptions
        {
            Seed = options.Seed,
            Settings = settings,
            Trace = trace,
            Assets = assets,
            Platform = new PlatformServices
            {
                SystemLanguage = options.Language ?? PlatformServices.DetectLanguage(),
                AllowOpeningBrowser = !options.Headless,
            },
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        trace.Clock = world.Time;
        settings.Written += (key, value) => trace.Write("setting", ("key", key), ("value", value));
        world.MakeCurrent();
        world.Audio.MasterMute = options.Mute;
        return world;
    }

    /// <summary>Runs one frame; false once the run has ended (before or because of this frame).</summary>
    public bool Step(float deltaTime)
    {
        if (Finished)
        {
            return false;
        }

        try
        {
            if (_bot is { } bot)
            {
                bot.Tick(deltaTime);
                bot.Touches.Feed(deltaTime);
            }

            World.Step(deltaTime);
            _layout?.Sample(World);
        }
        catch (Exception e)
        {
            if (!Restart(e))
            {
                Fail(e);
                return false;
            }
        }

        ReportSettingsProblem();
        FlushTraceEverySecond();
        if (World.Platform.QuitRequested)
        {
            Quit();
            return false;
        }

        if (_seconds is { } limit && World.Time.TimeAsDouble >= limit - 1e-6)
        {
            End("seconds");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Under the child lock an unexpected error while playing starts the game again at the map instead of ending the
    /// run (the error goes to the error stream and the trace, the medals stay). An error that keeps coming back (more
    /// than <see cref="MaxRestarts"/> within a minute of game time) still ends the run.
    /// </summary>
    private bool Restart(Exception e)
    {
        if (!_locked)
        {
            return false;
        }

        var now = World.Time.TimeAsDouble;
        while (_restarts.Count > 0 && now - _restarts.Peek() > 60)
        {
            _restarts.Dequeue();
        }

        if (_restarts.Count >= MaxRestarts)
        {
            return false;
        }

        _restarts.Enqueue(now);
        _errors.WriteLine($"Sunny Farm met an unexpected error and starts again at the map (the child lock is on): {e}");
        try
        {
            return Game._Pelliwog.f_Restart($"{e.GetType().Name}: {e.Message}");
        }
        catch (Exception again) when (again is not OutOfMemoryException)
        {
            _errors.WriteLine($"Starting again failed: {again}");
            return false;
        }
    }

    /// <summary>How many times within a minute a locked game starts again after an error before the run ends after all.</summary>
    public const int MaxRestarts = 5;

    /// <summary>The window is closing: the game hears of it, then the run ends as "quit".</summary>
    public void Quit()
    {
        if (Finished)
        {
            return;
        }

        try
        {
            World.SendApplicationQuit();
        }
        catch (Exception e)
        {
            Fail(e);
            return;
        }

        End("quit");
    }

    /// <summary>Sends an application event to the game, ending the run as an error if the game throws.</summary>
    public void Send(Action<World> applicationEvent)
    {
        ArgumentNullException.ThrowIfNull(applicationEvent);
        if (Finished)
        {
            return;
        }

        try
        {
            applicationEvent(World);
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Ends the run with an error that the host met (drawing, sound) rather than the game.</summary>
    public void Fail(Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (Finished)
        {
            return;
        }

        _errors.WriteLine($"Sunny Farm stopped on an unexpected error: {e}");
        ExitCode = ErrorExitCode;
        End("error", $"{e.GetType().Name}: {e.Message}");
    }

    /// <summary>Ends the run with an error that a developer check of the host found (not a fault of the game's): exit code 3.</summary>
    public void FailCheck(string message)
    {
        ArgumentException.ThrowIfNullOrEmpty(message);
        if (Finished)
        {
            return;
        }

        _errors.WriteLine(message);
        ExitCode = ErrorExitCode;
        End("error", message);
    }

    private void End(string reason, string? message = null)
    {
        Finished = true;
        EndReason = reason;
        if (message is null)
        {
            World.Trace.Write("end", ("reason", reason));
        }
        else
        {
            World.Trace.Write("end", ("reason", reason), ("message", message));
        }

        World.Trace.Flush();
        WriteLayoutReport();
        ReportSettingsProblem();
    }

    /// <summary>Writes the layout probe's worst moments of each level (a file that cannot be written is a note, not an error).</summary>
    private void WriteLayoutReport()
    {
        if (_layout is null || _layoutReport is null)
        {
            return;
        }

        try
        {
            using var file = new StreamWriter(_layoutReport, append: false);
            _layout.Write(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _errors.WriteLine($"Note: the layout report '{_layoutReport}' could not be written ({e.Message}).");
        }
    }

    /// <summary>The trace reaches the disk at least once a second of game time, so a running game can be followed.</summary>
    private void FlushTraceEverySecond()
    {
        var now = World.Time.TimeAsDouble;
        if (now - _flushedAt >= 1)
        {
            _flushedAt = now;
            World.Trace.Flush();
        }
    }

    /// <summary>Notes once, on the error stream, each new problem of the settings or of the trace file.</summary>
    private void ReportSettingsProblem()
    {
        var problem = World.Settings.LastProblem;
        if (problem is not null && problem != _reportedProblem)
        {
            _reportedProblem = problem;
            _errors.WriteLine("Note: " + problem.ReplaceLineEndings(" "));
        }

        if (!_traceProblemReported && World.Trace is RecordingTrace { Problem: { } traceProblem })
        {
            _traceProblemReported = true;
            _errors.WriteLine("Note: " + traceProblem.ReplaceLineEndings(" "));
        }
    }

    public void Dispose()
    {
        World.Trace.Flush();
        (World.Trace as IDisposable)?.Dispose();
        ReportSettingsProblem();
        if (World.Current == World)
        {
            World.ClearCurrent();
        }
    }
}
