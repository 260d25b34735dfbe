namespace SunnyFarm.Content.Fonts;

/// <summary>The bundled text font (Latin and Cyrillic), read from <c>assets/fonts/</c>.</summary>
public static class FontFiles
{
    public const string FolderName = "fonts";

    public const string RegularFileName = "Andika-Regular.ttf";

    public const string BoldFileName = "Andika-Bold.ttf";

    public const string LicenceFileName = "OFL.txt";

    /// <summary>The path of a bundled font file under an assets root.</summary>
    public static string PathOf(string assetsRoot, string fileName) => Path.Combine(assetsRoot, FolderName, fileName);

    /// <summary>The regular face's TrueType bytes; a missing or broken file is a <see cref="ContentException"/> naming it.</summary>
    public static byte[] LoadRegular(string assetsRoot) => Load(PathOf(assetsRoot, RegularFileName));

    /// <summary>The bold face's TrueType bytes; a missing or broken file is a <see cref="ContentException"/> naming it.</summary>
    public static byte[] LoadBold(string assetsRoot) => Load(PathOf(assetsRoot, BoldFileName));

    /// <summary>Reads a font file and checks that it is a TrueType or OpenType font.</summary>
    public static byte[] Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The font file '{path}' could not be read: {e.Message}", path, e);
        }

        if (!HasFontSignature(bytes))
        {
            throw new ContentException($"The font file '{path}' is not a TrueType or OpenType font.", path);
        }

        if (!HasWholeTables(bytes))
        {
            throw new ContentException($"The font file '{path}' is damaged: it is cut short or its table of contents points outside it.", path);
        }

        return bytes;
    }

    private static bool HasFontSignature(ReadOnlySpan<byte> b) =>
        b.Length >= 12 && (b[..4].SequenceEqual(new byte[] { 0, 1, 0, 0 }) || b[..4].SequenceEqual("true"u8) || b[..4].SequenceEqual("OTTO"u8));

    /// <summary>
    /// The font's table directory (a count at byte 4, then 16 bytes a table: tag, checksum, offset, length, big-endian)
    /// lists at least the tables every font has, and each lies inside the file: a cut file draws no letters at all.
    /// </summary>
    private static bool HasWholeTables(ReadOnlySpan<byte> b)
    {
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(b[4..]);
        if (tables == 0 || 12 + (tables * 16) > b.Length)
        {
            return false;
        }

        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = b.Slice(12 + (i * 16), 16);
            var offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)b.Length)
            {
                return false;
            }

            tags.Add(System.Text.Encoding.ASCII.GetString(record[..4]));
        }

        return tags.IsSupersetOf(["cmap", "head", "hhea", "hmtx", "maxp"]);
    }
}
