using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The tweezers: they take a splinter, a tick or a burr off the animal and drop it into the bin.</summary>
public class C_Pincet : C_MuveObj
{
    public Transform? mt_pincetTop;
    public Transform? mt_pincetBottom;
    public C_Target? c_targetWork;
    public C_TrashBox c_trash = null!;

    /// <summary>Jaws open (true) or closed (false), with their click.</summary>
    public void f_PincetWork(bool _up)
    {
        C_Sound.f_Clik(EffectId.TweezersClick);
        f_Jaws(_up);
    }

    public override void f_Init()
    {
        // They take and drop while dragged: a take on release would leave them where they were let go.
        m_rayDrag = true;

        // Tweezers that put what they take elsewhere (a tick into its jar) have no bin.
        c_trash?.f_Init();
        c_targetWork = null;
        f_Jaws(true);
        base.f_Init();
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        if (c_targetWork is not null)
        {
            c_trash.f_Activ(true);
        }

        return base.f_Down(_pos);
    }

    public override void f_Ray()
    {
        var hit = f_Probe();
        if (f_OwnTarget(hit) is { } target)
        {
            f_RayWork(target);
            return;
        }

        if (c_targetWork is { } held && f_IsBin(hit, c_trash))
        {
            f_PincetWork(true);
            held.f_Used(c_trash);
            c_targetWork = null;
        }

        f_RayNotWork();
    }

    /// <summary>Let go holding something near the bin (a child's drag stops short): it still goes in.</summary>
    public override void f_Up(Vector2 _pos)
    {
        if (c_targetWork is { } held && c_trash is not null && c_trash.GameObject.ActiveInHierarchy
            && Vector2.Distance(mt_ray.Position.XY(), c_trash.Transform.Position.XY()) < NearDrop + 0.1f)
        {
            f_PincetWork(true);
            held.f_Used(c_trash);
            c_targetWork = null;
        }

        base.f_Up(_pos);
    }

    public override void f_RayWork(C_Target _target)
    {
        if (c_targetWork is not null)
        {
            return;
        }

        f_PincetWork(false);
        c_targetWork = _target;
        _target.Transform.SetParent(Transform, true);
        _target.f_Used();
        c_trash.f_Activ(true);
    }

    public override void f_RayReactCharacter() => c_trash.f_React(f_IsBin(f_Probe(), c_trash));

    public override void f_DoneReturn()
    {
        if (c_targetWork is null && !f_AnyNotUsed())
        {
            c_trash.f_Activ(false);
            f_Activ(false);
        }
        else
        {
            f_ActivCollider(true);
            if (c_targetWork is not null && c_trash is not null)
            {
                // Back home still holding what they took: the hand shows the way to the bin.
                C_Help.f_Help(new S_HelpDirection(Transform, 0, c_trash.Transform, 0));
            }
        }
    }

    public override void f_DoneActiv(bool _activ)
    {
        if (!_activ && mf_done is { } done)
        {
            done();
            return;
        }

        if (!_activ)
        {
            f_Level()?.f_Clik();
        }

        base.f_DoneActiv(_activ);
    }

    /// <summary>Whether the collider under the probe is the bin's.</summary>
    public static bool f_IsBin(Collider2D? _hit, C_TrashBox? _trash) =>
        _hit is not null && _trash is not null && _hit.GameObject.GetComponent<C_TrashBox>() == _trash;

    private void f_Jaws(bool _up)
    {
        if (mt_pincetTop is not null)
        {
            mt_pincetTop.LocalAngle = _up ? 5 : -1;
        }

        if (mt_pincetBottom is not null)
        {
            mt_pincetBottom.LocalAngle = _up ? -5 : 1;
        }
    }
}
