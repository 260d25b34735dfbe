using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace SunnyFarm.Engine;

/// <summary>
/// A timed change over a step that runs from 0 to 1 by frame time × speed: a sequence yields it and goes on
/// when it is done. Each frame it adds the frame's time × speed to its step and applies its curves at the step,
/// the first time in the frame it is yielded; the sequence goes on in the frame after the step reaches 1. It is
/// the loop every timed move of the game was written as:
/// <code>step = 0; do { step += dt * speed; apply(curve(step)); yield return null; } while (step &lt; 1);</code>
/// A tween allocates nothing once started. Speed 3 takes about a third of a second; <see cref="Over"/> turns a
/// duration into a speed.
/// </summary>
public sealed class Tween : IEnumerator
{
    private readonly Kind _kind;
    private readonly float _speed;
    // The transform or the renderer the kind changes (one field keeps a started tween small).
    private readonly object? _target;
    private readonly AnimationCurve? _a;
    private readonly AnimationCurve? _b;
    private readonly float _z;
    private readonly bool _keepZ;
    private readonly Action<float>? _apply;
    private float _step;
    private bool _started;

    private Tween(Kind kind, float speed, Transform? transform = null, SpriteRenderer? renderer = null,
        AnimationCurve? a = null, AnimationCurve? b = null, float? z = null, Action<float>? apply = null)
    {
        _kind = kind;
        _speed = speed;
        _target = (object?)transform ?? renderer;
        _a = a;
        _b = b;
        _keepZ = z is null;
        _z = z ?? 0;
        _apply = apply;
    }

    private enum Kind
    {
        Step,
        Curve,
        Scale,
        MoveLocal,
        Move,
        Rotate,
        Fade,
    }

    /// <summary>The step reached so far (0 before the first frame; 1 or a little more at the end).</summary>
    public float Progress => _step;

    /// <summary>True once the step has reached 1.</summary>
    public bool IsDone => _started && _step >= 1;

    object? IEnumerator.Current => null;

    /// <summary>The speed that takes <paramref name="seconds"/> from step 0 to 1.</summary>
    public static float Over(float seconds) => 1f / seconds;

    /// <summary>Calls <paramref name="apply"/> with the step itself every frame.</summary>
    public static Tween Step(float speed, Action<float> apply) => new(Kind.Step, speed, apply: apply);

    /// <summary>Calls <paramref name="apply"/> with the curve's value at the step every frame.</summary>
    public static Tween Step(AnimationCurve curve, float speed, Action<float> apply) =>
        new(Kind.Curve, speed, a: curve, apply: apply);

    /// <summary>The local scale (v, v, 1) along <paramref name="curve"/>.</summary>
    public static Tween Scale(Transform transform, AnimationCurve curve, float speed) =>
        new(Kind.Scale, speed, transform, a: curve);

    /// <summary>
    /// The local position along one curve for x and one for y (a null curve keeps that axis where it is); z kept,
    /// or set to <paramref name="z"/>.
    /// </summary>
    public static Tween MoveLocal(Transform transform, AnimationCurve? x, AnimationCurve? y, float speed, float? z = null) =>
        new(Kind.MoveLocal, speed, transform, a: x, b: y, z: z);

    /// <summary>
    /// The world position along one curve for x and one for y (a null curve keeps that axis where it is); world z
    /// kept, or set to <paramref name="z"/>.
    /// </summary>
    public static Tween Move(Transform transform, AnimationCurve? x, AnimationCurve? y, float speed, float? z = null) =>
        new(Kind.Move, speed, transform, a: x, b: y, z: z);

    /// <summary>The local angle (degrees) along <paramref name="curve"/>.</summary>
    public static Tween Rotate(Transform transform, AnimationCurve curve, float speed) =>
        new(Kind.Rotate, speed, transform, a: curve);

    /// <summary>The renderer's alpha along <paramref name="curve"/>, its colour kept.</summary>
    public static Tween Fade(SpriteRenderer renderer, AnimationCurve curve, float speed) =>
        new(Kind.Fade, speed, renderer: renderer, a: curve);

    public bool MoveNext()
    {
        if (_started && _step >= 1)
        {
            return false;
        }

        _started = true;
        _step += Time.DeltaTime * _speed;
        Apply(_step);
        return true;
    }

    /// <summary>Starts over from step 0 (the curves are not rebuilt).</summary>
    public void Reset()
    {
        _step = 0;
        _started = false;
    }

    // Set by the factories of the kinds that move a transform.
    private Transform Transform => Unsafe.As<Transform>(_target!);

    private Vector3 Along(Vector3 p, float step) =>
        new(_a?.Evaluate(step) ?? p.X, _b?.Evaluate(step) ?? p.Y, _keepZ ? p.Z : _z);

    private void Apply(float step)
    {
        switch (_kind)
        {
            case Kind.Step:
                _apply!(step);
                break;
            case Kind.Curve:
                _apply!(_a!.Evaluate(step));
                break;
            case Kind.Scale:
                var s = _a!.Evaluate(step);
                Transform.LocalScale = new Vector3(s, s, 1);
                break;
            case Kind.MoveLocal:
                Transform.LocalPosition = Along(Transform.LocalPosition, step);
                break;
            case Kind.Move:
                Transform.Position = Along(Transform.Position, step);
                break;
            case Kind.Rotate:
                Transform.LocalAngle = _a!.Evaluate(step);
                break;
            case Kind.Fade:
                var sr = Unsafe.As<SpriteRenderer>(_target!);
                sr.Color = sr.Color.WithAlpha(_a!.Evaluate(step));
                break;
        }
    }
}
