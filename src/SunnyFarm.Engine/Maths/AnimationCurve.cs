using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace SunnyFarm.Engine;

/// <summary>
/// A curve of (time, value) keys with cubic Hermite interpolation. It passes through every key, is clamped to the
/// first and last values outside the keys; a curve with no keys evaluates to 0. Auto tangents never overshoot:
/// an interior key that is a local extremum is flat, so a peak stays where its key puts it.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>The key arrays of shared curves, one per distinct set of keys (see <see cref="Share"/>).</summary>
    private static readonly ConcurrentDictionary<Keyframe[], Keyframe[]> SharedKeys = new(new KeysComparer());

    private Keyframe[] _keys;
    private bool _dirty = true;
    private bool _shared;
    private int _count;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = new Keyframe[Math.Max(4, keys.Length)];
        foreach (var k in keys)
        {
            AddKey(k);
        }
    }

    public int Length => _count;

    public Keyframe this[int index] => _keys[index];

    public Keyframe[] Keys => _keys.AsSpan(0, _count).ToArray();

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void AddKey(Keyframe key)
    {
        if (_shared)
        {
            // Others hold the same keys: this curve changes a copy of its own.
            _keys = [.. _keys];
            _shared = false;
        }

        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
        }

        // Keep keys sorted by time; a key at a time already present replaces it.
        var i = _count;
        while (i > 0 && _keys[i - 1].Time > key.Time)
        {
            i--;
        }

        if (i > 0 && _keys[i - 1].Time == key.Time)
        {
            _keys[i - 1] = key;
        }
        else
        {
            Array.Copy(_keys, i, _keys, i + 1, _count - i);
            _keys[i] = key;
            _count++;
        }

        _dirty = true;
    }

    /// <summary>
    /// Settles the curve's tangents and keeps its keys in an array exactly as long as they are, the same array as
    /// every other shared curve with the same keys (the figures of every level sample the same motions: a herd of
    /// sheep holds one set of keys instead of one each). Adding a key afterwards gives the curve its own copy again.
    /// </summary>
    public AnimationCurve Share()
    {
        if (_shared)
        {
            return this;
        }

        if (_dirty)
        {
            ComputeTangents();
        }

        var exact = _keys.Length == _count ? _keys : _keys[.._count];
        _keys = SharedKeys.GetOrAdd(exact, exact);
        _shared = true;
        return this;
    }

    public float Evaluate(float time)
    {
        if (_count == 0)
        {
            return 0;
        }

        if (_dirty)
        {
            ComputeTangents();
        }

        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        var last = _count - 1;
        if (time >= _keys[last].Time)
        {
            return _keys[last].Value;
        }

        var hi = 1;
        while (_keys[hi].Time < time)
        {
            hi++;
        }

        ref var a = ref _keys[hi - 1];
        ref var b = ref _keys[hi];
        var dt = b.Time - a.Time;
        if (dt <= 0)
        {
            return b.Value;
        }

        var u = (time - a.Time) / dt;
        var u2 = u * u;
        var u3 = u2 * u;
        var h00 = (2 * u3) - (3 * u2) + 1;
        var h10 = u3 - (2 * u2) + u;
        var h01 = (-2 * u3) + (3 * u2);
        var h11 = u3 - u2;
        return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
    }

    private void ComputeTangents()
    {
        for (var i = 0; i < _count; i++)
        {
            ref var k = ref _keys[i];
            switch (k.Mode)
            {
                case TangentMode.Flat:
                    k.InTangent = 0;
                    k.OutTangent = 0;
                    break;
                case TangentMode.Auto:
                    var slope = AutoSlope(i);
                    k.InTangent = slope;
                    k.OutTangent = slope;
                    break;
            }
        }

        _dirty = false;
    }

    private float AutoSlope(int i)
    {
        if (_count < 2)
        {
            return 0;
        }

        if (i == 0)
        {
            return Secant(0, 1);
        }

        if (i == _count - 1)
        {
            return Secant(i - 1, i);
        }

        var left = Secant(i - 1, i);
        var right = Secant(i, i + 1);
        if (left * right <= 0)
        {
            return 0;
        }

        // Average slope, limited (Fritsch–Carlson) so the curve stays monotone between keys.
        var avg = (left + right) * 0.5f;
        var limit = 3 * MathF.Min(MathF.Abs(left), MathF.Abs(right));
        return MathF.Sign(avg) * MathF.Min(MathF.Abs(avg), limit);
    }

    private float Secant(int a, int b)
    {
        var dt = _keys[b].Time - _keys[a].Time;
        return dt <= 0 ? 0 : (_keys[b].Value - _keys[a].Value) / dt;
    }

    private sealed class KeysComparer : IEqualityComparer<Keyframe[]>
    {
        public bool Equals(Keyframe[]? x, Keyframe[]? y) =>
            ReferenceEquals(x, y) || (x is not null && y is not null
                && MemoryMarshal.AsBytes(x.AsSpan()).SequenceEqual(MemoryMarshal.AsBytes(y.AsSpan())));

        public int GetHashCode(Keyframe[] keys)
        {
            var hash = new HashCode();
            hash.AddBytes(MemoryMarshal.AsBytes(keys.AsSpan()));
            return hash.ToHashCode();
        }
    }
}
