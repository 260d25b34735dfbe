/*
 * Sends a crow up and back to its post when the scrolling road brings it near world x 0, or when a
 * caller asks it to cheer. Both ways go through f_HappyRandom, where m_work turns back further
 * calls until IEMuve has landed the crow.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>A crow on a fence post: it flies up and round when the tractor comes by, then lands again.</summary>
public sealed class C_CrowRoad : A_Animation
{
    /// <summary>
    /// Set this before f_Init, which places the crow here; the return flight ends here too.
    /// </summary>
    public Vector2 m_startPos;
    public bool m_work;

    public override void f_Init()
    {
        m_work = false;
        Transform.LocalPosition = new Vector3(m_startPos, Transform.LocalPosition.Z);
        base.f_Init();
    }

    protected override void Update()
    {
        if (!m_work && MathF.Abs(Transform.Position.X) < 0.2f)
        {
            f_HappyRandom();
        }
    }

    public override void f_HappyRandom()
    {
        if (m_work)
        {
            return;
        }

        m_work = true;
        StartCoroutine(nameof(IEMuve), IEMuve());
        base.f_HappyRandom();
    }

    public IEnumerator IEMuve()
    {
        yield return Fly(new Vector2(Random.Range(-1f, 1f), 1.5f));
        yield return Fly(m_startPos);
        m_work = false;
        f_SetAnimation(E_Animation.Idle);
    }

    private IEnumerator Fly(Vector2 to)
    {
        C_Sound.f_Clik(Random.Range(EffectId.CrowCaws, EffectId.CrowCawsEnd));
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, to.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, to.Y);
        var s = Transform.LocalScale;
        // Scale X turns positive for a flight to the left (0.3 to -0.5), otherwise negative; Abs
        // drops the sign the last flight left.
        Transform.LocalScale = s with { X = MathF.Abs(s.X) * (x.Evaluate(0) > x.Evaluate(1) ? 1 : -1) };
        yield return Tween.MoveLocal(Transform, x, y, 0.5f);
    }
}
