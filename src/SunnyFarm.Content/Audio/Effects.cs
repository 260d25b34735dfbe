/*
 * Turns the id of a sound effect into a list of synthesized parts, built from the shared building
 * blocks of Sfx and from the private methods below. Recipe is the way in: it asks Parts for the
 * parts of the id, adds the loudness from Level and wraps both in a new Recipe, so nothing is
 * cached between calls. Within a range of ids, the offset from the first id (often called v) goes
 * through P to scale frequencies and through T to scale times, or picks a different arrangement.
 * Times are in seconds from the start of the effect and each part carries its own start, so parts
 * overlap freely and the order they are listed in does not set the timing.
 */
using static SunnyFarm.Content.Audio.Sfx;

namespace SunnyFarm.Content.Audio;

/// <summary>The recipe of every sound effect id; ranges of ids are one sound in slightly different pitch and timing.</summary>
internal static class Effects
{
    /// <summary>
    /// One more than the highest id, since ids run from 0 to 193 and Parts has an arm for each of
    /// them. Nothing here derives it from the switch or from Names, so a new id 194 needs this
    /// raised by hand. Ids 11 and 12 have a recipe but no entry in Names, so the ids covered by
    /// Names cannot stand in for this number.
    /// </summary>
    public const int Count = 194;

    /// <summary>The name of every sound effect the game plays, by id: the game's named constants are made from it.</summary>
    public static readonly SoundName[] Names =
    [
        new(0, "RoosterCrow", "a rooster crows: the farm wakes up (the start screen rises)"),
        new(1, "ButtonClick", "a button or a chooser arrow is pressed"),
        new(2, "Sparkle", "the tap sparkle: a small success"),
        new(3, "PickUp", "something is picked up or pressed"),
        new(4, "Appear", "something appears (the pop-in)"),
        new(5, "Hide", "something disappears or glides back home"),
        new(6, 8, "Dung", "an animal drops dung"),
        new(9, "MedalsClose", "the medals window closes"),
        new(10, "ScannerOn", "the scanner is picked up and switches on"),
        new(13, "ScannerZoom", "the scanner's big screen opens or closes"),
        new(14, "GermEaterOpens", "the germ-eater opens its mouth"),
        new(15, 16, "GermSwallowed", "a germ is swallowed"),
        new(17, "TweezersClick", "the tweezers' jaws open or close"),
        new(18, 20, "GermsGiggle", "the germs giggle"),
        new(21, "WaterPlop", "something goes into or comes out of water"),
        new(22, "SquirtPop", "a milk squirt; a jar pops in or out"),
        new(23, "PutInPlace", "something is put in its place"),
        new(24, "FleaPip", "a flea appears or disappears"),
        new(25, 26, "FleaFalls", "a flea falls towards the jar"),
        new(27, "FleaHops", "a flea hops to another spot"),
        new(28, "FleaSqueaks", "a flea is picked up"),
        new(29, "FleaInTheJar", "a flea lands in the jar"),
        new(30, "ScissorsSnip", "a snip of the scissors"),
        new(31, 33, "IntoTheBin", "a thing lands in the bin"),
        new(34, "HorseshoeInTheBin", "the old horseshoe lands in the bin"),
        new(35, 37, "HammerBlow", "a hammer blow on a nail"),
        new(38, 39, "ProducePicked", "a vegetable is picked off the plant, or is back at its place"),
        new(40, 41, "Grows", "something grows or comes alive"),
        new(42, "BeetleFalls", "a sprayed beetle spins and falls off"),
        new(43, 47, "ProduceLands", "tipped-out produce lands on the ground"),
        new(48, 50, "CrowCaws", "a crow takes off or lands"),
        new(51, "ScytheSwish", "a grain stalk is cut"),
        new(52, "HarvesterStarts", "the harvester's engine starts"),
        new(53, "HarvesterStops", "the harvester stops"),
        new(54, "TractorStarts", "a tractor's engine starts"),
        new(55, "TractorStops", "a tractor stops"),
        new(56, "BombPoof", "a bomb is sliced"),
        new(57, 58, "BladeWhoosh", "the finger touches down: a swipe starts"),
        new(59, 61, "FruitSliced", "a fruit is sliced"),
        new(62, "PuzzlePieceFits", "a puzzle piece fits"),
        new(63, 66, "MudSplash", "a splash in a mud puddle"),
        new(67, "RightAnswer", "a right answer"),
        new(68, "WrongAnswer", "a wrong answer, gently"),
        new(69, "TractorHorn", "a tractor's horn: another tractor chosen, or ready to drive"),
        new(70, "WinFanfare", "a game is won: fanfare and cheering"),
        new(71, 72, "DogBarks", "a happy bark"),
        new(73, "MouseSqueaks", "the peeking mouse is tapped"),
        new(74, 76, "ChildrenCheer", "the guides' happy yay and giggle"),
        new(77, 79, "GooseHonks", "a goose honks"),
        new(80, 82, "CowMunches", "a cow eats or takes a pill"),
        new(83, 85, "CowDrinks", "a cow drinks"),
        new(86, 89, "CowMoos", "a cow's happy moo"),
        new(90, "CowSpeaks", "a cow's chatty moo"),
        new(91, 93, "SheepStartled", "a startled sheep's baa"),
        new(94, 96, "SheepMunches", "a sheep eats"),
        new(97, 99, "SheepDrinks", "a sheep drinks"),
        new(100, 105, "SheepBaas", "a sheep's happy baa"),
        new(106, 108, "PigJumps", "a pig jumps into a puddle"),
        new(109, 111, "PigMunches", "a pig eats or takes a pill"),
        new(112, 114, "PigDrinks", "a pig drinks"),
        new(115, 117, "PigOinks", "a pig's happy oink"),
        new(118, 120, "HorseNeighs", "the child's horse gains ground in the race"),
        new(121, 123, "HorseMunches", "a horse eats or takes a pill"),
        new(124, 126, "HorseDrinks", "a horse drinks"),
        new(127, 129, "HorseWhinnies", "a horse's happy whinny"),
        new(130, 134, "DuckNibbles", "a duck eats"),
        new(135, 137, "DuckQuacksOnLand", "a duck's happy quack on land"),
        new(138, 140, "DuckHops", "a duck jumps into the water or hops off the nest"),
        new(141, "DuckContent", "a contented quack: a duck soaped, or fed a fish"),
        new(142, 144, "DucklingsPeep", "the ducklings cheer"),
        new(145, 147, "DuckLaysAnEgg", "a mother duck lays her egg"),
        new(148, 150, "DuckQuacks", "a duck quacks"),
        new(151, 156, "ChickenClucks", "a chicken's happy clucks"),
        new(157, 161, "ChickenPecks", "a chicken eats food or a worm"),
        new(162, 164, "ChickenSips", "a chicken drinks"),
        new(165, "WormPops", "a worm pops out of the ground"),
        new(166, 168, "ChickenSurprised", "a chicken or hen is picked up or set on a nest"),
        new(169, 171, "HenLaysAnEgg", "a hen lays an egg"),
        new(172, 174, "EggCracks", "an egg is tapped"),
        new(175, 177, "EggHatches", "the duckling hatches"),
        new(178, 180, "DuckQuacksInWater", "a duck's happy quack in the water"),
        new(181, "TractorCollects", "the small tractor collects a thing"),
        new(182, "TractorBumps", "the small tractor bumps into something"),
        new(183, 185, "DuckSplashes", "a duck lands in the water"),
        new(186, "RaceStarts", "the start of a race"),
        new(187, "MedalTaDaa", "the big medal springs up"),
        new(188, "LineCast", "the fishing line is cast"),
        new(189, "HookPlop", "the hook hits the water"),
        new(190, "LineReeledIn", "the fishing line is reeled in"),
        new(191, 192, "TractorHops", "the road tractor hops"),
        new(193, "WrongPlaceWobble", "an item let go in the wrong place wobbles before it glides back"),
    ];

