using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// A grain plant of the field: sown it comes up green, warmed by the sun it ripens golden, cut by the scythe it
/// leaves its stubble and its ear pops out onto the ground for the harvester.
/// </summary>
public sealed class C_Corn : C_Target
{
    /// <summary>What the plant waits for: to be sown, to ripen, to be cut.</summary>
    public const int StepSow = 0;
    public const int StepRipen = 1;
    public const int StepCut = 2;

    public C_Wheet? c_wheet;
    public GameObject? mg_obj;
    public GameObject? mg_cut;
    public GameObject? mg_udob;
    public int m_step;
    public float m_sun;

    public override void f_Init()
    {
        StopAllCoroutines();
        c_wheet?.f_Init();
        m_step = StepSow;
        m_sun = 0;
        a_anim?.f_Init();
        mg_cut?.SetActive(false);
        mg_obj?.SetActive(false);

        // The plant food on its ground shows again at every visit (at first without colour: it comes as it is spread).
        mg_udob?.SetActive(true);
        base.f_Init();
    }

    /// <summary>One frame of the tool of its stage: the seed bag, the sun, the scythe.</summary>
    public override void f_Used()
    {
        switch (m_step)
        {
            case StepSow:
                if (a_anim is not null && !a_anim.GameObject.ActiveSelf)
                {
                    C_Sound.f_Clik(Random.Range(EffectId.Grows, EffectId.GrowsEnd));
                    mg_obj?.SetActive(true);
                    a_anim.f_Activ(true);
                    mg_cut?.SetActive(false);
                    f_Done(StepRipen);
                    StartCoroutine(nameof(IESparkle), IESparkle());
                }

                break;
            case StepRipen:
                m_sun += Time.DeltaTime * 0.6f;
                if (m_sun > 1)
                {
                    C_Sound.f_Clik(Random.Range(EffectId.Grows, EffectId.GrowsEnd));
                    m_sun = 1;
                    f_Done(StepCut);
                    Sparkle(Transform);
                    a_anim?.f_SetAnimation(E_Animation.Happy);
                }

                break;
            case StepCut when mg_obj?.ActiveSelf != false:
                mg_cut?.SetActive(true);
                mg_obj?.SetActive(false);
                m_used = true;
                f_ActivCollider(false);
                c_wheet?.f_Activ();
                mg_udob?.SetActive(false);
                break;
        }
    }

    /// <summary>A moment after it is sown, a sparkle where it came up.</summary>
    public IEnumerator IESparkle()
    {
        yield return new WaitForSeconds(1.5f);
        Sparkle(Transform);
    }

    private void f_Done(int _next)
    {
        m_used = true;
        m_step = _next;
        f_ActivCollider(false);
    }
}
