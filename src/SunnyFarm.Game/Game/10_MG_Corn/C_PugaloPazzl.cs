using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>
/// A piece of the scarecrow puzzle: it lies beside the outline until the child carries it onto its own place there
/// (its slot, its first target); let go anywhere else it goes back to where it lay.
/// </summary>
public sealed class C_PugaloPazzl : C_MuveObj
{
    public C_WindowPugalo? c_window;
    public Vector3 m_workPos;

    public override void f_Init()
    {
        // Let go, it is tested once: on its slot it fits, else it goes back.
        m_rayDrag = false;
        StopAllCoroutines();
        base.f_Init();
        Transform.LocalPosition = m_startPos;
        mt_trans.LocalScale = Vector3.One;
        m_activ = true;
        GameObject.SetActive(true);
    }

    /// <summary>Leaves its place in the scarecrow for the spot <paramref name="_pos"/> beside the outline; its slot shows.</summary>
    public void f_Activ(Vector3 _pos)
    {
        m_workPos = _pos;
        if (f_Slot() is { } slot)
        {
            slot.f_Activ(true);
            slot.f_ActivCollider(false);
        }

        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEActiv), IEActiv(true));
    }

    public override IEnumerator IEActiv(bool _activ)
    {
        C_Sound.f_Clik(EffectId.Appear);
        yield return f_Glide(Transform, m_workPos.X, m_workPos.Y);
        c_react?.f_React();
        f_ActivCollider(true);
    }

    /// <summary>The puzzle is done: the piece goes (the whole scarecrow takes its place).</summary>
    public override void f_Activ(bool _activ)
    {
        f_Slot()?.f_Init();
        m_activ = false;
        GameObject.SetActive(false);
    }

    public override void f_ActivsTarget(bool _activ) => f_Slot()?.f_ActivCollider(_activ);

    /// <summary>Let go on its slot: it clicks into its place.</summary>
    public override void f_RayWork(C_Target _target)
    {
        C_Sound.f_Clik(EffectId.PuzzlePieceFits);
        C_Particle.f_Clik(mt_ray.Position.XY());
        _target.f_Used();
        Transform.LocalPosition = m_startPos;
        f_ActivCollider(false);
        c_window?.f_Work();
    }

    /// <summary>A miss: back to where it lay, and down onto the board again (carried, it was lifted above it).</summary>
    public override IEnumerator IEReturn()
    {
        C_Sound.f_Clik(EffectId.Hide);
        yield return f_Glide(Transform, m_workPos.X, m_workPos.Y);
        Transform.LocalPosition = m_workPos;
        c_react?.f_React();
        f_DoneReturn();
    }

    public override void f_DoneReturn() => f_ActivCollider(true);

    private C_Target? f_Slot() => c_target.Length > 0 ? c_target[0] : null;
}
