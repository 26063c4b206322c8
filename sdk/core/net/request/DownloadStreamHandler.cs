namespace Tarvex.Networking;

/// <summary>Writes a download into the caller's stream, which it never closes.</summary>
public sealed class DownloadStreamHandler : PooledDownloadHandler
{
    internal DownloadStreamHandler(byte[] rentBuffer, Stream stream) : base(rentBuffer, stream)
    {
    }
}
