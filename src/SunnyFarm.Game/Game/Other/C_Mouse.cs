using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A mouse that peeks out of its hole now and then, may cheer, and ducks away again; a tap while it peeks makes
/// it squeak and hide a little longer. It can only be tapped while it is out. Each time its scene is shown again
/// it starts over, hidden in its hole.
/// </summary>
public sealed class C_Mouse : A_Animation, I_Touch
{
    public Collider2D? mc_collider;
    public Vector3 m_posStart;
    public Vector3 m_posWork;

    protected override void OnEnable()
    {
        StopCoroutine(nameof(IEWait));
        StopCoroutine(nameof(IEDiactiv));
        f_Collider(false);
        mt_trans.LocalPosition = m_posStart;
        StartCoroutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEWait()
    {
        yield return new WaitForSeconds(Random.Range(0.5f, 2.5f));
        f_SetAnimation(E_Animation.Idle);
        yield return f_Muve(m_posWork, 2);
        f_Collider(true);
        yield return new WaitForSeconds(Random.Range(2f, 5f));
        if (Random.Range(0, 2) == 0)
        {
            StartCoroutine(nameof(IEDiactiv), IEDiactiv(0));
            yield break;
        }

        f_SetAnimation(E_Animation.Happy);
        yield return new WaitForSeconds(2);
        StartCoroutine(nameof(IEDiactiv), IEDiactiv(0));
    }

    public IEnumerator IEDiactiv(float _wait)
    {
        f_Collider(false);
        if (_wait > 0)
        {
            yield return new WaitForSeconds(_wait);
        }

        yield return f_Muve(m_posStart, 3);
        if (_wait > 0)
        {
            yield return new WaitForSeconds(5);
        }

        StartCoroutine(nameof(IEWait), IEWait());
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        StopCoroutine(nameof(IEWait));
        C_Sound.f_Clik(EffectId.MouseSqueaks);
        f_SetAnimation(E_Animation.Work);
        StartCoroutine(nameof(IEDiactiv), IEDiactiv(1));
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>Glides from the current local x, y to the target's (the depth stays) at the given speed.</summary>
    private Tween f_Muve(Vector3 _to, float _speed)
    {
        var from = mt_trans.LocalPosition;
        return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(from.X, _to.X), C_Curve.f_GetCurve(from.Y, _to.Y), _speed, from.Z);
    }

    private void f_Collider(bool _on)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _on;
        }
    }
}
