/*
 * Builds the movement clips of a four-legged animal and registers them as named states on a
 * controller builder. AddStates is the entry point: it calls one method per state, and each makes
 * a fresh RigClip from the rig description and adds tracks to it. S turns a face name into a
 * sprite name, while Sad and Hair add shared tracks to a clip that already exists. The looping
 * clips last a whole number of their swing periods, so the end meets the start; the one-shot clips
 * return to the resting pose and open eyes before they finish. Idle, Run, Happy and HappyPrance
 * are also called directly for the racing horses.
 */
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The animation states of the cow, sheep, pig and horse, written once on their shared part names: legs
/// leg_bl, leg_fl (far side), leg_br, leg_fr (near side), body, tail, head, ears, eyes, brows and mouth.
/// </summary>
internal static class FourLegClips
{
    /// <summary>
    /// Turns art distances into rig units at 500 to the unit, so 10 * Px is 0.02. Position tracks
    /// use it; angles and scales are plain numbers.
    /// </summary>
    private const float Px = 1f / 500f;

    // The legs in walking order: diagonal pairs step together.
    private static readonly string[] WalkLegs = ["leg_fr", "leg_br", "leg_bl", "leg_fl"];

    // At a run the front pair and the back pair bound together.
    private static readonly string[] RunLegs = ["leg_fr", "leg_br", "leg_fl", "leg_bl"];

    /// <summary>
    /// Adds to the builder in place and returns nothing, so the caller goes on to build from the
    /// same b. The description d must carry the part names used by the clips, since they address
    /// the parts by string.
    /// </summary>
    public static void AddStates(RigControllerBuilder b, RigDescription d, E_AnimalKind kind)
    {
        // Loop is for states that hold until something else is played, Once for gestures with an
        // end. These thirteen states are common to the four kinds.
        b.Loop(nameof(E_Animation.Idle), Idle(d))
            .Loop(nameof(E_Animation.IdleSad), IdleSad(d))
            .Loop(nameof(E_Animation.Walk), Walk(d, sad: false))
            .Loop(nameof(E_Animation.WalkSad), Walk(d, sad: true))
            .Loop(nameof(E_Animation.Run), Run(d))
            .Loop(nameof(E_Animation.OpenMouth), OpenMouth(d))
            .Loop(nameof(E_Animation.Wash), Wash(d))
            .Once(nameof(E_Animation.Happy), Happy(d))
            .Once(nameof(E_Animation.Happy_1), HappySmall(d))
            .Once(nameof(E_Animation.Happy_2), HappyPrance(d))
            .Once(nameof(E_Animation.Eat), Eat(d))
            .Once(nameof(E_Animation.DrinkWater), Drink(d))
            .Once(nameof(E_Animation.Poo), Poo(d));
        // The sheep gets no Pill state, so it ends with the thirteen common states, while cow, pig
        // and horse reach fifteen with Pill and their own extra one.
        if (kind != E_AnimalKind.Sheep)
        {
            b.Once(nameof(E_Animation.Pill), Pill(d));
        }

        // One extra state per kind. The sheep matches no case and gets nothing here; a new kind
        // with a special state needs its own case.
        switch (kind)
        {
            case E_AnimalKind.Cow:
                b.Once(nameof(E_Animation.Speak), Moo(d));
                break;
            case E_AnimalKind.Pig:
                b.Once(nameof(E_Animation.Jump), PuddleJump(d));
                break;
            case E_AnimalKind.Horse:
                // Work is a loop here, because the limp lasts until another state replaces it; on
                // the racing horse the same state name is a one-shot spurt.
                b.Loop(nameof(E_Animation.Work), Limp(d));
                break;
        }
    }

    /// <summary>
    /// Prefixes a face sprite with the rig's name: a rig named "cow" and the face "eyes_closed"
    /// give "cow_eyes_closed". Renaming a rig therefore changes which sprites its clips ask for.
    /// </summary>
    private static string S(RigDescription d, string face) => d.Name + "_" + face;

