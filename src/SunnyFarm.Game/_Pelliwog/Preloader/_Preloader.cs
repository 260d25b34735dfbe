using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The start-up logo: it grows along its curve for one second, holds two, then hands over to the game.</summary>
public sealed class _Preloader : Component
{
    /// <summary>Seconds the logo grows, then holds.</summary>
    public const float GrowSeconds = 1, HoldSeconds = 2;

    /// <summary>The logo's width and height at full size, in world units (the view is 2 tall).</summary>
    public const float LogoSize = 1.1f;

    /// <summary>The screen behind the logo.</summary>
    public static readonly Color Background = Color.FromHex("#fff6df");

    public Transform mt_logo = null!;
    public AnimationCurve ac_curve = GrowCurve();

    /// <summary>The logo's scale as it grows, over <see cref="GrowSeconds"/>.</summary>
    public static AnimationCurve GrowCurve() => new(new Keyframe(0, 0), new Keyframe(0.6f, 1.15f), new Keyframe(1, 1));

    public _Preloader f_Init()
    {
        // _Pelliwog.Start switches the object off just before calling, so it is switched on again
        // ahead of the coroutine.
        GameObject.SetActive(true);
        mt_logo.LocalScale = new Vector3(0, 0, 1);
        StartCoroutine(nameof(IEWork), IEWork());
        return this;
    }

    public IEnumerator IEWork()
    {
        yield return Tween.Scale(mt_logo, ac_curve, GrowSeconds);

        yield return new WaitForSeconds(HoldSeconds);
        if (World.FindObjectOfType<C_GameMananger>() is { } gm)
        {
            gm.f_Start();
        }

        C_GameMananger._get?.f_DoneIntro();
        World.Trace.Write("language", ("texts", _Localizations.f_Code(_Localizations._get?.e_enum ?? E_Lounthg.eng)), ("voice", C_Sound._get?.m_voice ?? 0));
        _Pelliwog._get?.f_DoneActiv();
        GameObject.SetActive(false);
    }
}
