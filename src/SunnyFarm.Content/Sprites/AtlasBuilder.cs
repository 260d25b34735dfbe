using System.Collections.Concurrent;
using System.Diagnostics;

namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Draws every sprite of a catalog at the window's pixel density on worker threads, packs the pictures into
/// texture pages and sets each sprite's <c>RenderData</c> to its <see cref="AtlasRegion"/>. The drawn pictures
/// are kept in a disk cache keyed by the file's content and the pixel size, so a second start draws nothing.
/// </summary>
public sealed class AtlasBuilder
{
    /// <summary>The largest page side.</summary>
    public const int DefaultPageSize = 4096;

    /// <summary>The smallest page side chosen on its own: pages fit the largest sprite, so little of them is empty.</summary>
    public const int MinPageSize = 1024;

    private int _cacheFailureNoted;
    private readonly int? _fixedPageSize;

    /// <summary>Transparent pixels kept around each sprite on its page, so filtering never bleeds a neighbour in.</summary>
    public const int Padding = 2;

    /// <param name="pixelsPerUnit">Window pixels per world unit (see <see cref="PixelsPerUnitForWindowHeight"/>).</param>
    /// <param name="useCache">False draws every sprite and touches no cache (tests).</param>
    /// <param name="cacheFolder">Where the cache lives; null for the user's cache folder.</param>
    /// <param name="pageSize">The page side in pixels; null picks the smallest power of two from
    /// <see cref="MinPageSize"/> to <see cref="DefaultPageSize"/> that holds the largest sprite.</param>
    public AtlasBuilder(float pixelsPerUnit, bool useCache = true, string? cacheFolder = null, int? pageSize = null)
    {
        if (!(pixelsPerUnit > 0) || !float.IsFinite(pixelsPerUnit))
        {
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "The pixel density must be a positive number.");
        }

