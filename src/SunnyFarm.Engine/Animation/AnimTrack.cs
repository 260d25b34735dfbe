namespace SunnyFarm.Engine;

/// <summary>
/// One animated property of one part of a figure, found by its path below the animator's object. Its curve is
/// shared with every track of the same keys (see <see cref="AnimationCurve.Share"/>).
/// </summary>
public sealed class AnimTrack
{
    private Func<AnimationCurve>? _make;
    private AnimationCurve? _curve;

    public AnimTrack(string path, AnimProperty property, AnimationCurve curve, Sprite?[]? sprites = null)
    {
        Path = path;
        Property = property;
        _curve = curve.Share();
        Sprites = sprites;
    }

    /// <summary>
    /// A track whose curve is made the first time it is played: a figure knows dozens of motions and plays a few,
    /// so sampling a motion it never plays would be wasted. <paramref name="make"/> must give the same keys whenever
    /// it is called.
    /// </summary>
    public AnimTrack(string path, AnimProperty property, Func<AnimationCurve> make)
    {
        Path = path;
        Property = property;
        _make = make;
    }

    public string Path { get; }

    public AnimProperty Property { get; }

    public AnimationCurve Curve
    {
        get
        {
            if (_curve is null)
            {
                // Made once; a track is played by the world that owns its figure, on that world's thread.
                _curve = _make!().Share();
                _make = null;
            }

            return _curve;
        }
    }

    public Sprite?[]? Sprites { get; }

    public bool IsDiscrete => Property is AnimProperty.Sprite or AnimProperty.RendererEnabled or AnimProperty.Active;

    /// <summary>Discrete tracks hold the value of the last key at or before the time.</summary>
    public float Sample(float time)
    {
        if (!IsDiscrete)
        {
            return Curve.Evaluate(time);
        }

        var v = Curve.Length > 0 ? Curve[0].Value : 0;
        for (var i = 0; i < Curve.Length; i++)
        {
            if (Curve[i].Time <= time)
            {
                v = Curve[i].Value;
            }
        }

        return v;
    }
}
