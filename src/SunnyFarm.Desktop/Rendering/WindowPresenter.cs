using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// Puts each frame in the window: the game's view of the aspect fixed at start, fitted to the window with black bars
/// where the window differs (and what the game shows over the bars drawn over them: the child lock's padlock),
/// drawn straight into the window or, when it is drawn smaller (a software renderer) or kept for a screenshot, into
/// a target then scaled into the window. It knows when the target still shows the last
/// frame, so that only what changed need be drawn again, and when a frame must be drawn whole.
/// </summary>
public sealed class WindowPresenter(GraphicsDeviceManager graphics, GameWindow window, bool keepTarget) : IDisposable
{
    /// <summary>Seconds between two frames drawn whole while only what changed is drawn in between.</summary>
    public const double WholeFrameEvery = 2;

    private float _aspect;
    private bool _software;

    /// <summary>The window's back buffer still holds the last frame when the next is drawn (Mesa's software renderer on X11).</summary>
    private bool _windowKeepsFrame;

    /// <summary>When the scene was last drawn whole; in between only what changed is drawn again.</summary>
    private double _wholeFrameAt = double.NegativeInfinity;

    /// <summary>The next frame is drawn whole (the window's size or place changed).</summary>
    private bool _redrawWhole = true;

    private SpriteBatch? _batch;

    /// <summary>Where the game's view sits in the window.</summary>
    public ViewLayout View { get; private set; }

    /// <summary>The off-screen target the frames are drawn into, or null when they are drawn straight into the window.</summary>
    public RenderTarget2D? Target { get; private set; }

    /// <summary>The whole window's picture, bars and what is drawn over them, kept for a screenshot; null while the view alone is the picture.</summary>
    private RenderTarget2D? _window;

    /// <summary>The picture of the frame presented last, for a screenshot: the whole window where something was drawn over the bars, else the view.</summary>
    public RenderTarget2D? Picture { get; private set; }

    /// <summary>The OpenGL renderer's name, or null when it cannot be asked.</summary>
    public string? RendererName { get; private set; }

    /// <summary>The size the scene is drawn at: the view's, capped near 720p under a software renderer.</summary>
    public (int Width, int Height) DrawSize => GlRenderer.DrawSize(View.Width, View.Height, _software);

    /// <summary>The sprite batch of the window's own drawing (the loading screen, the target scaled into the window).</summary>
    public SpriteBatch Batch => _batch ?? throw new InvalidOperationException("The window is not ready: call Start first.");

    private GraphicsDevice Device => graphics.GraphicsDevice;

    /// <summary>
    /// Once the graphics device exists: asks what renders, fixes the view's aspect and lays the view out. The aspect
    /// is the window's, or what <paramref name="aspectFor"/> makes of the window's and the display's sizes (a locked
    /// game takes the screen's shape).
    /// </summary>
    public void Start(Func<int, int, int, int, float>? aspectFor = null)
    {
        RendererName = GlRenderer.Name();
        _software = GlRenderer.IsSoftware(RendererName);
        _windowKeepsFrame = _software && GlRenderer.WindowKeepsLastFrame();
        var pp = Device.PresentationParameters;
        var display = Device.Adapter.CurrentDisplayMode;
        _aspect = aspectFor?.Invoke(pp.BackBufferWidth, pp.BackBufferHeight, display.Width, display.Height)
            ?? ViewLayout.AspectFor(pp.BackBufferWidth, pp.BackBufferHeight);
        _batch = new SpriteBatch(Device);
        Relayout(false);
    }

