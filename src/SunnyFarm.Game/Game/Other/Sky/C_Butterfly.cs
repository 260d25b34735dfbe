using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A butterfly that crosses the picture, turns back beyond either side and flies across again.</summary>
public sealed class C_Butterfly : Component
{
    public Transform mt_trans = null!;
    public Vector2 m_direction;
    public float m_speed;

    protected override void Start()
    {
        var z = mt_trans.Position.Z;
        mt_trans.Position = new Vector3(Random.Range(-2f, 2f), Random.Range(-1f, 1f), z);
        f_Reset();
    }

    public void f_Reset()
    {
        var x = mt_trans.Position.X;
        m_direction = new Vector2(x > 0 ? -3 : 3, Random.Range(-0.4f, 0.4f));

        // The picture faces the way it flies: drawn facing left, mirrored to fly right.
        var s = mt_trans.LocalScale;
        mt_trans.LocalScale = new Vector3(x > m_direction.X ? MathF.Abs(s.X) : -MathF.Abs(s.X), s.Y, s.Z);
        m_speed = Random.Range(0.05f, 0.2f);
    }

    protected override void Update()
    {
        var p = mt_trans.Position;
        var d = m_direction * (m_speed * Time.DeltaTime);
        mt_trans.Position = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
        var x = mt_trans.Position.X;
        if (x > 3 || x < -3)
        {
            f_Reset();
        }
    }
}
