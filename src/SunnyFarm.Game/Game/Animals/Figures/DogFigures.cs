using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The three dogs of the fair as cut-out figures: a black and white collie (0) with pricked ears, a golden dog (1)
/// and a spotted dalmatian (2), both with floppy ears. They stand on their feet at the root's origin, about 0.95
/// units long, facing +x unflipped, and play <c>Idle</c>, <c>Walk</c>, <c>Run</c>, <c>Happy</c> and <c>Happy_2</c>.
/// </summary>
public static class DogFigures
{
    public const int Count = 3;

    /// <summary>The breeds' sprite suffixes, by dog index (the index of the dog game and of its podium).</summary>
    public static readonly string[] Breeds = ["collie", "golden", "dalmatian"];

    /// <summary>The barks of a happy dog: entry 0 with <c>Happy</c>, entry 1 with <c>Happy_2</c>.</summary>
    public static readonly Vector2[] Sounds = [new(EffectId.DogBarks, EffectId.DogBarks + 1), new(EffectId.DogBarks + 1, EffectId.DogBarksEnd)];

    public static readonly string[] States =
    [
        nameof(E_Animation.Idle), nameof(E_Animation.Walk), nameof(E_Animation.Run), nameof(E_Animation.Happy), nameof(E_Animation.Happy_2),
    ];

    private const float Px = 1f / 500f;
    private const string Body = "body";
    private const string Head = "head";
    private const string Eyes = "eyes";
    private const string Mouth = "mouth";
    private const string Tail = "tail";
    private static readonly string[] WalkLegs = ["leg_fr", "leg_br", "leg_bl", "leg_fl"];
    private static readonly string[] RunLegs = ["leg_fr", "leg_br", "leg_fl", "leg_bl"];
    private static readonly Color Far = new(0.8f, 0.8f, 0.84f);

    /// <summary>The part hierarchy of dog <paramref name="breed"/>; sprites are in the "characters/" folder.</summary>
    public static RigDescription Describe(int breed, int baseOrder = 0)
    {
        var b = Breeds[Math.Clamp(breed, 0, Count - 1)];
        var pricked = b == "collie";
        var d = new RigDescription("dog", baseOrder, "characters/");
        d.Part("figure", null, null, 0, 0)
            .Add(new RigPart("leg_bl", "dog_leg_" + b, "figure", new Vector2(-69 * Px, 120 * Px), 0, 1) { Tint = Far })
            .Add(new RigPart("leg_fl", "dog_leg_" + b, "figure", new Vector2(121 * Px, 120 * Px), 0, 1) { Tint = Far })
            .Part(Tail, "dog_tail_" + b, "figure", -120 * Px, 215 * Px, order: 2)
            .Part(Body, "dog_body_" + b, "figure", 0, 175 * Px, order: 4)
            .Part("leg_br", "dog_leg_" + b, "figure", -95 * Px, 120 * Px, order: 6)
            .Part("leg_fr", "dog_leg_" + b, "figure", 95 * Px, 120 * Px, order: 6)
            .Part(Head, "dog_head_" + b, Body, 118 * Px, 88 * Px, order: 10);

        // Pricked ears stand behind the head; floppy ones hang over its sides.
        var earX = pricked ? 62 : 84;
        var earOrder = pricked ? 9 : 13;
        var tilt = pricked ? -12 : 8;
        d.Add(new RigPart("ear_l", "dog_ear_" + b, Head, new Vector2(-earX * Px, 60 * Px), -tilt, earOrder) { Scale = new Vector2(-1, 1) })
            .Part("ear_r", "dog_ear_" + b, Head, earX * Px, 60 * Px, tilt, order: earOrder)
            .Part(Eyes, "dog_eyes", Head, 0, 24 * Px, order: 11)
            .Part(Mouth, "dog_mouth", Head, 0, -36 * Px, order: 12);
        return d;
    }

    /// <summary>Builds dog <paramref name="breed"/> below <paramref name="parent"/> at a base sorting order (its parts span 14 above it).</summary>
    public static BuiltFigure Build(int breed, Transform? parent, int baseOrder = 0)
    {
        var d = Describe(breed, baseOrder);
        var rig = Rig.Build(d, parent);
        var shown = Shown(d).Build(rig);
        var hidden = new RigControllerBuilder(d, "dog_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), Idle(d)).Build(rig);
        rig.Animator.Controller = shown;
        return new BuiltFigure(rig, shown, hidden, new Vector2(1.0f, 0.75f), new Vector2(0.02f, 0.36f));
    }

    /// <summary>
    /// Dog <paramref name="breed"/> standing at <paramref name="position"/> facing left (a negative scale turns it
    /// right), with its barks and a collider over it.
    /// </summary>
    public static T Figure<T>(Transform parent, int breed, Vector3 position, float scale, int order)
        where T : A_Animation, new()
    {
        var f = Build(breed, parent, order);
        f.Root.Transform.LocalPosition = position;
        f.Root.Transform.LocalScale = new Vector3(-scale, MathF.Abs(scale), 1);
        var figure = f.AddFigure<T>(Sounds);
        SceneKit.AddBox(f.Root, f.TapSize, f.TapOffset);
        return figure;
    }

    public static RigControllerBuilder Shown(RigDescription d) =>
        new RigControllerBuilder(d, "dog_shown", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), Idle(d))
            .Loop(nameof(E_Animation.Walk), Walk(d))
            .Loop(nameof(E_Animation.Run), Run(d))
            .Once(nameof(E_Animation.Happy), Happy(d))
            .Once(nameof(E_Animation.Happy_2), PlayBow(d));

