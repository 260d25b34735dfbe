/*
 * Makes a tap act only when the sprite is already lit: f_SetColor ties m_work to the alpha, and
 * f_DoneClik, run after the squash, reads it to choose between lighting the button and acting.
 */
using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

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
        // The press blocked touch input, so it is opened again here, or the second tap could not
        // arrive.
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
