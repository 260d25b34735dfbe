using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>
/// The steering wheel of the small tractor game. While a finger holds it, the child's tractor drives, and the
/// wheel turns to point its top at the finger; the tractor heads the way the wheel points. Letting go stops it.
/// </summary>
public sealed class C_HelmTractor : A_ActivObj, I_Touch
{
    /// <summary>How far left and right of the wheel's middle the hint hand drags.</summary>
    public const float HintReach = 0.2f;

    /// <summary>The wheel follows the finger by this fraction of the way per second.</summary>
    public const float Follow = 10;

    public C_MG_Tractor c_mg_tractor = null!;
    public Transform mt_helm = null!;

    public override void f_Init()
    {
        mt_helm.LocalEulerAngles = Vector3.Zero;
        base.f_Init();
    }

    /// <summary>Once the wheel is up, the hint hand shows a turn of it.</summary>
    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            var p = mt_helm.Position.XY();
            C_Help.f_Help(new S_HelpDirectionEmpty(p - new Vector2(HintReach, 0), p + new Vector2(HintReach, 0)));
        }

        base.f_DoneActiv(_activ);
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        C_Sound.f_Clik(EffectId.TractorHorn);
        StopCoroutine(nameof(IEWorkSound));
        StartCoroutine(nameof(IEWorkSound), IEWorkSound());
        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        c_mg_tractor.f_MuveTractor();
        var d = _pos - mt_helm.Position.XY();
        var target = (MathF.Atan2(d.Y, d.X) * 57.29578f) - 90;
        var from = mt_helm.LocalAngle;
        mt_helm.LocalAngle = from + (f_DeltaAngle(from, target) * Math.Clamp(Follow * Time.DeltaTime, 0, 1));
        c_mg_tractor.f_Rotate(mt_helm.LocalEulerAngles.Z);
    }

    public void f_Up(Vector2 _pos)
    {
        StopCoroutine(nameof(IEWorkSound));
        C_Sound.f_StopLoop();
        C_Sound.f_Clik(EffectId.TractorStops);
        c_mg_tractor.f_Stop();
    }

    /// <summary>The engine starts, then runs on while the wheel is held.</summary>
    public IEnumerator IEWorkSound()
    {
        C_Sound.f_Clik(EffectId.TractorStarts);
        yield return new WaitForSeconds(0.9f);
        C_Sound.f_SetLoop(LoopId.TractorEngine);
    }

    /// <summary>The shortest turn from one angle to another, in degrees (−180 to 180).</summary>
    public static float f_DeltaAngle(float _from, float _to)
    {
        var d = (_to - _from) % 360;
        return d > 180 ? d - 360 : d < -180 ? d + 360 : d;
    }
}