    /// <summary>The recipe of effect <paramref name="id"/>, or null when it has none.</summary>
    public static Recipe? Recipe(int id)
    {
        // Most arms only create a lazy sequence at this point; the bodies of the iterator methods
        // run when the parts are enumerated. The null test below is still reliable, because an
        // iterator call gives a sequence and never null, which leaves null to the ids without an
        // arm, such as -1 or 194.
        var parts = Parts(id);
        return parts is null ? null : new Recipe(parts, level: Level(id));
    }

    /// <summary>
    /// Loudness of a whole effect, apart from the Volume of single parts, which balances the parts
    /// against each other. Ids not listed get 1, so a new effect needs no entry. A range can be
    /// split: of the dung sounds 6 to 8, only 8, the one with two plops, is lowered to 0.9.
    /// </summary>
    private static float Level(int id) => id switch
    {
        1 or 17 or 24 or 157 or 158 or 159 or 160 or 161 => 0.8f,
        >= 130 and <= 134 => 0.8f,
        8 => 0.9f,
        _ => 1f,
    };

    /// <summary>
    /// Maps each id to its parts. A range passes on the offset from its first id, so 7 becomes
    /// Dung(1) and 137 becomes a quack at pitch P(2); moving a range means changing both its bounds
    /// and every subtraction in its arm. Some ids inside a range get their own arrangement: 116 and
    /// 129 put a snort first, 136 quacks twice, and 88 and 89 change the moo's pitch or length. For
    /// the ducklings, 2 + (id - 142) % 2 gives 2, 3 and 2 peeps for 142, 143 and 144.
    /// </summary>
    private static IEnumerable<Part>? Parts(int id) => id switch
    {
        0 => Rooster(0f, 1f),
        1 => Tock(0f, 1050f),
        2 => Sparkle(0f, 0.05f, 1f, 1568f, 2093f, 2637f, 3136f),
        3 => Pop(0f, 300f, 620f, 0.1f),
        4 => Appear(),
        5 => Hide(),
        >= 6 and <= 8 => Dung(id - 6),
        9 => [Whoosh(0f, 0.22f, 3000f, 700f), .. Tock(0.2f, 1300f, 0.7f)],
        10 => PowerUp(),
        11 => Pop(0f, 480f, 900f, 0.12f),
        12 => [Bell(0f, 1760f, 0.45f)],
        13 => Zoom(),
        14 => Aaah(),
        15 or 16 => [Gulp(0f, 320f * P(id - 15)), Gulp(0.08f, 220f * P(id - 15), 0.6f), Squeak(0.2f, 2600f * P(id - 15), 0.09f, 0.6f)],
        17 => [Metal(0f, 4200f, 0.06f), new Part { Wave = Wave.Noise, Length = 0.01f, HighPass = 5000f, Tau = 0.003f, Volume = 0.4f }],
        >= 18 and <= 20 => Giggle(0f, 1.6f * P(id - 18), 4 + (id - 18), 0.09f * T(id - 18)),
        21 => [.. Plop(0f, 360f), Bubble(0.12f, 700f, 0.05f, 0.3f)],
        22 => [new Part { Wave = Wave.Noise, Length = 0.12f, Band = 3200f, BandQ = 1.2f, Tau = 0.05f, Volume = 0.35f }, Bubble(0.06f, 500f, 0.07f)],
        23 => [.. Thud(0f, 170f, 0.6f), .. Tock(0f, 720f, 0.8f), Bell(0.05f, 2637f, 0.25f, 0.35f)],
        24 => Pop(0f, 1800f, 2500f, 0.05f),
        25 or 26 => [Whistle(0f, 2400f * P(id - 25), 900f * P(id - 25), 0.6f * T(id - 25))],
        27 => [Boing(0f, 900f, 0.25f)],
        28 => [Squeak(0f, 2500f, 0.15f)],
        29 => [new Part { Freq = 3520f, Length = 0.5f, Tau = 0.12f, Attack = 0.001f, Partials = [2.32f, 0.4f, 4.25f, 0.2f], Release = 0.05f }],
        30 => Snip(),
        >= 31 and <= 33 => Bin(id - 31),
        34 => [Metal(0f, 330f, 1f), .. Thud(0f, 100f, 0.6f)],
        >= 35 and <= 37 => [Metal(0f, 1800f * P(id - 35), 0.3f), .. Tock(0f, 600f * P(id - 35), 0.6f)],
        38 or 39 => [.. Pop(0f, 250f * P(id - 38), 700f * P(id - 38), 0.08f), new Part { Wave = Wave.Noise, Length = 0.03f, Band = 1500f, Tau = 0.008f, Volume = 0.5f }],
        40 or 41 => Bloom(P(id - 40)),
        42 => [Whistle(0f, 2000f, 700f, 0.5f), .. Tock(0.5f, 500f), Boing(0.52f, 400f, 0.2f, 0.4f)],
        >= 43 and <= 47 => GrassThud(id - 43),
        >= 48 and <= 50 => Crow(id - 48),
        51 => [Whoosh(0f, 0.18f, 1500f, 5000f), new Part { Wave = Wave.Noise, Start = 0.15f, Length = 0.04f, HighPass = 4000f, Tau = 0.01f, Volume = 0.5f }],
        52 => EngineStart(big: true),
        53 => Chug(0f, 5, 0.12f, 0.32f, 55f, 1f, 53, 0.6f),
        54 => EngineStart(big: false),
        55 => Chug(0f, 3, 0.13f, 0.3f, 75f, 1f, 55, 0.5f),
        56 => Poof(),
        57 or 58 => [Whoosh(0f, 0.2f * T(id - 57), 800f * P(id - 57), 4000f * P(id - 57))],
        >= 59 and <= 61 => Slice(id - 59),
        62 => [.. Tock(0f, 1400f), .. Tock(0.03f, 900f, 0.8f), .. Sparkle(0.08f, 0.05f, 0.5f, 2093f, 2637f)],
        >= 63 and <= 66 => Mud(id - 63),
        67 => [Bell(0f, 1047f, 0.4f), Bell(0.15f, 1568f, 0.5f)],
        68 => [Soft(0f, 392f, 0.16f), Soft(0.2f, 330f, 0.2f)],
        69 => [.. Horn(0f, 440f, 0.14f), .. Horn(0.2f, 440f, 0.16f)],
        70 => Fanfare(),
        71 => Bark(0f, 1f),
        72 => [.. Bark(0f, 1.08f), .. Bark(0.24f, 1f)],
        73 => [Squeak(0f, 3200f, 0.08f), Squeak(0.11f, 3500f, 0.07f, 0.8f)],
        74 => [Yay(0f, 1f)],
        75 => Giggle(0f, 1f, 5),
        76 => [Yay(0f, 1.12f, 0.5f), .. Giggle(0.5f, 1.1f, 3)],
        >= 77 and <= 79 => [Honk(0f, P(id - 77), 0.28f * T(id - 77)), Honk(0.34f * T(id - 77), P(id - 77) * 0.96f, 0.22f)],
        >= 80 and <= 82 => Munch(0f, 3, 0.28f * T(id - 80), 130f * P(id - 80), 0.5f, 80 + id),
        >= 83 and <= 85 => Slurp(0f, 0.35f * T(id - 83), 0.8f * P(id - 83), 2, id),
        >= 86 and <= 89 => Moo(0f, P(id - 86) * (id == 88 ? 0.9f : 1f), (id == 89 ? 0.9f : 1.1f) * T(id - 86)),
        90 => [.. Moo(0f, 1.05f, 0.75f), .. Moo(0.8f, 1.2f, 0.5f)],
        >= 91 and <= 93 => [Baa(0f, 1.15f * P(id - 91), 0.45f * T(id - 91))],
        >= 94 and <= 96 => [.. Crunch(0f, 4, 0.12f * T(id - 94), 0.8f, id, 3200f), .. Munch(0.05f, 2, 0.25f, 200f * P(id - 94), 0.3f, id)],
        >= 97 and <= 99 => Slurp(0f, 0.3f * T(id - 97), 1f * P(id - 97), 1, id),
        >= 100 and <= 105 => [Baa(0f, P(id - 100), 0.7f * T(id - 100))],
        >= 106 and <= 108 => [.. Oink(0f, P(id - 106), 1), Wheee(0.22f, P(id - 106))],
        >= 109 and <= 111 => [.. Munch(0f, 2, 0.25f, 150f * P(id - 109), 0.5f, id), Snort(0.5f, P(id - 109)), .. Oink(0.62f, P(id - 109), 1)],
        >= 112 and <= 114 => Slurp(0f, 0.35f * T(id - 112), 0.85f * P(id - 112), 2, id),
        >= 115 and <= 117 => id == 116 ? [Snort(0f, 1f), .. Oink(0.12f, 1.05f, 2)] : Oink(0f, P(id - 115), id == 115 ? 2 : 3),
        >= 118 and <= 120 => Neigh(0f, P(id - 118), 1f * T(id - 118)),
        >= 121 and <= 123 => [.. Crunch(0f, 8, 0.07f * T(id - 121), 1f, id, 2000f), .. Munch(0f, 2, 0.3f, 110f * P(id - 121), 0.4f, id)],
        >= 124 and <= 126 => Slurp(0f, 0.4f * T(id - 124), 0.7f * P(id - 124), 2, id),
        >= 127 and <= 129 => id == 129 ? [Snort(0f, 0.8f), .. Neigh(0.2f, 1.05f, 0.6f)] : Neigh(0f, 1.05f * P(id - 127), 0.7f),
        >= 130 and <= 134 => Dabble(id - 130),
        >= 135 and <= 137 => id == 136 ? [.. Quack(0f, 1.05f), .. Quack(0.26f, 1f)] : Quack(0f, P(id - 135)),
        >= 138 and <= 140 => Hop(id - 138),
        141 => [.. Quack(0f, 1.05f, 0.18f), .. Quack(0.24f, 0.98f, 0.24f)],
        >= 142 and <= 144 => Enumerable.Range(0, 2 + (id - 142) % 2).Select(k => Peep(k * 0.15f * T(id - 142), P(id - 142) * (k % 2 == 0 ? 1f : 0.95f))),
        >= 145 and <= 147 => [EffortQuack(P(id - 145)), .. Pop(0.75f * T(id - 145), 400f, 800f, 0.1f)],
        >= 148 and <= 150 => Quack(0f, P(id - 148), 0.22f * T(id - 148)),
        >= 151 and <= 156 => Clucks(id - 151),
        >= 157 and <= 161 => Enumerable.Range(0, 3).SelectMany(k => Tock(k * 0.11f * T(id - 157), 1500f * P(id - 157) * (k == 1 ? 0.94f : 1f), 0.8f)),
        >= 162 and <= 164 => [Bubble(0f, 900f * P(id - 162), 0.05f), Bubble(0.13f * T(id - 162), 1000f * P(id - 162), 0.05f, 0.8f)],
        165 => [.. Squelch(0f, 0.15f, 400f, 0.7f), .. Pop(0.08f, 200f, 500f, 0.12f)],
        >= 166 and <= 168 => [Cluck(0f, P(id - 166), 0.22f, [0f, 0.8f, 0.6f, 1f, 1f, 1.3f])],
        >= 169 and <= 171 => [Cluck(0f, P(id - 169)), Cluck(0.2f * T(id - 169), P(id - 169)), Cluck(0.42f * T(id - 169), 1.2f * P(id - 169), 0.3f, [0f, 1f, 0.4f, 1.1f, 1f, 0.85f])],
        >= 172 and <= 174 => EggCrack(id - 172, 0f),
        >= 175 and <= 177 => [.. EggCrack(id - 175, 0f), .. EggCrack(id - 175 + 1, 0.06f), Peep(0.3f, P(id - 175)), Peep(0.45f, 0.95f * P(id - 175))],
        >= 178 and <= 180 => [.. Quack(0f, P(id - 178)), .. Splash(0.1f, 0.35f, 0.5f, id)],
        181 => [Bell(0f, 1568f, 0.3f), Bell(0.05f, 2349f, 0.3f), Bell(0.1f, 3136f, 0.4f)],
        182 => [Boing(0f, 300f, 0.4f), .. Thud(0f, 140f, 0.6f)],
        >= 183 and <= 185 => Splash(0f, 0.5f * T(id - 183), 1f, id),
        186 => [.. Horn(0f, 523f, 0.45f)],
        187 => TaDaa(),
        188 => [Whoosh(0f, 0.35f, 600f, 3500f), Whistle(0.05f, 1200f, 2600f, 0.3f, 0.2f)],
        189 => Plop(0f, 280f),
        190 => Reel(),
        191 => [Boing(0f, 500f, 0.35f)],
        192 => Horn(0f, 587f, 0.18f),
        193 => [UhUh(0f, 300f), UhUh(0.22f, 262f)],
        _ => null,
    };

