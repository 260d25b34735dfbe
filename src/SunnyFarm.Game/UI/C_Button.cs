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

/// <summary>A button that breathes gently while it is shown, to draw the eye.</summary>
public class C_ButtonAnim : C_Button
{
    public Transform mt_anim = null!;

    public override void f_Init()
    {
        mt_anim.LocalScale = Vector3.One;
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            StartCoroutine(nameof(IEWait), IEWait());
        }

        base.f_DoneActiv(_activ);
    }

    public IEnumerator IEWait()
    {
        var curve = C_Curve.f_GetCurve(mt_anim.LocalScale.X, 1.1f, Random.Range(0.9f, 1f), 0.5f);
        yield return Tween.Scale(mt_anim, curve, 1);

        StartCoroutine(nameof(IEWait), IEWait());
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        StopCoroutine(nameof(IEWait));
        mt_anim.LocalScale = Vector3.One;
        return base.f_Down(_pos);
    }
}

/// <summary>A back button that needs two taps: the first lights it, a second while it is lit (2.5 s) acts.</summary>
public class C_ButtonBack : C_Button
{
    public SpriteRenderer ms_sr = null!;
    public bool m_work;

    public override void f_Init()
    {
        f_SetColor(0.5f);
        base.f_Init();
    }

    public override void f_DoneClik()
    {
        StopCoroutine(nameof(IEWait));
        if (m_work)
        {
            C_UI.f_Clik(e_enum);
            return;
        }

        f_SetColor(1);
        StartCoroutine(nameof(IEWait), IEWait());
        C_TouchController.f_DoneTouch(true);
    }

    public IEnumerator IEWait()
    {
        var alpha = ms_sr.Color.A;
        while (alpha > 0.5f)
        {
            alpha -= 0.2f * Time.DeltaTime;
            f_SetColor(alpha);
            yield return null;
        }

        f_SetColor(0.5f);
    }

    public void f_SetColor(float _color)
    {
        ms_sr.Color = new Color(1, 1, 1, _color);
        m_work = _color > 0.5f;
    }
}
