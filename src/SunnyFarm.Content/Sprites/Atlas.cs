
namespace SunnyFarm.Content.Sprites;

/// <summary>The texture pages of a build, where each sprite sits on them, and what the build did.</summary>
public sealed class Atlas
{
    internal Atlas(IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasRegion> regions, int rasterizedCount, int fromCacheCount, IReadOnlyList<string> notes, TimeSpan picturesTime, TimeSpan elapsed)
    {
        PicturesTime = picturesTime;
        Pages = pages;
        Regions = regions;
        RasterizedCount = rasterizedCount;
        FromCacheCount = fromCacheCount;
        Notes = notes;
        Elapsed = elapsed;
    }

    public IReadOnlyList<AtlasPage> Pages { get; }

    /// <summary>Each sprite's region by sprite name (the same objects as the sprites' <c>RenderData</c>).</summary>
    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; }

    /// <summary>How many sprites were drawn from their SVG in this build.</summary>
    public int RasterizedCount { get; }

    /// <summary>How many sprites were read back from the disk cache.</summary>
    public int FromCacheCount { get; }

    /// <summary>Things worth a line in the log: sprites scaled down to fit a page, a cache that could not be written.</summary>
    public IReadOnlyList<string> Notes { get; }

    /// <summary>The time spent getting every sprite's picture (drawn or read back from the cache).</summary>
    public TimeSpan PicturesTime { get; }

    /// <summary>The whole build's time: the pictures, then packing and copying them into the pages.</summary>
    public TimeSpan Elapsed { get; }
}
