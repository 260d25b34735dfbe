using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A group of drops whose drying is celebrated once, with a sparkle at one of them.</summary>
public struct S_GetDropp
{
    public C_Target[] c_target;
    public bool m_check;

    public bool f_Chek()
    {
        if (m_check)
        {
            return false;
        }

        foreach (var target in c_target ?? [])
        {
            if (!target.m_used)
            {
                return false;
            }
        }

        m_check = true;
        return true;
    }

    /// <summary>A drying tool shown gets its drop groups fresh; hidden, its work is done and the level goes on.</summary>
    public static void f_DoneDrying(bool _activ, S_GetDropp[] _groups)
    {
        if (_activ)
        {
            f_ResetAll(_groups);
        }
        else
        {
            C_GameMananger._get?.a_usedLevel?.f_Clik();
        }
    }

    /// <summary>Sparkles at a random drop of every group that has just become dry.</summary>
    public static void f_CheckAll(S_GetDropp[] _groups)
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            if (_groups[i].f_Chek() && _groups[i].c_target is { Length: > 0 } drops)
            {
                C_Particle.f_Clik(drops[Random.Range(0, drops.Length)].Transform.Position.XY());
            }
        }
    }

    public static void f_ResetAll(S_GetDropp[] _groups)
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            _groups[i].m_check = false;
        }
    }
}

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

        if (drops.Length > 0)
        {
            C_Particle.f_Clik(drops[Random.Range(0, drops.Length)].Transform.Position.XY());
        }

        ma_anim?.f_Happy();
        m_done = true;
    }

    public readonly void f_SetWash(bool _wash) => ma_anim?.f_SetAnimation(_wash && !m_done ? E_Animation.Wash : E_Animation.Idle);
}
