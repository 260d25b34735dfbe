/*
 * Records where the transform has been as a list of aged points, oldest first. Each LateStep ages
 * the points, drops the expired ones from the front, then may append the current position.
 */
using System.Numerics;

namespace SunnyFarm.Engine;

/// <summary>A streak of the transform's recent world positions that fade out over <see cref="Time"/> seconds.</summary>
public sealed class TrailRenderer : Renderer, ILateSystem
{
    private readonly List<(Vector3 Point, float Age)> _points = [];
    private bool _emitting = true;

    public float Time { get; set; } = 0.3f;

    public float Width { get; set; } = 0.08f;

    public Color Color { get; set; } = Color.White;

    public float MinVertexDistance { get; set; } = 0.02f;

    /// <summary>While false no points are added; switching it off also clears the stored points.</summary>
    public bool Emitting
    {
        get => _emitting;
        set
        {
            _emitting = value;
            if (!value)
            {
                Clear();
            }
        }
    }

    public int Count => _points.Count;

    public (Vector3 Point, float Age) this[int i] => _points[i];

    public void Clear() => _points.Clear();

    /// <summary>
    /// Runs when the object goes inactive, so a reactivated object starts a fresh trail.
    /// </summary>
    protected internal override void OnDisable() => Clear();

    void ILateSystem.LateStep(float deltaTime)
    {
        for (var i = 0; i < _points.Count; i++)
        {
            _points[i] = (_points[i].Point, _points[i].Age + deltaTime);
        }

        // Points are appended at age 0 and age together, so the expired ones always form a prefix.
        var remove = 0;
        while (remove < _points.Count && _points[remove].Age > Time)
        {
            remove++;
        }

        if (remove > 0)
        {
            _points.RemoveRange(0, remove);
        }

        // Clearing Enabled alone stops new points, while stored ones keep ageing out.
        if (!_emitting || !Enabled)
        {
            return;
        }

        var p = Transform.Position;
        // Distance is measured from the last stored point, so small moves add up: with 0.02, two
        // steps of 0.015 in one direction store a point on the second.
        if (_points.Count == 0 || Vector3.Distance(_points[^1].Point, p) >= MinVertexDistance)
        {
            _points.Add((p, 0));
        }
    }
}
