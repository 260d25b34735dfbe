using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Duck;

/// <summary>
/// A duck of the pond: it eats at the picnic table, waddles off, comes back one by one to jump into the pond,
/// swims about sad until it is tapped, swims over to eat the fish of its zone, and is soaped with the sponge.
/// </summary>
public sealed class C_Duck : A_Animation, I_Touch
{
    /// <summary>The duck's size in the water, and the wish icon of a duck that wants to be tapped.</summary>
    public const float SwimScale = 0.85f;
    public const int IconTap = 9;

    public Vector3 m_startPos;
    public Vector3 m_swimPos;
    public C_BubbleIcon? c_bubble;
    public C_BubbleIcon? c_bubbleEat;
    public BoxCollider2D? mc_collider;
    public C_Target? c_targetFood;
    public bool m_swem;
    public bool m_sad;

    /// <summary>The table's parent (where <see cref="m_startPos"/> is) and the pond's (where the swim is); the duck moves between them.</summary>
    public Transform? mt_tableParent;

    /// <summary>The lowest sorting order of the duck's pictures, and the one it has while it comes back past the guide.</summary>
    public int m_order;
    public int m_orderComing;
    public Transform? mt_swimParent;

    /// <summary>The ring of water round a swimming duck, drawn over its feet.</summary>
    public GameObject? mg_ripple;

    /// <summary>The controller installed once the duck is in the water: every state keeps its feet under the surface.</summary>
    public AnimatorController? ma_racWater;

    private static A_Level? Level => C_GameMananger._get?.a_usedLevel;

    public override void f_Activ(bool _activ)
    {
        if (_activ && mt_tableParent is not null)
        {
            Transform.SetParent(mt_tableParent, false);
        }

        base.f_Activ(_activ);
        if (!_activ)
        {
            return;
        }

        m_swem = false;
        m_sad = true;
        CareSpotKit.Lift(this, m_order);
        c_bubble?.f_Init();
        c_bubbleEat?.f_Init();
        mg_ripple?.SetActive(false);
        mt_trans.LocalPosition = m_startPos;
        mt_trans.LocalScale = new Vector3(-1, 1, 1);
        f_ActivCollider(false);
    }

