/*
 * Turns Ogg Vorbis data into one in-memory clip, with the whole sound decoded before anything is
 * returned. Load opens the file and hands the stream to Decode, which checks the format, has
 * ReadAll collect the samples through ToPcm16 and builds the clip. Failures to open or decode
 * surface as a ContentException carrying the path or source name.
 */
using NVorbis;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Voice;

/// <summary>Decodes an Ogg Vorbis file into an engine clip of 16-bit PCM samples (interleaved when stereo).</summary>
public static class OggClipLoader
{
    private const int ChunkFrames = 4096;

    /// <summary>
    /// Reads the whole file at <paramref name="path"/> into a clip called <paramref name="name"/>. A missing,
    /// unreadable or soundless file throws a <see cref="ContentException"/> that names the file.
    /// </summary>
    public static AudioClip Load(string path, string name)
    {
        FileStream stream;
        // The missing-file catch must stay first: both its exception types derive from
        // IOException, so the broader catch would otherwise take them.
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentException($"The sound file '{path}' is missing.", path, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The sound file '{path}' could not be opened: {e.Message}", path, e);
        }

        using (stream)
        {
            return Decode(stream, name, path);
        }
    }

    /// <summary>Decodes an Ogg Vorbis stream; <paramref name="source"/> names it in error messages.</summary>
    public static AudioClip Decode(Stream stream, string name, string source)
    {
        try
        {
            // The reader leaves the stream open, so closing it stays with the caller, as Load does
            // with its using block.
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            var channels = reader.Channels;
            var rate = reader.SampleRate;
            if (channels < 1 || rate < 1)
            {
                throw new ContentException($"The sound file '{source}' has no usable audio format ({channels} channels, {rate} Hz).", source);
            }

            var samples = ReadAll(reader, channels);
            if (samples.Length == 0)
            {
                throw new ContentException($"The sound file '{source}' holds no sound.", source);
            }

            return new AudioClip(name, samples, rate, channels);
        }
        catch (ContentException)
        {
            // Rethrown untouched so the catch below does not wrap the specific messages above as
            // "not readable Ogg Vorbis".
            throw;
        }
        catch (Exception e)
        {
            throw new ContentException($"The sound file '{source}' is not readable Ogg Vorbis: {e.Message}", source, e);
        }
    }

    private static short[] ReadAll(VorbisReader reader, int channels)
    {
        // TotalSamples counts per channel, hence the multiplication; dividing the limit instead
        // keeps the product within int. This is only a starting size, corrected below.
        var expected = reader.TotalSamples > 0 && reader.TotalSamples < int.MaxValue / channels
            ? (int)reader.TotalSamples * channels
            : ChunkFrames * channels;
        var pcm = new short[expected];
        var chunk = new float[ChunkFrames * channels];
        var count = 0;
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            // Here read counts single values across channels, not frames. Doubling keeps repeated
            // copying low when the starting size was short.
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
