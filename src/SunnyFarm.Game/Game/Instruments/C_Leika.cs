using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The watering can (the running water loop): picked up it tilts and pours until it is let go, over a plant or not; every plant
/// under the water grows. Each time it is handed out its plants may be watered again.
/// </summary>
public sealed class C_Leika : C_MuveObjParticle
{
    /// <summary>How far the can tips forward while it pours.</summary>
    public const float PourAngle = 45;

    public override void f_Init()
    {
        // It works while dragged.
        m_rayDrag = true;
        base.f_Init();
    }

    public override void f_ActivParticle(bool _activ)
    {
        if (_activ)
        {
            C_Sound.f_SetLoop(LoopId.RunningWater);
        }
        else
        {
            C_Sound.f_StopLoop();
        }

        mt_trans.LocalAngle = _activ ? PourAngle : 0;
        base.f_ActivParticle(_activ);
    }

    /// <summary>Water pours from the moment it is picked up to the moment it is let go.</summary>
    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_ActivParticle(true);
        return base.f_Down(_pos);
    }

    public override void f_RayWork(C_Target _target) => _target.f_Used();

    public override void f_RayNotWork()
    {
    }

    public override void f_DoneReturn() => f_ColliderOrHide();

    /// <summary>Shown: its plants want water again (no voice, hint or wobble of its own). Put away: the level goes on.</summary>
    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            foreach (var target in c_target)
            {
                target.m_used = false;
            }

            f_ActivCollider(true);
        }
        else
        {
            f_Level()?.f_Clik();
        }
    }
}
