/*
 * Checks how AnimationCurve evaluates at, between and outside its keys, how automatic, flat and
 * explicit tangents shape it, and how keys are ordered, replaced and shared. Each test builds its
 * own curve, so none depends on another. The sampling tests walk along the time axis in small
 * steps and compare each value with the one before it or with a formula. Results at a key are
 * compared exactly, while those worked out between keys get a tolerance where rounding can show.
 */
namespace SunnyFarm.Engine.Tests;

public class CurveTests
{
    /// <summary>
    /// The middle key is higher than both neighbours, so the curve must be level there: any other
    /// slope would carry it above 1.1 on one side.
    /// </summary>
    private static AnimationCurve Pop() => new(new Keyframe(0, 0), new Keyframe(0.7f, 1.1f), new Keyframe(1, 1));

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.7f, 1.1f)]
    [InlineData(1f, 1f)]
    [InlineData(1.0001f, 1f)]
    [InlineData(20f, 1f)]
    public void Passes_through_its_keys_and_is_clamped_outside_them(float time, float value)
    {
        Assert.Equal(value, Pop().Evaluate(time));
    }

    [Fact]
    public void Empty_curves_give_0_and_single_keys_a_constant()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        var single = new AnimationCurve(new Keyframe(0, 0.92f));
        Assert.All(new[] { -1f, 0f, 0.5f, 3f }, t => Assert.Equal(0.92f, single.Evaluate(t)));
    }

    [Fact]
    public void A_peak_key_is_the_maximum_and_the_curve_never_overshoots_between_keys()
    {
        var curve = Pop();
        var max = float.MinValue;
        var argMax = 0f;
        // Starts at the value of the first key, so the first sample passes the rising check.
        var previous = 0f;
        for (var i = 0; i <= 1000; i++)
        {
            var t = i / 1000f;
            var v = curve.Evaluate(t);
            // Sample 700 is exactly 0.7f, the time of the peak key, which is why the maximum can
            // be compared with 1.1f without a tolerance.
            if (v > max)
            {
                max = v;
                argMax = t;
            }

            // Rising up to the peak, falling after it, never below the last key on the way down.
            if (t <= 0.7f)
            {
                Assert.True(v >= previous, $"falls at {t}");
            }
            else
            {
                Assert.True(v <= previous && v >= 1f, $"rises or undershoots at {t}");
            }

            previous = v;
        }

        Assert.Equal(1.1f, max);
        Assert.Equal(0.7f, argMax, 3);
    }

    [Fact]
    public void Monotone_keys_give_a_monotone_curve_even_with_uneven_steps()
    {
        // The slopes between the keys are 9, 0.125 and 40. Averaging neighbouring slopes at the
        // inner keys would be far too steep for the middle stretch and make it overshoot and fall
        // back.
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.1f, 0.9f), new Keyframe(0.9f, 1), new Keyframe(1, 5));
        var previous = float.MinValue;
        for (var i = 0; i <= 1000; i++)
        {
            var v = curve.Evaluate(i / 1000f);
            // The small allowance is for float rounding, which could look like a fall where the
            // curve is nearly level.
            Assert.True(v >= previous - 1e-6f, $"falls at {i / 1000f}");
            previous = v;
        }
    }

    [Theory]
    [InlineData(0f, 2f, 1f, -3f)]
    [InlineData(0.5f, 0f, 2.5f, 1f)]
    public void Two_automatic_keys_make_a_straight_line(float t0, float v0, float t1, float v1)
    {
        var curve = new AnimationCurve(new Keyframe(t0, v0), new Keyframe(t1, v1));
        for (var i = 0; i <= 10; i++)
        {
            var u = i / 10f;
            Assert.Equal(v0 + ((v1 - v0) * u), curve.Evaluate(t0 + ((t1 - t0) * u)), 4);
        }
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void Flat_keys_ease_in_and_out_as_a_smoothstep(float u)
    {
        var curve = new AnimationCurve(
            new Keyframe(1, 2) { Mode = TangentMode.Flat },
            new Keyframe(3, 6) { Mode = TangentMode.Flat });
        // Time runs from 1 to 3 and the value from 2 to 6. For u = 0.25 the smoothstep is 0.1875 −
        // 0.03125 = 0.15625, so the curve must give 2.625 at time 1.5.
        Assert.Equal(2 + (4 * ((3 * u * u) - (2 * u * u * u))), curve.Evaluate(1 + (2 * u)), 4);
    }

    [Fact]
    public void Explicit_tangents_set_the_slope_at_each_key()
    {
        // The last two arguments are the slopes arriving at and leaving the key, so only the first
        // key's 4 and the second key's −2 touch the stretch between them.
        var curve = new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(1, 1, -2, 0));
        const float h = 1e-3f;
        // A slope measured over h is off by an amount of the order of h, which comparing to one
        // decimal absorbs.
        Assert.Equal(4f, (curve.Evaluate(h) - curve.Evaluate(0)) / h, 1);
        Assert.Equal(-2f, (curve.Evaluate(1) - curve.Evaluate(1 - h)) / h, 1);
    }

    [Fact]
    public void Keys_added_out_of_order_or_at_an_existing_time_keep_the_curve_sorted()
    {
        var curve = new AnimationCurve();
        curve.AddKey(1, 10);
        curve.AddKey(0, 0);
        curve.AddKey(0.5f, 7);
        curve.AddKey(0.5f, 5);
        for (var i = 0; i < 9; i++)
        {
            curve.AddKey(2 + i, 10);
        }

        // Three different times (0, 0.5 and 1) and the nine from 2 to 10 make 12: the second key
        // at 0.5 replaced the first, so 5 counts and not 7.
        Assert.Equal(12, curve.Length);
        Assert.Equal(5f, curve.Evaluate(0.5f));
        Assert.Equal(10f, curve.Evaluate(1));
        Assert.Equal(0f, curve.Evaluate(0));
    }

    [Fact]
    public void Key_times_added_up_in_small_steps_still_end_on_the_last_value()
    {
        // Keys at 0, 1/(n−1), 2/(n−1), … summed step by step: the last one may sit just below 1.
        var curve = new AnimationCurve();
        var time = 0f;
        float[] values = [0, 0.3f, 0.9f, 1.2f, 0.8f, 1];
        for (var i = 0; i < values.Length; i++)
        {
            curve.AddKey(time, values[i]);
            time += 1f / (values.Length - 1);
        }

        Assert.Equal(1f, curve.Evaluate(1f));
        Assert.Equal(1f, curve.Evaluate(1.05f));
    }

    [Fact]
    public void Shared_curves_evaluate_as_before_and_a_key_added_to_one_leaves_the_others_alone()
    {
        static AnimationCurve Wave()
        {
            var c = new AnimationCurve();
            for (var i = 0; i <= 30; i++)
            {
                c.AddKey(i / 30f, MathF.Sin(i / 5f));
            }

            return c;
        }

        var plain = Wave();
        var a = Wave().Share();
        var b = Wave().Share();
        // The times start before the first key and end after the last, so the clamped ends are
        // compared too.
        for (var t = -0.1f; t < 1.1f; t += 0.013f)
        {
            Assert.Equal(plain.Evaluate(t), a.Evaluate(t));
            Assert.Equal(plain.Evaluate(t), b.Evaluate(t));
        }

        // Time 0.5 is already a key (15/30), so this replaces a value and leaves the count alone.
        // A leak into the other curve would therefore show in its keys, not in its length.
        b.AddKey(0.5f, 40);
        Assert.Equal(40f, b.Evaluate(0.5f));
        Assert.Equal(plain.Evaluate(0.5f), a.Evaluate(0.5f));
        Assert.Equal(plain.Length, a.Length);
        Assert.Equal(plain.Keys, a.Keys);
    }
}
