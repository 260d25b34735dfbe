using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Balloons that start below the screen whenever they are shown and rise past its top, swaying.</summary>
public sealed class C_BallonRise : Component
{
    public Transform[] mt_ballons = [];
    public float m_width = 3.2f;
    public Vector2 m_speed = new(0.75f, 1.2f);

    private float[] _speed = [];
    private float[] _phase = [];
    private float[] _x = [];

    protected override void OnEnable()
    {
        var n = mt_ballons.Length;
        _speed = new float[n];
        _phase = new float[n];
        _x = new float[n];
        for (var i = 0; i < n; i++)
        {
            // Spread across the width in slots, each a little off its slot, so no two start on top of each other.
            var slot = n > 1 ? (float)i / (n - 1) : 0.5f;
            _x[i] = ((slot - 0.5f) * m_width) + Random.Range(-0.1f, 0.1f);
            _speed[i] = Random.Range(m_speed.X, m_speed.Y);
            _phase[i] = Random.Range(0f, 6.28f);
            mt_ballons[i].LocalPosition = new Vector3(_x[i], -1.4f - Random.Range(0f, 0.7f), 0);
        }
    }

    protected override void Update()
    {
        var t = World.Time.Time;
        for (var i = 0; i < mt_ballons.Length && i < _speed.Length; i++)
        {
            var b = mt_ballons[i];
            var p = b.LocalPosition;
            var y = p.Y + (_speed[i] * Time.DeltaTime);
            b.LocalPosition = new Vector3(_x[i] + (0.06f * MathF.Sin((t * 1.6f) + _phase[i])), y, p.Z);
            b.LocalAngle = 6 * MathF.Sin((t * 1.3f) + _phase[i]);
        }
    }
}
