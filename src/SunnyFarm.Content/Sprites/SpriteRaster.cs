
namespace SunnyFarm.Content.Sprites;

/// <summary>A drawn sprite: premultiplied RGBA pixels, row by row from the top.</summary>
public sealed record SpriteRaster(int Width, int Height, byte[] Rgba);
