using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The scarecrow, whole at last: it hops from the puzzle board down into the field; carried, it chases away every
/// crow it comes near, cheering. When no crow is left it goes, and the level goes on.
/// </summary>
public sealed class C_Pugalo : C_MuveObj
{
    /// <summary>Its size on the puzzle board.</summary>
    public const float BoardScale = 1.6f;

    public A_Animation? a_anim;
    public Transform? mt_startParent;
    public Transform? mt_workParent;
    public Vector3 m_workPos;

    public override void f_Init()
    {
        m_rayDrag = true;
        StopCoroutine(nameof(IEActiv));
        if (mt_startParent is not null)
        {
            Transform.SetParent(mt_startParent, false);
        }

        base.f_Init();
        Transform.LocalScale = new Vector3(BoardScale, BoardScale, 1);
        mt_trans.LocalScale = Vector3.One;
    }

    public override void f_Activ(bool _activ)
    {
        GameObject.SetActive(true);
        m_activ = _activ;
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public override IEnumerator IEActiv(bool _activ)
    {
        if (!_activ)
        {
            var shrink = C_Curve.f_GetCurve(Transform.LocalScale.X, 0);
            yield return Tween.Scale(Transform, shrink, 3);

            f_ActivCollider(false);
            GameObject.SetActive(false);
            C_GameMananger._get?.a_usedLevel?.f_Clik();
            yield break;
        }

        C_Sound._get?.f_SetVoice(VoiceId.ScarecrowToTheCrows);
        f_Cheer();
        if (mt_workParent is not null)
        {
            Transform.SetParent(mt_workParent, true);
        }

        yield return new WaitForSeconds(1);
        var p = Transform.LocalPosition;
        var x = C_Curve.f_GetCurve(p.X, m_workPos.X);
        var y = C_Curve.f_GetCurve(p.Y, m_workPos.Y + 0.3f, m_workPos.Y, 0.5f);
        var scale = C_Curve.f_GetCurve(Transform.LocalScale.X, 1);
        yield return Tween.Step(2, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), m_workPos.Z);
            var v = scale.Evaluate(step);
            Transform.LocalScale = new Vector3(v, v, 1);
        });

        f_ActivCollider(true);
        c_react?.f_React();
        f_SetHelp();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_Cheer();
        return base.f_Down(_pos);
    }

    /// <summary>Near a crow: the scarecrow cheers, and the crow flies away.</summary>
    public override void f_RayWork(C_Target _target)
    {
        f_Cheer();
        base.f_RayWork(_target);
    }

    public override IEnumerator IEReturn()
    {
        C_Sound.f_Clik(EffectId.Hide);
        yield return f_Glide(Transform, m_workPos.X, m_workPos.Y);
        c_react?.f_React();
        f_DoneReturn();
    }

    public override void f_DoneReturn()
    {
        if (f_AnyNotUsed())
        {
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    /// <summary>The hand drags the scarecrow to a crow that is still there.</summary>
    public override void f_SetHelp() => f_SetHelpNotUsed();

    /// <summary>A cheer, not restarted while it is playing.</summary>
    private void f_Cheer()
    {
        if (a_anim?.ma_anim?.CurrentState != nameof(E_Animation.Happy))
        {
            a_anim?.f_SetAnimation(E_Animation.Happy);
        }
    }
}
