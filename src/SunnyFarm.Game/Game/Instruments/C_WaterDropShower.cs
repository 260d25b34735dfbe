/*
 * Scales a puddle up step by step and shrinks it away in a coroutine, which ends by calling f_Init
 * to hide it.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A puddle under a rinsed animal: it grows with every rinse and drains in about three seconds.</summary>
public sealed class C_WaterDropShower : Component
{
    public Transform mt_trans = null!;

    public void f_Init()
    {
        // A drain still running would keep overwriting the scale set below.
        StopCoroutine(nameof(IEDiactiv));
        mt_trans.LocalScale = new Vector3(0, 0, 1);
        GameObject.SetActive(false);
    }

    public void f_SetUsed(float _step)
    {
        GameObject.SetActive(true);
        // The scale itself stores the growth so far, capped at full size: 0.9 + 0.25 gives 1.
        var s = MathF.Min(mt_trans.LocalScale.X + _step, 1);
        mt_trans.LocalScale = new Vector3(s, s, 1);
    }

    public void f_Diactiv() => StartCoroutine(nameof(IEDiactiv), IEDiactiv());

    public IEnumerator IEDiactiv()
    {
        // Counts down from full size, whatever scale the puddle had reached.
        var value = 1f;
        while (true)
        {
            value -= Time.DeltaTime * 0.3f;
            if (value <= 0)
            {
                f_Init();
                yield break;
            }

            mt_trans.LocalScale = new Vector3(value, value, 1);
            yield return null;
        }
    }
}
