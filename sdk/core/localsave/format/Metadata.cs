using System.Globalization;
using System.Text;

namespace Tarvex.Scripting.LocalSave;

/// <summary>The three header lines of a save file. The checksum is that of the plain JSON text.</summary>
public readonly record struct Metadata(string? Version, int CryptoVersion, uint Crc)
{
    public const char NewLine = '\n';
    public const string Symbol_Version = "#version ";
    public const string Symbol_CryptoVersion = "#crypto_version ";
    public const string Symbol_Crc = "#crc ";

    private const int NotEncrypted = -1;

    public Metadata(string? version, CryptoSettings settings, uint crc)
        : this(version, settings.UseCrypto ? settings.Version : NotEncrypted, crc)
    {
    }

    public bool Empty => string.IsNullOrWhiteSpace(Version) && CryptoVersion == 0 && Crc == 0;

    public static Metadata Create(string? version, NativeAlloc<byte> bytes, CryptoSettings settings) =>
        new(version, settings, CrcProvider.GetCrc32c(bytes.AsSpan()));

    public static void WriteMetadata(Stream stream, Metadata metadata)
    {
        WriteLine(stream, Symbol_Version, metadata.Version);
        WriteLine(stream, Symbol_CryptoVersion, metadata.CryptoVersion);
        WriteLine(stream, Symbol_Crc, metadata.Crc);
    }

    /// <summary>As the pointer form, over a whole file held in memory.</summary>
    public static unsafe int ReadMetadata(ReadOnlySpan<byte> bytes, ref Metadata metadata)
    {
        fixed (byte* first = bytes)
        {
            return ReadMetadata(first, bytes.Length, ref metadata);
        }
    }

    /// <summary>Answers the offset of the payload, or -1 when the bytes do not begin with a header. Never fails on content.</summary>
    public static unsafe int ReadMetadata(byte* bytes, long length, ref Metadata metadata)
    {
        metadata = default;
        if (length <= 0 || bytes[0] != '#')
        {
            return -1;
        }

        using var reader = new StreamReader(new UnmanagedMemoryStream(bytes, length), Encoding.UTF8);
        var readCount = 0;
        var version = ReadLineWithSpan(ref readCount, reader.ReadLine(), Symbol_Version);
        var cryptoVersion = ReadLineWithSpan(ref readCount, reader.ReadLine(), Symbol_CryptoVersion);
        var crc = ReadLineWithSpan(ref readCount, reader.ReadLine(), Symbol_Crc);
        metadata = new Metadata(version.ToString(), NumberOrZero<int>(cryptoVersion), NumberOrZero<uint>(crc));
        return readCount;
    }

    /// <summary>The text after the symbol, empty when the line lacks it. Counts the line's bytes and its terminator.</summary>
    public static ReadOnlySpan<char> ReadLineWithSpan(scoped ref int readCount, string? line, string symbol)
    {
        if (string.IsNullOrEmpty(line))
        {
            return [];
        }

        readCount += Encoding.UTF8.GetByteCount(line) + 1;
        return line.StartsWith(symbol, StringComparison.Ordinal) ? line.AsSpan(line.IndexOf(' ') + 1) : [];
    }

    private static void WriteLine(Stream stream, string symbol, object? value) =>
        stream.Write(Encoding.UTF8.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{symbol}{value}{NewLine}")));

    private static T NumberOrZero<T>(ReadOnlySpan<char> text) where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : T.Zero;
}
