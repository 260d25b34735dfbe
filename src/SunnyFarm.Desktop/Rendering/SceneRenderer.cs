using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Engine;
using EColor = SunnyFarm.Engine.Color;
using Matrix = Microsoft.Xna.Framework.Matrix;
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using Vertex = Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// Draws a world's draw list, in its order, through one <see cref="QuadBatch"/>: sprites (tint, flips, the full world
/// transform, 9-slicing at the drawn size, the one stencil mask), text meshes, lines and trails as strips, and
/// particles. The camera is orthographic, centred on the main camera; nothing is clipped by depth.
/// </summary>
public sealed class SceneRenderer : IFontStashRenderer2, IDisposable
{
    private const int DotSize = 64;

    private readonly QuadBatch _batch;
    private readonly FontSystem? _font;
    private readonly Texture2D _utility;
    private SpriteAreas? _areas;
    private (float Left, float Bottom, float Right, float Top) _view;
    private System.Numerics.Matrix3x2 _textMatrix;
    private float _pixelsPerUnit = 1;
    private bool _opaque;
    private (int Width, int Height)? _keptSize;

    public SceneRenderer(GraphicsDevice device, FontSystem? font)
    {
        _batch = new QuadBatch(device);
        _font = font;
        _utility = MakeUtilityTexture(device);
    }

    /// <summary>
    /// Required by the font renderer interface; the font library creates its glyph textures on this
    /// device.
    /// </summary>
    public GraphicsDevice GraphicsDevice => _batch.Device;

    /// <summary>
    /// Renderers left out of the view and drawn over the whole window after it (<see cref="DrawOver"/>): the child
    /// lock's padlock where it sits on a bar. Null when everything is drawn in the view.
    /// </summary>
    public IReadOnlySet<Renderer>? DrawnOver { get; set; }

    private IReadOnlyList<Renderer> _list = [];

    /// <summary>True when the frame drawn last was drawn again only where it changed (the rest kept from the frame before).</summary>
    public bool DrewChangesOnly { get; private set; }

    /// <summary>Where the sprites' pictures are on the card (an area not there yet is put there when first drawn).</summary>
    public void SetSprites(SpriteAreas? areas)
    {
        _areas = areas;
        _keptSize = null;
    }

    /// <summary>
    /// Draws the world's draw list into the current target, for a view of this many pixels: from the last opaque
    /// picture that covers the whole view (what lies under it is never seen, so neither drawn nor cleared), else
    /// from a clear to the camera's background. The stencil is cleared only when a mask is drawn.
    /// With <paramref name="kept"/> the target still shows the last frame this renderer drew into it at this size:
    /// then only the rectangle where something changed is drawn again (nothing at all when nothing moved), unless
    /// the frame needs a clear or the mask.
    /// </summary>
    public FrameStats Draw(World world, int viewWidth, int viewHeight, bool kept = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.MainCamera;
        var halfHeight = camera?.OrthographicSize ?? 1f;
        var halfWidth = halfHeight * (viewWidth / (float)Math.Max(1, viewHeight));
        var centre = camera?.Transform.Position ?? NVector3.Zero;
        _pixelsPerUnit = viewHeight / (2f * halfHeight);
        float left = centre.X - halfWidth, right = centre.X + halfWidth, bottom = centre.Y - halfHeight, top = centre.Y + halfHeight;
        _view = (left, bottom, right, top);
        var projection = Matrix.CreateOrthographicOffCenter(left, right, bottom, top, -1f, 1f);

        var list = world.Renderers.BuildDrawList();
        _list = list;
        var first = LastCoveringIndex(list, left, bottom, right, top);
        var cleared = first < 0;
        DrewChangesOnly = false;
        if (kept && !cleared && _keptSize == (viewWidth, viewHeight))
        {
            _batch.Dry = true;
            _batch.Begin(projection, left, bottom, right, top, _pixelsPerUnit);
            DrawList(world, list, first);
            _batch.Dry = false;
            if (!_batch.UsesMask)
            {
                // The target already shows the last frame: draw the scene again only where something changed.
                foreach (var damage in _batch.Damage(viewWidth, viewHeight))
                {
                    _batch.Replay(damage, viewWidth, viewHeight);
                }

                _batch.Keep();
                DrewChangesOnly = true;
                return Stats(list.Count, first, false, viewWidth, viewHeight);
            }
        }

        if (cleared)
        {
            var background = camera?.BackgroundColor ?? EColor.Black;
            _batch.Device.Clear(new XColor(Math.Clamp(background.R, 0, 1), Math.Clamp(background.G, 0, 1), Math.Clamp(background.B, 0, 1), 1f));
            first = 0;
        }

        _batch.Begin(projection, left, bottom, right, top, _pixelsPerUnit);
        DrawList(world, list, first);
        _batch.Flush();
        _batch.Keep();
        _keptSize = (viewWidth, viewHeight);
        return Stats(list.Count, first, cleared, viewWidth, viewHeight);
    }

