using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SunnyFarm.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library's own error lines ("ALSA lib confmisc.c … cannot find card '0'") off the terminal: on a
/// machine without a sound card the sound library tries ALSA while opening the device, and the game's own
/// one-line note says what happened.
/// </summary>
public static partial class AlsaMessages
{
    private static bool _silenced;

    /// <summary>Gives ALSA an error handler that drops its messages; does nothing where there is no ALSA.</summary>
    public static unsafe void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux())
        {
            return;
        }

        _silenced = true;
        try
        {
            _ = SetErrorHandler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // no ALSA here: nothing to keep quiet
        }
    }

    // The handler is variadic in C; the fixed arguments arrive as usual and the rest are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static unsafe partial int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);
}
