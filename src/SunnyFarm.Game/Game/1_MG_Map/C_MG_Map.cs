using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Map;

/// <summary>
/// The farm map: every game stands on it as a place the child taps. On entry it greets the child the first time
/// after the start screen, then either hands over to the medals window when a medal waits to be shown or asks for
/// the store review and gives the child the map.
/// </summary>
public sealed class C_MG_Map : A_Level
{
    public C_ChoiseGameMap[] c_choise = [];
    public C_MG_Fair? c_mg;
    public bool m_start;

    [ThreadStatic]
    public static C_MG_Map? _get;

    static C_MG_Map() => StaticReset.Register(() => _get = null);

    public override void f_Init()
    {
        _get ??= this;

        // The fair is built after the map, so the map finds it on its first reset.
        c_mg ??= World.FindObjectOfType<C_MG_Fair>(true);
        base.f_Init();
    }

    public override IEnumerator IEActiv()
    {
        var sound = C_Sound._get;
        sound?.f_SetBG(MusicId.FarmTheme, false);
        HubLinks.f_RaiseFair(c_mg);
        f_SetOrder();
        foreach (var c in c_choise)
        {
            c.f_Activ(true);
        }

        if (m_start)
        {
            sound?.f_SetVoice(VoiceId.WelcomeToTheFarm);
            m_start = false;
        }

        if (HubLinks.f_Check())
        {
            _Pelliwog._get?.f_Rate();
            f_CloseWindow();
            yield break;
        }

        HubLinks.f_AddMedal();
        yield return new WaitForSeconds(0.2f);
    }

    /// <summary>The map is the child's again: its buttons come back and touch is on.</summary>
    public void f_CloseWindow()
    {
        C_UI.f_ActivButton(E_Button.backStart, true);
        C_UI.f_ActivButton(E_Button.medals, true);
        C_TouchController.f_DoneTouch(true);
    }

    public static A_Level Build(Transform parent) => MapScene.Build(parent);
}
