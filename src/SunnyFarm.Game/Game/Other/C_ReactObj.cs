/*
 * Runs a wobble coroutine or sets a fixed hover size; both write Transform.LocalScale, so the last
 * write shows.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The jelly wobble used as feedback everywhere, and the static highlight while something hovers.</summary>
public class C_ReactObj : Component
{
    public void f_React()
    {
        // Stops the earlier run under the name it was started with, so repeated calls don't leave
        // two wobbles writing the scale.
        StopCoroutine(nameof(IEReact));
        StartCoroutine(nameof(IEReact), IEReact());
    }

    public virtual IEnumerator IEReact()
    {
        var x = C_Curve.f_GetCurveJele(true);
        var y = C_Curve.f_GetCurveJele(false);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalScale = new Vector3(x.Evaluate(step), y.Evaluate(step), 1);
        });
    }

    /// <summary>
    /// False sets the scale to one, not to whatever it was before.
    /// </summary>
    public virtual void f_React(bool _react) =>
        Transform.LocalScale = _react ? new Vector3(1.05f, 1.05f, 1) : Vector3.One;
}
