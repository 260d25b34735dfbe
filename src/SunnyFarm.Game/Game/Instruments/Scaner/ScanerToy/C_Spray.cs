using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The spray (with its hiss): it sprays while its nozzle is over a target, the cap pressed down.</summary>
public class C_Spray : C_MuveObjParticle
{
    public Transform? mt_top;

    public override void f_Init()
    {
        // It works while dragged.
        m_rayDrag = true;
        base.f_Init();
    }

    public override void f_ActivParticle(bool _activ)
    {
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
        if (!_activ)
        {
            f_Report();
        }
    }
}
