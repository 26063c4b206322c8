using System.Text;

namespace Tarvex.Networking;

/// <summary>One upload or download: make it, await the send, call one reader, dispose. Failures are read, not thrown.</summary>
public readonly struct TarvexWebRequest(HttpCall request, IProgress<float>? progress = null) : IDisposable
{
    private readonly HttpCall _request = request ?? throw new ArgumentNullException(nameof(request));
    private readonly IProgress<float>? _progress = progress;

    public HttpCall Request => _request;
    public string Url => _request.Url;
    public bool IsDone => _request.IsDone;
    public RequestOutcome Result => _request.Outcome;
    public ulong DownloadBytes => _request.DownloadedBytes;
    public ulong UploadBytes => _request.UploadedBytes;

    /// <summary>With <paramref name="keepsAnswer"/> the answer's body can be read as a download's.</summary>
    public static TarvexWebRequest CreateUploadRequest(UploadRequestParams param, string method, bool keepsAnswer = false)
    {
        // The transfer gets a copy: after an abort it may still be reading when the buffer is released.
        var body = new UploadBody(param.Buffer.AsSpan().ToArray(), Owned: param.TransferOwnership ? param.Buffer : null);
        var answer = keepsAnswer ? DownloadHandlerFactory.CreateNative() : null;
        var call = new HttpCall(param.Url, method) { Upload = body, Download = answer, TimeoutSeconds = param.TimeoutSeconds };
        return new(call, param.Progress);
    }

    public static TarvexWebRequest CreateDownloadRequest(DownloadRequestParams param, string method) =>
        CreateDownload(param, DownloadHandlerFactory.CreateNative(), method);

    public static TarvexWebRequest CreateDownloadRequest(DownloadRequestParams param, Stream stream, string method) =>
        CreateDownload(param, DownloadHandlerFactory.CreateStream(stream), method);

    /// <summary>Reports progress once a frame. Cancelling aborts the request and completes without an error.</summary>
    public async Task SendWebRequest(CancellationToken cancellationToken = default)
    {
        _request.Send();
        while (!_request.IsDone)
        {
            if (cancellationToken.IsCancellationRequested)
            {
                _request.Abort();
                return;
            }

            _progress?.Report(_request.Progress);
            await MainLoop.NextFrame();
        }

        _progress?.Report(_request.Progress);
    }

    public TResult GetWebResult<TResult>() where TResult : IWebRequestResult, new() =>
        new() { Result = Result, ResponseCode = _request.StatusCode, ErrorMessage = _request.Error };

    public TResult GetWebResultToByteArray<TResult>() where TResult : IWebRequestResult, IWebRequestDownloadResult<byte[]>, new()
    {
        using var body = CopyBody();
        return WithValue<TResult, byte[]>(body.AsSpan().ToArray());
    }

    public TResult GetWebResultToString<TResult>(Encoding encoding)
        where TResult : IWebRequestResult, IWebRequestDownloadResult<string>, new()
    {
        ArgumentNullException.ThrowIfNull(encoding);
        using var body = CopyBody();
        return WithValue<TResult, string>(encoding.GetString(body.AsSpan()));
    }

    /// <summary>The caller releases the buffer.</summary>
    public TResult GetWebResultToNativeByteArray<TResult>()
        where TResult : IWebRequestResult, IWebRequestDownloadResult<NativeBytes>, new() =>
        WithValue<TResult, NativeBytes>(CopyBody());

    public void Dispose() => _request.Dispose();

    private static TarvexWebRequest CreateDownload(DownloadRequestParams param, DownloadReceiver handler, string method) =>
        new(new HttpCall(param.Url, method) { Download = handler, TimeoutSeconds = param.TimeoutSeconds }, param.Progress);

    private NativeBytes CopyBody()
    {
        var handler =
            _request.Download as DownloadNativeHandler ?? throw new InvalidCastException("The request keeps no body to read.");
        return Result == RequestOutcome.Success ? handler.GetBuffer() : NativeBytes.Empty;
    }

    private TResult WithValue<TResult, TValue>(TValue value)
        where TResult : IWebRequestResult, IWebRequestDownloadResult<TValue>, new()
    {
        var result = GetWebResult<TResult>();
        result.Value = value;
        return result;
    }
}
