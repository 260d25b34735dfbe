using NVorbis;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Voice;

/// <summary>
/// Decodes an Ogg Vorbis file into an engine clip of 16-bit PCM samples (interleaved when stereo). A clip is as
/// long as the stream says (the granule position of its last page), decoded whole or, with <see cref="Open"/>,
/// only when it is played.
/// </summary>
public static class OggClipLoader
{
    private const int ChunkFrames = 4096;

    /// <summary>
    /// Checks the file at <paramref name="path"/> (its three header packets whole, its format and its length) and
    /// gives a clip that decodes it when its samples are first asked for. A missing, unreadable or soundless file throws a
    /// <see cref="ContentException"/> that names it; a file damaged further on plays as silence.
    /// </summary>
    public static AudioClip Open(string path, string name)
    {
        using var stream = OpenFile(path);
        (int Channels, int Rate, long Frames)? format;
        try
        {
            // The pages are read, not decoded: the decoder is built when the line is first spoken.
            format = OggHeaders.Read(stream);
        }
        catch (IOException e)
        {
            throw new ContentException($"The sound file '{path}' could not be read: {e.Message}", path, e);
        }

        if (format is not var (channels, rate, frames))
        {
            throw new ContentException($"The sound file '{path}' is not readable Ogg Vorbis: its header pages are missing, cut or of another kind.", path);
        }

        if (channels < 1 || rate < 1)
        {
            throw new ContentException($"The sound file '{path}' has no usable audio format ({channels} channels, {rate} Hz).", path);
        }

        if (frames <= 0)
        {
            throw new ContentException($"The sound file '{path}' holds no sound.", path);
        }

        return new AudioClip(name, frames, rate, channels, () => DecodeOrSilence(path, name, frames * channels));
    }

    private static short[] DecodeOrSilence(string path, string name, long length)
    {
        try
        {
            var samples = Load(path, name).Samples;
            if (samples.Length != length)
            {
                Array.Resize(ref samples, (int)length);
            }

            return samples;
        }
        catch (ContentException)
        {
            // Changed or damaged since the start: the line is silent rather than the game stopped.
            return [];
        }
    }

    private static FileStream OpenFile(string path)
    {
        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"The sound file '{path}' is missing.", path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The sound file '{path}' could not be opened: {e.Message}", path, e);
        }
    }

    private static (int Channels, int Rate) FormatOf(VorbisReader reader, string source)
    {
        var channels = reader.Channels;
        var rate = reader.SampleRate;
        if (channels < 1 || rate < 1)
        {
            throw new ContentException($"The sound file '{source}' has no usable audio format ({channels} channels, {rate} Hz).", source);
        }

        return (channels, rate);
    }

    /// <summary>
    /// Reads the whole file at <paramref name="path"/> into a clip called <paramref name="name"/>. A missing,
    /// unreadable or soundless file throws a <see cref="ContentException"/> that names the file.
    /// </summary>
    public static AudioClip Load(string path, string name)
    {
        using var stream = OpenFile(path);
        return Decode(stream, name, path);
    }

    /// <summary>Decodes an Ogg Vorbis stream; <paramref name="source"/> names it in error messages.</summary>
    public static AudioClip Decode(Stream stream, string name, string source)
    {
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var (channels, rate) = FormatOf(reader, source);
            var samples = ReadAll(reader, channels);
            if (samples.Length == 0)
            {
                throw new ContentException($"The sound file '{source}' holds no sound.", source);
            }

            return new AudioClip(name, samples, rate, channels);
        }
        catch (ContentException)
        {
            throw;
        }
        catch (Exception e)
        {
            throw new ContentException($"The sound file '{source}' is not readable Ogg Vorbis: {e.Message}", source, e);
        }
    }

    private static short[] ReadAll(VorbisReader reader, int channels)
    {
        var expected = reader.TotalSamples > 0 && reader.TotalSamples < int.MaxValue / channels
            ? (int)reader.TotalSamples * channels
            : ChunkFrames * channels;
        var pcm = new short[expected];
        var chunk = new float[ChunkFrames * channels];
        var count = 0;
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            if (count + read > pcm.Length)
            {
                Array.Resize(ref pcm, Math.Max(pcm.Length * 2, count + read));
            }

            for (var i = 0; i < read; i++)
            {
                pcm[count + i] = ToPcm16(chunk[i]);
            }

            count += read;
        }

        // The decoder can give a little more than the stream's last granule position: the stream's length holds.
        if (reader.TotalSamples > 0 && reader.TotalSamples * channels < count)
        {
            count = (int)reader.TotalSamples * channels;
        }

        if (count != pcm.Length)
        {
            Array.Resize(ref pcm, count);
        }

        return pcm;
    }

    /// <summary>
    /// Clamping precedes the cast because decoded peaks can pass 1.0: 1.2 scales to 39320 and is
    /// held at 32767.
    /// </summary>
    private static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32767f), -32768f, 32767f);
}
