using System.Diagnostics;
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using SunnyFarm.Content;
using SunnyFarm.Content.Fonts;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Desktop.Audio;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Desktop.Input;
using SunnyFarm.Desktop.Rendering;

namespace SunnyFarm.Desktop;

/// <summary>
/// The game's window: it shows the logo while the assets load on worker threads, then runs the world a frame per
/// tick, draws it into a view of the aspect fixed at start (bars around it when the window differs), feeds it the
/// mouse as finger 0, plays its sound and tells it of focus, minimising and quitting.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private const string Title = "Sunny Farm";

    /// <summary>The font built into the executable, for the message of a start whose files are missing.</summary>
    private const string FallbackFont = "SunnyFarm.Desktop.fallback-font.ttf";

    private readonly LaunchOptions _options;
    private readonly ChildLock _lock;
    private readonly TextWriter _out;
    private readonly TextWriter _errors;
    private readonly GraphicsDeviceManager _graphics;
    private readonly MouseFinger _finger = new();
    private readonly TouchFingers _fingers = new();
    private readonly List<Engine.Touch> _frameTouches = [];
    private readonly Stopwatch _drawClock = new();
    private readonly Stopwatch _loadClock = new();
    private readonly Stopwatch _runClock = new();
    private readonly FramePacer _pacer = new();
    private readonly StepClock _steps = new();
    private readonly Stopwatch _stepWatch = Stopwatch.StartNew();

    private float _aspect;
    private ViewLayout _view;
    private bool _software;
    private SpriteAreas? _areas;

    /// <summary>The window's back buffer still holds the last frame when the next is drawn (Mesa's software renderer on X11).</summary>
    private bool _windowKeepsFrame;

    /// <summary>When the scene was last drawn whole; in between only what changed is drawn again.</summary>
    private double _wholeFrameAt = double.NegativeInfinity;
    private string? _rendererName;
    private RenderTarget2D? _target;
    private SpriteBatch? _spriteBatch;
    private FontSystem? _fonts;
    private SceneRenderer? _renderer;
    private Task<ContentAssets>? _loading;
    private Task<Texture2D?>? _logo;
    private Texture2D? _logoTexture;

    /// <summary>When the game was launched: the logo's time runs from there.</summary>
    private static readonly DateTime Launched = LaunchTime();

    private static readonly Engine.AnimationCurve LogoGrowth = Game._Preloader.GrowCurve();
    private string? _startProblem;
    private GameHost? _host;
    private AudioOutput? _audio;
    // >>> input from the event queue
    private const double WholeAfterExposed = 0.5;
    private readonly WindowInput _input;
    private double _exposedUntil = double.NegativeInfinity;

    // <<< input from the event queue
    private double _realSeconds;
    private double _problemShownAt;
    private bool _paused;
    private bool _finished;
    private bool _screenshotDone;
    private double _nextShot;
    private long _framesDrawn;
    private long _drawCalls;
    private long _quads;
    private long _opaqueQuads;
    private double _overdraw;
    private double _drawMilliseconds;
    private bool _forceDraw = true;

    /// <summary>The next frame is drawn whole (the window's size or place changed).</summary>
    private bool _redrawWhole = true;

    /// <summary>Seconds between two frames drawn whole while only what changed is drawn in between.</summary>
    private const double WholeFrameEvery = 2;
    private TimeSpan _cpuAtStart;

    public DesktopGame(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        GlRenderer.LimitSoftwareThreads();
        SpriteAreas.KeepLargeBlocksApart();

        // A finger on a touch screen is a touch of its own, not also a mouse click.
        GlRenderer.SetNativeDefault("SDL_TOUCH_MOUSE_EVENTS", "0");
        _lock = ChildLock.Resolve(options);
        _input = new WindowInput(); // input from the event queue
        _options = _lock.Engaged && !options.Locked ? options with { Lock = ChildLockMode.Once } : options;
        _out = output;
        _errors = errors;
        var (w, h) = options.WindowSize ?? (DefaultWidth, DefaultHeight);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = w,
            PreferredBackBufferHeight = h,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen && !_lock.Engaged,
            SynchronizeWithVerticalRetrace = true,

            // The scene is drawn straight into the window, and its one sprite mask needs a stencil there.
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
        };

        // The game's clock steps 1/60 s whatever the driver does (a software renderer ignores vertical sync): the
        // window's own step clock sleeps out the rest of each step (the framework's fixed step spins on the clock
        // instead), so the window never draws more than 60 frames a second.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        TouchPanel.EnableMouseTouchPoint = false;
        Window.Title = Title;

        // The window at once, in the preloader's colour, while the graphics context is made.
        if (!_graphics.IsFullScreen && !_lock.Engaged)
        {
            var cream = Game._Preloader.Background;
            static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
            EarlyWindow.Show(Window.Handle, w, h, (Byte(cream.R) << 16) | (Byte(cream.G) << 8) | Byte(cream.B));
        }
    }

    /// <summary>0 after a normal run, 1 when the assets could not be loaded, 3 after an error while playing.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        _rendererName = GlRenderer.Name();
        _software = GlRenderer.IsSoftware(_rendererName);
        _windowKeepsFrame = _software && GlRenderer.WindowKeepsLastFrame();
        var pp = GraphicsDevice.PresentationParameters;
        _aspect = ViewLayout.AspectFor(pp.BackBufferWidth, pp.BackBufferHeight);
        Relayout(false);
        Window.ClientSizeChanged += (_, _) => Relayout(true);
        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
        Exiting += (_, e) =>
        {
            // A locked game does not close on request: only the end of the run (a grown-up passed the gate) closes it.
            if (!_lock.AllowsClose(_finished))
            {
                e.Cancel = true;
                return;
            }

            OnExit();
        };

        // Loads the content, which needs the view's size.
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _spriteBatch = new SpriteBatch(GraphicsDevice);
        string root;
        _fonts = new FontSystem();
        try
        {
            root = AssetPaths.FindAssetsRoot();
            _fonts.AddFont(FontFiles.LoadRegular(root));
        }
        catch (ContentException e)
        {
            // The game's own font is part of what is missing: the message is shown in the copy built in.
            using (var builtIn = typeof(DesktopGame).Assembly.GetManifestResourceStream(FallbackFont))
            {
                if (builtIn is not null)
                {
                    _fonts.AddFont(builtIn);
                }
            }

            StartFailed(e.Message);
            return;
        }

        _loadClock.Start();
        _renderer = new SceneRenderer(GraphicsDevice, _fonts);
        var ppu = AtlasBuilder.PixelsPerUnitForWindowHeight(DrawSize.Height);
        // The logo first, on its own (read back from the sprite cache as a rule), then the rest behind it.
        _logo = Task.Run(() => LoadLogo(root, ppu));
        _loading = _logo.ContinueWith(_ => ContentAssets.Load(root, ppu), TaskScheduler.Default);
    }

    private Texture2D? LoadLogo(string root, float ppu)
    {
        try
        {
            var path = Path.Combine(root, SpriteCatalog.SpritesFolderName, "ui", "logo.svg");
            var info = SvgInfo.Read(path);
            var atlas = new AtlasBuilder(ppu).Build([new SpriteEntry(new Engine.Sprite("ui/logo", info.Size, info.Pivot, info.Border), path, info)]);
            var region = atlas.Regions["ui/logo"];
            var page = atlas.Pages[region.Page];
            var pixels = new byte[region.Width * region.Height * 4];
            for (var row = 0; row < region.Height; row++)
            {
                page.Rgba.AsSpan((((region.Y + row) * page.Width) + region.X) * 4, region.Width * 4).CopyTo(pixels.AsSpan(row * region.Width * 4));
            }

            var texture = new Texture2D(GraphicsDevice, region.Width, region.Height);
            texture.SetData(pixels);
            return texture;
        }
        catch (Exception)
        {
            // The logo is only what shows while loading; the full load names any broken file.
            return null;
        }
    }

    protected override void Update(GameTime gameTime)
    {
        // Sleep out the rest of the step, then take the steps that are due (one, or a few after a slow frame).
        var wait = _steps.SecondsToNextStep(_stepWatch.Elapsed.TotalSeconds);
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }

        var steps = _steps.TakeSteps(_stepWatch.Elapsed.TotalSeconds);
        if (steps == 0)
        {
            SuppressDraw();
            base.Update(gameTime);
            return;
        }

        const float dt = (float)StepClock.Step;
        _realSeconds += steps * dt;
        HandleKeys();
        if (QuitSignal.Requested && !_finished)
        {
            // A quit signal closes the window as the user would.
            _host?.Quit();
            Finish();
        }

        if (_finished)
        {
            return;
        }

        if (_host is null)
        {
            PollLoading();
            if (_startProblem is not null && _options.RunSeconds is { } limit && _realSeconds - _problemShownAt >= limit)
            {
                Finish();
            }

            // The logo grows and holds while the rest loads behind it; a tap meanwhile is no tap on the start screen.
            _input.SkipMouse();
            Pace(steps, touching: false, watching: true);
            base.Update(gameTime);
            return;
        }

        _frameTouches.Clear();
        _frameTouches.AddRange(_fingers.Next(PanelFingers(), _view));
        var touching = _frameTouches.Count > 0;
        for (var i = 0; i < steps; i++)
        {
            // >>> input from the event queue: each step takes the mouse's next press or release, none is lost
            var mouse = _input.NextMouse();
            if (_finger.Next(mouse.Left, mouse.X, mouse.Y, _view) is { } touch)
            {
                _host.World.Input.Feed(touch);
                touching = true;
            }

            // <<< input from the event queue
            FeedStep(_host.World.Input, i);
            if (!_host.Step(dt))
            {
                break;
            }
        }

        Pace(steps, touching || _host.World.Input.TouchCount > 0, IsGameBusy(_host.World));
        _audio?.Update(_host.World, _errors);
        foreach (var note in _areas?.TakeNotes() ?? [])
        {
            _errors.WriteLine("Note: " + note);
        }
        if (_host.Finished)
        {
            Finish();
        }

        base.Update(gameTime);
    }

    /// <summary>
    /// Gives one step its touches. After a slow frame several steps run on one reading of the fingers: the first
    /// gets what happened, the later ones see every finger still down held where it is, so a hold lasts as
    /// long in the game as it did under the finger.
    /// </summary>
    private void FeedStep(Engine.InputState input, int step)
    {
        foreach (var t in _frameTouches)
        {
            if (step == 0)
            {
                input.Feed(t);
            }
            else if (t.Phase is Engine.TouchPhase.Began or Engine.TouchPhase.Moved or Engine.TouchPhase.Stationary)
            {
                input.Feed(t with { Phase = Engine.TouchPhase.Stationary });
            }
        }
    }

    /// <summary>The touch screen's fingers of this frame, in window pixels.</summary>
    private static IEnumerable<(int, FingerState, float, float)> PanelFingers()
    {
        foreach (var t in TouchPanel.GetState())
        {
            var state = t.State switch
            {
                TouchLocationState.Pressed => FingerState.Pressed,
                TouchLocationState.Released or TouchLocationState.Invalid => FingerState.Released,
                _ => FingerState.Moved,
            };
            yield return (t.Id, state, t.Position.X, t.Position.Y);
        }
    }

    /// <summary>
    /// The game is doing something the child watches: it holds the child's input (a level switch, an opening, a
    /// scripted step) or a guide is speaking. Otherwise it waits for a touch and only idle life moves.
    /// </summary>
    private static bool IsGameBusy(Engine.World world) =>
        Game.C_TouchController._get is { m_clik: false }
        || Game.C_Sound._get is { ma_voice.IsPlaying: true };

    /// <summary>Skips drawing this frame when the pacer says the scene is calm enough for fewer frames.</summary>
    private void Pace(int steps, bool touching, bool watching)
    {
        var force = _forceDraw || _finished || (_options.ScreenshotEvery is not null);
        _forceDraw = false;
        var draw = _pacer.ShouldDraw(steps, touching, watching, force);
        if (!draw)
        {
            SuppressDraw();
        }
    }

    /// <summary>The size the scene is drawn at: the view's, capped near 720p under a software renderer.</summary>
    private (int Width, int Height) DrawSize => GlRenderer.DrawSize(_view.Width, _view.Height, _software);

    private void PollLoading()
    {
        if (_logoTexture is null && _logo is { IsCompleted: true })
        {
            _logoTexture = _logo.IsCompletedSuccessfully ? _logo.Result : null;
            _logo = null;
        }

        if (_loading is not { IsCompleted: true } loading)
        {
            return;
        }

        _loading = null;
        if (!loading.IsCompletedSuccessfully)
        {
            var e = loading.Exception?.InnerException;
            StartFailed(e is ContentException ce ? ce.Message : $"The game's files could not be loaded: {e?.Message}");
            return;
        }

        var assets = loading.Result;
        _areas = assets.Builder is { } builder ? new SpriteAreas(GraphicsDevice, assets.Assets.Sprites, builder) : null;
        _renderer!.SetSprites(_areas);

        _audio = AudioOutput.Open(_errors);
        _host = GameHost.Start(_options, assets, _errors, _view.Width, _view.Height);

        // The pages' pixels, the drawn pictures and the loaders' buffers are garbage now: give the memory back.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
        _lock.HoldKeyboard(Window);
        TraceView();
        _loadClock.Stop();
        if (_host.StartProblem is { } problem)
        {
            // Shown in the window until the run's seconds are up or the window is closed.
            _host.Dispose();
            _host = null;
            _startProblem = problem;
            _problemShownAt = _realSeconds;
            ExitCode = GameHost.AssetsExitCode;
            return;
        }

        CatchUpWithTheLogo();
        _runClock.Start();
        _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        _forceDraw = true;
        if (_host.Finished)
        {
            Finish();
        }
    }

    /// <summary>Seconds since launch: the logo screen's time.</summary>
    private static double LogoSeconds => (DateTime.UtcNow - Launched).TotalSeconds;

    private static DateTime LaunchTime()
    {
        try
        {
            return Process.GetCurrentProcess().StartTime.ToUniversalTime();
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.UtcNow;
        }
    }

    /// <summary>
    /// The logo has been on the screen, growing from launch, while the game loaded: the world's own logo takes over
    /// where the loading screen's stands, so the start screen comes as soon after launch as the logo's time allows
    /// (the world still takes every step of it, only faster and undrawn). Half a second of it is always left.
    /// </summary>
    private void CatchUpWithTheLogo()
    {
        if (_host is null || _options.Demo)
        {
            return;
        }

        var seconds = Math.Min(LogoSeconds, Game._Preloader.GrowSeconds + Game._Preloader.HoldSeconds - 0.5);
        for (var i = 0; i < (int)(seconds / StepClock.Step) && !_host.Finished; i++)
        {
            _host.Step((float)StepClock.Step);
        }
    }

    private void StartFailed(string message)
    {
        _startProblem = message;
        _problemShownAt = _realSeconds;
        ExitCode = GameHost.AssetsExitCode;
        _errors.WriteLine(message);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_spriteBatch is null)
        {
            return;
        }

        var device = GraphicsDevice;
        var pp = device.PresentationParameters;
        var window = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        var bars = _view.X > 0 || _view.Y > 0 || _view.Width < window.Width || _view.Height < window.Height;
        if (_target is null)
        {
            // Straight into the window: no off-screen copy to fill and copy again.
            device.SetRenderTarget(null);
            device.Viewport = window;
            if (bars)
            {
                device.Clear(Color.Black);
            }

            device.Viewport = new Viewport(_view.X, _view.Y, _view.Width, _view.Height);
            DrawFrame(_view.Width, _view.Height, _windowKeepsFrame && !bars);
            device.Viewport = window;
        }
        else
        {
            // Drawn smaller (a software renderer) or kept for a screenshot, then scaled into the window.
            device.SetRenderTarget(_target);
            DrawFrame(_target.Width, _target.Height, true);
            device.SetRenderTarget(null);
            device.Viewport = window;
            if (bars)
            {
                device.Clear(Color.Black);
            }

            _spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
            _spriteBatch.Draw(_target, new Rectangle(_view.X, _view.Y, _view.Width, _view.Height), Color.White);
            _spriteBatch.End();
        }

        base.Draw(gameTime);
    }

    /// <summary>
    /// One frame of the game (or of the loading screen) into the current target, of this many pixels.
    /// <paramref name="targetKeeps"/>: the target still holds the frame drawn last, so only what changed need be
    /// drawn again; the whole frame is still drawn every <see cref="WholeFrameEvery"/> seconds and after a change of
    /// the view.
    /// </summary>
    private void DrawFrame(int width, int height, bool targetKeeps)
    {
        var whole = _redrawWhole || _realSeconds - _wholeFrameAt >= WholeFrameEvery;
        if (whole || !targetKeeps)
        {
            _wholeFrameAt = _realSeconds;
            _redrawWhole = false;
        }

        if (_host is { Finished: false } host && _renderer is not null && host.World.Time.TimeAsDouble > 0)
        {
            try
            {
                _drawClock.Restart();
                var stats = _renderer.Draw(host.World, width, height, targetKeeps && !whole);
                _drawClock.Stop();
                _framesDrawn++;
                _drawCalls += stats.DrawCalls;
                _quads += stats.Quads;
                _opaqueQuads += stats.OpaqueQuads;
                _overdraw += stats.Overdraw;
                _drawMilliseconds += _drawClock.Elapsed.TotalMilliseconds;
                SaveTimedScreenshot(host.World.Time.TimeAsDouble);
            }
            catch (Exception e)
            {
                host.Fail(e);
                Finish();
            }
        }
        else if (_host is null || _host.World.Time.TimeAsDouble <= 0)
        {
            // Until the world has taken its first step (every level is still where it was built), the logo.
            DrawStartScreen(width, height);
        }
    }

    /// <summary>The logo on the sky while loading, or the reason the game cannot start.</summary>
    private void DrawStartScreen(int w, int h)
    {
        var batch = _spriteBatch!;
        if (_startProblem is { } problem)
        {
            GraphicsDevice.Clear(new Color(0x6e, 0x41, 0x21));
            if (_fonts is null)
            {
                return;
            }

            var font = _fonts.GetFont(Math.Max(12, h / 28));
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            var y = h * 0.1f;
            foreach (var line in Wrap(font, "Sunny Farm cannot start: " + problem, w * 0.85f))
            {
                font.DrawText(batch, line, new Vector2(w * 0.075f, y), Color.White);
                y += font.LineHeight * 1.2f;
            }

            batch.End();
            return;
        }

        // The game's own logo screen, growing as it does there: the game takes over from it where it stands.
        var cream = Game._Preloader.Background;
        GraphicsDevice.Clear(new Color(cream.R, cream.G, cream.B));
        if (_logoTexture is { } logo)
        {
            var grown = LogoGrowth.Evaluate((float)Math.Min(LogoSeconds, Game._Preloader.GrowSeconds) / Game._Preloader.GrowSeconds);
            var scale = grown * Game._Preloader.LogoSize * (h / 2f) / Math.Max(logo.Width, logo.Height);
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            batch.Draw(logo, new Vector2(w / 2f, h / 2f), null, Color.White, 0f, new Vector2(logo.Width / 2f, logo.Height / 2f), scale, SpriteEffects.None, 0f);
            batch.End();
        }
    }

    private static IEnumerable<string> Wrap(SpriteFontBase font, string text, float width)
    {
        foreach (var paragraph in text.ReplaceLineEndings("\n").Split('\n'))
        {
            var line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var next = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureString(next).X > width)
                {
                    yield return line;
                    line = word;
                }
                else
                {
                    line = next;
                }
            }

            yield return line;
        }
    }

    /// <summary>Fits the view to the window; <paramref name="resized"/> when the window's size has changed.</summary>
    private void Relayout(bool resized)
    {
        // Until the window has been resized, its bounds may still be the system's first guess: the back buffer holds.
        var pp = GraphicsDevice.PresentationParameters;
        var client = Window.ClientBounds;
        var w = resized && client.Width > 0 ? client.Width : pp.BackBufferWidth;
        var h = resized && client.Height > 0 ? client.Height : pp.BackBufferHeight;
        if (resized && !_graphics.IsFullScreen && (pp.BackBufferWidth != w || pp.BackBufferHeight != h))
        {
            _graphics.PreferredBackBufferWidth = w;
            _graphics.PreferredBackBufferHeight = h;
            _graphics.ApplyChanges();
        }

        var view = ViewLayout.Fit(w, h, _aspect);
        _forceDraw = true;
        _redrawWhole = true;
        if (_view.Width > 0 && view == _view)
        {
            return;
        }

        _view = view;
        var (dw, dh) = DrawSize;
        var offScreen = _options.Screenshot is not null || dw != view.Width || dh != view.Height;
        if (!offScreen || _target is null || _target.Width != dw || _target.Height != dh)
        {
            // The last frame stays in the target until the next draw, so a screenshot taken before it still has it.
            _target?.Dispose();
            _target = offScreen
                ? new RenderTarget2D(GraphicsDevice, dw, dh, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents)
                : null;
        }

        if (_host is not null)
        {
            _host.World.ScreenWidth = view.Width;
            _host.World.ScreenHeight = view.Height;
            TraceView();
        }
    }

    /// <summary>Where the game's view sits in the window, for the trace (a test finds the game's objects on screen by it).</summary>
    private void TraceView() =>
        _host?.World.Trace.Write("view", ("x", _view.X), ("y", _view.Y), ("width", _view.Width), ("height", _view.Height));

    private void HandleKeys()
    {
        // >>> input from the event queue
        var (toggle, escape, quit) = _input.TakeKeys();
        var leaveFullScreen = escape && _graphics.IsFullScreen;
        if (_input.TakeExposed())
        {
            // Shown, resized or uncovered (leaving full screen under a window manager, which may take a few steps):
            // what the window kept is gone, so the frames of the next moment are drawn whole.
            _exposedUntil = _realSeconds + WholeAfterExposed;
        }

        if (_realSeconds <= _exposedUntil)
        {
            _forceDraw = true;
            _redrawWhole = true;
        }

        // <<< input from the event queue
        if (_lock.Engaged)
        {
            // Locked, no key leaves: the game stays over the whole screen whatever the window system did to it.
            if (_lock.KeepScreen(_graphics, Window, _realSeconds))
            {
                Relayout(false);
            }

            return;
        }

        if (toggle || leaveFullScreen)
        {
            _graphics.ToggleFullScreen();
            Relayout(false);
        }

        if (quit)
        {
            Exit();
        }
    }

    private void OnFocus(bool focused)
    {
        if (_host is null)
        {
            return;
        }

        if (!focused)
        {
            if (_finger.Cancel() is { } cancel)
            {
                _host.World.Input.Feed(cancel);
            }

            foreach (var t in _fingers.CancelAll())
            {
                _host.World.Input.Feed(t);
            }

            _host.Send(w => w.SendApplicationFocus(false));
            if (WindowState.IsMinimized(Window))
            {
                _paused = true;
                _host.Send(w => w.SendApplicationPause(true));
            }

            return;
        }

        if (_paused)
        {
            _paused = false;
            _host.Send(w => w.SendApplicationPause(false));
        }

        _host.Send(w => w.SendApplicationFocus(true));
    }

    /// <summary>The run is over: the screenshot is saved and the window closes.</summary>
    private void Finish()
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        SaveScreenshot();
        if (_host is not null)
        {
            ExitCode = _host.ExitCode;
        }

        Exit();
    }

    private void OnExit()
    {
        if (_host is { Finished: false } host)
        {
            host.Quit();
            ExitCode = host.ExitCode;
        }

        SaveScreenshot();
        ReportFrameCost();
    }

    /// <summary>The numbered pictures of --screenshot-every, named after the game time they show.</summary>
    private void SaveTimedScreenshot(double time)
    {
        if (_options.ScreenshotEvery is not { } every || _options.Screenshot is not { } path || time < _nextShot)
        {
            return;
        }

        _nextShot += every;
        var named = Path.Combine(Path.GetDirectoryName(path) ?? string.Empty,
            $"{Path.GetFileNameWithoutExtension(path)}-{time.ToString("000", System.Globalization.CultureInfo.InvariantCulture)}.png");
        SavePng(named);
    }

    private void SaveScreenshot()
    {
        if (_screenshotDone || _options.Screenshot is not { } path || _target is null)
        {
            return;
        }

        _screenshotDone = true;
        SavePng(path);
    }

    private void SavePng(string path)
    {
        if (_target is null)
        {
            return;
        }

        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using var file = File.Create(path);
            _target.SaveAsPng(file, _target.Width, _target.Height);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            _errors.WriteLine($"The screenshot '{path}' could not be saved: {e.Message}");
        }
    }

    private void ReportFrameCost()
    {
        if (_options.Seconds is null || _framesDrawn == 0)
        {
            return;
        }

        var (dw, dh) = DrawSize;
        var seconds = Math.Max(1e-3, _runClock.Elapsed.TotalSeconds);
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart).TotalMilliseconds;
        _out.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Loaded in {_loadClock.Elapsed.TotalSeconds:0.00} s. Drew {_framesDrawn} frames of {dw}x{dh} ({_framesDrawn / seconds:0.0} a second; renderer {_rendererName ?? "unknown"}): {_drawMilliseconds / _framesDrawn:0.000} ms to draw a frame (CPU), {_drawCalls / (double)_framesDrawn:0.0} draw calls and {_quads / (double)_framesDrawn:0} quads a frame ({_opaqueQuads / (double)_framesDrawn:0.0} opaque), overdraw {_overdraw / _framesDrawn:0.00}; {cpu / _framesDrawn:0.00} ms of CPU a frame (every thread, the renderer's too). Resident {Process.GetCurrentProcess().WorkingSet64 / 1048576.0:0} MiB, of which the managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0} MiB ({GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MiB committed) and the atlas pages {(_areas?.ResidentBytes ?? 0) / 1048576.0:0} MiB (at most {(_areas?.PeakBytes ?? 0) / 1048576.0:0}; {string.Join(", ", _areas?.LoadedSizes ?? [])}). {(_audio is { Available: true } a ? $"{a.Started} sounds started" : "No sound device")}."));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _host?.Dispose();
            _host = null;
            _audio?.Dispose();
            _renderer?.Dispose();
            _areas?.Dispose();
            _target?.Dispose();
            _spriteBatch?.Dispose();
            _fonts?.Dispose();
            _logoTexture?.Dispose();
        }

        base.Dispose(disposing);
    }
}
