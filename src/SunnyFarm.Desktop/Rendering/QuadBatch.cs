using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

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

/// <summary>
/// Textured, coloured quads in world coordinates, gathered and drawn in as few draw calls as their textures and
/// stencil modes allow. Premultiplied alpha, linear filtering, no depth test.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 8192;

    private static readonly DepthStencilState StencilOff = new() { DepthBufferEnable = false, StencilEnable = false };

    private static readonly DepthStencilState StencilTest = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Equal,
        ReferenceStencil = 1,
        StencilPass = StencilOperation.Keep,
        StencilFail = StencilOperation.Keep,
    };

    private static readonly DepthStencilState StencilWrite = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        ReferenceStencil = 1,
        StencilPass = StencilOperation.Replace,
    };

    private static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };

    private static readonly RasterizerState NoCull = new() { CullMode = CullMode.None, ScissorTestEnable = false };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly AlphaTestEffect _maskEffect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private Texture2D? _texture;
    private StencilMode _mode;
    private bool _opaque;
    private int _quads;
    private float _viewLeft;
    private float _viewBottom;
    private float _viewRight;
    private float _viewTop;
    private float _pixelsPerUnitSquared;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater };
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            _indices[i] = v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads drawn since <see cref="Begin"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>Quads drawn without blending since <see cref="Begin"/> (opaque pictures at full alpha).</summary>
    public int OpaqueQuadCount { get; private set; }

    /// <summary>Pixels covered by the quads drawn since <see cref="Begin"/>, inside the view (overdraw counts each layer).</summary>
    public double PixelsCovered { get; private set; }

    public GraphicsDevice Device => _device;

    /// <summary>
    /// Starts a frame with a world-to-clip projection; the view's world rectangle and pixel density serve to count
    /// the pixels each quad covers.
    /// </summary>
    public void Begin(Matrix projection, float left, float bottom, float right, float top, float pixelsPerUnit)
    {
        _viewLeft = left;
        _viewBottom = bottom;
        _viewRight = right;
        _viewTop = top;
        _pixelsPerUnitSquared = pixelsPerUnit * pixelsPerUnit;
        OpaqueQuadCount = 0;
        PixelsCovered = 0;
        _effect.Projection = projection;
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _maskEffect.Projection = projection;
        _maskEffect.View = Matrix.Identity;
        _maskEffect.World = Matrix.Identity;
        DrawCalls = 0;
        QuadCount = 0;
        _quads = 0;
        _texture = null;
        _mode = StencilMode.None;
        _opaque = false;
    }

    /// <summary>The alpha a mask's texture must exceed to count as inside (0 … 1).</summary>
    public void SetMaskCutoff(float cutoff) => _maskEffect.ReferenceAlpha = Math.Clamp((int)(cutoff * 255f), 0, 254);

    /// <summary>Adds a blended quad (corners in order around it); breaks the batch when the texture or stencil mode changes.</summary>
    public void Add(Texture2D texture, StencilMode mode, in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c, in VertexPositionColorTexture d) =>
        Add(texture, mode, false, a, b, c, d);

    /// <summary>
    /// Adds a quad; <paramref name="opaque"/> draws it without blending (a picture with no transparent pixel at full
    /// alpha), which a software renderer fills much faster. Breaks the batch when texture, stencil or blending change.
    /// </summary>
    public void Add(Texture2D texture, StencilMode mode, bool opaque, in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c, in VertexPositionColorTexture d)
    {
        if (!ReferenceEquals(texture, _texture) || mode != _mode || opaque != _opaque || _quads == MaxQuads)
        {
            Flush();
            _texture = texture;
            _mode = mode;
            _opaque = opaque;
        }

        if (mode != StencilMode.WriteMask)
        {
            PixelsCovered += CoveredPixels(a.Position, b.Position, c.Position, d.Position);
            if (opaque)
            {
                OpaqueQuadCount++;
            }
        }

        var i = _quads * 4;
        _vertices[i] = a;
        _vertices[i + 1] = b;
        _vertices[i + 2] = c;
        _vertices[i + 3] = d;
        _quads++;
    }

    public void Flush()
    {
        if (_quads == 0 || _texture is null)
        {
            _quads = 0;
            return;
        }

        _device.RasterizerState = NoCull;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        Effect effect;
        switch (_mode)
        {
            case StencilMode.WriteMask:
                _device.BlendState = NoColour;
                _device.DepthStencilState = StencilWrite;
                _maskEffect.Texture = _texture;
                effect = _maskEffect;
                break;
            case StencilMode.InsideMask:
                _device.BlendState = BlendState.AlphaBlend;
                _device.DepthStencilState = StencilTest;
                _effect.Texture = _texture;
                effect = _effect;
                break;
            default:
                _device.BlendState = _opaque ? BlendState.Opaque : BlendState.AlphaBlend;
                _device.DepthStencilState = StencilOff;
                _effect.Texture = _texture;
                effect = _effect;
                break;
        }

        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }

        DrawCalls++;
        QuadCount += _quads;
        _quads = 0;
    }

    /// <summary>
    /// The view pixels a quad covers: its area, times the share of its bounding box inside the view (exact for the
    /// upright rectangles most sprites are, close for the rest).
    /// </summary>
    private double CoveredPixels(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var area = Math.Abs(((a.X * b.Y) - (b.X * a.Y)) + ((b.X * c.Y) - (c.X * b.Y)) + ((c.X * d.Y) - (d.X * c.Y)) + ((d.X * a.Y) - (a.X * d.Y))) / 2.0;
        if (area <= 0)
        {
            return 0;
        }

        var minX = Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X));
        var maxX = Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X));
        var minY = Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y));
        var maxY = Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y));
        var box = (double)(maxX - minX) * (maxY - minY);
        var inside = (double)Math.Max(0, Math.Min(maxX, _viewRight) - Math.Max(minX, _viewLeft))
            * Math.Max(0, Math.Min(maxY, _viewTop) - Math.Max(minY, _viewBottom));
        return box <= 0 ? 0 : area * (inside / box) * _pixelsPerUnitSquared;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _maskEffect.Dispose();
    }
}
