using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>
/// Everything the child picks up and drags: pick up, follow the finger (in front of the scene, beside it by
/// <see cref="m_offsetDrag"/>), test the probe point against the object's own targets, work while over one, and
/// glide back to the resting place when let go.
/// </summary>
public abstract class C_MuveObj : A_ActivObj, I_Touch
{
    /// <summary>Called by some tools when their job is finished, in place of the level.</summary>
    public delegate void f_ListenerDone();

    public const float DragZ = -5f;

    public f_ListenerDone? mf_done;
    public C_ReactObj? c_react;
    public Transform mt_ray = null!;
    public C_Target[] c_target = [];
    public Vector2 m_offsetDrag;
    public bool m_rayDrag;
    public Vector3 m_startPos;
    public int m_idVoice;
    public bool m_voiceWork;

    /// <summary>The dispatcher holds this object as the receiver of a gesture that has not been lifted yet.</summary>
    public bool m_held;

    /// <summary>The last touch point of the gesture held.</summary>
    public Vector2 m_lastPos;

    public override void f_Init()
    {
        m_voiceWork = true;
        m_held = false;
        foreach (var target in c_target)
        {
            target.f_Init();
        }

        Transform.LocalPosition = m_startPos;
        base.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        if (_activ)
        {
            Transform.LocalPosition = m_startPos;
        }

        base.f_Activ(_activ);
    }

    /// <summary>Shows the object and remembers who wants to hear when its job is done.</summary>
    public virtual void f_Activ(f_ListenerDone? _done)
    {
        mf_done = _done;
        f_Activ(true);
    }

    public override void f_DoneActiv(bool _activ)
    {
        base.f_DoneActiv(_activ);
        if (_activ)
        {
            f_DoneShow();
        }
    }

    /// <summary>Just shown: its voice line (once per build), its hint and a wobble.</summary>
    protected void f_DoneShow()
    {
        if (m_idVoice > 0 && m_voiceWork)
        {
            C_Sound._get?.f_SetVoice(m_idVoice);
            m_voiceWork = false;
        }

        f_SetHelp();
        c_react?.f_React();
    }

