/*
 * Passes the game window's native handle to SDL and tests one bit of the returned flags.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>Asks the window system whether the game's window is minimised (false when it cannot tell).</summary>
internal static class WindowState
{
    private const uint Minimized = 0x40;

    public static bool IsMinimized(GameWindow window)
    {
        try
        {
            // A zero handle short-circuits before the native call; flags of 0x41 masked with 0x40
            // leave 0x40, hence true.
            return window.Handle != IntPtr.Zero && (SDL_GetWindowFlags(window.Handle) & Minimized) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // The import binds on first call, so load failures surface here, not at startup.
            return false;
        }
    }

    [DllImport("libSDL2-2.0.so.0", ExactSpelling = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern uint SDL_GetWindowFlags(IntPtr window);
}
