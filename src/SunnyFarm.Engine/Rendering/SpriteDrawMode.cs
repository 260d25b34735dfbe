/*
 * Selects how a SpriteRenderer is drawn; Simple is its default.
 */
namespace SunnyFarm.Engine;

public enum SpriteDrawMode
{
    Simple,
    Sliced,
}
