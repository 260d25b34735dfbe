using Microsoft.Xna.Framework.Audio;
using SunnyFarm.Engine;

namespace SunnyFarm.Desktop.Audio;

/// <summary>
/// Plays the world's audio players on the sound device: one sound instance per player, following its clip, play
/// (a new play restarts), stop, volume, loop and mute, and the world's master mute, every frame. Without a sound
/// device the game plays silent.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>
    /// The gain of the whole mix (−6 dB). Music, ambience, a voice and several effects can start in one frame; at
    /// full gain their sum passes full scale and clips, at this one the loudest moments of every level keep
    /// headroom.
    /// </summary>
    public const float MixGain = 0.5f;

    private readonly Dictionary<AudioSource, Channel> _channels = [];
    private bool _failed;

    private AudioOutput()
    {
    }

    /// <summary>False when there is no device (or it failed): every call does nothing.</summary>
    public bool Available => !_failed;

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

        try
        {
            var sources = world.Audio.Sources;
            var masterMute = world.Audio.MasterMute;
            for (var i = 0; i < sources.Count; i++)
            {
                Follow(sources[i], masterMute);
            }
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
        if (!source.IsPlaying || clip is null || (clip.RenderData is null && clip.Samples.Length == 0))
        {
            if (ch is { Instance.State: not SoundState.Stopped })
            {
                ch.Instance.Stop();
            }

            return;
        }

        if (ch is null || ch.PlayId != source.PlayId || !ReferenceEquals(ch.Clip, clip))
        {
            ch?.Instance.Dispose();
            ch = new Channel(clip, source.PlayId, EffectOf(clip).CreateInstance());
            _channels[source] = ch;
            ch.Instance.IsLooped = source.Loop;
            ch.Instance.Volume = masterMute || source.Mute ? 0f : source.Volume;
            ch.Instance.Play();
            return;
        }

        ch.Instance.Volume = masterMute || source.Mute ? 0f : source.Volume;
        if (ch.Instance.IsLooped != source.Loop)
        {
            ch.Instance.IsLooped = source.Loop;
        }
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

        // The sound device has its own copy now; a voice line lets go of its decoded samples.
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
