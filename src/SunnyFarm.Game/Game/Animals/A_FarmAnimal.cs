using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// What the cow, the sheep, the pig and the horse of the care games share: pacing in the pen, sad until
/// comforted, the thought bubble, eating and drinking, dung on cue, walking to the middle for close-up care and
/// home again getting muddy, and leaving happy. Each animal says in a few overrides where it differs.
/// </summary>
public abstract class A_FarmAnimal : A_Animation, I_Touch
{
    public GameObject? mg_water;
    public C_BubbleIcon? c_bubbleIcon;
    public C_TargetPoop? c_targetPoop;
    public BoxCollider2D? mc_collider;
    public Vector3 m_startPos;
    public Vector2 m_muveIdle;
    public SpriteRenderer[] ms_muud = [];
    public bool m_sad;
    public int m_countSad;
    public bool m_eat;
    public bool m_drink;
    public bool m_react;
    public bool m_start;
    public bool m_eatWork;

    // Counts the commands that take this animal over; a sequence that reports to the level checks it to see
    // whether the level has given the animal something else to do meanwhile.
    private int _commands;

    /// <summary>The level the animals report to.</summary>
    protected static A_Level? Level => C_GameMananger._get?.a_usedLevel;

    protected static int LevelStep => Level?.m_idStep ?? 0;

    /// <summary>World x of the screen's bottom-left corner.</summary>
    protected static float ScreenLeft => World.Current?.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -16f / 9f;

    // ---------------------------------------------------------------- what differs per animal

    /// <summary>Effect ids [first, end) played when eating, drinking and taking a pill (none: silent).</summary>
    protected abstract (int First, int End) EatSounds { get; }

    protected abstract (int First, int End) DrinkSounds { get; }

    protected virtual (int First, int End)? PillSounds => EatSounds;

    /// <summary>Seconds of the happy pause after a tap.</summary>
    protected virtual float HappyWait => 3.5f;

    /// <summary>Seconds of the first feeding, deaf to hovering tools.</summary>
    protected virtual float EatWait => 3.2f;

    /// <summary>Off-stage x is this much right of the screen's right edge, measured from the left corner.</summary>
    protected virtual float OffStageX => 1f;

    protected virtual float CentreY => -0.4f;

    /// <summary>The local x of the close-up place (the middle unless a narrow screen asks for room beside it).</summary>
    protected virtual float CentreX => 0f;

    protected virtual float MuveSpeed(bool _centr) => 0.3f;

    /// <summary>Showing the animal also forgets the last hover state.</summary>
    protected virtual bool ShowResetsReact => false;

    // ---------------------------------------------------------------- showing

    public override void f_Activ(bool _activ)
    {
        base.f_Activ(_activ);
        if (!_activ)
        {
            return;
        }

        f_ResetShown();
        f_ActivCollider(true);
        f_WalkOn();
    }

    /// <summary>A freshly shown animal: sad, hungry and thirsty, clean, somewhere in its pen.</summary>
    protected virtual void f_ResetShown()
    {
        m_countSad = 0;
        m_eatWork = false;
        if (ShowResetsReact)
        {
            m_react = false;
        }

        m_start = true;
        m_sad = true;
        m_eat = true;
        m_drink = true;
        c_bubbleIcon?.f_Init();
        mt_trans.LocalPosition = new Vector3(Random.Range(m_muveIdle.X, m_muveIdle.Y), m_startPos.Y, m_startPos.Z);
        mt_trans.LocalScale = Vector3.One;
        f_SetMud(0);
    }

    // ---------------------------------------------------------------- called by the level

    public void f_ActivBubble(int _idStep)
    {
        if (m_sad && mc_collider is { Enabled: false })
        {
            return;
        }

        c_bubbleIcon?.f_Activ(_idStep);
    }

    public void f_DiactivBubble() => c_bubbleIcon?.f_Activ(false);

