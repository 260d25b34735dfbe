using System.Diagnostics;
using System.Globalization;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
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

    private readonly LaunchOptions _options;
    private readonly ChildLock _lock;
    private readonly TextWriter _out;
    private readonly TextWriter _errors;
    private readonly GraphicsDeviceManager _graphics;
    private readonly MouseFinger _finger = new();
    private readonly Stopwatch _drawClock = new();
    private readonly Stopwatch _loadClock = new();

    private float _aspect;
    private ViewLayout _view;
    private RenderTarget2D? _target;
    private SpriteBatch? _spriteBatch;
    private FontSystem? _fonts;
    private SceneRenderer? _renderer;
    private Task<ContentAssets>? _loading;
    private Task<Texture2D?>? _logo;
    private Texture2D? _logoTexture;
    private string? _startProblem;
    private GameHost? _host;
    private AudioOutput? _audio;
    private KeyboardState _keys;
    private double _realSeconds;
    private double _problemShownAt;
    private bool _paused;
    private bool _finished;
    private bool _screenshotDone;
    private double _nextShot;
    private long _framesDrawn;
    private long _drawCalls;
    private long _quads;
    private double _drawMilliseconds;

    public DesktopGame(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        _lock = ChildLock.Resolve(options);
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
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
    }

    /// <summary>0 after a normal run, 1 when the assets could not be loaded, 3 after an error while playing.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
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
        try
        {
            root = AssetPaths.FindAssetsRoot();
            _fonts = new FontSystem();
            _fonts.AddFont(FontFiles.LoadRegular(root));
        }
        catch (ContentException e)
        {
            StartFailed(e.Message);
            return;
        }

        _loadClock.Start();
        _renderer = new SceneRenderer(GraphicsDevice, _fonts);
        var ppu = AtlasBuilder.PixelsPerUnitForWindowHeight(_view.Height);
        _logo = Task.Run(() => LoadLogo(root, ppu));
        _loading = Task.Run(() => ContentAssets.Load(root, ppu));
    }

    private Texture2D? LoadLogo(string root, float ppu)
    {
        try
        {
            var raster = SpriteRasterizer.Rasterize(Path.Combine(root, SpriteCatalog.SpritesFolderName, "ui", "logo.svg"), ppu);
            var texture = new Texture2D(GraphicsDevice, raster.Width, raster.Height);
            texture.SetData(raster.Rgba);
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
        var dt = (float)gameTime.ElapsedGameTime.TotalSeconds;
        _realSeconds += dt;
        HandleKeys();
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

            base.Update(gameTime);
            return;
        }

        var mouse = Mouse.GetState();
        if (IsActive && _finger.Next(mouse.LeftButton == ButtonState.Pressed, mouse.X, mouse.Y, _view) is { } touch)
        {
            _host.World.Input.Feed(touch);
        }

        _host.Step(dt);
        _audio?.Update(_host.World, _errors);
        if (_host.Finished)
        {
            Finish();
        }

        base.Update(gameTime);
    }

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
        foreach (var note in assets.Atlas?.Notes ?? [])
        {
            _errors.WriteLine("Note: " + note);
        }

        _renderer!.SetAtlas(assets.Atlas?.Pages ?? []);
        _audio = AudioOutput.Open(_errors);
        _host = GameHost.Start(_options, assets, _errors, _view.Width, _view.Height);
        _lock.HoldKeyboard(Window);
        TraceView();
        _loadClock.Stop();
        if (_host.Finished)
        {
            Finish();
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
        if (_target is null || _spriteBatch is null)
        {
            return;
        }

        GraphicsDevice.SetRenderTarget(_target);
        if (_host is { Finished: false } host && _renderer is not null)
        {
            try
            {
                _drawClock.Restart();
                var stats = _renderer.Draw(host.World, _target.Width, _target.Height);
                _drawClock.Stop();
                _framesDrawn++;
                _drawCalls += stats.DrawCalls;
                _quads += stats.Quads;
                _drawMilliseconds += _drawClock.Elapsed.TotalMilliseconds;
                SaveTimedScreenshot(host.World.Time.TimeAsDouble);
            }
            catch (Exception e)
            {
                host.Fail(e);
                Finish();
            }
        }
        else if (_host is null)
        {
            DrawStartScreen();
        }

        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        _spriteBatch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _spriteBatch.Draw(_target, new Rectangle(_view.X, _view.Y, _view.Width, _view.Height), Color.White);
        _spriteBatch.End();
        base.Draw(gameTime);
    }

    /// <summary>The logo on the sky while loading, or the reason the game cannot start.</summary>
    private void DrawStartScreen()
    {
        var batch = _spriteBatch!;
        var w = _target!.Width;
        var h = _target.Height;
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

        GraphicsDevice.Clear(new Color(0x8f, 0xd8, 0xff));
        if (_logoTexture is { } logo)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
            batch.Draw(logo, new Vector2((w - logo.Width) / 2f, (h - logo.Height) / 2f), Color.White);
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
        if (_target is not null && view == _view)
        {
            return;
        }

        // The last frame is copied over, so a screenshot taken before the next draw still has it.
        var old = _target;
        _view = view;
        _target = new RenderTarget2D(GraphicsDevice, view.Width, view.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        old?.Dispose();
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
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        var ctrl = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        var toggle = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        var leaveFullScreen = Pressed(keys, Keys.Escape) && _graphics.IsFullScreen;
        var quit = ctrl && Pressed(keys, Keys.Q);
        _keys = keys;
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

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_keys.IsKeyDown(key);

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

        _out.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"Loaded in {_loadClock.Elapsed.TotalSeconds:0.00} s. Drew {_framesDrawn} frames of {_view.Width}x{_view.Height}: {_drawMilliseconds / _framesDrawn:0.000} ms to draw a frame (CPU), {_drawCalls / (double)_framesDrawn:0.0} draw calls and {_quads / (double)_framesDrawn:0} quads a frame."));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _host?.Dispose();
            _host = null;
            _audio?.Dispose();
            _renderer?.Dispose();
            _target?.Dispose();
            _spriteBatch?.Dispose();
            _fonts?.Dispose();
            _logoTexture?.Dispose();
        }

        base.Dispose(disposing);
    }
}
