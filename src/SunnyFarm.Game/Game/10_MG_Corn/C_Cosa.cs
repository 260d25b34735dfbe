using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The scythe: held over a ripe plant its blade swings back and, half a second later, cuts it with a swish.
/// Each time it is handed out its plants may be cut again.
/// </summary>
public sealed class C_Cosa : C_MuveObj
{
    public Transform? mt_cosa;
    public AnimationCurve? ac_work;
    public float m_step;

    public override void f_Init()
    {
        m_rayDrag = true;
        StopCoroutine(nameof(IEDone));
        m_step = 0;
        f_SetBlade(0);
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        f_ReopenOrReport(_activ);
        base.f_DoneActiv(_activ);
    }

    public override void f_RayWork(C_Target _target)
    {
        m_step += Time.DeltaTime;
        if (m_step > 0.5f)
        {
            C_Sound.f_Clik(EffectId.ScytheSwish);
            _target.f_Used();
            C_Particle.f_Clik(mt_ray.Position.XY());
            m_step = 0;
            StopCoroutine(nameof(IEDone));
            StartCoroutine(nameof(IEDone), IEDone());
        }
        else if (!IsCoroutineRunning(nameof(IEDone)))
        {
            f_SetBlade(ac_work?.Evaluate(m_step) ?? 0);
        }
    }

    /// <summary>The stroke that cut the plant swings through.</summary>
    public IEnumerator IEDone()
    {
        // The second half of the stroke: steps 0.5 to 1 of the swing in a quarter of a second.
        yield return Tween.Step(4, step => f_SetBlade(ac_work?.Evaluate(0.5f + (step * 0.5f)) ?? 0));
    }

    public override void f_RayNotWork()
    {
        m_step = 0;
        if (!IsCoroutineRunning(nameof(IEDone)))
        {
            f_SetBlade(0);
        }
    }

    public override void f_Up(System.Numerics.Vector2 _pos)
    {
        f_RayNotWork();
        base.f_Up(_pos);
    }

    public override void f_DoneReturn() => f_ColliderOrHide();

    private void f_SetBlade(float _angle)
    {
        if (mt_cosa is not null)
        {
            mt_cosa.LocalAngle = _angle;
        }
    }
}
