/*
 * Checks which language the texts take, that they fit on screen, and that the game survives a
 * broken data file. The data is reached through _Localizations._get: each group in s_info pairs
 * its text meshes with one entry per language, indexed by the value of E_Lounthg, and s_counter
 * holds the number words in the same way. The fitting test measures with SkiaSharp in the bundled
 * font, going through Check for each text and gathering the problems into one list, so a single
 * run reports them together.
 */
using SkiaSharp;
using SunnyFarm.Content;
using SunnyFarm.Content.Fonts;
using SunnyFarm.Engine;

namespace SunnyFarm.Game.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// Only Polish, Russian and Ukrainian are picked from the system here. Spanish falls back to
    /// English although the enum has a value for it. The counter starts from zero, so
    /// f_GetCounter(0) is the word for one.
    /// </summary>
    [Theory]
    [InlineData("pl", E_Lounthg.pol, "jeden")]
    [InlineData("ru", E_Lounthg.rus, "один")]
    [InlineData("uk", E_Lounthg.ukr, "один")]
    [InlineData("en", E_Lounthg.eng, "one")]
    [InlineData("es", E_Lounthg.eng, "one")]
    [InlineData("de", E_Lounthg.eng, "one")]
    [InlineData("pt", E_Lounthg.eng, "one")]
    public void The_system_language_picks_the_texts_and_the_number_words(string system, E_Lounthg expected, string firstWord)
    {
        using var h = ShellPlay.Started(new GameHarness(language: system));
        var texts = _Localizations._get!;
        Assert.Equal(expected, texts.e_enum);
        Assert.Equal(firstWord, texts.f_GetCounter(0));
        var heading = texts.s_info.s_local.Single(g => g.ms_name == "ParentControll").ms_nameText[(int)expected].ms_string[0];
        Assert.Equal(heading, ShellPlay.Gate.mt_textTop.Text);
        // Two empty strings would also be equal, so the heading is checked for real text on its
        // own.
        Assert.False(string.IsNullOrWhiteSpace(heading));
    }

    [Fact]
    public void The_designers_cycle_runs_through_every_language_and_back_to_the_first()
    {
        using var h = ShellPlay.Started(new GameHarness(language: "pl"));
        var texts = _Localizations._get!;
        var seen = new List<E_Lounthg>();
        for (var i = 0; i < 5; i++)
        {
            texts.f_ChangeLounghtTEST();
            seen.Add(texts.e_enum);
        }

        // Order sorts by enum value, so the expected list is in the enum's order and not in that
        // of the cycle. Five calls giving five different values show that none is skipped or
        // repeated; the checks on the last and first then fix where the cycle ends and begins.
        Assert.Equal([E_Lounthg.eng, E_Lounthg.ukr, E_Lounthg.rus, E_Lounthg.spa, E_Lounthg.pol], seen.Order());
        Assert.Equal(E_Lounthg.pol, seen[^1]);
        Assert.Equal(E_Lounthg.eng, seen[0]);
    }

    /// <summary>
    /// Every text of every language, at its font size, fits the room its panel gives it, and the bundled font has
    /// every letter of it; the gate's task is measured with its three widest number words.
    /// </summary>
    [Fact]
    public void Every_text_of_every_language_fits_its_box_in_the_bundled_font()
    {
        using var h = ShellPlay.Started(new GameHarness(start: new GameStart { Cross = true }, screenWidth: 1080, screenHeight: 1920));
        // The label under test belongs to the portrait layout, so it is taken before the second
        // harness starts and _Cross._get moves on to that one. The first harness stays alive to
        // the end, as its mesh is measured later.
        var portraitLabel = _Cross._get!.mt_more!.GameObject.GetComponentInChildren<TextMesh>(true)!;
        using var wide = ShellPlay.Started(new GameHarness());
        var info = _Localizations._get!.s_info;
        using var typeface = SKTypeface.FromFile(FontFiles.PathOf(AssetPaths.FindAssetsRoot(), FontFiles.RegularFileName));
        var problems = new List<string>();
        var groups = info.s_local.ToDictionary(g => g.ms_name);
        // The copy changes only this dictionary, not the game's own data. It means the Cross text
        // is measured against the portrait label's box alone.
        groups["Cross"] = groups["Cross"] with { mt_textMesh = [portraitLabel] };
        foreach (var group in groups.Values)
        {
            Assert.Equal(5, group.ms_nameText.Length);
            Assert.NotEmpty(group.mt_textMesh);
            for (var lang = 0; lang < group.ms_nameText.Length; lang++)
            {
                var entry = group.ms_nameText[lang];
                for (var i = 0; i < group.mt_textMesh.Length; i++)
                {
                    var mesh = group.mt_textMesh[i];
                    // Mesh, text and font size share the index i, so a language with fewer strings
                    // or sizes than the group has meshes fails here with an exception.
                    var text = entry.ms_string[i];
                    if (mesh == ShellPlay.Gate.mt_textWork)
                    {
                        // The task's text is made up from random numbers at run time, so the worst
                        // case is measured in place of the stored string.
                        text = WidestTask(typeface, info.s_counter[lang].ms_string);
                    }

                    Check(problems, typeface, $"{group.ms_name}[{i}] {(E_Lounthg)lang}", mesh, text, entry.m_scale[i]);
                }
            }
        }

        foreach (var key in ShellPlay.Gate.c_buttons)
        {
            Check(problems, typeface, key.GameObject.Name, key.mt_text, key.mt_text.Text, key.mt_text.FontSize);
        }

        Assert.All(info.s_counter, c => Assert.Equal(ParentScene.KeyCount, c.ms_string.Length));
        Assert.Empty(problems);
    }

    [Fact]
    public void Broken_or_missing_texts_keep_the_game_up_and_the_gate_names_its_numbers_in_digits()
    {
        using var h = new GameHarness(assets: new TextsReplaced(TestAssets.Shared, "{ \"s_local\": [ 3 ]"));
        h.Boot();
        ShellPlay.Open(h);
        var task = ShellPlay.Gate.m_idUsed;
        // Compared before any tap, while m_idUsed still holds the whole task.
        Assert.Equal(string.Join(", ", task), ShellPlay.Gate.mt_textWork.Text);
        var passes = new List<bool>();
        // The gate was opened without a callback, so one is put in directly before the pass.
        ShellPlay.Gate.mf_done = passes.Add;
        ShellPlay.Pass(h);
        Assert.Equal([true], passes);
    }

    private static void Check(List<string> problems, SKTypeface typeface, string what, TextMesh mesh, string text, int fontSize)
    {
        Assert.True(mesh is not null, $"{what} has no text mesh.");
        var box = mesh.GetComponent<_TextBox>()?.m_size ?? throw new InvalidOperationException($"{what} has no box.");
        var height = fontSize * mesh.CharacterSize;
        using var font = Font(typeface);
        // Spaces are taken out first, as they draw nothing and should not count as missing
        // letters.
        if (!font.ContainsGlyphs(text.Replace(" ", string.Empty, StringComparison.Ordinal)))
        {
            problems.Add($"{what}: the font lacks a letter of \"{text}\"");
        }

        // Scales the measured width down to the size in the game. A text measuring 250 at a line
        // height of 100, shown 0.12 high, is 0.3 wide, and with the 4 per cent margin needs a box
        // of at least 0.312. The height gets no margin.
        var width = font.MeasureText(text) / MeasureHeight * height;

        // The game's renderer measures within a few per cent of this; the margin keeps clear of the edge.
        if (width * 1.04f > box.X || height > box.Y)
        {
            problems.Add($"{what}: \"{text}\" is {width:0.000} x {height:0.000}, its box {box.X:0.000} x {box.Y:0.000}");
        }
    }

    /// <summary>Texts are measured big (small sizes are rounded) with a line of this height, then scaled down.</summary>
    private const float MeasureHeight = 100;

    /// <summary>The font measured as the game draws it: the size is the height of a line, ascent to descent.</summary>
    private static SKFont Font(SKTypeface typeface)
    {
        using var unit = new SKFont(typeface, 100);
        // Skia gives the ascent as a negative number, so subtracting it adds the two parts. If the
        // line is 125 high at size 100, the font returned has size 80 and a line of exactly 100.
        // The caller disposes it.
        var line = unit.Metrics.Descent - unit.Metrics.Ascent;
        return new SKFont(typeface, 100 * MeasureHeight / line);
    }

    private static string WidestTask(SKTypeface typeface, string[] words)
    {
        using var font = Font(typeface);
        // The gate never repeats a number within a task, so the three widest different words make
        // the longest text it can show.
        return string.Join(", ", words.OrderByDescending(w => font.MeasureText(w)).Take(3));
    }

    /// <summary>The game's assets with the texts' data file replaced.</summary>
    private sealed class TextsReplaced(IAssetSource inner, string? texts) : IAssetSource
    {
        public Sprite GetSprite(string name) => inner.GetSprite(name);

        public bool HasSprite(string name) => inner.HasSprite(name);

        public AudioClip? GetClip(string name) => inner.GetClip(name);

        /// <summary>
        /// Only the texts' data file is swapped, so a failure in the test comes from the texts and
        /// not from other missing assets.
        /// </summary>
        public string? GetText(string name) => name == _Localizations.DataName ? texts : inner.GetText(name);

        public IReadOnlyList<string> ListSprites(string folder) => inner.ListSprites(folder);
    }
}
