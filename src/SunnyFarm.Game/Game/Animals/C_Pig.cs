using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A pig of the pig game. A tap sends it running to the nearest puddle, where it jumps in and splashes four
/// times (the puddle shrinks away, mud spots pop up on it and it gets muddier); after its second puddle it is
/// happy and can no longer be tapped. While it eats it ignores everything else.
/// </summary>
public sealed class C_Pig : A_FarmAnimal
{
    public C_DirtMonitor[] c_dirt = [];
    /// <summary>
    /// The X scale doubles as the amount left: 1 is full, 0 is used up and skipped by
    /// f_ChoosePuddle. Entries may be null.
    /// </summary>
    public Transform[] mt_puddles = [];
    public GameObject? mg_particle;
    /// <summary>
    /// Puddle visits finished since the last f_Activ; a visit cancelled midway does not count.
    /// </summary>
    public int m_jump;

    // The slowest run to a puddle, in steps per second: a far puddle is still reached in two seconds.
    private const float MinRunSpeed = 0.5f;

    // The puddle this pig runs to or splashes in: no other pig of the sty chooses it meanwhile.
    private Transform? _puddle;

    protected override (int First, int End) EatSounds => (EffectId.PigMunches, EffectId.PigMunchesEnd);

    protected override (int First, int End) DrinkSounds => (EffectId.PigDrinks, EffectId.PigDrinksEnd);

    protected override float HappyWait => 1.1f;

    protected override float EatWait => 2.8f;

    protected override float OffStageX => 0.6f;

    protected override float CentreY => -0.2f;

    public override void f_Activ(bool _activ)
    {
        mg_particle?.SetActive(false);
        m_eatWork = false;
        m_jump = 0;
        _puddle = null;
        foreach (var p in mt_puddles)
        {
            if (p is not null)
            {
                p.LocalScale = Vector3.One;
            }
        }

        foreach (var d in c_dirt)
        {
            d?.f_Init();
        }

        base.f_Activ(_activ);
    }

    /// <summary>
    /// Restores m_countSad and m_react after the base reset, so both survive it.
    /// </summary>
    protected override void f_ResetShown()
    {
        var countSad = m_countSad;
        var react = m_react;
        base.f_ResetShown();
        m_countSad = countSad;
        m_react = react;
    }

    /// <summary>
    /// From the second finished visit on, a request to switch on is passed down as off.
    /// </summary>
    public override void f_ActivCollider(bool _activ) => base.f_ActivCollider(_activ && m_jump < 2);

    public override void f_SetPoo()
    {
        f_DiactivBubble();
        base.f_SetPoo();
    }

    public void f_MuvePig(bool _centr) => f_StartMuve(_centr, _showFirst: false);

