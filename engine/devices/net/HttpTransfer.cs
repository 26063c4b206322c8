using System.Buffers;
using System.Net;

namespace Engine.Devices;

/// <summary>The part of an <see cref="HttpCall"/> that runs off the main loop. Only its counters are read before it ends.</summary>
internal sealed class HttpTransfer(HttpCall call, IReadOnlyDictionary<string, string> headers)
{
    private const int ChunkSize = 16 * 1024;

    private readonly CancellationTokenSource _stop = new();
    private volatile bool _isAborted;

    public int Sent { get; private set; }
    public int Received { get; private set; }
    public long ContentLength { get; private set; }
    public int StatusCode { get; private set; }
    public string? Reason { get; private set; }
    public string? Failure { get; private set; }
    public Dictionary<string, string>? ResponseHeaders { get; private set; }
    public MemoryStream Body { get; } = new();

    /// <summary>Sent to a peer that holds it on purpose (<see cref="Network.Hold"/>): it ends on the host's clock alone.</summary>
    public bool IsHeld { get; private set; }

    public float Progress => call.Upload is { Bytes.Length: > 0 } upload
        ? (float)Sent / upload.Bytes.Length
        : ContentLength > 0 ? (float)Received / ContentLength : 0;

    public Task Start()
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Failure = "Malformed URL";
            return Task.CompletedTask;
        }

        var network = HostLocal<NetworkState>.Value;
        IsHeld = network.IsHeld(uri);
        try
        {
            var request = BuildRequest(network.Resolve(uri));
            var realLimit = call.TimeoutSeconds > 0 && !IsHeld
                ? TimeSpan.FromSeconds(call.TimeoutSeconds) + Background.Patience
                : Timeout.InfiniteTimeSpan;
            return Task.Run(() => RunAsync(network, request, realLimit));
        }
        catch (Exception error) when (error is ArgumentException or FormatException)
        {
            // A bad verb or header. Thrown from here, it would leave the call in progress for ever.
            Failure = error.Message;
            return Task.CompletedTask;
        }
    }

    public void Cancel()
    {
        _isAborted = true;
        _stop.Cancel();
    }

    private HttpRequestMessage BuildRequest(Uri uri)
    {
        var request = new HttpRequestMessage(new HttpMethod(call.Method), uri);
        if (call.Upload is { } upload)
        {
            request.Content = new CountedContent(upload.Bytes, this);
            request.Content.Headers.ContentType = upload.ContentType == null ? null : new(upload.ContentType);
        }

        foreach (var (name, value) in headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new ArgumentException($"The header {name} contains a line break.");
            }

            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.Remove(name);
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    /// <param name="realLimit">
    /// The call ends at its time-out on the host's clock. This ends the work too once real time is past it by as long as a
    /// headless frame may wait for the work, during which no game time passes: a slow peer or a loaded machine alone never
    /// ends a call that the game's clock still allows. No frame waits for a held request, so it has none.
    /// </param>
    private async Task RunAsync(NetworkState network, HttpRequestMessage request, TimeSpan realLimit)
    {
        if (realLimit != Timeout.InfiniteTimeSpan)
        {
            _stop.CancelAfter(realLimit);
        }

        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            using var response = await network.ClientFor(request.RequestUri!).SendAsync(request, _stop.Token);
            StatusCode = (int)response.StatusCode;
            Reason = response.ReasonPhrase;
            ContentLength = response.Content.Headers.ContentLength ?? 0;
            ResponseHeaders = response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated)
                .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);

            var body = await response.Content.ReadAsStreamAsync(_stop.Token);
            while (await body.ReadAsync(chunk, _stop.Token) is var length and > 0)
            {
                Body.Write(chunk, 0, length);
                Received += length;
            }
        }
        catch (Exception error)
        {
            Failure = error is not OperationCanceledException ? error.Message
                : _isAborted ? "Request aborted"
                : "Request timeout";
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk, clearArray: true);
            request.Dispose();
        }
    }

    private sealed class CountedContent(byte[] bytes, HttpTransfer transfer) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
        {
            for (transfer.Sent = 0; transfer.Sent < bytes.Length;)
            {
                var length = Math.Min(ChunkSize, bytes.Length - transfer.Sent);
                await stream.WriteAsync(bytes.AsMemory(transfer.Sent, length), cancellationToken);
                transfer.Sent += length;
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
