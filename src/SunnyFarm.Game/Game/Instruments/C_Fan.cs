/*
 * Pick-up sets undried animals to their wash animation and starts the whirr; release undoes both.
 * While dragged, the propeller turns and each animal is checked for dryness. Drop groups are
 * checked separately, whenever the stream works on a target.
 */
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The fan: its propeller spins while carried and its air stream dries the drops.</summary>
public sealed class C_Fan : C_MuveObjParticle
{
    public const float SpinSpeed = 200f;

    public S_SheepInfo[] c_sheep = [];
    public S_GetDropp[] mg_dropp = [];
    public Transform? mt_propeller;

    public override void f_Init()
    {
        // Indexing changes the structs inside the array; a foreach variable would be a copy and
        // m_done would stay set.
        for (var i = 0; i < c_sheep.Length; i++)
        {
            c_sheep[i].f_Init();
        }

        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_SetWash(true);
        C_Sound.f_SetLoop(LoopId.FanWhirr);
        return base.f_Down(_pos);
    }

    public override void f_Drag(Vector2 _pos)
    {
        // Frame time keeps the speed steady: a 0.02 s frame turns it by 4.
        mt_propeller?.Rotate(SpinSpeed * Time.DeltaTime);
        base.f_Drag(_pos);
        for (var i = 0; i < c_sheep.Length; i++)
        {
            c_sheep[i].f_Cheack();
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        base.f_RayWork(_target);
        S_GetDropp.f_CheckAll(mg_dropp);
    }

    public override void f_Up(Vector2 _pos)
    {
        f_SetWash(false);
        C_Sound.f_StopLoop();
        base.f_Up(_pos);
    }

    public override void f_DoneReturn()
    {
        f_ReturnUntilAllUsed();
    }

    public override void f_SetHelp() => f_SetHelpNotUsed();

    public override void f_DoneActiv(bool _activ)
    {
        // Showing rearms the group sparkles; hiding advances the level.
        S_GetDropp.f_DoneDrying(_activ, mg_dropp);
        base.f_DoneActiv(_activ);
    }

    private void f_SetWash(bool _wash)
    {
        for (var i = 0; i < c_sheep.Length; i++)
        {
            c_sheep[i].f_SetWash(_wash);
        }
    }
}
