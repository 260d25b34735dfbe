using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A spot that fades away while a tool rubs it (a drop dried by the towel, a dirt spot).</summary>
public class C_TargetAlpha : C_Target
{
    public SpriteRenderer? ms_sr;
    public float m_speedWork = 1;
    public bool m_notWorkParticle;

    public override void f_Init()
    {
        if (ms_sr is not null)
        {
            ms_sr.Color = Color.White;
        }

        base.f_Init();
    }

    public override void f_Used()
    {
        if (ms_sr is null || m_used)
        {
            return;
        }

        var alpha = ms_sr.Color.A - (m_speedWork * Time.DeltaTime);
        // The faint tail is cut short: from alpha 1 at speed 1 this is reached after about 0.8 s,
        // at speed 1.2 after about 0.67 s.
        if (alpha < 0.2f)
        {
            if (!m_notWorkParticle)
            {
                Sparkle(Transform);
            }

            m_used = true;
            f_ActivCollider(false);
            alpha = 0;
        }

        ms_sr.Color = Color.White.WithAlpha(alpha);
    }
}
