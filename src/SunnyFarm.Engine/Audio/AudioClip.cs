namespace SunnyFarm.Engine;

/// <summary>A sound: 16-bit PCM samples (interleaved when stereo) and its length in seconds.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = samples.Length / (float)(sampleRate * channels);
    }

    public string Name { get; }

    public short[] Samples { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float Length { get; }

    /// <summary>The host's playable form of this clip (null when headless).</summary>
    public object? RenderData { get; set; }

    public override string ToString() => Name;
}
