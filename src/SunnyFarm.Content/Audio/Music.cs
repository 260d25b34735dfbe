/*
 * Turns compact note data into recipes for looping music. Recipe picks a track by id and Build
 * converts it: the melody is parsed and laid out note by note, then every bar gets its chords,
 * bass and percussion, all appended to one list of parts. Melody and chords keep separate clocks,
 * both counted in eighths from zero with eight to a bar, so the two strings of a track must cover
 * the same number of bars; Measure reports both figures. No samples are made here: the recipe
 * carries start times in seconds, and Master renders it later. The only shared state is read-only
 * tables.
 */
using System.Globalization;

namespace SunnyFarm.Content.Audio;

/// <summary>Melody instruments.</summary>
internal enum Lead
{
    /// <summary>
    /// Meant for a track's Double, where Build tests for it and adds no second voice. Instrument
    /// has no case for it and would fall through to the accordion.
    /// </summary>
    None,
    Glock,
    Flute,
    Pluck,
    Accordion,
    Brass,
}

/// <summary>How a track is accompanied: strums, bass line and percussion.</summary>
internal enum Feel
{
    Gentle,
    Calm,
    Playful,
    Fair,
}

/// <summary>
/// A piece as note data. <see cref="Chords"/>: one roman numeral per bar (two, comma-separated, for half bars).
/// <see cref="Melody"/>: tokens "step:eighths", where step counts major-scale degrees from the tonic
/// (0 = tonic, 7 = the octave above, negative below) and "r" is a rest; "|" marks bars.
/// </summary>
internal sealed record Track(int Bpm, int Tonic, string Chords, string Melody, Lead Lead, Feel Feel, Lead Double = Lead.None);

/// <summary>A small sequencer: melody, strummed chords, bass and light percussion, folded into a seamless loop.</summary>
internal static class Music
{
    /// <summary>
    /// Must equal the number of entries in Tracks and agree with the ids in Names. Recipe uses it
    /// as its upper bound and SoundBank creates one clip per id below it, so a larger value would
    /// index past the table.
    /// </summary>
    public const int Count = 9;

    /// <summary>The name of every music track the game plays, by id: the game's named constants are made from it.</summary>
    public static readonly SoundName[] Names =
    [
        new(0, "FarmTheme", "the farm theme (start screen, map, fair)"),
        new(1, 5, "WorkOnTheFarm", "a calm working-on-the-farm track, one drawn at random for every game and the road"),
        new(6, 7, "FairTune", "a lively fair tune, one drawn at random for every fair game"),
        new(8, "Lullaby", "a soft lullaby, while the farm sleeps at bedtime"),
    ];

