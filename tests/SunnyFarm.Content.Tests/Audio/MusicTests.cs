/*
 * Checks the music's scores rather than its sound: bar lengths against the chords, and the order
 * of the tempos.
 */
using SunnyFarm.Content.Audio;

namespace SunnyFarm.Content.Tests.Audio;

public sealed class MusicTests
{
    public static TheoryData<int> TrackIds => [.. Enumerable.Range(0, SoundBank.MusicCount)];

    [Theory]
    [MemberData(nameof(TrackIds))]
    public void EveryMelodyBarIsFullAndMatchesAChordBar(int id)
    {
        var (melodyBars, chordBars) = Music.Measure(Music.Get(id));
        Assert.Equal(chordBars, melodyBars.Length);
        Assert.All(melodyBars, eighths => Assert.Equal(8, eighths));
    }

    [Fact]
    public void FairTracksAreFasterThanTheGentleOnes()
    {
        var gentle = Music.Get(0).Bpm;
        Assert.All(Enumerable.Range(1, 5), id => Assert.True(Music.Get(id).Bpm >= gentle));
        // Tracks 6 and 7 must beat the fastest of 0 to 5, while 1 to 5 may equal track 0.
        Assert.All(new[] { 6, 7 }, id => Assert.True(Music.Get(id).Bpm > Enumerable.Range(0, 6).Max(i => Music.Get(i).Bpm)));
    }
}
