using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A laying hen of the henhouse: she runs in, the child carries her onto a free nest, she broods there and lays
/// her three eggs one after another, each once the one before is in the basket.
/// </summary>
public sealed class C_ChickenEgg : C_MuveObj
{
    /// <summary>Where a hen enters from (local x) and how high she sits in a nest.</summary>
    public const float EnterX = -2.2f;
    public const float SitY = -0.15f;

    public C_OrderLeyer? c_order;
    public C_TargetChicken[] c_targetChicken = [];
    public A_Animation? ma_anim;
    public GameObject? mg_shadow;
    public Transform mt_startParent = null!;
    public C_Egg[] c_egg = [];
    public int m_stepEgg;

    public override void f_Init()
    {
        foreach (var nest in c_targetChicken)
        {
            nest.f_Init();
        }

        m_stepEgg = 2;
        c_egg = [];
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

    /// <summary>Runs in from the left to her place, then waits to be carried.</summary>
    public override IEnumerator IEActiv(bool _activ)
    {
        ma_anim?.f_SetAnimation(E_Animation.Run);
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, 0);
        var step = 0f;
        do
        {
            step += Time.DeltaTime * 0.5f;
            Transform.LocalPosition = new Vector3(x.Evaluate(step), 0, Transform.LocalPosition.Z);
            yield return null;
        }
        while (step < 1);

        ma_anim?.f_SetAnimation(E_Animation.Idle);
        f_SetHelp();
        f_ActivCollider(true);
    }

    /// <summary>A drag hint from the hen to a free nest.</summary>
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
        C_Sound.f_Clik(Random.Range(166, 169));
        c_order?.f_SetOrderY(300);
        mg_shadow?.SetActive(false);
        return base.f_Down(_pos);
    }

    public override void f_RayReactCharacter()
    {
        var own = f_OwnTarget(f_Probe()) as C_TargetChicken;
        foreach (var nest in c_targetChicken)
        {
            nest.f_React(nest == own && !nest.m_used);
        }
    }

    /// <summary>Let go: on a free nest she sits down and broods; anywhere else she goes back.</summary>
    public override void f_Ray()
    {
        if (f_OwnTarget(f_Probe()) is C_TargetChicken { m_used: false } nest)
        {
            C_Sound.f_Clik(Random.Range(166, 169));
            c_order?.f_SetOrderY(0);
            nest.f_React(false);
            f_ActivsTarget(false);
            Transform.SetParent(nest.Transform, false);
            Transform.LocalPosition = new Vector3(0, SitY, 0);
            Transform.LocalScale = new Vector3(-1, 1, 1);
            ma_anim?.f_SetAnimation(E_Animation.Work);
            c_egg = nest.f_UsedChicken();
            foreach (var egg in c_egg)
            {
                egg.f_SetChicken(this);
            }

            C_Particle.f_Clik(mt_ray.Position.XY() + new Vector2(0, 0.2f));
            f_Level()?.f_Clik();
            return;
        }

        f_RayNotWork();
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

    /// <summary>Lays the next egg (after a moment) unless it is laid already or all three are.</summary>
    public void f_WorkEgg()
    {
        if (m_stepEgg < 0 || m_stepEgg >= c_egg.Length || c_egg[m_stepEgg].GameObject.ActiveSelf || IsCoroutineRunning(nameof(IEEggWork)))
        {
            return;
        }

        StartCoroutine(nameof(IEEggWork), IEEggWork());
    }

    public IEnumerator IEEggWork()
    {
        yield return new WaitForSeconds(Random.Range(0.5f, 2f));
        if (m_stepEgg >= 0 && m_stepEgg < c_egg.Length)
        {
            c_egg[m_stepEgg].f_Activ(true);
        }
    }

    /// <summary>The cackle before an egg: a happy flap, then she stands up from it.</summary>
    public IEnumerator IEAddAgg()
    {
        ma_anim?.f_SetAnimation(E_Animation.Happy);
        C_Sound.f_Clik(Random.Range(169, 172));
        yield return new WaitForSeconds(1.3f);
        StartCoroutine(nameof(IEUp), IEUp());
    }

    public IEnumerator IEUp()
    {
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0);
        var step = 0f;
        do
        {
            step += Time.DeltaTime * 3;
            Transform.LocalPosition = Transform.LocalPosition with { Y = y.Evaluate(step) };
            yield return null;
        }
        while (step < 1);
    }

    /// <summary>Sits down on the nest again (true) while her egg is carried, or stands (false) when it comes back.</summary>
    public void f_UpDownChicken(bool _up)
    {
        StopCoroutine(nameof(IEUp));
        Transform.LocalPosition = Transform.LocalPosition with { Y = _up ? SitY : 0 };
        ma_anim?.f_SetAnimation(_up ? E_Animation.Work : E_Animation.Idle);
    }
}
