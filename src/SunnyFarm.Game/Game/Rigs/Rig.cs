using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Rigs;

/// <summary>A built figure: the root object with its animator and the part objects by name.</summary>
public sealed class Rig
{
    private readonly Dictionary<string, Transform> _parts = new(StringComparer.Ordinal);

    private Rig(RigDescription description, GameObject root, Animator animator)
    {
        Description = description;
        Root = root;
        Animator = animator;
    }

    public RigDescription Description { get; }

    /// <summary>The figure's root: the game moves, flips and scales it; clips never key it.</summary>
    public GameObject Root { get; }

    public Animator Animator { get; }

    public int BaseOrder { get; private set; }

    public IReadOnlyDictionary<string, Transform> Parts => _parts;

    public Transform Part(string name) =>
        _parts.TryGetValue(name, out var t) ? t : throw new ArgumentException($"Figure '{Description.Name}' has no part named '{name}'.", nameof(name));

    public SpriteRenderer? Renderer(string name) => Part(name).GameObject.GetComponent<SpriteRenderer>();

    /// <summary>
    /// Builds the figure below <paramref name="parent"/> (a root object when null), each part at its rest pose
    /// and at the base order plus its offset. A sprite the assets lack leaves its part blank and is traced,
    /// so a missing picture never stops a level.
    /// </summary>
    public static Rig Build(RigDescription description, Transform? parent, int? baseOrder = null)
    {
        ArgumentNullException.ThrowIfNull(description);
        var root = new GameObject(description.Name, parent);
        var rig = new Rig(description, root, root.AddComponent<Animator>());
        var assets = root.World.Assets;
        foreach (var part in description.Parts)
        {
            var parentTransform = part.Parent is null ? root.Transform : rig._parts[part.Parent];
            var go = new GameObject(part.Name, parentTransform);
            var t = go.Transform;
            t.LocalPosition = new Vector3(part.Position, part.Z);
            t.LocalAngle = part.Angle;
            t.LocalScale = new Vector3(part.Scale, 1);
            if (part.Sprite is not null)
            {
                var sr = go.AddComponent<SpriteRenderer>();
                sr.Color = part.Tint;
                sr.Sprite = LoadSprite(assets, root.World, description.SpriteName(part.Sprite));
            }

            rig._parts[part.Name] = t;
        }

        rig.SetBaseOrder(baseOrder ?? description.BaseOrder);
        return rig;
    }

    /// <summary>Places the figure in depth: every part's sorting order becomes the base plus its offset.</summary>
    public void SetBaseOrder(int baseOrder)
    {
        BaseOrder = baseOrder;
        foreach (var part in Description.Parts)
        {
            if (_parts[part.Name].GameObject.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.SortingOrder = baseOrder + part.Order;
            }
        }
    }

    internal static Sprite? LoadSprite(IAssetSource assets, World? world, string name)
    {
        try
        {
            if (assets.HasSprite(name))
            {
                return assets.GetSprite(name);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            world?.Trace.Write("rig_sprite_error", ("sprite", name), ("error", e.Message));
            return null;
        }

        world?.Trace.Write("rig_sprite_missing", ("sprite", name));
        return null;
    }
}
