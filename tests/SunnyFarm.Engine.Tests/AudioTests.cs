/*
 * Checks when an AudioSource counts as playing, using silent clips and the world's frame steps in
 * place of a sound device's clock. TestWorld.New comes before any object is made, even where its
 * result is not used.
 */
namespace SunnyFarm.Engine.Tests;

public class AudioTests
{
    /// <summary>
    /// The buffer holds one short per channel for each sample moment: 0.5 seconds at 22050 Hz in
    /// stereo is 11025 * 2 = 22050 shorts. Clip.Length must therefore divide by both rate and
    /// channels.
    /// </summary>
    private static AudioClip Clip(float seconds, int rate = 44100, int channels = 1) =>
        new("clip", new short[(int)(seconds * rate) * channels], rate, channels);

    [Theory]
    [InlineData(0.5f, 44100, 1)]
    [InlineData(0.5f, 22050, 2)]
    [InlineData(1.25f, 44100, 1)]
    public void A_one_shot_plays_for_its_clips_length_in_frame_time(float seconds, int rate, int channels)
    {
        var w = TestWorld.New();
        var source = TestWorld.Obj("fx").AddComponent<AudioSource>();
        source.Clip = Clip(seconds, rate, channels);
        Assert.Equal(seconds, source.Clip.Length, 4);

        source.Play();
        // Half a second is 30 frames, so the source must still play after 29 and have stopped
        // after 31.
        var frames = (int)MathF.Round(seconds * 60);
        w.Steps(frames - 1);
        Assert.True(source.IsPlaying);
        w.Steps(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_goes_on_until_stopped_or_switched_off()
    {
        var w = TestWorld.New();
        var go = TestWorld.Obj("music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(0.25f);
        source.Loop = true;
        source.Play();

        // 120 frames are 2 seconds, eight times the length of the clip.
        w.Steps(120);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        go.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_plays_nothing()
    {
        TestWorld.New();
        var source = TestWorld.Obj("fx").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);
    }
}