    /// <summary>
    /// Draws the renderers of <see cref="DrawnOver"/>, in the order of the frame drawn last, into the whole window
    /// (the current target, its viewport the window's): at the view's scale and in its place, so that what lies
    /// beyond the view's edge lands on the bars. <paramref name="view"/> is where the view sits in the window.
    /// </summary>
    public void DrawOver(World world, ViewLayout view, int windowWidth, int windowHeight)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (DrawnOver is not { Count: > 0 } over || view.Height <= 0)
        {
            return;
        }

        var camera = world.MainCamera;
        var halfHeight = camera?.OrthographicSize ?? 1f;
        var centre = camera?.Transform.Position ?? NVector3.Zero;
        _pixelsPerUnit = view.Height / (2f * halfHeight);
        var left = centre.X - (halfHeight * view.Width / view.Height) - (view.X / _pixelsPerUnit);
        var top = centre.Y + halfHeight + (view.Y / _pixelsPerUnit);
        var right = left + (windowWidth / _pixelsPerUnit);
        var bottom = top - (windowHeight / _pixelsPerUnit);
        _view = (left, bottom, right, top);
        _batch.Begin(Matrix.CreateOrthographicOffCenter(left, right, bottom, top, -1f, 1f), left, bottom, right, top, _pixelsPerUnit);
        var maskReady = false;
        foreach (var r in _list)
        {
            if (over.Contains(r))
            {
                DrawRenderer(world, r, ref maskReady);
            }
        }

