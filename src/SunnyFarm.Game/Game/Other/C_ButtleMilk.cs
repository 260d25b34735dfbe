using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A bottle of milk that the child carries into the basket; the basket grows while it hovers over it.</summary>
public class C_ButtleMilk : C_MuveObj
{
    public GameObject? mg_shadow;
    public Transform mt_startParent = null!;
    public Vector3 m_workPos;

    /// <summary>The sorting order of the bottle's drawings while it sits in the basket, between the basket's back and front.</summary>
    public int m_basketOrder = 42;

    private int[] m_orders = [];

    public override void f_Init()
    {
        StopCoroutine(nameof(IEWork));
        f_SetOrder(false);
        Transform.SetParent(mt_startParent, false);
        f_ActivShadow(true);
        f_FindBasket();
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_ActivShadow(false);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter()
    {
        var hit = f_Probe();
        C_Basket._get?.f_React(hit is not null && f_IsBasket(hit.GameObject));
    }

    /// <summary>Let go on the basket: the bottle settles into its place inside.</summary>
    public override void f_RayWork(C_Target _target)
    {
        Transform.SetParent(_target.Transform, true);
        f_ActivCollider(false);
        f_SetOrder(true);
        StartCoroutine(nameof(IEWork), IEWork());
    }

    public IEnumerator IEWork()
    {
        C_Basket._get?.f_React(false);
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, m_workPos.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, m_workPos.Y);
        yield return Tween.Step(3, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), m_workPos.Z);
        });

        f_ActivShadow(true);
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
        f_ActivShadow(true);
        f_ActivCollider(true);
    }

    public virtual void f_ActivShadow(bool _activ) => mg_shadow?.SetActive(_activ);

    /// <summary>The basket's drop spot is the bottle's only target.</summary>
    private void f_FindBasket()
    {
        if (c_target.Length == 0 && C_Basket._get is { } basket)
        {
            c_target = [basket.GameObject.GetComponentInChildren<C_Target>(true) ?? f_AddSpot(basket)];
        }
    }

    /// <summary>A basket built without a drop spot gets one over its opening, the size of the basket.</summary>
    private static C_Target f_AddSpot(C_Basket _basket)
    {
        var go = new GameObject("DropSpot", _basket.Transform);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 0.55f);
        box.Offset = new Vector2(0, 0.08f);
        var spot = go.AddComponent<C_Target>();
        spot.f_Setup(null, box);
        spot.f_Init();
        return spot;
    }

    private void f_SetOrder(bool _inBasket)
    {
        var renderers = GameObject.GetComponentsInChildren<SpriteRenderer>(true);
        if (m_orders.Length != renderers.Count)
        {
            m_orders = [.. renderers.Select(r => r.SortingOrder)];
        }

        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].SortingOrder = _inBasket ? m_basketOrder + i : m_orders[i];
            if (!_inBasket)
            {
                // The basket lifts what it holds above the celebration; a bottle put back is in the world again.
                renderers[i].SortingLayer = Layers.World;
            }
        }
    }

    private static bool f_IsBasket(GameObject _go)
    {
        for (var t = _go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<C_Basket>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
