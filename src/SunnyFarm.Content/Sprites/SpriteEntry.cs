using SunnyFarm.Engine;

namespace SunnyFarm.Content.Sprites;

/// <summary>One sprite file of the catalog: the engine's sprite, the file it comes from and what its root element says.</summary>
public sealed record SpriteEntry(Sprite Sprite, string FilePath, SvgInfo Info)
{
    public string Name => Sprite.Name;
}