    /// <summary>Back to its place in the pen, standing content.</summary>
    public void f_StopPig()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEStartPos), IEStartPos());
    }

    protected override void f_OnTap()
    {
        f_StopCorotines();
        StartCoroutine(nameof(IEMuveFromPuddles), IEMuveFromPuddles());
    }

    protected override void f_CheerUp() => m_sad = false;

    public override void f_SetAnimation(E_Animation _enum)
    {
        if (m_eatWork)
        {
            return;
        }

        switch (_enum)
        {
            case E_Animation.Eat or E_Animation.DrinkWater:
                f_StopCorotines();
                f_PlaySound(_enum == E_Animation.Eat ? EatSounds : DrinkSounds);
                // With m_eat set, the request becomes a timed meal that blocks other animations;
                // otherwise m_drink is cleared and the trigger fires without blocking anything.
                if (m_eat)
                {
                    m_eat = false;
                    f_DiactivBubble();
                    StartCoroutine(nameof(IEWaietEat), IEWaietEat(_enum));
                    return;
                }

                m_drink = false;
                f_DiactivBubble();
                f_Trigger(_enum);
                break;
            case E_Animation.Pill:
                f_PlaySound(PillSounds);
                f_Trigger(_enum);
                break;
            default:
                f_Trigger(_enum);
                break;
        }
    }

    // The base trigger rule (nothing while hidden), skipping the shared feeding rules the pig replaces.
    private void f_Trigger(E_Animation _enum)
    {
        if (GameObject.ActiveSelf)
        {
            ma_anim?.SetTrigger(_enum.ToString());
        }
    }

    /// <summary>
    /// Fires its trigger on the animator directly, and lowers the flag before f_WalkOn, because
    /// f_SetAnimation ignores requests while the flag is up.
    /// </summary>
    public IEnumerator IEWaietEat(E_Animation _enum)
    {
        ma_anim?.SetTrigger(_enum.ToString());
        m_eatWork = true;
        yield return new WaitForSeconds(EatWait);
        m_eatWork = false;
        f_WalkOn();
    }

    public IEnumerator IEStartPos()
    {
        var to = new Vector2(m_startPos.X, m_startPos.Y);
        mt_trans.LocalScale = to.X > mt_trans.LocalPosition.X ? Vector3.One : new Vector3(-1, 1, 1);
        yield return f_MuveTo(to, 1f);
        f_SetAnimation(E_Animation.Idle);
    }

    /// <summary>
    /// From its puddle the pig trots back to its own row of the pen (its home's y, the nearest x of its stretch),
    /// so that the three pigs do not end up on one line, one behind the other.
    /// </summary>
    public IEnumerator IEBackToRow()
    {
        var here = mt_trans.LocalPosition;
        var to = new Vector2(Math.Clamp(here.X, MathF.Min(m_muveIdle.X, m_muveIdle.Y), MathF.Max(m_muveIdle.X, m_muveIdle.Y)), m_startPos.Y);
        if (Vector2.Distance(here.XY(), to) < 0.01f)
        {
            yield break;
        }

        mt_trans.LocalScale = to.X >= here.X ? Vector3.One : new Vector3(-1, 1, 1);
        f_SetAnimation(m_sad ? E_Animation.WalkSad : E_Animation.Walk);
        yield return f_MuveTo(to, 1f);
    }

    /// <summary>
    /// The puddle the pig runs to: the nearest one not yet used up and not taken by another pig running to it or
    /// splashing in it, so that two pigs never land in one puddle (puddle 0 when none is left).
    /// </summary>
    public Transform? f_ChoosePuddle()
    {
        Transform? best = null;
        var bestDistance = 10f;
        var here = mt_trans.Position.XY();
        var taken = new List<Transform>();
        if (mt_trans.Parent is { } sty)
        {
            foreach (var other in sty.GameObject.GetComponentsInChildren<C_Pig>())
            {
                if (other != this && other._puddle is { } p)
                {
                    taken.Add(p);
                }
            }
        }

        foreach (var p in mt_puddles)
        {
            if (p is null || p.LocalScale.X <= 0 || taken.Contains(p))
            {
                continue;
            }

            var d = Vector2.Distance(here, p.Position.XY());
            if (d < bestDistance)
            {
                best = p;
                bestDistance = d;
            }
        }

        return best ?? (mt_puddles.Length > 0 ? mt_puddles[0] : null);
    }

    public IEnumerator IEMuveFromPuddles()
    {
        var puddle = f_ChoosePuddle();
        _puddle = puddle;
        if (puddle is not null)
        {
            var from = mt_trans.Position;
            var to = puddle.Position.XY();
            var d = Vector2.Distance(from.XY(), to);
            var x = C_Curve.f_GetCurve(from.X, to.X);
            var y = C_Curve.f_GetCurve(from.Y, to.Y);
            mt_trans.LocalScale = to.X > from.X ? Vector3.One : new Vector3(-1, 1, 1);
            f_SetAnimation(E_Animation.Run);
            var speed = MathF.Max(3 - d, MinRunSpeed);
            yield return Tween.Move(mt_trans, x, y, speed);
        }

        f_SetAnimation(E_Animation.Jump);
        var mud = f_GetMud();
        C_Sound.f_Clik(Random.Range(EffectId.PigJumps, EffectId.PigJumpsEnd));
        yield return new WaitForSeconds(0.35f);
        for (var i = 0; i < 4; i++)
        {
            C_Sound.f_Clik(Random.Range(EffectId.MudSplash, EffectId.MudSplashEnd));
            mg_particle?.SetActive(true);
            if (puddle is not null)
            {
                var s = MathF.Max(puddle.LocalScale.X - 0.3f, 0);
                puddle.LocalScale = new Vector3(s, s, 1);
            }

            foreach (var dirt in c_dirt)
            {
                if (dirt is not null && !dirt.GameObject.ActiveSelf)
                {
                    dirt.f_Activ(true);
                    break;
                }
            }

            mud += 0.2f;
            f_SetMud(mud);
            if (i == 3)
            {
                if (puddle is not null)
                {
                    puddle.LocalScale = new Vector3(0, 0, 1);
                }

                yield return new WaitForSeconds(0.3f);
            }
            else
            {
                yield return new WaitForSeconds(0.35f);
            }
        }

        m_jump += 1;
        _puddle = null;
        yield return IEBackToRow();
        if (m_jump == 1)
        {
            f_ActivCollider(true);
            f_ActivBubble(FarmHerd.WishTap);
            f_WalkOn();
        }
        else
        {
            StartCoroutine(nameof(IEHappy), IEHappy());
        }
    }
}
