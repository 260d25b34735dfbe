using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// An egg: laid by its hen with a happy cackle, then carried by the child into the basket. A hen lays her next egg
/// only once this one is in the basket. An egg without a hen (the duck house's) simply goes into the basket.
/// </summary>
public class C_Egg : C_MuveObj
{
    public A_NestBird? c_chicken;
    public SpriteRenderer? ms_sr;
    public Transform mt_startParent = null!;
    public Vector3 m_workPos;

    /// <summary>The egg's sorting order where it was laid, while it is carried, and in the basket (between its back and front).</summary>
    public int m_order;
    public int m_orderWork = 300;
    public int m_basketOrder = 42;

    public override void f_Init()
    {
        Transform.SetParent(mt_startParent, false);
        Transform.LocalAngle = 0;
        f_SetWork(false);
        if (ms_sr is not null)
        {
            ms_sr.SortingLayer = Layers.World;
        }

        f_FindBasket();
        base.f_Init();
    }

    public void f_SetChicken(A_NestBird? _chicken) => c_chicken = _chicken;

    /// <summary>Laid: the hen cackles first (when there is one), then the egg pops out.</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        if (_activ && c_chicken is { } hen)
        {
            yield return hen.StartCoroutine(nameof(A_NestBird.IEAddAgg), hen.IEAddAgg());
        }

        yield return f_Scale(_activ);
        f_ActivCollider(_activ);
        GameObject.SetActive(_activ);
        m_activ = _activ;
        f_DoneActiv(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        c_chicken?.f_UpDownChicken(true);
        f_SetWork(true);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter() => C_Basket._get?.f_React(f_Probe() is { } hit && C_Basket.f_IsBasket(hit.GameObject));

    /// <summary>Let go in the basket: it settles in its place there, tilted a little, and counts.</summary>
    public override void f_RayWork(C_Target _target)
    {
        Transform.SetParent(_target.Transform, false);
        Transform.LocalPosition = m_workPos;
        Transform.LocalAngle = Random.Range(-10, 10);
        f_ActivCollider(false);
        f_ActivsTarget(false);
        if (ms_sr is not null)
        {
            ms_sr.SortingOrder = m_basketOrder;
        }

        c_chicken?.f_EggInBasket();

        C_Basket._get?.f_React(false);
        f_Level()?.f_Clik();
        C_Basket._get?.f_SetUsed();
        c_react?.f_React();
    }

    public override void f_RayNotWork()
    {
        base.f_RayNotWork();
        C_Basket._get?.f_React(false);
    }

    public override void f_DoneReturn()
    {
        c_chicken?.f_UpDownChicken(false);
        f_SetWork(false);
        f_ActivCollider(true);
    }

    /// <summary>Drawn over everything while carried, at its own order otherwise.</summary>
    public virtual void f_SetWork(bool _work)
    {
        if (ms_sr is not null)
        {
            ms_sr.SortingOrder = _work ? m_orderWork : m_order;
        }
    }

    /// <summary>The basket's drop spot is the egg's only target.</summary>
    private void f_FindBasket()
    {
        if (c_target.Length == 0 && C_Basket._get is { } basket)
        {
            c_target = [basket.f_GetSpot()];
        }
    }
}
