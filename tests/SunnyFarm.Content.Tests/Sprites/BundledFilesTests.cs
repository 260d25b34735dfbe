/*
 * Checks the font files the game ships with and the rules for finding the assets folder. The glyph
 * test reads the repository's real assets, while the failure and search tests lay out what they
 * need in a scratch folder that Dispose releases. Errors are checked for the path they name as
 * well as for their type.
 */
using SkiaSharp;
using SunnyFarm.Content.Fonts;

namespace SunnyFarm.Content.Tests.Sprites;

/// <summary>The assets folder is found, and the bundled font is there, licensed and covers the game's languages.</summary>
public sealed class BundledFilesTests : IDisposable
{
    private readonly SpriteFixtures _scratch = new();

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// The tests must run from inside the source tree: with no root found, Path.Combine throws on
    /// the null.
    /// </summary>
    private static string RepositoryAssets() =>
        Path.Combine(AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)!, AssetPaths.AssetsFolderName);

    public static TheoryData<string> Faces => new() { FontFiles.RegularFileName, FontFiles.BoldFileName };

    [Theory]
    [MemberData(nameof(Faces))]
    public void The_font_has_every_letter_of_the_latin_and_cyrillic_languages_and_its_licence_beside_it(string face)
    {
        var assets = RepositoryAssets();
        var bytes = face == FontFiles.RegularFileName ? FontFiles.LoadRegular(assets) : FontFiles.LoadBold(assets);

        // SKTypeface.FromData returns null for bytes it cannot read as a font, so that is asserted
        // before SKFont uses the result.
        using var data = SKData.CreateCopy(bytes);
        using var typeface = SKTypeface.FromData(data);
        Assert.NotNull(typeface);
        using var font = new SKFont(typeface);
        foreach (var sample in new[]
        {
            "ABCDEFGHIJKLMNOPQRSTUVWXYZ abcdefghijklmnopqrstuvwxyz 0123456789 .,:;!?'\"()-+×%",
            "ÀÁÂÃÇÉÊÍÓÔÕÚàáâãçéêíóôõú ÑñÜü¡¿ ĄĆĘŁŃÓŚŹŻąćęłńóśźż",
            "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ абвгдеёжзийклмнопрстуфхцчшщъыьэюя",
            "ҐЄІЇґєії",
        })
        {
            // Tests one char at a time, so a sample must not hold characters that need a surrogate
            // pair. Gathering the missing ones lets a failure list them together.
            var missing = sample.Where(c => !char.IsWhiteSpace(c) && !font.ContainsGlyphs(c.ToString())).ToArray();
            Assert.True(missing.Length == 0, $"{face} lacks: {new string(missing)}");
        }

        Assert.True(File.Exists(FontFiles.PathOf(assets, FontFiles.LicenceFileName)));
    }

    [Fact]
    public void A_missing_or_false_font_is_an_error_naming_the_file()
    {
        // The scratch folder has no font yet, so this load fails on the missing file. The text
        // file written to the same path below makes the second load fail on its content instead.
        var missing = Assert.Throws<ContentException>(() => FontFiles.LoadRegular(_scratch.Root));
        Assert.Contains(FontFiles.PathOf(_scratch.Root, FontFiles.RegularFileName), missing.Message, StringComparison.Ordinal);

        var path = FontFiles.PathOf(_scratch.Root, FontFiles.RegularFileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "version https://example.invalid/a-placeholder-not-a-font");
        var notFont = Assert.Throws<ContentException>(() => FontFiles.LoadRegular(_scratch.Root));
        Assert.Contains(path, notFont.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_assets_folder_is_found_beside_the_program_else_at_the_root_of_the_source_tree()
    {
        var tree = _scratch.Root;
        File.WriteAllText(Path.Combine(tree, AssetPaths.SolutionFileName), "<Solution />");
        Directory.CreateDirectory(Path.Combine(tree, "assets"));
        var program = Path.Combine(tree, "src", "Game", "bin");
        Directory.CreateDirectory(program);

        // Nothing lies beside the program yet, so the search has to reach the root, which the
        // solution file marks.
        Assert.Equal(Path.Combine(tree, "assets"), AssetPaths.FindAssetsRoot(program));

        Directory.CreateDirectory(Path.Combine(program, "assets"));
        // The root still has its own assets folder, so this proves that the one beside the program
        // wins.
        Assert.Equal(Path.Combine(program, "assets"), AssetPaths.FindAssetsRoot(program));

        Assert.Equal(RepositoryAssets(), AssetPaths.FindAssetsRoot());
    }

    [Fact]
    public void No_assets_folder_anywhere_is_an_error_naming_where_it_looked()
    {
        // This test creates neither an assets folder nor a solution file, so the search runs out,
        // and the message must name the folder where it began.
        var e = Assert.Throws<ContentException>(() => AssetPaths.FindAssetsRoot(_scratch.SpritesFolder));

        Assert.Contains(_scratch.SpritesFolder, e.Message, StringComparison.Ordinal);
    }
}
