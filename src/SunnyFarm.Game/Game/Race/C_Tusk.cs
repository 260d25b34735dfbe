using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// One answer button of a race board: a picture or a number. A tap blocks the input, squashes the button and
/// gives its answer to the board; a button that is going away takes no tap.
/// </summary>
public sealed class C_Tusk : A_ActivObj, I_Touch
{
    public C_TuskDuck c_tusk = null!;
    public SpriteRenderer ms_sr = null!;
    public int m_id;
    public TextMesh mt_text = null!;

    /// <summary>The square an answer picture is fitted into.</summary>
    public float m_box = 0.3f;

    /// <summary>On a number button, the number's dots under it (number n at n − 1), fitted into <see cref="m_dotsBox"/>; none: the number alone.</summary>
    public SpriteRenderer? ms_dotsSr;
    public Sprite?[] ms_dots = [];
    public float m_dotsBox = 0.15f;

    /// <summary>Shows the button with a picture for answer <paramref name="_id"/>.</summary>
    public void f_Activ(Sprite? _sprite, int _id, C_TuskDuck _tusk)
    {
        RaceKit.f_Fit(ms_sr, _sprite, m_box);
        mt_text.Text = string.Empty;
        f_Show(_id, _tusk);
    }

    /// <summary>Shows the button with the number <paramref name="_id"/>.</summary>
    public void f_Activ(int _id, C_TuskDuck _tusk)
    {
        ms_sr.Sprite = null;
        mt_text.Text = _id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (ms_dotsSr is not null)
        {
            RaceKit.f_Fit(ms_dotsSr, _id >= 1 && _id <= ms_dots.Length ? ms_dots[_id - 1] : null, m_dotsBox);
        }

        f_Show(_id, _tusk);
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        // Once it is shrinking away its answer has been given (or its task is over).
        if (!m_activ || !GameObject.ActiveSelf)
        {
            return null;
        }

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

    public IEnumerator IEClik()
    {
        var squash = C_Curve.f_GetCurve(1, 0.9f, 1, 0.5f);
        yield return Tween.Step(3, step =>
        {
            var s = squash.Evaluate(step);
            mt_trans.LocalScale = new Vector3(s, s, 1);
        });
        c_tusk.f_Clik(m_id, Transform);
    }

    private void f_Show(int _id, C_TuskDuck _tusk)
    {
        m_id = _id;
        c_tusk = _tusk;
        f_Activ(true);
    }
}
