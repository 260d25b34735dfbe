using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>
/// The horseshoe work on its own close-up: the frame that carries the hoof and its pieces slides down into view,
/// and leads by itself from the worn-out shoe into the bin, to the new shoe on the hoof, a nail in every hole and
/// the hammer. When the hammer is put away the frame slides up again and the screen goes black once more, while
/// the level takes the stable back. It stands in the level's tool list but is never dragged itself.
/// </summary>
public sealed class C_PodkovaController : C_MuveObj
{
    /// <summary>Local heights of the frame: parked above the view, and in place.</summary>
    public const float ParkedY = 3;
    public const float ShownY = 1;

    public C_PodkovaBroken c_podkovaBroken = null!;
    public C_Podkova c_podkova = null!;
    public C_Nail c_nail = null!;
    public C_Hammer c_hammer = null!;

    public override void f_Init()
    {
        StopAllCoroutines();
        m_held = false;
        m_activ = false;
        Transform.LocalPosition = new Vector3(0, ParkedY, Transform.LocalPosition.Z);
        GameObject.SetActive(false);
        c_podkovaBroken.f_Init();
        c_podkova.f_Init();
        c_nail.f_Init();
        c_hammer.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        m_activ = _activ;
        GameObject.SetActive(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    /// <summary>After a pause, slides in (or out); in place it speaks its first line and asks for the old shoe.</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        yield return new WaitForSeconds(1);
        C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, _activ ? ShownY : ParkedY);
        Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
        yield return Tween.MoveLocal(Transform, null, y, 3);

        if (_activ)
        {
            C_Sound._get?.f_SetVoice(VoiceId.OldShoeIntoTheBin);
            c_podkovaBroken.f_SetHelp();
            C_TouchController.f_DoneTouch(true);
            yield break;
        }

        // Gone: the screen goes black once more and the level takes the stable back in the black frame.
        var level = f_Level();
        if (C_Fader._get is { } fader)
        {
            fader.f_Show(() =>
            {
                if (level is not null && level.f_IsUsed())
                {
                    level.f_Clik();
                }
            });
        }
        else
        {
            level?.f_Clik();
        }
    }

    /// <summary>The frame is never carried, so it never comes back.</summary>
    public override void f_DoneReturn()
    {
    }

    public void f_DonePodkovaBroken()
    {
        C_Sound._get?.f_SetVoice(VoiceId.PutOnTheNewShoe);
        c_podkova.f_Activ(true);
    }

    public void f_DonePodkova()
    {
        C_Sound._get?.f_SetVoice(VoiceId.NailInEveryHole);
        c_nail.f_Activ(true);
    }

    public void f_DoneNail()
    {
        C_Sound._get?.f_SetVoice(VoiceId.HammerTheNails);
        c_hammer.f_Activ(true);
    }

    /// <summary>The hammer is put away with every nail in: the frame leaves.</summary>
    public void f_DoneHammer() => f_Activ(false);
}
