/*
 * Describes looping sounds as recipes built from synthesised parts, looked up by id. Recipe and
 * Ambience are the entry points, and both return null for an unknown id. Short loops go through
 * Make, which joins repeated events from Strokes, seeded random events from Scatter, and
 * continuous layers from Bed or Periodic. The two ambience beds, Farm and Pond, are 12 s sequences
 * written out event by event. Many single events come from the statically imported Sfx helpers and
 * are then placed in time or adjusted here. No mutable state is shared: random generators are
 * created from fixed seeds inside the iterators, so enumerating again gives the same parts.
 */
using static SunnyFarm.Content.Audio.Sfx;

namespace SunnyFarm.Content.Audio;

/// <summary>
/// The looping effects and the ambience layers. Events are laid out on a period that divides the loop; a
/// steady bed runs one crossfade longer than the loop and fades out over what folds back onto its fade-in.
/// </summary>
internal static class Loops
{
    /// <summary>
    /// Matches the ids 0 to 18 in both Names and the Recipe switch; a new loop has to be added in
    /// all three places.
    /// </summary>
    public const int Count = 19;
    /// <summary>
    /// Matches the two ids that Ambience answers, 0 and 1.
    /// </summary>
    public const int AmbienceCount = 2;

    /// <summary>The name of every loop the game plays, by id: the game's named constants are made from it.</summary>
    public static readonly SoundName[] Names =
    [
        new(0, "Scraping", "the cleaning tool scrapes or sweeps"),
        new(1, "Scrubbing", "the sponge scrubs, with bubbles"),
        new(2, "RunningWater", "the shower, the watering can or the rain cloud"),
        new(3, "TowelRubbing", "the towel rubs"),
        new(4, "FanWhirr", "the fan whirrs"),
        new(5, "ScannerHum", "the scanner is carried"),
        new(6, "ScannerBeeps", "the scanner scans a spot"),
        new(7, "SyringeSucks", "the toy-scanner syringe sucks water"),
        new(8, "SprayHiss", "a spray hisses"),
        new(9, "IodineDabs", "the iodine brush dabs"),
        new(10, "Raking", "the rake in the soil"),
        new(11, "SeedsRattle", "seeds, fertiliser or fish food are sprinkled"),
        new(12, "SunShimmer", "the sun tool shines"),
        new(13, "BugsBuzz", "the garden beetles buzz"),
        new(14, "HarvesterEngine", "the harvester drives"),
        new(15, "TractorEngine", "a tractor drives"),
        new(16, "DogPants", "the dog runs"),
        new(17, "Gallop", "horses gallop"),
        new(18, "Footsteps", "footsteps on grass or gravel"),
    ];

    /// <summary>
    /// Seconds of overlap at the fold. Bed and Bug add it to the part's length and use it as both
    /// attack and release, so the three values stay equal.
    /// </summary>
    private const float Crossfade = 0.25f;

