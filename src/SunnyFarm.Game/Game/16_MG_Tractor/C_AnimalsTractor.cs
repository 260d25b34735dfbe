using System.Collections;
using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Tractor;

/// <summary>An animal of a group on the meadow: it runs off a little way when a tractor comes, then walks back to its place.</summary>
public sealed class C_AnimalsTractor : A_Animation
{
    public Vector3 m_startPos;

    /// <summary>The figure's size (its x-scale's magnitude).</summary>
    public float m_size = 1;

    public override void f_Init()
    {
        StopCoroutine(nameof(IERun));
        mt_trans.LocalPosition = m_startPos;
        f_Face(Random.Range(0, 2) == 0 ? 1 : -1);
        f_SetAnimation(E_Animation.Idle);
    }

    public void f_Work()
    {
        StopCoroutine(nameof(IERun));
        StartCoroutine(nameof(IERun), IERun());
    }

    /// <summary>Faces right when moving from <paramref name="_pos"/> to a larger <paramref name="_dir"/>, else left.</summary>
    public void f_SetScale(float _pos, float _dir) => f_Face(_pos < _dir ? 1 : -1);

    /// <summary>How far either side of its own way out an animal may run, in degrees, and how far it runs.</summary>
    public const float Spread = 35;
    public const float RunNearest = 0.4f;
    public const float RunFarthest = 0.7f;

    /// <summary>
    /// Off to a random spot within a unit of the group's middle in a second, back to its place in five. Each animal
    /// runs out on its own side of the group (the way it stands from the middle), so the flock scatters apart rather
    /// than into one another.
    /// </summary>
    public IEnumerator IERun()
    {
        var p = mt_trans.LocalPosition;
        var to = f_RunTo();
        f_SetAnimation(E_Animation.Run);
        f_SetScale(p.X, to.X);
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(p.X, to.X), C_Curve.f_GetCurve(p.Y, to.Y), 1);

        p = mt_trans.LocalPosition;
        f_SetAnimation(E_Animation.Run);
        f_SetScale(p.X, m_startPos.X);
        yield return Tween.MoveLocal(mt_trans, C_Curve.f_GetCurve(p.X, m_startPos.X), C_Curve.f_GetCurve(p.Y, m_startPos.Y), 0.2f);
        f_SetAnimation(E_Animation.Idle);
    }

    /// <summary>A random spot out on this animal's own side of the group, inside the unit square round its middle.</summary>
    public Vector2 f_RunTo()
    {
        var start = new Vector2(m_startPos.X, m_startPos.Y);
        var a = (start.LengthSquared() > 1e-6f ? MathF.Atan2(start.Y, start.X) : Random.Range(-MathF.PI, MathF.PI))
            + (Random.Range(-Spread, Spread) * MathF.PI / 180);
        var r = Random.Range(RunNearest, RunFarthest);
        return new Vector2(Math.Clamp(r * MathF.Cos(a), -1, 1), Math.Clamp(r * MathF.Sin(a), -1, 1));
    }

    private void f_Face(float _side) => mt_trans.LocalScale = new Vector3(_side * m_size, m_size, 1);
}
