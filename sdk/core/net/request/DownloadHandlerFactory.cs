using System.Buffers;

namespace Tarvex.Networking;

/// <summary>Makes download handlers over pooled receive buffers.</summary>
public static class DownloadHandlerFactory
{
    public static ushort BufferSize
    {
        get => HostLocal<Options>.Value.BufferSize;
        set => HostLocal<Options>.Value.BufferSize =
            value % 4 == 0 ? value : throw new ArgumentException("버퍼 크기는 반드시 4배수로 나뉘어야 합니다. (ArrayPool)");
    }

    public static DownloadNativeHandler CreateNative(Action<ulong>? onReceiveContentLength = null) =>
        new(Rent(), new MemoryStream()) { OnReceiveContentLength = onReceiveContentLength };

    public static DownloadStreamHandler CreateStream(Stream stream, Action<ulong>? onReceiveContentLength = null) =>
        new(Rent(), stream) { OnReceiveContentLength = onReceiveContentLength };

    // An empty buffer would read every body as empty and call that a success.
    private static byte[] Rent() => ArrayPool<byte>.Shared.Rent(Math.Max((int)BufferSize, 1));

    private sealed class Options
    {
        public ushort BufferSize { get; set; } = 4096;
    }
}
