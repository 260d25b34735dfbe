using System.Globalization;
using System.Text.RegularExpressions;

namespace SunnyFarm.Desktop.Hosting;

/// <summary>What the command line asked for. <see cref="Parse"/> checks every option.</summary>
public sealed partial record LaunchOptions
{
    /// <summary>The exit code of a command line that cannot be run.</summary>
    public const int BadCommandLineExitCode = 2;

    /// <summary>How long a headless run lasts when <c>--seconds</c> is not given.</summary>
    public const double DefaultHeadlessSeconds = 10;

    /// <summary>
    /// Smallest width or height that --window accepts, the bound itself included.
    /// </summary>
    public const int MinWindowSide = 320;

    /// <summary>
    /// Largest width or height that --window accepts, the bound itself included.
    /// </summary>
    public const int MaxWindowSide = 7680;

    public bool Fullscreen { get; init; }

    /// <summary>
    /// Sets the world's master mute when the world is made.
    /// </summary>
    public bool Mute { get; init; }

    /// <summary>The child lock of <c>--lock</c>; the stored setting can engage it too (see the host's child lock).</summary>
    public ChildLockMode Lock { get; init; }

    /// <summary>This run is locked: full screen, and only a grown-up leaves, through the corner mark and the gate.</summary>
    public bool Locked => Lock is ChildLockMode.Once or ChildLockMode.Always;

    /// <summary>The bedtime of <c>--time-limit</c>; the stored setting can set one too (see <see cref="Bedtime"/>).</summary>
    public TimeLimitMode TimeLimit { get; init; }

    /// <summary>The minutes of play of <c>--time-limit MINUTES</c> or <c>--time-limit always MINUTES</c>.</summary>
    public int? TimeLimitMinutes { get; init; }

    /// <summary>The start screen shows the strip of other free programs for children (behind the parental gate).</summary>
    public bool Cross { get; init; }

    /// <summary>The language code of <c>--lang</c>, or null to take the system's.</summary>
    public string? Language { get; init; }

    /// <summary>The settings folder of <c>--data-dir</c>, or null for the user's configuration folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// Null passes no seed on to the world.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>The level of <c>--level</c>, checked against the game's level names.</summary>
    public string? Level { get; init; }

    /// <summary>With <c>--screenshot</c>: also save a numbered picture every this many game seconds (a developer flag).</summary>
    public double? ScreenshotEvery { get; init; }

    /// <summary>
    /// Draws every frame that is drawn again only where it changed a second time whole, off screen, and stops the run
    /// at the first difference (a developer flag, <c>--check-redraw</c>).
    /// </summary>
    public bool CheckRedraw { get; init; }

    /// <summary>Shows the renderer's demo scene instead of the game (a developer flag).</summary>
    public bool Demo { get; init; }

    public bool Autoplay { get; init; }

    /// <summary><c>--autoplay clumsy</c>: the bot plays as a small child does (near misses, wobbly drags, waits).</summary>
    public bool Clumsy { get; init; }

    /// <summary>
    /// Also gives the run a time limit when --seconds is absent, keeps the game from opening a
    /// browser, and rules out the options that need a window.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>Game seconds after which the run stops; null runs until the window is closed.</summary>
    public double? Seconds { get; init; }

    /// <summary>The PNG file the last drawn frame is saved to when the run stops.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The JSON-lines file of the trace, or null for none.</summary>
    public string? Trace { get; init; }

    /// <summary>
    /// Parse accepts it only as the sole option.
    /// </summary>
    public bool Bench { get; init; }

    /// <summary>
    /// When true the other properties hold their defaults, because Parse returns before it reads
    /// them.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>The JSON-lines file of <c>--layout-report</c>: each level's worst moments of layout, written when the run ends.</summary>
    public string? LayoutReport { get; init; }

    /// <summary>The window's client size of <c>--window WxH</c>, or null for 1280×720 (headless: the view's shape, 1920×1080 when not given).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>How long this run lasts in game seconds; null for no limit (a window the user closes).</summary>
    public double? RunSeconds => Seconds ?? (Headless ? DefaultHeadlessSeconds : null);

