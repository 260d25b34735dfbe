using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Chicken;

/// <summary>
/// A chicken of the yard: it paces back and forth, starts sad and cheers up at one tap, shows in its bubble what
/// it wants, walks to its feeding place, runs to a worm, drinks, drops dung, and at the end is carried by the
/// child to its own door of the coop.
/// </summary>
public sealed class C_ChickenMuve : A_Animation, I_Touch
{
    /// <summary>How fast a chicken runs to a worm at the least: a worm far away is still reached within two seconds.</summary>
    public const float MinWormRate = 0.5f;

    public GameObject? mg_water;
    public C_ArrowHelp? c_arrow;
    public C_BubbleIcon? c_bubbleIcon;
    public C_TargetPoop? c_targetPoop;
    public BoxCollider2D? mc_collider;
    public Vector3 m_startPos;
    public Vector2 m_muveIdle;
    public bool m_sad;
    public bool m_water;
    public bool m_muve;
    public C_ReactObj? c_target;
    public GameObject? mg_shadow;
    public Vector3 m_returnPos;
    public bool m_start;
    public bool m_react;

    /// <summary>Keeps the chicken's drawings together, lifted over the yard while it is carried.</summary>
    public C_OrderLeyer? c_order;

    // Counts the commands that take this chicken over; a sequence that reports to the level checks it to see
    // whether the level has given the chicken something else to do meanwhile.
    private int _commands;

    private static A_Level? Level => C_GameMananger._get?.a_usedLevel;

    public override void f_Activ(bool _activ)
    {
        base.f_Activ(_activ);
        if (!_activ)
        {
            return;
        }

        c_arrow?.f_Init();
        mg_shadow?.SetActive(true);
        m_start = true;
        m_react = false;
        m_muve = false;
        m_water = false;
        c_bubbleIcon?.f_Init();
        m_sad = true;
        mt_trans.LocalPosition = new Vector3(Random.Range(m_muveIdle.X, m_muveIdle.Y), m_startPos.Y, m_startPos.Z);
        mt_trans.LocalScale = Vector3.One;
        c_order?.f_SetOrderY(0);
        f_SetMuveRandom();
        f_ActivCollider(true);
    }

