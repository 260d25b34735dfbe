/*
 * Counts the time a syringe works on a spot while a separate coroutine blinks its sprite. f_Activ
 * controls the blink, object and collider; f_Used only adds time until the spot is done.
 */
using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The injection spot: it blinks while offered and is done after about 1.7 s under the syringe.</summary>
public class C_TargetSuringe : C_Target
{
    public SpriteRenderer? ms_sr;
    /// <summary>
    /// Injection progress from 0 to 1; only f_Init resets it, so withdrawing the syringe does not
    /// lose work already done.
    /// </summary>
    public float m_step;

    public override void f_Init()
    {
        m_step = 0;
        SetAlpha(ms_sr, 0);
        GameObject.SetActive(false);
        m_used = false;
        f_ActivCollider(false);
    }

    public override void f_Activ(bool _activ)
    {
        StopCoroutine(nameof(IEHelp));
        GameObject.SetActive(_activ);
        if (_activ)
        {
            StartCoroutine(nameof(IEHelp), IEHelp());
        }

        f_ActivCollider(_activ);
    }

    /// <summary>
    /// Speed 2 gives a half-second cycle that peaks at half opacity.
    /// </summary>
    public override IEnumerator IEHelp() => Blink(0.5f, 2, a => SetAlpha(ms_sr, a));

    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_step += Time.DeltaTime * 0.6f;
        if (m_step > 1)
        {
            StopCoroutine(nameof(IEHelp));
            m_used = true;
            Sparkle(Transform);
            GameObject.SetActive(false);
        }
    }
}
