/*
 * Names the anchor positions for a TextMesh; MiddleCenter is the default.
 */
namespace SunnyFarm.Engine;

public enum TextAnchor
{
    MiddleCenter,
    MiddleLeft,
    MiddleRight,
    UpperCenter,
    LowerCenter,
}
