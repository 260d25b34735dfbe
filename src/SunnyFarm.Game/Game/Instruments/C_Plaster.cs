using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The plaster: the sore spots blink while it is carried; each one it is put on is covered, and a fresh plaster pops up.</summary>
public sealed class C_Plaster : C_MuveObj
{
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

    public override void f_RayWork(C_Target _target)
    {
        if (!f_PutOn(_target, EffectId.PutInPlace, true))
        {
            f_Level()?.f_Clik();
        }
    }

    public override void f_DoneReturn() => f_ActivCollider(true);
}
