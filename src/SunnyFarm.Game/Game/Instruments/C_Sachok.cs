/*
 * Carries a net over things in the water, scoops them up one at a time and empties the net over
 * the bin. f_Ray chooses between the two: an own target under the probe goes to f_RayWork, which
 * starts the IEWork coroutine, while the bin takes whatever c_usedTarget holds. During the scoop
 * m_work keeps drags and releases from the base class, and m_up remembers a release so that the
 * coroutine can send the net home itself. f_DoneReturn then either offers the net again or puts it
 * away.
 */
using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The net: it scoops a thing out of the water and empties it into the bin.</summary>
public sealed class C_Sachok : C_MuveObj
{
    public C_Target? c_usedTarget;
    public C_TrashBox c_trash = null!;
    public bool m_work;
    public bool m_up;

    public override void f_Init()
    {
        c_trash.f_Init();
        base.f_Init();
    }

    public override void f_Activ(bool _activ)
    {
        // A call that asks for the state it already has must stop here, or a second show would
        // forget the thing in c_usedTarget and level the net mid-scoop.
        if (_activ == GameObject.ActiveSelf)
        {
            return;
        }

        if (_activ)
        {
            c_trash.f_Init();
            c_usedTarget = null;
            m_work = false;
            Transform.LocalAngle = 0;
            foreach (var target in c_target)
            {
                target.f_Activ(true);
            }
        }

        base.f_Activ(_activ);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        m_up = false;
        // Pressed again mid-scoop, the net has only m_up cleared, so IEWork ends without sending
        // it home.
        if (m_work)
        {
            C_Sound.f_Clik(EffectId.PickUp);
            return this;
        }

        return base.f_Down(_pos);
    }

    public override void f_Drag(Vector2 _pos)
    {
        if (!m_work)
        {
            base.f_Drag(_pos);
        }
    }

    public override void f_Up(Vector2 _pos)
    {
        m_up = true;
        if (!m_work)
        {
            base.f_Up(_pos);
        }
    }

    public override void f_Ray()
    {
        var hit = f_Probe();
        if (f_OwnTarget(hit) is { } target)
        {
            f_RayWork(target);
        }
        else if (c_usedTarget is { } caught && C_Pincet.f_IsBin(hit, c_trash))
        {
            caught.f_Used(c_trash);
            c_usedTarget = null;

            // Emptied on release: the net goes home rather than staying where it was let go.
            if (m_up && !m_rayDrag)
            {
                f_ActivsTarget(false);
                f_StartReturn();
            }
        }
        else
        {
            f_RayNotWork();
        }
    }

    public override void f_RayWork(C_Target _target)
    {
        // A full net, or one still scooping, ignores further targets.
        if (c_usedTarget is not null || m_work)
        {
            return;
        }

        m_work = true;
        StartCoroutine(nameof(IEWork), IEWork(_target));
    }

    public IEnumerator IEWork(C_Target _target)
    {
        var rot = C_Curve.f_GetCurve(0, 20, 0, 0.5f);
        yield return Tween.Rotate(Transform, rot, 3);

        C_Sound.f_Clik(EffectId.WaterPlop);
        // Filled before m_work drops, so the guard in f_RayWork leaves no gap for a second scoop.
        c_usedTarget = _target;
        _target.f_Used();
        _target.Transform.SetParent(mt_ray, false);
        _target.Transform.LocalPosition = new Vector3(0, 0.1f, -0.2f);
        m_work = false;
        c_trash.f_Activ(true);
        // f_Up skipped the base class while m_work was set, so the trip home has to start here.
        if (m_up)
        {
            f_StartReturn();
        }
    }

    public override void f_RayReactCharacter() => c_trash.f_React(C_Pincet.f_IsBin(f_Probe(), c_trash));

    /// <summary>Done only when every thing is caught and the net is empty.</summary>
    public override void f_DoneReturn()
    {
        if (f_AnyNotUsed() || c_usedTarget is not null)
        {
            f_ActivCollider(true);
        }
        else
        {
            c_trash.f_Activ(false);
            f_Activ(false);
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (!_activ)
        {
            f_Level()?.f_Clik();
        }

        base.f_DoneActiv(_activ);
    }
}
