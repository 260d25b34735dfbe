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

/// <summary>One animated property of one part of a figure, found by its path below the animator's object.</summary>
public sealed class AnimTrack(string path, AnimProperty property, AnimationCurve curve, Sprite?[]? sprites = null)
{
    public string Path { get; } = path;

    public AnimProperty Property { get; } = property;

    public AnimationCurve Curve { get; } = curve;

    public Sprite?[]? Sprites { get; } = sprites;

    public bool IsDiscrete => Property is AnimProperty.Sprite or AnimProperty.RendererEnabled or AnimProperty.Active;

    /// <summary>Discrete tracks hold the value of the last key at or before the time.</summary>
    public float Sample(float time)
    {
        if (!IsDiscrete)
        {
            return Curve.Evaluate(time);
        }

        var v = Curve.Length > 0 ? Curve[0].Value : 0;
        for (var i = 0; i < Curve.Length; i++)
        {
            if (Curve[i].Time <= time)
            {
                v = Curve[i].Value;
            }
        }

        return v;
    }
}

/// <summary>A set of tracks over a length of seconds; children's transforms, sprites, alpha and switches.</summary>
public sealed class AnimationClip(string name, float length, params AnimTrack[] tracks)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public List<AnimTrack> Tracks { get; } = [.. tracks];

    public AnimationClip Add(AnimTrack track)
    {
        Tracks.Add(track);
        return this;
    }
}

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

/// <summary>States by name; a trigger of a state's name enters it. The entry state plays first.</summary>
public sealed class AnimatorController(string name, string entry)
{
    private readonly Dictionary<string, AnimState> _states = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public string Entry { get; } = entry;

    /// <summary>Blend layers sampled after the state's own clip, each at its float parameter (0 to 1).</summary>
    public List<(string Parameter, AnimationClip Clip)> ScrubLayers { get; } = [];

    public IReadOnlyDictionary<string, AnimState> States => _states;

    public AnimatorController Add(AnimState state)
    {
        _states[state.Name] = state;
        return this;
    }

    public AnimState? Get(string name) => _states.GetValueOrDefault(name);
}
