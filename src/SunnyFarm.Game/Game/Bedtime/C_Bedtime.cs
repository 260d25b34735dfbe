using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Bedtime, a gentle end of play that a parent sets (<see cref="GameStart.TimeLimitMinutes"/>), counted in game time
/// from the start. <see cref="WarnSeconds"/> before the end the guide says that it will soon be time to rest. At the
/// end the game waits for a calm point (no finger on anything, no level switch under way, the game waiting for the
/// child), the guide says goodnight, the game goes back to the map (a close-up is left as by its back button), and
/// once the map is settled the farm falls asleep: night comes down over it, the animals sleep, a lullaby plays, and
/// the child's touches are off for good. The padlock in the corner then opens the parental gate; a grown-up who
/// passes it adds ten minutes or quits. Nothing here touches the settings: the medals earned stay.
/// </summary>
public sealed class C_Bedtime : Component
{
    /// <summary>How long before the end the guide warns.</summary>
    public const float WarnSeconds = 120f;

    /// <summary>What a grown-up adds at the gate.</summary>
    public const float MoreSeconds = 600f;

    /// <summary>After this long past the end without a calm point, the farm goes to sleep anyway once no finger is down.</summary>
    public const float CalmWaitMost = 30f;

    /// <summary>How long the light takes to fade, and how dark the night gets.</summary>
    public const float FadeSeconds = 8f;

    public const float NightAlpha = 0.72f;

    public enum E_Stage
    {
        Playing,
        Warned,
        Ending,
        ToMap,
        Asleep,
    }

    /// <summary>The game time play ends at; 0 for no bedtime.</summary>
    public double m_end;

    public E_Stage e_stage;

    /// <summary>The night over the screen (it rides on the camera), its moon and stars.</summary>
    public SpriteRenderer ms_night = null!;

    public SpriteRenderer[] ms_sky = [];

    /// <summary>A small moon that rises at the top of the screen with the warning, so that a child without the voice sees it too.</summary>
    public SpriteRenderer? ms_dusk;

    /// <summary>The grown-up's choice after a pass: ten more minutes, or quit.</summary>
    public C_BedtimeKey[] c_keys = [];

    public double m_stageAt;

    /// <summary>The game time the grown-up's choice came up; the choice goes away after <see cref="ChoiceSeconds"/> (a child must not find it).</summary>
    public double m_choiceAt = -1;

    public const float ChoiceSeconds = 20f;

    [ThreadStatic]
    public static C_Bedtime? _get;

    static C_Bedtime() => StaticReset.Register(() => _get = null);

    public bool f_Asleep() => e_stage == E_Stage.Asleep;

    public void f_Init(int? _minutes)
    {
        _get ??= this;
        m_end = _minutes is > 0 ? _minutes.Value * 60.0 : 0;
        e_stage = E_Stage.Playing;
        f_SetNight(0);
        f_SetDusk(0);
        foreach (var k in c_keys)
        {
            k.f_Init();
        }
    }

    protected override void Update()
    {
        if (m_end <= 0)
        {
            return;
        }

        var now = World.Time.TimeAsDouble;
        switch (e_stage)
        {
            case E_Stage.Playing when now >= m_end - WarnSeconds:
                f_Stage(E_Stage.Warned, now);
                World.Trace.Write("bedtime", ("stage", "warn"));
                C_Sound._get?.f_SetVoice(VoiceId.SoonTimeToRest);
                break;
            case E_Stage.Warned when now >= m_end:
                f_Stage(E_Stage.Ending, now);
                break;
            case E_Stage.Ending when f_Calm(now - m_stageAt >= CalmWaitMost):
                f_GoodNight(now);
                break;
            case E_Stage.ToMap when f_MapSettled() || now - m_stageAt >= CalmWaitMost:
                f_Sleep(now);
                break;
            case E_Stage.Asleep:
                f_KeepAsleep(now);
                break;
        }

        if (e_stage is E_Stage.Warned or E_Stage.Ending or E_Stage.ToMap)
        {
            f_SetDusk((float)Math.Clamp((now - (m_end - WarnSeconds)) / 3, 0.01, 1));
        }
    }

