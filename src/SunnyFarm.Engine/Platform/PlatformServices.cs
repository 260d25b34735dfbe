using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace SunnyFarm.Engine;

/// <summary>The device: its language, the app's identifier, opening a web page and the store's review flow.</summary>
public class PlatformServices
{
    public string AppIdentifier { get; init; } = "com.sunnyfarm.game";

    /// <summary>The system language as a two-letter code ("en", "pt", "ru" ...).</summary>
    public string SystemLanguage { get; init; } = DetectLanguage();

    /// <summary>Pages asked to open (tests read them).</summary>
    public List<string> OpenedUrls { get; } = [];

    public bool AllowOpeningBrowser { get; init; }

    /// <summary>Opens an https page in the user's browser; anything that is not a plain https address is refused.</summary>
    public virtual bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        OpenedUrls.Add(uri.AbsoluteUri);
        if (!AllowOpeningBrowser)
        {
            return true;
        }

        try
        {
            var psi = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(psi);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The game asked to end the run (a grown-up left the child lock); the host quits at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run cleanly, as closing the window does.</summary>
    public virtual void RequestQuit() => QuitRequested = true;

    /// <summary>The store's in-app review: there is no store dialog on the desktop, so the flow completes at once.</summary>
    public virtual ReviewRequest RequestReview() => new(true);

    /// <summary>The system language of the process's environment (see <see cref="SystemLocale"/>), else of its culture; English when neither names one.</summary>
    public static string DetectLanguage()
    {
        if (SystemLocale.LanguageOf(SystemLocale.ProcessEnvironment()) is { } language)
        {
            return language;
        }

        var culture = CultureInfo.CurrentUICulture;
        return culture.Equals(CultureInfo.InvariantCulture) ? "en" : Normalize(culture.TwoLetterISOLanguageName);
    }

    public static string Normalize(string code)
    {
        var s = code.Trim().ToLowerInvariant();
        var cut = s.IndexOfAny(['_', '-', '.', '@']);
        if (cut > 0)
        {
            s = s[..cut];
        }

        return s.Length is 2 or 3 ? s : "en";
    }
}
