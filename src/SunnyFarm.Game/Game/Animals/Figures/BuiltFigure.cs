using System.Numerics;
using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>
/// A built cut-out figure that is not one of the farm animals' kinds (a dog, a goose): its rig, its two controllers
/// (shown: every state; hidden: <c>Idle</c> only) and its tap area in the root's space.
/// </summary>
public sealed record BuiltFigure(Rig Rig, AnimatorController Shown, AnimatorController Hidden, Vector2 TapSize, Vector2 TapOffset)
{
    public GameObject Root => Rig.Root;

    public Animator Animator => Rig.Animator;

    /// <summary>Adds the figure's component of type <typeparamref name="T"/>, wired to the rig, with its happy sounds.</summary>
    public T AddFigure<T>(Vector2[] sounds)
        where T : A_Animation, new()
    {
        var f = Root.AddComponent<T>();
        f.f_Setup(Animator, Shown, Hidden);
        f.m_randomSound = sounds;
        return f;
    }
}
