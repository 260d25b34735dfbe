/*
 * Turns a character index into an animated cut-out figure: a description of named parts comes
 * first, a rig is built from it, and two animator controllers are built from clips that address
 * those parts by name. Fishers take the same path, their description being the plain guide's with
 * a rod and its tip added. The clip makers keep no state between calls, so part names and the pose
 * constants are what tie description and clips together. State names come from E_Animation because
 * A_Animation fires triggers by the enum value's name. Callers such as GuideActors pass the
 * finished figure's controllers to an A_Animation, which swaps them.
 */
using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The three guides, Nuru (0), Zaza (1) and Lulo (2), as cut-out figures standing on their feet at the root's
/// origin, about one world unit tall and facing +x when unflipped, with every animation state they play.
/// </summary>
public static class GuideFigures
{
    /// <summary>
    /// Bounds the check in KeyOf and sizes the array in GuideActors.BuildAll, so it has to equal
    /// the length of Keys. With a count of 4 and three keys, index 3 would pass the check and then
    /// fail on the array lookup.
    /// </summary>
    public const int Count = 3;

    /// <summary>The sprite names' prefixes, by character index.</summary>
    public static readonly string[] Keys = ["nuru", "zaza", "lulo"];

    /// <summary>The states of the shown controller, named after the animation values.</summary>
    public static readonly string[] States =
    [
        nameof(E_Animation.Idle), nameof(E_Animation.Walk), nameof(E_Animation.Run), nameof(E_Animation.Speak),
        nameof(E_Animation.Happy), nameof(E_Animation.Happy_1), nameof(E_Animation.Happy_2), nameof(E_Animation.Work),
        nameof(E_Animation.Jump), nameof(E_Animation.IdleSad), nameof(E_Animation.WalkSad),
    ];

    /// <summary>
    /// Part offsets are written in units of 1/500 world unit, so the hips at 140 * Px sit 0.28
    /// above the root. Changing this moves the joints and the small position swings in the clips
    /// together, but not values given directly in world units, such as jump heights and RodLength.
    /// </summary>
    private const float Px = 1f / 500f;
    private const string Mouth = "guide_mouth_smile";

    /// <summary>The part hierarchy of a guide; sprites are in the "characters/" folder.</summary>
    public static RigDescription Describe(int character, int baseOrder = 0)
    {
        // Runs before anything is created, so a bad index throws here and leaves no half-built
        // figure in the scene.
        var k = KeyOf(character);
        var d = new RigDescription("guide_" + k, baseOrder, "characters/");
        // Offsets are relative to the parent part, so a turn of the body carries arms and head
        // along while the legs, which hang from the figure, stay put. The shoe joint ends up at
        // 140 - 104 = 36 units above the root, or 0.072. Left and right limbs share one sprite;
        // the left shoe and hand are mirrored by a scale of -1 in x. The clips look parts up by
        // these names, so rename them in both places.
        d.Part("figure", null, null, 0, 0)
            .Part("leg_l", k + "_leg", "figure", -24 * Px, 140 * Px, order: 1)
            .Add(new RigPart("shoe_l", "guide_shoe", "leg_l", new Vector2(0, -104 * Px), 0, 2) { Scale = new Vector2(-1, 1) })
            .Part("leg_r", k + "_leg", "figure", 24 * Px, 140 * Px, order: 1)
            .Part("shoe_r", "guide_shoe", "leg_r", 0, -104 * Px, order: 2)
            .Part("body", k + "_torso", "figure", 0, 140 * Px, order: 4)
            .Part("arm_l", k + "_arm", "body", -60 * Px, 122 * Px, -6, order: 5)
            .Add(new RigPart("hand_l", k + "_hand", "arm_l", new Vector2(0, -96 * Px), 0, 6) { Scale = new Vector2(-1, 1) })
            .Part("arm_r", k + "_arm", "body", 60 * Px, 122 * Px, 6, order: 5)
            .Part("hand_r", k + "_hand", "arm_r", 0, -96 * Px, order: 6)
            .Part("head", k + "_head", "body", 0, 138 * Px, order: 8);
        // Index 1 is Zaza. The two pigtails are added as a pair, which lets Sway test for the left
        // one only.
        if (character == 1)
        {
            // Order 7 places the pigtails between the hands (6) and the head (8).
            d.Add(new RigPart("pigtail_l", "zaza_pigtail", "head", new Vector2(-88 * Px, 150 * Px), 0, 7) { Scale = new Vector2(-1, 1) })
                .Part("pigtail_r", "zaza_pigtail", "head", 88 * Px, 150 * Px, order: 7);
        }

        // The face parts hang from the head and so follow its nods. The mouth starts with the same
        // sprite that the one-shot clips put back when they finish.
        return d.Part("eyes", "guide_eyes", "head", 0, 100 * Px, order: 9)
            .Part("brows", "guide_brows", "head", 0, 146 * Px, order: 10)
            .Part("mouth", Mouth, "head", 0, 48 * Px, order: 10)
            .Part("hair", k + "_hair", "head", 0, 0, order: 11);
    }

