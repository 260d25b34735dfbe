using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Content;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// The drawn sprites on the graphics card, one set of atlas pages per sprite area: a large drawing (a background)
/// is an area of its own, the small ones go by folder and the first word of their names (a figure's parts, a
/// tool's pictures, the hens of the hen house), so what is on the card is close to what is drawn. A level's areas
/// are put on the card when the level is switched to, behind the fade (<see cref="Preload"/>, read back from the disk
/// cache); an area whose sprite is drawn before that is put there at once. An area is taken off again once none of
/// its sprites has been drawn for <see cref="KeepUnusedSeconds"/> of game time, so what the card holds follows the
/// levels being played and does not grow with the number of levels.
/// </summary>
public sealed partial class SpriteAreas : IDisposable
{
    /// <summary>Seconds of game time an area stays on the card after its sprites were last drawn.</summary>
    public const double KeepUnusedSeconds = 30;

    /// <summary>
    /// Seconds an area only glimpsed (drawn for less than a second, as every level is under the logo in the first
    /// frames, or one sliding past) stays on the card after that.
    /// </summary>
    public const double KeepGlimpsedSeconds = 3;

    private readonly GraphicsDevice _device;
    private readonly AtlasBuilder _builder;
    private readonly Dictionary<Sprite, Area> _areaOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<Area> _areas = [];
    private readonly Func<double> _now;
    private readonly List<string> _notes = [];
    private double _trimmedAt;
    private bool _collectDue;
    private bool _trimDue;

