using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The frame of the fair's two races: three racers side by side while two layers of scenery scroll past, the
/// child's racer (drawn at random) with its arrow, the spoken introduction and the countdown, a task board three
/// seconds after every answer, every racer moving on after a right answer, and the finish line once enough
/// answers have been given, then the podium with the child's racer in front.
/// </summary>
public abstract class A_MG_Race : A_Level
{
    /// <summary>Seconds from an answer to the next task.</summary>
    public const float TaskDelay = 3f;

    /// <summary>The near and far scenery move this fast (units a second).</summary>
    public const float FrontSpeed = 1f;
    public const float BackSpeed = 0.5f;

    /// <summary>A scenery piece whose world x is below this goes round to <see cref="WrapTo"/>.</summary>
    public const float WrapBelow = -30f;
    public const float WrapTo = 10f;
    public const float PieceWidth = 20f;

    /// <summary>Where the finish line waits (local x) and where it comes to (world x).</summary>
    public const float FinishFrom = 4f;
    public const float FinishAt = -0.8f;

    /// <summary>How far ahead of the child's racer's front the finish line comes to rest.</summary>
    public const float FinishAhead = 0.04f;

    public Transform[] mt_bg_front = [];
    public Transform[] mt_bg_back = [];
    public C_CounerDuck c_counter = null!;
    public A_Animation[] a_acharacter = [];
    public A_ActivObj c_desk = null!;
    public Transform mt_bg_0 = null!;
    public Transform mt_finish = null!;
    public A_ActivObj a_arrow = null!;
    public Transform mt_arrowParent = null!;
    public Vector3[] m_startPos = [];

    /// <summary>Where the arrow sits on the child's racer.</summary>
    public Vector3 m_arrowPos;

    public int m_idCharacter;
    public float m_waitTusk;
    public bool m_tusk;
    public bool m_work;

    /// <summary>The winning answer has been given: the finish is under way.</summary>
    public bool m_finish;

    /// <summary>The hint hand for a child who waits: a tap on the right answer while the board asks.</summary>
    public C_IdleHint? c_idleHint;

    /// <summary>Seconds the answers stand before the hint hand may be asked for, and when they came up (-1: not up).</summary>
    public const float AnswersSettle = 0.5f;
    public float m_answersUp = -1;

    /// <summary>This race's level.</summary>
    protected abstract E_Levels e_level { get; }

    /// <summary>The answer index (answers given minus one) from which a right answer wins the race.</summary>
    public abstract int m_lastAnswer { get; }

    /// <summary>The racers, by index (the podium's order).</summary>
    public abstract A_Racer[] f_Racers();

    /// <summary>The board the race uses.</summary>
    public abstract C_TuskDuck f_UsedTusk();

    /// <summary>The music comes with the water's ambience.</summary>
    protected virtual bool m_ambience => false;

    /// <summary>The child's racer, once the race has drawn it.</summary>
    public A_Racer f_Player() => f_Racers()[m_idCharacter];

    public override A_Level f_Activ()
    {
        c_idleHint ??= C_IdleHint.f_Watch(this, f_IdleHint);
        a_arrow.f_Init();
        f_Entry();
        C_Sound._get?.f_SetBG(Random.Range(MusicId.FairTune, MusicId.FairTuneEnd), m_ambience);
        var p = mt_finish.LocalPosition;
        mt_finish.LocalPosition = new Vector3(FinishFrom, p.Y, -1);
        mt_finish.GameObject.SetActive(false);
        f_ChoiseTusk();
        m_tusk = false;
        m_waitTusk = 0;
        m_finish = false;
        foreach (var c in a_acharacter)
        {
            c.f_Init();
        }

        c_desk.f_Init();
        c_counter.f_Init();
        m_work = false;
        foreach (var r in f_Racers())
        {
            r.f_Init();
        }

        for (var i = 0; i < mt_bg_front.Length; i++)
        {
            mt_bg_front[i].LocalPosition = new Vector3(i * PieceWidth, 0, 0);
        }

        for (var i = 0; i < mt_bg_back.Length; i++)
        {
            mt_bg_back[i].LocalPosition = new Vector3(i * PieceWidth, 0, 0);
        }

        var left = SceneKit.LeftEdge();
        if (mt_scaleBG is not null)
        {
            mt_scaleBG.Position = new Vector3(left, mt_scaleBG.Position.Y, mt_scaleBG.Position.Z);
        }

        mt_bg_0.Position = new Vector3(left, mt_bg_0.Position.Y, mt_bg_0.Position.Z);
        mt_bg_0.GameObject.SetActive(true);
        return base.f_Activ();
    }

