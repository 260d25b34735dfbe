namespace SunnyFarm.Content.Sprites;

/// <summary>One texture page of packed sprites: premultiplied RGBA pixels, row by row from the top.</summary>
public sealed record AtlasPage(int Width, int Height, byte[] Rgba);

/// <summary>Where a rasterised sprite sits: its page and its pixel rectangle (origin top-left of the page).</summary>
public sealed record AtlasRegion(int Page, int X, int Y, int Width, int Height);
