using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Pig;

/// <summary>
/// The tweezers of the tick game. Picked up, the jar pops in; on the sprayed tick they grip it, and then they
/// only creep along a small box while the finger pulls: the tick's body stretches, and once the pull has gone far
/// enough up and to the right it comes off in the jaws. Let go over the jar, the tick falls in; let go while
/// pulling, they slide back to the start of the pull and the tick shrinks back.
/// </summary>
public sealed class C_PincetKlishch : C_Pincet
{
    /// <summary>The pull box, in <see cref="mt_parent"/>'s space: the grip is at its lower left corner.</summary>
    public static readonly Vector2 PullStart = new(-0.54f, 1.05f);
    public static readonly Vector2 PullEnd = new(-0.46f, 1.15f);

    /// <summary>
    /// The tick comes off once the pull is further than this from its start. The box lets a pull straight up go
    /// exactly this far, so only a pull up and to the right frees it; the margin keeps rounding from freeing it.
    /// </summary>
    public const float PullOff = 0.1f;
    private const float PullMargin = 1e-4f;

    /// <summary>The depth of the tweezers while they pull.</summary>
    public const float PullZ = -0.3f;

    /// <summary>Where the freed tick hangs from the jaws, in the probe's space.</summary>
    public static readonly Vector3 HeldAt = new(0, -0.09f, -0.1f);

    public C_LupaKlishch c_lupa = null!;
    public C_TargetSprayKlishch c_klish = null!;
    public Transform mt_parent = null!;
    public C_Banka c_banka = null!;
    public AnimationCurve? ac_klishchScale;
    public bool m_muve;
    public bool m_used;

    public override void f_Init()
    {
        StopAllCoroutines();
        ac_klishchScale = C_Curve.f_GetCurve(1, 1.3f);
        m_muve = true;
        m_used = false;
        c_banka.f_Init();
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        C_Sound.f_Clik(EffectId.PickUp);
        if (m_muve)
        {
            c_klish.f_ActivCollider(true);
            c_banka.f_Activ(true);
            Transform.SetParent(mt_parent, true);
            f_ActivCollider(false);
        }
        else
        {
            StopCoroutine(nameof(IEReturnKlich));
        }

        return this;
    }

    public override void f_Drag(Vector2 _pos)
    {
        if (m_muve)
        {
            f_Follow(Transform, _pos);
            f_Ray(false);
            return;
        }

        // Pulling: they creep towards the finger and stay within the pull box; the tick stretches with the pull.
        var t = Math.Clamp(Time.DeltaTime, 0, 1);
        var want = _pos + m_offsetDrag;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + ((want.X - p.X) * t), p.Y + ((want.Y - p.Y) * t), p.Z + ((DragZ - p.Z) * t));
        var local = Transform.LocalPosition;
        var x = Math.Clamp(local.X, PullStart.X, PullEnd.X);
        var y = Math.Clamp(local.Y, PullStart.Y, PullEnd.Y);
        Transform.LocalPosition = new Vector3(x, y, PullZ);
        var d = Vector2.Distance(new Vector2(x, y), PullStart);
        c_klish.f_SetColorWork(ac_klishchScale?.Evaluate(10 * d) ?? 1);
        if (d <= PullOff + PullMargin)
        {
            return;
        }

        // Off it comes, held in the jaws.
        c_klish.f_SetColorWork(1);
        m_muve = true;
        m_used = true;
        c_klish.mt_trans.SetParent(mt_ray, false);
        c_klish.mt_trans.LocalPosition = HeldAt;
        C_Particle.f_Clik(mt_ray.Position.XY());
    }

    /// <summary>
    /// The probe test: holding the tick over the jar, the jar glows (and on release, <paramref name="_up"/>, the
    /// tick goes in); free over the tick, they grip it; else the glow goes, and on release they go home.
    /// </summary>
    public void f_Ray(bool _up)
    {
        var hit = f_Probe();
        if (m_used)
        {
            if (f_IsJar(hit))
            {
                if (_up)
                {
                    c_banka.f_ReactRay(false);
                    f_RayWorkUsed();
                }
                else
                {
                    c_banka.f_ReactRay(true);
                }

                return;
            }
        }
        else if (hit is not null && hit == c_klish.mc_collider)
        {
            m_muve = false;
            C_Particle.f_Clik(mt_ray.Position.XY());
            f_PincetWork(false);
            c_klish.f_Used(this);
            c_banka.f_Activ(true);
            Transform.LocalPosition = new Vector3(PullStart, PullZ);
            f_ActivCollider(true);
            return;
        }

        c_banka.f_ReactRay(false);
        if (_up && m_muve)
        {
            f_ActivsTarget(false);
            f_StartReturn();
        }
    }

    public override void f_Up(Vector2 _pos)
    {
        if (!m_muve)
        {
            StopCoroutine(nameof(IEReturnKlich));
            StartCoroutine(nameof(IEReturnKlich), IEReturnKlich());
            return;
        }

        f_Ray(true);
        c_banka.f_ReactRay(false);
        if (m_muve && !m_used && !c_klish.f_Check())
        {
            // Let go without the tick: the jar goes until they are picked up again.
            c_banka.f_Activ(false);
        }

        if (m_muve)
        {
            f_ActivCollider(false);
        }
    }

    /// <summary>Let go while pulling: back to the start of the pull in a fifth of a second, the tick shrinking back.</summary>
    public IEnumerator IEReturnKlich()
    {
        var local = Transform.LocalPosition;
        var x = C_Curve.f_GetCurve(local.X, PullStart.X);
        var y = C_Curve.f_GetCurve(local.Y, PullStart.Y);
        var stretch = C_Curve.f_GetCurve(c_klish.f_GetColor(), 1);
        var step = 0f;
        do
        {
            step += 5 * Time.DeltaTime;
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), PullZ);
            c_klish.f_SetColorWork(stretch.Evaluate(step));
            yield return null;
        }
        while (step < 1);
    }

    public override void f_RayWork(C_Target _target)
    {
        c_klish.f_Used(this);
        base.f_RayWork(_target);
    }

    /// <summary>Let go over the jar: the jaws open, the tick falls in, and a moment later the tweezers go home.</summary>
    public void f_RayWorkUsed()
    {
        m_used = false;
        StartCoroutine(nameof(IEWait), IEWait());
        c_klish.f_Work();
    }

    public IEnumerator IEWait()
    {
        f_PincetWork(true);
        yield return new WaitForSeconds(0.4f);
        f_ActivsTarget(false);
        f_StartReturn();
    }

    /// <summary>Home: with the tick in the jar they go; otherwise they wait to be picked up again.</summary>
    public override void f_DoneReturn()
    {
        if (!m_used && c_klish.f_Check())
        {
            f_Diactiv();
        }
        else
        {
            f_ActivCollider(true);
        }
    }

    /// <summary>The tweezers go away (their job is done).</summary>
    public void f_Diactiv() => f_Activ(false);

    public override void f_DoneActiv(bool _activ)
    {
        GameObject.SetActive(_activ);
        if (_activ)
        {
            f_DoneShow();
            return;
        }

        c_lupa.f_NextInstrument(false);
    }

    private bool f_IsJar(Collider2D? _hit) => _hit is not null && _hit.GameObject.GetComponent<C_Banka>() == c_banka;
}
