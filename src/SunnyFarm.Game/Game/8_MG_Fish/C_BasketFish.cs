using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>The fishing basket: set down beside the fisher, it takes every fish caught; the last one ends the game.</summary>
public sealed class C_BasketFish : C_Basket
{
    /// <summary>Its place beside the fisher, kept inside the right edge of a narrow screen.</summary>
    public static readonly Vector2 Place = new(1.4f, -0.3f);

    /// <summary>Its size beside the fisher; at the end it grows to <see cref="EndScale"/>.</summary>
    public const float BaseScale = 0.75f;
    public const float EndScale = 2f;

    public C_Rod c_rod = null!;

    /// <summary>Its own reset: it is not the game's shared basket, and does not claim to be.</summary>
    public override void f_Init()
    {
        StopAllCoroutines();
        f_Lift(false);
        a_light?.f_Init();
        m_activ = false;
        m_countWork = 0;
        Transform.LocalScale = new Vector3(BaseScale, BaseScale, 1);
        mt_trans.LocalScale = Vector3.One;
        var right = -A_Level.f_LeftEdge();
        Transform.Position = new Vector3(MathF.Min(Place.X, right - 0.3f), Place.Y, Transform.Position.Z);
        GameObject.SetActive(false);
    }

    /// <summary>The fisher cheers; the basket glides to the middle and grows, and shines.</summary>
    public override IEnumerator IEMuve()
    {
        c_rod.f_Win();
        var start = Transform.Position;
        var x = C_Curve.f_GetCurve(start.X, 0);
        var y = C_Curve.f_GetCurve(start.Y, 0);
        var s = C_Curve.f_GetCurve(Transform.LocalScale.X, EndScale);
        yield return Tween.Step(1, step =>
        {
            var v = s.Evaluate(step);
            Transform.Position = new Vector3(x.Evaluate(step), y.Evaluate(step), Transform.Position.Z);
            Transform.LocalScale = new Vector3(v, v, 1);
        });

        a_light?.f_Activ(true);
    }
}
