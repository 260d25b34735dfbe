namespace SunnyFarm.Engine;

/// <summary>
/// One animated property of one part of a figure, found by its path below the animator's object. Its curve is
/// shared with every track of the same keys (see <see cref="AnimationCurve.Share"/>).
/// </summary>
public sealed class AnimTrack(string path, AnimProperty property, AnimationCurve curve, Sprite?[]? sprites = null)
{
    public string Path { get; } = path;

    public AnimProperty Property { get; } = property;

    public AnimationCurve Curve { get; } = curve.Share();

    public Sprite?[]? Sprites { get; } = sprites;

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