    /// <summary>
    /// Builds guide <paramref name="character"/> (0 Nuru, 1 Zaza, 2 Lulo) below <paramref name="parent"/> at the
    /// base sorting order, with the shown controller installed.
    /// </summary>
    public static GuideFigure Build(int character, Transform? parent, int baseOrder)
    {
        // The same description goes to the rig and to both controller builders, so the part names
        // used in the clips match the parts that exist on the rig.
        var d = Describe(character, baseOrder);
        var rig = Rig.Build(d, parent);
        var shown = Shown(d, character).Build(rig);
        // A hidden guide needs nothing but Idle: A_Animation.f_Activ installs this controller when
        // it switches the object off, and f_SetAnimation ignores requests while the object is
        // inactive.
        var hidden = new RigControllerBuilder(d, d.Name + "_hidden", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), Idle(d, character, sad: false))
            .Build(rig);
        // Gives the figure a working controller straight away, before any A_Animation has been set
        // up to choose between the two.
        rig.Animator.Controller = shown;
        return new GuideFigure(rig, shown, hidden);
    }

    /// <summary>Every state of a shown guide.</summary>
    public static RigControllerBuilder Shown(RigDescription d, int character) =>
        new RigControllerBuilder(d, d.Name + "_shown", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), Idle(d, character, sad: false))
            .Loop(nameof(E_Animation.IdleSad), Idle(d, character, sad: true))
            .Loop(nameof(E_Animation.Walk), Walk(d, character, sad: false))
            .Loop(nameof(E_Animation.WalkSad), Walk(d, character, sad: true))
            .Loop(nameof(E_Animation.Run), Run(d, character))
            .Loop(nameof(E_Animation.Speak), Speak(d, character))
            .Loop(nameof(E_Animation.Work), Work(d, character))
            .Once(nameof(E_Animation.Happy), Happy(d))
            .Once(nameof(E_Animation.Happy_1), HappySmall(d))
            .Once(nameof(E_Animation.Happy_2), HappyJumpClap(d))
            .Once(nameof(E_Animation.Jump), Jump(d));

    // ---------------------------------------------------------------- the fishers (a guide with a rod)

    /// <summary>The fisher's rod, held in the right hand, and the empty joint at its tip where the line starts.</summary>
    public const string Rod = "rod";
    /// <summary>
    /// A part without a sprite, placed RodLength (0.84) along the rod's own x axis. As a child of
    /// the rod it follows each swing, so its position gives the line's start in any pose.
    /// </summary>
    public const string RodTip = "rod_tip";

    /// <summary>The states of a fisher: it walks in with its rod, waits, casts (<c>Work</c>), strikes (<c>Jump</c>) and cheers.</summary>
    public static readonly string[] FisherStates =
    [
        nameof(E_Animation.Idle), nameof(E_Animation.Walk), nameof(E_Animation.Work), nameof(E_Animation.Jump), nameof(E_Animation.Happy),
    ];

    /// <summary>A rod's length from the grip to the tip (world units).</summary>
    public const float RodLength = 0.84f;

    /// <summary>A guide holding a fishing rod in the right hand (the rod drawn in the guide's own colours).</summary>
    public static RigDescription DescribeFisher(int character, int baseOrder = 0) =>
        Describe(character, baseOrder)
            .Part(Rod, "fisher_rod_" + character, "hand_r", 0, -6 * Px, RodHold, order: 7)
            .Part(RodTip, null, Rod, RodLength, 0);

    /// <summary>Builds guide <paramref name="character"/> as a fisher below <paramref name="parent"/>, its every state installed.</summary>
    public static GuideFigure BuildFisher(int character, Transform? parent, int baseOrder)
    {
        // The description includes the rod, which the fisher clips animate; a description from
        // plain Describe would lack that part.
        var d = DescribeFisher(character, baseOrder);
        var rig = Rig.Build(d, parent);
        // The fisher's Happy is the plain guide's cheer with the rod hidden from time 0, since
        // both arms are thrown up. It loops here, whereas the plain guide plays it once.
        var shown = Fisher(d, character).Build(rig);
        // Uses the fisher's idle rather than the plain one, so the rod arm keeps its pose under
        // this controller too.
        var hidden = new RigControllerBuilder(d, d.Name + "_fisher_hidden", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), FisherIdle(d, character))
            .Build(rig);
        rig.Animator.Controller = shown;
        return new GuideFigure(rig, shown, hidden);
    }

    /// <summary>Every state of a fisher.</summary>
    public static RigControllerBuilder Fisher(RigDescription d, int character) =>
        new RigControllerBuilder(d, d.Name + "_fisher", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), FisherIdle(d, character))
            .Loop(nameof(E_Animation.Walk), FisherWalk(d, character))
            .Once(nameof(E_Animation.Work), Cast(d))
            .Once(nameof(E_Animation.Jump), Strike(d))
            .Loop(nameof(E_Animation.Happy), Happy(d).Shown(Rod, (0, false)));

    // The right arm is held out in front and the rod points forward and up (its angle is from the hand).
    private const float ArmHold = 50;
    /// <summary>
    /// Serves both as the rod's rest angle in DescribeFisher and as the base angle in the idle,
    /// walk, cast and strike clips, so a change here shifts them together.
    /// </summary>
    private const float RodHold = -25;

    /// <summary>
    /// The waiting loop of a fisher, which is also the pose that the cast and the strike start from
    /// and return to.
    /// </summary>
    private static RigClip FisherIdle(RigDescription d, int character)
    {
        // The swings last 2.4, 4.8 and 1.6 seconds, which fit 2, 1 and 3 times into the 4.8 second
        // clip, so the loop joins without a jump. Keep that when changing a period. The single key
        // at time 0 holds the arm or rod at its base angle while the oscillation moves around it.
        // The blink seed differs per guide, so that they need not blink together.
        var c = new RigClip(d, "fisher_idle", 4.8f)
            .Breathe("body", 0.018f, 2.4f)
            .Oscillate("head", AnimProperty.Angle, 2f, 4.8f, 0.1f)
            .Oscillate("arm_l", AnimProperty.Angle, 2.5f, 2.4f, 0.5f)
            .Keys("arm_r", AnimProperty.Angle, (0, ArmHold))
            .Oscillate("arm_r", AnimProperty.Angle, 2f, 2.4f, 0.2f)
            .Keys(Rod, AnimProperty.Angle, (0, RodHold))
            .Oscillate(Rod, AnimProperty.Angle, 2.5f, 1.6f, 0)
            .Blink("eyes", "guide_eyes_closed", seed: 21 + character);
        Sway(c, 4, 2.4f);
        return c;
    }

    /// <summary>
    /// The walk of a guide who is carrying the rod, with the same stride as the plain cheerful
    /// walk.
    /// </summary>
    private static RigClip FisherWalk(RigDescription d, int character)
    {
        const float period = 0.8f;
        // Only the left arm is handed to the walk cycle; the right one must stay out in front with
        // the rod. It is held at 50 - 5 = 45 and the rod at -25 + 20 = -5, and the rod bobs twice
        // per stride.
        var c = new RigClip(d, "fisher_walk", period * 4)
            .Walk(period, "figure", Legs, ["arm_l"], 24, 22, 0.014f)
            .Keys("arm_r", AnimProperty.Angle, (0, ArmHold - 5))
            .Keys(Rod, AnimProperty.Angle, (0, RodHold + 20))
            .Oscillate(Rod, AnimProperty.Angle, 4, period / 2, 0.25f)
            .Oscillate("head", AnimProperty.Angle, 2.5f, period, 0.25f)
            .Blink("eyes", "guide_eyes_closed", 0.12f, period * (2.3f + character * 0.4f));
        Sway(c, 8, period / 2);
        return c;
    }

    /// <summary>The cast: the rod swings back over the shoulder and flicks forward, then comes to rest.</summary>
    private static RigClip Cast(RigDescription d)
    {
        const float length = 1.0f;
        // Arm and rod wind up together until 0.28, whip forward in the 0.17 seconds to 0.45, and
        // are back at ArmHold and RodHold by 0.8. Starting and ending on the idle angles avoids a
        // visible snap when the states change.
        var c = new RigClip(d, "fisher_cast", length)
            .Keys("arm_r", AnimProperty.Angle, (0, ArmHold), (0.28f, 100), (0.45f, 35), (0.8f, ArmHold), (length, ArmHold))
            .Keys(Rod, AnimProperty.Angle, (0, RodHold), (0.28f, 15), (0.45f, -45), (0.8f, RodHold), (length, RodHold))
            .Keys("body", AnimProperty.Angle, (0, 0), (0.28f, 6), (0.45f, -6), (0.8f, 0))
            .Keys("head", AnimProperty.Angle, (0, 0), (0.28f, 6), (0.45f, -4), (0.8f, 0))
            .Sprites("mouth", (0, Mouth), (0.3f, "guide_mouth_oh"), (0.8f, Mouth));
        Sway(c, 10, 0.25f);
        return c;
    }

    /// <summary>The strike: the rod is yanked up with a little hop, eyes wide.</summary>
    private static RigClip Strike(RigDescription d)
    {
        const float length = 0.9f;
        // The rod arm jerks up within 0.15 seconds, holds nearly still until 0.6, then returns to
        // the idle angles at the end. Eyes and mouth are reset at 0.85, just inside the 0.9 second
        // clip, so that it finishes on the normal face.
        var c = new RigClip(d, "fisher_strike", length)
            .Jump("figure", 0.05f, 0.4f, 0.05f)
            .Keys("arm_r", AnimProperty.Angle, (0, ArmHold), (0.15f, 85), (0.6f, 78), (length, ArmHold))
            .Keys(Rod, AnimProperty.Angle, (0, RodHold), (0.15f, 10), (0.6f, 5), (length, RodHold))
            .Keys("arm_l", AnimProperty.Angle, (0, 0), (0.15f, -40), (0.6f, -35), (length, 0))
            .Sprites("mouth", (0, "guide_mouth_oh"), (0.6f, "guide_mouth_happy"), (0.85f, Mouth))
            .Sprites("eyes", (0, "guide_eyes"), (0.6f, "guide_eyes_happy"), (0.85f, "guide_eyes"));
        Sway(c, 12, 0.3f);
        return c;
    }

    /// <summary>
    /// Maps a character index to its sprite prefix, and rejects an index outside 0 to Count - 1
    /// with a clear message instead of a bare array error.
    /// </summary>
    private static string KeyOf(int character) =>
        character is >= 0 and < Count
            ? Keys[character]
            : throw new ArgumentOutOfRangeException(nameof(character), character, "A guide is 0 (Nuru), 1 (Zaza) or 2 (Lulo).");

    /// <summary>
    /// The limbs swung by the walk and run cycles; the names must match the parts in Describe.
    /// </summary>
    private static readonly string[] Legs = ["leg_l", "leg_r"];
    private static readonly string[] Arms = ["arm_l", "arm_r"];

    /// <summary>
    /// Serves the shown controller's Idle and IdleSad as well as the hidden controller's only
    /// state.
    /// </summary>
    internal static RigClip Idle(RigDescription d, int character, bool sad)
    {
        // A length of 7.2 holds whole numbers of the 2.4 and 3.6 second swings (3 and 2), in the
        // sad variant too, so the loop closes smoothly.
        var c = new RigClip(d, sad ? "idle_sad" : "idle", 7.2f)
            .Breathe("body", sad ? 0.012f : 0.02f, sad ? 3.6f : 2.4f)
            .Oscillate("head", AnimProperty.Angle, 2f, 3.6f, 0.1f)
            .Oscillate("arm_l", AnimProperty.Angle, 2.5f, 2.4f, 0.5f)
            .Oscillate("arm_r", AnimProperty.Angle, 2.5f, 2.4f, 0f)
            .Blink("eyes", "guide_eyes_closed", seed: 11 + character);
        Sway(c, 4, 2.4f);
        if (sad)
        {
            Sad(c);
            // Negative angles tip the head towards +x, the way the guide faces, so -7 hangs it
            // forward. The opposite signs on the arms draw both inwards.
            c.Keys("head", AnimProperty.Angle, (0, -7))
                .Keys("arm_l", AnimProperty.Angle, (0, 5))
                .Keys("arm_r", AnimProperty.Angle, (0, -5));
        }

        return c;
    }

    private static RigClip Walk(RigDescription d, int character, bool sad)
    {
        // The sad walk is slower as well as smaller: four strides take 4.4 seconds instead of 3.2,
        // with less swing and less bounce.
        var period = sad ? 1.1f : 0.8f;
        // Four strides per clip leave room for a blink that does not recur on every step. Its time
        // shifts with the index: in the cheerful walk 0.8 * 2.3 = 1.84 seconds for Nuru, 2.16 for
        // Zaza and 2.48 for Lulo.
        var c = new RigClip(d, sad ? "walk_sad" : "walk", period * 4)
            .Walk(period, "figure", Legs, Arms, sad ? 16 : 24, sad ? 10 : 22, sad ? 0.006f : 0.014f)
            .Oscillate("head", AnimProperty.Angle, 2.5f, period, 0.25f)
            .Keys("body", AnimProperty.Angle, (0, sad ? -2 : -3))
            .Blink("eyes", "guide_eyes_closed", 0.12f, period * (2.3f + character * 0.4f));
        Sway(c, 8, period / 2);
        if (sad)
        {
            Sad(c);
            c.Keys("head", AnimProperty.Angle, (0, -6));
        }

        return c;
    }

    private static RigClip Run(RigDescription d, int character)
    {
        const float period = 0.48f;
        // Run reuses the walk cycle with a shorter period and wider swings. The body leans forward
        // by 7, and since the head hangs from the body, its +3 takes part of that lean back.
        var c = new RigClip(d, "run", period * 4)
            .Walk(period, "figure", Legs, Arms, 40, 48, 0.03f)
            .Keys("body", AnimProperty.Angle, (0, -7))
            .Keys("head", AnimProperty.Angle, (0, 3))
            .Oscillate("hair", AnimProperty.PositionY, 4 * Px, period / 2, 0.5f)
            .Sprites("mouth", (0, "guide_mouth_happy"))
            .Blink("eyes", "guide_eyes_closed", 0.12f, 1.1f + character * 0.15f);
        Sway(c, 14, period / 2);
        return c;
    }

    /// <summary>
    /// Loops because the length of a spoken line varies: C_CharactersGame.IESpeak starts this
    /// state, waits as long as the voice needs, then asks for Idle.
    /// </summary>
    private static RigClip Speak(RigDescription d, int character)
    {
        const float length = 2.4f;
        // The eight mouth shapes at 0.13 seconds each repeat about every 1.04 seconds, and talking
        // stops 0.15 before the end. The gestures are back at 0 by 2.0 and 2.2 and stay there, so
        // the arms do not jump when the clip starts again.
        var c = new RigClip(d, "speak", length)
            .Talk("mouth", 0.13f, 0, length - 0.15f,
                "guide_mouth_ah", "guide_mouth_oh", Mouth, "guide_mouth_ah", "guide_mouth_ah", "guide_mouth_oh", Mouth, "guide_mouth_oh")
            .Oscillate("head", AnimProperty.Angle, 3f, 1.2f, 0)
            .Oscillate("head", AnimProperty.PositionY, 2 * Px, 0.6f, 0)
            .Oscillate("brows", AnimProperty.PositionY, 3 * Px, 1.2f, 0.25f)
            .Breathe("body", 0.015f, 1.2f)
            .Keys("arm_r", AnimProperty.Angle, (0, 0), (0.35f, 50), (0.7f, 38), (1.05f, 55), (1.5f, 40), (2.0f, 0), (length, 0))
            .Keys("hand_r", AnimProperty.Angle, (0, 0), (0.35f, 20), (0.7f, -10), (1.05f, 25), (1.5f, -5), (2.0f, 0), (length, 0))
            .Keys("arm_l", AnimProperty.Angle, (0, 0), (1.0f, 0), (1.3f, -30), (1.8f, -25), (2.2f, 0), (length, 0))
            .Blink("eyes", "guide_eyes_closed", 0.12f, 0.9f + character * 0.3f);
        Sway(c, 4, 1.2f);
        return c;
    }

    private static RigClip Work(RigDescription d, int character)
    {
        const float period = 0.6f;
        // Arm angles of 35 and -35 bring both hands in front of the body, where they move half a
        // cycle apart. The eyes sit 5 units lower, as if watching the hands. The periods used
        // (0.3, 0.6 and 1.2) all divide the 2.4 second length, which keeps the loop seamless.
        var c = new RigClip(d, "work", period * 4)
            .Keys("arm_l", AnimProperty.Angle, (0, 35))
            .Keys("arm_r", AnimProperty.Angle, (0, -35))
            .Oscillate("arm_l", AnimProperty.Angle, 12, period, 0)
            .Oscillate("arm_r", AnimProperty.Angle, 12, period, 0.5f)
            .Oscillate("hand_l", AnimProperty.Angle, 15, period, 0.25f)
            .Oscillate("hand_r", AnimProperty.Angle, 15, period, 0.75f)
            .Keys("head", AnimProperty.Angle, (0, -4))
            .Oscillate("head", AnimProperty.Angle, 2, period * 2, 0)
            .Keys("eyes", AnimProperty.PositionY, (0, -5 * Px))
            .Oscillate("figure", AnimProperty.PositionY, 4 * Px, period / 2, 0.25f)
            .Breathe("body", 0.015f, period * 2)
            .Blink("eyes", "guide_eyes_closed", 0.12f, 1.3f + character * 0.2f);
        Sway(c, 5, period);
        return c;
    }

    private static RigClip Happy(RigDescription d)
    {
        const float length = 1.6f;
        // The body's squash and stretch keys follow the two bounces: low at 0.08, tall at 0.3, low
        // again at 0.8, tall at 1.05. Retime them together with the cheer. The head makes exactly
        // two swings of 0.75 between 0.05 and 1.55, so it comes to rest where it began.
        var c = new RigClip(d, "happy", length)
            .Cheer([("arm_l", -150), ("arm_r", 150)], "figure", 0.05f, 1.5f, bounces: 2, height: 0.06f)
            .Keys("body", AnimProperty.ScaleY, (0, 1), (0.08f, 0.94f), (0.3f, 1.04f), (0.8f, 0.95f), (1.05f, 1.04f), (1.5f, 0.97f), (length, 1))
            .Oscillate("head", AnimProperty.Angle, 5, 0.75f, 0, 0.05f, 1.55f)
            .Sprites("eyes", (0, "guide_eyes_happy"), (1.45f, "guide_eyes"))
            .Sprites("mouth", (0, "guide_mouth_happy"), (1.45f, Mouth))
            .Keys("brows", AnimProperty.PositionY, (0, 0), (0.15f, 6 * Px), (1.4f, 6 * Px), (length, 0));
        Sway(c, 18, 0.375f);
        return c;
    }

    private static RigClip HappySmall(RigDescription d)
    {
        const float length = 0.9f;
        // Only the right arm is raised. The hand waves just while the arm is held at 120, from
        // 0.15 to 0.75, which is two full waves of 0.3.
        var c = new RigClip(d, "happy_small", length)
            .Keys("body", AnimProperty.ScaleY, (0, 1), (0.12f, 0.95f), (0.3f, 1.04f), (0.55f, 0.98f), (length, 1))
            .Keys("arm_r", AnimProperty.Angle, (0, 0), (0.15f, 120), (0.75f, 120), (length, 0))
            .Oscillate("hand_r", AnimProperty.Angle, 20, 0.3f, 0, 0.15f, 0.75f)
            .Keys("head", AnimProperty.Angle, (0, 0), (0.2f, 6), (0.6f, 4), (length, 0))
            .Sprites("mouth", (0, "guide_mouth_happy"), (0.8f, Mouth))
            .Sprites("eyes", (0, "guide_eyes_happy"), (0.8f, "guide_eyes"));
        Sway(c, 8, 0.3f);
        return c;
    }

    /// <summary>
    /// Played for Happy_2, one of the two reactions that A_Animation.f_HappyRandom picks from.
    /// </summary>
    private static RigClip HappyJumpClap(RigDescription d)
    {
        const float length = 1.7f;
        // The jump fills the first 0.8 seconds with the arms up; the claps follow on the ground,
        // with the hands meeting at 0.85, 1.15 and 1.45. The right arm's keys are the left's with
        // the sign flipped, so edit both. The legs spread by 12 in the air and are straight again
        // at 0.72, before the landing.
        var c = new RigClip(d, "happy_jump_clap", length)
            .Jump("figure", 0, 0.8f, 0.16f, "body")
            .Keys("arm_l", AnimProperty.Angle, (0, 0), (0.15f, 10), (0.35f, -140), (0.65f, -140), (0.85f, 40), (1.0f, 20), (1.15f, 42), (1.3f, 20), (1.45f, 42), (length, 0))
            .Keys("arm_r", AnimProperty.Angle, (0, 0), (0.15f, -10), (0.35f, 140), (0.65f, 140), (0.85f, -40), (1.0f, -20), (1.15f, -42), (1.3f, -20), (1.45f, -42), (length, 0))
            .Keys("leg_l", AnimProperty.Angle, (0, 0), (0.25f, 0), (0.4f, -12), (0.6f, -12), (0.72f, 0))
            .Keys("leg_r", AnimProperty.Angle, (0, 0), (0.25f, 0), (0.4f, 12), (0.6f, 12), (0.72f, 0))
            .Oscillate("head", AnimProperty.Angle, 4, 0.3f, 0, 0.85f, 1.6f)
            .Sprites("eyes", (0, "guide_eyes_happy"), (1.6f, "guide_eyes"))
            .Sprites("mouth", (0, "guide_mouth_happy"), (1.6f, Mouth));
        Sway(c, 20, 0.4f);
        return c;
    }

    private static RigClip Jump(RigDescription d)
    {
        const float length = 1.0f;
        // The arms first dip inwards by 15 as a wind-up and then fly up. The legs close at 0.75,
        // ahead of the landing at 0.9, so the guide comes down on straight legs.
        var c = new RigClip(d, "jump", length)
            .Jump("figure", 0, 0.9f, 0.22f, "body")
            .Keys("arm_l", AnimProperty.Angle, (0, 0), (0.15f, 15), (0.35f, -120), (0.65f, -110), (0.85f, 0))
            .Keys("arm_r", AnimProperty.Angle, (0, 0), (0.15f, -15), (0.35f, 120), (0.65f, 110), (0.85f, 0))
            .Keys("leg_l", AnimProperty.Angle, (0, 0), (0.25f, 0), (0.4f, -15), (0.6f, -15), (0.75f, 0))
            .Keys("leg_r", AnimProperty.Angle, (0, 0), (0.25f, 0), (0.4f, 15), (0.6f, 15), (0.75f, 0))
            .Sprites("mouth", (0, "guide_mouth_oh"), (0.3f, "guide_mouth_happy"), (0.9f, Mouth));
        Sway(c, 16, 0.5f);
        return c;
    }

    /// <summary>A sad face: drooping brows and mouth.</summary>
    private static void Sad(RigClip c) =>
        c.Sprites("mouth", (0, "guide_mouth_sad")).Sprites("brows", (0, "guide_brows_sad")).Keys("eyes", AnimProperty.PositionY, (0, -4 * Px));

    /// <summary>Zaza's pigtails swing; the other guides have none.</summary>
    private static void Sway(RigClip c, float angle, float period)
    {
        // Testing the rig for the part, rather than the character index, lets each clip call this
        // for any guide, and keeps the clip from addressing a part that Nuru and Lulo lack.
        if (c.Rig.Has("pigtail_l"))
        {
            // The 0.15 offset keeps the right pigtail from moving in step with the left. Callers
            // scale the angle with the liveliness of the motion, from 4 when idle to 20 in the
            // jump with claps.
            c.Oscillate("pigtail_l", AnimProperty.Angle, angle, period, 0)
                .Oscillate("pigtail_r", AnimProperty.Angle, angle, period, 0.15f);
        }
    }
}