    /// <summary>
    /// Semitones above the tonic for the seven scale degrees. Midi is the reader and reduces its
    /// index to 0..6 first.
    /// </summary>
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    // Every piece ends on the dominant, so the last bar leads back into the first.
    private static readonly Track[] Tracks =
    [
        // 0: the farm theme, gentle: ukulele and glockenspiel.
        new(100, 72, "I IV V I vi IV ii,V I I IV V vi IV V I V",
            "0:2 2:2 4:3 2:1 | 3:2 5:2 7:3 5:1 | 4:2 6:1 5:1 4:2 1:2 | 2:4 0:4 | 2:2 4:2 5:3 4:1 | 3:2 5:2 7:2 5:2 | 3:2 1:2 4:2 6:2 | 7:6 r:2 |"
            + " 4:1 4:1 7:2 6:2 4:2 | 5:1 5:1 8:2 7:2 5:2 | 4:2 6:2 8:3 6:1 | 7:2 5:2 2:4 | 3:2 5:2 7:2 5:2 | 4:2 6:2 8:2 6:2 | 7:4 4:2 2:2 | 1:2 4:2 6:4",
            Lead.Glock, Feel.Gentle),

        // 1: calm, a flute over soft strums.
        new(104, 67, "I V vi IV I V IV V I vi IV V I vi IV V",
            "4:4 2:2 0:2 | 1:4 4:4 | 2:3 1:1 0:2 2:2 | 3:6 r:2 | 4:2 4:2 5:2 4:2 | 6:2 4:2 1:4 | 5:2 3:2 0:2 3:2 | 1:6 r:2 |"
            + " 7:4 6:2 4:2 | 5:4 2:4 | 3:2 5:2 7:2 5:2 | 4:4 6:4 | 4:2 2:2 4:2 7:2 | 5:2 4:2 2:4 | 3:2 2:2 1:2 0:2 | 1:4 -1:4",
            Lead.Flute, Feel.Calm),

        // 2: playful glockenspiel.
        new(116, 65, "I IV I V I IV V I vi IV I V IV V I V",
            "0:1 2:1 4:2 4:2 2:2 | 3:1 5:1 7:2 7:2 5:2 | 4:2 2:2 0:2 2:2 | 1:2 4:2 6:4 | 0:1 2:1 4:2 4:2 7:2 | 5:2 3:2 5:4 | 4:2 6:2 1:2 4:2 | 0:6 r:2 |"
            + " 5:2 5:1 4:1 2:2 5:2 | 3:2 5:2 7:4 | 4:2 2:2 4:2 7:2 | 6:4 4:4 | 5:2 7:2 5:2 3:2 | 4:2 6:2 8:4 | 7:2 4:2 2:2 0:2 | 1:2 4:2 6:2 4:2",
            Lead.Glock, Feel.Playful, Lead.Pluck),

        // 3: playful ukulele melody with a flute on top.
        new(112, 62, "I vi IV V I vi IV V IV I V I IV V vi V",
            "0:2 4:2 7:2 4:2 | 5:2 4:2 2:4 | 3:2 5:2 7:2 5:2 | 4:2 6:1 5:1 4:4 | 2:2 4:2 7:2 9:2 | 8:2 7:2 5:4 | 7:2 5:2 3:2 5:2 | 4:6 r:2 |"
            + " 3:1 3:1 5:2 7:2 5:2 | 4:1 4:1 2:2 0:4 | 1:2 4:2 6:2 4:2 | 2:6 r:2 | 3:2 5:2 7:4 | 6:2 4:2 1:4 | 5:2 7:2 5:2 2:2 | 4:2 1:2 6:2 4:2",
            Lead.Pluck, Feel.Playful, Lead.Flute),

        // 4: easy-going flute.
        new(108, 70, "I IV vi V I IV V I vi IV I V IV I V V",
            "2:3 1:1 0:4 | 3:2 5:2 5:4 | 5:2 4:2 2:2 0:2 | 1:4 4:4 | 2:2 4:2 7:2 4:2 | 5:2 3:2 0:4 | 1:2 4:2 6:4 | 7:6 r:2 |"
            + " 9:2 7:2 5:4 | 7:2 5:2 3:4 | 4:2 2:2 0:2 2:2 | 1:4 6:2 4:2 | 3:2 5:2 7:2 5:2 | 4:2 2:2 0:4 | 1:2 4:2 6:2 8:2 | 8:4 6:2 4:2",
            Lead.Flute, Feel.Calm, Lead.Glock),

        // 5: bouncy and bright, also the podium.
        new(120, 67, "I I IV IV V V I I IV IV I vi ii V I V",
            "0:2 0:1 2:1 4:2 2:2 | 4:2 7:2 4:4 | 3:2 3:1 5:1 7:2 5:2 | 5:2 3:2 0:4 | 1:2 1:1 4:1 6:2 4:2 | 8:2 6:2 4:4 | 4:2 2:2 0:2 2:2 | 4:6 r:2 |"
            + " 5:2 7:2 10:2 7:2 | 8:2 7:2 5:4 | 4:2 2:2 4:2 7:2 | 5:2 4:2 2:4 | 1:2 3:2 5:2 3:2 | 4:2 6:2 8:4 | 7:4 4:2 2:2 | 1:2 4:2 6:2 8:2",
            Lead.Glock, Feel.Playful, Lead.Pluck),

        // 6: fair polka on the accordion.
        new(144, 72, "I V V I I IV V I IV I V I IV I V V",
            "4:1 3:1 2:1 3:1 4:2 4:2 | 4:1 5:1 6:1 5:1 4:2 1:2 | 1:1 2:1 3:1 4:1 6:2 4:2 | 7:4 4:2 r:2 | 2:1 2:1 4:1 4:1 7:2 4:2 | 5:1 5:1 7:1 5:1 3:2 5:2 | 4:1 6:1 8:1 6:1 4:2 1:2 | 0:2 r:2 4:1 5:1 6:1 7:1 |"
            + " 8:2 7:1 5:1 3:2 5:2 | 7:2 4:1 2:1 0:2 4:2 | 6:1 5:1 4:1 5:1 6:2 8:2 | 7:4 r:2 4:2 | 5:1 6:1 7:1 5:1 3:2 0:2 | 2:1 3:1 4:1 2:1 0:2 7:2 | 6:1 5:1 4:1 3:1 1:2 4:2 | 6:2 4:2 1:2 -1:2",
            Lead.Accordion, Feel.Fair, Lead.Glock),

        // 7: fair galop with brass.
        new(152, 67, "I IV V I I IV V V vi IV I V IV V I V",
            "0:1 4:1 7:1 4:1 9:2 7:2 | 8:1 7:1 5:1 3:1 5:4 | 4:1 6:1 8:1 6:1 4:2 1:2 | 2:2 0:2 4:2 r:2 | 0:1 2:1 4:1 7:1 9:2 7:2 | 10:1 9:1 7:1 5:1 3:4 | 4:2 6:2 8:2 6:2 | 8:1 7:1 6:1 5:1 4:4 |"
            + " 5:2 7:2 9:2 7:2 | 10:2 7:2 5:2 3:2 | 4:1 2:1 0:1 2:1 4:2 7:2 | 8:2 6:2 4:4 | 3:1 5:1 7:1 5:1 3:2 7:2 | 8:1 6:1 4:1 6:1 8:2 4:2 | 7:2 4:2 2:2 0:2 | 1:1 2:1 4:1 6:1 8:2 6:2",
            Lead.Brass, Feel.Fair, Lead.Glock),

        // 8: a lullaby: slow, soft, a glockenspiel over calm strums, rocking thirds.
        new(66, 65, "I IV I V I IV V I",
            "4:3 2:1 4:2 2:2 | 5:3 3:1 5:4 | 4:2 2:2 0:2 2:2 | 1:6 r:2 | 4:3 2:1 4:2 7:2 | 5:2 3:2 0:4 | 1:2 2:2 3:2 1:2 | 4:6 r:2",
            Lead.Glock, Feel.Calm),
    ];

