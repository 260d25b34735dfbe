using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Soak;

/// <summary>
/// Months of a child's play in a few minutes: the monkey and the bot take turns from the start screen through the
/// map, the fair and every game, then the monkey plays each level started directly. Throughout, the game must never
/// throw, never keep its input blocked for more than 30 s outside a switch, a zoom or a guide speaking, never leave
/// a settings file that does not read and never lower a medal; each time the map comes up, the objects, live
/// objects, timed sequences and playing sounds must be what they were the first time, and the memory after every
/// round of the map's places within a tenth of the memory after the first round.
/// </summary>
public sealed class SoakRun : IDisposable
{
    public const float Frame = 1f / 60f;
    public const float MaxBlockedSeconds = 30f;
    public const double MemorySlack = 0.1;

    /// <summary>A level the bot has not left after this long is left by its back button.</summary>
    private const float LongestVisit = 20 * 60;

    /// <summary>How long the map is left alone before its figures are taken.</summary>
    private const double QuietSeconds = 4;

    private readonly SoakOptions _options;
    private readonly SoakReport _report;
    private readonly string _dataDir;
    private readonly World _world;
    private readonly TouchDriver _touches;
    private readonly Autoplayer _bot;
    private readonly Monkey _monkey;
    private readonly System.Random _rand;
    private readonly Dictionary<string, int> _medals = [];
    private readonly string _name;
    private float _blocked;
    private string? _firstRunning;
    private HashSet<GameObject>? _firstLive;

    private SoakRun(SoakOptions options, SoakReport report, E_Levels first, int seed)
    {
        _options = options;
        _report = report;
        _name = first == E_Levels.start ? "tour" : "--level " + first;
        _rand = new System.Random(seed);
        _dataDir = Directory.CreateTempSubdirectory("sunny-farm-soak-").FullName;
        var settings = new SettingsStore(_dataDir);
        if (options.NoVoice)
        {
            settings.SetInt("Voice", 2);
        }

        _world = new World(new WorldOptions
        {
            Seed = seed,
            Settings = settings,
            Assets = options.Assets,
            Platform = new PlatformServices { SystemLanguage = "en" },
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });
        _world.MakeCurrent();
        settings.Written += Written;
        _touches = new TouchDriver(_world);
        GameScene.Build(_world, new GameStart(first));
        _bot = new Autoplayer(_world, _touches) { Hand = options.Clumsy ? new Clumsy.ClumsyHand(seed) : null };
        _monkey = new Monkey(_world, _touches, seed * 31);
    }

    /// <summary>Runs the soak of <paramref name="options"/> on this thread and tells what it found.</summary>
    public static SoakReport Run(SoakOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var report = new SoakReport { Seed = options.Seed };
        var wall = Stopwatch.StartNew();
        using (var tour = new SoakRun(options, report, E_Levels.start, options.Seed))
        {
            tour.Tour();
        }

        foreach (var level in Enum.GetValues<E_Levels>())
        {
            using var run = new SoakRun(options, report, level, options.Seed + (int)level + 1);
            run.Started(level);
        }

        report.Wall = wall.Elapsed;
        return report;
    }

