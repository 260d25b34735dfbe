using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Bot.Layout;

/// <summary>
/// Where a figure is on screen: the boxes of its shown pictures, in the world. For layout checks at every screen
/// shape, such as "the guide does not stand in front of the animal up close" or "no animal is half hidden behind
/// another": <see cref="HiddenBy"/> tells how much of one figure another one covers.
/// </summary>
public sealed class FigureShape
{
    private const int Samples = 48;

    private FigureShape(List<(Vector2 Min, Vector2 Max)> boxes)
    {
        Boxes = boxes;
        Min = boxes.Count == 0 ? Vector2.Zero : boxes.Select(b => b.Min).Aggregate(Vector2.Min);
        Max = boxes.Count == 0 ? Vector2.Zero : boxes.Select(b => b.Max).Aggregate(Vector2.Max);
    }

    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Boxes { get; }

    /// <summary>The corners of the box round the whole figure.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>
    /// Every shown, not fully transparent sprite under <paramref name="figure"/>, but for those under
    /// <paramref name="except"/> (a thought bubble that comes and goes, say).
    /// </summary>
    public static FigureShape Of(GameObject figure, Transform? except = null) =>
        Of(figure, except is null ? null : t => Below(t, except));

    /// <summary>Every shown, not fully transparent sprite under <paramref name="figure"/> that <paramref name="skip"/> does not leave out.</summary>
    public static FigureShape Of(GameObject figure, Func<Transform, bool>? skip)
    {
        ArgumentNullException.ThrowIfNull(figure);
        var boxes = new List<(Vector2, Vector2)>();
        foreach (var r in figure.GetComponentsInChildren<SpriteRenderer>())
        {
            if (!r.IsVisible || r.Sprite is not { } sprite || r.Color.A <= 0.01f || (skip is not null && skip(r.Transform)))
            {
                continue;
            }

            var size = r.HasCustomSize ? r.Size : sprite.Size;
            var lo = -sprite.Pivot * size;
            var hi = (Vector2.One - sprite.Pivot) * size;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in new[] { lo, hi, new(lo.X, hi.Y), new(hi.X, lo.Y) })
            {
                var p = r.Transform.TransformPoint(new Vector3(corner, 0)).XY();
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            boxes.Add((min, max));
        }

        return new FigureShape(boxes);
    }

    private static bool Below(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A plain box (a collider's corners), for a thing the child touches.</summary>
    /// <summary>Where an object is drawn (lower keys behind): the lowest layer and order of its shown pictures; a bare
    /// touch area is drawn behind everything.</summary>
    public static long DrawKey(GameObject go)
    {
        var key = long.MaxValue;
        foreach (var r in go.GetComponentsInChildren<SpriteRenderer>())
        {
            if (r.IsVisible && r.Sprite is not null)
            {
                key = Math.Min(key, ((long)r.SortingLayer << 32) + r.SortingOrder);
            }
        }

        return key == long.MaxValue ? long.MinValue : key;
    }

    public static FigureShape Box(Vector2 min, Vector2 max) => new([(min, max)]);

    /// <summary>True when no picture of the figure is shown.</summary>
    public bool IsEmpty => Boxes.Count == 0;

    /// <summary>The share of this figure's box that lies outside the view from <paramref name="viewMin"/> to <paramref name="viewMax"/>.</summary>
    public float OutsideShare(Vector2 viewMin, Vector2 viewMax)
    {
        var size = Max - Min;
        if (size.X <= 0 || size.Y <= 0)
        {
            return 0;
        }

        var lo = Vector2.Max(Min, viewMin);
        var hi = Vector2.Min(Max, viewMax);
        var inside = MathF.Max(0, hi.X - lo.X) * MathF.Max(0, hi.Y - lo.Y);
        return 1 - (inside / (size.X * size.Y));
    }

    public bool Covers(Vector2 p) => Boxes.Any(b => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y);

    /// <summary>The share of this figure that <paramref name="front"/> covers (0 to 1), sampled on a grid.</summary>
    public float HiddenBy(FigureShape front)
    {
        var own = 0;
        var hidden = 0;
        for (var i = 0; i < Samples; i++)
        {
            for (var j = 0; j < Samples; j++)
            {
                var p = Min + ((Max - Min) * new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples));
                if (Covers(p))
                {
                    own++;
                    hidden += front.Covers(p) ? 1 : 0;
                }
            }
        }

        return own == 0 ? 0 : (float)hidden / own;
    }
}
