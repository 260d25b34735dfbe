using SunnyFarm.Bot;
using SunnyFarm.Bot.Clumsy;
using SunnyFarm.Desktop.Demo;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop;

/// <summary>The one place where a run's scene is built, for the window and headless runs alike.</summary>
public static class SceneFactory
{
    /// <summary>Builds the game (or the renderer's demo scene); with <c>--autoplay</c> returns the bot that plays it.</summary>
    public static Autoplayer? Build(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Demo)
        {
            DemoScene.Build(world);
            return null;
        }

        var first = options.Level is { } name ? GameScene.ParseLevel(name) ?? E_Levels.start : E_Levels.start;
        GameScene.Build(world, new GameStart(first) { Lock = options.Locked, Cross = options.Cross, TimeLimitMinutes = Bedtime.Resolve(options, world.Settings) });
        if (!options.Autoplay)
        {
            return null;
        }

        E_Levels[]? goals = first is E_Levels.start or E_Levels.map or E_Levels.road or E_Levels.fair ? null : [first];
        return new Autoplayer(world, new TouchDriver(world), goals) { Hand = options.Clumsy ? new ClumsyHand(options.Seed ?? 0) : null };
    }
}