    /// <summary>
    /// One muted note: a triangle wave with its upper harmonics cut by the low-pass at 1500 Hz. The
    /// wrong answer plays two of them, 392 Hz and then the lower 330 Hz, with 0.04 s between the
    /// end of the first at 0.16 s and the second at 0.2 s.
    /// </summary>
    private static Part Soft(float at, float freq, float length) =>
        new() { Wave = Wave.Triangle, Start = at, Freq = freq, Length = length, Attack = 0.01f, Release = 0.06f, LowPass = 1500f };

    /// <summary>
    /// A rising gesture, the counterpart of Hide: both the tone and the whoosh go upwards here and
    /// downwards there.
    /// </summary>
    private static IEnumerable<Part> Appear()
    {
        yield return new Part { Freq = 250f, FreqEnd = 750f, SlideTime = 0.15f, Length = 0.24f, VibRate = 10f, VibDepth = 0.8f, Tau = 0.09f };
        yield return Whoosh(0f, 0.18f, 500f, 2500f, 0.25f);
        // The pop starts at 0.13 s, just before the tone's 0.15 s slide is over, so it lands as
        // the top of the rise. A yield can hand on only one part at a time, hence the loop over a
        // building block that returns several; the other iterators below do the same.
        foreach (var p in Pop(0.13f, 900f, 1200f, 0.07f, 0.6f))
        {
            yield return p;
        }
    }

