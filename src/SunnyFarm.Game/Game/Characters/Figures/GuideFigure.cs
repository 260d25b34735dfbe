using SunnyFarm.Engine;
using SunnyFarm.Game.Rigs;

namespace SunnyFarm.Game;

/// <summary>A built guide: its rig (root object, animator, parts) and its two controllers, shown and hidden.</summary>
public sealed record GuideFigure(Rig Rig, AnimatorController Shown, AnimatorController Hidden)
{
    public GameObject Root => Rig.Root;

    public Animator Animator => Rig.Animator;

    /// <summary>Index 0 is installed while the guide is shown, index 1 while it is hidden.</summary>
    public AnimatorController[] Controllers => [Shown, Hidden];
}