    public static string Usage { get; } = string.Join(
        Environment.NewLine,
        "Usage: sunny-farm [options]",
        "",
        "With no option the game opens in a 1280x720 window (F11 or Alt+Enter: full screen).",
        "",
        "  --fullscreen            start in full screen",
        "  --mute                  start with the sound off (not stored)",
        "  --lang <code>           take this language (en, pt, pl, ru, uk, es, ...) instead of the system's;",
        "                          the grown-ups' texts are in English, Polish, Russian and Ukrainian",
        "  --lock                  child lock: full screen, and the close button, Alt+F4, Escape, F11 and",
        "                          the other quit keys do not leave the game. A grown-up leaves by holding",
        "                          the small padlock in the bottom-right corner for two seconds and tapping",
        "                          the three numbers it names, in order. A wrong try closes the test and",
        "                          the padlock rests before it can be held again (10 s, then twice as long",
        "                          after each wrong try, up to four minutes)",
        "  --lock always           the same, and remember it: every later start is locked",
        "  --lock off              forget a remembered lock and play unlocked",
        "  --time-limit <minutes>  bedtime: after this many minutes of play (1 to 1440) the game ends gently.",
        "                          Two minutes before, the guide says it will soon be time to rest; at the",
        "                          end the game finishes what the child is doing, the guide says goodnight",
        "                          and the farm falls asleep (night, a lullaby) and takes no more touches.",
        "                          A grown-up holds the padlock in the bottom-right corner and taps the",
        "                          numbers, then adds ten minutes or quits. Medals earned are kept",
        "  --time-limit always <minutes>  the same, and remember it for every later start",
        "  --time-limit off        forget a remembered bedtime",
        "  --cross                 show, on the start screen, a strip of other free programs for young",
        "                          children; a tap asks a grown-up (the numbers test) before it opens",
        "                          the program's page in the web browser",
        "  --data-dir <folder>     keep the settings in this folder instead of the user's configuration folder",
        "  --seed <n>              seed the game's random numbers (an integer)",
        "  --level <name>          start at this level, after the preloader as usual: start, map, cow, chiken,",
        "                          sheep, pig, duck, horse, fish, garden, corn, fair, road, dog, duckSwim,",
        "                          horseRun, tractor, fruitNinza, final",
        "  --autoplay [clumsy]     the game plays itself; with clumsy, as a small child plays (near misses,",
        "                          wobbly drags let go early, waits between taps), seeded by --seed",
        "  --headless              no window and no sound device: fixed 1/60 s frames as fast as possible;",
        "                          stops after --seconds (10 s when not given)",
        "  --seconds <s>           stop after this many seconds of game time (windowed or headless)",
        "  --screenshot <file.png> windowed only: save the last frame drawn (the game's view, without the",
        "                          bars around it) when the run stops",
        "  --trace <file.jsonl>    write the game's events to this file, one JSON object a line",
        "  --bench                 start the benchmarks (src/SunnyFarm.Bench: the frame cost of every level, and",
        "                          frames a second and CPU a frame of a windowed run; no other option)",
        "  --window <WxH>          developer: open the window at this client size, e.g. 1024x768 (with",
        "                          --headless: the shape of the view the game lays itself out for)",
        "  --layout-report <file>  developer: write each level's worst moments of layout to this file when",
        "                          the run ends (an animal hidden by another, anything hidden by the guide,",
        "                          anything to touch outside the view), one JSON object a level",
        "  --demo                  developer: show the renderer's test scene instead of the game",
        "  --screenshot-every <s>  developer: with --screenshot, also save file-<seconds>.png every s seconds",
        "  --check-redraw          developer: every frame drawn again only where it changed (a software",
        "                          renderer's) is drawn a second time whole, off screen, and the two are",
        "                          compared pixel by pixel; at a difference both pictures and their difference",
        "                          are saved (beside --screenshot when given, else in the folder redraw-check",
        "                          of the settings folder) and the run stops with exit code 3",
        "  --help                  print this text",
        "  --version               print the game's version",
        "",
        "Exit codes: 0 done, 1 the game's files could not be loaded, 2 a wrong command line,",
        "3 an unexpected error while playing (or a frame drawn wrong under --check-redraw).");

