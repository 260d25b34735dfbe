using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SunnyFarm.Desktop.Input;

/// <summary>
/// Every mouse-button, mouse-move and key-down event the window system hands to SDL (and the window's being shown,
/// resized or uncovered), caught as SDL queues it (an
/// event watch), so that a press and its release are both seen however close together they come; the framework's
/// once-a-frame reading of the mouse and keys sees only how they stand at that moment.
/// </summary>
internal static unsafe partial class SdlEventWatch
{
    private const uint WindowChanged = 0x200;
    private const uint KeyDown = 0x300;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const uint TouchMouse = uint.MaxValue;

    /// <summary>More than a frame ever gathers; beyond it the oldest go (a window left unread does not grow without end).</summary>
    private const int MaxQueued = 1024;

    private static readonly ConcurrentQueue<WindowEvent> Queue = new();
    private static int _installed;

    /// <summary>Starts watching (once per process); false when SDL cannot be reached.</summary>
    public static bool Install()
    {
        if (Interlocked.Exchange(ref _installed, 1) == 1)
        {
            return true;
        }

        try
        {
            SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static bool TryTake(out WindowEvent e) => Queue.TryDequeue(out e);

    /// <summary>
    /// SDL_MouseButtonEvent: type, timestamp, window, which (u32 each), button, state, clicks, padding (u8 each),
    /// x, y (i32); SDL_MouseMotionEvent has the same x and y places. SDL_KeyboardEvent: type, timestamp, window
    /// (u32), state, repeat, two paddings (u8), then the key: scancode, key code (i32), modifiers (u16).
    /// SDL_WindowEvent: type, timestamp, window (u32), then what happened (u8): shown 1, exposed 3, resized 5, size
    /// changed 6, maximized 8, restored 9.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var p = (byte*)sdlEvent;
        var type = *(uint*)p;
        WindowEvent? e = type switch
        {
            MouseButtonDown or MouseButtonUp when *(uint*)(p + 12) != TouchMouse && p[16] == LeftButton =>
                new WindowEvent(type == MouseButtonDown ? WindowEventKind.ButtonDown : WindowEventKind.ButtonUp, *(int*)(p + 20), *(int*)(p + 24)),
            MouseMotion when *(uint*)(p + 12) != TouchMouse => new WindowEvent(WindowEventKind.Moved, *(int*)(p + 20), *(int*)(p + 24)),
            WindowChanged when p[12] is 1 or 3 or 5 or 6 or 8 or 9 => new WindowEvent(WindowEventKind.Exposed, 0, 0),
            KeyDown when p[13] == 0 => new WindowEvent(WindowEventKind.KeyDown, 0, 0, *(int*)(p + 20), *(ushort*)(p + 24)),
            _ => null,
        };

        if (e is { } ev)
        {
            Queue.Enqueue(ev);
            while (Queue.Count > MaxQueued && Queue.TryDequeue(out _))
            {
            }
        }

        return 1;
    }

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_AddEventWatch")]
    private static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userData);
}
