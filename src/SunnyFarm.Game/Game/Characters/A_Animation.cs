using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The base of every animated figure: it speaks to the figure's animator only in <see cref="E_Animation"/> values,
/// swaps its controller when the figure is shown or hidden, moves and flips it, and offers the hooks through
/// which targets and tools tell an animal what is happening to it.
/// </summary>
public class A_Animation : Component
{
    public Animator? ma_anim;
    public AnimatorController?[] ma_rac = new AnimatorController?[2];
    public Transform mt_trans = null!;
    public Vector2[] m_randomSound = [];

    /// <summary>Wires the figure: its animator (found on the object when none is given) and its two controllers.</summary>
    public A_Animation f_Setup(Animator? _anim, AnimatorController? _shown, AnimatorController? _hidden, Transform? _trans = null)
    {
        ma_anim = _anim ?? GameObject.GetComponent<Animator>();
        ma_rac = [_shown, _hidden ?? _shown];
        mt_trans = _trans ?? Transform;
        return this;
    }

    public virtual void f_Init() => f_Activ(false);

    public virtual void f_Activ(bool _activ)
    {
        if (ma_anim is not null && ma_rac.Length >= 2)
        {
            ma_anim.Controller = ma_rac[_activ ? 0 : 1];
        }

        GameObject.SetActive(_activ);
    }

    public virtual void f_SetAnimation(E_Animation _enum)
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        ma_anim?.SetTrigger(_enum.ToString());
    }

    public virtual void f_SetBlend(E_Animation _enum, float _step) => ma_anim?.SetFloat(_enum.ToString(), _step);

    public virtual void f_SetPos(Vector3 _pos) => mt_trans.LocalPosition = _pos;

    public virtual void f_SetPos(Vector3 _pos, Vector2 _scale)
    {
        f_SetPos(_pos);
        mt_trans.LocalScale = new Vector3(_scale.X, _scale.Y, 1);
    }

    public virtual void f_Init(bool _reloaded) => f_Init();

    public virtual void f_ReactCharacter(bool _react, E_Animation _enum)
    {
    }

    public virtual void f_WorkTarget()
    {
    }

    public virtual void f_Happy()
    {
    }

    public virtual void f_HappyRandom()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }

        var a = Random.Range(0, 2);
        if (m_randomSound.Length > 0)
        {
            // A table with a single range serves both reactions.
            var range = m_randomSound[a < m_randomSound.Length ? a : 0];
            C_Sound.f_Clik(Random.Range((int)range.X, (int)range.Y));
        }

        f_SetAnimation(a == 0 ? E_Animation.Happy : E_Animation.Happy_2);
    }

    public void f_SetSteps()
    {
    }
}
