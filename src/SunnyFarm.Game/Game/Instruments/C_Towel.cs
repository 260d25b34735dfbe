/*
 * Swings the towel picture while it works on a target and checks whether whole drop groups are
 * dry. The phase m_step is shared: f_RayWork advances it and f_Work turns it into an angle through
 * the curve. f_Init and f_DoneReturn set it back to 0.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The towel: it rubs to and fro over the drops of water until they fade away.</summary>
public sealed class C_Towel : C_MuveObj
{
    public Transform? mt_towel;
    public S_GetDropp[] mg_dropp = [];
    public AnimationCurve? ac_muveX;
    public float m_step;

    public override void f_Init()
    {
        m_step = 0;
        // Must exist before f_Work runs, which otherwise leaves the angle untouched.
        ac_muveX = C_Curve.f_GetCurve([0, -7, 7, 0]);
        f_Work();
        base.f_Init();
    }

    public void f_Work()
    {
        if (mt_towel is not null && ac_muveX is not null)
        {
            mt_towel.LocalAngle = ac_muveX.Evaluate(m_step);
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_SetLoop(LoopId.TowelRubbing);
        m_step += Time.DeltaTime;
        if (m_step > 1)
        {
            // The overshoot is dropped: 0.99 + 0.03 gives 0, not 0.02.
            m_step = 0;
        }

        f_Work();
        _target.f_Used();
        S_GetDropp.f_CheckAll(mg_dropp);
    }

    public override void f_Up(Vector2 _pos)
    {
        C_Sound.f_StopLoop();
        base.f_Up(_pos);
    }

    public override void f_DoneReturn()
    {
        m_step = 0;
        f_Work();
        f_ReturnUntilAllUsed();
    }

    public override void f_SetHelp() => f_SetHelpNotUsed();

    public override void f_DoneActiv(bool _activ)
    {
        S_GetDropp.f_DoneDrying(_activ, mg_dropp);
        base.f_DoneActiv(_activ);
    }
}
