/*
 * Builds the keyframed clips of a bird rig and registers them as named states on a controller
 * builder. AddStates is the way in: it calls the clip methods, which each return a new RigClip for
 * the given description, and adds it as a loop or a one-shot. Sprite names come from the
 * description's own name through S, so the rig's name and its face pictures must agree. Also lets
 * one chain serve rigs with and without a mouth part.
 */
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>The animation states of the hen and the duck: two legs, a body, a wing, a head with eyes (and the duck's beak).</summary>
internal static class BirdClips
{
    /// <summary>
    /// Turns drawing pixels into world units at 500 pixels to the unit, so -60 * Px is -0.12 units.
    /// </summary>
    private const float Px = 1f / 500f;
    private static readonly string[] Legs = ["leg_r", "leg_l"];

    /// <summary>
    /// Which states exist depends on the duck flag: Swim, Speak and Wash are added only for a duck,
    /// Drink, Worm and Poo only for other birds. A caller must not ask a bird for a state of the
    /// other branch.
    /// </summary>
    public static void AddStates(RigControllerBuilder b, RigDescription d, bool duck)
    {
        // The number given to Walk is the gait period in seconds. It also picks the clip: 0.32 is
        // below the 0.4 limit and becomes a run, while 0.6 and 0.9 stay walks.
        b.Loop(nameof(E_Animation.Idle), Idle(d))
            .Loop(nameof(E_Animation.IdleSad), IdleSad(d))
            .Loop(nameof(E_Animation.Walk), Walk(d, 0.6f, sad: false))
            .Loop(nameof(E_Animation.WalkSad), Walk(d, 0.9f, sad: true))
            .Loop(nameof(E_Animation.Run), Walk(d, 0.32f, sad: false))
            .Loop(nameof(E_Animation.Work), Brood(d))
            .Loop(nameof(E_Animation.OpenMouth), OpenBeak(d))
            .Once(nameof(E_Animation.Happy), Happy(d))
            .Once(nameof(E_Animation.Happy_1), Flap(d, "happy_small", 0.8f))
            .Once(nameof(E_Animation.Happy_2), Flap(d, "happy_flap", 1.5f))
            .Once(nameof(E_Animation.Eat), Peck(d, "eat", 3))
            .Once(nameof(E_Animation.Jump), Jump(d));
        if (duck)
        {
            b.Loop(nameof(E_Animation.Swim), Swim(d))
                .Once(nameof(E_Animation.Speak), Quack(d))
                .Loop(nameof(E_Animation.Wash), Wash(d));
        }
        else
        {
            // The peck count sets the clip length: two pecks last 1.2 seconds and four last 2.1.
            b.Once(nameof(E_Animation.Drink), Peck(d, "drink", 2))
                .Once(nameof(E_Animation.Worm), Peck(d, "worm", 4))
                .Once(nameof(E_Animation.Poo), Poo(d));
        }
    }

    /// <summary>
    /// Joins rig name and face, so a rig named duck asks for duck_eyes_closed. Renaming a rig
    /// therefore changes the sprites its clips look up.
    /// </summary>
    private static string S(RigDescription d, string face) => d.Name + "_" + face;

    /// <summary>
    /// Breath and wing repeat every 1.6 seconds, exactly three times in 4.8, and the head is back
    /// at 0 by 4.15, so the loop closes without a jump. The blink seed comes from the length of the
    /// name, so rigs with names of equal length share it.
    /// </summary>
    public static RigClip Idle(RigDescription d) =>
        new RigClip(d, "idle", 4.8f)
            .Breathe(AnimalFigures.Body, 0.025f, 1.6f)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (1.2f, 0), (1.35f, 8), (1.9f, 8), (2.05f, 0), (3.4f, 0), (3.55f, -6), (4.0f, -6), (4.15f, 0))
            .Oscillate("wing", AnimProperty.Angle, 3, 1.6f)
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), seed: d.Name.Length + 20);

    /// <summary>
    /// Slower, shallower breathing than Idle, two breaths of 2.4 seconds to the loop. The single
    /// keys at time 0 set a constant pose rather than a movement.
    /// </summary>
    private static RigClip IdleSad(RigDescription d) =>
        new RigClip(d, "idle_sad", 4.8f)
            .Breathe(AnimalFigures.Body, 0.012f, 2.4f)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, -12))
            .Keys(AnimalFigures.Eyes, AnimProperty.PositionY, (0, -5 * Px))
            .Keys("wing", AnimProperty.Angle, (0, -6))
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), seed: d.Name.Length + 21, minGap: 2.4f, maxGap: 4f);

    /// <summary>
    /// The clip spans four gait periods, so the body sway (one period) and the head bob (half a
    /// period) both end on a whole cycle. A walk of 0.6 gives a 2.4 second clip, with the blink
    /// value of 2.6 periods at 1.56, inside the loop.
    /// </summary>
    private static RigClip Walk(RigDescription d, float period, bool sad)
    {
        var c = new RigClip(d, sad ? "walk_sad" : (period < 0.4f ? "run" : "walk"), period * 4)
            .Walk(period, AnimalFigures.Body, Legs, [], period < 0.4f ? 36 : 26, 0, 0.014f)
            .Oscillate(AnimalFigures.Head, AnimProperty.PositionX, 6 * Px, period / 2)
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 3, period)
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), 0.12f, period * 2.6f);
        // Only the run beats its wing; the limit must match the one used above for the clip's name
        // and leg value.
        if (period < 0.4f)
        {
            c.Oscillate("wing", AnimProperty.Angle, 20, period / 2);
        }

        if (sad)
        {
            c.Keys(AnimalFigures.Head, AnimProperty.Angle, (0, -12)).Keys(AnimalFigures.Eyes, AnimProperty.PositionY, (0, -5 * Px));
        }

        return c;
    }

    /// <summary>
    /// Two hops, the first from 0 to 0.7 and a lower one from 0.72 to 1.27. The plain eyes and shut
    /// beak return at 1.3, after the landing and before the clip ends at 1.4.
    /// </summary>
    internal static RigClip Happy(RigDescription d) =>
        new RigClip(d, "happy", 1.4f)
            .Jump("figure", 0, 0.7f, 0.12f, AnimalFigures.Body)
            .Jump("figure", 0.72f, 0.55f, 0.06f)
            .Oscillate("wing", AnimProperty.Angle, 34, 0.2f, 0, 0, 1.3f)
            .Keys("wing", AnimProperty.Angle, (0, 0), (0.1f, 20), (1.2f, 20), (1.4f, 0))
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 7, 0.35f)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (1.3f, S(d, "eyes")))
            .Also(d.Has(AnimalFigures.Mouth), c => c.Sprites(AnimalFigures.Mouth, (0, S(d, "beak_open")), (1.3f, S(d, "beak"))));

    /// <summary>
    /// The wing is raised from 0.1 until 0.15 before the end, and the fast beat runs over just that
    /// span. The length must be above 0.25 or these key times fall out of order; at 0.8 the wing is
    /// held until 0.65.
    /// </summary>
    internal static RigClip Flap(RigDescription d, string name, float length) =>
        new RigClip(d, name, length)
            .Keys("wing", AnimProperty.Angle, (0, 0), (0.1f, 24), (length - 0.15f, 24), (length, 0))
            .Oscillate("wing", AnimProperty.Angle, 30, 0.18f, 0, 0.1f, length - 0.15f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 9, 0.3f, 0, 0, length)
            .Oscillate(AnimalFigures.Body, AnimProperty.ScaleY, 0.04f, 0.3f, 0, 0, length)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (length - 0.1f, S(d, "eyes")));

    /// <summary>Pecks at the ground, <paramref name="pecks"/> times.</summary>
    private static RigClip Peck(RigDescription d, string name, int pecks)
    {
        // Leaves 0.2 seconds to lean in and 0.45 for each peck, so three pecks take 1.65 seconds.
        // At least one peck is needed: with none the length is 0.3, and the body key at length -
        // 0.15 would come before the one at 0.2.
        var length = 0.3f + (pecks * 0.45f);
        var keys = new List<(float, float)> { (0, 0) };
        for (var i = 0; i < pecks; i++)
        {
            // Each peck is ready, down, up. The first runs 0.2, 0.35, 0.5 and the next starts at
            // 0.65, so the keys stay in ascending time.
            var t = 0.2f + (i * 0.45f);
            keys.Add((t, -8));
            keys.Add((t + 0.15f, -38));
            keys.Add((t + 0.3f, -10));
        }

        // Brings the head level again at the very end; after three pecks the last raised key is at
        // 1.4 and this one at 1.65.
        keys.Add((length, 0));
        return new RigClip(d, name, length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, [.. keys])
            .Keys(AnimalFigures.Body, AnimProperty.Angle, (0, 0), (0.2f, -8), (length - 0.15f, -8), (length, 0))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes")), (length - 0.3f, S(d, "eyes_happy")), (length, S(d, "eyes")));
    }

    /// <summary>
    /// The body squashes to 0.95 at 0.4 and stretches to 1.03 at 1.0, the moment the eyes turn from
    /// closed to happy.
    /// </summary>
    private static RigClip Poo(RigDescription d) =>
        new RigClip(d, "poo", 1.6f)
            .Keys(AnimalFigures.Body, AnimProperty.Angle, (0, 0), (0.3f, 10), (1.1f, 10), (1.4f, 0))
            .Keys(AnimalFigures.Body, AnimProperty.ScaleY, (0, 1), (0.4f, 0.95f), (1.0f, 1.03f), (1.3f, 1))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_closed")), (1.0f, S(d, "eyes_happy")), (1.5f, S(d, "eyes")));

    /// <summary>
    /// Hiding both legs goes with lowering the figure by 0.12 units; lowered alone, the legs would
    /// reach below the ground line.
    /// </summary>
    private static RigClip Brood(RigDescription d) =>
        new RigClip(d, "brood", 3.2f)
            .Keys("figure", AnimProperty.PositionY, (0, -60 * Px))
            .Shown("leg_l", (0, false))
            .Shown("leg_r", (0, false))
            .Breathe(AnimalFigures.Body, 0.02f, 1.6f)
            .Keys("wing", AnimProperty.Angle, (0, 6))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")));

    /// <summary>
    /// A held pose with small movements of 0.4 seconds, four to the loop. The beak picture is set
    /// only on a rig with a mouth part.
    /// </summary>
    private static RigClip OpenBeak(RigDescription d) =>
        new RigClip(d, "open_beak", 1.6f)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 10))
            .Oscillate(AnimalFigures.Head, AnimProperty.PositionY, 3 * Px, 0.4f)
            .Oscillate("wing", AnimProperty.Angle, 8, 0.4f)
            .Also(d.Has(AnimalFigures.Mouth), c => c.Sprites(AnimalFigures.Mouth, (0, S(d, "beak_open"))));

    private static RigClip Jump(RigDescription d) =>
        new RigClip(d, "jump", 0.9f)
            .Jump("figure", 0, 0.85f, 0.16f, AnimalFigures.Body)
            .Keys("wing", AnimProperty.Angle, (0, 0), (0.2f, 40), (0.6f, 40), (0.85f, 0))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (0.85f, S(d, "eyes")));

    /// <summary>Swimming: the legs are under water, the body rocks on the ripples.</summary>
    internal static RigClip Swim(RigDescription d) =>
        new RigClip(d, "swim", 2.4f)
            .Shown("leg_l", (0, false))
            .Shown("leg_r", (0, false))
            .Keys("figure", AnimProperty.PositionY, (0, -80 * Px))
            .Oscillate("figure", AnimProperty.PositionY, 5 * Px, 1.2f)
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 3, 2.4f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 3, 1.2f, 0.25f)
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), 0.12f, 1.3f);

    /// <summary>
    /// Uses the mouth part without the check made in Happy and OpenBeak, so the rig must have one;
    /// AddStates reaches it only for ducks.
    /// </summary>
    private static RigClip Quack(RigDescription d) =>
        new RigClip(d, "quack", 1.2f)
            .Talk(AnimalFigures.Mouth, 0.2f, 0.05f, 1.05f, S(d, "beak_open"), S(d, "beak"))
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.15f, 10), (1.0f, 10), (1.2f, 0))
            .Oscillate("wing", AnimProperty.Angle, 12, 0.4f);

    /// <summary>
    /// The periods 0.8, 0.4 and 1.2 all divide 2.4, which lets body, wing and head meet their
    /// starting pose when the loop restarts.
    /// </summary>
    private static RigClip Wash(RigDescription d) =>
        new RigClip(d, "wash", 2.4f)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")))
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 3, 0.8f)
            .Oscillate("wing", AnimProperty.Angle, 14, 0.4f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 6, 1.2f);

    /// <summary>Adds to a clip only when the figure has the part.</summary>
    private static RigClip Also(this RigClip c, bool when, Action<RigClip> add)
    {
        // The result of add is dropped, so this relies on RigClip methods changing the clip they
        // are called on.
        if (when)
        {
            add(c);
        }

        return c;
    }
}
