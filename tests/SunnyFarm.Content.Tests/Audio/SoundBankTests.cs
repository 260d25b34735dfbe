/*
 * Checks a generated bank's clips by name, format, level, length, loop joint and repeatability,
 * and the wave writer that stores them. The fixture synthesises one bank up front, and xunit hands
 * it to a new instance of the class for every test, so the tests only read it. Tests about
 * generating or releasing samples build a bank of their own, because those steps change a clip's
 * state. Level limits are in 16-bit sample units, lengths in seconds.
 */
using SunnyFarm.Content.Audio;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Tests.Audio;

public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private readonly SoundBank _bank = fixture.Bank;

    public static TheoryData<string, int> Kinds => new()
    {
        { "effect", SoundBank.EffectCount },
        { "loop", SoundBank.LoopCount },
        { "music", SoundBank.MusicCount },
        { "ambience", SoundBank.AmbienceCount },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryIdOfEveryKindHasAClip(string kind, int count)
    {
        // Ids run from 0 to count - 1; the lookup after the loop asks for count itself, one past
        // the end, and must get null.
        for (var id = 0; id < count; id++)
        {
            var clip = _bank.Get($"{kind}/{id}");
            Assert.NotNull(clip);
            Assert.Equal($"{kind}/{id}", clip.Name);
            Assert.Equal(44100, clip.SampleRate);
            Assert.Equal(1, clip.Channels);
            // At 44100 samples a second 0.02 s is 882 samples, which is also what the two
            // 441-sample windows of the loop test need.
            Assert.True(clip.Length > 0.02f, $"{clip.Name} is {clip.Length} s");
        }

        Assert.Null(_bank.Get($"{kind}/{count}"));
    }

    [Theory]
    [InlineData("effect/-1")]
    [InlineData("effect/")]
    [InlineData("sound/1")]
    [InlineData("music")]
    [InlineData("")]
    public void UnknownNamesHaveNoClipAndAreNotPlaceholders(string name)
    {
        Assert.Null(_bank.Get(name));
        // Having no clip is not the same as being a placeholder: a malformed name or an unknown
        // kind must be neither.
        Assert.False(SoundBank.IsPlaceholder(name));
    }

    [Fact]
    public void NoClipIsAPlaceholder() => Assert.Empty(SoundBank.PlaceholderNames);

    [Fact]
    public void NoSampleReachesFullScale()
    {
        // -1 dBFS, so that nothing ever clips on the way out.
        const int limit = 29205;
        // The cast to int comes first because Math.Abs throws on the short -32768. Collecting
        // names lets one failure list all the loud clips.
        var loud = _bank.Clips.Where(c => c.Samples.Any(s => Math.Abs((int)s) > limit)).Select(c => c.Name).ToList();
        Assert.Empty(loud);
    }

    [Fact]
    public void NoClipIsSilentOrCarriesDc()
    {
        foreach (var clip in _bank.Clips)
        {
            // A wave centred on zero averages close to 0 over the whole clip, so a large mean
            // shows a constant offset.
            var mean = clip.Samples.Average(s => (double)s);
            var peak = clip.Samples.Max(s => Math.Abs((int)s));
            Assert.True(peak > 3000, $"{clip.Name} peaks at {peak}");
            Assert.True(Math.Abs(mean) < 300, $"{clip.Name} has a DC offset of {mean:F0}");
        }
    }

    public static TheoryData<string> LoopingKinds => ["loop", "music", "ambience"];

    [Theory]
    [MemberData(nameof(LoopingKinds))]
    public void LoopsJoinWithoutAClick(string kind)
    {
        foreach (var clip in _bank.Clips.Where(c => c.Name.StartsWith(kind + "/", StringComparison.Ordinal)))
        {
            var s = clip.Samples;
            var steps = new int[s.Length - 1];
            for (var i = 1; i < s.Length; i++)
            {
                steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
            }

            Array.Sort(steps);
            // With 1000 sorted steps this is index 990, which leaves nine larger ones: a few sharp
            // steps cannot raise the allowance.
            var typical = steps[(int)(steps.Length * 0.99)];
            var joint = Math.Abs(s[0] - s[^1]);
            // On repeat the first sample follows the last, so their gap is judged as one more
            // step. A typical step of 500 allows 750; one of 100 falls back to the floor of 600.
            Assert.True(joint <= Math.Max(600, typical * 1.5), $"{clip.Name}: joint {joint}, 99% of steps below {typical}");

            // A click can also be a short burst near the joint rather than a single step.
            var rmsNearJoint = Rms(s, s.Length - 441, 441) + Rms(s, 0, 441);
            // The same pair of 10 ms windows, taken around the middle, gives a like-for-like
            // measure: 1000 here allows less than 4000 at the joint, 300 allows less than 2000.
            var rmsInside = Rms(s, s.Length / 2 - 441, 441) + Rms(s, s.Length / 2, 441);
            Assert.True(rmsNearJoint < Math.Max(4 * rmsInside, 2000), $"{clip.Name}: {rmsNearJoint:F0} at the joint against {rmsInside:F0}");
        }
    }

    [Fact]
    public void MusicTracksAreTwentyToFortySeconds()
    {
        foreach (var clip in _bank.Music)
        {
            Assert.InRange(clip.Length, 20f, 40f);
        }
    }

    [Fact]
    public void EffectsEndInSilence()
    {
        foreach (var clip in _bank.Effects)
        {
            Assert.True(Math.Abs((int)clip.Samples[^1]) < 200, $"{clip.Name} ends on {clip.Samples[^1]}");
            // The start is held to the same limit as the end, since a jump from silence clicks
            // too.
            Assert.True(Math.Abs((int)clip.Samples[0]) < 200, $"{clip.Name} starts on {clip.Samples[0]}");
        }
    }

    [Fact]
    public void GeneratingTwiceGivesTheSameSamples()
    {
        var again = SoundBank.Generate();
        again.RenderAll();
        foreach (var clip in _bank.Clips)
        {
            // Compared sample by sample, so a recipe drawing on unseeded randomness would fail
            // here.
            Assert.Equal(clip.Samples, again.Get(clip.Name)!.Samples);
        }
    }

    [Fact]
    public void ClipsAreSynthesisedWhenFirstAskedForAndKeepTheirLength()
    {
        var fresh = SoundBank.Generate();
        // This must run before anything reads Samples, because the read itself synthesises them.
        Assert.All(fresh.Clips, c => Assert.False(c.HoldsSamples, $"{c.Name} was synthesised before it was asked for"));

        foreach (var clip in _bank.Clips)
        {
            // The length told before synthesis is the length of the samples it gives.
            Assert.Equal(clip.Samples.Length / (float)SoundBank.SampleRate, fresh.Get(clip.Name)!.Length, 1e-6f);
        }

        var music = fresh.Music[0];
        Assert.Equal(_bank.Music[0].Samples, music.Samples);
        Assert.True(music.HoldsSamples);
        // Releasing drops the samples but leaves the clip usable: the next read must give the same
        // values again.
        music.ReleaseSamples();
        Assert.False(music.HoldsSamples);
        Assert.Equal(_bank.Music[0].Samples, music.Samples);
    }

    [Fact]
    public void WaveFilesHoldTheSamples()
    {
        var clip = new AudioClip("effect/test", [0, 1000, -1000, short.MaxValue], 44100);
        using var stream = new MemoryStream();
        WavWriter.Write(stream, clip);
        var bytes = stream.ToArray();
        // A 44-byte header, then four samples of two bytes each.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF"u8.ToArray(), bytes[..4]);
        Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(8, BitConverter.ToInt32(bytes, 40));
        // Samples start at byte 44, so the third lies at 44 + 2 * 2 = 48.
        Assert.Equal(-1000, BitConverter.ToInt16(bytes, 48));
    }

    /// <summary>Set SUNNYFARM_SOUND_DUMP to a directory to write every clip there as a wave file.</summary>
    [Fact]
    public void DumpsWhenAsked()
    {
        var directory = Environment.GetEnvironmentVariable("SUNNYFARM_SOUND_DUMP");
        // Without the variable the test passes having checked nothing.
        if (string.IsNullOrEmpty(directory))
        {
            return;
        }

        Assert.Equal(_bank.Clips.Count(), WavWriter.WriteAll(_bank, directory));
        File.WriteAllText(Path.Combine(directory, "bank.txt"), $"generated in {_bank.GenerationTime.TotalMilliseconds:F0} ms, {_bank.SampleBytes / 1048576.0:F1} MiB of samples\n");
    }

    /// <summary>
    /// Root mean square of count samples from start, a range that must lie inside the array;
    /// samples 3 and 4 give the root of 25 / 2, about 3.54.
    /// </summary>
    private static double Rms(short[] s, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += (double)s[i] * s[i];
        }

        return Math.Sqrt(sum / count);
    }
}
