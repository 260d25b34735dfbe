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
    private ContentAssets(GameAssets assets, Atlas? atlas)
    {
        Assets = assets;
        Atlas = atlas;
    }

    /// <summary>The content layer's sprites, sounds and voices.</summary>
    public GameAssets Assets { get; }

    /// <summary>The drawn sprites (every sprite's <c>RenderData</c> is its region); null for a headless load.</summary>
    public Atlas? Atlas { get; }

    /// <summary>
    /// Loads everything on worker threads. With <paramref name="pixelsPerUnit"/> the sprites are drawn at that density;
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

        return new ContentAssets(assets, new AtlasBuilder(ppu).Build(assets.Sprites));
    }

    public Sprite GetSprite(string name) => Assets.GetSprite(name);

    public bool HasSprite(string name) => Assets.HasSprite(name);

    public AudioClip? GetClip(string name) => Assets.GetClip(name);

    public string? GetText(string name) => Assets.GetText(name);

    public IReadOnlyList<string> ListSprites(string folder) => Assets.ListSprites(folder);
}
