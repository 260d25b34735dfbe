namespace SunnyFarm.Engine;

/// <summary>A rectangle of pixels: its bottom-left corner and its size.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;
}
