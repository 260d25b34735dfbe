using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// Point queries, ray casts and contact events over the world's box colliders. The first hit of a point query
/// is the collider nearest the camera (smallest world z); ties go to the higher sorting layer and order of a
/// renderer on the same object, then to the later object in scene order.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world;
    private readonly List<Collider2D> _colliders = [];
    private readonly HashSet<(Collider2D, Collider2D)> _touching = [];
    private readonly HashSet<(Collider2D, Collider2D)> _nowTouching = [];
    private readonly List<(Collider2D A, Collider2D B, bool Trigger)> _enters = [];
    private ColliderPass[] _pass = [];
    private Vector2[] _corners = [];

    internal PhysicsWorld(World world) => _world = world;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Add(Collider2D c) => _colliders.Add(c);

    /// <summary>The first collider at a world point, by the fixed rule above, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        // IsBefore may fall back on _sceneIndex, so the order must be current before any
        // comparison.
        _world.EnsureSceneOrder();
        Collider2D? best = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Queryable || !c.IsActiveAndEnabled || !c.OverlapPoint(point))
            {
                continue;
            }

            // Two colliders on one object tie on every rule, and then the one earlier in the list
            // stays.
            if (best is null || IsBefore(c, best))
            {
                best = c;
            }
        }

        return best;
    }

    /// <summary>Every collider at a world point, first hit first.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point)
    {
        _world.EnsureSceneOrder();
        var list = new List<Collider2D>();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Queryable && c.IsActiveAndEnabled && c.OverlapPoint(point))
            {
                list.Add(c);
            }
        }

        // Neither collider comes before the other when both sit on the same object, hence the 0.
        list.Sort((a, b) => IsBefore(a, b) ? -1 : IsBefore(b, a) ? 1 : 0);
        return list;
    }

    /// <summary>A ray from <paramref name="origin"/>; a zero direction is a point query. An origin inside a box hits at 0.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity)
    {
        // A zero vector cannot be normalized. This path ignores maxDistance, and its result has a
        // null Collider when nothing is there.
        if (direction == Vector2.Zero)
        {
            var c = OverlapPoint(origin);
            return new RaycastHit2D(c, origin, 0);
        }

        _world.EnsureSceneOrder();
        // With a unit direction, t along the ray is a world distance and compares directly with
        // maxDistance.
        var dir = Vector2.Normalize(direction);
        Collider2D? best = null;
        var bestT = float.PositiveInfinity;
        // Allocated once outside the loop and refilled for each collider, because stack memory is
        // not released until the method returns.
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.Queryable || !c.IsActiveAndEnabled)
            {
                continue;
            }

            c.GetCorners(corners);
            if (!RayPolygon(origin, dir, corners, out var t) || t > maxDistance)
            {
                continue;
            }

            // Distances within 1e-6 count as equal and IsBefore decides, as when the origin lies
            // inside several boxes and all give 0. The first hit passes through the left test,
            // since bestT starts at infinity.
            if (t < bestT - 1e-6f || (MathF.Abs(t - bestT) <= 1e-6f && best is not null && IsBefore(c, best)))
            {
                best = c;
                bestT = t;
            }
        }

        return best is null ? default : new RaycastHit2D(best, origin + (dir * bestT), bestT);
    }

    /// <summary>
    /// True when a should be picked ahead of b. Each rule decides only if the one before it ties.
    /// </summary>
    private bool IsBefore(Collider2D a, Collider2D b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        // Depths closer than 1e-5 count as equal, so float noise does not override the sorting
        // layer and order.
        if (MathF.Abs(za - zb) > 1e-5f)
        {
            return za < zb;
        }

        var ra = a.GameObject.GetComponent<Renderer>();
        var rb = b.GameObject.GetComponent<Renderer>();
        var la = ra?.SortingLayer ?? 0;
        var lb = rb?.SortingLayer ?? 0;
        if (la != lb)
        {
            return la > lb;
        }

        // An object without a renderer counts as layer 0 with the lowest order, so it loses to a
        // renderer on layer 0 but beats one on a negative layer.
        var oa = ra?.SortingOrder ?? int.MinValue;
        var ob = rb?.SortingOrder ?? int.MinValue;
        if (oa != ob)
        {
            return oa > ob;
        }

        return a.GameObject._sceneIndex > b.GameObject._sceneIndex;
    }

    /// <summary>
    /// Finds the nearest edge crossing by solving o + t*d = a + u*e for each edge, where u is the
    /// position along the edge.
    /// </summary>
    private static bool RayPolygon(Vector2 o, Vector2 d, ReadOnlySpan<Vector2> poly, out float tHit)
    {
        // Inside test first: an origin inside hits at distance 0.
        if (Inside(o, poly))
        {
            tHit = 0;
            return true;
        }

        tHit = float.PositiveInfinity;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var e = b - a;
            var denom = Cross(d, e);
            // The ray runs parallel to this edge or the edge has no length, so there is no single
            // crossing and the division would blow up.
            if (MathF.Abs(denom) < 1e-12f)
            {
                continue;
            }

            var ao = a - o;
            // For o (0,0), d (1,0) and an edge from (2,-1) to (2,1), denom is 2, t is 4 / 2 = 2
            // and u is 1 / 2 = 0.5: a hit at distance 2, mid-edge.
            var t = Cross(ao, e) / denom;
            var u = Cross(ao, d) / denom;
            // Negative t lies behind the origin. Both ends of u are included so that a ray through
            // a corner does not slip between two edges.
            if (t >= 0 && u >= 0 && u <= 1 && t < tHit)
            {
                tHit = t;
            }
        }

        return !float.IsPositiveInfinity(tHit);
    }

    /// <summary>
    /// For a convex polygon, a point is inside when it lies on the same side of every edge. Either
    /// winding works, so a mirrored box needs no special case; a point on an edge gives 0 there and
    /// leaves the decision to the others.
    /// </summary>
    private static bool Inside(Vector2 p, ReadOnlySpan<Vector2> poly)
    {
        var sign = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var c = Cross(poly[(i + 1) % poly.Length] - poly[i], p - poly[i]);
            var s = c > 1e-9f ? 1 : c < -1e-9f ? -1 : 0;
            if (s == 0)
            {
                continue;
            }

            if (sign == 0)
            {
                sign = s;
            }
            else if (s != sign)
            {
                return false;
            }
        }

        // A box of no area (size or scale 0) has nothing inside.
        return sign != 0;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Finds new overlaps of trigger colliders and of bodies, raises the enter events, and pushes bodies out.</summary>
    internal void StepContacts()
    {
        _nowTouching.Clear();
        _enters.Clear();

        // What each collider is this step: nothing called from the pair loop switches objects or adds parts, so it
        // is asked once a collider instead of once a pair. Corners are kept until a push moves something.
        var n = _colliders.Count;
        if (_pass.Length < n)
        {
            _pass = new ColliderPass[Math.Max(n, _pass.Length * 2)];
            _corners = new Vector2[_pass.Length * 4];
        }

        for (var k = 0; k < n; k++)
        {
            var c = _colliders[k];
            var on = c.IsActiveAndEnabled;
            var body = on ? c.GameObject.GetComponent<Rigidbody2D>() : null;
            _pass[k] = new ColliderPass(on, body, on && (c.IsTrigger || body is not null), -1);
        }

        var moves = 0;
        Span<Vector2> ca = stackalloc Vector2[4];
        for (var i = 0; i < n; i++)
        {
            if (!_pass[i].Qualifies)
            {
                continue;
            }

            var a = _colliders[i];
            var aBody = _pass[i].Body;
            a.GetCorners(ca);
            for (var j = 0; j < n; j++)
            {
                var b = _colliders[j];
                if (i == j || !_pass[j].On || b.GameObject == a.GameObject)
                {
                    continue;
                }

                // Each unordered pair once: when both qualify, the lower index leads.
                if (_pass[j].Qualifies && j < i)
                {
                    continue;
                }

                if (!Separation(ca, CornersOf(j, moves), out var push))
                {
                    continue;
                }

                var key = (a, b);
                _nowTouching.Add(key);
                if (!_touching.Contains(key))
                {
                    _enters.Add((a, b, a.IsTrigger || b.IsTrigger));
                }

                if (aBody is { PushOut: true } && !a.IsTrigger && !b.IsTrigger && (aBody.Solid?.Invoke(b) ?? true))
                {
                    var share = _pass[j].Body is not null ? 0.5f : 1f;
                    var t = a.Transform;
                    t.Position += new Vector3(push * share, 0);

                    // The push moves a and whatever hangs below it: every corner is asked again.
                    moves++;
                    a.GetCorners(ca);
                }
            }
        }

        _touching.Clear();
        foreach (var k in _nowTouching)
        {
            _touching.Add(k);
        }

        foreach (var (a, b, trigger) in _enters)
        {
            Raise(a, b, trigger);
            Raise(b, a, trigger);
        }
    }

    /// <summary>The corners of collider <paramref name="k"/> this step, made again after each of its <paramref name="moves"/>.</summary>
    private ReadOnlySpan<Vector2> CornersOf(int k, int moves)
    {
        var corners = _corners.AsSpan(k * 4, 4);
        if (_pass[k].Moves != moves)
        {
            _colliders[k].GetCorners(corners);
            _pass[k] = _pass[k] with { Moves = moves };
        }

        return corners;
    }

    /// <summary>A collider as one contact step sees it, and the count of pushes its corners were taken after.</summary>
    private readonly record struct ColliderPass(bool On, Rigidbody2D? Body, bool Qualifies, int Moves);

    private static void Raise(Collider2D self, Collider2D other, bool trigger)
    {
        var comps = self.GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            // Checked before each call, since a handler just run may have deactivated the object.
            if (!self.GameObject.ActiveInHierarchy)
            {
                return;
            }

            if (trigger)
            {
                comps[i].OnTriggerEnter2D(other);
            }
            else
            {
                comps[i].OnCollisionEnter2D(other);
            }
        }
    }

    /// <summary>Separating-axis test of two convex quads; on overlap gives the push that separates a from b.</summary>
    private static bool Separation(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, out Vector2 push)
    {
        push = Vector2.Zero;

        // A box of no area (size or scale 0, as in a pop-in) touches nothing.
        if (Area(a) < 1e-12f || Area(b) < 1e-12f)
        {
            return false;
        }

        var minDepth = float.PositiveInfinity;
        var axis = Vector2.Zero;
        for (var pass = 0; pass < 2; pass++)
        {
            var poly = pass == 0 ? a : b;
            for (var i = 0; i < 4; i++)
            {
                var e = poly[(i + 1) % 4] - poly[i];
                var n = new Vector2(-e.Y, e.X);
                var len = n.Length();
                if (len < 1e-9f)
                {
                    continue;
                }

                n /= len;
                Project(a, n, out var aMin, out var aMax);
                Project(b, n, out var bMin, out var bMax);
                // Any axis with a gap proves the quads apart. Boxes that only share an edge pass
                // with depth 0 and still count as touching.
                if (aMax < bMin || bMax < aMin)
                {
                    return false;
                }

                // The smallest depth gives the shortest way out. If a spans 0 to 2 and b 1.5 to
                // 3.5, depth is 0.5; a's centre 1 is below 2.5, so a is pushed by 0.5 against n.
                var depth = MathF.Min(aMax - bMin, bMax - aMin);
                if (depth < minDepth)
                {
                    minDepth = depth;
                    var ca = (aMin + aMax) * 0.5f;
                    var cb = (bMin + bMax) * 0.5f;
                    axis = ca < cb ? -n : n;
                }
            }
        }

        push = axis * minDepth;
        return true;
    }

    /// <summary>
    /// Half the cross product of the diagonals: a 2 by 1 box has diagonals (2,1) and (-2,1), giving
    /// 4 / 2 = 2.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> quad) => MathF.Abs(Cross(quad[2] - quad[0], quad[3] - quad[1])) * 0.5f;

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 n, out float min, out float max)
    {
        min = float.PositiveInfinity;
        max = float.NegativeInfinity;
        for (var i = 0; i < poly.Length; i++)
        {
            var d = Vector2.Dot(poly[i], n);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    internal World World => _world;
}
