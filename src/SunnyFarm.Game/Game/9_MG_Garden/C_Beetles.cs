using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// A beetle that flies in from the side and hovers over the garden, leaving a bitten leaf behind; sprayed for a
/// second it gets dizzy, turns over and falls away.
/// </summary>
public sealed class C_Beetles : C_Target
{
    /// <summary>The depth the beetles fly at, in front of the plants.</summary>
    public const float FlyZ = -3;

    public A_ActivObj? a_activObj;
    public Vector2 m_startPos;
    public float m_step;

    /// <summary>The beetle's size (its x-scale's sign is where it flies to).</summary>
    public float m_size = 1;

    public override void f_Init()
    {
        base.f_Init();
        a_activObj?.f_Init();

        // Left in the middle of a visit, it must not wait in the air for the next one.
        StopAllCoroutines();
        GameObject.SetActive(false);
    }

    /// <summary>Sent in: it buzzes in from one side to a point over the garden and hovers there.</summary>
    public void f_Activ()
    {
        m_step = 0;
        m_used = false;
        C_Sound.f_SetLoop(LoopId.BugsBuzz);
        m_startPos = new Vector2(Random.Range(-0.9f, 0.9f), Random.Range(1f, 1.3f));
        Transform.LocalPosition = new Vector3(Random.Range(0, 2) == 0 ? 3 : -3, m_startPos.Y, FlyZ);
        Transform.LocalAngle = 0;
        if (a_anim is not null)
        {
            a_anim.f_Activ(true);
        }
        else
        {
            GameObject.SetActive(true);
        }

        f_Activ(true);
        a_activObj?.f_Activ(true);
        StartCoroutine(nameof(IEFly), IEFly());
    }

    /// <summary>Two seconds to a point near its own; then the next.</summary>
    public IEnumerator IEFly()
    {
        var to = m_startPos + new Vector2(Random.Range(-0.2f, 0.2f), Random.Range(-0.2f, 0.2f));
        f_Face(to.X);
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, to.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, to.Y);
        yield return Tween.MoveLocal(Transform, x, y, 0.5f, FlyZ);

        StartCoroutine(nameof(IEFly), IEFly());
    }

    /// <summary>One frame of spray.</summary>
    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_step += Time.DeltaTime;
        if (m_step > 1)
        {
            f_ActivCollider(false);
            m_used = true;
            Sparkle(Transform);
            StopCoroutine(nameof(IEFly));
            StartCoroutine(nameof(IEDone), IEDone());
        }
    }

    /// <summary>Dizzy for a second, it turns over with a little hop and drops out of the garden.</summary>
    public IEnumerator IEDone()
    {
        a_anim?.f_SetAnimation(E_Animation.Work);
        yield return new WaitForSeconds(1);
        C_Sound.f_Clik(EffectId.BeetleFalls);
        var start = Transform.LocalPosition;
        var turn = C_Curve.f_GetCurve(0, 180);
        var hop = C_Curve.f_GetCurve(start.Y, start.Y + 0.2f);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalAngle = turn.Evaluate(step);
            Transform.LocalPosition = new Vector3(start.X, hop.Evaluate(step), FlyZ);
        });

        var fall = C_Curve.f_GetCurve(Transform.LocalPosition.Y, -2);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalPosition = new Vector3(start.X, fall.Evaluate(step), FlyZ);
        });

        GameObject.SetActive(false);
        C_GameMananger._get?.a_usedLevel?.f_Clik();
    }

    /// <summary>Faces the way it flies.</summary>
    private void f_Face(float _toX)
    {
        var s = Transform.LocalScale;
        var sign = _toX >= Transform.LocalPosition.X ? 1 : -1;
        Transform.LocalScale = new Vector3(sign * m_size, m_size, s.Z);
    }
}