    /// <summary>Reads a command line; a wrong one is a <see cref="LaunchOptionsException"/> with a one-line message.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            return new LaunchOptions { Help = true };
        }

        var o = new LaunchOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith('-'))
            {
                throw new LaunchOptionsException($"Unexpected argument '{arg}': options start with --.");
            }

            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0 && IsKnown(arg[..eq]))
            {
                throw new LaunchOptionsException($"Write the value of {arg[..eq]} after a space, not after '='.");
            }

            if (!IsKnown(arg))
            {
                throw new LaunchOptionsException($"Unknown option '{arg}'.");
            }

            if (!seen.Add(arg))
            {
                throw new LaunchOptionsException($"The option {arg} is given twice.");
            }

            o = arg switch
            {
                "--fullscreen" => o with { Fullscreen = true },
                "--mute" => o with { Mute = true },
                "--lock" => o with { Lock = ParseLock(args, ref i) },
                "--time-limit" => ParseTimeLimit(o, args, ref i),
                "--cross" => o with { Cross = true },
                "--autoplay" => o with { Autoplay = true, Clumsy = ParseAutoplay(args, ref i) },
                "--headless" => o with { Headless = true },
                "--bench" => o with { Bench = true },
                "--lang" => o with { Language = ParseLanguage(Value(args, ref i, "a language code such as en")) },
                "--data-dir" => o with { DataDir = Value(args, ref i, "a folder") },
                "--seed" => o with { Seed = ParseSeed(Value(args, ref i, "an integer")) },
                "--level" => o with { Level = ParseLevel(Value(args, ref i, "a level name")) },
                "--demo" => o with { Demo = true },
                "--check-redraw" => o with { CheckRedraw = true },
                "--screenshot-every" => o with { ScreenshotEvery = ParseSeconds(arg, Value(args, ref i, "a number of seconds")) },
                "--seconds" => o with { Seconds = ParseSeconds(arg, Value(args, ref i, "a number of seconds")) },
                "--screenshot" => o with { Screenshot = ParsePng(Value(args, ref i, "a .png file")) },
                "--trace" => o with { Trace = Value(args, ref i, "a file") },
                "--window" => o with { WindowSize = ParseWindow(Value(args, ref i, "a size such as 1280x720")) },
                "--layout-report" => o with { LayoutReport = Value(args, ref i, "a file") },
                _ => throw new InvalidOperationException(arg),
            };
        }

        if (o.Bench && seen.Count > 1)
        {
            throw new LaunchOptionsException("--bench runs on its own: give it without other options.");
        }

        if (o.ScreenshotEvery is not null && o.Screenshot is null)
        {
            throw new LaunchOptionsException("--screenshot-every needs --screenshot, whose name the numbered pictures take.");
        }

        if (o.Headless)
        {
            foreach (var windowOnly in new[] { "--screenshot", "--fullscreen", "--lock", "--check-redraw" })
            {
                if (seen.Contains(windowOnly))
                {
                    throw new LaunchOptionsException($"{windowOnly} needs a window and cannot be used with --headless.");
                }
            }
        }

        return o;
    }

    private static readonly string[] Known =
    [
        "--fullscreen", "--mute", "--lock", "--time-limit", "--cross", "--lang", "--data-dir", "--seed", "--level", "--autoplay", "--headless", "--demo",
        "--screenshot-every", "--seconds", "--screenshot", "--trace", "--bench", "--window", "--check-redraw", "--layout-report",
    ];

    private static bool IsKnown(string flag) => Array.IndexOf(Known, flag) >= 0;

    /// <summary>
    /// Returns the argument after the flag at i and moves i onto it. For "--seed 7 --mute", i goes
    /// from 0 to 1 and the loop continues at 2.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i, string what)
    {
        // Kept before i moves, as the message for a blank value still has to name the flag.
        var flag = args[i];
        // Two dashes mean the next option, so the value is missing. A single dash is let through,
        // which is what makes "--seed -5" work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new LaunchOptionsException($"{flag} needs a value: {what}.");
        }

        var value = args[++i];
        // A quoted blank argument counts as no value.
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new LaunchOptionsException($"{flag} needs a value: {what}, not an empty text.");
        }

        return value;
    }

    /// <summary>--lock alone locks this run; "always" or "off" after it remember or forget the lock.</summary>
    /// <summary>The optional word after --autoplay: "clumsy", or none for the precise bot.</summary>
    private static bool ParseAutoplay(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith('-'))
        {
            return false;
        }

        var value = args[++i];
        return value == "clumsy"
            ? true
            : throw new LaunchOptionsException($"--autoplay: '{value}' is not 'clumsy' (or give --autoplay alone for the precise bot).");
    }

    private static ChildLockMode ParseLock(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith('-'))
        {
            return ChildLockMode.Once;
        }

        var value = args[++i];
        return value switch
        {
            "always" => ChildLockMode.Always,
            "off" => ChildLockMode.Off,
            _ => throw new LaunchOptionsException($"--lock: '{value}' is not 'always' or 'off' (or give --lock alone to lock this run)."),
        };
    }

    /// <summary>--time-limit MINUTES, --time-limit always MINUTES or --time-limit off.</summary>
    private static LaunchOptions ParseTimeLimit(LaunchOptions o, IReadOnlyList<string> args, ref int i)
    {
        var value = Value(args, ref i, "a number of minutes, 'always' and a number of minutes, or 'off'");
        var mode = TimeLimitMode.Once;
        switch (value)
        {
            case "off":
                return o with { TimeLimit = TimeLimitMode.Off, TimeLimitMinutes = null };
            case "always":
                mode = TimeLimitMode.Always;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new LaunchOptionsException("--time-limit needs a value: a number of minutes after 'always'.");
                }

                value = args[++i];
                break;
        }

        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var minutes) || minutes < 1 || minutes > Bedtime.MostMinutes)
        {
            throw new LaunchOptionsException($"--time-limit: '{value}' is not a whole number of minutes from 1 to {Bedtime.MostMinutes} (or give 'always' and the minutes, or 'off').");
        }

        return o with { TimeLimit = mode, TimeLimitMinutes = minutes };
    }

    private static string ParseLanguage(string value)
    {
        // Checks the shape only, not whether the game has the language. "pt", "pt-BR" and
        // "pt_BR.UTF-8" pass; "english" does not, because after two or three letters only a
        // separator may follow.
        if (!LanguagePattern().IsMatch(value))
        {
            throw new LaunchOptionsException($"--lang: '{value}' is not a language code (two or three letters, such as en or pt).");
        }

        return Engine.PlatformServices.Normalize(value);
    }

    /// <summary>
    /// The game's own parser decides which names exist; its result is only tested for null, and the
    /// text is kept as typed.
    /// </summary>
    private static string ParseLevel(string value) =>
        Game.GameScene.ParseLevel(value) is not null
            ? value
            : throw new LaunchOptionsException($"--level: there is no level '{value}' (the names are those of --help, spelled as there).");

    /// <summary>
    /// A sign is allowed, but no spaces, separators or decimals: "-5" passes, while "1,000" and
    /// "5.0" do not. 2147483648 is refused too, being one above the largest int.
    /// </summary>
    private static int ParseSeed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new LaunchOptionsException($"--seed: '{value}' is not a whole number between {int.MinValue} and {int.MaxValue}.");

    private static double ParseSeconds(string flag, string value)
    {
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var s)
            || !double.IsFinite(s))
        {
            throw new LaunchOptionsException($"{flag}: '{value}' is not a number of seconds.");
        }

        return s > 0 ? s : throw new LaunchOptionsException($"{flag}: {value} must be more than 0.");
    }

    /// <summary>
    /// Looks at the ending alone, in either case. Whether the file can be written shows only when
    /// the picture is saved.
    /// </summary>
    private static string ParsePng(string value) =>
        value.EndsWith(".png", StringComparison.OrdinalIgnoreCase)
            ? value
            : throw new LaunchOptionsException($"--screenshot: '{value}' must be a file name ending in .png.");

    /// <summary>
    /// Splits the text at the x and checks both sides against the limits: "1024x768" gives (1024,
    /// 768), while "100x768" has the right form but fails because 100 is below 320.
    /// </summary>
    private static (int, int) ParseWindow(string value)
    {
        var m = WindowPattern().Match(value);
        if (m.Success
            && int.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(m.Groups[2].Value, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
        {
            return (w, h);
        }

        throw new LaunchOptionsException($"--window: '{value}' is not a size WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide}.");
    }

    /// <summary>
    /// Two or three letters, then optionally a separator with a region or encoding after it.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}([-_.@][A-Za-z0-9_.@-]*)?$")]
    private static partial Regex LanguagePattern();

    /// <summary>
    /// At most five digits a side, so the numbers always fit an int and the range check in
    /// ParseWindow decides.
    /// </summary>
    [GeneratedRegex("^([0-9]{1,5})[xX]([0-9]{1,5})$")]
    private static partial Regex WindowPattern();
}
