using SunnyFarm.Content;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>A run without a window or a sound device: fixed 1/60 s frames, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs until the run's seconds are up; <paramref name="assetsRoot"/> null finds the game's assets folder.</summary>
    public static int Run(LaunchOptions options, TextWriter errors, string? assetsRoot = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(errors);
        ContentAssets assets;
        try
        {
            assets = ContentAssets.Load(assetsRoot, null);
        }
        catch (ContentException e)
        {
            errors.WriteLine(e.Message);
            return GameHost.AssetsExitCode;
        }

        var (width, height) = options.WindowSize ?? (1920, 1080);
        using var host = GameHost.Start(options, assets, errors, width, height);
        while (!QuitSignal.Requested && host.Step(FrameTime))
        {
        }

        host.Quit();
        return host.ExitCode;
    }
}
