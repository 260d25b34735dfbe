/*
 * Builds sounds as data: each method fills in one or more Part objects, and nothing is synthesised
 * here. A Recipe collects the parts, and Master renders, mixes and levels them, so a part's volume
 * sets its balance against its neighbours and not the final loudness. Methods returning a sequence
 * are iterators that do their work as the caller enumerates them, and richer sounds reuse simpler
 * ones, such as Munch with Crunch or Slurp with Bubble and Gulp. The only shared state is two
 * read-only tables of variant factors; random detail comes from a generator seeded inside the
 * call.
 */
namespace SunnyFarm.Content.Audio;

/// <summary>
/// The game's sound vocabulary: pops, chimes, thuds, water, engines and cartoon animal voices, each a few
/// parts placed at <c>at</c> seconds; <c>p</c> scales the pitch so that variants of one sound differ a little.
/// </summary>
internal static class Sfx
{
    /// <summary>
    /// Variants wrap round: variant 7 uses entry 1, a factor of 1.07. The variant number must not
    /// be negative, because the remainder would then be negative too and fall outside the array.
    /// </summary>
    private static readonly float[] PitchSteps = [1f, 1.07f, 0.94f, 1.12f, 0.9f, 1.04f];
    /// <summary>
    /// Paired by index with the pitch table: where the pitch goes up the time factor goes below 1,
    /// and the other way round. Variant 3 is 1.12 times as high and takes 0.9 of the time. Keep
    /// both tables equally long so the pairs hold.
    /// </summary>
    private static readonly float[] TimeSteps = [1f, 0.93f, 1.07f, 0.9f, 1.1f, 0.97f];

    /// <summary>Pitch factor of variant <paramref name="v"/> of a range.</summary>
    public static float P(int v) => PitchSteps[v % PitchSteps.Length];

    /// <summary>Timing factor of variant <paramref name="v"/> of a range.</summary>
    public static float T(int v) => TimeSteps[v % TimeSteps.Length];

    /// <summary>
    /// Sets no envelope, filter or glide, so those stay at the defaults of Part.
    /// </summary>
    public static Part Tone(Wave wave, float at, float freq, float length, float volume = 1f) =>
        new() { Wave = wave, Start = at, Freq = freq, Length = length, Volume = volume };

    // ---- small UI and object sounds ----

    public static IEnumerable<Part> Pop(float at, float from, float to, float length = 0.1f, float volume = 1f)
    {
        // The pitch glides either way, depending on which of the two frequencies is higher. Tau is
        // a third of the length, so a longer pop also dies away more slowly instead of ending in
        // silence.
        yield return new Part { Start = at, Freq = from, FreqEnd = to, Length = length, Tau = length / 3f, Volume = volume, Attack = 0.002f };
        // An octave above the body at a fifth of its volume, and shorter: 0.07 s against 0.1 s by
        // default. The brightness is gone before the body ends.
        yield return new Part { Wave = Wave.Triangle, Start = at, Freq = from * 2f, FreqEnd = to * 2f, Length = length * 0.7f, Tau = length / 5f, Volume = volume * 0.2f, Attack = 0.002f };
    }

    /// <summary>A wooden "tock".</summary>
    public static IEnumerable<Part> Tock(float at, float freq, float volume = 1f)
    {
        // Partials are pairs of frequency ratio and level. A 400 Hz tock adds 1080 Hz at 0.25 and
        // 1640 Hz at 0.1; ratios that are not whole numbers make it sound struck rather than sung.
        yield return new Part { Start = at, Freq = freq, FreqEnd = freq * 0.92f, Length = 0.12f, Tau = 0.022f, Attack = 0.001f, Volume = volume, Partials = [2.7f, 0.25f, 4.1f, 0.1f] };
        // The click of the impact, 18 ms of noise centred at 2.2 times the pitch. Taking the seed
        // from the pitch gives tocks of different pitch different noise, but pitches that agree in
        // whole hertz share a seed.
        yield return new Part { Wave = Wave.Noise, Start = at, Length = 0.018f, Band = freq * 2.2f, BandQ = 2.5f, Tau = 0.005f, Attack = 0.0005f, Volume = volume * 0.5f, Seed = (int)freq };
    }