    /// <summary>A calm point: no finger on anything of the game's and no switch under way; and, unless waited long, the game waiting for the child.</summary>
    public static bool f_Calm(bool _waitedLong)
    {
        var touch = C_TouchController._get;
        var gm = C_GameMananger._get;
        if (touch is { c_touch: not null } || gm is null || gm.m_switching || gm.c_fader.GameObject.ActiveSelf)
        {
            return false;
        }

        return _waitedLong || touch is { m_clik: true };
    }

    private static bool f_MapSettled() =>
        C_GameMananger._get is { m_switching: false } gm && gm.a_usedLevel is C_MG_Map { GameObject.ActiveInHierarchy: true }
            && C_TouchController._get is { m_clik: true };

    private void f_GoodNight(double _now)
    {
        C_Sound._get?.f_SetVoice(VoiceId.GoodnightSleepTight);
        f_Stage(E_Stage.ToMap, _now);
        var gm = C_GameMananger._get!;
        if (gm.a_usedLevel is not C_MG_Map { GameObject.ActiveInHierarchy: true })
        {
            gm.f_ChoiseLevel(E_Levels.map);
        }
    }

    private void f_Sleep(double _now)
    {
        f_Stage(E_Stage.Asleep, _now);
        f_SetDusk(0);
        World.Trace.Write("bedtime", ("stage", "sleep"));
        C_TouchController.f_DoneTouch(false);
        C_UI.f_DacitvButtons();
        C_MG_Map._get?.f_Night(true);
        C_Sound._get?.f_SetBG(MusicId.Lullaby, false);

        // The way out for a grown-up, with or without the child lock.
        if (World.FindObjectOfType<_LockCorner>(true) is { } corner)
        {
            corner.f_Init(true);
        }
    }

    private void f_KeepAsleep(double _now)
    {
        f_SetNight(NightAlpha * (float)Math.Clamp((_now - m_stageAt) / FadeSeconds, 0, 1));

        if (m_choiceAt >= 0 && _now - m_choiceAt >= ChoiceSeconds)
        {
            f_HideChoice();
        }

        // Whatever a level's own sequence asks for, the child's touches stay off while the farm sleeps.
        if (C_TouchController._get is { m_clik: true, m_hold: false })
        {
            C_TouchController.f_DoneTouch(false);
        }
    }

    /// <summary>A grown-up passed the gate while the farm sleeps: the two choices come up.</summary>
    public void f_ShowChoice()
    {
        m_choiceAt = World.Time.TimeAsDouble;
        foreach (var k in c_keys)
        {
            k.f_Activ(true);
        }
    }

    private void f_HideChoice()
    {
        m_choiceAt = -1;
        foreach (var k in c_keys)
        {
            k.f_Activ(false);
        }
    }

    /// <summary>Ten more minutes: the farm wakes, the child's touches come back, and the warning comes again before the new end.</summary>
    public void f_More()
    {
        f_HideChoice();

        var now = World.Time.TimeAsDouble;
        m_end = now + MoreSeconds;
        f_Stage(E_Stage.Playing, now);
        World.Trace.Write("bedtime", ("stage", "more"));
        f_SetNight(0);
        C_MG_Map._get?.f_Night(false);
        C_Sound._get?.f_SetBG(MusicId.FarmTheme, false);
        if (World.FindObjectOfType<_LockCorner>(true) is { } corner)
        {
            corner.f_Init(_Pelliwog._get?.m_lock == true);
        }

        C_MG_Map._get?.f_CloseWindow();
    }

    /// <summary>Quit: the run ends as closing the window does (the settings are already written through).</summary>
    public void f_Quit()
    {
        World.Trace.Write("bedtime", ("stage", "quit"));
        World.Platform.RequestQuit();
    }

    private void f_Stage(E_Stage _stage, double _now)
    {
        e_stage = _stage;
        m_stageAt = _now;
    }

    private void f_SetDusk(float _alpha)
    {
        if (ms_dusk is not null)
        {
            ms_dusk.GameObject.SetActive(_alpha > 0);
            ms_dusk.Color = ms_dusk.Color.WithAlpha(_alpha);
        }
    }

    private void f_SetNight(float _alpha)
    {
        if (ms_night is null)
        {
            return;
        }

        ms_night.GameObject.SetActive(_alpha > 0);
        ms_night.Color = ms_night.Color.WithAlpha(_alpha);
        foreach (var sr in ms_sky)
        {
            sr.Color = sr.Color.WithAlpha(Math.Clamp(_alpha / NightAlpha, 0, 1));
        }
    }
}
