namespace SunnyFarm.Engine;

public enum AnimProperty
{
    PositionX,
    PositionY,
    Angle,
    ScaleX,
    ScaleY,
    Alpha,
    /// <summary>Discrete: the sprite at index (int) of the track's sprite list.</summary>
    Sprite,
    /// <summary>Discrete: the renderer on (value ≥ 0.5) or off.</summary>
    RendererEnabled,
    /// <summary>Discrete: the object active (value ≥ 0.5) or not.</summary>
    Active,
}
