using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A small light on the scanner that blinks at a random pace, each blink half a second to a second long.</summary>
public sealed class C_RandomLightWork : Component
{
    public SpriteRenderer ms_sr = null!;
    public AnimationCurve? ac_work;
    public float m_step;
    public float m_speed;

    protected override void Start()
    {
        ac_work = C_Curve.f_GetCurve(0, 1, 0, 0.5f);
        m_step = 0;
        m_speed = Random.Range(1f, 2f);
    }

    protected override void Update()
    {
        m_step += m_speed * Time.DeltaTime;
        if (m_step > 1)
        {
            m_step = 0;
            m_speed = Random.Range(1f, 2f);
        }

        ms_sr.Color = Color.White.WithAlpha(ac_work?.Evaluate(m_step) ?? 0);
    }
}
