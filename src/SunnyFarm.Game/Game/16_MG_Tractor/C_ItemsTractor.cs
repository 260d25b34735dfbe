using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>
/// A thing to collect on the meadow (an apple, a carrot, a star, a flower). A tractor that drives over it picks it
/// up: it flies into the counter, sparkling, and counts there when the child's tractor took it.
/// </summary>
public sealed class C_ItemsTractor : Component
{
    /// <summary>The size of the picture on the grass (it is drawn at full size only while flying).</summary>
    public static readonly Vector3 Small = new(0.75f, 0.75f, 1);

    /// <summary>A flying thing is drawn above everything of the meadow.</summary>
    public const int FlyingOrder = 300;

    public GameObject mg_particle = null!;
    public BoxCollider2D mc_collider = null!;
    public Transform mt_trans = null!;
    public SpriteRenderer ms_sr = null!;
    public Sprite[] ms_sprite = [];
    public bool m_player;

    /// <summary>The picture's sorting order while it lies on the grass.</summary>
    public int m_order;

    /// <summary>A soft glow under the thing while it lies on the grass (none when the scene gives none).</summary>
    public GameObject? mg_glow;

    public void f_Init()
    {
        mg_particle.SetActive(false);
        GameObject.SetActive(true);
        StopCoroutine(nameof(IEWork));
        f_Home();
        f_ActivCollider(true);
        if (ms_sprite.Length > 0)
        {
            ms_sr.Sprite = ms_sprite[Random.Range(0, ms_sprite.Length)];
        }

        m_player = false;
    }

    /// <summary>The picture back on its own object, at rest on the grass.</summary>
    public void f_Home()
    {
        if (mt_trans.Parent != Transform)
        {
            mt_trans.SetParent(Transform, false);
        }

        mt_trans.LocalPosition = Vector3.Zero;
        mt_trans.LocalScale = Small;
    }

    /// <summary>A thing still flying to the counter when its tile comes round again counts at once.</summary>
    public void f_Reset()
    {
        if (mt_trans.Parent != Transform && m_player)
        {
            C_Score._get?.f_AddCount();
        }

        f_Init();
    }

    public void f_ActivCollider(bool _activ)
    {
        mc_collider.Enabled = _activ;
        mg_glow?.SetActive(_activ);
        ms_sr.SortingOrder = _activ ? m_order : FlyingOrder;
    }

    /// <summary>Picked up by a tractor (the child's when <paramref name="_player"/>).</summary>
    public void f_Detect(bool _player)
    {
        if (!mc_collider.Enabled)
        {
            return;
        }

        m_player = _player;
        f_ActivCollider(false);
        if (_player)
        {
            C_Sound.f_Clik(EffectId.TractorCollects);
            C_GameMananger._get?.a_usedLevel?.f_Clik();
        }

        StartCoroutine(nameof(IEWork), IEWork());
    }

    /// <summary>The flight into the counter, a second long.</summary>
    public IEnumerator IEWork()
    {
        mg_particle.SetActive(true);
        if (C_Score._get is { } score)
        {
            mt_trans.SetParent(score.Transform, true);
        }

        var p = mt_trans.LocalPosition;
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(p.X, 0), C_Curve.f_GetCurve(p.Y, 0), 1, 0);

        if (m_player)
        {
            C_Score._get?.f_AddCount();
        }

        f_Home();
        GameObject.SetActive(false);
    }
}
