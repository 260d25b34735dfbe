using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.FruitNindza;

/// <summary>
/// One fruit or bomb of the thrower's pool: thrown up from below the screen, it crosses the middle and falls back.
/// A slice cuts a fruit in two halves that fly apart and fall, with a splash of juice that fades; a bomb goes off
/// in a puff. It is free again (its object off) once it has landed or its cut is over.
/// </summary>
public sealed class C_FruitsWork : Component
{
    /// <summary>Below the screen, where a throw starts and lands and where the halves fall to.</summary>
    public const float Low = -1.5f;

    public Transform mt_trans = null!;
    public BoxCollider2D mc_collider = null!;
    public GameObject mg_obj = null!;
    public GameObject? mg_particle;
    public Transform[] mt_transWork = [];
    public Vector3[] m_pos = [Vector3.Zero, Vector3.Zero];
    public SpriteRenderer? ms_clacsa;
    public Sprite?[] ms_clacsaSprite = [];
    public bool m_bomb;

    /// <summary>The flight now under way, so that what is on screen can be read ahead (the bot aims with it).</summary>
    public AnimationCurve? ac_height;
    public AnimationCurve? ac_across;
    public float m_step;
    public float m_speed;

    /// <summary>True from the throw until it is sliced or lands.</summary>
    public bool m_flying;

    public void f_Init()
    {
        f_Rest();
        if (ms_clacsa is not null && ms_clacsaSprite.Length > 0)
        {
            ms_clacsa.Sprite = ms_clacsaSprite[Random.Range(0, ms_clacsaSprite.Length)];
        }
    }

    /// <summary>
    /// The reset but for the draw of the next splash: the scene builder's first reset draws no random number, so
    /// that building the fair's games leaves the game's random draws as they were.
    /// </summary>
    public void f_Rest()
    {
        m_flying = false;
        StopAllCoroutines();
        GameObject.SetActive(false);
        mg_obj.SetActive(true);
        if (m_bomb)
        {
            mg_particle?.SetActive(false);
        }
        else
        {
            for (var i = 0; i < mt_transWork.Length; i++)
            {
                var half = mt_transWork[i];
                half.GameObject.SetActive(false);
                half.LocalPosition = i < m_pos.Length ? m_pos[i] : Vector3.Zero;
                half.LocalAngle = 0;
            }

            if (ms_clacsa is not null)
            {
                ms_clacsa.Enabled = false;
                ms_clacsa.Color = ms_clacsa.Color.WithAlpha(1);
            }
        }

        mt_trans.LocalPosition = new Vector3(0, Low, 0);
        mc_collider.Enabled = true;
    }

    /// <summary>The throw: up from a random place below the screen, across the middle, and down again.</summary>
    public void f_Activ()
    {
        GameObject.SetActive(true);
        mt_trans.LocalAngle = Random.Range(-180, 180);
        var x = Random.Range(-1f, 1f);
        mt_trans.LocalPosition = new Vector3(x, Low, 0);
        var s = Random.Range(0.8f, 1f);
        mt_trans.LocalScale = new Vector3(s, s, 1);
        ac_height = C_Curve.f_GetCurve(Low, Random.Range(0.4f, 0.6f), Low, 0.5f);
        ac_across = C_Curve.f_GetCurve(x, x < 0 ? Random.Range(0.5f, 1.5f) : Random.Range(-1.5f, -0.5f));
        m_speed = Random.Range(0.2f, 0.5f);
        m_step = 0;
        m_flying = true;
        StartCoroutine(nameof(IEWork), IEWork(Random.Range(-1f, 1f)));
    }

    public IEnumerator IEWork(float _spin)
    {
        yield return Tween.Step(m_speed, step =>
        {
            m_step = step;
            var p = mt_trans.LocalPosition;
            mt_trans.LocalPosition = new Vector3(ac_across!.Evaluate(step), ac_height!.Evaluate(step), p.Z);
            mt_trans.LocalAngle += 100 * _spin * Time.DeltaTime;
        });

        // Landed unsliced: free again (a missed fruit costs nothing).
        f_Init();
    }

    /// <summary>Sliced: one slice per throw; the level counts it.</summary>
    public void f_Work()
    {
        if (!mc_collider.Enabled || !m_flying)
        {
            return;
        }

        mc_collider.Enabled = false;
        m_flying = false;
        StopCoroutine(nameof(IEWork));
        C_GameMananger._get?.a_usedLevel?.f_Clik(m_bomb ? 1 : 0);
        C_Sound.f_Clik(m_bomb ? EffectId.BombPoof : Random.Range(EffectId.FruitSliced, EffectId.FruitSlicedEnd));
        StartCoroutine(nameof(IEDone), IEDone());
    }

    public IEnumerator IEDone()
    {
        mg_obj.SetActive(false);
        if (m_bomb)
        {
            mg_particle?.SetActive(true);
            yield return new WaitForSeconds(1);
            f_Init();
            yield break;
        }

        if (ms_clacsa is not null)
        {
            ms_clacsa.Enabled = true;
        }

        var up = new AnimationCurve[mt_transWork.Length];
        for (var i = 0; i < mt_transWork.Length; i++)
        {
            mt_transWork[i].GameObject.SetActive(true);
            var y = mt_transWork[i].LocalPosition.Y;
            up[i] = i == 0 ? C_Curve.f_GetCurve(y, Random.Range(-0.6f, -0.35f)) : C_Curve.f_GetCurve(y, Random.Range(0.2f, 0.4f));
        }

        var splash = C_Curve.f_GetActivScale();
        yield return Tween.Step(5, step =>
        {
            for (var i = 0; i < mt_transWork.Length; i++)
            {
                var h = mt_transWork[i];
                h.LocalPosition = new Vector3(h.LocalPosition.X, up[i].Evaluate(step), 0);
            }

            if (ms_clacsa is not null)
            {
                var s = splash.Evaluate(step);
                ms_clacsa.Transform.LocalScale = new Vector3(s, s, 1);
            }
        });

        var fall = new AnimationCurve[mt_transWork.Length];
        var turn = new AnimationCurve[mt_transWork.Length];
        for (var i = 0; i < mt_transWork.Length; i++)
        {
            fall[i] = C_Curve.f_GetCurve(mt_transWork[i].Position.Y, Low);
            turn[i] = C_Curve.f_GetCurve(0, Random.Range(-60, 60));
        }

        StartCoroutine(nameof(IEColor), IEColor());
        yield return Tween.Step(1, step =>
        {
            for (var i = 0; i < mt_transWork.Length; i++)
            {
                var h = mt_transWork[i];
                var p = h.Position;
                h.Position = new Vector3(p.X, fall[i].Evaluate(step), p.Z);
                h.LocalAngle = turn[i].Evaluate(step);
            }
        });
    }

    /// <summary>The juice fades; when it is gone the fruit is free again.</summary>
    public IEnumerator IEColor()
    {
        if (ms_clacsa is null)
        {
            yield break;
        }

        var splash = ms_clacsa;
        yield return Tween.Step(0.3f, step => splash.Color = splash.Color.WithAlpha(Math.Max(0, 1 - step)));

        f_Init();
    }
}
