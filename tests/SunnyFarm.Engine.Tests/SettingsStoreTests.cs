using System.Text;
using System.Text.Json;

namespace SunnyFarm.Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sunnyfarm-settings-" + Guid.NewGuid().ToString("N"));

    private string FilePath => Path.Combine(_folder, SettingsStore.FileName);

    public void Dispose()
    {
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
        Assert.False(store.HasKey("Character"));

        store.SetInt("Character", 2);
        store.SetInt("cow", 0);
        store.SetInt("Rate", -7);
        store.SetInt("Character", 3);

        var again = new SettingsStore(_folder);
        Assert.Equal(3, again.GetInt("Character", 1));
        Assert.Equal(0, again.GetInt("cow", -1));
        Assert.Equal(-7, again.GetInt("Rate"));
        Assert.True(again.HasKey("cow"));
        Assert.False(again.HasKey("pig"));
        Assert.Null(again.LastProblem);
        using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
        Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
    }

    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "bad JSON", Encoding.UTF8.GetBytes("{\"Character\": 2,") },
        { "a JSON array", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "a JSON string", Encoding.UTF8.GetBytes("\"Character\"") },
        { "empty", [] },
        { "binary junk", [0x00, 0xFF, 0xFE, 0x7B, 0x80, 0x22, 0xC3, 0x28, 0x1F, 0x8B, 0x08] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_defaults_are_used(string kind, byte[] content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllBytes(FilePath, content);

        var store = new SettingsStore(_folder);

        Assert.Equal(1, store.GetInt("Character", 1));
        Assert.Empty(store.Values);
        Assert.NotNull(store.LastProblem);
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".bad"));

        store.SetInt("Character", 2);
        Assert.Equal(2, new SettingsStore(_folder).GetInt("Character", 1));
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".bad"));
        _ = kind;
    }

    [Fact]
    public void A_stale_temporary_file_from_an_interrupted_write_loses_nothing()
    {
        var store = new SettingsStore(_folder);
        store.SetInt("Character", 2);
        store.SetInt("fish", 1);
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
        var store = new SettingsStore(_folder);
        store.SetInt("Character", 2);

        // The temporary file cannot be made: a folder stands in its place.
        Directory.CreateDirectory(FilePath + ".tmp");
        store.SetInt("cow", 1);

        Assert.NotNull(store.LastProblem);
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
        var store = new SettingsStore(null);
        var written = new List<(string, int)>();
        store.Written += (k, v) => written.Add((k, v));

        store.SetInt("Voice", 0);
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
        Assert.Equal(note, store.LastProblem);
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
        store.SetInt("sheep", 1);
        var after = new SettingsStore(_folder);
        Assert.Equal((0, 1, 2, 1), (after.GetInt("Character", 1), after.GetInt("pig"), after.GetInt("cow"), after.GetInt("sheep")));
    }

    [Fact]
    public void Values_that_are_not_whole_32_bit_numbers_are_read_as_what_they_mean_and_the_original_is_kept()
    {
        Directory.CreateDirectory(_folder);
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
        Assert.Equal(Enumerable.Range(3, SettingsStore.KeptAside).Select(i => $"damaged {i}"), kept);
    }

    [Theory]
    [InlineData("/home/ann/.config-elsewhere", "/home/ann/.config-elsewhere/sunny-farm")]
    [InlineData("relative/config", null)]
    [InlineData("", null)]
    public void A_relative_config_home_is_ignored(string xdg, string? expected)
    {
        var folder = SettingsStore.DefaultFolder(name => name == "XDG_CONFIG_HOME" ? xdg : null);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        Assert.Equal(expected ?? Path.Combine(home, ".config", "sunny-farm"), folder);
    }
}
