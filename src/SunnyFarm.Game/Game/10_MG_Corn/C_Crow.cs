using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Corn;

/// <summary>A crow that flies in and pecks at the grain, until the scarecrow comes near: then it flies away.</summary>
public sealed class C_Crow : C_Target
{
    /// <summary>Where the crow lands, over its perch.</summary>
    public static readonly Vector2 LandAt = new(0, 0.35f);

    public Transform mt_trans = null!;

    public override void f_Init()
    {
        StopAllCoroutines();
        f_Hide();
        mt_trans.LocalPosition = new Vector3(f_Side(), Random.Range(0, 2), mt_trans.LocalPosition.Z);
        base.f_Init();
    }

    /// <summary>In from one side, landing on the field after a flight of two to five seconds.</summary>
    public void f_Activ()
    {
        m_used = false;
        if (a_anim is not null)
        {
            a_anim.f_Activ(true);
        }
        else
        {
            GameObject.SetActive(true);
        }

        StartCoroutine(nameof(IEActiv), IEActiv());
    }

    public IEnumerator IEActiv()
    {
        var t = Random.Range(0.2f, 0.5f);
        yield return new WaitForSeconds(t);
        C_Sound.f_Clik(Random.Range(EffectId.CrowCaws, EffectId.CrowCawsEnd));
        yield return f_Fly(LandAt, t);
        a_anim?.f_SetAnimation(E_Animation.Work);
    }

    /// <summary>The scarecrow is here: the crow flies off (once).</summary>
    public override void f_Used()
    {
        if (m_used)
        {
            return;
        }

        m_used = true;
        f_ActivCollider(false);
        C_Particle.f_Clik(mt_trans.Position.XY());
        a_anim?.f_SetAnimation(E_Animation.Idle);

        // Reached while still landing, it turns straight round.
        StopCoroutine(nameof(IEActiv));
        StartCoroutine(nameof(IEDiactiv), IEDiactiv());
    }

    public IEnumerator IEDiactiv()
    {
        C_Sound.f_Clik(Random.Range(EffectId.CrowCaws, EffectId.CrowCawsEnd));
        yield return f_Fly(new Vector2(f_Side(), Random.Range(0, 2)), 0.5f);
        f_Hide();
    }

    /// <summary>A flight to a local point, facing the way it flies, at <paramref name="_speed"/> flights a second.</summary>
    private IEnumerator f_Fly(Vector2 _to, float _speed)
    {
        var from = mt_trans.LocalPosition;
        mt_trans.LocalScale = new Vector3(_to.X > from.X ? -1 : 1, 1, 1);
        var x = C_Curve.f_GetCurve(from.X, _to.X);
        var y = C_Curve.f_GetCurve(from.Y, _to.Y);
        yield return Tween.MoveLocal(mt_trans, x, y, _speed, from.Z);
    }

    private void f_Hide()
    {
        if (a_anim is not null)
        {
            a_anim.f_Activ(false);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }

    private static float f_Side() => Random.Range(0, 2) == 0 ? 3 : -3;
}
