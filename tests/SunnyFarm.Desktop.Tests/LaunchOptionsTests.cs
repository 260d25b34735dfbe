/*
 * Checks how a command line becomes LaunchOptions, and what the launcher prints and returns when
 * it cannot. Good lines go straight to LaunchOptions.Parse and are compared with the options they
 * should give. Wrong lines and the call for help go through Launcher.Run, with writers in place of
 * the output and error streams. The last test covers RunSeconds, which is worked out from other
 * options.
 */
using SunnyFarm.Desktop;
using SunnyFarm.Desktop.Hosting;

namespace SunnyFarm.Desktop.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Pairs of a command line and the options it must give; what a line does not mention keeps its
    /// default. A language is cut down to its code, so "pt_BR.UTF-8" gives "pt". An optional value
    /// is taken only if the next word is not an option: "--lock --cross" locks once and sets Cross.
    /// Help wins over the rest, so in the last line Mute stays off and the unknown option raises no
    /// error.
    /// </summary>
    public static TheoryData<string[], LaunchOptions> GoodLines => new()
    {
        { [], new LaunchOptions() },
        { ["--fullscreen", "--mute"], new LaunchOptions { Fullscreen = true, Mute = true } },
        { ["--lang", "pt"], new LaunchOptions { Language = "pt" } },
        { ["--lang", "pt_BR.UTF-8"], new LaunchOptions { Language = "pt" } },
        { ["--data-dir", "some folder", "--seed", "-42"], new LaunchOptions { DataDir = "some folder", Seed = -42 } },
        { ["--level", "cow", "--autoplay"], new LaunchOptions { Level = "cow", Autoplay = true } },
        { ["--autoplay", "clumsy", "--seed", "3"], new LaunchOptions { Autoplay = true, Clumsy = true, Seed = 3 } },
        { ["--level", "fruitNinza"], new LaunchOptions { Level = "fruitNinza" } },
        { ["--demo"], new LaunchOptions { Demo = true } },
        { ["--headless", "--seconds", "2.5", "--trace", "t.jsonl"], new LaunchOptions { Headless = true, Seconds = 2.5, Trace = "t.jsonl" } },
        { ["--seconds", "3", "--screenshot", "shot.PNG"], new LaunchOptions { Seconds = 3, Screenshot = "shot.PNG" } },
        { ["--window", "1024x768"], new LaunchOptions { WindowSize = (1024, 768) } },
        { ["--headless", "--window", "2376x1080", "--layout-report", "r.jsonl"], new LaunchOptions { Headless = true, WindowSize = (2376, 1080), LayoutReport = "r.jsonl" } },
        { ["--bench"], new LaunchOptions { Bench = true } },
        { ["--lock", "--cross"], new LaunchOptions { Lock = ChildLockMode.Once, Cross = true } },
        { ["--lock", "always", "--mute"], new LaunchOptions { Lock = ChildLockMode.Always, Mute = true } },
        { ["--lock", "off"], new LaunchOptions { Lock = ChildLockMode.Off } },
        { ["--time-limit", "30"], new LaunchOptions { TimeLimit = TimeLimitMode.Once, TimeLimitMinutes = 30 } },
        { ["--time-limit", "always", "45", "--lock"], new LaunchOptions { TimeLimit = TimeLimitMode.Always, TimeLimitMinutes = 45, Lock = ChildLockMode.Once } },
        { ["--time-limit", "off", "--headless"], new LaunchOptions { TimeLimit = TimeLimitMode.Off, Headless = true } },
        { ["--mute", "--help", "--nonsense"], new LaunchOptions { Help = true } },
    };

    /// <summary>
    /// The expected and the parsed options are separate objects, so this rests on LaunchOptions
    /// comparing by value. An option that is set by mistake fails the test just like one that is
    /// missing.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Reads_every_option(string[] args, LaunchOptions expected) => Assert.Equal(expected, LaunchOptions.Parse(args));

    /// <summary>
    /// Pairs of a wrong line and a part of its message. Level names are matched by case, so "Cow"
    /// is refused where "cow" is a level. "--lang --mute" lacks a value because a word with two
    /// dashes is not taken as one, while "-5" is read as a number and refused for its size. Minutes
    /// run from 1 to 1440, so 0 and 1441 lie just outside. After "always" a number must follow,
    /// which is why "off" is refused there as a number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--loud" }, "Unknown option '--loud'")]
    [InlineData(new[] { "--level", "noSuchLevel" }, "there is no level 'noSuchLevel'")]
    [InlineData(new[] { "--level", "Cow" }, "there is no level 'Cow'")]
    [InlineData(new[] { "cow" }, "Unexpected argument 'cow'")]
    [InlineData(new[] { "--lang" }, "--lang needs a value")]
    [InlineData(new[] { "--lang", "--mute" }, "--lang needs a value")]
    [InlineData(new[] { "--lang", "english!" }, "is not a language code")]
    [InlineData(new[] { "--lang=pt" }, "after a space")]
    [InlineData(new[] { "--seed", "x1" }, "--seed: 'x1' is not a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "is not a whole number")]
    [InlineData(new[] { "--seconds", "-5" }, "must be more than 0")]
    [InlineData(new[] { "--seconds", "0" }, "must be more than 0")]
    [InlineData(new[] { "--seconds", "NaN" }, "is not a number of seconds")]
    [InlineData(new[] { "--seconds", "1,5" }, "is not a number of seconds")]
    [InlineData(new[] { "--screenshot-every", "abc", "--screenshot", "a.png" }, "--screenshot-every: 'abc' is not a number of seconds")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "must be a file name ending in .png")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs a window")]
    [InlineData(new[] { "--fullscreen", "--headless" }, "--fullscreen needs a window")]
    [InlineData(new[] { "--lock", "--headless" }, "--lock needs a window")]
    [InlineData(new[] { "--lock", "sometimes" }, "--lock: 'sometimes' is not 'always' or 'off'")]
    [InlineData(new[] { "--time-limit" }, "--time-limit needs a value")]
    [InlineData(new[] { "--time-limit", "always" }, "--time-limit needs a value: a number of minutes after 'always'")]
    [InlineData(new[] { "--time-limit", "0" }, "--time-limit: '0' is not a whole number of minutes from 1 to 1440")]
    [InlineData(new[] { "--time-limit", "2.5" }, "is not a whole number of minutes")]
    [InlineData(new[] { "--time-limit", "1441" }, "is not a whole number of minutes")]
    [InlineData(new[] { "--time-limit", "always", "off" }, "--time-limit: 'off' is not a whole number")]
    [InlineData(new[] { "--autoplay", "wobbly" }, "--autoplay: 'wobbly' is not 'clumsy'")]
    [InlineData(new[] { "--window", "100x100" }, "is not a size")]
    [InlineData(new[] { "--window", "wide" }, "is not a size")]
    [InlineData(new[] { "--data-dir", " " }, "not an empty text")]
    [InlineData(new[] { "--mute", "--mute" }, "given twice")]
    [InlineData(new[] { "--bench", "--mute" }, "--bench runs on its own")]
    public void A_wrong_line_exits_with_2_after_a_message_and_the_usage(string[] args, string message)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Launcher.Run(args, output, errors);

        Assert.Equal(LaunchOptions.BadCommandLineExitCode, code);
        // The message stands in the first line and the usage begins in the third, so the positions
        // are part of what is checked. Line endings are made equal first, as the writer uses those
        // of the platform.
        var lines = errors.ToString().ReplaceLineEndings("\n").Split('\n');
        Assert.Contains(message, lines[0], StringComparison.Ordinal);
        Assert.StartsWith("Usage:", lines[2], StringComparison.Ordinal);
        // A wrong line leaves standard output empty, so message and usage both go to the error
        // stream.
        Assert.Equal(string.Empty, output.ToString());
    }

    /// <summary>
    /// Help that was asked for is no error: the usage goes to standard output and the code is 0.
    /// </summary>
    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var output = new StringWriter();
        Assert.Equal(0, Launcher.Run(["--help"], output, new StringWriter()));
        Assert.Contains("--screenshot <file.png>", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Three cases: a headless run without a time takes the default, a run with a window has no
    /// limit and gives null, and a time given on the line is used as it is.
    /// </summary>
    [Fact]
    public void A_headless_run_lasts_ten_seconds_unless_told()
    {
        Assert.Equal(LaunchOptions.DefaultHeadlessSeconds, LaunchOptions.Parse(["--headless"]).RunSeconds);
        Assert.Null(LaunchOptions.Parse([]).RunSeconds);
        Assert.Equal(4, LaunchOptions.Parse(["--seconds", "4"]).RunSeconds);
    }
}
