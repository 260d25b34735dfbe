using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The racers of the fair: three ducks with a numbered cap and three horses with a numbered saddle cloth (red
/// one dot, blue two, green three). They race and stand on the podium in the same colours. A racer idles, runs
/// (swims fast or gallops), makes a spurt that goes back to the run by itself, and cheers two ways.
/// </summary>
public static class RacerFigures
{
    public const int Count = 3;

    private const float Px = 1f / 500f;

    /// <summary>
    /// Racer <paramref name="number"/> (0…2) of <paramref name="kind"/> (a duck or a horse) with its racing states;
    /// off the track (<paramref name="racing"/> false, on the podium) it stands and cheers as the farm's animals do.
    /// </summary>
    public static BuiltFigure Build(E_AnimalKind kind, int number, Transform? parent, int baseOrder, bool racing = true)
    {
        var d = AnimalFigures.Describe(kind, baseOrder);
        if (kind == E_AnimalKind.Duck)
        {
            // A cap on the head: a badge on the wing read as a big eye.
            d.Add(new RigPart("cloth", "characters/racer_cap_" + number, BirdStates.Head, new Vector2(0, 100 * Px), 0, 11) { Scale = new Vector2(0.8f) });
        }
        else
        {
            d.Add(new RigPart("cloth", "racer_saddle_" + number, AnimalFigures.Body, new Vector2(-10 * Px, 40 * Px), 0, 7) { Scale = new Vector2(0.9f) });
        }

        var rig = Rig.Build(d, parent);
        var swims = racing && kind == E_AnimalKind.Duck;
        var look = BirdFigures.DuckLook;
        var shown = (racing ? (kind == E_AnimalKind.Duck ? Duck(d) : Horse(d)) : AnimalFigures.Shown(d, kind)).Build(rig);
        var hidden = new RigControllerBuilder(d, d.Name + "_racer_hidden", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), swims ? BirdStates.Swim(d, look, sad: false) : kind == E_AnimalKind.Duck ? BirdStates.Idle(d, look) : FourLegClips.Idle(d))
            .Build(rig);
        rig.Animator.Controller = shown;
        return kind == E_AnimalKind.Duck
            ? new BuiltFigure(rig, shown, hidden, new Vector2(0.52f, 0.4f), new Vector2(0.05f, 0.15f))
            : new BuiltFigure(rig, shown, hidden, new Vector2(1.0f, 1.3f), new Vector2(0.05f, 0.68f));
    }

    /// <summary>The states of a racer's shown controller.</summary>
    public static IReadOnlyList<string> States(E_AnimalKind kind)
    {
        var d = AnimalFigures.Describe(kind);
        return [.. (kind == E_AnimalKind.Duck ? Duck(d) : Horse(d)).States];
    }

    /// <summary>A racing duck floats (its legs under water), paddles fast with flapping wings, and spurts.</summary>
    private static RigControllerBuilder Duck(RigDescription d)
    {
        var look = BirdFigures.DuckLook;
        return new RigControllerBuilder(d, d.Name + "_racer", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), BirdStates.Swim(d, look, sad: false))
            .Loop(nameof(E_Animation.Run), DuckRun(d, look))
            .Once(nameof(E_Animation.Work), DuckSpurt(d, look), nameof(E_Animation.Run))
            .Once(nameof(E_Animation.Happy), Afloat(BirdStates.Happy(d, look)))
            .Once(nameof(E_Animation.Happy_2), Afloat(BirdStates.Flap(d, look, "happy_flap", 1.5f)));
    }

    private static RigControllerBuilder Horse(RigDescription d) =>
        new RigControllerBuilder(d, d.Name + "_racer", nameof(E_Animation.Idle))
            .Loop(nameof(E_Animation.Idle), FourLegClips.Idle(d))
            .Loop(nameof(E_Animation.Run), FourLegClips.Run(d))
            .Once(nameof(E_Animation.Work), HorseSpurt(d), nameof(E_Animation.Run))
            .Once(nameof(E_Animation.Happy), FourLegClips.Happy(d))
            .Once(nameof(E_Animation.Happy_2), FourLegClips.HappyPrance(d));

    private static string S(RigDescription d, string face) => d.Name + "_" + face;

    /// <summary>A cheer on the water: the legs stay under it.</summary>
    private static RigClip Afloat(RigClip c) => c.Shown(BirdStates.LegL, (0, false)).Shown(BirdStates.LegR, (0, false));

    private static RigClip DuckRun(RigDescription d, BirdLook look) =>
        new RigClip(d, "race_swim", 1.2f)
            .Shown(BirdStates.LegL, (0, false))
            .Shown(BirdStates.LegR, (0, false))
            .Keys(BirdStates.Figure, AnimProperty.PositionY, (0, -80 * Px))
            .Oscillate(BirdStates.Figure, AnimProperty.PositionY, 6 * Px, 0.3f)
            .Keys(AnimalFigures.Body, AnimProperty.Angle, (0, -4))
            .Oscillate(AnimalFigures.Body, AnimProperty.Angle, 3, 0.6f)
            .Oscillate(AnimalFigures.Head, AnimProperty.Angle, 4, 0.6f, 0.25f)
            .Oscillate(BirdStates.Wing, AnimProperty.Angle, 10, 0.3f)
            .Blink(AnimalFigures.Eyes, look.EyesClosed, 0.12f, 0.9f);

    private static RigClip DuckSpurt(RigDescription d, BirdLook look) =>
        new RigClip(d, "race_spurt", 1.0f)
            .Shown(BirdStates.LegL, (0, false))
            .Shown(BirdStates.LegR, (0, false))
            .Keys(BirdStates.Figure, AnimProperty.PositionY, (0, -80 * Px), (0.25f, -60 * Px), (0.8f, -70 * Px), (1.0f, -80 * Px))
            .Keys(AnimalFigures.Body, AnimProperty.Angle, (0, -4), (0.2f, -12), (0.8f, -10), (1.0f, -4))
            .Keys(BirdStates.Wing, AnimProperty.Angle, (0, 0), (0.1f, 30), (0.9f, 30), (1.0f, 0))
            .Oscillate(BirdStates.Wing, AnimProperty.Angle, 28, 0.16f, 0, 0.1f, 0.9f)
            .Sprites(AnimalFigures.Eyes, (0, look.EyesHappy), (0.95f, look.Eyes))
            .Sprites(BirdStates.Beak, (0, look.BeakOpen), (0.6f, look.Beak));

    private static RigClip HorseSpurt(RigDescription d) =>
        new RigClip(d, "race_spurt", 1.0f)
            .Walk(0.32f, AnimalFigures.Body, ["leg_fr", "leg_br", "leg_fl", "leg_bl"], [], 40, 0, 0.04f)
            .Keys(AnimalFigures.Body, AnimProperty.Angle, (0, 0), (0.2f, 5), (0.8f, 4), (1.0f, 0))
            .Keys(AnimalFigures.Head, AnimProperty.Angle, (0, 6), (0.2f, 14), (0.8f, 12), (1.0f, 6))
            .Keys("tail", AnimProperty.Angle, (0, -50))
            .Oscillate("tail", AnimProperty.Angle, 14, 0.16f)
            .Sprites(AnimalFigures.Eyes, (0, S(d, "eyes_happy")))
            .Sprites(AnimalFigures.Mouth, (0, S(d, "mouth_open")), (0.7f, S(d, "mouth_happy")));
}