    /// <summary>
    /// In each arm the length given to Make is repeated in the layer helpers and must agree with
    /// them. Stroke periods divide that length: 1.68 s at 0.28 s gives 6 strokes. In the harvester
    /// arm, 28 chugs of 2/28 s fill the 2 s loop and keep step with the saw's 14 Hz modulation.
    /// That saw starts as a Periodic tone but is given Bed's length and fades. Seeds differ between
    /// neighbouring strokes so that their noise is not identical.
    /// </summary>
    public static Recipe? Recipe(int id) => id switch
    {
        0 => Make(2f, Strokes(2f, 0.5f, s => Scrape(s.At, s.Index))),
        1 => Make(1.6f, [.. Strokes(1.6f, 0.4f, s => Squelch(s.At, 0.3f, s.Index % 2 == 0 ? 700f : 850f, 0.8f, 100 + s.Index)), .. Scatter(1.6f, 14, 1, (t, r) => [Bubble(t, r.Range(800f, 2000f), 0.05f, r.Range(0.2f, 0.4f))])]),
        2 => Make(3f, [Bed(3f, new Part { Wave = Wave.Noise, LowPass = 5000f, HighPass = 400f, Volume = 0.5f, Seed = 2 }), Bed(3f, new Part { Wave = Wave.SoftNoise, LowPass = 1200f, Volume = 0.4f, Seed = 3 }), .. Scatter(3f, 70, 2, (t, r) => [Bubble(t, r.Range(1500f, 4000f), 0.03f, r.Range(0.1f, 0.3f))])]),
        3 => Make(1.8f, Strokes(1.8f, 0.45f, s => [new Part { Wave = Wave.SoftNoise, Start = s.At, Length = 0.42f, Band = s.Index % 2 == 0 ? 1100f : 1400f, BandQ = 0.8f, Attack = 0.15f, Release = 0.2f, Seed = 30 + s.Index }]), 0.7f),
        4 => Make(2f, [Bed(2f, new Part { Wave = Wave.SoftNoise, LowPass = 1200f, AmRate = 18f, AmDepth = 0.4f, Volume = 0.8f, Seed = 4 }), Periodic(Wave.Sine, 2f, 120f, 0.25f), Periodic(Wave.Sine, 2f, 240f, 0.08f)], 0.8f),
        5 => Make(2f, [Periodic(Wave.Sine, 2f, 110f, 0.5f, 2f, 0.3f), Periodic(Wave.Sine, 2f, 220f, 0.25f), Periodic(Wave.Triangle, 2f, 330f, 0.1f), Periodic(Wave.Sine, 2f, 880f, 0.05f, 1f, 0.8f)], 0.6f),
        6 => Make(1.2f, [Periodic(Wave.Sine, 1.2f, 220f, 0.15f), .. Enumerable.Range(0, 6).Select(i => new Part { Wave = Wave.Square, Duty = 0.3f, Start = i * 0.2f, Freq = 880f * MathF.Pow(2f, i / 6f), Length = 0.08f, LowPass = 2500f, Attack = 0.003f, Release = 0.02f, Volume = 0.6f })]),
        7 => Make(1.8f, [.. Strokes(1.8f, 0.6f, s => [new Part { Wave = Wave.SoftNoise, Start = s.At, Length = 0.5f, Band = 500f, BandEnd = 1400f, BandQ = 4f, AmRate = 12f, AmDepth = 0.5f, Attack = 0.08f, Release = 0.15f, Seed = 70 + s.Index }]), .. Scatter(1.8f, 10, 7, (t, r) => [Bubble(t, r.Range(500f, 1100f), 0.05f, 0.3f)])]),
        8 => Make(1.5f, [Bed(1.5f, new Part { Wave = Wave.Noise, HighPass = 2000f, LowPass = 7000f, Seed = 8 }), Bed(1.5f, new Part { Wave = Wave.SoftNoise, HighPass = 600f, Volume = 0.5f, Seed = 9 })], 0.7f),
        9 => Make(1.4f, Strokes(1.4f, 0.35f, s => [.. Squelch(s.At, 0.12f, 900f, 0.6f, 90 + s.Index), new Part { Wave = Wave.Noise, Start = s.At, Length = 0.02f, Band = 2500f, Tau = 0.006f, Volume = 0.3f, Seed = 95 + s.Index }])),
        10 => Make(2f, [.. Strokes(2f, 0.5f, s => [new Part { Wave = Wave.Noise, Start = s.At, Length = 0.4f, Band = 3000f, BandEnd = 2200f, BandQ = 1.2f, AmRate = 60f, AmDepth = 0.6f, Attack = 0.08f, Release = 0.15f, Volume = 0.7f, Seed = 100 + s.Index }]), .. Scatter(2f, 16, 10, (t, r) => Tock(t, r.Range(1500f, 2500f), r.Range(0.15f, 0.3f)))]),
        11 => Make(1.5f, [Bed(1.5f, new Part { Wave = Wave.SoftNoise, Band = 3000f, BandQ = 1f, Volume = 0.05f, Seed = 11 }), .. Scatter(1.5f, 45, 11, (t, r) => [new Part { Wave = Wave.Noise, Start = t, Length = r.Range(0.006f, 0.012f), HighPass = 1500f, Band = r.Range(2500f, 5000f), BandQ = 2f, Tau = 0.003f, Attack = 0.0005f, Volume = r.Range(0.4f, 1f), Seed = r.NextSigned() > 0 ? 1 : 2 }])]),
        12 => Make(2f, [Periodic(Wave.Sine, 2f, 523.5f, 0.3f, 1f, 0.4f), Periodic(Wave.Sine, 2f, 659.5f, 0.25f, 0.5f, 0.4f), Periodic(Wave.Sine, 2f, 784f, 0.2f, 1.5f, 0.4f), .. Scatter(2f, 6, 12, (t, r) => [Bell(t, r.Range(2000f, 4000f), 0.4f, 0.2f)])], 0.7f),
        13 => Make(2f, [Bug(2f, 230f, 0.5f, 0f), Bug(2f, 290f, 1f, 0.5f)], 0.7f),
        14 => Make(2f, [Periodic(Wave.Saw, 2f, 56f, 0.6f, 14f, 0.6f) with { LowPass = 400f, Attack = Crossfade, Release = Crossfade, Length = 2f + Crossfade }, .. Strokes(2f, 0.05f, s => [new Part { Wave = Wave.Noise, Start = s.At, Length = 0.02f, HighPass = 2500f, Tau = 0.006f, Volume = s.Index % 2 == 0 ? 0.25f : 0.15f, Seed = 140 + s.Index % 4 }]), .. Chug(0f, 28, 2f / 28f, 2f / 28f, 50f, 0.6f, 14)]),
        15 => Make(2f, [Bed(2f, new Part { Wave = Wave.Saw, Freq = 40f, LowPass = 250f, Volume = 0.3f }), .. Strokes(2f, 0.125f, s => Chug(s.At, 1, 0.125f, 0.125f, s.Index % 4 == 0 ? 70f : 60f, s.Index % 2 == 0 ? 1f : 0.75f, 150 + s.Index % 4))]),
        16 => Make(1.68f, Strokes(1.68f, 0.28f, s => [
            new Part { Wave = Wave.Noise, Start = s.At, Length = 0.13f, Band = 1300f, BandQ = 1.5f, Attack = 0.02f, Release = 0.06f, Volume = 0.7f, Seed = 160 + s.Index },
            new Part { Wave = Wave.Noise, Start = s.At + 0.14f, Length = 0.11f, Band = 1800f, BandQ = 1.5f, Attack = 0.02f, Release = 0.05f, Volume = 0.45f, Seed = 166 + s.Index },
            .. Thud(s.At + 0.07f, 140f, 0.35f),
        ])),
        17 => Make(1.8f, Strokes(1.8f, 0.45f, s => [.. Hoof(s.At), .. Hoof(s.At + 0.08f), .. Hoof(s.At + 0.17f)])),
        18 => Make(1.8f, Strokes(1.8f, 0.45f, s => [.. Crunch(s.At, 4, 0.03f, 0.6f, 180 + s.Index, s.Index % 2 == 0 ? 2500f : 3200f), .. Thud(s.At, 100f, 0.5f)])),
        _ => null,
    };

