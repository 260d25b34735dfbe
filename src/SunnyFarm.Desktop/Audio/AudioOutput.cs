using Microsoft.Xna.Framework.Audio;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Audio;

/// <summary>
/// Plays the world's audio players on the sound device: one sound instance per player, following its clip, play
/// (a new play restarts), stop, volume, loop and mute, and the world's master mute, every frame. Without a sound
/// device the game plays silent. A clip not yet synthesised or decoded is made ready on a worker thread and starts a
/// few milliseconds late rather than holding up a frame; a long clip (music, ambience) that nothing has played for
/// <see cref="KeepUnplayedSeconds"/> leaves the sound device and is made again when next played.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>
    /// The gain of the whole mix (−6 dB). Music, ambience, a voice and several effects can start in one frame; at
    /// full gain their sum passes full scale and clips, at this one the loudest moments of every level keep
    /// headroom.
    /// </summary>
    public const float MixGain = 0.5f;

    /// <summary>Seconds a long clip's sound stays on the device after it last played.</summary>
    public const double KeepUnplayedSeconds = 30;

    /// <summary>Clips at least this long (seconds) leave the device when unplayed; shorter ones stay.</summary>
    public const float LongClip = 5f;

    private readonly Dictionary<AudioSource, Channel> _channels = [];
    private readonly Dictionary<AudioClip, Task> _preparing = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, double> _longPlayed = new(ReferenceEqualityComparer.Instance);
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly List<AudioClip> _drop = [];
    private readonly HashSet<AudioClip> _broken = new(ReferenceEqualityComparer.Instance);
    private TextWriter _notices = TextWriter.Null;
    private double _trimmedAt;
    private bool _failed;

    private AudioOutput()
    {
    }

    /// <summary>False when there is no device (or it failed): every call does nothing.</summary>
    public bool Available => !_failed;

    /// <summary>How many sounds have been started on the device.</summary>
    public int Started { get; private set; }

    /// <summary>Opens the device; without one, returns a silent output and writes a one-line notice.</summary>
    public static AudioOutput Open(TextWriter notices)
    {
        var output = new AudioOutput();
        AlsaMessages.Silence();
        try
        {
            // Touching the master volume opens the device.
            SoundEffect.MasterVolume = MixGain;
            using var probe = new SoundEffect(new byte[4], 44100, AudioChannels.Mono);
        }
        catch (Exception e)
        {
            output.Disable(notices, e);
        }

        return output;
    }

    /// <summary>Brings every sound instance in line with its player.</summary>
    public void Update(World world, TextWriter notices)
    {
        if (_failed)
        {
            return;
        }

        _notices = notices;
        try
        {
            var sources = world.Audio.Sources;
            var masterMute = world.Audio.MasterMute;
            for (var i = 0; i < sources.Count; i++)
            {
                Follow(sources[i], masterMute);
            }

            TrimLongClips();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            Disable(notices, e);
        }
    }

    private void Follow(AudioSource source, bool masterMute)
    {
        _channels.TryGetValue(source, out var ch);
        var clip = source.Clip;
        if (!source.IsPlaying || clip is null || !(clip.Length > 0))
        {
            if (ch is { Instance.State: not SoundState.Stopped })
            {
                ch.Instance.Stop();
            }

            return;
        }

        if (clip.Length >= LongClip)
        {
            _longPlayed[clip] = _clock.Elapsed.TotalSeconds;
        }

        if (ch is null || ch.PlayId != source.PlayId || !ReferenceEquals(ch.Clip, clip))
        {
            if (!IsReady(clip))
            {
                return;
            }

            ch?.Instance.Dispose();
            ch = new Channel(clip, source.PlayId, EffectOf(clip).CreateInstance());
            _channels[source] = ch;
            ch.Instance.IsLooped = source.Loop;
            ch.Instance.Volume = masterMute || source.Mute ? 0f : source.Volume;
            ch.Instance.Play();
            Started++;
            return;
        }

        ch.Instance.Volume = masterMute || source.Mute ? 0f : source.Volume;
        if (ch.Instance.IsLooped != source.Loop)
        {
            ch.Instance.IsLooped = source.Loop;
        }
    }

    /// <summary>True when the clip can go to the device now; otherwise its samples are being made on a worker thread.</summary>
    private bool IsReady(AudioClip clip)
    {
        if (clip.RenderData is SoundEffect || clip.HoldsSamples)
        {
            return true;
        }

        if (_broken.Contains(clip))
        {
            return false;
        }

        if (!_preparing.TryGetValue(clip, out var task))
        {
            _preparing[clip] = Task.Run(() => _ = clip.Samples);
            return false;
        }

        if (!task.IsCompleted)
        {
            return false;
        }

        _preparing.Remove(clip);
        if (task.Exception is { } e)
        {
            // A clip that cannot be made (a voice file damaged since the start) stays silent; the rest plays on.
            _broken.Add(clip);
            _notices.WriteLine($"Note: the sound '{clip.Name}' could not be played ({e.InnerException?.Message}); it stays silent.");
            return false;
        }

        return true;
    }

    /// <summary>Takes off the device the long clips nothing has played for a while (checked once a second).</summary>
    private void TrimLongClips()
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (now - _trimmedAt < 1)
        {
            return;
        }

        _trimmedAt = now;
        foreach (var (clip, played) in _longPlayed)
        {
            if (now - played > KeepUnplayedSeconds)
            {
                _drop.Add(clip);
            }
        }

        foreach (var clip in _drop)
        {
            _longPlayed.Remove(clip);
            _preparing.Remove(clip);
            foreach (var (source, ch) in _channels.Where(c => ReferenceEquals(c.Value.Clip, clip)).ToList())
            {
                ch.Instance.Dispose();
                _channels.Remove(source);
            }

            if (clip.RenderData is SoundEffect effect)
            {
                clip.RenderData = null;
                effect.Dispose();
            }

            clip.ReleaseSamples();
        }

        _drop.Clear();
    }

    private static SoundEffect EffectOf(AudioClip clip)
    {
        if (clip.RenderData is SoundEffect cached)
        {
            return cached;
        }

        var bytes = new byte[clip.Samples.Length * sizeof(short)];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian)
        {
            for (var i = 0; i < bytes.Length; i += 2)
            {
                (bytes[i], bytes[i + 1]) = (bytes[i + 1], bytes[i]);
            }
        }

        var effect = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.RenderData = effect;

        // The sound device has its own copy now; a voice line or a synthesised clip lets go of its samples.
        clip.ReleaseSamples();
        return effect;
    }

    private void Disable(TextWriter notices, Exception e)
    {
        if (_failed)
        {
            return;
        }

        _failed = true;
        var why = e is NoAudioHardwareException ? "none was found" : $"{e.GetType().Name}: {e.Message.ReplaceLineEndings(" ")}";
        notices.WriteLine($"Note: no sound device could be used ({why}); the game plays silent.");
        foreach (var ch in _channels.Values)
        {
            try
            {
                ch.Instance.Dispose();
            }
            catch (Exception)
            {
                // The device is gone already; nothing more to release.
            }
        }

        _channels.Clear();
    }

    public void Dispose()
    {
        foreach (var ch in _channels.Values)
        {
            ch.Instance.Dispose();
        }

        _channels.Clear();
    }

    private sealed record Channel(AudioClip Clip, int PlayId, SoundEffectInstance Instance);
}
