using System.Runtime.InteropServices;

namespace SunnyFarm.Desktop.Rendering;

/// <summary>
/// What draws the window: the OpenGL renderer's name, and whether it is a software renderer (Mesa's llvmpipe or
/// softpipe, a family laptop without a graphics driver), where every pixel costs CPU time.
/// </summary>
public static partial class GlRenderer
{
    private const int GlRendererName = 0x1F01;

    /// <summary>The largest view height drawn at full size under a software renderer; a larger window is scaled up.</summary>
    public const int SoftwareHeightCap = 720;

    /// <summary>The current context's renderer name, or null when it cannot be asked.</summary>
    public static string? Name()
    {
        try
        {
            var p = GlGetString(GlRendererName);
            return p == IntPtr.Zero ? null : Marshal.PtrToStringAnsi(p);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>True for a renderer name of a software rasteriser.</summary>
    public static bool IsSoftware(string? name) =>
        name is not null
        && (name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || name.Contains("software", StringComparison.OrdinalIgnoreCase)
            || name.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The size the scene is drawn at for a view of this size: the view's own, or under a software renderer at most
    /// <see cref="SoftwareHeightCap"/> pixels tall with the view's aspect (then scaled up to the window).
    /// </summary>
    public static (int Width, int Height) DrawSize(int viewWidth, int viewHeight, bool software)
    {
        if (!software || viewHeight <= SoftwareHeightCap)
        {
            return (viewWidth, viewHeight);
        }

        var w = (int)Math.Round(viewWidth * (SoftwareHeightCap / (double)viewHeight));
        return (Math.Max(1, w), SoftwareHeightCap);
    }

    /// <summary>The rasteriser threads Mesa's software renderer is given unless the user chose a number.</summary>
    public const int SoftwareThreads = 2;

    /// <summary>
    /// Before the window opens: unless <c>LP_NUM_THREADS</c> is set, Mesa's software renderer gets
    /// <see cref="SoftwareThreads"/> threads instead of one per core. A frame of this game is a few million pixels;
    /// spread over every core, the threads spend more time handing the work round than drawing (three to four
    /// times the CPU time for the same frames), and a family laptop has other things to do.
    /// </summary>
    public static void LimitSoftwareThreads() =>
        SetNativeDefault("LP_NUM_THREADS", SoftwareThreads.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Sets a variable of the native environment (which Mesa and SDL read, and which
    /// Environment.SetEnvironmentVariable does not change) unless the user has set it.
    /// </summary>
    public static void SetNativeDefault(string name, string value)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(name) is not null)
        {
            return;
        }

        try
        {
            _ = SetEnv(name, value, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // then the library keeps its own default
        }
    }

    /// <summary>
    /// True when the window's back buffer keeps the last frame drawn into it after it is shown: Mesa's software
    /// renderer on X11 copies its one back buffer to the window and leaves it as it was. Elsewhere (a graphics card,
    /// Wayland) what the back buffer holds after a swap is undefined, so every frame is drawn whole.
    /// </summary>
    public static bool WindowKeepsLastFrame()
    {
        try
        {
            var p = SdlGetCurrentVideoDriver();
            return p != IntPtr.Zero && Marshal.PtrToStringAnsi(p) == "x11";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial IntPtr SdlGetCurrentVideoDriver();

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GlGetString(int name);
}
