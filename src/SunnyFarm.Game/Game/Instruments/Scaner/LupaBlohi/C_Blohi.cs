using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// One flea in the fur under the magnifier. It rests on a spot (drawn only inside the window), hops to a free
/// spot now and then, kicks when it is picked up (then it can be carried out of the window), drops into the jar
/// when let go over it, and hops back to its spot when let go anywhere else.
/// </summary>
public sealed class C_Blohi : C_MuveObj
{
    /// <summary>Height of the flea above the finger while it is carried.</summary>
    public const float HoldAbove = 0.1f;

    public const float HoldZ = -8f;

    public Transform mt_statParent = null!;
    public A_Animation? a_anim;
    public SpriteRenderer[] ms_sr = [];
    public C_BankaBlohi? c_banka;
    public float m_randonOffset = 0.1f;
    public bool m_work;
    public GameObject? mg_particle;

    public override void f_Init()
    {
        StopAllCoroutines();
        mg_particle?.SetActive(false);
        a_anim?.f_Init();
        m_work = false;
        m_startPos = f_RandomPos();
        Transform.SetParent(mt_statParent, false);
        Transform.LocalPosition = m_startPos;
        Transform.LocalScale = new Vector3(1, 1, 0.1f);
        base.f_Init();
        f_MaskWork(true);
    }

    /// <summary>Drawn only inside the window (true) or everywhere (false).</summary>
    public void f_MaskWork(bool _work)
    {
        foreach (var sr in ms_sr)
        {
            sr.MaskInteraction = _work ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;
        }
    }

    /// <summary>Shows the flea on the spot <paramref name="_parent"/>.</summary>
    public void f_SetPos(Transform _parent)
    {
        m_work = true;
        Transform.SetParent(_parent, false);
        f_Activ(true);
        a_anim?.f_Activ(true);
    }

    /// <summary>Resting on a spot, shown and free to hop.</summary>
    public bool f_Check() => m_work && GameObject.ActiveSelf;

    /// <summary>A hop to the free spot <paramref name="_target"/>.</summary>
    public void f_Remuve(Transform _target)
    {
        if (!m_work)
        {
            return;
        }

        Transform.SetParent(_target, true);
        StopCoroutine(nameof(IERemuve));
        StartCoroutine(nameof(IERemuve), IERemuve());
    }

    public IEnumerator IERemuve()
    {
        C_Sound.f_Clik(EffectId.FleaHops);
        m_startPos = f_RandomPos();
        yield return f_Jump(2);
        c_react?.f_React();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        C_Sound.f_Clik(EffectId.PickUp);
        C_Sound.f_Clik(EffectId.FleaSqueaks);
        mg_particle?.SetActive(true);
        f_MaskWork(false);
        a_anim?.f_SetAnimation(E_Animation.Work);
        StopCoroutine(nameof(IERemuve));
        m_work = false;
        f_ActivCollider(false);
        return this;
    }

    public override void f_Drag(Vector2 _pos)
    {
        Transform.Position = new Vector3(_pos.X, _pos.Y + HoldAbove, HoldZ);
        f_Ray(false);
    }

    public override void f_Up(Vector2 _pos)
    {
        mg_particle?.SetActive(false);
        f_Ray(true);
        c_banka?.f_ReactRay(false);
    }

    /// <summary>The probe over the jar: on the lift it drops in, before it the jar grows a little.</summary>
    public void f_Ray(bool _up)
    {
        var jar = f_Probe()?.GameObject.GetComponent<C_BankaBlohi>();
        if (jar is not null && jar == c_banka)
        {
            if (_up)
            {
                f_RayWork();
            }
            else
            {
                jar.f_ReactRay(true);
            }

            return;
        }

        c_banka?.f_ReactRay(false);
        if (_up)
        {
            f_RayNotWork();
        }
    }

    public override void f_Ray() => f_Ray(true);

    /// <summary>Let go over the jar: it flies above the opening and drops in.</summary>
    public void f_RayWork()
    {
        if (c_banka is null)
        {
            f_RayNotWork();
            return;
        }

        Transform.SetParent(c_banka.Transform, true);
        StartCoroutine(nameof(IEWork), IEWork());
    }

    public IEnumerator IEWork()
    {
        yield return f_Glide(Transform, 0, 0.7f, 2);
        C_Sound.f_Clik(Random.Range(EffectId.FleaFalls, EffectId.FleaFallsEnd));
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, Random.Range(-0.1f, 0.1f));
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, Random.Range(0f, 0.1f));
        var z = Random.Range(0.3f, 0.5f);
        yield return Tween.Step(2, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), z);
        });

        C_Sound.f_Clik(EffectId.FleaInTheJar);
        C_Particle.f_Clik(Transform.Position.XY());
        c_banka?.f_Used();
    }

    public override void f_RayNotWork() => f_StartReturn();

    /// <summary>Let go away from the jar: a hop back to a new place on its spot.</summary>
    public override IEnumerator IEReturn()
    {
        C_Sound.f_Clik(EffectId.Hide);
        f_ActivCollider(false);
        m_startPos = f_RandomPos();
        C_Sound.f_Clik(EffectId.FleaHops);
        yield return f_Jump(4);
        c_react?.f_React();
        f_DoneReturn();
        f_MaskWork(true);
        a_anim?.f_SetAnimation(E_Animation.Idle);
        m_work = true;
        c_banka?.c_lupa?.f_Miss();
    }

    public override void f_DoneReturn()
    {
        c_react?.f_React();
        f_ActivCollider(true);
    }

    /// <summary>The game asks for the hints itself.</summary>
    public override void f_SetHelp()
    {
    }

    public override void f_ActivSound(bool _activ) => C_Sound.f_Clik(EffectId.FleaPip);

    /// <summary>From where it is to <see cref="C_MuveObj.m_startPos"/> on its spot, in front of the fur while it jumps.</summary>
    private IEnumerator f_Jump(float _speed)
    {
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, m_startPos.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, m_startPos.Y);
        yield return Tween.Step(_speed, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), -1);
        });

        Transform.LocalPosition = m_startPos;
    }

    private Vector3 f_RandomPos() => new(Random.Range(-m_randonOffset, m_randonOffset), 0.03f, 0.13f);
}
