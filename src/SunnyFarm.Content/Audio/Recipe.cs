namespace SunnyFarm.Content.Audio;

/// <summary>How loud a finished clip is made: the loudest 50 ms window aims at <see cref="Rms"/>, the peak at most at <see cref="Peak"/>.</summary>
internal readonly record struct Loudness(float Rms, float Peak)
{
    public static readonly Loudness Effect = new(0.2f, 0.8f);
    public static readonly Loudness Loop = new(0.14f, 0.7f);
    public static readonly Loudness Music = new(0.16f, 0.75f);
    public static readonly Loudness Ambience = new(0.06f, 0.35f);
}

/// <summary>
/// A sound as a list of parts. A looping recipe has a fixed <see cref="Length"/>; whatever sounds past it is
/// folded back onto its start, so the end runs on into the beginning without a seam.
/// </summary>
internal sealed class Recipe
{
    public Recipe(IEnumerable<Part> parts, float length = 0f, bool loop = false, float level = 1f)
    {
        Parts = [.. parts];
        Loop = loop;
        Level = level;
        Length = length > 0f ? length : Parts.Count == 0 ? 0.1f : Parts.Max(p => p.End);
    }

    public List<Part> Parts { get; }

    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Loudness relative to the kind's target (1: as loud as its siblings).</summary>
    public float Level { get; }

    public int SampleCount => Math.Max(1, (int)MathF.Round(Length * Synth.SampleRate));
}

/// <summary>Turns a recipe into finished 16-bit samples: mix, fold loops, remove DC, level and soft-limit.</summary>
internal static class Master
{
    /// <summary>The highest sample ever written: about -1.4 dBFS.</summary>
    public const float Ceiling = 0.85f;

    private const float Knee = 0.55f;

    public static short[] Render(Recipe recipe, Loudness loudness)
    {
        var n = recipe.SampleCount;
        var longest = recipe.Parts.Count == 0 ? 0f : recipe.Parts.Max(p => p.End);
        var buffer = new float[Math.Max(n, (int)MathF.Ceiling(longest * Synth.SampleRate) + 1)];
        Mix(recipe.Parts, buffer);

        if (recipe.Loop)
        {
            // Fold what sounds past the end back onto the start, in place.
            for (var i = n; i < buffer.Length; i++)
            {
                buffer[i % n] += buffer[i];
            }

            var mean = 0.0;
            for (var i = 0; i < n; i++)
            {
                mean += buffer[i];
            }

            var dc = (float)(mean / n);
            for (var i = 0; i < n; i++)
            {
                buffer[i] -= dc;
            }
        }
        else
        {
            BlockDc(buffer.AsSpan(0, n));
            Fade(buffer.AsSpan(0, n));
        }

        return Finish(buffer.AsSpan(0, n), loudness, recipe.Level);
    }

    /// <summary>
    /// Renders the parts; a long piece is cut by start time into groups rendered side by side into small
    /// buffers of their own, then added up in order.
    /// </summary>
    private static void Mix(List<Part> parts, float[] buffer)
    {
        const int partsPerGroup = 40;
        if (parts.Count < 2 * partsPerGroup)
        {
            foreach (var part in parts)
            {
                Synth.Render(part, buffer);
            }

            return;
        }

        var sorted = parts.OrderBy(p => p.Start).ToArray();
        var groups = Math.Min(16, sorted.Length / partsPerGroup);
        var locals = new (int First, float[] Samples)[groups];
        Parallel.For(0, groups, g =>
        {
            var from = sorted.Length * g / groups;
            var to = sorted.Length * (g + 1) / groups;
            var first = Synth.StartSample(sorted[from]);
            var last = first;
            for (var k = from; k < to; k++)
            {
                last = Math.Max(last, Synth.StartSample(sorted[k]) + (int)(sorted[k].Length * Synth.SampleRate) + 1);
            }

            var local = new float[Math.Min(last, buffer.Length) - first];
            for (var k = from; k < to; k++)
            {
                Synth.Render(sorted[k], local, first);
            }

            locals[g] = (first, local);
        });

        // Added in a fixed order, so that the sum is the same on every run.
        foreach (var (first, local) in locals)
        {
            for (var i = 0; i < local.Length; i++)
            {
                buffer[first + i] += local[i];
            }
        }
    }

    private static void BlockDc(Span<float> x)
    {
        // One-pole high-pass at about 15 Hz.
        const float r = 0.9979f;
        float prevIn = 0f, prevOut = 0f;
        for (var i = 0; i < x.Length; i++)
        {
            var y = x[i] - prevIn + r * prevOut;
            prevIn = x[i];
            prevOut = y;
            x[i] = y;
        }
    }

    private static void Fade(Span<float> x)
    {
        var fadeIn = Math.Min(x.Length / 4, 88);
        var fadeOut = Math.Min(x.Length / 4, 441);
        for (var i = 0; i < fadeIn; i++)
        {
            x[i] *= i / (float)fadeIn;
        }

        for (var i = 0; i < fadeOut; i++)
        {
            x[x.Length - 1 - i] *= i / (float)fadeOut;
        }
    }

    private static short[] Finish(ReadOnlySpan<float> x, Loudness loudness, float level)
    {
        var peak = 0f;
        foreach (var v in x)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        var rms = LoudestWindowRms(x);
        var gain = 0f;
        if (peak > 1e-9f && rms > 1e-9f)
        {
            gain = MathF.Min(loudness.Rms * level / rms, loudness.Peak * MathF.Min(level, 1.1f) / peak);
        }

        var pcm = new short[x.Length];
        for (var i = 0; i < x.Length; i++)
        {
            pcm[i] = (short)MathF.Round(Limit(x[i] * gain) * short.MaxValue);
        }

        return pcm;
    }

    /// <summary>Soft limiter: linear below the knee, then bends smoothly towards <see cref="Ceiling"/>.</summary>
    public static float Limit(float v)
    {
        var a = MathF.Abs(v);
        if (a <= Knee)
        {
            return v;
        }

        var room = Ceiling - Knee;
        var y = Knee + room * MathF.Tanh((a - Knee) / room);
        return MathF.CopySign(y, v);
    }

    private static float LoudestWindowRms(ReadOnlySpan<float> x)
    {
        const int window = 2205;
        var best = 0.0;
        for (var s = 0; s < x.Length; s += window / 2)
        {
            var e = Math.Min(x.Length, s + window);
            var sum = 0.0;
            for (var i = s; i < e; i++)
            {
                sum += x[i] * x[i];
            }

            best = Math.Max(best, sum / Math.Max(1, Math.Min(window, x.Length)));
        }

        return (float)Math.Sqrt(best);
    }
}
