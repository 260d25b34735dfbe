/*
 * Raises the sprite's alpha from 0 with each f_Used call until the spot counts as done, using the
 * sprite, speed and used flag it inherits.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A spot that fades in while worked on, then cheers its owner.</summary>
public class C_TargetAlphaActiv : C_TargetAlpha
{
    public override void f_Init()
    {
        GameObject.SetActive(true);
        SetAlpha(ms_sr, 0);
        m_used = false;
        f_ActivCollider(false);
    }

    public override void f_Used()
    {
        if (ms_sr is null || m_used)
        {
            return;
        }

        var alpha = ms_sr.Color.A + (m_speedWork * Time.DeltaTime);
        // Past 0.8 the alpha jumps to 1 and m_used blocks later calls, so the rewards play once
        // per f_Init.
        if (alpha > 0.8f)
        {
            C_Sound.f_Clik(Random.Range(EffectId.Grows, EffectId.GrowsEnd));
            Sparkle(Transform);
            m_used = true;
            f_ActivCollider(false);
            a_anim?.f_SetAnimation(E_Animation.Happy_1);
            alpha = 1;
        }

        SetAlpha(ms_sr, alpha);
    }
}
