using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>One rinsed animal of the shower: its foam spots, one drop per spot, and the puddles under it.</summary>
public struct S_DropController
{
    public A_Animation? a_anim;
    public C_Target[] c_foam;
    public C_Target[] c_drop;
    public C_WaterDropShower[] c_water;
    public ParticleSystem? mp_particle;
    public ParticleSystem? me_emmision;
    public bool m_done;
    public float m_step;

    public void f_Init()
    {
        foreach (var drop in c_drop ?? [])
        {
            drop.GameObject.SetActive(false);
            drop.f_Init();
        }

        var water = c_water ?? [];
        foreach (var puddle in water)
        {
            puddle.f_Init();
        }

        m_step = water.Length > 0 ? 1f / water.Length : 0;
        m_done = false;
        me_emmision = mp_particle;
        f_SetDrip(false);
    }

    /// <summary>Every foam spot may be rinsed: the foam the sponge raised is offered again.</summary>
    public readonly void f_SetFoamWork()
    {
        foreach (var foam in c_foam ?? [])
        {
            foam.m_used = false;
        }
    }

    public readonly void f_SetWork(C_Target _foam)
    {
        if (m_done)
        {
            return;
        }

        var foams = c_foam ?? [];
        var i = Array.IndexOf(foams, _foam);
        if (i < 0)
        {
            return;
        }

        foams[i].f_ReactCharacter(E_Animation.Idle);
        if (i < (c_drop?.Length ?? 0))
        {
            c_drop![i].Transform.LocalPosition = foams[i].Transform.LocalPosition;
            c_drop[i].GameObject.SetActive(true);
        }

        foreach (var puddle in c_water ?? [])
        {
            puddle.f_SetUsed(m_step);
        }

        f_SetDrip(true);
    }

    /// <summary>True once, when every drop is on: the puddles drain and the animal cheers.</summary>
    public bool f_Check()
    {
        if (m_done)
        {
            return false;
        }

        foreach (var drop in c_drop ?? [])
        {
            if (!drop.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        f_DiactivWater();
        a_anim?.f_HappyRandom();
        f_SetDrip(false);
        m_done = true;
        return true;
    }

    public readonly void f_DiactivWater()
    {
        foreach (var puddle in c_water ?? [])
        {
            puddle.f_Diactiv();
        }
    }

    public readonly void f_ActivCollider(bool _activ)
    {
        foreach (var foam in c_foam ?? [])
        {
            foam.f_ActivCollider(_activ);
        }
    }

    public readonly void f_SetWash(bool _wash) => a_anim?.f_SetAnimation(_wash && !m_done ? E_Animation.Wash : E_Animation.Idle);

    private readonly void f_SetDrip(bool _activ)
    {
        if (me_emmision is not null)
        {
            me_emmision.EmissionEnabled = _activ;
        }
    }
}

/// <summary>A puddle under a rinsed animal: it grows with every rinse and drains in about three seconds.</summary>
public sealed class C_WaterDropShower : Component
{
    public Transform mt_trans = null!;

    public void f_Init()
    {
        StopCoroutine(nameof(IEDiactiv));
        mt_trans.LocalScale = new Vector3(0, 0, 1);
        GameObject.SetActive(false);
    }

    public void f_SetUsed(float _step)
    {
        GameObject.SetActive(true);
        var s = MathF.Min(mt_trans.LocalScale.X + _step, 1);
        mt_trans.LocalScale = new Vector3(s, s, 1);
    }

    public void f_Diactiv() => StartCoroutine(nameof(IEDiactiv), IEDiactiv());

    public IEnumerator IEDiactiv()
    {
        var value = 1f;
        while (true)
        {
            value -= Time.DeltaTime * 0.3f;
            if (value <= 0)
            {
                f_Init();
                yield break;
            }

            mt_trans.LocalScale = new Vector3(value, value, 1);
            yield return null;
        }
    }
}

/// <summary>The shower head on its hose: water runs from pick-up to release and rinses the foam off.</summary>
public sealed class C_Shower : C_MuveObjParticle
{
    public const int HosePoints = 12;
    public const float HoseZ = -3.1f;

    public LineRenderer? ml_line;
    public AnimationCurve? ac_bez;
    public Vector2 m_posLine;
    public S_DropController[] c_drop = [];

    public override void f_Init()
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_Init();
        }

        var left = World.MainCamera?.ScreenToWorldPoint(Vector3.Zero).X ?? -2f;
        m_posLine = new Vector2(0.2f - left, -0.8f);
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            for (var i = 0; i < c_drop.Length; i++)
            {
                c_drop[i].f_SetFoamWork();
            }
        }
        else
        {
            f_Level()?.f_Clik();
        }

        base.f_DoneActiv(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_SetWash(true);
        }

        C_Sound.f_SetLoop(LoopId.RunningWater);
        f_ActivParticle(true);
        return base.f_Down(_pos);
    }

    public override void f_ActivsTarget(bool _activ)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_ActivCollider(_activ);
        }
    }

    public override void f_Ray()
    {
        if (f_Probe()?.GameObject.GetComponent<C_Target>() is { } target)
        {
            f_RayWork(target);
        }
        else
        {
            f_RayNotWork();
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_SetWork(_target);
            if (c_drop[i].f_Check())
            {
                C_Particle.f_Clik(Transform.Position.XY());
            }
        }
    }

    /// <summary>Off every spot the water keeps running.</summary>
    public override void f_RayNotWork()
    {
    }

    public override void f_Up(Vector2 _pos)
    {
        for (var i = 0; i < c_drop.Length; i++)
        {
            c_drop[i].f_SetWash(false);
        }

        C_Sound.f_StopLoop();
        f_ActivParticle(false);
        base.f_Up(_pos);
    }

    public override void f_DoneReturn()
    {
        foreach (var c in c_drop)
        {
            if (!c.m_done)
            {
                f_ActivCollider(true);
                return;
            }
        }

        f_Activ(false);
    }

    protected override void Update()
    {
        base.Update();
        f_SetPoint();
    }

    /// <summary>The hose from the shower head to where it leaves the screen, sagging along the way.</summary>
    public void f_SetPoint()
    {
        if (ml_line is null)
        {
            return;
        }

        ml_line.PositionCount = HosePoints;
        var s = ml_line.Transform.Position.XY();
        var a = m_posLine;
        ml_line.SetPosition(0, new Vector3(s, HoseZ));
        for (var k = 0; k < 10; k++)
        {
            var t = Math.Clamp(0.1f * (k + 1), 0, 1);
            var p = s + (t * (a - s)) - new Vector2(0, ac_bez?.Evaluate(k) ?? 0);
            ml_line.SetPosition(k + 1, new Vector3(p, HoseZ));
        }

        ml_line.SetPosition(HosePoints - 1, new Vector3(a, HoseZ));
    }
}
