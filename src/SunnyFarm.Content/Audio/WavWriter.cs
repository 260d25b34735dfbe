using System.Text;
using SunnyFarm.Engine;

namespace SunnyFarm.Content.Audio;

/// <summary>Writes clips as 16-bit PCM wave files, to listen to them and measure them.</summary>
public static class WavWriter
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * sizeof(short));
        w.Write((short)(clip.Channels * sizeof(short)));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples)
        {
            w.Write(s);
        }
    }

    /// <summary>
    /// Writes every clip of <paramref name="bank"/> into <paramref name="directory"/> as
    /// "effect-12.wav", "music-0.wav" and so on; returns the number of files.
    /// </summary>
    public static int WriteAll(SoundBank bank, string directory)
    {
        Directory.CreateDirectory(directory);
        var count = 0;
        foreach (var clip in bank.Clips)
        {
            Write(Path.Combine(directory, clip.Name.Replace('/', '-') + ".wav"), clip);
            count++;
        }

        return count;
    }
}
