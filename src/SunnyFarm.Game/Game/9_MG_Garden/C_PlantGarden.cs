using System.Collections;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// A plant of the garden, from seed to harvest: its bubble asks for seed; sown for a while it comes up, watered it
/// grows, warmed by the sun its produce ripens; grown, its produce may be picked.
/// </summary>
public sealed class C_PlantGarden : C_Target
{
    /// <summary>What the plant waits for: seed, water, sun; then it is grown.</summary>
    public const int StepSeed = 0;
    public const int StepWater = 1;
    public const int StepSun = 2;
    public const int StepGrown = 3;

    public C_PlodGarden[] c_plod = [];
    public C_BubbleIcon? c_bubble;
    public int m_step;
    public float m_seed;
    public float m_water;
    public float m_sun;

    public override void f_Init()
    {
        StopCoroutine(nameof(IEDone));
        foreach (var plod in c_plod)
        {
            plod.f_Init();
        }

        m_step = StepSeed;
        m_seed = m_water = m_sun = 0;
        c_bubble?.f_Init();

        // The growth of a visit before must not show when the plant comes up again.
        a_anim?.f_SetBlend(E_Animation.Work, 0);
        a_anim?.f_SetBlend(E_Animation.Happy, 0);
        a_anim?.f_Init();
        base.f_Init();
    }

    /// <summary>While it waits for seed, its bubble shows as long as a seed bag is carried.</summary>
    public override void f_Activ(bool _activ)
    {
        if (m_step == StepSeed && c_bubble is not null)
        {
            if (_activ)
            {
                c_bubble.f_Activ(0);
            }
            else
            {
                f_HideBubble();
            }
        }

        base.f_Activ(_activ);
    }

    /// <summary>One frame of the tool of its stage (seed, water, sun), or once, by the level, when it is grown.</summary>
    public override void f_Used()
    {
        switch (m_step)
        {
            case StepSeed:
                f_HideBubble();
                m_seed += Time.DeltaTime * 0.3f;
                if (m_seed > 1)
                {
                    f_Done(StepWater);
                }

                break;
            case StepWater:
                f_Grow(ref m_water, E_Animation.Work, StepSun);
                break;
            case StepSun:
                f_Grow(ref m_sun, E_Animation.Happy, StepGrown);
                break;
            case StepGrown:
                a_anim?.f_SetAnimation(E_Animation.Idle);
                StopCoroutine(nameof(IEDone));
                StartCoroutine(nameof(IEDone), IEDone());
                break;
        }
    }

    /// <summary>A moment after it is grown its produce may be picked, and the hand shows one.</summary>
    public IEnumerator IEDone()
    {
        yield return new WaitForSeconds(1);
        C_Sound.f_Clik(Random.Range(EffectId.Grows, EffectId.GrowsEnd));
        foreach (var plod in c_plod)
        {
            plod.f_ActivCollider(true);
        }

        if (c_plod.Length > 0)
        {
            C_Help.f_Help(new S_HelpClik(c_plod[Random.Range(0, c_plod.Length)].Transform, 0));
        }
    }

    /// <summary>Every piece of its produce lies in its sorting basket (true) or in the harvest basket (false).</summary>
    public bool f_Check(bool _done)
    {
        foreach (var plod in c_plod)
        {
            if (!plod.f_Check(_done))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Water or sun: the plant grows with the progress and is done half way.</summary>
    private void f_Grow(ref float _progress, E_Animation _blend, int _next)
    {
        if (a_anim is not null && !a_anim.GameObject.ActiveSelf)
        {
            a_anim.f_Activ(true);
        }

        _progress += Time.DeltaTime * 0.3f;
        if (_progress > 0.5f)
        {
            C_Sound.f_Clik(Random.Range(EffectId.Grows, EffectId.GrowsEnd));
            _progress = 1;
            f_Done(_next);
        }

        a_anim?.f_SetBlend(_blend, _progress);
    }

    private void f_Done(int _next)
    {
        m_used = true;
        m_step = _next;
        f_ActivCollider(false);
        Sparkle(Transform);
    }

    /// <summary>Hides the bubble once (a hide already under way is left to end).</summary>
    private void f_HideBubble()
    {
        if (c_bubble is { m_activ: true })
        {
            c_bubble.f_Activ(false);
        }
    }
}
