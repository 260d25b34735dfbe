/*
 * Checks the loading of voice clips and of the voice script, mostly with bad input. OggClipLoader
 * is tried in both its ways, Load decoding the whole file at once and Open putting the decoding
 * off until Samples is read, and both must report an unreadable file as a ContentException with
 * its path. VoiceLibrary must instead go on past bad files and collect the errors, while
 * VoiceScript.Parse stops at the first fault. Broken files are made in a temporary folder, partly
 * from copies of committed clips.
 */
using SunnyFarm.Content.Voice;

namespace SunnyFarm.Content.Tests.Voice;

public sealed class VoiceLoadingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("voice-tests-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Decoded whole, and kept compressed until spoken: a bad file is caught by either.</summary>
    private static readonly Func<string, string, SunnyFarm.Engine.AudioClip>[] Loaders = [OggClipLoader.Load, OggClipLoader.Open];

    /// <summary>
    /// Gives the path of a committed clip. Tests copy it or read its bytes before damaging
    /// anything, so the assets stay as they are.
    /// </summary>
    private static string RealClip(int set, int id)
    {
        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)!;
        return VoiceLibrary.FilePath(Path.Combine(root, AssetPaths.AssetsFolderName), set, id);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x4F, 0x67, 0x67, 0x53, 1, 2, 3 })] // "OggS" and then nothing sensible
    [InlineData(new byte[] { 0x52, 0x49, 0x46, 0x46, 0, 0, 0, 0, 0x57, 0x41, 0x56, 0x45 })] // a wave header
    public void Unreadable_file_is_reported_with_its_path(byte[] content)
    {
        var path = Path.Combine(_dir, "bad.ogg");
        File.WriteAllBytes(path, content);

        // Open has to fail here too, before Samples is ever read, so a bad file shows up at
        // loading and not when the line is spoken.
        foreach (var load in Loaders)
        {
            var e = Assert.Throws<ContentException>(() => load(path, "voice/0/1"));

            Assert.Contains(path, e.Message, StringComparison.Ordinal);
            Assert.Equal(path, e.FilePath);
        }
    }

    [Fact]
    public void Truncated_file_is_reported_with_its_path()
    {
        var bytes = File.ReadAllBytes(RealClip(0, 6));
        var path = Path.Combine(_dir, "cut.ogg");
        // Keeps the first twentieth of the bytes, so the file begins as a real clip does and then
        // breaks off.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 20)]);

        foreach (var load in Loaders)
        {
            var e = Assert.Throws<ContentException>(() => load(path, "voice/0/6"));

            Assert.Contains(path, e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Missing_file_is_reported_with_its_path()
    {
        // The parent folder is missing as well as the file, which .NET reports with a different
        // exception from a missing file alone; the caller must still get a ContentException.
        var path = Path.Combine(_dir, "nowhere", "7.ogg");

        var e = Assert.Throws<ContentException>(() => OggClipLoader.Load(path, "voice/0/7"));

        Assert.Contains(path, e.Message, StringComparison.Ordinal);
        Assert.Contains("missing", e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 87)] // its decoder gives a little more than the stream's length
    public void A_line_kept_compressed_is_decoded_when_asked_for_as_the_whole_file_would_be(int set, int id)
    {
        var path = RealClip(set, id);

        var opened = OggClipLoader.Open(path, "voice/x");
        var whole = OggClipLoader.Load(path, "voice/x");

        // This must come before the first read of Samples, which decodes the clip and would make
        // HoldsSamples true. The length is already known at this point without any samples.
        Assert.False(opened.HoldsSamples);
        Assert.Equal(whole.Length, opened.Length);
        Assert.Equal(whole.Samples, opened.Samples);
        // Releasing drops the decoded samples but not the clip: the next read of Samples decodes
        // them again, to the same count.
        opened.ReleaseSamples();
        Assert.False(opened.HoldsSamples);
        Assert.Equal(whole.Samples.Length, opened.Samples.Length);
    }

    [Fact]
    public void Every_shipped_line_read_from_its_pages_has_the_decoder_s_format_and_length()
    {
        var root = AssetPaths.FindRepositoryRoot(AppContext.BaseDirectory)!;
        var files = Directory.GetFiles(Path.Combine(root, AssetPaths.AssetsFolderName, VoiceLibrary.FolderName), "*.ogg", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // The loop body runs on several threads at once, so the faults go into a thread-safe bag
        // and are asserted after the loop, which lists every wrong file in one run.
        var wrong = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, file =>
        {
            var opened = OggClipLoader.Open(file, "voice/x");
            using var reader = new NVorbis.VorbisReader(file);
            // The channel count cancels out, so 44100 samples per channel at 22050 Hz make 2
            // seconds. The lengths are compared without tolerance below, so a change in the order
            // of this float arithmetic could make equal clips differ.
            var seconds = reader.TotalSamples * reader.Channels / (float)(reader.SampleRate * reader.Channels);
            if (opened.Length != seconds || opened.Channels != reader.Channels || opened.SampleRate != reader.SampleRate)
            {
                wrong.Add($"{file}: {opened.Length} s {opened.Channels}x{opened.SampleRate} Hz, decoder {seconds} s {reader.Channels}x{reader.SampleRate}");
            }
        });

        Assert.Empty(wrong);
    }

    /// <summary>
    /// The value is the number of bytes kept from the start of a real clip.
    /// </summary>
    [Theory]
    [InlineData(200)] // inside the identification page
    [InlineData(3000)] // inside the setup header's code books
    public void A_file_cut_inside_its_headers_is_reported_with_its_path(int keep)
    {
        var bytes = File.ReadAllBytes(RealClip(0, 6));
        var path = Path.Combine(_dir, "cut.ogg");
        File.WriteAllBytes(path, bytes[..keep]);

        foreach (var load in Loaders)
        {
            var e = Assert.Throws<ContentException>(() => load(path, "voice/0/6"));

            Assert.Contains(path, e.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_line_damaged_after_its_start_plays_as_silence()
    {
        var path = Path.Combine(_dir, "6.ogg");
        File.Copy(RealClip(0, 6), path);
        // The clip is opened while the file is still good, so its headers pass; the damage comes
        // between opening and the first decoding.
        var clip = OggClipLoader.Open(path, "voice/0/6");

        File.WriteAllText(path, "not a sound any more");

        // Reading Samples goes back to the file, finds no sound there and gives an empty array
        // where opening would have thrown.
        Assert.Empty(clip.Samples);
    }

    [Fact]
    public void Library_keeps_the_good_lines_and_lists_the_bad_files()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "voice", "0"));
        File.Copy(RealClip(0, 3), VoiceLibrary.FilePath(_dir, 0, 3));
        // A copy of clip 6 stored under 40 shows that the id is taken from the file name and not
        // from the content.
        File.Copy(RealClip(0, 6), VoiceLibrary.FilePath(_dir, 0, 40));
        File.WriteAllText(VoiceLibrary.FilePath(_dir, 0, 5), "not a sound");
        File.Copy(RealClip(0, 6), Path.Combine(_dir, "voice", "0", "hello.ogg"));

        var library = VoiceLibrary.Load(_dir);

        Assert.Equal([3, 40], library.Ids);
        Assert.Equal("voice/0/40", library.Get(0, 40)?.Name);
        Assert.Null(library.Get(0, 5));
        // A set without a folder, an id whose file was bad and an unknown clip name all give null,
        // not an exception.
        Assert.Null(library.Get(1, 3));
        Assert.Null(library.Get(2, 3));
        Assert.Null(library.GetClip("effect/3"));
        var messages = library.Errors.Select(e => e.Message).ToList();
        // The bad file, the stray name and one missing folder for every other set that speaks (set 2 has none).
        Assert.Equal(2 + VoiceLanguages.Spoken.Count - 1, messages.Count);
        Assert.Contains(messages, m => m.Contains(VoiceLibrary.FilePath(_dir, 0, 5), StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("hello.ogg", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("voice set 1", StringComparison.Ordinal));
        Assert.Contains(messages, m => m.Contains("voice set 9", StringComparison.Ordinal));
        Assert.DoesNotContain(messages, m => m.Contains("voice set 2", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("id\ten\tpt\n0\tHi\tOi\n", "header")]
    [InlineData("id\tname\ten\tpt\n0\tHi\tOi\n", "line 2, has 3 columns")]
    [InlineData("id\tname\ten\tpt\n0\tHi\tHi\tOi\tOla\n", "line 2, has 5 columns")]
    [InlineData("id\tname\ten\tpt\n0\tHi\tHi\tOi\nx\tHo\tHi\tOi\n", "line 3, starts with 'x'")]
    [InlineData("id\tname\ten\tpt\n0\tHi\tHi\tOi\n0\tHo\tHo\tOu\n", "line 3, repeats the id 0")]
    [InlineData("id\tname\ten\tpt\n0\tHi\tHi\tOi\n1\tHi\tHo\tOu\n", "line 3, repeats the name Hi")]
    [InlineData("id\tname\ten\tpt\n0\t\tHi\tOi\n", "line 2, needs a name")]
    [InlineData("id\tname\ten\tpt\n0\tsay hi\tHi\tOi\n", "got 'say hi'")]
    [InlineData("id\tname\ten\tpt\txx\n0\tHi\tHi\tOi\tXi\n", "column 'xx'")]
    [InlineData("id\tname\ten\tpt\tpl\tpl\n0\tHi\tHi\tOi\tHej\tHej\n", "column 'pl'")]
    [InlineData("id\tname\ten\tpt\tpl\n0\tHi\tHi\tOi\n", "line 2, has 4 columns instead of 5")]
    public void Malformed_script_names_the_file_and_line(string text, string expected)
    {
        var e = Assert.Throws<ContentException>(() => VoiceScript.Parse(text, "voice.tsv"));

        Assert.Contains("'voice.tsv'", e.Message, StringComparison.Ordinal);
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Script_reads_empty_lines_of_unused_ids_and_windows_line_ends()
    {
        // Row 62 has its four columns, all empty after the id, and counts as unused. The name may
        // be left out there because the row has no words; a row with words and no name is refused.
        var script = VoiceScript.Parse("id\tname\ten\tpt\r\n0\tHi\tHi!\tOi!\r\n62\t\t\t\r\n", "voice.tsv");

        Assert.Equal("Oi!", script.Get(0)?.Text(1));
        Assert.Equal("Hi", script.Get(0)?.Name);
        Assert.True(script.Get(62)?.IsUnused);
        // An id without a row gives null, which differs from a row that is present but unused.
        Assert.Null(script.Get(1));
    }

    [Fact]
    public void Script_reads_the_other_languages_by_their_column_code_in_any_order()
    {
        // The uk column stands before es here, so texts must be matched to sets by the header's
        // codes and not by position.
        var script = VoiceScript.Parse("id\tname\ten\tpt\tuk\tes\n0\tHi\tHi!\tOi!\tПривіт!\t¡Hola!\n62\t\t\t\t\t\n", "voice.tsv");

        Assert.Equal("¡Hola!", script.Get(0)?.Text(VoiceLanguages.SetOf("es")));
        Assert.Equal("Привіт!", script.Get(0)?.Text(6));
        // A language without a column gives an empty text, while NoVoice, which is no set that can
        // hold text, throws.
        Assert.Equal(string.Empty, script.Get(0)?.Text(VoiceLanguages.SetOf("de")));
        Assert.True(script.Get(62)?.IsUnused);
        Assert.Throws<ArgumentOutOfRangeException>(() => script.Get(0)?.Text(VoiceLanguages.NoVoice));
    }
}