    /// <summary>
    /// Maps a numeral to its zero-based scale degree. Case matters for the lookup, but it does not
    /// choose major or minor: that follows from the scale notes Accompany stacks. A numeral missing
    /// here makes Build throw.
    /// </summary>
    private static readonly Dictionary<string, int> Numerals = new(StringComparer.Ordinal)
    {
        ["I"] = 0, ["ii"] = 1, ["iii"] = 2, ["IV"] = 3, ["V"] = 4, ["vi"] = 5,
    };

    /// <summary>
    /// Unlike Recipe, this has no range check, so an id outside the table throws.
    /// </summary>
    internal static Track Get(int id) => Tracks[id];

    /// <summary>
    /// Builds a new recipe on each call and returns null for an id out of range.
    /// </summary>
    public static Recipe? Recipe(int id) => id is >= 0 and < Count ? Build(Tracks[id]) : null;

    /// <summary>The length in eighths of each bar of a track's melody, and the number of bars of its chords.</summary>
    internal static (int[] MelodyBars, int ChordBars) Measure(Track track) =>
        ([.. track.Melody.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(bar => ParseMelody(bar).Sum(n => n.Eighths))],
            track.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length);

    /// <summary>
    /// A null Step is a rest: it makes no sound but still takes up its Eighths.
    /// </summary>
    private readonly record struct Note(int? Step, int Eighths);

