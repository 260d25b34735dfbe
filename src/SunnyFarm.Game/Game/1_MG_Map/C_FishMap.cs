using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Map;

/// <summary>
/// A fish of the map's pond: it swims slowly from end to end of its stretch, and any reaction (its place's cheer)
/// makes it dart once to the other end.
/// </summary>
public sealed class C_FishMap : A_Animation
{
    public const float Scale = 0.45f;

    /// <summary>The two local x positions that end its swim.</summary>
    public Vector2 m_pos;

    public override void f_Activ(bool _activ)
    {
        base.f_Activ(_activ);
        if (_activ)
        {
            StartCoroutine(nameof(IEMuve), IEMuve(true));
        }
    }

    public override void f_SetAnimation(E_Animation _enum)
    {
        StopCoroutine(nameof(IEMuve));
        StartCoroutine(nameof(IEMuve), IEMuve(false));
    }

    public IEnumerator IEMuve(bool _loop)
    {
        var speed = _loop ? Random.Range(0.1f, 0.2f) : Random.Range(0.5f, 1.0f);
        var t = mt_trans;
        var from = t.LocalPosition.X;
        var to = from < m_pos.Y ? m_pos.Y : m_pos.X;
        var curve = C_Curve.f_GetCurve(from, to);
        t.LocalScale = new Vector3(from <= to ? Scale : -Scale, Scale, 1);
        yield return Tween.MoveLocal(t, curve, null, speed);

        if (_loop)
        {
            StartCoroutine(nameof(IEMuve), IEMuve(true));
        }
    }
}
