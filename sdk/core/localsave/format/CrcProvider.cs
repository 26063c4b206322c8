using Newtonsoft.Json;
using Tarvex.Scripting.Json.Converters;
using Tarvex.Scripting.LocalSave;

namespace Tarvex.Scripting;

/// <summary>The checksum of save files.</summary>
public static unsafe class CrcProvider
{
    // Not bit-reversed as standard CRC-32C would have it in this loop. Stored files depend on it as it is.
    private const uint Polynomial = 0x1EDC6F41;

    private static readonly uint[] _crc32cTable = [.. Enumerable.Range(0, 256).Select(index => TableEntry((uint)index))];

    public static uint GetCrc32c(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* first = bytes)
        {
            return GetCrc32cWithBurst(first, bytes.Length);
        }
    }

    public static uint GetCrc32cWithBurst(byte* pByte, int count)
    {
        uint result = 0;
        fixed (uint* table = _crc32cTable)
        {
            new Crc32cJob { pBytes = pByte, pTables = table, Result = &result, BytesCount = count }.Execute();
        }

        return result;
    }

    /// <summary>The checksum of the value's plain JSON text; 0 for no value.</summary>
    public static uint GetCrc32cWithSerialize<T>(T? value, JsonSerializerSettings? settings = null)
    {
        if (value is null)
        {
            return 0;
        }

        using var json = TarvexJsonConverter.Internal_Serialize(value, CryptoSettings.None, settings);
        return GetCrc32c(json.AsSpan());
    }

    private static uint TableEntry(uint entry)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            entry = (entry & 1) == 1 ? (entry >> 1) ^ Polynomial : entry >> 1;
        }

        return entry;
    }
}
