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

/// <summary>
/// A player: clip, volume, loop, play and stop. Playing is tracked in game time, so a one-shot stops being
/// <see cref="IsPlaying"/> after its clip's length whether or not a device plays it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Counts plays, so a host can tell a restart from a clip that goes on.</summary>
    public int PlayId { get; private set; }

    public void Play()
    {
        if (Clip is null)
        {
            IsPlaying = false;
            return;
        }

        IsPlaying = true;
        Time = 0;
        PlayId++;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Clip is null)
        {
            IsPlaying = false;
            return;
        }

        Time += dt;
        if (Time >= Clip.Length)
        {
            if (Loop && Clip.Length > 0)
            {
                Time %= Clip.Length;
            }
            else
            {
                IsPlaying = false;
                Time = 0;
            }
        }
    }

    protected internal override void OnDisable() => Stop();
}

/// <summary>The world's players; advanced each frame. A host reads them to drive its device.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = [];

    internal AudioSystem(World world) => _ = world;

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Silences every player (the "--mute" of the command line; not stored).</summary>
    public bool MasterMute { get; set; }

    internal void Add(AudioSource s) => _sources.Add(s);

    internal void Step(float dt)
    {
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(dt);
        }
    }
}
