using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One washed animal of the sponge: its foam spots, the dirt drawn on it and its sparkle when clean.</summary>
public struct S_FoamcController
{
    public A_Animation? a_anim;
    public C_Target[] c_foam;
    public SpriteRenderer[] ms_muud;
    public ParticleSystem? mp_particle;
    public ParticleSystem? me_emmision;
    public bool m_done;

    public void f_Init()
    {
        m_done = false;
        foreach (var foam in c_foam ?? [])
        {
            foam.f_Init();
        }

        f_ActivCollider(false);
        me_emmision = mp_particle;
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = false;
        }
    }

    public readonly void f_ActivCollider(bool _activ)
    {
        foreach (var foam in c_foam ?? [])
        {
            foam.f_ActivCollider(_activ);
        }
    }

    public readonly void f_Work(C_Target _target)
    {
        if (m_done || Array.IndexOf(c_foam ?? [], _target) < 0)
        {
            return;
        }

        _target.f_Used();
    }

    /// <summary>True once, on the frame the last foam spot is raised: the dirt goes and the animal sparkles.</summary>
    public bool f_Check()
    {
        if (m_done)
        {
            return false;
        }

        foreach (var foam in c_foam ?? [])
        {
            if (!foam.m_used)
            {
                return false;
            }
        }

        foreach (var mud in ms_muud ?? [])
        {
            mud.Color = mud.Color.WithAlpha(0);
        }

        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = true;
        }

        m_done = true;
        return true;
    }

    /// <summary>Being washed (true: <c>Wash</c> unless already clean) or left (false: <c>Idle</c>).</summary>
    public readonly void f_SetWash(bool _wash) => a_anim?.f_SetAnimation(_wash && !m_done ? E_Animation.Wash : E_Animation.Idle);
}
