namespace SunnyFarm.Content.Sprites;

/// <summary>
/// One texture page of packed sprites: premultiplied RGBA pixels, row by row from the top. Once the host has put
/// the page on the graphics card it lets go of these pixels (<see cref="ReleasePixels"/>): the card's copy is the one drawn.
/// </summary>
public sealed class AtlasPage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The pixels; empty once released.</summary>
    public byte[] Rgba { get; private set; } = rgba;

    /// <summary>Drops the pixels held on the CPU.</summary>
    public void ReleasePixels() => Rgba = [];
}
