using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Rigs;

/// <summary>
/// The compact description of a figure: its parts in parent-before-child order and its base sorting order.
/// Build it once, then <see cref="Rig.Build"/> it as many times as the scene needs.
/// </summary>
public sealed class RigDescription
{
    private readonly List<RigPart> _parts = [];
    private readonly Dictionary<string, RigPart> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _paths = new(StringComparer.Ordinal);

    /// <param name="name">The name of the figure's root object.</param>
    /// <param name="baseOrder">The sorting order the parts' order offsets are added to.</param>
    /// <param name="spriteFolder">Prefix of the sprite names ("characters/" makes "nuru_head" "characters/nuru_head").</param>
    public RigDescription(string name, int baseOrder = 0, string spriteFolder = "")
    {
        Name = name;
        BaseOrder = baseOrder;
        SpriteFolder = spriteFolder;
    }

    public string Name { get; }

    public int BaseOrder { get; set; }

    public string SpriteFolder { get; }

    public IReadOnlyList<RigPart> Parts => _parts;

    /// <summary>Adds a part; its parent must have been added before it and its name must be new.</summary>
    public RigDescription Add(RigPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (string.IsNullOrEmpty(part.Name) || part.Name.Contains('/', StringComparison.Ordinal))
        {
            throw new ArgumentException($"Figure '{Name}': a part needs a name without '/', not '{part.Name}'.", nameof(part));
        }

        if (_byName.ContainsKey(part.Name))
        {
            throw new ArgumentException($"Figure '{Name}' has two parts named '{part.Name}'.", nameof(part));
        }

        string path;
        if (part.Parent is null)
        {
            path = part.Name;
        }
        else if (_paths.TryGetValue(part.Parent, out var parentPath))
        {
            path = parentPath + "/" + part.Name;
        }
        else
        {
            throw new ArgumentException(
                $"Figure '{Name}': part '{part.Name}' names the parent '{part.Parent}', which is not a part added before it.",
                nameof(part));
        }

        _parts.Add(part);
        _byName[part.Name] = part;
        _paths[part.Name] = path;
        return this;
    }

    /// <summary>Adds a part: name, sprite (null: empty joint), parent (null: the root), position, angle, order and z offsets.</summary>
    public RigDescription Part(string name, string? sprite, string? parent, float x, float y, float angle = 0, int order = 0, float z = 0) =>
        Add(new RigPart(name, sprite, parent, new Vector2(x, y), angle, order, z));

    public bool Has(string part) => _byName.ContainsKey(part);

    /// <summary>The part of a name; an unknown name is an error that names the figure and the part.</summary>
    public RigPart Get(string part) =>
        _byName.TryGetValue(part, out var p)
            ? p
            : throw new ArgumentException($"Figure '{Name}' has no part named '{part}'.", nameof(part));

    /// <summary>The part's path below the root, as the animator's tracks address it ("body/head/mouth").</summary>
    public string PathOf(string part) => _paths.TryGetValue(part, out var p) ? p : throw new ArgumentException($"Figure '{Name}' has no part named '{part}'.", nameof(part));

    /// <summary>The full asset name of a sprite of this figure.</summary>
    public string SpriteName(string sprite) => SpriteFolder + sprite;
}
