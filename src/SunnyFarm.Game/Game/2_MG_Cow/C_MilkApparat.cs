using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Cow;

/// <summary>
/// The milking machine: first a tool the child carries to the cow's udder, then a button on the cow: each tap
/// squirts milk into its can, three times per cow. After the ninth squirt the bottles of milk come out.
/// </summary>
public sealed class C_MilkApparat : C_MuveObj
{
    public C_ButtleMilk[] c_buttle = [];
    public Transform mt_milkMuve = null!;
    public SpriteRenderer ms_milk = null!;
    public GameObject? mg_shadow;
    public AnimationCurve ac_muveX = new();
    public AnimationCurve ac_muveY = new();
    public GameObject? mg_particle;
    public bool m_muve;
    public float[] m_stepMilk = new float[9];
    public int m_step;
    public int m_stepCow;

    /// <summary>Milkings per cow before the next cow comes.</summary>
    public const int PerCow = 3;

    public override void f_Init()
    {
        mg_particle?.SetActive(false);
        m_step = 0;
        m_stepCow = 0;
        mt_milkMuve.LocalScale = new Vector3(0, 0, 1);
        foreach (var b in c_buttle)
        {
            b.f_Init();
        }

        var n = m_stepMilk.Length;
        var fill = 0f;
        for (var i = 0; i < n; i++)
        {
            fill += 1f / n;
            m_stepMilk[i] = fill;
        }

        f_SetMilk(0);
        m_muve = true;
        base.f_Init();
        mg_shadow?.SetActive(true);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        if (!m_muve)
        {
            c_react?.f_React();
            StopCoroutine(nameof(IEAddMilk));
            StartCoroutine(nameof(IEAddMilk), IEAddMilk());
            return this;
        }

        mg_shadow?.SetActive(false);
        return base.f_Down(_pos);
    }

    public override void f_Drag(Vector2 _pos)
    {
        if (m_muve)
        {
            base.f_Drag(_pos);
        }
    }

    public override void f_Up(Vector2 _pos)
    {
        if (m_muve)
        {
            base.f_Up(_pos);
        }
    }

    /// <summary>Let go on the udder: the machine stays on the cow and waits for taps.</summary>
    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_Clik(EffectId.PutInPlace);
        m_muve = false;
        C_Help.f_Help(new S_HelpClik(mt_ray, 0));
        C_Particle.f_Clik(mt_ray.Position.XY());
        var p = _target.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        Transform.LocalPosition = Transform.LocalPosition with { Z = m_startPos.Z };
        f_ActivCollider(true);
        mg_shadow?.SetActive(true);
        C_Sound._get?.f_SetVoice(VoiceId.TapTheMachineForMilk);
        base.f_RayWork(_target);
    }

    /// <summary>One milking: a squirt along the hose, then the can fills a step.</summary>
    public IEnumerator IEAddMilk()
    {
        C_Sound.f_Clik(EffectId.SquirtPop);
        f_ActivCollider(false);
        var pulse = C_Curve.f_GetCurve([0, 1, 1, 1, 1, 1, 1, 0]);
        yield return Tween.Step(1, step =>
        {
            var c = pulse.Evaluate(step);
            mt_milkMuve.LocalScale = new Vector3(c, c, 1);
            mt_milkMuve.LocalPosition = new Vector3(ac_muveX.Evaluate(step), ac_muveY.Evaluate(step), -0.01f);
        });

        mt_milkMuve.LocalScale = new Vector3(0, 0, 1);
        var index = Math.Min(m_step, m_stepMilk.Length - 1);
        var fill = C_Curve.f_GetCurve(ms_milk.Size.Y, m_stepMilk[index]);
        yield return Tween.Step(fill, 3, f_SetMilk);

        m_step++;
        m_stepCow++;
        if (m_step >= m_stepMilk.Length)
        {
            f_Level()?.f_Clik();
            f_ActivCollider(false);
            yield return new WaitForSeconds(7);
            f_Activ(false);
            mg_particle?.SetActive(true);
            foreach (var b in c_buttle)
            {
                b.f_Activ(true);
            }

            C_Sound._get?.f_SetVoice(VoiceId.BottlesIntoTheBasket);
            C_Basket._get?.f_Activ(c_buttle.Length);
        }
        else if (m_stepCow == PerCow)
        {
            f_ActivCollider(false);
            m_stepCow = 0;
            f_Level()?.f_Clik();
            yield return new WaitForSeconds(6);
            f_ActivCollider(true);
        }
        else
        {
            f_ActivCollider(true);
        }
    }

    /// <summary>The milk in the can: its drawn height is the fill level.</summary>
    public void f_SetMilk(float _scale) => ms_milk.Size = new Vector2(ms_milk.Size.X, _scale);

    public override void f_DoneReturn()
    {
        mg_shadow?.SetActive(true);
        f_ActivCollider(true);
    }
}
