/*
 * Checks how SystemLocale turns environment variables into a language code and into the culture
 * the process runs with. Each case writes its environment as one string, which Parse splits into a
 * dictionary, so the outcome is driven by the case and not by variables read here from the
 * machine. The first test only compares a returned value. The second changes static culture
 * settings on CultureInfo, so it saves them first and puts them back even when an assertion fails.
 */
using System.Globalization;

namespace SunnyFarm.Engine.Tests;

public class SystemLocaleTests
{
    /// <summary>An environment written as "NAME=value NAME=value" ("-" for none), and the language it names.</summary>
    [Theory]
    [InlineData("-", null)]
    [InlineData("LANG=pl_PL.UTF-8", "pl")]
    [InlineData("LANG=pt_BR", "pt")]
    [InlineData("LANG=de_DE.UTF-8@euro", "de")]
    [InlineData("LANG=Polish_Poland.1250", "en")]
    [InlineData("LANG=C", "en")]
    [InlineData("LANG=POSIX", "en")]
    [InlineData("LANG=C.UTF-8", "en")]
    [InlineData("LANG=", null)]
    [InlineData("LC_MESSAGES=ru_RU.UTF-8 LANG=pl_PL.UTF-8", "ru")]
    [InlineData("LC_ALL=uk_UA.UTF-8 LC_MESSAGES=ru_RU.UTF-8 LANG=pl_PL.UTF-8", "uk")]
    [InlineData("LC_ALL= LANG=pl_PL.UTF-8", "pl")]
    [InlineData("LC_ALL=C LANG=pl_PL.UTF-8", "en")]
    [InlineData("LANGUAGE=pl LANG=en_US.UTF-8", "pl")]
    [InlineData("LANGUAGE=de:fr:pt_BR:pl LANG=en_US.UTF-8", "pt")]
    [InlineData("LANGUAGE=de:fr LANG=ru_RU.UTF-8", "ru")]
    [InlineData("LANGUAGE=::uk: LANG=en_GB", "uk")]
    [InlineData("LANGUAGE=pl", "pl")]
    [InlineData("LANGUAGE=pl LANG=C", "en")]
    [InlineData("LANGUAGE=pl LC_ALL=POSIX LANG=ru_RU", "en")]
    [InlineData("LANGUAGE=Polish:es_ES LANG=Polish_Poland.1250", "es")]
    public void The_environment_names_the_language_as_the_C_library_and_gettext_read_it(string environment, string? expected)
    {
        // Null means that nothing names a language (no variables, or LANG= with an empty value),
        // while C and POSIX are an answer and give "en". LC_ALL goes before LC_MESSAGES, and that
        // before LANG. A LANGUAGE list is walked until an entry is accepted: de:fr:pt_BR:pl gives
        // "pt". The list does not count when the locale is C or POSIX.
        Assert.Equal(expected, SystemLocale.LanguageOf(Parse(environment)));
    }

    [Fact]
    public void A_locale_the_runtime_cannot_take_leaves_the_invariant_culture_and_one_it_can_take_is_used()
    {
        var culture = CultureInfo.CurrentCulture;
        var ui = CultureInfo.CurrentUICulture;
        var defaultCulture = CultureInfo.DefaultThreadCurrentCulture;
        var defaultUi = CultureInfo.DefaultThreadCurrentUICulture;
        try
        {
            Assert.Same(CultureInfo.InvariantCulture, SystemLocale.SettleCulture(Parse("LANG=Polish_Poland.1250")));
            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentUICulture);
            // A well-formed name is not enough: this one has the same shape as pl_PL.UTF-8 and
            // still has to end in the invariant culture.
            Assert.Same(CultureInfo.InvariantCulture, SystemLocale.SettleCulture(Parse("LANG=xx_QQ.UTF-8")));
            Assert.Equal("pl-PL", SystemLocale.SettleCulture(Parse("LANG=pl_PL.UTF-8")).Name);
            Assert.Equal("pl-PL", CultureInfo.DefaultThreadCurrentCulture?.Name);
        }
        finally
        {
            // These settings outlive the test, and the two defaults reach threads started later,
            // so leaving them changed could alter number and text formatting in other tests.
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = ui;
            CultureInfo.DefaultThreadCurrentCulture = defaultCulture;
            CultureInfo.DefaultThreadCurrentUICulture = defaultUi;
        }
    }

    private static Dictionary<string, string?> Parse(string environment)
    {
        var result = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var pair in environment.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair != "-")
            {
                // Splits at the first '=', so a later one stays in the value. LANG= is stored as
                // an empty string, which keeps "set but empty" apart from "absent". A pair without
                // '=' gives eq = -1 and the slice throws.
                var eq = pair.IndexOf('=', StringComparison.Ordinal);
                result[pair[..eq]] = pair[(eq + 1)..];
            }
        }

        return result;
    }
}
