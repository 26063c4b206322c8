namespace Engine.Devices;

/// <summary>One HTTP request, made and read on the main loop. A failure is an outcome, never an exception.</summary>
public sealed class HttpCall(string url, string method) : IDisposable
{
    private readonly Dictionary<string, string> _headers = [];
    private readonly TaskCompletionSource _completion = new();
    private HttpTransfer? _transfer;

    public string Url => url;
    public string Method => method;
    public UploadBody? Upload { get; init; }
    public DownloadReceiver? Download { get; init; }

    /// <summary>
    /// For the whole exchange, counted in the host's unscaled time, so that a headless frame reaches it as a window does;
    /// 0 is none. Connecting has a limit of its own.
    /// </summary>
    public int TimeoutSeconds { get; init; }

    public RequestOutcome Outcome { get; private set; }

    /// <summary>0 when no answer came. A body cut short keeps its status, so test <see cref="Outcome"/> too.</summary>
    public long StatusCode { get; private set; }

    public string? Error { get; private set; }
    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; private set; }
    public bool IsDone => Outcome != RequestOutcome.InProgress;
    public Task Completion => _completion.Task;
    public ulong UploadedBytes => (ulong)(_transfer?.Sent ?? 0);
    public ulong DownloadedBytes => (ulong)(_transfer?.Received ?? 0);
    public float Progress => IsDone ? 1 : _transfer?.Progress ?? 0;

    public void SetHeader(string name, string value) => _headers[name] = value;

    public void Send()
    {
        if (_transfer != null || IsDone)
        {
            throw new InvalidOperationException("A request can be sent only once.");
        }

        _transfer = new HttpTransfer(this, _headers);
        ExchangeAsync(_transfer).Forget();
        if (TimeoutSeconds > 0)
        {
            EndAtTimeoutAsync(_transfer).Forget();
        }
    }

    /// <summary>Sends and waits for the end. Cancelling aborts the request and fails the wait.</summary>
    public async Task SendAsync(CancellationToken cancellationToken = default)
    {
        try
        {
            cancellationToken.ThrowIfCancellationRequested();
            Send();
            await Completion.WaitAsync(cancellationToken);
        }
        catch (OperationCanceledException)
        {
            Abort();
            throw;
        }
    }

    public void Abort()
    {
        if (!IsDone)
        {
            _transfer?.Cancel();
            Finish(RequestOutcome.ConnectionError, "Request aborted");
        }
    }

    public void Dispose()
    {
        Abort();
        Upload?.Owned?.Dispose();
        Download?.Dispose();
    }

    private async Task ExchangeAsync(HttpTransfer transfer)
    {
        var exchange = transfer.Start();
        await (transfer.IsHeld ? Background.TrackHeld(exchange) : Background.Track(exchange));
        if (IsDone)
        {
            return;
        }

        StatusCode = transfer.StatusCode;
        ResponseHeaders = transfer.ResponseHeaders;
        var refusal = Deliver(transfer);
        if (transfer.Failure != null)
        {
            Finish(RequestOutcome.ConnectionError, transfer.Failure);
        }
        else if (StatusCode >= 400)
        {
            Finish(RequestOutcome.ProtocolError, $"HTTP {StatusCode} {transfer.Reason}");
        }
        else
        {
            Finish(refusal == null ? RequestOutcome.Success : RequestOutcome.DataProcessingError, refusal);
        }
    }

    private async Task EndAtTimeoutAsync(HttpTransfer transfer)
    {
        await MainLoop.Switch();
        var due = Clock.PreciseRealTime + TimeoutSeconds;
        await MainLoop.Until(() => IsDone || Clock.PreciseRealTime >= due);
        if (!IsDone)
        {
            transfer.Cancel();
            Finish(RequestOutcome.ConnectionError, "Request timeout");
        }
    }

    /// <summary>Answers why the receiver did not take the body, if it did not.</summary>
    private string? Deliver(HttpTransfer transfer)
    {
        try
        {
            if (transfer.ContentLength > 0)
            {
                Download?.ReceiveContentLengthHeader((ulong)transfer.ContentLength);
            }

            transfer.Body.Position = 0;
            return Download?.ReceiveAll(transfer.Body) == false ? "The receiver stopped the download" : null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    private void Finish(RequestOutcome outcome, string? error)
    {
        Outcome = outcome;
        Error = error;
        _completion.SetResult();
    }
}
