namespace SunnyFarm.Engine;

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
