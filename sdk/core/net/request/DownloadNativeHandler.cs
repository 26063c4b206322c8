namespace Tarvex.Networking;

/// <summary>Gathers a download in memory and hands out unmanaged copies of it.</summary>
public sealed class DownloadNativeHandler : PooledDownloadHandler
{
    private readonly MemoryStream _body;

    internal DownloadNativeHandler(byte[] rentBuffer, MemoryStream body) : base(rentBuffer, body) => _body = body;

    /// <summary>Everything received so far. The caller releases it.</summary>
    public NativeBytes GetBuffer() => new(_body.GetBuffer().AsSpan(0, (int)_body.Length));

    public override void Dispose()
    {
        _body.Dispose();
        base.Dispose();
    }
}