    /// <param name="gameSeconds">The game's clock (seconds of game time): what is kept and for how long goes by it.</param>
    public SpriteAreas(GraphicsDevice device, SpriteCatalog catalog, AtlasBuilder builder, Func<double> gameSeconds)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(gameSeconds);
        _device = device;
        _now = gameSeconds;
        _builder = builder;
        var maxSide = builder.PageSize - (2 * AtlasBuilder.Padding);
        foreach (var group in catalog.Entries.GroupBy(e => AreaOf(e, builder.PixelsPerUnit, maxSide)))
        {
            var area = new Area(group.Key, [.. group]);
            _areas.Add(area);
            foreach (var e in area.Entries)
            {
                _areaOf[e.Sprite] = area;
            }
        }
    }

    /// <summary>Bytes of atlas pages on the card now.</summary>
    public long ResidentBytes => _areas.Sum(a => a.Bytes);

    /// <summary>The most bytes of atlas pages held at once.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>The areas on the card now, by name.</summary>
    public IEnumerable<string> Loaded => _areas.Where(a => a.Pages is not null).Select(a => a.Name);

    /// <summary>The areas on the card now with the MiB their pages take ("start 9.5").</summary>
    public IEnumerable<string> LoadedSizes =>
        _areas.Where(a => a.Pages is not null).Select(a => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{a.Name} {a.Bytes / 1048576.0:0.0}"));

    /// <summary>Notes of the builds not yet taken (sprites scaled down, a cache that could not be written, an area that could not be drawn).</summary>
    public IReadOnlyList<string> TakeNotes()
    {
        if (_notes.Count == 0)
        {
            return [];
        }

        var notes = _notes.ToList();
        _notes.Clear();
        return notes;
    }

    /// <summary>
    /// Sprites of at least this many pixels (a level's backgrounds and big scenery) are an area of their own, so
    /// that a level's small figures drawn elsewhere (the hens on the start screen, the ducks on the map) do not
    /// bring its backgrounds onto the card with them.
    /// </summary>
    public const long OwnAreaPixels = 512 * 512;

    /// <summary>The area of a sprite: its own when it is large at this density, else its group's (see <see cref="GroupName"/>).</summary>
    public static string AreaOf(SpriteEntry entry, float pixelsPerUnit, int maxSide)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var (w, h, _) = SpriteRasterizer.PixelSize(entry.Info, pixelsPerUnit, maxSide);
        return (long)w * h >= OwnAreaPixels ? entry.Name : GroupName(entry.Name);
    }

    /// <summary>The group of a small sprite: its folder and the first word of its name ("characters/cow_head" is in "characters/cow").</summary>
    public static string GroupName(string spriteName)
    {
        var folder = AreaName(spriteName);
        var name = spriteName.AsSpan(folder.Length == 0 ? 0 : folder.Length + 1);
        var end = name.IndexOf('_');
        return folder.Length == 0 ? string.Empty : $"{folder}/{(end < 0 ? name : name[..end])}";
    }

    /// <summary>The folder area of a sprite name ("cow/barn" is in "cow").</summary>
    public static string AreaName(string spriteName)
    {
        var slash = spriteName.IndexOf('/', StringComparison.Ordinal);
        return slash < 0 ? string.Empty : spriteName[..slash];
    }

    /// <summary>Puts the areas of these sprites on the card now (those the first frames of a level draw), outside any frame.</summary>
    public void Preload(IEnumerable<Sprite> sprites)
    {
        foreach (var sprite in sprites)
        {
            if (_areaOf.TryGetValue(sprite, out var area) && area.Pages is null)
            {
                Load(area);
            }
        }
    }

    /// <summary>The page a sprite is drawn from and its place on it, its area put on the card first if need be.</summary>
    public bool TryPage(Sprite sprite, out Texture2D page, out AtlasRegion region)
    {
        if (_areaOf.TryGetValue(sprite, out var area))
        {
            if (area.Pages is null)
            {
                Load(area);
            }

            area.LastUsed = _now();
            if (sprite.RenderData is AtlasRegion r && r.Page >= 0 && r.Page < area.Pages!.Length)
            {
                page = area.Pages[r.Page];
                region = r;
                return true;
            }
        }

        page = null!;
        region = null!;
        return false;
    }

    /// <summary>
    /// True when an area put on the card at <paramref name="loadedAt"/> and last drawn at <paramref name="lastUsed"/>
    /// is taken off it at <paramref name="now"/> (seconds of game time): after <see cref="KeepUnusedSeconds"/>, or
    /// after <see cref="KeepGlimpsedSeconds"/> when it was drawn for less than a second.
    /// </summary>
    public static bool IsUnused(double loadedAt, double lastUsed, double now)
    {
        var glimpsed = lastUsed - loadedAt < 1;
        return now - lastUsed > (glimpsed ? KeepGlimpsedSeconds : KeepUnusedSeconds);
    }

    /// <summary>
    /// Takes off the card the areas none of whose sprites has been drawn for a while, and after areas were put on
    /// it gives back the memory their loading used; cheap to call every frame.
    /// </summary>
    public void Trim()
    {
        if (_collectDue)
        {
            // The pictures read back and the pages' pixels are garbage once on the card: give the memory back.
            _collectDue = false;
            System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Aggressive, true, true);
            _trimDue = true;
        }

        var now = _now();
        if (now - _trimmedAt < 1)
        {
            return;
        }

        _trimmedAt = now;
        foreach (var area in _areas)
        {
            if (area.Pages is { } pages && IsUnused(area.LoadedAt, area.LastUsed, now))
            {
                foreach (var p in pages)
                {
                    p.Dispose();
                }

                area.Pages = null;
                area.Bytes = 0;
                _trimDue = true;
            }
        }

        if (_trimDue)
        {
            _trimDue = false;
            GiveBackFreedMemory();
        }
    }

    /// <summary>
    /// The renderer's freed pages stay in the C library's heap until it is asked to hand them back to the system
    /// (glibc keeps large freed blocks for reuse); elsewhere nothing is done.
    /// </summary>
    private static void GiveBackFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps what it keeps
        }
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Blocks of at least this many bytes get pages of their own from the system (see <see cref="KeepLargeBlocksApart"/>).</summary>
    public const int OwnPagesFrom = 128 * 1024;

    /// <summary>
    /// Call once at the start. The C library gives a large block pages of its own, handed back when it is freed,
    /// but after the first such block is freed it raises that size (up to 32 MiB) and puts later large blocks in
    /// its heap, where areas put on and taken off the card leave holes it cannot hand back: over a tour of the farm
    /// the renderer's heap grew by some 30 MiB. With the size fixed, every texture's pixels come and go whole.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps its own ways
        }
    }

    private const int MmapThreshold = -3;

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    private void Load(Area area)
    {
        area.LastUsed = area.LoadedAt = _now();
        Atlas atlas;
        try
        {
            atlas = _builder.Build(area.Entries);
        }
        catch (ContentException e)
        {
            // Checked at the start, changed since: this area's sprites are not drawn, the game plays on.
            _notes.Add(e.Message);
            area.Pages = [];
            return;
        }

        _notes.AddRange(atlas.Notes);
        var pages = new Texture2D[atlas.Pages.Count];
        long bytes = 0;
        for (var i = 0; i < pages.Length; i++)
        {
            var p = atlas.Pages[i];
            pages[i] = new Texture2D(_device, p.Width, p.Height, false, SurfaceFormat.Color);
            pages[i].SetData(p.Rgba);
            p.ReleasePixels();
            bytes += 4L * p.Width * p.Height;
        }

        area.Pages = pages;
        area.Bytes = bytes;
        _collectDue = true;
        PeakBytes = Math.Max(PeakBytes, ResidentBytes);
    }

    public void Dispose()
    {
        foreach (var area in _areas)
        {
            foreach (var p in area.Pages ?? [])
            {
                p.Dispose();
            }

            area.Pages = null;
        }
    }

    private sealed class Area(string name, List<SpriteEntry> entries)
    {
        public string Name { get; } = name;

        public List<SpriteEntry> Entries { get; } = entries;

        public Texture2D[]? Pages { get; set; }

        public long Bytes { get; set; }

        public double LastUsed { get; set; }

        public double LoadedAt { get; set; }
    }
}

