namespace SunnyFarm.Engine;

public enum TangentMode
{
    /// <summary>Smooth: the neighbours' slope, flat at a local extremum, one-sided at the ends.</summary>
    Auto,

    /// <summary>Zero slope on both sides (smoothstep between two flat keys).</summary>
    Flat,

    /// <summary>The key's own in and out slopes.</summary>
    Explicit,
}
