using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The start-up logo: it grows along its curve for one second, holds two, then hands over to the game.</summary>
public sealed class _Preloader : Component
{
    public Transform mt_logo = null!;
    public AnimationCurve ac_curve = new(new Keyframe(0, 0), new Keyframe(0.6f, 1.15f), new Keyframe(1, 1));

    public _Preloader f_Init()
    {
        GameObject.SetActive(true);
        mt_logo.LocalScale = new Vector3(0, 0, 1);
        StartCoroutine(nameof(IEWork), IEWork());
        return this;
    }

    public IEnumerator IEWork()
    {
        yield return Tween.Scale(mt_logo, ac_curve, 1);

        yield return new WaitForSeconds(2);
        if (World.FindObjectOfType<C_GameMananger>() is { } gm)
        {
            gm.f_Start();
        }

        C_GameMananger._get?.f_DoneIntro();
        _Pelliwog._get?.f_DoneActiv();
        GameObject.SetActive(false);
    }
}
