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
        // A voice line is a few kilobytes: one read holds its headers and its last page. A larger file is read at
        // its start (its headers) and its end (its last page).
        var head = ReadAt(stream, 0, (int)Math.Min(stream.Length, 2L * LargestPage));
        var id = IdentificationHeader(head);

        // The identification header: "\x01vorbis", a version of 0, the channels and the sample rate.
        if (id is null || id.Length < 16 || BinaryPrimitives.ReadInt32LittleEndian(id.AsSpan(7, 4)) != 0)
        {
            return null;
        }

        var tail = head.Length == stream.Length ? head : ReadAt(stream, stream.Length - head.Length, head.Length);
        return (id[11], BinaryPrimitives.ReadInt32LittleEndian(id.AsSpan(12, 4)), LastGranule(tail));
    }

    private static byte[] ReadAt(Stream stream, long offset, int count)
    {
        var bytes = new byte[count];
        stream.Position = offset;
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The identification packet's first bytes, once the first three packets are found whole, each the Vorbis header
    /// of its place; null otherwise. Only a packet's first segment is looked at: a segment shorter than 255 bytes
    /// ends its packet, so a packet's first seven bytes (or all of a short one) are in its first segment.
    /// </summary>
    private static byte[]? IdentificationHeader(byte[] bytes)
    {
        byte[]? id = null;
        var found = 0;
        var inPacket = false;
        var at = 0;
        while (found < 3)
        {
            if (!IsWholePage(bytes, at))
            {
                return null;
            }

            var segments = bytes[at + 26];
            var data = at + 27 + segments;
            for (var i = 0; i < segments && found < 3; i++)
            {
                var size = bytes[at + 27 + i];
                if (!inPacket)
                {
                    // A packet starts: "\x01vorbis", "\x03vorbis", "\x05vorbis" in this order.
                    var start = bytes.AsSpan(data, size);
                    if (size < 7 || start[0] != 1 + (2 * found) || !start.Slice(1, 6).SequenceEqual("vorbis"u8))
                    {
                        return null;
                    }

                    id ??= start.ToArray();
                    inPacket = true;
                }

                data += size;
                if (size < 255)
                {
                    found++;
                    inPacket = false;
                }
            }

            at = data;
        }

        return id;
    }

    /// <summary>The granule position of the last whole page that ends a packet (0 when there is none).</summary>
    private static long LastGranule(byte[] bytes)
    {
        for (var at = bytes.Length - 27; at >= 0; at--)
        {
            if (!IsWholePage(bytes, at))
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

    /// <summary>Whether a page starts at <paramref name="at"/> and ends inside the bytes.</summary>
    private static bool IsWholePage(byte[] bytes, int at)
    {
        if (at < 0 || at + 27 > bytes.Length || !bytes.AsSpan(at, 4).SequenceEqual(Capture))
        {
            return false;
        }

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
}
