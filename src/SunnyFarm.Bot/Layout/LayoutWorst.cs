namespace SunnyFarm.Bot.Layout;

/// <summary>The worst moment of one layout rule in a level: how much was hidden or outside, when, and what.</summary>
public readonly record struct LayoutWorst(float Share, double Time, string What)
{
    public static readonly LayoutWorst None = new(0, 0, "");

    /// <summary>This moment, or <paramref name="other"/> when that one is worse.</summary>
    public LayoutWorst Max(LayoutWorst other) => other.Share > Share ? other : this;
}
