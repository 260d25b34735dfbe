using System.Buffers.Binary;

namespace SunnyFarm.Content.Voice;

/// <summary>
/// What the start and the end of an Ogg Vorbis file say without decoding it: its three header packets whole and in
/// order (identification, comment, setup), its format, and its length in sample frames (the granule position of its
/// last page). Reading a file's pages is cheap; building a decoder sets up its code books, which costs about a
/// hundred times more, so a game that checks hundreds of voice lines at its start reads them this way.
/// </summary>
internal static class OggHeaders
{
    /// <summary>The largest page Ogg allows: a 27-byte header, 255 lacing values, 255 segments of 255 bytes.</summary>
    private const int LargestPage = 27 + 255 + (255 * 255);

    private static readonly byte[] Capture = "OggS"u8.ToArray();

    /// <summary>The format and the length of the file read from <paramref name="stream"/>; null when the file is not
    /// a whole Ogg Vorbis stream's beginning (its header packets cut, out of order or of another codec).</summary>
    public static (int Channels, int Rate, long Frames)? Read(Stream stream)
    {
        var headers = ReadHeaderPackets(stream);
        // The identification header: "\x01vorbis", a version of 0, the channels and the sample rate.
        if (headers is null || headers[0].Length < 16 || BinaryPrimitives.ReadInt32LittleEndian(headers[0].AsSpan(7, 4)) != 0)
        {
            return null;
        }

        var id = headers[0];
        var channels = id[11];
        var rate = BinaryPrimitives.ReadInt32LittleEndian(id.AsSpan(12, 4));
        return (channels, rate, LastGranule(stream));
    }

    /// <summary>The first three packets, each checked to be the Vorbis header of its place; null otherwise.</summary>
    private static byte[][]? ReadHeaderPackets(Stream stream)
    {
        var packets = new List<byte[]>(3);
        var packet = new MemoryStream();
        var header = new byte[27];
        var lacing = new byte[255];
        stream.Position = 0;
        while (packets.Count < 3)
        {
            if (!ReadExactly(stream, header) || !header.AsSpan(0, 4).SequenceEqual(Capture))
            {
                return null;
            }

            var segments = header[26];
            if (!ReadExactly(stream, lacing.AsSpan(0, segments)))
            {
                return null;
            }

            for (var i = 0; i < segments && packets.Count < 3; i++)
            {
                var segment = new byte[lacing[i]];
                if (!ReadExactly(stream, segment))
                {
                    return null;
                }

                packet.Write(segment);
                if (lacing[i] < 255)
                {
                    // A lacing value under 255 ends the packet.
                    var whole = packet.ToArray();
                    var type = (byte)(1 + (2 * packets.Count));
                    if (whole.Length < 7 || whole[0] != type || !whole.AsSpan(1, 6).SequenceEqual("vorbis"u8))
                    {
                        return null;
                    }

                    packets.Add(whole);
                    packet.SetLength(0);
                }
            }
        }

        return [.. packets];
    }

    /// <summary>The granule position of the last whole page that ends a packet (0 when there is none).</summary>
    private static long LastGranule(Stream stream)
    {
        var tail = (int)Math.Min(stream.Length, LargestPage * 2L);
        var bytes = new byte[tail];
        stream.Position = stream.Length - tail;
        if (!ReadExactly(stream, bytes))
        {
            return 0;
        }

        for (var at = tail - 27; at >= 0; at--)
        {
            if (!bytes.AsSpan(at, 4).SequenceEqual(Capture) || !IsWholePage(bytes, at))
            {
                continue;
            }

            var granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6, 8));
            if (granule >= 0)
            {
                return granule;
            }
        }

        return 0;
    }

    private static bool IsWholePage(byte[] bytes, int at)
    {
        var segments = bytes[at + 26];
        if (at + 27 + segments > bytes.Length)
        {
            return false;
        }

        var body = 0;
        for (var i = 0; i < segments; i++)
        {
            body += bytes[at + 27 + i];
        }

        return at + 27 + segments + body <= bytes.Length;
    }

    private static bool ReadExactly(Stream stream, Span<byte> into)
    {
        try
        {
            stream.ReadExactly(into);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
