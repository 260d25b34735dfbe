using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// A weed in the garden: pulled out (a puff of soil), it is carried to the bin (shown when the guide asks for the
/// weeds; a pull shows it too); let go over the bin it drops in behind the bin's front rim, anywhere else it glides
/// back into the ground.
/// </summary>
public sealed class C_BadPlant : C_MuveObj
{
    /// <summary>Sorting orders: the bin's front rim, and the rim while a weed falls in behind it.</summary>
    public const int OrderFront = 303;
    public const int OrderFall = 400;

    public GameObject? mg_particle;
    public SpriteRenderer? ms_trashBox;
    public Transform mt_startParent = null!;
    public GameObject? mg_shadow;
    public C_TrashBox? c_trashBox;
    public SpriteRenderer[] ms_sr = [];
    public int[] m_idOrder = [];

    public override void f_Init()
    {
        // Let go, it is tested once: over the bin it drops in, else it goes back.
        m_rayDrag = false;
        StopCoroutine(nameof(IEWork));
        mg_particle?.SetActive(false);
        base.f_Init();
    }

    /// <summary>Back in the ground at its place, at once (there is no pop-in for a weed).</summary>
    public override void f_Activ(bool _activ)
    {
        StopCoroutine(nameof(IEWork));
        mg_particle?.SetActive(false);
        f_SetFrontOrder(OrderFront);
        Transform.SetParent(mt_startParent, false);
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = m_startPos;
        mt_trans.LocalScale = Vector3.One;
        m_activ = true;
        GameObject.SetActive(true);
        f_ActivCollider(true);
        f_SetOrder(false);
    }

    /// <summary>Carried (true) the weed draws over everything and loses its shadow; in the ground (false) it rests.</summary>
    public void f_SetOrder(bool _muve)
    {
        for (var i = 0; i < ms_sr.Length; i++)
        {
            var order = i < m_idOrder.Length ? m_idOrder[i] : 0;
            ms_sr[i].SortingOrder = _muve ? order + OrderFront : order;
        }

        mg_shadow?.SetActive(!_muve);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        if (mg_particle is not null)
        {
            // Off and on again, so the soil flies at every pull.
            mg_particle.SetActive(false);
            mg_particle.SetActive(true);
        }

        c_trashBox?.f_Activ(true);
        f_SetOrder(true);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter() => c_trashBox?.f_React(f_ProbeBin() is not null);

    public override void f_Ray()
    {
        if (f_ProbeBin() is { } bin)
        {
            StartCoroutine(nameof(IEWork), IEWork(bin));
        }
        else
        {
            f_RayNotWork();
        }
    }

    /// <summary>Over the bin, then down into it behind its front rim; the bin wobbles and the level hears of it.</summary>
    public IEnumerator IEWork(C_TrashBox _bin)
    {
        _bin.f_React(false);
        Transform.SetParent(_bin.Transform, true);
        yield return f_Glide(Transform, 0, 0.55f);
        f_SetFrontOrder(OrderFall);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, -0.15f);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalPosition = new Vector3(0, y.Evaluate(step), -0.1f);
        });

        C_Sound.f_Clik(Random.Range(EffectId.IntoTheBin, EffectId.IntoTheBinEnd));
        f_SetFrontOrder(OrderFront);
        _bin.f_React();
        GameObject.SetActive(false);
        C_Particle.f_Clik(_bin.Transform.Position.XY() + new Vector2(0, 0.2f));
        f_Level()?.f_Clik();
    }

    public override void f_DoneReturn()
    {
        f_SetOrder(false);
        f_ActivCollider(true);
    }

    private C_TrashBox? f_ProbeBin() => f_Probe()?.GameObject.GetComponent<C_TrashBox>();

    private void f_SetFrontOrder(int _order)
    {
        if (ms_trashBox is not null)
        {
            ms_trashBox.SortingOrder = _order;
        }
    }
}
