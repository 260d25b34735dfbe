/*
 * Scrubs foam onto the spots held in the s_foam groups, pulsing the sponge's scale as it goes.
 * f_Ray advances m_step over any collider and passes a C_Target on to f_RayWork, which starts the
 * scrubbing sound, runs IEWork for the pulse and lets each group work on the spot. m_step is the
 * position on both scale curves, written by f_Ray and IEWork alike, and f_Scale applies it. f_Down
 * and f_Up open and close the wash, and f_DoneReturn hides the sponge once f_AllDone holds.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The sponge: it squashes and stretches while it scrubs and raises foam on the animals.</summary>
public sealed class C_Sponge : C_MuveObjParticle
{
    public S_FoamcController[] s_foam = [];
    public AnimationCurve? ac_scaleX;
    public AnimationCurve? ac_scaleY;
    public float m_step;
    public bool m_work;

    public override void f_Init()
    {
        m_step = 0;
        ac_scaleX = C_Curve.f_GetCurveJele(true);
        ac_scaleY = C_Curve.f_GetCurveJele(false);
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_Init();
        }

        base.f_Init();
    }

    public void f_Scale()
    {
        if (ac_scaleX is not null && ac_scaleY is not null)
        {
            Transform.LocalScale = new Vector3(ac_scaleX.Evaluate(m_step), ac_scaleY.Evaluate(m_step), 1);
        }
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_SetWash(true);
        }

        m_work = false;
        m_step = 0;
        f_Scale();
        return base.f_Down(_pos);
    }

    public override void f_ActivsTarget(bool _activ)
    {
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_ActivCollider(_activ);
        }
    }

    public override void f_Ray()
    {
        var hit = f_Probe();
        if (hit is null)
        {
            f_RayNotWork();
            return;
        }

        // The sponge squashes on any collider, target or not; past 1 the step wraps to 0, so the
        // pulse repeats while contact lasts.
        m_step += Time.DeltaTime;
        if (m_step > 1)
        {
            m_step = 0;
        }

        f_Scale();
        if (hit.GameObject.GetComponent<C_Target>() is { } target)
        {
            f_RayWork(target);
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_SetLoop(LoopId.Scrubbing);
        // m_work lets one IEWork run at a time; without it, repeated calls over a target would
        // keep starting the pulse again from 0.
        if (!m_work)
        {
            m_work = true;
            StartCoroutine(nameof(IEWork), IEWork());
        }

        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_Work(_target);
            if (s_foam[i].f_Check())
            {
                C_Particle.f_Clik(Transform.Position.XY());
            }
        }
    }

    public IEnumerator IEWork()
    {
        m_step = 0;
        while (m_step < 1)
        {
            // The last pass may overshoot, say 0.99 + 0.02 = 1.01, and is still drawn before the
            // loop ends.
            m_step += Time.DeltaTime;
            f_Scale();
            yield return null;
        }

        m_work = false;
    }

    public override void f_Up(Vector2 _pos)
    {
        for (var i = 0; i < s_foam.Length; i++)
        {
            s_foam[i].f_SetWash(false);
        }

        base.f_Up(_pos);
        C_Sound.f_StopLoop();
        StopCoroutine(nameof(IEWork));
        // A stopped IEWork never reaches its own reset, so the flag is cleared here; m_step at 0
        // then puts the sponge back to the curves' starting shape.
        m_work = false;
        m_step = 0;
        f_Scale();
    }

    public override void f_DoneReturn()
    {
        if (!f_AllDone())
        {
            f_ActivCollider(true);
            return;
        }

        f_Activ(false);
        f_ActivCollider(true);
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (!_activ)
        {
            f_Level()?.f_Clik();
        }
    }

    public override void f_SetHelp()
    {
        if (s_foam.Length == 0)
        {
            return;
        }

        var foam = s_foam[Random.Range(0, s_foam.Length)].c_foam;
        // If the group picked has no foam spots, this call shows no hint.
        if (foam is { Length: > 0 })
        {
            C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), foam[0].Transform.Position.XY()));
        }
    }

    public bool f_AllDone()
    {
        // With no groups the result is true, so the sponge hides on its first return.
        foreach (var c in s_foam)
        {
            if (!c.m_done)
            {
                return false;
            }
        }

        return true;
    }
}
