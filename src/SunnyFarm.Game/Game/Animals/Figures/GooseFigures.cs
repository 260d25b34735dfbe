using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// The white goose of the dog game's second herd: a cut-out bird like the hen and the duck (two legs, a body,
/// a wing, a head on a long neck with its eyes and beak), standing at the root's origin and facing +x unflipped,
/// with the birds' states (it plays <c>Idle</c>, <c>Walk</c>, <c>Run</c>, <c>Happy</c> and <c>Happy_2</c> in the game).
/// </summary>
public static class GooseFigures
{
    /// <summary>The honks of a happy goose: entry 0 with <c>Happy</c>, entry 1 with <c>Happy_2</c>.</summary>
    public static readonly Vector2[] Sounds = [new(EffectId.GooseHonks, EffectId.GooseHonks + 2), new(EffectId.GooseHonks + 1, EffectId.GooseHonksEnd)];

    private const float Px = 1f / 500f;
    private static readonly Color Far = new(0.8f, 0.8f, 0.84f);

    /// <summary>The goose's parts; sprites are in the "characters/" folder.</summary>
    public static RigDescription Describe(int baseOrder = 0) =>
        new RigDescription("goose", baseOrder, "characters/")
            .Part("figure", null, null, 0, 0)
            .Add(new RigPart("leg_l", "goose_leg", "figure", new Vector2(30 * Px, 80 * Px), 0, 1) { Tint = Far })
            .Part("leg_r", "goose_leg", "figure", -16 * Px, 80 * Px, order: 2)
            .Part(AnimalFigures.Body, "goose_body", "figure", 0, 150 * Px, order: 4)
            .Part("wing", "goose_wing", AnimalFigures.Body, 40 * Px, 18 * Px, order: 6)
            .Part(AnimalFigures.Head, "goose_head", AnimalFigures.Body, 92 * Px, 20 * Px, order: 8)
            .Part(AnimalFigures.Eyes, "goose_eyes", AnimalFigures.Head, 0, 172 * Px, order: 9)
            .Part(AnimalFigures.Mouth, "goose_beak", AnimalFigures.Head, 0, 140 * Px, order: 10);

    public static BuiltFigure Build(Transform? parent, int baseOrder = 0)
    {
        var d = Describe(baseOrder);
        var rig = Rig.Build(d, parent);
        var b = new RigControllerBuilder(d, "goose_shown", nameof(E_Animation.Idle));
        BirdClips.AddStates(b, d, false);
        var shown = b.Build(rig);
        var hidden = new RigControllerBuilder(d, "goose_hidden", nameof(E_Animation.Idle)).Loop(nameof(E_Animation.Idle), BirdClips.Idle(d)).Build(rig);
        rig.Animator.Controller = shown;
        return new BuiltFigure(rig, shown, hidden, new Vector2(0.6f, 0.8f), new Vector2(0.04f, 0.4f));
    }
}
