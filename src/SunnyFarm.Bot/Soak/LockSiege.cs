using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bot.Soak;

/// <summary>
/// A locked game left to a <see cref="Toddler"/> for hours of game time: the whole game, from the map on, with the
/// child lock on. Every time the gate is passed (the game asks to quit) is an escape; the game carries on.
/// </summary>
public static class LockSiege
{
    public const float Frame = 1f / 60f;

    /// <summary>Runs one siege on this thread (a world is current per thread, so seeds can run side by side).</summary>
    public static LockSiegeReport Run(IAssetSource assets, int seed, double hours, IProgress<string>? progress = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("sunny-farm-siege-").FullName;
        var trace = new GateCount();
        var platform = new Exits { SystemLanguage = "en" };
        var world = new World(new WorldOptions
        {
            Seed = seed,
            Settings = new SettingsStore(dataDir),
            Trace = trace,
            Assets = assets,
            Platform = platform,
        });
        world.MakeCurrent();
        long errors = 0;
        var toddler = default(Toddler);
        try
        {
            var touches = new TouchDriver(world);
            GameScene.Build(world, new GameStart(E_Levels.map) { Lock = true });
            toddler = new Toddler(world, touches, (seed * 7919) + 1);
            var end = hours * 3600;
            var nextNote = 3600.0;
            while (world.Time.TimeAsDouble < end)
            {
                toddler.Tick();
                touches.Feed(Frame);
                try
                {
                    world.Step(Frame);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    errors++;
                    progress?.Report($"seed {seed}: t={world.Time.TimeAsDouble:0}s {e.GetType().Name}: {e.Message}");
                    touches.Clear();
                }

                if (world.Time.TimeAsDouble >= nextNote)
                {
                    nextNote += 3600;
                    progress?.Report($"seed {seed}: {world.Time.TimeAsDouble / 3600:0} h, {trace.Openings} openings, {platform.Escapes} escapes");
                }
            }
        }
        finally
        {
            World.ClearCurrent();
            try
            {
                Directory.Delete(dataDir, true);
            }
            catch (IOException)
            {
            }
        }

        return new LockSiegeReport(seed, hours, toddler?.Gestures ?? 0, trace.KeyTaps, trace.Openings, platform.Escapes, errors);
    }

    /// <summary>Counts the passes of the gate instead of ending the run.</summary>
    private sealed class Exits : PlatformServices
    {
        public long Escapes { get; private set; }

        public override void RequestQuit() => Escapes++;
    }

    /// <summary>Counts the gate's openings and the taps on its keys from the game's own trace.</summary>
    private sealed class GateCount : TraceSink
    {
        public long Openings { get; private set; }

        public long KeyTaps { get; private set; }

        public override bool IsOn => true;

        protected override void WriteLine(string json)
        {
            if (!json.Contains("\"event\":\"gate\"", StringComparison.Ordinal))
            {
                return;
            }

            if (json.Contains("\"open\":true", StringComparison.Ordinal))
            {
                Openings++;
            }
            else if (json.Contains("\"key\"", StringComparison.Ordinal))
            {
                KeyTaps++;
            }
        }
    }
}