        _batch.Flush();
    }

    private FrameStats Stats(int renderers, int first, bool cleared, int viewWidth, int viewHeight)
    {
        var covered = _batch.PixelsCovered + (cleared ? (double)viewWidth * viewHeight : 0);
        return new FrameStats(renderers, _batch.DrawCalls, _batch.QuadCount, renderers - first, _batch.OpaqueQuadCount, covered / Math.Max(1.0, (double)viewWidth * viewHeight));
    }

    private void DrawList(World world, IReadOnlyList<Renderer> list, int first)
    {
        var maskReady = false;
        var over = DrawnOver;
        for (var i = Math.Max(0, first); i < list.Count; i++)
        {
            if (over is null || !over.Contains(list[i]))
            {
                DrawRenderer(world, list[i], ref maskReady);
            }
        }
    }

    private void DrawRenderer(World world, Renderer r, ref bool maskReady)
    {
        var mode = StencilMode.None;
        if (r is SpriteRenderer { MaskInteraction: SpriteMaskInteraction.VisibleInsideMask })
        {
            if (!maskReady)
            {
                WriteMask(world);
                maskReady = true;
            }

            mode = StencilMode.InsideMask;
        }

        switch (r)
        {
            case SpriteRenderer sr:
                DrawSprite(sr, mode);
                break;
            case TextMesh tm:
                DrawText(tm);
                break;
            case LineRenderer lr:
                DrawLine(lr);
                break;
            case TrailRenderer trail:
                DrawTrail(trail);
                break;
            case ParticleSystem ps:
                DrawParticles(ps);
                break;
        }
    }

    /// <summary>
    /// The index of the last sprite in the draw list that hides the whole view: an upright, unmasked picture with
    /// no transparent pixel, at full alpha, covering the view's rectangle; -1 when there is none.
    /// </summary>
    private int LastCoveringIndex(IReadOnlyList<Renderer> list, float left, float bottom, float right, float top)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // The picture's own pixels are known once its area is on the card: the shape is asked first.
            if (list[i] is not SpriteRenderer { MaskInteraction: SpriteMaskInteraction.None } sr
                || sr.Sprite is not { } sprite
                || sr.Color.A < 1f)
            {
                continue;
            }

            var m = sr.Transform.WorldMatrix;
            if (m.M12 != 0 || m.M21 != 0 || (sr.DrawMode == SpriteDrawMode.Sliced && sprite.Border != default))
            {
                continue;
            }

            var size = sr.Size;
            var a = System.Numerics.Vector2.Transform(new NVector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y), m);
            var b = System.Numerics.Vector2.Transform(new NVector2((1 - sprite.Pivot.X) * size.X, (1 - sprite.Pivot.Y) * size.Y), m);
            if (MathF.Min(a.X, b.X) <= left && MathF.Max(a.X, b.X) >= right && MathF.Min(a.Y, b.Y) <= bottom && MathF.Max(a.Y, b.Y) >= top
                && TryRegion(sprite, out _, out _)
                && sprite.RenderData is AtlasRegion { Opaque: true })
            {
                return i;
            }
        }

        return -1;
    }

    private void WriteMask(World world)
    {
        SpriteMask? mask = null;
        foreach (var m in world.Renderers.Masks)
        {
            if (m.IsActiveAndEnabled)
            {
                mask = m;
                break;
            }
        }

        if (mask is not { Sprite: { } sprite } || !TryRegion(sprite, out var texture, out var uv))
        {
            return;
        }

        if (!_batch.Dry)
        {
            _batch.Device.Clear(Microsoft.Xna.Framework.Graphics.ClearOptions.Stencil, XColor.Transparent, 1f, 0);
        }

        _batch.SetMaskCutoff(mask.AlphaCutoff);
        Quad(texture, StencilMode.WriteMask, mask.Transform.WorldMatrix, sprite.Size, sprite.Pivot, uv, false, false, XColor.White);
        _batch.Flush();
    }

    private void DrawSprite(SpriteRenderer r, StencilMode mode)
    {
        if (r.Sprite is not { } sprite || !InView(r, sprite) || !TryRegion(sprite, out var texture, out var uv))
        {
            return;
        }

        var colour = Premultiplied(r.Color);
        if (colour.A == 0)
        {
            return;
        }

        var m = r.Transform.WorldMatrix;
        if (r.DrawMode == SpriteDrawMode.Sliced && sprite.Border != default)
        {
            Sliced(texture, mode, m, r.Size, sprite, uv, r.FlipX, r.FlipY, colour);
        }
        else
        {
            // A picture with no transparent pixel at full alpha needs no blending.
            _opaque = colour.A == 255 && sprite.RenderData is AtlasRegion { Opaque: true };
            Quad(texture, mode, m, r.Size, sprite.Pivot, uv, r.FlipX, r.FlipY, colour);
            _opaque = false;
        }
    }

    /// <summary>A quad of <paramref name="size"/> around the pivot; a flip mirrors it about the pivot.</summary>
    private void Quad(Texture2D texture, StencilMode mode, System.Numerics.Matrix3x2 m, NVector2 size, NVector2 pivot, System.Numerics.Vector4 uv, bool flipX, bool flipY, XColor colour)
    {
        // Puts the pivot at the local origin: width 2 with pivot 0.5 runs from -1 to 1. The v
        // values are handed over as uv.W then uv.Y, because the bottom of the picture has the
        // larger v.
        var x0 = -pivot.X * size.X;
        var y0 = -pivot.Y * size.Y;
        Cell(texture, mode, m, x0, y0, x0 + size.X, y0 + size.Y, uv.X, uv.W, uv.Z, uv.Y, flipX, flipY, colour);
    }

    /// <summary>A 9-slice: the corners keep their size, the edges and the middle stretch to the drawn size.</summary>
    private void Sliced(Texture2D texture, StencilMode mode, System.Numerics.Matrix3x2 m, NVector2 size, Sprite sprite, System.Numerics.Vector4 uv, bool flipX, bool flipY, XColor colour)
    {
        var b = sprite.Border;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Borders too wide for the drawn size shrink together so that they just meet: left 1 and
        // right 1 in a width of 1 give sx = 0.5, two halves and no middle. The second test avoids
        // dividing by zero when both borders are 0.
        var sx = left + right > size.X && left + right > 0 ? size.X / (left + right) : 1f;
        var sy = bottom + top > size.Y && bottom + top > 0 ? size.Y / (bottom + top) : 1f;
        var x0 = -sprite.Pivot.X * size.X;
        var y0 = -sprite.Pivot.Y * size.Y;
        Span<float> xs = [x0, x0 + (left * sx), x0 + size.X - (right * sx), x0 + size.X];
        Span<float> ys = [y0, y0 + (bottom * sy), y0 + size.Y - (top * sy), y0 + size.Y];

        // Texture coordinates: u left to right; v from the bottom of the picture (larger v) to its top.
        var du = (uv.Z - uv.X) / sprite.Size.X;
        var dv = (uv.W - uv.Y) / sprite.Size.Y;
        // Texture cuts use the unscaled borders, so a shrunken corner still shows its whole
        // picture, only smaller.
        Span<float> us = [uv.X, uv.X + (left * du), uv.Z - (right * du), uv.Z];
        Span<float> vs = [uv.W, uv.W - (bottom * dv), uv.Y + (top * dv), uv.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                // A zero border or a squeezed-out middle leaves a column or row without area,
                // which would only add empty quads.
                if (xs[col + 1] - xs[col] <= 0 || ys[row + 1] - ys[row] <= 0)
                {
                    continue;
                }

                Cell(texture, mode, m, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1], flipX, flipY, colour);
            }
        }
    }

    /// <summary>One textured rectangle in local units: (x0, y0) bottom-left with texture (u0, v0), to (x1, y1) with (u1, v1).</summary>
    private void Cell(Texture2D texture, StencilMode mode, System.Numerics.Matrix3x2 m, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, bool flipX, bool flipY, XColor colour)
    {
        var fx = flipX ? -1f : 1f;
        var fy = flipY ? -1f : 1f;
        _batch.Add(
            texture,
            mode,
            _opaque,
            V(m, x0 * fx, y0 * fy, colour, u0, v0),
            V(m, x1 * fx, y0 * fy, colour, u1, v0),
            V(m, x1 * fx, y1 * fy, colour, u1, v1),
            V(m, x0 * fx, y1 * fy, colour, u0, v1));
    }

    private static Vertex V(System.Numerics.Matrix3x2 m, float x, float y, XColor colour, float u, float v)
    {
        var p = System.Numerics.Vector2.Transform(new NVector2(x, y), m);
        return new Vertex(new XVector3(p.X, p.Y, 0), colour, new XVector2(u, v));
    }

    private static Vertex V(NVector2 p, XColor colour, float u, float v) => new(new XVector3(p.X, p.Y, 0), colour, new XVector2(u, v));

    private void DrawText(TextMesh t)
    {
        if (_font is null || t.FontSize <= 0 || string.IsNullOrEmpty(t.Text))
        {
            return;
        }

        var m = t.Transform.WorldMatrix;
        // Length of the transformed y axis, so text follows the vertical scale of its transform
        // whatever its rotation.
        var scale = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        var height = t.FontSize * t.CharacterSize;
        // Glyphs are requested at about the size they will have on screen, which keeps them sharp.
        // A height of 1 unit at scale 1 and 108 pixels per unit asks for 108 pixels; text that
        // rounds below 1 pixel is skipped.
        var pixels = MathF.Round(height * scale * _pixelsPerUnit);
        if (pixels < 1)
        {
            return;
        }

        // The cap limits glyph size, not the drawn text: k is computed from the capped value, so
        // larger text keeps its world height and is magnified from 400-pixel glyphs.
        pixels = MathF.Min(pixels, 400f);
        var font = _font.GetFont(pixels);
        var k = height / pixels;
        var size = font.MeasureString(t.Text);
        // The anchor is the point of the measured box, in font pixels from its top-left, that
        // lands on the transform's position. Anchors not listed here are centred.
        var anchor = t.Anchor switch
        {
            TextAnchor.MiddleLeft => new NVector2(0, size.Y / 2),
            TextAnchor.MiddleRight => new NVector2(size.X, size.Y / 2),
            TextAnchor.UpperCenter => new NVector2(size.X / 2, 0),
            TextAnchor.LowerCenter => new NVector2(size.X / 2, size.Y),
            _ => new NVector2(size.X / 2, size.Y / 2),
        };

        // Font space runs right and down in pixels; the text's local space runs right and up in world units.
        _textMatrix = System.Numerics.Matrix3x2.CreateTranslation(-anchor) * System.Numerics.Matrix3x2.CreateScale(k, -k) * m;
        if (t.OutlineColor.A > 0)
        {
            var outline = Premultiplied(t.OutlineColor);
            // The outline is eight copies of the text, 45 degrees apart, shifted by 6% of the
            // glyph size but at least one font pixel: 100 pixels gives 6. They go first so that
            // the fill covers their middle.
            var d = MathF.Max(1f, pixels * 0.06f);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4f;
                font.DrawText(this, t.Text, new XVector2(MathF.Cos(a) * d, MathF.Sin(a) * d), outline);
            }
        }

        font.DrawText(this, t.Text, XVector2.Zero, Premultiplied(t.Color));
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref Vertex topLeft, ref Vertex topRight, ref Vertex bottomLeft, ref Vertex bottomRight)
    {
        // The font passes corners row by row, but the batch wants them in order around the quad,
        // hence the swapped last two. Left as passed, the two triangles would not cover the
        // rectangle.
        _batch.Add(texture, StencilMode.None, ToWorld(topLeft), ToWorld(topRight), ToWorld(bottomRight), ToWorld(bottomLeft));
    }

    private Vertex ToWorld(Vertex v)
    {
        // The vertex is a copy, so the font's own data is not changed.
        var p = System.Numerics.Vector2.Transform(new NVector2(v.Position.X, v.Position.Y), _textMatrix);
        v.Position = new XVector3(p.X, p.Y, 0);
        return v;
    }

    private void DrawLine(LineRenderer line)
    {
        var points = line.Points;
        if (points.Length < 2)
        {
            return;
        }

        var colour = Premultiplied(line.Color);
        var texture = _utility;
        var uv = WhiteUv;
        // Without a usable sprite the line keeps the white texel, where uv.X equals uv.Z, so u
        // stays constant and only the colour shows.
        if (line.Texture is { } sprite && TryRegion(sprite, out var t, out var r))
        {
            texture = t;
            uv = r;
        }

        for (var i = 0; i < points.Length - 1; i++)
        {
            // Width and u advance by point number, not by distance. Three points with widths 0.2
            // to 0.4 get 0.2, 0.3 and 0.4, however far apart they lie.
            var f0 = i / (float)(points.Length - 1);
            var f1 = (i + 1) / (float)(points.Length - 1);
            var w0 = line.StartWidth + ((line.EndWidth - line.StartWidth) * f0);
            var w1 = line.StartWidth + ((line.EndWidth - line.StartWidth) * f1);
            Segment(texture, points, i, w0, w1, colour, colour, uv.X + ((uv.Z - uv.X) * f0), uv.X + ((uv.Z - uv.X) * f1), uv.Y, uv.W);
        }
    }

    private void DrawTrail(TrailRenderer trail)
    {
        var count = trail.Count;
        if (count < 1 || trail.Time <= 0)
        {
            return;
        }

        // The stored points, oldest first, then the head where the object is now.
        Span<NVector3> points = count + 1 <= 256 ? stackalloc NVector3[count + 1] : new NVector3[count + 1];
        // Both buffers have one extra slot for the head and move to the heap above 256 entries, to
        // bound the stack used.
        Span<float> life = count + 1 <= 256 ? stackalloc float[count + 1] : new float[count + 1];
        for (var i = 0; i < count; i++)
        {
            points[i] = trail[i].Point;
            // Runs from 1 when fresh to 0 when the age reaches the trail's time: age 0.5 of 2
            // gives 0.75. It scales both width and alpha, so the tail narrows as it fades.
            life[i] = 1f - Math.Clamp(trail[i].Age / trail.Time, 0f, 1f);
        }

        var n = count;
        // The head is left out when it practically sits on the newest point, which would give a
        // segment without length or direction.
        if (trail.Emitting && NVector3.Distance(points[count - 1], trail.Transform.Position) > 1e-4f)
        {
            points[n] = trail.Transform.Position;
            life[n] = 1f;
            n++;
        }

        if (n < 2)
        {
            return;
        }

        for (var i = 0; i < n - 1; i++)
        {
            var c0 = Premultiplied(trail.Color.WithAlpha(trail.Color.A * life[i]));
            var c1 = Premultiplied(trail.Color.WithAlpha(trail.Color.A * life[i + 1]));
            // The slice drops the head slot when it was not filled; otherwise Normal would take
            // that zeroed point as a neighbour and bend the trail's end towards the world origin.
            Segment(_utility, points[..n], i, trail.Width * life[i], trail.Width * life[i + 1], c0, c1, WhiteUv.X, WhiteUv.X, WhiteUv.Y, WhiteUv.Y);
        }
    }

    /// <summary>The quad of a strip between point i and i + 1, its ends square to the strip's direction at each point.</summary>
    private void Segment(Texture2D texture, ReadOnlySpan<NVector3> points, int i, float w0, float w1, XColor c0, XColor c1, float u0, float u1, float vTop, float vBottom)
    {
        // The offset at a point depends only on that point, its neighbours and its width, so
        // adjoining segments compute the same corners and the strip has no gaps at bends.
        var n0 = Normal(points, i) * (w0 / 2f);
        var n1 = Normal(points, i + 1) * (w1 / 2f);
        var a = new NVector2(points[i].X, points[i].Y);
        var b = new NVector2(points[i + 1].X, points[i + 1].Y);
        _batch.Add(texture, StencilMode.None, V(a - n0, c0, u0, vBottom), V(b - n1, c1, u1, vBottom), V(b + n1, c1, u1, vTop), V(a + n0, c0, u0, vTop));
    }

    private static NVector2 Normal(ReadOnlySpan<NVector3> points, int i)
    {
        // The direction at a point runs from its previous to its next neighbour; the ends use
        // themselves in place of the missing one. For (0,0), (1,0), (1,1) the middle direction is
        // (1,1), giving the normal (-0.71, 0.71). Coinciding points fall back to straight up
        // instead of dividing by zero.
        var prev = points[Math.Max(0, i - 1)];
        var next = points[Math.Min(points.Length - 1, i + 1)];
        var d = new NVector2(next.X - prev.X, next.Y - prev.Y);
        var len = d.Length();
        return len < 1e-6f ? new NVector2(0, 1) : new NVector2(-d.Y / len, d.X / len);
    }

    private void DrawParticles(ParticleSystem ps)
    {
        var particles = ps.Particles;
        var m = ps.Transform.WorldMatrix;
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // A particle without a lifetime counts as finished and takes its end values. Size and
            // alpha move linearly towards their end factors: with EndSizeFactor 0.5, a particle
            // halfway through has 0.75 of its size.
            var t = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
            var size = p.Size * (1f + ((ps.EndSizeFactor - 1f) * t));
            var alpha = p.Color.A * (1f + ((ps.EndAlpha - 1f) * t));
            var colour = Premultiplied(p.Color.WithAlpha(alpha));
            if (size <= 0 || colour.A == 0)
            {
                continue;
            }

            // In local space only the position goes through the system's transform; size and angle
            // are used as they are.
            var position = ps.WorldSpace
                ? new NVector2(p.Position.X, p.Position.Y)
                : System.Numerics.Vector2.Transform(new NVector2(p.Position.X, p.Position.Y), m);
            var texture = _utility;
            var uv = DotUv;
            var extent = new NVector2(size, size);
            if (ps.SpriteFor(i) is { } sprite && TryRegion(sprite, out var st, out var suv))
            {
                texture = st;
                uv = suv;
                // The longest side takes the particle's size and the other keeps the proportion: a
                // 2 × 1 sprite at size 0.5 is drawn 0.5 × 0.25.
                var longest = MathF.Max(sprite.Size.X, sprite.Size.Y);
                extent = longest > 0 ? sprite.Size * (size / longest) : extent;
            }

            var pm = System.Numerics.Matrix3x2.CreateRotation(p.Angle * (MathF.PI / 180f)) * System.Numerics.Matrix3x2.CreateTranslation(position);
            Cell(texture, StencilMode.None, pm, -extent.X / 2, -extent.Y / 2, extent.X / 2, extent.Y / 2, uv.X, uv.W, uv.Z, uv.Y, false, false, colour);
        }
    }

    private static readonly System.Numerics.Vector4 DotUv = new(0f, 0f, 0.5f, 1f);

    /// <summary>
    /// A single point in the middle of the white half, texel (96, 32) of 128 × 64, far enough from
    /// the dot that linear filtering picks up pure white.
    /// </summary>
    private static readonly System.Numerics.Vector4 WhiteUv = new(0.75f, 0.5f, 0.75f, 0.5f);

    /// <summary>The sprite's page and its texture rectangle (u0, v0 at the top-left; u1, v1 at the bottom-right).</summary>
    /// <summary>True when some of the sprite's rectangle lies in the view: what lies wholly outside is not drawn (nor its area put on the card).</summary>
    private bool InView(SpriteRenderer r, Sprite sprite)
    {
        var m = r.Transform.WorldMatrix;
        var size = r.Size;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y, x1 = x0 + size.X, y1 = y0 + size.Y;
        var a = System.Numerics.Vector2.Transform(new NVector2(x0, y0), m);
        var b = System.Numerics.Vector2.Transform(new NVector2(x1, y0), m);
        var c = System.Numerics.Vector2.Transform(new NVector2(x1, y1), m);
        var d = System.Numerics.Vector2.Transform(new NVector2(x0, y1), m);
        return MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)) >= _view.Left
            && MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)) <= _view.Right
            && MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)) >= _view.Bottom
            && MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)) <= _view.Top;
    }

    /// <summary>The sprites of the world's draw list that a frame of this view would draw now.</summary>
    public IEnumerable<Sprite> VisibleSprites(World world, int viewWidth, int viewHeight)
    {
        ArgumentNullException.ThrowIfNull(world);
        var camera = world.MainCamera;
        var halfHeight = camera?.OrthographicSize ?? 1f;
        var halfWidth = halfHeight * (viewWidth / (float)Math.Max(1, viewHeight));
        var centre = camera?.Transform.Position ?? NVector3.Zero;
        _view = (centre.X - halfWidth, centre.Y - halfHeight, centre.X + halfWidth, centre.Y + halfHeight);
        return world.Renderers.BuildDrawList().OfType<SpriteRenderer>().Where(r => r.Sprite is { } s && InView(r, s)).Select(r => r.Sprite!).ToList();
    }

    private bool TryRegion(Sprite sprite, out Texture2D texture, out System.Numerics.Vector4 uv)
    {
        if (_areas is not null && _areas.TryPage(sprite, out texture, out var r))
        {
            uv = new System.Numerics.Vector4(
                r.X / (float)texture.Width,
                r.Y / (float)texture.Height,
                (r.X + r.Width) / (float)texture.Width,
                (r.Y + r.Height) / (float)texture.Height);
            return true;
        }

        texture = _utility;
        uv = default;
        return false;
    }

    /// <summary>An engine colour as a premultiplied vertex colour; channels above 1 (or below 0) are clamped.</summary>
    public static XColor Premultiplied(EColor c)
    {
        // Clamping comes before multiplying, so an over-bright channel cannot exceed alpha: (2,
        // 0.5, 0, 0.5) becomes (0.5, 0.25, 0, 0.5).
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>A soft round dot (left half) and plain white (right half), premultiplied.</summary>
    private static Texture2D MakeUtilityTexture(GraphicsDevice device)
    {
        var w = DotSize * 2;
        var pixels = new XColor[w * DotSize];
        var c = (DotSize - 1) / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                // Distance from the centre, with 1 at the radius of 32 texels. Alpha falls as 1 -
                // d², from nearly 1 in the middle to about 0.03 at the middle of an edge; in the
                // corners d is about 1.39 and the clamp gives 0.
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) / (DotSize / 2f);
                var a = Math.Clamp(1f - (d * d), 0f, 1f);
                pixels[(y * w) + x] = new XColor(a, a, a, a);
                pixels[(y * w) + DotSize + x] = XColor.White;
            }
        }

        var t = new Texture2D(device, w, DotSize);
        t.SetData(pixels);
        return t;
    }

    public void Dispose()
    {
        _utility.Dispose();
        _batch.Dispose();
    }
}
