/*
 * Cheers once per f_Init, when f_Cheack finds no unused drop, and latches that in m_done; call it
 * on the stored struct, as the latch set on a copy is lost.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One animal dried by the fan: its drops; it cheers once they are all dry.</summary>
public struct S_SheepInfo
{
    public C_Target[] mg_drop;
    public A_Animation? ma_anim;
    public bool m_done;

    public void f_Init() => m_done = false;

    public void f_Cheack()
    {
        var drops = mg_drop ?? [];
        if (m_done)
        {
            return;
        }

        foreach (var drop in drops)
        {
            if (!drop.m_used)
            {
                return;
            }
        }

        // A null or empty array still cheers; only the particle needs a drop to index.
        if (drops.Length > 0)
        {
            C_Particle.f_Clik(drops[Random.Range(0, drops.Length)].Transform.Position.XY());
        }

        ma_anim?.f_Happy();
        m_done = true;
    }

    /// <summary>
    /// Once m_done is set, true also gives Idle.
    /// </summary>
    public readonly void f_SetWash(bool _wash) => ma_anim?.f_SetAnimation(_wash && !m_done ? E_Animation.Wash : E_Animation.Idle);
}
