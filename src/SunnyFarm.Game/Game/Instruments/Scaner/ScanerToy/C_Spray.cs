using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The spray: it sprays while its nozzle is over a target. As the toy scanner's spray (its hiss) its cap is
/// pressed down while it sprays; in its squeeze role (the garden's pump sprayer) the can is squeezed and its cap
/// tilts twice a second, it plays no loop of its own (the buzz of what it sprays plays on) and, put away, it
/// tells only a listener it was handed out with: what it sprayed reports for itself.
/// </summary>
public class C_Spray : C_MuveObjParticle
{
    public Transform? mt_top;

    /// <summary>The squeeze role.</summary>
    public bool m_squeeze;

    /// <summary>The part that is squeezed (squeeze role).</summary>
    public Transform? mt_work;
    public float m_step;
    public AnimationCurve? ac_scale;
    public AnimationCurve? ac_work;

    public override void f_Init()
    {
        // It works while dragged.
        m_rayDrag = true;
        m_step = 0;
        ac_scale = C_Curve.f_GetCurve(1, 0.9f, 1, 0.5f);
        ac_work = C_Curve.f_GetCurve(0, 15, 0, 0.5f);
        base.f_Init();
    }

    public override void f_ActivParticle(bool _activ)
    {
        if (m_squeeze)
        {
            f_Squeeze(_activ);
            return;
        }

        base.f_ActivParticle(_activ);
        if (_activ)
        {
            C_Sound.f_SetLoop(LoopId.SprayHiss);
        }
        else
        {
            C_Sound.f_StopLoop();
        }

        if (mt_top is not null)
        {
            mt_top.LocalPosition = new Vector3(0, _activ ? 0.46f : 0.5f, 0.01f);
        }
    }

    public override void f_DoneReturn()
    {
        if (f_AnyNotUsed())
        {
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (_activ)
        {
            return;
        }

        if (!m_squeeze)
        {
            f_Report();
        }
        else if (mf_done is { } done)
        {
            done();
        }
    }

    /// <summary>In the squeeze role the hand points at a target that is out and not yet done (the beetles come one by one).</summary>
    public override void f_SetHelp()
    {
        if (!m_squeeze)
        {
            base.f_SetHelp();
            return;
        }

        var open = c_target.Where(t => !t.m_used && t.GameObject.ActiveInHierarchy).ToList();
        if (open.Count > 0)
        {
            var target = open[Random.Range(0, open.Count)];
            C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), target.Transform.Position.XY()));
        }
    }

    /// <summary>Spraying: the can is squeezed and the cap tilts twice a second; at rest both are back.</summary>
    private void f_Squeeze(bool _activ)
    {
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = _activ;
        }

        m_step = !_activ ? 0 : m_step + (Time.DeltaTime * 2) > 1 ? 0 : m_step + (Time.DeltaTime * 2);
        if (mt_top is not null && ac_work is not null)
        {
            mt_top.LocalAngle = ac_work.Evaluate(m_step);
        }

        if (mt_work is not null && ac_scale is not null)
        {
            mt_work.LocalScale = new Vector3(ac_scale.Evaluate(m_step), 1, 1);
        }
    }
}