        if (pageSize is { } fixedSize)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(fixedSize, (2 * Padding) + 1);
        }

        _fixedPageSize = pageSize;
        PixelsPerUnit = pixelsPerUnit;
        PageSize = pageSize ?? DefaultPageSize;
        Cache = useCache ? new RasterCache(cacheFolder ?? RasterCache.DefaultFolder()) : null;
    }

    /// <summary>Cache entries unused for this long are deleted at the next build.</summary>
    public static readonly TimeSpan CacheEntryLifetime = TimeSpan.FromDays(30);

    public float PixelsPerUnit { get; }

    public int PageSize { get; }

    /// <summary>The disk cache, or null when it is switched off.</summary>
    public RasterCache? Cache { get; }

    /// <summary>The pixel density for a window of this height: the world is 2 units tall.</summary>
    public static float PixelsPerUnitForWindowHeight(int windowHeight) => windowHeight / 2f;

    /// <summary>Builds the atlas of every sprite of the catalog; a broken file is a <see cref="ContentException"/> naming it.</summary>
    public Atlas Build(SpriteCatalog catalog) => Build(catalog.Entries);

    public Atlas Build(IReadOnlyList<SpriteEntry> entries)
    {
        var clock = Stopwatch.StartNew();
        var rasters = new SpriteRaster[entries.Count];
        var notes = new ConcurrentQueue<string>();
        var faults = new ConcurrentQueue<ContentException>();
        int drawn = 0, cached = 0, cacheFailures = 0;

        Parallel.For(0, entries.Count, i =>
        {
            try
            {
                rasters[i] = RasterOf(entries[i], notes, ref drawn, ref cached, ref cacheFailures);
            }
            catch (ContentException e)
            {
                faults.Enqueue(e);
            }
        });

        if (!faults.IsEmpty)
        {
            throw Fault(faults);
        }

        var picturesTime = clock.Elapsed;
        Cache?.Prune(CacheEntryLifetime);
        if (cacheFailures > 0 && Interlocked.Exchange(ref _cacheFailureNoted, 1) == 0)
        {
            // Said once: every later build (one an area) would only say it again.
            notes.Enqueue($"Drawn sprites could not be written to the cache folder '{Cache?.Folder}': they are drawn again at each start.");
        }

        var side = _fixedPageSize ?? PageSideFor(rasters);
        var layout = AtlasPacker.Pack(rasters.Select(r => (r.Width, r.Height)).ToList(), side, Padding);
        var pages = layout.PageSizes.Select(s => new AtlasPage(s.Width, s.Height, new byte[s.Width * s.Height * 4])).ToList();
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        for (var i = 0; i < entries.Count; i++)
        {
            var at = layout.Placements[i];
            regions[entries[i].Name] = new AtlasRegion(at.Page, at.X, at.Y, rasters[i].Width, rasters[i].Height, IsOpaque(rasters[i]));
        }

        // The copies go to disjoint rectangles; done in parallel, since touching fresh page memory is most of the cost.
        Parallel.For(0, entries.Count, i => Blit(rasters[i], pages[layout.Placements[i].Page], layout.Placements[i].X, layout.Placements[i].Y));

        // Only once everything has succeeded, so a failed build leaves the sprites as they were.
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Sprite.RenderData = regions[entries[i].Name];
        }

        return new Atlas(pages, regions, drawn, cached, notes.ToList(), picturesTime, clock.Elapsed);
    }

    /// <summary>
    /// Makes sure every sprite's picture is in the disk cache (drawing those that are not) without keeping any, so
    /// that a later <see cref="Build(IReadOnlyList{SpriteEntry})"/> of a few of them only reads them back. A broken file
    /// is a <see cref="ContentException"/> naming it; without a cache nothing is done.
    /// </summary>
    public void Warm(IReadOnlyList<SpriteEntry> entries)
    {
        if (Cache is null)
        {
            return;
        }

        var faults = new ConcurrentQueue<ContentException>();
        Parallel.For(0, entries.Count, i =>
        {
            try
            {
                var bytes = SpriteRasterizer.ReadFile(entries[i].FilePath);
                var (w, h, _) = SpriteRasterizer.PixelSize(entries[i].Info, PixelsPerUnit, PageSize - (2 * Padding));
                var key = RasterCache.KeyFor(bytes, w, h);
                var stored = new FileInfo(Cache.PathOf(key));
                if (!stored.Exists)
                {
                    _ = Cache.Store(key, SpriteRasterizer.Rasterize(bytes, entries[i].FilePath, w, h));
                }
                else if (stored.LastWriteTimeUtc < DateTime.UtcNow.AddDays(-1))
                {
                    // Still wanted, though perhaps not read back for a while: kept from the pruning.
                    RasterCache.Touch(stored);
                }
            }
            catch (ContentException e)
            {
                faults.Enqueue(e);
            }
        });

        Cache.Prune(CacheEntryLifetime);
        if (!faults.IsEmpty)
        {
            throw Fault(faults);
        }
    }

    /// <summary>The one exception of the files that could not be drawn, naming them all.</summary>
    private static ContentException Fault(IEnumerable<ContentException> faults)
    {
        var list = faults.OrderBy(f => f.FilePath, StringComparer.Ordinal).ToList();
        return list.Count == 1
            ? list[0]
            : new ContentException(
                $"{list.Count} sprite files could not be drawn:{Environment.NewLine}" + string.Join(Environment.NewLine, list.Select(f => f.Message)),
                list[0].FilePath,
                new AggregateException(list));
    }

    private SpriteRaster RasterOf(SpriteEntry entry, ConcurrentQueue<string> notes, ref int drawn, ref int cached, ref int cacheFailures)
    {
        var bytes = SpriteRasterizer.ReadFile(entry.FilePath);
        var (w, h, scaledDown) = SpriteRasterizer.PixelSize(entry.Info, PixelsPerUnit, PageSize - (2 * Padding));
        if (scaledDown)
        {
            notes.Enqueue($"The sprite \"{entry.Name}\" is larger than an atlas page of {PageSize} pixels and was scaled down to {w}×{h}.");
        }

        string? key = null;
        if (Cache != null)
        {
            key = RasterCache.KeyFor(bytes, w, h);
            var stored = Cache.TryLoad(key, w, h);
            if (stored != null)
            {
                Interlocked.Increment(ref cached);
                return stored;
            }
        }

        var raster = SpriteRasterizer.Rasterize(bytes, entry.FilePath, w, h);
        Interlocked.Increment(ref drawn);
        if (Cache != null && key != null && !Cache.Store(key, raster))
        {
            Interlocked.Increment(ref cacheFailures);
        }

        return raster;
    }

    /// <summary>The smallest power-of-two page side, within the limits, that holds the largest picture with its padding.</summary>
    private static int PageSideFor(SpriteRaster[] rasters)
    {
        var largest = rasters.Length == 0 ? 0 : rasters.Max(r => Math.Max(r.Width, r.Height)) + (2 * Padding);
        var side = MinPageSize;
        while (side < largest && side < DefaultPageSize)
        {
            side *= 2;
        }

        return side;
    }

    /// <summary>True when no pixel of the picture lets anything behind it show through.</summary>
    internal static bool IsOpaque(SpriteRaster raster)
    {
        var rgba = raster.Rgba;
        for (var i = 3; i < rgba.Length; i += 4)
        {
            if (rgba[i] != 255)
            {
                return false;
            }
        }

        return rgba.Length > 0;
    }

    private static void Blit(SpriteRaster raster, AtlasPage page, int x, int y)
    {
        var rowBytes = raster.Width * 4;
        for (var row = 0; row < raster.Height; row++)
        {
            raster.Rgba.AsSpan(row * rowBytes, rowBytes).CopyTo(page.Rgba.AsSpan((((y + row) * page.Width) + x) * 4, rowBytes));
        }
    }
}
