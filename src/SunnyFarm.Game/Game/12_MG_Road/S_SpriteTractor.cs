/*
 * Recolours a tractor by copying one paint's sprites and tints to the painted renderers, matched
 * by index.
 */
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>The painted parts of a tractor and its paints.</summary>
public struct S_SpriteTractor
{
    public SpriteRenderer[] ms_sr;
    public S_Sprite[] s_sprite;

    public readonly void f_SetColor(int _idColor)
    {
        // An id outside the paints leaves the tractor as it is.
        if (_idColor < 0 || _idColor >= s_sprite.Length)
        {
            return;
        }

        var paint = s_sprite[_idColor];
        for (var i = 0; i < ms_sr.Length; i++)
        {
            // A part without a sprite in this paint keeps its present one.
            if (paint.f_GetSprite(i) is { } sprite)
            {
                ms_sr[i].Sprite = sprite;
            }

            if (paint.ms_color is { } colors && i < colors.Length)
            {
                ms_sr[i].Color = colors[i];
            }
        }
    }
}
