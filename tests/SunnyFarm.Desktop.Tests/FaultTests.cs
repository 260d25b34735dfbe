/*
 * Runs the game without a window under failing disks, bad files, signals and kills, and checks
 * exit code, error text, trace and settings afterwards. Most tests start it as a child process:
 * Launch builds the command line, Start leaves the game running so a test can signal or kill it,
 * and Run and RunBuild wait for its end and collect its output. The missing and damaged asset
 * tests call HeadlessRun inside the test process instead, because that call takes the asset folder
 * as an argument. Everything a test writes sits under its own temporary folder, apart from the
 * home folders made for another user.
 */
using System.Diagnostics;
using System.Text.Json;
using SunnyFarm.Content;
using SunnyFarm.Desktop.Hosting;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Tests;

/// <summary>What the game does when the machine, the disk or a signal works against it: the real executable, headless.</summary>
public sealed class FaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share settings, trace or
    /// asset copies.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("sunnyfarm-faults-").FullName;

    /// <summary>
    /// The in-process runs can leave a world set as the current one, which is process-wide, so it
    /// is cleared here before the next test.
    /// </summary>
    public void Dispose()
    {
        World.ClearCurrent();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Only a path: the folder does not exist until the game or a test creates it.
    /// </summary>
    private string Data => Path.Combine(_folder, "data");

    private string TracePath => Path.Combine(_folder, "trace.jsonl");

    /// <summary>
    /// Linux lets /dev/full be opened but fails each write to it with "no space left", so the
    /// trouble comes while the trace is being written, not when it is opened.
    /// </summary>
    [Fact]
    public void A_trace_that_cannot_be_written_is_switched_off_with_one_note_and_the_game_plays_on()
    {
        var (code, _, errors) = Run(null, "--headless", "--seconds", "5", "--trace", "/dev/full", "--data-dir", Data);

        Assert.True(code == 0, $"exit {code}: {errors}");
        // Exactly one line may match: a note repeated for each failed write would fail here just
        // as a missing one would.
        Assert.Single(errors.Split('\n'), l => l.Contains("trace file /dev/full cannot be written", StringComparison.Ordinal));
        Assert.DoesNotContain("Unhandled", errors, StringComparison.Ordinal);
        // Losing the trace must not cost the settings, which still have to be saved.
        Assert.True(File.Exists(Path.Combine(Data, SettingsStore.FileName)));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void The_trace_reaches_the_disk_while_the_game_runs_and_a_quit_signal_ends_it_as_a_quit(string signal)
    {
        // Ten minutes is far longer than the two waits of 30 seconds below, so an exit within them
        // comes from the signal and not from the game's own time limit.
        using var game = Start("--headless", "--seconds", "600", "--trace", TracePath, "--data-dir", Data);

        // Within a second or so of the first events the file holds them, in whole lines.
        var lines = WaitForLines(l => l.Count >= 3, TimeSpan.FromSeconds(30));
        // Parsing throws on a line cut in the middle, so this checks wholeness as well as format.
        Assert.All(lines, l => JsonDocument.Parse(l).Dispose());

        Signal(game, signal);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), $"the game did not stop on SIG{signal}");
        Assert.Equal(0, game.ExitCode);
        var last = File.ReadAllLines(TracePath)[^1];
        // The closing event must be the very last line, which shows that the signal led to an
        // orderly end with the trace written out.
        Assert.Equal("quit", JsonDocument.Parse(last).RootElement.GetProperty("reason").GetString());

        // What the game had written of its settings is whole, and nothing half-written is left beside it.
        var settings = Path.Combine(Data, SettingsStore.FileName);
        // The signal may arrive before the game has saved anything, so a missing file is accepted;
        // one that exists must parse.
        if (File.Exists(settings))
        {
            JsonDocument.Parse(File.ReadAllText(settings)).Dispose();
        }

        // GetFiles throws when the folder is missing, hence the empty list for a game that never
        // created it.
        Assert.Empty(Directory.Exists(Data) ? Directory.GetFiles(Data, "*.tmp") : []);
    }

    /// <summary>
    /// Opening a pipe for writing normally blocks until someone reads from it, and nobody does
    /// here. A game that tried would hang and run into the two-minute limit in RunBuild.
    /// </summary>
    [Fact]
    public void A_trace_on_a_named_pipe_is_refused_with_a_note_and_the_game_plays_and_ends_on_time()
    {
        var pipe = Path.Combine(_folder, "pipe");
        using (var mkfifo = Process.Start("mkfifo", pipe))
        {
            mkfifo.WaitForExit();
        }

        var (code, _, errors) = Run(null, "--headless", "--seconds", "3", "--trace", pipe, "--data-dir", Data);

        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Single(errors.Split('\n'), l => l.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_games_on_one_data_folder_earning_different_medals_at_once_keep_both_over_several_runs()
    {
        // Whether two writers collide is a matter of timing, so the race is run three times, each
        // with a fresh shared folder and other seeds (7, 8 and 9).
        for (var run = 0; run < 3; run++)
        {
            var data = Path.Combine(_folder, $"shared{run}");
            var levels = new[] { "cow", "fish" };
            // ToList starts both games at once. Left lazy, the query would launch the second only
            // after the loop below had finished with the first, and they would never compete for
            // the file.
            var games = levels.Select(level => Launch(null, ["--headless", "--autoplay", "--level", level, "--seed", $"{run + 7}", "--seconds", "600",
                "--data-dir", data, "--trace", Path.Combine(_folder, $"{level}{run}.jsonl")])).ToList();
            foreach (var game in games)
            {
                // The output is drained before waiting, since a game blocked on a full pipe would
                // not exit.
                game.StandardOutput.ReadToEnd();
                Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)), "a game did not end");
                Assert.Equal(0, game.ExitCode);
                game.Dispose();
            }

            var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, SettingsStore.FileName))).RootElement;
            // A game may store its grade more than once, so the last "setting" event for the level
            // is the value to expect. Comparing with the trace avoids fixing in the test which
            // medal a seed earns.
            foreach (var level in levels)
            {
                // The grade each game wrote last is in the file: the other game's writes took nothing away.
                var written = File.ReadLines(Path.Combine(_folder, $"{level}{run}.jsonl"))
                    .Select(l => JsonDocument.Parse(l).RootElement)
                    .Last(e => e.GetProperty("event").GetString() == "setting" && e.GetProperty("key").GetString() == level)
                    .GetProperty("value").GetInt32();
                Assert.True(settings.TryGetProperty(level, out var grade), $"run {run + 1}: the {level} medal is gone: {settings}");
                Assert.Equal(written, grade.GetInt32());
            }

            // With both games gone, no temporary file from either one's saving may remain.
            Assert.Empty(Directory.GetFiles(data, "*.tmp"));
        }
    }

    [Fact]
    public void A_game_killed_outright_leaves_whole_lines_up_to_its_last_second()
    {
        using var game = Start("--headless", "--seconds", "600", "--autoplay", "--trace", TracePath, "--data-dir", Data);
        // Waits until autoplay has made a gesture, so the kill falls in the middle of play rather
        // than during loading.
        _ = WaitForLines(l => l.Any(x => x.Contains("\"gesture\"", StringComparison.Ordinal)), TimeSpan.FromSeconds(60));
        // On Unix this is SIGKILL, which the game cannot catch, so only what it had already
        // written out can be in the file.
        game.Kill();
        game.WaitForExit();

        var text = File.ReadAllText(TracePath);
        // The final newline proves the last line complete; the parse below then covers the lines
        // themselves.
        Assert.EndsWith("\n", text, StringComparison.Ordinal);
        Assert.All(text.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => JsonDocument.Parse(l).Dispose());
    }

    /// <summary>
    /// Each row is a file relative to the asset root and the text the message must contain. That
    /// text is not always the file name: the play sprite is looked for as "ui/play", without folder
    /// or extension.
    /// </summary>
    public static TheoryData<string, string> MissingFiles() => new()
    {
        { Path.Combine("sprites", "ui", "play.svg"), "ui/play" },
        { Path.Combine("voice", "1", "6.ogg"), Path.Combine("voice", "1", "6.ogg") },
        { Path.Combine("data", "voice.tsv"), "voice.tsv" },
        { Path.Combine("sprites", "cow", "hay.svg"), "hay.svg" },
        { Path.Combine("fonts", "Andika-Bold.ttf"), "Andika-Bold.ttf" },
        { Path.Combine("data", "localization.json"), "localization.json" },
    };

    [Theory]
    [MemberData(nameof(MissingFiles))]
    public void A_missing_file_of_the_game_stops_the_start_with_exit_1_and_a_message_naming_it(string file, string named)
    {
        // The damage is done to a copy, as the real assets serve the other tests too.
        var root = CopyOfAssets();
        File.Delete(Path.Combine(root, file));
        var errors = new StringWriter();

        var code = HeadlessRun.Run(new LaunchOptions { Headless = true, Seconds = 2, DataDir = Data, Trace = TracePath }, errors, root);

        Assert.Equal(GameHost.AssetsExitCode, code);
        Assert.Contains(named, errors.ToString(), StringComparison.Ordinal);
        // Stack trace lines in .NET begin with "   at ", so this rules out a raw exception dump in
        // place of a readable message.
        Assert.DoesNotContain("   at ", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is a file relative to the asset root and a damage name that the switch below must
    /// know: an unknown name falls to its default and puts a folder in the file's place.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles() => new()
    {
        { Path.Combine("data", "localization.json"), "cut" },
        { Path.Combine("data", "localization.json"), "empty" },
        { Path.Combine("data", "Data", "CrossID.json"), "random" },
        { Path.Combine("data", "Data", "CrossID.json"), "cut" },
        { Path.Combine("data", "voice.tsv"), "random" },
        { Path.Combine("data", "localization.json"), "a folder in its place" },
        { Path.Combine("data", "Data", "CrossID.json"), "unreadable" },
        { Path.Combine("fonts", "Andika-Regular.ttf"), "cut" },
        { Path.Combine("fonts", "Andika-Bold.ttf"), "cut" },
    };

    [SkippableTheory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_unreadable_file_of_the_game_stops_the_start_with_exit_1_and_a_message_naming_it(string file, string damage)
    {
        Skip.If(damage == "unreadable" && Environment.UserName == "root", "root reads a file whatever its mode");
        var root = CopyOfAssets();
        var path = Path.Combine(root, file);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "cut":
                // Keeps the first two fifths, rounded down: of 1000 bytes, 400 remain.
                File.WriteAllBytes(path, bytes[..(bytes.Length * 2 / 5)]);
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "random":
                // Scrambled but the same on every run, so a failure can be repeated: index 0 gives
                // 0, index 1 gives 239, and index 8 gives 120 xor 1, which is 121.
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)((i * 7919) ^ (i >> 3)))]);
                break;
            // Windows has no Unix file modes; there the guard fails and the case falls to the
            // default, a folder in the file's place.
            case "unreadable" when !OperatingSystem.IsWindows():
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            default:
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
        }

        var errors = new StringWriter();
        var code = HeadlessRun.Run(new LaunchOptions { Headless = true, Seconds = 2, DataDir = Data, Trace = TracePath }, errors, root);

        Assert.Equal(GameHost.AssetsExitCode, code);
        Assert.Contains(Path.GetFileName(file), errors.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The game runs as a user who may write in the data folder but not read the settings file in
    /// it. Folder rights alone would let it replace the file, so only its own restraint keeps the
    /// medals.
    /// </summary>
    [SkippableFact]
    public void A_settings_file_the_game_cannot_read_is_never_replaced_by_defaults()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"), "needs root and setpriv to run the game as another user");
        // The skip above has already ended the test off Linux; this check is the form the platform
        // analyzer recognises as a guard for the file mode calls below.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(Data);
        var settings = Path.Combine(Data, SettingsStore.FileName);
        const string medals = "{\"Character\":0,\"cow\":2}";
        File.WriteAllText(settings, medals);
        // Owner only, and the owner stays root, because Chown below changes the data folder and
        // not what is in it.
        File.SetUnixFileMode(settings, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        // Mode 755. A temporary folder is created for its owner alone, and the other user has to
        // pass through it to reach the data folder.
        File.SetUnixFileMode(_folder, (UnixFileMode)0b111_101_101);
        Chown(Data, "nobody");
        var home = Directory.CreateTempSubdirectory("sunnyfarm-nobody-").FullName;
        Chown(home, "nobody");

        // The prefix goes before "dotnet". The number 65534 must be the same user as the "nobody"
        // given to chown, and clearing the groups drops those inherited from root.
        var (code, _, errors) = Run(
            ["/usr/bin/setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", $"HOME={home}", "DOTNET_CLI_HOME=" + home],
            "--headless", "--seconds", "5", "--data-dir", Data);

        // This folder lies outside the one Dispose removes, and goes before the asserts so that a
        // failed one does not leave it behind.
        Directory.Delete(home, true);
        Assert.True(code == 0, $"exit {code}: {errors}");
        Assert.Equal(medals, File.ReadAllText(settings));
        Assert.Single(errors.Split('\n'), l => l.Contains("cannot be read", StringComparison.Ordinal));
        // Nothing else may appear in the folder, neither a temporary file nor a second settings
        // file.
        Assert.Equal([settings], Directory.GetFileSystemEntries(Data));
    }

    [SkippableFact]
    public void A_file_of_the_game_it_is_not_allowed_to_read_stops_the_start_with_exit_1_naming_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"), "needs root and setpriv to run the game as another user");
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // A copy of the built game whose data file only its owner may read, run as another user.
        var built = Path.GetDirectoryName(WindowRunTests.FindExecutable())!;
        var game = Path.Combine(_folder, "game");
        // The whole build is copied so that the mode change below touches only this test's copy of
        // the data file.
        foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(game, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        var unreadable = Path.Combine(game, "assets", "data", "Data", "CrossID.json");
        File.SetUnixFileMode(unreadable, UnixFileMode.None);
        File.SetUnixFileMode(_folder, (UnixFileMode)0b111_101_101);
        Directory.CreateDirectory(Data);
        Chown(Data, "nobody");
        var home = Directory.CreateTempSubdirectory("sunnyfarm-nobody-").FullName;
        Chown(home, "nobody");

        // XDG_CACHE_HOME is set again here because Launch points it into the test folder, which
        // belongs to root and which this user cannot write to.
        var (code, _, errors) = RunBuild(
            Path.Combine(game, Path.GetFileName(WindowRunTests.FindExecutable())),
            ["/usr/bin/setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", $"HOME={home}", "DOTNET_CLI_HOME=" + home, "XDG_CACHE_HOME=" + home],
            "--headless", "--seconds", "2", "--data-dir", Data);

        Directory.Delete(home, true);
        Assert.True(code == GameHost.AssetsExitCode, $"exit {code}: {errors}");
        Assert.Contains("CrossID.json", errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
    }

    /// <summary>
    /// Changes the one path only, not a folder's contents; the settings test depends on that.
    /// </summary>
    private static void Chown(string path, string user)
    {
        using var p = Process.Start("chown", [user, path]);
        p.WaitForExit();
    }

    /// <summary>
    /// Folders are made first because File.Copy does not create them. It also refuses to overwrite,
    /// so a test can call this once.
    /// </summary>
    private string CopyOfAssets()
    {
        var from = AssetPaths.FindAssetsRoot();
        var to = Path.Combine(_folder, "assets");
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }

        return to;
    }

    /// <summary>
    /// Reads the whole trace afresh every 100 ms and returns the lines of the first reading that
    /// satisfies the condition; a file not yet there counts as not enough. Running out of time
    /// throws, so callers need not check the result.
    /// </summary>
    private List<string> WaitForLines(Func<List<string>, bool> enough, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (File.Exists(TracePath))
            {
                // The game still has the file open for writing, so the sharing mode must permit a
                // writer.
                using var stream = new FileStream(TracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                var lines = new StreamReader(stream).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
                if (enough(lines))
                {
                    return lines;
                }
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The trace file did not fill in time.");
    }

    /// <summary>
    /// Process offers no way to send a chosen signal, so the kill command does it, for example
    /// "kill -TERM 1234".
    /// </summary>
    private static void Signal(Process game, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    private Process Start(params string[] args) => Launch(null, args);

    /// <summary>
    /// Joins prefix, "dotnet", the game's path and its arguments; the first word becomes the
    /// program and the rest its arguments. Without a prefix that program is dotnet itself, with one
    /// it is setpriv, which in the end runs dotnet. The caller owns the process and must read its
    /// redirected output.
    /// </summary>
    private Process Launch(string[]? prefix, string[] args, string? executable = null)
    {
        var all = (prefix ?? []).Concat(["dotnet", executable ?? WindowRunTests.FindExecutable()]).Concat(args).ToList();
        var psi = new ProcessStartInfo(all[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = _folder };
        foreach (var a in all.Skip(1))
        {
            // Adding arguments one by one leaves the quoting to .NET, so paths with spaces arrive
            // whole.
            psi.ArgumentList.Add(a);
        }

        // Keeps the game's cache inside the test folder, away from that of the user running the
        // tests.
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache");
        return Process.Start(psi)!;
    }

    private (int Code, string Output, string Errors) Run(string[]? prefix, params string[] args) => RunBuild(null, prefix, args);

    private (int Code, string Output, string Errors) RunBuild(string? executable, string[]? prefix, params string[] args)
    {
        using var game = Launch(prefix, args, executable);
        // Both streams are read while the game runs. Reading one to its end first could deadlock,
        // with the game stuck writing to the other's full pipe.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            // Ends the whole process tree, so that a hung game does not outlive its test.
            game.Kill(true);
            throw new TimeoutException("The game did not stop within two minutes.");
        }

        return (game.ExitCode, output.Result, errors.Result);
    }
}
