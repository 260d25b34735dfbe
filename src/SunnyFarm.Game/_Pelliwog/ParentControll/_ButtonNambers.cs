using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A number key of the parental gate. A key tapped rightly is done: it keeps its colour and ignores taps.</summary>
public sealed class _ButtonNambers : A_ShellKey, _Touch
{
    public SpriteRenderer ms_sr = null!;
    public TextMesh mt_text = null!;
    public int m_id;
    public Vector2 m_pos;

    /// <summary>Tapped rightly in the current task; the colours only show it.</summary>
    public bool m_done;

    public void f_Init(Color _color, Color _text)
    {
        m_done = false;
        f_SetColor(_color, _text);
        StopCoroutine(nameof(IEReact));
        f_Hide();
        m_pos = mt_trans.LocalPosition.XY();
    }

    public void f_SetColor(Color _colotButton, Color _text)
    {
        ms_sr.Color = _colotButton;
        mt_text.Color = _text;
    }

    public _Touch? f_Down(Vector2 _pos)
    {
        if (!m_done)
        {
            _ParentControll._get?.f_ClikNumbers(m_id, this);
        }

        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>A wrong key was tapped: every key not yet done shakes.</summary>
    public void f_React()
    {
        if (!m_done && GameObject.ActiveInHierarchy)
        {
            StopCoroutine(nameof(IEReact));
            StartCoroutine(nameof(IEReact), IEReact());
        }
    }

    public IEnumerator IEReact()
    {
        yield return Tween.MoveLocal(mt_trans, ShellCurves.f_GetKey(m_pos.X), ShellCurves.f_GetKey(m_pos.Y), 3, -0.01f);
    }
}
