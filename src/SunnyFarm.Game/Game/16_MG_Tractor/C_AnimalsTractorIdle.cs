using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>An animal strolling to and fro on the meadow, with a cheerful rest between its strolls.</summary>
public sealed class C_AnimalsTractorIdle : A_Animation
{
    /// <summary>The range of its local x: x the smallest, y the largest.</summary>
    public Vector2 m_posMuve;
    public float m_timeWait = 1.5f;

    /// <summary>The figure's size (its x-scale's magnitude).</summary>
    public float m_size = 1;

    public override void f_Init()
    {
        GameObject.SetActive(true);
        StopCoroutine(nameof(IEWork));
        var p = mt_trans.LocalPosition;
        mt_trans.LocalPosition = new Vector3(Random.Range(m_posMuve.X, m_posMuve.Y), p.Y, p.Z);
        StartCoroutine(nameof(IEWork), IEWork());
    }

    public override void f_Activ(bool _activ)
    {
        f_Init();
        base.f_Activ(_activ);
    }

    public IEnumerator IEWork()
    {
        while (true)
        {
            var x = mt_trans.LocalPosition.X;
            var to = Random.Range(m_posMuve.X, m_posMuve.Y);
            mt_trans.LocalScale = new Vector3(to > x ? m_size : -m_size, m_size, 1);
            var speed = Random.Range(0.1f, 0.3f);
            yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(x, to), null, speed);
            f_SetAnimation(E_Animation.Happy);
            yield return new WaitForSeconds(m_timeWait);
        }
    }
}
