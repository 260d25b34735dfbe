using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The parental gate: a panel over the dimmed game that names three different numbers in words, in the system
/// language, to be tapped in that order on its keypad. Only a real pass calls back with true; while the gate is
/// open the game's input is held, and it gets back the state it had. It has two rules:
/// <list type="bullet">
/// <item>Before a link out of the game (the cross-promotion strip), a wrong key draws a new task and clears what
/// was tapped, and the close button closes without calling back: a child mashing the keys passes about once in
/// 850 taps.</item>
/// <item>Under the child lock (<see cref="f_Activ(bool, _DoneFunction?, bool)"/> with a strict try), every try is
/// one: a wrong key, a touch beside the keys, the close button or <see cref="StrictSeconds"/> without a pass ends it, calls back with false
/// and closes the gate, and the padlock that opened it rests longer after each failed try (see
/// <see cref="_LockCorner"/>). A random toddler let loose on a locked game (taps anywhere, long holds, holds on the
/// padlock, mashing the keypad, two fingers) never got out in 400 simulated hours (seeds 1 to 4, 100 hours each:
/// 1.95 million touches, 5526 openings of the gate, 491 taps on its keys, no escape; SunnyFarm.Soak --lock-siege).
/// Most tries end at a touch beside the keys; a hand that only ever hit keys would pass once in 720 tries, and the
/// rests keep the tries to about 14 an hour.</item>
/// </list>
/// </summary>
public sealed class _ParentControll : Component, _Touch
{
    /// <summary>What to do when the test is passed (true); the gate never calls it otherwise.</summary>
    public delegate void _DoneFunction(bool _done);

    public const int TaskLength = 3;

    public _DoneFunction? mf_done;
    public TextMesh mt_textTop = null!;
    public TextMesh mt_textWork = null!;
    public SpriteRenderer[] ms_sr = [];
    public TextMesh[] mt_text = [];
    public _Close c_close = null!;
    public _ButtonNambers[] c_buttons = [];
    public Color[] mc_colorButton = [Color.White, Color.White];
    public Color[] mc_colorText = [Color.Black, Color.Black];
    public _NumbersSceler[] c_scaller = [];
    public List<int> m_idUsed = [];

    /// <summary>The state asked for last: open (true) or closed; the fade may still be on its way there.</summary>
    public bool m_open;

    /// <summary>This opening is one try (the child lock's rule): it ends at the first wrong key, calling back with false.</summary>
    public bool m_strict;

    /// <summary>The game time the strict try began.</summary>
    public double m_openedAt;

    /// <summary>How long a strict try may stay open without a pass before it fails and gives the game back.</summary>
    public const float StrictSeconds = 30f;

    [ThreadStatic]
    public static _ParentControll? _get;

    static _ParentControll() => StaticReset.Register(() => _get = null);

    public _ParentControll f_Init()
    {
        _get ??= this;
        c_close.f_Init();
        foreach (var b in c_buttons)
        {
            b.f_Init(mc_colorButton[0], mc_colorText[0]);
        }

        foreach (var half in c_scaller)
        {
            half.f_Init();
        }

        m_open = false;
        m_strict = false;
        m_idUsed.Clear();
        GameObject.SetActive(false);
        f_SetColor(0);
        return this;
    }

    /// <summary>Opens (true) or closes the gate. Opening an open gate or closing a closed one changes nothing.</summary>
    public void f_Activ(bool _activ, _DoneFunction? _done) => f_Activ(_activ, _done, false);

