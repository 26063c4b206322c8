/*
 * Copies the first length bytes of each chunk into a growing stream, since ReceiveAll reuses one
 * buffer for every read.
 */
namespace Engine.Devices;

/// <summary>Keeps the whole body in memory.</summary>
public sealed class BufferDownload() : DownloadReceiver(new byte[ChunkSize])
{
    private const int ChunkSize = 1024;

    private readonly MemoryStream _body = new();

    public override byte[] GetData() => _body.ToArray();

    public override bool ReceiveData(byte[] chunk, int length)
    {
        _body.Write(chunk, 0, length);
        return true;
    }
}