    public override IEnumerator IEActiv()
    {
        f_Opening();
        var starter = f_Starter();
        starter?.f_Activ(true);
        var racers = f_Racers();
        m_idCharacter = Random.Range(0, racers.Length);
        if (C_MG_Final._get is { } final)
        {
            final.m_idlevels = C_MG_Final.f_GetSet(e_level);
            final.m_idCharacter = m_idCharacter;
        }

        racers[m_idCharacter].f_Activ(m_startPos[0]);
        var place = 1;
        for (var i = 0; i < racers.Length; i++)
        {
            if (i != m_idCharacter)
            {
                racers[i].f_Activ(m_startPos[Math.Min(place++, m_startPos.Length - 1)]);
            }
        }

        f_SetOrder();
        C_Sound._get?.f_SetVoice(VoiceId.WelcomeToTheRace);
        yield return new WaitForSeconds(f_Wait(VoiceId.WelcomeToTheRace));
        C_Sound._get?.f_SetVoice(VoiceId.RaceRules);
        yield return new WaitForSeconds(f_Wait(VoiceId.RaceRules));
        c_desk.f_Activ(true);
        yield return new WaitForSeconds(1);
        yield return c_counter.StartCoroutine(nameof(C_CounerDuck.IEActiv), c_counter.IEActiv());
        C_Sound.f_Clik(EffectId.RaceStarts);
        starter?.f_SetAnimation(E_Animation.Work);
        yield return new WaitForSeconds(1);

        m_work = true;
        foreach (var r in racers)
        {
            r.f_SetAnimation(E_Animation.Run);
        }

        f_RaceStart();
        mt_arrowParent.SetParent(racers[m_idCharacter].Transform, false);
        mt_arrowParent.LocalPosition = m_arrowPos;
        a_arrow.f_Activ(true);
        C_UI.f_ActivButton(E_Button.backFair, true);
        C_TouchController.f_DoneTouch(true);
        c_desk.f_Activ(false);
    }

    protected override void Update()
    {
        if (!m_work)
        {
            return;
        }

        var dt = Time.DeltaTime;
        f_Scroll(mt_bg_front, dt * FrontSpeed);
        f_Scroll(mt_bg_back, dt * BackSpeed);
        m_waitTusk += dt;

        // A task that falls due while the last answer's feedback still runs (or its board is still going away)
        // waits until the board has closed.
        if (m_waitTusk > TaskDelay && !m_tusk && !f_UsedTusk().f_Busy())
        {
            f_TaskUp();
            f_UsedTusk().f_Activ();
            m_tusk = true;
        }
    }

    /// <summary>
    /// A scenery piece that has scrolled far enough goes round to the far side of the other one; the starters,
    /// long gone by, are put away, and so is the start itself, so that it does not come round again mid-race. The
    /// piece keeps what it scrolled past the turning point, so that it meets the other one edge to edge and no seam
    /// opens up, frame after frame.
    /// </summary>
    public void f_Check(Transform _pos)
    {
        var x = _pos.Position.X;
        if (x >= WrapBelow)
        {
            return;
        }

        foreach (var c in a_acharacter)
        {
            c.f_Init();
        }

        if (mt_bg_0.Parent == _pos)
        {
            mt_bg_0.GameObject.SetActive(false);
        }

        _pos.LocalPosition = new Vector3(_pos.LocalPosition.X + (WrapTo - WrapBelow), 0, 0);
    }

    /// <summary>A right answer, <paramref name="_id"/> being the answers given so far minus one.</summary>
    public override void f_Clik(int _id)
    {
        if (!f_IsUsed() || m_finish)
        {
            return;
        }

        var racers = f_Racers();
        for (var i = 0; i < racers.Length; i++)
        {
            racers[i].f_Muve(i == m_idCharacter);
        }

        if (_id < m_lastAnswer)
        {
            f_Clik();
            return;
        }

        m_finish = true;
        C_TouchController.f_DoneTouch(false);
        C_UI.f_DacitvButtons();
        StartCoroutine(nameof(IEWin), IEWin());
    }

