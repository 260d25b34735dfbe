namespace SunnyFarm.Engine;

/// <summary>The one stencil mask: renderers with <see cref="SpriteMaskInteraction.VisibleInsideMask"/> show only inside it.</summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    public float AlphaCutoff { get; set; } = 0.2f;
}
