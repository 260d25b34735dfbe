using System.Runtime.InteropServices;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// Shows the window as soon as it exists, before the graphics context is made (under a software renderer that
/// takes as long again as everything before it): at its final size and place, and on X11 already painted in the
/// preloader's colour by the X server, so the first drawn frame (the logo on the same colour) follows without a
/// flash. Full screen is left to the framework, which switches to it when the context is made.
/// </summary>
public static partial class EarlyWindow
{
    private const int WindowCentered = 0x2FFF0000;
    private const int SysWmX11 = 2;

    /// <summary>Shows <paramref name="window"/> (an SDL window) at this client size, painted <paramref name="rgb"/> (0xRRGGBB) where the system allows.</summary>
    public static void Show(IntPtr window, int width, int height, int rgb)
    {
        if (window == IntPtr.Zero)
        {
            return;
        }

        try
        {
            SdlSetWindowSize(window, width, height);
            SdlSetWindowPosition(window, WindowCentered, WindowCentered);
            PrepareX11Window(window, width, height, rgb);
            SdlShowWindow(window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Another platform layer: the framework shows the window itself once it is ready.
        }
    }

    /// <summary>
    /// On X11 the hidden window is given its size and centred place by Xlib itself (the SDL calls above wait for the
    /// window to be shown) and the preloader's colour as its background, which the X server paints on mapping.
    /// </summary>
    private static void PrepareX11Window(IntPtr window, int width, int height, int rgb)
    {
        var info = new SysWmInfo();
        SdlGetVersion(out info.Version);
        if (SdlGetWindowWmInfo(window, ref info) == 0 || info.Subsystem != SysWmX11 || info.X11Display == IntPtr.Zero)
        {
            return;
        }

        try
        {
            var display = SdlGetWindowDisplayIndex(window);
            if (display >= 0 && SdlGetDisplayBounds(display, out var bounds) == 0)
            {
                var x = bounds.X + Math.Max(0, (bounds.W - width) / 2);
                var y = bounds.Y + Math.Max(0, (bounds.H - height) / 2);
                XMoveResizeWindow(info.X11Display, info.X11Window, x, y, (uint)width, (uint)height);
            }

            // A full alpha byte too, for a window on a 32-bit visual (a compositing desktop).
            XSetWindowBackground(info.X11Display, info.X11Window, 0xFF000000u | (uint)(rgb & 0xFFFFFF));
            XClearWindow(info.X11Display, info.X11Window);
            XFlush(info.X11Display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib to ask: the window shows black until the first frame.
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlRect
    {
        public int X;
        public int Y;
        public int W;
        public int H;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlVersion
    {
        public byte Major;
        public byte Minor;
        public byte Patch;
    }

    /// <summary>SDL_SysWMinfo: the version, the window system, then a union of 64 bytes (X11: the display and the window).</summary>
    [StructLayout(LayoutKind.Explicit, Size = 72)]
    private struct SysWmInfo
    {
        [FieldOffset(0)]
        public SdlVersion Version;

        [FieldOffset(4)]
        public int Subsystem;

        [FieldOffset(8)]
        public IntPtr X11Display;

        [FieldOffset(16)]
        public nuint X11Window;
    }

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_SetWindowSize")]
    private static partial void SdlSetWindowSize(IntPtr window, int w, int h);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_SetWindowPosition")]
    private static partial void SdlSetWindowPosition(IntPtr window, int x, int y);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_ShowWindow")]
    private static partial void SdlShowWindow(IntPtr window);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetVersion")]
    private static partial void SdlGetVersion(out SdlVersion version);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowWMInfo")]
    private static partial int SdlGetWindowWmInfo(IntPtr window, ref SysWmInfo info);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetWindowDisplayIndex")]
    private static partial int SdlGetWindowDisplayIndex(IntPtr window);

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetDisplayBounds")]
    private static partial int SdlGetDisplayBounds(int displayIndex, out SdlRect rect);

    [LibraryImport("libX11.so.6", EntryPoint = "XMoveResizeWindow")]
    private static partial int XMoveResizeWindow(IntPtr display, nuint window, int x, int y, uint width, uint height);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetWindowBackground")]
    private static partial int XSetWindowBackground(IntPtr display, nuint window, nuint pixel);

    [LibraryImport("libX11.so.6", EntryPoint = "XClearWindow")]
    private static partial int XClearWindow(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int XFlush(IntPtr display);
}
