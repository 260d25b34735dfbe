using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Dog;

/// <summary>
/// A sheep or a goose of the dog game. It grazes, wandering in small steps that turn back at the meadow's edges;
/// with the dog close it runs, towards the point a unit from the meadow's middle on the side away from the dog;
/// near the pen it walks in, is counted once and is gone.
/// </summary>
public sealed class C_AnimalsDog : A_Animation
{
    /// <summary>Closer than this to the pen (world units) an animal running from the dog walks in.</summary>
    public const float Pen = 0.4f;

    public static readonly Vector2 RangeX = new(-3.9f, 3.9f);
    public static readonly Vector2 RangeY = new(-3f, 2.4f);

    /// <summary>An animal's feet keep this far (world) inside the view's sides and above its bottom edge.</summary>
    public const float SideGap = 0.2f;
    public const float BottomGap = 0.06f;

    /// <summary>The highest an animal's feet go (world y): the whole animal below the count's board and under the trees.</summary>
    public const float TopFeet = 0.28f;

    public Transform[] mt_other = [];
    public Transform[] mt_dog = [];
    public Transform mt_target = null!;
    public bool m_muve;
    public bool m_work;
    public Vector2 m_offset;
    public bool m_sheep;

    public override void f_Activ(bool _activ)
    {
        base.f_Activ(_activ);
        if (!_activ)
        {
            return;
        }

        m_muve = false;
        m_work = false;
        m_door = null;
        var side = Random.Range(0, 2) == 0 ? 1 : -1;
        var a = new Vector3(side * Random.Range(2.5f, 5f), Random.Range(-4f, 1.9f), -1);
        var b = new Vector3(Random.Range(-5f, 5f), Random.Range(0, 2) == 0 ? Random.Range(-4.2f, -2.5f) : Random.Range(1f, 2.2f), -1);
        mt_trans.LocalPosition = f_InView(Random.Range(0, 2) == 0 ? a : b, true);
        f_Happy();
    }

    public override void f_Happy()
    {
        f_HappyRandom();
        StartCoroutine(nameof(IEWaitHappy), IEWaitHappy());
    }

    public IEnumerator IEWaitHappy()
    {
        yield return new WaitForSeconds(2);
        StartCoroutine(nameof(IEIdle), IEIdle());
    }

    /// <summary>Grazing: a pause, a small step in a random direction (inwards past the edges), again and again.</summary>
    public IEnumerator IEIdle()
    {
        while (true)
        {
            f_SetAnimation(E_Animation.Idle);
            yield return new WaitForSeconds(Random.Range(0f, 2f));
            f_SetAnimation(E_Animation.Walk);
            var from = mt_trans.LocalPosition;
            var target = f_InView(from + f_GetDirection());
            var x = C_Curve.f_GetCurve(from.X, target.X);
            var y = C_Curve.f_GetCurve(from.Y, target.Y);
            var rate = f_StepRate(Vector2.Distance(from.XY(), target.XY()));
            f_Face(target.X - from.X);

            // Stepped by hand rather than by a tween: a dog standing on the animal ends the step at once. The step
            // moves the animal on by the curves' change, so that a nudge from a neighbour (the herd keeping its
            // room) is kept rather than undone.
            var step = 0f;
            var last = new Vector2(x.Evaluate(0), y.Evaluate(0));
            while (step < 1)
            {
                step += rate * Time.DeltaTime;
                if (f_Detect(target))
                {
                    break;
                }

                var now = new Vector2(x.Evaluate(step), y.Evaluate(step));
                var l = mt_trans.LocalPosition;
                mt_trans.LocalPosition = f_InView(new Vector3(l.XY() + now - last, from.Z));
                last = now;
                yield return null;
            }

            yield return null;
        }
    }

    /// <summary>
    /// How fast a grazing step of length <paramref name="_d"/> is walked (the share of it a second): a longer step is
    /// walked more slowly, but none takes longer than ten seconds, the time of a step of a unit or more.
    /// </summary>
    public static float f_StepRate(float _d) => MathF.Max(1 - (_d > 1 ? 0.9f : _d), 0.1f);