    public static RigClip Idle(RigDescription d)
    {
        // The 7.2 seconds hold 3 breaths of 2.4, 2 head swings of 3.6 and 4 tail swings of 1.8, so
        // the loop closes without a jump. The ears twitch at different times, 3.0 and 5.6, with
        // mirrored signs. The blink seed comes from the length of the name, so rigs with equally
        // long names share it.
        var c = new RigClip(d, "idle", 7.2f)
            .Breathe(AnimalFigures.Body, 0.02f, 2.4f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 2.5f, 3.6f, 0.1f)
            .Oscillate("tail", AnimProperty.Angle, 14, 1.8f)
            .Keys("ear_r", AnimProperty.Angle, (0, 0), (3.0f, 0), (3.1f, -16), (3.25f, 6), (3.4f, 0))
            .Keys("ear_l", AnimProperty.Angle, (0, 0), (5.6f, 0), (5.7f, 16), (5.85f, -6), (6.0f, 0))
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), seed: d.Name.Length);
        return Hair(c, 3, 2.4f);
    }

    private static RigClip IdleSad(RigDescription d)
    {
        // Slower and smaller than Idle over the same 7.2 seconds: breath, head and tail share a
        // period of 3.6 and fit exactly twice. Adding 3 to the seed gives a different blink seed
        // from Idle's.
        var c = new RigClip(d, "idle_sad", 7.2f)
            .Breathe(AnimalFigures.Body, 0.012f, 3.6f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 1.5f, 3.6f)
            .Oscillate("tail", AnimProperty.Angle, 4, 3.6f)
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), seed: d.Name.Length + 3, minGap: 2.4f, maxGap: 4.5f);
        // Sad changes c itself, so its result needs no assignment.
        Sad(c, d);
        return Hair(c, 1.5f, 3.6f);
    }

    private static RigClip Walk(RigDescription d, bool sad)
    {
        // One stride takes longer when sad, and the other timings are derived from this value, so
        // changing it rescales the whole clip together.
        var period = sad ? 1.4f : 1.0f;
        // Four strides make the loop: 4 seconds normally, 5.6 when sad. The last two Blink values
        // scale with the period as well (1.6 and 3.3, or 2.24 and 4.62), which keeps them inside
        // the clip. The head swings twice per stride, the tail once.
        var c = new RigClip(d, sad ? "walk_sad" : "walk", period * 4)
            .Walk(period, AnimalFigures.Body, WalkLegs, [], sad ? 13 : 22, 0, sad ? 0.005f : 0.012f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, sad ? 1.5f : 3, period / 2, 0.25f)
            .Oscillate("tail", AnimProperty.Angle, sad ? 4 : 12, period)
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), 0.12f, period * 1.6f, period * 3.3f);
        if (sad)
        {
            Sad(c, d);
        }

        return Hair(c, sad ? 2 : 5, period / 2);
    }

    internal static RigClip Run(RigDescription d)
    {
        const float period = 0.5f;
        // Four bounds of 0.5 make a loop of 2 seconds, with tail and hair swinging twice per
        // bound. A track with a single key at time 0 holds that value for the whole loop, which is
        // how the head, tail and ears keep their running pose.
        var c = new RigClip(d, "run", period * 4)
            .Walk(period, AnimalFigures.Body, RunLegs, [], 34, 0, 0.03f)
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 3, period)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 6))
            .Keys("tail", AnimProperty.Angle, (0, -40))
            .Oscillate("tail", AnimProperty.Angle, 10, period / 2)
            .Keys("ear_r", AnimProperty.Angle, (0, 18))
            .Keys("ear_l", AnimProperty.Angle, (0, -18))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_happy")));
        return Hair(c, 10, period / 2);
    }

    /// <summary>A happy hop with a wagging tail, then a little second bounce.</summary>
    internal static RigClip Happy(RigDescription d)
    {
        const float length = 1.6f;
        // The first jump runs from 0 to 0.8 and the second from 0.85 to 1.45, so both have landed
        // before the face returns to normal at 1.5. The ears use opposite signs to spread
        // symmetrically.
        var c = new RigClip(d, "happy", length)
            .Jump("figure", 0, 0.8f, 0.12f, AnimalFigures.Body, 0.08f)
            .Jump("figure", 0.85f, 0.6f, 0.05f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 6, 0.5f, 0, 0, 1.5f)
            .Oscillate("tail", AnimProperty.Angle, 26, 0.25f)
            .Keys("ear_r", AnimProperty.Angle, (0, 0), (0.15f, 20), (1.3f, 20), (length, 0))
            .Keys("ear_l", AnimProperty.Angle, (0, 0), (0.15f, -20), (1.3f, -20), (length, 0))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (1.5f, S(d, "eyes")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_happy")), (1.5f, S(d, "mouth")))
            .Keys("brows", AnimProperty.PositionY, (0, 0), (0.15f, 6 * Px), (1.4f, 6 * Px), (length, 0));
        return Hair(c, 8, 0.4f);
    }

    /// <summary>A nod with shining eyes: the small cheer when a spot is done.</summary>
    private static RigClip HappySmall(RigDescription d)
    {
        const float length = 1.0f;
        // Angles rest at 0 and ScaleY rests at 1, so the body track starts and ends on 1 while the
        // head track starts and ends on 0.
        var c = new RigClip(d, "happy_small", length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.2f, 8), (0.45f, -4), (0.7f, 6), (length, 0))
            .Keys(AnimalFigures.Body, AnimProperty.ScaleY, (0, 1), (0.15f, 0.96f), (0.35f, 1.03f), (0.6f, 1), (length, 1))
            .Oscillate("tail", AnimProperty.Angle, 22, 0.25f)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (0.9f, S(d, "eyes")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_happy")), (0.9f, S(d, "mouth")));
        return Hair(c, 6, 0.5f);
    }

    /// <summary>A joyful prance: the front legs lift in turn, the body rocks and the head shakes.</summary>
    internal static RigClip HappyPrance(RigDescription d)
    {
        const float length = 1.8f;
        // The clip splits into four lifts of 0.45: near leg from 0, far leg from 0.45, near leg
        // from 0.9, far leg from 1.35. The repeated zero keys keep a leg down while the other is
        // up. The figure bobs once per lift and the body rocks once per two lifts, so these
        // periods must change together with the leg keys.
        var c = new RigClip(d, "happy_prance", length)
            .Keys("leg_fr", AnimProperty.Angle, (0, 0), (0.2f, 34), (0.45f, 0), (0.9f, 0), (1.1f, 34), (1.35f, 0))
            .Keys("leg_fl", AnimProperty.Angle, (0, 0), (0.45f, 0), (0.65f, 34), (0.9f, 0), (1.35f, 0), (1.55f, 34), (length, 0))
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 4, 0.9f, 0, 0, length)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 9, 0.45f, 0, 0.1f, 1.7f)
            .Oscillate("figure", AnimProperty.PositionY, 8 * Px, 0.45f, 0, 0, 1.8f)
            .Oscillate("tail", AnimProperty.Angle, 28, 0.3f)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (1.7f, S(d, "eyes")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_happy")), (1.7f, S(d, "mouth")));
        return Hair(c, 10, 0.45f);
    }

    /// <summary>The cow's third cheer: chin up, a long happy "moo".</summary>
    private static RigClip Moo(RigDescription d)
    {
        const float length = 1.9f;
        // The head's quiver runs from 0.3 to 1.5, inside the time the chin is up (0.25 to 1.5), so
        // it does not disturb the rise. Tail and hair share a period of 0.38, which fits five
        // times into 1.9.
        var c = new RigClip(d, "moo", length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.25f, 14), (1.5f, 12), (length, 0))
            .Keys(AnimalFigures.Head, AnimProperty.PositionY, (0, 0), (0.25f, 10 * Px), (1.5f, 10 * Px), (length, 0))
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 3, 0.4f, 0, 0.3f, 1.5f)
            .Talk(AnimalFigures.Mouth, 0.3f, 0.2f, 1.6f, S(d, "mouth_open"), S(d, "mouth_happy"))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (1.7f, S(d, "eyes")))
            .Oscillate("tail", AnimProperty.Angle, 20, 0.38f)
            .Keys(AnimalFigures.Body, AnimProperty.ScaleY, (0, 1), (0.25f, 1.04f), (1.5f, 1.03f), (length, 1));
        return Hair(c, 4, 0.38f);
    }

    /// <summary>Head down to the food, chewing; eyes shut with pleasure at the end.</summary>
    private static RigClip Eat(RigDescription d)
    {
        const float length = 3.0f;
        // The head is down from 0.3 to 2.6, and both the chewing mouth and the head's small nods
        // run from 0.35 to 2.5, so no chewing shows while the head travels. Moving the head keys
        // means moving these windows too.
        var c = new RigClip(d, "eat", length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.3f, -16), (2.6f, -14), (length, 0))
            .Keys(AnimalFigures.Head, AnimProperty.PositionY, (0, 0), (0.3f, -18 * Px), (2.6f, -16 * Px), (length, 0))
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 2.5f, 0.36f, 0, 0.35f, 2.5f)
            .Talk(AnimalFigures.Mouth, 0.18f, 0.35f, 2.5f, S(d, "mouth_open"), S(d, "mouth"))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes")), (1.4f, S(d, "eyes_happy")), (2.8f, S(d, "eyes")))
            .Oscillate("tail", AnimProperty.Angle, 14, 0.6f)
            .Breathe(AnimalFigures.Body, 0.015f, 1.5f);
        return Hair(c, 3, 0.75f);
    }

    /// <summary>Head well down into the trough, lapping, eyes closed.</summary>
    private static RigClip Drink(RigDescription d)
    {
        const float length = 3.0f;
        // Mouth and eyes switch at the head's own key times: at 0.35 it arrives in the trough, at
        // 2.6 it starts to rise. The face is neutral again at 2.9, just before the end. The
        // lapping from 0.4 to 2.5 stays within the lowered stretch.
        var c = new RigClip(d, "drink", length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.35f, -24), (2.6f, -22), (length, 0))
            .Keys(AnimalFigures.Head, AnimProperty.PositionY, (0, 0), (0.35f, -28 * Px), (2.6f, -26 * Px), (length, 0))
            .Oscillate(AnimalFigures.Head, AnimProperty.PositionY, 3 * Px, 0.3f, 0, 0.4f, 2.5f)
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth")), (0.35f, S(d, "mouth_open")), (2.6f, S(d, "mouth_happy")), (2.9f, S(d, "mouth")))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes")), (0.35f, S(d, "eyes_closed")), (2.6f, S(d, "eyes_happy")), (2.9f, S(d, "eyes")))
            .Oscillate("tail", AnimProperty.Angle, 10, 0.75f);
        return Hair(c, 2, 0.75f);
    }

    /// <summary>Chin up, a gulp, and a pleased little shake.</summary>
    private static RigClip Pill(RigDescription d)
    {
        const float length = 1.8f;
        // The order tells the story: the mouth closes at 0.6, the head stretches to 1.05 at 0.8
        // for the gulp, and only at 1.0 does the happy face appear. The tail waits until 0.9 so
        // that it wags after the swallow.
        var c = new RigClip(d, "pill", length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.25f, 12), (0.7f, 12), (0.9f, -4), (1.1f, 4), (1.3f, -2), (length, 0))
            .Keys(AnimalFigures.Head, AnimProperty.ScaleY, (0, 1), (0.7f, 1), (0.8f, 1.05f), (0.95f, 1), (length, 1))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_open")), (0.6f, S(d, "mouth")), (1.0f, S(d, "mouth_happy")), (1.7f, S(d, "mouth")))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes")), (0.6f, S(d, "eyes_closed")), (1.0f, S(d, "eyes_happy")), (1.7f, S(d, "eyes")))
            .Oscillate("tail", AnimProperty.Angle, 16, 0.3f, 0, 0.9f, 1.8f);
        return Hair(c, 4, 0.45f);
    }

    /// <summary>Tail up, a little push with the eyes shut, then relief.</summary>
    private static RigClip Poo(RigDescription d)
    {
        const float length = 2.0f;
        // The strain turns to relief at 1.1, where eyes, mouth, body scale and head change
        // together; keep those keys aligned. The tail stays up until 1.5, and the leg, head and
        // body angles are back at 0 before the clip ends.
        var c = new RigClip(d, "poo", length)
            .Keys("tail", AnimProperty.Angle, (0, 0), (0.3f, -55), (1.5f, -55), (length, 0))
            .Keys(AnimalFigures.Body, AnimProperty.ScaleY, (0, 1), (0.4f, 0.96f), (0.9f, 0.95f), (1.1f, 1.02f), (1.4f, 1), (length, 1))
            .Keys(AnimalFigures.Body, AnimProperty.Angle, (0, 0), (0.4f, 3), (1.1f, 0))
            .Keys("leg_br", AnimProperty.Angle, (0, 0), (0.4f, -8), (1.2f, -8), (1.5f, 0))
            .Keys("leg_bl", AnimProperty.Angle, (0, 0), (0.4f, -8), (1.2f, -8), (1.5f, 0))
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_closed")), (1.1f, S(d, "eyes_happy")), (1.8f, S(d, "eyes")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_open")), (1.1f, S(d, "mouth_happy")), (1.8f, S(d, "mouth")))
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 0), (0.4f, -4), (1.1f, 5), (1.6f, 0));
        return Hair(c, 2, 1f);
    }

    /// <summary>Mouth open wide, head raised towards the food, waiting.</summary>
    private static RigClip OpenMouth(RigDescription d)
    {
        const float length = 2.4f;
        // A waiting pose made of constant keys at time 0 with small swings on top. The periods
        // 1.2, 0.6 and 0.4 divide 2.4 exactly, so it can repeat for as long as needed.
        var c = new RigClip(d, "open_mouth", length)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 8))
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 2, 1.2f)
            .Oscillate(AnimalFigures.Head, AnimProperty.PositionY, 3 * Px, 0.6f)
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_open")))
            .Keys("brows", AnimProperty.PositionY, (0, 7 * Px))
            .Oscillate("tail", AnimProperty.Angle, 18, 0.4f)
            .Breathe(AnimalFigures.Body, 0.015f, 1.2f);
        return Hair(c, 3, 1.2f);
    }

    /// <summary>Being washed: eyes shut and smiling, a contented wiggle.</summary>
    private static RigClip Wash(RigDescription d)
    {
        const float length = 2.4f;
        // The left ear's final 0.5 shifts it half a cycle, so the ears move against each other
        // although both have a swing of 10. The periods 0.8, 1.2, 0.6 and 0.4 each fit 2.4 a whole
        // number of times.
        var c = new RigClip(d, "wash", length)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_happy")))
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 2, 0.8f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 5, 1.2f)
            .Oscillate("ear_r", AnimProperty.Angle, 10, 0.6f)
            .Oscillate("ear_l", AnimProperty.Angle, 10, 0.6f, 0.5f)
            .Oscillate("tail", AnimProperty.Angle, 20, 0.4f)
            .Breathe(AnimalFigures.Body, 0.02f, 1.2f);
        return Hair(c, 5, 0.6f);
    }

    /// <summary>The pig's jump into a puddle, then four happy stomps (one a splash).</summary>
    private static RigClip PuddleJump(RigDescription d)
    {
        const float length = 1.8f;
        var c = new RigClip(d, "puddle_jump", length)
            .Jump("figure", 0, 0.35f, 0.1f, AnimalFigures.Body, 0.1f);
        // The stomps start at 0.35, 0.70, 1.05 and 1.40 and last 0.33 each, leaving a 0.02 gap on
        // the ground. The last lands at 1.73, still inside the 1.8 clip; a fifth would not fit.
        for (var i = 0; i < 4; i++)
        {
            c.Jump("figure", 0.35f + (i * 0.35f), 0.33f, 0.045f);
        }

        // The low ScaleY keys at 0.35, 0.7, 1.05 and 1.4 fall on the starts of the stomps above,
        // so the body squashes at each ground contact. A change to the stomp interval has to be
        // made here too.
        c.Keys(AnimalFigures.Body, AnimProperty.ScaleY, (0, 1), (0.35f, 0.92f), (0.5f, 1.02f), (0.7f, 0.93f), (0.85f, 1.02f), (1.05f, 0.93f), (1.2f, 1.02f), (1.4f, 0.93f), (1.55f, 1.02f), (length, 1))
            .Oscillate("tail", AnimProperty.Angle, 30, 0.2f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 6, 0.35f)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")), (1.7f, S(d, "eyes")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_happy")), (1.7f, S(d, "mouth")));
        return c;
    }

    /// <summary>The horse favours a front leg: it holds it up and limps, a little sorry for itself.</summary>
    private static RigClip Limp(RigDescription d)
    {
        const float period = 1.6f;
        // The near front leg is keyed to 40 and only sways by 6 there, so it stays raised
        // throughout. The figure bobs twice per period, four times in the 3.2 second loop.
        var c = new RigClip(d, "limp", period * 2)
            .Keys("leg_fr", AnimProperty.Angle, (0, 40))
            .Oscillate("leg_fr", AnimProperty.Angle, 6, period)
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 2.5f, period)
            .Oscillate("figure", AnimProperty.PositionY, 6 * Px, period / 2, 0.25f)
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, -6))
            .Oscillate("tail", AnimProperty.Angle, 5, period)
            .Blink(AnimalFigures.Eyes, S(d, "eyes_closed"), 0.12f, 1.1f);
        Sad(c, d);
        return Hair(c, 2, period);
    }

    /// <summary>A sad face: drooping brows, a downturned mouth, ears down and the head a little lowered.</summary>
    private static void Sad(RigClip c, RigDescription d)
    {
        // Constant keys at time 0, so the expression lasts as long as the clip it is added to. It
        // changes c directly and leaves the timing to the caller. The ears take opposite signs
        // because they mirror each other, and the eyes sink by 0.01 units.
        c.Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_sad")))
            .Sprites("brows", (0, S(d, "brows_sad")))
            .Keys(AnimalFigures.Eyes, AnimProperty.PositionY, (0, -5 * Px))
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, -7))
            .Keys("ear_r", AnimProperty.Angle, (0, -22))
            .Keys("ear_l", AnimProperty.Angle, (0, 22));
    }

    /// <summary>The horse's mane and forelock swing with the motion; the others have none.</summary>
    private static RigClip Hair(RigClip c, float angle, float period)
    {
        // Only "mane" is tested, so a rig that has a mane must have a "forelock" as well. Rigs
        // without one pass through unchanged, which lets callers end with Hair whatever the
        // animal.
        if (c.Rig.Has("mane"))
        {
            // The forelock swings half as far again as the mane and at another phase, so the two
            // don't move as one: Run passes 10, giving 10 for the mane and 15 for the forelock. In
            // a looping clip the period passed in must divide the clip's length, or the hair would
            // jump at the seam.
            c.Oscillate("mane", AnimProperty.Angle, angle, period, 0.1f)
                .Oscillate("forelock", AnimProperty.Angle, angle * 1.5f, period, 0.3f);
        }

        // This is the same clip that came in, returned so that callers can finish with it in one
        // statement.
        return c;
    }
}
