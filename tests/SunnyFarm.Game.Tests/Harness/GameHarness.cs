/*
 * Wires a world, settings, trace and touch driver together in the constructor, so that a test then
 * only advances time and reads results. Time moves only through Step, on which Run, RunUntil, Boot
 * and the gesture helpers rely, so nothing happens between calls. Tests call Boot first, or let a
 * bot step through the start-up frames. Results are read from live objects, or from the trace
 * through Events and Levels. Dispose ends the session.
 */
using System.Numerics;
using System.Text.Json;
using SunnyFarm.Content;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

/// <summary>
/// Boots the whole game as the executable does, without a window, and plays it: frames of 1/60 s, taps and drags
/// at world points or on named objects, and the game's objects, settings and trace to read.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _dataDir;
    private readonly bool _ownsDataDir;

    /// <summary>
    /// Without a dataDir the harness creates a temporary folder and deletes it on Dispose; a folder
    /// passed in is left in place, so its settings outlive the harness.
    /// </summary>
    public GameHarness(
        E_Levels first = E_Levels.start,
        int seed = 1,
        string language = "en",
        string? dataDir = null,
        IAssetSource? assets = null,
        GameStart? start = null,
        int screenWidth = 1920,
        int screenHeight = 1080)
    {
        _ownsDataDir = dataDir is null;
        _dataDir = dataDir ?? Directory.CreateTempSubdirectory("sunny-farm-test-").FullName;
        Trace = new RecordingTrace();
        Settings = new SettingsStore(_dataDir);
        World = new World(new WorldOptions
        {
            Seed = seed,
            Settings = Settings,
            Trace = Trace,
            Assets = assets ?? TestAssets.Shared,
            Platform = new PlatformServices { SystemLanguage = language },
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        Trace.Clock = World.Time;
        // Mirrors each written setting into the trace as a "setting" event, beside the voice,
        // level and effect events.
        Settings.Written += (k, v) => Trace.Write("setting", ("key", k), ("value", v));
        // The world is made current before the scene is built in it; Dispose undoes this.
        World.MakeCurrent();
        Touches = new TouchDriver(World);
        Manager = GameScene.Build(World, start ?? new GameStart(first));
    }

    public World World { get; }

    public C_GameMananger Manager { get; }

    public RecordingTrace Trace { get; }

    public SettingsStore Settings { get; }

    public TouchDriver Touches { get; }

    public string DataDir => _dataDir;

    public float Time => World.Time.Time;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Touches go in before the world's step, so the frame about to run already sees the
            // finger's new position.
            Touches.Feed(Frame);
            World.Step(Frame);
        }
    }

    /// <summary>
    /// Rounds up to whole frames. The small subtraction absorbs float error: 0.5 s gives 30 frames
    /// even if the division yields slightly more than 30.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling((seconds / Frame) - 1e-3f));

    /// <summary>Runs until the condition holds; false when it did not within the time.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        // The cast drops a partial frame. The condition is checked before each frame and once more
        // after the last, so even a limit of 0 checks it once.
        var frames = (int)(maxSeconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Runs the preloader and the start until the first level is active and takes touches.</summary>
    public void Boot()
    {
        if (!RunUntil(() => Manager.a_usedLevel is not null && InputEnabled, 10))
        {
            throw new InvalidOperationException("The game did not come up within 10 s.");
        }
    }

    /// <summary>
    /// False while there is no touch controller yet, because null does not equal true.
    /// </summary>
    public bool InputEnabled => C_TouchController._get?.m_clik == true;

    public A_Level? Level => Manager.a_usedLevel;

    public void PlayGestures()
    {
        while (!Touches.IsIdle)
        {
            Step();
        }
    }

    public void Tap(Vector2 world)
    {
        Touches.Tap(world);
        PlayGestures();
    }

    public void Tap(string objectName) => Tap(PositionOf(objectName));

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.5f)
    {
        Touches.Drag([from, to], seconds);
        PlayGestures();
    }

    public GameObject Object(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No object named {name}.");

    public Vector2 PositionOf(string name)
    {
        var go = Object(name);
        var col = go.GetComponent<BoxCollider2D>();
        // A collider can sit off its object's origin, so its offset is taken through the transform
        // to hit what a finger would touch.
        return col is null ? go.Transform.Position.XY() : go.Transform.TransformPoint(new Vector3(col.Offset, 0)).XY();
    }

    public T Find<T>() where T : class => World.FindObjectOfType<T>(true) ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    /// <summary>The trace's events of one kind, parsed.</summary>
    public List<JsonElement> Events(string kind) =>
        [.. Trace.Lines.Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.GetProperty("event").GetString() == kind)];

    /// <summary>
    /// Level names in the order the trace recorded them; a level entered twice appears twice.
    /// </summary>
    public List<string> Levels() => [.. Events("level").Select(e => e.GetProperty("level").GetString()!)];

    public void Dispose()
    {
        World.ClearCurrent();
        if (_ownsDataDir)
        {
            try
            {
                Directory.Delete(_dataDir, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
