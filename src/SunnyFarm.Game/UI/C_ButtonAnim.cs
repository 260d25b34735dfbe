/*
 * Pulses mt_anim with a coroutine that starts itself again after each tween: activation starts the
 * loop, and a press ends it before the base class plays its squash on mt_trans.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A button that breathes gently while it is shown, to draw the eye.</summary>
public class C_ButtonAnim : C_Button
{
    public Transform mt_anim = null!;

    public override void f_Init()
    {
        mt_anim.LocalScale = Vector3.One;
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            StartCoroutine(nameof(IEWait), IEWait());
        }

        base.f_DoneActiv(_activ);
    }

    public IEnumerator IEWait()
    {
        var curve = C_Curve.f_GetCurve(mt_anim.LocalScale.X, 1.1f, Random.Range(0.9f, 1f), 0.5f);
        yield return Tween.Scale(mt_anim, curve, 1);

        StartCoroutine(nameof(IEWait), IEWait());
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        StopCoroutine(nameof(IEWait));
        // Stopping mid-tween can leave an in-between scale, such as 1.05, so it is put back to
        // one.
        mt_anim.LocalScale = Vector3.One;
        return base.f_Down(_pos);
    }
}