    /// <summary>A glockenspiel-like bell.</summary>
    public static Part Bell(float at, float freq, float length = 0.5f, float volume = 1f) =>
        new()
        {
            Start = at, Freq = freq, Length = length, Tau = length / 3.5f, Attack = 0.002f, Volume = volume,
            Partials = [2.76f, 0.3f, 5.4f, 0.12f], Release = 0.05f,
        };

    /// <summary>A struck metal object: inharmonic partials.</summary>
    public static Part Metal(float at, float freq, float length = 0.4f, float volume = 1f) =>
        new()
        {
            Start = at, Freq = freq, Length = length, Tau = length / 4f, Attack = 0.001f, Volume = volume,
            Partials = [2.32f, 0.5f, 4.25f, 0.3f, 6.8f, 0.15f], Release = 0.05f,
        };

    /// <summary>A rising twinkle of bells from <paramref name="notes"/> (Hz).</summary>
    public static IEnumerable<Part> Sparkle(float at, float step, float volume, params float[] notes)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            // Each bell is quieter than the last by a tenth of the base volume: 1, 0.9, 0.8 and so
            // on. The eleventh would reach zero, so pass at most ten notes.
            yield return Bell(at + i * step, notes[i], 0.35f, volume * (1f - 0.1f * i));
        }

        // A faint hiss over the whole run: four notes at a step of 0.06 s give 0.44 s. With no
        // notes at all this part is still produced and lasts 0.2 s.
        yield return new Part { Wave = Wave.Noise, Start = at, Length = step * notes.Length + 0.2f, HighPass = 7000f, Attack = 0.02f, Release = 0.15f, Volume = volume * 0.04f, Seed = 7 };
    }

    /// <summary>
    /// Attack and release take 45 and 50 percent of the length, so the noise swells and fades with
    /// hardly a plateau: 0.4 s is 0.18 s up and 0.2 s down. Give overlapping whooshes different
    /// seeds, or they start from the same noise.
    /// </summary>
    public static Part Whoosh(float at, float length, float from, float to, float volume = 1f, int seed = 3) =>
        new()
        {
            Wave = Wave.Noise, Start = at, Length = length, Band = from, BandEnd = to, BandQ = 1.4f,
            Attack = length * 0.45f, Release = length * 0.5f, Volume = volume, Seed = seed,
        };

    public static IEnumerable<Part> Thud(float at, float freq = 120f, float volume = 1f)
    {
        // The fall to 55 percent of the starting pitch, 120 Hz to 66 Hz by default, is what makes
        // it read as a heavy impact and not as a note.
        yield return new Part { Start = at, Freq = freq, FreqEnd = freq * 0.55f, Length = 0.18f, Tau = 0.05f, Attack = 0.002f, Volume = volume };
        yield return new Part { Wave = Wave.SoftNoise, Start = at, Length = 0.08f, LowPass = 500f, Tau = 0.02f, Attack = 0.001f, Volume = volume * 0.6f, Seed = (int)freq };
    }

    /// <summary>
    /// The pitch rises by 70 percent, so 500 Hz ends at 850 Hz. Decay follows the length, while the
    /// attack stays at 2 ms.
    /// </summary>
    public static Part Bubble(float at, float freq, float length = 0.06f, float volume = 1f) =>
        new() { Start = at, Freq = freq, FreqEnd = freq * 1.7f, Length = length, Tau = length / 2.5f, Attack = 0.002f, Volume = volume };

    /// <summary>A drop into water: a rising bubble with a little splash.</summary>
    public static IEnumerable<Part> Plop(float at, float freq = 350f, float volume = 1f)
    {
        // Rises from 350 Hz to 840 Hz by default, with a slide time of half the part's length.
        yield return new Part { Start = at, Freq = freq, FreqEnd = freq * 2.4f, SlideTime = 0.07f, Length = 0.14f, Tau = 0.045f, Attack = 0.002f, Volume = volume };
        yield return new Part { Wave = Wave.SoftNoise, Start = at, Length = 0.12f, LowPass = 2500f, LowPassEnd = 600f, Tau = 0.03f, Volume = volume * 0.35f, Seed = 11 };
        // Starts just after the 0.07 s slide and near the pitch it reached, 770 Hz against 840 Hz
        // by default. It ends at 0.13 s, inside the first part's 0.14 s, so it does not lengthen
        // the plop.
        yield return Bubble(at + 0.08f, freq * 2.2f, 0.05f, volume * 0.4f);
    }

    public static IEnumerable<Part> Splash(float at, float length = 0.5f, float volume = 1f, int seed = 5)
    {
        yield return new Part { Wave = Wave.Noise, Start = at, Length = length, LowPass = 5000f, LowPassEnd = 700f, Tau = length / 3.5f, Attack = 0.01f, Volume = volume * 0.7f, Seed = seed };
        // The second noise layer takes the next seed, so that it does not repeat the random
        // sequence of the first.
        yield return new Part { Wave = Wave.SoftNoise, Start = at, Length = length * 0.6f, LowPass = 900f, Tau = length / 5f, Attack = 0.005f, Volume = volume * 0.6f, Seed = seed + 1 };
        var rng = new Rng(seed);
        for (var i = 0; i < 6; i++)
        {
            // Three draws per bubble, taken from left to right: start, pitch, volume. Reordering
            // them changes the sound belonging to a seed. Bubbles end by 0.1 s plus 0.6 of the
            // length, so they stay within the noise when the splash lasts 0.25 s or more.
            yield return Bubble(at + 0.05f + rng.Range(0f, length * 0.6f), rng.Range(500f, 1400f), 0.05f, volume * rng.Range(0.15f, 0.35f));
        }
    }

    /// <summary>Wet mud: a resonant, wobbling filter sweep over soft noise.</summary>
    public static IEnumerable<Part> Squelch(float at, float length = 0.25f, float freq = 500f, float volume = 1f, int seed = 9)
    {
        // The band sweeps from 0.6 to 1.8 times the given frequency, 300 Hz to 900 Hz by default.
        // Modulation at 18 Hz adds the wobble, about four and a half swings in 0.25 s.
        yield return new Part
        {
            Wave = Wave.SoftNoise, Start = at, Length = length, Band = freq * 0.6f, BandEnd = freq * 1.8f, BandQ = 5f,
            AmRate = 18f, AmDepth = 0.5f, Attack = 0.01f, Release = length * 0.4f, Volume = volume, Seed = seed,
        };
        yield return new Part { Wave = Wave.Sine, Start = at, Freq = freq * 0.25f, FreqEnd = freq * 0.4f, Length = length * 0.8f, Tau = length / 3f, Volume = volume * 0.5f };
    }

    public static IEnumerable<Part> Crunch(float at, int bursts, float spacing, float volume = 1f, int seed = 13, float band = 2500f)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < bursts; i++)
        {
            // The jitter is at most 40 percent of the spacing, so bursts keep their order and
            // neighbouring starts lie 0.6 to 1.4 spacings apart. At a spacing of 0.04 s the second
            // burst starts between 0.04 and 0.056 s.
            var t = at + i * spacing + rng.Range(0f, spacing * 0.4f);
            // The initialisers draw from the generator in the order written: length, band, volume.
            // Moving one changes every value drawn after it. Each burst has its own noise seed, so
            // the bursts are not copies of one click.
            yield return new Part
            {
                Wave = Wave.Noise, Start = t, Length = rng.Range(0.02f, 0.045f), Band = band * rng.Range(0.7f, 1.4f), BandQ = 1.5f,
                Tau = 0.012f, Attack = 0.001f, Volume = volume * rng.Range(0.6f, 1f), Seed = seed + i,
            };
        }
    }

    /// <summary>Chewing "mnyam-mnyam": a closed-mouth hum per chew with crunchy bits.</summary>
    public static IEnumerable<Part> Munch(float at, int chews, float spacing, float pitch, float crunch, int seed)
    {
        for (var i = 0; i < chews; i++)
        {
            var t = at + i * spacing;
            // Here the pitch is in hertz. Every second chew is 8 percent lower, which gives the
            // two-beat rhythm, and the hum fills 70 percent of the spacing so that chews stay
            // apart.
            yield return new Part
            {
                Wave = Wave.Saw, Start = t, Freq = pitch * (i % 2 == 0 ? 1f : 0.92f), Length = spacing * 0.7f, Attack = 0.02f, Release = 0.08f,
                Formants = [new(250f, 500f, 4f, 1f), new(900f, 1200f, 5f, 0.4f)], LowPass = 1200f, Volume = 0.5f, Contour = [0f, 0.95f, 0.5f, 1.05f, 1f, 0.9f],
            };
            // The crunch starts a quarter into the chew, under the hum. Each chew uses three
            // consecutive seeds, so stepping by 17 keeps them distinct: with seed 1, the first
            // chew takes 1 to 3 and the second 18 to 20.
            foreach (var c in Crunch(t + spacing * 0.25f, 3, 0.04f, crunch, seed + 17 * i))
            {
                yield return c;
            }
        }
    }

    public static Part Gulp(float at, float freq = 300f, float volume = 1f) =>
        new()
        {
            Start = at, Freq = freq, FreqEnd = freq * 0.5f, Length = 0.13f, Tau = 0.05f, Attack = 0.004f, Volume = volume,
            Partials = [2f, 0.2f],
        };

    /// <summary>Drinking: a slurp through lips, then gulps.</summary>
    public static IEnumerable<Part> Slurp(float at, float length, float pitch, int gulps, int seed)
    {
        // Unlike in Munch, the pitch here is a factor: 1 sweeps the band from 600 Hz to 1800 Hz.
        yield return new Part
        {
            Wave = Wave.Noise, Start = at, Length = length, Band = 600f * pitch, BandEnd = 1800f * pitch, BandQ = 4f,
            AmRate = 14f, AmDepth = 0.6f, Attack = 0.05f, Release = 0.1f, Volume = 0.5f, Seed = seed,
        };
        var rng = new Rng(seed);
        for (var i = 0; i < 4; i++)
        {
            // A bubble can start as late as the end of the slurp and lasts 0.04 s, so it is over
            // before the first gulp at 0.05 s past that end.
            yield return Bubble(at + rng.Range(0f, length), rng.Range(600f, 1200f) * pitch, 0.04f, 0.3f);
        }

        for (var i = 0; i < gulps; i++)
        {
            // Gulps last 0.13 s and come every 0.22 s, leaving a pause between swallows. Each is 5
            // percent of the base pitch lower: 260, 247, 234 Hz at factor 1.
            yield return Gulp(at + length + 0.05f + i * 0.22f, 260f * pitch * (1f - 0.05f * i), 0.9f);
        }
    }

    /// <summary>Engine puffs whose spacing goes from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public static IEnumerable<Part> Chug(float at, int count, float from, float to, float freq, float volume, int seed, float fade = 0f)
    {
        // A running time is needed because the gaps differ; multiplying the index by one gap would
        // misplace the puffs.
        var t = at;
        for (var i = 0; i < count; i++)
        {
            // Progress from 0 at the first puff to 1 at the last. A single puff takes 0, which
            // avoids dividing zero by zero.
            var u = count > 1 ? i / (float)(count - 1) : 0f;
            // Five puffs from 0.3 s to 0.1 s get gaps of 0.3, 0.25, 0.2, 0.15 and 0.1 s.
            var gap = from + (to - from) * u;
            // A fade of 1 brings the last puff to silence, and 0 keeps the level. Every second
            // puff is at 80 percent, for an uneven engine beat.
            var v = volume * (1f - fade * u) * (i % 2 == 0 ? 1f : 0.8f);
            // Length and decay are shares of the gap, so puffs stay separate however fast the
            // engine runs.
            yield return new Part { Wave = Wave.SoftNoise, Start = t, Length = gap * 0.9f, LowPass = 600f, Tau = gap * 0.3f, Attack = 0.003f, Volume = v, Seed = seed + i };
            yield return new Part { Start = t, Freq = freq, FreqEnd = freq * 0.75f, Length = gap * 0.8f, Tau = gap * 0.3f, Attack = 0.003f, Volume = v * 0.8f, Partials = [2f, 0.3f] };
            t += gap;
        }
    }

    public static Part Whistle(float at, float from, float to, float length, float volume = 1f) =>
        new()
        {
            Start = at, Freq = from, FreqEnd = to, Length = length, VibRate = 7f, VibDepth = 0.3f, Attack = 0.03f,
            Release = length * 0.3f, Volume = volume, Partials = [2f, 0.08f],
        };

    /// <summary>
    /// The contour is pairs of position within the sound and pitch factor: 1000 Hz starts at 850,
    /// peaks at 1150 about a third in and ends at 900.
    /// </summary>
    public static Part Squeak(float at, float freq, float length = 0.12f, float volume = 1f) =>
        new()
        {
            Start = at, Freq = freq, Length = length, Contour = [0f, 0.85f, 0.35f, 1.15f, 1f, 0.9f], VibRate = 22f, VibDepth = 0.4f,
            Attack = 0.01f, Release = length * 0.35f, Volume = volume, Partials = [2f, 0.1f],
        };

    /// <summary>
    /// Starts an octave below the given pitch and springs up to it; the deep 16 Hz vibrato then
    /// gives about five wobbles in the default 0.3 s.
    /// </summary>
    public static Part Boing(float at, float freq, float length = 0.3f, float volume = 1f) =>
        new()
        {
            Wave = Wave.Triangle, Start = at, Freq = freq * 0.5f, FreqEnd = freq, SlideTime = 0.06f, Length = length,
            VibRate = 16f, VibDepth = 1.5f, Tau = length / 2.5f, Attack = 0.003f, Volume = volume,
        };

    /// <summary>A soft car horn: two reeds a major third apart.</summary>
    public static IEnumerable<Part> Horn(float at, float freq, float length, float volume = 1f)
    {
        yield return new Part { Wave = Wave.Square, Duty = 0.4f, Start = at, Freq = freq, Length = length, LowPass = 1800f, Attack = 0.015f, Release = 0.04f, Volume = volume * 0.5f, Detune = 8f };
        // A ratio of 1.26 is an equal-tempered major third, four semitones: 400 Hz is joined by
        // 504 Hz.
        yield return new Part { Wave = Wave.Square, Duty = 0.4f, Start = at, Freq = freq * 1.26f, Length = length, LowPass = 1800f, Attack = 0.015f, Release = 0.04f, Volume = volume * 0.4f };
    }

    /// <summary>A brassy note.</summary>
    public static Part Brass(float at, float freq, float length, float volume = 1f) =>
        new()
        {
            Wave = Wave.Saw, Start = at, Freq = freq, Length = length, LowPass = 900f, LowPassEnd = 2600f, Attack = 0.03f,
            Decay = 0.1f, Sustain = 0.8f, Release = 0.08f, VibRate = 5.5f, VibDepth = 0.12f, VibDelay = 0.15f, Volume = volume, Detune = 6f,
        };

    // ---- voices ----

    /// <summary>A voiced sound: a saw through formants, with a pitch contour.</summary>
    public static Part Voiced(float at, float length, float pitch, Formant[] formants, float[]? contour = null, float breath = 0.05f, float formantTime = 0f) =>
        new()
        {
            Wave = Wave.Saw, Start = at, Length = length, Freq = pitch, Contour = contour, Formants = formants, Breath = breath,
            FormantTime = formantTime, Attack = Math.Min(0.03f, length * 0.2f), Release = Math.Min(0.12f, length * 0.35f), LowPass = 4000f,
        };

    public static IEnumerable<Part> Moo(float at, float p, float length = 1.1f)
    {
        yield return new Part
        {
            Wave = Wave.Saw, Start = at, Freq = 135f * p, Length = length, Contour = [0f, 0.82f, 0.18f, 1f, 0.65f, 0.95f, 1f, 0.72f],
            Formants = [new(240f, 420f, 5f, 1f), new(650f, 850f, 6f, 0.55f), new(2300f, 2300f, 8f, 0.08f)], FormantTime = length * 0.45f,
            LowPass = 700f, LowPassEnd = 2400f, Breath = 0.06f, VibRate = 5f, VibDepth = 0.2f, VibDelay = 0.35f,
            Attack = 0.1f, Release = length * 0.3f,
        };
        // An unfiltered layer that strengthens the fundamental, which lies below the lowest
        // formant. Pitch, contour, length, attack and release repeat those of the voice above;
        // change them together or the layers drift apart.
        yield return new Part { Start = at, Freq = 135f * p, Length = length, Contour = [0f, 0.82f, 0.18f, 1f, 0.65f, 0.95f, 1f, 0.72f], Attack = 0.1f, Release = length * 0.3f, Volume = 0.25f };
    }

    /// <summary>
    /// Vibrato and loudness modulation share the 7.5 Hz rate, so pitch and volume tremble together
    /// as one bleat.
    /// </summary>
    public static Part Baa(float at, float p, float length = 0.7f) =>
        new()
        {
            Wave = Wave.Saw, Start = at, Freq = 330f * p, Length = length, Contour = [0f, 0.92f, 0.12f, 1.05f, 1f, 0.88f],
            VibRate = 7.5f, VibDepth = 0.55f, AmRate = 7.5f, AmDepth = 0.45f,
            Formants = [new(400f, 850f, 5f, 1f), new(1200f, 1400f, 7f, 0.7f), new(2600f, 2600f, 8f, 0.2f)], FormantTime = 0.07f,
            LowPass = 3500f, Breath = 0.05f, Attack = 0.02f, Release = length * 0.3f,
        };

    public static IEnumerable<Part> Oink(float at, float p, int grunts = 2)
    {
        for (var i = 0; i < grunts; i++)
        {
            var t = at + i * 0.22f;
            // The last of several grunts drops by 8 percent to close the phrase; a lone grunt
            // keeps its pitch.
            var q = p * (i == grunts - 1 && grunts > 1 ? 0.92f : 1f);
            yield return new Part
            {
                Wave = Wave.Square, Duty = 0.3f, Start = t, Freq = 230f * q, FreqEnd = 165f * q, Length = 0.17f,
                AmRate = 42f, AmDepth = 0.55f, Breath = 0.35f,
                Formants = [new(550f, 420f, 4f, 1f), new(1800f, 900f, 5f, 0.7f)], LowPass = 2600f, Attack = 0.012f, Release = 0.05f,
            };
        }
    }

    public static IEnumerable<Part> Quack(float at, float p, float length = 0.22f)
    {
        yield return new Part
        {
            Wave = Wave.Saw, Start = at, Freq = 430f * p, FreqEnd = 330f * p, Length = length,
            Formants = [new(950f, 700f, 6f, 1f), new(1100f, 1600f, 8f, 0.8f), new(2600f, 2600f, 10f, 0.25f)], FormantTime = 0.05f,
            AmRate = 70f, AmDepth = 0.3f, Breath = 0.1f, Attack = 0.006f, Release = length * 0.3f, LowPass = 3500f,
        };
        // A thin, nasal pulse layer. Its glide, length, attack and release match the voice above
        // and must change with it.
        yield return new Part { Wave = Wave.Square, Duty = 0.15f, Start = at, Freq = 430f * p, FreqEnd = 330f * p, Length = length, Band = 1200f, BandQ = 3f, Attack = 0.006f, Release = length * 0.3f, Volume = 0.25f };
    }

    /// <summary>
    /// Without a contour, only the slide from 620 Hz to 430 Hz shapes the pitch.
    /// </summary>
    public static Part Cluck(float at, float p, float length = 0.12f, float[]? contour = null) =>
        new()
        {
            Wave = Wave.Saw, Start = at, Freq = 620f * p, FreqEnd = 430f * p, Length = length, Contour = contour,
            Formants = [new(500f, 850f, 5f, 1f), new(1300f, 1700f, 6f, 0.7f)], FormantTime = 0.03f,
            Breath = 0.12f, Attack = 0.008f, Release = length * 0.35f, LowPass = 4000f,
        };

    public static IEnumerable<Part> Neigh(float at, float p, float length = 1f)
    {
        yield return new Part
        {
            Wave = Wave.Saw, Start = at, Freq = 880f * p, Length = length, Contour = [0f, 0.78f, 0.1f, 1.05f, 0.3f, 1f, 0.7f, 0.72f, 1f, 0.55f],
            VibRate = 11f, VibDepth = 1.2f, AmRate = 11f, AmDepth = 0.35f, VibDelay = 0.1f,
            Formants = [new(500f, 700f, 5f, 1f), new(2000f, 1300f, 7f, 0.6f)], Breath = 0.15f,
            LowPass = 3500f, Attack = 0.03f, Release = length * 0.3f,
        };
        // The closing snort starts at 90 percent of the neigh and lasts a fixed 0.28 s, so the
        // sound outruns the given length: 1 s becomes 1.18 s. The pitch factor does not affect it.
        yield return new Part { Wave = Wave.SoftNoise, Start = at + length * 0.9f, Length = 0.28f, LowPass = 1200f, AmRate = 26f, AmDepth = 0.7f, Attack = 0.02f, Release = 0.1f, Volume = 0.35f, Seed = 21 };
    }

    public static IEnumerable<Part> Bark(float at, float p, float length = 0.17f)
    {
        yield return new Part
        {
            Wave = Wave.Saw, Start = at, Freq = 390f * p, FreqEnd = 230f * p, Length = length,
            Formants = [new(450f, 650f, 4f, 1f), new(1100f, 1300f, 5f, 0.6f)], FormantTime = 0.04f,
            Breath = 0.35f, Attack = 0.004f, Tau = length * 0.55f, LowPass = 3500f,
        };
        // A 50 ms noise burst for the onset, independent of pitch factor and length.
        yield return new Part { Wave = Wave.Noise, Start = at, Length = 0.05f, Band = 800f, BandQ = 1.5f, Tau = 0.015f, Volume = 0.4f, Seed = 31 };
    }

    public static Part Caw(float at, float p, float length = 0.35f) =>
        new()
        {
            Wave = Wave.Saw, Start = at, Freq = 520f * p, Length = length, Contour = [0f, 0.9f, 0.2f, 1.05f, 1f, 0.86f],
            AmRate = 55f, AmDepth = 0.4f, Breath = 0.3f,
            Formants = [new(700f, 1000f, 4f, 1f), new(1400f, 1600f, 5f, 0.8f)], FormantTime = 0.06f,
            LowPass = 3000f, Attack = 0.01f, Release = length * 0.3f,
        };

    public static Part Honk(float at, float p, float length = 0.28f) =>
        new()
        {
            Wave = Wave.Square, Duty = 0.3f, Start = at, Freq = 330f * p, Length = length, Contour = [0f, 0.9f, 0.2f, 1.05f, 1f, 0.92f],
            Formants = [new(600f, 600f, 6f, 1f), new(1200f, 1000f, 8f, 0.8f), new(2200f, 2200f, 10f, 0.3f)],
            AmRate = 30f, AmDepth = 0.2f, Attack = 0.02f, Release = 0.08f, LowPass = 3000f,
        };

    public static IEnumerable<Part> Rooster(float at, float p)
    {
        // One formant array serves all four syllables, so altering it through one part would alter
        // the others. The syllables are 0.03 s apart, and the whole crow lasts 1.38 s.
        Formant[] o = [new(450f, 600f, 5f, 1f), new(1000f, 1200f, 6f, 0.6f), new(2500f, 2500f, 8f, 0.15f)];
        (float Start, float Length, float Pitch, float[] Contour)[] syllables =
        [
            (0f, 0.13f, 520f, [0f, 0.9f, 1f, 1.05f]),
            (0.16f, 0.1f, 640f, [0f, 1f, 1f, 1f]),
            (0.29f, 0.16f, 700f, [0f, 0.95f, 1f, 1.02f]),
            (0.48f, 0.9f, 820f, [0f, 0.95f, 0.15f, 1.05f, 0.6f, 1f, 1f, 0.75f]),
        ];
        foreach (var s in syllables)
        {
            // Only the final 0.9 s syllable passes the length test and gets vibrato. Its release
            // is capped at 0.25 s, while the short ones use 30 percent of their length.
            yield return new Part
            {
                Wave = Wave.Saw, Start = at + s.Start, Length = s.Length, Freq = s.Pitch * p, Contour = s.Contour, Formants = o,
                Breath = 0.15f, AmRate = 40f, AmDepth = 0.15f, VibRate = 6f, VibDepth = s.Length > 0.5f ? 0.35f : 0f, VibDelay = 0.2f,
                Attack = 0.015f, Release = Math.Min(0.25f, s.Length * 0.3f), LowPass = 4000f,
            };
        }
    }

    public static Part Peep(float at, float p, float length = 0.09f) =>
        new()
        {
            Start = at, Freq = 3200f * p, FreqEnd = 2600f * p, Length = length, Contour = [0f, 0.9f, 0.3f, 1.05f, 1f, 0.88f],
            Attack = 0.005f, Release = length * 0.35f, Partials = [2f, 0.12f],
        };

    /// <summary>A child's "yaaay!".</summary>
    public static Part Yay(float at, float p, float length = 0.6f) =>
        new()
        {
            Wave = Wave.Saw, Start = at, Freq = 330f * p, Length = length, Contour = [0f, 0.9f, 0.3f, 1.15f, 1f, 0.95f],
            VibRate = 6f, VibDepth = 0.3f, VibDelay = 0.2f,
            Formants = [new(300f, 750f, 5f, 1f), new(2300f, 1800f, 8f, 0.6f), new(3000f, 3000f, 10f, 0.2f)], FormantTime = 0.15f,
            Breath = 0.08f, Attack = 0.03f, Release = length * 0.3f, LowPass = 4500f,
        };

    /// <summary>A run of "hee" syllables falling in pitch.</summary>
    public static IEnumerable<Part> Giggle(float at, float p, int count, float spacing = 0.11f)
    {
        for (var i = 0; i < count; i++)
        {
            // Each syllable is 5 percent of the base pitch lower: 520, 494, 468 Hz at factor 1.
            // The pitch would reach zero at the twenty-first, so keep the count to twenty at most.
            // Sounding for 65 percent of the spacing leaves a gap between syllables.
            yield return new Part
            {
                Wave = Wave.Saw, Start = at + i * spacing, Length = spacing * 0.65f, Freq = 520f * p * (1f - 0.05f * i),
                Contour = [0f, 1.05f, 1f, 0.92f], Formants = [new(350f, 350f, 5f, 1f), new(2400f, 2400f, 8f, 0.6f)],
                Breath = 0.5f, Attack = 0.006f, Release = 0.03f, LowPass = 4500f,
            };
        }
    }
}
