using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The sun: its face rocks to one side and back every five seconds, its halo turns and breathes.</summary>
public sealed class C_Sun : Component
{
    public Transform mt_work = null!;
    public Transform mt_bg = null!;
    public AnimationCurve ac_work = null!;
    public AnimationCurve ac_bg = null!;
    public float m_step;

    public void f_Reset()
    {
        ac_work = C_Curve.f_GetCurve(0, Random.Range(-30, 30), 0, 0.5f);
        ac_bg = C_Curve.f_GetCurve(1, Random.Range(1.1f, 1.2f), 1, 0.5f);
        m_step = 0;
    }

    public void f_Work()
    {
        m_step += Time.DeltaTime * 0.2f;
        if (m_step > 1)
        {
            f_Reset();
        }

        mt_work.LocalAngle = ac_work.Evaluate(m_step);
        mt_bg.LocalAngle += 10 * Time.DeltaTime;
        var s = ac_bg.Evaluate(m_step);
        mt_bg.LocalScale = new Vector3(s, s, 1);
    }
}
