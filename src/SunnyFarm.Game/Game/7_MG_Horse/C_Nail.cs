using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The nail, one object for every hole in turn: while it is carried the empty holes blink; let go on one, the hole
/// shows the nail standing in it and a new nail pops up at the start, until every hole holds one.
/// </summary>
public sealed class C_Nail : C_MuveObj
{
    public C_PodkovaController c_controller = null!;

    public override void f_Init()
    {
        m_rayDrag = false;
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_SetHelpAll(true);
        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        f_SetHelpAll(false);
        base.f_Up(_pos);
    }

    /// <summary>Hovering over a hole does nothing.</summary>
    public override void f_RayReactCharacter()
    {
    }

    public override void f_RayWork(C_Target _target)
    {
        if (!f_PutOn(_target, EffectId.PutInPlace, true))
        {
            c_controller.f_DoneNail();
        }
    }

    /// <summary>The hint goes to a hole that is still empty.</summary>
    public override void f_SetHelp() => f_SetHelpNotUsed();

    public override void f_DoneReturn() => f_ActivCollider(true);
}
