using SunnyFarm.Engine;

namespace SunnyFarm.Game.Levels.Road;

/// <summary>One paint of a tractor: a sprite (and a tint) per painted part.</summary>
public struct S_Sprite
{
    public Sprite?[] ms_sprite;

    /// <summary>The paint's tint per part: one drawing serves every colour.</summary>
    public Color[] ms_color;

    public readonly Sprite? f_GetSprite(int _id) => _id >= 0 && _id < ms_sprite.Length ? ms_sprite[_id] : null;
}
