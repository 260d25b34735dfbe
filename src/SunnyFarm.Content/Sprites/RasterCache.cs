using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Drawn sprites kept on disk between starts, one file per sprite file content and pixel size. An entry that
/// cannot be read back whole and intact counts as absent (it is then drawn again and written anew); a cache
/// that cannot be written is simply not kept.
/// </summary>
public sealed class RasterCache
{
    // Bumped whenever the drawing or the file layout changes, so old entries are never read. Keys and the check
    // of the pixels are 128-bit xxHash (a cache needs no cryptographic hash, and the game then loads no crypto
    // library at all).
    private const int FormatVersion = 2;
    private static readonly byte[] Magic = "SFSR"u8.ToArray();
    private const int HeaderLength = 4 + 4 + 4 + 4 + 16;

    public RasterCache(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>
    /// The sprites' cache folder: <c>$XDG_CACHE_HOME/sunny-farm/sprites</c>, else <c>~/.cache/sunny-farm/sprites</c>
    /// (a relative XDG_CACHE_HOME is ignored, as the XDG rules say).
    /// </summary>
    public static string DefaultFolder(Func<string, string?>? environment = null)
    {
        var xdg = (environment ?? Environment.GetEnvironmentVariable)("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".cache");
        return Path.Combine(root, "sunny-farm", "sprites");
    }

    /// <summary>The entry name of a sprite file's bytes drawn at a pixel size.</summary>
    public static string KeyFor(ReadOnlySpan<byte> svgBytes, int width, int height) =>
        $"{Convert.ToHexStringLower(XxHash128.Hash(svgBytes))}_{width}x{height}_v{FormatVersion}";

    public string PathOf(string key) => Path.Combine(Folder, key + ".raster");

    /// <summary>The stored raster of a key, or null when it is absent, of another size or damaged.</summary>
    public SpriteRaster? TryLoad(string key, int width, int height)
    {
        try
        {
            using var file = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            Span<byte> header = stackalloc byte[HeaderLength];
            file.ReadExactly(header);
            if (!header[..4].SequenceEqual(Magic)
                || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
            {
                return null;
            }

            var pixels = new byte[checked(width * height * 4)];
            using (var inflate = new DeflateStream(file, CompressionMode.Decompress, leaveOpen: true))
            {
                inflate.ReadExactly(pixels);
                if (inflate.ReadByte() != -1)
                {
                    return null;
                }
            }

            if (!XxHash128.Hash(pixels).AsSpan().SequenceEqual(header[16..]))
            {
                return null;
            }

            MarkUsed(file.SafeFileHandle);
            return new SpriteRaster(width, height, pixels);
        }
        catch (Exception)
        {
            // whatever is wrong with the entry, drawing the sprite again mends it
            return null;
        }
    }

    /// <summary>Makes an entry young again, so <see cref="Prune"/> keeps it.</summary>
    public static void Touch(FileInfo entry)
    {
        try
        {
            entry.LastWriteTimeUtc = DateTime.UtcNow;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // then it may be drawn again in a month: no harm
        }
    }

    // An entry read back is young again, so Prune keeps it.
    private static void MarkUsed(Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        try
        {
            File.SetLastWriteTimeUtc(handle, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // then it may be drawn again in a month: no harm
        }
    }

    /// <summary>
    /// Deletes the entries (and stray temporary files) not read or written for <paramref name="unusedFor"/>:
    /// those of sprites changed long ago or of window sizes no longer used. Returns how many went.
    /// </summary>
    public int Prune(TimeSpan unusedFor)
    {
        var before = DateTime.UtcNow - unusedFor;
        var removed = 0;
        try
        {
            foreach (var file in new DirectoryInfo(Folder).EnumerateFiles())
            {
                if ((file.Extension is ".raster" or ".tmp") && file.LastWriteTimeUtc < before)
                {
                    file.Delete();
                    removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // a cache that cannot be tidied is only a little larger
        }

        return removed;
    }

    /// <summary>Stores a raster under a key (written aside, then moved into place); false when the cache cannot be written.</summary>
    public bool Store(string key, SpriteRaster raster)
    {
        var temp = Path.Combine(Folder, $"{key}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderLength];
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], FormatVersion);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], raster.Width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], raster.Height);
                XxHash128.Hash(raster.Rgba, header[16..]);
                file.Write(header);
                using (var deflate = new DeflateStream(file, CompressionLevel.Fastest, leaveOpen: true))
                {
                    deflate.Write(raster.Rgba);
                }

                file.Flush();
            }

            File.Move(temp, PathOf(key), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                // nothing more to do: a stray temporary file is harmless
            }

            return false;
        }
    }
}
