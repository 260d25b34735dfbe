using SunnyFarm.Game;

namespace SunnyFarm.Bot.Layout;

/// <summary>
/// A level's worst moments over a run: an animal hidden by another animal, an animal, target or tool hidden by the
/// guide, and a thing the child must touch lying outside the view.
/// </summary>
public sealed class LevelLayout(E_Levels level)
{
    public E_Levels Level { get; } = level;

    public LayoutWorst AnimalByAnimal { get; set; } = LayoutWorst.None;

    public LayoutWorst ByGuide { get; set; } = LayoutWorst.None;

    public LayoutWorst Outside { get; set; } = LayoutWorst.None;

    /// <summary>How many moments were looked at.</summary>
    public int Samples { get; set; }
}
