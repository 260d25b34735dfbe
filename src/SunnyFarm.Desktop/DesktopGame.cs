using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using SunnyFarm.Content.Sprites;
using SunnyFarm.Desktop.Audio;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Desktop.Input;
using SunnyFarm.Desktop.Rendering;

namespace SunnyFarm.Desktop;

/// <summary>
/// The game's window. It hands each job to a part of its own: the <see cref="LoadingScreen"/> shows the logo while
/// the assets load, the <see cref="FrameSchedule"/> says when to step and draw, the <see cref="WindowPresenter"/>
/// puts the frames in the window, the <see cref="HostKeys"/> read the window's keys, the <see cref="Screenshots"/>
/// and the <see cref="FrameReport"/> record the run. The window itself runs the world a frame per tick, feeds it the
/// mouse as finger 0 and the touch screen's fingers, plays its sound and tells it of focus, minimising and quitting.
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
    private readonly TouchFingers _fingers = new();
    private readonly List<Engine.Touch> _frameTouches = [];
    private readonly FrameSchedule _schedule = new();
    private readonly FrameReport _report = new();
    private readonly Screenshots _screenshots;
    private readonly WindowPresenter _presenter;
    private readonly HostKeys _keys;

    private LoadingScreen? _loading;
    private SpriteAreas? _areas;
    private SceneRenderer? _renderer;
    private GameHost? _host;
    private AudioOutput? _audio;
    private RedrawCheck? _redrawCheck;

    /// <summary>The window's presses, releases and keys in the order they came, however quick.</summary>
    private readonly WindowInput _input;

    /// <summary>Until when every frame is laid out and drawn whole after the window was shown, resized or uncovered.</summary>
    private double _exposedUntil = double.NegativeInfinity;
    private double _realSeconds;
    private bool _paused;
    private bool _finished;

    /// <summary>The level whose sprite areas were put on the card last (see <see cref="PrepareSwitchedLevel"/>).</summary>
    private object? _preparedLevel;

    /// <summary>Whether a finger coming down on a bar at this view point is a touch (the locked game's padlock there).</summary>
    private readonly Func<System.Numerics.Vector2, bool> _overBars;

    /// <summary>A frame of the game (not the logo) was drawn in this draw: a numbered screenshot may be due.</summary>
    private bool _drewGame;

    public DesktopGame(LaunchOptions options, TextWriter output, TextWriter errors)
    {
        GlRenderer.LimitSoftwareThreads();
        SpriteAreas.KeepLargeBlocksApart();

        // A finger on a touch screen is a touch of its own, not also a mouse click.
        GlRenderer.SetNativeDefault("SDL_TOUCH_MOUSE_EVENTS", "0");
        _lock = ChildLock.Resolve(options);
        _overBars = at => _host is not null && _lock.TakesBarTouch(_host.World, at);
        _input = new WindowInput();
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
        _screenshots = new Screenshots(_options, errors);
        _presenter = new WindowPresenter(_graphics, Window, _screenshots.Wanted);
        _keys = new HostKeys(_graphics, Window, _lock, _input);
        _keys.WindowChanged += () => Relayout(false);
        _keys.QuitAsked += Exit;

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
        _presenter.Start(_lock.ViewAspect);
        _report.RendererName = _presenter.RendererName;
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
        _loading = new LoadingScreen(GraphicsDevice);
        if (_loading.Start(AtlasBuilder.PixelsPerUnitForWindowHeight(_presenter.DrawSize.Height)) is { } problem)
        {
            StartFailed(problem);
            return;
        }

        _report.LoadStarted();
        _renderer = new SceneRenderer(GraphicsDevice, _loading.Fonts);
        if (_options.CheckRedraw)
        {
            _redrawCheck = new RedrawCheck(GraphicsDevice, RedrawCheckFolder(), _errors);
        }
    }

    protected override void Update(GameTime gameTime)
    {
        // Sleep out the rest of the step, then take the steps that are due (one, or a few after a slow frame).
        var steps = _schedule.WaitForSteps();
        if (steps == 0)
        {
            SuppressDraw();
            base.Update(gameTime);
            return;
        }

        const float dt = (float)StepClock.Step;
        _realSeconds += steps * dt;
        _keys.Update(_realSeconds);
        RedrawIfExposed();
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
            if (_loading?.ProblemShownFor(_realSeconds, _options.RunSeconds) == true)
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
        _frameTouches.AddRange(_fingers.Next(PanelFingers(), _presenter.View, _overBars));
        var touching = _frameTouches.Count > 0;
        for (var i = 0; i < steps; i++)
        {
            // Each step takes the mouse's next press or release: none is lost, however quick.
            var mouse = _input.NextMouse();
            if (_finger.Next(mouse.Left, mouse.X, mouse.Y, _presenter.View, _overBars) is { } touch)
            {
                _host.World.Input.Feed(touch);
                touching = true;
            }

            FeedStep(_host.World.Input, i);
            if (!_host.Step(dt))
            {
                break;
            }
        }

        PrepareSwitchedLevel();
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
    /// Once a level has been switched to (in the black frame of the fade between two levels, or as the game opens
    /// on its first), the sprite areas its first frames draw are put on the card, before the fade back in shows it
    /// and outside any frame; then the areas not drawn for a while are taken off.
    /// </summary>
    private void PrepareSwitchedLevel()
    {
        if (_areas is null || _renderer is null || _host is null)
        {
            return;
        }

        var level = Game.C_GameMananger._get?.a_usedLevel;
        if (!ReferenceEquals(level, _preparedLevel))
        {
            _preparedLevel = level;
            var (width, height) = _presenter.DrawSize;
            _areas.Preload(_renderer.VisibleSprites(_host.World, width, height));
        }

        _areas.Trim();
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
        if (!_schedule.ShouldDraw(steps, touching, watching, always: _finished || _options.ScreenshotEvery is not null))
        {
            SuppressDraw();
        }
    }

    private void PollLoading()
    {
        string? failed = null;
        if (_loading?.TakeLoaded(out failed) is not { } assets)
        {
            if (failed is not null)
            {
                StartFailed(failed);
            }

            return;
        }

        _areas = assets.Builder is { } builder ? new SpriteAreas(GraphicsDevice, assets.Assets.Sprites, builder, GameSeconds) : null;
        _renderer!.SetSprites(_areas);

        _audio = AudioOutput.Open(_errors);
        var view = _presenter.View;
        _host = GameHost.Start(_options, assets, _errors, view.Width, view.Height);
        var backBuffer = GraphicsDevice.PresentationParameters;
        _host.World.Display = _lock.Display(view, backBuffer.BackBufferWidth, backBuffer.BackBufferHeight);

        // The pages' pixels, the drawn pictures and the loaders' buffers are garbage now: give the memory back.
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, true, true);
        _lock.HoldKeyboard(Window);
        TraceView();
        _report.LoadEnded();
        if (_host.StartProblem is { } problem)
        {
            // Shown in the window until the run's seconds are up or the window is closed.
            _host.Dispose();
            _host = null;
            _loading!.ShowProblem(problem, _realSeconds);
            ExitCode = GameHost.AssetsExitCode;
            return;
        }

        CatchUpWithTheLogo();
        _report.RunStarted();
        _schedule.DrawNext();
        if (_host.Finished)
        {
            Finish();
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

        var seconds = Math.Min(LoadingScreen.LogoSeconds, Game._Preloader.GrowSeconds + Game._Preloader.HoldSeconds - 0.5);
        for (var i = 0; i < (int)(seconds / StepClock.Step) && !_host.Finished; i++)
        {
            _host.Step((float)StepClock.Step);
        }
    }

    /// <summary>Where --check-redraw saves the pictures of a frame drawn wrong: beside the screenshot, else in the settings folder.</summary>
    private string RedrawCheckFolder() =>
        _options.Screenshot is { } shot
            ? Path.GetDirectoryName(Path.GetFullPath(shot)) ?? "."
            : Path.Combine(_options.DataDir ?? Engine.SettingsStore.DefaultFolder(), "redraw-check");

    /// <summary>The game's clock: seconds of game time since the world started (0 before it has).</summary>
    private double GameSeconds() => _host?.World.Time.TimeAsDouble ?? 0;

    private void StartFailed(string message)
    {
        _loading?.ShowProblem(message, _realSeconds);
        ExitCode = GameHost.AssetsExitCode;
        _errors.WriteLine(message);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_loading is null)
        {
            return;
        }

        // A locked game's padlock sits in the screen's corner: on a bar, it is drawn over the window after the view.
        var over = _host is { } host && _renderer is not null ? DrawnOverBars(host.World) : null;
        if (_renderer is not null)
        {
            _renderer.DrawnOver = over;
        }

        _drewGame = false;
        _presenter.Present(_realSeconds, DrawFrame, over is null ? null : (view, w, h) => _renderer!.DrawOver(_host!.World, view, w, h));
        if (_drewGame && _host is { } shown)
        {
            _screenshots.FrameDrawn(_presenter.Picture, shown.World.Time.TimeAsDouble);
        }

        base.Draw(gameTime);
    }

    /// <summary>
    /// One frame of the game (or of the loading screen) into the current target, of this many pixels;
    /// <paramref name="changesOnly"/>: the target still holds the frame drawn last, so only what changed need be
    /// drawn again.
    /// </summary>
    private void DrawFrame(int width, int height, bool changesOnly)
    {
        if (_host is { Finished: false } host && _renderer is not null && host.World.Time.TimeAsDouble > 0)
        {
            try
            {
                _report.FrameStarted();
                var stats = _renderer.Draw(host.World, width, height, changesOnly);
                _report.FrameDrawn(stats);
                if (_redrawCheck is not null && _renderer.DrewChangesOnly && _redrawCheck.Compare(_renderer, host.World, width, height) is { } difference)
                {
                    host.FailCheck(difference);
                    Finish();
                    return;
                }

                _drewGame = true;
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
            _loading!.Draw(_presenter.Batch, width, height);
        }
    }

    /// <summary>
    /// The window was shown, resized or uncovered (leaving full screen under a window manager, which may take it a
    /// few steps, some of which the framework does not report): what the window kept is gone, so for half a second
    /// every frame is fitted to the window and drawn whole.
    /// </summary>
    private void RedrawIfExposed()
    {
        if (_input.TakeExposed())
        {
            _exposedUntil = _realSeconds + 0.5;
        }

        if (_realSeconds <= _exposedUntil)
        {
            Relayout(true);
        }
    }

    /// <summary>What is drawn over the whole window after the view, or null (see <see cref="ChildLock.DrawnOverBars"/>).</summary>
    private IReadOnlySet<Engine.Renderer>? DrawnOverBars(Engine.World world)
    {
        var pp = GraphicsDevice.PresentationParameters;
        return _lock.DrawnOverBars(world, _presenter.View, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Fits the view to the window; <paramref name="resized"/> when the window's size has changed.</summary>
    private void Relayout(bool resized)
    {
        var moved = _presenter.Relayout(resized);
        _schedule.DrawNext();
        if (_host is not null)
        {
            var pp = GraphicsDevice.PresentationParameters;
            _host.World.ScreenWidth = _presenter.View.Width;
            _host.World.ScreenHeight = _presenter.View.Height;
            _host.World.Display = _lock.Display(_presenter.View, pp.BackBufferWidth, pp.BackBufferHeight);
            if (moved)
            {
                TraceView();
            }
        }
    }

    /// <summary>Where the game's view sits in the window, for the trace (a test finds the game's objects on screen by it).</summary>
    private void TraceView()
    {
        var view = _presenter.View;
        _host?.World.Trace.Write("view", ("x", view.X), ("y", view.Y), ("width", view.Width), ("height", view.Height));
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
        _screenshots.SaveLast(_presenter.Picture);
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

        _screenshots.SaveLast(_presenter.Picture);
        if (_redrawCheck is not null)
        {
            _out.WriteLine($"Checked {_redrawCheck.FramesChecked} frames drawn again only where they changed against the same frames drawn whole.");
        }

        if (_options.Seconds is not null)
        {
            _report.Write(_out, _presenter.DrawSize, _areas, _audio);
        }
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
            _presenter.Dispose();
            _loading?.Dispose();
        }

        base.Dispose(disposing);
    }
}