    /// <summary>
    /// The 12 s given here is also a local constant inside Farm and Pond; change them together, or
    /// the beds will no longer reach one crossfade past the fold.
    /// </summary>
    public static Recipe? Ambience(int id) => id switch
    {
        0 => new Recipe(Farm(), 12f, loop: true),
        1 => new Recipe(Pond(), 12f, loop: true),
        _ => null,
    };

    /// <summary>
    /// Level is a gain for the whole recipe, apart from the Volume of each part.
    /// </summary>
    private static Recipe Make(float length, IEnumerable<Part> parts, float level = 1f) => new(parts, length, loop: true, level: level);

    /// <summary>
    /// At is the stroke's start in seconds. Index counts from 0, and callers use it to alternate
    /// tone by parity and to vary seeds.
    /// </summary>
    private readonly record struct Stroke(float At, int Index);

    /// <summary>Events every <paramref name="period"/> seconds across the loop.</summary>
    private static IEnumerable<Part> Strokes(float length, float period, Func<Stroke, IEnumerable<Part>> make)
    {
        // Rounding rather than truncating keeps the last stroke when float division lands just
        // under a whole number, as a quotient such as 1.68 / 0.28 may. A period that does not
        // divide the loop would leave an uneven gap at the fold.
        var n = (int)MathF.Round(length / period);
        for (var i = 0; i < n; i++)
        {
            foreach (var p in make(new Stroke(i * period, i)))
            {
                yield return p;
            }
        }
    }

