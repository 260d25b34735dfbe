namespace SunnyFarm.Content.Audio;

/// <summary>Oscillator shapes of a part.</summary>
internal enum Wave
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise.</summary>
    Noise,

    /// <summary>White noise through a gentle low-pass: a rounder hiss.</summary>
    SoftNoise,

    /// <summary>A plucked string (delay line fed with noise); no pitch slide.</summary>
    Pluck,
}

/// <summary>A band-pass resonance of a voice, sweeping from one centre frequency to another.</summary>
internal readonly record struct Formant(float From, float To, float Q = 6f, float Gain = 1f);

/// <summary>
/// One layer of a sound: an oscillator with pitch slide, contour and vibrato, an envelope, tremolo, filters
/// and formants, placed at <see cref="Start"/> seconds for <see cref="Length"/> seconds.
/// </summary>
internal sealed record Part
{
    public Wave Wave { get; init; } = Wave.Sine;

    public float Freq { get; init; } = 440f;

    /// <summary>End of an exponential pitch slide (0: no slide).</summary>
    public float FreqEnd { get; init; }

    /// <summary>Seconds the slide takes (0: the whole part).</summary>
    public float SlideTime { get; init; }

    /// <summary>Pitch multipliers along the part: pairs of (fraction of the length, multiplier).</summary>
    public float[]? Contour { get; init; }

    /// <summary>Square duty cycle.</summary>
    public float Duty { get; init; } = 0.5f;

    public float Start { get; init; }

    public float Length { get; init; } = 0.2f;

    public float Attack { get; init; } = 0.004f;

    public float Decay { get; init; }

    public float Sustain { get; init; } = 1f;

    public float Release { get; init; } = 0.02f;

    /// <summary>Exponential decay time constant after the attack (0: none).</summary>
    public float Tau { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>Vibrato rate in Hz.</summary>
    public float VibRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibDepth { get; init; }

    public float VibDelay { get; init; }

    /// <summary>Tremolo rate in Hz.</summary>
    public float AmRate { get; init; }

    /// <summary>Tremolo depth, 0..1.</summary>
    public float AmDepth { get; init; }

    /// <summary>Low-pass cutoff in Hz (0: off), swept towards <see cref="LowPassEnd"/>.</summary>
    public float LowPass { get; init; }

    public float LowPassEnd { get; init; }

    public float HighPass { get; init; }

    public float HighPassEnd { get; init; }

    /// <summary>Resonance of the low- and high-pass filters.</summary>
    public float Q { get; init; } = 0.707f;

    /// <summary>Band-pass filter instead of low/high-pass: centre swept from <see cref="Band"/> to <see cref="BandEnd"/>.</summary>
    public float Band { get; init; }

    public float BandEnd { get; init; }

    public float BandQ { get; init; } = 2f;

    /// <summary>Parallel resonances for voices.</summary>
    public Formant[]? Formants { get; init; }

    /// <summary>Seconds the formants take to reach their end (0: the whole part).</summary>
    public float FormantTime { get; init; }

    /// <summary>White noise mixed into the source (breath, roughness), relative to the oscillator.</summary>
    public float Breath { get; init; }

    /// <summary>Extra sine partials: pairs of (frequency ratio, amplitude); higher ones decay faster with <see cref="Tau"/>.</summary>
    public float[]? Partials { get; init; }

    /// <summary>A second oscillator detuned by this many cents (chorus, accordion reeds).</summary>
    public float Detune { get; init; }

    /// <summary>Per-sample damping of <see cref="Wave.Pluck"/> (closer to 1 rings longer).</summary>
    public float Damping { get; init; } = 0.996f;

    public int Seed { get; init; } = 1;

    public float End => Start + Length;
}

/// <summary>A tiny deterministic random source (xorshift).</summary>
internal struct Rng
{
    private uint _state;

    public Rng(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A value in [-1, 1).</summary>
    public float NextSigned() => (NextUInt() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float Next01() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * Next01();
}

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>A second-order filter (transposed direct form II).</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2, _z1, _z2;

    public void Set(FilterKind kind, float freq, float q, int sampleRate)
    {
        freq = Math.Clamp(freq, 10f, sampleRate * 0.45f);
        var w = 2f * MathF.PI * freq / sampleRate;
        var cos = MathF.Cos(w);
        var alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.1f));
        float b0, b1, b2;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1f - cos) / 2f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case FilterKind.HighPass:
                b0 = (1f + cos) / 2f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }

        var a0 = 1f + alpha;
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}

