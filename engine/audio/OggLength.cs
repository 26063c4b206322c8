using System.Buffers;
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// The length of an Ogg Vorbis file, read from its first page (the sample rate) and its last (the samples so far), without
/// setting up a decoder: a sound's first play then costs a frame nothing.
/// </summary>
internal static class OggLength
{
    private const int HeaderSize = 27;
    private const int LargestPage = HeaderSize + 255 + (255 * 255);
    private const int IdentificationSize = 16;
    private const byte EndOfStream = 4;

    public static double Seconds(Stream file)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(LargestPage);
        try
        {
            var rate = SampleRate(file, buffer, out var serial);
            var tailSize = (int)Math.Min(file.Length, LargestPage);
            file.Seek(-tailSize, SeekOrigin.End);
            file.ReadExactly(buffer, 0, tailSize);
            return (double)LastGranule(buffer.AsSpan(0, tailSize), serial) / rate;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static uint SampleRate(Stream file, byte[] buffer, out uint serial)
    {
        file.ReadExactly(buffer, 0, HeaderSize);
        var segments = buffer[26];
        if (!IsPage(buffer))
        {
            throw new FormatException("it is not an Ogg file");
        }

        serial = BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(14));
        file.ReadExactly(buffer, HeaderSize, segments + IdentificationSize);
        var packet = buffer.AsSpan(HeaderSize + segments, IdentificationSize);
        if (packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
        {
            throw new FormatException("it holds no Vorbis stream");
        }

        var rate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        return rate > 0 ? rate : throw new FormatException("its sample rate is zero");
    }

    /// <summary>The samples up to the end of the stream: the granule of its last page, the one that ends the file.</summary>
    private static long LastGranule(ReadOnlySpan<byte> tail, uint serial)
    {
        for (var start = tail.LastIndexOf("OggS"u8); start >= 0; start = tail[..start].LastIndexOf("OggS"u8))
        {
            var page = tail[start..];
            if (page.Length < HeaderSize || !IsPage(page) || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial
                || (page[5] & EndOfStream) == 0 || page.Length < HeaderSize + page[26])
            {
                continue;
            }

            var body = 0;
            foreach (var lacing in page.Slice(HeaderSize, page[26]))
            {
                body += lacing;
            }

            if (HeaderSize + page[26] + body == page.Length)
            {
                return BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            }
        }

        throw new FormatException("its last page is missing or cut short");
    }

    private static bool IsPage(ReadOnlySpan<byte> header) => header[..4].SequenceEqual("OggS"u8) && header[4] == 0;
}
