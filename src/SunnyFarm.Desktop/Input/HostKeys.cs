using Microsoft.Xna.Framework;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// The window's own keys, taken from the window's event queue (a quick press is never lost): F11 or Alt+Enter toggle
/// full screen, Escape leaves it, Ctrl+Q quits.
/// Under the child lock no key leaves, and the window is kept over the whole screen instead.
/// </summary>
public sealed class HostKeys(GraphicsDeviceManager graphics, GameWindow window, ChildLock childLock, WindowInput input)
{
    /// <summary>The window's size or mode was changed: the view must be laid out again.</summary>
    public event Action? WindowChanged;

    /// <summary>The user asked to quit.</summary>
    public event Action? QuitAsked;

    /// <summary>Reads the keyboard and does what its keys ask; <paramref name="realSeconds"/> paces the lock's care of the window.</summary>
    public void Update(double realSeconds)
    {
        var (toggle, escape, quit) = input.TakeKeys();
        var leaveFullScreen = escape && graphics.IsFullScreen;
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
}
