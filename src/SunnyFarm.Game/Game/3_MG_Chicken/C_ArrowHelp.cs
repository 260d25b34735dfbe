using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>The arrow that bobs beside a chicken while the child carries it: it points at the chicken in the hand.</summary>
public sealed class C_ArrowHelp : A_ActivObj
{
    public override void f_Activ(bool _activ)
    {
        StopCoroutine(nameof(IEWait));
        base.f_Activ(_activ);
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            StartCoroutine(nameof(IEWait), IEWait());
        }

        base.f_DoneActiv(_activ);
    }

    /// <summary>Bobs between 0.2 and 0.3 of local x, a second a swing, until it is hidden.</summary>
    public IEnumerator IEWait()
    {
        var curve = C_Curve.f_GetCurve(Transform.LocalPosition.X, 0.3f, 0.2f, 0.5f);
        yield return Tween.Step(curve, 1, x => Transform.LocalPosition = Transform.LocalPosition with { X = x });

        StartCoroutine(nameof(IEWait), IEWait());
    }
}
