using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>A piece of rubbish bobbing in the pond: the net scoops it out (a splash stays behind) and drops it into the bin.</summary>
public sealed class C_TrashDuck : C_Target
{
    public A_ActivObj? a_activ;
    public Transform mt_trans = null!;
    public Transform mt_startParent = null!;
    public Vector3 m_startPos;
    public GameObject? mg_shadow;
    public AnimationCurve? ac_work;
    public GameObject? mg_water;
    public float m_step;

    /// <summary>The rubbish's picture and its order in the pond; in the net it is drawn over the net's mesh, in the bin inside the bin.</summary>
    public SpriteRenderer? ms_sr;
    public int m_order;
    public int m_orderNet = OverlayKit.ToolOrder + 1;
    public int m_orderBin = 105;

    protected override void Update()
    {
        if (mt_trans.Parent != mt_startParent)
        {
            return;
        }

        m_step += 0.2f * Time.DeltaTime;
        if (m_step > 1)
        {
            f_Reloaded();
        }

        var p = mt_trans.LocalPosition;
        mt_trans.LocalPosition = p with { Y = ac_work?.Evaluate(m_step) ?? p.Y };
    }

    /// <summary>The next bob: from where it is through three heights near its place, over five seconds.</summary>
    public void f_Reloaded()
    {
        var y = mt_trans.LocalPosition.Y;
        ac_work = C_Curve.f_GetCurve([y, m_startPos.Y + Random.Range(-0.05f, 0.05f), m_startPos.Y + Random.Range(-0.05f, 0.05f), m_startPos.Y + Random.Range(-0.05f, 0.05f)]);
        m_step = 0;
    }

    public override void f_Init()
    {
        StopAllCoroutines();
        a_activ?.f_Init();
        mt_trans.SetParent(mt_startParent, false);
        mt_trans.LocalPosition = m_startPos;
        mt_trans.LocalScale = Vector3.One;
        mt_trans.LocalAngle = 0;
        mt_trans.GameObject.SetActive(true);
        mg_shadow?.SetActive(true);
        m_used = false;
        f_SetOrder(m_order);
        if (mg_water is not null)
        {
            mg_water.SetActive(false);
            mg_water.Transform.SetParent(mt_trans, false);
            mg_water.Transform.LocalPosition = Vector3.Zero;
        }

        // Not to be touched until the net comes for it (the net offers every piece when it is shown).
        f_ActivCollider(false);

        // The first bob is drawn when the rubbish first floats (a reset draws no random numbers).
        ac_work = null;
        m_step = 1;
    }

    /// <summary>Offered to the net (a ring marks it) or withdrawn.</summary>
    public override void f_Activ(bool _activ)
    {
        a_activ?.f_Activ(_activ && !m_used && mt_trans.Parent == mt_startParent);
        base.f_Activ(_activ);
    }

    /// <summary>Offered only while it floats: a piece already in the net is not scooped again (nor does it hide the bin from the net).</summary>
    public override void f_ActivCollider(bool _activ) => base.f_ActivCollider(_activ && mt_trans.Parent == mt_startParent);

    /// <summary>Caught in the net: its splash stays in the water for a moment.</summary>
    public override void f_Used()
    {
        a_activ?.f_Init();
        mg_shadow?.SetActive(false);
        f_ActivCollider(false);
        f_SetOrder(m_orderNet);
        if (mg_water is not null)
        {
            mg_water.Transform.SetParent(mt_startParent, true);
            StartCoroutine(nameof(IEWater), IEWater());
        }
    }

    public IEnumerator IEWater()
    {
        mg_water?.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        mg_water?.SetActive(false);
    }

    /// <summary>Dropped into the bin: it falls in, the bin wobbles, a sparkle, gone.</summary>
    public override void f_Used(C_TrashBox _parent)
    {
        m_used = true;
        f_SetOrder(m_orderBin);
        mt_trans.SetParent(_parent.Transform, true);
        StartCoroutine(nameof(IEWork), IEWork(_parent));
    }

    private void f_SetOrder(int _order)
    {
        if (ms_sr is not null)
        {
            ms_sr.SortingOrder = _order;
        }
    }

    public IEnumerator IEWork(C_TrashBox _parent)
    {
        yield return C_TargetMuve.IntoBin(mt_trans, -0.1f);
        C_Sound.f_Clik(Random.Range(EffectId.IntoTheBin, EffectId.IntoTheBinEnd));
        _parent.f_React();
        C_Particle.f_Clik(mt_trans.Position.XY());
        mt_trans.GameObject.SetActive(false);
    }
}
