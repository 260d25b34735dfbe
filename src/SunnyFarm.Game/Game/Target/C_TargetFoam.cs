/*
 * Scales mt_foam with two coroutines: f_Used starts IEUsed to grow it, while the rinse and the bin
 * overload go through f_StartDiactiv to IEDiactiv, which shrinks it. m_used keeps growing and
 * rinsing from repeating, and IEDiactiv ends in f_Init, which clears it. mt_foam must be assigned
 * before f_Init runs.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>Lather raised by the sponge (it grows and then wobbles) and rinsed off by the shower.</summary>
public class C_TargetFoam : C_Target
{
    public Transform mt_foam = null!;
    public Animator? ma_anim;

    public override void f_Init()
    {
        m_used = false;
        f_ActivCollider(false);
        mt_foam.LocalScale = new Vector3(0, 0, 1);
        if (ma_anim is not null)
        {
            ma_anim.Enabled = false;
        }

        GameObject.SetActive(true);
    }

    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_used = true;
        f_ActivCollider(false);
        StartCoroutine(nameof(IEUsed), IEUsed());
    }

    public IEnumerator IEUsed()
    {
        yield return Tween.Step(3, step =>
        {
            // Capped so that the foam stops at full size even if a step passes 1.
            var v = MathF.Min(step, 1);
            mt_foam.LocalScale = new Vector3(v, v, 1);
        });

        if (ma_anim is not null)
        {
            ma_anim.Enabled = true;
        }
    }

    /// <summary>The rinse: the foam shrinks away (the animation value is ignored).</summary>
    public override void f_ReactCharacter(E_Animation _enum)
    {
        if (m_used)
        {
            return;
        }

        m_used = true;
        if (ma_anim is not null)
        {
            ma_anim.Enabled = false;
        }

        f_ActivCollider(false);
        f_StartDiactiv();
    }

    public override void f_Used(C_TrashBox _parent)
    {
        f_ActivCollider(false);
        f_StartDiactiv();
    }

    private void f_StartDiactiv()
    {
        // A growth still running would write the same scale and switch the animator back on.
        StopCoroutine(nameof(IEUsed));
        StartCoroutine(nameof(IEDiactiv), IEDiactiv());
    }

    public IEnumerator IEDiactiv()
    {
        var step = 1f;
        do
        {
            // Takes about a third of a second; the floor turns 0.03 - 0.05 into exactly 0, not a
            // negative scale.
            step = MathF.Max(step - (Time.DeltaTime * 3), 0);
            mt_foam.LocalScale = new Vector3(step, step, 1);
            yield return null;
        }
        while (step > 0);

        f_Init();
    }
}
