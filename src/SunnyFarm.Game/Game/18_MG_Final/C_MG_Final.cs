using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Final;

/// <summary>
/// The podium after a fair game: its three contestants with the winner in front, balloons, confetti and a
/// cheer; it records the fair medal and goes back to the fair after five seconds or through the back button.
/// </summary>
public sealed class C_MG_Final : A_Level
{
    /// <summary>The podium set of the guides, shown after the small tractor and the fruit game.</summary>
    public const int GuideSet = 3;

    public GameObject mg_ballon = null!;
    public Transform mt_leftParticle = null!;
    public Transform mt_rightParticle = null!;
    public Transform mt_leftFlag = null!;
    public Transform mt_rightFlag = null!;
    public int m_idlevels = GuideSet;
    public int m_idCharacter;
    public Vector3[] m_posWin = [];
    public S_FinalInfo[] c_character = [];

    [ThreadStatic]
    public static C_MG_Final? _get;

    static C_MG_Final() => StaticReset.Register(() => _get = null);

    public override void f_Init()
    {
        if (_get is null)
        {
            _get = this;
            CelebrationKit.f_PlaceAtEdges(mt_leftParticle, mt_rightParticle);
        }

        foreach (var set in c_character)
        {
            set.f_Init();
        }

        f_ShowParty(false);
        base.f_Init();
    }

    public void f_SetGame(E_Levels _levels, int _idCaharacter)
    {
        m_idlevels = (int)_levels - (int)E_Levels.dog;
        m_idCharacter = _idCaharacter;
    }

    /// <summary>The podium set a fair game shows: dogs, ducks, horses, and the guides for the last two games.</summary>
    public static int f_GetSet(E_Levels _levels) => _levels switch
    {
        E_Levels.dog => 0,
        E_Levels.duckSwim => 1,
        E_Levels.horseRun => 2,
        _ => GuideSet,
    };

    /// <summary>
    /// What a fair game does when it is over, in one call: writes its podium set and winner into the final
    /// scene and switches to it.
    /// </summary>
    public static void f_ShowPodium(E_Levels _game, int _idWinner)
    {
        if (_get is { } final)
        {
            final.m_idlevels = f_GetSet(_game);
            final.m_idCharacter = _idWinner;
        }

        C_GameMananger._get?.f_ChoiseLevel(E_Levels.final);
    }

    public override IEnumerator IEActiv()
    {
        C_Sound._get?.f_SetBG(Random.Range(MusicId.WorkOnTheFarm, MusicId.WorkOnTheFarmEnd), false);
        C_WindowMedals._get?.f_SetGift(E_Levels.fair);
        CelebrationKit.f_PlaceAtEdges(mt_leftFlag, mt_rightFlag);
        var set = f_UsedSet();
        set?.f_SetUsedCharacter(m_posWin, m_idCharacter);
        yield return new WaitForSeconds(1);

        set?.f_SetHappy();
        C_Sound.f_Clik(EffectId.WinFanfare);
        C_Sound._get?.f_SetVoice(Random.Range(VoiceId.PraiseGreatJob, VoiceId.PraiseFantastic + 1));
        f_ShowParty(true);
        C_UI.f_ActivButton(E_Button.backFair, true);
        C_TouchController.f_DoneTouch(true);
        yield return new WaitForSeconds(5);
        C_GameMananger._get?.f_ChoiseLevel(E_Levels.fair);
    }

    public override IEnumerator IEDiactiv()
    {
        StopCoroutine(nameof(IEActiv));
        C_UI.f_DacitvButtons();
        yield return new WaitForSeconds(2);
    }

    /// <summary>The set to show; a set number no set answers to shows the nearest one.</summary>
    private S_FinalInfo? f_UsedSet() =>
        c_character.Length == 0 ? null : c_character[Math.Clamp(m_idlevels, 0, c_character.Length - 1)];

    private void f_ShowParty(bool _activ)
    {
        mg_ballon.SetActive(_activ);
        mt_leftParticle.GameObject.SetActive(_activ);
        mt_rightParticle.GameObject.SetActive(_activ);
    }

    public static A_Level Build(Transform parent) => FinalScene.Build(parent);
}
