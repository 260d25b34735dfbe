namespace SunnyFarm.Engine;

/// <summary>A built-in component that can be switched off on its own (renderers, colliders, animators).</summary>
public abstract class Behaviour : Component
{
    public bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => IsAttached && Enabled && GameObject.ActiveInHierarchy;
}
