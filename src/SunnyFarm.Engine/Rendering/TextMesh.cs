namespace SunnyFarm.Engine;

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
