using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// A jar with a lid: it pops in, opens its lid in a little arc, wobbles as things drop in, and when it is done
/// closes the lid and goes away a second later.
/// </summary>
public class C_Banka : A_ActivObj
{
    public Transform mt_krushka = null!;
    public C_ReactObj? a_react;

    /// <summary>The lid's places: [0] closed, [1] half-way, [2] open.</summary>
    public Vector2[] m_pos = new Vector2[3];
    public bool m_done;

    public virtual IEnumerator IEOpenBanka(bool _open)
    {
        AnimationCurve x, y;
        var lid = mt_krushka.LocalPosition;
        if (_open)
        {
            f_Done(false);
            x = C_Curve.f_GetCurve(lid.X, f_Pos(1).X, f_Pos(2).X, 0.2f);
            y = C_Curve.f_GetCurve(lid.Y, f_Pos(1).Y, f_Pos(2).Y, 0.2f);
        }
        else
        {
            f_CloseBanka();
            x = C_Curve.f_GetCurve(lid.X, 0);
            y = C_Curve.f_GetCurve(lid.Y, f_Pos(0).Y);
        }

        yield return Tween.MoveLocal(mt_krushka, x, y, 4);

        C_Sound.f_Clik(EffectId.PutInPlace);
        if (!_open)
        {
            yield return new WaitForSeconds(1);
            f_Activ(false);
        }
    }

    /// <summary>The lid starts to close.</summary>
    public virtual void f_CloseBanka()
    {
    }

    /// <summary>Something went in.</summary>
    public virtual void f_Used() => a_react?.f_React();

    /// <summary>A wobble; with <paramref name="_done"/> the jar is finished and closes its lid.</summary>
    public virtual void f_Done(bool _done)
    {
        a_react?.f_React();
        if (_done)
        {
            m_done = true;
            f_StartLid(false);
        }
    }

    public override void f_Init()
    {
        m_done = false;
        StopCoroutine(nameof(IEOpenBanka));
        var closed = f_Pos(0);
        mt_krushka.LocalPosition = new Vector3(closed.X, closed.Y, mt_krushka.LocalPosition.Z);
        a_react?.f_React(false);
        base.f_Init();
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (_activ)
        {
            f_StartLid(true);
        }

        base.f_DoneActiv(_activ);
    }

    public override void f_ActivSound(bool _activ) => C_Sound.f_Clik(EffectId.SquirtPop);

    /// <summary>Something carried hovers over the jar (true) or not (false).</summary>
    public void f_ReactRay(bool _ray) => a_react?.f_React(_ray);

    /// <summary>One lid movement at a time: a new one replaces the one running.</summary>
    protected void f_StartLid(bool _open)
    {
        StopCoroutine(nameof(IEOpenBanka));
        StartCoroutine(nameof(IEOpenBanka), IEOpenBanka(_open));
    }

    private Vector2 f_Pos(int _id) => _id < m_pos.Length ? m_pos[_id] : Vector2.Zero;
}
