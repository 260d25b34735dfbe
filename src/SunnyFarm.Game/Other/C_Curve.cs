/*
 * Makes curves over the time range 0 to 1 from start, end and middle values, or from ready-made
 * shapes. Every factory method returns a new curve through Keep, which also stores it in ac_curve,
 * so that field changes with each call.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game;

/// <summary>The one factory of the game's tween curves; <see cref="ac_curve"/> keeps the one built last.</summary>
public static class C_Curve
{
    /// <summary>
    /// Each thread has its own last curve, and the registered reset clears only that of the thread
    /// it runs on.
    /// </summary>
    [ThreadStatic]
    public static AnimationCurve? ac_curve;

    static C_Curve() => StaticReset.Register(() => ac_curve = null);

    public static AnimationCurve f_GetCurve(float _start, float _done) =>
        Keep(new AnimationCurve(new Keyframe(0, _start), new Keyframe(1, _done)));

    public static AnimationCurve f_GetCurve(float _start, float _centr, float _done, float _timeCentr) =>
        Keep(new AnimationCurve(new Keyframe(0, _start), new Keyframe(_timeCentr, _centr), new Keyframe(1, _done)));

    /// <summary>n keys at times 0, 1/(n−1), … added up step by step; empty gives no keys, one value a key at 0.</summary>
    public static AnimationCurve f_GetCurve(float[] _value)
    {
        var curve = new AnimationCurve();
        var n = _value.Length;
        var time = 0f;
        for (var i = 0; i < n; i++)
        {
            curve.AddKey(time, _value[i]);
            if (n > 1)
            {
                time += 1f / (n - 1);
            }
        }

        return Keep(curve);
    }

    /// <summary>
    /// True swells to 1.1 and then shrinks to 0.9, false does the reverse; used on two axes, one
    /// stretches while the other squeezes. Both start and end at 1.
    /// </summary>
    public static AnimationCurve f_GetCurveJele(bool _x) =>
        Keep(new AnimationCurve(
            new Keyframe(0, 1), new Keyframe(0.25f, _x ? 1.1f : 0.9f), new Keyframe(0.75f, _x ? 0.9f : 1.1f), new Keyframe(1, 1)));

    /// <summary>
    /// Grows from 0 past full size to 1.1, then settles at 1.
    /// </summary>
    public static AnimationCurve f_GetActivScale() =>
        Keep(new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.7f, 1.1f), new Keyframe(1, 1)));

    /// <summary>
    /// Two small pulses that end at the starting 0.9, so a repeat shows no jump.
    /// </summary>
    public static AnimationCurve f_GetCharacterScale() =>
        Keep(new AnimationCurve(
            new Keyframe(0, 0.9f), new Keyframe(0.25f, 0.92f), new Keyframe(0.5f, 0.9f), new Keyframe(0.75f, 0.92f), new Keyframe(1, 0.9f)));

    private static AnimationCurve Keep(AnimationCurve c)
    {
        ac_curve = c;
        return c;
    }
}
