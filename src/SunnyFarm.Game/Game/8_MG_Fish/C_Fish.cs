using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Fish;

/// <summary>
/// A fish of the pond: it waits small in the bag, is poured into the pond and swims to and fro at its own depth
/// in its own stretch of the pond,
/// stops under the food, grows when fed, wriggles on the hook and flies into the basket.
/// </summary>
public sealed class C_Fish : A_Animation
{
    /// <summary>Its size in the bag and when hungry, and when fed.</summary>
    public const float SmallScale = 0.4f;
    public const float GrownScale = 1f;

    public C_CornFish? c_corn;
    public BoxCollider2D? mc_collider;
    public C_BubbleIcon? c_bubble;
    public Transform mt_startParent = null!;
    public Transform mt_workParent = null!;
    public SpriteRenderer[] ms_sr = [];
    public int[] m_idOrder = [];
    public bool m_catch;
    public bool m_muve;
    public AnimationCurve? ac_muve;
    public float m_step;
    public float m_speed;
    public Vector3 m_posBasket;
    public bool m_eat;
    public float m_scaleX;

    /// <summary>
    /// In the bag the fish are drawn just under the bag's picture, with the bag: over the guide when the bag is held
    /// over her, as the bag is. (Their orders in the pond are counted from <see cref="PondOrderBase"/>.)
    /// </summary>
    public const int InBagOrder = OverlayKit.ToolOrder + 10;
    public const int PondOrderBase = 101;

    /// <summary>How far across the pond (local x) the fish swim, and in how many stretches side by side it is shared.</summary>
    public const float PondReach = 0.8f;
    public const int Stretches = 3;

    /// <summary>About half a grown fish's length, nose or tail to its middle (pond space).</summary>
    public const float HalfLength = 0.2f;

    // The stretch of the pond this fish swims in: fish poured at neighbouring depths swim in different stretches,
    // so that a fish never swims through another.
    private Vector2 _stretch = new(-PondReach, PondReach);

    /// <summary>
    /// The fish is poured at depth number <paramref name="_depth"/> (0 the highest): it swims in the stretch of that
    /// depth, one of <see cref="Stretches"/> side by side across the pond, the neighbouring depths in the others.
    /// </summary>
    public void f_SetDepth(int _depth)
    {
        var width = 2 * PondReach / Stretches;
        var k = ((_depth % Stretches) + Stretches) % Stretches;
        // The stretches go round left, right, middle: the depths two apart are not side by side either.
        var column = k switch { 0 => 0, 1 => Stretches - 1, _ => 1 };
        var from = -PondReach + (column * width);
        _stretch = new Vector2(from, from + width);
    }

    /// <summary>The fish swims in the pond (it is neither in the bag, on the hook nor in the basket).</summary>
    public bool f_InPond() => Transform.Parent == mt_workParent;

    /// <summary>The fish is still in the bag.</summary>
    public bool f_InBag() => Transform.Parent == mt_startParent;

    public override void f_Init()
    {
        StopAllCoroutines();
        base.f_Init();
        c_bubble?.f_Init();
        Transform.SetParent(mt_startParent, false);
        m_scaleX = SmallScale;
        Transform.LocalPosition = new Vector3(Random.Range(-0.08f, 0.12f), Random.Range(0.08f, 0.2f), 0);
        Transform.LocalScale = new Vector3(Random.Range(0, 2) == 0 ? -SmallScale : SmallScale, SmallScale, 1);
        Transform.LocalAngle = 0;
        m_catch = false;
        m_muve = false;
        m_eat = false;
        f_SetOrders(InBagOrder);
        f_ActivColliderRod(false);
        if (mc_collider is not null)
        {
            mc_collider.Size = new Vector2(0.6f, 0.6f);
        }
    }

