/*
 * Checks how SpriteCatalog turns a folder of SVG files into named sprites, and how it reports what
 * it cannot load. Each test fills a scratch folder through SpriteFixtures before making the
 * catalog, because the constructor reads the files and throws for broken ones. An unknown name
 * fails later, in GetSprite.
 */
using System.Numerics;
using SunnyFarm.Content.Sprites;

namespace SunnyFarm.Content.Tests.Sprites;

public sealed class SpriteCatalogTests : IDisposable
{
    private readonly SpriteFixtures _files = new();

    public void Dispose() => _files.Dispose();

    [Fact]
    public void Names_sprites_by_area_and_file_and_lists_an_area_in_number_order()
    {
        _files.Write("ui/button_play", SpriteFixtures.Solid(250, 250, "green", "data-pivot=\"0.5 0\""));
        _files.Write("ui/panel", SpriteFixtures.Solid(400, 300, "white", "data-slice=\"40 40 40 40\""));
        // Written out of order, and with a 10, because plain text order would put carrot_10 before
        // carrot_2.
        foreach (var n in new[] { 10, 2, 0, 1 })
        {
            _files.Write($"cow/carrot_{n}", SpriteFixtures.Solid(100, 100, "orange"));
        }

        var catalog = new SpriteCatalog(_files.SpritesFolder);

        var play = catalog.GetSprite("ui/button_play");
        Assert.Equal("ui/button_play", play.Name);
        // 500 viewBox units make one world unit, so 250 becomes 0.5; the slice of 40 below becomes
        // 0.08 in the same way.
        Assert.Equal(new Vector2(0.5f, 0.5f), play.Size);
        Assert.Equal(new Vector2(0.5f, 0f), play.Pivot);
        // The catalog alone draws nothing; RenderData stays null until an atlas is built.
        Assert.Null(play.RenderData);
        Assert.Equal(new Vector4(0.08f), catalog.GetSprite("ui/panel").Border);
        Assert.Equal(["cow/carrot_0", "cow/carrot_1", "cow/carrot_2", "cow/carrot_10"], catalog.ListSprites("cow"));
        Assert.Equal(["ui/button_play", "ui/panel"], catalog.ListSprites("ui"));
        // An area without sprites gives an empty list, unlike GetSprite, which throws for an
        // unknown name.
        Assert.Empty(catalog.ListSprites("fair"));
        Assert.Equal(6, catalog.All.Count);
        Assert.True(catalog.HasSprite("cow/carrot_10"));
        // A name must match in full; the shared start of the numbered sprites is not a sprite.
        Assert.False(catalog.HasSprite("cow/carrot"));
    }

    [Fact]
    public void A_missing_sprite_is_an_error_naming_it_and_the_folder()
    {
        _files.Write("ui/button_play", SpriteFixtures.Solid(10, 10, "red"));
        var catalog = new SpriteCatalog(_files.SpritesFolder);

        var e = Assert.Throws<ContentException>(() => catalog.GetSprite("ui/button_stop"));

        Assert.Contains("\"ui/button_stop\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(_files.SpritesFolder, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_broken_file_is_named_in_one_error()
    {
        _files.Write("ui/fine", SpriteFixtures.Solid(10, 10, "red"));
        // One file is sound XML without a viewBox, the other breaks off inside a tag. Both must be
        // named, so loading has to go on after the first failure.
        var noBox = _files.Write("ui/no_box", "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        var cut = _files.Write("cow/cut_short", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect");

        var e = Assert.Throws<ContentException>(() => new SpriteCatalog(_files.SpritesFolder));

        Assert.Contains(noBox, e.Message, StringComparison.Ordinal);
        Assert.Contains(cut, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_sprites_folder_is_an_error_naming_it()
    {
        var folder = Path.Combine(_files.Root, "elsewhere");

        var e = Assert.Throws<ContentException>(() => new SpriteCatalog(folder));

        Assert.Contains(folder, e.Message, StringComparison.Ordinal);
    }
}
