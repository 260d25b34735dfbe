using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A dung heap: dropped by an animal, it grows for a second and shrinks away while it is cleaned.</summary>
public class C_TargetPoop : C_Target
{
    public Transform mt_trans = null!;
    public Transform mt_poop = null!;
    public Transform? mt_startParent;
    public Transform? mt_workParent;
    public Vector3 m_pos;

    public override void f_Init()
    {
        mt_trans.SetParent(mt_startParent, false);
        mt_trans.LocalPosition = m_pos;
        mt_trans.LocalScale = Vector3.One;
        mt_poop.LocalScale = new Vector3(0, 0, 1);
        GameObject.SetActive(false);
        if (mc_collider is not null)
        {
            mc_collider.Enabled = false;
        }

        m_used = false;
    }

    /// <summary>The animal has dropped it: it stays on the floor when the animal moves on.</summary>
    public void f_Activ()
    {
        mt_trans.SetParent(mt_workParent, true);
        GameObject.SetActive(true);
        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    public IEnumerator IEActiv()
    {
        yield return Tween.Step(1, step =>
        {
            var v = MathF.Min(step, 1);
            mt_poop.LocalScale = new Vector3(v, v, 1);
        });

        if (mc_collider is not null)
        {
            mc_collider.Enabled = true;
        }
    }

    /// <summary>Offered only once fully grown.</summary>
    public override void f_Activ(bool _activ)
    {
        if (!IsCoroutineRunning(nameof(IEActiv)))
        {
            base.f_Activ(_activ);
        }
    }

    public override void f_Used()
    {
        var s = mt_poop.LocalScale.X - (0.3f * Time.DeltaTime);
        if (s < 0.2f)
        {
            Sparkle(mt_trans);
            GameObject.SetActive(false);
        }

        mt_poop.LocalScale = new Vector3(s, s, 1);
    }
}
