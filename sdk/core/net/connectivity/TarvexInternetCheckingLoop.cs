namespace Tarvex.Networking;

/// <summary>Pings at an interval while the device reports a network, and watches that report every frame.</summary>
internal sealed class TarvexInternetCheckingLoop(ITarvexInternet tarvexInternet)
{
    private TimeSpan _checkInterval;
    private CancellationTokenSource? _cts;
    private DateTime _lastCheckTime;
    private string? _checkingIp;

    public bool IsRunning => _cts != null;

    public void Start(int interval, string checkingIp)
    {
        _checkInterval = TimeSpan.FromMilliseconds(interval > 0 ? interval : TarvexInternet.DefaultCheckingInterval);
        _checkingIp = checkingIp;
        Stop();
        _cts = new CancellationTokenSource();
        RunAsync(_cts.Token).Forget();
    }

    public void Stop()
    {
        _cts?.Cancel();
        _cts = null;
    }

    private async Task RunAsync(CancellationToken cancellationToken)
    {
        try
        {
            await CheckAsync(cancellationToken);
            _lastCheckTime = Clock.UtcNow;
            while (true)
            {
                await MainLoop.NextFrame(cancellationToken);
                await MainLoop.Until(IsCheckDue, cancellationToken);
                _lastCheckTime = Clock.UtcNow;
                await CheckAsync(cancellationToken);
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped, or replaced by a new loop.
        }
    }

    private bool IsCheckDue() => !tarvexInternet.CheckIsDisconnected() && Clock.UtcNow - _lastCheckTime >= _checkInterval;

    private async Task CheckAsync(CancellationToken cancellationToken)
    {
        while (true)
        {
            try
            {
                await tarvexInternet.CheckConnectivityAsync(TarvexInternet.DefaultTimeoutMilliSeconds, _checkingIp, cancellationToken);
                return;
            }
            catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
            {
                // It had joined a check that someone else cancelled, such as the loop this one replaced: check again.
            }
        }
    }
}
