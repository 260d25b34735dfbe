using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// Every renderer of the world, and the draw list: visible renderers sorted by sorting layer, then sorting order
/// (ascending), then world z (far first), then scene order.
/// </summary>
public sealed class RendererRegistry
{
    private readonly List<Renderer> _all = [];
    private readonly List<Renderer> _drawList = [];
    private readonly List<DrawKey> _keys = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly World? _world;

    public RendererRegistry()
    {
    }

    internal RendererRegistry(World world) => _world = world;

    /// <summary>Every sprite mask of the world (the host draws the one that is shown).</summary>
    public IReadOnlyList<SpriteMask> Masks => _masks;

    internal void AddMask(SpriteMask mask) => _masks.Add(mask);

    public IReadOnlyList<Renderer> All => _all;

    internal void Add(Renderer r) => _all.Add(r);

    /// <summary>Builds the sorted list of what to draw this frame (reuses its buffers).</summary>
    public IReadOnlyList<Renderer> BuildDrawList()
    {
        _world?.EnsureSceneOrder();
        _keys.Clear();
        for (var i = 0; i < _all.Count; i++)
        {
            var r = _all[i];
            if (!r.IsVisible)
            {
                continue;
            }

            _keys.Add(new DrawKey(r.SortingLayer, r.SortingOrder, r.Transform.Position.Z, r.GameObject._sceneIndex, i));
        }

        _keys.Sort();
        _drawList.Clear();
        for (var i = 0; i < _keys.Count; i++)
        {
            _drawList.Add(_all[_keys[i].Index]);
        }

        return _drawList;
    }

    /// <summary>The world corners of a sprite renderer's drawn quad (bottom-left, bottom-right, top-right, top-left).</summary>
    public static void GetQuad(SpriteRenderer r, Span<Vector2> corners)
    {
        var sprite = r.Sprite;
        var size = r.Size;
        var pivot = sprite?.Pivot ?? new Vector2(0.5f);
        var x0 = -pivot.X * size.X;
        var y0 = -pivot.Y * size.Y;
        var m = r.Transform.WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(x0, y0), m);
        corners[1] = Vector2.Transform(new Vector2(x0 + size.X, y0), m);
        corners[2] = Vector2.Transform(new Vector2(x0 + size.X, y0 + size.Y), m);
        corners[3] = Vector2.Transform(new Vector2(x0, y0 + size.Y), m);
    }

    private readonly record struct DrawKey(int Layer, int Order, float Z, int Scene, int Index) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other)
        {
            var c = Layer.CompareTo(other.Layer);
            if (c != 0)
            {
                return c;
            }

            c = Order.CompareTo(other.Order);
            if (c != 0)
            {
                return c;
            }

            c = other.Z.CompareTo(Z);
            if (c != 0)
            {
                return c;
            }

            c = Scene.CompareTo(other.Scene);

            // Renderers on one object: in the order they were added (the sort itself is not stable).
            return c != 0 ? c : Index.CompareTo(other.Index);
        }
    }
}
