using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// A built farm animal: its rig (root object, animator, parts), its two controllers (shown: every state; hidden:
/// <c>Idle</c> only), the mud patches on its body (alpha 0 until it gets muddy) and its tap area, in the root's space.
/// </summary>
public sealed record AnimalFigure(E_AnimalKind Kind, Rig Rig, AnimatorController Shown, AnimatorController Hidden, SpriteRenderer[] Mud, Vector2 TapSize, Vector2 TapOffset)
{
    public GameObject Root => Rig.Root;

    public Animator Animator => Rig.Animator;

    /// <summary>Index 0 is installed while the animal is shown, index 1 while it is hidden.</summary>
    public AnimatorController[] Controllers => [Shown, Hidden];
}
