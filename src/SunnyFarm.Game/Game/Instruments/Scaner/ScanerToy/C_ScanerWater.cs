using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// The toy tank's water: two wave layers sway slowly; the big syringe sucks the murky water down, and once the
/// tank is clean, clear water flows back in and the game is won.
/// </summary>
public sealed class C_ScanerWater : C_Target
{
    /// <summary>The water body's height when full, and when drained.</summary>
    public const float Full = -0.8f;
    public const float Drained = -1.4f;

    public C_ScanerToyGame c_scaner = null!;
    public Transform mt_trans = null!;
    public Transform[] mt_water = [];
    public SpriteRenderer[] ms_water = [];
    public AnimationCurve?[] ac_waterWork = new AnimationCurve?[2];
    public AnimationCurve? ac_water;
    public float m_stepWater;
    public float m_step;
    public Sprite?[] ms_waterSprite = [];
    public GameObject? mg_particle;

    public override void f_Init()
    {
        StopCoroutine(nameof(IEWork));
        mg_particle?.SetActive(false);
        mt_trans.LocalPosition = new Vector3(0, Full, mt_trans.LocalPosition.Z);
        f_SetWater(false);
        m_step = 0;
        ac_waterWork = [C_Curve.f_GetCurve(-0.55f, 0.6f, -0.55f, 0.5f), C_Curve.f_GetCurve(0.5f, -0.4f, 0.55f, 0.5f)];
        ac_water = C_Curve.f_GetCurve(Full, Drained);
        m_stepWater = 0;
        base.f_Init();
    }

    /// <summary>Every wave layer shows clean water (true) or murky water (false).</summary>
    public void f_SetWater(bool _clear)
    {
        var sprite = _clear ? 0 : 1;
        foreach (var sr in ms_water)
        {
            if (sprite < ms_waterSprite.Length && ms_waterSprite[sprite] is { } s)
            {
                sr.Sprite = s;
            }
        }
    }

    protected override void Update()
    {
        m_step += Time.DeltaTime * 0.1f;
        if (m_step > 1)
        {
            m_step = 0;
        }

        for (var i = 0; i < mt_water.Length && i < ac_waterWork.Length; i++)
        {
            if (ac_waterWork[i] is { } sway)
            {
                var p = mt_water[i].LocalPosition;
                mt_water[i].LocalPosition = new Vector3(sway.Evaluate(m_step), p.Y, p.Z);
            }
        }
    }

    /// <summary>Each frame the syringe sucks: the level sinks; at 0.9 the tank counts as drained.</summary>
    public override void f_Used()
    {
        f_ActivCollider(false);
        m_stepWater += Time.DeltaTime * 0.3f;
        if (m_stepWater > 0.9f)
        {
            if (!m_used)
            {
                C_Particle.f_Clik(Vector2.Zero);
            }

            m_used = true;
            m_stepWater = 1;
        }

        f_SetLevel(m_stepWater);
    }

    /// <summary>Refill: clean water rises back in (about 3.3 s), the tank sparkles, and 2 s later the game is won.</summary>
    public override void f_ReactCharacter(E_Animation _enum)
    {
        f_SetWater(true);
        StopCoroutine(nameof(IEWork));
        StartCoroutine(nameof(IEWork), IEWork());
    }

    public IEnumerator IEWork()
    {
        var value = 1f;
        do
        {
            value -= Time.DeltaTime * 0.3f;
            f_SetLevel(value);
            yield return null;
        }
        while (value > 0);

        mg_particle?.SetActive(true);
        yield return new WaitForSeconds(2);
        c_scaner.c_scaner.f_DoneWork();
    }

    private void f_SetLevel(float _step)
    {
        var y = ac_water?.Evaluate(_step) ?? Full;
        mt_trans.LocalPosition = new Vector3(0, y, mt_trans.LocalPosition.Z);
    }
}