    /// <summary>Opens or closes the gate; a strict opening is a single try that calls back with false when it fails.</summary>
    public void f_Activ(bool _activ, _DoneFunction? _done, bool _strict)
    {
        if (_activ == m_open)
        {
            return;
        }

        if (_activ && !f_AddNumbers())
        {
            // Without three keys and their words there is no test to pass: the gate stays closed.
            return;
        }

        m_open = _activ;
        if (_activ)
        {
            m_strict = _strict;
            m_openedAt = World.Time.TimeAsDouble;
        }

        _Pelliwog.f_Block(!_activ);
        mf_done = _done;
        World.Trace.Write("gate", ("open", _activ));
        StopCoroutine(nameof(IEActiv));
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public IEnumerator IEActiv(bool _activ)
    {
        var speed = _activ ? 3f : 5f;
        _TouchController.f_DoneTouch(false);
        if (!_activ)
        {
            c_close.f_Activ(false);
            foreach (var b in c_buttons)
            {
                b.f_Activ(false);
            }
        }

        var from = ms_sr.Length > 0 ? ms_sr[0].Color.A : _activ ? 0 : 1;
        yield return Tween.Step(ShellCurves.f_Flat(from, _activ ? 1 : 0), speed, f_SetColor);

        if (_activ)
        {
            C_Sound._get?.f_SetVoice(VoiceId.ForGrownUps);
            c_close.f_Activ(true);
            foreach (var b in c_buttons)
            {
                b.f_Activ(true);
            }

            _TouchController.f_DoneTouch(true);
            yield break;
        }

        f_Init();
        _Pelliwog._get?.f_DoneActiv();
        _TouchController.f_DoneTouch(true);
    }

    /// <summary>A new task: three different keys, named by their words in the language shown.</summary>
    public bool f_AddNumbers()
    {
        var n = c_buttons.Length;
        if (n < TaskLength)
        {
            return false;
        }

        var candidates = new List<int>(n);
        for (var i = 0; i < n; i++)
        {
            candidates.Add(i);
        }

        m_idUsed.Clear();
        var words = new string[TaskLength];
        for (var i = 0; i < TaskLength; i++)
        {
            var pick = candidates[Random.Range(0, candidates.Count)];
            candidates.Remove(pick);
            words[i] = f_Word(pick);
            m_idUsed.Add(pick + 1);
        }

        mt_textWork.Text = string.Join(", ", words);
        World.Trace.Write("gate", ("task", string.Join(",", m_idUsed)));
        return true;
    }

    /// <summary>The word of key index <paramref name="_index"/> (number index + 1); its digits when the tables have no word.</summary>
    private static string f_Word(int _index) =>
        _Localizations._get?.f_GetCounter(_index) is { Length: > 0 } word
            ? word
            : (_index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void f_ClikNumbers(int _id, _ButtonNambers _button)
    {
        if (!m_open || _button.m_done || m_idUsed.Count == 0)
        {
            return;
        }

        World.Trace.Write("gate", ("key", _id));
        if (_id == m_idUsed[0])
        {
            _button.m_done = true;
            _button.f_SetColor(mc_colorButton[1], mc_colorText[1]);
            C_Sound.f_Clik(EffectId.ButtonClick);
            m_idUsed.RemoveAt(0);
            if (m_idUsed.Count == 0)
            {
                World.Trace.Write("gate", ("passed", true));
                var done = mf_done;
                mf_done = null;
                done?.Invoke(true);
                f_Activ(false, null);
            }

            return;
        }

        // A wrong key: every key still to tap shakes, and the whole task starts again with new numbers (or, as a
        // strict try, the try fails).
        foreach (var b in c_buttons)
        {
            b.f_React();
        }

        if (m_strict)
        {
            f_Fail();
            return;
        }

        foreach (var b in c_buttons)
        {
            b.m_done = false;
            b.f_SetColor(mc_colorButton[0], mc_colorText[0]);
        }

        f_AddNumbers();
    }

    /// <summary>
    /// A touch on the gate beside its keys (it covers the whole screen while open): nothing, except in a strict try,
    /// where anything but the right key is a wrong answer.
    /// </summary>
    public _Touch? f_Down(Vector2 _pos)
    {
        if (m_open && m_strict && c_close.GameObject.ActiveSelf)
        {
            f_Fail();
        }

        return null;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>The close button: the gate closes without a pass (a strict try fails).</summary>
    public void f_Close()
    {
        if (m_open && m_strict)
        {
            f_Fail();
            return;
        }

        f_Activ(false, null);
    }

    /// <summary>A strict try failed: the opener hears of it (false) and the gate closes.</summary>
    public void f_Fail()
    {
        World.Trace.Write("gate", ("passed", false));
        var done = mf_done;
        mf_done = null;
        m_strict = false;
        f_Activ(false, null);
        done?.Invoke(false);
    }

    protected override void Update()
    {
        if (m_open && m_strict && World.Time.TimeAsDouble - m_openedAt >= StrictSeconds)
        {
            f_Fail();
        }
    }

    /// <summary>Fades the panel's sprites and texts together; each keeps its own colour.</summary>
    public void f_SetColor(float _color)
    {
        foreach (var sr in ms_sr)
        {
            sr.Color = sr.Color.WithAlpha(_color);
        }

        foreach (var t in mt_text)
        {
            t.Color = t.Color.WithAlpha(_color);
        }
    }
}
