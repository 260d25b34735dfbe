namespace SunnyFarm.Desktop.Rendering;

/// <summary>How a batch's quads meet the stencil buffer (the one sprite mask).</summary>
public enum StencilMode
{
    /// <summary>Drawn everywhere.</summary>
    None,

    /// <summary>Drawn only where the mask was written.</summary>
    InsideMask,

    /// <summary>Writes the mask: no colour, stencil 1 wherever the texture's alpha passes the cut-off.</summary>
    WriteMask,
}
