using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A race's task board: it shows a task (a picture, or a number when it has no picture) and, a second later,
/// three answer buttons that pop in one after another. A tapped answer gets a green or red frame, moves the race
/// on and is spoken; after a wrong one the right answer is named. Then the board goes away and input comes back.
/// </summary>
public class C_TuskDuck : Component
{
    /// <summary>The tasks of a board, by id.</summary>
    public const int Tasks = 5;

    public A_ActivObj a_desk = null!;
    public SpriteRenderer? ms_sr;
    public Sprite[] ms_srSprite = [];
    public Sprite[] ms_srTusk = [];
    public TextMesh mt_text = null!;
    public C_Tusk[] c_tusk = [];
    public int m_idWork;
    public List<int> l_idTusk = [];
    public int m_step = -1;
    public Transform mt_stroke = null!;
    public SpriteRenderer ms_stroke = null!;
    public int m_idVoice;
    public int[] m_voiceAnswer = [];
    public bool m_voiceWork;

    /// <summary>The square the task picture is fitted into.</summary>
    public float m_box = 0.36f;

    /// <summary>The right answer of the task on the board.</summary>
    public int m_answer;

    /// <summary>An answer's feedback is running: the board is still up until it ends.</summary>
    public bool m_feedback;

    /// <summary>Where the frame lives between answers.</summary>
    public Transform mt_strokeHome = null!;

    public static readonly Color Right = new(0, 1, 0, 1);
    public static readonly Color Wrong = new(1, 0, 0, 1);

    /// <summary>A new race: a new order of the tasks, the question not yet asked, nothing shown.</summary>
    public virtual void f_Init()
    {
        f_Restart();
        f_Shuffle(l_idTusk, Enumerable.Range(0, Tasks));
        if (ms_sr is not null)
        {
            ms_sr.Sprite = null;
        }
        else
        {
            mt_text.Text = string.Empty;
        }
    }

