using SunnyFarm.Content.Voice;

namespace SunnyFarm.Content.Tests.Voice;

public sealed class VoiceAssetsTests(VoiceAssetsFixture assets) : IClassFixture<VoiceAssetsFixture>
{
    /// <summary>The highest voice id the game plays (the goodnight line).</summary>
    private const int LastId = 128;

    /// <summary>Ids the game never plays; they keep a short silent clip so the table stays dense.</summary>
    private static readonly int[] UnusedIds = [62, 124];

    /// <summary>The wrong-answer line, followed at once by the name of the right answer.</summary>
    private const int WrongAnswerId = 121;

    /// <summary>Every name that can follow the wrong-answer line (race boards A, B, C and the counting board).</summary>
    private static readonly int[] AnswerNameIds = [.. Enumerable.Range(106, 15)];

    private static IEnumerable<int> AllIds => Enumerable.Range(0, LastId + 1);

    [Fact]
    public void Every_id_has_a_row_with_every_language()
    {
        var problems = new List<string>();
        foreach (var id in AllIds)
        {
            var line = assets.Script.Get(id);
            if (line is null)
            {
                problems.Add($"{id}: no row");
            }
            else if (UnusedIds.Contains(id) != line.IsUnused)
            {
                problems.Add($"{id}: expected {(line.IsUnused ? "words" : "no words")}");
            }
            else if (!line.IsUnused && VoiceLanguages.Spoken.FirstOrDefault(s => line.Text(s).Length == 0, -1) is var set and >= 0)
            {
                problems.Add($"{id}: set {set} ({VoiceLanguages.CodeOf(set)}) has no line");
            }
        }

        Assert.Empty(problems);
        Assert.All(assets.Script.Lines, l => Assert.InRange(l.Id, 0, LastId));
    }

    [Fact]
    public void Every_id_has_a_decoded_clip_in_every_set()
    {
        Assert.Empty(assets.Library.Errors);
        var missing = new List<string>();
        foreach (var set in VoiceLanguages.Spoken)
        {
            foreach (var id in AllIds)
            {
                var clip = assets.Library.Get(set, id);
                if (clip is null)
                {
                    missing.Add($"{set}/{id}");
                    continue;
                }

                Assert.Equal(VoiceLibrary.ClipName(set, id), clip.Name);
                Assert.Equal(1, clip.Channels);
                Assert.Equal(22050, clip.SampleRate);
                Assert.Same(clip, assets.Library.GetClip(clip.Name));
            }
        }

        Assert.Empty(missing);
        Assert.Equal(AllIds, assets.Library.Ids);
    }

    [Fact]
    public void Spoken_clips_are_audible_and_not_clipped_and_unused_ones_are_short_silence()
    {
        var problems = new List<string>();
        foreach (var set in VoiceLanguages.Spoken)
        {
            foreach (var id in AllIds)
            {
                var clip = assets.Library.Get(set, id)!;
                var peak = clip.Samples.Max(s => Math.Abs((int)s));
                var clipped = clip.Samples.Count(s => s is short.MaxValue or short.MinValue);
                if (UnusedIds.Contains(id))
                {
                    if (peak > 64 || clip.Length > 0.2f) // lossy coding leaves a faint hiss at most
                    {
                        problems.Add($"{clip.Name}: an unused id should be a short silence");
                    }
                }
                else if (peak < 8000 || clipped > 0 || clip.Length < 0.2f) // "Un!" is a fifth of a second
                {
                    problems.Add($"{clip.Name}: peak {peak}, {clipped} clipped samples, {clip.Length:0.00} s");
                }
            }
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// How long a line may last, by id range: countdown numbers change every second, praise and the scanner's
    /// win line are cut by what follows, the greeting doubles as the voice-button sample, and the guide waits
    /// for every other line before handing over the tool. Since the levels wait the length of the clip itself, these
    /// limits are what keeps every step's wait (in every set) short enough for a small child.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 2.0)] // praise
    [InlineData(6, 6, 1.8)] // greeting and voice sample
    [InlineData(18, 18, 2.0)] // scanner game won
    [InlineData(105, 108, 0.9)] // countdown go, one, two, three
    [InlineData(106, 120, 1.0)] // answer names
    [InlineData(WrongAnswerId, WrongAnswerId, 1.5)]
    [InlineData(7, 17, 3.5)] // guide lines
    [InlineData(19, 104, 3.5)]
    [InlineData(122, 128, 3.5)]
    public void Clips_keep_their_length_limit(int first, int last, double maxSeconds)
    {
        var tooLong = new List<string>();
        foreach (var set in VoiceLanguages.Spoken)
        {
            for (var id = first; id <= last; id++)
            {
                var clip = assets.Library.Get(set, id);
                Assert.NotNull(clip);
                if (clip.Length > maxSeconds)
                {
                    tooLong.Add($"{clip.Name} \"{assets.Script.Get(id)?.Text(set)}\": {clip.Length:0.00} s");
                }
            }
        }

        Assert.Empty(tooLong);
    }

    [Fact]
    public void Wrong_answer_line_and_any_answer_name_fit_before_the_next_task()
    {
        foreach (var set in VoiceLanguages.Spoken)
        {
            var wrong = assets.Library.Get(set, WrongAnswerId)!;
            var longest = AnswerNameIds.Select(id => assets.Library.Get(set, id)!).MaxBy(c => c.Length)!;
            Assert.True(wrong.Length + longest.Length <= 2.5f,
                $"{wrong.Name} + {longest.Name} last {wrong.Length + longest.Length:0.00} s");
        }
    }
}