    /// <summary><paramref name="count"/> events at seeded random times inside the loop.</summary>
    private static IEnumerable<Part> Scatter(float length, int count, int seed, Func<float, Rng, IEnumerable<Part>> make)
    {
        // This generator only places events in time, so the times depend on the seed, the count
        // and the loop length, not on what make draws.
        var rng = new Rng(seed * 977 + 5);
        for (var i = 0; i < count; i++)
        {
            var at = rng.Range(0f, length);
            // Each event gets its own generator, so changing how many values make draws for one
            // event leaves the others as they were.
            var local = new Rng(seed * 31 + i);
            foreach (var p in make(at, local))
            {
                yield return p;
            }
        }
    }

    /// <summary>A steady layer: it runs a crossfade past the loop and its fade-out folds onto its fade-in.</summary>
    private static Part Bed(float length, Part p) =>
        p with { Start = 0f, Length = length + Crossfade, Attack = Crossfade, Release = Crossfade };

    /// <summary>A tone whose period divides the loop exactly, so it needs no fade at the fold.</summary>
    private static Part Periodic(Wave wave, float length, float freq, float volume, float amRate = 0f, float amDepth = 0f) =>
        new()
        {
            Wave = wave, Freq = MathF.Round(freq * length) / length, Length = length, Attack = 0f, Release = 0f,
            Volume = volume, AmRate = MathF.Round(amRate * length) / length, AmDepth = amDepth,
        };

    /// <summary>
    /// Even strokes sweep the band down from 2500 to 1800 and odd ones up from 1900 to 2400, giving
    /// a back-and-forth motion. At the 0.5 s period used above, each 0.4 s stroke leaves a 0.1 s
    /// gap.
    /// </summary>
    private static IEnumerable<Part> Scrape(float at, int index)
    {
        yield return new Part
        {
            Wave = Wave.Noise, Start = at, Length = 0.4f, Band = index % 2 == 0 ? 2500f : 1900f, BandEnd = index % 2 == 0 ? 1800f : 2400f,
            BandQ = 1.2f, AmRate = 40f, AmDepth = 0.3f, Attack = 0.12f, Release = 0.15f, Seed = 10 + index,
        };
    }

    /// <summary>
    /// Contour reads as pairs of position and pitch factor, with positions rising from 0 to 1.
    /// Phase moves the second point (0 gives 0.25, 0.5 gives 0.4) and must keep it below the third
    /// at 0.6. Wander sets its height: 1 gives 1.04. Both ends have factor 1, so the pitch matches
    /// where the tail overlaps the start.
    /// </summary>
    private static Part Bug(float length, float freq, float wander, float phase) =>
        new()
        {
            Wave = Wave.Saw, Start = 0f, Length = length + Crossfade, Freq = freq, VibRate = 5f, VibDepth = 1f,
            Contour = [0f, 1f, 0.25f + phase * 0.3f, 1f + 0.04f * wander, 0.6f, 0.97f, 1f, 1f],
            AmRate = 33f, AmDepth = 0.3f, LowPass = 1800f, Q = 1.5f, Attack = Crossfade, Release = Crossfade, Volume = 0.5f,
        };

    /// <summary>
    /// One footfall: a tock and a lower thud at the same instant. The gallop loop calls it three
    /// times per stroke, at 0, 0.08 and 0.17 s.
    /// </summary>
    private static IEnumerable<Part> Hoof(float at)
    {
        foreach (var t in Tock(at, 450f, 0.8f))
        {
            yield return t;
        }

        foreach (var t in Thud(at, 90f, 0.6f))
        {
            yield return t;
        }
    }

