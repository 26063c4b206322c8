/*
 * Folds each byte into a 32-bit hash through a table of 256 entries, and writes the inverted hash
 * to Result. No bytes give 0.
 */
namespace Tarvex.Scripting.LocalSave;

/// <summary>One pass of the checksum over unmanaged memory.</summary>
internal unsafe struct Crc32cJob
{
    public byte* pBytes;
    public uint* pTables;
    public uint* Result;
    public int BytesCount;

    public readonly void Execute()
    {
        var hash = uint.MaxValue;
        for (var i = 0; i < BytesCount; i++)
        {
            hash = pTables[(byte)(pBytes[i] ^ hash)] ^ (hash >> 8);
        }

        *Result = ~hash;
    }
}