    /// <summary>The next task: the board comes up with it, and its answers a second later.</summary>
    public virtual void f_Activ()
    {
        m_idWork++;
        if (m_idWork >= l_idTusk.Count)
        {
            m_idWork = 0;
        }

        m_answer = l_idTusk[m_idWork];
        if (ms_sr is not null)
        {
            RaceKit.f_Fit(ms_sr, m_answer < ms_srSprite.Length ? ms_srSprite[m_answer] : null, m_box);
        }
        else
        {
            mt_text.Text = (m_answer + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        a_desk.f_Activ(true);
        StartCoroutine(nameof(IEWait), IEWait());
    }

    public virtual IEnumerator IEWait()
    {
        yield return new WaitForSeconds(1);
        yield return IEShowAnswers(f_Choices(Enumerable.Range(0, Tasks)), a => ms_srTusk[a]);
    }

    /// <summary>Does nothing here; the counting board draws the kind of thing to count.</summary>
    public virtual void f_Reset()
    {
    }

    /// <summary>Answer <paramref name="_id"/> was tapped on the button <paramref name="_trans"/>.</summary>
    public virtual void f_Clik(int _id, Transform _trans)
    {
        m_step++;
        m_feedback = true;
        mt_stroke.SetParent(_trans, false);
        mt_stroke.LocalScale = Vector3.One;
        mt_stroke.LocalPosition = new Vector3(0, 0, -0.1f);
        var level = C_GameMananger._get?.a_usedLevel;
        if (_id == m_answer)
        {
            C_Sound.f_Clik(EffectId.RightAnswer);
            ms_stroke.Color = Right;
            level?.f_Clik(m_step);
            C_Sound._get?.f_SetVoice(f_VoiceOf(_id));
            StartCoroutine(nameof(IEWaitClik), IEWaitClik(-1));
        }
        else
        {
            C_Sound.f_Clik(EffectId.WrongAnswer);
            ms_stroke.Color = Wrong;
            level?.f_Clik();
            StartCoroutine(nameof(IEWaitClik), IEWaitClik(f_RightVoiceIndex()));
        }
    }

    /// <summary>An answer's feedback runs, or the board or a button is still going away: no new task yet.</summary>
    public bool f_Busy() => m_feedback || a_desk.GameObject.ActiveSelf || Array.Exists(c_tusk, b => b.GameObject.ActiveSelf);

    /// <summary>Hides the answer buttons and the board.</summary>
    public void f_Diactiv()
    {
        foreach (var b in c_tusk)
        {
            b.f_Activ(false);
        }

        a_desk.f_Activ(false);
    }

    /// <summary>
    /// The feedback after an answer: a second after a right one; after a wrong one "it's…" and the right
    /// answer's name. Then the board goes and the child may tap again (unless the race is being won).
    /// </summary>
    public IEnumerator IEWaitClik(int _answer)
    {
        if (_answer < 0)
        {
            yield return new WaitForSeconds(1);
        }
        else
        {
            C_Sound._get?.f_SetVoice(VoiceId.OopsTheRightOneIs);
            yield return new WaitForSeconds(C_Sound._get?.f_GetWait(VoiceId.OopsTheRightOneIs) ?? 1);
            var name = _answer < m_voiceAnswer.Length ? m_voiceAnswer[_answer] : 0;
            C_Sound._get?.f_SetVoice(name);
            yield return new WaitForSeconds(C_Sound._get?.f_GetWait(name) ?? 1);
        }

        f_Diactiv();
        f_HideStroke();
        m_feedback = false;
        if (C_GameMananger._get?.a_usedLevel is not A_MG_Race { m_finish: true })
        {
            C_TouchController.f_DoneTouch(true);
        }
    }

    /// <summary>What every board does for a new race: nothing answered or asked, the buttons, frame and board hidden.</summary>
    protected void f_Restart()
    {
        m_voiceWork = false;
        m_idWork = 0;
        m_step = -1;
        m_feedback = false;
        StopAllCoroutines();
        foreach (var b in c_tusk)
        {
            b.f_Init();
        }

        f_HideStroke();
        a_desk.f_Init();
    }

    /// <summary>The answers to offer: the right one and two different others, drawn from <paramref name="_all"/>.</summary>
    protected List<int> f_Choices(IEnumerable<int> _all)
    {
        var others = _all.Where(a => a != m_answer).Distinct().ToList();
        var answers = new List<int> { m_answer };
        for (var i = 0; i < 2 && others.Count > 0; i++)
        {
            var a = Random.Range(0, others.Count);
            answers.Add(others[a]);
            others.RemoveAt(a);
        }

        if (!m_voiceWork)
        {
            C_Sound._get?.f_SetVoice(m_idVoice);
            m_voiceWork = true;
        }

        return answers;
    }

    /// <summary>Puts the answers on the buttons in a random order, popping them in a tenth of a second apart.</summary>
    protected IEnumerator IEShowAnswers(List<int> _answers, Func<int, Sprite?>? _picture)
    {
        foreach (var b in c_tusk)
        {
            if (_answers.Count == 0)
            {
                yield break;
            }

            var i = Random.Range(0, _answers.Count);
            var a = _answers[i];
            _answers.RemoveAt(i);
            if (_picture is null)
            {
                b.f_Activ(a, this);
            }
            else
            {
                b.f_Activ(_picture(a), a, this);
            }

            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>The voice line that names answer <paramref name="_id"/>.</summary>
    protected virtual int f_VoiceOf(int _id) => _id >= 0 && _id < m_voiceAnswer.Length ? m_voiceAnswer[_id] : 0;

    /// <summary>The index in <see cref="m_voiceAnswer"/> of the right answer's name.</summary>
    protected virtual int f_RightVoiceIndex() => m_answer;

    /// <summary>Fills <paramref name="_list"/> with <paramref name="_items"/> in a random order.</summary>
    protected static void f_Shuffle(List<int> _list, IEnumerable<int> _items)
    {
        var left = _items.ToList();
        _list.Clear();
        while (left.Count > 0)
        {
            var i = Random.Range(0, left.Count);
            _list.Add(left[i]);
            left.RemoveAt(i);
        }
    }

    protected void f_HideStroke()
    {
        mt_stroke.SetParent(mt_strokeHome, false);
        mt_stroke.LocalScale = new Vector3(0, 0, 1);
    }
}
