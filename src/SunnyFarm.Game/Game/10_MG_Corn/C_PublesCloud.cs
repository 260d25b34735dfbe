using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>A puddle the rain leaves on the field: it grows once, and dries up when the cloud has gone.</summary>
public sealed class C_PublesCloud : Component
{
    public Transform mt_puple = null!;
    public BoxCollider2D? mc_collider;
    public bool m_used;

    public void f_Init()
    {
        StopAllCoroutines();
        m_used = false;
        mt_puple.LocalScale = new Vector3(0, 0, 1);
        f_ActivCollider(false);
    }

    /// <summary>Rain falls on it: it grows to a size of its own, once.</summary>
    public void f_Activ()
    {
        if (m_used)
        {
            return;
        }

        m_used = true;
        f_ActivCollider(false);
        StartCoroutine(nameof(IEScale), IEScale(Random.Range(0.5f, 1f), false));
    }

    public void f_Diactiv()
    {
        if (m_used)
        {
            StopCoroutine(nameof(IEScale));
            StartCoroutine(nameof(IEScale), IEScale(0, true));
        }
    }

    public void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ && !m_used;
        }
    }

    /// <summary>One second to a size; dried up, the puddle is as new.</summary>
    public IEnumerator IEScale(float _to, bool _dry)
    {
        var s = C_Curve.f_GetCurve(mt_puple.LocalScale.X, _to);
        yield return Tween.Scale(mt_puple, s, 1);

        if (_dry)
        {
            f_Init();
        }
    }
}
