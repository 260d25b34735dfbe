using System.Runtime.InteropServices;

namespace SunnyFarm.Engine;

/// <summary>
/// Reads the settings file as the store needs it: only a regular file, opened without blocking (a named pipe or a
/// device in its place would hang the game or never end), and at most <see cref="MaxBytes"/> of it.
/// </summary>
internal static partial class SettingsFile
{
    /// <summary>More than any settings file holds; a longer one is damaged.</summary>
    public const int MaxBytes = 64 * 1024;

    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;

    /// <summary>The outcome of reading: the bytes, or why there are none.</summary>
    public readonly record struct Result(byte[]? Bytes, bool Missing, string? Problem);

    public static Result Read(string path)
    {
        try
        {
            using var stream = Open(path);
            if (!stream.CanSeek)
            {
                return new Result(null, false, "it is not a regular file (a pipe or a device)");
            }

            var buffer = new byte[MaxBytes + 1];
            var count = 0;
            int n;
            while (count < buffer.Length && (n = stream.Read(buffer, count, buffer.Length - count)) > 0)
            {
                count += n;
            }

            return count > MaxBytes
                ? new Result(buffer[..MaxBytes], false, null)
                : new Result(buffer[..count], false, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new Result(null, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new Result(null, false, e.Message);
        }
    }

    private static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }

        var fd = OpenNative(path, ReadOnly | NonBlocking | CloseOnExec);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw errno switch
            {
                2 or 20 => new FileNotFoundException($"No file '{path}'.", path),
                13 or 1 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => new IOException($"'{path}' cannot be opened (error {errno})."),
            };
        }

        return new FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, true), FileAccess.Read, 1);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenNative(string path, int flags);
}
