namespace SunnyFarm.Engine;

/// <summary>A state: its clip, whether it loops, where a one-shot goes at its end, and an optional scrub parameter.</summary>
public sealed class AnimState(string name, AnimationClip clip, bool loop = true, string? next = null)
{
    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    /// <summary>The state a one-shot returns to (the entry state when null).</summary>
    public string? Next { get; } = next;

    /// <summary>When set, the clip is not played by time but sampled at this float parameter (0 to 1).</summary>
    public string? ScrubParameter { get; init; }

    public float Speed { get; init; } = 1f;
}
