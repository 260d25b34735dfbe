namespace SunnyFarm.Game.Levels.Duck;

/// <summary>One duck of the sponge: the foam spots on it, and whether it is soaped all over.</summary>
public struct S_FoamcControllerDuck
{
    public A_Animation? a_duck;
    public C_Target[] c_foam;
    public bool m_done;

    public void f_Init()
    {
        m_done = false;
        foreach (var foam in c_foam ?? [])
        {
            foam.f_Init();
        }

        f_ActivCollider(false);
    }

    public readonly void f_ActivCollider(bool _activ)
    {
        foreach (var foam in c_foam ?? [])
        {
            foam.f_ActivCollider(_activ && !m_done);
        }
    }

    /// <summary>Raises the foam of <paramref name="_target"/> when it is one of this duck's spots.</summary>
    public readonly void f_Work(C_Target _target)
    {
        if (!m_done && Array.IndexOf(c_foam ?? [], _target) >= 0)
        {
            _target.f_Used();
        }
    }

    /// <summary>True once, when the last spot is foamed: the foam bursts, the duck shakes happily, it is done.</summary>
    public bool f_Check()
    {
        if (m_done || (c_foam ?? []).Any(f => !f.m_used))
        {
            return false;
        }

        foreach (var foam in c_foam ?? [])
        {
            foam.f_Used(null!);
        }

        a_duck?.f_SetAnimation(E_Animation.Wash);
        m_done = true;
        return true;
    }

    /// <summary>The sponge is held (true: a duck not yet soaped quacks) or put down.</summary>
    public readonly void f_SetWash(bool _wash) => a_duck?.f_SetAnimation(_wash && !m_done ? E_Animation.Speak : E_Animation.Idle);
}