    /// <summary>Breathing, a lazy wag, a head tilt now and then, blinks.</summary>
    private static RigClip Idle(RigDescription d) =>
        new RigClip(d, "idle", 4.8f)
            .Breathe(Body, 0.02f, 1.6f)
            .Oscillate(Tail, AnimProperty.Angle, 14, 0.8f)
            .Keys(Head, AnimProperty.Angle, (0, 0), (1.6f, 0), (1.8f, 9), (2.6f, 9), (2.8f, 0))
            .Keys("ear_r", AnimProperty.Angle, (0, 0), (3.5f, 0), (3.6f, 10), (3.75f, -4), (3.9f, 0))
            .Blink(Eyes, "dog_eyes_closed", seed: 7);

    private static RigClip Walk(RigDescription d) =>
        new RigClip(d, "walk", 2.4f)
            .Walk(0.6f, Body, WalkLegs, [], 26, 0, 0.012f)
            .Oscillate(Head, AnimProperty.Angle, 3, 0.3f, 0.25f)
            .Oscillate(Tail, AnimProperty.Angle, 20, 0.4f)
            .Blink(Eyes, "dog_eyes_closed", 0.12f, 1.1f);

    /// <summary>A bounding run, ears flying, tongue out.</summary>
    private static RigClip Run(RigDescription d) =>
        new RigClip(d, "run", 1.44f)
            .Walk(0.36f, Body, RunLegs, [], 38, 0, 0.03f)
            .Oscillate(Body, AnimProperty.Angle, 4, 0.36f)
            .Keys(Tail, AnimProperty.Angle, (0, 18))
            .Oscillate(Tail, AnimProperty.Angle, 16, 0.18f)
            .Oscillate("ear_r", AnimProperty.Angle, 14, 0.36f)
            .Oscillate("ear_l", AnimProperty.Angle, 14, 0.36f, 0.5f)
            .Sprites(Eyes, (0, "dog_eyes_happy"))
            .Sprites(Mouth, (0, "dog_mouth_happy"));

    /// <summary>A happy jump with a whirring tail.</summary>
    private static RigClip Happy(RigDescription d) =>
        new RigClip(d, "happy", 1.4f)
            .Jump("figure", 0, 0.75f, 0.14f, Body, 0.1f)
            .Jump("figure", 0.8f, 0.5f, 0.05f)
            .Oscillate(Tail, AnimProperty.Angle, 30, 0.16f)
            .Oscillate(Head, AnimProperty.Angle, 6, 0.45f)
            .Keys("ear_r", AnimProperty.Angle, (0, 0), (0.15f, 18), (1.2f, 18), (1.4f, 0))
            .Keys("ear_l", AnimProperty.Angle, (0, 0), (0.15f, -18), (1.2f, -18), (1.4f, 0))
            .Sprites(Eyes, (0, "dog_eyes_happy"), (1.3f, "dog_eyes"))
            .Sprites(Mouth, (0, "dog_mouth_happy"), (1.3f, "dog_mouth"));

    /// <summary>A play bow: chest down, tail high and wagging, two barks.</summary>
    private static RigClip PlayBow(RigDescription d) =>
        new RigClip(d, "play_bow", 1.6f)
            .Keys(Body, AnimProperty.Angle, (0, 0), (0.25f, -10), (1.3f, -10), (1.6f, 0))
            .Keys("figure", AnimProperty.PositionY, (0, 0), (0.25f, -10 * Px), (1.3f, -10 * Px), (1.6f, 0))
            .Keys("leg_fr", AnimProperty.Angle, (0, 0), (0.25f, 40), (1.3f, 40), (1.6f, 0))
            .Keys("leg_fl", AnimProperty.Angle, (0, 0), (0.25f, 40), (1.3f, 40), (1.6f, 0))
            .Keys(Head, AnimProperty.Angle, (0, 0), (0.25f, 12), (1.3f, 12), (1.6f, 0))
            .Oscillate(Head, AnimProperty.PositionY, 6 * Px, 0.3f, 0, 0.3f, 1.2f)
            .Oscillate(Tail, AnimProperty.Angle, 32, 0.14f)
            .Talk(Mouth, 0.3f, 0.3f, 1.2f, "dog_mouth_happy", "dog_mouth")
            .Sprites(Eyes, (0, "dog_eyes_happy"), (1.5f, "dog_eyes"));
}
