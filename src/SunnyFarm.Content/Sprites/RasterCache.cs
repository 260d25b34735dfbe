using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace SunnyFarm.Content.Sprites;

/// <summary>
/// Drawn sprites kept on disk between starts, one file per sprite file content and pixel size. An entry that
/// cannot be read back whole and intact counts as absent (it is then drawn again and written anew); a cache
/// that cannot be written is simply not kept.
/// </summary>
public sealed class RasterCache
{
    // Bumped whenever the drawing or the file layout changes, so old entries are never read.
    private const int FormatVersion = 1;
    private static readonly byte[] Magic = "SFSR"u8.ToArray();
    private const int HeaderLength = 4 + 4 + 4 + 4 + 32;

    public RasterCache(string folder)
    {
        Folder = folder;
    }

    public string Folder { get; }

    /// <summary>
    /// The sprites' cache folder: <c>$XDG_CACHE_HOME/sunny-farm/sprites</c>, else <c>~/.cache/sunny-farm/sprites</c>.
    /// </summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify), ".cache");
        return Path.Combine(root, "sunny-farm", "sprites");
    }

    /// <summary>The entry name of a sprite file's bytes drawn at a pixel size.</summary>
    public static string KeyFor(ReadOnlySpan<byte> svgBytes, int width, int height) =>
        $"{Convert.ToHexStringLower(SHA256.HashData(svgBytes))}_{width}x{height}_v{FormatVersion}";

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
            using (var inflate = new DeflateStream(file, CompressionMode.Decompress))
            {
                inflate.ReadExactly(pixels);
                if (inflate.ReadByte() != -1)
                {
                    return null;
                }
            }

            return SHA256.HashData(pixels).AsSpan().SequenceEqual(header[16..]) ? new SpriteRaster(width, height, pixels) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or OverflowException)
        {
            return null;
        }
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
                SHA256.HashData(raster.Rgba, header[16..]);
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
