/*
 * Blinks a group of sprites in step by letting one coroutine pass the same alpha to all of them.
 * f_Activ starts and stops it together with the object and collider, and f_Used ends it for good
 * by hiding the object.
 */
using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Several sprites that blink together while offered (spots on a garden bed).</summary>
public class C_TargetMoreSpriteBlum : C_Target
{
    public SpriteRenderer[] ms_sr = [];

    public override void f_Init()
    {
        f_SetAlpha(0);
        GameObject.SetActive(false);
        m_used = false;
        f_ActivCollider(false);
    }

    public override void f_Activ(bool _activ)
    {
        // Stopping first keeps a repeated offer from running two blinks at once.
        StopCoroutine(nameof(IEHelp));
        GameObject.SetActive(_activ);
        f_ActivCollider(_activ);
        if (_activ)
        {
            StartCoroutine(nameof(IEHelp), IEHelp());
        }
    }

    /// <summary>
    /// Speed 0.5 gives a two-second cycle, with full alpha at its middle.
    /// </summary>
    public override IEnumerator IEHelp() => Blink(1, 0.5f, f_SetAlpha);

    public override void f_Used()
    {
        StopCoroutine(nameof(IEHelp));
        GameObject.SetActive(false);
        m_used = true;
    }

    private void f_SetAlpha(float _alpha)
    {
        foreach (var sr in ms_sr)
        {
            SetAlpha(sr, _alpha);
        }
    }
}
