/*
 * Builds the animation controllers of the birds from a rig description and a BirdLook that names
 * the face sprites. Shown creates a new clip for each state and passes it through WaterBuilder,
 * which in water hides the legs and lowers the figure, then hands back the plain builder; Hidden
 * makes a controller with Idle alone. BirdFigures.Build turns both into controllers for one rig
 * and installs the shown one. The part names declared here are also used to build the rigs, so
 * clips and parts stay matched. Tail and brows are optional, guarded through Also or Has, while
 * the other animated parts must exist.
 */
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The animation states of the birds (hens, ducks, mother ducks, ducklings): two legs, a body with a tail and a
/// wing, a head with eyes, brows and a beak. Sad states droop the brows and the head; the one-shot states come
/// back to <c>Idle</c> by themselves.
/// </summary>
public static class BirdStates
{
    /// <summary>
    /// The root part that carries the whole bird. Clips move it to hop, sit low or float, so body,
    /// legs and head follow together.
    /// </summary>
    public const string Figure = "figure";
    public const string Body = AnimalFigures.Body;
    public const string Head = AnimalFigures.Head;
    public const string Eyes = AnimalFigures.Eyes;
    /// <summary>
    /// Beak and the names below are literal rig part names, shared with BirdFigures; a rig built
    /// with another spelling would not be found by these clips.
    /// </summary>
    public const string Beak = "beak";
    public const string Brows = "brows";
    public const string Tail = "tail";
    public const string Wing = "wing";
    public const string LegL = "leg_l";
    public const string LegR = "leg_r";

    /// <summary>
    /// World units per drawing pixel, 500 pixels to the unit: 80 * Px is 0.16 units.
    /// </summary>
    private const float Px = 1f / 500f;
    private static readonly string[] Legs = [LegR, LegL];

    /// <summary>Every state of a hen (<paramref name="duck"/> false) or a duck; a duck's sad walk is its sad swim (ducks are only sad in the water).</summary>
    public static RigControllerBuilder Shown(RigDescription d, BirdLook look, bool duck) => Shown(d, look, duck, water: false);

    /// <summary>
    /// Every state of a bird; in the water (<paramref name="water"/>) every state keeps the legs under the surface
    /// and the body low in it, so a cheer or a gulp does not lift the duck out onto its feet.
    /// </summary>
    public static RigControllerBuilder Shown(RigDescription d, BirdLook look, bool duck, bool water)
    {
        // Both arguments are checked before any clip is made, since the clip methods read d.Name
        // and the look's sprite names directly.
        ArgumentNullException.ThrowIfNull(d);
        ArgumentNullException.ThrowIfNull(look);
        // The states are added through this wrapper and not on the inner builder, because a clip
        // added directly would miss the water pose. The suffix keeps the controller names apart: a
        // duck gets duck_water or duck_shown, next to duck_hidden from Hidden.
        var b = new WaterBuilder(new RigControllerBuilder(d, d.Name + (water ? "_water" : "_shown"), nameof(E_Animation.Idle)), water);
        // The walk periods also choose the clip: 0.3 is under the 0.4 limit in Walk and gives the
        // run. For a duck, WalkSad holds the sad swim even when water is false, so its legs are
        // hidden there too.
        b.Loop(nameof(E_Animation.Idle), Idle(d, look))
            .Loop(nameof(E_Animation.IdleSad), IdleSad(d, look))
            .Loop(nameof(E_Animation.Walk), Walk(d, look, 0.6f, sad: false))
            .Loop(nameof(E_Animation.WalkSad), duck ? Swim(d, look, sad: true) : Walk(d, look, 0.9f, sad: true))
            .Loop(nameof(E_Animation.Run), Walk(d, look, 0.3f, sad: false))
            .Loop(nameof(E_Animation.OpenMouth), OpenBeak(d, look))
            .Once(nameof(E_Animation.Happy), Happy(d, look))
            .Once(nameof(E_Animation.Happy_1), Flap(d, look, "happy_small", 0.8f))
            .Once(nameof(E_Animation.Happy_2), Flap(d, look, "happy_flap", 1.5f))
            .Once(nameof(E_Animation.Eat), Peck(d, look, "eat", 3))
            .Once(nameof(E_Animation.Jump), Jump(d, look));

        // On a nest the work is brooding; in the water it is gulping down a fish.
        if (water)
        {
            // Work plays once here but loops on land, so code that waits for Work to finish must
            // know which controller is installed.
            b.Once(nameof(E_Animation.Work), Worm(d, look));
        }
        else
        {
            b.Loop(nameof(E_Animation.Work), Brood(d, look));
        }

        // This choice is separate from the water flag: Swim, Speak and Wash exist for ducks alone,
        // Drink, Worm and Poo for other birds alone. A duck in water still gets the worm clip, but
        // under the name Work.
        if (duck)
        {
            b.Loop(nameof(E_Animation.Swim), Swim(d, look, sad: false))
                .Once(nameof(E_Animation.Speak), Quack(d, look))
                .Once(nameof(E_Animation.Wash), Wash(d, look));
        }
        else
        {
            b.Once(nameof(E_Animation.Drink), Peck(d, look, "drink", 3, dip: true))
                .Once(nameof(E_Animation.Worm), Worm(d, look))
                .Once(nameof(E_Animation.Poo), Poo(d, look));
        }

        // Gives back the wrapped builder, not yet built; the caller calls Build with the rig.
        // States added to it after this point do not pass through f_Under.
        return b.Builder;
    }

