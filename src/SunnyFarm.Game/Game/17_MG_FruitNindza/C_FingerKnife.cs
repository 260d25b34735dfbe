using System.Numerics;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.FruitNindza;

/// <summary>
/// The blade of the fruit game: it follows the first finger (whatever lies under it) and leaves a streak, and it
/// cuts what it passes over. It only moves while the game takes touches.
/// </summary>
public sealed class C_FingerKnife : Component
{
    /// <summary>A fast swipe is tested along its way in steps this long, so that it cannot jump over a fruit.</summary>
    public const float RayStep = 0.04f;

    public Transform mt_trans = null!;
    public TrailRenderer mt_trail = null!;

    /// <summary>Where the blade was last frame, while a finger is held down on the game.</summary>
    private Vector2 m_last;
    private bool m_held;

    public void f_Init()
    {
        mt_trail.Emitting = false;
        m_held = false;
    }

    protected override void Update()
    {
        if (C_TouchController._get?.m_clik != true || World.MainCamera is not { } cam)
        {
            m_held = false;
            return;
        }

        var input = World.Input;
        var p = cam.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0)).XY();
        if (input.PointerDown)
        {
            C_Sound.f_Clik(Random.Range(EffectId.BladeWhoosh, EffectId.BladeWhooshEnd));
        }

        if (!input.PointerHeld)
        {
            m_held = false;
            return;
        }

        // A new stroke (or one that was already down while the game took no touches) starts where the finger is:
        // no streak and no cut from the blade's old place.
        if (input.PointerDown || !m_held)
        {
            mt_trail.Emitting = false;
            f_MoveTo(p);
            mt_trail.Emitting = true;
            m_last = p;
            m_held = true;
        }

        f_MoveTo(p);
        f_Ray(m_last, p);
        m_last = p;
    }

    /// <summary>Cuts every throwable on the way from one point of the blade to the next.</summary>
    public void f_Ray(Vector2 _from, Vector2 _to)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(_from, _to) / RayStep));
        for (var i = 1; i <= steps; i++)
        {
            f_Ray(Vector2.Lerp(_from, _to, i / (float)steps));
        }
    }

    /// <summary>A point test at the blade: a throwable found there is cut.</summary>
    public void f_Ray(Vector2 _pos)
    {
        if (World.Physics.OverlapPoint(_pos)?.GameObject.GetComponent<C_FruitsWork>() is { } fruit)
        {
            fruit.f_Work();
        }
    }

    private void f_MoveTo(Vector2 _p)
    {
        var z = mt_trans.Position.Z;
        mt_trans.Position = new Vector3(_p, z);
    }
}
