using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Horse;

/// <summary>The worn-out horseshoe on the hoof: picked off and dropped into the bin, which shows at the first pick-up.</summary>
public sealed class C_PodkovaBroken : C_MuveObj
{
    public C_PodkovaController c_controller = null!;
    public Transform mt_startParent = null!;
    public C_TrashBox c_trashBox = null!;

    /// <summary>Its picture, drawn at <see cref="m_order"/> on the hoof and behind the bin's body as it drops in.</summary>
    public SpriteRenderer? ms_image;
    public int m_order;

    public override void f_Init()
    {
        // Put down where it is let go: in the bin, or back on the hoof.
        m_rayDrag = false;
        m_held = false;
        StopAllCoroutines();
        Transform.SetParent(mt_startParent, false);
        Transform.LocalPosition = m_startPos;
        Transform.LocalScale = Vector3.One;
        if (ms_image is not null)
        {
            ms_image.SortingOrder = m_order;
        }

        m_activ = true;
        GameObject.SetActive(true);
        f_ActivCollider(true);
        c_trashBox.f_Init();
    }

    /// <summary>A tap hint on the shoe itself: pick me up.</summary>
    public override void f_SetHelp() => C_Help.f_Help(new S_HelpClik(Transform));

    public override I_Touch? f_Down(Vector2 _pos)
    {
        c_trashBox.f_Activ(true);
        return base.f_Down(_pos);
    }

    public override void f_Up(Vector2 _pos)
    {
        base.f_Up(_pos);
        c_trashBox.f_React(false);
    }

    public override void f_RayReactCharacter() => c_trashBox.f_React(C_Pincet.f_IsBin(f_Probe(), c_trashBox));

    public override void f_Ray()
    {
        if (C_Pincet.f_IsBin(f_Probe(), c_trashBox))
        {
            c_trashBox.f_React(false);
            Transform.SetParent(c_trashBox.Transform, true);
            StartCoroutine(nameof(IEWork), IEWork());
        }
        else
        {
            f_RayNotWork();
        }
    }

    /// <summary>Up over the bin's rim while it shrinks, then down inside with a clank.</summary>
    public IEnumerator IEWork()
    {
        var x = C_Curve.f_GetCurve(Transform.LocalPosition.X, 0);
        var y = C_Curve.f_GetCurve(Transform.LocalPosition.Y, 1);
        var s = C_Curve.f_GetCurve(1, 0.5f);
        yield return Tween.Step(3, step =>
        {
            var v = s.Evaluate(step);
            Transform.LocalPosition = new Vector3(x.Evaluate(step), y.Evaluate(step), Transform.LocalPosition.Z);
            Transform.LocalScale = new Vector3(v, v, 1);
        });

        // Down behind the bin's body: it goes in at the opening instead of hanging over the front.
        if (ms_image is not null && c_trashBox.Transform.Find("Body/Back")?.GameObject.GetComponent<SpriteRenderer>() is { } back)
        {
            ms_image.SortingOrder = back.SortingOrder - 1;
        }

        var down = C_Curve.f_GetCurve(Transform.LocalPosition.Y, 0);
        Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
        yield return Tween.MoveLocal(Transform, null, down, 3, -0.1f);

        C_Sound.f_Clik(EffectId.HorseshoeInTheBin);
        GameObject.SetActive(false);
        c_trashBox.f_Activ(false);
        c_controller.f_DonePodkovaBroken();
    }

    public override void f_DoneReturn() => f_ActivCollider(true);
}
