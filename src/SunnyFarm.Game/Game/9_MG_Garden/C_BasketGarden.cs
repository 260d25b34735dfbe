using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>A sorting basket of one crop, labelled with its picture; at the end it rises to the middle of the screen.</summary>
public sealed class C_BasketGarden : C_TrashBox
{
    public Vector3 m_startPos;

    private readonly RendererLift _lifter = new();

    public override void f_Init()
    {
        StopCoroutine(nameof(IEMuve));
        _lifter.f_Lift(GameObject, false);
        Transform.LocalPosition = m_startPos;
        base.f_Init();
    }

    /// <summary>The garden is sorted: the basket rises over the celebration's dimming with what it holds.</summary>
    public void f_Done()
    {
        _lifter.f_Lift(GameObject, true);
        StartCoroutine(nameof(IEMuve), IEMuve());
    }

    public IEnumerator IEMuve()
    {
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0);
        yield return Tween.Step(2, step =>
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = y.Evaluate(step) };
        });
    }
}
