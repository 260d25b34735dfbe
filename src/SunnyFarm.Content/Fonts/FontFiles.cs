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

        return bytes;
    }

    private static bool HasFontSignature(ReadOnlySpan<byte> b) =>
        b.Length >= 12 && (b[..4].SequenceEqual(new byte[] { 0, 1, 0, 0 }) || b[..4].SequenceEqual("true"u8) || b[..4].SequenceEqual("OTTO"u8));
}
