using SunnyFarm.Engine;

namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Every sprite under a sprites folder (<c>&lt;area&gt;/&lt;name&gt;.svg</c>), named "area/name", made from the
/// files' root elements alone (no drawing): enough for a headless run. <see cref="AtlasBuilder"/> adds the pictures.
/// </summary>
public sealed class SpriteCatalog
{
    public const string SpritesFolderName = "sprites";

    private readonly Dictionary<string, SpriteEntry> _byName = new(StringComparer.Ordinal);
    private readonly List<SpriteEntry> _entries;

    /// <summary>Reads every <c>.svg</c> under <paramref name="spritesFolder"/>; broken files are one <see cref="ContentException"/> naming them all.</summary>
    public SpriteCatalog(string spritesFolder)
    {
        SpritesFolder = Path.GetFullPath(spritesFolder);
        if (!Directory.Exists(SpritesFolder))
        {
            throw new ContentException($"The sprites folder '{SpritesFolder}' does not exist.", SpritesFolder);
        }

        var files = Directory.EnumerateFiles(SpritesFolder, "*.svg", SearchOption.AllDirectories)
            .Select(f => (Name: NameOf(SpritesFolder, f), Path: f))
            .OrderBy(f => f.Name, NaturalNameComparer.Instance)
            .ToList();

        var faults = new List<ContentException>();
        _entries = new List<SpriteEntry>(files.Count);
        foreach (var (name, path) in files)
        {
            try
            {
                var info = SvgInfo.Read(path);
                var entry = new SpriteEntry(new Sprite(name, info.Size, info.Pivot, info.Border), path, info);
                _entries.Add(entry);
                _byName[name] = entry;
            }
            catch (ContentException e)
            {
                faults.Add(e);
            }
        }

        All = _entries.ConvertAll(e => e.Sprite);
        if (faults.Count == 1)
        {
            throw faults[0];
        }

        if (faults.Count > 1)
        {
            throw new ContentException(
                $"{faults.Count} sprite files are broken:{Environment.NewLine}" + string.Join(Environment.NewLine, faults.Select(f => f.Message)),
                faults[0].FilePath,
                new AggregateException(faults));
        }
    }

    /// <summary>The catalog of <c>&lt;assetsRoot&gt;/sprites</c>.</summary>
    public static SpriteCatalog FromAssetsRoot(string assetsRoot) => new(Path.Combine(assetsRoot, SpritesFolderName));

    public string SpritesFolder { get; }

    /// <summary>Every sprite, in name order (numbered files in number order: carrot_2 before carrot_10).</summary>
    public IReadOnlyList<Sprite> All { get; }

    /// <summary>Every sprite with its file, in the order of <see cref="All"/>.</summary>
    public IReadOnlyList<SpriteEntry> Entries => _entries;

    public int Count => _entries.Count;

    public bool HasSprite(string name) => _byName.ContainsKey(name);

    /// <summary>The sprite of a name such as "ui/button_play"; a missing one is a <see cref="ContentException"/> naming it and the folder.</summary>
    public Sprite GetSprite(string name) => GetEntry(name).Sprite;

    public SpriteEntry GetEntry(string name) =>
        _byName.TryGetValue(name, out var entry)
            ? entry
            : throw new ContentException(
                $"There is no sprite \"{name}\": expected the file '{Path.Combine(SpritesFolder, name + ".svg")}' in the sprites folder '{SpritesFolder}'.");

    /// <summary>The full names ("area/name") of the sprites directly in an area, in name order; empty for an unknown area.</summary>
    public IReadOnlyList<string> ListSprites(string area)
    {
        var prefix = area.TrimEnd('/') + "/";
        return _entries
            .Where(e => e.Name.StartsWith(prefix, StringComparison.Ordinal) && e.Name.IndexOf('/', prefix.Length) < 0)
            .Select(e => e.Name)
            .ToList();
    }

    private static string NameOf(string root, string file)
    {
        var relative = Path.GetRelativePath(root, file);
        return Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
    }
}

/// <summary>Orders names with their digit runs as numbers, so "carrot_2" comes before "carrot_10".</summary>
internal sealed class NaturalNameComparer : IComparer<string>
{
    public static readonly NaturalNameComparer Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x == null || y == null)
        {
            return string.CompareOrdinal(x, y);
        }

        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                int si = i, sj = j;
                while (i < x.Length && char.IsAsciiDigit(x[i]))
                {
                    i++;
                }

                while (j < y.Length && char.IsAsciiDigit(y[j]))
                {
                    j++;
                }

                var a = x.AsSpan(si, i - si).TrimStart('0');
                var b = y.AsSpan(sj, j - sj).TrimStart('0');
                var c = a.Length != b.Length ? a.Length.CompareTo(b.Length) : a.SequenceCompareTo(b);
                if (c != 0)
                {
                    return c;
                }
            }
            else
            {
                var c = x[i].CompareTo(y[j]);
                if (c != 0)
                {
                    return c;
                }

                i++;
                j++;
            }
        }

        var rest = (x.Length - i).CompareTo(y.Length - j);
        return rest != 0 ? rest : string.CompareOrdinal(x, y);
    }
}
