using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The guide of a care or field game: walks in from its entry point (local x 0) to its place (x −1.4), says what
/// to do next, and hands over by calling the level back.
/// </summary>
public class C_CharactersGame : A_Animation
{
    /// <summary>
    /// Must stay below -1, the limit by which f_Diactiv tells that the guide has walked in.
    /// </summary>
    public const float StagePlace = -1.4f;

    /// <summary>Half the guide's width on the stage, for a yard or pond fitted to the room left of it.</summary>
    public const float GuideHalfWidth = 0.3f;

    /// <summary>
    /// How far beyond the screen's right edge a guide's entry point lies: more than half her width (she reaches about
    /// 0.35 either side of her feet), so that a guide who has walked off leaves nothing of her at the edge.
    /// </summary>
    public const float EntryBeyondEdge = 0.4f;

    /// <summary>
    /// Where a level puts its guides' parent so that the guide stands 1.0 inside the screen's right edge, but never
    /// left of <paramref name="_nearest"/> (world x): on a narrow screen it keeps clear of the animal up close.
    /// </summary>
    public static float f_ParentX(float _left, float _nearest) => MathF.Max(EntryBeyondEdge - _left, _nearest - StagePlace);

    public delegate void f_ListenerDone(int _idInstrument);

    public override void f_Init()
    {
        Transform.LocalPosition = Vector3.Zero;
        f_Activ(false);
    }

    public void f_SetWork(int _idSound, int _idInstrument, f_ListenerDone _listener)
    {
        var info = new S_InfoCharacterGame(_idSound, _idInstrument, _listener);
        // The active flag decides between entering and speaking. It is set before the walk starts,
        // so the walk's closing call takes the other branch and does not walk again.
        if (!GameObject.ActiveSelf)
        {
            f_Activ(true);
            StartCoroutine(nameof(IEActiv), IEActiv(info));
        }
        else
        {
            StartCoroutine(nameof(IESpeak), IESpeak(info));
        }
    }

    /// <summary>The guide the child chose, of <paramref name="_guides"/> (indexed by character); null when there is no such guide.</summary>
    public static C_CharactersGame? f_Chosen(C_CharactersGame[] _guides)
    {
        var id = (int)(C_CharacterController._get?.e_character ?? E_Character.Zaza);
        return id >= 0 && id < _guides.Length ? _guides[id] : null;
    }

    public void f_Diactiv(int _idSound, int _idInstrument, f_ListenerDone _listener)
    {
        var info = new S_InfoCharacterGame(_idSound, _idInstrument, _listener);
        // A guide who never left the entry point, as when voices are off, has no way to walk back
        // and just speaks. After a walk back the object stays active.
        if (Transform.LocalPosition.X < -1)
        {
            StartCoroutine(nameof(IEDiactiv), IEDiactiv(info));
        }
        else
        {
            StartCoroutine(nameof(IESpeak), IESpeak(info));
        }
    }

    /// <summary>The chosen guide among <paramref name="_guides"/> walks off and says a line; without one the listener is called at once.</summary>
    public static void f_Diactiv(C_CharactersGame[] _guides, int _idSound, int _idInstrument, f_ListenerDone _listener)
    {
        if (f_Chosen(_guides) is { } guide)
        {
            guide.f_Diactiv(_idSound, _idInstrument, _listener);
        }
        else
        {
            _listener(_idInstrument);
        }
    }

    public IEnumerator IEActiv(S_InfoCharacterGame _info) => IEWalk(StagePlace, _info);

    public IEnumerator IEDiactiv(S_InfoCharacterGame _info) => IEWalk(0, _info);

    private IEnumerator IEWalk(float _to, S_InfoCharacterGame _info)
    {
        if (C_Sound._get?.f_CheckVoise() == false)
        {
            f_SetWork(_info.m_idSound, _info.m_idInstrument, _info.mf_done);
            yield break;
        }

        f_SetAnimation(E_Animation.Walk);
        var curve = C_Curve.f_GetCurve(Transform.LocalPosition.X, _to);
        Transform.LocalScale = curve.Evaluate(0) > curve.Evaluate(1) ? new Vector3(-1, 1, 1) : Vector3.One;
        yield return Tween.Step(1, step =>
        {
            Transform.LocalPosition = new Vector3(curve.Evaluate(step), 0, 0);
        });

        f_SetWork(_info.m_idSound, _info.m_idInstrument, _info.mf_done);
    }

    public IEnumerator IESpeak(S_InfoCharacterGame _info)
    {
        var sound = C_Sound._get;
        // Without a sound object, or with voices off, the listener is called at once. It must not
        // be null, as it is invoked without a check.
        if (sound?.f_CheckVoise() == true)
        {
            f_SetAnimation(E_Animation.Speak);
            sound.f_SetVoice(_info.m_idSound);
            yield return new WaitForSeconds(sound.f_GetWait(_info.m_idSound));
            f_SetAnimation(E_Animation.Idle);
        }

        _info.mf_done(_info.m_idInstrument);
    }
}