    /// <summary>
    /// Falls from 700 to 220 Hz while the whoosh drops with it, and has no closing pop, so it ends
    /// more quietly than Appear.
    /// </summary>
    private static IEnumerable<Part> Hide()
    {
        yield return new Part { Freq = 700f, FreqEnd = 220f, Length = 0.26f, Tau = 0.1f, Attack = 0.01f };
        yield return Whoosh(0f, 0.25f, 2500f, 500f, 0.3f);
    }

    /// <summary>
    /// Takes v from 0 to 2: a single plop, a buzz followed by the plop, or two plops.
    /// </summary>
    private static IEnumerable<Part> Dung(int v)
    {
        // This is a lazy query, not a list, so each arm that uses it can enumerate it and shift it
        // without affecting the others.
        var plop = Squelch(0f, 0.18f, 300f, 0.6f, 60 + v).Concat(Pop(0f, 180f, 90f, 0.15f));
        // For v = 1 the buzz is a 90 Hz square wave pulsing 30 times a second for 0.25 s, and the
        // plop is moved to 0.28 s to leave a gap of 0.03 s. The last arm serves v = 2: the plop
        // stays at 0 and a second one, with a quieter pop of slightly different pitch, follows at
        // 0.22 s.
        return v switch
        {
            0 => plop,
            1 => [new Part { Wave = Wave.Square, Freq = 90f, Length = 0.25f, AmRate = 30f, AmDepth = 0.8f, LowPass = 500f, Volume = 0.5f, Attack = 0.02f, Release = 0.05f }, .. Shift(plop, 0.28f)],
            _ => [.. Shift(plop, 0f), .. Shift(Squelch(0f, 0.14f, 350f, 0.5f, 70).Concat(Pop(0f, 200f, 100f, 0.12f, 0.8f)), 0.22f)],
        };
    }

