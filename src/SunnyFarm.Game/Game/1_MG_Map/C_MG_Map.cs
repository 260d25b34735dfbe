using System.Collections;
using System.Numerics;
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

    /// <summary>The sleep marks over the map's places at bedtime, made at the first night.</summary>
    public List<TextMesh> mt_sleep = [];

    /// <summary>
    /// Bedtime's night on the map: the sun goes, every figure of a place stands still at rest with a sleep mark over
    /// it (drawn over the night), or wakes again.
    /// </summary>
    public void f_Night(bool _night)
    {
        if (_night && mt_sleep.Count == 0)
        {
            foreach (var c in c_choise)
            {
                if (c.ma_anim.Length > 0)
                {
                    var z = ShellScene.Text("Sleep", c.Transform, new Vector3(0.12f, 0.3f, -0.05f), new Vector2(0.3f, 0.14f), BedtimeScene.NightOrder + 2, Color.FromHex("#fff6c8"));
                    z.Text = "z z z";
                    mt_sleep.Add(z);
                }
            }
        }

        foreach (var z in mt_sleep)
        {
            z.GameObject.SetActive(_night);
        }

        // The moon of the night takes the sun's place.
        GameObject.GetComponentInChildren<C_Sun>(true)?.GameObject.SetActive(!_night);

        foreach (var c in c_choise)
        {
            foreach (var a in c.ma_anim)
            {
                if (a.ma_anim is { } anim)
                {
                    a.f_SetAnimation(E_Animation.Idle);
                    anim.Enabled = !_night;
                }
            }
        }
    }

    public static A_Level Build(Transform parent) => MapScene.Build(parent);
}