    /// <summary>Adds states to a controller, each clip held under the water line when <see cref="Water"/>.</summary>
    private sealed class WaterBuilder(RigControllerBuilder builder, bool water)
    {
        public RigControllerBuilder Builder { get; } = builder;

        public bool Water { get; } = water;

        /// <summary>
        /// Mirrors the builder's own Loop and returns the wrapper, which keeps the rest of the
        /// chain under the water rule.
        /// </summary>
        public WaterBuilder Loop(string state, RigClip clip)
        {
            Builder.Loop(state, f_Under(clip));
            return this;
        }

        public WaterBuilder Once(string state, RigClip clip)
        {
            Builder.Once(state, f_Under(clip));
            return this;
        }

        /// <summary>
        /// Adds the water pose to the clip it is given and returns it. Changing it in place is
        /// harmless to other states because the clip methods make a new RigClip on every call.
        /// </summary>
        private RigClip f_Under(RigClip clip)
        {
            // The two swim clips already hide the legs and set the same depth, so they are left
            // alone rather than keyed twice. The test goes by clip name and must follow any
            // renaming in Swim.
            if (!Water || clip.Name is "swim" or "swim_sad")
            {
                return clip;
            }

            // Uses the depth of Swim, 0.16 units down, so the bird keeps its water line when it
            // changes from swimming to another state.
            return clip.Shown(LegL, (0, false)).Shown(LegR, (0, false)).Keys(Figure, AnimProperty.PositionY, (0, -80 * Px));
        }
    }

