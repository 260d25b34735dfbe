/*
 * Keeps the line's points in an array whose length is the position count, so set PositionCount
 * before SetPosition; an index outside it throws.
 */
using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>A polyline of world points, drawn as a strip of a width.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _points = new Vector3[2];

    public int PositionCount
    {
        get => _points.Length;
        set
        {
            if (value != _points.Length)
            {
                // Existing points are kept, added ones start at the zero vector, and a negative
                // count gives an empty line.
                Array.Resize(ref _points, Math.Max(0, value));
            }
        }
    }

    public float StartWidth { get; set; } = 0.03f;

    public float EndWidth { get; set; } = 0.03f;

    public Color Color { get; set; } = Color.White;

    public Sprite? Texture { get; set; }

    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    public Vector3 GetPosition(int index) => _points[index];

    public ReadOnlySpan<Vector3> Points => _points;
}
