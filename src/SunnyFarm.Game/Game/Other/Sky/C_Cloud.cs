using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A cloud drifting to the left; past the left end it comes back in from the right at a new height and speed.</summary>
public sealed class C_Cloud : Component
{
    public const float Edge = 2.6f;

    public Transform mt_trans = null!;
    public float m_speed;

    public void f_Init()
    {
        mt_trans.LocalPosition = new Vector3(Random.Range(-Edge, Edge), Random.Range(0.2f, 0.8f), -0.03f);
        m_speed = Random.Range(0.05f, 0.15f);
    }

    public void f_Work()
    {
        var p = mt_trans.LocalPosition;
        p.X -= m_speed * Time.DeltaTime;
        mt_trans.LocalPosition = p;
        if (p.X < -Edge)
        {
            f_Reset();
        }
    }

    public void f_Reset()
    {
        mt_trans.LocalPosition = new Vector3(Edge, Random.Range(0.2f, 0.8f), -0.03f);
        m_speed = Random.Range(0.05f, 0.15f);
    }
}
