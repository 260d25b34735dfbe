using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>The new horseshoe: carried a little larger, its place on the hoof blinking, and set on it when let go there.</summary>
public sealed class C_Podkova : C_MuveObj
{
    public C_PodkovaController c_controller = null!;

    public override void f_Init()
    {
        m_rayDrag = false;
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        Transform.LocalScale = new Vector3(1.2f, 1.2f, 1);
        f_SetHelpAll(true);

        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        Transform.LocalScale = Vector3.One;
        f_SetHelpAll(false);

        base.f_Up(_pos);
    }

    public override void f_RayWork(C_Target _target)
    {
        f_PutOn(_target, EffectId.PutInPlace, false);
        c_controller.f_DonePodkova();
    }

    public override void f_DoneReturn() => f_ActivCollider(true);
}
