using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// Drives an X display (Xvfb) as a person and a window manager would: finds the game's window, gives it the keyboard
/// focus, asks it to close, and presses keys and the mouse through the XTEST extension. A test that plays keys and
/// the mouse starts a screen of its own (<see cref="OpenOwn"/>), so that such tests run side by side, each into its
/// own game's window.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private const int ClientMessage = 33;
    private const long NoEventMask = 0;
    private const int RevertToParent = 2;

    private readonly IntPtr _display;
    private readonly Process? _server;

    private XDisplay(IntPtr display, string? name, Process? server)
    {
        _display = display;
        Name = name;
        _server = server;
    }

    /// <summary>The display's name (":12") for the programs a test starts on it; null for the test process's DISPLAY.</summary>
    public string? Name { get; }

    /// <summary>The display of DISPLAY, or null when none can be opened (or XTEST is missing).</summary>
    public static XDisplay? Open() => Connect(null, null);

    /// <summary>
    /// A screen of the test's own, 1920×1080 unless asked for another size: an Xvfb server on the first free display
    /// number, closed with this object; null when Xvfb is not installed or its display cannot be opened (or XTEST is missing).
    /// </summary>
    public static XDisplay? OpenOwn(int width = 1920, int height = 1080)
    {
        Process? server;
        try
        {
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            var size = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{width}x{height}x24");
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", size, "-nolisten", "tcp" })
            {
                psi.ArgumentList.Add(a);
            }

            server = Process.Start(psi);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }

        if (server is null)
        {
            return null;
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();

        // Xvfb writes its display number once it listens.
        var number = server.StandardOutput.ReadLine()?.Trim();
        var display = string.IsNullOrEmpty(number) ? null : Connect(":" + number, server);
        if (display is null)
        {
            Stop(server);
        }

        return display;
    }

    private static XDisplay? Connect(string? name, Process? server)
    {
        try
        {
            var d = XOpenDisplay(name);
            if (d == IntPtr.Zero)
            {
                return null;
            }

            if (!XTestQueryExtension(d, out _, out _, out _, out _))
            {
                XCloseDisplay(d);
                return null;
            }

            return new XDisplay(d, name, server);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Sets the display of a program the test starts to this one.</summary>
    public void Use(ProcessStartInfo psi)
    {
        ArgumentNullException.ThrowIfNull(psi);
        if (Name is not null)
        {
            psi.Environment["DISPLAY"] = Name;
        }
    }

    /// <summary>Runs xdotool with these arguments on this display (it waits at most 5 s for it).</summary>
    public void Tool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        Use(psi);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        p.WaitForExit(5000);
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill(true);
            server.WaitForExit();
        }

        server.Dispose();
    }

    public int ScreenWidth => XDisplayWidth(_display, 0);

    public int ScreenHeight => XDisplayHeight(_display, 0);

    /// <summary>The first window (depth first from the root) whose name is <paramref name="title"/>, or 0.</summary>
    public ulong FindWindow(string title) => Find(XDefaultRootWindow(_display), title);

    /// <summary>The window's size and its position on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry(ulong window)
    {
        XGetGeometry(_display, window, out _, out _, out _, out var w, out var h, out _, out _);
        XTranslateCoordinates(_display, window, XDefaultRootWindow(_display), 0, 0, out var x, out var y, out _);
        return (x, y, (int)w, (int)h);
    }

    public void Focus(ulong window)
    {
        XRaiseWindow(_display, window);
        XSetInputFocus(_display, window, RevertToParent, 0);
        XSync(_display, false);
    }

    /// <summary>What a window manager sends when the window's close button is clicked (or Alt+F4 pressed).</summary>
    public void RequestClose(ulong window)
    {
        var protocols = XInternAtom(_display, "WM_PROTOCOLS", false);
        var delete = XInternAtom(_display, "WM_DELETE_WINDOW", false);
        var e = new XClientMessageEvent
        {
            type = ClientMessage,
            send_event = 1,
            display = _display,
            window = window,
            message_type = protocols,
            format = 32,
            data0 = (long)delete,
        };
        XSendEvent(_display, window, false, NoEventMask, ref e);
        XSync(_display, false);
    }

    /// <summary>Presses the keys together and lets them go (names are X keysyms: "Escape", "F4", "Alt_L", "q").</summary>
    public void Chord(params string[] keys)
    {
        var codes = keys.Select(k => XKeysymToKeycode(_display, XStringToKeysym(k))).ToArray();
        foreach (var c in codes)
        {
            XTestFakeKeyEvent(_display, c, true, 0);
        }

        XSync(_display, false);
        Thread.Sleep(80);
        foreach (var c in codes.Reverse())
        {
            XTestFakeKeyEvent(_display, c, false, 0);
        }

        XSync(_display, false);
        Thread.Sleep(80);
    }

    /// <summary>Presses the keys together and lets them go after <paramref name="hold"/> (as quick as a key tapped in passing).</summary>
    public void QuickChord(TimeSpan hold, params string[] keys)
    {
        var codes = keys.Select(k => XKeysymToKeycode(_display, XStringToKeysym(k))).ToArray();
        foreach (var c in codes)
        {
            XTestFakeKeyEvent(_display, c, true, 0);
        }

        XSync(_display, false);
        Thread.Sleep(hold);
        foreach (var c in codes.Reverse())
        {
            XTestFakeKeyEvent(_display, c, false, 0);
        }

        XSync(_display, false);
    }

    /// <summary>A press and its release at a point with no time between them (a quick tap, a touchpad's tap-to-click).</summary>
    public void QuickClick(int x, int y)
    {
        MoveTo(x, y);
        Thread.Sleep(60);
        XTestFakeButtonEvent(_display, 1, true, 0);
        XTestFakeButtonEvent(_display, 1, false, 0);
        XSync(_display, false);
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, 0, x, y, 0);
        XSync(_display, false);
    }

    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down, 0);
        XSync(_display, false);
    }

    /// <summary>Presses at a point for <paramref name="hold"/>, then lifts.</summary>
    public void Press(int x, int y, TimeSpan hold)
    {
        MoveTo(x, y);
        Thread.Sleep(60);
        Button(true);
        Thread.Sleep(hold);
        Button(false);
        Thread.Sleep(60);
    }

    /// <summary>The share of this part of the screen that shows black (sampled every fourth pixel each way).</summary>
    public double BlackShare(int x, int y, int width, int height)
    {
        const ulong allPlanes = ulong.MaxValue;
        const int zPixmap = 2;
        var image = XGetImage(_display, XDefaultRootWindow(_display), x, y, (uint)width, (uint)height, allPlanes, zPixmap);
        if (image == IntPtr.Zero)
        {
            throw new InvalidOperationException("The screen could not be read.");
        }

        try
        {
            int black = 0, all = 0;
            for (var py = 0; py < height; py += 4)
            {
                for (var px = 0; px < width; px += 4)
                {
                    var p = XGetPixel(image, px, py);
                    black += ((p >> 16) & 0xFF) + ((p >> 8) & 0xFF) + (p & 0xFF) < 24 ? 1 : 0;
                    all++;
                }
            }

            return black / (double)Math.Max(1, all);
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        if (_server is not null)
        {
            Stop(_server);
        }
    }

    private ulong Find(ulong window, string title)
    {
        if (XFetchName(_display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            var found = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (found)
            {
                return window;
            }
        }

        if (XQueryTree(_display, window, out _, out _, out var children, out var count) == 0 || children == IntPtr.Zero)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = (ulong)Marshal.ReadInt64(children, i * 8);
                var hit = Find(child, title);
                if (hit != 0)
                {
                    return hit;
                }
            }
        }
        finally
        {
            XFree(children);
        }

        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XClientMessageEvent
    {
        public int type;
        public ulong serial;
        public int send_event;
        public IntPtr display;
        public ulong window;
        public ulong message_type;
        public int format;
        public long data0;
        public long data1;
        public long data2;
        public long data3;
        public long data4;
        public long pad0;
        public long pad1;
        public long pad2;
        public long pad3;
        public long pad4;
        public long pad5;
        public long pad6;
        public long pad7;
        public long pad8;
        public long pad9;
        public long pad10;
    }

    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern ulong XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XDisplayWidth(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XDisplayHeight(IntPtr display, int screen);

    [DllImport(X11)]
    private static extern int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTranslateCoordinates(IntPtr display, ulong src, ulong dest, int x, int y, out int destX, out int destY, out ulong child);

    [DllImport(X11)]
    private static extern int XRaiseWindow(IntPtr display, ulong window);

    [DllImport(X11)]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(X11)]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport(X11)]
    private static extern int XDestroyImage(IntPtr image);

    [DllImport(X11)]
    private static extern int XSetInputFocus(IntPtr display, ulong window, int revertTo, ulong time);

    [DllImport(X11)]
    private static extern ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref XClientMessageEvent e);

    [DllImport(X11)]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [DllImport(X11)]
    private static extern ulong XStringToKeysym(string name);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport(Xtst)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);

    [DllImport(Xtst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool isPress, ulong delay);
}
