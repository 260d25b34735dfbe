using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// The rain cloud (the running water loop): it comes down into the sky over the field; held, it rains and can be moved only sideways;
/// rain falling on a patch of the field waters it, on a bare spot leaves a puddle. When every patch has had its rain
/// the cloud rises away and the puddles dry up. It stays where it is let go.
/// </summary>
public sealed class C_CloudCorn : C_MuveObjParticle
{
    /// <summary>Where the cloud waits out of sight, above the sky.</summary>
    public const float OffY = 2;

    public C_PublesCloud[] c_publes = [];
    public A_Animation? ma_anim;
    public float m_clik;

    public override void f_Init()
    {
        m_rayDrag = true;
        StopCoroutine(nameof(IEActiv));
        base.f_Init();
        foreach (var puddle in c_publes)
        {
            puddle.f_Init();
        }

        Transform.LocalPosition = new Vector3(0, OffY, m_startPos.Z);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Comes (true) or rises away (false); a new request replaces the one under way, so the level hears once.</summary>
    public override void f_Activ(bool _activ)
    {
        GameObject.SetActive(true);
        m_activ = _activ;
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(_activ));
    }

    public override IEnumerator IEActiv(bool _activ)
    {
        C_Sound.f_Clik(_activ ? EffectId.Appear : EffectId.Hide);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, _activ ? m_startPos.Y : OffY);
        yield return Tween.Step(2, step =>
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = y.Evaluate(step) };
        });

        if (_activ)
        {
            f_ActivCollider(true);
            f_SetHelp();
            yield break;
        }

        foreach (var puddle in c_publes)
        {
            puddle.f_Diactiv();
        }

        C_GameMananger._get?.a_usedLevel?.f_Clik();
        GameObject.SetActive(false);
    }

    /// <summary>The hand drags the cloud sideways over the field.</summary>
    public override void f_SetHelp() =>
        C_Help.f_Help(new S_HelpDirectionEmpty(new Vector2(Random.Range(-0.8f, 0.8f), 0), new Vector2(Random.Range(-0.8f, 0.8f), 0)));

    public override I_Touch? f_Down(Vector2 _pos)
    {
        ma_anim?.f_SetAnimation(E_Animation.Work);
        f_ActivParticle(true);
        m_clik = _pos.X - Transform.Position.X;
        f_ActivCollider(false);
        f_ActivsTarget(true);
        return this;
    }

    /// <summary>Only sideways: the cloud keeps its height.</summary>
    public override void f_Drag(Vector2 _pos)
    {
        Transform.Position = new Vector3(_pos.X - m_clik, Transform.Position.Y, C_MuveObj.DragZ);
        f_Ray();
    }

    /// <summary>What the rain falls on: the first thing straight below the cloud.</summary>
    public override void f_Ray()
    {
        var hit = World.Physics.Raycast(mt_ray.Position.XY(), -Vector2.UnitY).Collider;
        if (f_OwnTarget(hit) is { } patch)
        {
            patch.f_Used();
        }
        else if (hit?.GameObject.GetComponent<C_PublesCloud>() is { } puddle && Array.IndexOf(c_publes, puddle) >= 0)
        {
            puddle.f_Activ();
        }
    }

    /// <summary>
    /// Let go: the rain stops where the cloud is. It may be picked up again while a patch is dry; once every patch
    /// has had its rain it stays out of reach and rises away.
    /// </summary>
    public override void f_Up(Vector2 _pos)
    {
        f_ActivParticle(false);
        ma_anim?.f_SetAnimation(E_Animation.Idle);
        f_ActivsTarget(false);
        if (f_AnyNotUsed())
        {
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    /// <summary>The patches, and the puddles not yet filled, are offered while the cloud is held.</summary>
    public override void f_ActivsTarget(bool _activ)
    {
        foreach (var puddle in c_publes)
        {
            puddle.f_ActivCollider(_activ);
        }

        base.f_ActivsTarget(_activ);
    }

    public override void f_ActivParticle(bool _activ)
    {
        if (_activ)
        {
            C_Sound.f_SetLoop(LoopId.RunningWater);
        }
        else
        {
            C_Sound.f_StopLoop();
        }

        base.f_ActivParticle(_activ);
    }
}
