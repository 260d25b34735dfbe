/*
 * Checks the packaging files against one another and against the program, reading them from the
 * repository. The paths are worked out once from the repository root, and the tests share only
 * those paths and the key sets, so they can run in any order. Three tests parse the files
 * themselves; the fourth runs outside validators over the same files and is skipped where a tool
 * is not installed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SunnyFarm.Content;

namespace SunnyFarm.Desktop.Tests;

/// <summary>
/// The files a package is made of: one version (Directory.Build.props) for the program, the change log and the
/// AppStream releases; a desktop entry that menus accept; and the metadata's icons and screenshots on disk.
/// </summary>
public sealed partial class PackagingTests
{
    /// <summary>
    /// Static fields are set in the order written, so this must stay above the paths built from it.
    /// If no root is found, the type fails to initialise and its tests fail with it.
    /// </summary>
    private static readonly string Root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("the tests run from inside the repository");

    private static readonly string Linux = Path.Combine(Root, "packaging", "linux");

    private static readonly string DesktopEntry = Path.Combine(Linux, "com.sunnyfarm.game.desktop");

    private static readonly string Metainfo = Path.Combine(Linux, "com.sunnyfarm.game.metainfo.xml");

    /// <summary>The keys of the desktop entry format (version 1.4, the newest Debian 12's validator knows).</summary>
    private static readonly HashSet<string> KnownKeys =
    [
        "Type", "Version", "Name", "GenericName", "NoDisplay", "Comment", "Icon", "Hidden", "OnlyShowIn", "NotShowIn",
        "DBusActivatable", "TryExec", "Exec", "Path", "Terminal", "Actions", "MimeType", "Categories", "Implements",
        "Keywords", "StartupNotify", "StartupWMClass", "PrefersNonDefaultGPU",
    ];

    /// <summary>
    /// The desktop entry must name exactly one of these; further categories from outside this set
    /// may stand beside it.
    /// </summary>
    private static readonly HashSet<string> MainCategories =
    [
        "AudioVideo", "Audio", "Video", "Development", "Education", "Game", "Graphics", "Network", "Office", "Science",
        "Settings", "System", "Utility",
    ];

    [Fact]
    public void The_version_is_written_once_and_the_change_log_and_the_releases_follow_it()
    {
        var props = XDocument.Load(Path.Combine(Root, "Directory.Build.props"));
        // Single throws when the file has no Version element or more than one, which is what holds
        // the version to one place.
        var version = props.Descendants("Version").Single().Value;

        var output = new StringWriter();
        // The launcher runs inside the test process and writes to the given writer, so no built
        // executable has to be found.
        Assert.Equal(0, Launcher.Run(["--version"], output, new StringWriter()));
        Assert.Equal("sunny-farm " + version, output.ToString().Trim());

        // Both lists become pairs of version and ISO date, so they can be compared directly.
        var logged = ChangeLogEntry().Matches(File.ReadAllText(Path.Combine(Root, "packaging", "changelog")))
            .Select(m => (m.Groups["version"].Value, Date(m.Groups["date"].Value)))
            .ToList();
        var releases = XDocument.Load(Metainfo).Descendants("release")
            .Select(r => ((string)r.Attribute("version")!, (string)r.Attribute("date")!))
            .ToList();
        // The top entry of the change log must be the current version, so raising the version
        // without logging it fails here.
        Assert.Equal(version, logged[0].Item1);
        // Compared item by item: a release that is missing, extra, out of order or differently
        // dated fails.
        Assert.Equal(logged, releases);
    }

    [Fact]
    public void The_desktop_entry_has_only_known_keys_a_version_and_one_main_category()
    {
        // Group headers and blank lines have no equals sign and drop out. The split is at the
        // first one, so a value may contain more.
        var entry = File.ReadAllLines(DesktopEntry)
            .Where(l => l.Contains('=', StringComparison.Ordinal) && !l.StartsWith('#'))
            .Select(l => (Key: l[..l.IndexOf('=', StringComparison.Ordinal)], Value: l[(l.IndexOf('=', StringComparison.Ordinal) + 1)..]))
            .ToList();
        // The language suffix is cut before the lookup, so Name[pl] is checked as Name; keys
        // starting with X- are allowed as extensions.
        var unknown = entry.Select(e => e.Key.Split('[')[0]).Where(k => !KnownKeys.Contains(k) && !k.StartsWith("X-", StringComparison.Ordinal));
        Assert.Empty(unknown);
        // Throws on a key written twice; translated keys keep their suffix here and do not clash.
        var keys = entry.ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal("1.4", keys["Version"]);
        Assert.Equal("sunny-farm", keys["Exec"]);
        Assert.Single(keys["Categories"].Split(';', StringSplitOptions.RemoveEmptyEntries), MainCategories.Contains);
    }

    [Fact]
    public void The_metadata_names_icons_and_screenshots_that_are_there()
    {
        var meta = XDocument.Load(Metainfo);
        var icon = meta.Descendants("icon").Single().Value;
        Assert.Equal("Icon=" + icon, File.ReadAllLines(DesktopEntry).Single(l => l.StartsWith("Icon=", StringComparison.Ordinal)));
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            Assert.True(File.Exists(Path.Combine(Linux, "icons", "hicolor", $"{size}x{size}", "apps", icon + ".png")), $"no {size}x{size} icon");
        }

        // Only the last part of each address is kept, and that file name must exist in the
        // screenshots folder.
        var shots = meta.Descendants("image").Select(i => Path.GetFileName(new Uri(i.Value).AbsolutePath)).ToList();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(shots);
        Assert.All(shots, s => Assert.True(File.Exists(Path.Combine(Linux, "screenshots", s)), $"no screenshot {s}"));
    }

    [SkippableTheory]
    [InlineData("desktop-file-validate", "com.sunnyfarm.game.desktop")]
    [InlineData("appstreamcli", "validate --no-net --pedantic com.sunnyfarm.game.metainfo.xml")]
    public void The_validators_find_nothing_to_say(string tool, string arguments)
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);
        Skip.If(path is null, $"{tool} is not installed (desktop-file-utils, appstream)");
        var psi = new ProcessStartInfo(path!, arguments) { WorkingDirectory = Linux, RedirectStandardOutput = true, RedirectStandardError = true };
        using var run = Process.Start(psi)!;
        var said = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
        run.WaitForExit();
        Assert.Equal(0, run.ExitCode);
        // A validator may print hints and still exit with 0, so its text is checked as well.
        Assert.DoesNotMatch(@"\b(E|W|I|P): |error|warning|hint", said);
    }

    /// <summary>
    /// The invariant culture keeps the English day and month names readable under any system
    /// language; a weekday that does not fit its date throws.
    /// </summary>
    private static string Date(string changeLogDate) =>
        DateTime.ParseExact(changeLogDate, "ddd, dd MMM yyyy", CultureInfo.InvariantCulture).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The lazy middle part stops at the first signature line after a heading, so a version is
    /// paired with its own entry's date. Multiline lets ^ match at each line; the time after the
    /// date is left out.
    /// </summary>
    [GeneratedRegex(@"^sunny-farm \((?<version>[^)]+)\)[\s\S]*?^ -- .+?>  (?<date>\w{3}, \d{2} \w{3} \d{4}) ", RegexOptions.Multiline)]
    private static partial Regex ChangeLogEntry();
}