    /// <summary>The task is over: the next one is due three seconds from now.</summary>
    public override void f_Clik()
    {
        if (!f_IsUsed() || m_finish)
        {
            return;
        }

        m_tusk = false;
        m_waitTusk = 0;
    }

    public IEnumerator IEWin()
    {
        // The line comes to rest just ahead of where the child's racer ends its last spurt: it wins at the line.
        if (mt_finish.Find("Line") is { } line && f_Player() is { } player && player.Transform.Parent is { } lanes)
        {
            var crossing = lanes.TransformPoint(new Vector3(player.m_toX + player.m_front + FinishAhead, 0, 0)).X;
            line.LocalPosition = new Vector3((crossing - FinishAt) / MathF.Max(0.01f, mt_finish.LossyScale.X), line.LocalPosition.Y, line.LocalPosition.Z);
        }

        mt_finish.GameObject.SetActive(true);
        yield return Tween.Move(mt_finish, C_Curve.f_GetCurve(mt_finish.Position.X, FinishAt), null, 0.5f);
        C_Sound._get?.f_SetVoice(Random.Range(VoiceId.PraiseGreatJob, VoiceId.PraiseFantastic + 1));
        f_Finish();
        a_arrow.f_Activ(false);
        m_work = false;
        var racers = f_Racers();
        for (var i = 0; i < racers.Length; i++)
        {
            if (i == m_idCharacter)
            {
                f_Winner(racers[i]);
            }
            else
            {
                racers[i].f_SetAnimation(E_Animation.Idle);
            }
        }

        C_GameMananger._get?.f_ChoiseLevel(E_Levels.final);
    }

    /// <summary>Asks the hint hand to tap the right answer once the board's buttons are up; false while none is asked.</summary>
    public bool f_IdleHint()
    {
        var board = f_UsedTusk();
        if (!m_work || m_finish || board.m_feedback || !board.a_desk.m_activ)
        {
            return false;
        }

        // Once every answer has popped in and stood a moment.
        var right = Array.Find(board.c_tusk, b => b.m_id == board.m_answer);
        if (right is null || !Array.TrueForAll(board.c_tusk, b => b.GameObject.ActiveSelf && b.m_activ && b.mt_trans.LocalScale.X > 0.95f))
        {
            m_answersUp = -1;
            return false;
        }

        if (m_answersUp < 0)
        {
            m_answersUp = Time.TimeSinceStart;
        }

        if (Time.TimeSinceStart - m_answersUp < AnswersSettle)
        {
            return false;
        }

        var middle = right.mc_collider is BoxCollider2D box ? right.Transform.TransformPoint(new Vector3(box.Offset, 0)).Y : right.Transform.Position.Y;
        C_Help.f_Help(new S_HelpClik(right.Transform, middle - right.Transform.Position.Y));
        return true;
    }

    /// <summary>The entry's own part: before the board is chosen.</summary>
    protected virtual void f_Entry()
    {
    }

    /// <summary>Chooses and resets the board of this race.</summary>
    protected abstract void f_ChoiseTusk();

    /// <summary>The opening's own first step.</summary>
    protected virtual void f_Opening()
    {
    }

    /// <summary>The race has started.</summary>
    protected virtual void f_RaceStart()
    {
    }

    /// <summary>A task is coming up.</summary>
    protected virtual void f_TaskUp()
    {
    }

    /// <summary>The finish line is in.</summary>
    protected virtual void f_Finish()
    {
    }

    /// <summary>How the child's racer cheers at the line.</summary>
    protected abstract void f_Winner(A_Racer _racer);

    private A_Animation? f_Starter()
    {
        var c = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        return c >= 0 && c < a_acharacter.Length ? a_acharacter[c] : null;
    }

    private void f_Scroll(Transform[] _pieces, float _dx)
    {
        foreach (var piece in _pieces)
        {
            var p = piece.LocalPosition;
            piece.LocalPosition = new Vector3(p.X - _dx, p.Y, p.Z);
            f_Check(piece);
        }
    }

    private static float f_Wait(int _voice) => C_Sound._get?.f_GetWait(_voice) ?? 1;
}