    /// <summary>
    /// Moves a group of parts later by the same amount and keeps their spacing, since the shift is
    /// added to each start: parts at 0 and 0.1 s shifted by 0.28 become 0.28 and 0.38 s. The with
    /// expression makes changed copies, so the parts passed in keep their own times.
    /// </summary>
    private static IEnumerable<Part> Shift(IEnumerable<Part> parts, float by) => parts.Select(p => p with { Start = p.Start + by });

    /// <summary>
    /// Two short beeps, the second higher, over a quiet glide. The glide's length of 0.28 s matches
    /// the end of the second beep (0.12 + 0.16), so a change to the beeps' timing should be carried
    /// over to it.
    /// </summary>
    private static IEnumerable<Part> PowerUp()
    {
        yield return new Part { Wave = Wave.Square, Duty = 0.25f, Freq = 880f, FreqEnd = 940f, Length = 0.1f, LowPass = 3000f, Release = 0.02f, Volume = 0.5f };
        yield return new Part { Wave = Wave.Square, Duty = 0.25f, Start = 0.12f, Freq = 1320f, FreqEnd = 1400f, Length = 0.16f, LowPass = 3000f, Release = 0.06f, Volume = 0.5f };
        yield return new Part { Freq = 200f, FreqEnd = 1200f, Length = 0.28f, Attack = 0.05f, Release = 0.08f, Volume = 0.3f };
    }

    /// <summary>
    /// Tone and whoosh climb together and both last 0.5 s; keep the two lengths equal or one will
    /// trail after the other.
    /// </summary>
    private static IEnumerable<Part> Zoom()
    {
        yield return new Part { Freq = 300f, FreqEnd = 1800f, Length = 0.5f, VibRate = 20f, VibDepth = 0.5f, Attack = 0.1f, Release = 0.2f, Volume = 0.5f };
        yield return Whoosh(0f, 0.5f, 400f, 4000f, 0.6f);
    }

    private static IEnumerable<Part> Aaah()
    {
        yield return new Part { Wave = Wave.Noise, Length = 0.1f, Band = 1200f, BandQ = 1f, Attack = 0.02f, Release = 0.05f, Volume = 0.25f };
        // The voice starts at 0.06 s, inside the 0.1 s of breath noise, so the breath runs into
        // the vowel without a gap. The second list holds pairs of a position from 0 to 1 and a
        // factor on the pitch: 400 Hz starts at 360, peaks at 460 three tenths of the way in and
        // settles at 400.
        yield return Voiced(0.06f, 0.55f, 400f, [new(600f, 850f, 5f, 1f), new(1100f, 1250f, 6f, 0.6f), new(2700f, 2700f, 8f, 0.15f)], [0f, 0.9f, 0.3f, 1.15f, 1f, 1f], 0.1f, 0.12f);
    }

