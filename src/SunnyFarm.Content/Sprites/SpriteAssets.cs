using SunnyFarm.Engine;

namespace SunnyFarm.Content.Sprites;

/// <summary>The sprites of a catalog as an asset source with no sounds or texts (tools that pose figures).</summary>
public sealed class SpriteAssets(SpriteCatalog catalog) : IAssetSource
{
    public SpriteCatalog Catalog { get; } = catalog;

    public Sprite GetSprite(string name) => Catalog.GetSprite(name);

    public bool HasSprite(string name) => Catalog.HasSprite(name);

    public AudioClip? GetClip(string name) => null;

    public string? GetText(string name) => null;

    public IReadOnlyList<string> ListSprites(string folder) => Catalog.ListSprites(folder);
}
