namespace Tarvex.Networking;

/// <summary>The checks that the checking loop drives.</summary>
public interface ITarvexInternet
{
    /// <summary>True when the device reports no network. It can drop the cached answer but never raises it.</summary>
    bool CheckIsDisconnected();

    Task<bool> CheckConnectivityAsync(int timeoutMilliSeconds = 0, string? ip = null, CancellationToken cancellationToken = default);
}
