using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The basket that collects a game's produce; its last item starts the end celebration.</summary>
public class C_Basket : A_ActivObj
{
    /// <summary>
    /// Where the basket's front sits over its back: the wicker's lowest band, with a rim along its top, joined to the
    /// back edge to edge, so that what lies in the basket shows between the back and the front (no loose board under it).
    /// </summary>
    public static readonly Vector3 Front = new(0, 0, -0.3f);

    public A_ActivObj? a_light;
    public int m_countWork;

    [ThreadStatic]
    public static C_Basket? _get;

    static C_Basket() => StaticReset.Register(() => _get = null);

    private readonly RendererLift _lifter = new();

    public override void f_Init()
    {
        _get ??= this;
        f_Lift(false);
        Transform.LocalPosition = new Vector3(-0.7f, -0.65f, -8);
        Transform.LocalScale = Vector3.One;
        a_light?.f_Init();
        base.f_Init();
    }

    public void f_Activ(int _countWork)
    {
        m_countWork = _countWork;
        f_Activ(true);
    }

    /// <summary>One item went in; the step from one missing item to none ends the game (once).</summary>
    public virtual void f_SetUsed()
    {
        C_Sound.f_Clik(EffectId.PutInPlace);
        var before = m_countWork;
        m_countWork--;
        if (before > 0 && m_countWork <= 0)
        {
            f_Lift(true);
            f_Done();
            StartCoroutine(nameof(IEMuve), IEMuve());
        }
    }

    /// <summary>
    /// Lifts the basket and everything in it above the celebration's dimming (true), or puts it back in the world
    /// (false), keeping the order of its pictures among themselves.
    /// </summary>
    public void f_Lift(bool _lift) => _lifter.f_Lift(GameObject, _lift);

    /// <summary>The end celebration of the level.</summary>
    protected virtual void f_Done() => C_Final._get?.f_Activ();

    public virtual IEnumerator IEMuve()
    {
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, 0);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0);
        yield return Tween.MoveLocal(Transform, x, y, 2);

        a_light?.f_Activ(true);
    }

    public void f_React(bool _react) => mt_trans.LocalScale = _react ? new Vector3(1.05f, 1.05f, 1) : Vector3.One;

    /// <summary>The target over the basket's opening that carried produce is let go on; made on first use when the basket has none.</summary>
    public C_Target f_GetSpot()
    {
        if (GameObject.GetComponentInChildren<C_Target>(true) is { } spot)
        {
            return spot;
        }

        var go = new GameObject("DropSpot", Transform);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 0.55f);
        box.Offset = new Vector2(0, 0.08f);
        var made = go.AddComponent<C_Target>();
        made.f_Setup(null, box);
        made.f_Init();
        return made;
    }

    /// <summary>Whether <paramref name="_go"/> is the basket or a part of it.</summary>
    public static bool f_IsBasket(GameObject? _go)
    {
        for (var t = _go?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<C_Basket>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