    public void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ;
        }
    }

    /// <summary>Stops whatever the chicken does and sets it pacing in a random direction.</summary>
    public void f_SetMuveRandom()
    {
        f_StopAll();
        f_WalkOn();
    }

    public void f_StopAll()
    {
        _commands++;
        StopAllCoroutines();
    }

    private void f_WalkOn() => StartCoroutine(nameof(IEMuveIdle), IEMuveIdle(Random.Range(0, 2) == 0));

    /// <summary>Paces to one end of its stretch and back, for ever, drifting back to its own line of the yard.</summary>
    public IEnumerator IEMuveIdle(bool _left)
    {
        mg_water?.SetActive(false);
        f_SetAnimation(m_start || !m_sad ? E_Animation.Walk : E_Animation.WalkSad);
        var start = mt_trans.LocalPosition;
        var to = _left ? m_muveIdle.X : m_muveIdle.Y;
        var x = C_Curve.f_GetCurve(start.X, to);
        var y = C_Curve.f_GetCurve(start.Y, m_startPos.Y);
        mt_trans.LocalScale = start.X < to ? Vector3.One : new Vector3(-1, 1, 1);
        yield return A_FarmAnimal.f_PaceStretch(this, () => m_start, () => m_start = false,
            step => mt_trans.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), mt_trans.LocalPosition.Z));

        StartCoroutine(nameof(IEMuveIdle), IEMuveIdle(!_left));
    }

    // ---------------------------------------------------------------- touch

    public I_Touch? f_Down(Vector2 _pos)
    {
        if (m_sad)
        {
            C_Particle.f_Clik(mt_trans.Position.XY() + new Vector2(0, 0.2f));
            c_bubbleIcon?.f_Activ(false);
            f_ActivCollider(false);
            f_StopAll();
            StartCoroutine(nameof(IEHappy), IEHappy());
        }
        else if (m_muve)
        {
            c_arrow?.f_Activ(true);
            C_Sound.f_Clik(Random.Range(EffectId.ChickenSurprised, EffectId.ChickenSurprisedEnd));
            mg_shadow?.SetActive(false);
            f_ActivCollider(false);
            f_StopAll();
            f_SetAnimation(E_Animation.Idle);
            m_returnPos = mt_trans.LocalPosition;
            c_order?.f_SetOrderY(300);
            c_target?.f_React();
        }

        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
        if (!m_muve)
        {
            return;
        }

        mt_trans.Position = new Vector3(_pos.X, _pos.Y, C_MuveObj.DragZ);
        f_RayReactCharacter();
    }

    public void f_Up(Vector2 _pos)
    {
        c_arrow?.f_Init();
        c_target?.f_React(false);
        if (m_muve)
        {
            f_Ray();
        }
    }

    /// <summary>The door grows while the chicken is held over it.</summary>
    public void f_RayReactCharacter() => c_target?.f_React(f_OverDoor());

    /// <summary>Let go: in at its own door, or back to where it was picked up.</summary>
    public void f_Ray()
    {
        if (c_target is not null && f_OverDoor())
        {
            C_Particle.f_Clik(c_target.Transform.Position.XY() + new Vector2(0, 0.15f));
            c_target.f_React();
            f_Activ(false);
            Level?.f_Clik();
            return;
        }

        f_StopAll();
        StartCoroutine(nameof(IEReturn), IEReturn());
    }

    /// <summary>Whether the chicken's feet are on its own door (other things under them do not hide it).</summary>
    private bool f_OverDoor()
    {
        if (c_target?.GetComponent<Collider2D>() is not { } door)
        {
            return false;
        }

        foreach (var hit in World.Physics.OverlapPointAll(mt_trans.Position.XY()))
        {
            if (hit == door)
            {
                return true;
            }
        }

        return false;
    }

    public IEnumerator IEReturn()
    {
        var start = mt_trans.LocalPosition;
        mt_trans.LocalPosition = start with { Z = m_returnPos.Z };
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(start.X, m_returnPos.X), C_Curve.f_GetCurve(start.Y, m_returnPos.Y), 3, m_returnPos.Z);

        c_order?.f_SetOrderY(0);
        mg_shadow?.SetActive(true);
        f_WalkOn();
        f_ActivCollider(true);
    }

    /// <summary>The carrying stage: the chicken may be carried to its door; the chosen one shows the way.</summary>
    public void f_SetMuve(bool _help)
    {
        if (_help && c_target is not null)
        {
            C_Help.f_Help(new S_HelpDirection(Transform, 0.1f, c_target.Transform, 0.15f));
        }

        m_muve = true;
        f_ActivCollider(true);
    }

    // ---------------------------------------------------------------- comfort

    public IEnumerator IEHappy()
    {
        f_HappyRandom();
        yield return new WaitForSeconds(2.2f);
        var commands = _commands;
        if (m_sad)
        {
            m_sad = false;
            Level?.f_Clik(C_MG_Chicken.StepCheer);
        }

        // The level may have sent the chicken to its feeding place with that report: its command wins.
        if (commands != _commands)
        {
            yield break;
        }

        f_WalkOn();
        f_ActivCollider(Level?.m_idStep == C_MG_Chicken.StepCheer);
    }

    public void f_ActivBubble(int _idStep)
    {
        if (m_sad && mc_collider is { Enabled: false })
        {
            return;
        }

        c_bubbleIcon?.f_Activ(_idStep);
    }

    // ---------------------------------------------------------------- feeding

    /// <summary>Runs to feeding place <paramref name="_id"/> (0 left, 1 right, others the middle).</summary>
    public void f_SetMuveCentr(int _id)
    {
        f_StopAll();
        StartCoroutine(nameof(IEMuveCentr), IEMuveCentr(_id));
    }

    public IEnumerator IEMuveCentr(int _id)
    {
        f_SetAnimation(E_Animation.Run);
        var start = mt_trans.LocalPosition;
        var to = new Vector2(_id switch { 0 => -0.6f, 1 => 0.6f, _ => 0f }, 0.6f);
        mt_trans.LocalScale = start.X <= to.X ? Vector3.One : new Vector3(-1, 1, 1);
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(start.X, to.X), C_Curve.f_GetCurve(start.Y, to.Y), 1, start.Z);

        mt_trans.LocalPosition = new Vector3(to.X, to.Y, start.Z);
        mt_trans.LocalScale = Vector3.One;
        f_SetAnimation(E_Animation.Idle);
        if (_id == 0)
        {
            Level?.f_Clik();
        }
    }

    public override void f_SetAnimation(E_Animation _enum)
    {
        switch (_enum)
        {
            case E_Animation.Drink:
                C_Sound.f_Clik(Random.Range(EffectId.ChickenSips, EffectId.ChickenSipsEnd));
                m_water = true;
                f_StopAll();
                StartCoroutine(nameof(IEWaietEat), IEWaietEat(true));
                c_bubbleIcon?.f_Activ(false);
                mg_water?.SetActive(true);
                break;
            case E_Animation.Eat:
                C_Sound.f_Clik(Random.Range(EffectId.ChickenPecks, EffectId.ChickenPecksEnd));
                break;
        }

        base.f_SetAnimation(_enum);
    }

    /// <summary>Eats or drinks for a moment, then walks on.</summary>
    public IEnumerator IEWaietEat(bool _drink)
    {
        yield return new WaitForSeconds(_drink ? 2.1f : 3.2f);
        f_WalkOn();
    }

    /// <summary>A tool held over the chicken (true) or taken away (false): it stops and opens its beak, or walks on.</summary>
    public override void f_ReactCharacter(bool _react, E_Animation _enum)
    {
        // A drinking chicken finishes its drink first.
        if (_react == m_react || IsCoroutineRunning(nameof(IEWaietEat)))
        {
            return;
        }

        m_react = _react;
        f_StopAll();
        if (_react)
        {
            f_SetAnimation(_enum);
        }
        else
        {
            f_WalkOn();
        }
    }

    // ---------------------------------------------------------------- worms and dung

    public void f_SetWorm(C_WormChicken _worm)
    {
        f_StopAll();
        StartCoroutine(nameof(IEMuveFromWorm), IEMuveFromWorm(_worm));
    }

    /// <summary>Runs to the worm (the farther, the faster, but always arriving), pecks it up and walks on.</summary>
    public IEnumerator IEMuveFromWorm(C_WormChicken _worm)
    {
        f_SetAnimation(E_Animation.Run);
        var start = mt_trans.Position;
        var worm = _worm.mt_trans.Position;
        var right = worm.X >= start.X;

        // The chicken stops with its beak over the worm (the yard is smaller on a narrow screen, the beak nearer).
        var beak = 0.12f * MathF.Abs(mt_trans.Parent?.LossyScale.X ?? 1);
        var to = new Vector2(worm.X + (right ? -beak : beak), worm.Y);
        var rate = f_WormRate(Vector2.Distance(start.XY(), worm.XY()));
        mt_trans.LocalScale = right ? Vector3.One : new Vector3(-1, 1, 1);
        yield return Tween.Move(mt_trans, C_Curve.f_GetCurve(start.X, to.X), C_Curve.f_GetCurve(start.Y, to.Y), rate);

        _worm.f_Init();
        C_Sound.f_Clik(Random.Range(EffectId.ChickenPecks, EffectId.ChickenPecksEnd));
        f_SetAnimation(E_Animation.Worm);
        yield return new WaitForSeconds(1.7f);
        f_WalkOn();
        Level?.f_Clik();
    }

    /// <summary>The run's progress per second to a worm <paramref name="_distance"/> away: 3 − d, but never below <see cref="MinWormRate"/>.</summary>
    public static float f_WormRate(float _distance) => MathF.Max(3 - _distance, MinWormRate);

    public void f_SetPoo()
    {
        f_StopAll();
        StartCoroutine(nameof(IEPoo), IEPoo());
    }

    public IEnumerator IEPoo()
    {
        c_targetPoop?.f_Activ();
        f_SetAnimation(E_Animation.Poo);
        C_Sound.f_Clik(Random.Range(EffectId.Dung, EffectId.DungEnd));
        yield return new WaitForSeconds(1.5f);
        f_WalkOn();
    }
}
