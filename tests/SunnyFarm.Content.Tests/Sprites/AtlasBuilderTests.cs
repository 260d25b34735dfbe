/*
 * Builds atlases from small SVG files in a scratch folder and inspects the regions, pages and
 * pixels that come out. The usual path is to write the files, read them into a SpriteCatalog and
 * build from that, with the cache off so that sprites are really drawn. xUnit creates a new
 * instance of the class for each test, so each has its own SpriteFixtures, released by Dispose.
 */
using SunnyFarm.Content.Sprites;

namespace SunnyFarm.Content.Tests.Sprites;

public sealed class AtlasBuilderTests : IDisposable
{
    private readonly SpriteFixtures _files = new();

    public void Dispose() => _files.Dispose();

    private static (byte R, byte G, byte B, byte A) PixelAt(Atlas atlas, AtlasRegion region, int x, int y)
    {
        var page = atlas.Pages[region.Page];
        // Rows of page.Width pixels, four bytes each. On a page 100 wide, pixel (1, 0) of a region
        // at (2, 3) is pixel 303 and starts at byte 1212. Nothing checks x and y against the
        // region, so a larger value reads a neighbour.
        var i = (((region.Y + y) * page.Width) + region.X + x) * 4;
        return (page.Rgba[i], page.Rgba[i + 1], page.Rgba[i + 2], page.Rgba[i + 3]);
    }

    [Fact]
    public void Draws_each_sprite_into_its_region_with_premultiplied_alpha()
    {
        _files.Write("common/red", SpriteFixtures.Solid(100, 100, "#ff0000"));
        _files.Write("common/half_blue", SpriteFixtures.Solid(200, 50, "#0000ff", "opacity=\"0.5\""));
        // the top-left quarter green, the rest empty: rows run from the top
        _files.Write("common/corner", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-10 -10 100 100\"><rect x=\"-10\" y=\"-10\" width=\"50\" height=\"50\" fill=\"#00ff00\"/></svg>");
        var catalog = new SpriteCatalog(_files.SpritesFolder);

        var atlas = new AtlasBuilder(250f, useCache: false).Build(catalog);

        // Build attaches the region to the catalog's sprite as well as listing it in
        // atlas.Regions; this lookup covers the first way and the later ones the second.
        var red = Assert.IsType<AtlasRegion>(catalog.GetSprite("common/red").RenderData);
        Assert.Equal((50, 50), (red.Width, red.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAt(atlas, red, 0, 0));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), PixelAt(atlas, red, 49, 49));

        var blue = atlas.Regions["common/half_blue"];
        Assert.Equal((100, 25), (blue.Width, blue.Height));
        var (r, g, b, a) = PixelAt(atlas, blue, 50, 12);
        // Half opacity gives an alpha near 127.5. Premultiplied blue is 255 × 0.5 and so matches
        // alpha within rounding, where straight alpha would leave it at 255.
        Assert.InRange(a, 126, 129);
        Assert.Equal((0, 0), (r, g));
        Assert.InRange(b, a - 1, a + 1);

