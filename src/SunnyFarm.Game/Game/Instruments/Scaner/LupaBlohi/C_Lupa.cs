using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The magnifying glass: held over the marked spot it opens a big round window over the darkened scene, like
/// the scanner, but it pops in and out by scale and makes no electronic sounds. When its game is won the sore
/// spots it found are offered, and once it has popped out it hands out the plaster for them (or, without a
/// plaster, ends the level's step).
/// </summary>
public sealed class C_Lupa : C_Scaner
{
    public C_Target[] c_targets = [];
    public C_Plaster? c_plaster;

    public override void f_Init()
    {
        foreach (var target in c_targets)
        {
            target.f_Init();
        }

        c_plaster?.f_Init();
        base.f_Init();
        Transform.LocalPosition = m_startPos;
        Transform.LocalScale = new Vector3(0, 0, 1);
        mg_big.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        f_SetFader(0);
        c_scanerGame.f_Init();
    }

    /// <summary>Pops in with the little overshoot, or shrinks away.</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);
        m_activ = _activ;
        var curve = _activ ? C_Curve.f_GetActivScale() : C_Curve.f_GetCurve(1, 0);
        yield return Tween.Step(3, step =>
        {
            var v = curve.Evaluate(step);
            Transform.LocalScale = new Vector3(v, v, Transform.LocalScale.Z);
        });

        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        f_DoneActiv(_activ);
    }

    public override void f_DoneActiv(bool _activ)
    {
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        if (_activ)
        {
            return;
        }

        // Touches are on again for the plaster, whatever happened to them on the way.
        if (C_TouchController._get is { m_clik: false })
        {
            C_TouchController.f_DoneTouch(true);
        }

        if (c_plaster is not null)
        {
            c_plaster.f_Activ(true);
        }
        else
        {
            f_Report();
        }
    }

    /// <summary>The fleas are caught: the bites they left are shown for the plaster, and the window closes.</summary>
    public override void f_DoneWork()
    {
        foreach (var target in c_targets)
        {
            target.f_Activ(true);
        }

        m_done = true;
        StartCoroutine(nameof(IEWork), IEWork(false));
    }

    /// <summary>
    /// No power-up beep and no zoom whoosh; only the glide home keeps its sound (a plain glass has nothing to
    /// switch on).
    /// </summary>
    public override void f_SetSound(int _id)
    {
        if (_id == 5)
        {
            C_Sound.f_Clik(EffectId.Hide);
        }
    }

    /// <summary>No hum and no scanning beeps.</summary>
    public override void f_SetSoundLoop(int _id, bool _activ)
    {
    }
}
