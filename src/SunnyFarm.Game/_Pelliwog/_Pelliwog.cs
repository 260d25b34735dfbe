using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The in-house shell: the first component to run; it starts the preloader and the shell's panels.</summary>
public sealed class _Pelliwog : Component
{
    public Func<Transform, GameObject>? mg_portrait;
    public Func<Transform, GameObject>? mg_landscape;
    public bool m_rate;

    [ThreadStatic]
    public static _Pelliwog? _get;

    static _Pelliwog() => StaticReset.Register(() => _get = null);

    protected override void Start()
    {
        if (_get is null)
        {
            m_rate = World.Settings.GetInt("Rate", 0) != 0;
            _get = this;
        }

        var portrait = World.ScreenWidth < World.ScreenHeight;
        var template = portrait ? mg_portrait : mg_landscape;
        if (template is not null)
        {
            template(Transform).SetActive(true);
        }

        if (World.FindObjectOfType<_Preloader>() is { } preloader)
        {
            preloader.GameObject.SetActive(false);
            preloader.f_Init();
        }
    }

    /// <summary>Passes the flag straight on: false blocks the game's touch input, true releases it.</summary>
    public void f_Block(bool _block) => C_TouchController.f_DoneTouch(_block);

    public void f_ActivCross(bool _activ)
    {
    }

    public void f_DoneActiv()
    {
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
