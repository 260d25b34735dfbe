using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A germ in the germ window: it pops in at one end of its drift, drifts to and fro between its two ends at a
/// random pace, and when the germ-eater swallows it, it spins dizzily, sparkles away and waits, hidden, to be let
/// in again.
/// </summary>
public sealed class C_EnemyBakteria : A_ActivObj
{
    public A_Animation ma_anim = null!;
    public Vector3 m_startPos;
    public Vector3 m_donePos;
    public AnimationCurve? ac_muveX;
    public AnimationCurve? ac_muveY;
    public float m_step;
    public float m_speed;
    public bool m_left;
    public bool m_work;

    public override void f_Init()
    {
        ma_anim.f_Init();
        m_work = false;
        m_left = Random.Range(0, 2) == 0;
        var end = m_left ? m_startPos : m_donePos;
        Transform.LocalPosition = new Vector3(end.X, end.Y, Transform.LocalPosition.Z);
        base.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        base.f_Activ(_activ);
        f_Reset();
        ma_anim.f_Activ(_activ);
    }

    /// <summary>Turns back: a new trip towards the other end at a new pace (2.5 to 10 s).</summary>
    public void f_Reset()
    {
        m_left = !m_left;
        var to = m_left ? m_startPos : m_donePos;
        var p = Transform.LocalPosition;
        ac_muveX = C_Curve.f_GetCurve(p.X, to.X);
        ac_muveY = C_Curve.f_GetCurve(p.Y, to.Y);
        m_speed = Random.Range(0.1f, 0.4f);
        m_step = 0;
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            f_Reset();
            m_work = true;
        }

        base.f_DoneActiv(_activ);
    }

    protected override void Update()
    {
        if (!m_work || ac_muveX is null || ac_muveY is null)
        {
            return;
        }

        m_step += m_speed * Time.DeltaTime;
        if (m_step > 1)
        {
            f_Reset();
        }

        Transform.LocalPosition = new Vector3(ac_muveX.Evaluate(m_step), ac_muveY.Evaluate(m_step), Transform.LocalPosition.Z);
    }

    /// <summary>Swallowed by the germ-eater.</summary>
    public void f_Used()
    {
        m_work = false;
        f_ActivCollider(false);
        StartCoroutine(nameof(IEDie), IEDie());
    }

    public IEnumerator IEDie()
    {
        C_Sound.f_Clik(Random.Range(EffectId.GermSwallowed, EffectId.GermSwallowedEnd));
        ma_anim.f_SetAnimation(E_Animation.Work);
        yield return new WaitForSeconds(2);
        C_Particle.f_Clik(Transform.Position.XY());
        f_Init();
    }
}
