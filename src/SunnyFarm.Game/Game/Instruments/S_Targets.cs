using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The pieces the scissors cut off one animal (the fleece of one sheep).</summary>
public struct S_Targets
{
    public C_Target[] c_target;

    public readonly void f_Init()
    {
        foreach (var target in c_target ?? [])
        {
            target.f_Init();
        }
    }

    /// <summary>Offers (true) or withdraws (false) every piece; a piece already cut stays withdrawn.</summary>
    public readonly void f_ActivCollider(bool _activ)
    {
        foreach (var target in c_target ?? [])
        {
            target.f_ActivCollider(_activ);
        }
    }

    /// <summary>A random piece still to cut (any piece once all are cut; none when there are none).</summary>
    public readonly Transform? f_GetTransform()
    {
        var pieces = c_target ?? [];
        var left = pieces.Where(t => !t.m_used).ToList();
        if (left.Count > 0)
        {
            return left[Random.Range(0, left.Count)].Transform;
        }

        return pieces.Length > 0 ? pieces[Random.Range(0, pieces.Length)].Transform : null;
    }

    /// <summary>True when every piece is cut (also when there are none).</summary>
    public readonly bool f_Check()
    {
        foreach (var target in c_target ?? [])
        {
            if (!target.m_used)
            {
                return false;
            }
        }

        return true;
    }
}
