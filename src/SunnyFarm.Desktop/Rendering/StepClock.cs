namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// The window's fixed step: the world advances in steps of exactly 1/60 s of real time, however fast the driver
/// returns (a software renderer ignores vertical sync). The loop sleeps until a step is due; a frame that took
/// long is caught up by a few steps at once, and a long stall (a dragged window, a suspended laptop) is forgiven
/// rather than raced through.
/// </summary>
public sealed class StepClock
{
    public const double Step = 1.0 / 60.0;

    /// <summary>Steps caught up at most in one go.</summary>
    public const int MaxStepsAtOnce = 4;

    private double _next = double.NaN;

    /// <summary>The seconds to wait from <paramref name="now"/> until the next step is due (0 when one is due).</summary>
    public double SecondsToNextStep(double now) => double.IsNaN(_next) ? 0 : Math.Max(0, _next - now);

    /// <summary>How many steps are due at <paramref name="now"/> (0 … <see cref="MaxStepsAtOnce"/>); they count as taken.</summary>
    public int TakeSteps(double now)
    {
        if (double.IsNaN(_next))
        {
            _next = now;
        }

        var steps = 0;
        while (now >= _next && steps < MaxStepsAtOnce)
        {
            _next += Step;
            steps++;
        }

        if (now - _next > MaxStepsAtOnce * Step)
        {
            _next = now + Step;
        }

        return steps;
    }
}
