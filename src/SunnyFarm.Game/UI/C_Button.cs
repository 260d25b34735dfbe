using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A screen button: a tap blocks input, squashes the button with a click, and then acts.</summary>
public class C_Button : A_ActivObj, I_Touch
{
    public E_Button e_enum;

    public virtual I_Touch? f_Down(Vector2 _pos)
    {
        C_TouchController.f_DoneTouch(false);
        StartCoroutine(nameof(IEClik), IEClik());
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    public virtual IEnumerator IEClik()
    {
        C_Sound.f_Clik(EffectId.ButtonClick);
        var curve = C_Curve.f_GetCurve(mt_trans.LocalScale.X, 0.9f, 1, 0.5f);
        yield return Tween.Scale(mt_trans, curve, 3);

        f_DoneClik();
    }

    public virtual void f_DoneClik() => C_UI.f_Clik(e_enum);
}