    public virtual void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ;
        }
    }

    public virtual void f_SetPoo()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEPoo), IEPoo());
    }

    /// <summary>Every running sequence of this animal ends at once.</summary>
    public void f_StopCorotines()
    {
        _commands++;
        StopAllCoroutines();
    }

    /// <summary>The animal paces again, in a random direction.</summary>
    protected void f_WalkOn() => StartCoroutine(nameof(IEMuveIdle), IEMuveIdle(Random.Range(0, 2) == 0));

    /// <summary>Stop all, show, and walk to the middle (or off the stage).</summary>
    protected void f_StartMuve(bool _centr, bool _showFirst)
    {
        if (_showFirst)
        {
            GameObject.SetActive(true);
            f_StopCorotines();
        }
        else
        {
            f_StopCorotines();
            GameObject.SetActive(true);
        }

        StartCoroutine(nameof(IEMuveCowCentr), IEMuveCowCentr(_centr));
    }

    // ---------------------------------------------------------------- touch

    public virtual I_Touch? f_Down(Vector2 _pos)
    {
        C_Particle.f_Clik(mt_trans.Position.XY() + new Vector2(0, 0.2f));
        f_DiactivBubble();
        f_ActivCollider(false);
        f_OnTap();
        return this;
    }

    /// <summary>What a tap starts once the sparkle has shown: the happy sequence.</summary>
    protected virtual void f_OnTap()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEHappy), IEHappy());
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    // ---------------------------------------------------------------- reactions

    public override void f_SetAnimation(E_Animation _enum)
    {
        switch (_enum)
        {
            case E_Animation.Eat or E_Animation.DrinkWater:
                f_StopCorotines();
                f_PlaySound(_enum == E_Animation.Eat ? EatSounds : DrinkSounds);
                if (m_eat)
                {
                    StartCoroutine(nameof(IEWaietEat), IEWaietEat());
                    m_eat = false;
                }
                else if (m_drink)
                {
                    m_drink = false;
                }

                f_DiactivBubble();
                base.f_SetAnimation(_enum);
                break;
            case E_Animation.Pill:
                f_PlaySound(PillSounds);
                base.f_SetAnimation(_enum);
                break;
            default:
                base.f_SetAnimation(_enum);
                break;
        }
    }

    public override void f_ReactCharacter(bool _react, E_Animation _enum)
    {
        if (m_eatWork || _react == m_react)
        {
            return;
        }

        m_react = _react;
        f_StopCorotines();
        if (_react)
        {
            if (_enum == E_Animation.DrinkWater && m_drink)
            {
                f_HoverDrink();
            }

            f_SetAnimation(_enum);
        }
        else if (m_eat || m_drink)
        {
            f_WalkOn();
        }
        else
        {
            f_SetAnimation(E_Animation.IdleSad);
        }
    }

    /// <summary>Water held over a thirsty animal already counts as its drink.</summary>
    protected virtual void f_HoverDrink()
    {
        m_drink = false;
        f_DiactivBubble();
    }

    /// <summary>Plays one effect of the range drawn at random; an empty range plays nothing.</summary>
    protected static void f_PlaySound((int First, int End)? _range)
    {
        if (_range is { } r && r.End > r.First)
        {
            C_Sound.f_Clik(Random.Range(r.First, r.End));
        }
    }

    /// <summary>Plays a happy sound of the range of variant <paramref name="_a"/> (the first range when that one is missing).</summary>
    protected void f_PlayHappySound(int _a)
    {
        if (m_randomSound.Length == 0)
        {
            return;
        }

        var range = m_randomSound[_a >= 0 && _a < m_randomSound.Length ? _a : 0];
        C_Sound.f_Clik(Random.Range((int)range.X, (int)range.Y));
    }

    /// <summary>Every mud patch at alpha <paramref name="_alpha"/>.</summary>
    protected void f_SetMud(float _alpha)
    {
        var a = Math.Clamp(_alpha, 0f, 1f);
        foreach (var sr in ms_muud)
        {
            if (sr is not null)
            {
                sr.Color = Color.White.WithAlpha(a);
            }
        }
    }

    protected float f_GetMud() => ms_muud.Length > 0 && ms_muud[0] is { } sr ? sr.Color.A : 0f;

    // ---------------------------------------------------------------- sequences

    public IEnumerator IEMuveIdle(bool _left)
    {
        mg_water?.SetActive(false);
        f_SetAnimation(m_start || !m_sad ? E_Animation.Walk : E_Animation.WalkSad);
        var from = mt_trans.LocalPosition.X;
        var to = _left ? m_muveIdle.X : m_muveIdle.Y;
        var curve = C_Curve.f_GetCurve(from, to);
        mt_trans.LocalScale = from < to ? Vector3.One : new Vector3(-1, 1, 1);
        yield return f_PaceStretch(this, () => m_start, () => m_start = false, step =>
        {
            var p = mt_trans.LocalPosition;
            mt_trans.LocalPosition = p with { X = curve.Evaluate(step) };
        });

        StartCoroutine(nameof(IEMuveIdle), IEMuveIdle(!_left));
    }

    /// <summary>
    /// One stretch of a farm animal's idle walk (the chicken's too), at a slow random speed: <paramref name="_place"/>
    /// puts it at each step of the stretch, and a brisk start (<paramref name="_brisk"/>) turns into the sad walk
    /// after a random while (<paramref name="_tired"/> clears it).
    /// </summary>
    public static Tween f_PaceStretch(A_Animation _animal, Func<bool> _brisk, Action _tired, Action<float> _place)
    {
        var speed = Random.Range(0.1f, 0.2f);
        var startSpeed = Random.Range(0.4f, 0.9f);
        var startTime = 0f;
        return Tween.Step(speed, step =>
        {
            startTime += startSpeed * Time.DeltaTime;
            if (startTime > 1 && _brisk())
            {
                _animal.f_SetAnimation(E_Animation.WalkSad);
                _tired();
            }

            _place(step);
        });
    }

    public IEnumerator IEHappy()
    {
        f_HappyRandom();
        yield return new WaitForSeconds(HappyWait);
        var commands = _commands;
        if (m_sad)
        {
            f_CheerUp();
            Level?.f_Clik(FarmHerd.WishTap);
        }

        // The level may have sent the animal somewhere with its report: its command wins over walking on.
        if (commands != _commands)
        {
            yield break;
        }

        f_ActivCollider(LevelStep == 0);
        f_WalkOn();
    }

    /// <summary>A tap while sad: two of them cheer the animal up.</summary>
    protected virtual void f_CheerUp()
    {
        m_countSad += 1;
        if (m_countSad >= 2)
        {
            m_sad = false;
        }
    }

    public virtual IEnumerator IEWaietEat()
    {
        m_eatWork = true;
        yield return new WaitForSeconds(EatWait);
        m_eatWork = false;
        f_WalkOn();
    }

    public IEnumerator IEPoo()
    {
        f_TailAwayFromGuide();
        c_targetPoop?.f_Activ();
        f_SetAnimation(E_Animation.Poo);
        C_Sound.f_Clik(Random.Range(EffectId.Dung, EffectId.DungEnd));
        yield return new WaitForSeconds(2.1f);
        f_WalkOn();
    }

    /// <summary>Room kept between the dung heap's middle and the view's left edge.</summary>
    public const float DungEdgeRoom = 0.3f;

    /// <summary>
    /// Turns the animal to face right, so that the dung it drops behind it lands on its left, away from the guide
    /// on the right; an animal too near the left edge for that faces left instead.
    /// </summary>
    protected void f_TailAwayFromGuide()
    {
        var scale = mt_trans.LocalScale;
        var x = MathF.Abs(scale.X);
        var behind = c_targetPoop is { } poop ? MathF.Abs(poop.m_pos.X) * x : 0f;
        mt_trans.LocalScale = scale with { X = mt_trans.Position.X - behind - DungEdgeRoom > ScreenLeft ? x : -x };
    }

    public IEnumerator IEMuveCowCentr(bool _centr)
    {
        var to = _centr ? new Vector2(CentreX, CentreY) : f_OffStagePlace();
        mt_trans.LocalScale = _centr ? new Vector3(-1.5f, 1.5f, 1) : Vector3.One;
        f_SetAnimation(E_Animation.Walk);
        yield return f_MuveTo(to, MuveSpeed(_centr));
        if (_centr)
        {
            f_AtMiddle();
        }
        else
        {
            f_OffStage();
        }
    }

    /// <summary>
    /// Where the animal goes when the herd leaves the stage: the herd walks off to the right all together, each
    /// animal on its own line of feet and as far right as the herd's leftmost animal must go to pass the right edge,
    /// so that the animals keep the spacing of their pens and none walks onto another.
    /// </summary>
    protected Vector2 f_OffStagePlace()
    {
        var here = mt_trans.LocalPosition;
        var leftmost = here.X;
        if (mt_trans.Parent is { } herd)
        {
            foreach (var other in herd.GameObject.GetComponentsInChildren<A_FarmAnimal>())
            {
                if (other.Transform.Parent == herd)
                {
                    leftmost = MathF.Min(leftmost, other.Transform.LocalPosition.X);
                }
            }
        }

        return new Vector2(here.X + (OffStageX - ScreenLeft - leftmost), here.Y);
    }

    /// <summary>Walks along curves from where the animal is to <paramref name="_to"/> (local x, y) at a step per second.</summary>
    protected IEnumerator f_MuveTo(Vector2 _to, float _speed, Action<float>? _each = null)
    {
        var start = mt_trans.LocalPosition;
        var x = C_Curve.f_GetCurve(start.X, _to.X);
        var y = C_Curve.f_GetCurve(start.Y, _to.Y);
        yield return Tween.Step(_speed, step =>
        {
            mt_trans.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), mt_trans.LocalPosition.Z);
            _each?.Invoke(step);
        });
    }

    /// <summary>Standing in the middle after the walk there.</summary>
    protected virtual void f_AtMiddle() => f_SetAnimation(E_Animation.IdleSad);

    /// <summary>Gone beyond the right edge.</summary>
    protected virtual void f_OffStage() => GameObject.SetActive(false);

    /// <summary>The walk home, getting muddy: <paramref name="_seconds"/> long, from the middle's size to 1 when <paramref name="_shrink"/>.</summary>
    protected IEnumerator IEReturnHome(float _seconds, bool _shrink)
    {
        f_SetAnimation(E_Animation.Walk);
        var to = new Vector2(m_startPos.X, m_startPos.Y);
        var right = to.X > mt_trans.LocalPosition.X;
        var sign = right ? 1f : -1f;
        var scale = mt_trans.LocalScale;
        mt_trans.LocalScale = _shrink ? scale with { X = 1.5f * sign } : new Vector3(sign, 1, 1);
        var sx = C_Curve.f_GetCurve(1.5f * sign, sign);
        var sy = C_Curve.f_GetCurve(scale.Y, 1);
        yield return f_MuveTo(to, 1f / _seconds, step =>
        {
            if (_shrink)
            {
                mt_trans.LocalScale = new Vector3(sx.Evaluate(step), sy.Evaluate(step), 1);
            }

            f_SetMud(step);
        });
        f_SetAnimation(E_Animation.IdleSad);
    }

    /// <summary>Happy for a moment, then away to (<paramref name="_to"/>), scaling to <paramref name="_scale"/> when given; hidden at the end.</summary>
    protected IEnumerator IELeave(Vector2 _to, Vector2? _scale)
    {
        f_HappyRandom();
        yield return new WaitForSeconds(3.5f);
        f_SetAnimation(E_Animation.Walk);
        var from = mt_trans.LocalScale;
        var sx = C_Curve.f_GetCurve(from.X, _scale?.X ?? from.X);
        var sy = C_Curve.f_GetCurve(from.Y, _scale?.Y ?? from.Y);
        yield return f_MuveTo(_to, 0.3f, step =>
        {
            if (_scale is not null)
            {
                mt_trans.LocalScale = new Vector3(sx.Evaluate(step), sy.Evaluate(step), 1);
            }
        });
        f_Init();
    }
}
