namespace SunnyFarm.Engine;

/// <summary>Options a host or a test gives a new world.</summary>
public sealed class WorldOptions
{
    public int? Seed { get; init; }

    public SettingsStore? Settings { get; init; }

    public TraceSink? Trace { get; init; }

    public IAssetSource? Assets { get; init; }

    public PlatformServices? Platform { get; init; }

    public int ScreenWidth { get; init; } = 1920;

    public int ScreenHeight { get; init; } = 1080;
}