    public void Dispose()
    {
        World.ClearCurrent();
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    private C_GameMananger? Manager => C_GameMananger._get;

    private E_Levels? Level => Manager is { a_usedLevel: { } l } gm && Array.IndexOf(gm.a_levels, l) is var i and >= 0 ? (E_Levels)i : null;

    private bool InputEnabled => C_TouchController._get?.m_clik == true;

    /// <summary>From the start screen: in each level the monkey plays a while, then the bot takes over and moves on.</summary>
    private void Tour()
    {
        List<E_Levels>? places = null;
        var round = new HashSet<E_Levels>();
        E_Levels? level = null;
        var previous = E_Levels.start;
        var monkeyUntil = 0.0;
        var entered = 0.0;
        var pendingVisit = false;
        var quietSince = -1.0;
        while (_world.Time.Time < _options.TourSeconds)
        {
            var time = _world.Time.Time;
            if (Level != level)
            {
                previous = level ?? previous;
                level = Level;
                entered = time;
                monkeyUntil = entered + MonkeyTime(level);
                quietSince = -1;
                if (level is { } l)
                {
                    _report.Toured.Add(l);
                    places ??= Plans.MapPlaces.Levels(E_Levels.map);
                    pendingVisit = l == E_Levels.map;
                    if (previous == E_Levels.map && places.Contains(l))
                    {
                        round.Add(l);
                    }
                }
            }

            // The map is counted once it has settled (the medal given, the buttons up, input back) and has been
            // left alone for a few seconds: hands off from its entry until then.
            if (pendingVisit && level == E_Levels.map)
            {
                quietSince = InputEnabled && !Busy() ? (quietSince < 0 ? time : quietSince) : -1;
                if (quietSince < 0 || time - quietSince < QuietSeconds)
                {
                    _bot.Follow();
                    if (!Frame1())
                    {
                        return;
                    }

                    continue;
                }

                pendingVisit = false;
                MapVisited(previous);
                monkeyUntil = time + MonkeyTime(level);
                if (places is { Count: > 0 } && round.IsSupersetOf(places))
                {
                    round.Clear();
                    RoundDone();
                }
            }

            if (time < monkeyUntil)
            {
                _bot.Follow();
                _monkey.Tick(Frame);
            }
            else if (time - entered > LongestVisit && _touches.IsIdle && Back() is { } back)
            {
                var note = $"seed {_options.Seed}: t={time:0}s the bot left {level} after {LongestVisit / 60:0} minutes; it last did: {string.Join(" | ", _bot.Log.TakeLast(4))}";
                _report.Notes.Add(note);
                _options.Progress?.Invoke(note);
                _touches.Tap(back);
                entered = time;
            }
            else
            {
                _bot.Tick(Frame);
            }

            if (!Frame1())
            {
                return;
            }
        }

        _monkey.Settle();
        _report.GameSeconds += _world.Time.Time;
    }

    /// <summary>A level started directly: the game comes up at it, and the monkey plays.</summary>
    private void Started(E_Levels first)
    {
        double end = _world.Time.Time + 15;
        while (!(Level is not null && InputEnabled))
        {
            if (_world.Time.Time > end)
            {
                Fail($"did not come up within 15 s");
                return;
            }

            if (!Frame1())
            {
                return;
            }
        }

        _report.Started.Add(first);
        end = _world.Time.Time + _options.LevelSeconds;
        while (_world.Time.Time < end)
        {
            _monkey.Tick(Frame);
            if (!Frame1())
            {
                return;
            }
        }

        _monkey.Settle();
        _report.GameSeconds += _world.Time.Time;
        _options.Progress?.Invoke($"seed {_options.Seed}: {_name} played for {_options.LevelSeconds:0} s");
    }

    /// <summary>How long the monkey plays in a level before the bot takes over.</summary>
    private double MonkeyTime(E_Levels? level) => level switch
    {
        E_Levels.start or E_Levels.map or E_Levels.fair => 2 + (_rand.NextDouble() * 10),
        E_Levels.road or E_Levels.final => _rand.NextDouble() * 5,
        _ => 10 + (_rand.NextDouble() * 80),
    };

    /// <summary>One frame; false (with the failure noted) when the game threw.</summary>
    private bool Frame1()
    {
        try
        {
            _touches.Feed(Frame);
            _world.Step(Frame);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Fail($"threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            return false;
        }

        _blocked = Busy() || InputEnabled ? 0 : _blocked + Frame;
        if (_blocked >= MaxBlockedSeconds)
        {
            Fail($"input blocked for {MaxBlockedSeconds:0} s");
            _blocked = float.MinValue;
        }

        return true;
    }

    /// <summary>Something that may keep input blocked for a while on purpose: a switch, a zoom, a guide speaking.</summary>
    private bool Busy()
    {
        if (Manager is { } gm && gm.m_switching)
        {
            return true;
        }

        if (C_Fader._get?.GameObject.ActiveSelf == true)
        {
            return true;
        }

        if (Manager?.a_usedLevel is { } level && level.IsCoroutineRunning(nameof(A_Level.IEScaleBG)))
        {
            return true;
        }

        return C_Sound._get?.ma_voice.IsPlaying == true;
    }

    private void MapVisited(E_Levels after)
    {
        var objects = 0;
        var liveObjects = new HashSet<GameObject>();
        foreach (var go in _world.AllObjects())
        {
            objects++;
            if (go.ActiveInHierarchy)
            {
                liveObjects.Add(go);
            }
        }

        var live = liveObjects.Count;
        _firstLive ??= liveObjects;

        // The music and its ambience go on from level to level by design: the sounds counted are the others.
        var sound = C_Sound._get;
        var sounds = _world.Audio.Sources
            .Where(s => s.IsPlaying && s != sound?.ma_bg && !(sound?.ma_bgFon.Contains(s) ?? false))
            .Select(s => s.Clip?.Name ?? "?")
            .ToList();
        var running = string.Join(", ", _world.Sequences.Running.Order());
        var visit = new MapVisit(_world.Time.Time, after, objects, live, _world.Sequences.Count, sounds.Count);
        _report.MapVisits.Add(visit);
        _options.Progress?.Invoke($"seed {_options.Seed}: {visit}");
        _firstRunning ??= running;
        var first = _report.MapVisits[0];
        if (visit.Figures != first.Figures)
        {
            Fail($"after {after} the map has {visit.Figures} (objects, live objects, sequences, sounds), the first time {first.Figures}; "
                + $"running: {running} (the first time {_firstRunning}); playing: {string.Join(", ", sounds)}; "
                + $"live now only: {string.Join(", ", liveObjects.Except(_firstLive).Take(8).Select(Path))}; "
                + $"live the first time only: {string.Join(", ", _firstLive.Except(liveObjects).Take(8).Select(Path))}");
        }
    }

    private void RoundDone()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var memory = GC.GetTotalMemory(true);
        _report.RoundMemory.Add(memory);
        _options.Progress?.Invoke($"seed {_options.Seed}: t={_world.Time.Time:0}s round {_report.RoundMemory.Count} done, {memory / 1048576.0:0.0} MB");
        var first = _report.RoundMemory[0];
        if (_options.CheckMemory && Math.Abs(memory - first) > first * MemorySlack)
        {
            Fail($"memory after round {_report.RoundMemory.Count} is {memory / 1048576.0:0.0} MB, after the first {first / 1048576.0:0.0} MB");
        }
    }

    /// <summary>Every write of the settings leaves a file that reads, and no medal ever goes down.</summary>
    private void Written(string key, int value)
    {
        try
        {
            var path = _world.Settings.FilePath;
            if (path is not null)
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(path));
            }
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Fail($"the settings file does not read after writing {key}: {e.Message}");
        }

        if (Enum.TryParse<E_Levels>(key, out var game) && C_WindowMedals.f_IsGame(game))
        {
            if (_medals.TryGetValue(key, out var before) && value < before)
            {
                Fail($"the medal {key} went down from {before} to {value}");
            }

            _medals[key] = value;
        }
    }

    private static string Path(GameObject go) => go.Transform.Parent is { } p ? Path(p.GameObject) + "/" + go.Name : go.Name;

    private static System.Numerics.Vector2? Back() =>
        Autoplayer.Button(E_Button.backMap) ?? Autoplayer.Button(E_Button.backFair) ?? Autoplayer.Button(E_Button.backStart);

    private void Fail(string what)
    {
        var line = $"seed {_options.Seed}, {_name}, t={_world.Time.Time:0.00}s in {Level?.ToString() ?? "no level"}: {what} "
            + $"(the child last did: {_monkey.Last}; the bot: {_bot.Log.LastOrDefault() ?? "nothing yet"})";
        _report.Failures.Add(line);
        _options.Progress?.Invoke("FAIL " + line);
    }
}
