using System.Text.RegularExpressions;

namespace SunnyFarm.Game;

/// <summary>
/// The store page of a program: a fixed https address with the program's application id as its one part that
/// comes from data. An id is taken only when it is a plain reverse-domain name (three to eight parts of letters,
/// digits and underscores, each starting with a letter; at most 128 characters); anything else opens nothing.
/// </summary>
public static partial class StoreLink
{
    public const string PageBase = "https://flathub.org/apps/";

    public const int MaxIdLength = 128;

    public static bool f_IsValidId(string? _id) => _id is { Length: > 0 and <= MaxIdLength } && IdPattern().IsMatch(_id);

    /// <summary>The page of an id, or null when the id is not one.</summary>
    public static string? f_PageOf(string? _id) => f_IsValidId(_id) ? PageBase + Uri.EscapeDataString(_id!) : null;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*){2,7}\z", RegexOptions.CultureInvariant, matchTimeoutMilliseconds: 100)]
    private static partial Regex IdPattern();
}
