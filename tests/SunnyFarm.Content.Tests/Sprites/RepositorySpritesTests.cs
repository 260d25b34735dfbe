/*
 * Loads the SVG files from the repository's own assets folder, builds one uncached atlas from them
 * and checks each file's place and picture. Faulty paths are gathered into lists first, so one
 * failed run names them all.
 */
using SunnyFarm.Content.Sprites;

namespace SunnyFarm.Content.Tests.Sprites;

/// <summary>Every sprite the game ships is readable, correctly placed and draws something.</summary>
public sealed class RepositorySpritesTests
{
    private static string SpritesFolder()
    {
        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)
            ?? throw new InvalidOperationException($"No folder holding {AssetPaths.SolutionFileName} above {AppContext.BaseDirectory}");
        return Path.Combine(root, AssetPaths.AssetsFolderName, SpriteCatalog.SpritesFolderName);
    }

    [Fact]
    public void Every_shipped_sprite_sits_in_an_area_folder_and_draws_something()
    {
        var catalog = new SpriteCatalog(SpritesFolder());

        // small pictures: this checks the files, not the looks
        var atlas = new AtlasBuilder(100f, useCache: false).Build(catalog);

        // A name needs exactly one slash: "ui/panel" passes, while "panel" and "ui/old/panel" are
        // reported.
        var misplaced = catalog.Entries.Where(e => e.Name.Count(c => c == '/') != 1).Select(e => e.FilePath).ToList();
        Assert.True(misplaced.Count == 0, "Sprites must be sprites/<area>/<name>.svg: " + string.Join(", ", misplaced));

        var blank = catalog.Entries.Where(e => !DrawsSomething(atlas, atlas.Regions[e.Name])).Select(e => e.FilePath).ToList();
        Assert.True(blank.Count == 0, "These sprites draw nothing (a fill or a reference the drawing library does not understand?): " + string.Join(", ", blank));
        // RenderData is null in a fresh catalog, so this shows that Build filled it in for every
        // sprite.
        Assert.All(catalog.All, s => Assert.IsType<AtlasRegion>(s.RenderData));
    }

    private static bool DrawsSomething(Atlas atlas, AtlasRegion region)
    {
        var page = atlas.Pages[region.Page];
        for (var y = 0; y < region.Height; y++)
        {
            for (var x = 0; x < region.Width; x++)
            {
                // Pixels are four bytes each, row by row, with alpha last. On a page 64 wide, the
                // first pixel of a region at (10, 2) has its alpha at (2 * 64 + 10) * 4 + 3 = 555.
                if (page.Rgba[((((region.Y + y) * page.Width) + region.X + x) * 4) + 3] != 0)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
