namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Where a rasterised sprite sits: its page and its pixel rectangle (origin top-left of the page); <see cref="Opaque"/>
/// when every pixel of the picture is fully opaque (a background), so it can be drawn without blending.
/// </summary>
public sealed record AtlasRegion(int Page, int X, int Y, int Width, int Height, bool Opaque = false);