    /// <summary>A drag hint from the object to one of its targets, picked at random.</summary>
    public virtual void f_SetHelp()
    {
        if (c_target.Length == 0)
        {
            return;
        }

        var target = c_target[Random.Range(0, c_target.Length)];
        C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), target.Transform.Position.XY()));
    }

    public virtual I_Touch? f_Down(Vector2 _pos)
    {
        C_Sound.f_Clik(EffectId.PickUp);
        f_ActivCollider(false);
        f_ActivsTarget(true);
        return this;
    }

    public virtual void f_Drag(Vector2 _pos)
    {
        f_Follow(Transform, _pos);
        if (m_rayDrag)
        {
            f_Ray();
        }

        f_RayReactCharacter();
    }

    public virtual void f_Up(Vector2 _pos)
    {
        if (!m_rayDrag)
        {
            f_SnapToNear();
            f_Ray();
            return;
        }

        f_ActivsTarget(false);
        f_StartReturn();
    }

    /// <summary>Puts <paramref name="_trans"/> at the finger plus the drag offset, in front of the scene.</summary>
    protected void f_Follow(Transform _trans, Vector2 _pos) =>
        _trans.Position = new Vector3(_pos.X + m_offsetDrag.X, _pos.Y + m_offsetDrag.Y, DragZ);

    /// <summary>
    /// How near one of its targets (world units, about a tenth of the screen's height) a thing let go off it still
    /// goes in: a small child's drag often stops short.
    /// </summary>
    public const float NearDrop = 0.2f;

    /// <summary>Let go near one of its own targets (and on none of them): the thing is moved onto the nearest open one, as if let go there.</summary>
    protected void f_SnapToNear()
    {
        if (f_OwnTarget(f_Probe()) is not null)
        {
            return;
        }

        // Let go right on one of its targets that takes nothing now (a hole already filled): the child meant that one.
        var ray = mt_ray.Position.XY();
        if (Array.Exists(c_target, t => t.mc_collider is { } box && t.GameObject.ActiveInHierarchy && box.OverlapPoint(ray)))
        {
            return;
        }

        C_Target? nearest = null;
        var best = NearDrop;
        foreach (var target in c_target)
        {
            if (target.mc_collider is not { Enabled: true } box || !target.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            var d = Vector2.Distance(ray, box.Transform.TransformPoint(new Vector3(box.Offset, 0)).XY());
            if (d < best)
            {
                nearest = target;
                best = d;
            }
        }

        if (nearest?.mc_collider is { } hit)
        {
            var shift = hit.Transform.TransformPoint(new Vector3(hit.Offset, 0)).XY() - ray;
            Transform.Position += new Vector3(shift, 0);
        }
    }

    /// <summary>The collider under the probe point, if any.</summary>
    protected Collider2D? f_Probe() => World.Physics.Raycast(mt_ray.Position.XY(), Vector2.Zero).Collider;

    /// <summary>The target of this object that carries <paramref name="_hit"/>, if it is one of its own.</summary>
    protected C_Target? f_OwnTarget(Collider2D? _hit)
    {
        if (_hit?.GameObject.GetComponent<C_Target>() is not { } target)
        {
            return null;
        }

        foreach (var own in c_target)
        {
            if (own == target)
            {
                return own;
            }
        }

        return null;
    }

    public virtual void f_RayReactCharacter()
    {
        var own = f_OwnTarget(f_Probe());
        if (own is not null)
        {
            own.f_ReactCharacter(true);
            return;
        }

        foreach (var target in c_target)
        {
            target.f_ReactCharacter(false);
        }
    }

    public virtual void f_Ray()
    {
        var own = f_OwnTarget(f_Probe());
        if (own is not null)
        {
            f_RayWork(own);
        }
        else
        {
            f_RayNotWork();
        }
    }

    public virtual void f_RayWork(C_Target _target) => _target.f_Used();

    public virtual void f_RayNotWork()
    {
        if (!m_rayDrag)
        {
            f_ActivsTarget(false);
            f_StartReturn();
        }
    }

    protected void f_StartReturn() => StartCoroutine(nameof(IEReturn), IEReturn());

    public virtual IEnumerator IEReturn()
    {
        C_Sound.f_Clik(EffectId.Hide);
        yield return f_Glide(Transform, m_startPos.X, m_startPos.Y);
        c_react?.f_React();
        f_DoneReturn();
    }

    /// <summary>Food let go in the wrong place: a little shake of the head, then back to its place (the duck's food too).</summary>
    protected static IEnumerator IEWiggleHome(C_MuveObj _food)
    {
        C_Sound.f_Clik(EffectId.WrongPlaceWobble);
        var t = _food.Transform;
        yield return Tween.Rotate(t, C_Curve.f_GetCurve([0, -10, 10, 0]), 3);

        t.LocalAngle = 0;
        C_Sound.f_Clik(EffectId.Hide);
        yield return f_Glide(t, _food.m_startPos.X, _food.m_startPos.Y);
        t.LocalPosition = _food.m_startPos;
        _food.c_react?.f_React();
        _food.f_DoneReturn();
    }

    /// <summary>Glides <paramref name="_trans"/> to a local point in about a third of a second, its z kept.</summary>
    protected static Tween f_Glide(Transform _trans, float _x, float _y, float _speed = 3) =>
        Tween.MoveLocal(_trans, C_Curve.f_GetCurve(_trans.LocalPosition.X, _x), C_Curve.f_GetCurve(_trans.LocalPosition.Y, _y), _speed);

    /// <summary>Back home: the subclass's clean-up (typically the collider back on).</summary>
    public abstract void f_DoneReturn();

    public virtual void f_ActivsTarget(bool _activ)
    {
        foreach (var target in c_target)
        {
            target.f_Activ(_activ);
        }
    }

    /// <summary>The current level, to report to.</summary>
    protected static A_Level? f_Level() => C_GameMananger._get?.a_usedLevel;

    /// <summary>A drag hint to one of the targets not yet done, picked at random; none left, no hint.</summary>
    protected void f_SetHelpNotUsed()
    {
        var left = new List<C_Target>();
        foreach (var target in c_target)
        {
            if (!target.m_used)
            {
                left.Add(target);
            }
        }

        if (left.Count > 0)
        {
            var target = left[Random.Range(0, left.Count)];
            C_Help.f_Help(new S_HelpDirectionEmpty(Transform.Position.XY(), target.Transform.Position.XY()));
        }
    }

    /// <summary>Every target blinks its outline while the object is carried (true), or stops (false).</summary>
    protected void f_SetHelpAll(bool _activ)
    {
        foreach (var target in c_target)
        {
            target.f_SetHelp(_activ);
        }
    }

    /// <summary>
    /// Let go on <paramref name="_target"/>: the target is done, with a sparkle and the sound
    /// <paramref name="_effect"/>, and the object goes. With <paramref name="_again"/> a fresh one pops up at the start
    /// while a target still waits. False when none is left to do.
    /// </summary>
    protected bool f_PutOn(C_Target _target, int _effect, bool _again)
    {
        C_Sound.f_Clik(_effect);
        _target.f_Used();
        C_Particle.f_Clik(Transform.Position.XY());
        m_activ = false;
        GameObject.SetActive(false);
        if (!f_AnyNotUsed())
        {
            return false;
        }

        if (_again)
        {
            Transform.LocalPosition = m_startPos;
            f_Activ(true);
        }

        return true;
    }

    /// <summary>
    /// For a tool that works its targets afresh each time it is handed out (the sun, the scythe): shown, their used
    /// marks are cleared; put away, the level hears it is done.
    /// </summary>
    protected void f_ReopenOrReport(bool _activ)
    {
        if (!_activ)
        {
            f_Level()?.f_Clik();
            return;
        }

        foreach (var target in c_target)
        {
            target.m_used = false;
        }
    }

    /// <summary>Reports to whoever handed the object out: the stored listener, else the current level.</summary>
    protected void f_Report()
    {
        if (mf_done is { } done)
        {
            done();
        }
        else
        {
            f_Level()?.f_Clik();
        }
    }

    /// <summary>Back home: offered again (with its hint) while a target still waits, else it hides.</summary>
    protected void f_ReturnUntilAllUsed()
    {
        if (f_AnyNotUsed())
        {
            f_SetHelp();
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    /// <summary>Back home: picked up again while a target still waits, else put away (no hint of its own).</summary>
    protected void f_ColliderOrHide()
    {
        if (f_AnyNotUsed())
        {
            f_ActivCollider(true);
        }
        else
        {
            f_Activ(false);
        }
    }

    /// <summary>Whether any of the targets is not yet done.</summary>
    protected bool f_AnyNotUsed()
    {
        foreach (var target in c_target)
        {
            if (!target.m_used)
            {
                return true;
            }
        }

        return false;
    }

    // The dispatcher talks to the object through these, so the object knows whether it is held: a gesture that
    // ends without a lift (a touch cancelled by the system, then the dispatcher's idle reset) is ended here as a
    // lift at its last point, so the tool never hangs at the finger with its collider off.
    I_Touch? I_Touch.f_Down(Vector2 _pos)
    {
        m_lastPos = _pos;
        var receiver = f_Down(_pos);
        m_held = receiver == this;
        return receiver;
    }

    void I_Touch.f_Drag(Vector2 _pos)
    {
        m_lastPos = _pos;
        f_Drag(_pos);
    }

    void I_Touch.f_Up(Vector2 _pos)
    {
        m_held = false;
        f_Up(_pos);
    }

    protected override void Update()
    {
        if (!m_held || C_TouchController._get is not { } touch)
        {
            return;
        }

        if (!touch.m_clik)
        {
            // A deliberate block drops the gesture without a lift.
            m_held = false;
        }
        else if (touch.c_touch != this)
        {
            m_held = false;
            f_Up(m_lastPos);
        }
    }
}