    /// <summary>
    /// Splits on spaces alone, so a bar mark needs a space on either side when a whole melody is
    /// passed. Bar marks are dropped and have no effect on timing; a note's position comes from the
    /// durations before it. A token without a colon, or with a bad number, throws.
    /// </summary>
    private static List<Note> ParseMelody(string melody)
    {
        var notes = new List<Note>();
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var step = token[..colon];
            var eighths = int.Parse(token[(colon + 1)..], CultureInfo.InvariantCulture);
            notes.Add(new Note(step == "r" ? null : int.Parse(step, CultureInfo.InvariantCulture), eighths));
        }

        return notes;
    }

    private static int Midi(int tonic, int step)
    {
        // Floor, not integer division, keeps the scale index in 0..6 for negative steps. With
        // tonic 67, step -1 gives octave -1 and Major[6] = 11, so 67 - 12 + 11 = 66, a semitone
        // below the tonic; step 8 gives 67 + 12 + 2 = 81.
        var octave = (int)Math.Floor(step / 7.0);
        return tonic + 12 * octave + Major[step - 7 * octave];
    }

    /// <summary>
    /// Equal temperament around MIDI note 69 at 440 Hz: 12 more doubles the frequency, and 72 gives
    /// about 523 Hz.
    /// </summary>
    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static Recipe Build(Track track)
    {
        // Seconds per eighth, with Bpm counting quarter notes: 60 / Bpm / 2. At 120 that is 0.25
        // s, so a bar lasts 2 s.
        var eighth = 30f / track.Bpm;
        var bars = track.Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The loop length comes from the chords alone: 16 bars at 120 make 32 s. Notes still
        // ringing at that point are folded onto the start by Master.
        var length = bars.Length * 8 * eighth;
        var parts = new List<Part>();

        // Time is counted in whole eighths and multiplied out per note, so rounding errors don't
        // build up along the track.
        var t = 0;
        foreach (var note in ParseMelody(track.Melody))
        {
            if (note.Step is { } step)
            {
                var freq = Hz(Midi(track.Tonic, step));
                parts.AddRange(Play(track.Lead, t * eighth, note.Eighths * eighth, freq, 1f));
                if (track.Double != Lead.None)
                {
                    // The doubling voice plays the same notes at 0.3 of the lead's volume. A
                    // glockenspiel double goes an octave higher; other doubles stay at the
                    // melody's pitch.
                    parts.AddRange(Play(track.Double, t * eighth, note.Eighths * eighth, freq * (track.Double == Lead.Glock ? 2f : 1f), 0.3f));
                }
            }

            // Advances for rests too, otherwise all later notes would come early.
            t += note.Eighths;
        }

        for (var bar = 0; bar < bars.Length; bar++)
        {
            var halves = bars[bar].Split(',');
            for (var h = 0; h < halves.Length; h++)
            {
                // One chord spans 8 eighths, two span 4 each. For "ii,V" in bar 6, counted from
                // zero, the chords start at eighths 48 and 52. The division is whole, so only a
                // count that divides 8 fills the bar.
                var span = 8 / halves.Length;
                var degree = Numerals[halves[h]];
                var first = bar * 8 + h * span;
                Accompany(track, parts, degree, first, span, eighth);
            }

            // Called once per bar, outside the chord loop, so a split bar doesn't get its
            // percussion twice.
            Percussion(track.Feel, parts, bar * 8, eighth, bar);
        }

        return new Recipe(parts, length, loop: true);
    }

    /// <summary>
    /// Appends the strums and bass of one chord to the list. Both first and span are in eighths,
    /// first counting from the start of the track.
    /// </summary>
    private static void Accompany(Track track, List<Part> parts, int degree, int first, int span, float eighth)
    {
        var chordRoot = track.Tonic - 12;
        // Takes every other scale step from the degree, an octave below the melody's tonic. With
        // tonic 72, ii gives 62, 65, 69 (minor) and V gives 67, 71, 74 (major).
        int[] chord = [Midi(chordRoot, degree), Midi(chordRoot, degree + 2), Midi(chordRoot, degree + 4)];
        var root = Hz(Midi(track.Tonic - 24, degree));
        var fifth = Hz(Midi(track.Tonic - 24, degree + 4));
        // Keeps the bass low. With tonic 72, the root of V is about 196 Hz and drops to 98, while
        // that of I, about 131 Hz, stays. Root and fifth are halved together to keep their
        // interval.
        if (root > 140f)
        {
            root *= 0.5f;
            fifth *= 0.5f;
        }

        (int At, float Velocity)[] strums = track.Feel switch
        {
            Feel.Gentle => [(0, 1f), (3, 0.45f), (4, 0.8f), (6, 0.45f)],
            Feel.Calm => [(0, 0.8f), (4, 0.6f)],
            Feel.Playful => [(0, 1f), (2, 0.6f), (4, 0.85f), (6, 0.6f)],
            _ => [(2, 1f), (6, 0.9f)],
        };
        foreach (var (at, velocity) in strums)
        {
            // Strum times count from the chord's start, so a half-bar chord keeps only those
            // before eighth 4. Without this its later strums would sound over the next chord.
            if (at >= span)
            {
                continue;
            }

            var start = (first + at) * eighth;
            for (var k = 0; k < chord.Length; k++)
            {
                var f = Hz(chord[k]);
                // Fair sounds the three notes together as a short accordion stab. The other feels
                // pluck them 12 ms apart, lowest first, like a hand crossing strings.
                parts.Add(track.Feel == Feel.Fair
                    ? Instrument(Lead.Accordion, start, eighth * 1.2f, f, 0.16f * velocity)
                    : Instrument(Lead.Pluck, start + k * 0.012f, 0.7f, f, (track.Feel == Feel.Calm ? 0.13f : 0.18f) * velocity));
            }
        }

        parts.Add(Bass(first * eighth, eighth * Math.Min(span, 3), root, 0.55f));
        // Only a full bar has room for the fifth on eighth 4; in a split bar the second chord puts
        // its own root there. The fifth ends at eighth 7, just where Playful adds a quiet root an
        // octave up to lead into the next bar.
        if (span >= 8)
        {
            parts.Add(Bass((first + 4) * eighth, eighth * 3, fifth, 0.45f));
            if (track.Feel is Feel.Playful)
            {
                parts.Add(Bass((first + 7) * eighth, eighth, root * 2f, 0.25f));
            }
        }
    }

    private static void Percussion(Feel feel, List<Part> parts, int first, float eighth, int bar)
    {
        for (var e = 0; e < 8; e++)
        {
            var at = (first + e) * eighth;
            // Even eighths fall on the quarter-note beats and get the louder shaker.
            var onBeat = e % 2 == 0;
            switch (feel)
            {
                case Feel.Gentle:
                    parts.Add(Shaker(at, onBeat ? 0.1f : 0.06f, bar * 8 + e));
                    if (e == 0)
                    {
                        parts.Add(Kick(at, 0.35f));
                    }

                    break;
                case Feel.Calm:
                    parts.Add(Shaker(at, onBeat ? 0.07f : 0.04f, bar * 8 + e));
                    if (e == 6)
                    {
                        parts.AddRange(Sfx.Tock(at, 1100f, 0.12f));
                    }

                    break;
                case Feel.Playful:
                    parts.Add(Shaker(at, onBeat ? 0.1f : 0.07f, bar * 8 + e));
                    if (e is 0 or 4)
                    {
                        parts.Add(Kick(at, 0.45f));
                    }

                    if (e is 2 or 6)
                    {
                        parts.AddRange(Clap(at, 0.2f, bar * 8 + e));
                    }

                    break;
                default:
                    // Reached by Fair. The copy doubles the shaker's length and slows its decay,
                    // so it rings longer than in the other feels.
                    parts.Add(Shaker(at, onBeat ? 0.12f : 0.09f, bar * 8 + e) with { Length = 0.1f, Tau = 0.03f });
                    if (e is 0 or 4)
                    {
                        parts.Add(Kick(at, 0.5f));
                    }

                    if (e is 2 or 6)
                    {
                        parts.AddRange(Clap(at, 0.25f, bar * 8 + e));
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Brass has to be picked out here, because Instrument has no case for it and would play an
    /// accordion instead.
    /// </summary>
    private static IEnumerable<Part> Play(Lead lead, float at, float length, float freq, float volume) =>
        lead == Lead.Brass
            ? [Sfx.Brass(at, freq, length * 0.95f, 0.45f * volume)]
            : [Instrument(lead, at, length, freq, volume)];

    /// <summary>
    /// Bell and pluck have a minimum length, so short notes ring on over the following ones. Flute
    /// and accordion stop slightly before the note's end, which leaves a gap between repeated
    /// notes. The pluck's seed comes from its pitch, so equal notes get the same noise burst.
    /// </summary>
    private static Part Instrument(Lead lead, float at, float length, float freq, float volume) => lead switch
    {
        Lead.Glock => Sfx.Bell(at, freq, MathF.Max(length, 0.9f), 0.5f * volume),
        Lead.Flute => new Part
        {
            Start = at, Freq = freq, Length = length * 0.95f, Attack = 0.04f, Release = 0.08f, VibRate = 5f, VibDepth = 0.15f,
            VibDelay = 0.15f, Partials = [2f, 0.15f, 3f, 0.05f], Volume = 0.45f * volume,
        },
        Lead.Pluck => new Part
        {
            Wave = Wave.Pluck, Start = at, Freq = freq, Length = MathF.Max(length, 0.7f), Damping = 0.995f, LowPass = 3500f,
            Attack = 0.001f, Release = 0.08f, Volume = 0.6f * volume, Seed = (int)freq,
        },
        _ => new Part
        {
            Wave = Wave.Saw, Start = at, Freq = freq, Length = length * 0.92f, Detune = 14f, LowPass = 2200f, Attack = 0.02f,
            Release = 0.05f, AmRate = 5f, AmDepth = 0.1f, Volume = 0.4f * volume,
        },
    };

    private static Part Bass(float at, float length, float freq, float volume) =>
        new()
        {
            Wave = Wave.Triangle, Start = at, Freq = freq, Length = length, Attack = 0.005f, Tau = 0.45f, Release = 0.06f,
            Volume = volume, Partials = [2f, 0.15f],
        };

    /// <summary>
    /// A sine falling from 110 to 45 Hz within 60 ms; the quick drop is what makes it a thump
    /// rather than a tone.
    /// </summary>
    private static Part Kick(float at, float volume) =>
        new() { Start = at, Freq = 110f, FreqEnd = 45f, SlideTime = 0.06f, Length = 0.2f, Tau = 0.07f, Attack = 0.002f, Volume = volume };

    /// <summary>
    /// The seed wraps at 16, one value per eighth, so the noise varies from hit to hit and repeats
    /// every two bars, identically on each render.
    /// </summary>
    private static Part Shaker(float at, float volume, int seed) =>
        new() { Wave = Wave.Noise, Start = at, Length = 0.05f, HighPass = 6000f, Attack = 0.008f, Tau = 0.015f, Volume = volume, Seed = 500 + seed % 16 };

    private static IEnumerable<Part> Clap(float at, float volume, int seed)
    {
        // The seed wraps at 8, and callers clap on eighths 2 and 6 of a bar, so two noise patterns
        // alternate: 702 and 706.
        yield return new Part { Wave = Wave.Noise, Start = at, Length = 0.12f, Band = 1800f, BandQ = 0.8f, Attack = 0.002f, Tau = 0.035f, Volume = volume, Seed = 700 + seed % 8 };
        // A short low tone under the noise gives the clap some body, at 0.4 of its volume.
        yield return new Part { Wave = Wave.Triangle, Start = at, Freq = 190f, Length = 0.08f, Tau = 0.03f, Volume = volume * 0.4f };
    }
}
