using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// The window's own keys, read once a frame: F11 or Alt+Enter toggle full screen, Escape leaves it, Ctrl+Q quits.
/// Under the child lock no key leaves, and the window is kept over the whole screen instead.
/// </summary>
public sealed class HostKeys(GraphicsDeviceManager graphics, GameWindow window, ChildLock childLock)
{
    private KeyboardState _keys;

    /// <summary>The window's size or mode was changed: the view must be laid out again.</summary>
    public event Action? WindowChanged;

    /// <summary>The user asked to quit.</summary>
    public event Action? QuitAsked;

    /// <summary>Reads the keyboard and does what its keys ask; <paramref name="realSeconds"/> paces the lock's care of the window.</summary>
    public void Update(double realSeconds)
    {
        var keys = Keyboard.GetState();
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        var ctrl = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        var toggle = Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter));
        var leaveFullScreen = Pressed(keys, Keys.Escape) && graphics.IsFullScreen;
        var quit = ctrl && Pressed(keys, Keys.Q);
        _keys = keys;
        if (childLock.Engaged)
        {
            // Locked, no key leaves: the game stays over the whole screen whatever the window system did to it.
            if (childLock.KeepScreen(graphics, window, realSeconds))
            {
                WindowChanged?.Invoke();
            }

            return;
        }

        if (toggle || leaveFullScreen)
        {
            graphics.ToggleFullScreen();
            WindowChanged?.Invoke();
        }

        if (quit)
        {
            QuitAsked?.Invoke();
        }
    }

    private bool Pressed(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_keys.IsKeyDown(key);
}
