using System.Runtime.InteropServices;

namespace SunnyFarm.Engine;

/// <summary>What stands at a path, asked without opening it (opening a named pipe waits for its other end).</summary>
internal static partial class FileKind
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const int TypeBits = 0xF000;
    private const int RegularType = 0x8000;

    /// <summary>True when nothing is at the path or it is (or links to) a regular file; false for a pipe, a device, a socket or a folder.</summary>
    public static bool IsRegularOrMissing(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return !Directory.Exists(path);
        }

        // struct statx: the file's mode is the 16 bits at byte 28.
        Span<byte> buffer = stackalloc byte[256];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeOnly, ref MemoryMarshal.GetReference(buffer)) != 0)
            {
                return true;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return !Directory.Exists(path);
        }

        return (BitConverter.ToUInt16(buffer[28..]) & TypeBits) == RegularType;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte result);
}
