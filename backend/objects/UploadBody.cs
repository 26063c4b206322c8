using System.Buffers.Binary;
using System.Numerics;
using System.Security.Cryptography;

namespace Rimfall.Backend;

/// <summary>
/// An upload's body as it comes in, in a file of its own (see <see cref="UploadFolder"/>) rather than in memory, with the
/// hashes that its metadata gives. Disposing it removes the file, whatever became of the upload.
/// </summary>
internal sealed class UploadBody(FileStream file) : IDisposable
{
    private readonly IncrementalHash _md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    private uint _crc = uint.MaxValue;

    public FileStream File => file;

    public long Length { get; private set; }

    /// <summary>Base64 of the MD5 digest of what was written.</summary>
    public string Md5 => Convert.ToBase64String(_md5.GetCurrentHash());

    /// <summary>Base64 of the big-endian CRC-32C of what was written.</summary>
    public string Crc32C
    {
        get
        {
            Span<byte> bytes = stackalloc byte[sizeof(uint)];
            BinaryPrimitives.WriteUInt32BigEndian(bytes, ~_crc);
            return Convert.ToBase64String(bytes);
        }
    }

    public async Task WriteAsync(ReadOnlyMemory<byte> chunk, CancellationToken cancel)
    {
        await file.WriteAsync(chunk, cancel);
        _md5.AppendData(chunk.Span);
        foreach (var one in chunk.Span)
        {
            _crc = BitOperations.Crc32C(_crc, one);
        }

        Length += chunk.Length;
    }

    public void Dispose()
    {
        file.Dispose();
        _md5.Dispose();
    }
}
