using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A spot on an animal or in the scene that reacts to a tool. A tool finds it by a point test under its probe and
/// calls its operations; the spot records its own completion (<see cref="m_used"/>, or by switching its object
/// off) and never talks to the level itself.
/// </summary>
public class C_Target : Component
{
    public BoxCollider2D? mc_collider;
    public A_Animation? a_anim;
    public E_Animation e_enum;
    public E_Animation e_react;
    public bool m_used;

    public virtual void f_Init()
    {
        m_used = false;
        f_ActivCollider(false);
    }

    /// <summary>Offered (true) while a matching tool is carried, withdrawn (false) when it goes back.</summary>
    public virtual void f_Activ(bool _activ) => f_ActivCollider(_activ);

    /// <summary>Work on the spot: every frame a tool works on it, or once when a tool is dropped on it.</summary>
    public virtual void f_Used()
    {
    }

    /// <summary>The held spot was dropped into the bin <paramref name="_parent"/>.</summary>
    public virtual void f_Used(C_TrashBox _parent)
    {
    }

    public virtual void f_SetHelp(bool _activ)
    {
        if (!(m_used && _activ))
        {
            StopCoroutine(nameof(IEHelp));
        }
    }

    /// <summary>The blink of a spot that asks for a tool; kinds that blink override it.</summary>
    public virtual IEnumerator IEHelp()
    {
        yield break;
    }

    public virtual void f_ReactCharacter(E_Animation _enum) => a_anim?.f_SetAnimation(_enum);

    /// <summary>The collider is on only while offered and not yet used.</summary>
    public virtual void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ && !m_used;
        }
    }

    /// <summary>A tool hovers over the spot (true) or over none (false): the owner braces or looks.</summary>
    public virtual void f_ReactCharacter(bool _react)
    {
        if (e_react != E_Animation.Idle)
        {
            a_anim?.f_ReactCharacter(_react, e_react);
        }
    }

    public virtual void f_SetOpen(bool _activ)
    {
    }

    public virtual Color f_GetColor() => Color.White;

    /// <summary>Wires the collider on the spot's own object (when none is given).</summary>
    public C_Target f_Setup(A_Animation? _anim = null, BoxCollider2D? _collider = null)
    {
        a_anim = _anim;
        mc_collider = _collider ?? GameObject.GetComponent<BoxCollider2D>();
        return this;
    }

    /// <summary>The blink shared by the spots that ask for a tool: alpha 0 → peak → 0, repeated until stopped.</summary>
    protected static IEnumerator Blink(float _peak, float _speed, Action<float> _apply)
    {
        var blink = Tween.Step(C_Curve.f_GetCurve(0, _peak, 0, 0.5f), _speed, _apply);
        while (true)
        {
            blink.Reset();
            yield return blink;
        }
    }

    protected static void SetAlpha(SpriteRenderer? _sr, float _alpha)
    {
        if (_sr is not null)
        {
            _sr.Color = _sr.Color.WithAlpha(_alpha);
        }
    }

    protected static void Sparkle(Transform _at) => C_Particle.f_Clik(_at.Position.XY());
}