    private static IEnumerable<Part> Farm()
    {
        const float length = 12f;
        yield return Bed(length, new Part { Wave = Wave.SoftNoise, LowPass = 600f, Volume = 0.5f, Seed = 200 });
        // A modulation rate of 0.25 makes 3 whole cycles in 12 s, so the swell is at the same
        // point when the loop comes round.
        yield return Bed(length, new Part { Wave = Wave.Noise, Band = 900f, BandEnd = 1400f, BandQ = 0.7f, AmRate = 0.25f, AmDepth = 0.7f, Volume = 0.12f, Seed = 201 });
        // All songs share this one generator, so adding, removing or reordering a draw, even
        // inside the initialiser below, changes every later note.
        var rng = new Rng(202);
        for (var song = 0; song < 9; song++)
        {
            // Nine slots of about 1.33 s, each song delayed by up to 0.6 s so that they do not
            // fall on a regular beat.
            var at = song * (length / 9f) + rng.Range(0f, 0.6f);
            var baseFreq = rng.Range(2600f, 4200f);
            // The cast drops the fraction: a draw of 0.5 gives 2 + 2 = 4 notes.
            var notes = 2 + (int)(rng.Next01() * 5);
            // Songs 2, 5 and 8 sound far off: their volume falls from 0.3 to 0.105 and they get a
            // 3500 low-pass.
            var distance = song % 3 == 2 ? 0.35f : 1f;
            for (var i = 0; i < notes; i++)
            {
                var up = rng.Next01() > 0.5f;
                // Each note glides across the base pitch. With a base of 3000, a rising note goes
                // from 2550 to 3600 and a falling one from 3450 to 2400.
                yield return new Part
                {
                    Start = at + i * rng.Range(0.08f, 0.14f), Freq = baseFreq * (up ? 0.85f : 1.15f), FreqEnd = baseFreq * (up ? 1.2f : 0.8f),
                    Length = rng.Range(0.05f, 0.1f), Attack = 0.01f, Release = 0.03f, VibRate = 30f, VibDepth = 0.5f,
                    Volume = 0.3f * distance, LowPass = distance < 1f ? 3500f : 0f,
                };
            }
        }

        foreach (var m in Moo(5.5f, 0.95f, 1.2f))
        {
            // Scaling the volume, rather than setting it, keeps the balance between the parts of
            // the moo while making it distant.
            yield return m with { Volume = m.Volume * 0.12f, LowPassEnd = 900f };
        }

        for (var i = 0; i < 3; i++)
        {
            yield return Cluck(9.2f + i * 0.17f, 1f) with { Volume = 0.07f, LowPass = 1500f };
        }
    }

    private static IEnumerable<Part> Pond()
    {
        const float length = 12f;
        // Rates of 0.5 here and 0.75 in the next layer give 6 and 9 whole cycles in 12 s, so both
        // swells meet themselves at the fold.
        yield return Bed(length, new Part { Wave = Wave.SoftNoise, LowPass = 700f, AmRate = 0.5f, AmDepth = 0.5f, Volume = 0.6f, Seed = 300 });
        yield return Bed(length, new Part { Wave = Wave.SoftNoise, Band = 500f, BandQ = 1.5f, AmRate = 0.75f, AmDepth = 0.6f, Volume = 0.3f, Seed = 301 });
        var rng = new Rng(302);
        for (var i = 0; i < 24; i++)
        {
            // Arguments are evaluated left to right, so each bubble draws its time, then pitch,
            // then volume; swapping them would alter the whole sequence.
            yield return Bubble(rng.Range(0f, length), rng.Range(300f, 800f), 0.07f, rng.Range(0.08f, 0.2f)) with { LowPass = 1500f };
        }

        // The first two calls form a pair, with 0.13 s of silence between them as each lasts 0.22
        // s; the third stands alone.
        foreach (var at in (float[])[2.1f, 2.45f, 7.3f])
        {
            yield return new Part
            {
                Wave = Wave.Saw, Start = at, Freq = 170f, FreqEnd = 150f, Length = 0.22f, AmRate = 28f, AmDepth = 0.8f,
                Formants = [new(500f, 400f, 4f, 1f), new(1200f, 900f, 5f, 0.5f)], Attack = 0.01f, Release = 0.05f, Volume = 0.35f,
            };
        }

        // Ends at 10.6 s, inside the loop, so nothing carries over the fold. The pitch rises from
        // 190 to about 205 halfway, then sinks to about 180.
        yield return new Part
        {
            Wave = Wave.Saw, Start = 9f, Freq = 190f, Length = 1.6f, AmRate = 30f, AmDepth = 0.5f, Contour = [0f, 1f, 0.5f, 1.08f, 1f, 0.95f],
            LowPass = 1500f, Attack = 0.5f, Release = 0.6f, Volume = 0.08f,
        };
    }
}
