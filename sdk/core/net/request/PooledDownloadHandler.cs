using System.Buffers;

namespace Tarvex.Networking;

/// <summary>Writes a download into a stream through a receive buffer rented from the shared pool.</summary>
public abstract class PooledDownloadHandler : DownloadReceiver
{
    private readonly byte[] _rentBuffer;
    private readonly Stream? _stream;
    private bool _isDisposable;

    private protected PooledDownloadHandler(byte[] rentBuffer, Stream? stream) : base(rentBuffer)
    {
        _rentBuffer = rentBuffer ?? throw new ArgumentNullException(GetType().Name);
        _stream = stream;
    }

    public Action<ulong>? OnReceiveContentLength { get; set; }

    public override void Dispose()
    {
        if (!_isDisposable)
        {
            _isDisposable = true;
            ArrayPool<byte>.Shared.Return(_rentBuffer, clearArray: true);
            base.Dispose();
        }
    }

    public override bool ReceiveData(byte[] chunk, int length)
    {
        var output = _stream ?? throw new NullReferenceException("[ReceiveData] is NULL");
        output.Write(chunk, 0, length);
        return length != 0;
    }

    public override void ReceiveContentLengthHeader(ulong contentLength) => OnReceiveContentLength?.Invoke(contentLength);
}