    /// <summary>
    /// The whoosh is the blades moving; the metal ring and the noise tick share the start 0.05 s,
    /// just before the whoosh ends at 0.06 s, so they are heard as one click of the blades meeting.
    /// </summary>
    private static IEnumerable<Part> Snip()
    {
        yield return Whoosh(0f, 0.06f, 4000f, 6000f, 0.5f);
        yield return Metal(0.05f, 3000f, 0.05f, 0.7f);
        yield return new Part { Wave = Wave.Noise, Start = 0.05f, Length = 0.03f, HighPass = 3000f, Tau = 0.008f, Volume = 0.6f };
    }

    /// <summary>
    /// Three different landings rather than one sound at three pitches: a plain thud, a thud under
    /// a rustle of pulsing noise, and a thud with a hard knock 0.01 s after it.
    /// </summary>
    private static IEnumerable<Part> Bin(int v) => v switch
    {
        0 => Thud(0f, 110f),
        1 => [new Part { Wave = Wave.Noise, Length = 0.25f, Band = 2500f, BandQ = 1f, AmRate = 35f, AmDepth = 0.6f, Attack = 0.01f, Release = 0.12f, Volume = 0.5f, Seed = 32 }, .. Thud(0f, 130f, 0.7f)],
        _ => [.. Thud(0f, 120f, 0.8f), .. Tock(0.01f, 420f, 0.8f)],
    };

    /// <summary>
    /// Takes the pitch factor itself, not the variant number, so ids 40 and 41 can differ in pitch
    /// only and all times stay fixed. The bells enter at 0.25 and 0.31 s, before the glide ends at
    /// 0.32 s, which joins the rise to its ring.
    /// </summary>
    private static IEnumerable<Part> Bloom(float p)
    {
        yield return new Part { Freq = 300f * p, FreqEnd = 900f * p, Length = 0.32f, Attack = 0.12f, Release = 0.1f, Volume = 0.4f, VibRate = 6f, VibDepth = 0.3f };
        yield return Bell(0.25f, 1760f * p, 0.7f);
        yield return Bell(0.31f, 2637f * p, 0.6f, 0.5f);
    }

    private static IEnumerable<Part> GrassThud(int v)
    {
        foreach (var t in Thud(0f, 110f * P(v), 0.9f))
        {
            yield return t;
        }

        // The rustle of grass on top of the thud. Seed 43 + v equals the effect's id, so each of
        // the five landings has its own seed.
        yield return new Part { Wave = Wave.SoftNoise, Length = 0.09f * T(v), Band = 1500f * P(v), BandQ = 1f, Tau = 0.03f, Volume = 0.35f, Seed = 43 + v };
    }

    /// <summary>
    /// Pitches and lengths are written out here instead of coming from P and T. The last arm is a
    /// double caw: the first lasts 0.3 s and the second starts at 0.36 s, slightly lower.
    /// </summary>
    private static IEnumerable<Part> Crow(int v) => v switch
    {
        0 => [Caw(0f, 1f)],
        1 => [Caw(0f, 1.08f, 0.28f)],
        _ => [Caw(0f, 0.95f, 0.3f), Caw(0.36f, 0.92f, 0.3f)],
    };

    /// <summary>
    /// Plays in three overlapping stages: a crank that climbs to the engine's base pitch, separate
    /// chugs as it catches, then a rev above that pitch. The flag chooses the harvester's engine
    /// (id 52) or the tractor's (id 54).
    /// </summary>
    private static IEnumerable<Part> EngineStart(bool big)
    {
        // The base pitch that the stages are built on. With 55 Hz the crank climbs from 33 to 55
        // and the rev from 66 to 88; with 80 Hz the crank climbs from 48 to 80 and the rev from 96
        // to 160, so the small engine sounds higher and revs up further.
        var f = big ? 55f : 80f;
        yield return new Part { Wave = Wave.Saw, Freq = f * 0.6f, FreqEnd = f, Length = 0.3f, AmRate = 18f, AmDepth = 0.6f, LowPass = 500f, Attack = 0.02f, Release = 0.05f, Volume = 0.5f };
        // The chugs begin at 0.28 s, while the crank still has 0.02 s to run, so the engine does
        // not seem to stall between the two.
        foreach (var c in Chug(0.28f, big ? 5 : 4, 0.15f, 0.1f, f, 1f, big ? 52 : 54))
        {
            yield return c;
        }

        yield return new Part
        {
            Wave = Wave.Saw, Start = big ? 0.5f : 0.55f, Freq = f * 1.2f, FreqEnd = f * (big ? 1.6f : 2f), Length = big ? 0.42f : 0.35f,
            AmRate = big ? 22f : 16f, AmDepth = 0.5f, LowPass = big ? 600f : 900f, Attack = 0.1f, Release = 0.1f, Volume = 0.6f,
        };
    }

