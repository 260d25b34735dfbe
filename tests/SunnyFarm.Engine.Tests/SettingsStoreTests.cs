/*
 * Checks that SettingsStore keeps its whole-number settings from one start to the next, even when
 * the file is damaged, unreadable, oversized, half written or shared by two running games. Most
 * tests put a file in place or let one store write, then open a new store on the same folder to
 * see what the next start would read. Damaged content is set aside under a name with .bad, and
 * writes go through a file ending in .tmp. xUnit makes a new instance for each case, so each has a
 * folder of its own, which Dispose removes.
 */
using System.Text;
using System.Text.Json;

namespace SunnyFarm.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. The tests that need the folder beforehand create it themselves,
    /// as the first test checks that opening a store does not.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunnyfarm-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, SettingsStore.FileName);

    public void Dispose()
    {
        // Some tests never write to disk, and deleting a folder that does not exist would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void Values_written_are_read_back_by_a_new_store_and_the_folder_is_made_on_the_first_write()
    {
        var store = new SettingsStore(_folder);
        Assert.False(Directory.Exists(_folder));
        Assert.Equal(1, store.GetInt("Character", 1));
        // Asking for a missing key returns the fallback without storing it.
        Assert.False(store.HasKey("Character"));

        store.SetInt("Character", 2);
        store.SetInt("cow", 0);
        store.SetInt("Rate", -7);
        store.SetInt("Character", 3);

        var again = new SettingsStore(_folder);
        Assert.Equal(3, again.GetInt("Character", 1));
        // The fallback differs from the stored 0, so a lost key cannot pass for a stored zero.
        Assert.Equal(0, again.GetInt("cow", -1));
        Assert.Equal(-7, again.GetInt("Rate"));
        Assert.True(again.HasKey("cow"));
        Assert.False(again.HasKey("pig"));
        Assert.Null(again.LastProblem);
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Keeps the order in which the store lists its values, so comparing the text checks that order
    /// too: capitals come before small letters, as in "Voice=0,cow=2", whatever the order in the
    /// file.
    /// </summary>
    private static string Listed(IEnumerable<KeyValuePair<string, int>> values) => string.Join(",", values.Select(p => $"{p.Key}={p.Value}"));

    /// <summary>Damaged files, and what can still be read from each (key=value, in key order).</summary>
    public static TheoryData<string, byte[], string> DamagedFiles() => new()
    {
        { "bad JSON", Bytes("{\"Character\": 2,"), "Character=2" },
        { "cut in a value", Bytes("{\"cow\":2,\"fish\":1,\"pig\":\"1"), "cow=2,fish=1" },
        { "a JSON array", Bytes("[1, 2, 3]"), "" },
        { "a JSON string", Bytes("\"Character\""), "" },
        { "empty", [], "" },
        { "binary junk", [0x00, 0xFF, 0xFE, 0x7B, 0x80, 0x22, 0xC3, 0x28, 0x1F, 0x8B, 0x08], "" },
        { "a flipped bit in a key", [.. Bytes("{\"Voice\":0,\"c"), 0xEF, .. Bytes("w\":2,\"fish\":1}")], "Voice=0,fish=1" },
        { "a lone surrogate key", Bytes("{\"\\ud800\":1,\"cow\":2}"), "cow=2" },
        { "a lone surrogate value", Bytes("{\"pig\":\"\\udc00\",\"cow\":1}"), "cow=1" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_whole_and_what_can_still_be_read_is_kept(string kind, byte[] content, string readable)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(FilePath, content);

        // Opening the store does all the work: it salvages complete pairs, sets the file aside and
        // writes a new one. In the row cut inside pig's value, cow and fish are complete and stay,
        // while pig is dropped.
        var store = new SettingsStore(_folder);

        Assert.Equal(readable, Listed(store.Values));
        Assert.Contains("damaged", store.LastProblem, StringComparison.Ordinal);
        // Compared as bytes, since some rows are not valid UTF-8 and would not survive being read
        // as text.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".bad"));

        // What was read is in the live file at once, before anything is earned: the next start has it, with no note.
        var next = new SettingsStore(_folder);
        Assert.Equal(readable, Listed(next.Values));
        Assert.Null(next.LastProblem);

        store.SetInt("Character", 3);
        Assert.Equal(3, new SettingsStore(_folder).GetInt("Character", 1));
        // The later writes must leave the set-aside copy alone, as it holds what could not be
        // salvaged.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".bad"));
        // The kind only labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = kind;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1 << 20)]
    [InlineData(10 << 20)]
    public void A_file_with_a_byte_order_mark_or_of_any_reasonable_size_is_read(int padding)
    {
        Directory.CreateDirectory(_folder);
        // The first three bytes are the UTF-8 byte order mark. JSON allows spaces between its
        // parts, so the file stays valid at 10 MiB of padding, and Voice is found only if it is
        // read to the end.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Bytes("{\"cow\":2," + new string(' ', padding) + "\"Voice\":0}")]);

        var store = new SettingsStore(_folder);

        Assert.Equal("Voice=0,cow=2", Listed(store.Values));
        Assert.Null(store.LastProblem);
        Assert.False(File.Exists(FilePath + ".bad"));
    }

    [Fact]
    public void A_file_too_large_to_be_settings_is_moved_aside_whole_unread()
    {
        Directory.CreateDirectory(_folder);
        const long size = SettingsFile.MaxBytes + 4096L;
        using (var fs = File.Create(FilePath))
        {
            fs.Write(Bytes("{\"cow\":2,"));
            // Extends the file past the limit without writing the bytes one by one. It begins with
            // a readable cow, which would turn up in the last check if the content had been
            // salvaged.
            fs.SetLength(size);
        }

        var store = new SettingsStore(_folder);

        Assert.Contains("damaged", store.LastProblem, StringComparison.Ordinal);
        Assert.Equal(size, new FileInfo(FilePath + ".bad").Length);
        // Nothing was read, so there is nothing to write back, and the live file stays away until
        // the first SetInt.
        Assert.False(File.Exists(FilePath));
        store.SetInt("fish", 1);
        Assert.Equal("fish=1", Listed(new SettingsStore(_folder).Values));
    }

    [Fact]
    public void A_damaged_symlinked_file_is_set_aside_by_renaming_the_link_and_its_target_is_never_copied()
    {
        Directory.CreateDirectory(_folder);
        var elsewhere = Path.Combine(_folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "passwd");
        // This is not JSON, so the store treats the file as damaged.
        File.WriteAllText(target, "root:x:0:0:root:/root:/bin/sh\n");
        File.CreateSymbolicLink(FilePath, target);

        var store = new SettingsStore(_folder);
        store.SetInt("cow", 0);

        // The .bad entry is still a link to the same target, which shows that it was renamed; a
        // copy would be an ordinary file with the target's content.
        Assert.Equal(target, new FileInfo(FilePath + ".bad").LinkTarget);
        Assert.Equal("root:x:0:0:root:/root:/bin/sh\n", File.ReadAllText(target));
        // The write made an ordinary file in the link's place instead of writing through the link.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Equal("cow=0", Listed(new SettingsStore(_folder).Values));
    }

    [Fact]
    public void A_stale_temporary_file_from_an_interrupted_write_loses_nothing()
    {
        var store = new SettingsStore(_folder);
        store.SetInt("Character", 2);
        store.SetInt("fish", 1);
        // The 9 differs from the stored 2, so it would show if the leftover were taken for the
        // settings.
        File.WriteAllText(FilePath + ".tmp", "{\"Character\": 9, garbage");

        var again = new SettingsStore(_folder);
        Assert.Equal(2, again.GetInt("Character"));
        Assert.Equal(1, again.GetInt("fish"));
        Assert.Null(again.LastProblem);

        again.SetInt("horse", 0);
        var third = new SettingsStore(_folder);
        Assert.Equal(2, third.GetInt("Character"));
        Assert.Equal(0, third.GetInt("horse", -1));
    }

    [Fact]
    public void A_write_that_cannot_finish_keeps_the_stored_file_whole_and_does_not_throw()
    {
        // A fixed temporary name lets the test block the very path that the next write will use.
        var store = new SettingsStore(_folder) { TemporaryName = path => path + ".tmp" };
        store.SetInt("Character", 2);

        // The temporary file cannot be made: a folder stands in its place.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("cow", 1);

        Assert.NotNull(store.LastProblem);
        // The value counts in memory although it did not reach the disk, where a second store
        // still finds the last complete write.
        Assert.Equal(1, store.GetInt("cow"));
        var meanwhile = new SettingsStore(_folder);
        Assert.Equal(2, meanwhile.GetInt("Character"));
        Assert.False(meanwhile.HasKey("cow"));

        // Once writing works again, the next write carries everything.
        Directory.Delete(FilePath + ".tmp");
        store.SetInt("pig", 1);
        var after = new SettingsStore(_folder);
        Assert.Equal(2, after.GetInt("Character"));
        Assert.Equal(1, after.GetInt("cow"));
        Assert.Equal(1, after.GetInt("pig"));
    }

    [Fact]
    public void Every_write_is_announced_with_its_key_and_value()
    {
        // Without a folder the store works in memory only and has no file path.
        var store = new SettingsStore(null);
        var written = new List<(string, int)>();
        store.Written += (k, v) => written.Add((k, v));

        store.SetInt("Voice", 0);
        // Writing the same value again is announced too, so a listener cannot take the event to
        // mean that the value changed.
        store.SetInt("Voice", 0);
        store.SetInt("Rate", 1);

        Assert.Equal([("Voice", 0), ("Voice", 0), ("Rate", 1)], written);
        Assert.Null(store.FilePath);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a named pipe")]
    public void A_file_that_cannot_be_read_is_never_overwritten_and_the_game_plays_on_in_memory(string kind)
    {
        Directory.CreateDirectory(_folder);
        if (kind == "a folder")
        {
            Directory.CreateDirectory(FilePath);
        }
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", FilePath);
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opened without blocking: a pipe with no writer does not hang the start.
        var store = new SettingsStore(_folder);
        Assert.True(store.IsHeldBack);
        Assert.Contains("cannot be read", store.LastProblem, StringComparison.Ordinal);
        var note = store.LastProblem;

        store.SetInt("Voice", 0);
        store.SetInt("cow", 2);
        Assert.Equal(2, store.GetInt("cow"));
        // Later writes neither clear nor replace the note from the start while the file is held
        // back.
        Assert.Equal(note, store.LastProblem);
        // The obstacle is the sole entry in the folder: no .bad or .tmp file was made beside it.
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(_folder));

        // Readable again (here: the obstacle is gone and the file is back): the next write keeps both.
        if (kind == "a folder")
        {
            Directory.Delete(FilePath);
        }
        else
        {
            File.Delete(FilePath);
        }

        File.WriteAllText(FilePath, "{\"Character\":0,\"pig\":1}");
        // The write reads the file again and merges it: Character and pig come from the disk, cow
        // from what was set while the file was held back, and sheep from this call.
        store.SetInt("sheep", 1);
        var after = new SettingsStore(_folder);
        Assert.Equal((0, 1, 2, 1), (after.GetInt("Character", 1), after.GetInt("pig"), after.GetInt("cow"), after.GetInt("sheep")));
    }

    [Fact]
    public void Values_that_are_not_whole_32_bit_numbers_are_read_as_what_they_mean_and_the_original_is_kept()
    {
        Directory.CreateDirectory(_folder);
        // 2.0 and "2" both mean 2. The value 2147483648 is one above the largest int, so it and
        // 1e308 become int.MaxValue, −1e400 becomes int.MinValue, and true is no number, so its
        // key is left out.
        const string original = "{\"cow\":2.0,\"pig\":\"2\",\"duck\":1e308,\"horse\":2147483648,\"fish\":-1e400,\"sheep\":2,\"odd\":true}";
        File.WriteAllText(FilePath, original);

        var store = new SettingsStore(_folder);
        Assert.Equal(2, store.GetInt("cow"));
        Assert.Equal(2, store.GetInt("pig"));
        Assert.Equal(int.MaxValue, store.GetInt("duck"));
        Assert.Equal(int.MaxValue, store.GetInt("horse"));
        Assert.Equal(int.MinValue, store.GetInt("fish"));
        Assert.Equal(2, store.GetInt("sheep"));
        Assert.False(store.HasKey("odd"));
        Assert.Contains("cow", store.LastProblem, StringComparison.Ordinal);
        // Reading alone sets nothing aside. The original is copied only when the first write is
        // about to replace it, as checked below.
        Assert.False(File.Exists(FilePath + ".bad"));

        store.SetInt("Voice", 0);
        Assert.Equal(original, File.ReadAllText(FilePath + ".bad"));
        Assert.Equal(2, new SettingsStore(_folder).GetInt("cow"));
    }

    [Fact]
    public void Each_damaged_file_is_kept_a_few_at_most_and_a_stray_temporary_file_is_removed()
    {
        Directory.CreateDirectory(_folder);
        for (var i = 1; i <= SettingsStore.KeptAside + 2; i++)
        {
            File.WriteAllText(FilePath, $"damaged {i}");
            File.WriteAllText(FilePath + ".tmp", "{\"half\": wri");
            _ = new SettingsStore(_folder);
            Assert.False(File.Exists(FilePath + ".tmp"));
        }

        // The newest five are kept; the oldest made way.
        var kept = Directory.GetFiles(_folder, SettingsStore.FileName + ".bad*").Select(File.ReadAllText).Order().ToList();
        // With five kept, seven rounds leave "damaged 3" to "damaged 7". The files are sorted as
        // text, which matches the order of the numbers only while they have one digit.
        Assert.Equal(Enumerable.Range(3, SettingsStore.KeptAside).Select(i => $"damaged {i}"), kept);
    }

    [Fact]
    public void A_start_removes_only_the_temporary_files_no_living_game_owns()
    {
        Directory.CreateDirectory(_folder);
        // Stands for a game that is still running: all that matters is that its process is alive
        // when the store opens.
        using var living = System.Diagnostics.Process.Start("sleep", "60");
        using var gone = System.Diagnostics.Process.Start("true");
        gone.WaitForExit();
        // The process id in the name tells whose file it is. A name without an id belongs to no
        // running game and is removed as well.
        var ofLiving = $"{FilePath}.{living.Id}.0a1b.tmp";
        var ofGone = $"{FilePath}.{gone.Id}.0a1b.tmp";
        var unnamed = FilePath + ".tmp";
        foreach (var file in new[] { ofLiving, ofGone, unnamed })
        {
            File.WriteAllText(file, "{\"half\": wri");
        }

        _ = new SettingsStore(_folder);

        // Stopped before the checks, so a failing one does not leave the process running.
        living.Kill();
        Assert.True(File.Exists(ofLiving));
        Assert.False(File.Exists(ofGone));
        Assert.False(File.Exists(unnamed));
    }

    [Fact]
    public void Two_games_on_one_folder_keep_each_others_keys_and_the_better_grade_of_each_medal()
    {
        static bool IsMedal(string key) => key is "cow" or "fish" or "duck";
        var a = new SettingsStore(_folder) { KeepsHighest = IsMedal };
        // Opened before a writes anything, so b's own copy starts without a's keys and each write
        // has to take in what is on disk.
        var b = new SettingsStore(_folder) { KeepsHighest = IsMedal };

        a.SetInt("fish", 0);
        a.SetInt("cow", 2);
        b.SetInt("duck", 0);
        b.SetInt("cow", 1); // b's copy was from before a's cow: the better grade stays
        b.SetInt("Voice", 2);
        a.SetInt("Character", 3);

        // Voice and duck were written by b and survive a's later write of Character, so a write
        // adds to the file and does not replace it with the writer's own copy.
        Assert.Equal("Character=3,Voice=2,cow=2,duck=0,fish=0", Listed(new SettingsStore(_folder).Values));
        // The better grade also reaches b's memory, not only the file.
        Assert.Equal(2, b.GetInt("cow"));

        // A game that knows nothing of this (an older copy) writes a lower grade: the next write puts it back.
        File.WriteAllText(FilePath, "{\"cow\":0,\"duck\":0,\"fish\":0}");
        a.SetInt("Voice", 1);
        // Character was gone from the file and comes back from a's memory, as does the higher cow.
        // Voice is no medal, so the latest write counts and it goes down from 2 to 1.
        Assert.Equal("Character=3,Voice=1,cow=2,duck=0,fish=0", Listed(new SettingsStore(_folder).Values));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void Two_games_writing_at_the_same_time_lose_no_medal_over_many_writes()
    {
        // How the two threads interleave differs from run to run, so several runs give a clash
        // more chances to show.
        for (var run = 0; run < 5; run++)
        {
            var folder = Path.Combine(_folder, $"run{run}");
            using var start = new Barrier(2);
            // The threads write different keys, a0 to a39 and b0 to b39, so a write that overwrote
            // the other's work would leave fewer than 80.
            var games = new[] { "a", "b" }.Select(name => new Thread(() =>
            {
                var store = new SettingsStore(folder) { KeepsHighest = _ => true };
                // Holds each thread until both have opened their stores, so the writes really
                // overlap.
                start.SignalAndWait();
                for (var i = 0; i < 40; i++)
                {
                    store.SetInt($"{name}{i}", i % 3);
                }
            })).ToArray();
            // The array fixes the two threads. Going through the lazy Select a second time would
            // make new ones, and Join would then be called on threads that never started.
            Array.ForEach(games, g => g.Start());
            Array.ForEach(games, g => g.Join());

            var after = new SettingsStore(folder);
            Assert.Equal(80, after.Values.Count);
            Assert.Null(after.LastProblem);
            Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
        }
    }

    [Theory]
    [InlineData("/home/ann/.config-elsewhere", "/home/ann/.config-elsewhere/sunny-farm")]
    [InlineData("relative/config", null)]
    [InlineData("", null)]
    public void A_relative_config_home_is_ignored(string xdg, string? expected)
    {
        // The variables are looked up through a function, so the test can supply a value without
        // changing the environment of the whole process.
        var folder = SettingsStore.DefaultFolder(name => name == "XDG_CONFIG_HOME" ? xdg : null);
        // DoNotVerify returns the path even if the home folder does not exist, where the default
        // would give an empty string.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        // A null in the row means that the value is ignored and the folder falls back to .config
        // in the user's home.
        Assert.Equal(expected ?? Path.Combine(home, ".config", "sunny-farm"), folder);
    }
}
