using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Start;

/// <summary>
/// The guide chooser at the right edge: the chosen guide's icon between two arrows. An arrow press swells the
/// icon, steps to the next or previous guide (wrapping round), shows that guide on the stage, stores the choice
/// and shrinks the icon back.
/// </summary>
public sealed class C_ChoiseCharacter : A_ActivObj
{
    public C_ArrowChoiseCharacter[] c_arrow = [];
    public SpriteRenderer ms_icon = null!;
    public Sprite?[] ms_sprite = [];
    public int m_idSprite;
    public bool m_ios;

    /// <summary>Distance of the chooser from the right edge with the cross-promotion panel on screen, and without.</summary>
    public const float MarginCross = 0.75f;
    public const float Margin = 0.35f;

    public override void f_Init()
    {
        base.f_Init();
        m_ios = true;
        f_Place();
        foreach (var a in c_arrow)
        {
            a.f_Init();
        }
    }

    public override void f_Activ(bool _activ)
    {
        if (_activ)
        {
            m_ios = f_CrossOnScreen();
            f_Place();
            m_idSprite = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
            f_SetIcon();
            base.f_Activ(true);
            return;
        }

        base.f_Activ(false);
        foreach (var a in c_arrow)
        {
            a.f_Init();
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (_activ)
        {
            foreach (var a in c_arrow)
            {
                a.f_Activ(true);
            }
        }
    }

    public void f_Clik(bool _left)
    {
        StopCoroutine(nameof(IEReact));
        StartCoroutine(nameof(IEReact), IEReact(_left));
    }

    public IEnumerator IEReact(bool _left)
    {
        yield return f_Swell(1.1f);

        var count = ms_sprite.Length;
        m_idSprite += _left ? 1 : -1;
        if (m_idSprite >= count)
        {
            m_idSprite = 0;
        }
        else if (m_idSprite < 0)
        {
            m_idSprite = Math.Max(0, count - 1);
        }

        f_SetIcon();
        C_GameMananger._get?.a_usedLevel?.f_Clik(m_idSprite);
        C_CharacterController._get?.f_ChoiseCharacter((E_Character)m_idSprite);
        C_TouchController.f_DoneTouch(true);

        yield return f_Swell(1);
    }

    public void f_SetIcon()
    {
        if (m_idSprite >= 0 && m_idSprite < ms_sprite.Length)
        {
            ms_icon.Sprite = ms_sprite[m_idSprite];
        }
    }

    /// <summary>x = the right edge less the margin; y and z stay.</summary>
    public void f_Place()
    {
        var cam = World.MainCamera;
        if (cam is null)
        {
            return;
        }

        var left = cam.ScreenToWorldPoint(Vector3.Zero).X;
        var p = Transform.Position;
        Transform.Position = new Vector3(-left - (m_ios ? MarginCross : Margin), p.Y, p.Z);
    }

    /// <summary>The shell's cross-promotion strip never comes on screen during the game.</summary>
    private static bool f_CrossOnScreen() => false;

    private IEnumerator f_Swell(float _to)
    {
        var curve = C_Curve.f_GetCurve(mt_trans.LocalScale.X, _to);
        yield return Tween.Scale(mt_trans, curve, 6);
    }
}
