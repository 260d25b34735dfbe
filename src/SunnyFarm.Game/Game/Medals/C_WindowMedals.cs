using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The medals manager and window: records a finished game's medal grade, presents a new medal on the map
/// (the screen dims, the big medal springs up and flies to the medals button), and opens the window with
/// one slot per game.
/// </summary>
public sealed class C_WindowMedals : Component, I_Touch
{
    /// <summary>The games with a medal: levels cow (2) to fair (11); the level minus this indexes the tables.</summary>
    public const int FirstGame = (int)E_Levels.cow;

    public const int GameCount = (int)E_Levels.fair - FirstGame + 1;

    public const int TopGrade = 2;

    public C_MG_Map? c_map;
    public SpriteRenderer ms_sr = null!;
    public A_ActivObj a_window = null!;
    public C_Medals c_medals = null!;
    public C_MedalsIcon[] c_medalsIcon = [];
    public E_Levels e_levels = E_Levels.map;

    /// <summary>The window's touch area: on exactly while the backdrop is, so it never catches the map's taps.</summary>
    public Collider2D? mc_collider;

    [ThreadStatic]
    public static C_WindowMedals? _get;

    static C_WindowMedals() => StaticReset.Register(() => _get = null);

    /// <summary>True for the ten levels that earn a medal.</summary>
    public static bool f_IsGame(E_Levels _level) => (int)_level >= FirstGame && (int)_level < FirstGame + GameCount;

    /// <summary>
    /// The stored grade of a game, −1 for none. A stored value below 0 counts as no medal and one above the top
    /// grade as the top grade, so a damaged or hand-edited file never points past the medal pictures.
    /// </summary>
    public static int f_GetMedal(E_Levels _level)
    {
        if (!f_IsGame(_level) || World.Current is not { } world)
        {
            return -1;
        }

        var value = world.Settings.GetInt(_level.ToString(), -1);
        return value < 0 ? -1 : Math.Min(value, TopGrade);
    }

    public void f_Init()
    {
        _get ??= this;
        mc_collider ??= GameObject.GetComponent<Collider2D>();
        c_map ??= World.FindObjectOfType<C_MG_Map>(true);
        c_medals.f_Init();
        GameObject.SetActive(false);
        f_SetFader(0);
        a_window.f_Init();
    }

    /// <summary>Records a finished game: its grade goes up at once and its medal waits for the next map entry.</summary>
    public void f_SetGift(E_Levels _level)
    {
        if (_level == E_Levels.map)
        {
            e_levels = E_Levels.map;
            return;
        }

        if (!f_IsGame(_level))
        {
            // No other level has a medal: the request is dropped and a pending award keeps waiting.
            return;
        }

        e_levels = _level;
        World.Settings.SetInt(_level.ToString(), Math.Min(f_GetMedal(_level) + 1, TopGrade));
    }

    public bool f_Check() => e_levels == E_Levels.map;

    public void f_AddMedal()
    {
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEAddMedal), IEAddMedal());
    }

    public IEnumerator IEAddMedal()
    {
        if (!f_IsGame(e_levels))
        {
            e_levels = E_Levels.map;
            f_DoneMedal();
            yield break;
        }

        C_Sound.f_Clik(EffectId.Appear);
        yield return StartCoroutine(nameof(IESetFader), IESetFader(true));
        C_Sound._get?.f_SetVoice(VoiceId.YouGotAMedal);
        c_medals.f_Activ((int)e_levels - FirstGame, Math.Max(f_GetMedal(e_levels), 0));
        e_levels = E_Levels.map;
    }

    public void f_DoneMedal()
    {
        if (GameObject.ActiveInHierarchy)
        {
            StartCoroutine(nameof(IESetFader), IESetFader(false));
        }
        else
        {
            f_SetFader(0);
        }

        f_CloseMap();
    }

    public void f_Activ(bool _activ)
    {
        if (_activ)
        {
            for (var i = 0; i < c_medalsIcon.Length; i++)
            {
                c_medalsIcon[i].f_SetMedal(f_GetMedal((E_Levels)(i + FirstGame)));
            }
        }

        GameObject.SetActive(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public IEnumerator IEActiv(bool _activ)
    {
        C_UI.f_ActivButton(E_Button.backStart, !_activ);
        C_UI.f_ActivButton(E_Button.medals, !_activ);
        a_window.f_Activ(_activ);
        yield return StartCoroutine(nameof(IESetFader), IESetFader(_activ));
        if (!_activ)
        {
            e_levels = E_Levels.map;
            f_CloseMap();
            f_Init();
            yield break;
        }

        C_TouchController.f_DoneTouch(true);
        foreach (var icon in c_medalsIcon)
        {
            icon.f_React();
            yield return new WaitForSeconds(0.1f);
        }
    }

    public IEnumerator IESetFader(bool _activ)
    {
        var done = _activ ? 0.5f : 0f;
        var curve = C_Curve.f_GetCurve(ms_sr.Color.A, done);
        yield return Tween.Step(curve, 3, f_SetFader);

        f_SetFader(done);
    }

    public void f_SetFader(float _color)
    {
        ms_sr.Color = new Color(0, 0, 0, _color);
        ms_sr.GameObject.SetActive(_color > 0);
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _color > 0;
        }
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        if (!a_window.GameObject.ActiveSelf)
        {
            return null;
        }

        C_Sound.f_Clik(EffectId.MedalsClose);
        C_TouchController.f_DoneTouch(false);
        f_Activ(false);
        return null;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>Gives the map back: its buttons and touch.</summary>
    private void f_CloseMap()
    {
        if (c_map is not null)
        {
            c_map.f_CloseWindow();
        }
        else
        {
            C_UI.f_ActivButton(E_Button.backStart, true);
            C_UI.f_ActivButton(E_Button.medals, true);
            C_TouchController.f_DoneTouch(true);
        }
    }
}
