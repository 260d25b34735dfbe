using System.Collections;
using System.Globalization;

namespace SunnyFarm.Engine;

/// <summary>
/// The system language from the environment, read the way the C library and gettext read it: <c>LC_ALL</c>, else
/// <c>LC_MESSAGES</c>, else <c>LANG</c> name the locale (the first one set and not empty); <c>C</c> and <c>POSIX</c>
/// (with or without a code set, as in <c>C.UTF-8</c>) are English. Unless the locale is <c>C</c> or <c>POSIX</c>, <c>LANGUAGE</c> comes first: a list of languages
/// separated by colons, of which the first one the game has wins (when it has none of them, the locale decides).
/// </summary>
public static class SystemLocale
{
    /// <summary>The languages the game has texts or a voice in.</summary>
    public static readonly IReadOnlyList<string> GameLanguages = ["en", "pt", "pl", "ru", "uk", "es"];

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>
    /// The two- or three-letter language of an environment, or null when the environment names none (nothing set, or
    /// only values that are not a language, such as a Windows-style <c>Polish_Poland.1250</c>, which is English).
    /// </summary>
    public static string? LanguageOf(IReadOnlyDictionary<string, string?> environment, IReadOnlyList<string>? known = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        known ??= GameLanguages;
        var locale = LocaleOf(environment);
        if (locale?.Split('.', '@')[0] is "C" or "POSIX")
        {
            return "en";
        }

        if (environment.TryGetValue("LANGUAGE", out var list) && !string.IsNullOrWhiteSpace(list))
        {
            foreach (var item in list.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (Language(item) is { } language && known.Contains(language))
                {
                    return language;
                }
            }
        }

        return locale is null ? null : Language(locale) ?? "en";
    }

    /// <summary>The locale's value: the first of <c>LC_ALL</c>, <c>LC_MESSAGES</c> and <c>LANG</c> that is set and not empty.</summary>
    public static string? LocaleOf(IReadOnlyDictionary<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        foreach (var name in LocaleVariables)
        {
            if (environment.TryGetValue(name, out var value) && !string.IsNullOrWhiteSpace(value))
            {
                return value.Trim();
            }
        }

        return null;
    }

    /// <summary>
    /// The language part of a locale value (<c>pl_PL.UTF-8@euro</c> → <c>pl</c>), or null when it is not two or three
    /// letters (<c>Polish_Poland.1250</c>, <c>C.UTF-8</c>).
    /// </summary>
    public static string? Language(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var s = value.Trim();
        var cut = s.IndexOfAny(['_', '-', '.', '@']);
        if (cut >= 0)
        {
            s = s[..cut];
        }

        return s.Length is 2 or 3 && s.All(char.IsAsciiLetter) ? s.ToLowerInvariant() : null;
    }

    /// <summary>The process's environment as a dictionary (the names and values as they stand).</summary>
    public static IReadOnlyDictionary<string, string?> ProcessEnvironment()
    {
        var result = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            result[(string)e.Key] = e.Value as string;
        }

        return result;
    }

    /// <summary>
    /// Gives the process a culture it can always use, before anything formats a text or writes to the console. The
    /// runtime makes its default culture from the locale on first use and aborts the process when it cannot (a
    /// Windows-style <c>LANG=Polish_Poland.1250</c>: looking up the message of that failure needs the same culture).
    /// Set here first to the invariant culture, the locale's culture is then made with that failure caught; a locale
    /// the runtime cannot take leaves the invariant culture (English).
    /// </summary>
    public static CultureInfo SettleCulture(IReadOnlyDictionary<string, string?> environment)
    {
        Use(CultureInfo.InvariantCulture);
        var culture = CultureInfo.InvariantCulture;
        if (LocaleOf(environment) is { } locale && Language(locale) is not null)
        {
            var name = locale.Split('.', '@')[0].Replace('_', '-');
            try
            {
                culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true);
            }
            catch (CultureNotFoundException)
            {
            }
        }

        Use(culture);
        return culture;
    }

    private static void Use(CultureInfo culture)
    {
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }
}
