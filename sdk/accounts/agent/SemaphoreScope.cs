namespace Tarvex.Authentications.TarvexAuth.Utils;

/// <summary>One held slot of a semaphore, released on disposal.</summary>
public sealed class SemaphoreScope(SemaphoreSlim semaphoreSlim) : IDisposable
{
    /// <summary>Null when the time ran out. 0 tries once, -1 waits without limit.</summary>
    public static async Task<SemaphoreScope?> WaitAsync(SemaphoreSlim semaphore, int timeoutMilliSeconds) =>
        await semaphore.WaitAsync(timeoutMilliSeconds) ? new SemaphoreScope(semaphore) : null;

    public void Dispose() => semaphoreSlim.Release();
}
