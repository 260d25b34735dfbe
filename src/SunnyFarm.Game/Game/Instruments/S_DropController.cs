/*
 * Tracks the rinsing of one animal, from the first wet spot to the draining puddles. f_Init comes
 * first, f_SetWork then shows the drop for each rinsed spot and grows the puddles, and f_Check
 * closes the job once. Because this is a struct, f_Init and f_Check must run on the stored
 * element; on a copy, m_done would be lost.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One rinsed animal of the shower: its foam spots, one drop per spot, and the puddles under it.</summary>
public struct S_DropController
{
    public A_Animation? a_anim;
    public C_Target[] c_foam;
    /// <summary>
    /// Paired with c_foam by index.
    /// </summary>
    public C_Target[] c_drop;
    public C_WaterDropShower[] c_water;
    public ParticleSystem? mp_particle;
    public ParticleSystem? me_emmision;
    public bool m_done;
    public float m_step;

    public void f_Init()
    {
        foreach (var drop in c_drop ?? [])
        {
            drop.GameObject.SetActive(false);
            drop.f_Init();
        }

        var water = c_water ?? [];
        foreach (var puddle in water)
        {
            puddle.f_Init();
        }

        // Growth per rinse: 4 puddles give 0.25, so four f_SetWork calls bring each to full size.
        m_step = water.Length > 0 ? 1f / water.Length : 0;
        m_done = false;
        // Set before f_SetDrip, which switches emission through this field.
        me_emmision = mp_particle;
        f_SetDrip(false);
    }

    /// <summary>Every foam spot may be rinsed: the foam the sponge raised is offered again.</summary>
    public readonly void f_SetFoamWork()
    {
        foreach (var foam in c_foam ?? [])
        {
            foam.m_used = false;
        }
    }

    public readonly void f_SetWork(C_Target _foam)
    {
        // Once done, a further rinse must not restart the drip or regrow the draining puddles.
        if (m_done)
        {
            return;
        }

        var foams = c_foam ?? [];
        var i = Array.IndexOf(foams, _foam);
        // The spot is not one of this animal's, so nothing changes here.
        if (i < 0)
        {
            return;
        }

        foams[i].f_ReactCharacter(E_Animation.Idle);
        // There may be fewer drops than foam spots; a spot without one still feeds the puddles.
        if (i < (c_drop?.Length ?? 0))
        {
            c_drop![i].Transform.LocalPosition = foams[i].Transform.LocalPosition;
            c_drop[i].GameObject.SetActive(true);
        }

        foreach (var puddle in c_water ?? [])
        {
            puddle.f_SetUsed(m_step);
        }

        f_SetDrip(true);
    }

    /// <summary>True once, when every drop is on: the puddles drain and the animal cheers.</summary>
    public bool f_Check()
    {
        if (m_done)
        {
            return false;
        }

        foreach (var drop in c_drop ?? [])
        {
            // A drop's active state is the record of its spot being rinsed; with no drops at all
            // the check passes at once.
            if (!drop.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        f_DiactivWater();
        a_anim?.f_HappyRandom();
        f_SetDrip(false);
        m_done = true;
        return true;
    }

    public readonly void f_DiactivWater()
    {
        foreach (var puddle in c_water ?? [])
        {
            puddle.f_Diactiv();
        }
    }

    public readonly void f_ActivCollider(bool _activ)
    {
        foreach (var foam in c_foam ?? [])
        {
            foam.f_ActivCollider(_activ);
        }
    }

    public readonly void f_SetWash(bool _wash) => a_anim?.f_SetAnimation(_wash && !m_done ? E_Animation.Wash : E_Animation.Idle);

    private readonly void f_SetDrip(bool _activ)
    {
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = _activ;
        }
    }
}
