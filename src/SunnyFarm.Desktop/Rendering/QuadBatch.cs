using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SunnyFarm.Desktop.Rendering;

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

    private static readonly RasterizerState NoCullScissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Pixels added around a changed quad: linear filtering reaches a pixel beyond its edge.</summary>
    private const int DamageMargin = 2;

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
    private float _pixelsPerUnit;
    private List<QuadRecord> _frame = [];
    private List<QuadRecord> _last = [];
    private Rectangle? _scissor;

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
        _pixelsPerUnit = pixelsPerUnit;
        _frame.Clear();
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
        UsesMask = false;
        _quads = 0;
        _texture = null;
        _mode = StencilMode.None;
        _opaque = false;
    }

    /// <summary>
    /// True while a frame is only gathered, not drawn (to find what changed since the last frame drawn): quads are
    /// remembered and nothing reaches the device.
    /// </summary>
    public bool Dry { get; set; }

    /// <summary>True when a quad of the frame gathered since <see cref="Begin"/> uses the stencil mask.</summary>
    public bool UsesMask { get; private set; }

    /// <summary>
    /// The target's pixels where the frame gathered since <see cref="Begin"/> differs from the last frame drawn
    /// (see <see cref="Keep"/>): the old and new place of every quad added, removed or changed, within a
    /// <paramref name="width"/> × <paramref name="height"/> target, gathered into at most <paramref name="most"/>
    /// rectangles that do not overlap much; empty when nothing changed.
    /// </summary>
    public List<Rectangle> Damage(int width, int height, int most = 6)
    {
        var rects = new List<Rectangle>();
        void Include(in QuadRecord q)
        {
            var r = PixelBounds(q, width, height);
            if (r.Width > 0 && r.Height > 0)
            {
                rects.Add(r);
            }
        }

        var n = Math.Max(_frame.Count, _last.Count);
        for (var i = 0; i < n; i++)
        {
            if (i < _frame.Count && i < _last.Count && _frame[i].Equals(_last[i]))
            {
                continue;
            }

            if (i < _frame.Count)
            {
                Include(_frame[i]);
            }

            if (i < _last.Count)
            {
                Include(_last[i]);
            }
        }

        return Gather(rects, most);
    }

    /// <summary>
    /// Merges rectangles until none overlap and there are at most <paramref name="most"/>: always the pair whose
    /// union adds the least area beyond their own.
    /// </summary>
    internal static List<Rectangle> Gather(List<Rectangle> rects, int most)
    {
        if (rects.Count > 64 && rects.Count <= 1024)
        {
            // Many parts moving (every figure of the scene breathing): those of one figure overlap, so joining
            // the overlapping ones first leaves about one rectangle a figure.
            JoinOverlapping(rects);
        }

        if (rects.Count > 64)
        {
            // Most of the view is moving: one rectangle round it all.
            var all = rects[0];
            foreach (var r in rects)
            {
                all = Rectangle.Union(all, r);
            }

            return [all];
        }

        while (rects.Count > 1)
        {
            int bestI = -1, bestJ = -1;
            long bestCost = long.MaxValue;
            var mustMerge = false;
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var overlap = rects[i].Intersects(rects[j]);
                    var u = Rectangle.Union(rects[i], rects[j]);
                    var cost = Area(u) - Area(rects[i]) - Area(rects[j]);
                    if ((overlap && !mustMerge) || (overlap == mustMerge && cost < bestCost))
                    {
                        mustMerge |= overlap;
                        bestCost = cost;
                        bestI = i;
                        bestJ = j;
                    }
                }
            }

            if (!mustMerge && rects.Count <= most)
            {
                break;
            }

            rects[bestI] = Rectangle.Union(rects[bestI], rects[bestJ]);
            rects.RemoveAt(bestJ);
        }

        return rects;
    }

    /// <summary>The target pixels a quad may touch (with a small margin), within a <paramref name="width"/> × <paramref name="height"/> target.</summary>
    private Rectangle PixelBounds(in QuadRecord q, int width, int height)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in (ReadOnlySpan<Vector3>)[q.A.Position, q.B.Position, q.C.Position, q.D.Position])
        {
            minX = Math.Min(minX, p.X);
            maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }

        var x0 = Math.Clamp((int)MathF.Floor((minX - _viewLeft) * _pixelsPerUnit) - DamageMargin, 0, width);
        var x1 = Math.Clamp((int)MathF.Ceiling((maxX - _viewLeft) * _pixelsPerUnit) + DamageMargin, 0, width);
        var y0 = Math.Clamp((int)MathF.Floor((_viewTop - maxY) * _pixelsPerUnit) - DamageMargin, 0, height);
        var y1 = Math.Clamp((int)MathF.Ceiling((_viewTop - minY) * _pixelsPerUnit) + DamageMargin, 0, height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Joins rectangles that overlap until none does (a grown one may meet others: passes until none is joined).</summary>
    private static void JoinOverlapping(List<Rectangle> rects)
    {
        var joined = true;
        while (joined)
        {
            joined = false;
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = rects.Count - 1; j > i; j--)
                {
                    if (rects[i].Intersects(rects[j]))
                    {
                        rects[i] = Rectangle.Union(rects[i], rects[j]);
                        rects[j] = rects[^1];
                        rects.RemoveAt(rects.Count - 1);
                        joined = true;
                    }
                }
            }
        }
    }

        private static long Area(Rectangle r) => (long)r.Width * r.Height;

    /// <summary>The frame gathered since <see cref="Begin"/> is the one the target now shows; the next is compared with it.</summary>
    public void Keep() => (_last, _frame) = (_frame, _last);

    /// <summary>Forgets the last frame drawn: the next comparison finds everything changed.</summary>
    public void Forget() => _last.Clear();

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
        _frame.Add(new QuadRecord(texture, mode, opaque, a, b, c, d));
        if (mode != StencilMode.None)
        {
            UsesMask = true;
        }

        if (!Dry)
        {
            Append(texture, mode, opaque, a, b, c, d);
        }
    }

    /// <summary>
    /// Draws the frame gathered since <see cref="Begin"/> again, only inside <paramref name="scissor"/> (pixels of
    /// the target); the pixels covered are counted for that rectangle's share of the view.
    /// </summary>
    public void Replay(Rectangle scissor, int width, int height)
    {
        var dry = Dry;
        Dry = false;
        _scissor = scissor;
        var before = PixelsCovered;
        foreach (var q in _frame)
        {
            // Only what reaches the rectangle: the rest would be cut away by the scissor anyway.
            if (PixelBounds(q, width, height).Intersects(scissor))
            {
                Append(q.Texture, q.Mode, q.Opaque, q.A, q.B, q.C, q.D);
            }
        }

        Flush();
        _scissor = null;
        Dry = dry;
        var share = scissor.Width * (double)scissor.Height / Math.Max(1.0, (double)width * height);
        PixelsCovered = before + ((PixelsCovered - before) * share);
    }

    private void Append(Texture2D texture, StencilMode mode, bool opaque, in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c, in VertexPositionColorTexture d)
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
        if (_quads == 0 || _texture is null || Dry)
        {
            _quads = 0;
            return;
        }

        if (_scissor is { } scissor)
        {
            _device.RasterizerState = NoCullScissor;
            _device.ScissorRectangle = scissor;
        }
        else
        {
            _device.RasterizerState = NoCull;
        }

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

/// <summary>One quad of a frame as it was added, to tell the next frame what changed.</summary>
internal readonly record struct QuadRecord(Texture2D Texture, StencilMode Mode, bool Opaque, VertexPositionColorTexture A, VertexPositionColorTexture B, VertexPositionColorTexture C, VertexPositionColorTexture D);
