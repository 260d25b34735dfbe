using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.FruitNindza;

/// <summary>One of the three lives of the fruit game: a heart that drops a little and fades when a bomb is cut.</summary>
public sealed class C_LifeFruit : A_ActivObj
{
    public Transform mt_transLife = null!;
    public SpriteRenderer ms_sr = null!;

    public override void f_Init()
    {
        StopCoroutine(nameof(IERemuve));
        mt_transLife.LocalPosition = new Vector3(0, 0, -0.1f);
        ms_sr.Color = Color.White;
        base.f_Init();
    }

    public void f_Remuve() => StartCoroutine(nameof(IERemuve), IERemuve());

    public IEnumerator IERemuve()
    {
        var y = C_Curve.f_GetCurve(0, Random.Range(-0.4f, -0.1f));
        var alpha = C_Curve.f_GetCurve(1, 0);
        yield return Tween.Step(1, step =>
        {
            mt_transLife.LocalPosition = new Vector3(0, y.Evaluate(step), -0.1f);
            ms_sr.Color = new Color(1, 1, 1, alpha.Evaluate(step));
        });
    }
}