/// <summary>Renders parts into a float buffer at <see cref="SampleRate"/>.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    private const int ControlStep = 16;

    /// <summary>
    /// Adds <paramref name="p"/> into <paramref name="buffer"/>, whose first sample is sample <paramref name="offset"/>
    /// of the sound (samples past its end are dropped).
    /// </summary>
    public static void Render(Part p, float[] buffer, int offset = 0)
    {
        const int sr = SampleRate;
        var start = StartSample(p) - offset;
        var n = Math.Min((int)(p.Length * sr), buffer.Length - start);
        if (n <= 0 || start < 0)
        {
            return;
        }

        var rng = new Rng(p.Seed);
        var lp = default(Biquad);
        var hp = default(Biquad);
        var bp = default(Biquad);
        var formants = p.Formants is { Length: > 0 } f ? new Biquad[f.Length] : null;
        var partials = p.Partials;
        var partialPhase = partials is null ? null : new float[partials.Length / 2];
        float[]? pluck = null;
        var pluckIndex = 0;
        if (p.Wave == Wave.Pluck)
        {
            pluck = new float[Math.Max(2, (int)MathF.Round(sr / p.Freq - 0.5f))];
            var soft = 0f;
            for (var i = 0; i < pluck.Length; i++)
            {
                soft += (rng.NextSigned() - soft) * 0.6f;
                pluck[i] = soft;
            }
        }

        float phase = 0f, phase2 = 0f, soft1 = 0f, soft2 = 0f, dt = 0f;
        var detune = MathF.Pow(2f, p.Detune / 1200f);
        var invLen = 1f / p.Length;
        var sweeping = p.LowPassEnd > 0f || p.HighPassEnd > 0f || p.BandEnd > 0f || formants is not null;
        var partialAmp = partials is null ? null : new float[partials.Length / 2];
        var partialFall = partials is null ? null : new float[partials.Length / 2];
        for (var k = 0; partials is not null && k < partialAmp!.Length; k++)
        {
            partialAmp[k] = partials[2 * k + 1];
            partialFall![k] = p.Tau > 0f ? MathF.Exp(-(partials[2 * k] - 1f) / (p.Tau * sr)) : 1f;
        }

        var tauEnv = 1f;
        var tauFall = p.Tau > 0f ? MathF.Exp(-1f / (p.Tau * sr)) : 1f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            if (i % ControlStep == 0)
            {
                var frac = t * invLen;
                if (i == 0 || sweeping)
                {
                    UpdateFilters(p, frac, t, ref lp, ref hp, ref bp, formants);
                }

                dt = Pitch(p, t, frac) / sr;
            }

            float x;
            switch (p.Wave)
            {
                case Wave.Sine:
                    x = MathF.Sin(2f * MathF.PI * phase);
                    break;
                case Wave.Square:
                    x = Square(phase, dt, p.Duty);
                    break;
                case Wave.Triangle:
                    x = phase < 0.5f ? 4f * phase - 1f : 3f - 4f * phase;
                    break;
                case Wave.Saw:
                    x = 2f * phase - 1f - Blep(phase, dt);
                    break;
                case Wave.Noise:
                    x = rng.NextSigned();
                    break;
                case Wave.SoftNoise:
                    soft1 += (rng.NextSigned() - soft1) * 0.25f;
                    soft2 += (soft1 - soft2) * 0.25f;
                    x = soft2 * 2.2f;
                    break;
                default:
                    var next = (pluckIndex + 1) % pluck!.Length;
                    x = pluck[pluckIndex];
                    pluck[pluckIndex] = p.Damping * 0.5f * (pluck[pluckIndex] + pluck[next]);
                    pluckIndex = next;
                    x *= 2f;
                    break;
            }

            if (p.Detune != 0f)
            {
                var dt2 = dt * detune;
                x = 0.5f * (x + (p.Wave == Wave.Square ? Square(phase2, dt2, p.Duty) : 2f * phase2 - 1f - Blep(phase2, dt2)));
                phase2 += dt2;
                phase2 -= MathF.Floor(phase2);
            }

            phase += dt;
            phase -= MathF.Floor(phase);

            if (partials is not null)
            {
                for (var k = 0; k < partialPhase!.Length; k++)
                {
                    x += partialAmp![k] * MathF.Sin(2f * MathF.PI * partialPhase[k]);
                    partialAmp[k] *= partialFall![k];
                    partialPhase[k] += dt * partials[2 * k];
                    partialPhase[k] -= MathF.Floor(partialPhase[k]);
                }
            }

            if (p.Breath > 0f)
            {
                x += p.Breath * rng.NextSigned();
            }

            if (formants is not null)
            {
                var sum = 0f;
                for (var k = 0; k < formants.Length; k++)
                {
                    sum += p.Formants![k].Gain * formants[k].Process(x);
                }

                x = sum;
            }

            if (p.Band > 0f)
            {
                x = bp.Process(x);
            }

            if (p.LowPass > 0f)
            {
                x = lp.Process(x);
            }

            if (p.HighPass > 0f)
            {
                x = hp.Process(x);
            }

            var env = Envelope(p, t, tauEnv);
            if (t >= p.Attack)
            {
                tauEnv *= tauFall;
            }

            if (p.AmDepth > 0f)
            {
                env *= 1f - p.AmDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * p.AmRate * t));
            }

            buffer[start + i] += x * env * p.Volume;
        }
    }

    public static int StartSample(Part p) => (int)MathF.Round(p.Start * SampleRate);

    private static float Square(float phase, float dt, float duty)
    {
        var x = phase < duty ? 1f : -1f;
        var shifted = phase + 1f - duty;
        shifted -= MathF.Floor(shifted);
        return x + Blep(phase, dt) - Blep(shifted, dt);
    }

    // Band-limited step, so that saws and squares stay round instead of buzzing.
    private static float Blep(float t, float dt)
    {
        if (dt <= 0f)
        {
            return 0f;
        }

        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }

        return 0f;
    }

    private static float Pitch(Part p, float t, float frac)
    {
        var f = p.Freq;
        if (p.FreqEnd > 0f)
        {
            var u = p.SlideTime > 0f ? MathF.Min(1f, t / p.SlideTime) : MathF.Min(1f, frac);
            f *= MathF.Pow(p.FreqEnd / p.Freq, u);
        }

        if (p.Contour is { Length: >= 2 } c)
        {
            f *= Interpolate(c, frac);
        }

        if (p.VibDepth > 0f && t > p.VibDelay)
        {
            f *= MathF.Pow(2f, p.VibDepth / 12f * MathF.Sin(2f * MathF.PI * p.VibRate * (t - p.VibDelay)));
        }

        return f;
    }

    /// <summary>Piecewise-linear value of (position, value) pairs at <paramref name="x"/>.</summary>
    public static float Interpolate(float[] pairs, float x)
    {
        if (x <= pairs[0])
        {
            return pairs[1];
        }

        for (var k = 2; k < pairs.Length; k += 2)
        {
            if (x <= pairs[k])
            {
                var x0 = pairs[k - 2];
                var span = pairs[k] - x0;
                var u = span > 0f ? (x - x0) / span : 1f;
                return pairs[k - 1] + (pairs[k + 1] - pairs[k - 1]) * u;
            }
        }

        return pairs[^1];
    }

    private static void UpdateFilters(Part p, float frac, float t, ref Biquad lp, ref Biquad hp, ref Biquad bp, Biquad[]? formants)
    {
        if (p.LowPass > 0f)
        {
            lp.Set(FilterKind.LowPass, Sweep(p.LowPass, p.LowPassEnd, frac), p.Q, SampleRate);
        }

        if (p.HighPass > 0f)
        {
            hp.Set(FilterKind.HighPass, Sweep(p.HighPass, p.HighPassEnd, frac), p.Q, SampleRate);
        }

        if (p.Band > 0f)
        {
            bp.Set(FilterKind.BandPass, Sweep(p.Band, p.BandEnd, frac), p.BandQ, SampleRate);
        }

        if (formants is not null)
        {
            var u = p.FormantTime > 0f ? MathF.Min(1f, t / p.FormantTime) : frac;
            for (var k = 0; k < formants.Length; k++)
            {
                var fm = p.Formants![k];
                formants[k].Set(FilterKind.BandPass, Sweep(fm.From, fm.To, u), fm.Q, SampleRate);
            }
        }
    }

    private static float Sweep(float from, float to, float u) =>
        to > 0f && to != from ? from * MathF.Pow(to / from, Math.Clamp(u, 0f, 1f)) : from;

    private static float Envelope(Part p, float t, float tauEnv)
    {
        var env = 1f;
        if (p.Attack > 0f && t < p.Attack)
        {
            env = MathF.Sin(0.5f * MathF.PI * t / p.Attack);
        }
        else
        {
            var after = t - p.Attack;
            if (p.Decay > 0f)
            {
                env = after < p.Decay ? 1f - (1f - p.Sustain) * after / p.Decay : p.Sustain;
            }

            env *= tauEnv;
        }

        var releaseStart = p.Length - p.Release;
        if (p.Release > 0f && t > releaseStart)
        {
            env *= MathF.Cos(0.5f * MathF.PI * MathF.Min(1f, (t - releaseStart) / p.Release));
        }

        return env;
    }
}
