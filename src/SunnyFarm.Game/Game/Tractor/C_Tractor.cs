/*
 * Animates a tractor: f_Init resets and hides it, f_Activ shows it, each f_Muve call advances the
 * drive by one frame, and f_Stop settles it. Both f_Muve overloads go through Bob, which also
 * turns the exhaust on. Ceasing to call f_Muve does not turn it off, so a drive has to end with
 * f_Stop.
 */
using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A tractor: drivers, a body that bobs while driving, turning wheels and an exhaust.</summary>
public class C_Tractor : Component
{
    public A_Animation?[] c_characters = [];
    public Transform mt_trans = null!;
    public Transform mt_kuzov = null!;
    public C_Whell[] c_whell = [];
    public ParticleSystem? mp_particle;
    public ParticleSystem? me_emmision;
    public AnimationCurve ac_muveCuzov = new();
    public float m_step;
    public float m_speed;

    public virtual void f_Init()
    {
        ac_muveCuzov = C_Curve.f_GetCurve(0, 0.02f, 0, 0.5f);
        m_step = 0;
        foreach (var driver in c_characters)
        {
            driver?.f_Init();
        }

        // Must come before f_SetParticle, which reaches the emitter only through this field.
        me_emmision = mp_particle;
        f_SetParticle(false);
        GameObject.SetActive(false);
    }

    public virtual void f_Activ() => GameObject.SetActive(true);

    public virtual void f_Muve() => Bob(1);

    /// <summary>
    /// The sign sets the wheels' direction: -1 gives them speed -5, against 1 from the plain
    /// f_Muve.
    /// </summary>
    public void f_Muve(float _direction) => Bob(_direction * 5);

    private void Bob(float wheelSpeed)
    {
        // Seconds into the bob curve, restarted past 1, so the bob repeats about once a second.
        m_step += Time.DeltaTime;
        if (m_step > 1)
        {
            m_step = 0;
        }

        var p = mt_kuzov.LocalPosition;
        mt_kuzov.LocalPosition = p with { Y = ac_muveCuzov.Evaluate(m_step) };
        f_SetParticle(true);
        foreach (var w in c_whell)
        {
            w.f_Work(wheelSpeed);
        }
    }

    public virtual void f_Stop()
    {
        m_step = 0;
        f_SetParticle(false);
        StartCoroutine(nameof(IEStop), IEStop());
    }

    public virtual void f_SetParticle(bool _work)
    {
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = _work;
        }
    }

    public IEnumerator IEStop()
    {
        // Begins at the body's present height, so stopping mid-bob does not snap it to 0.
        var curve = C_Curve.f_GetCurve(mt_kuzov.LocalPosition.Y, 0);
        yield return Tween.MoveLocal(mt_kuzov, null, curve, 3);
    }
}
