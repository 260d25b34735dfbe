using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Something that pops in (grows from nothing with a small overshoot) and shrinks away, in a third of a second,
/// with a sound; its collider is switched to match at the end of the animation.
/// </summary>
public class A_ActivObj : Component
{
    public Transform mt_trans = null!;
    public Collider2D? mc_collider;
    public bool m_activ;

    /// <summary>Wires the scaled part (the object itself when none is given) and the collider.</summary>
    public A_ActivObj f_Setup(Transform? _trans = null, Collider2D? _collider = null)
    {
        mt_trans = _trans ?? Transform;
        mc_collider = _collider ?? GameObject.GetComponent<Collider2D>();
        return this;
    }

    public virtual void f_Init()
    {
        m_activ = false;
        GameObject.SetActive(false);
    }

    public virtual void f_Activ(bool _activ)
    {
        if (_activ == GameObject.ActiveSelf)
        {
            return;
        }

        if (_activ != m_activ)
        {
            f_ActivSound(_activ);
        }

        m_activ = _activ;
        GameObject.SetActive(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public virtual IEnumerator IEActiv(bool _activ)
    {
        yield return f_Scale(_activ);
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        m_activ = _activ;
        f_DoneActiv(_activ);
    }

    /// <summary>The pop-in or shrink tween of <see cref="mt_trans"/> (speed 3).</summary>
    protected Tween f_Scale(bool _activ) =>
        Tween.Scale(mt_trans, _activ ? C_Curve.f_GetActivScale() : C_Curve.f_GetCurve(mt_trans.LocalScale.X, 0), 3);

    public virtual void f_ActivSound(bool _activ) => C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);

    public virtual void f_DoneActiv(bool _activ) => GameObject.SetActive(_activ);

    public virtual void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ;
        }
    }
}