    /// <summary>
    /// Fits the view to the window; <paramref name="resized"/> when the window's size has changed. The next frame
    /// is drawn whole; true when the view moved or changed size.
    /// </summary>
    public bool Relayout(bool resized)
    {
        // Until the window has been resized, its bounds may still be the system's first guess: the back buffer holds.
        var pp = Device.PresentationParameters;
        var client = window.ClientBounds;
        var w = resized && client.Width > 0 ? client.Width : pp.BackBufferWidth;
        var h = resized && client.Height > 0 ? client.Height : pp.BackBufferHeight;
        if (resized && !graphics.IsFullScreen && (pp.BackBufferWidth != w || pp.BackBufferHeight != h))
        {
            graphics.PreferredBackBufferWidth = w;
            graphics.PreferredBackBufferHeight = h;
            graphics.ApplyChanges();
        }

        var view = ViewLayout.Fit(w, h, _aspect);
        _redrawWhole = true;
        if (View.Width > 0 && view == View)
        {
            return false;
        }

        View = view;
        var (dw, dh) = DrawSize;
        var offScreen = keepTarget || dw != view.Width || dh != view.Height;
        if (!offScreen || Target is null || Target.Width != dw || Target.Height != dh)
        {
            // The last frame stays in the target until the next draw, so a screenshot taken before it still has it.
            Target?.Dispose();
            Target = offScreen
                ? new RenderTarget2D(Device, dw, dh, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents)
                : null;
        }

        return true;
    }

    /// <summary>
    /// Draws a frame into the window. <paramref name="drawFrame"/> draws one frame of this many pixels into the
    /// current target; its last argument says the target still holds the frame drawn last, so only what changed
    /// need be drawn again (false every <see cref="WholeFrameEvery"/> seconds of <paramref name="realSeconds"/> and
    /// after a change of the view). <paramref name="drawOver"/>, when given, then draws over the whole window, bars
    /// and all (the view's place and the window's size are its arguments).
    /// </summary>
    public void Present(double realSeconds, Action<int, int, bool> drawFrame, Action<ViewLayout, int, int>? drawOver = null)
    {
        ArgumentNullException.ThrowIfNull(drawFrame);
        var device = Device;
        var pp = device.PresentationParameters;
        var whole = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        var view = View;
        var bars = !view.Fills(whole.Width, whole.Height);
        Picture = Target;
        if (Target is not { } target)
        {
            // Straight into the window: no off-screen copy to fill and copy again.
            device.SetRenderTarget(null);
            device.Viewport = whole;
            if (bars)
            {
                device.Clear(Color.Black);
            }

            device.Viewport = new Viewport(view.X, view.Y, view.Width, view.Height);
            drawFrame(view.Width, view.Height, MayDrawChangesOnly(_windowKeepsFrame && !bars && drawOver is null, realSeconds));
            device.Viewport = whole;
            drawOver?.Invoke(view, whole.Width, whole.Height);
            return;
        }

        // Drawn smaller (a software renderer) or kept for a screenshot, then scaled into the window.
        device.SetRenderTarget(target);
        drawFrame(target.Width, target.Height, MayDrawChangesOnly(true, realSeconds));

        // With something over the bars and a screenshot wanted, the whole window is put together off the screen.
        var window = drawOver is not null && keepTarget ? WindowPicture(whole.Width, whole.Height) : null;
        device.SetRenderTarget(window);
        device.Viewport = whole;
        if (bars)
        {
            device.Clear(Color.Black);
        }

        Batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        Batch.Draw(target, new Rectangle(view.X, view.Y, view.Width, view.Height), Color.White);
        Batch.End();
        drawOver?.Invoke(view, whole.Width, whole.Height);
        if (window is not null)
        {
            device.SetRenderTarget(null);
            device.Viewport = whole;
            Batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp);
            Batch.Draw(window, Vector2.Zero, Color.White);
            Batch.End();
            Picture = window;
        }
    }

    /// <summary>The target the whole window is put together in, of the window's size.</summary>
    private RenderTarget2D WindowPicture(int width, int height)
    {
        if (_window is null || _window.Width != width || _window.Height != height)
        {
            _window?.Dispose();
            _window = new RenderTarget2D(Device, width, height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        }

        return _window;
    }

    /// <summary>True when the target keeps the last frame and no whole frame is due; a frame drawn whole is noted.</summary>
    private bool MayDrawChangesOnly(bool targetKeeps, double realSeconds)
    {
        var whole = _redrawWhole || realSeconds - _wholeFrameAt >= WholeFrameEvery;
        if (whole || !targetKeeps)
        {
            _wholeFrameAt = realSeconds;
            _redrawWhole = false;
        }

        return targetKeeps && !whole;
    }

    public void Dispose()
    {
        Target?.Dispose();
        _window?.Dispose();
        _batch?.Dispose();
    }
}
