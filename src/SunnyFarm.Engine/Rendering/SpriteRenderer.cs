namespace SunnyFarm.Engine;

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
