using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>The ear of a cut plant: it pops out onto the ground beside the stubble and waits for the harvester.</summary>
public sealed class C_Wheet : Component
{
    public BoxCollider2D? mc_collider;
    public Transform mt_trans = null!;

    public void f_Init()
    {
        StopAllCoroutines();
        if (mc_collider is not null)
        {
            mc_collider.Enabled = true;
        }

        GameObject.SetActive(false);
        mt_trans.LocalPosition = new Vector3(0, 0.3f, -1);
        mt_trans.LocalScale = Vector3.One;
    }

    public void f_Activ()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    /// <summary>A little hop out to the side.</summary>
    public IEnumerator IEActiv()
    {
        var x = C_Curve.f_GetCurve(mt_trans.LocalPosition.X, 0.25f);
        var y = C_Curve.f_GetCurve(mt_trans.LocalPosition.Y, 0.4f, 0.2f, 0.5f);
        yield return Tween.MoveLocal(mt_trans, x, y, 3, -1);
    }

    /// <summary>Taken by the harvester: it shrinks away.</summary>
    public void f_Diactiv()
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = false;
        }

        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEDiactiv), IEDiactiv());
    }

    public IEnumerator IEDiactiv()
    {
        var s = C_Curve.f_GetCurve(mt_trans.LocalScale.X, 0);
        yield return Tween.Scale(mt_trans, s, 5);

        f_Init();
    }
}