    public void f_ActivCollider(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ;
        }
    }

    // ---------------------------------------------------------------- the table

    public void f_DoneFood() => StartCoroutine(nameof(IEDoneFood), IEDoneFood());

    /// <summary>Happy after the meal, then off to the left; hidden when gone.</summary>
    public IEnumerator IEDoneFood()
    {
        yield return new WaitForSeconds(Random.Range(0f, 0.3f));
        f_SetAnimation(E_Animation.Happy_1);
        f_PlayRange(0);
        yield return new WaitForSeconds(1.4f);
        f_SetAnimation(E_Animation.Walk);
        mt_trans.LocalScale = new Vector3(-1, 1, 1);
        yield return f_SwimX(-3.5f, Random.Range(0.3f, 0.7f));

        f_Init();
    }

    /// <summary>Whether the duck is still walking off after its meal.</summary>
    public bool f_LeavingTable() => IsCoroutineRunning(nameof(IEDoneFood));

    // ---------------------------------------------------------------- into the pond

    /// <summary>Comes in from beyond the right edge along its lane, walks to the bank and jumps in.</summary>
    public void f_RunToSwim()
    {
        if (mt_swimParent is not null)
        {
            Transform.SetParent(mt_swimParent, false);
        }

        base.f_Activ(true);
        mt_trans.LocalPosition = new Vector3(f_OffRight(), m_swimPos.Y, mt_trans.LocalPosition.Z);
        mt_trans.LocalScale = new Vector3(-SwimScale, SwimScale, 1);
        StartCoroutine(nameof(IERunToSwim), IERunToSwim());
    }

    /// <summary>Whether the duck is on its way into the water.</summary>
    public bool f_Coming() => IsCoroutineRunning(nameof(IERunToSwim)) || IsCoroutineRunning(nameof(IEJump));

    /// <summary>Local x half a unit beyond the screen's right edge (in the pond's space, which the level may scale).</summary>
    private float f_OffRight()
    {
        var right = 0.5f - A_Level.f_LeftEdge();
        var parent = Transform.Parent;
        return parent is null ? right : parent.InverseTransformPoint(new Vector3(right, 0, 0)).X;
    }

    public IEnumerator IERunToSwim()
    {
        // On its way past the guide to the bank it is drawn in front of her; in the water it takes its own place again.
        CareSpotKit.Lift(this, m_orderComing);
        c_targetFood?.f_Init();
        f_SetAnimation(E_Animation.Walk);
        yield return f_SwimX(1.3f, 0.4f);
        StartCoroutine(nameof(IEJump), IEJump());
    }

    public IEnumerator IEJump()
    {
        m_swem = true;
        f_ActivCollider(false);
        f_SetAnimation(E_Animation.Jump);
        C_Sound.f_Clik(Random.Range(EffectId.DuckHops, EffectId.DuckHopsEnd));
        yield return f_SwimX(0.3f, 1.1f);
        C_Sound.f_Clik(Random.Range(EffectId.DuckSplashes, EffectId.DuckSplashesEnd));
        CareSpotKit.Lift(this, m_order);
        mg_ripple?.SetActive(true);
        if (ma_anim is not null && ma_racWater is not null)
        {
            ma_anim.Controller = ma_racWater;
        }

        yield return f_SwimX(0.6f, 1f);
        f_SetAnimation(E_Animation.Swim);
        yield return f_SwimX(m_swimPos.X, 0.5f);
        Level?.f_Clik();
        StartCoroutine(nameof(IEMuveIdle), IEMuveIdle());
    }

    /// <summary>Swims to a random place of its lane and on again, for ever.</summary>
    public IEnumerator IEMuveIdle()
    {
        while (true)
        {
            var to = Random.Range(-0.7f, 0.7f);
            mt_trans.LocalScale = to > mt_trans.LocalPosition.X ? new Vector3(SwimScale, SwimScale, 1) : new Vector3(-SwimScale, SwimScale, 1);
            yield return f_SwimX(to, 0.2f);
        }
    }

    /// <summary>Moves along local x to <paramref name="_to"/> at <paramref name="_speed"/> steps per second.</summary>
    private Tween f_SwimX(float _to, float _speed) =>
        Tween.Step(C_Curve.f_GetCurve(mt_trans.LocalPosition.X, _to), _speed, x => mt_trans.LocalPosition = mt_trans.LocalPosition with { X = x });

    public void f_SetMuveIdle(bool _muve)
    {
        StopCoroutine(nameof(IEMuveIdle));
        if (_muve)
        {
            f_SetAnimation(E_Animation.Swim);
            StartCoroutine(nameof(IEMuveIdle), IEMuveIdle());
        }
    }

    public void f_SetSad() => f_SetAnimation(E_Animation.WalkSad);

    public void f_Stop() => StopAllCoroutines();

    // ---------------------------------------------------------------- wishes and touch

    public void f_ActivBubble(int _id, bool _eat)
    {
        if (_eat)
        {
            c_bubbleEat?.f_Activ(_id);
        }
        else
        {
            c_bubble?.f_Activ(_id);
        }
    }

    public void f_DiactivBubble()
    {
        c_bubble?.f_Activ(false);
        c_bubbleEat?.f_Activ(false);
    }

    public I_Touch? f_Down(Vector2 _pos)
    {
        if (m_sad)
        {
            f_HappyRandom();
            m_sad = false;
            f_DiactivBubble();
            f_ActivCollider(false);
            C_Particle.f_Clik(mt_trans.Position.XY() + new Vector2(0, 0.2f));
            Level?.f_Clik();
        }

        return this;
    }

    public void f_Drag(Vector2 _pos)
    {
    }

    public void f_Up(Vector2 _pos)
    {
    }

    /// <summary>A cheer: the land sounds on the table, the splashy ones in the water.</summary>
    public override void f_HappyRandom()
    {
        var a = Random.Range(0, 2);
        f_PlayRange(m_swem ? 1 : 0);
        f_SetAnimation(a == 0 ? E_Animation.Happy_2 : E_Animation.Happy);
    }

    private void f_PlayRange(int _i)
    {
        if (m_randomSound.Length > 0)
        {
            var r = m_randomSound[Math.Min(_i, m_randomSound.Length - 1)];
            C_Sound.f_Clik(Random.Range((int)r.X, (int)r.Y));
        }
    }

    public override void f_SetAnimation(E_Animation _enum)
    {
        switch (_enum)
        {
            case E_Animation.Wash:
                C_Sound.f_Clik(EffectId.DuckContent);
                break;
            case E_Animation.Eat:
                C_Sound.f_Clik(Random.Range(EffectId.DuckNibbles, EffectId.DuckNibblesEnd));
                break;
        }

        base.f_SetAnimation(_enum);
    }

    // ---------------------------------------------------------------- the fish

    public void f_SetFish(C_FishDuck _fish)
    {
        StopCoroutine(nameof(IEMuveIdle));
        StopCoroutine(nameof(IEMuveFromFish));
        StartCoroutine(nameof(IEMuveFromFish), IEMuveFromFish(_fish));
    }

    /// <summary>Swims over to the fish in a third of a second, gulps it, and swims on.</summary>
    public IEnumerator IEMuveFromFish(C_FishDuck _fish)
    {
        f_SetAnimation(E_Animation.Swim);
        var fromX = mt_trans.Position.X;
        var toX = _fish.mt_trans.Position.X;
        mt_trans.LocalScale = toX >= fromX ? new Vector3(SwimScale, SwimScale, 1) : new Vector3(-SwimScale, SwimScale, 1);
        yield return Tween.Step(C_Curve.f_GetCurve(fromX, toX), 3, x => mt_trans.Position = mt_trans.Position with { X = x });

        _fish.f_Init();
        f_SetAnimation(E_Animation.Work);
        C_Sound.f_Clik(EffectId.DuckContent);
        yield return new WaitForSeconds(2.4f);
        f_SetAnimation(E_Animation.Swim);
        StartCoroutine(nameof(IEMuveIdle), IEMuveIdle());
        Level?.f_Clik();
    }
}
