/*
 * Selects whether the mask limits a SpriteRenderer; None is the default.
 */
namespace SunnyFarm.Engine;

public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
}
