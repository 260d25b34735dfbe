using SunnyFarm.Content;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// The game's assets as the engine asks for them: the content layer's sprites, synthesised sounds and voices,
/// plus, for a window, the sprites drawn into atlas pages at the window's pixel density.
/// A headless load reads only each sprite file's size and pivot.
/// </summary>
public sealed class ContentAssets : IAssetSource
{
    private ContentAssets(GameAssets assets, AtlasBuilder? builder)
    {
        Assets = assets;
        Builder = builder;
    }

    /// <summary>The content layer's sprites, sounds and voices.</summary>
    public GameAssets Assets { get; }

    /// <summary>What draws the sprites into atlas pages at the window's density (every picture already in its disk cache); null for a headless load.</summary>
    public AtlasBuilder? Builder { get; }

    /// <summary>
    /// Loads everything on worker threads. With <paramref name="pixelsPerUnit"/> the sprites are drawn at that density, into the disk cache;
    /// without it (headless) nothing is drawn. A missing or broken file (any file the game was built with) is a
    /// <see cref="ContentException"/> whose message names it.
    /// </summary>
    public static ContentAssets Load(string? assetsRoot, float? pixelsPerUnit)
    {
        var assets = GameAssets.Load(assetsRoot);
        ShippedFiles.Check(assets.AssetsRoot);
        if (pixelsPerUnit is not { } ppu)
        {
            return new ContentAssets(assets, null);
        }

        // Every picture is drawn into the cache now (on a first start) or found there; the pages of an area are
        // made when its sprites are first drawn.
        var builder = new AtlasBuilder(ppu);
        builder.Warm(assets.Sprites.Entries);
        return new ContentAssets(assets, builder);
    }

    public Sprite GetSprite(string name) => Assets.GetSprite(name);

    public bool HasSprite(string name) => Assets.HasSprite(name);

    public AudioClip? GetClip(string name) => Assets.GetClip(name);

    public string? GetText(string name) => Assets.GetText(name);

    public IReadOnlyList<string> ListSprites(string folder) => Assets.ListSprites(folder);
}
