using SunnyFarm.Bot;
using SunnyFarm.Content;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Bench;

/// <summary>
/// A level of the game, booted headless as the executable boots it (the game's own assets, no window), measured
/// once its opening is over; with the bot it is measured while being played.
/// </summary>
public sealed class LevelScene(E_Levels level, bool autoplay) : IBenchScene
{
    private static readonly Lazy<GameAssets> Assets = new(() => GameAssets.Load());
    private Autoplayer? _bot;

    public string Name => autoplay ? $"{level} (played)" : level.ToString();

    public string Description => autoplay
        ? $"the {level} level played by the bot through touches"
        : $"the {level} level idle after its opening";

    public int WarmupFrames => 600;

    public int MeasuredFrames => 3000;

    public World Create()
    {
        var world = new World(new WorldOptions { Seed = 1, Assets = Assets.Value, Platform = new PlatformServices { SystemLanguage = "en" } });
        world.MakeCurrent();
        GameScene.Build(world, new GameStart(level));
        _bot = autoplay ? new Autoplayer(world, new TouchDriver(world), [level]) : null;
        return world;
    }

    public void BeforeFrame(float deltaTime)
    {
        if (_bot is { } bot)
        {
            bot.Tick(deltaTime);
            bot.Touches.Feed(deltaTime);
        }
    }

    /// <summary>The game's hub screens and the cow barn and road, idle, and the barn, the chicken yard, the duck pond, the garden, the corn field and the two races played; the small tractor played (a moving camera and many contacts).</summary>
    public static IEnumerable<IBenchScene> All() =>
    [
        new LevelScene(E_Levels.start, false),
        new LevelScene(E_Levels.map, false),
        new LevelScene(E_Levels.cow, false),
        new LevelScene(E_Levels.cow, true),
        new LevelScene(E_Levels.chiken, true),
        new LevelScene(E_Levels.duck, true),
        new LevelScene(E_Levels.road, true),
        new LevelScene(E_Levels.garden, true),
        new LevelScene(E_Levels.corn, true),
        new LevelScene(E_Levels.duckSwim, true),
        new LevelScene(E_Levels.horseRun, true),
        new LevelScene(E_Levels.tractor, true),
    ];
}
