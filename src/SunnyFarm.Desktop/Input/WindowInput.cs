using Microsoft.Xna.Framework.Input;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// The window's mouse and keys taken from the window system's event queue, so that every press and every release
/// reaches the game in order however short it was and whatever the frame rate: the mouse is handed over one
/// step at a time, each step getting at most one press or release (a press and its release that came within one
/// frame reach the game in two steps); the window's keys are gathered as they went down. Where the event queue
/// cannot be watched the mouse and keys are read as they stand once a frame. It also tells when the window was
/// uncovered or resized, so that the next frame is drawn whole.
/// </summary>
public sealed class WindowInput
{
    private const int KeyQ = 'q';
    private const int KeyReturn = '\r';
    private const int KeyEscape = 27;
    private const int KeyPadEnter = 0x40000058;
    private const int KeyF11 = 0x40000044;
    private const int Control = 0x00C0;
    private const int Alt = 0x0300;

    private readonly Queue<WindowEvent> _mouse = new();
    private readonly Queue<WindowEvent> _keys = new();
    private readonly bool _watching;
    private readonly bool _fromWindow;
    private bool _left;
    private bool _exposed;
    private float _x;
    private float _y;
    private KeyboardState _lastKeys;

    /// <param name="watchWindow">Take the window's own events (false: only those <see cref="Add"/> gives, for tests).</param>
    public WindowInput(bool watchWindow = true)
    {
        _watching = !watchWindow || SdlEventWatch.Install();
        _fromWindow = watchWindow;
    }

    /// <summary>Queues an event as the window system would.</summary>
    public void Add(WindowEvent e)
    {
        if (e.Kind == WindowEventKind.Exposed)
        {
            _exposed = true;
            return;
        }

        (e.Kind == WindowEventKind.KeyDown ? _keys : _mouse).Enqueue(e);
    }

    /// <summary>
    /// True once after the window was shown, resized or uncovered: the window system may have wiped what it
    /// showed, so the next frame is drawn whole (not only where the scene moved).
    /// </summary>
    public bool TakeExposed()
    {
        Gather();
        var exposed = _exposed;
        _exposed = false;
        return exposed;
    }

    /// <summary>True while a press or release is still waiting for a step.</summary>
    public bool HasPending
    {
        get
        {
            Gather();
            return _mouse.Any(e => e.Kind != WindowEventKind.Moved);
        }
    }

    /// <summary>
    /// The mouse for one step: the left button and the window point just after the next press or release still
    /// waiting, or after the last move when none is.
    /// </summary>
    public (bool Left, float X, float Y) NextMouse()
    {
        if (!_watching)
        {
            var m = Mouse.GetState();
            return (m.LeftButton == ButtonState.Pressed, m.X, m.Y);
        }

        Gather();
        while (_mouse.TryDequeue(out var e))
        {
            (_x, _y) = (e.X, e.Y);
            var down = e.Kind == WindowEventKind.ButtonDown;
            if (e.Kind != WindowEventKind.Moved && down != _left)
            {
                _left = down;
                break;
            }
        }

        return (_left, _x, _y);
    }

    /// <summary>Drops the mouse events waiting (the game takes no touches yet), keeping where the mouse stands.</summary>
    public void SkipMouse()
    {
        if (!_watching)
        {
            return;
        }

        Gather();
        while (_mouse.Count > 0)
        {
            _ = NextMouse();
        }
    }

    /// <summary>The window's own keys pressed since the last call.</summary>
    public KeyCommands TakeKeys()
    {
        if (!_watching)
        {
            var keys = Keyboard.GetState();
            var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
            var ctrl = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
            var commands = new KeyCommands(
                Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)),
                Pressed(keys, Keys.Escape),
                ctrl && Pressed(keys, Keys.Q));
            _lastKeys = keys;
            return commands;
        }

        Gather();
        var result = default(KeyCommands);
        while (_keys.TryDequeue(out var k))
        {
            var alt = (k.Modifiers & Alt) != 0;
            var ctrl = (k.Modifiers & Control) != 0;
            result = new KeyCommands(
                result.ToggleFullScreen || k.Key == KeyF11 || (alt && k.Key is KeyReturn or KeyPadEnter),
                result.Escape || k.Key == KeyEscape,
                result.Quit || (ctrl && k.Key == KeyQ));
        }

        return result;
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_lastKeys.IsKeyDown(key);

    /// <summary>Moves what the window's watch caught into the queues.</summary>
    private void Gather()
    {
        while (_fromWindow && SdlEventWatch.TryTake(out var e))
        {
            Add(e);
        }
    }
}