    /// <summary>The only state of the hidden controller.</summary>
    public static RigControllerBuilder Hidden(RigDescription d, BirdLook look) =>
        new RigControllerBuilder(d, d.Name + "_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), Idle(d, look));

    /// <summary>
    /// Breath and wing run three whole cycles of 1.6 seconds in the 4.8 second loop. The tail wag,
    /// 2.4 to 3.0, falls in the pause between the two head turns, 1.2 to 2.05 and 3.4 to 4.15, and
    /// every keyed part is back at 0 before the restart.
    /// </summary>
    public static RigClip Idle(RigDescription d, BirdLook look) =>
        new RigClip(d, "idle", 4.8f)
            .Breathe(Body, 0.025f, 1.6f)
            .Keys(Head, AnimProperty.Angle, (0, 0), (1.2f, 0), (1.35f, 8), (1.9f, 8), (2.05f, 0), (3.4f, 0), (3.55f, -6), (4.0f, -6), (4.15f, 0))
            .Oscillate(Wing, AnimProperty.Angle, 3, 1.6f)
            .Also(d.Has(Tail), c => c.Keys(Tail, AnimProperty.Angle, (0, 0), (2.4f, 0), (2.55f, 10), (2.7f, -6), (2.85f, 8), (3.0f, 0)))
            .Blink(Eyes, look.EyesClosed, seed: d.Name.Length + 20);

    /// <summary>
    /// Breathes half as deep as Idle and more slowly, with wider blink gaps. Sad wraps the finished
    /// chain and adds the drooping face and tail.
    /// </summary>
    private static RigClip IdleSad(RigDescription d, BirdLook look) =>
        Sad(new RigClip(d, "idle_sad", 4.8f)
            .Breathe(Body, 0.012f, 2.4f)
            .Keys(Wing, AnimProperty.Angle, (0, -6))
            .Blink(Eyes, look.EyesClosed, seed: d.Name.Length + 21, minGap: 2.4f, maxGap: 4f), d, look);

    /// <summary>Brows down, head low, eyes lower in the face, tail down.</summary>
    private static RigClip Sad(RigClip c, RigDescription d, BirdLook look) =>
        c.Keys(Head, AnimProperty.Angle, (0, -12))
            .Keys(Eyes, AnimProperty.PositionY, (0, -5 * Px))
            .Also(d.Has(Brows), x => x.Sprites(Brows, (0, look.BrowsSad)))
            .Also(d.Has(Tail), x => x.Keys(Tail, AnimProperty.Angle, (0, -14)));

    /// <summary>
    /// A clip lasts four gait periods so that the sways of one period and of half a period close
    /// with the loop: 1.2 seconds for the run at 0.3, 2.4 for the walk at 0.6, 3.6 for a sad walk
    /// at 0.9.
    /// </summary>
    private static RigClip Walk(RigDescription d, BirdLook look, float period, bool sad)
    {
        // Decides name, leg value, tail sway and wing beat together. A sad clip is named walk_sad
        // whatever its period.
        var run = period < 0.4f;
        var c = new RigClip(d, sad ? "walk_sad" : (run ? "run" : "walk"), period * 4)
            .Walk(period, Body, Legs, [], run ? 38 : 26, 0, 0.014f)
            .Oscillate(Head, AnimProperty.PositionX, 6 * Px, period / 2)
            .Oscillate(Body, AnimProperty.Angle, 3, period)
            .Blink(Eyes, look.EyesClosed, 0.12f, period * 2.6f);
        if (d.Has(Tail))
        {
            // The tail sways twice per gait period, like the head, but a quarter out of phase with
            // it.
            c.Oscillate(Tail, AnimProperty.Angle, run ? 10 : 5, period / 2, 0.25f);
        }

        // Running adds a wing beat and a constant forward lean of 8 degrees, on top of the body
        // sway set above.
        if (run)
        {
            c.Oscillate(Wing, AnimProperty.Angle, 22, period / 2).Keys(Body, AnimProperty.Angle, (0, -8));
        }

        return sad ? Sad(c, d, look) : c;
    }

    /// <summary>
    /// The hops run from 0 to 0.7 and from 0.72 to 1.27. Eyes and beak go back to plain at 1.3,
    /// when the wing beat stops too, which leaves 0.1 seconds for the wing to fold.
    /// </summary>
    internal static RigClip Happy(RigDescription d, BirdLook look) =>
        new RigClip(d, "happy", 1.4f)
            .Jump(Figure, 0, 0.7f, 0.12f, Body)
            .Jump(Figure, 0.72f, 0.55f, 0.06f)
            .Oscillate(Wing, AnimProperty.Angle, 34, 0.2f, 0, 0, 1.3f)
            .Keys(Wing, AnimProperty.Angle, (0, 0), (0.1f, 20), (1.2f, 20), (1.4f, 0))
            .Oscillate(Head, AnimProperty.Angle, 7, 0.35f)
            .Also(d.Has(Tail), c => c.Oscillate(Tail, AnimProperty.Angle, 12, 0.35f))
            .Sprites(Eyes, (0, look.EyesHappy), (1.3f, look.Eyes))
            .Sprites(Beak, (0, look.BeakOpen), (1.3f, look.Beak));

    /// <summary>
    /// Needs a length above 0.25, or the wing key at length - 0.15 would come before the one at
    /// 0.1. With 1.5 the wing is held up until 1.35 and the face returns to plain at 1.4.
    /// </summary>
    internal static RigClip Flap(RigDescription d, BirdLook look, string name, float length) =>
        new RigClip(d, name, length)
            .Keys(Wing, AnimProperty.Angle, (0, 0), (0.1f, 24), (length - 0.15f, 24), (length, 0))
            .Oscillate(Wing, AnimProperty.Angle, 30, 0.18f, 0, 0.1f, length - 0.15f)
            .Oscillate(Head, AnimProperty.Angle, 9, 0.3f, 0, 0, length)
            .Oscillate(Body, AnimProperty.ScaleY, 0.04f, 0.3f, 0, 0, length)
            .Sprites(Eyes, (0, look.EyesHappy), (length - 0.1f, look.Eyes))
            .Sprites(Beak, (0, look.BeakOpen), (length - 0.1f, look.Beak));

    /// <summary>Pecks at the ground <paramref name="pecks"/> times (a drink dips the beak more slowly).</summary>
    private static RigClip Peck(RigDescription d, BirdLook look, string name, int pecks, bool dip = false)
    {
        // Seconds for one peck; all times inside a peck are shares of it, so a dip is the same
        // movement stretched. Three pecks last 1.65 seconds, three dips 2.1.
        var each = dip ? 0.6f : 0.45f;
        var length = 0.3f + (pecks * each);
        var head = new List<(float, float)> { (0, 0) };
        var beak = new List<(float, string)> { (0, look.Beak) };
        for (var i = 0; i < pecks; i++)
        {
            // The 0.2 leaves time to lean in. For a dip the starts are 0.2, 0.8 and 1.4; the head
            // is lowest 0.21 later and up again 0.42 later, before the next start, so the keys
            // stay in order.
            var t = 0.2f + (i * each);
            head.Add((t, -10));
            head.Add((t + (each * 0.35f), dip ? -34 : -42));
            head.Add((t + (each * 0.7f), -10));
            // The beak opens at 0.2 of the peck and shuts at 0.45, so it is open as the head
            // reaches its lowest point at 0.35.
            beak.Add((t + (each * 0.2f), look.BeakOpen));
            beak.Add((t + (each * 0.45f), look.Beak));
        }

        head.Add((length, 0));
        // Head and body stay lowered from 0.2 until 0.15 before the end, across all the pecks.
        // This needs at least one peck: with none the length is 0.3 and those two keys would swap
        // order.
        return new RigClip(d, name, length)
            .Keys(Head, AnimProperty.Angle, [.. head])
            .Keys(Head, AnimProperty.PositionY, (0, 0), (0.2f, -14 * Px), (length - 0.15f, -14 * Px), (length, 0))
            .Keys(Body, AnimProperty.Angle, (0, 0), (0.2f, -10), (length - 0.15f, -10), (length, 0))
            .Also(d.Has(Tail), c => c.Keys(Tail, AnimProperty.Angle, (0, 0), (0.2f, 10), (length - 0.15f, 10), (length, 0)))
            .Sprites(Beak, [.. beak])
            .Sprites(Eyes, (0, look.Eyes), (length - 0.3f, look.EyesHappy), (length, look.Eyes));
    }

    /// <summary>Pulls a worm (or a fish): pecks, tugs back twice, gulps it down happily.</summary>
    private static RigClip Worm(RigDescription d, BirdLook look) =>
        new RigClip(d, "worm", 1.6f)
            .Keys(Head, AnimProperty.Angle, (0, 0), (0.2f, -44), (0.45f, -40), (0.6f, -20), (0.75f, -40), (0.9f, -18), (1.1f, 14), (1.4f, 14), (1.6f, 0))
            .Keys(Body, AnimProperty.Angle, (0, 0), (0.2f, -12), (0.6f, -4), (0.75f, -12), (0.9f, -2), (1.6f, 0))
            .Sprites(Beak, (0, look.BeakOpen), (0.25f, look.Beak), (1.1f, look.BeakOpen), (1.3f, look.Beak))
            .Sprites(Eyes, (0, look.Eyes), (1.1f, look.EyesHappy), (1.55f, look.Eyes))
            .Oscillate(Wing, AnimProperty.Angle, 14, 0.2f, 0, 1.0f, 1.5f);

    /// <summary>
    /// Body and tail tip together from 0.3 to 1.1. The eyes open happily at 1.0, just as the body
    /// reaches its tallest, 1.03.
    /// </summary>
    private static RigClip Poo(RigDescription d, BirdLook look) =>
        new RigClip(d, "poo", 1.6f)
            .Keys(Body, AnimProperty.Angle, (0, 0), (0.3f, 10), (1.1f, 10), (1.4f, 0))
            .Keys(Body, AnimProperty.ScaleY, (0, 1), (0.4f, 0.95f), (1.0f, 1.03f), (1.3f, 1))
            .Also(d.Has(Tail), c => c.Keys(Tail, AnimProperty.Angle, (0, 0), (0.3f, 24), (1.1f, 24), (1.4f, 0)))
            .Sprites(Eyes, (0, look.EyesClosed), (1.0f, look.EyesHappy), (1.5f, look.Eyes));

    /// <summary>Sitting on a nest: the legs tucked away, the body low and round, eyes content.</summary>
    private static RigClip Brood(RigDescription d, BirdLook look) =>
        new RigClip(d, "brood", 3.2f)
            .Keys(Figure, AnimProperty.PositionY, (0, -60 * Px))
            .Shown(LegL, (0, false))
            .Shown(LegR, (0, false))
            .Breathe(Body, 0.02f, 1.6f)
            .Keys(Wing, AnimProperty.Angle, (0, 6))
            .Oscillate(Head, AnimProperty.Angle, 4, 3.2f)
            .Sprites(Eyes, (0, look.EyesHappy));

    /// <summary>
    /// Holds the beak open for as long as the state loops; the bobbing of head and wing repeats
    /// four times in 1.6 seconds.
    /// </summary>
    private static RigClip OpenBeak(RigDescription d, BirdLook look) =>
        new RigClip(d, "open_beak", 1.6f)
            .Keys(Head, AnimProperty.Angle, (0, 10))
            .Oscillate(Head, AnimProperty.PositionY, 3 * Px, 0.4f)
            .Oscillate(Wing, AnimProperty.Angle, 8, 0.4f)
            .Sprites(Beak, (0, look.BeakOpen));

    /// <summary>
    /// The hop, the wing fold and the return to plain eyes all end at 0.85, just inside the 0.9
    /// second clip.
    /// </summary>
    private static RigClip Jump(RigDescription d, BirdLook look) =>
        new RigClip(d, "jump", 0.9f)
            .Jump(Figure, 0, 0.85f, 0.16f, Body)
            .Keys(Wing, AnimProperty.Angle, (0, 0), (0.2f, 40), (0.6f, 40), (0.85f, 0))
            .Sprites(Eyes, (0, look.EyesHappy), (0.85f, look.Eyes));

    /// <summary>Swimming: the legs are under water, the body rocks on the ripples.</summary>
    public static RigClip Swim(RigDescription d, BirdLook look, bool sad)
    {
        // The key sets the depth and the oscillation adds a bob of 0.01 units around it. The
        // periods 1.2 and 2.4 fit the 2.4 second loop, and the head runs a quarter cycle off so
        // that it does not nod in step with the bob. f_Under knows these clips by the two names
        // given here.
        var c = new RigClip(d, sad ? "swim_sad" : "swim", 2.4f)
            .Shown(LegL, (0, false))
            .Shown(LegR, (0, false))
            .Keys(Figure, AnimProperty.PositionY, (0, -80 * Px))
            .Oscillate(Figure, AnimProperty.PositionY, 5 * Px, 1.2f)
            .Oscillate(Body, AnimProperty.Angle, 3, 2.4f)
            .Oscillate(Head, AnimProperty.Angle, 3, 1.2f, 0.25f)
            .Blink(Eyes, look.EyesClosed, 0.12f, 1.3f);
        return sad ? Sad(c, d, look) : c;
    }

    /// <summary>
    /// The beak movement stops at 1.05, while the head, raised from 0.15 to 1.0, is on its way back
    /// to level at 1.2.
    /// </summary>
    private static RigClip Quack(RigDescription d, BirdLook look) =>
        new RigClip(d, "quack", 1.2f)
            .Talk(Beak, 0.2f, 0.05f, 1.05f, look.BeakOpen, look.Beak)
            .Keys(Head, AnimProperty.Angle, (0, 0), (0.15f, 10), (1.0f, 10), (1.2f, 0))
            .Oscillate(Wing, AnimProperty.Angle, 12, 0.4f);

    /// <summary>
    /// Plays once, so eyes and beak are set back to plain at 2.3, before the end. The periods 0.6
    /// and 0.3 fit whole cycles into 2.4 seconds, which ends the sways where they began.
    /// </summary>
    private static RigClip Wash(RigDescription d, BirdLook look) =>
        new RigClip(d, "wash", 2.4f)
            .Sprites(Eyes, (0, look.EyesHappy), (2.3f, look.Eyes))
            .Sprites(Beak, (0, look.BeakOpen), (2.3f, look.Beak))
            .Oscillate(Body, AnimProperty.Angle, 4, 0.6f)
            .Oscillate(Wing, AnimProperty.Angle, 20, 0.3f)
            .Oscillate(Head, AnimProperty.Angle, 8, 0.6f);

    /// <summary>Adds to a clip only when the figure has the part.</summary>
    private static RigClip Also(this RigClip c, bool when, Action<RigClip> add)
    {
        // What add returns is ignored, so the clip must be changed in place; the same clip is
        // returned either way to keep the chain going.
        if (when)
        {
            add(c);
        }

        return c;
    }
}
