using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using SunnyFarm.Desktop.Rendering;
using SunnyFarm.Engine;
using SunnyFarm.Game;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>
/// The child lock of a windowed run: on for <c>--lock</c>, or for every start once a parent stored it with
/// <c>--lock always</c> (until <c>--lock off</c>). A locked game covers the screen, holds the keyboard so the
/// desktop's own shortcuts reach it rather than the window manager, and ignores the window's close request and
/// its own full-screen and quit keys; the run ends only when the game asks for it (a grown-up passed the gate).
/// The way out, the padlock, sits in the screen's bottom-right corner whatever the screen's shape: where the view
/// cannot take the screen's shape and sits between bars, the padlock is drawn over the bar and takes its touches
/// there (<see cref="Display"/>, <see cref="DrawnOverBars"/>, <see cref="TakesBarTouch"/>).
/// <para>
/// The gate under the lock is one try per hold of the padlock, and each failed try rests the padlock longer (10 s,
/// 20 s, 40 s ... four minutes). Measured with a seeded random toddler on a locked game (taps anywhere, long holds,
/// holds on the padlock, mashing the keypad, two fingers): 400 simulated hours (seeds 1 to 4, 100 hours each,
/// 1.95 million touches, 5526 openings of the gate), no escape (SunnyFarm.Soak --lock-siege). Under the lock an
/// unexpected error while playing starts the game again at the map instead of ending the run (see the host).
/// </para>
/// </summary>
public sealed class ChildLock
{
    /// <summary>The settings key a parent stores the lock under (1 = every start is locked).</summary>
    public const string SettingKey = "Lock";

    private ChildLock(bool engaged) => Engaged = engaged;

    public bool Engaged { get; }

    /// <summary>Applies <c>--lock always</c> or <c>--lock off</c> to the stored setting and tells whether this run is locked.</summary>
    public static ChildLock Resolve(LaunchOptions options, SettingsStore? settings = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (options.Headless || options.Demo || options.Bench)
        {
            return new ChildLock(false);
        }

        settings ??= new SettingsStore(options.DataDir ?? SettingsStore.DefaultFolder());
        switch (options.Lock)
        {
            case ChildLockMode.Always:
                settings.SetInt(SettingKey, 1);
                break;
            case ChildLockMode.Off:
                settings.DeleteKey(SettingKey);
                break;
        }

        return new ChildLock(options.Locked || (options.Lock != ChildLockMode.Off && settings.GetInt(SettingKey, 0) == 1));
    }

    /// <summary>
    /// The shape of the game's view, taken once at start: a locked game covers the screen, so it takes the screen's
    /// shape as far as the view can (a screen beyond that keeps bars, and the padlock is drawn over them in the
    /// screen's corner, where a parent looks for it); else the window's.
    /// </summary>
    public float ViewAspect(int windowWidth, int windowHeight, int screenWidth, int screenHeight) =>
        ViewLayout.AspectFor(Engaged ? screenWidth : windowWidth, Engaged ? screenHeight : windowHeight);

    /// <summary>
    /// The screen the game may reach over, in the view's pixels: a locked game's whole window (the screen), bars and
    /// all, so that the padlock sits in the screen's corner whatever the screen's shape; else the view alone (empty).
    /// </summary>
    public PixelArea Display(ViewLayout view, int windowWidth, int windowHeight) =>
        Engaged ? view.Window(windowWidth, windowHeight) : default;

    /// <summary>
    /// Whether a finger coming down on a bar at this point (view pixels, beyond the view's edge) is a touch: only on
    /// a locked game, and only where the padlock is the first thing there, as the game's own touch query finds it.
    /// </summary>
    public bool TakesBarTouch(World world, System.Numerics.Vector2 viewPoint)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!Engaged || world.MainCamera is not { } camera)
        {
            return false;
        }

        var at = camera.ScreenToWorldPoint(new System.Numerics.Vector3(viewPoint, 0));
        return world.Physics.OverlapPoint(new System.Numerics.Vector2(at.X, at.Y))?.GetComponent<_LockCorner>() is not null;
    }

    private _LockCorner? _mark;
    private HashSet<Renderer>? _markRenderers;

    /// <summary>
    /// What is drawn over the whole window, bars and all, after the view: the padlock's pictures on a locked game
    /// whose view leaves bars; null otherwise (then everything is drawn in the view).
    /// </summary>
    public IReadOnlySet<Renderer>? DrawnOverBars(World world, ViewLayout view, int windowWidth, int windowHeight)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!Engaged || view.Fills(windowWidth, windowHeight))
        {
            return null;
        }

        if (_mark is null || _mark.World != world)
        {
            _mark = world.FindObjectOfType<_LockCorner>(true);
            _markRenderers = _mark?.GameObject.GetComponentsInChildren<Renderer>(true).ToHashSet();
        }

        return _markRenderers;
    }

    /// <summary>Whether a request to close the window may end the run: always when unlocked, else only once the run is over.</summary>
    public bool AllowsClose(bool runOver) => !Engaged || runOver;

    private double _placedAt = double.NegativeInfinity;

    /// <summary>
    /// Keeps a locked window over the whole screen, called every frame: a borderless window of the screen's size at
    /// its corner (window managers take such a window for a full-screen one, and without a window manager it still
    /// covers the screen, where a full-screen request would not be honoured). Whatever moved or resized it, it is
    /// put back, at most once a second. True when the window was changed (the view must be laid out again).
    /// </summary>
    public bool KeepScreen(GraphicsDeviceManager graphics, GameWindow window, double realSeconds)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        ArgumentNullException.ThrowIfNull(window);
        if (!Engaged)
        {
            return false;
        }

        var display = graphics.GraphicsDevice.Adapter.CurrentDisplayMode;
        var client = window.ClientBounds;
        if (!graphics.IsFullScreen && window.IsBorderless && client == new Rectangle(0, 0, display.Width, display.Height))
        {
            return false;
        }

        if (realSeconds - _placedAt < 1)
        {
            return false;
        }

        _placedAt = realSeconds;
        graphics.IsFullScreen = false;
        window.IsBorderless = true;
        graphics.PreferredBackBufferWidth = display.Width;
        graphics.PreferredBackBufferHeight = display.Height;
        graphics.ApplyChanges();
        window.Position = Point.Zero;
        return true;
    }

    /// <summary>Holds the keyboard for the window while locked (nothing happens where the system cannot).</summary>
    public void HoldKeyboard(GameWindow window)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (!Engaged || window.Handle == IntPtr.Zero)
        {
            return;
        }

        try
        {
            SDL_SetWindowKeyboardGrab(window.Handle, true);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }

    [DllImport("libSDL2-2.0.so.0", ExactSpelling = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern void SDL_SetWindowKeyboardGrab(IntPtr window, [MarshalAs(UnmanagedType.Bool)] bool grabbed);
}