    /// <summary>
    /// A point of the meadow (its own space) moved, if need be, to where the animal's feet are in view: inside the
    /// screen's sides and above its bottom edge. <paramref name="_mirror"/>: a point beyond an edge is first mirrored
    /// in it, so that the animals starting there spread out instead of lining up along the edge.
    /// </summary>
    public Vector3 f_InView(Vector3 _local, bool _mirror = false)
    {
        var fit = mt_trans.Parent?.LocalScale.X ?? 1;
        var side = (-A_Level.f_LeftEdge() - SideGap) / fit;
        var bottom = (-1 + BottomGap) / fit;
        var top = TopFeet / fit;
        var (x, y) = (_local.X, _local.Y);
        if (_mirror)
        {
            x = x > side ? (2 * side) - x : x < -side ? (-2 * side) - x : x;
            y = y < bottom ? (2 * bottom) - y : y > top ? (2 * top) - y : y;
        }

        return new Vector3(Math.Clamp(x, -side, side), Math.Clamp(y, bottom, top), _local.Z);
    }

    /// <summary>A grazing step: random, but back inwards beyond the meadow's edges.</summary>
    public Vector3 f_GetDirection()
    {
        var l = mt_trans.LocalPosition;
        var x = l.X > 4 ? -1 : l.X < -4 ? 1 : Random.Range(-1f, 1f);
        var y = l.Y > 1.7f ? -1 : l.Y < -3 ? 1 : Random.Range(-1f, 1f);
        return new Vector3(x, y, 0);
    }

