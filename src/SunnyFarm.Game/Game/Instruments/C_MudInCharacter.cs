using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>A piece of mud, a leaf or a burr stuck on an animal: picked off by hand and dropped into the bin.</summary>
public sealed class C_MudInCharacter : C_MuveObj
{
    public const int CarriedOrder = 303;

    public A_ActivBodyObj? a_skin;
    public Transform? mt_startParent;
    public C_TrashBox c_trash = null!;
    public SpriteRenderer? ms_sr;
    public int m_order;

    public override void f_Init()
    {
        // Put down where it is let go: on the bin, or back on the animal.
        m_rayDrag = false;
        m_held = false;
        StopAllCoroutines();

        // Back on the animal at the order it had there (a piece that went into the bin kept the carried order).
        if (m_order != 0)
        {
            f_SetOrder(m_order);
        }

        Transform.SetParent(mt_startParent, false);
        Transform.LocalPosition = m_startPos;
        f_ActivCollider(false);
        a_skin?.f_Init();
        GameObject.SetActive(true);
    }

    public override void f_Activ(f_ListenerDone? _done)
    {
        a_skin?.f_Activ(true);
        // Saved before f_Down raises the order to 303, so that f_DoneReturn can put the piece back
        // at its old depth.
        m_order = ms_sr?.SortingOrder ?? 0;
        mf_done = _done;
        f_ActivCollider(true);
    }

    public override I_Touch? f_Down(Vector2 _pos)
    {
        f_SetOrder(CarriedOrder);
        a_skin?.f_SkinWork(false);
        c_trash.f_Activ(true);
        f_ActivCollider(false);
        return this;
    }

    public override void f_RayReactCharacter() => c_trash.f_React(C_Pincet.f_IsBin(f_Probe(), c_trash));

    public override void f_Ray()
    {
        if (C_Pincet.f_IsBin(f_Probe(), c_trash))
        {
            c_trash.f_React(false);
            StartCoroutine(nameof(IEWork), IEWork());
        }
        else
        {
            f_RayNotWork();
        }
    }

    public override void f_RayNotWork()
    {
        c_trash.f_React(false);
        // Keeps the world position, so the piece does not jump when its parent changes and the way
        // back starts where it was let go.
        Transform.SetParent(mt_startParent, true);
        base.f_RayNotWork();
    }

    public IEnumerator IEWork()
    {
        f_SetOrder(CarriedOrder);
        Transform.SetParent(c_trash.Transform, true);
        yield return C_TargetMuve.IntoBin(Transform, Transform.LocalPosition.Z, false);
        C_Sound.f_Clik(Random.Range(EffectId.IntoTheBin, EffectId.IntoTheBinEnd));
        C_Particle.f_Clik(Transform.Position.XY());
        c_trash.f_React();
        GameObject.SetActive(false);
        mf_done?.Invoke();
    }

    public override void f_DoneReturn()
    {
        f_SetOrder(m_order);
        a_skin?.f_SkinWork(true);
        f_ActivCollider(true);
        c_react?.f_React();
    }

    public override void f_SetHelp() => C_Help.f_Help(new S_HelpClik(Transform));

    private void f_SetOrder(int _order)
    {
        if (ms_sr is not null)
        {
            ms_sr.SortingOrder = _order;
        }
    }
}
