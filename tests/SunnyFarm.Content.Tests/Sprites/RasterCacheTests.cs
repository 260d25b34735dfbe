/*
 * Checks the on-disk raster cache through AtlasBuilder. Tests write small SVG files into a scratch
 * folder, build atlases against a cache folder beside it, and compare RasterizedCount with
 * FromCacheCount to see which sprites were drawn and which were read back. The Build helper starts
 * from a new builder and a new catalog on every call, so what one such build hands to the next is
 * the files on disk.
 */
using System.Diagnostics;
using SunnyFarm.Content.Sprites;
using Xunit.Abstractions;

namespace SunnyFarm.Content.Tests.Sprites;

public sealed class RasterCacheTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so no test sees another's
    /// cache.
    /// </summary>
    private readonly SpriteFixtures _files = new();

    public void Dispose() => _files.Dispose();

    private Atlas Build(float pixelsPerUnit = 250f) =>
        new AtlasBuilder(pixelsPerUnit, cacheFolder: _files.CacheFolder).Build(new SpriteCatalog(_files.SpritesFolder));

    private static void AssertSamePictures(Atlas a, Atlas b)
    {
        // Sorted by key, so that two atlases listing the same regions in a different order still
        // count as equal.
        Assert.Equal(a.Regions.OrderBy(r => r.Key), b.Regions.OrderBy(r => r.Key));
        Assert.Equal(a.Pages.Count, b.Pages.Count);
        for (var i = 0; i < a.Pages.Count; i++)
        {
            Assert.Equal((a.Pages[i].Width, a.Pages[i].Height), (b.Pages[i].Width, b.Pages[i].Height));
            Assert.True(a.Pages[i].Rgba.AsSpan().SequenceEqual(b.Pages[i].Rgba), $"page {i} differs");
        }
    }

    [Fact]
    public void A_second_build_of_a_hundred_sprites_draws_nothing_and_gives_the_same_atlas()
    {
        _files.WriteTypicalSet(100);

        var clock = Stopwatch.StartNew();
        var first = Build(540f);
        var firstTime = clock.Elapsed;
        clock.Restart();
        var second = Build(540f);
        var secondTime = clock.Elapsed;

        Assert.Equal((100, 0), (first.RasterizedCount, first.FromCacheCount));
        Assert.Equal((0, 100), (second.RasterizedCount, second.FromCacheCount));
        AssertSamePictures(first, second);
        // The times are printed and not asserted, as they depend on the machine.
        output.WriteLine($"100 sprites at 540 px per unit on {Environment.ProcessorCount} cores: first build {firstTime.TotalMilliseconds:0} ms, second {secondTime.TotalMilliseconds:0} ms; {first.Pages.Count} page(s)");
    }

    [Fact]
    public void Warming_draws_into_the_cache_only_what_is_missing_and_a_later_build_of_some_draws_nothing()
    {
        _files.Write("ui/a", SpriteFixtures.Solid(100, 100, "red"));
        _files.Write("cow/b", SpriteFixtures.Solid(100, 50, "blue"));
        _files.Write("cow/c", SpriteFixtures.Solid(50, 100, "green"));
        var catalog = new SpriteCatalog(_files.SpritesFolder);
        var builder = new AtlasBuilder(250f, cacheFolder: _files.CacheFolder);
        // Puts ui/a alone into the cache, leaving the two cow sprites for Warm to add.
        builder.Build([catalog.GetEntry("ui/a")]);

        builder.Warm(catalog.Entries);
        var cow = builder.Build([.. catalog.Entries.Where(e => e.Name.StartsWith("cow/", StringComparison.Ordinal))]);

        // One entry comes from the first build and two from Warm; a second entry for ui/a would
        // make four.
        Assert.Equal(3, Directory.GetFiles(_files.CacheFolder, "*.raster").Length);
        Assert.Equal((0, 2), (cow.RasterizedCount, cow.FromCacheCount));
    }

    [Fact]
    public void A_changed_file_or_another_scale_is_drawn_again()
    {
        _files.Write("ui/a", SpriteFixtures.Solid(100, 100, "red"));
        var path = _files.Write("ui/b", SpriteFixtures.Solid(100, 100, "red"));
        Build();

        // The sprite keeps its name and its size and differs in colour, so name and size cannot be
        // enough to find an entry.
        File.WriteAllText(path, SpriteFixtures.Solid(100, 100, "blue"));
        var changed = Build();
        var rescaled = Build(300f);

        // ui/b is drawn again and ui/a comes from the cache. At 300 pixels per unit neither entry
        // made at 250 will do, so both are drawn.
        Assert.Equal((1, 1), (changed.RasterizedCount, changed.FromCacheCount));
        Assert.Equal(2, rescaled.RasterizedCount);
    }

    public static TheoryData<string> Damages => new() { "truncated", "flipped pixel byte", "emptied", "garbage" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_ignored_and_made_again(string damage)
    {
        _files.Write("ui/a", SpriteFixtures.Solid(100, 60, "#00ff00"));
        _files.Write("ui/b", SpriteFixtures.Solid(40, 80, "#ff00ff"));
        var clean = Build();
        // Sorting makes the choice independent of the order in which the file system lists the
        // entries.
        var entry = Directory.GetFiles(_files.CacheFolder, "*.raster").OrderBy(f => f, StringComparer.Ordinal).First();
        var bytes = File.ReadAllBytes(entry);
        // The garbage and the flipped byte keep the old length, so a check of the length alone
        // would miss them.
        File.WriteAllBytes(entry, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "flipped pixel byte" => FlipLast(bytes),
            "emptied" => [],
            _ => [.. Enumerable.Repeat((byte)0x5a, bytes.Length)],
        });

        var rebuilt = Build();
        // A further build that draws nothing shows that the damaged entry was replaced on disk and
        // not just passed over.
        var again = Build();

        Assert.Equal((1, 1), (rebuilt.RasterizedCount, rebuilt.FromCacheCount));
        AssertSamePictures(clean, rebuilt);
        Assert.Equal(0, again.RasterizedCount);
    }

    private static byte[] FlipLast(byte[] bytes)
    {
        // the last byte is inside the compressed pixels (or its end marker): the stored checksum must catch it
        var copy = (byte[])bytes.Clone();
        // Flipping one bit is certain to change the byte, 0x5a to 0x5b for example, and keeps the
        // length.
        copy[^1] ^= 0x01;
        return copy;
    }

    [Fact]
    public void Entries_long_unused_are_deleted_and_those_in_use_kept()
    {
        _files.Write("ui/kept", SpriteFixtures.Solid(10, 10, "red"));
        var gone = _files.Write("ui/gone", SpriteFixtures.Solid(20, 10, "blue"));
        Build();
        File.Delete(gone);
        // Ages both entries a day past the lifetime, so what separates them is that the next build
        // still uses ui/kept.
        foreach (var entry in Directory.GetFiles(_files.CacheFolder))
        {
            File.SetLastWriteTimeUtc(entry, DateTime.UtcNow - AtlasBuilder.CacheEntryLifetime - TimeSpan.FromDays(1));
        }

        Build();
        var third = Build();

        Assert.Single(Directory.GetFiles(_files.CacheFolder));
        // Nothing is drawn, so the one file left belongs to ui/kept.
        Assert.Equal((0, 1), (third.RasterizedCount, third.FromCacheCount));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_a_note()
    {
        _files.Write("ui/a", SpriteFixtures.Solid(10, 10, "red"));
        // a file where the folder should be
        File.WriteAllText(_files.CacheFolder, "in the way");

        var atlas = Build();

        Assert.Equal(1, atlas.RasterizedCount);
        Assert.Contains(atlas.Notes, n => n.Contains("cache", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_is_noted_once_however_many_areas_are_built()
    {
        _files.Write("ui/a", SpriteFixtures.Solid(10, 10, "red"));
        File.WriteAllText(_files.CacheFolder, "in the way");
        // One builder serves all five builds, where the Build helper would make five, because the
        // note is to be given once per builder.
        var builder = new AtlasBuilder(100f, cacheFolder: _files.CacheFolder);
        var catalog = new SpriteCatalog(_files.SpritesFolder);

        var notes = Enumerable.Range(0, 5).SelectMany(_ => builder.Build(catalog).Notes).ToList();

        Assert.Single(notes, n => n.Contains("cache", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_folder_follows_the_cache_home()
    {
        // The variables are handed in: setting them on the process would reach every test running beside this one.
        Assert.Equal(Path.Combine(_files.Root, "sunny-farm", "sprites"), RasterCache.DefaultFolder(name => name == "XDG_CACHE_HOME" ? _files.Root : null));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // With every variable unset the folder falls back to .cache under the user's home.
        Assert.Equal(Path.Combine(home, ".cache", "sunny-farm", "sprites"), RasterCache.DefaultFolder(_ => null));
    }
}
