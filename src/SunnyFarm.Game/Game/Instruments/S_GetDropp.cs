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
