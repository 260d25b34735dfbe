using SunnyFarm.Desktop.Demo;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop;

/// <summary>The one place where a run's scene is built, for the window and headless runs alike.</summary>
public static class SceneFactory
{
    public static void Build(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DemoScene.Build(world);
    }
}