        var corner = atlas.Regions["common/corner"];
        // The green quarter covers 25 of the region's 50 pixels each way, so (5, 5) lies inside it
        // and (40, 40) outside. With rows stored from the bottom, (5, 5) would be empty.
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), PixelAt(atlas, corner, 5, 5));
        Assert.Equal(0, PixelAt(atlas, corner, 40, 40).A);
        Assert.Equal(3, atlas.RasterizedCount);
        Assert.Equal(0, atlas.FromCacheCount);
    }

    [Fact]
    public void Packs_without_overlaps_inside_the_pages_with_a_clear_margin()
    {
        // The fixed seed gives the same boxes on every run, so a failure can be repeated. Next
        // excludes its upper bound: sides run from 10 to 299 units, and at half size they fit a
        // page of 256.
        var random = new Random(3);
        for (var n = 0; n < 40; n++)
        {
            _files.Write($"set/box_{n}", SpriteFixtures.Solid(random.Next(10, 300), random.Next(10, 300), "#336699"));
        }

        var catalog = new SpriteCatalog(_files.SpritesFolder);

        // small pages, so the sprites spread over several of them
        var atlas = new AtlasBuilder(250f, useCache: false, pageSize: 256).Build(catalog);

        Assert.True(atlas.Pages.Count > 1);
        var regions = atlas.Regions.Values.ToList();
        Assert.Equal(40, regions.Count);
        foreach (var region in regions)
        {
            var page = atlas.Pages[region.Page];
            Assert.True(page.Width <= 256 && page.Height <= 256);
            Assert.Equal(page.Width * page.Height * 4, page.Rgba.Length);
            Assert.InRange(region.X, AtlasBuilder.Padding, page.Width - region.Width - AtlasBuilder.Padding);
            Assert.InRange(region.Y, AtlasBuilder.Padding, page.Height - region.Height - AtlasBuilder.Padding);
        }

        // Each region keeps a margin of its own, so neighbours stand two paddings apart.
        const int Gap = 2 * AtlasBuilder.Padding;
        for (var i = 0; i < regions.Count; i++)
        {
            // Starting at i + 1 compares each pair once: 780 pairs for 40 regions.
            for (var j = i + 1; j < regions.Count; j++)
            {
                var (a, b) = (regions[i], regions[j]);
                // A gap on one axis is enough, and either region may come first. If a starts at X
                // 10 and is 50 wide, b must start at 60 + Gap or later to pass on that side.
                var apart = a.Page != b.Page
                    || a.X + a.Width + Gap <= b.X || b.X + b.Width + Gap <= a.X
                    || a.Y + a.Height + Gap <= b.Y || b.Y + b.Height + Gap <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap or touch");
            }
        }
    }

    [Fact]
    public void A_sprite_larger_than_a_page_is_scaled_down_to_fit_with_a_note()
    {
        _files.Write("fair/backdrop", SpriteFixtures.Solid(2000, 1000, "#ffcc00"));
        var catalog = new SpriteCatalog(_files.SpritesFolder);

        var atlas = new AtlasBuilder(500f, useCache: false, pageSize: 1004).Build(catalog);

        var region = atlas.Regions["fair/backdrop"];
        // The sprite is wider than the page, so width sets the scale: 1000 of the 1004 pixels are
        // used, and the height follows at 2:1. Pixel (999, 499), read below, is the last one, so
        // the drawing must reach the far corner.
        Assert.Equal((1000, 500), (region.Width, region.Height));
        Assert.Contains(atlas.Notes, n => n.Contains("fair/backdrop", StringComparison.Ordinal));
        Assert.Equal(255, PixelAt(atlas, region, 999, 499).A);
    }

    [Fact]
    public void A_file_the_drawing_library_cannot_load_stops_the_build_naming_it_and_leaves_the_sprites_alone()
    {
        _files.Write("ui/fine", SpriteFixtures.Solid(10, 10, "red"));
        var catalog = new SpriteCatalog(_files.SpritesFolder);
        // broken after the catalog was read: only drawing it finds out
        var path = _files.Write("ui/fine", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect");

        var e = Assert.Throws<ContentException>(() => new AtlasBuilder(100f, useCache: false).Build(catalog));

        Assert.Contains(path, e.Message, StringComparison.Ordinal);
        // A failed build must not leave a region attached to the sprite.
        Assert.Null(catalog.GetSprite("ui/fine").RenderData);
    }

    [Fact]
    public void An_empty_catalog_gives_no_pages()
    {
        // No file is written first; the result must be an empty atlas, not an exception.
        var atlas = new AtlasBuilder(100f, useCache: false).Build(new SpriteCatalog(_files.SpritesFolder));

        Assert.Empty(atlas.Pages);
        Assert.Empty(atlas.Regions);
    }
}
