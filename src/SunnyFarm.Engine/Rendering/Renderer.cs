namespace SunnyFarm.Engine;

/// <summary>Something drawn: a sorting layer and order; drawn while enabled and active in the hierarchy.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public bool IsVisible => IsActiveAndEnabled;
}

public enum SpriteDrawMode
{
    Simple,
    Sliced,
}

public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
}

public sealed class SpriteRenderer : Renderer
{
    private System.Numerics.Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>The drawn size in local units: the sprite's own size unless set (sliced sprites are set).</summary>
    public System.Numerics.Vector2 Size
    {
        get => _size ?? Sprite?.Size ?? System.Numerics.Vector2.Zero;
        set => _size = value;
    }

    public bool HasCustomSize => _size.HasValue;
}

/// <summary>The one stencil mask: renderers with <see cref="SpriteMaskInteraction.VisibleInsideMask"/> show only inside it.</summary>
public sealed class SpriteMask : Behaviour
{
    public Sprite? Sprite { get; set; }

    public float AlphaCutoff { get; set; } = 0.2f;
}

public enum TextAnchor
{
    MiddleCenter,
    MiddleLeft,
    MiddleRight,
    UpperCenter,
    LowerCenter,
}

public sealed class TextMesh : Renderer
{
    public string Text { get; set; } = string.Empty;

    /// <summary>Font size in points; 0 draws nothing.</summary>
    public int FontSize { get; set; } = 40;

    /// <summary>World units per point of font size.</summary>
    public float CharacterSize { get; set; } = 0.005f;

    public Color Color { get; set; } = Color.White;

    public Color OutlineColor { get; set; } = Color.Clear;

    public TextAnchor Anchor { get; set; }
}
