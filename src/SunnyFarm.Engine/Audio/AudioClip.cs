namespace SunnyFarm.Engine;

/// <summary>
/// A sound: 16-bit PCM samples (interleaved when stereo) and its length in seconds. A clip made with a decoder
/// (a voice line kept compressed) knows its length from the start and decodes its samples only when they are
/// asked for; the host may let them go again once it has its own copy.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]>? _decode;
    private readonly object _gate = new();
    private short[]? _samples;

    public AudioClip(string name, short[] samples, int sampleRate, int channels = 1)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Length = samples.Length / (float)(sampleRate * channels);
    }

    /// <summary>A clip of <paramref name="frames"/> frames whose samples <paramref name="decode"/> gives when first asked for.</summary>
    public AudioClip(string name, long frames, int sampleRate, int channels, Func<short[]> decode)
    {
        ArgumentNullException.ThrowIfNull(decode);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Length = frames * channels / (float)(sampleRate * channels);
        _decode = decode;
    }

    public string Name { get; }

    /// <summary>The samples, decoded now if the clip was made with a decoder and they are not held.</summary>
    public short[] Samples
    {
        get
        {
            if (_samples is { } held)
            {
                return held;
            }

            lock (_gate)
            {
                return _samples ??= _decode!();
            }
        }
    }

    /// <summary>True while the samples are in memory (always, for a clip made from samples).</summary>
    public bool HoldsSamples => _samples is not null;

    public int SampleRate { get; }

    public int Channels { get; }

    public float Length { get; }

    /// <summary>The host's playable form of this clip (null when headless).</summary>
    public object? RenderData { get; set; }

    /// <summary>Lets go of decoded samples (a clip made with a decoder decodes them again when asked); no-op otherwise.</summary>
    public void ReleaseSamples()
    {
        if (_decode is not null)
        {
            lock (_gate)
            {
                _samples = null;
            }
        }
    }

    public override string ToString() => Name;
}
