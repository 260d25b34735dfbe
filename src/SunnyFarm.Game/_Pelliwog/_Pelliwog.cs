using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The in-house shell: the first component to run. It builds the overlay for the screen's orientation, starts the
/// preloader and initialises its panels: the cross-promotion strip, the parental gate and the written texts.
/// </summary>
public sealed class _Pelliwog : Component
{
    public _TouchController c_touch = null!;
    public Func<Transform, GameObject>? mg_portrait;
    public Func<Transform, GameObject>? mg_landscape;
    public _Localizations? c_localizations;
    public _Cross? c_cross;
    public _ParentControll? c_parent;
    public bool m_rate;

    /// <summary>The strip is shown on the start screen (a parent asked for it on the command line).</summary>
    public bool m_cross;

    /// <summary>The child lock is on: the lock mark in the corner is the way out, through the gate.</summary>
    public bool m_lock;

    [ThreadStatic]
    public static _Pelliwog? _get;

    static _Pelliwog() => StaticReset.Register(() => _get = null);

    protected override void Start()
    {
        if (_get is null)
        {
            m_rate = World.Settings.GetInt("Rate", 0) != 0;
            _get = this;
            c_touch.f_Init();
        }

        var portrait = World.ScreenWidth < World.ScreenHeight;
        var template = portrait ? mg_portrait : mg_landscape;
        if (template is not null)
        {
            template(Transform).SetActive(true);
        }

        if (World.FindObjectOfType<_Preloader>(true) is { } preloader)
        {
            preloader.GameObject.SetActive(false);
            preloader.f_Init();
        }

        c_cross = World.FindObjectOfType<_Cross>(true)?.f_Init(portrait);
        c_parent = World.FindObjectOfType<_ParentControll>(true)?.f_Init();
        c_localizations = World.FindObjectOfType<_Localizations>(true)?.f_Init();
        World.FindObjectOfType<_LockCorner>(true)?.f_Init(m_lock);
    }

    /// <summary>
    /// A shell panel takes the game's touch input (false) or gives it back (true): the game gets back the state it
    /// had, or the one it asked for while the panel was open.
    /// </summary>
    public static void f_Block(bool _block) => C_TouchController.f_Hold(!_block);

    public void f_SetLounght(E_Lounthg _enum) => c_localizations?.f_SetLounght(_enum);

    /// <summary>The start screen's hook: the strip shows there only when a parent asked for it.</summary>
    public void f_ActivCross(bool _activ)
    {
        if (m_cross)
        {
            c_cross?.f_Activ(_activ);
        }
    }

    public void f_DoneActiv()
    {
    }

    /// <summary>
    /// Starts the game again at the map, after an unexpected error while playing under the child lock (the child is
    /// not dropped to the desktop): the shell's panels close, every level and service is reset as at a level switch,
    /// and the map comes up. The settings, and with them the medals, are not touched. False when there is no game to
    /// restart (the host then ends the run as usual).
    /// </summary>
    public static bool f_Restart(string _why)
    {
        if (C_GameMananger._get is not { } gm)
        {
            return false;
        }

        gm.World.Trace.Write("restart", ("level", nameof(E_Levels.map)), ("message", _why));
        if (_ParentControll._get is { } gate)
        {
            gate.StopAllCoroutines();
            gate.f_Init();
        }

        f_Block(true);
        _TouchController.f_DoneTouch(true);
        C_TouchController.f_DoneTouch(false);
        gm.StopAllCoroutines();
        gm.m_switching = false;
        gm.c_fader.StopAllCoroutines();
        gm.c_fader.mf_activWorkFader = null;
        gm.c_fader.f_Init();
        gm.a_usedLevel = null;
        gm.f_ChoiseLevel(E_Levels.map);
        return true;
    }

    /// <summary>
    /// Asks the store for its review dialog, at most once per installation: the key is written before the store
    /// answers, so whatever happens to the request it is never made again.
    /// </summary>
    public void f_Rate()
    {
        if (m_rate)
        {
            return;
        }

        StartCoroutine(nameof(RatePopupForGooglePlay), RatePopupForGooglePlay());
        World.Settings.SetInt("Rate", 1);
        m_rate = true;
    }

    /// <summary>Requests the store's review flow and launches it; a request that fails ends silently.</summary>
    public IEnumerator RatePopupForGooglePlay()
    {
        ReviewRequest? request;
        try
        {
            request = World.Platform.RequestReview();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            World.Trace.Write("review", ("ok", false), ("error", e.Message));
            yield break;
        }

        while (request is { IsDone: false })
        {
            yield return null;
        }

        // On the desktop the request is the whole flow: the launch completes with it.
        World.Trace.Write("review", ("ok", request?.Succeeded == true));
    }
}