    /// <summary>
    /// A cloud of noise whose low-pass closes from 2000 to 200 Hz, so it grows duller as it fades,
    /// over a thump that drops from 120 to 40 Hz.
    /// </summary>
    private static IEnumerable<Part> Poof()
    {
        yield return new Part { Wave = Wave.SoftNoise, Length = 0.8f, LowPass = 2000f, LowPassEnd = 200f, Tau = 0.25f, Attack = 0.01f };
        yield return new Part { Freq = 120f, FreqEnd = 40f, Length = 0.4f, Tau = 0.15f, Attack = 0.005f, Volume = 0.8f };
        yield return Whoosh(0f, 0.2f, 3000f, 800f, 0.3f);
    }

    /// <summary>
    /// Blade first, then the wet flesh at 0.05 s while the whoosh is still sounding, then two
    /// drips. T stretches only the squelch; the drips keep their times of 0.12 and 0.18 s in each
    /// variant.
    /// </summary>
    private static IEnumerable<Part> Slice(int v)
    {
        yield return Whoosh(0f, 0.08f, 2500f * P(v), 5000f * P(v), 0.5f);
        foreach (var s in Squelch(0.05f, 0.2f * T(v), 700f * P(v), 0.9f, 59 + v))
        {
            yield return s;
        }

        yield return Bubble(0.12f, 900f * P(v), 0.05f, 0.4f);
        yield return Bubble(0.18f, 1200f * P(v), 0.04f, 0.3f);
    }

    /// <summary>
    /// Squelch and splash are stretched by the same T, so they stay in proportion across the four
    /// variants.
    /// </summary>
    private static IEnumerable<Part> Mud(int v) =>
        [.. Squelch(0f, 0.35f * T(v), 450f * P(v), 1f, 63 + v), .. Splash(0.02f, 0.35f * T(v), 0.4f, 163 + v)];

    private static IEnumerable<Part> Fanfare()
    {
        // C, E and G, one every 0.15 s and each 0.14 s long, leading up to the chord.
        float[] notes = [523f, 659f, 784f];
        for (var i = 0; i < notes.Length; i++)
        {
            yield return Brass(i * 0.15f, notes[i], 0.14f, 0.8f);
        }

        // The full chord, with the C an octave higher on top, comes in at 0.45 s, which is the
        // fourth beat (3 × 0.15). The bell below uses the same time, so a change to the number or
        // spacing of the notes must move both.
        foreach (var f in (float[])[523f, 659f, 784f, 1047f])
        {
            yield return Brass(0.45f, f, 1.1f, 0.5f);
        }

        yield return Bell(0.45f, 2093f, 0.8f, 0.4f);
        float[] kids = [1f, 1.15f, 0.92f, 1.25f, 1.07f];
        // Five voices at different pitches enter 0.09 s apart, from 0.55 to 0.91 s, so they sound
        // like a group and not one loud child. The with expression replaces the volume, as five
        // add up, and gives each voice its own seed, 70 to 74. The last voice ends at about 2.01
        // s.
        for (var i = 0; i < kids.Length; i++)
        {
            yield return Yay(0.55f + i * 0.09f, kids[i], 1.1f) with { Volume = 0.55f, Seed = 70 + i };
        }

        // A low bed of pulsing noise behind the voices, starting with the first of them and ending
        // at 1.95 s, shortly before the last one stops.
        yield return new Part { Wave = Wave.Noise, Start = 0.55f, Length = 1.4f, Band = 1800f, BandQ = 0.8f, AmRate = 9f, AmDepth = 0.5f, Attack = 0.1f, Release = 0.6f, Volume = 0.12f, Seed = 70 };
    }

    /// <summary>
    /// The pitch climbs all the way: for p = 1 from 540 Hz through 840 at the middle to 900 at the
    /// end. The pig's jump starts it at 0.22 s, after its oink.
    /// </summary>
    private static Part Wheee(float at, float p) =>
        Voiced(at, 0.45f, 600f * p, [new(350f, 300f, 6f, 1f), new(2400f, 2600f, 8f, 0.7f)], [0f, 0.9f, 0.5f, 1.4f, 1f, 1.5f], 0.1f);

    /// <summary>
    /// The seed is fixed, so snorts differ only in start and in the low-pass that p scales. The
    /// flutter of 32 pulses a second gives between four and five pulses in 0.14 s.
    /// </summary>
    private static Part Snort(float at, float p) =>
        new() { Wave = Wave.SoftNoise, Start = at, Length = 0.14f, LowPass = 900f * p, AmRate = 32f, AmDepth = 0.7f, Attack = 0.01f, Release = 0.04f, Volume = 0.7f, Seed = 77 };

    private static IEnumerable<Part> Dabble(int v)
    {
        // Created inside the iterator with a seed that depends only on v, so each enumeration
        // starts the random sequence afresh. Each nibble draws twice, first for its time and then
        // for its bubble's pitch; an extra draw would change all the nibbles after it.
        var rng = new Rng(130 + v);
        // Gives 3, 4, 5, 3 and 4 nibbles for v from 0 to 4.
        var count = 3 + v % 3;
        for (var i = 0; i < count; i++)
        {
            var t = i * 0.09f * T(v) + rng.Range(0f, 0.02f);
            // The factor 7 keeps the seeds of the variants apart, as a variant has at most 5
            // nibbles: v = 0 uses 130 to 132, v = 1 uses 137 to 140.
            yield return new Part { Wave = Wave.Noise, Start = t, Length = 0.05f, Band = 1500f * P(v), BandEnd = 900f * P(v), BandQ = 3f, Tau = 0.015f, Attack = 0.002f, Volume = 0.6f, Seed = 130 + v * 7 + i };
            yield return Bubble(t + 0.01f, rng.Range(700f, 1100f) * P(v), 0.04f, 0.35f);
        }
    }

