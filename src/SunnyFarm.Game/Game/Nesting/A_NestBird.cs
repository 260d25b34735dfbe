using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A bird the child carries onto a nest (the henhouse's laying hens, the duck house's mother ducks): it comes in
/// from the left to its waiting place, shows the way to a free nest, grows the nest it hovers over, sits on a
/// free nest where it is let go and goes back anywhere else. Taken nests refuse it.
/// </summary>
public abstract class A_NestBird : C_MuveObj
{
    /// <summary>Where a bird enters from (local x of its waiting place).</summary>
    public const float EnterX = -2.2f;

    public C_OrderLeyer? c_order;
    public C_TargetChicken[] c_targetChicken = [];
    public A_Animation? ma_anim;
    public GameObject? mg_shadow;
    public Transform mt_startParent = null!;

    /// <summary>The animation of the walk in, the sounds of a pick-up and a seat [first, end), and the lift while carried.</summary>
    protected abstract E_Animation EnterAnimation { get; }

    protected abstract (int First, int End) PickSounds { get; }

    protected abstract int CarriedOrder { get; }

    /// <summary>Where the point tests are made: this far above the probe.</summary>
    protected virtual float ProbeLift => 0;

    public override void f_Init()
    {
        foreach (var nest in c_targetChicken)
        {
            nest.f_Init();
        }

        Transform.SetParent(mt_startParent, false);
        base.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        if (GameObject.ActiveSelf == _activ)
        {
            return;
        }

        if (!_activ)
        {
            m_activ = false;
            GameObject.SetActive(false);
            return;
        }

        Transform.SetParent(mt_startParent, false);
        mg_shadow?.SetActive(true);
        f_ActivCollider(false);
        Transform.LocalScale = Vector3.One;
        var z = Transform.LocalPosition.Z;
        Transform.LocalPosition = new Vector3(EnterX, 0, z);
        m_startPos = new Vector3(0, 0, z);
        m_activ = true;
        GameObject.SetActive(true);
        ma_anim?.f_Activ(true);
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(true));
    }

    /// <summary>Comes in from the left to the waiting place in two seconds, then waits to be carried.</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        ma_anim?.f_SetAnimation(EnterAnimation);
        yield return Tween.MoveLocal(Transform, C_Curve.f_GetCurve(Transform.LocalPosition.X, 0), C_Curve.f_GetCurve(0, 0), Tween.Over(2));

        ma_anim?.f_SetAnimation(E_Animation.Idle);
        f_SetHelp();
        f_ActivCollider(true);
    }

    /// <summary>A drag hint from the bird to a free nest.</summary>
    public override void f_SetHelp()
    {
        var free = c_targetChicken.Where(n => !n.m_used).ToList();
        if (free.Count > 0)
        {
            C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), free[Random.Range(0, free.Count)].Transform.Position.XY()));
        }
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_PickSound();
        c_order?.f_SetOrderY(CarriedOrder);
        mg_shadow?.SetActive(false);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter()
    {
        var over = f_FreeNest();
        foreach (var nest in c_targetChicken)
        {
            nest.f_React(nest == over);
        }
    }

    /// <summary>Let go: on a free nest the bird sits down; anywhere else it goes back.</summary>
    public override void f_Ray()
    {
        if (f_FreeNest() is not { } nest)
        {
            f_RayNotWork();
            return;
        }

        f_PickSound();
        c_order?.f_SetOrderY(0);
        nest.f_React(false);
        f_ActivsTarget(false);
        f_Sit(nest);
        ma_anim?.f_SetAnimation(E_Animation.Work);
        C_Particle.f_Clik(mt_ray.Position.XY() + new Vector2(0, 0.2f));
        f_Level()?.f_Clik();
    }

    /// <summary>Sits down in <paramref name="_nest"/> and takes its eggs.</summary>
    protected abstract void f_Sit(C_TargetChicken _nest);

    /// <summary>The bird's show as she lays an egg.</summary>
    public abstract IEnumerator IEAddAgg();

    /// <summary>Sits down on the nest again (true) while her egg is carried, or stands (false) when it comes back.</summary>
    public virtual void f_UpDownChicken(bool _up)
    {
    }

    /// <summary>One of her eggs went into the basket.</summary>
    public virtual void f_EggInBasket()
    {
    }

    public override void f_RayNotWork()
    {
        foreach (var nest in c_targetChicken)
        {
            nest.f_React(false);
        }

        base.f_RayNotWork();
    }

    public override void f_DoneReturn()
    {
        c_order?.f_SetOrderY(0);
        mg_shadow?.SetActive(true);
        f_ActivCollider(true);
    }

    /// <summary>The free nest of this bird under the point test, if any.</summary>
    private C_TargetChicken? f_FreeNest()
    {
        var at = mt_ray.Position.XY() + new Vector2(0, ProbeLift);
        return f_OwnTarget(World.Physics.Raycast(at, Vector2.Zero).Collider) is C_TargetChicken { m_used: false } nest ? nest : null;
    }

    private void f_PickSound() => C_Sound.f_Clik(Random.Range(PickSounds.First, PickSounds.End));
}
