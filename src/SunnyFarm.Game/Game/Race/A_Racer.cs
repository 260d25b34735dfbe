using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// One racer of a fair race (a duck or a horse): it comes in to the start, and after every right answer it moves
/// ahead, the child's racer the most, with a sparkle on it from its first advance on.
/// </summary>
public abstract class A_Racer : A_Animation
{
    /// <summary>How far the child's racer moves ahead on a right answer; the others move half as far or stay.</summary>
    public const float StepPlayer = 0.2f;
    public const float StepOther = 0.1f;

    public GameObject mg_winParticle = null!;

    /// <summary>The local x a racer comes in to.</summary>
    public float m_startX = -1.1f;

    /// <summary>The racer's figure, drawn in front of the lanes behind it.</summary>
    public Rig? m_rig;

    /// <summary>From the racer's middle to its front (its beak, its nose), in the level's units.</summary>
    public float m_front;

    /// <summary>The local x the racer is on its way to (or stands at).</summary>
    public float m_toX;

    /// <summary>Places the racer at <paramref name="_pos"/> and brings it in to the start.</summary>
    public void f_Activ(Vector3 _pos)
    {
        mg_winParticle.SetActive(false);
        f_Wake(false);
        mt_trans.LocalPosition = _pos;
        m_rig?.SetBaseOrder(RaceKit.LaneOrder(_pos.Y));
        f_Lane(RaceKit.LaneOrder(_pos.Y));
        m_toX = m_startX;
        f_Activ(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    /// <summary>Comes in to the start in a second, then cheers.</summary>
    public IEnumerator IEActiv()
    {
        f_ComeIn(true);
        f_SetAnimation(E_Animation.Run);
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(mt_trans.LocalPosition.X, m_startX), null, 1);
        f_ComeIn(false);
        f_HappyRandom();
    }

    /// <summary>Moves ahead after a right answer; <paramref name="_player"/> is the child's racer.</summary>
    public void f_Muve(bool _player)
    {
        StopCoroutine(nameof(IEMuve));
        StartCoroutine(nameof(IEMuve), IEMuve(_player));
    }

    public IEnumerator IEMuve(bool _player)
    {
        if (_player)
        {
            C_Sound.f_Clik(Random.Range(f_Cheer().X, f_Cheer().Y));
            f_SetAnimation(E_Animation.Work);
        }

        mg_winParticle.SetActive(_player);
        var x = mt_trans.LocalPosition.X;
        var to = x + (_player ? StepPlayer : Random.Range(0, 2) * StepOther);
        m_toX = to;
        f_Wake(to != x);
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(x, to), null, 1);
        f_Wake(false);
        f_DoneMuve(_player);
    }

    /// <summary>The effects the child's racer plays when it moves ahead (first, one past the last).</summary>
    protected abstract (int X, int Y) f_Cheer();

    /// <summary>The racer has its lane, drawn at <paramref name="_order"/> (what goes with the figure takes its order from it).</summary>
    protected virtual void f_Lane(int _order)
    {
    }

    /// <summary>The racer's trail (a wake, a gallop) starts or stops.</summary>
    protected virtual void f_Wake(bool _on)
    {
    }

    /// <summary>The coming in starts (true) or has ended (false).</summary>
    protected virtual void f_ComeIn(bool _start)
    {
    }

    protected virtual void f_DoneMuve(bool _player)
    {
    }
}