    /// <summary>
    /// A short rising quack as the duck leaps, and from 0.1 s, just before the quack ends, noise
    /// pulsing 22 times a second for the wings.
    /// </summary>
    private static IEnumerable<Part> Hop(int v)
    {
        yield return Voiced(0f, 0.12f, 380f * P(v), [new(500f, 700f, 5f, 1f), new(1200f, 1400f, 6f, 0.5f)], [0f, 0.9f, 1f, 1.3f], 0.3f);
        yield return new Part { Wave = Wave.Noise, Start = 0.1f, Length = 0.35f * T(v), Band = 1200f, BandQ = 1.2f, AmRate = 22f, AmDepth = 0.9f, Attack = 0.02f, Release = 0.15f, Volume = 0.5f, Seed = 138 + v };
    }

    /// <summary>
    /// Reworks the first part of a 0.5 s quack into a strained one with a wobble. FreqEnd is
    /// cleared as the new contour takes over the pitch, which rises to 1.2 times at four fifths of
    /// the length and then falls back. It depends on Quack returning its voice as the first part;
    /// if another part came first, that one would be altered and the voice dropped.
    /// </summary>
    private static Part EffortQuack(float p) =>
        Quack(0f, p * 0.95f, 0.5f).First() with { FreqEnd = 0f, Contour = [0f, 0.9f, 0.5f, 1.1f, 0.8f, 1.2f, 1f, 1f], VibRate = 9f, VibDepth = 0.4f };

    private static IEnumerable<Part> Clucks(int v)
    {
        // Gives 2, 3, 4, 2, 3 and 4 clucks for v from 0 to 5.
        var count = 2 + v % 3;
        for (var i = 0; i < count; i++)
        {
            // The last cluck is 8 percent higher, which rounds off the phrase. Clucks last 0.11 s
            // and start 0.17 s apart before T is applied, so there is silence between them.
            yield return Cluck(i * 0.17f * T(v), P(v) * (i == count - 1 ? 1.08f : 1f), 0.11f);
        }
    }

    /// <summary>
    /// Two very short noise ticks, the second quieter and about 0.03 s later, with a knock under
    /// the first. Hatching calls this twice, at 0 and 0.06 s, the second time with v + 1, so v
    /// reaches 3 there; the seeds 172 to 175 and 180 to 183 still do not meet.
    /// </summary>
    private static IEnumerable<Part> EggCrack(int v, float at)
    {
        yield return new Part { Wave = Wave.Noise, Start = at, Length = 0.025f, HighPass = 1500f * P(v), Tau = 0.006f, Attack = 0.0005f, Seed = 172 + v };
        yield return new Part { Wave = Wave.Noise, Start = at + 0.03f * T(v), Length = 0.02f, HighPass = 1800f * P(v), Tau = 0.005f, Attack = 0.0005f, Volume = 0.7f, Seed = 180 + v };
        foreach (var t in Tock(at, 1800f * P(v), 0.6f))
        {
            yield return t;
        }
    }

    /// <summary>
    /// A short G, then a C major chord above it at 0.16 s, 0.04 s after the G ends; the gap
    /// separates the "ta" from the "daa". The sparkle starts at 0.2 s, over the chord.
    /// </summary>
    private static IEnumerable<Part> TaDaa()
    {
        yield return Brass(0f, 784f, 0.12f, 0.8f);
        foreach (var f in (float[])[1047f, 1319f, 1568f])
        {
            yield return Brass(0.16f, f, 0.9f, 0.5f);
        }

        foreach (var s in Sparkle(0.2f, 0.06f, 0.5f, 2093f, 2637f, 3136f, 4186f))
        {
            yield return s;
        }
    }

    /// <summary>
    /// The ratchet's 14 clicks come every 0.028 s, the last at 0.364 s, over a faint rising hum of
    /// 0.4 s. The closing knock waits until 0.42 s, so more clicks or a slower rate would run into
    /// it.
    /// </summary>
    private static IEnumerable<Part> Reel()
    {
        var clicks = 14;
        for (var i = 0; i < clicks; i++)
        {
            yield return new Part { Wave = Wave.Noise, Start = i * 0.028f, Length = 0.012f, HighPass = 3000f, Tau = 0.004f, Attack = 0.0005f, Volume = 0.5f, Seed = 190 + i };
        }

        yield return new Part { Wave = Wave.Saw, Freq = 300f, FreqEnd = 600f, Length = 0.4f, LowPass = 1500f, Attack = 0.02f, Release = 0.1f, Volume = 0.15f };
        foreach (var t in Tock(0.42f, 1600f, 0.8f))
        {
            yield return t;
        }
    }

    /// <summary>
    /// One half of a gentle "uh-uh", with the pitch almost level and the low-pass keeping it soft.
    /// Id 193 plays it at 300 Hz and again, lower, at 262 Hz from 0.22 s, 0.04 s after the first
    /// has ended.
    /// </summary>
    private static Part UhUh(float at, float freq) =>
        Voiced(at, 0.18f, freq, [new(600f, 600f, 4f, 1f), new(1100f, 1100f, 5f, 0.5f)], [0f, 1f, 0.5f, 1.03f, 1f, 0.95f], 0.02f) with { LowPass = 1800f };
}
