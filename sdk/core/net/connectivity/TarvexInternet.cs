using System.Diagnostics;

namespace Tarvex.Networking;

/// <summary>Knows whether the servers can be reached, and says when that changes. It starts out believing so.</summary>
public sealed class TarvexInternet : ITarvexInternet
{
    public const int DefaultTimeoutMilliSeconds = 4000;
    public const int DefaultCheckingInterval = 4000;

    private TaskCompletionSource<bool>? _connectedResultSource;
    private TarvexInternetCheckingLoop? _checkingLoop;
    private bool _cachedConnectivity = true;

    public event Action? OnConnected;

    public event Action? OnDisconnected;

    public event Action<bool>? OnConnectivityChanged;

    public static TarvexInternet StaticShared => HostLocal<TarvexInternet>.Value;

    public static string DefaultCheckingIP => TarvexServerConfig.Current.PingTarget;

    public bool CachedConnectivity
    {
        get => _cachedConnectivity;
        private set
        {
            if (_cachedConnectivity != value)
            {
                _cachedConnectivity = value;
                ExecuteCallbacks(value);
            }
        }
    }

    public bool IsCheckingLoopRunning => _checkingLoop is { IsRunning: true };

    public void StartCheckingLoop(int interval = DefaultCheckingInterval, string? ip = null) =>
        (_checkingLoop ??= new TarvexInternetCheckingLoop(this)).Start(interval, TargetOrDefault(ip));

    public void StopCheckingLoop() => _checkingLoop?.Stop();

    public bool CheckIsDisconnected()
    {
        if (Network.IsReachable)
        {
            return false;
        }

        CachedConnectivity = false;
        return true;
    }

    /// <summary>Blocks the caller. A time-out answers false but leaves the cached answer alone.</summary>
    public bool CheckConnectivity(int timeoutMilliSeconds = 0, string? ip = null)
    {
        if (CheckIsDisconnected())
        {
            return false;
        }

        try
        {
            using var ping = new Ping(TargetOrDefault(ip));
            var waited = Stopwatch.StartNew();
            while (!HasAnswered(ping))
            {
                if (waited.Elapsed >= TimeoutOrDefault(timeoutMilliSeconds))
                {
                    return false;
                }

                Thread.Yield();
            }

            return CachedConnectivity = ping.Milliseconds > 0;
        }
        catch (Exception)
        {
            return CachedConnectivity = false;
        }
    }

    /// <summary>Overlapping checks share one ping, and its cancellation. A time-out sets the cached answer to false.</summary>
    public async Task<bool> CheckConnectivityAsync(
        int timeoutMilliSeconds = 0, string? ip = null, CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (CheckIsDisconnected())
        {
            return false;
        }

        if (_connectedResultSource != null)
        {
            return await _connectedResultSource.Task;
        }

        var shared = _connectedResultSource = new TaskCompletionSource<bool>();
        try
        {
            var connected = await PingAsync(TimeoutOrDefault(timeoutMilliSeconds), TargetOrDefault(ip), cancellationToken);
            CachedConnectivity = connected;
            _connectedResultSource = null;
            shared.SetResult(connected);
            return connected;
        }
        catch (OperationCanceledException)
        {
            _connectedResultSource = null;
            shared.SetCanceled(cancellationToken);
            throw;
        }
    }

    private static async Task<bool> PingAsync(TimeSpan timeout, string target, CancellationToken cancellationToken)
    {
        try
        {
            using var ping = new Ping(target);
            var deadline = Clock.RealTime + timeout.TotalSeconds;
            await MainLoop.NextFrame(cancellationToken);
            await MainLoop.Until(() => HasAnswered(ping) || Clock.RealTime >= deadline, cancellationToken);
            cancellationToken.ThrowIfCancellationRequested();
            return ping.Milliseconds > 0;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            return false;
        }
    }

    private static bool HasAnswered(Ping ping) => ping is { IsDone: true, Milliseconds: >= 0 };

    private static string TargetOrDefault(string? ip) => string.IsNullOrEmpty(ip) ? DefaultCheckingIP : ip;

    private static TimeSpan TimeoutOrDefault(int milliseconds) =>
        TimeSpan.FromMilliseconds(milliseconds < 1 ? DefaultTimeoutMilliSeconds : milliseconds);

    private static void Raise(Action? handlers)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception error)
        {
            VexLog.Logger.Error(error.ToString());
        }
    }

    private void ExecuteCallbacks(bool connected)
    {
        Raise(() => OnConnectivityChanged?.Invoke(connected));
        Raise(connected ? OnConnected : OnDisconnected);
    }
}
