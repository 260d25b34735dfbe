using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>
/// Position, rotation about z (degrees) and scale relative to a parent. The world pose is a 2D affine matrix
/// (so rotated, scaled and mirrored parents compose exactly) plus a world z, which is the sum of the local z
/// values up the chain. Smaller world z is nearer the camera.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private float _localAngle;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private bool _dirty = true;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float LocalAngle
    {
        get => _localAngle;
        set
        {
            _localAngle = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local euler angles; only z is used.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, MathX.Repeat(_localAngle, 360f));
        set => LocalAngle = value.Z;
    }

    public Matrix3x2 LocalMatrix => Compose(_localPosition, _localAngle, _localScale);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            var p = Parent.InverseTransformPoint(value);
            LocalPosition = p;
        }
    }

    /// <summary>World rotation about z in degrees (of the x axis; mirrored chains keep their mirroring in the scale).</summary>
    public float Angle
    {
        get
        {
            Decompose(WorldMatrix, _localScale, out _, out var angle, out _);
            return angle;
        }
        set
        {
            if (Parent is null)
            {
                LocalAngle = value;
                return;
            }

            // Find the local angle whose world angle is the one asked for, keeping the local scale.
            var world = WorldMatrix;
            Decompose(world, _localScale, out var ws, out _, out _);
            var target = Compose(Vector3.Zero, value, new Vector3(ws.X, ws.Y, 1));
            target.M31 = world.M31;
            target.M32 = world.M32;
            var local = target * Inverse(Parent.WorldMatrix);
            Decompose(local, _localScale, out _, out var la, out _);
            LocalAngle = la;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            Decompose(WorldMatrix, _localScale, out var s, out _, out _);
            return new Vector3(s.X, s.Y, 1);
        }
    }

    /// <summary>World direction of the local +y axis (rotation and mirroring only, normalised).</summary>
    public Vector2 Up
    {
        get
        {
            var m = WorldMatrix;
            var v = new Vector2(m.M21, m.M22);
            var len = v.Length();
            return len > 1e-8f ? v / len : Vector2.UnitY;
        }
    }

    public Vector2 Right
    {
        get
        {
            var m = WorldMatrix;
            var v = new Vector2(m.M11, m.M12);
            var len = v.Length();
            return len > 1e-8f ? v / len : Vector2.UnitX;
        }
    }

    public int SiblingIndex => Parent is null ? GameObject.World.RootIndex(this) : Parent._children.IndexOf(this);

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        return new Vector3(p, _worldZ + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Refresh();
        var p = Vector2.Transform(new Vector2(world.X, world.Y), Inverse(_world));
        return new Vector3(p, world.Z - _worldZ);
    }

    public Vector2 TransformDirection(Vector2 local)
    {
        Refresh();
        return Vector2.TransformNormal(local, _world);
    }

    /// <summary>Re-parents this transform. With <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
            }
        }

        Matrix3x2 world = default;
        var worldZ = 0f;
        if (worldPositionStays)
        {
            world = WorldMatrix;
            worldZ = _worldZ;
        }

        var gameWorld = GameObject.World;
        if (Parent is null)
        {
            gameWorld.RemoveRoot(this);
        }
        else
        {
            Parent._children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            gameWorld.AddRoot(this);
        }
        else
        {
            parent._children.Add(this);
        }

        gameWorld.MarkSceneOrderDirty();

        if (worldPositionStays)
        {
            var local = world;
            var z = worldZ;
            if (parent is not null)
            {
                local = world * Inverse(parent.WorldMatrix);
                z = worldZ - parent.Position.Z;
            }

            Decompose(local, _localScale, out var s, out var a, out var t);
            _localPosition = new Vector3(t, z);
            _localAngle = a;
            _localScale = new Vector3(s.X, s.Y, _localScale.Z);
        }

        MarkDirty();
        gameWorld.RefreshActive(this);
    }

    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            return;
        }

        Parent._children.Remove(this);
        Parent._children.Add(this);
        GameObject.World.MarkSceneOrderDirty();
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("head/eye_left").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current._children.Count; i++)
            {
                if (current._children[i].Name == part)
                {
                    next = current._children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    public void Rotate(float degrees) => LocalAngle += degrees;

    public static Matrix3x2 Compose(Vector3 position, float angleDegrees, Vector3 scale)
    {
        var r = angleDegrees * (MathF.PI / 180f);
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return new Matrix3x2(
            scale.X * c, scale.X * s,
            -scale.Y * s, scale.Y * c,
            position.X, position.Y);
    }

    /// <summary>Splits an affine matrix into signed scale, angle (degrees) and translation; shear is dropped.</summary>
    public static void Decompose(Matrix3x2 m, out Vector2 scale, out float angleDegrees, out Vector2 translation)
    {
        translation = new Vector2(m.M31, m.M32);
        var det = (m.M11 * m.M22) - (m.M12 * m.M21);
        var sx = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        if (sx < 1e-12f)
        {
            // Degenerate x axis (scale 0 during a pop-in): take the angle from the y axis.
            var sy0 = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
            angleDegrees = sy0 < 1e-12f ? 0 : MathF.Atan2(-m.M21, m.M22) * (180f / MathF.PI);
            scale = new Vector2(0, sy0);
            return;
        }

        if (det < 0)
        {
            sx = -sx;
        }

        angleDegrees = MathF.Atan2(m.M12 / sx, m.M11 / sx) * (180f / MathF.PI);
        var sy = det / sx;
        scale = new Vector2(sx, sy);
    }

    /// <summary>
    /// Like <see cref="Decompose(Matrix3x2, out Vector2, out float, out Vector2)"/>, but an object that is itself
    /// mirrored in y, or in both axes, is told in that form: scale (1, −1) at 0° rather than (−1, 1) at 180°.
    /// Everything else keeps the mirroring in x.
    /// </summary>
    internal static void Decompose(Matrix3x2 m, Vector3 like, out Vector2 scale, out float angleDegrees, out Vector2 translation)
    {
        Decompose(m, out scale, out angleDegrees, out translation);
        var flip = scale.X < 0 ? like.X >= 0 && like.Y < 0 : scale.X > 0 && like.X < 0 && like.Y < 0;
        if (flip)
        {
            scale = -scale;
            angleDegrees = angleDegrees > 0 ? angleDegrees - 180f : angleDegrees + 180f;
        }
    }

    /// <summary>
    /// The inverse of an affine matrix; for a singular one (a scale of 0) the least-squares inverse, which maps a
    /// point to the nearest local point the matrix can reach, so nothing turns into NaN.
    /// </summary>
    internal static Matrix3x2 Inverse(Matrix3x2 m)
    {
        if (Matrix3x2.Invert(m, out var inv) && float.IsFinite(inv.M11) && float.IsFinite(inv.M22))
        {
            return inv;
        }

        // A 2×2 matrix of rank 1 has the pseudo-inverse Lᵀ / |L|²; of rank 0, zero.
        var f = (m.M11 * m.M11) + (m.M12 * m.M12) + (m.M21 * m.M21) + (m.M22 * m.M22);
        if (f < 1e-30f)
        {
            return new Matrix3x2(0, 0, 0, 0, 0, 0);
        }

        var p = new Matrix3x2(m.M11 / f, m.M21 / f, m.M12 / f, m.M22 / f, 0, 0);
        var t = -Vector2.TransformNormal(new Vector2(m.M31, m.M32), p);
        p.M31 = t.X;
        p.M32 = t.Y;
        return p;
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var local = LocalMatrix;
        if (Parent is null)
        {
            _world = local;
            _worldZ = _localPosition.Z;
        }
        else
        {
            _world = local * Parent.WorldMatrix;
            _worldZ = Parent.Position.Z + _localPosition.Z;
        }

        _dirty = false;
    }

    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    public override string ToString() => Name;
}