    /// <summary>Out of the bag's mouth and into the pond, where it starts to swim.</summary>
    public IEnumerator IEFishOut()
    {
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, -0.17f);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0.52f);
        Transform.LocalScale = new Vector3(-SmallScale, SmallScale, 1);
        yield return Tween.MoveLocal(Transform, x, y, 3);

        Transform.SetParent(mt_workParent, true);
        Transform.LocalPosition = Transform.LocalPosition with { Z = -1 };
        f_Reloaded();
        m_muve = true;
    }

    protected override void Update()
    {
        if (c_bubble is not null)
        {
            var p = Transform.Position;
            c_bubble.Transform.Position = new Vector3(p.X, p.Y + 0.1f, c_bubble.Transform.Position.Z);
        }

        if (!m_catch)
        {
            Transform.Angle = 0;
        }

        if (!m_muve)
        {
            return;
        }

        m_step += m_speed * Time.DeltaTime;
        if (m_step > 1)
        {
            f_Reloaded();
        }

        var local = Transform.LocalPosition;
        Transform.LocalPosition = local with { X = ac_muve?.Evaluate(m_step) ?? local.X };
    }

    /// <summary>A new swim from where it is to somewhere across the pond, facing the way it goes.</summary>
    public void f_Reloaded()
    {
        var from = Transform.LocalPosition.X;
        // Its middle keeps half its length inside its stretch, so that it does not swim into the fish beside it.
        var half = MathF.Min(HalfLength * m_scaleX, (_stretch.Y - _stretch.X) / 2);
        var to = Random.Range(_stretch.X + half, _stretch.Y - half);
        ac_muve = C_Curve.f_GetCurve(from, to);
        m_step = 0;
        m_speed = Random.Range(0.1f, 0.2f);
        Transform.LocalScale = new Vector3(to < from ? -m_scaleX : m_scaleX, m_scaleX, 1);
    }

    /// <summary>The food is held over it (false: it stops and eats) or elsewhere (true: it swims on).</summary>
    public override void f_ReactCharacter(bool _react, E_Animation _enum)
    {
        if (_react == m_muve || !f_InPond())
        {
            return;
        }

        f_SetAnimation(_react ? E_Animation.Idle : E_Animation.Eat);
        m_muve = _react;
    }

    /// <summary>Fed for a frame: it grows, and at full size it is fed and the next hungry fish asks.</summary>
    public void f_Used()
    {
        if (m_eat)
        {
            return;
        }

        m_scaleX += Time.DeltaTime * 0.3f;
        f_ActivBubble(false);
        if (m_scaleX > GrownScale)
        {
            m_scaleX = GrownScale;
            C_Particle.f_Clik(Transform.Position.XY());
            m_eat = true;
            f_ActivColliderRod(false);
            c_corn?.f_ActivBubble();
            if (mc_collider is not null)
            {
                mc_collider.Size = new Vector2(0.4f, 0.5f);
            }
        }

        Transform.LocalScale = new Vector3(Transform.LocalScale.X < 0 ? -m_scaleX : m_scaleX, m_scaleX, 1);
    }

    /// <summary>Its hit area for the food: only while hungry.</summary>
    public void f_ActivCollider(bool _activ) => f_ActivColliderRod(_activ && !m_eat);

    /// <summary>Its hit area for the hook: fed or not.</summary>
    public void f_ActivColliderRod(bool _activ)
    {
        if (mc_collider is not null)
        {
            mc_collider.Enabled = _activ;
        }
    }

    public void f_ActivBubble(bool _activ)
    {
        if (!_activ)
        {
            c_bubble?.f_Activ(false);
        }
        else if (!m_eat)
        {
            c_bubble?.f_Show(0);
        }
    }

    /// <summary>On the hook: it wriggles where the hook holds it.</summary>
    public void f_Catch(Transform _parent)
    {
        f_SetAnimation(E_Animation.Work);
        m_muve = false;
        c_bubble?.f_Activ(false);
        Transform.SetParent(_parent, true);
        Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Off the hook and into its place in the basket.</summary>
    public void f_MuveFromBasket(C_Basket _basket)
    {
        Transform.SetParent(_basket.Transform, true);
        f_SetOrders((int)MathF.Floor(m_posBasket.Z));
        StartCoroutine(nameof(IEBasket), IEBasket(_basket));
    }

    public IEnumerator IEBasket(C_Basket _basket)
    {
        f_SetAnimation(E_Animation.Idle);
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, m_posBasket.X);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, m_posBasket.Y);
        var s = C_Curve.f_GetCurve(1, 0.7f);
        yield return Tween.Step(2, step =>
        {
            var v = s.Evaluate(step);
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), -0.1f);
            Transform.LocalScale = new Vector3(v, v, 1);
        });

        _basket.f_SetUsed();
    }

    /// <summary>Every sprite at its resting order plus <paramref name="_offset"/>.</summary>
    public void f_SetOrders(int _offset)
    {
        for (var i = 0; i < ms_sr.Length && i < m_idOrder.Length; i++)
        {
            ms_sr[i].SortingOrder = m_idOrder[i] + _offset;
        }
    }
}
