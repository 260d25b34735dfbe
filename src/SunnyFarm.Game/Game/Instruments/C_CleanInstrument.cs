using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The cleaning tool (a broom or a shovel): its head rocks and a dust puff shows while it sweeps a heap away.</summary>
public sealed class C_CleanInstrument : C_MuveObjParticle
{
    public Transform? mt_cleanTop;
    public A_ActivObj? c_clean;
    public AnimationCurve? ac_work;
    public float m_step;

    public override void f_Init()
    {
        base.f_Init();
        c_clean?.f_Init();
        f_Rock(0);
        ac_work = C_Curve.f_GetCurve(0, 25, 0, 0.5f);
        m_step = 0;
    }

    public override void f_RayWork(C_Target _target)
    {
        base.f_RayWork(_target);
        C_Sound.f_SetLoop(LoopId.Scraping);
        c_clean?.f_Activ(true);
        m_step += Time.DeltaTime;
        if (m_step > 1)
        {
            m_step = 0;
        }

        f_Rock(ac_work?.Evaluate(m_step) ?? 0);
    }

    public override void f_RayNotWork()
    {
        C_Sound.f_StopLoop();
        c_clean?.f_Init();
        base.f_RayNotWork();
        f_Rock(0);
        m_step = 0;
    }

    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        f_RayNotWork();
    }

    /// <summary>Done when every heap is gone (heaps switch their own object off).</summary>
    public override void f_DoneReturn()
    {
        foreach (var target in c_target)
        {
            if (target.GameObject.ActiveSelf)
            {
                f_ActivCollider(true);
                return;
            }
        }

        f_Activ(false);
        f_Level()?.f_Clik();
    }

    private void f_Rock(float _angle)
    {
        if (mt_cleanTop is not null)
        {
            mt_cleanTop.LocalAngle = _angle;
        }
    }
}
