using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SunnyFarm.Engine;

/// <summary>
/// The file operations the settings store needs: reading only a regular file, opened without blocking (a named
/// pipe or a device in its place would hang the game or never end), and at most <see cref="MaxBytes"/> of it;
/// moving a damaged file aside by renaming it (a symlink is renamed, its target is never read into a copy); the
/// lock that makes two games on one folder write one at a time; the temporary names that tell which game owns
/// them.
/// </summary>
internal static partial class SettingsFile
{
    /// <summary>Far more than any settings file holds; a longer one is damaged and is moved aside unread.</summary>
    public const int MaxBytes = 16 * 1024 * 1024;

    /// <summary>How long a write waits for another game on the same folder before it writes anyway.</summary>
    private static readonly TimeSpan LockWait = TimeSpan.FromSeconds(2);

    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int DirectoryOnly = 0x10000;
    private const int CloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    /// <summary>The outcome of reading: the bytes, or why there are none.</summary>
    public readonly record struct Result(byte[]? Bytes, bool Missing, string? Problem, bool TooBig = false);

    public static Result Read(string path)
    {
        try
        {
            using var stream = Open(path);
            if (!stream.CanSeek)
            {
                return new Result(null, false, "it is not a regular file (a pipe or a device)");
            }

            if (stream.Length > MaxBytes)
            {
                return new Result(null, false, null, TooBig: true);
            }

            // Sized by the file, grown should it grow while it is read, never past the limit.
            var buffer = new byte[(int)stream.Length + 1];
            var count = 0;
            int n;
            while ((n = stream.Read(buffer, count, buffer.Length - count)) > 0)
            {
                count += n;
                if (count == buffer.Length)
                {
                    if (count > MaxBytes)
                    {
                        break;
                    }

                    Array.Resize(ref buffer, Math.Min(buffer.Length * 2, MaxBytes + 1));
                }
            }

            return count > MaxBytes ? new Result(null, false, null, TooBig: true) : new Result(buffer[..count], false, null);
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

    /// <summary>
    /// Renames the file at <paramref name="path"/> (a symlink stays a symlink) to the first free of
    /// <c>.bad</c>, <c>.bad.2</c> … (the oldest goes when all are taken); null when it cannot be moved.
    /// </summary>
    public static string? MoveAside(string path, int kept)
    {
        var target = AsideName(path, kept);
        try
        {
            File.Move(path, target, true);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes a copy of what the file held to the next aside name; null when it cannot.</summary>
    public static string? CopyAside(string path, byte[] bytes, int kept)
    {
        var target = AsideName(path, kept);
        try
        {
            File.Delete(target);
            File.WriteAllBytes(target, bytes);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string AsideName(string path, int kept)
    {
        var names = Enumerable.Range(1, kept).Select(i => path + (i == 1 ? ".bad" : $".bad.{i}")).ToList();
        return names.FirstOrDefault(n => !File.Exists(n) && !IsLink(n)) ?? names.OrderBy(n => File.GetLastWriteTimeUtc(n)).First();
    }

    private static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>A temporary name for a write: the owner's process id and a random part, so no two games share one.</summary>
    public static string TemporaryName(string path) => $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";

    /// <summary>
    /// Removes the temporary files beside <paramref name="path"/> that no living process owns (a write cut short by
    /// a crash or a kill); one that belongs to a game still running is left to it.
    /// </summary>
    public static void RemoveStrayTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        var prefix = Path.GetFileName(path) + ".";
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }

            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*tmp"))
            {
                var middle = Path.GetFileName(file)[prefix.Length..];
                var owner = middle.Split('.')[0];
                if (middle == "tmp" || (middle.EndsWith(".tmp", StringComparison.Ordinal) && !IsAlive(owner)))
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a stray temporary file is harmless: the next start tries again
        }
    }

    public static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // left behind; removed by a later start
        }
    }

    private static bool IsAlive(string owner)
    {
        if (!int.TryParse(owner, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var pid))
        {
            return false;
        }

        if (pid == Environment.ProcessId)
        {
            return true;
        }

        if (OperatingSystem.IsLinux())
        {
            return Directory.Exists($"/proc/{pid}");
        }

        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Holds the folder of <paramref name="path"/> for one write: another game on the same folder waits until it is
    /// disposed. Waits at most <see cref="LockWait"/> (a game stuck holding it never stops this one); the lock
    /// goes with the process, so a killed game never leaves it held.
    /// </summary>
    public static IDisposable LockFolder(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!OperatingSystem.IsLinux())
        {
            return LockByFile(path + ".lock");
        }

        var fd = OpenNative(folder, ReadOnly | DirectoryOnly | CloseOnExec);
        if (fd < 0)
        {
            return Released.Instance;
        }

        var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, true);
        var waited = Stopwatch.StartNew();
        while (FlockNative(fd, LockExclusive | LockNonBlocking) != 0)
        {
            if (waited.Elapsed > LockWait)
            {
                break;
            }

            Thread.Sleep(2);
        }

        // Closing the folder's handle releases the lock.
        return handle;
    }

    private static IDisposable LockByFile(string lockPath)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (waited.Elapsed < LockWait)
            {
                Thread.Sleep(2);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Released.Instance;
            }
        }
    }

    private sealed class Released : IDisposable
    {
        public static readonly Released Instance = new();

        public void Dispose()
        {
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

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FlockNative(int fd, int operation);
}
