/*
 * Moves and tilts only the applicator, mt_yod, while the tool's own object stays in place. f_Down
 * tilts it, f_Drag carries it and probes for a target, and f_RayWork rocks it with a looping sound
 * that f_RayNotWork stops. IEReturn brings it home and then lets f_DoneReturn choose between
 * another round and hiding the tool.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The iodine bottle: the bottle stays, only its applicator is carried, and it dabs the spots.</summary>
public sealed class C_Yod : C_MuveObjParticle
{
    public static readonly Vector3 HomePos = new(0, 0.48f, 0.1f);

    public AnimationCurve? ac_work;
    public float m_step;
    public Transform mt_yod = null!;

    public override void f_Init()
    {
        // The applicator works while dragged whatever the scene says.
        m_rayDrag = true;
        // Starts and ends on -130, the angle f_Down sets, so the dabbing begins from the carried
        // tilt.
        ac_work = C_Curve.f_GetCurve([-130, -140, -120, -130]);
        m_step = 0;
        mt_yod.LocalPosition = HomePos;
        mt_yod.LocalAngle = 0;
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        m_step = 0;
        mt_yod.LocalAngle = -130;
        return base.f_Down(_pos);
    }

    public override void f_Drag(Vector2 _pos)
    {
        f_Follow(mt_yod, _pos);
        f_Ray();
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_SetLoop(LoopId.IodineDabs);
        m_step += Time.DeltaTime;
        if (m_step > 1)
        {
            m_step = 0;
        }

        mt_yod.LocalAngle = ac_work?.Evaluate(m_step) ?? -130;
        base.f_RayWork(_target);
    }

    public override void f_RayNotWork()
    {
        C_Sound.f_StopLoop();
        base.f_RayNotWork();
    }

    public override IEnumerator IEReturn()
    {
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(EffectId.Hide);
        mt_yod.LocalAngle = 0;
        yield return f_Glide(mt_yod, HomePos.X, HomePos.Y);
        // The glide is given only X and Y, so this sets the exact resting place, depth included.
        mt_yod.LocalPosition = HomePos;
        c_react?.f_React();
        f_DoneReturn();
    }

    public override void f_DoneReturn()
    {
        // While a spot is left the collider comes back on so the bottle can be used again;
        // otherwise the tool is hidden.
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
        if (!_activ)
        {
            f_Report();
            GameObject.SetActive(false);
        }

        base.f_DoneActiv(_activ);
    }
}
