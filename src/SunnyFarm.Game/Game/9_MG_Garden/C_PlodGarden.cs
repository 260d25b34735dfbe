using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Garden;

/// <summary>
/// A piece of produce: picked off its grown plant it goes into the harvest basket; tipped onto the ground by the
/// cart it goes into its own sorting basket. Let go anywhere else it wiggles "no" and goes back to its place.
/// </summary>
public sealed class C_PlodGarden : C_MuveObj
{
    /// <summary>Sorting orders while carried: on the ground (over the sorting baskets' backs) and in the garden.</summary>
    public const int OrderCarriedGround = 310;
    public const int OrderCarriedGarden = 100;

    public C_ReactObj? c_reactPlant;
    public SpriteRenderer? ms_sr;
    public A_ActivBodyObj? a_skin;
    public Transform mt_startParent = null!;
    public Transform mt_workParent = null!;
    public C_TrashBox c_basket = null!;
    public C_TrashBox c_tarshBox = null!;
    public Vector3 m_workPos;
    public float m_donePos;
    public bool m_work;
    public int m_idOrder;

    public override void f_Init()
    {
        // Let go, it is tested once: in its basket it stays, else it goes back.
        m_rayDrag = false;
        StopAllCoroutines();
        c_tarshBox.f_Init();
        c_basket.f_Init();
        m_work = false;
        f_SetOrder(false);
        Transform.SetParent(mt_startParent, false);
        base.f_Init();
        Transform.LocalScale = Vector3.One;
        Transform.LocalAngle = 0;
        a_skin?.f_SkinWork(true);
        m_activ = true;
        GameObject.SetActive(true);

        // It can be picked only once its plant is grown.
        f_ActivCollider(false);
    }

    public void f_SetOrder(bool _used)
    {
        if (ms_sr is not null)
        {
            ms_sr.SortingOrder = !_used ? m_idOrder : m_work ? OrderCarriedGround : OrderCarriedGarden;
        }
    }

    /// <summary>In its sorting basket (true) or in the harvest basket (false).</summary>
    public bool f_Check(bool _done) => Transform.Parent == (_done ? c_tarshBox : c_basket).Transform;

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_SetOrder(true);
        a_skin?.f_SkinWork(false);
        if (!m_work)
        {
            C_Sound.f_Clik(Random.Range(EffectId.ProducePicked, EffectId.ProducePickedEnd));
            c_reactPlant?.f_React();
            c_basket.f_Activ(true);
        }
        else
        {
            c_basket.f_ActivCollider(true);
        }

        Transform.SetParent(mt_workParent, true);

        // Picked from a plant that still wobbles from the last pick, it keeps its own size.
        Transform.LocalScale = Vector3.One;
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter()
    {
        var box = f_ProbeBox();
        c_tarshBox.f_React(box == c_tarshBox);
        c_basket.f_React(box == c_basket && box != c_tarshBox);
    }

    public override void f_Ray()
    {
        var expected = m_work ? c_tarshBox : c_basket;
        if (f_ProbeBox() == expected)
        {
            expected.f_React(false);
            Transform.SetParent(expected.Transform, true);
            StartCoroutine(nameof(IEWork), IEWork(expected));
        }
        else
        {
            f_RayNotWork();
        }
    }

    public override void f_RayNotWork()
    {
        c_tarshBox.f_React(false);
        c_basket.f_React(false);
        Transform.SetParent(m_work ? mt_workParent : mt_startParent, true);
        base.f_RayNotWork();
    }

    /// <summary>Into the basket: up over its rim, then down to its place inside; the basket wobbles and the level hears of it.</summary>
    public IEnumerator IEWork(C_TrashBox _box)
    {
        yield return f_Move(0, 0.3f);
        if (m_work)
        {
            yield return f_Move(m_donePos, 0.1f);
        }
        else
        {
            yield return f_Move(Random.Range(-0.3f, 0.3f), Random.Range(-0.1f, 0.1f));
            f_SetOrder(false);
        }

        _box.f_React();
        C_Particle.f_Clik(Transform.Position.XY());
        f_Level()?.f_Clik();
    }

    /// <summary>A miss: a little "no" wiggle, then back to its place on the plant or on the ground.</summary>
    public override IEnumerator IEReturn()
    {
        C_Sound.f_Clik(EffectId.WrongPlaceWobble);
        var wiggle = C_Curve.f_GetCurve([0, -10, 10, 0]);
        yield return Tween.Rotate(Transform, wiggle, 3);

        C_Sound.f_Clik(EffectId.Hide);
        var home = m_work ? m_workPos : m_startPos;
        yield return f_Glide(Transform, home.X, home.Y);
        C_Sound.f_Clik(Random.Range(EffectId.ProducePicked, EffectId.ProducePickedEnd));
        c_react?.f_React();
        f_DoneReturn();
    }

    public override void f_DoneReturn()
    {
        f_SetOrder(false);
        if (!m_work)
        {
            a_skin?.f_SkinWork(true);
            c_reactPlant?.f_React();
        }

        f_ActivCollider(true);
    }

    /// <summary>
    /// Tipped out by the cart: it flies to <paramref name="_pos"/> on the ground and waits to be sorted. It leaves
    /// the harvest basket at once: the garden with the basket is hidden by now, and nothing hidden can move.
    /// </summary>
    public void f_DropInFloor(Vector3 _pos)
    {
        m_work = true;
        Transform.SetParent(mt_workParent, true);
        StopCoroutine(nameof(IEDropInFloor));
        StartCoroutine(nameof(IEDropInFloor), IEDropInFloor(_pos));
    }

    public IEnumerator IEDropInFloor(Vector3 _pos)
    {
        yield return new WaitForSeconds(Random.Range(0f, 0.5f));
        Transform.SetParent(mt_workParent, true);
        m_workPos = _pos;
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, _pos.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, _pos.Y);
        var angle = C_Curve.f_GetCurve(Transform.LocalAngle, Random.Range(-10, 10));
        yield return Tween.Step(2, step =>
        {
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), _pos.Z);
            Transform.LocalAngle = angle.Evaluate(step);
        });

        C_Sound.f_Clik(Random.Range(EffectId.ProduceLands, EffectId.ProduceLandsEnd));
        c_react?.f_React();
        c_tarshBox.f_Activ(true);
        f_ActivCollider(true);
    }

    /// <summary>The basket under the probe, if any.</summary>
    private C_TrashBox? f_ProbeBox() => f_Probe()?.GameObject.GetComponent<C_TrashBox>();

    /// <summary>A move inside the basket it was let go in: a third of a second to a local point, just in front of the back.</summary>
    private IEnumerator f_Move(float _x, float _y)
    {
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, _x);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, _y);
        yield return Tween.MoveLocal(Transform, x, y, 3, -0.1f);
    }
}
