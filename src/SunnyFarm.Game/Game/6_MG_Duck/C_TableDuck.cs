using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>The picnic table the ducks eat at: it stands at the bottom of the close view and slides away after the meal.</summary>
public sealed class C_TableDuck : Component
{
    public Transform mt_trans = null!;

    public void f_Init() => mt_trans.GameObject.SetActive(false);

    public void f_Activ()
    {
        mt_trans.LocalPosition = new Vector3(0, -1, mt_trans.LocalPosition.Z);
        mt_trans.GameObject.SetActive(true);
    }

    public void f_Done() => StartCoroutine(nameof(IEDone), IEDone());

    public IEnumerator IEDone()
    {
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(0, 0), C_Curve.f_GetCurve(mt_trans.LocalPosition.Y, -1.8f), 1);

        mt_trans.GameObject.SetActive(false);
    }
}