    /// <summary>True when the step would go on past an edge already passed, or a dog stands on the animal.</summary>
    public bool f_Detect(Vector3 _direction)
    {
        var l = mt_trans.LocalPosition;
        if ((_direction.X <= -4.9f && l.X < -4.9f) || (_direction.X >= 4.9f && l.X > 4.9f)
            || (_direction.Y <= -3.6f && l.Y < -3.6f) || (_direction.Y >= 1.9f && l.Y > 1.9f))
        {
            return true;
        }

        var p = mt_trans.Position.XY();
        foreach (var dog in mt_dog)
        {
            if (dog.GameObject.ActiveSelf && Vector2.Distance(dog.Position.XY(), p) < 0.1f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>One frame of the dog's drag: the animal starts or stops running, and runs while the dog is close.</summary>
    public void f_MuveAnimals(Transform _direction, bool _detect)
    {
        // On its way into the pen it no longer minds the dog.
        if (m_work)
        {
            return;
        }

        if (_detect != m_muve)
        {
            if (Random.Range(0, 4) == 0)
            {
                C_Sound.f_Clik(m_sheep ? Random.Range(EffectId.SheepStartled, EffectId.SheepStartledEnd) : Random.Range(EffectId.GooseHonks, EffectId.GooseHonksEnd));
            }

            m_muve = _detect;
            if (_detect)
            {
                m_offset = new Vector2(Random.Range(-0.1f, 0.1f), Random.Range(-0.1f, 0.1f));
                f_SetAnimation(E_Animation.Run);
            }
            else
            {
                StartCoroutine(nameof(IEWait), IEWait(_direction));
            }
        }

        if (m_muve)
        {
            StopCoroutine(nameof(IEIdle));
            StopCoroutine(nameof(IEWait));
            f_Muve(_direction);
        }
    }

    /// <summary>One frame of running from the dog; close enough to the pen, the animal walks in.</summary>
    public void f_Muve(Transform _dog)
    {
        if (m_work)
        {
            return;
        }

        var p = mt_trans.Position;
        foreach (var other in mt_other)
        {
            if (other != mt_trans && other.GameObject.ActiveSelf && Vector2.Distance(other.Position.XY(), p.XY()) < 0.2f)
            {
                m_offset = new Vector2(Random.Range(-0.1f, 0.1f), Random.Range(-0.1f, 0.1f));
            }
        }

        // Away from the dog; with the dog right on the animal there is no "away" this frame.
        var away = p.XY() - _dog.Position.XY();
        if (away.LengthSquared() < 1e-8f)
        {
            return;
        }

        var v = Vector2.Normalize(away);
        var to = f_RunTo(p.XY(), v, mt_target?.Position.XY());
        mt_trans.Position = Vector3.Lerp(p, new Vector3(to + m_offset, p.Z), Math.Clamp(0.5f * Time.DeltaTime, 0, 1));
        var l = mt_trans.LocalPosition;
        mt_trans.LocalPosition = f_InView(new Vector3(Math.Clamp(l.X, RangeX.X, RangeX.Y), Math.Clamp(l.Y, RangeY.X, RangeY.Y), l.Z));
        var s = mt_trans.LocalScale;
        mt_trans.LocalScale = new Vector3(mt_trans.Position.X > v.X ? -1 : 1, s.Y, s.Z);
        if (!m_work && mt_target is not null && Vector2.Distance(mt_trans.Position.XY(), mt_target.Position.XY()) < Pen)
        {
            m_work = true;
            m_muve = false;
            StartCoroutine(nameof(IEDone), IEDone());
        }
    }

    /// <summary>
    /// Where an animal at <paramref name="_at"/> runs to, the dog being in direction -<paramref name="_away"/>: the
    /// point a unit from the meadow's middle on the side away from the dog; but near the pen, pushed more or less
    /// towards it from whatever side, straight for its gate.
    /// </summary>
    public static Vector2 f_RunTo(Vector2 _at, Vector2 _away, Vector2? _gate)
    {
        if (_gate is { } gate && Vector2.Distance(_at, gate) is var d and < Funnel and > 1e-4f
            && Vector2.Dot(_away, (gate - _at) / d) > FunnelCos)
        {
            return gate;
        }

        return _away;
    }

    /// <summary>How near the pen (world units) an animal pushed towards it heads for its gate, and how straight (the cosine).</summary>
    public const float Funnel = 1.4f;
    public const float FunnelCos = 0.35f;

    /// <summary>The dog has just left: a fifth of a second more of running, then the animal stops.</summary>
    public IEnumerator IEWait(Transform _dog)
    {
        yield return Tween.Step(5, _ => f_Muve(_dog));
        f_Stop();
    }

    public void f_Stop()
    {
        if (m_work)
        {
            return;
        }

        f_SetAnimation(E_Animation.Idle);
        m_muve = false;
        if (GameObject.ActiveSelf)
        {
            StopCoroutine(nameof(IEIdle));
            StartCoroutine(nameof(IEIdle), IEIdle());
        }
    }

    /// <summary>Where along the pen's front this animal goes in, while it walks there (the gate's own point otherwise).</summary>
    public Vector2? m_door;

    /// <summary>The animals' doorways along the pen's front, a spacing apart either side of the gate.</summary>
    public const int Doorways = 3;

    /// <summary>
    /// The doorway nearest the gate that no other animal walking in is heading for, so that animals penned at one
    /// time go in side by side instead of one on top of another.
    /// </summary>
    public Vector2 f_FreeDoor()
    {
        var gate = mt_target.Position.XY();
        for (var k = 0; k < Doorways; k++)
        {
            var door = gate + new Vector2((k % 2 == 0 ? 1 : -1) * ((k + 1) / 2) * S_Animals.Spacing, 0);
            if (!Array.Exists(mt_other, o => o != mt_trans && o.GameObject.ActiveSelf && o.GameObject.GetComponent<C_AnimalsDog>() is { m_work: true, m_door: { } d }
                && Vector2.Distance(d, door) < S_Animals.Spacing * 0.9f))
            {
                return door;
            }
        }

        return gate;
    }

    /// <summary>Into the pen: a walk of two seconds to its gate, a sparkle, gone, and counted.</summary>
    public IEnumerator IEDone()
    {
        StopCoroutine(nameof(IEWait));
        StopCoroutine(nameof(IEIdle));
        StopCoroutine(nameof(IEWaitHappy));
        f_SetAnimation(E_Animation.Walk);
        var p = mt_trans.Position;
        var goal = new Vector3(f_FreeDoor(), mt_target.Position.Z);
        m_door = goal.XY();
        var x = C_Curve.f_GetCurve(p.X, goal.X);
        var y = C_Curve.f_GetCurve(p.Y, goal.Y);
        f_Face(goal.X - p.X);

        // By the curves' change each frame, as in grazing: animals going in together make room for each other.
        var step = 0f;
        var last = p.XY();
        while (step < 1)
        {
            step = MathF.Min(1, step + (0.5f * Time.DeltaTime));
            var now = new Vector2(x.Evaluate(step), y.Evaluate(step));
            var at = mt_trans.Position;
            mt_trans.Position = new Vector3(at.XY() + now - last, at.Z);
            last = now;
            yield return null;
        }

        C_Particle.f_Clik(mt_trans.Position.XY());
        f_Activ(false);
        C_GameMananger._get?.a_usedLevel?.f_Clik();
    }

    private void f_Face(float _dx)
    {
        if (_dx == 0)
        {
            return;
        }

        var s = mt_trans.LocalScale;
        mt_trans.LocalScale = new Vector3(_dx < 0 ? -1 : 1, s.Y, s.Z);
    }
}
