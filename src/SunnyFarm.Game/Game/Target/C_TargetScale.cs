using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Something that grows in spurts while worked on, to 1.4 times its size; done when its object is off.</summary>
public class C_TargetScale : C_Target
{
    public Transform mt_target = null!;
    public AnimationCurve? ac_scale;
    public float m_step;

    public override void f_Init()
    {
        GameObject.SetActive(false);
        f_ActivCollider(false);
        // The dips between rising values make the spurts; the curve must exist before f_SetWork
        // below, which falls back to size 0 without one.
        ac_scale = C_Curve.f_GetCurve([0, 0.8f, 0.7f, 1.0f, 0.9f, 1.2f, 1.1f, 1.4f]);
        m_step = 0;
        f_SetWork();
        m_used = false;
    }

    public void f_SetWork()
    {
        var v = ac_scale?.Evaluate(m_step) ?? 0;
        mt_target.LocalScale = new Vector3(v, v, 1);
    }

    public override void f_Activ(bool _activ)
    {
        // m_step is left alone here, so growth resumes where it stopped when the tool returns.
        GameObject.SetActive(_activ);
        f_ActivCollider(_activ);
    }

    /// <summary>Back to nothing (the animation value is ignored).</summary>
    public override void f_ReactCharacter(E_Animation _enum)
    {
        m_step = 0;
        f_SetWork();
    }

    public override void f_Used()
    {
        m_step += Time.DeltaTime * 0.6f;
        // Reached after about 1.7 s of work (1 / 0.6).
        if (m_step > 1)
        {
            Sparkle(mt_target);
            GameObject.SetActive(false);
        }

        f_SetWork();
    }
}
