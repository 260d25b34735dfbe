using System.Numerics;
using SunnyFarm.Desktop.Rendering;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// Where a finger's touch is in the view, for the mouse and the touch screen alike: in the view it is a touch; on a
/// bar it is none, unless what the game shows over the bars takes it there (the child lock's padlock). A touch that
/// began in the view stays at the view's nearest edge when the finger leaves it; one that began on a bar follows
/// the finger wherever it goes.
/// </summary>
internal static class BarTouch
{
    /// <summary>The view point of a finger coming down, and whether it came down on a bar; null when it is no touch.</summary>
    public static (Vector2 At, bool OnBar)? Begin(ViewLayout view, float windowX, float windowY, Func<Vector2, bool>? overBars)
    {
        if (view.ToView(windowX, windowY) is { } at)
        {
            return (at, false);
        }

        var beyond = view.ToViewAnywhere(windowX, windowY);
        return overBars?.Invoke(beyond) == true ? (beyond, true) : null;
    }

    /// <summary>The view point of a finger that is down.</summary>
    public static Vector2 Follow(ViewLayout view, float windowX, float windowY, bool onBar) =>
        onBar ? view.ToViewAnywhere(windowX, windowY) : view.ToViewClamped(windowX, windowY);
}
